using System.Numerics;
using System.Reflection;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Engine;

/// <summary>
/// Decides which shape pairs the simulation tests for contact: never triggers, never pairs told to ignore each
/// other, never layers the matrix keeps apart, never bodies joined to each other, and only pairs where at least
/// one body is dynamic. It is asked again every step, so a change of kind or layer takes effect at once. The
/// swept pass for fast bodies asks it too; there two dynamic bodies are swept against each other only when one
/// closes on the other fast enough to pass through it, so the parts of one thrown ragdoll or barrel, which fly
/// together, meet through ordinary contacts.
/// </summary>
internal sealed class CollisionFilter(PhysicsWorld physics) : IBroadPhaseFilter
{
    // The simulation tells its swept pass apart only by a flag of its own.
    private static readonly Func<JWorld, bool> IsSweeping =
        typeof(JWorld).GetProperty("IsDiscoveringCcdContacts", BindingFlags.Instance | BindingFlags.NonPublic)?.GetMethod
            ?.CreateDelegate<Func<JWorld, bool>>()
        ?? throw new InvalidOperationException("This version of the physics library no longer marks its swept pass.");

    /// <summary>
    /// Whether the broad phase keeps a pair of shapes as a candidate at all: shapes of different bodies, at least one
    /// of them dynamic. The kinematic limbs of walking enemies overlap one another and the ground all the time;
    /// keeping those pairs would cost a look at each of them every step. A body made dynamic has its shapes put
    /// back in the tree by the simulation itself, before it moves, so it finds its pairs then.
    /// </summary>
    public static bool MayEverTouch(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape shapeA || proxyB is not RigidBodyShape shapeB) return true;
        return shapeA.RigidBody != shapeB.RigidBody && EitherDynamic(shapeA.RigidBody, shapeB.RigidBody);
    }

    private static bool EitherDynamic(JBody a, JBody b) => a.MotionType == MotionType.Dynamic || b.MotionType == MotionType.Dynamic;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape shapeA || proxyB is not RigidBodyShape shapeB) return true;
        // A pair kept from when one of its bodies was dynamic.
        if (!EitherDynamic(shapeA.RigidBody, shapeB.RigidBody)) return false;
        if (!physics.TryGetCollider(shapeA, out var a) || !physics.TryGetCollider(shapeB, out var b)) return true;
        if (a.isTrigger || b.isTrigger || a.Ignores(b)) return false;
        if (physics.layerCollisions.GetIgnoreLayerCollision(a.sceneObject.layer, b.sceneObject.layer)) return false;
        if (Joint.Connects(a.attachment, b.attachment)) return false;
        return !IsSweeping(physics.jitter) || ClosesFast(shapeA.RigidBody, shapeB.RigidBody, a, b);
    }

    /// <summary>Whether one body nears the other by more than the thinner shape's half thickness in a step; bodies flying apart never do.</summary>
    private bool ClosesFast(JBody bodyA, JBody bodyB, Collider a, Collider b)
    {
        if (bodyA.MotionType != MotionType.Dynamic || bodyB.MotionType != MotionType.Dynamic) return true;
        var thinnest = MathF.Min(a.halfThickness, b.halfThickness);
        Vector3 apart = bodyB.Position - bodyA.Position;
        Vector3 relative = bodyA.Velocity - bodyB.Velocity;
        var distance = apart.Length();
        var closing = distance > 1e-6f ? Vector3.Dot(relative, apart) / distance : relative.Length();
        return closing * physics.fixedDeltaTime > thinnest;
    }
}
