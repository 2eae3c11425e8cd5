/*
 * Gives the base class its victory trigger and its clip; RequestPlaySideTrackMusicListenerSystem
 * then plays the request that the base creates from them.
 */
using Core.Configs;
using Ecs;
using Engine;

namespace Core.SystemsGroup.Audio;

/// <summary>A victory asks for the win music.</summary>
public sealed class PlayMusicWinListenerSystem : PlaySideTrackListenerSystem
{
    public PlayMusicWinListenerSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override AudioClip? Track => RootConfig.Instance.audioSettings.WinMusic;

    protected override ICollector<StateEntity> GetTrigger(IContext<StateEntity> context) =>
        context.CreateCollector(StateMatcher.Victory.Added());
}
