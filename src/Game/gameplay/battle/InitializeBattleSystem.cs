using Core.Configs;
using Ecs;
using Engine;

namespace Main.BattleModule;

/// <summary>
/// At every camera set-up (every level load) the weapon is built afresh: a new bow under the camera group's
/// bow mount, hidden, deactivated and reloading, so the first arrow is nocked one reload time later.
/// </summary>
public sealed class InitializeBattleSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public InitializeBattleSystem(Contexts contexts)
        : base(contexts.game) =>
        _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CameraView.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var bowPosition = _game.cameraEntity!.cameraView.Value.bowPosition;
        var weapon = _game.weaponEntity ?? throw new InvalidOperationException("The weapon entity has not been created.");
        if (weapon.hasBow)
            weapon.bow.value.sceneObject.Destroy();

        var bowObject = Scene.Instantiate(RootConfig.Instance.playerConfig.RequestDefaultBow(), bowPosition);
        var bow = bowObject.GetBehaviour<BowView>()
            ?? throw new InvalidOperationException($"The bow template '{bowObject.name}' has no {nameof(BowView)}.");

        weapon.RemoveAllComponents();
        weapon.isWeapon = true;
        bow.Initialize(weapon);
        weapon.AddBow(bow);
        weapon.AddTransform(bowPosition);
        weapon.AddWeaponActivateListener(bow);
        weapon.AddWeaponShootListener(bow);
        weapon.AddWeaponShootingPowerListener(bow);
        weapon.AddWeaponActivate(false);
        weapon.AddDelayReturnToThirdPersonView(0f);
        weapon.AddWeaponShootingPower(0f);
        weapon.AddWeaponReloadTime(0f);
        weapon.isWeaponReloading = true;
        weapon.isWeaponStateDeactivate = true;
    }
}
