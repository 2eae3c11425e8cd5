/*
 * Exercises the physics code paths of a blast by building a scene, stepping it and throwing the
 * results away. Play is the sole entry: it builds ground, stack, lid and ragdolls, runs a few
 * frames with the ragdolls held kinematic, then makes the blast's queries, throws the limbs, adds
 * the dart and runs the rest. The ragdoll helpers share one list of limb bodies, which Play fills
 * while building and walks at the blast. A failure passes through the cleanup to the caller, where
 * PhysicsWarmUp records it.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// A throwaway second of physics in a world of its own, made like the game's: a few ragdolls of boxes, a sphere and
/// capsules on character joints, carried kinematically and then thrown by a blast onto the ground and onto each
/// other, a lid on a hinge, a stack resting, a fast dart swept into the ground and the queries a blast makes.
/// Its world is made current on the calling thread and put away, native memory and all, at the end.
/// </summary>
internal static class PhysicsWarmUpScene
{
    /// <summary>
    /// Equal to the default fixedDeltaTime of PhysicsWorld, so a frame amounts to one fixed step.
    /// </summary>
    private const float FrameTime = 1f / 60f;
    private const int Ragdolls = 3;
    private const int FramesStanding = 5;
    /// <summary>
    /// With the 5 standing frames this makes 60 frames, one simulated second.
    /// </summary>
    private const int FramesAfterBlast = 55;

    public static void Play()
    {
        var world = new World(new FixedStepClock(FrameTime), randomSeed: 0);
        world.log.writeToConsole = false;
        var physics = PhysicsWorld.Of(world);
        try
        {
            // One unit thick and centred at -0.5, so its top lies at y = 0. Without a Rigidbody it
            // gets a static body of its own.
            Box(Placed(world, "ground", new Vector3(0f, -0.5f, 0f)), new Vector3(20f, 1f, 20f));
            Stack(world);
            Lid(world);
            var limbs = new List<Rigidbody>();
            for (var i = 0; i < Ragdolls; i++)
                Ragdoll(world, new Vector3(i * 0.8f - 0.8f, 0f, 2f), limbs);
            Run(world, FramesStanding);

            var blast = new Vector3(0f, 0f, 1.5f);
            // The results of both queries are dropped; only running their code matters.
            Physics.OverlapSphere(blast, 4f, []);
            Physics.Raycast(blast + Vector3.UnitY, -Vector3.UnitY, out _);
            foreach (var limb in limbs)
            {
                // Comes before the impulse, because each step overwrites a kinematic body's
                // velocity with the one that follows its transform.
                limb.isKinematic = false;
                limb.AddExplosionForce(60f, blast, 6f, 1f, ForceMode.Impulse);
            }
            Dart(world);
            Run(world, FramesAfterBlast);
        }
        finally
        {
            // Objects go before the Jitter world is disposed, since taking out colliders and
            // bodies calls into it.
            world.DestroyAll();
            physics.jitter.Dispose();
        }
    }

    private static void Run(World world, int frames)
    {
        for (var i = 0; i < frames; i++)
            world.RunFrame();
    }

    private static void Stack(World world)
    {
        // Centres at 0.5, 1.51 and 2.52 leave gaps of 0.01, so the crates settle into contact
        // instead of starting overlapped. The box comes before its Rigidbody and moves over to
        // that body at the next refresh.
        for (var i = 0; i < 3; i++)
            Box(Placed(world, "crate", new Vector3(-3f, 0.5f + i * 1.01f, 0f)), Vector3.One).sceneObject.AddBehaviour<Rigidbody>();
    }

    private static void Lid(World world)
    {
        var chest = Box(Placed(world, "chest", new Vector3(3f, 0.5f, 0f)), Vector3.One).sceneObject.AddBehaviour<Rigidbody>();
        chest.isKinematic = true;
        var lid = Box(Placed(world, "lid", new Vector3(3f, 1.1f, 0f)), new Vector3(1f, 0.2f, 1f)).sceneObject.AddBehaviour<Rigidbody>();
        var hinge = lid.sceneObject.AddBehaviour<HingeJoint>();
        hinge.connectedBody = chest;
        hinge.anchor = new Vector3(0f, 0f, -0.5f);
        hinge.useLimits = true;
        hinge.minAngle = 0f;
        hinge.maxAngle = 100f;
        // Pushes up at the edge opposite the hinge, one unit away from it, so the lid swings open.
        lid.AddForceAtPosition(new Vector3(0f, 40f, 0f), new Vector3(3f, 1.1f, 0.5f), ForceMode.Impulse);
    }

    private static void Dart(World world)
    {
        var dart = Placed(world, "dart", new Vector3(0f, 4f, -2f));
        var capsule = dart.AddBehaviour<CapsuleCollider>();
        capsule.direction = 2;
        capsule.radius = 0.02f;
        capsule.height = 0.8f;
        var body = dart.AddBehaviour<Rigidbody>();
        body.mass = 0.1f;
        // A speed of 50 covers about 0.83 in a step, far more than the 0.02 radius, so the dart
        // passes the travel test for swept contacts.
        body.velocity = new Vector3(0f, -40f, 30f);
    }

    // The game's enemy in miniature: a trigger outline over parts carried by their parents until they fall apart.
    private static void Ragdoll(World world, Vector3 at, List<Rigidbody> limbs)
    {
        // The root has no Rigidbody, so its trigger is hosted on a kinematic body of its own and
        // stays behind when the parts fly off.
        var root = Placed(world, "ragdoll", at);
        var outline = root.AddBehaviour<CapsuleCollider>();
        outline.isTrigger = true;
        outline.center = new Vector3(0f, 1f, 0f);
        outline.radius = 0.4f;

        // No joint here: the root has no body to connect to. Each ragdoll adds seven bodies to the
        // list, 21 in all.
        var pelvis = Part(root, new Vector3(0f, 1f, 0f), null, limbs);
        Box(pelvis, new Vector3(0.45f, 0.3f, 0.3f));
        var spine = Part(pelvis, new Vector3(0f, 0.45f, 0f), pelvis, limbs);
        Box(spine, new Vector3(0.55f, 0.6f, 0.32f));
        Part(spine, new Vector3(0f, 0.5f, 0f), spine, limbs).AddBehaviour<SphereCollider>().radius = 0.18f;
        Limb(spine, new Vector3(-0.38f, 0.05f, 0f), 0.6f, 0.07f, limbs);
        Limb(spine, new Vector3(0.38f, 0.05f, 0f), 0.6f, 0.07f, limbs);
        Limb(pelvis, new Vector3(-0.14f, -0.5f, 0f), 0.5f, 0.08f, limbs);
        Limb(pelvis, new Vector3(0.14f, -0.5f, 0f), 0.5f, 0.08f, limbs);
    }

    private static void Limb(SceneObject parent, Vector3 position, float length, float radius, List<Rigidbody> limbs)
    {
        var capsule = Part(parent, position, parent, limbs).AddBehaviour<CapsuleCollider>();
        capsule.height = length;
        capsule.radius = radius;
    }

    private static SceneObject Part(SceneObject parent, Vector3 position, SceneObject? jointTo, List<Rigidbody> limbs)
    {
        var part = new SceneObject("part", parent.world);
        part.transform.parent = parent.transform;
        part.transform.localPosition = position;
        // Added once the part is parented and placed, as the body takes its starting pose from the
        // transform.
        var body = part.AddBehaviour<Rigidbody>();
        body.isKinematic = true;
        body.mass = 5f;
        limbs.Add(body);
        if (jointTo is null)
            return part;
        var joint = part.AddBehaviour<CharacterJoint>();
        joint.connectedBody = jointTo.GetBehaviour<Rigidbody>();
        joint.axis = Vector3.UnitY;
        return part;
    }

    private static SceneObject Placed(World world, string name, Vector3 position)
    {
        var obj = new SceneObject(name, world);
        obj.transform.position = position;
        return obj;
    }

    private static BoxCollider Box(SceneObject on, Vector3 size)
    {
        var box = on.AddBehaviour<BoxCollider>();
        box.size = size;
        return box;
    }
}
