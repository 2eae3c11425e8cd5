using System.Numerics;
using System.Reflection;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Engine;

/// <summary>
/// Decides which shape pairs the simulation tests for contact. What holds for as long as both shapes stay (shapes of
/// different bodies, at least one of them dynamic, neither a trigger, not told to ignore each other, the bodies not
/// joined to each other) is the broad phase's own filter, <see cref="MayEverTouch"/>, so such a pair never enters
/// its set of candidates; when one of these stops holding, the shapes concerned look for their pairs again. Layers,
/// which an object may change at any time, are asked of each pair about to be tested. The swept pass for fast bodies
/// asks both; there two dynamic bodies are swept against each other only as <see cref="PassesThrough"/> tells.
/// </summary>
internal sealed class CollisionFilter(PhysicsWorld physics) : IBroadPhaseFilter
{
    // The simulation tells its swept pass apart only by a flag of its own.
    private static readonly Func<JWorld, bool> IsSweeping =
        typeof(JWorld).GetProperty("IsDiscoveringCcdContacts", BindingFlags.Instance | BindingFlags.NonPublic)?.GetMethod
            ?.CreateDelegate<Func<JWorld, bool>>()
        ?? throw new InvalidOperationException("This version of the physics library no longer marks its swept pass.");

    /// <summary>
    /// Whether the broad phase keeps a pair of shapes as a candidate at all. The kinematic limbs of walking enemies
    /// overlap one another and the ground all the time, and the joined limbs of a ragdoll always; keeping those pairs
    /// would cost a look at each of them every step. The broad phase asks again each step of the pairs it keeps, so
    /// a rule that starts holding takes effect at once.
    /// </summary>
    public bool MayEverTouch(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape shapeA || proxyB is not RigidBodyShape shapeB) return true;
        var bodyA = shapeA.RigidBody;
        var bodyB = shapeB.RigidBody;
        if (bodyA == bodyB || bodyA.MotionType != MotionType.Dynamic && bodyB.MotionType != MotionType.Dynamic) return false;
        if (Joint.Connects(bodyA.Tag as Rigidbody, bodyB.Tag as Rigidbody)) return false;
        if (physics.ColliderOf(shapeA) is not { } a || physics.ColliderOf(shapeB) is not { } b) return true;
        return !a.isTrigger && !b.isTrigger && !a.Ignores(b);
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape shapeA || proxyB is not RigidBodyShape shapeB) return true;
        if (physics.ColliderOf(shapeA) is not { } a || physics.ColliderOf(shapeB) is not { } b) return true;
        if (physics.layerCollisions.GetIgnoreLayerCollision(a.sceneObject.layer, b.sceneObject.layer)) return false;
        return !IsSweeping(physics.jitter) || PassesThrough(shapeA.RigidBody, a.halfThickness, shapeB.RigidBody, b.halfThickness, physics.fixedDeltaTime);
    }

    /// <summary>
    /// Whether two bodies could pass through each other in a step of <paramref name="dt"/>, so are swept against each
    /// other: always when one of them is not dynamic; two dynamic bodies only when one of them is all but still (it
    /// crosses less than its half thickness a step) and the other closes on it by more than both half thicknesses.
    /// Bodies flying together or across each other, the limbs of thrown ragdolls and the pieces of barrels, meet
    /// through ordinary contacts.
    /// </summary>
    public static bool PassesThrough(JBody bodyA, float halfA, JBody bodyB, float halfB, float dt)
    {
        if (bodyA.MotionType != MotionType.Dynamic || bodyB.MotionType != MotionType.Dynamic) return true;
        if (Travel(bodyA, dt) > halfA && Travel(bodyB, dt) > halfB) return false;
        Vector3 apart = bodyB.Position - bodyA.Position;
        Vector3 relative = bodyA.Velocity - bodyB.Velocity;
        var distance = apart.Length();
        var closing = distance > 1e-6f ? Vector3.Dot(relative, apart) / distance : relative.Length();
        return closing * dt > halfA + halfB;
    }

    /// <summary>How far a body's points get in a step, about: its speed and half its turn.</summary>
    public static float Travel(JBody body, float dt) =>
        (((Vector3)body.Velocity).Length() + ((Vector3)body.AngularVelocity).Length() * 0.5f) * dt;
}
