using Core.Configs;
using Ecs;

namespace Core.SystemsGroup.Audio;

/// <summary>
/// Plays each requested side track on the next side channel in turn, times it by its clip's length and
/// asks the main theme to step back under it.
/// </summary>
public sealed class RequestPlaySideTrackMusicListenerSystem : ReactiveSystem<AudioEntity>
{
    private readonly AudioEntity _listener;
    private readonly AudioEntity _mainChannel;
    private readonly IGroup<AudioEntity> _sideChannels;
    private readonly List<AudioEntity> _buffer = [];

    public RequestPlaySideTrackMusicListenerSystem(Contexts contexts)
        : base(contexts.audio)
    {
        _listener = MusicChannels.Listener(contexts.audio);
        _mainChannel = MusicChannels.Main(contexts.audio);
        _sideChannels = MusicChannels.Side(contexts.audio);
    }

    protected override ICollector<AudioEntity> GetTrigger(IContext<AudioEntity> context) =>
        context.CreateCollector(AudioMatcher.RequestPlaySideTrackMusic.Added());

    protected override bool Filter(AudioEntity entity) => entity.hasRequestPlaySideTrackMusic;

    protected override void Execute(List<AudioEntity> entities)
    {
        foreach (var request in entities)
        {
            var next = _listener.sideMusicChannelIndex.value;
            var i = 0;
            foreach (var channel in _sideChannels.GetEntities(_buffer))
            {
                i++;
                Dbg.LogMagenta(string.Format("index={0}, i={1}", next, i));
                if (i != next)
                    continue;
                var clip = request.requestPlaySideTrackMusic.value;
                ChannelPlayback.Play(channel.musicChannel.value, clip, request);
                channel.ReplaceClipLength(clip.length);
                request.Destroy();
                _listener.ReplaceSideMusicChannelIndex(next + 1 > AudioSettings.MusicChannelsCount - 1 ? 1 : next + 1);
                var settings = RootConfig.Instance.audioSettings;
                // A fade asked earlier in this frame, by a side track that has just ended, gives way to this one.
                _mainChannel.ReplaceRequestFadeVolume(settings.FadeInTime, settings.FadeInVolume);
                break;
            }
        }
        _buffer.Clear();
    }
}
