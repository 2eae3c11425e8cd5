/*
 * Each run takes the arrows that are at the bow and have a shooting power, and stores distance,
 * angle, speed and flight time on them. Predict splits the flight at its highest point, timing the
 * climb and the fall separately.
 */
using Core.Configs;
using Ecs;
using Engine;

namespace Main.BattleModule;

/// <summary>
/// Predicts where the drawn arrow would come down on the level's ground: launched at the camera's elevation with
/// the speed of the draw, without drag.
/// </summary>
public sealed class ArrowBallisticCalculatorSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _drawnArrows;
    private readonly List<GameEntity> _buffer = [];

    public ArrowBallisticCalculatorSystem(Contexts contexts)
    {
        _game = contexts.game;
        _drawnArrows = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.WeaponShootingPower, GameMatcher.ArrowAtBow));
    }

    public void Execute()
    {
        foreach (var arrow in _drawnArrows.GetEntities(_buffer))
            Predict(arrow);
        _buffer.Clear();
    }

    private void Predict(GameEntity arrow)
    {
        var cameraRotation = _game.cameraEntity!.cameraView.Value.camera.transform.rotation;
        // Pitch counts downwards here, so its sign is turned below: 330 with a negative quaternion
        // X becomes 30, and 10 becomes -10.
        var euler = Rotation.ToEuler(cameraRotation);
        // Degrees above the horizon.
        var angle = cameraRotation.X < 0f ? 360f - euler.X : -euler.X;
        var speed = RootConfig.Instance.playerConfig.maxShootPower.Z * arrow.weaponShootingPower.value;
        var height = arrow.transform.value.position.Y - _game.navMeshEntity!.levelHeight.value;
        var gravity = Physics.gravity.Length();
        var theta = angle * Mathf.Deg2Rad;
        var rise = speed * MathF.Sin(theta);
        // Fall time from the peak, which lies rise * rise / (2 * gravity) above the launch point.
        // With gravity 10, speed 20, angle 30 and height 0, rise is 10, the peak 5, descent 1,
        // time 2 and distance about 34.6.
        var descent = MathF.Sqrt(2f / gravity * (height + rise * rise / (2f * gravity)));
        var distance = speed * speed * MathF.Sin(2f * theta) / (2f * gravity) + speed * MathF.Cos(theta) * descent;
        var time = rise / gravity + descent;
        arrow.ReplaceArrowBallistic(distance, angle, speed, time);
    }
}
