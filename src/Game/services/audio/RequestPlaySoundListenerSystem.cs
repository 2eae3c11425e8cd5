using Core.Configs;
using Ecs;

namespace Core.SystemsGroup.Audio;

/// <summary>
/// Plays each requested effect on the next of the sound channels in a fixed cycle, cutting off what that
/// channel still played, so at most sixteen effects sound at once.
/// </summary>
public sealed class RequestPlaySoundListenerSystem : ReactiveSystem<AudioEntity>
{
    private readonly AudioEntity _listener;
    private readonly IGroup<AudioEntity> _channels;
    private readonly List<AudioEntity> _buffer = [];

    public RequestPlaySoundListenerSystem(Contexts contexts)
        : base(contexts.audio)
    {
        _listener = MusicChannels.Listener(contexts.audio);
        _channels = contexts.audio.GetGroup(AudioMatcher.SoundChannel);
    }

    protected override ICollector<AudioEntity> GetTrigger(IContext<AudioEntity> context) =>
        context.CreateCollector(AudioMatcher.RequestPlaySound.Added());

    protected override bool Filter(AudioEntity entity) => entity.hasRequestPlaySound;

    protected override void Execute(List<AudioEntity> entities)
    {
        var channels = _channels.GetEntities(_buffer);
        foreach (var request in entities)
        {
            var next = _listener.soundChannelIndex.value;
            ChannelPlayback.Play(channels[next].soundChannel.value, request.requestPlaySound.value, request);
            request.Destroy();
            _listener.ReplaceSoundChannelIndex(next + 1 > AudioSettings.SoundChannelsCount - 1 ? 0 : next + 1);
        }
        _buffer.Clear();
    }
}
