using Ecs;
using Engine;

namespace Core.SystemsGroup.Audio;

/// <summary>
/// Turns a fade request into a fade of a fixed step a frame, worked out from this frame's time: the fade
/// takes its time only while the frame time stays the same. A fade of no time is one step to the target.
/// </summary>
public sealed class RequestFadeVolumeSystem : ReactiveSystem<AudioEntity>
{
    public RequestFadeVolumeSystem(Contexts contexts)
        : base(contexts.audio)
    {
    }

    protected override ICollector<AudioEntity> GetTrigger(IContext<AudioEntity> context) =>
        context.CreateCollector(AudioMatcher.RequestFadeVolume.Added());

    protected override bool Filter(AudioEntity entity) => entity.hasRequestFadeVolume;

    protected override void Execute(List<AudioEntity> entities)
    {
        foreach (var channel in entities)
        {
            var request = channel.requestFadeVolume;
            var target = request.value;
            var step = target - channel.volume.value;
            if (request.fadeTime != 0f)
                step = step * Time.deltaTime / request.fadeTime;
            channel.ReplaceFadeVolume(step, target);
            channel.RemoveRequestFadeVolume();
        }
    }
}
