using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Engine;

/// <summary>
/// The physics of one world, on Jitter2. Each frame it runs whole fixed steps for the time that passed; a step
/// takes the poses of kinematic bodies, fixed colliders and moved bodies from their transforms, simulates, writes
/// the dynamic bodies back to their transforms, and then delivers the collision-enter callbacks. Callbacks therefore
/// run outside the simulation and may change colliders, bodies and the hierarchy freely.
/// </summary>
public sealed class PhysicsWorld : IPhysicsStep
{
    /// <summary>The smallest size a shape is given, so a flat or zero-sized collider is still a valid shape.</summary>
    public const float MinimumSize = 1e-3f;

    /// <summary>A kinematic body that jumps farther than this in one step is placed, not swept into place.</summary>
    private const float KinematicJump = 2f;

    /// <summary>Nor is one that turns further than this (in radians) in one step: a step's turn by velocity falls short of it.</summary>
    private const float KinematicTurn = MathF.PI / 4f;

    private static readonly float CosHalfKinematicTurn = MathF.Cos(KinematicTurn / 2f);

    private const int MaxStepsPerFrame = 5;

    private readonly JWorld world = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly ColliderList colliders = new();
    private readonly List<Joint> joints = new();
    private readonly List<Rigidbody> madeDynamic = new();
    private readonly Dictionary<ulong, Collider> collidersByShape = new();
    private readonly ContactTracker contacts;
    private readonly PoseWriter poseWriter = new();
    private readonly CandidatePairTable candidatePairs;
    private readonly SweptPathProbe sweptPaths;
    private readonly World owner;
    private float pendingTime;
    private int refreshedVersion = -1;
    private int refreshedHierarchy = -1;
    private int refreshedScales = -1;
    private bool jointsChanged;

    private PhysicsWorld(World owner)
    {
        this.owner = owner;
        world.Gravity = new JVector(0f, -9.81f, 0f);
        // The broad phase keeps its pairs in a table ordered by a hash that is seeded anew in every process, and the
        // regular solver takes new contacts in that order: a seeded play-through would part in the last bits of a pose.
        world.SolveMode = Jitter2.SolveMode.Deterministic;
        var filter = new CollisionFilter(this);
        world.DynamicTree.Filter = filter.MayEverTouch;
        world.BroadPhaseFilter = filter;
        sweptPaths = new SweptPathProbe(this, filter);
        candidatePairs = new CandidatePairTable(world.DynamicTree);
        contacts = new ContactTracker(this);
        queries = new PhysicsQueries(this);
        world.IslandDeactivated += WakeWhatWasPushed;
    }

    /// <summary>The physics of a world, made on first use.</summary>
    public static PhysicsWorld Of(World owner)
    {
        switch (owner.physics)
        {
            case PhysicsWorld existing:
                return existing;
            case null:
                var created = new PhysicsWorld(owner);
                owner.physics = created;
                return created;
            default:
                throw new InvalidOperationException("This world already steps another physics.");
        }
    }

    public Vector3 gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    public float fixedDeltaTime
    {
        get;
        set => field = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(fixedDeltaTime), value, "A step must be longer than zero.");
    } = 1f / 60f;

    public LayerCollisionMatrix layerCollisions { get; } = new();

    internal PhysicsQueries queries { get; }

    /// <summary>Grows whenever colliders come or go or bodies change kind, so navigation knows to look again.</summary>
    internal int colliderVersion { get; private set; }

    internal ColliderList activeColliders => colliders;
    internal JWorld jitter => world;

    public void Step(float deltaTime)
    {
        pendingTime += deltaTime;
        var steps = 0;
        // A step within a hair of the fixed length still runs, so frames of exactly that length step once each.
        while (pendingTime >= fixedDeltaTime * 0.999f)
        {
            pendingTime = MathF.Max(0f, pendingTime - fixedDeltaTime);
            Simulate(fixedDeltaTime);
            if (++steps < MaxStepsPerFrame) continue;
            pendingTime = 0f;
            break;
        }
    }

    /// <summary>One fixed step and its callbacks.</summary>
    public void Simulate(float dt)
    {
        Refresh();
        FindPairsOfBodiesMadeDynamic();
        FollowTransforms(dt);
        candidatePairs.KeepSmall();
        world.Step(dt, false);
        poseWriter.WriteDynamicBodies(bodies);
        contacts.CollectTouching();
        contacts.Deliver();
    }

    internal bool TryGetCollider(RigidBodyShape shape, out Collider collider) => collidersByShape.TryGetValue(shape.ShapeId, out collider!);

    internal bool TryGetCollider(ulong shapeId, out Collider collider) => collidersByShape.TryGetValue(shapeId, out collider!);

    internal void Add(Collider collider)
    {
        colliders.Add(collider);
        Attach(collider);
        colliderVersion++;
    }

    internal void Remove(Collider collider)
    {
        collider.ForgetIgnored();
        Detach(collider);
        colliders.Remove(collider);
        colliderVersion++;
    }

    internal void Add(Rigidbody rigidbody)
    {
        var body = world.CreateRigidBody();
        body.Tag = rigidbody;
        body.MotionType = rigidbody.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = rigidbody.useGravity;
        // Flight keeps its speed: no linear damping, so arrows follow the ballistic curve that aiming predicts.
        body.Damping = (0f, body.Damping.angular);
        body.AllowedMotion = Rigidbody.AllowedMotionOf(rigidbody.constraints);
        body.Position = rigidbody.transform.position;
        body.Orientation = rigidbody.transform.rotation;
        rigidbody.body = body;
        rigidbody.writtenPosition = rigidbody.transform.position;
        rigidbody.writtenRotation = rigidbody.transform.rotation;
        body.SetMassInertia(rigidbody.mass);
        rigidbody.TakeRestingVelocity();
        contacts.Watch(body);
        bodies.Add(rigidbody);
        // Colliders below it now belong to it; they move over at the next refresh.
        colliderVersion++;
    }

    internal void Remove(Rigidbody rigidbody)
    {
        while (rigidbody.colliders.Count > 0) Detach(rigidbody.colliders[^1]);
        while (rigidbody.joints.Count > 0) rigidbody.joints[^1].Tear();
        world.Remove(rigidbody.body!);
        rigidbody.body = null;
        bodies.Remove(rigidbody);
        colliderVersion++;
    }

    internal void Add(Joint joint)
    {
        joints.Add(joint);
        joint.Refresh(world);
    }

    internal void Remove(Joint joint)
    {
        joint.Tear();
        joints.Remove(joint);
    }

    internal void CollidersChanged() => colliderVersion++;

    internal void JointChanged() => jointsChanged = true;

    internal void UpdateMass(Rigidbody rigidbody) => rigidbody.body!.SetMassInertia(rigidbody.mass);

    /// <summary>Brings in colliders and bodies that came, went or changed kind since the last refresh; cheap otherwise.</summary>
    internal void RefreshIfChanged()
    {
        if (colliderVersion != refreshedVersion) Refresh();
    }

    /// <summary>Moves colliders to the body they now belong to and rebuilds shapes whose size changed.</summary>
    internal void Refresh()
    {
        // The body a collider moves with changes only when bodies come or go or objects change parents.
        var bodiesMayHaveChanged = colliderVersion != refreshedVersion || this.owner.hierarchyVersion != refreshedHierarchy;
        // A shape is rebuilt only when its collider changed (which counts as a collider change) or its world scale did.
        var shapesMayHaveChanged = bodiesMayHaveChanged || this.owner.scaleVersion != refreshedScales;
        refreshedVersion = colliderVersion;
        refreshedHierarchy = this.owner.hierarchyVersion;
        refreshedScales = this.owner.scaleVersion;
        if (shapesMayHaveChanged)
        {
            foreach (var collider in colliders)
            {
                var owner = bodiesMayHaveChanged || collider.host is null ? OwningBody(collider) : collider.attachment;
                var scale = Collider.Abs(collider.transform.lossyScale);
                if (collider.host is not null && owner == collider.attachment && !collider.shapeDirty && NearlyEqual(scale, collider.builtScale)
                    && (owner is not null || collider.host.MotionType == FixedHostKind(collider))) continue;
                Detach(collider);
                Attach(collider);
            }
        }

        // A joint is made anew only when one of its bodies came or went, or the joint itself changed.
        if (!bodiesMayHaveChanged && !jointsChanged) return;
        jointsChanged = false;
        foreach (var joint in joints) joint.Refresh(world);
    }

    private static Rigidbody? OwningBody(Collider collider)
    {
        for (var t = collider.transform; t is not null; t = t.parent)
        {
            var behaviours = t.sceneObject.behaviours;
            for (var i = 0; i < behaviours.Count; i++)
            {
                if (behaviours[i] is Rigidbody { body: not null } rigidbody) return rigidbody;
            }
        }
        return null;
    }

    private void Attach(Collider collider)
    {
        var owner = OwningBody(collider);
        var scale = Collider.Abs(collider.transform.lossyScale);
        var t = collider.transform;
        JBody host;
        Vector3 framePosition;
        Quaternion frameRotation;
        if (owner is null)
        {
            host = world.CreateRigidBody();
            host.MotionType = FixedHostKind(collider);
            framePosition = t.position;
            frameRotation = t.rotation;
            host.Position = framePosition;
            host.Orientation = frameRotation;
            contacts.Watch(host);
        }
        else
        {
            host = owner.body!;
            framePosition = owner.transform.position;
            frameRotation = owner.transform.rotation;
        }

        var toFrame = Quaternion.Inverse(frameRotation);
        var offset = Vector3.Transform(t.TransformPoint(collider.LocalShapeCenter()) - framePosition, toFrame);
        var turn = Quaternion.Normalize(toFrame * t.rotation);
        var core = collider.CreateShape(scale);
        RigidBodyShape shape = offset.LengthSquared() < 1e-12f && MathF.Abs(turn.W) > 0.999999f
            ? core
            : new TransformedShape(core, offset, JMatrix.CreateFromQuaternion(turn));
        collider.attachment = owner;
        collider.host = host;
        collider.shape = shape;
        collider.builtScale = scale;
        collider.halfThickness = HalfThickness(collider, scale);
        collider.shapeDirty = false;
        collidersByShape[shape.ShapeId] = collider;
        // Known before the shape goes in, so the broad phase's filter can tell whose shape it is from the start.
        if (owner is null)
        {
            host.Tag = collider;
        }
        else
        {
            owner.colliders.Add(collider);
            MeasureThinnest(owner);
        }

        host.AddShape(shape, MassInertiaUpdateMode.Preserve);
        if (owner is not null) UpdateMass(owner);
    }

    private static void MeasureThinnest(Rigidbody rigidbody)
    {
        var thinnest = float.MaxValue;
        foreach (var collider in rigidbody.colliders) thinnest = MathF.Min(thinnest, collider.halfThickness);
        rigidbody.thinnestHalfThickness = thinnest;
    }

    private static float HalfThickness(Collider collider, Vector3 scale)
    {
        var half = collider.LocalHalfExtents(scale);
        return MathF.Min(half.X, MathF.Min(half.Y, half.Z));
    }

    /// <summary>
    /// The collider whose shape this is. Most bodies carry one shape, and a fixed collider's body is its own, so
    /// this is found from the body in most cases, and looked up otherwise.
    /// </summary>
    internal Collider? ColliderOf(RigidBodyShape shape) => shape.RigidBody.Tag switch
    {
        Collider own => own,
        Rigidbody { colliders: [var only] } => only,
        _ => collidersByShape.GetValueOrDefault(shape.ShapeId),
    };

    /// <summary>Has the broad phase look again for the candidate pairs of the collider's shape, after a rule that kept some out no longer holds.</summary>
    internal void FindPairsAgain(Collider collider)
    {
        if (collider.shape is { } shape && collider.host is { IsValid: true }) world.DynamicTree.Update(shape);
    }

    /// <summary>The same for every collider of the body.</summary>
    internal void FindPairsAgain(Rigidbody rigidbody)
    {
        foreach (var collider in rigidbody.colliders) FindPairsAgain(collider);
    }

    /// <summary>
    /// The broad phase kept no pairs of a kinematic body with what is not dynamic; they are found before the next step.
    /// A blast makes hundreds of limbs dynamic at once: looked at together, the limbs beside them are dynamic too by then.
    /// </summary>
    internal void MadeDynamic(Rigidbody rigidbody) => madeDynamic.Add(rigidbody);

    /// <summary>
    /// Puts the shapes of each body made dynamic back in the broad phase, which finds their pairs with what is not
    /// dynamic. Nearly every limb of a ragdoll stands against a limb made dynamic with it or the ground: looking
    /// first whether it does cost more than putting it back.
    /// </summary>
    private void FindPairsOfBodiesMadeDynamic()
    {
        foreach (var rigidbody in madeDynamic)
        {
            if (rigidbody.body is not { MotionType: MotionType.Dynamic }) continue;
            foreach (var collider in rigidbody.colliders)
            {
                if (collider.shape is { } shape) world.DynamicTree.Update(shape);
            }
        }
        madeDynamic.Clear();
    }

    /// <summary>
    /// A fixed collider's own body is static, except a trigger's: a trigger never touches anything, so its body may
    /// be kinematic and be carried along by velocity like any kinematic body. The simulation then moves it in the
    /// broad phase with the other moving bodies, which is far cheaper than moving a static body there each step.
    /// </summary>
    private static MotionType FixedHostKind(Collider collider) => collider.isTrigger ? MotionType.Kinematic : MotionType.Static;

    private void Detach(Collider collider)
    {
        if (collider.shape is null || collider.host is null) return;
        contacts.Forget(collider);
        collidersByShape.Remove(collider.shape.ShapeId);
        if (collider.attachment is null)
        {
            world.Remove(collider.host);
        }
        else
        {
            // Out of the broad phase while still counted among the body's colliders, so its filter still knows the shape.
            var owner = collider.attachment;
            collider.host.RemoveShape(collider.shape, MassInertiaUpdateMode.Preserve);
            owner.colliders.Remove(collider);
            MeasureThinnest(owner);
            UpdateMass(owner);
        }
        collider.shape = null;
        collider.host = null;
        collider.attachment = null;
    }

    private void FollowTransforms(float dt)
    {
        foreach (var rigidbody in bodies)
        {
            var body = rigidbody.body!;
            rigidbody.transform.GetPositionAndRotation(out var position, out var rotation);
            if (position != rigidbody.writtenPosition || rotation != rigidbody.writtenRotation)
            {
                // A kinematic body is carried there by the step; a dynamic one that someone moved is put there.
                if (!rigidbody.isKinematic) Place(body, position, rotation);
                rigidbody.writtenPosition = position;
                rigidbody.writtenRotation = rotation;
            }
            if (rigidbody.isKinematic)
            {
                SweepKinematic(body, position, rotation, dt);
                continue;
            }
            body.EnableCcd = NeedsSweptContacts(rigidbody, body, dt);
        }

        foreach (var collider in colliders)
        {
            if (collider.attachment is not null || collider.host is null) continue;
            collider.transform.GetPositionAndRotation(out var position, out var rotation);
            if (collider.host.MotionType == MotionType.Kinematic)
                SweepKinematic(collider.host, position, rotation, dt);
            else
                Place(collider.host, position, rotation);
        }
    }

    /// <summary>
    /// Puts a body at a pose. Each pose setter moves the body in the broad phase, so a body that both moved and
    /// turned gets its turn written straight into its data and is moved once, by its position.
    /// </summary>
    private static void Place(JBody host, JVector position, JQuaternion rotation)
    {
        var moved = host.Position != position;
        var turned = host.Orientation != rotation;
        if (moved && turned)
        {
            host.Data.Orientation = rotation;
            host.Position = position;
        }
        else if (moved)
        {
            host.Position = position;
        }
        else if (turned)
        {
            host.Orientation = rotation;
        }
    }

    /// <summary>Gives a kinematic body the velocity that carries it onto its transform's pose during the step.</summary>
    private static void SweepKinematic(JBody body, Vector3 position, Quaternion rotation, float dt)
    {
        Vector3 current = body.Position;
        var move = position - current;
        Quaternion orientation = body.Orientation;
        var turn = rotation * Quaternion.Inverse(orientation);
        if (turn.W < 0f) turn = Quaternion.Negate(turn);
        // The turn's half angle has this cosine; a larger turn has a smaller one.
        if (move.LengthSquared() > KinematicJump * KinematicJump || turn.W < CosHalfKinematicTurn)
        {
            Place(body, position, rotation);
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            return;
        }
        body.Velocity = move / dt;
        var sinHalf = MathF.Sqrt(turn.X * turn.X + turn.Y * turn.Y + turn.Z * turn.Z);
        body.AngularVelocity = sinHalf < 1e-6f
            ? JVector.Zero
            : new Vector3(turn.X, turn.Y, turn.Z) / sinHalf * (2f * MathF.Atan2(sinHalf, turn.W) / dt);
    }

    /// <summary>
    /// The simulation decides at the end of a step to put a body to sleep in the next once it has rested long
    /// enough, and keeps to it even when the body is pushed in between: an arrow held still on the bow for a second
    /// and then shot would hang in the air. Such a body is woken at once, and loses only that one step.
    /// </summary>
    private static void WakeWhatWasPushed(Jitter2.Collision.Island island)
    {
        foreach (var body in island.Bodies)
        {
            var (angular, linear) = body.DeactivationThreshold;
            if (body.MotionType == MotionType.Dynamic
                && (body.Velocity.LengthSquared() > linear * linear || body.AngularVelocity.LengthSquared() > angular * angular))
                body.SetActivationState(true);
        }
    }

    /// <summary>
    /// A body that would cross more than half its own thickness in one step gets swept contacts, where its path
    /// meets something it could pass through.
    /// </summary>
    private bool NeedsSweptContacts(Rigidbody rigidbody, JBody body, float dt)
    {
        var travel = CollisionFilter.Travel(body, dt);
        if (travel <= MinimumSize || travel <= rigidbody.thinnestHalfThickness) return false;
        return sweptPaths.FindsObstacle(rigidbody, body, dt);
    }

    private static bool NearlyEqual(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;
}
