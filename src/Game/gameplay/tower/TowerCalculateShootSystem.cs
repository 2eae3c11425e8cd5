using System.Numerics;
using Ecs;
using Engine;

namespace Main.TowerModule;

/// <summary>
/// Aims each tower at where its target will be a little later: the arrow leaves level, at the speed that lets
/// it drop from the tower to the target over the distance between them, turned towards the target.
/// </summary>
public sealed class TowerCalculateShootSystem : IExecuteSystem
{
    public const float Lead = 1.1f;
    public const float SpeedWithoutDrop = 150f;

    private readonly IGroup<GameEntity> _aiming;
    private readonly List<GameEntity> _buffer = [];

    public TowerCalculateShootSystem(Contexts contexts) =>
        _aiming = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Companion, GameMatcher.ArrowBallisticTargetTransform, GameMatcher.Transform, GameMatcher.CompanionEnemyTarget));

    /// <summary>The launch velocity from <paramref name="tower"/> at a target that will be at <paramref name="target"/>.</summary>
    public static Vector3 LaunchVelocity(Vector3 tower, Vector3 target)
    {
        var distance = Vector2.Distance(new Vector2(target.X, target.Z), new Vector2(tower.X, tower.Z));
        var drop = tower.Y - target.Y;
        var speed = MathF.Sqrt(Physics.gravity.Length() * 0.5f * distance * distance / drop);
        if (!(drop > 0f) || float.IsNaN(speed))
            speed = SpeedWithoutDrop;
        return Vector3.Transform(new Vector3(0f, 0f, speed), Rotation.AngleAxis(Yaw(tower, target), Vector3.UnitY));
    }

    public void Execute()
    {
        foreach (var tower in _aiming.GetEntities(_buffer))
        {
            if (tower.companionEnemyTarget.enemyEntity is not { hasBaseEnemy: true } enemy)
            {
                tower.RemoveArrowBallisticTargetTransform();
                break;
            }

            var ahead = tower.arrowBallisticTargetTransform.value.position + Lead * enemy.baseEnemy.viewer.GetVelocity();
            tower.ReplaceVelocity(LaunchVelocity(tower.transform.value.position, ahead));
        }

        _buffer.Clear();
    }

    // Degrees from the world's forward axis, positive to the right.
    private static float Yaw(Vector3 tower, Vector3 target)
    {
        var across = new Vector3(target.X - tower.X, 0f, target.Z - tower.Z);
        if (across.LengthSquared() < 1e-12f)
            return 0f;
        var angle = MathF.Acos(Math.Clamp(Vector3.Normalize(across).Z, -1f, 1f)) * Mathf.Rad2Deg;
        return target.X > tower.X ? angle : -angle;
    }
}
