using System.Numerics;

namespace Engine;

/// <summary>
/// The physics of the world running on this thread: gravity, the layer matrix and the queries. Queries see the
/// colliders where the last physics step left them, and colliders enabled since.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;

    public static Vector3 gravity
    {
        get => Current.gravity;
        set => Current.gravity = value;
    }

    /// <summary>Seconds of one physics step.</summary>
    public static float fixedDeltaTime => Current.fixedDeltaTime;

    /// <summary>
    /// Where a body set moving at <paramref name="velocity"/> from <paramref name="start"/> now, with its gravity
    /// switched on now, is <paramref name="time"/> later if nothing is in its way: as the fixed steps carry it, each
    /// moving it by the velocity it had, the first before gravity has added any; not the smooth curve.
    /// </summary>
    public static Vector3 FreeFlight(Vector3 start, Vector3 velocity, float time)
    {
        var step = Current.fixedDeltaTime;
        return start + velocity * time + gravity * (time * MathF.Max(time - step, 0f) / 2f);
    }

    /// <summary>The nearest collider on the ray within <paramref name="maxDistance"/>, on the layers of the mask.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        Current.queries.Raycast(origin, direction, out hit, maxDistance, layerMask, QueryTriggerInteraction.Collide, null);

    /// <summary>
    /// The nearest collider on the ray within <paramref name="maxDistance"/>, on the layers of the mask, leaving out
    /// triggers unless <paramref name="triggers"/> asks for them and any collider that <paramref name="accept"/>
    /// turns down. Keep the filter in a field: a new one for each query allocates.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask,
        QueryTriggerInteraction triggers, Predicate<Collider>? accept = null) =>
        Current.queries.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers, accept);

    /// <summary>Adds every collider overlapping the sphere, on the layers of the mask, to <paramref name="results"/>; returns how many.</summary>
    public static int OverlapSphere(Vector3 position, float radius, List<Collider> results, int layerMask = AllLayers) =>
        Current.queries.OverlapSphere(position, radius, results, layerMask);

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) =>
        Current.layerCollisions.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) =>
        Current.layerCollisions.GetIgnoreLayerCollision(layerA, layerB);

    /// <summary>Keeps the two colliders from touching each other, or lets them again, until either is disabled.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => Collider.SetIgnored(a, b, ignore);

    private static PhysicsWorld Current => PhysicsWorld.Of(World.Current);
}
