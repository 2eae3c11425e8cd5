using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>A capsule along one of the object's axes: <see cref="direction"/> 0 is X, 1 is Y, 2 is Z.</summary>
public sealed class CapsuleCollider : Collider
{
    private float capsuleRadius = 0.5f;
    private float capsuleHeight = 2f;
    private int axis = 1;

    public float radius
    {
        get => capsuleRadius;
        set
        {
            capsuleRadius = value;
            ShapeChanged();
        }
    }

    /// <summary>The full height, end caps included.</summary>
    public float height
    {
        get => capsuleHeight;
        set
        {
            capsuleHeight = value;
            ShapeChanged();
        }
    }

    public int direction
    {
        get => axis;
        set
        {
            axis = value is >= 0 and <= 2 ? value : throw new ArgumentOutOfRangeException(nameof(direction), value, "0 is X, 1 is Y, 2 is Z.");
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (r, half) = Scaled(scale);
        var capsule = new CapsuleShape(r, 2f * half);
        if (axis == 1) return capsule;
        // The capsule's own axis is Y; turn it onto X or Z.
        var turn = axis == 0 ? JMatrix.CreateRotationZ(MathF.PI / 2f) : JMatrix.CreateRotationX(MathF.PI / 2f);
        return new TransformedShape(capsule, JVector.Zero, turn);
    }

    internal override Vector3 LocalHalfExtents(Vector3 scale)
    {
        var (r, half) = Scaled(scale);
        var extents = new Vector3(r);
        extents[axis] = r + half;
        return extents;
    }

    /// <summary>The scaled radius and the half length of the straight part between the caps.</summary>
    private (float radius, float halfLength) Scaled(Vector3 scale)
    {
        var along = scale[axis];
        var across = axis switch { 0 => MathF.Max(scale.Y, scale.Z), 1 => MathF.Max(scale.X, scale.Z), _ => MathF.Max(scale.X, scale.Y) };
        var r = MathF.Max(PhysicsWorld.MinimumSize, MathF.Abs(capsuleRadius) * across);
        var halfHeight = MathF.Abs(capsuleHeight) * along * 0.5f;
        return (r, MathF.Max(0f, halfHeight - r));
    }
}
