using Ecs;

namespace Core.SystemsGroup.GameStore;

/// <summary>The turn of an unlock's reveal in the frame, between the purchases and the selection; an unlock is shown at once, so it has nothing to do.</summary>
public sealed class UnlockRandomStoreItemVisualSystem : IExecuteSystem
{
    // Built like every child of the loop, from the contexts, though it needs nothing from them.
    public UnlockRandomStoreItemVisualSystem(Contexts contexts)
    {
        _ = contexts;
    }

    public void Execute()
    {
    }
}
