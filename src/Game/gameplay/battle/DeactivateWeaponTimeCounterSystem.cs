using Core.Configs;
using Ecs;
using Engine;

namespace Main.BattleModule;

/// <summary>A bow left idle in first person for longer than the configured delay sends the view back to third person.</summary>
public sealed class DeactivateWeaponTimeCounterSystem : IExecuteSystem
{
    private readonly GameContext _game;

    public DeactivateWeaponTimeCounterSystem(Contexts contexts) => _game = contexts.game;

    public void Execute()
    {
        var weapon = _game.weaponEntity;
        var camera = _game.cameraEntity;
        if (weapon is null || camera is null || weapon.isTrigger || !weapon.isWeaponStateActivate || !camera.isCameraFirstPersonState)
            return;
        var idle = weapon.delayReturnToThirdPersonView.value + Time.deltaTime;
        weapon.ReplaceDelayReturnToThirdPersonView(idle);
        if (idle <= RootConfig.Instance.playerConfig.delayBeforeOutToThirdPersonView)
            return;
        camera.isCameraRequestThirdPersonState = true;
        weapon.ReplaceDelayReturnToThirdPersonView(0f);
    }
}
