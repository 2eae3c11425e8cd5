/*
 * Checks which objects receive OnCollisionEnter, what the Collision says, when in a frame it
 * arrives, and what a callback may change on the body that was hit. The tests build a
 * PhysicsScene, attach CollisionRecorder behaviours to log or react to hits, run enough frames for
 * the contact to happen and then read the logs and transforms. Layers and triggers are covered by
 * letting a ball fall through the ground with nothing recorded.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class CollisionCallbackTests
{
    [Fact]
    public void A_ball_landing_on_the_ground_is_reported_once_to_the_collider_object_the_body_object_and_the_ground()
    {
        var scene = new PhysicsScene();
        var ground = scene.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var groundLog = ground.sceneObject.AddBehaviour<CollisionRecorder>();
        var ball = scene.Body("ball", new Vector3(0f, 2f, 0f));
        // The collider sits on a child without a Rigidbody of its own, so the hit has to reach
        // both the child and the parent that holds the body.
        var shell = ball.sceneObject.CreateChild("shell");
        var sphere = shell.AddBehaviour<SphereCollider>();
        var bodyLog = ball.sceneObject.AddBehaviour<CollisionRecorder>();
        var shellLog = shell.AddBehaviour<CollisionRecorder>();

        scene.Run(120);

        var onGround = Assert.Single(groundLog.collisions);
        Assert.Same(sphere, onGround.collider);
        Assert.Same(ball, onGround.rigidbody);
        var onShell = Assert.Single(shellLog.collisions);
        Assert.Same(ground, onShell.collider);
        Assert.Same(ground, Assert.Single(bodyLog.collisions).collider);

        // The contact is taken from the shell's log, so thisCollider is the sphere and the normal
        // points towards it.
        var contact = onShell.GetContact(0);
        Assert.Same(sphere, contact.thisCollider);
        Assert.True(Vector3.Dot(contact.normal, Vector3.UnitY) > 0.99f, $"normal {contact.normal} should point up from the ground to the ball");
        Assert.InRange(contact.point.Y, -0.06f, 0.06f);
        Assert.True(onShell.relativeVelocity.Y > 1f, "the ground rises towards the falling ball");
        Assert.InRange(ball.transform.position.Y, 0.45f, 0.55f);
    }

    /// <summary>
    /// An arrow's point flying past a head by less than the two radii, at any point of its step: whenever the
    /// simulation turns it aside, the head was struck; one that flies clear is not turned aside and not reported.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f, true)]
    [InlineData(0.2f, 0.3f, true)]
    [InlineData(0.2f, 0.6f, true)]
    [InlineData(0.22f, 0.15f, true)]
    [InlineData(0.22f, 0.45f, true)]
    [InlineData(0.35f, 0.3f, false)]
    public void A_fast_body_that_grazes_a_still_one_is_reported_whenever_it_is_turned_aside(float pass, float launchOffset, bool grazes)
    {
        var scene = new PhysicsScene();
        var head = scene.Body("head", new Vector3(0f, 0f, 20f));
        head.isKinematic = true;
        head.sceneObject.AddBehaviour<SphereCollider>().radius = 0.18f;
        // The radii add up to 0.18 + 0.06 = 0.24: passes at 0.2 and 0.22 overlap the head, one at
        // 0.35 clears it by 0.11. A step covers 50 / 60 = 0.83, so launchOffset decides where in a
        // step the closest approach falls.
        var arrow = scene.Ball("arrow", new Vector3(0f, pass, launchOffset), radius: 0.06f);
        arrow.useGravity = false;
        var hits = arrow.sceneObject.AddBehaviour<CollisionRecorder>();
        scene.Run(1);
        arrow.velocity = new Vector3(0f, 0f, 50f);

        scene.Run(40);

        // Gravity is off, so the velocity is compared exactly and the slightest change counts as
        // turned aside.
        var turned = arrow.velocity != new Vector3(0f, 0f, 50f);
        Assert.Equal(grazes, hits.collisions.Any(c => c.collider.sceneObject == head.sceneObject));
        Assert.True(!turned || hits.collisions.Count > 0, $"turned aside to {arrow.velocity} without a hit");
    }

    [Fact]
    public void Callbacks_arrive_in_the_physics_step_before_the_updates_of_the_same_frame()
    {
        var scene = new PhysicsScene();
        scene.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var ball = scene.Ball("ball", new Vector3(0f, 1f, 0f));
        var order = new List<(string what, int frame)>();
        ball.sceneObject.AddBehaviour<CollisionRecorder>().onEnter = _ => order.Add(("collision", Time.frameCount));
        ball.sceneObject.AddBehaviour<UpdateProbe>().onUpdate = () => order.Add(("update", Time.frameCount));

        scene.Run(40);

        var hit = order.FindIndex(entry => entry.what == "collision");
        // FindIndex gives -1 when nothing was hit, and the checks below read the entries on both
        // sides, so the hit can't be missing or first.
        Assert.True(hit > 0, "the ball should land after a few frames");
        // The entry after the hit must be this frame's update, and the one before it an earlier
        // frame's, which places the callback between two updates.
        Assert.Equal(("update", order[hit].frame), order[hit + 1]);
        Assert.True(order[hit - 1].frame < order[hit].frame, "the frame's update ran before its physics step");
    }

    [Fact]
    public void A_callback_may_disable_the_collider_freeze_the_body_and_reparent_it_so_the_arrow_sticks_and_rides_along()
    {
        var scene = new PhysicsScene();
        var target = scene.Body("target", new Vector3(0f, 0f, 5f));
        target.isKinematic = true;
        target.sceneObject.AddBehaviour<BoxCollider>().size = new Vector3(2f, 2f, 0.5f);
        var arrow = scene.Body("arrow", Vector3.Zero, mass: 0.1f);
        arrow.useGravity = false;
        var arrowCollider = arrow.sceneObject.AddBehaviour<BoxCollider>();
        arrowCollider.size = new Vector3(0.05f, 0.05f, 0.8f);
        arrow.velocity = new Vector3(0f, 0f, 30f);
        // The callback runs during the physics step and changes the very body and collider in
        // contact. Gravity is switched on although FreezeAll is set, so an arrow that is not
        // really held would sink and fail the check on localPosition.
        arrow.sceneObject.AddBehaviour<CollisionRecorder>().onEnter = hit =>
        {
            arrowCollider.enabled = false;
            arrow.constraints = RigidbodyConstraints.FreezeAll;
            arrow.useGravity = true;
            arrow.transform.SetParent(hit.transform, worldPositionStays: true);
        };

        scene.Run(30);
        Assert.Same(target.transform, arrow.transform.parent);
        var stuckAt = arrow.transform.localPosition;

        for (var frame = 0; frame < 30; frame++)
        {
            // Moving the target by 0.1 for 30 frames carries it to x = 3; the arrow's
            // localPosition has to stay the same, which means it moved along.
            target.transform.position += new Vector3(0.1f, 0f, 0f);
            scene.Run(1);
        }

        Assert.Equal(3f, target.transform.position.X, 3);
        Assert.True(Vector3.Distance(stuckAt, arrow.transform.localPosition) < 1e-3f, "the stuck arrow slid on its target");
        // logged collects the world's messages, so an error written to its log while the callback
        // changed the scene would show up here.
        Assert.Empty(scene.logged);
    }

    [Fact]
    public void A_callback_that_makes_a_body_kinematic_stops_it_where_it_is()
    {
        var scene = new PhysicsScene();
        scene.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var ball = scene.Ball("ball", new Vector3(0f, 3f, 0f));
        // The sideways speed makes the check stricter: a ball that was not stopped would keep
        // moving along x after landing.
        ball.velocity = new Vector3(2f, 0f, 0f);
        ball.sceneObject.AddBehaviour<CollisionRecorder>().onEnter = _ =>
        {
            ball.isKinematic = true;
        };

        scene.Run(60);
        var stoppedAt = ball.transform.position;
        scene.Run(30);

        // Only the callback sets isKinematic, so this also proves that the ball has landed.
        Assert.True(ball.isKinematic);
        Assert.Equal(stoppedAt, ball.transform.position);
    }

    [Fact]
    public void Two_bodies_on_layers_the_matrix_keeps_apart_pass_through_each_other_silently()
    {
        var scene = new PhysicsScene();
        scene.physics.layerCollisions.IgnoreLayerCollision(8, 9);
        var ground = scene.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f), layer: 9);
        var groundLog = ground.sceneObject.AddBehaviour<CollisionRecorder>();
        var ball = scene.Ball("ball", new Vector3(0f, 2f, 0f));
        ball.sceneObject.layer = 8;

        scene.Run(60);

        // The ground's underside is at -1, so a centre below that has gone through the whole slab.
        Assert.True(ball.transform.position.Y < -1f, "the ball should have fallen through the ground");
        Assert.Empty(groundLog.collisions);
    }

    [Fact]
    public void A_trigger_collider_neither_stops_a_body_nor_reports_a_collision()
    {
        var scene = new PhysicsScene();
        var ground = scene.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        ground.isTrigger = true;
        var groundLog = ground.sceneObject.AddBehaviour<CollisionRecorder>();
        var ball = scene.Ball("ball", new Vector3(0f, 2f, 0f));

        scene.Run(60);

        Assert.True(ball.transform.position.Y < -1f);
        Assert.Empty(groundLog.collisions);
    }

    private sealed class UpdateProbe : Behaviour
    {
        public Action? onUpdate { get; set; }

        protected internal override void Update() => onUpdate?.Invoke();
    }
}
