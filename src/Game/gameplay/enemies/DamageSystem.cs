using Ecs;

namespace Main.EnemiesModule;

/// <summary>Takes the damage gathered this frame off the health; a shield loses one point per frame it is hit, whatever the damage.</summary>
public sealed class DamageSystem : IInitializeSystem, IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly List<GameEntity> _buffer = [];
    private IGroup<GameEntity> _damaged = null!;

    public DamageSystem(Contexts contexts) => _contexts = contexts;

    public void Initialize() => _damaged = _contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Health, GameMatcher.Damage));

    public void Execute()
    {
        // The group changes every frame; a buffer of our own keeps that from allocating.
        foreach (var entity in _damaged.GetEntities(_buffer))
        {
            var health = entity.health;
            if (entity.hasShield)
            {
                health.value -= 1f;
                entity.shield.viewer.Show_the_crack((int)health.value);
            }
            else
            {
                health.value -= entity.damage.value;
            }
        }

        _buffer.Clear();
    }
}
