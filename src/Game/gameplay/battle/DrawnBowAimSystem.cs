using System.Numerics;
using Core.Configs;
using Ecs;
using Engine;

namespace Main.BattleModule;

/// <summary>
/// While the bow is drawn it turns, with its arrow, so that a release at the draw's speed flies through the point
/// under the crosshair, lifting for far points and weak draws; otherwise it hangs as its mount holds it.
/// </summary>
public sealed class DrawnBowAimSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _bows;
    private readonly List<GameEntity> _buffer = [];
    private readonly CrosshairSight _sight = new();

    public DrawnBowAimSystem(Contexts contexts)
    {
        _game = contexts.game;
        _bows = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Weapon, GameMatcher.Bow));
    }

    public void Execute()
    {
        foreach (var weapon in _bows.GetEntities(_buffer))
        {
            var bow = weapon.bow.value;
            if (!IsDrawn(weapon) || _game.cameraEntity is not { hasCameraView: true } camera)
            {
                bow.TurnFromRest(Quaternion.Identity);
                continue;
            }
            var player = RootConfig.Instance.playerConfig;
            var force = WeaponShootSystem.ShotForce(player.minShootPower, player.maxShootPower, weapon.weaponShootingPower.value);
            var launch = new ArrowLaunch(bow, weapon.arrow.value, force);
            var point = _sight.PointUnder(camera.cameraView.Value.camera);
            bow.TurnFromRest(BallisticAim.TurnThrough(launch, point));
        }
        _buffer.Clear();
    }

    // Usable, with an arrow on the string, pulled back at least a little.
    private static bool IsDrawn(GameEntity weapon) =>
        weapon.isWeaponStateActivate && weapon.hasArrow && weapon.arrow.value.gameEntity is not null
        && weapon.hasWeaponShootingPower && weapon.weaponShootingPower.value > 0f;
}
