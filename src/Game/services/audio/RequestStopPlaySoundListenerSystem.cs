/*
 * Answers stop requests by comparing the requested clip with the one each sound channel's source
 * holds, then destroys the request. The channels come from a group, and one buffer list is shared
 * by all passes.
 */
using Ecs;

namespace Core.SystemsGroup.Audio;

/// <summary>Stops every sound channel that holds the requested clip.</summary>
public sealed class RequestStopPlaySoundListenerSystem : ReactiveSystem<AudioEntity>
{
    private readonly IGroup<AudioEntity> _channels;
    private readonly List<AudioEntity> _buffer = [];

    public RequestStopPlaySoundListenerSystem(Contexts contexts)
        : base(contexts.audio) =>
        _channels = contexts.audio.GetGroup(AudioMatcher.SoundChannel);

    protected override ICollector<AudioEntity> GetTrigger(IContext<AudioEntity> context) =>
        context.CreateCollector(AudioMatcher.RequestStopPlaySound.Added());

    protected override bool Filter(AudioEntity entity) => entity.hasRequestStopPlaySound;

    protected override void Execute(List<AudioEntity> entities)
    {
        foreach (var request in entities)
        {
            var clip = request.requestStopPlaySound.value;
            // The search goes on after a match, because the channel cycle can have put the same
            // clip on several channels.
            foreach (var channel in _channels.GetEntities(_buffer))
            {
                var source = channel.soundChannel.value;
                if (source.clip == clip)
                    source.Stop();
            }
            request.Destroy();
        }
        // Emptied so that the list holds no channel entities between runs.
        _buffer.Clear();
    }
}
