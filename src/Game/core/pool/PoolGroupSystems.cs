using Ecs;

namespace Core.Services.GamePool;

/// <summary>The pool's systems in the game loop: the clear request first, then the lifetimes.</summary>
public sealed class PoolGroupSystems : Systems
{
    public PoolGroupSystems(Contexts contexts)
    {
        Add(new PoolClearSystem(contexts));
        Add(new PoolLifetimeSystem());
    }
}
