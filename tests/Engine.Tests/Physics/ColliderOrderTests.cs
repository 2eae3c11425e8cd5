/*
 * Checks the order of activeColliders by switching boxes off and on and reading the one-letter
 * names back as a string through Walk.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class ColliderOrderTests
{
    // The walk order decides which collider shapes the navigation first and is met first by a step.
    [Fact]
    public void Colliders_that_stay_keep_the_order_they_joined_in_and_one_that_comes_back_goes_last()
    {
        var scene = new PhysicsScene();
        var boxes = "abcdef".Select(name => scene.Box(name.ToString(), new Vector3(name * 3f, 0f, 0f), Vector3.One)).ToArray();

        boxes[1].enabled = false;
        boxes[4].enabled = false;
        Assert.Equal("acdf", Walk(scene.physics));
        // From acdf, dropping d leaves acf, and b then joins at the end. Switching b off and on
        // again must leave it there once, giving acfb.
        boxes[3].enabled = false;
        boxes[1].enabled = true;
        boxes[1].enabled = false;
        boxes[1].enabled = true;

        Assert.Equal("acfb", Walk(scene.physics));
        scene.Run(2);
        Assert.Equal("acfb", Walk(scene.physics));
    }

    private static string Walk(PhysicsWorld physics)
    {
        var names = "";
        foreach (var collider in physics.activeColliders) names += collider.sceneObject.name;
        return names;
    }
}
