using Ecs;

namespace Main.EnemiesModule;

/// <summary>Adds this frame's healing to the health, up to its maximum.</summary>
public sealed class HealSystem : IInitializeSystem, IExecuteSystem
{
    private readonly Contexts _contexts;
    private IGroup<GameEntity> _healed = null!;

    public HealSystem(Contexts contexts) => _contexts = contexts;

    public void Initialize() => _healed = _contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Health, GameMatcher.Heal));

    public void Execute()
    {
        foreach (var entity in _healed)
        {
            var health = entity.health;
            health.value = MathF.Min(health.value + entity.heal.value, health.max);
        }
    }
}
