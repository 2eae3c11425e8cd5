/*
 * Guards the simulation against garbage on each step: a pile of 100 balls is warmed up, then the
 * bytes allocated on this thread are measured over 60 steps while explosions keep making new
 * contacts.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class SteadyStateAllocationTests
{
    [Fact]
    public void Steps_of_a_tumbling_pile_with_new_contacts_allocate_next_to_nothing()
    {
        var scene = new PhysicsScene();
        scene.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f));
        var balls = Enumerable.Range(0, 100)
            .Select(i => scene.Ball($"ball{i}", new Vector3(-6f + i % 10 * 1.3f, 0.5f + i / 10 * 1.1f, -3f + i % 7 * 0.9f), 0.4f))
            .ToList();
        // One ball listens for collisions, so the cost of reporting contacts is measured too.
        balls[0].sceneObject.AddBehaviour<CollisionRecorder>();
        scene.Run(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < 60; step++)
        {
            if (step % 20 == 0) foreach (var ball in balls) ball.AddExplosionForce(40f, new Vector3(0f, -1f, 0f), 20f, 1f, ForceMode.Impulse);
            // Calls the simulation directly and not through scene.Run, so the figure holds only
            // the explosions and the steps.
            scene.physics.Simulate(PhysicsScene.FrameTime);
        }
        var perStep = (GC.GetAllocatedBytesForCurrentThread() - before) / 60;

        // The simulation itself keeps a few hundred bytes of its own per step.
        Assert.True(perStep < 1024, $"{perStep} bytes per step");
        Assert.Empty(scene.logged);
    }
}
