using Content;
using Core.Services.GamePool;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.LevelModule;

/// <summary>
/// The whole game from its start scene, left alone after the start: the enemies walk to the gate, the gate
/// falls and the level is lost; after a restart the level plays again the same way, with nothing left over.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public sealed class LostLevelPlayThroughTests
{
    private const int FrameLimit = 60 * 90;

    [Fact]
    public void A_level_lost_at_the_gate_restarts_with_its_entities_and_pooled_objects_back_where_they_were()
    {
        using var game = new GameTestWorld();
        GameStartScene.Build(game.world);
        // A gate that falls before the first level's enemies are through, whatever the shipped tuning.
        Core.Configs.RootConfig.Instance.enemiesConfig.gatesHealth = 3;
        game.RunFrames(3);
        var before = TakeSnapshot(game);

        var firstRound = PlayUntilLost(game);
        Restart(game);
        var afterRestart = TakeSnapshot(game);
        var secondRound = PlayUntilLost(game);

        // Each enemy at the gate costs it one of its three points and dies.
        Assert.Equal(3, firstRound.killedAtTheGate);
        Assert.Equal(before, afterRestart);
        Assert.Equal(firstRound, secondRound);
        Assert.Empty(game.errors);
    }

    private static Round PlayUntilLost(GameTestWorld game)
    {
        var contexts = game.contexts;
        contexts.state.appStateEntity!.transitionGame = true;
        game.RunFrames(1);
        Assert.True(contexts.game.currentGameEntity!.isGameStarted);

        var gate = contexts.game.GetGroup(GameMatcher.Gate).GetSingleEntity()!;
        var enemies = contexts.game.GetGroup(GameMatcher.BaseEnemy);
        var spawned = 0;
        var closest = float.MaxValue;
        var frames = 0;
        for (; frames < FrameLimit && contexts.game.currentGameEntity!.isGameStarted; frames++)
        {
            spawned = Math.Max(spawned, enemies.count);
            foreach (var enemy in enemies)
                closest = MathF.Min(closest, System.Numerics.Vector3.Distance(enemy.transform.value.position, gate.transform.value.position));
            game.RunFrames(1);
        }

        Assert.True(frames < FrameLimit, "the level was never lost");
        Assert.True(gate.health.value <= 0f);
        Assert.True(closest < 2f, "no enemy came to the gate");
        var killedAtTheGate = contexts.game.currentGameLevelEntity!.killEnemyOnLevel.value;
        return new Round(spawned, killedAtTheGate, PooledObjects(game));
    }

    private static void Restart(GameTestWorld game)
    {
        game.contexts.state.appStateEntity!.transitionRestartLevel = true;
        game.RunFrames(3);
    }

    private static Snapshot TakeSnapshot(GameTestWorld game)
    {
        var gameContext = game.contexts.game;
        // The clear request leaves an entity without components; only entities that hold something count.
        var entities = gameContext.GetEntities().Count(static e => e.GetComponentIndices().Length > 0);
        var inUse = gameContext.GetGroup(GameMatcher.MonoBehAdv).count;
        // The pool's parent comes with the first pooled object and stays.
        var roots = string.Join(",", game.world.rootObjects.Select(static r => r.name).Where(static name => name != GamePool.MainPoolName + "Parent").Order());
        return new Snapshot(entities, inUse, roots);
    }

    // Idle and in use: a second round reuses what the first one made.
    private static int PooledObjects(GameTestWorld game) => game.world.FindBehaviours<MonoBehAdv>(includeInactive: true).Count;

    private sealed record Snapshot(int entities, int pooledInUse, string rootObjects);

    private sealed record Round(int enemiesSeen, int killedAtTheGate, int pooledObjects);
}
