/*
 * Checks how events on game entities become sounds. An event flag is turned into a request in one
 * frame and acted on in the next, so tests that start from an event run at least two frames before
 * expecting a call. Tests of the channels themselves create the request entity directly and need
 * one frame. Channels are taken in turn through the listener's soundChannelIndex, and the
 * backend's list of calls shows what was played or stopped and in what order.
 */
using Engine;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.AudioModule;

/// <summary>The game's events turned into effects on the sixteen sound channels, a frame after the event.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class SoundEffectTests
{
    [Fact]
    public void Effects_take_the_sixteen_channels_in_turn_and_the_seventeenth_cuts_off_the_first()
    {
        using var scene = new AudioTestScene();
        var clips = Enumerable.Range(1, 17).Select(i => AudioTestScene.Clip($"hit{i}", 1f)).ToArray();

        foreach (var clip in clips)
            scene.contexts.audio.CreateEntity().AddRequestPlaySound(clip);
        // All 17 requests are served in this one frame, in the order they were created.
        scene.RunFrames();

        var sources = scene.soundSources;
        Assert.Same(clips[16], sources[0].clip);
        Assert.Equal(clips[1..16], sources[1..].Select(source => source.clip));
        // Calls 0 to 15 are the first sixteen plays; the seventeenth request then stops channel 0
        // before playing on it.
        Assert.Equal("stop hit1", scene.backend.calls.ElementAt(16));
        Assert.Equal("play hit17 at 1", scene.backend.calls.ElementAt(17));
        // Seventeen turns over sixteen channels wrap round to 17 - 16 = 1.
        Assert.Equal(1, scene.listener.soundChannelIndex.value);
        // The 1 + 16 + 4 channel entities remain, so the request entities were removed after use.
        Assert.Equal(21, scene.contexts.audio.count);
    }

    [Fact]
    public void A_request_without_a_clip_silences_its_channel_and_the_turn_moves_on()
    {
        using var scene = new AudioTestScene();
        var sources = scene.soundSources;
        sources[0].clip = AudioTestScene.Clip("old", 5f);
        sources[0].Play();

        // A null clip still takes its turn: the old sound on channel 0 ends and the index moves
        // from 0 to 1.
        scene.contexts.audio.CreateEntity().AddRequestPlaySound(null!);
        scene.RunFrames();

        Assert.False(sources[0].isPlaying);
        Assert.Equal(1, scene.listener.soundChannelIndex.value);
    }

    [Theory]
    [InlineData("helm", "armor")]
    [InlineData("shield", "armor")]
    [InlineData("other", "dirt")]
    [InlineData("flesh", "flesh")]
    [InlineData("fly", "fly")]
    [InlineData("explode", "boom")]
    [InlineData("none", null)]
    public void Each_event_plays_a_clip_of_its_own_list_a_frame_later(string gameEvent, string? expected)
    {
        using var scene = new AudioTestScene();
        var entity = scene.contexts.game.CreateEntity();

        Raise(entity, gameEvent);
        scene.RunFrames();
        // The first frame has only made the request; a sound here would mean the delay was lost.
        Assert.Empty(scene.backend.calls);
        scene.RunFrames();

        // The null row stands for an event that must stay silent, so its expected list is empty.
        Assert.Equal(expected is null ? [] : new[] { $"play {expected} at 1" }, scene.backend.calls);
    }

    [Fact]
    public void An_arrow_back_in_the_pool_before_the_audio_turn_plays_no_impact()
    {
        using var scene = new AudioTestScene();
        var arrow = scene.contexts.game.CreateEntity();

        arrow.isArrowHitFlesh = true;
        // The flag rose and fell before any system ran, so the change alone must not count; the
        // flag has to be still up when it is read.
        arrow.isArrowHitFlesh = false;
        scene.RunFrames(2);

        Assert.Empty(scene.backend.calls);
    }

    /// <summary>
    /// The first row meets all three conditions; each of the others breaks just one: not a weapon,
    /// not active, or already charged.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, true, false)]
    public void A_finger_down_creaks_only_an_active_bow_not_yet_drawn(bool isWeapon, bool active, bool charged, bool creaks)
    {
        using var scene = new AudioTestScene();
        var holder = scene.contexts.game.CreateEntity();
        holder.isWeapon = isWeapon;
        holder.isWeaponStateActivate = active;
        holder.isWeaponCharged = charged;

        // Raised last, so the weapon's state is already in place when the trigger event is
        // handled.
        holder.isTrigger = true;
        scene.RunFrames(2);

        Assert.Equal(creaks ? ["play charge at 1"] : [], scene.backend.calls);
    }

    [Fact]
    public void The_end_of_a_reload_under_a_held_finger_and_the_bow_raised_creak_again()
    {
        using var scene = new AudioTestScene();
        var weapon = scene.contexts.game.CreateEntity();
        weapon.isWeapon = true;
        weapon.isWeaponStateActivate = true;
        weapon.isWeaponCharged = true;
        weapon.isTrigger = true;
        scene.RunFrames(2);
        // The weapon is charged, so the finger going down makes no sound, and the calls below come
        // from the later events.
        Assert.Empty(scene.backend.calls);

        // The trigger stays up from here on, so losing the charge is the event that creaks, and
        // the activation below is another.
        weapon.isWeaponCharged = false;
        scene.RunFrames(2);
        weapon.ReplaceWeaponActivate(true);
        scene.RunFrames(2);

        Assert.Equal(["play charge at 1", "play charge at 1"], scene.backend.calls);
    }

    [Fact]
    public void The_shot_stops_the_creak_on_every_channel_and_nothing_else()
    {
        using var scene = new AudioTestScene();
        var charge = scene.settings.bowCharge[0];
        // Puts the creak on channels 0 and 2 with an explosion between them, so stopping just the
        // first match, or stopping everything, would fail.
        foreach (var clip in new[] { charge, scene.settings.explosions[0], charge })
            scene.contexts.audio.CreateEntity().AddRequestPlaySound(clip);
        scene.RunFrames();
        var weapon = scene.contexts.game.CreateEntity();

        weapon.isWeaponShoot = true;
        scene.RunFrames(2);

        var sources = scene.soundSources;
        Assert.Equal([false, true, false], sources[..3].Select(source => source.isPlaying));
        // The first three calls are the plays; the two stops come from the channels holding the
        // charge clip.
        Assert.Equal(["stop charge", "stop charge"], scene.backend.calls.Skip(3));
        Assert.Equal(21, scene.contexts.audio.count);
    }

    [Fact]
    public void A_shot_with_no_creak_playing_stops_nothing()
    {
        // With an empty charge list there is no clip to look for, and the shot must neither throw
        // nor touch the explosion.
        using var scene = new AudioTestScene(settings => settings.bowCharge = []);
        scene.contexts.audio.CreateEntity().AddRequestPlaySound(scene.settings.explosions[0]);

        scene.contexts.game.CreateEntity().isWeaponShoot = true;
        scene.RunFrames(3);

        Assert.Equal(["play boom at 1"], scene.backend.calls);
        // The shot's own request must be gone too, even though it found nothing to stop.
        Assert.Equal(21, scene.contexts.audio.count);
    }

    private static void Raise(GameEntity entity, string gameEvent)
    {
        switch (gameEvent)
        {
            case "helm": entity.isArrowHitHelm = true; break;
            case "shield": entity.isArrowHitShield = true; break;
            case "other": entity.isArrowHitOther = true; break;
            case "flesh": entity.isArrowHitFlesh = true; break;
            case "fly": entity.isArrowFlyUpdate = true; break;
            case "explode": entity.isDoExplode = true; break;
            // Reached by "none" and by any name not listed above: a bare hit with no surface flag,
            // which has no sound.
            default: entity.AddArrowHit(new SceneObject("ground")); break;
        }
    }
}
