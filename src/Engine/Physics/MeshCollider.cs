using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// The stand-in for a mesh: the convex hull of its <see cref="vertices"/> when they are given, otherwise a box of
/// the mesh bounds: those set here, or else those of the object's <see cref="MeshRenderer"/>.
/// </summary>
public sealed class MeshCollider : Collider
{
    private static readonly Bounds UnitBox = new(Vector3.Zero, Vector3.One);

    private Bounds? givenBounds;
    private Vector3[] points = [];

    /// <summary>The bounds of the mesh in the object's own space.</summary>
    public Bounds meshBounds
    {
        get => givenBounds ?? GetBehaviour<MeshRenderer>()?.localBounds ?? UnitBox;
        set
        {
            givenBounds = value;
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
            if (points.Length > 0) givenBounds = BoundsOf(points);
            ShapeChanged();
        }
    }

    internal override Vector3 LocalShapeCenter() => center + meshBounds.center;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var bounds = meshBounds;
        if (points.Length < 4) return new BoxShape(ToJ(Vector3.Max(Abs(bounds.size * scale), new Vector3(PhysicsWorld.MinimumSize))));
        var shifted = new JVector[points.Length];
        for (var i = 0; i < points.Length; i++) shifted[i] = ToJ((points[i] - bounds.center) * scale);
        return new PointCloudShape(shifted);
    }

    internal override Vector3 LocalHalfExtents(Vector3 scale) =>
        Vector3.Max(Abs(meshBounds.size * scale), new Vector3(PhysicsWorld.MinimumSize)) * 0.5f;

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
