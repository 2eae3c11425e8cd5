using Ecs;

namespace Main.EnemiesModule;

/// <summary>Kills every enemy whose health has run out.</summary>
public sealed class EnemyDeathSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _livingEnemies;
    private readonly List<GameEntity> _buffer = [];

    public EnemyDeathSystem(Contexts contexts) =>
        _livingEnemies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.BaseEnemy, GameMatcher.Health).NoneOf(GameMatcher.EnemyDeath));

    public void Execute()
    {
        // A killed enemy leaves the group.
        foreach (var enemy in _livingEnemies.GetEntities(_buffer))
        {
            if (!(enemy.health.value > 0f))
                enemy.baseEnemy.viewer.KillEnemy();
        }

        _buffer.Clear();
    }
}
