using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine;

/// <summary>
/// Looks along a fast body's path through the coming step for something it could pass through there: a solid that
/// is not dynamic (the ground, a wall, a prop, a living enemy's limb), or a dynamic body all but still that it closes
/// on by more than both half thicknesses together. Swept contacts search the path again at every step, so a body gets them only where
/// this finds something: the limbs of a ragdoll thrown high fly together, far from anything else, until they come down.
/// </summary>
internal sealed class SweptPathProbe(PhysicsWorld physics, CollisionFilter filter)
{
    public bool FindsObstacle(Rigidbody rigidbody, JBody body, float dt)
    {
        var move = body.Velocity * dt;
        var travel = ((Vector3)move).Length();
        var spin = ((Vector3)body.AngularVelocity).Length() * dt;
        var sink = new Obstacles(filter, rigidbody.thinnestHalfThickness, dt);
        foreach (var shape in body.Shapes)
        {
            // As far around the shape as any point of it gets in the step, turning included: where the swept pass
            // looks for what moves too. What stands still is met only on the way the shape goes.
            var box = shape.WorldBoundingBox;
            var turn = new JVector(spin * Extent(box, body.Position));
            var reach = new JVector(travel) + turn;
            sink.path = shape;
            sink.way = new JBoundingBox(JVector.Min(box.Min, box.Min + move) - turn, JVector.Max(box.Max, box.Max + move) + turn);
            physics.jitter.DynamicTree.Query(ref sink, new JBoundingBox(box.Min - reach, box.Max + reach));
            if (sink.found) return true;
        }
        return false;
    }

    /// <summary>The farthest a corner of the box lies from the point the body turns about.</summary>
    private static float Extent(in JBoundingBox box, JVector centre) =>
        JVector.Max(JVector.Abs(box.Min - centre), JVector.Abs(box.Max - centre)).Length();

    private struct Obstacles(CollisionFilter filter, float thinnest, float dt) : ISink<IDynamicTreeProxy>
    {
        public RigidBodyShape path = null!;
        public JBoundingBox way;
        public bool found;

        public void Add(in IDynamicTreeProxy proxy)
        {
            if (found || proxy is not RigidBodyShape other || !filter.MayEverTouch(path, other)) return;
            if (other.RigidBody.MotionType == MotionType.Static)
            {
                found = !JBoundingBox.Disjoint(way, other.WorldBoundingBox);
                return;
            }
            var otherThinnest = other.RigidBody.Tag is Rigidbody owner ? owner.thinnestHalfThickness : 0f;
            found = CollisionFilter.PassesThrough(path.RigidBody, thinnest, other.RigidBody, otherThinnest, dt);
        }
    }
}
