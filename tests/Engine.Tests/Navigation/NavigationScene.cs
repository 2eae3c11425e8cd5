using System.Numerics;
using Engine.Tests.Physics;

namespace Engine.Tests.Navigation;

/// <summary>A flat 40 by 40 ground at height 0 with a navigation surface over it.</summary>
internal sealed class NavigationScene
{
    public NavigationScene()
    {
        scene.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        surface = new SceneObject("surface", scene.world).AddBehaviour<NavMeshSurface>();
    }

    public PhysicsScene scene { get; } = new();
    public NavMeshSurface surface { get; }

    public BoxCollider Wall(Vector3 center, Vector3 size) => scene.Box("wall", center, size);

    public NavMeshAgent Agent(Vector3 position, string name = "walker")
    {
        var obj = new SceneObject(name, scene.world);
        obj.transform.position = position;
        return obj.AddBehaviour<NavMeshAgent>();
    }

    /// <summary>Runs frames until every agent has arrived or the frames run out; calls back after each frame.</summary>
    public void RunUntilArrived(IReadOnlyList<NavMeshAgent> agents, int maxFrames, Action? afterFrame = null)
    {
        for (var frame = 0; frame < maxFrames && agents.Any(a => a.hasPath); frame++)
        {
            scene.Run(1);
            afterFrame?.Invoke();
        }
    }
}
