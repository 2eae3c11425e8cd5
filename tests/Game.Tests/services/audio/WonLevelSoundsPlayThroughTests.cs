using Content;
using Core.Configs;
using Game.Tests.BattleModule;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.AudioModule;

/// <summary>What a player hears over a won level: the theme from the menu on, the bow, the arrows and their hits, the win tune over a quieter theme.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class WonLevelSoundsPlayThroughTests
{
    [Fact]
    public void A_won_level_sounds_in_the_order_it_is_played_and_the_theme_steps_back_under_the_win_tune()
    {
        using var game = new GameTestWorld();
        var backend = new RecordingAudioBackend();
        game.world.audio.backend = backend;
        GameStartScene.Build(game.world);
        var player = new ScriptedArcher(game);
        game.RunFrames(3);
        player.Tap(MainMenuLayout.StartButtonName);
        player.PlayUntilTheLevelEnds();
        var audio = RootConfig.Instance.audioSettings;
        game.RunFrames(60 * (int)MathF.Ceiling(audio.WinMusic!.length + audio.FadeInTime + audio.FadeOutTime + 1f));

        var calls = backend.calls.ToList();
        Assert.Equal("play main theme looped at 1", calls[0]);
        var charge = After(calls, 0, "play bow charge");
        var flight = After(calls, charge, "play arrow flying");
        // The shot lets the arrow fly and cuts the creak in one frame.
        var release = After(calls, charge, "stop bow charge");
        var impact = After(calls, flight, "play arrow impact flesh");
        var win = After(calls, impact, "play win at 1");
        Assert.Equal(backend.log[flight].frame, backend.log[release].frame);
        Assert.DoesNotContain(calls.Take(win), call => call.StartsWith("volume main theme"));
        Assert.Single(calls, call => call.StartsWith("play main theme"));
        Assert.DoesNotContain(calls, call => call.StartsWith("stop main theme"));

        // The theme steps down to the quiet volume as the tune starts, and back up once the tune has played.
        var volumes = backend.log.Skip(win).Where(entry => entry.call.StartsWith("volume main theme")).ToList();
        var winFrame = backend.log[win].frame;
        var low = volumes.FindIndex(entry => Volume(entry.call) <= audio.FadeInVolume);
        Assert.InRange(volumes[low].frame - winFrame, audio.FadeInTime * 60f, audio.FadeInTime * 60f + 3f);
        var rise = volumes.FindIndex(low, entry => Volume(entry.call) > audio.FadeInVolume);
        Assert.InRange(volumes[rise].frame - winFrame, audio.WinMusic.length * 60f, audio.WinMusic.length * 60f + 3f);
        Assert.Equal(audio.FadeOutVolume, Volume(volumes[^1].call));
        Assert.InRange(volumes[^1].frame - volumes[rise].frame, audio.FadeOutTime * 60f - 1f, audio.FadeOutTime * 60f + 3f);
        var climb = volumes.Skip(rise).Select(entry => Volume(entry.call)).ToList();
        Assert.Equal(climb.Order(), climb);
        Assert.Empty(game.errors);
    }

    private static int After(List<string> calls, int from, string start)
    {
        var index = calls.FindIndex(from, call => call.StartsWith(start));
        Assert.True(index >= 0, $"no '{start}' after call {from}");
        return index;
    }

    private static float Volume(string call) => float.Parse(call[(call.LastIndexOf(' ') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
}
