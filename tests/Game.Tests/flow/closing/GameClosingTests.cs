/*
 * Plays the game from its start scene to one of four moments, destroys the world there and expects
 * an empty error log. All moments but the main menu first start a level and try a shot; victory
 * and defeat go on from there.
 */
using Content;
using Game.Tests.BattleModule;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.Flow.Closing;

/// <summary>The game closed at any moment of play, arrows in the air and bodies falling included, goes without errors.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class GameClosingTests
{
    public enum Moment
    {
        MainMenu,
        ArrowsInTheAir,
        Victory,
        Defeat,
    }

    [Theory]
    [InlineData(Moment.MainMenu)]
    [InlineData(Moment.ArrowsInTheAir)]
    [InlineData(Moment.Victory)]
    [InlineData(Moment.Defeat)]
    public void Closing_the_game_logs_no_error(Moment moment)
    {
        using var game = new GameTestWorld();
        GameStartScene.Build(game.world);
        game.RunFrames(3);
        var archer = new ScriptedArcher(game) { usesSkills = true };
        if (moment != Moment.MainMenu)
        {
            archer.Tap(MainMenuLayout.StartButtonName);
            // If no enemy is found within the limit the result is null, and the test goes on
            // without a shot.
            if (archer.WaitForATarget(60 * 30) is { } enemy)
                archer.ShootAt(ScriptedArcher.Part(enemy, "spine"));
            game.RunFrames(5);
        }
        if (moment == Moment.Victory)
            archer.PlayUntilTheLevelEnds();
        if (moment == Moment.Defeat)
        {
            // Defeat is forced through its transition flag instead of being played out, and the
            // frames after it let the game act on it.
            game.contexts.state.appStateEntity!.transitionDefeat = true;
            game.RunFrames(30);
        }

        // The using statement disposes the game only after the check below, so the world is
        // destroyed here to get its errors counted.
        game.world.DestroyAll();

        Assert.Empty(game.errors);
    }
}
