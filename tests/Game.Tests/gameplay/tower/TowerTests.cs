/*
 * Drives the tower systems inside a test level and checks placement, shot timing and aim against
 * numbers worked out by hand. RunTowerUnit adds the systems to the scene's world under their own
 * runner, and the scene tests call it before LoadLevel. Two tests hook the runner's afterExecute,
 * so they read arrows and velocities right after the tower systems have run in a frame. The
 * ballistic formula is also checked alone, through LaunchVelocity.
 */
using System.Numerics;
using Content;
using Ecs;
using Engine;
using Game.Tests.CoreModule.Support;
using Game.Tests.LevelModule;
using Main.TowerModule;
using static Content.Waves;

namespace Game.Tests.TowerModule;

/// <summary>The companion tower run as a unit beside the level: where it stands, when it shoots and how it aims.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class TowerTests
{
    private const float Frame = 0.25f;

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_tower_stands_at_the_shoot_point_of_a_level_that_has_one(int level, bool hasTower)
    {
        using var scene = new LevelTestScene(Frame);
        RunTowerUnit(scene);
        scene.LoadLevel(level);

        var towers = scene.contexts.game.GetGroup(GameMatcher.Companion).GetEntities();

        Assert.Equal(hasTower ? 1 : 0, towers.Length);
        // Same compares references, so the companion must hold the very transform of the level
        // view; an equal position elsewhere would fail.
        if (hasTower)
            Assert.Same(Main.LevelModule.Level_vew._in!._PlayerCompanionShoot_transform, towers[0].transform.value);
    }

    [Fact]
    public void A_tower_with_a_target_shoots_once_the_time_passes_the_interval_and_again_each_interval_after()
    {
        using var scene = new LevelTestScene(Frame, static config => config.playerConfig.arrows = [ArrowTemplate.Create()]);
        var tower = RunTowerUnit(scene);
        scene.LoadLevel(0);
        scene.SpawnEnemy(0);
        var shots = new List<int>();
        var seen = new HashSet<GameEntity>();
        // The handler below captures this variable, not its value, so a shot is stamped with the
        // loop's current frame. A shot before the loop would be recorded as 0 and fail the
        // comparison.
        var frame = 0;
        tower.afterExecute += () =>
        {
            foreach (var arrow in scene.contexts.game.GetGroup(GameMatcher.ArrowFlyUpdate).GetEntities())
            {
                // An arrow can stay in the group for several frames; Add returns true only the
                // first time, so it counts as one shot.
                if (seen.Add(arrow))
                    shots.Add(frame);
            }
        };

        scene.gameStarted = true;
        for (frame = 1; frame <= 20; frame++)
            scene.RunFrames();

        // Nine frames of a quarter second first pass the two-second interval.
        Assert.Equal([9, 18], shots);
        Assert.True(scene.contexts.game.GetGroup(GameMatcher.Companion).GetSingleEntity()!.hasArrowBallisticTargetTransform);
        Assert.Empty(scene.errors);
    }

    /// <summary>
    /// The start is 10 units up. Falling to height 0 takes sqrt(2 * 10 / 9.81), about 1.428
    /// seconds, so covering 20 units needs 20 / 1.428 = 14.007. A target straight below needs no
    /// speed, and one above the start, at 15, expects a level 150.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 20f, 0f, 0f, 14.00714f)]
    [InlineData(20f, 0f, 0f, 14.00714f, 0f, 0f)]
    [InlineData(-20f, 0f, 0f, -14.00714f, 0f, 0f)]
    [InlineData(0f, 15f, 20f, 0f, 0f, 150f)]
    public void The_arrow_leaves_level_at_the_speed_that_drops_it_onto_the_target(float x, float y, float z, float vx, float vy, float vz)
    {
        using var game = new GameTestWorld();

        var velocity = TowerCalculateShootSystem.LaunchVelocity(new Vector3(0f, 10f, 0f), new Vector3(x, y, z));

        Assert.True(Vector3.Distance(new Vector3(vx, vy, vz), velocity) < 1e-3f, $"{velocity}");
    }

    [Fact]
    public void The_tower_aims_ahead_of_a_walking_enemy_by_its_velocity()
    {
        using var scene = new LevelTestScene(Frame);
        var tower = RunTowerUnit(scene);
        scene.LoadLevel(0);
        var enemy = scene.SpawnEnemy(0);
        scene.gameStarted = true;
        enemy.gameEntity!.ReplaceEnemyMoveTarget(new Vector3(0f, LevelFrame.Ground, 10f));
        var aims = new List<(Vector3 led, Vector3 straight, Vector3 actual)>();
        tower.afterExecute += () =>
        {
            var companion = scene.contexts.game.GetGroup(GameMatcher.Companion).GetSingleEntity()!;
            var velocity = enemy.GetVelocity();
            // Frames without a velocity on the companion, or with the enemy slower than about 0.7
            // units a second, are skipped: with hardly any movement the led and straight aims
            // would coincide and prove nothing.
            if (!companion.hasVelocity || velocity.LengthSquared() < 0.5f)
                return;
            var from = companion.transform.value.position;
            // The expected aim point lies 1.1 seconds of walking ahead, so an enemy moving 2 units
            // a second is aimed at 2.2 units in front. The straight aim is kept as a
            // counterexample.
            aims.Add((TowerCalculateShootSystem.LaunchVelocity(from, enemy.transform.position + 1.1f * velocity),
                TowerCalculateShootSystem.LaunchVelocity(from, enemy.transform.position), companion.velocity.value));
        };

        scene.RunFrames(12);

        // Assert.All passes on an empty list, so this count keeps the test from succeeding without
        // a sample.
        Assert.True(aims.Count > 3, $"the enemy walked in {aims.Count} frames only");
        Assert.All(aims, aim => Assert.True(Vector3.Distance(aim.led, aim.actual) < 1e-3f && Vector3.Distance(aim.straight, aim.actual) > 0.1f));
    }

    // Beside the level's systems, as the game loop would take the unit in.
    private static SystemsRunner RunTowerUnit(LevelTestScene scene)
    {
        // Setting the flag on the context creates the entity that holds it, so it must come before
        // towerSkilEntity is read to receive its spell level.
        scene.contexts.game.upgradeTowerSkil = true;
        scene.contexts.game.towerSkilEntity!.AddSpellLevel(1);
        var runner = new SceneObject("[Tower]", scene.world).AddBehaviour<SystemsRunner>();
        runner.systems = new Systems().Add(new TowerGroupSystems(scene.contexts));
        return runner;
    }
}
