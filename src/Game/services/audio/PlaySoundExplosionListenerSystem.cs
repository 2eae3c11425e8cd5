/*
 * Turns each newly added DoExplode into a sound request, which RequestPlaySoundListenerSystem
 * plays on its next channel.
 */
using Core.Configs;
using Ecs;

namespace Core.SystemsGroup.Audio;

/// <summary>Every explosion booms.</summary>
public sealed class PlaySoundExplosionListenerSystem : ReactiveSystem<GameEntity>
{
    private readonly AudioContext _audio;

    public PlaySoundExplosionListenerSystem(Contexts contexts)
        : base(contexts.game) =>
        _audio = contexts.audio;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.DoExplode.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        // The clip is asked for anew for each explosion, so two in one frame make two requests,
        // each taking its own turn in the channel cycle.
        foreach (var _ in entities)
            SoundRequests.Play(_audio, RootConfig.Instance.audioSettings.Explosion(-1));
    }
}
