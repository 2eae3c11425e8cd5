/*
 * Times World.RunFrame under a steady load of moving bodies. Setup builds the floor, the walls,
 * the dynamic bodies and the kinematic ones, then runs sixty frames itself, so that measuring does
 * not begin on the bodies' starting grid. Each Frame call advances a shared counter that times
 * both the blasts and the sway of the limbs, so every call carries on from the state the last one
 * left.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Gatewarden.Bench.Physics;

/// <summary>
/// One frame of physics with 300 bodies: 100 dynamic boxes and balls in a walled pen, kept moving by a blast every
/// half second, and 200 kinematic bodies walked along by their transforms like the limbs of walking enemies.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsStepBenchmarks
{
    private readonly List<Rigidbody> tumbling = new();
    private readonly List<Transform> walkers = new();
    private World world = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new FixedStepClock(1f / 60f));
        world.log.writeToConsole = false;
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f));
        Box(new Vector3(0f, 1f, 8f), new Vector3(16f, 2f, 0.5f));
        Box(new Vector3(0f, 1f, -8f), new Vector3(16f, 2f, 0.5f));
        Box(new Vector3(8f, 1f, 0f), new Vector3(0.5f, 2f, 16f));
        Box(new Vector3(-8f, 1f, 0f), new Vector3(0.5f, 2f, 16f));

        for (var i = 0; i < 100; i++)
        {
            var obj = new SceneObject($"crate{i}", world);
            // Integer division stacks ten layers of ten: crate 57 starts at x 3.1, y 6.0, z -2.1.
            // All start within the walls, whose inner faces lie 7.75 from the centre.
            obj.transform.position = new Vector3(-6f + i % 10 * 1.3f, 0.5f + i / 10 * 1.1f, -3f + i % 7 * 0.9f);
            var body = obj.AddBehaviour<Rigidbody>();
            if (i % 2 == 0) obj.AddBehaviour<BoxCollider>().size = new Vector3(0.8f);
            else obj.AddBehaviour<SphereCollider>().radius = 0.4f;
            tumbling.Add(body);
        }

        for (var i = 0; i < 200; i++)
        {
            var limb = new SceneObject($"limb{i}", world);
            // The rows start at z 12, outside the pen, whose wall stands at z 8.
            limb.transform.position = new Vector3(-20f + i % 20 * 2f, 1f, 12f + i / 20 * 1.5f);
            limb.AddBehaviour<Rigidbody>().isKinematic = true;
            limb.AddBehaviour<CapsuleCollider>().height = 1f;
            walkers.Add(limb.transform);
        }
        for (var i = 0; i < 60; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        frame++;
        if (frame % 30 == 0)
        {
            foreach (var body in tumbling) body.AddExplosionForce(40f, new Vector3(0f, -1f, 0f), 20f, 1f, ForceMode.Impulse);
        }
        // The step swings between -0.05 and 0.05 over about 126 frames, so the limbs sway back and
        // forth and do not drift away however long the benchmark runs.
        var step = MathF.Sin(frame * 0.05f) * 0.05f;
        foreach (var walker in walkers) walker.position += new Vector3(step, 0f, 0f);
        world.RunFrame();
    }

    private void Box(Vector3 position, Vector3 size)
    {
        var obj = new SceneObject("wall", world);
        obj.transform.position = position;
        obj.AddBehaviour<BoxCollider>().size = size;
    }
}
