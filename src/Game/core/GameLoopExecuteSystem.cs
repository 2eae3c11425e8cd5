using Ecs;

namespace Core;

/// <summary>Opens the game loop; it has no work of its own.</summary>
public sealed class GameLoopExecuteSystem : IExecuteSystem
{
    // Built like every child of the loop, from the contexts, though it needs nothing from them.
    public GameLoopExecuteSystem(Contexts contexts)
    {
        _ = contexts;
    }

    public void Execute()
    {
    }
}
