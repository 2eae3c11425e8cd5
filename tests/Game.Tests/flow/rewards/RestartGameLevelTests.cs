/*
 * Runs the restart system by hand on a level entity that has a score, an index and a restart
 * request, then checks the cleared score and the logged index; a second test pins the system's
 * place in the level group.
 */
using Core.SystemsGroup.Rewards;
using Game.Tests.CoreModule.Support;
using Main.LevelModule;

namespace Game.Tests.Flow.Rewards;

/// <summary>A level restart request starts the level's score again; the level group answers it last.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class RestartGameLevelTests : IDisposable
{
    private readonly GameTestWorld _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_restart_request_sets_the_level_score_back_to_nothing_and_says_which_level()
    {
        var system = new RestartGameLevelSystem(_game.contexts);
        var level = _game.contexts.game.CreateEntity();
        level.isStaticCurrentGameLevel = true;
        level.AddLevelScore(40);
        level.AddLevelIndex(2);

        level.isLevelRestartRequest = true;
        _game.world.RunFrame();
        // The system was never handed to the world, so the test has to execute it itself after the
        // frame.
        system.Execute();

        Assert.Equal(0, level.levelScore.value);
        Assert.Contains("Уровень с индексом: 2  перезагружен", _game.messages.Last().text);
    }

    [Fact]
    public void The_level_group_ends_with_the_restart()
    {
        var group = new LevelGroupSystems(_game.contexts);

        // Index ^1 is the last child, so a system appended after the restart fails this test.
        Assert.IsType<RestartGameLevelSystem>(group.children[^1]);
    }
}
