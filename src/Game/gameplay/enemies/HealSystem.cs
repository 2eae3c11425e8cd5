using Ecs;

namespace Main.EnemiesModule;

/// <summary>Adds this frame's healing to the health, up to its maximum.</summary>
public sealed class HealSystem : IInitializeSystem, IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly List<GameEntity> _buffer = [];
    private IGroup<GameEntity> _healed = null!;

    public HealSystem(Contexts contexts) => _contexts = contexts;

    public void Initialize() => _healed = _contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Health, GameMatcher.Heal));

    public void Execute()
    {
        // The group changes every frame; a buffer of our own keeps that from allocating.
        foreach (var entity in _healed.GetEntities(_buffer))
        {
            var health = entity.health;
            health.value = MathF.Min(health.value + entity.heal.value, health.max);
        }

        _buffer.Clear();
    }
}
