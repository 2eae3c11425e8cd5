using Ecs;

namespace Core.SystemsGroup.Audio;

/// <summary>Moves a fading channel's volume one step a frame; on reaching or passing the target it settles there and the fade ends.</summary>
public sealed class FadeVolumeSystem : IExecuteSystem
{
    private readonly IGroup<AudioEntity> _fading;
    private readonly List<AudioEntity> _buffer = [];

    public FadeVolumeSystem(Contexts contexts) => _fading = contexts.audio.GetGroup(AudioMatcher.FadeVolume);

    public void Execute()
    {
        foreach (var channel in _fading.GetEntities(_buffer))
        {
            var fade = channel.fadeVolume;
            var volume = channel.volume.value + fade.step;
            var direction = fade.step < 0f ? -1f : 1f;
            if ((volume - fade.value) * direction >= 0f)
            {
                volume = fade.value;
                channel.RemoveFadeVolume();
            }
            channel.musicChannel.value.volume = volume;
            channel.ReplaceVolume(volume);
        }
        _buffer.Clear();
    }
}
