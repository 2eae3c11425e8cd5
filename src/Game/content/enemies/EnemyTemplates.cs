using System.Numerics;
using Engine;
using Main.EnemiesModule;

namespace Content;

/// <summary>
/// An enemy of one look: a body of primitive parts, each a kinematic body with its collider that falls freely
/// once the enemy dies, the head among them named "head", and the set-ups of its four pieces of gear.
/// </summary>
public static class EnemyTemplates
{
    public static BaseEnemyViewer Create(EnemyStyle style, AnimatorController animations)
    {
        var root = SceneObject.CreateTemplate(style.Name("Enemy"));
        var view = root.AddBehaviour<BaseEnemyViewer>();
        var agent = root.AddBehaviour<NavMeshAgent>();
        agent.radius = 0.4f;
        agent.acceleration = 12f;
        root.AddBehaviour<WalkingLane>();
        var capsule = root.AddBehaviour<CapsuleCollider>();
        // Arrows meet the body parts, not this outline of the whole body.
        capsule.isTrigger = true;
        capsule.center = new Vector3(0f, 1f, 0f);
        capsule.radius = 0.4f;
        root.AddBehaviour<Animator>().controller = animations;
        root.AddBehaviour<AnimationsListener>();
        root.AddBehaviour<EnemyWalkPose>();

        var pelvis = Part(root, "pelvis", new Vector3(0f, 1f, 0f), null);
        var shadow = pelvis.AddBehaviour<ContactShadow>();
        shadow.radius = 0.5f;
        shadow.groundHeight = LevelFrame.Ground;
        shadow.restHeight = 1f;
        pelvis.AddBehaviour<BoxCollider>().size = new Vector3(0.45f, 0.3f, 0.3f);
        Shapes.Add(pelvis, "Look", PrimitiveMesh.Box, style.trousers, Vector3.Zero, new Vector3(0.45f, 0.3f, 0.3f));

        var spine = Part(pelvis, "spine", new Vector3(0f, 0.45f, 0f), pelvis);
        spine.AddBehaviour<BoxCollider>().size = new Vector3(0.55f, 0.6f, 0.32f);
        Shapes.Add(spine, "Look", PrimitiveMesh.Box, style.tunic, Vector3.Zero, new Vector3(0.55f, 0.6f, 0.32f));
        // Across the chest and the back, standing just proud of both.
        Shapes.Add(spine, "Sash", PrimitiveMesh.Box, style.accent, Vector3.Zero, new Vector3(0.13f, 0.62f, 0.34f), Rotation.Euler(0f, 0f, style.sashDegrees));
        view.middleOfBodySetup = Primitives.Marker(spine, "MiddleOfBody", Vector3.Zero).transform;

        var head = Part(spine, BaseEnemyViewer.HeadPartName, new Vector3(0f, 0.5f, 0f), spine);
        head.AddBehaviour<SphereCollider>().radius = 0.18f;
        Shapes.Add(head, "Look", PrimitiveMesh.Sphere, style.skin, Vector3.Zero, new Vector3(0.36f));

        var leftArm = Limb(spine, "arm_l", new Vector3(-0.38f, 0.05f, 0f), 0.6f, 0.07f, style.tunic);
        var rightArm = Limb(spine, "arm_r", new Vector3(0.38f, 0.05f, 0f), 0.6f, 0.07f, style.skin);
        Limb(pelvis, "leg_l", new Vector3(-0.14f, -0.5f, 0f), 0.5f, 0.08f, style.trousers);
        Limb(pelvis, "leg_r", new Vector3(0.14f, -0.5f, 0f), 0.5f, 0.08f, style.trousers);

        view.helmSetup = GearTemplates.Helm(head, style);
        view.shieldSetup = GearTemplates.Shield(leftArm, style);
        view.swordSetup = GearTemplates.Sword(rightArm, style);
        view.bombSetup = GearTemplates.Bomb(spine, style);
        return view;
    }

    private static SceneObject Limb(SceneObject parent, string name, Vector3 position, float length, float radius, Material material)
    {
        var limb = Part(parent, name, position, parent);
        var collider = limb.AddBehaviour<CapsuleCollider>();
        collider.height = length;
        collider.radius = radius;
        Shapes.Add(limb, "Look", PrimitiveMesh.Capsule, material, Vector3.Zero, new Vector3(radius * 2f, length / 2f, radius * 2f));
        return limb;
    }

    // A body part: carried by the animation while the enemy lives, a free limb of the ragdoll once it dies.
    private static SceneObject Part(SceneObject parent, string name, Vector3 position, SceneObject? jointTo)
    {
        var part = Primitives.Marker(parent, name, position);
        var body = part.AddBehaviour<Rigidbody>();
        body.isKinematic = true;
        body.mass = 5f;
        if (jointTo is not null)
        {
            var joint = part.AddBehaviour<CharacterJoint>();
            joint.connectedBody = jointTo.GetBehaviour<Rigidbody>();
            joint.axis = Vector3.UnitY;
        }

        return part;
    }
}
