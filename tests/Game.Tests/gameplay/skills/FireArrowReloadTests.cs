/*
 * Checks the fire skill's progress, maximum time and ready flag, which Reload packs into one
 * tuple, while SkillsTestScene is advanced frame by frame. A test either writes the skill's state
 * directly or arms the arrow through the fire button. Arming needs an arrow nocked and the skill
 * made ready first, then one frame for the press to act. A shot follows by entering first person,
 * holding the touch and letting go.
 */
using System.Numerics;
using Engine;
using Game.Tests.CoreModule.Support;
using Main.BattleModule;

namespace Game.Tests.MetaModule;

/// <summary>The fire arrow reloads while a level is played, rests when ready, and waits while a fire arrow is on the bow.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class FireArrowReloadTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Nothing_moves_while_the_game_is_not_started(bool withFireArrowNocked)
    {
        using var scene = new SkillsTestScene(started: false);
        if (withFireArrowNocked)
        {
            scene.battle.LoadLevelAndNock();
            scene.nocked!.ReplaceNowTypeArrow(TypeArrow.fire);
        }

        scene.battle.RunFrames(30);

        // These are the values the scene was set up with, so not even the maximum has been worked
        // out anew.
        Assert.Equal((0f, 1f, false), Reload(scene.fire));
    }

    [Fact]
    public void The_frame_that_carries_the_progress_past_the_reload_time_makes_the_fire_arrow_ready()
    {
        using var scene = new SkillsTestScene(frameTime: 0.03f);
        // One frame takes 4.99 to about 5.02. The surplus is kept, not cut to 5, and the expected
        // value repeats the same float sum so that it compares exactly.
        scene.fire.ReplaceReloadSpell(4.99f, 5f);

        scene.battle.RunFrames(1);

        Assert.Equal((4.99f + 0.03f, 5f, true), Reload(scene.fire));
        scene.battle.RunFrames(5);
        Assert.Equal((4.99f + 0.03f, 5f, true), Reload(scene.fire));
    }

    [Fact]
    public void The_reload_grows_by_the_frame_time_towards_the_scaled_reload_time()
    {
        // Level 3 applies the factor twice: 5 * 0.5 * 0.5 = 1.25. Two frames of 0.5 reach 1, still
        // short of it, and the third reaches 1.5.
        using var scene = new SkillsTestScene(frameTime: 0.5f, tune: config => config.playerConfig.explosiveArrowReloadMod = 0.5f);
        scene.fire.ReplaceSpellLevel(3);

        scene.battle.RunFrames(2);

        Assert.Equal((1f, 1.25f, false), Reload(scene.fire));
        scene.battle.RunFrames(1);
        Assert.Equal((1.5f, 1.25f, true), Reload(scene.fire));
    }

    [Fact]
    public void Arming_resets_the_reload_keeps_it_ready_and_the_reload_waits_until_the_fire_arrow_is_shot()
    {
        using var scene = new SkillsTestScene();
        scene.battle.LoadLevelAndNock();
        scene.MakeFireArrowReady();

        scene.PressFireButton();
        scene.battle.RunFrames(1);

        Assert.Equal(TypeArrow.fire, scene.nocked!.nowTypeArrow.arrowtype);
        // Arming leaves a maximum of 1, and the 5 seconds return only when the reload runs again
        // after the shot.
        Assert.Equal((0f, 1f, true), Reload(scene.fire));
        scene.battle.RunFrames(60);
        Assert.Equal((0f, 1f, true), Reload(scene.fire));

        scene.battle.EnterFirstPerson();
        scene.battle.TouchDown();
        scene.battle.RunFrames(70);
        scene.battle.input.TouchUp();
        scene.battle.RunFrames(2);

        var (progress, maximum, ready) = Reload(scene.fire);
        // Two frames of 1/60 add about 0.03 at most, so a value under 0.1 shows a start from zero.
        Assert.True(progress > 0f && progress < 0.1f, $"the reload did not start again: {progress}");
        Assert.Equal((5f, false), (maximum, ready));
    }

    [Fact]
    public void An_armed_fire_arrow_flies_with_its_look_and_reports_its_hit_as_a_fire_arrow()
    {
        using var scene = new SkillsTestScene();
        var wall = new SceneObject("Wall", scene.battle.world);
        wall.transform.position = new Vector3(0f, 1.5f, 15f);
        wall.AddBehaviour<BoxCollider>().size = new Vector3(8f, 6f, 0.5f);
        scene.battle.rig.startAngle = Vector2.Zero;
        scene.battle.LoadLevelAndNock();
        scene.MakeFireArrowReady();
        scene.PressFireButton();
        scene.battle.RunFrames(1);
        // Kept before the shot, because the bow's arrow need not be this one once it has flown.
        var arrow = scene.battle.weapon.arrow.value;

        scene.battle.EnterFirstPerson();
        scene.battle.TouchDown();
        scene.battle.RunFrames(70);
        scene.battle.input.TouchUp();
        // Stops at the hit or after 120 frames; a miss then fails in the assertions below.
        for (var i = 0; i < 120 && !arrow.gameEntity!.hasArrowHit; i++)
            scene.battle.RunFrames(1);

        Assert.Same(wall, arrow.gameEntity!.arrowHit.value);
        Assert.Equal(TypeArrow.fire, arrow.gameEntity.nowTypeArrow.arrowtype);
        Assert.True(arrow.Dynamit!.activeSelf);
    }

    [Fact]
    public void A_ready_fire_arrow_with_none_nocked_raises_no_more_events()
    {
        using var scene = new SkillsTestScene();
        scene.battle.LoadLevelAndNock();
        scene.MakeFireArrowReady();
        // This frame lets the events of MakeFireArrowReady pass before the counter listens.
        scene.battle.RunFrames(1);
        var counter = new SkillEventCounter();
        scene.fire.AddReloadSpellListener(counter);
        scene.fire.AddSpellReadyListener(counter);

        scene.battle.RunFrames(60);

        Assert.Equal((0, 0), (counter.reloadSpell, counter.spellReady));
    }

    private static (float progress, float maximum, bool ready) Reload(GameEntity fire) =>
        (fire.reloadSpell.reloadProgress, fire.reloadSpell.maxReloadTime, fire.spellReady.value);
}
