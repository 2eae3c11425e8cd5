/*
 * Each frame finds the carried helmets with no health left and has the enemy carrying them lose
 * them.
 */
using Ecs;

namespace Main.EnemiesModule;

/// <summary>A carried helmet whose health has run out is knocked off.</summary>
public sealed class HelmDestroySystem : IInitializeSystem, IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly List<GameEntity> _buffer = [];
    private IGroup<GameEntity> _helmets = null!;

    public HelmDestroySystem(Contexts contexts) => _contexts = contexts;

    /// <summary>
    /// Must run before Execute, which reads this group. Helmets no longer carried fall outside it,
    /// so they are not handled again.
    /// </summary>
    public void Initialize() =>
        _helmets = _contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Gear, GameMatcher.Helm, GameMatcher.Health, GameMatcher.CarriedByBaseEnemy));

    public void Execute()
    {
        foreach (var helmet in _helmets.GetEntities(_buffer))
        {
            if (!(helmet.health.value > 0f))
                helmet.carriedByBaseEnemy.viewer.LoseHelm();
        }

        _buffer.Clear();
    }
}
