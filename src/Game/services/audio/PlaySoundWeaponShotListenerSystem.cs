using Core.Configs;
using Ecs;

namespace Core.SystemsGroup.Audio;

/// <summary>The shot ends the draw's creak on every channel that plays it; the shot itself makes no sound of its own.</summary>
public sealed class PlaySoundWeaponShotListenerSystem : ReactiveSystem<GameEntity>
{
    private readonly AudioContext _audio;

    public PlaySoundWeaponShotListenerSystem(Contexts contexts)
        : base(contexts.game) =>
        _audio = contexts.audio;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.WeaponShoot.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var _ in entities)
            SoundRequests.Stop(_audio, RootConfig.Instance.audioSettings.BowCharge(0));
    }
}
