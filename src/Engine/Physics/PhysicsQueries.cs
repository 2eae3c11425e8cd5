using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// Ray casts and sphere overlaps against the colliders as of the last physics step (and any enabled since).
/// Triggers are found unless a ray leaves them out; disabled colliders are not. The filters are made once and read
/// the query's mask and choices from fields, so a query allocates nothing.
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly PhysicsWorld physics;
    private readonly DynamicTree.RayCastFilterPre acceptShape;
    private readonly DynamicTree.RayCastFilterPost acceptHit;
    private readonly List<IDynamicTreeProxy> candidates = new();
    private int mask;
    private bool withTriggers;
    private Predicate<Collider>? accepted;

    public PhysicsQueries(PhysicsWorld physics)
    {
        this.physics = physics;
        acceptShape = AcceptShape;
        acceptHit = AcceptHit;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask,
        QueryTriggerInteraction triggers, Predicate<Collider>? accept)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f || !(maxDistance > 0f)) return false;
        physics.RefreshIfChanged();
        var unit = Vector3.Normalize(direction);
        mask = layerMask;
        withTriggers = triggers == QueryTriggerInteraction.Collide;
        accepted = accept;
        var tree = physics.jitter.DynamicTree;
        bool found;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float distance;
        try
        {
            found = float.IsPositiveInfinity(maxDistance)
                ? tree.RayCast(origin, unit, acceptShape, acceptHit, out proxy, out normal, out distance)
                : tree.RayCast(origin, unit, maxDistance, acceptShape, acceptHit, out proxy, out normal, out distance);
        }
        finally
        {
            // The caller's filter is not kept beyond its query.
            accepted = null;
        }
        if (!found || proxy is not RigidBodyShape shape || !physics.TryGetCollider(shape, out var collider)) return false;
        hit = new RaycastHit(collider, origin + unit * distance, normal, distance);
        return true;
    }

    /// <summary>Adds to <paramref name="results"/> every collider that overlaps the sphere; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask)
    {
        physics.RefreshIfChanged();
        var start = results.Count;
        var reach = new JVector(radius);
        JVector at = center;
        var box = new JBoundingBox(at - reach, at + reach);
        candidates.Clear();
        physics.jitter.DynamicTree.Query(candidates, box);
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, PhysicsWorld.MinimumSize));
        var identity = JQuaternion.Identity;
        foreach (var proxy in candidates)
        {
            if (proxy is not RigidBodyShape shape || !physics.TryGetCollider(shape, out var collider)) continue;
            if (!Accepts(collider, layerMask)) continue;
            var body = shape.RigidBody;
            if (NarrowPhase.Overlap(sphere, shape, identity, body.Orientation, at, body.Position)) results.Add(collider);
        }
        candidates.Clear();
        return results.Count - start;
    }

    private bool AcceptShape(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && physics.TryGetCollider(shape, out var collider) && Accepts(collider, mask)
        && (withTriggers || !collider.isTrigger) && (accepted is null || accepted(collider));

    // A ray that starts inside a shape reports it at distance zero with no normal; such a shape is not in the way.
    private static bool AcceptHit(DynamicTree.RayCastResult result) => result.Lambda > 0f;

    private static bool Accepts(Collider collider, int layerMask) => (layerMask & (1 << collider.sceneObject.layer)) != 0;
}
