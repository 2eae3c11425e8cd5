/*
 * Drives the music systems by raising app state transitions, running frames, and reading the
 * backend's calls, the source volumes and the channel components. The scene lowers the transitions
 * after each frame, so a test must raise one again for each new event. With frames of 1/64 second,
 * the win track lasts 64 frames and the fail track 32. A side track starts in the frame of its
 * transition, while its countdown and the theme's fade begin in the next.
 */
using Engine;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.AudioModule;

/// <summary>The main theme from the main menu on, and the win and fail tracks with the theme faded down under them and back.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class MusicTests
{
    [Fact]
    public void The_main_menu_starts_the_theme_looped_at_full_volume_and_a_later_main_menu_does_not_restart_it()
    {
        using var scene = new AudioTestScene();

        scene.appState.transitionMainMenu = true;
        scene.RunFrames();
        // The first frame lowered the flag, so this is a second event and not the first one still
        // standing.
        scene.appState.transitionMainMenu = true;
        scene.RunFrames(3);

        var main = scene.mainChannel.musicChannel.value;
        Assert.Equal(["play theme looped at 1"], scene.backend.calls);
        Assert.True(main.isPlaying && main.loop);
        // A request that starts nothing must still be consumed, or it would linger in the context.
        Assert.Empty(scene.contexts.audio.GetGroup(AudioMatcher.RequestPlayMainTrackMusic).GetEntities());
    }

    [Fact]
    public void A_main_menu_while_another_clip_holds_the_main_channel_starts_the_theme_again()
    {
        using var scene = new AudioTestScene();
        var main = scene.mainChannel.musicChannel.value;
        main.clip = AudioTestScene.Clip("other", 10f);
        // Played straight on the source, past the systems, so the channel is busy but with the
        // wrong clip; being busy alone must not keep the theme from starting.
        main.Play();

        scene.appState.transitionMainMenu = true;
        scene.RunFrames();

        Assert.Equal(["play other at 1", "stop other", "play theme looped at 1"], scene.backend.calls);
    }

    [Fact]
    public void A_victory_plays_the_win_track_on_a_side_channel_under_a_theme_faded_down_and_back_up_after_the_track()
    {
        using var scene = new AudioTestScene();
        scene.appState.transitionMainMenu = true;
        scene.RunFrames();
        var main = scene.mainChannel.musicChannel.value;

        scene.appState.transitionVictory = true;
        scene.RunFrames();
        var side = scene.sideChannels[0];
        Assert.True(side.musicChannel.value.isPlaying);
        Assert.Same(scene.settings.winMusic, side.musicChannel.value.clip);
        // The full second is still there because the countdown has not yet taken a frame off.
        Assert.Equal(1f, side.clipLength.value);

        // The step is worked out once, in the frame the track starts, and taken a frame at a time from the next.
        var down = (scene.settings.fadeInVolume - 1f) * AudioTestScene.FrameTime / scene.settings.fadeInTime;
        var volumes = VolumesOver(scene, main, 64);
        // The step is -0.75 / 64 / 0.5 = -0.0234375, so the volume reaches 0.25 on the 32nd frame
        // and Max holds it there for the other 32. These values are exact in floats, which allows
        // comparison without a tolerance.
        var expectedDown = Enumerable.Range(1, 64).Select(frame => MathF.Max(scene.settings.fadeInVolume, 1f + frame * down));
        Assert.Equal(expectedDown, volumes);
        Assert.False(side.hasClipLength);

        // The win track lasted 64 frames; from the frame after its end the theme climbs back.
        var up = (scene.settings.fadeOutVolume - scene.settings.fadeInVolume) * AudioTestScene.FrameTime / scene.settings.fadeOutTime;
        volumes = VolumesOver(scene, main, 70);
        // The step is 0.75 / 64 / 1 = 0.01171875, so full volume returns on the 64th frame and Min
        // holds it for the last six.
        var expectedUp = Enumerable.Range(1, 70).Select(frame => MathF.Min(scene.settings.fadeOutVolume, scene.settings.fadeInVolume + frame * up));
        Assert.Equal(expectedUp, volumes);
        Assert.Equal(scene.settings.fadeOutVolume, scene.mainChannel.volume.value);
        // The fade component goes away once the target is reached, so its absence marks a finished
        // fade.
        Assert.False(scene.mainChannel.hasFadeVolume);
        Assert.True(main.isPlaying);
    }

    [Fact]
    public void Side_tracks_take_the_three_side_channels_in_turn_and_say_which_one_they_looked_at()
    {
        using var scene = new AudioTestScene();
        var side = scene.sideChannels.Select(channel => channel.musicChannel.value).ToArray();

        var used = new List<int>();
        for (var victory = 0; victory < 4; victory++)
        {
            scene.appState.transitionVictory = true;
            scene.RunFrames();
            // Earlier tracks are still playing, so the one just started is the playing source with
            // the least time on it. Adding 1 turns the array position into the side index, which
            // counts from 1.
            used.Add(Array.IndexOf(side, side.Where(source => source.isPlaying).MinBy(source => source.time)) + 1);
        }

        Assert.Equal([1, 2, 3, 1], used);
        // Each start logs a line for each i from 1 up to the index it is looking for, so indexes
        // 1, 2, 3 and 1 give 1 + 2 + 3 + 1 = 7 lines.
        Assert.Equal(
            ["index=1, i=1", "index=2, i=1", "index=2, i=2", "index=3, i=1", "index=3, i=2", "index=3, i=3", "index=1, i=1"],
            scene.messages.Where(m => m.text.Contains("index=")).Select(m => Unwrapped(m.text)));
    }

    [Fact]
    public void A_defeat_plays_the_fail_track()
    {
        using var scene = new AudioTestScene();

        scene.appState.transitionDefeat = true;
        scene.RunFrames();

        Assert.Equal(["play fail at 1"], scene.backend.calls);
        Assert.Equal(0.5f, scene.sideChannels[0].clipLength.value);
    }

    [Theory]
    [InlineData("win")]
    [InlineData("fail")]
    public void A_level_end_without_its_track_plays_nothing_and_leaves_the_theme_as_loud_as_it_was(string missing)
    {
        using var scene = new AudioTestScene(settings =>
        {
            if (missing == "win")
                settings.winMusic = null;
            else
                settings.failMusic = null;
        });
        scene.appState.transitionMainMenu = true;
        scene.RunFrames();

        scene.appState.transitionVictory = missing == "win";
        scene.appState.transitionDefeat = missing == "fail";
        // Forty frames outlast the 32 of a full fade down, so a fade begun by mistake would show
        // in the volume.
        scene.RunFrames(40);

        Assert.Equal(["play theme looped at 1"], scene.backend.calls);
        Assert.Equal(1f, scene.mainChannel.volume.value);
        // A missing track does not use up a turn: the next one still gets side channel 1.
        Assert.Equal(1, scene.listener.sideMusicChannelIndex.value);
        Assert.DoesNotContain(scene.messages, m => m.level == LogLevel.Error);
    }

    [Fact]
    public void A_side_track_starting_in_the_frame_another_one_ends_keeps_the_theme_down()
    {
        using var scene = new AudioTestScene();
        scene.appState.transitionVictory = true;
        scene.RunFrames(64);
        // The first of the 64 frames starts the track and the other 63 count down, leaving 1 -
        // 63/64 = 1/64 second.
        Assert.Equal(AudioTestScene.FrameTime, scene.sideChannels[0].clipLength.value);

        // This frame the first track runs out, asking for the theme back, and the second starts, asking for it down.
        scene.appState.transitionDefeat = true;
        scene.RunFrames();

        Assert.False(scene.sideChannels[0].hasClipLength);
        Assert.False(scene.mainChannel.hasRequestFadeVolume);
        // Of the two requests made in one frame, the one for the lower volume must win, or the
        // theme would rise over the fail track.
        Assert.Equal(scene.settings.fadeInVolume, scene.mainChannel.fadeVolume.value);
        // Thirty frames stay within the 32 of the fail track, before its own end brings the theme
        // back.
        scene.RunFrames(30);
        Assert.Equal(scene.settings.fadeInVolume, scene.mainChannel.volume.value);
    }

    [Fact]
    public void A_fade_of_no_time_jumps_in_the_frame_after_the_track_starts_and_a_fade_to_the_present_volume_ends_at_once()
    {
        using var scene = new AudioTestScene(settings =>
        {
            settings.fadeInTime = 0f;
            // Both fades now aim at 0.25, so when the track ends the theme is already at the
            // volume asked for.
            settings.fadeOutVolume = settings.fadeInVolume;
        });

        scene.appState.transitionVictory = true;
        scene.RunFrames();
        Assert.Equal(1f, scene.mainChannel.volume.value);
        scene.RunFrames();
        Assert.Equal(scene.settings.fadeInVolume, scene.mainChannel.volume.value);
        Assert.False(scene.mainChannel.hasFadeVolume);

        // Runs past the end of the 64-frame track, so the fade back has been asked for and has had
        // to finish without moving the volume.
        scene.RunFrames(64);
        Assert.False(scene.mainChannel.hasFadeVolume);
        Assert.Equal(scene.settings.fadeInVolume, scene.mainChannel.volume.value);
    }

    private static float[] VolumesOver(AudioTestScene scene, AudioSource main, int frames)
    {
        var volumes = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            scene.RunFrames();
            // Sampled after the frame has run, so entry 0 is the volume after one frame, matching
            // the expected sequences that count from 1.
            volumes[i] = main.volume;
        }
        return volumes;
    }

    /// <summary>
    /// Keeps what lies between the first '&gt;' and the last '&lt;', so "&lt;b&gt;index=1,
    /// i=1&lt;/b&gt;" gives "index=1, i=1". The text must contain a '&lt;' after that point, or the
    /// slice throws.
    /// </summary>
    private static string Unwrapped(string text) => text[(text.IndexOf('>') + 1)..text.LastIndexOf('<')];
}
