/*
 * Checks what building an AudioTestScene leaves behind, before a single frame has run. One test
 * walks the scene objects that carry the listener and the sources, the other counts the entities
 * of the audio context. The second also ties the two views together by comparing the sources held
 * by the music entities with those found on the scene object.
 */
using Core.Configs;
using Engine;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.AudioModule;

/// <summary>The channels exist as soon as the audio group is built: one listener, sixteen sound and four music sources.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class AudioChannelSetUpTests
{
    [Fact]
    public void The_channel_object_holds_the_listener_and_its_two_children_hold_the_sources()
    {
        using var scene = new AudioTestScene();

        var root = scene.listener.audioListener.value;
        Assert.Equal("[AudioChannels]", root.name);
        Assert.Null(root.transform.parent);
        Assert.NotNull(root.GetBehaviour<AudioListener>());
        // Child order matters: sounds come first and music second, and the other test relies on it
        // when it takes child 1 for the music sources.
        var children = Enumerable.Range(0, root.transform.childCount).Select(i => root.transform.GetChild(i).sceneObject).ToArray();
        Assert.Equal(["-sounds", "-music"], children.Select(child => child.name));
        var sources = children.Select(child => child.GetBehaviours<AudioSource>()).ToArray();
        Assert.Equal([AudioSettings.SoundChannelsCount, AudioSettings.MusicChannelsCount], sources.Select(s => s.Count));
        // No source may start, or be set to loop, before a request asks for it.
        Assert.All(sources.SelectMany(s => s), source => Assert.False(source.playOnAwake || source.loop || source.isPlaying));
    }

    [Fact]
    public void The_channel_entities_are_one_listener_sixteen_sound_channels_one_main_and_three_side_music_channels()
    {
        using var scene = new AudioTestScene();
        var audio = scene.contexts.audio;

        // 1 listener + 16 sound channels + 4 music channels = 21; a leftover request entity would
        // raise the count.
        Assert.Equal(21, audio.count);
        // Sound turns start at index 0, but side music starts at 1, because music source 0 belongs
        // to the main channel.
        Assert.Equal((0, 1), (scene.listener.soundChannelIndex.value, scene.listener.sideMusicChannelIndex.value));
        Assert.Equal(16, audio.GetGroup(AudioMatcher.AllOf(AudioMatcher.SoundChannel, AudioMatcher.Volume)).count);
        Assert.Equal(4, audio.GetGroup(AudioMatcher.AllOf(AudioMatcher.MusicChannel, AudioMatcher.Volume)).count);
        Assert.Equal(3, scene.sideChannels.Length);
        Assert.True(scene.mainChannel.hasMusicChannel);
        Assert.All(audio.GetGroup(AudioMatcher.Volume).GetEntities(), channel => Assert.Equal(1f, channel.volume.value));
        var music = scene.listener.audioListener.value.transform.GetChild(1).sceneObject.GetBehaviours<AudioSource>();
        Assert.Same(music[0], scene.mainChannel.musicChannel.value);
        // The side channels must follow the order of the remaining sources, since side index 1
        // stands for music source 1.
        Assert.Equal(music.Skip(1), scene.sideChannels.Select(channel => channel.musicChannel.value));
    }
}
