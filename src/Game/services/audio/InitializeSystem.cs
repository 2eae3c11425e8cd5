using Core.Configs;
using Ecs;
using Engine;

namespace Core.SystemsGroup.Audio;

/// <summary>
/// Builds the audio channels when constructed: one object with the listener, sixteen sound sources under
/// one child and four music sources under another, each source an Audio entity. The first music channel
/// carries the main theme, the other three the side tracks.
/// </summary>
public sealed class InitializeSystem : IInitializeSystem
{
    public InitializeSystem(Contexts contexts)
    {
        var audio = contexts.audio;
        var root = new SceneObject(AudioSettings.AudioListenerObjectName);
        root.AddBehaviour<AudioListener>();

        var listener = audio.CreateEntity();
        listener.AddAudioListener(root);
        listener.AddSoundChannelIndex(0);
        listener.AddSideMusicChannelIndex(1);

        var sounds = root.CreateChild(AudioSettings.SoundChannelsObjectName);
        for (var i = 0; i < AudioSettings.SoundChannelsCount; i++)
        {
            var channel = audio.CreateEntity();
            channel.AddSoundChannel(QuietSource(sounds));
            channel.AddVolume(1f);
        }

        var music = root.CreateChild(AudioSettings.MusicChannelsObjectName);
        for (var i = 0; i < AudioSettings.MusicChannelsCount; i++)
        {
            var channel = audio.CreateEntity();
            channel.AddMusicChannel(QuietSource(music));
            channel.AddVolume(1f);
            channel.isMainTrackMusic = i == 0;
            channel.isSideTrackMusic = i != 0;
        }
    }

    public void Initialize()
    {
    }

    private static AudioSource QuietSource(SceneObject owner)
    {
        var source = owner.AddBehaviour<AudioSource>();
        source.playOnAwake = false;
        source.loop = false;
        return source;
    }
}
