/*
 * Turns each newly added ArrowFlyUpdate into a sound request, which RequestPlaySoundListenerSystem
 * plays on its next channel.
 */
using Core.Configs;
using Ecs;

namespace Core.SystemsGroup.Audio;

/// <summary>An arrow that starts flying whooshes.</summary>
public sealed class PlaySoundArrowFlyListenerSystem : ReactiveSystem<GameEntity>
{
    private readonly AudioContext _audio;

    public PlaySoundArrowFlyListenerSystem(Contexts contexts)
        : base(contexts.game) =>
        _audio = contexts.audio;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ArrowFlyUpdate.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        // The entity itself is not read, only counted: three arrows collected together make three
        // requests and so take three turns of the channel cycle.
        foreach (var _ in entities)
            SoundRequests.Play(_audio, RootConfig.Instance.audioSettings.ArrowFlying(-1));
    }
}
