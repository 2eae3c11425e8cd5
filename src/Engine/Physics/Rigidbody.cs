using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine;

/// <summary>
/// Puts its object under physics. A dynamic body moves its transform; a kinematic one follows its transform and
/// pushes dynamic bodies out of the way. Colliders on the object and below it (down to the next rigid body) move
/// with it. A body starts at rest each time it is enabled.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float bodyMass = 1f;
    private bool gravity = true;
    private bool kinematic;
    private RigidbodyConstraints frozen;
    private Vector3 restingVelocity;
    private Vector3 restingAngularVelocity;

    public float mass
    {
        get => bodyMass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(mass), value, "A mass must be positive and finite.");
            bodyMass = value;
            if (body is not null) physics!.UpdateMass(this);
        }
    }

    public bool useGravity
    {
        get => gravity;
        set
        {
            gravity = value;
            if (body is not null) body.AffectedByGravity = value;
        }
    }

    /// <summary>A kinematic body follows its transform; switching back to dynamic keeps the velocity it had.</summary>
    public bool isKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value) return;
            kinematic = value;
            if (body is null) return;
            body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            physics!.CollidersChanged();
            if (!value) physics.MadeDynamic(this);
        }
    }

    public RigidbodyConstraints constraints
    {
        get => frozen;
        set
        {
            frozen = value;
            if (body is not null) body.AllowedMotion = AllowedMotionOf(value);
        }
    }

    public Vector3 velocity
    {
        get => body is null ? restingVelocity : body.Velocity;
        set
        {
            if (body is null) restingVelocity = value;
            else body.Velocity = value;
        }
    }

    /// <summary>In radians per second, about world axes.</summary>
    public Vector3 angularVelocity
    {
        get => body is null ? restingAngularVelocity : body.AngularVelocity;
        set
        {
            if (body is null) restingAngularVelocity = value;
            else body.AngularVelocity = value;
        }
    }

    /// <summary>The body's place in the world as of the last physics step.</summary>
    public Vector3 position => body is null ? transform.position : body.Position;

    public Quaternion rotation => body is null ? transform.rotation : body.Orientation;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => ApplyAt(force, null, mode);

    /// <summary>A force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        ApplyAt(Vector3.Transform(force, rotation), null, mode);

    /// <summary>A force at a world point: it also turns the body about its centre.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force) => ApplyAt(force, worldPoint, mode);

    /// <summary>
    /// Pushes the body away from <paramref name="explosionPosition"/>, fading to nothing at
    /// <paramref name="explosionRadius"/>; the push comes from <paramref name="upwardsModifier"/> below the centre,
    /// which lifts what it throws. A radius of 0 or less does not fade.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var target = position;
        var distance = Vector3.Distance(target, explosionPosition);
        if (explosionRadius > 0f && distance > explosionRadius) return;
        var from = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        var away = target - from;
        if (away.LengthSquared() < 1e-12f) away = Vector3.UnitY;
        var falloff = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        ApplyAt(Vector3.Normalize(away) * explosionForce * falloff, null, mode);
    }

    internal JBody? body { get; set; }

    /// <summary>The colliders that move with this body.</summary>
    internal List<Collider> colliders { get; } = new();

    /// <summary>Half the thickness of the thinnest of <see cref="colliders"/>, kept as they come and go.</summary>
    internal float thinnestHalfThickness { get; set; } = float.MaxValue;

    /// <summary>The joints made between this body and another.</summary>
    internal List<Joint> joints { get; } = new();
    internal PhysicsWorld? physics { get; private set; }

    /// <summary>The pose this body last wrote to its transform; a different transform pose means someone moved it.</summary>
    internal Vector3 writtenPosition { get; set; }
    internal Quaternion writtenRotation { get; set; }

    internal void TakeRestingVelocity()
    {
        body!.Velocity = restingVelocity;
        body.AngularVelocity = restingAngularVelocity;
        restingVelocity = Vector3.Zero;
        restingAngularVelocity = Vector3.Zero;
    }

    /// <summary>A copy starts outside the simulation; it joins when it is enabled.</summary>
    protected internal override void OnCopied(CopyMap map)
    {
        body = null;
        physics = null;
        colliders.Clear();
        joints.Clear();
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

    private void ApplyAt(Vector3 force, Vector3? worldPoint, ForceMode mode)
    {
        if (body is null || kinematic) return;
        var dt = physics!.fixedDeltaTime;
        var impulse = mode switch
        {
            ForceMode.Force => force * dt,
            ForceMode.Acceleration => force * dt * bodyMass,
            ForceMode.Impulse => force,
            _ => force * bodyMass,
        };
        JVector j = impulse;
        if (worldPoint is { } point)
        {
            JVector at = point;
            body.ApplyImpulse(j, at);
        }
        else
        {
            body.ApplyImpulse(j);
        }
    }

    internal static MotionAxes AllowedMotionOf(RigidbodyConstraints constraints)
    {
        var allowed = MotionAxes.All;
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        if ((constraints & RigidbodyConstraints.FreezeRotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((constraints & RigidbodyConstraints.FreezeRotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((constraints & RigidbodyConstraints.FreezeRotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }
}
