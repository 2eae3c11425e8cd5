using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Engine;

/// <summary>
/// Ties the rigid body of its object to <see cref="connectedBody"/> (none: to the world) at <see cref="anchor"/>.
/// Joined bodies never collide with each other. The joint is made, and remade, whenever both bodies are in the
/// simulation, from their poses at that moment.
/// </summary>
public abstract class Joint : Behaviour
{
    private Rigidbody? connected;
    private Vector3 localAnchor;
    private Vector3 localAxis = Vector3.UnitX;

    public Rigidbody? connectedBody
    {
        get => connected;
        set
        {
            connected = value;
            Rebuild();
        }
    }

    /// <summary>The joint point in the object's own space.</summary>
    public Vector3 anchor
    {
        get => localAnchor;
        set
        {
            localAnchor = value;
            Rebuild();
        }
    }

    /// <summary>The main axis of the joint in the object's own space.</summary>
    public Vector3 axis
    {
        get => localAxis;
        set
        {
            localAxis = value;
            Rebuild();
        }
    }

    /// <summary>Where the joint point sits in the connected body's space, as of when the joint was made.</summary>
    public Vector3 connectedAnchor { get; private set; }

    internal JBody? builtOwn { get; private set; }
    internal JBody? builtOther { get; private set; }
    internal Rigidbody? builtOwnBody { get; private set; }
    internal Rigidbody? builtConnectedBody { get; private set; }

    private PhysicsWorld? physics;

    internal static bool Connects(Rigidbody? a, Rigidbody? b)
    {
        if (a is null || b is null) return false;
        foreach (var joint in a.joints)
        {
            if (joint.builtOwnBody == b || joint.builtConnectedBody == b) return true;
        }
        return false;
    }

    /// <summary>Makes or remakes the joint when its bodies changed since it was made.</summary>
    internal void Refresh(JWorld world)
    {
        var own = GetBehaviour<Rigidbody>();
        var ownBody = own?.body;
        var otherBody = connected?.body ?? (connected is null ? world.NullBody : null);
        if (ownBody == builtOwn && otherBody == builtOther) return;
        Tear();
        if (ownBody is null || otherBody is null) return;

        var worldAnchor = transform.TransformPoint(localAnchor);
        var worldAxis = Vector3.Normalize(transform.TransformDirection(localAxis));
        Build(world, ownBody, otherBody, worldAnchor, worldAxis);
        builtOwn = ownBody;
        builtOther = otherBody;
        builtOwnBody = own;
        builtConnectedBody = connected;
        connectedAnchor = connected is null ? worldAnchor : connected.transform.InverseTransformPoint(worldAnchor);
        own!.joints.Add(this);
        connected?.joints.Add(this);
    }

    internal void Tear()
    {
        if (builtOwn is null) return;
        var bothStay = builtOwn.IsValid && builtOther!.IsValid;
        if (bothStay) Remove();
        var own = builtOwnBody;
        var other = builtConnectedBody;
        own?.joints.Remove(this);
        other?.joints.Remove(this);
        builtOwn = null;
        builtOther = null;
        builtOwnBody = null;
        builtConnectedBody = null;
        // The broad phase never kept the pair of joined bodies; now that they may touch, it looks for it again.
        if (bothStay && own is { colliders.Count: > 0 } && other is { colliders.Count: > 0 }) own.physics?.FindPairsAgain(own);
    }

    /// <summary>Creates the simulation constraints between the two bodies.</summary>
    private protected abstract void Build(JWorld world, JBody own, JBody other, Vector3 worldAnchor, Vector3 worldAxis);

    /// <summary>Removes the constraints made by <see cref="Build"/>.</summary>
    private protected abstract void Remove();

    protected void Rebuild()
    {
        Tear();
        physics?.JointChanged();
    }

    /// <summary>A copy is made anew between the copied bodies once they are in the simulation.</summary>
    protected internal override void OnCopied(CopyMap map)
    {
        physics = null;
        builtOwn = null;
        builtOther = null;
        builtOwnBody = null;
        builtConnectedBody = null;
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
}
