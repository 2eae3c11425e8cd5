/*
 * Supplies a sphere shape and its half extents from one scaled radius, so both agree.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

public sealed class SphereCollider : Collider
{
    private float sphereRadius = 0.5f;

    public float radius
    {
        get => sphereRadius;
        set
        {
            sphereRadius = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) => new SphereShape(ScaledRadius(scale));

    internal override Vector3 LocalHalfExtents(Vector3 scale) => new(ScaledRadius(scale));

    /// <summary>
    /// The largest scale axis wins, keeping it round: 0.5 at scale (1, 3, 2) gives 1.5, unless
    /// MinimumSize is larger.
    /// </summary>
    private float ScaledRadius(Vector3 scale) =>
        MathF.Max(PhysicsWorld.MinimumSize, MathF.Abs(sphereRadius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
