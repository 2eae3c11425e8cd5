/*
 * Checks that the broad phase's pair table grows while many balls lie close together, shrinks back
 * to CandidatePairTable.SmallSize only some time after they are spread out, and loses no contacts
 * on the way.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class CandidatePairTableTests
{
    [Fact]
    public void The_pair_table_grows_for_a_heap_of_bodies_and_comes_back_down_once_they_are_apart_and_contacts_hold_throughout()
    {
        var scene = new PhysicsScene();
        scene.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f));
        var tree = scene.physics.jitter.DynamicTree;
        Assert.Equal(CandidatePairTable.SmallSize, tree.HashSetInfo.TotalSize);

        var balls = new List<Rigidbody>();
        // Gives 8 * 8 * 3 = 192 balls of radius 0.5 at unit spacing, so neighbours just touch.
        for (var x = 0; x < 8; x++)
        for (var z = 0; z < 8; z++)
        for (var y = 0; y < 3; y++)
            balls.Add(scene.Ball($"ball {x} {y} {z}", new Vector3(x, 0.5f + y, z)));
        scene.Run(5);
        Assert.True(tree.HashSetInfo.TotalSize > CandidatePairTable.SmallSize, $"the table stayed at {tree.HashSetInfo}");
        Assert.All(balls, ball => Assert.True(ball.transform.position.Y > 0.4f, $"{ball.sceneObject.name} sank to {ball.transform.position}"));

        for (var i = 0; i < balls.Count; i++)
        {
            balls[i].transform.position = new Vector3(i % 16 * 5f - 40f, 0.5f, i / 16 * 5f - 30f);
            balls[i].velocity = Vector3.Zero;
        }
        scene.Run(60);
        Assert.True(tree.HashSetInfo.TotalSize > CandidatePairTable.SmallSize, "the table came down before the heap had been calm for long");
        scene.Run(90);
        Assert.Equal(CandidatePairTable.SmallSize, tree.HashSetInfo.TotalSize);

        // Ball 0 was moved to (-40, 0.5, -30), right below. Resting on it puts the dropped ball
        // near 1.5, while a missed contact would let it fall to the ground at 0.5.
        var dropped = scene.Ball("dropped", new Vector3(-40f, 3f, -30f));
        scene.Run(90);
        Assert.True(dropped.transform.position.Y > 1.3f, $"the dropped ball ended at {dropped.transform.position}");
    }
}
