/*
 * Plays two games one after the other on the same save folder. The first is driven by developer
 * keys to start and win a level; the second only starts, and must show the gold and level of the
 * first.
 */
using Content;
using Engine;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.Flow;

/// <summary>The whole game from its start scene: progress saved in one run is what the next run starts with.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class SavedProgressSurvivesRestartTests : IDisposable
{
    /// <summary>
    /// The random part keeps each run away from saves left by another.
    /// </summary>
    private readonly string _saveFolder = Path.Combine(Path.GetTempPath(), "gatewarden-restart-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, which would hide the real failure of a test
        // that stopped before saving.
        if (Directory.Exists(_saveFolder))
        {
            Directory.Delete(_saveFolder, recursive: true);
        }
    }

    [Fact]
    public void Gold_and_level_won_in_one_run_are_there_when_the_game_starts_again_from_the_same_preference_file()
    {
        int gold, level;
        // The block disposes the first game before the second is built.
        using (var first = StartGame())
        {
            first.RunFrames(2);
            first.input.TapKey(KeyCode.Alpha1);
            first.RunFrames(2);
            first.input.TapKey(KeyCode.Alpha2);
            first.RunFrames(2);

            var player = first.contexts.game.currentPlayerDataEntity!;
            (gold, level) = (player.playerMoney.value, player.playerGameLevel.value);
            // Fixed numbers make sure there was progress to save; otherwise two games without any
            // would also compare equal.
            Assert.Equal((100, 1), (gold, level));
            Assert.Empty(first.errors);
        }

        using var second = StartGame();
        second.RunFrames(1);

        var restored = second.contexts.game.currentPlayerDataEntity!;
        // The last 1 is the level start counted in the first run, so loading must keep it and add
        // none.
        Assert.Equal((gold, level, 1), (restored.playerMoney.value, restored.playerGameLevel.value, restored.playerCountStartGames.value));
        // The Russian text announces newly created player data, so its absence shows that the
        // saved data was used.
        Assert.DoesNotContain(second.messages, m => m.text.Contains("Созданны новые данные игрока"));
        Assert.Empty(second.errors);
    }

    private GameTestWorld StartGame()
    {
        var game = new GameTestWorld();
        // Preferences and developer keys are set before the scene is built, so the game has them
        // from its first frame.
        game.world.preferences = new PreferenceStore(_saveFolder, log: game.world.log);
        game.world.developerKeys = true;
        GameStartScene.Build(game.world);
        return game;
    }
}
