using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// Tells whether a shape has something it may touch within its room in the broad phase that is not dynamic, or was
/// made dynamic with it: the pairs its body kept none of while it was kinematic. A body made dynamic needs those
/// found before its first step only where there are any; otherwise the broad phase finds them itself once the shape
/// leaves its room.
/// </summary>
internal sealed class FixedNeighbourProbe(PhysicsWorld physics, CollisionFilter filter)
{
    /// <summary>How far a kinematic body may come on within its own room before the broad phase looks at it again.</summary>
    private const float KinematicReach = 0.5f;

    /// <param name="madeDynamic">The bodies made dynamic since the last step, this shape's among them.</param>
    public bool HasNeighbour(RigidBodyShape shape, HashSet<RigidBody> madeDynamic)
    {
        var tree = physics.jitter.DynamicTree;
        var room = tree.Nodes[((IDynamicTreeProxy)shape).NodePtr].ExpandedBox.AsJBoundingBox();
        var sink = new Neighbours(filter, shape, room, madeDynamic);
        var reach = new JVector(KinematicReach);
        tree.Query(ref sink, new JBoundingBox(room.Min - reach, room.Max + reach));
        return sink.found;
    }

    private struct Neighbours(CollisionFilter filter, RigidBodyShape shape, JBoundingBox room, HashSet<RigidBody> madeDynamic)
        : ISink<IDynamicTreeProxy>
    {
        public bool found;

        public void Add(in IDynamicTreeProxy proxy)
        {
            if (found || proxy is not RigidBodyShape other) return;
            if (other.RigidBody.MotionType == MotionType.Dynamic && !madeDynamic.Contains(other.RigidBody)) return;
            // What stands still has to be in the room itself.
            if (other.RigidBody.MotionType == MotionType.Static && JBoundingBox.Disjoint(room, other.WorldBoundingBox)) return;
            found = filter.MayEverTouch(shape, other);
        }
    }
}
