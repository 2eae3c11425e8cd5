using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// The stand-in for a mesh: the convex hull of its <see cref="vertices"/> when they are given, otherwise a box of
/// the mesh <see cref="meshBounds"/>.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Bounds localBounds = new(Vector3.Zero, Vector3.One);
    private Vector3[] points = [];

    /// <summary>The bounds of the mesh in the object's own space.</summary>
    public Bounds meshBounds
    {
        get => localBounds;
        set
        {
            localBounds = value;
            ShapeChanged();
        }
    }

    /// <summary>The mesh's vertices in the object's own space; empty uses the bounds.</summary>
    public Vector3[] vertices
    {
        get => points;
        set
        {
            points = value ?? [];
            if (points.Length > 0) localBounds = BoundsOf(points);
            ShapeChanged();
        }
    }

    internal override Vector3 LocalShapeCenter() => center + localBounds.center;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        if (points.Length < 4) return new BoxShape(ToJ(Vector3.Max(Abs(localBounds.size * scale), new Vector3(PhysicsWorld.MinimumSize))));
        var shifted = new JVector[points.Length];
        for (var i = 0; i < points.Length; i++) shifted[i] = ToJ((points[i] - localBounds.center) * scale);
        return new PointCloudShape(shifted);
    }

    internal override Vector3 LocalHalfExtents(Vector3 scale) =>
        Vector3.Max(Abs(localBounds.size * scale), new Vector3(PhysicsWorld.MinimumSize)) * 0.5f;

    private static Bounds BoundsOf(Vector3[] vertices)
    {
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return new Bounds((min + max) * 0.5f, max - min);
    }
}
