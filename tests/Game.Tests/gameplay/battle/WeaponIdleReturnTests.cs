/*
 * Steps a battle scene through fixed frames to check when an idle bow gives up first person. The
 * tests load a level and nock an arrow before they enter first person, then count frames against
 * delayBeforeOutToThirdPersonView. The idle time is read from the weapon entity and the view from
 * the camera entity. The last test checks that a full draw outlives a trip through third person.
 */
using Game.Tests.CoreModule.Support;

namespace Game.Tests.BattleModule;

/// <summary>A bow left idle in first person sends the view back to third person after the configured delay.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class WeaponIdleReturnTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so the idle time adds up without rounding and the
    /// frame counts below hold exactly.
    /// </summary>
    private const float Frame = 0.125f;

    /// <summary>
    /// The comparison is strict: with a delay of 4, 32 frames add up to exactly 4 and keep the
    /// view, and the 33rd brings 4.125. With a delay of 0 the first frame is enough.
    /// </summary>
    [Theory]
    [InlineData(4f, 33)]
    [InlineData(1f, 9)]
    [InlineData(0f, 1)]
    public void The_view_returns_in_the_first_frame_the_idle_time_exceeds_the_delay(float delay, int idleFrames)
    {
        using var scene = new BattleTestScene(Frame, config => config.playerConfig.delayBeforeOutToThirdPersonView = delay);
        scene.LoadLevelAndNock();
        scene.EnterFirstPerson();
        scene.weapon.ReplaceDelayReturnToThirdPersonView(0f);

        scene.RunFrames(idleFrames - 1);
        Assert.True(scene.camera.isCameraFirstPersonState);

        // The request raised in this frame is answered by the camera group in the next.
        scene.RunFrames(2);
        Assert.False(scene.camera.isCameraFirstPersonState);
        Assert.False(scene.weapon.isWeaponStateActivate);
        Assert.Equal(0f, scene.weapon.delayReturnToThirdPersonView.value);
    }

    [Fact]
    public void A_finger_held_down_keeps_first_person_and_its_lift_restarts_the_idle_time()
    {
        using var scene = new BattleTestScene(Frame, config => config.playerConfig.delayBeforeOutToThirdPersonView = 1f);
        scene.LoadLevelAndNock();
        scene.EnterFirstPerson();
        scene.RunFrames(4);

        scene.TouchDown();
        scene.RunFrames(40);
        Assert.True(scene.camera.isCameraFirstPersonState);
        Assert.Equal(0f, scene.weapon.delayReturnToThirdPersonView.value);

        scene.input.TouchUp();
        // Eight frames add at most 1 second, which does not exceed the delay. Had the half second
        // from before the touch been kept, the view would be gone by now.
        scene.RunFrames(8);
        Assert.True(scene.camera.isCameraFirstPersonState);
        scene.RunFrames(3);
        Assert.False(scene.camera.isCameraFirstPersonState);
    }

    [Fact]
    public void Entering_first_person_again_keeps_an_unreleased_draw()
    {
        using var scene = new BattleTestScene(Frame, config => config.playerConfig.delayBeforeOutToThirdPersonView = 100f);
        scene.LoadLevelAndNock();
        scene.EnterFirstPerson();
        scene.TouchDown();
        scene.RunFrames(10);
        Assert.True(scene.weapon.isWeaponCharged);

        scene.camera.isCameraRequestThirdPersonState = true;
        scene.RunFrames(3);
        scene.EnterFirstPerson();

        Assert.Equal(0f, scene.weapon.weaponCharging.value);
        Assert.True(scene.weapon.isWeaponCharged);
        Assert.Equal(1f, scene.weapon.weaponShootingPower.value);
    }
}
