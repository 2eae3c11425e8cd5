using Content;
using Core.Ui.Base;
using Engine;
using Game.Tests.BattleModule;
using Game.Tests.CoreModule.Support;
using Xunit.Abstractions;

namespace Game.Tests.Soak;

/// <summary>
/// Level after level played by the scripted archer, a few kills each and then won (or lost and restarted): once
/// the first levels have filled the pool, what the game holds between levels stays flat.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public sealed class LevelSoakTests(ITestOutputHelper output)
{
    private const int Levels = 30;
    private const int KillsALevel = 4;
    private const int Stretch = 10;

    [Fact]
    public void Thirty_levels_in_a_row_leave_entities_scene_objects_pooled_objects_and_the_heap_flat()
    {
        using var game = new GameTestWorld();
        game.world.developerKeys = true;
        GameStartScene.Build(game.world);
        var archer = new ScriptedArcher(game);
        game.RunFrames(3);
        var levels = new List<(bool won, int kills, Footprint footprint)>();
        try
        {
            for (var level = 0; level < Levels; level++)
            {
                var playerLevel = game.contexts.game.currentPlayerDataEntity!.playerGameLevel.value;
                archer.Tap(MainMenuLayout.StartButtonName);
                var kills = PlayForKills(game, archer, KillsALevel);
                if (game.contexts.game.currentGameEntity!.isGameStarted)
                {
                    game.input.TapKey(KeyCode.Alpha2);
                    game.RunFrames(1);
                }
                var won = game.contexts.game.currentPlayerDataEntity!.playerGameLevel.value > playerLevel;
                var next = won ? VictoryScreenLayout.NextButtonName : DefeatScreenLayout.RestartButtonName;
                WaitUntilShown(game, next);
                archer.Tap(next);
                game.RunFrames(3);
                // Enemies toughen level by level; without upgrades ever more arrows stay stuck in the living ones
                // and the pool has to hold them, which is not a leak.
                Game.Tests.MetaModule.BalanceRunTests.SpendTheGold(game, archer);
                Assert.Empty(game.errors);
                game.messages.Clear();
                levels.Add((won, kills, Footprint.Of(game)));
            }
        }
        finally
        {
            // Written afterwards: the test output is kept in memory, and written as we went it counted as the game's heap.
            for (var level = 0; level < levels.Count; level++)
                output.WriteLine($"{level}: won {levels[level].won}, {levels[level].kills} kills, {levels[level].footprint}");
        }

        var samples = levels.Select(l => l.footprint).ToList();

        // The first stretch fills the pool and the caches; after it, the last stretch may not rise above the one before.
        var settled = samples.Skip(Stretch).Take(Stretch).ToArray();
        var last = samples.TakeLast(Stretch).ToArray();
        Assert.True(last.Max(f => f.gameEntities) <= settled.Max(f => f.gameEntities) + 2, "Game entities pile up");
        Assert.True(last.Max(f => f.roots) <= settled.Max(f => f.roots), "objects pile up at the scene root");
        Assert.True(last.Max(f => f.pooled) <= settled.Max(f => f.pooled) + 3, "the pool keeps growing");
        Assert.True(last.Max(f => f.sceneObjects) <= settled.Max(f => f.sceneObjects) * 105 / 100, "scene objects pile up");
        Assert.True(last.Max(f => f.heap) <= settled.Max(f => f.heap) + 256 * 1024, "the managed heap keeps growing");
    }

    private static void WaitUntilShown(GameTestWorld game, string buttonName)
    {
        var button = game.world.FindBehaviours<UiButton>(includeInactive: true).First(b => b.name == buttonName).sceneObject;
        for (var frame = 0; frame < 600 && !button.activeInHierarchy; frame++)
            game.RunFrames(1);
    }

    /// <summary>Shoots the nearest enemy until <paramref name="kills"/> have died or the level is over; the kills counted.</summary>
    private static int PlayForKills(GameTestWorld game, ScriptedArcher archer, int kills)
    {
        var level = game.contexts.game.currentGameLevelEntity!;
        int Killed() => level.hasKillEnemyOnLevel ? level.killEnemyOnLevel.value : 0;
        while (game.contexts.game.currentGameEntity!.isGameStarted && Killed() < kills)
        {
            if (archer.WaitForATarget(60) is { } enemy)
                archer.ShootAt(ScriptedArcher.Part(enemy, Main.EnemiesModule.BaseEnemyViewer.HeadPartName));
        }
        return Killed();
    }
}
