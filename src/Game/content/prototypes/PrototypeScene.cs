/*
 * Sets up the prototype field in code. Build lays the ground and its navigation mesh, then adds
 * the camera with its gun, the aim controller, the spawner, the arrow launcher and the small test
 * objects. Things made with the world stand in the scene at once, while the bullet, the bot and
 * the arrow are templates, handed to the behaviours that use them. The order matters in two
 * places: the mesh needs the floor, and the spawner needs the aim controller's transform as its
 * target.
 */
using System.Numerics;
using _test;
using Engine;
using Main.EnemiesModule.ForTests;
using NotUseThis;

namespace Content;

/// <summary>
/// A field for the developer prototypes, apart from the game: a ballistic aim controller that leads walkers
/// sent by a spawner, an arrow launcher, a hit-scan gun on the camera, a volume fade, and stand-ins for a
/// gate and a spawn point. Space shoots, Return clears the arrows, the left button or left Control fires the gun.
/// </summary>
public static class PrototypeScene
{
    public const string Name = "prototypes";

    private static readonly Material Ground = Primitives.Paint("PrototypeGround", 0.45f, 0.55f, 0.4f);
    private static readonly Material Walker = Primitives.Paint("PrototypeWalker", 0.75f, 0.3f, 0.2f);
    private static readonly Material Marker = Primitives.Paint("PrototypeMarker", 0.95f, 0.85f, 0.2f);
    private static readonly Material Shaft = Primitives.Paint("PrototypeShaft", 0.5f, 0.35f, 0.2f);

    public static void Build(World world)
    {
        // The floor is 0.2 thick and centred at -0.1, so its top lies at y = 0, the height the
        // other objects are placed from. It reaches from z = -5 to 75 and so holds the spawner at
        // z = 60.
        var ground = Primitives.SolidBox(new SceneObject("Ground", world), "Floor", new Vector3(0f, -0.1f, 35f), new Vector3(30f, 0.2f, 80f), Ground);
        var surface = ground.AddBehaviour<NavMeshSurface>();
        // Built once, after the floor exists; ground added later would not be part of the mesh
        // unless it were built again.
        surface.BuildNavMesh();

        AddCamera(world);
        var aim = AddAimController(world);
        AddSpawner(world, aim.transform);
        AddArrowLauncher(world);
        new SceneObject("[TimeFadeTest]", world).AddBehaviour<TimeFadeTest>();
        new SceneObject("TestGate", world).AddBehaviour<TestGate>();
        var spawnPoint = new SceneObject("TestSpawnPoint", world);
        // The same place as the spawner, at the far end of the field.
        spawnPoint.transform.position = new Vector3(0f, 0f, 60f);
        spawnPoint.AddBehaviour<TestSpawnPoint>();
    }

    private static void AddCamera(World world)
    {
        var cameraObject = new SceneObject("Main Camera", world) { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(-6f, 7f, -9f);
        // The direction is the point looked at minus the camera's position, so the camera has to
        // be placed first. It looks down the field at the ground 25 units out.
        cameraObject.transform.rotation = Rotation.LookRotation(new Vector3(0f, 0f, 25f) - cameraObject.transform.position);
        cameraObject.AddBehaviour<Camera>().fieldOfView = 60f;

        var gun = cameraObject.CreateChild("Gun");
        gun.transform.localPosition = new Vector3(0.4f, -0.4f, 0.8f);
        var line = gun.AddBehaviour<LineRenderer>();
        // Two points, the start and the end of a shot.
        line.positionCount = 2;
        line.startColor = line.endColor = new Color(1f, 0.2f, 0.2f);
        // Off at the start, so no line shows before the gun is fired.
        line.enabled = false;
        // Keeps the sound from playing as the scene starts.
        gun.AddBehaviour<AudioSource>().playOnAwake = false;
        var setter = gun.AddBehaviour<RaycastDestinationSetter>();
        // The muzzle is a child of the gun, and the gun of the camera, so shots start from the
        // right place however the camera turns.
        setter.gunEnd = Primitives.Marker(gun, "GunEnd", new Vector3(0f, 0f, 0.3f)).transform;
    }

    private static BowAimController AddAimController(World world)
    {
        var bullet = SceneObject.CreateTemplate("Bullet");
        Shapes.Add(bullet, "Ball", PrimitiveMesh.Sphere, Marker, Vector3.Zero, new Vector3(0.3f));
        // Half of the ball's 0.3 width, so the bullet touches things where it is seen to.
        bullet.AddBehaviour<SphereCollider>().radius = 0.15f;
        bullet.AddBehaviour<Rigidbody>();

        var controllerObject = new SceneObject("BowAimController", world);
        controllerObject.transform.position = new Vector3(0f, 1.5f, 0f);
        var line = controllerObject.AddBehaviour<LineRenderer>();
        // The line's points are read relative to the controller, which stands at y = 1.5, so the
        // curve moves and turns with it.
        line.useWorldSpace = false;
        line.startColor = line.endColor = new Color(1f, 1f, 1f, 0.6f);
        var controller = controllerObject.AddBehaviour<BowAimController>();
        controller.bullet = bullet;
        controller.speed = 18f;
        controller.angle = 25f;
        controller.iteration = 40;
        // Shapes.Add returns the disc, so the parent is taken to get LandingMarker itself. Moving
        // that keeps the disc's own offset and flattened scale out of the controller's way.
        controller.targer = Shapes.Add(new SceneObject("LandingMarker", world), "Disc", PrimitiveMesh.Cylinder, Marker,
            Vector3.Zero, new Vector3(1f, 0.05f, 1f)).transform.parent;
        return controller;
    }

    private static void AddSpawner(World world, Transform target)
    {
        var bot = SceneObject.CreateTemplate("Bot");
        // Centred 1 above the bot's origin, so that the capsule stands on the ground while the
        // agent moves the origin along it.
        Shapes.Add(bot, "Body", PrimitiveMesh.Capsule, Walker, new Vector3(0f, 1f, 0f), new Vector3(0.8f, 1f, 0.8f));
        bot.AddBehaviour<NavMeshAgent>().speed = 3f;
        var walker = bot.AddBehaviour<Bot>();
        // The lead point is part of the template, so each bot made from it has a marker of its
        // own.
        walker.targetPoint = Shapes.Add(bot, "LeadPoint", PrimitiveMesh.Sphere, Marker, Vector3.Zero, new Vector3(0.25f)).transform;

        var spawnerObject = new SceneObject("Spawner", world);
        spawnerObject.transform.position = new Vector3(0f, 0f, 60f);
        // Faces the spawner down the field towards the aim controller at z = 0.
        spawnerObject.transform.rotation = Rotation.LookRotation(-Vector3.UnitZ);
        var spawner = spawnerObject.AddBehaviour<Spawner>();
        spawner.bot = bot;
        spawner.target = target;
        spawner.spawnTimer = 4f;
    }

    private static void AddArrowLauncher(World world)
    {
        var arrow = SceneObject.CreateTemplate("TestArrow");
        var model = arrow.CreateChild("Model");
        // The arrow lies along Z with its point at +Z: the shaft is 0.9 long and the fletching
        // sits at -0.4, near the rear end.
        Shapes.Add(model, "Shaft", PrimitiveMesh.Box, Shaft, Vector3.Zero, new Vector3(0.05f, 0.05f, 0.9f));
        Shapes.Add(model, "Fletching", PrimitiveMesh.Box, Marker, new Vector3(0f, 0f, -0.4f), new Vector3(0.2f, 0.02f, 0.12f));
        // Collider and body are on the root and not on Model, so the visible part can be changed
        // or hidden without touching the physics. The box is as long as the shaft but twice as
        // thick.
        arrow.AddBehaviour<BoxCollider>().size = new Vector3(0.1f, 0.1f, 0.9f);
        arrow.AddBehaviour<Rigidbody>().mass = 0.1f;
        var fx = arrow.AddBehaviour<ParticleEffect>();
        // The effect waits to be played by other code and doesn't go off when an arrow is made.
        fx.playOnAwake = false;
        fx.color = Marker.color;
        var controller = arrow.AddBehaviour<ArrowController>();
        controller.angle = 6f;
        controller.fx = fx;

        var launcher = new SceneObject("ArrowLauncher", world);
        launcher.transform.position = new Vector3(3f, 1.5f, 0f);
        var mono = launcher.AddBehaviour<TestMono>();
        // The launcher is given the controller on the template, not an arrow that stands in the
        // scene.
        mono.arrow = controller;
        mono.force = new Vector3(0f, 0.4f, 2.5f);
        mono.range = new Vector3(0.1f, 0.1f, 0.3f);
    }
}
