using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The walkable surface of the scene, built from its solid colliders: fixed ones and those of kinematic bodies,
/// but never those of dynamic bodies or of objects that walk with a <see cref="NavMeshAgent"/>. Ground and
/// obstacles need no marking: a cell is walkable where its floor has head room and no ledge or wall is nearer
/// than the agent radius.
/// </summary>
public sealed class NavMeshSurface : Behaviour
{
    private readonly List<Collider> sourceColliders = new();
    /// <summary>The boxes the grid was built from, one per source collider.</summary>
    private List<NavObstacleBox> sources = new();
    private List<NavObstacleBox> scratch = new();
    private int seenColliderVersion = -1;
    private NavGridBuilder builder = new();
    private readonly HashSet<NavObstacleBox> boxesBefore = new();
    private readonly HashSet<NavObstacleBox> boxesAfter = new();

    /// <summary>The side of one grid cell.</summary>
    public float cellSize { get; set; } = NavGridSettings.Default.cellSize;
    public float agentRadius { get; set; } = NavGridSettings.Default.agentRadius;
    public float agentHeight { get; set; } = NavGridSettings.Default.agentHeight;
    /// <summary>The highest step between neighbouring floors that an agent walks up or down.</summary>
    public float agentClimb { get; set; } = NavGridSettings.Default.agentClimb;
    /// <summary>The layers whose colliders shape the surface.</summary>
    public int layerMask { get; set; } = Physics.AllLayers;

    /// <summary>Grows each time the surface changes; agents re-plan when it does.</summary>
    public int version { get; private set; }

    internal NavGrid? grid { get; private set; }
    internal NavPathfinder pathfinder { get; private set; } = new();

    /// <summary>Builds the surface from the scene as it is now.</summary>
    public void BuildNavMesh()
    {
        var physics = PhysicsWorld.Of(world);
        CollectSources(physics, sources);
        BuildFromSources(physics);
    }

    /// <summary>Rebuilds the surface when its colliders came, went or moved since the last build; otherwise costs little.</summary>
    public void UpdateNavMesh()
    {
        var physics = PhysicsWorld.Of(world);
        if (grid is null)
        {
            BuildNavMesh();
            return;
        }
        if (physics.colliderVersion == seenColliderVersion && !AnySourceMoved()) return;
        seenColliderVersion = physics.colliderVersion;
        CollectSources(physics, scratch);
        if (CollectionsMarshal.AsSpan(scratch).SequenceEqual(CollectionsMarshal.AsSpan(sources))) return;
        var changed = ChangedArea(sources, scratch);
        (sources, scratch) = (scratch, sources);
        if (changed is not { } area) return;
        grid = builder.Update(sources, area, Settings(), grid);
        version++;
    }

    /// <summary>A copy builds a surface of its own.</summary>
    protected internal override void OnCopied(CopyMap map)
    {
        grid = null;
        builder = new NavGridBuilder();
        pathfinder = new NavPathfinder();
        seenColliderVersion = -1;
    }

    protected internal override void OnEnable() => NavigationRegistry.Of(world).surfaces.Add(this);

    protected internal override void OnDisable() => NavigationRegistry.Of(world).surfaces.Remove(this);

    private void BuildFromSources(PhysicsWorld physics)
    {
        seenColliderVersion = physics.colliderVersion;
        // The grid is rebuilt in place: agents read it afresh each update, and the version tells them to re-plan.
        grid = builder.Build(sources, Settings(), grid);
        version++;
    }

    private NavGridSettings Settings() => new(cellSize, agentRadius, agentHeight, agentClimb);

    /// <summary>The box around every box that is in one list and not the other, or none when both hold the same boxes.</summary>
    private NavObstacleBox? ChangedArea(List<NavObstacleBox> before, List<NavObstacleBox> after)
    {
        boxesBefore.Clear();
        boxesAfter.Clear();
        foreach (var box in before) boxesBefore.Add(box);
        foreach (var box in after) boxesAfter.Add(box);
        NavObstacleBox? area = null;
        foreach (var box in before)
        {
            if (!boxesAfter.Contains(box)) area = Around(area, box);
        }
        foreach (var box in after)
        {
            if (!boxesBefore.Contains(box)) area = Around(area, box);
        }
        return area;
    }

    private static NavObstacleBox Around(NavObstacleBox? area, NavObstacleBox box) =>
        area is { } sofar ? new NavObstacleBox(Vector3.Min(sofar.min, box.min), Vector3.Max(sofar.max, box.max)) : box;

    /// <summary>Fills <paramref name="into"/> and <see cref="sourceColliders"/> with the colliders that shape the surface.</summary>
    private void CollectSources(PhysicsWorld physics, List<NavObstacleBox> into)
    {
        physics.Refresh();
        into.Clear();
        sourceColliders.Clear();
        foreach (var collider in physics.activeColliders)
        {
            if (!Shapes(collider)) continue;
            var bounds = collider.bounds;
            into.Add(new NavObstacleBox(bounds.min, bounds.max));
            sourceColliders.Add(collider);
        }
    }

    private bool AnySourceMoved()
    {
        for (var i = 0; i < sourceColliders.Count; i++)
        {
            var bounds = sourceColliders[i].bounds;
            if (new NavObstacleBox(bounds.min, bounds.max) != sources[i]) return true;
        }
        return false;
    }

    private bool Shapes(Collider collider)
    {
        if (collider.isTrigger || (layerMask & (1 << collider.sceneObject.layer)) == 0) return false;
        if (collider.attachment is { isKinematic: false }) return false;
        return collider.GetBehaviourInParent<NavMeshAgent>() is null;
    }
}
