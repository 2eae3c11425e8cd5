using Ecs;
using Main.EnemiesModule;
using System.Numerics;

namespace Main.LevelModule;

/// <summary>
/// An enemy that comes within 2 units of a gate costs it one point and dies: the gate gets 1 damage while it
/// stands, the enemy 9999. The damage system applies both later in the frame.
/// </summary>
public sealed class CheckGateDamage : IExecuteSystem
{
    public const float ReachDistance = 2f;
    public const float EnemyDamage = 9999f;

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _gates;
    private readonly IGroup<GameEntity> _enemies;

    public CheckGateDamage(Contexts contexts)
    {
        _contexts = contexts;
        _gates = contexts.game.GetGroup(GameMatcher.Gate);
        _enemies = contexts.game.GetGroup(GameMatcher.BaseEnemy);
    }

    public void Execute()
    {
        if (_contexts.game.waweEntity is not { } waveEntity || waveEntity.waweInfo.All_spawn_enemy < 1)
            return;

        foreach (var enemy in _enemies.GetEntities())
        {
            foreach (var gate in _gates.GetEntities())
            {
                if (Vector3.Distance(enemy.transform.value.position, gate.transform.value.position) >= ReachDistance || !(enemy.health.value > 0f))
                    continue;
                if (gate.health.value > 0f)
                    gate.AddDamageOrSum(1f);
                enemy.AddDamageOrSum(EnemyDamage);
            }
        }
    }
}
