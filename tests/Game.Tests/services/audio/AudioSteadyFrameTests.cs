/*
 * Measures the bytes allocated on the current thread while frames run, and expects zero once the
 * audio systems have warmed up. Both tests replace the scene's recording backend with a silent
 * one, because recording builds strings and grows a list on each call. AllocatedOver does the
 * measuring and is also used, with its result dropped, as the warm-up.
 */
using Engine;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.AudioModule;

/// <summary>Once warm, frames of music and effects allocate nothing for audio.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class AudioSteadyFrameTests
{
    [Fact]
    public void Frames_of_a_playing_theme_a_fade_and_a_side_track_counting_down_allocate_nothing()
    {
        // A four-second fade takes 256 frames, and the win track lasts 64, so both are still
        // running after the 2 + 32 frames below.
        using var scene = new AudioTestScene(settings => settings.fadeInTime = 4f);
        scene.world.audio.backend = new SilentAudioBackend();
        scene.appState.transitionMainMenu = true;
        scene.RunFrames();
        scene.appState.transitionVictory = true;
        scene.RunFrames(2);

        var allocated = AllocatedOver(scene, 32, () => { });

        // Guards the measurement: had the fade or the countdown ended early, zero bytes would
        // prove little.
        Assert.True(scene.mainChannel.hasFadeVolume && scene.sideChannels[0].hasClipLength);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Frames_that_each_play_an_effect_and_stop_another_allocate_nothing()
    {
        using var scene = new AudioTestScene();
        scene.world.audio.backend = new SilentAudioBackend();
        var arrow = scene.contexts.game.CreateEntity();
        var weapon = scene.contexts.game.CreateEntity();
        void ShootAndHit()
        {
            // Flipping the flags raises each event again on every second frame without creating
            // entities.
            arrow.isArrowHitFlesh = !arrow.isArrowHitFlesh;
            weapon.isWeaponShoot = !weapon.isWeaponShoot;
        }
        // The first round pays for whatever is set up on first use, so its count is ignored.
        AllocatedOver(scene, 64, ShootAndHit);

        var allocated = AllocatedOver(scene, 64, ShootAndHit);

        Assert.Equal(21, scene.contexts.audio.count);
        Assert.Equal(0, allocated);
    }

    private static long AllocatedOver(AudioTestScene scene, int frames, Action eachFrame)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            eachFrame();
            scene.RunFrames();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
