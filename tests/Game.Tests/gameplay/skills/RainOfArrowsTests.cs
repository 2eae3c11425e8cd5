/*
 * Drives the rain skill in SkillsTestScene from both ends: ArmRain asks for the nocked arrow to
 * become a hail arrow, and a start request or a hail arrow's hit brings the volley down. Requests
 * are entities that take effect in the next frame, so frames are run before anything is checked.
 * RainArrows then picks the volley out of the world by its components and height. Arming works
 * only with an arrow on the bow, so most arming tests call LoadLevelAndNock first.
 */
using System.Numerics;
using Engine;
using Game.Tests.CoreModule.Support;
using Main.BattleModule;
using Main.RainOfArrowsModule;

namespace Game.Tests.MetaModule;

/// <summary>The rain: arming turns the nocked arrow into a hail arrow, and its strike calls down a volley from the sky.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class RainOfArrowsTests
{
    [Fact]
    public void Arming_the_fire_arrow_and_then_the_rain_makes_a_hail_arrow_and_loses_the_fire_arrow()
    {
        using var scene = new SkillsTestScene();
        scene.battle.LoadLevelAndNock();
        scene.MakeFireArrowReady();
        scene.PressFireButton();
        scene.battle.RunFrames(1);

        scene.ArmRain();
        scene.battle.RunFrames(1);

        Assert.Equal(TypeArrow.hailarrow, scene.nocked!.nowTypeArrow.arrowtype);
        Assert.Equal((0f, 10f), (scene.rain.rainOfArrowsReload.reloadTimer, scene.rain.rainOfArrowsReload.maxReloadTime));
        // The fire reload waits only while a fire arrow is nocked, so turning that arrow into a
        // hail arrow sets it going within the same frame.
        Assert.True(scene.fire.reloadSpell.reloadProgress > 0f, "the fire reload did not start again");
        Assert.False(scene.fire.spellReady.value);
        var look = scene.battle.weapon.arrow.value;
        Assert.Equal((false, true), (look.Dynamit!.activeSelf, look.hailMark!.activeSelf));
    }

    [Fact]
    public void Arming_with_no_arrow_on_the_bow_changes_nothing()
    {
        using var scene = new SkillsTestScene();
        scene.battle.RunFrames(1);
        // A full reload makes both failures visible: a restart would drop the timer to 0, and
        // further growth would take it past 10.
        scene.rain.ReplaceRainOfArrowsReload(10f, 10f);

        scene.ArmRain();
        scene.battle.RunFrames(1);

        Assert.Equal((10f, 10f), (scene.rain.rainOfArrowsReload.reloadTimer, scene.rain.rainOfArrowsReload.maxReloadTime));
    }

    [Fact]
    public void Arming_twice_converts_the_arrow_once_and_restarts_the_reload_once_which_then_waits()
    {
        using var scene = new SkillsTestScene();
        scene.battle.LoadLevelAndNock();
        scene.rain.ReplaceRainOfArrowsReload(10f, 10f);
        var counter = new SkillEventCounter();
        scene.rain.AddRainOfArrowsReloadListener(counter);

        // Two requests fall into one frame and a third comes when the arrow is already a hail
        // arrow. The single event counted below covers all three, and also shows that the 30
        // waiting frames raise none.
        scene.ArmRain();
        scene.ArmRain();
        scene.battle.RunFrames(1);
        scene.ArmRain();
        scene.battle.RunFrames(30);

        Assert.Equal(TypeArrow.hailarrow, scene.nocked!.nowTypeArrow.arrowtype);
        Assert.Equal(1, counter.rainReload);
        Assert.Equal(0f, scene.rain.rainOfArrowsReload.reloadTimer);
    }

    [Fact]
    public void At_level_one_a_strike_launches_ten_arrows_from_a_line_in_the_sky_at_points_around_it()
    {
        using var scene = new SkillsTestScene();
        var strike = new Vector3(20f, 0f, 30f);

        scene.battle.contexts.game.CreateEntity().AddStartRainOfArrowsRequest(strike);
        scene.battle.RunFrames(1);

        var volley = RainArrows(scene);
        Assert.Equal(10, volley.Length);
        // Arrow i starts at z = -5 + 0.5 * i, so the first is at -5 and the tenth at -0.5, all at
        // height 50. The comparison goes by position in the list, so it also relies on the order
        // in which the arrows are found.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => new Vector3(0f, 50f, -5f + 0.5f * i)),
            volley.Select(arrow => Round(arrow.transform.position)));
        foreach (var arrow in volley)
        {
            // Follows the arrow's direction down to height 0. From height 50 with a forward Y of
            // -0.8 the distance is 50 / 0.8 = 62.5. The aim point must lie within 10 of the
            // strike.
            var onPlane = arrow.transform.position + arrow.transform.forward * (arrow.transform.position.Y / -arrow.transform.forward.Y);
            Assert.True(Vector3.Distance(onPlane, strike) <= 10f + 1e-3f, $"an arrow aims {Vector3.Distance(onPlane, strike)} from the strike");
            Assert.Equal((5f, TypeArrow.simple), (arrow.gameEntity!.weaponDamage.value, arrow.gameEntity.nowTypeArrow.arrowtype));
            var body = arrow.GetBehaviour<Rigidbody>()!;
            Assert.False(body.useGravity);
            Assert.True(Vector3.Dot(Vector3.Normalize(body.velocity), arrow.transform.forward) > 0.9999f, "the arrow does not fly where it points");
            // With gravity off and the velocity along the arrow's direction, the flight is a
            // straight line to the aim point worked out above.
            Assert.Equal(50f, body.velocity.Length(), 2);
        }
    }

    [Fact]
    public void The_same_seed_draws_the_same_targets()
    {
        using var scene = new SkillsTestScene();
        var start = new StartRainOfArrowsSystem(scene.battle.contexts);

        // Both draws start from the same seed and call the system directly, with no frame between
        // them that could use up random numbers. The distinct count rules out ten copies of one
        // point.
        Engine.Random.InitState(11);
        var first = start.GetTargetsMassive(new Vector3(20f, 0f, 30f));
        Engine.Random.InitState(11);
        var second = start.GetTargetsMassive(new Vector3(20f, 0f, 30f));

        Assert.Equal(first, second);
        Assert.Equal(10, first.Distinct().Count());
    }

    [Fact]
    public void A_count_that_scales_to_nine_point_nine_nine_launches_nine_arrows()
    {
        // Level 2 applies the factor once: 10 * 0.999 = 9.99. The count is cut to 9, where
        // rounding would give 10.
        using var scene = new SkillsTestScene(tune: config => config.playerConfig.rainOfArrowsCountOfArrowsMod = 0.999f);
        scene.rain.ReplaceSpellLevel(2);

        scene.battle.contexts.game.CreateEntity().AddStartRainOfArrowsRequest(new Vector3(0f, 0f, 30f));
        scene.battle.RunFrames(1);

        var volley = RainArrows(scene);
        Assert.Equal(9, volley.Length);
        // The line is centred by the count: nine arrows start at -9 * 0.5 / 2 = -4.5, ten at -5.
        Assert.Equal(-4.5f, volley.Min(arrow => arrow.transform.position.Z), 3);
    }

    [Fact]
    public void A_hail_arrow_that_strikes_anything_calls_the_volley_down_on_the_strike()
    {
        using var scene = new SkillsTestScene();
        scene.battle.LoadLevelAndNock();
        scene.ArmRain();
        scene.battle.RunFrames(1);
        var hail = scene.battle.weapon.arrow.value;
        var wall = new SceneObject("Wall", scene.battle.world);

        // The hit is written by hand, so no flight is needed. The wall is a bare scene object,
        // which shows that the struck thing need not be an enemy.
        hail.gameEntity!.ReplaceArrowHit(wall);
        scene.battle.RunFrames(1);

        Assert.Equal(10, RainArrows(scene).Length);
    }

    [Fact]
    public void The_reload_waits_while_a_hail_arrow_is_nocked_and_grows_to_the_scaled_time_after_the_shot()
    {
        using var scene = new SkillsTestScene(frameTime: 0.1f);
        scene.battle.LoadLevelAndNock();
        scene.rain.ReplaceSpellLevel(3);
        scene.ArmRain();
        // One second of game time passes here, enough to show growth if the nocked hail arrow did
        // not hold the reload back.
        scene.battle.RunFrames(10);
        Assert.Equal(0f, scene.rain.rainOfArrowsReload.reloadTimer);

        scene.battle.EnterFirstPerson();
        scene.battle.TouchDown();
        scene.battle.RunFrames(12);
        scene.battle.input.TouchUp();
        scene.battle.RunFrames(3);

        Assert.True(scene.rain.rainOfArrowsReload.reloadTimer > 0f, "the reload did not resume after the shot");
        // Level 3 shortens the time by two steps, 10 * 0.99 * 0.99 = 9.801. It is written as the
        // same float product so that exact equality holds.
        Assert.Equal(10f * 0.99f * 0.99f, scene.rain.rainOfArrowsReload.maxReloadTime);
    }

    [Fact]
    public void A_level_start_empties_the_rain_reload_without_telling_the_view()
    {
        using var scene = new SkillsTestScene(started: false);
        scene.battle.RunFrames(1);
        Assert.Equal((0f, 0.99f), (scene.rain.rainOfArrowsReload.reloadTimer, scene.rain.rainOfArrowsReload.maxReloadTime));
        scene.rain.ReplaceRainOfArrowsReload(10f, 10f);
        // Lets the event of the replacement above go by before the counter is attached.
        scene.battle.RunFrames(1);
        var counter = new SkillEventCounter();
        scene.rain.AddRainOfArrowsReloadListener(counter);
        scene.battle.contexts.state.isStaticAppState = true;

        // The game is not started, so no reload growth mixes with the reset. Only the timer goes
        // to 0; the maximum keeps its 10.
        scene.battle.contexts.state.appStateEntity!.transitionGame = true;
        scene.battle.RunFrames(1);

        Assert.Equal((0f, 10f, 0), (scene.rain.rainOfArrowsReload.reloadTimer, scene.rain.rainOfArrowsReload.maxReloadTime, counter.rainReload));
    }

    /// <summary>The flying arrows that are not the bow's: the volley.</summary>
    private static ArrowView[] RainArrows(SkillsTestScene scene) =>
        scene.battle.world.FindBehaviours<ArrowView>()
            .Where(arrow => arrow.gameEntity is { isArrowFlyUpdate: true, isArrowAtBow: false, hasWeaponDamage: true } && arrow.transform.position.Y > 40f)
            .ToArray();

    /// <summary>
    /// Hides float noise beyond three decimals, so that whole vectors can be compared for equality.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
