using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine;

/// <summary>
/// Decides which shape pairs the simulation tests for contact: never triggers, never pairs told to ignore each
/// other, never layers the matrix keeps apart, never bodies joined to each other, and only pairs where at least
/// one body is dynamic. It is asked again every step, so a change of kind or layer takes effect at once.
/// </summary>
internal sealed class CollisionFilter(PhysicsWorld physics) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape shapeA || proxyB is not RigidBodyShape shapeB) return true;
        // Asked first because it is the cheapest and settles most pairs: the limbs of walking enemies all move
        // kinematically and overlap one another.
        if (shapeA.RigidBody.MotionType != MotionType.Dynamic && shapeB.RigidBody.MotionType != MotionType.Dynamic) return false;
        if (!physics.TryGetCollider(shapeA, out var a) || !physics.TryGetCollider(shapeB, out var b)) return true;
        if (a.isTrigger || b.isTrigger || a.Ignores(b)) return false;
        if (physics.layerCollisions.GetIgnoreLayerCollision(a.sceneObject.layer, b.sceneObject.layer)) return false;
        return !Joint.Connects(a.attachment, b.attachment);
    }
}
