using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>The surfaces and agents of one world.</summary>
internal sealed class NavigationRegistry
{
    private static readonly ConditionalWeakTable<World, NavigationRegistry> registries = new();

    public static NavigationRegistry Of(World world) => registries.GetValue(world, static _ => new NavigationRegistry());

    public List<NavMeshSurface> surfaces { get; } = new();
    public List<NavMeshAgent> agents { get; } = new();

    /// <summary>The first built surface whose grid holds a walkable cell near the point, or none.</summary>
    public NavMeshSurface? SurfaceAt(System.Numerics.Vector3 point, float reach)
    {
        foreach (var surface in surfaces)
        {
            if (surface.grid is { } grid && grid.NearestWalkable(point, reach) != NavGrid.NoCell) return surface;
        }
        return null;
    }
}
