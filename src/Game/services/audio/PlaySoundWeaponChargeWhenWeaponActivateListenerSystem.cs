/*
 * Asks for the bow's charge sound when WeaponActivate is added to a weapon whose activate state is
 * set. The clip is the one PlaySoundWeaponShotListenerSystem asks to stop, so the two must go on
 * naming the same clip.
 */
using Core.Configs;
using Ecs;

namespace Core.SystemsGroup.Audio;

/// <summary>The bow raised into first person creaks.</summary>
public sealed class PlaySoundWeaponChargeWhenWeaponActivateListenerSystem : ReactiveSystem<GameEntity>
{
    private readonly AudioContext _audio;

    public PlaySoundWeaponChargeWhenWeaponActivateListenerSystem(Contexts contexts)
        : base(contexts.game) =>
        _audio = contexts.audio;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.WeaponActivate.Added());

    protected override bool Filter(GameEntity entity) => entity.isWeapon && entity.isWeaponStateActivate;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var _ in entities)
            SoundRequests.Play(_audio, RootConfig.Instance.audioSettings.BowCharge(0));
    }
}
