using Core.Configs;
using Ecs;

namespace Core.SystemsGroup.Audio;

/// <summary>A reload that ends while the finger is still down on the active bow starts the next draw's creak.</summary>
public sealed class PlaySoundWeaponChargeWhenReloadCompleteListenerSystem : ReactiveSystem<GameEntity>
{
    private readonly AudioContext _audio;

    public PlaySoundWeaponChargeWhenReloadCompleteListenerSystem(Contexts contexts)
        : base(contexts.game) =>
        _audio = contexts.audio;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.WeaponCharged.Removed());

    protected override bool Filter(GameEntity entity) => entity.isWeapon && entity.isWeaponStateActivate && entity.isTrigger;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var _ in entities)
            SoundRequests.Play(_audio, RootConfig.Instance.audioSettings.BowCharge(0));
    }
}
