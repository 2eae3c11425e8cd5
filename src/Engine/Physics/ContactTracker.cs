using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine;

/// <summary>
/// Turns new contact pairs of the simulation into collision-enter callbacks. A pair is reported once, when its
/// shapes first touch or the solver first pushes them apart: swept contacts are announced by the simulation before
/// the shapes meet, and a fast body that only passes close by must not count as a hit. The callbacks run after the step, with data copied out of
/// the simulation first, so they may disable colliders, change bodies or reparent objects.
/// </summary>
internal sealed class ContactTracker(PhysicsWorld physics)
{
    /// <summary>Shapes this close count as touching: swept contacts stop a body just short of the surface.</summary>
    private const float TouchDistance = 0.05f;

    /// <summary>Steps during which a pair that parted and meets again counts as the same contact.</summary>
    private const int RejoinSteps = 6;

    private readonly List<PendingPair> pending = new();
    private readonly List<PartedPair> parted = new();
    private readonly List<TouchingPair> touching = new();
    private readonly List<TouchingPair> delivering = new();

    public void Watch(JBody body)
    {
        body.BeginCollide += arbiter => Begin(arbiter, body);
        body.EndCollide += End;
    }

    /// <summary>Drops the pairs of a collider that leaves the simulation.</summary>
    public void Forget(Collider collider)
    {
        pending.RemoveAll(p => p.a == collider || p.b == collider);
        parted.RemoveAll(p => p.a == collider || p.b == collider);
    }

    public void CollectTouching()
    {
        ForgetOldPartings();
        var kept = 0;
        for (var i = 0; i < pending.Count; i++)
        {
            var pair = pending[i];
            if (pair.a.shape is null || pair.b.shape is null) continue;
            if (Touch(pair, out var touch)) touching.Add(touch);
            else pending[kept++] = pair;
        }
        pending.RemoveRange(kept, pending.Count - kept);
    }

    public void Deliver()
    {
        if (touching.Count == 0) return;
        // The simulation reports new pairs in an order that differs between processes; shape ids go by creation.
        touching.Sort(static (x, y) => ShapeOrder(x.a, x.b).CompareTo(ShapeOrder(y.a, y.b)));
        delivering.AddRange(touching);
        touching.Clear();
        foreach (var pair in delivering)
        {
            var contactOnA = new ContactPoint(pair.point, -pair.normalAtoB, pair.a, pair.b, pair.separation);
            var contactOnB = new ContactPoint(pair.point, pair.normalAtoB, pair.b, pair.a, pair.separation);
            Send(pair.a, new Collision(pair.b, contactOnA, pair.velocityB - pair.velocityA));
            Send(pair.b, new Collision(pair.a, contactOnB, pair.velocityA - pair.velocityB));
        }
        delivering.Clear();
    }

    private void Begin(Arbiter arbiter, JBody reportedBy)
    {
        // Both bodies report a new pair; the first body's report is the one kept.
        if (arbiter.Body1 != reportedBy) return;
        ref var data = ref arbiter.Handle.Data;
        if (!physics.TryGetCollider(data.Key.Key1, out var a) || !physics.TryGetCollider(data.Key.Key2, out var b)) return;
        if (a.host != arbiter.Body1) (a, b) = (b, a);
        // A body resting on another loses and regains its contact now and then; that is not a new hit.
        if (Rejoins(a, b)) return;
        pending.Add(new PendingPair(arbiter, a, b, arbiter.Body1.Velocity, arbiter.Body2.Velocity));
    }

    private void End(Arbiter arbiter)
    {
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].arbiter != arbiter) continue;
            pending.RemoveAt(i);
            return;
        }
        // Not pending: the pair had touched and been reported.
        ref var data = ref arbiter.Handle.Data;
        if (physics.TryGetCollider(data.Key.Key1, out var a) && physics.TryGetCollider(data.Key.Key2, out var b))
            parted.Add(new PartedPair(a, b, RejoinSteps));
    }

    private bool Rejoins(Collider a, Collider b)
    {
        for (var i = 0; i < parted.Count; i++)
        {
            var pair = parted[i];
            if (!(pair.a == a && pair.b == b || pair.a == b && pair.b == a)) continue;
            parted.RemoveAt(i);
            return true;
        }
        return false;
    }

    private void ForgetOldPartings()
    {
        var kept = 0;
        for (var i = 0; i < parted.Count; i++)
        {
            var pair = parted[i];
            if (pair.stepsLeft > 1) parted[kept++] = pair with { stepsLeft = pair.stepsLeft - 1 };
        }
        parted.RemoveRange(kept, parted.Count - kept);
    }

    private static bool Touch(PendingPair pair, out TouchingPair touch)
    {
        var shapeA = pair.a.shape!;
        var shapeB = pair.b.shape!;
        var hostA = pair.a.host!;
        var hostB = pair.b.host!;
        var found = NarrowPhase.Collision(shapeA, shapeB, hostA.Orientation, hostB.Orientation, hostA.Position, hostB.Position,
            out var pointA, out var pointB, out var normal, out var penetration);
        touch = default;
        if (!found || (penetration < -TouchDistance && !Pushed(pair.arbiter))) return false;
        touch = new TouchingPair(pair.a, pair.b, ((Vector3)pointA + (Vector3)pointB) * 0.5f, normal, -penetration, pair.velocityA, pair.velocityB);
        return true;
    }

    /// <summary>
    /// Whether the solver pushed the two apart in the last step. A fast body that grazes another is turned aside
    /// by its swept contact and may end the step clear of it: it was struck all the same.
    /// </summary>
    private static bool Pushed(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var solved = data.UsageMask >> 4;
        return ((solved & 1) != 0 && data.Contact0.Impulse > 0f) || ((solved & 2) != 0 && data.Contact1.Impulse > 0f)
            || ((solved & 4) != 0 && data.Contact2.Impulse > 0f) || ((solved & 8) != 0 && data.Contact3.Impulse > 0f);
    }

    private static (ulong, ulong) ShapeOrder(Collider a, Collider b) => (a.shape?.ShapeId ?? 0, b.shape?.ShapeId ?? 0);

    private static void Send(Collider self, Collision collision)
    {
        var target = self.sceneObject;
        if (target.isDestroyed) return;
        target.SendToBehaviours(collision, static (behaviour, c) => behaviour.OnCollisionEnter(c));
        // The body's own object hears of hits on colliders of its children too.
        var bodyObject = self.attachment?.sceneObject;
        if (bodyObject is not null && bodyObject != target && !bodyObject.isDestroyed)
            bodyObject.SendToBehaviours(collision, static (behaviour, c) => behaviour.OnCollisionEnter(c));
    }

    private readonly record struct PendingPair(Arbiter arbiter, Collider a, Collider b, Vector3 velocityA, Vector3 velocityB);

    private readonly record struct PartedPair(Collider a, Collider b, int stepsLeft);

    private readonly record struct TouchingPair(Collider a, Collider b, Vector3 point, Vector3 normalAtoB, float separation,
        Vector3 velocityA, Vector3 velocityB);
}
