/*
 * Steps the battle scene an eighth of a second at a time and checks the bow after an exact number
 * of frames. At bow level 1 both the charge and the reload take one second, or eight frames, and
 * most frame counts here sit just before, on or after that edge. Many tests start from
 * ReadyInFirstPerson, while those about loading, arrow damage or third person build the scene
 * themselves. Touches are scripted and act only in the next frame run, so each lift is followed by
 * RunFrames before any state is read.
 */
using System.Numerics;
using Game.Tests.CoreModule.Support;
using Main.BattleModule;

namespace Game.Tests.BattleModule;

/// <summary>The bow's cycle: the draw while the finger is held, the shot when it is lifted, the reload and the next arrow.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class BowCycleTests
{
    // An exact binary fraction, so sums of frame times land on whole seconds.
    private const float Frame = 0.125f;

    [Theory]
    [InlineData(1, 0.125f, false)]
    [InlineData(4, 0.5f, false)]
    [InlineData(7, 0.875f, false)]
    [InlineData(8, 1f, true)]
    [InlineData(12, 1f, true)]
    public void Holding_the_finger_draws_the_bow_over_the_charge_time_and_no_further(int framesHeld, float power, bool charged)
    {
        using var scene = ReadyInFirstPerson();
        var arrow = scene.weapon.arrow.value.gameEntity!;

        scene.TouchDown();
        scene.RunFrames(framesHeld);

        Assert.Equal(power, scene.weapon.weaponShootingPower.value);
        Assert.Equal(power, arrow.weaponShootingPower.value);
        Assert.Equal(charged, scene.weapon.isWeaponCharged);
        // The charging time stops together with the power: twelve frames held would be 1.5 s, but
        // 1 is expected.
        Assert.Equal(MathF.Min(framesHeld, 8) * Frame, scene.weapon.weaponCharging.value);
        Assert.Equal(power, scene.weapon.bow.value.GetBehaviour<Engine.Animator>()!.GetFloat(BowView.ChargeParameter));
    }

    /// <summary>
    /// Each bow level above the first multiplies the charge time by 0.994. At level 3 it is about
    /// 0.988 s, so half a second of drawing gives a power of about 0.506.
    /// </summary>
    [Theory]
    [InlineData(2, 0.5f / 0.994f)]
    [InlineData(3, 0.5f / (0.994f * 0.994f))]
    public void The_charge_time_shrinks_with_the_bow_level(int bowLevel, float powerAfterHalfASecond)
    {
        using var scene = ReadyInFirstPerson();
        scene.contexts.game.playerSkilEntity!.ReplaceSpellLevel(bowLevel);

        scene.TouchDown();
        scene.RunFrames(4);

        Assert.Equal(powerAfterHalfASecond, scene.weapon.weaponShootingPower.value);
    }

    /// <summary>
    /// Damage starts at 10 and grows by 5 percent per level, compounded: level 3 gives 11.025.
    /// </summary>
    [Theory]
    [InlineData(1, 10f)]
    [InlineData(2, 10f * 1.05f)]
    [InlineData(3, 10f * 1.05f * 1.05f)]
    public void A_nocked_arrow_carries_the_damage_of_the_bow_level(int bowLevel, float damage)
    {
        using var scene = new BattleTestScene(Frame);
        // ReadyInFirstPerson would nock the arrow before the level is replaced, and the arrow gets
        // its damage when it is nocked.
        scene.contexts.game.playerSkilEntity!.ReplaceSpellLevel(bowLevel);

        scene.LoadLevelAndNock();

        Assert.Equal(damage, scene.weapon.arrow.value.gameEntity!.weaponDamage.value);
    }

    [Fact]
    public void The_first_arrow_of_a_level_is_nocked_one_reload_time_after_the_set_up()
    {
        using var scene = new BattleTestScene(Frame);
        scene.RunFrames();

        scene.LoadLevel();
        // Seven frames make 0.875 s, one short of the reload time; the single frame further down
        // completes it.
        scene.RunFrames(7);
        Assert.True(scene.weapon.isWeaponReloading);
        Assert.False(scene.weapon.hasArrow);
        // The view is still in third person, so the bow's meshes are hidden, and so are the parts
        // of the arrow nocked later.
        Assert.All(scene.weapon.bow.value.hideMeshes, mesh => Assert.False(mesh.activeSelf));

        scene.RunFrames();
        Assert.False(scene.weapon.isWeaponReloading);
        var arrow = scene.weapon.arrow.value;
        Assert.True(arrow.gameEntity!.isArrowAtBow);
        Assert.Same(scene.weapon.bow.value.stringPosition, arrow.transform.parent);
        Assert.Equal(1.5f, arrow.transform.localPosition.Z, 5);
        Assert.All(arrow.hideObjects, part => Assert.False(part.activeSelf));
    }

    /// <summary>
    /// The force is 40 times the power, but at least 8. One frame gives 0.125 * 40 = 5, raised to
    /// 8; three give 15; eight give 40, and twenty add nothing since the power stops at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 8f)]
    [InlineData(3, 15f)]
    [InlineData(8, 40f)]
    [InlineData(20, 40f)]
    public void Lifting_the_finger_shoots_with_the_drawn_force_kept_between_the_minimum_and_the_maximum(int framesHeld, float impulse)
    {
        using var scene = ReadyInFirstPerson();
        var arrow = scene.weapon.arrow.value;
        scene.TouchDown();
        scene.RunFrames(framesHeld);
        // Read before the lift, because a flying arrow turns along its velocity.
        var forward = arrow.transform.forward;

        scene.input.TouchUp();
        scene.RunFrames();

        // The bow pushes along the arrow by its forward scaled per axis: only z carries force here.
        Assert.Equal(impulse * forward.Z, arrow.RigidBodyVelocity.Length(), 1);
        Assert.Null(arrow.transform.parent);
        Assert.True(arrow.gameEntity!.isArrowFlyUpdate);
        Assert.False(arrow.gameEntity.isArrowAtBow);
        Assert.False(scene.weapon.hasArrow);
        Assert.True(scene.weapon.isWeaponReloading);
        Assert.Equal(0f, scene.weapon.weaponShootingPower.value);
        Assert.Empty(scene.errors);
    }

    /// <summary>
    /// Each axis is the maximum times the power, raised to the minimum if it falls below. In the
    /// third row 10 * 0.25 = 2.5 passes the minima 1 and 2 but is lifted to 3 on z. In the last row
    /// a power of zero gives zero, which a minimum of -5 leaves alone.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 8f, 0f, 0f, 40f, 0.1f, 0f, 0f, 8f)]
    [InlineData(0f, 0f, 8f, 0f, 0f, 40f, 0.5f, 0f, 0f, 20f)]
    [InlineData(1f, 2f, 3f, 10f, 10f, 10f, 0.25f, 2.5f, 2.5f, 3f)]
    [InlineData(1f, 2f, 3f, 10f, 10f, 10f, 1f, 10f, 10f, 10f)]
    [InlineData(-5f, 0f, 0f, 5f, 5f, 5f, 0f, 0f, 0f, 0f)]
    public void The_shot_force_is_clamped_per_axis(float minX, float minY, float minZ, float maxX, float maxY, float maxZ, float power,
        float x, float y, float z)
    {
        var force = WeaponShootSystem.ShotForce(new Vector3(minX, minY, minZ), new Vector3(maxX, maxY, maxZ), power);

        Assert.Equal(new Vector3(x, y, z), force);
    }

    [Fact]
    public void The_next_arrow_is_nocked_one_reload_time_after_the_shot()
    {
        using var scene = ReadyInFirstPerson();
        var first = scene.weapon.arrow.value;
        scene.TouchDown();
        scene.RunFrames();
        scene.input.TouchUp();
        scene.RunFrames();

        // The frame of the shot counts as the first of the eight, so six more reach 0.875 s and
        // the seventh nocks the arrow.
        scene.RunFrames(6);
        Assert.False(scene.weapon.hasArrow);
        scene.RunFrames();

        var next = scene.weapon.arrow.value;
        Assert.NotSame(first, next);
        Assert.All(next.hideObjects, part => Assert.True(part.activeSelf));
        Assert.Equal(0f, scene.weapon.weaponCharging.value);
        Assert.False(scene.weapon.isWeaponCharged);
    }

    [Fact]
    public void Lifting_the_finger_while_reloading_or_in_third_person_does_not_shoot()
    {
        // First person is never asked for. The first lift falls into the reload; the second comes
        // with an arrow nocked but the weapon not in use.
        using var scene = new BattleTestScene(Frame);
        scene.LoadLevel();
        scene.TouchDown();
        scene.RunFrames(2);
        scene.input.TouchUp();
        scene.RunFrames();
        Assert.False(scene.weapon.isWeaponShoot);

        while (!scene.weapon.hasArrow)
            scene.RunFrames();
        var nocked = scene.weapon.arrow.value;
        scene.TouchDown();
        scene.RunFrames(2);
        scene.input.TouchUp();
        scene.RunFrames(2);

        // The same arrow still on the string, with no reload running, shows that the lift was
        // ignored and not merely delayed.
        Assert.Same(nocked, scene.weapon.arrow.value);
        Assert.False(scene.weapon.isWeaponReloading);
        Assert.Same(scene.weapon.bow.value.stringPosition, nocked.transform.parent);
    }

    [Fact]
    public void A_finger_held_across_a_level_load_does_not_shoot_when_lifted()
    {
        using var scene = ReadyInFirstPerson();
        scene.TouchDown();
        scene.RunFrames(3);

        // The finger stays down through the load, so the draw begun on the old arrow must not
        // carry over to the new one.
        scene.LoadLevelAndNock();
        scene.EnterFirstPerson();
        var nocked = scene.weapon.arrow.value;
        scene.input.TouchUp();
        scene.RunFrames();

        Assert.Same(nocked, scene.weapon.arrow.value);
        Assert.False(scene.weapon.isWeaponReloading);
    }

    [Fact]
    public void An_arrow_returned_to_the_pool_while_drawn_is_not_shot_and_a_fresh_one_takes_its_place()
    {
        using var scene = ReadyInFirstPerson();
        // Entities are compared by creation index, since the pool may hand out the same view again
        // under a new entity.
        var drawnEntity = scene.weapon.arrow.value.gameEntity!.creationIndex;
        scene.TouchDown();
        scene.RunFrames(3);

        // The level's pooled objects go back after the battle has run in this frame; the finger lifts in the next.
        scene.contexts.game.CreateEntity().isClearAllPoolObjects = true;
        scene.RunFrames();
        scene.input.TouchUp();
        scene.RunFrames();

        Assert.Empty(scene.errors);
        Assert.False(scene.weapon.isWeaponReloading);
        var nocked = scene.weapon.arrow.value;
        Assert.NotEqual(drawnEntity, nocked.gameEntity!.creationIndex);
        Assert.True(nocked.gameEntity.isArrowAtBow);
        Assert.Same(scene.weapon.bow.value.stringPosition, nocked.transform.parent);
    }

    [Fact]
    public void Loading_level_after_level_leaves_one_bow_under_the_mount()
    {
        using var scene = new BattleTestScene(Frame);
        for (var i = 0; i < 3; i++)
        {
            scene.LoadLevel();
            scene.RunFrames(2);
        }

        // A bow left over from an earlier load would raise the count; the next check ties the
        // remaining one to the weapon.
        Assert.Equal(1, scene.cameraGroup.bowPosition.childCount);
        Assert.Same(scene.weapon.bow.value.transform, scene.cameraGroup.bowPosition.GetChild(0));
        Assert.Empty(scene.errors);
    }

    /// <summary>
    /// Leaves an arrow nocked, the weapon active and no finger down, the state from which the tests
    /// count their frames. The caller disposes of the scene.
    /// </summary>
    private static BattleTestScene ReadyInFirstPerson()
    {
        var scene = new BattleTestScene(Frame);
        scene.LoadLevelAndNock();
        scene.EnterFirstPerson();
        return scene;
    }
}
