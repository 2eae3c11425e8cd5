/*
 * Shoots a thin arrow at thin obstacles fast enough to skip over them between two steps, and
 * checks that it is stopped instead. Arrow builds the projectile, the tests put a fixed wall or a
 * free board in its way, and the scene is run one frame at a time so that a pass is caught even if
 * the arrow were later pushed back. The launchOffset values shift the start along z, which changes
 * where within a step the arrow reaches the obstacle.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class ArrowTunnellingTests
{
    /// <summary>
    /// The wall is centred at z 10 and 0.3 thick, so its near face lies at 10 - 0.15 = 9.85.
    /// </summary>
    private const float WallFront = 9.85f;
    private const float ArrowHalfLength = 0.4f;

    /// <summary>
    /// A 0.05-thick arrow at 60 units per second covers a whole unit per 1/60 s step, more than three times the
    /// wall's thickness; wherever in a step it happens to reach the wall, it must stop on the wall's face.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.1f, 0f)]
    [InlineData(0.25f, 0f)]
    [InlineData(0.4f, 0f)]
    [InlineData(0.55f, 0f)]
    [InlineData(0.7f, 0f)]
    [InlineData(0.85f, 0f)]
    [InlineData(0.95f, 0f)]
    [InlineData(0.3f, 1.9f)]
    [InlineData(0.6f, -1.9f)]
    public void A_fast_thin_arrow_stops_at_the_face_of_a_thin_wall(float launchOffset, float sideways)
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("wall", new Vector3(0f, 0f, 10f), new Vector3(4f, 4f, 0.3f));
        // At 1.9 sideways the arrow's edge is at 1.925, still inside the wall's half-width of 2.
        var arrow = Arrow(scene, new Vector3(sideways, 0f, launchOffset), new Vector3(0f, 0f, 60f), gravity: false);

        var farthestTip = float.MinValue;
        for (var frame = 0; frame < 40; frame++)
        {
            scene.Run(1);
            farthestTip = MathF.Max(farthestTip, arrow.transform.position.Z + ArrowHalfLength);
        }

        Assert.True(farthestTip <= WallFront + 0.05f, $"the arrow's tip reached z = {farthestTip}");
        // After 40 frames the tip must still rest near the face, between 9.77 and 9.90, so an
        // arrow that bounced away fails too.
        Assert.InRange(arrow.transform.position.Z + ArrowHalfLength, WallFront - 0.08f, WallFront + 0.05f);
        Assert.True(arrow.velocity.Z < 1f, $"the arrow still moves at {arrow.velocity.Z}");
        var hit = Assert.Single(arrow.GetBehaviour<CollisionRecorder>()!.collisions);
        Assert.Same(wall, hit.collider);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.33f)]
    [InlineData(0.66f)]
    public void A_falling_arrow_shot_upwards_at_an_angle_does_not_pass_through_the_wall(float launchOffset)
    {
        var scene = new PhysicsScene();
        scene.Box("wall", new Vector3(0f, 0f, 20f), new Vector3(20f, 20f, 0.3f));
        var velocity = new Vector3(0f, 15f, 58f);
        // At 58 units per second the wall is reached after about a third of a second, when the
        // arrow has risen by about 5 at most, well inside the wall's half-height of 10.
        var arrow = Arrow(scene, new Vector3(0f, 0f, launchOffset), velocity, gravity: true);
        arrow.transform.rotation = Rotation.LookRotation(velocity);

        for (var frame = 0; frame < 60; frame++)
        {
            scene.Run(1);
            Assert.True(arrow.transform.position.Z < 20f, $"the arrow passed the wall at frame {frame}");
        }
        Assert.Single(arrow.GetBehaviour<CollisionRecorder>()!.collisions);
    }

    // Two free bodies meet through a swept contact too when one closes on the other this fast.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.35f)]
    [InlineData(0.7f)]
    public void A_fast_thin_arrow_does_not_pass_through_a_thin_free_board(float launchOffset)
    {
        var scene = new PhysicsScene();
        var board = scene.Body("board", new Vector3(0f, 0f, 10f), mass: 2f);
        board.useGravity = false;
        var boardShape = board.sceneObject.AddBehaviour<BoxCollider>();
        boardShape.size = new Vector3(4f, 4f, 0.1f);
        var arrow = Arrow(scene, new Vector3(0f, 0f, launchOffset), new Vector3(0f, 0f, 60f), gravity: false);

        for (var frame = 0; frame < 30; frame++)
        {
            scene.Run(1);
            // The board is free to be pushed along, so the limit is its current position, not a
            // fixed z.
            Assert.True(arrow.transform.position.Z < board.transform.position.Z, $"the arrow passed the board at frame {frame}");
        }
        Assert.Same(boardShape, arrow.GetBehaviour<CollisionRecorder>()!.collisions[0].collider);
    }

    private static Rigidbody Arrow(PhysicsScene scene, Vector3 position, Vector3 velocity, bool gravity)
    {
        var arrow = scene.Body("arrow", position, mass: 0.1f);
        arrow.useGravity = gravity;
        arrow.sceneObject.AddBehaviour<BoxCollider>().size = new Vector3(0.05f, 0.05f, 2f * ArrowHalfLength);
        arrow.sceneObject.AddBehaviour<CollisionRecorder>();
        arrow.velocity = velocity;
        return arrow;
    }
}
