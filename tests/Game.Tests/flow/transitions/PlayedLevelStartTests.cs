using Content;
using Game.Tests.BattleModule;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.Flow.Transitions;

/// <summary>
/// The whole game from its start scene: a level that was won or lost stays in the scene, and a start press
/// on it changes nothing; going on (or restarting a lost one) builds a level that starts and brings its enemies.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public sealed class PlayedLevelStartTests
{
    private const int FrameLimit = 60 * 120;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Start_on_a_finished_level_does_nothing_and_the_level_built_next_plays(bool win)
    {
        using var game = new GameTestWorld();
        GameStartScene.Build(game.world);
        var player = new ScriptedArcher(game);
        game.RunFrames(3);
        var current = game.contexts.game.currentGameEntity!;
        var data = game.contexts.game.currentPlayerDataEntity!;

        player.Tap(MainMenuLayout.StartButtonName);
        if (win)
            player.PlayUntilTheLevelEnds();
        else
            RunWhile(game, () => current.isGameStarted);
        Assert.False(current.isGameStarted);
        var afterTheLevel = Progress(data);

        // The result screen hides the start button: press it as a start button would.
        game.contexts.input.CreateEntity().isButtonStartGame = true;
        game.RunFrames(60 * 20);
        Assert.False(current.isGameStarted);
        Assert.Equal(afterTheLevel, Progress(data));

        // The forced start opened the battle screen over the result: go on with the result's own press.
        if (win)
            game.contexts.input.CreateEntity().isButtonCompleteGame = true;
        else
            game.contexts.input.CreateEntity().isButtonRestartGame = true;
        game.RunFrames(3);
        player.Tap(MainMenuLayout.StartButtonName);
        Assert.True(current.isGameStarted);
        var enemies = game.contexts.game.GetGroup(GameMatcher.BaseEnemy);
        RunWhile(game, () => enemies.count == 0);
        Assert.NotEqual(0, enemies.count);
        Assert.Empty(game.errors);
    }

    private static (int level, long money, int starts) Progress(GameEntity data) =>
        (data.playerGameLevel.value, data.playerMoney.value, data.playerCountStartGames.value);

    private static void RunWhile(GameTestWorld game, Func<bool> condition)
    {
        for (var frame = 0; frame < FrameLimit && condition(); frame++)
            game.RunFrames(1);
    }
}
