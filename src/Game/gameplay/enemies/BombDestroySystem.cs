using Ecs;

namespace Main.EnemiesModule;

/// <summary>A bomb whose health has run out goes off once: carried ones are dropped first. The blast follows next frame.</summary>
public sealed class BombDestroySystem : IInitializeSystem, IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly List<GameEntity> _buffer = [];
    private IGroup<GameEntity> _carriedBombs = null!;
    private IGroup<GameEntity> _groundBombs = null!;

    public BombDestroySystem(Contexts contexts) => _contexts = contexts;

    public void Initialize()
    {
        _carriedBombs = _contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Gear, GameMatcher.Bomb, GameMatcher.Health, GameMatcher.CarriedByBaseEnemy));
        _groundBombs = _contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Gear, GameMatcher.Bomb, GameMatcher.Health).NoneOf(GameMatcher.CarriedByBaseEnemy));
    }

    public void Execute()
    {
        // Dropping a bomb moves it from one group to the other.
        foreach (var bomb in _carriedBombs.GetEntities(_buffer))
        {
            if (!SetOff(bomb))
                continue;
            bomb.carriedByBaseEnemy.viewer.LoseBomb();
            bomb.bomb.viewer.Boom();
        }

        foreach (var bomb in _groundBombs.GetEntities(_buffer))
        {
            if (SetOff(bomb))
                bomb.bomb.viewer.Boom();
        }

        _buffer.Clear();
    }

    private static bool SetOff(GameEntity bomb)
    {
        if (bomb.health.value > 0f || bomb.detonatePlayerExplodeBomb.value)
            return false;
        bomb.detonatePlayerExplodeBomb.value = true;
        bomb.isDoExplode = true;
        return true;
    }
}
