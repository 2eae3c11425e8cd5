/*
 * Takes the frame time off each ClipLength that RequestPlaySideTrackMusicListenerSystem has set.
 * At the end it puts a fade request on the main channel, which RequestFadeVolumeSystem, later in
 * the same group, picks up.
 */
using Core.Configs;
using Ecs;
using Engine;

namespace Core.SystemsGroup.Audio;

/// <summary>Counts down each playing side track; when one has run out, the main theme is faded back.</summary>
public sealed class SideTrackClipLengthSystem : IExecuteSystem
{
    private readonly IGroup<AudioEntity> _timed;
    private readonly AudioEntity _mainChannel;
    private readonly List<AudioEntity> _buffer = [];

    public SideTrackClipLengthSystem(Contexts contexts)
    {
        _timed = contexts.audio.GetGroup(AudioMatcher.ClipLength);
        _mainChannel = MusicChannels.Main(contexts.audio);
    }

    public void Execute()
    {
        // The loop walks a buffer because removing ClipLength below takes the channel out of the
        // group.
        foreach (var channel in _timed.GetEntities(_buffer))
        {
            // With 0.01 left and a frame of 0.02 the rest is -0.01, so the track counts as ended.
            var rest = channel.clipLength.value - Time.deltaTime;
            if (rest > 0f)
            {
                channel.ReplaceClipLength(rest);
                continue;
            }
            var settings = RootConfig.Instance.audioSettings;
            _mainChannel.ReplaceRequestFadeVolume(settings.FadeOutTime, settings.FadeOutVolume);
            channel.RemoveClipLength();
        }
        _buffer.Clear();
    }
}
