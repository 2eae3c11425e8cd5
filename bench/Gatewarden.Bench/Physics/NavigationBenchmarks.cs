using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Gatewarden.Bench.Physics;

/// <summary>
/// A frame of 60 agents that all plan a new path: a 60 by 60 level with a walled gate and scattered crates; every
/// frame the destination flips between two points beyond the gate, so each agent plans afresh and then steers.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class NavigationBenchmarks
{
    private readonly List<NavMeshAgent> agents = new();
    private World world = null!;
    private NavMeshSurface surface = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new FixedStepClock(1f / 60f));
        world.log.writeToConsole = false;
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f));
        Box(new Vector3(-15f, 1.5f, 20f), new Vector3(27f, 3f, 1f));
        Box(new Vector3(15f, 1.5f, 20f), new Vector3(27f, 3f, 1f));
        var random = new System.Random(7);
        for (var i = 0; i < 40; i++)
            Box(new Vector3(random.Next(-25, 25), 0.75f, random.Next(-25, 15)), new Vector3(1.5f, 1.5f, 1.5f));

        surface = new SceneObject("surface", world).AddBehaviour<NavMeshSurface>();
        surface.BuildNavMesh();
        for (var i = 0; i < 60; i++)
        {
            var obj = new SceneObject($"enemy{i}", world);
            obj.transform.position = new Vector3(-27f + i % 20 * 2.7f, 0f, -27f + i / 20 * 2f);
            agents.Add(obj.AddBehaviour<NavMeshAgent>());
        }
        for (var i = 0; i < 10; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        frame++;
        var destination = frame % 2 == 0 ? new Vector3(-5f, 0f, 26f) : new Vector3(5f, 0f, 26f);
        foreach (var agent in agents) agent.SetDestination(destination);
        surface.UpdateNavMesh();
        world.RunFrame();
    }

    private void Box(Vector3 position, Vector3 size)
    {
        var obj = new SceneObject("block", world);
        obj.transform.position = position;
        obj.AddBehaviour<BoxCollider>().size = size;
    }
}
