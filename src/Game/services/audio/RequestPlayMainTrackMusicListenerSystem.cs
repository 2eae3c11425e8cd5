/*
 * Answers main theme requests: the clip is compared with what the main channel's source holds,
 * played if need be, and the request entity destroyed. The channel is looked up at construction,
 * so it must have been built by then.
 */
using Ecs;

namespace Core.SystemsGroup.Audio;

/// <summary>Plays the requested clip on the main channel, unless it already plays there: the theme goes on without a restart.</summary>
public sealed class RequestPlayMainTrackMusicListenerSystem : ReactiveSystem<AudioEntity>
{
    private readonly AudioEntity _mainChannel;

    public RequestPlayMainTrackMusicListenerSystem(Contexts contexts)
        : base(contexts.audio) =>
        _mainChannel = MusicChannels.Main(contexts.audio);

    protected override ICollector<AudioEntity> GetTrigger(IContext<AudioEntity> context) =>
        context.CreateCollector(AudioMatcher.RequestPlayMainTrackMusic.Added());

    protected override bool Filter(AudioEntity entity) => entity.hasRequestPlayMainTrackMusic;

    protected override void Execute(List<AudioEntity> entities)
    {
        var request = entities[0];
        var clip = request.requestPlayMainTrackMusic.value;
        var source = _mainChannel.musicChannel.value;
        // A stopped source can still hold the clip, so both tests are needed. When playback is
        // skipped, the request's own loop and volume are not passed on either.
        if (!source.isPlaying || source.clip != clip)
            ChannelPlayback.Play(source, clip, request);
        request.Destroy();
    }
}
