/*
 * Wraps a World with a fixed clock for the physics tests: the constructor creates the world, sends
 * its log messages to logged instead of the console and looks up its PhysicsWorld. Callers add
 * objects through Box, Body and Ball and then advance time with Run.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>A world run at 60 frames a second with helpers to put bodies and colliders in it.</summary>
internal sealed class PhysicsScene
{
    public const float FrameTime = 1f / 60f;

    public PhysicsScene()
    {
        world = new World(new FixedStepClock(FrameTime));
        world.log.writeToConsole = false;
        world.log.messageReceived += message => logged.Add(message);
        physics = PhysicsWorld.Of(world);
    }

    public World world { get; }
    public PhysicsWorld physics { get; }
    public List<LogMessage> logged { get; } = new();

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++) world.RunFrame();
    }

    /// <summary>
    /// Adds no Rigidbody, so the box stays fixed unless the caller adds one.
    /// </summary>
    public BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        var obj = new SceneObject(name, world) { layer = layer };
        obj.transform.position = position;
        var box = obj.AddBehaviour<BoxCollider>();
        box.size = size;
        return box;
    }

    /// <summary>
    /// Adds no collider; the caller has to attach one for the body to touch anything.
    /// </summary>
    public Rigidbody Body(string name, Vector3 position, float mass = 1f)
    {
        var obj = new SceneObject(name, world);
        obj.transform.position = position;
        var body = obj.AddBehaviour<Rigidbody>();
        body.mass = mass;
        return body;
    }

    public Rigidbody Ball(string name, Vector3 position, float radius = 0.5f)
    {
        var body = Body(name, position);
        body.sceneObject.AddBehaviour<SphereCollider>().radius = radius;
        return body;
    }
}
