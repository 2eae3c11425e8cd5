using Engine;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.Soak;

/// <summary>What the game holds between levels: Game entities, scene objects, root objects, idle pooled objects, and the managed heap after a full collection.</summary>
public sealed record Footprint(int gameEntities, int sceneObjects, int roots, int pooled, long heap)
{
    public static Footprint Of(GameTestWorld game)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var roots = game.world.rootObjects;
        var pool = roots.FirstOrDefault(root => root.name == Core.Services.GamePool.GamePool.MainPoolName + "Parent");
        return new Footprint(game.contexts.game.count, roots.Sum(CountWithChildren), roots.Count, pool?.transform.childCount ?? 0, GC.GetTotalMemory(true));
    }

    private static int CountWithChildren(SceneObject root)
    {
        var count = 1;
        for (var i = 0; i < root.transform.childCount; i++)
            count += CountWithChildren(root.transform.GetChild(i).sceneObject);
        return count;
    }
}
