/*
 * Gives the base class its defeat trigger and its clip; the base creates the side track request,
 * or none while the clip is null.
 */
using Core.Configs;
using Ecs;
using Engine;

namespace Core.SystemsGroup.Audio;

/// <summary>A defeat asks for the fail music.</summary>
public sealed class PlayMusicFailListenerSystem : PlaySideTrackListenerSystem
{
    public PlayMusicFailListenerSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override AudioClip? Track => RootConfig.Instance.audioSettings.FailMusic;

    protected override ICollector<StateEntity> GetTrigger(IContext<StateEntity> context) =>
        context.CreateCollector(StateMatcher.Defeat.Added());
}
