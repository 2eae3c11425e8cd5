/*
 * Gives the collider base a box shape and its half extents, both from the same clamped size so
 * that they agree.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

public sealed class BoxCollider : Collider
{
    private Vector3 boxSize = Vector3.One;

    /// <summary>The full size of the box in the object's own space.</summary>
    public Vector3 size
    {
        get => boxSize;
        set
        {
            boxSize = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) => new BoxShape(ToJ(Positive(boxSize * scale)));

    internal override Vector3 LocalHalfExtents(Vector3 scale) => Positive(boxSize * scale) * 0.5f;

    /// <summary>
    /// A negative side counts by its length, and a zero side becomes MinimumSize.
    /// </summary>
    private static Vector3 Positive(Vector3 v) => Vector3.Max(Abs(v), new Vector3(PhysicsWorld.MinimumSize));
}
