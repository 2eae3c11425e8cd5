/*
 * Each frame finds the carried shields with no health left and tells the enemy carrying them to
 * lose them.
 */
using Ecs;

namespace Main.EnemiesModule;

/// <summary>A carried shield whose health has run out breaks into debris.</summary>
public sealed class ShieldDestroySystem : IInitializeSystem, IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly List<GameEntity> _buffer = [];
    private IGroup<GameEntity> _shields = null!;

    public ShieldDestroySystem(Contexts contexts) => _contexts = contexts;

    public void Initialize() =>
        _shields = _contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Gear, GameMatcher.Shield, GameMatcher.Health, GameMatcher.CarriedByBaseEnemy));

    public void Execute()
    {
        // Iterates over a copy in the buffer, so the loop does not depend on the group staying
        // unchanged while shields are lost.
        foreach (var shield in _shields.GetEntities(_buffer))
        {
            if (!(shield.health.value > 0f))
                shield.carriedByBaseEnemy.viewer.LoseShield(true);
        }

        _buffer.Clear();
    }
}
