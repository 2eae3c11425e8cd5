using Core.Configs;
using Ecs;

namespace Core.SystemsGroup.Audio;

/// <summary>The finger going down on the active bow, not yet fully drawn, starts the draw's creak.</summary>
public sealed class PlaySoundWeaponChargeListenerSystem : ReactiveSystem<GameEntity>
{
    private readonly AudioContext _audio;

    public PlaySoundWeaponChargeListenerSystem(Contexts contexts)
        : base(contexts.game) =>
        _audio = contexts.audio;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Trigger.Added());

    // The camera carries the trigger too; only the weapon's counts.
    protected override bool Filter(GameEntity entity) => entity.isWeapon && entity.isWeaponStateActivate && !entity.isWeaponCharged;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var _ in entities)
            SoundRequests.Play(_audio, RootConfig.Instance.audioSettings.BowCharge(0));
    }
}
