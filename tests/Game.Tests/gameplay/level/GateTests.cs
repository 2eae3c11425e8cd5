/*
 * Spawns motionless enemies at chosen distances from the gate and follows the gate's health, the
 * kills and the defeat. StartLevelWithSpawnPointsAt builds a level whose spawn points lie at those
 * distances, so where an enemy appears decides whether it reaches the gate. Record runs in every
 * frame before cleanup and gathers reported health values and defeat times, since those flags are
 * gone once the frame ends.
 */
using System.Numerics;
using Content;
using Engine;
using Game.Tests.CoreModule.Support;
using Main.EnemiesModule;
using static Content.Waves;

namespace Game.Tests.LevelModule;

/// <summary>Enemies that reach the gate cost it a point each and die; a fallen gate loses the level 2.5 seconds later.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class GateTests : IDisposable
{
    private static readonly Vector3 GateTarget = new(0f, LevelFrame.Ground, LevelFrame.GateZ + 1.5f);

    /// <summary>
    /// Speed 0 keeps enemies where they spawn; the scene applies this after the shipped values, so
    /// it wins.
    /// </summary>
    private readonly LevelTestScene _scene = new(tune: static config => config.enemiesConfig.defaultEnemySpeed = 0f);
    private readonly List<int> _reported = [];
    private readonly List<float> _defeats = [];

    public GateTests()
    {
        _scene.afterExecute += Record;
    }

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(1.9f, 2f, true)]
    [InlineData(2.1f, 3f, false)]
    public void An_enemy_within_two_units_costs_the_gate_one_point_and_dies(float distance, float gateHealth, bool dies)
    {
        StartLevelWithSpawnPointsAt(distance);

        var enemy = _scene.SpawnEnemy();
        _scene.RunFrames(5);

        Assert.Equal(gateHealth, _scene.gate.health.value);
        // An enemy without an entity counts as not dead.
        Assert.Equal(dies, enemy.gameEntity?.isEnemyDeath ?? false);
        Assert.Equal(dies ? 1 : 0, _scene.currentLevel.killEnemyOnLevel.value);
    }

    [Fact]
    public void Two_enemies_at_the_gate_in_one_frame_cost_two_points_and_the_HUD_hears_each_change()
    {
        StartLevelWithSpawnPointsAt(1.5f, 1.5f);
        _scene.RunFrames();

        // Both requests are made before a frame runs. SpawnEnemy would run one after each and
        // split the arrivals.
        _scene.contexts.game.CreateEntity().AddSpawnCustomBaseEnemy(false, false, false, true, 0, EnemyVisual.Medieval);
        _scene.contexts.game.CreateEntity().AddSpawnCustomBaseEnemy(false, false, false, true, 1, EnemyVisual.Medieval);
        _scene.RunFrames(5);

        Assert.Equal(1f, _scene.gate.health.value);
        // Both points go in the same frame, so the reports jump from 3 to 1 and 2 never appears.
        Assert.Equal([3, 1], _reported);
        Assert.Equal(2, _scene.currentLevel.killEnemyOnLevel.value);
    }

    [Fact]
    public void The_level_is_lost_two_and_a_half_seconds_after_the_gate_falls()
    {
        // Must be set before the level loads, because the gate takes its health from the config
        // when it is built.
        _scene.config.enemiesConfig.gatesHealth = 1;
        StartLevelWithSpawnPointsAt(1f);
        _scene.SpawnEnemy();
        _scene.RunUntil(() => _reported.Contains(0));
        var fallen = _scene.world.time.time;

        // Forty frames of 0.1 seconds make 4 seconds, enough for the delay to pass and for a
        // second defeat to show up.
        _scene.RunFrames(40);

        var defeat = Assert.Single(_defeats);
        Assert.InRange(defeat - fallen, GatesDestroySystem.DefeatDelay, GatesDestroySystem.DefeatDelay + 2f * _scene.frameTime + 1e-3f);
    }

    [Fact]
    public void A_defeat_pending_when_the_level_stops_does_not_follow_into_the_next_level()
    {
        _scene.config.enemiesConfig.gatesHealth = 1;
        StartLevelWithSpawnPointsAt(1f);
        _scene.SpawnEnemy();
        _scene.RunUntil(() => _reported.Contains(0));
        // Half a second passes, so the defeat is still pending when the level is cleared.
        _scene.RunFrames(5);

        new Core.SystemsGroup.GameStateTransition.LevelCleaner(_scene.contexts).Clear();
        _scene.gameStarted = false;
        _scene.LoadLevel();
        _scene.gameStarted = true;
        _scene.RunFrames(40);

        Assert.Empty(_defeats);
    }

    private void StartLevelWithSpawnPointsAt(params float[] distances)
    {
        var design = TestLevels.With(distances.Length, Wave(Footman(0))) with
        {
            spawnPoints = [.. distances.Select(static (d, i) => GateTarget + Offset(d, i))],
        };
        // The design has to be in the config before the load, and the game starts only once the
        // level stands.
        _scene.UseLevel(design);
        _scene.LoadLevel();
        _scene.gameStarted = true;
    }

    // Side by side in front of the gate, each at its distance.
    private static Vector3 Offset(float distance, int index)
    {
        // For distance 1.5 the second point is 0.9 aside and 1.2 ahead, as 0.81 + 1.44 = 2.25. A
        // second distance below 0.9 would have no real root.
        var side = index == 0 ? 0f : 0.9f;
        return new Vector3(side, 0f, MathF.Sqrt(distance * distance - side * side));
    }

    private void Record()
    {
        var currentGame = _scene.contexts.game.currentGameEntity!;
        if (currentGame.hasShowPlayerHealthInUi)
            _reported.Add(currentGame.showPlayerHealthInUi.value);
        if (_scene.contexts.state.appStateEntity!.transitionDefeat)
        {
            _defeats.Add(Time.time);
            // Stops play as soon as a defeat is seen.
            _scene.gameStarted = false;
        }
    }
}
