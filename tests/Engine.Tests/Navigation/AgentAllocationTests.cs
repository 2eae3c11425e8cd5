/*
 * Checks that planning and walking allocate no managed memory once buffers have grown, by
 * comparing the thread's allocation counter before and after twenty frames.
 */
using System.Numerics;

namespace Engine.Tests.Navigation;

public class AgentAllocationTests
{
    [Fact]
    public void Agents_that_plan_a_new_path_every_frame_allocate_nothing_once_warmed_up()
    {
        var nav = new NavigationScene();
        nav.Wall(new Vector3(0f, 1f, 0f), new Vector3(12f, 2f, 1f));
        nav.surface.BuildNavMesh();
        var agents = Enumerable.Range(0, 10).Select(i => nav.Agent(new Vector3(-9f + i * 2f, 0f, -12f))).ToList();
        void Frame(int frame)
        {
            // The goal switches sides of x = 0 each frame, so no agent can keep its last path.
            var destination = frame % 2 == 0 ? new Vector3(-4f, 0f, 12f) : new Vector3(4f, 0f, 12f);
            foreach (var agent in agents) agent.SetDestination(destination);
            nav.surface.UpdateNavMesh();
            nav.scene.world.RunFrame();
        }
        // Same frames as the measured ones, so lists and buffers reach their full size before
        // counting starts.
        for (var frame = 0; frame < 20; frame++) Frame(frame);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 20; frame++) Frame(frame);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
