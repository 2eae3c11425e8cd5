using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine;

/// <summary>
/// A solid shape on a scene object. It moves with the nearest enabled <see cref="Rigidbody"/> on its object or a
/// parent; without one it is a fixed collider that follows its own transform. A trigger takes part in queries but
/// never in contacts.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool trigger;
    private Vector3 localCenter;

    /// <summary>Where the shape sits in the object's own space.</summary>
    public Vector3 center
    {
        get => localCenter;
        set
        {
            localCenter = value;
            ShapeChanged();
        }
    }

    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value) return;
            trigger = value;
            // Built again, so the broad phase looks afresh for the pairs it kept out while this was a trigger.
            ShapeChanged();
        }
    }

    /// <summary>The body this collider moves with, or none for a fixed collider.</summary>
    public Rigidbody? attachedRigidbody => attachment;

    /// <summary>The world-space box around the shape, from the current transform.</summary>
    public Bounds bounds
    {
        get
        {
            var scale = Abs(transform.lossyScale);
            var half = LocalHalfExtents(scale);
            var rotation = Matrix4x4.CreateFromQuaternion(transform.rotation);
            var extent = new Vector3(
                MathF.Abs(rotation.M11) * half.X + MathF.Abs(rotation.M21) * half.Y + MathF.Abs(rotation.M31) * half.Z,
                MathF.Abs(rotation.M12) * half.X + MathF.Abs(rotation.M22) * half.Y + MathF.Abs(rotation.M32) * half.Z,
                MathF.Abs(rotation.M13) * half.X + MathF.Abs(rotation.M23) * half.Y + MathF.Abs(rotation.M33) * half.Z);
            var worldCenter = transform.TransformPoint(LocalShapeCenter());
            return new Bounds(worldCenter, extent * 2f);
        }
    }

    /// <summary>Colliders this one never touches; forgotten when either leaves the simulation.</summary>
    internal HashSet<Collider>? ignored { get; set; }

    internal PhysicsWorld? physics { get; private set; }
    internal Rigidbody? attachment { get; set; }

    /// <summary>The body that carries the shape: the attached rigid body's, or a fixed body of its own.</summary>
    internal JBody? host { get; set; }

    internal RigidBodyShape? shape { get; set; }
    internal Vector3 builtScale { get; set; }
    internal bool shapeDirty { get; set; }

    /// <summary>Where the collider stands in the simulation's list, or -1 outside it.</summary>
    internal int listIndex { get; set; } = -1;

    /// <summary>Half the thinnest size of the shape as built, for telling when a fast body needs swept contacts.</summary>
    internal float halfThickness { get; set; }

    /// <summary>The shape centred on the origin of the collider's own space, at the given world scale.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>The half sizes of the shape along its own axes, at the given world scale.</summary>
    internal abstract Vector3 LocalHalfExtents(Vector3 scale);

    /// <summary>The centre of the shape in the object's own space (before scale is applied by the transform).</summary>
    internal virtual Vector3 LocalShapeCenter() => localCenter;

    /// <summary>A copy starts outside the simulation; it joins when it is enabled.</summary>
    protected internal override void OnCopied(CopyMap map)
    {
        physics = null;
        listIndex = -1;
        attachment = null;
        host = null;
        shape = null;
    }

    protected internal override void OnEnable()
    {
        physics = PhysicsWorld.Of(world);
        physics.Add(this);
    }

    protected internal override void OnDisable()
    {
        physics?.Remove(this);
    }

    internal bool Ignores(Collider other) => ignored is not null && ignored.Contains(other);

    internal static void SetIgnored(Collider a, Collider b, bool ignore)
    {
        if (ignore)
        {
            (a.ignored ??= new HashSet<Collider>()).Add(b);
            (b.ignored ??= new HashSet<Collider>()).Add(a);
            return;
        }

        if (!a.Ignores(b)) return;
        a.ignored!.Remove(b);
        b.ignored?.Remove(a);
        // The broad phase never kept the pair; it looks for it again.
        a.physics?.FindPairsAgain(a);
    }

    /// <summary>Leaving the simulation ends every ignore this collider took part in.</summary>
    internal void ForgetIgnored()
    {
        if (ignored is null) return;
        foreach (var other in ignored) other.ignored?.Remove(this);
        ignored.Clear();
    }

    protected void ShapeChanged()
    {
        shapeDirty = true;
        physics?.CollidersChanged();
    }

    internal static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    internal static JVector ToJ(Vector3 v) => new(v.X, v.Y, v.Z);
}
