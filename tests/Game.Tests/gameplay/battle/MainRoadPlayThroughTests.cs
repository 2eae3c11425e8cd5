/*
 * Plays one level from the start menu to the next level's scene and checks the result at each
 * stage. ScriptedArcher supplies all the input and returns the level's tallies, from which the
 * expected payment is worked out. The player data entity is fetched before play and read again
 * after the win, then the victory screen's button is tapped and the saved data and new scene are
 * checked.
 */
using Content;
using Core.Configs;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.BattleModule;

/// <summary>
/// The whole game from its start scene, played with one scripted finger: start the level, hold the aim button
/// into first person, draw, aim at an enemy's head by dragging, let go; again until every wave is beaten.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public sealed class MainRoadPlayThroughTests
{
    [Fact]
    public void A_level_is_won_by_shooting_its_enemies_and_the_player_is_paid_and_sent_on_to_the_next_level()
    {
        using var game = new GameTestWorld();
        GameStartScene.Build(game.world);
        var player = new ScriptedArcher(game);
        game.RunFrames(3);
        var playerData = game.contexts.game.currentPlayerDataEntity!;
        // Starting from zero lets the later checks compare whole values, not differences.
        Assert.Equal((0, 0), (playerData.playerGameLevel.value, playerData.playerMoney.value));

        player.Tap(MainMenuLayout.StartButtonName);
        Assert.True(game.contexts.game.currentGameEntity!.isGameStarted);

        var (headshots, multiKills, kills) = player.PlayUntilTheLevelEnds();

        var levels = RootConfig.Instance.levelsConfig;
        Assert.False(game.contexts.game.currentGameEntity!.isGameStarted);
        Assert.Equal(12, kills);
        // Without a headshot, the headshot term of the payment below would be zero and go
        // untested.
        Assert.True(headshots > 0, "no arrow found a head");
        Assert.Equal(1, playerData.playerGameLevel.value);
        // With 3 headshots and 1 multi-kill, the player must hold Gold_for_level + 3 *
        // Gold_for_headshot + 1 * Gold_for_masskillenemy.
        Assert.Equal(levels.Gold_for_level + headshots * levels.Gold_for_headshot + multiKills * levels.Gold_for_masskillenemy,
            playerData.playerMoney.value);

        player.Tap(VictoryScreenLayout.NextButtonName);
        game.RunFrames(3);

        var saved = game.world.preferences!.GetString(RootConfig.Instance.gameSettings.playerDataKey);
        Assert.Contains($"\"{typeof(Core.Components.PlayerGameLevelComponent).FullName}\":1", saved);
        // Level numbers count from zero, so player level 1 is the template at index 1, the second
        // one.
        Assert.Same(levels.levels![1], LevelTemplateOfTheScene(game));
        Assert.Empty(game.errors);
    }

    private static object LevelTemplateOfTheScene(GameTestWorld game)
    {
        // The scene's level is traced to its template by name; First throws when no template has
        // that name.
        var view = game.contexts.game.GetGroup(GameMatcher.LevelObjview).GetSingleEntity()!.levelObjview.value;
        return RootConfig.Instance.levelsConfig.levels!.First(template => template.name == view.name);
    }
}
