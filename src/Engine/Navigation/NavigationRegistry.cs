using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>The surfaces and agents of one world.</summary>
internal sealed class NavigationRegistry
{
    private static readonly ConditionalWeakTable<World, NavigationRegistry> registries = new();

    public static NavigationRegistry Of(World world) => registries.GetValue(world, static _ => new NavigationRegistry());

    public List<NavMeshSurface> surfaces { get; } = new();
    public List<NavMeshAgent> agents { get; } = new();

    private System.Numerics.Vector3[] positions = [];

    /// <summary>Where each agent stands now, in the order of <see cref="agents"/>; valid until an agent moves.</summary>
    public ReadOnlySpan<System.Numerics.Vector3> AgentPositions()
    {
        if (positions.Length < agents.Count) positions = new System.Numerics.Vector3[agents.Count * 2];
        for (var i = 0; i < agents.Count; i++) positions[i] = agents[i].transform.position;
        return positions.AsSpan(0, agents.Count);
    }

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
