/*
 * Checks how a rigid body answers forces, gravity, constraints, collisions, sleep, copying and the
 * switch between kinematic and dynamic. Each test builds its own PhysicsScene, adds bodies or
 * colliders through its helpers and sets them up. Except where a force shows in the velocity at
 * once, scene.Run then advances the simulation by a number of frames, 60 to the second, before
 * positions or velocities are read back. A new ball falls unless useGravity is turned off, so
 * tests that need a pure push or a still body turn it off first. Expected distances follow from
 * speed times frames divided by 60, with a margin for contact and integration error.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class RigidbodyMotionTests
{
    /// <summary>
    /// The push is always 10 along X on a mass of 2. Force is scaled by the step and divided by
    /// mass (10 / 60 / 2 = 0.083), Acceleration only by the step (0.167), Impulse only by mass (5),
    /// and VelocityChange by neither (10).
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 10f / 60f / 2f)]
    [InlineData(ForceMode.Acceleration, 10f / 60f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Each_force_mode_changes_the_velocity_of_a_two_unit_mass_as_it_should(ForceMode mode, float expectedSpeed)
    {
        var scene = new PhysicsScene();
        var body = scene.Ball("ball", Vector3.Zero);
        body.mass = 2f;
        body.useGravity = false;

        body.AddForce(new Vector3(10f, 0f, 0f), mode);

        // No step runs between the push and this read, so AddForce has to change the velocity at
        // once and not queue the force for the next step.
        Assert.Equal(expectedSpeed, body.velocity.X, 3);
    }

    [Fact]
    public void A_relative_force_is_given_in_the_body_axes()
    {
        var scene = new PhysicsScene();
        var body = scene.Ball("ball", Vector3.Zero);
        body.useGravity = false;
        // A quarter turn about Y carries the body's own Z axis onto world X, which is why a push
        // of 3 along local Z must come out as (3, 0, 0).
        body.transform.rotation = Rotation.Euler(0f, 90f, 0f);
        scene.Run(1);

        body.AddRelativeForce(Vector3.UnitZ * 3f, ForceMode.VelocityChange);

        Assert.True(Vector3.Distance(body.velocity, new Vector3(3f, 0f, 0f)) < 1e-3f, $"velocity {body.velocity}");
    }

    [Fact]
    public void A_dynamic_body_moves_its_transform_and_a_body_without_gravity_floats()
    {
        var scene = new PhysicsScene();
        var falling = scene.Ball("falling", new Vector3(0f, 10f, 0f));
        var floating = scene.Ball("floating", new Vector3(5f, 10f, 0f));
        // The second ball is the control: it shares the scene and the steps, so only the gravity
        // switch can make the two end at different heights.
        floating.useGravity = false;

        scene.Run(60);

        // One second of free fall: about 4.9 units.
        Assert.InRange(falling.transform.position.Y, 10f - 5.1f, 10f - 4.7f);
        Assert.Equal(10f, floating.transform.position.Y, 4);
    }

    /// <summary>
    /// The gear is moved only through its parent, by 0.05 a frame for 30 frames, which gives 1.5
    /// units at 0.05 * 60 = 3 units a second. That speed must survive the switch to dynamic, so
    /// half a second later the gear has gone another 1.5 units by itself.
    /// </summary>
    [Fact]
    public void A_kinematic_body_follows_its_transform_and_keeps_that_velocity_when_it_turns_dynamic()
    {
        var scene = new PhysicsScene();
        var carrier = new SceneObject("carrier", scene.world);
        var gear = scene.Ball("gear", Vector3.Zero);
        gear.useGravity = false;
        gear.isKinematic = true;
        gear.transform.SetParent(carrier.transform);

        for (var frame = 0; frame < 30; frame++)
        {
            carrier.transform.position += new Vector3(0.05f, 0f, 0f);
            scene.Run(1);
        }
        Assert.Equal(1.5f, gear.transform.position.X, 3);

        // Unparenting comes first, so that from here on only the gear's own velocity can carry it.
        gear.transform.SetParent(null);
        gear.isKinematic = false;
        var droppedAt = gear.transform.position.X;
        scene.Run(30);

        Assert.Equal(3f, gear.velocity.X, 1);
        Assert.Equal(droppedAt + 1.5f, gear.transform.position.X, 1);
    }

    /// <summary>
    /// Ownership of a collider follows the hierarchy and is looked up again after a reparenting.
    /// One step runs after each SetParent before the owner is read, so the test allows the change
    /// to be taken up by the step and does not demand it at once.
    /// </summary>
    [Fact]
    public void A_collider_moved_under_a_body_comes_to_belong_to_it_and_to_nobody_when_moved_out_again()
    {
        var scene = new PhysicsScene();
        var cart = scene.Body("cart", Vector3.Zero);
        cart.isKinematic = true;
        var plank = scene.Box("plank", new Vector3(0f, 0f, 5f), Vector3.One);
        scene.Run(2);
        // Guards the starting point: a box made without a body has no owner, so the later match
        // with the cart can only come from the reparenting.
        Assert.Null(plank.attachedRigidbody);

        plank.transform.SetParent(cart.transform);
        scene.Run(1);
        Assert.Same(cart, plank.attachedRigidbody);

        plank.transform.SetParent(null);
        scene.Run(1);
        Assert.Null(plank.attachedRigidbody);
    }

    /// <summary>Around the second of rest after which the simulation puts a still body to sleep.</summary>
    [Theory]
    [InlineData(30)]
    [InlineData(58)]
    [InlineData(59)]
    [InlineData(60)]
    [InlineData(61)]
    [InlineData(62)]
    [InlineData(63)]
    [InlineData(90)]
    public void A_body_pushed_as_it_falls_asleep_still_flies(int framesAtRest)
    {
        var scene = new PhysicsScene();
        var arrow = scene.Ball("arrow", Vector3.Zero, radius: 0.05f);
        arrow.useGravity = false;
        scene.Run(framesAtRest);

        arrow.AddForce(new Vector3(0f, 0f, 30f), ForceMode.VelocityChange);
        scene.Run(10);

        // Ten steps at 30 units a second; one of them may be lost to waking.
        Assert.True(arrow.transform.position.Z > 4.4f, $"after {framesAtRest} frames at rest it went only {arrow.transform.position.Z}");
    }

    /// <summary>
    /// Gravity and the launch are switched on in the same frame, after three steps of floating, and
    /// the body must then keep to the path that FreeFlight computes. The three launches cover a
    /// level shot, a rising one with sideways drift and a falling one.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 50f)]
    [InlineData(3f, 10f, 40f)]
    [InlineData(0f, -5f, 20f)]
    public void A_body_launched_with_its_gravity_switched_on_flies_where_the_free_flight_says_step_after_step(float x, float y, float z)
    {
        var scene = new PhysicsScene();
        var arrow = scene.Ball("arrow", new Vector3(1f, 20f, 0f), radius: 0.05f);
        arrow.useGravity = false;
        scene.Run(3);
        // Read after the floating steps and before the launch, because FreeFlight counts its time
        // from this point.
        var start = arrow.transform.position;
        var velocity = new Vector3(x, y, z);

        arrow.useGravity = true;
        arrow.AddForce(velocity, ForceMode.VelocityChange);
        for (var frame = 1; frame <= 90; frame++)
        {
            scene.Run(1);
            // The time is computed afresh from the step count, so the expected path gathers no
            // rounding error of its own. Comparing after each of the 90 steps shows the first step
            // that strays, where a check at the end would show only the sum.
            var expected = Engine.Physics.FreeFlight(start, velocity, frame * Engine.Physics.fixedDeltaTime);
            var off = Vector3.Distance(expected, arrow.transform.position);
            Assert.True(off < 2e-3f, $"{off} from the free flight after {frame} steps");
        }
    }

    /// <summary>
    /// A body with all axes frozen must still be carried by its parent. In one case gravity moves
    /// the parent as a dynamic body, in the other the loop moves it as a kinematic one, and the
    /// offset between the two must stay the same in both.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fully_frozen_body_rides_on_its_parent_whether_the_simulation_or_a_script_moves_the_parent(bool parentFalls)
    {
        var scene = new PhysicsScene();
        var parent = scene.Ball("head", new Vector3(0f, 10f, 0f));
        parent.useGravity = parentFalls;
        parent.isKinematic = !parentFalls;
        var stuck = scene.Body("arrow", new Vector3(0f, 10f, 0.4f));
        stuck.useGravity = false;
        stuck.constraints = RigidbodyConstraints.FreezeAll;
        // The body is placed at its world position before it is parented, and the offset is
        // measured only afterwards, so whatever SetParent does to the position is already part of
        // the reference.
        stuck.transform.SetParent(parent.transform, true);
        var offset = stuck.transform.position - parent.transform.position;

        for (var frame = 0; frame < 60; frame++)
        {
            if (!parentFalls)
                parent.transform.position += new Vector3(0.05f, -0.05f, 0f);
            scene.Run(1);
        }

        // Proves that the parent moved at all, since a parent at rest would make the drift check
        // pass for nothing. The scripted parent ends at 10 - 60 * 0.05 = 7, and the falling one
        // drops about 4.9 units in the second.
        Assert.True(parent.transform.position.Y < 7.5f, $"the parent stayed at {parent.transform.position}");
        var drift = Vector3.Distance(stuck.transform.position - parent.transform.position, offset);
        Assert.True(drift < 1e-3f, $"left {drift} behind its place on the parent");
    }

    /// <summary>
    /// The rows are: not ignored, so the ball lands; ignored, so it falls through; ignored and then
    /// disabled and enabled again, so it lands. The last row pins down that disabling a collider
    /// drops its ignored pairs and that enabling it does not bring them back.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void Two_colliders_told_to_ignore_each_other_pass_through_until_one_is_disabled(bool ignore, bool disableOnce, bool lands)
    {
        var scene = new PhysicsScene();
        var floor = scene.Box("floor", Vector3.Zero, new Vector3(10f, 1f, 10f));
        var ball = scene.Ball("ball", new Vector3(0f, 2f, 0f));
        var ballCollider = ball.GetBehaviour<SphereCollider>()!;
        Engine.Physics.IgnoreCollision(ballCollider, floor, ignore);
        if (disableOnce)
        {
            ballCollider.enabled = false;
            ballCollider.enabled = true;
        }

        scene.Run(90);

        // The floor is one unit thick around zero, so its top is at 0.5. A ball that landed has
        // its centre above that height, while one that passed through is far below after 1.5
        // seconds.
        Assert.Equal(lands, ball.transform.position.Y > 0.5f);
    }

    /// <summary>
    /// The pusher is moved by its transform and travels 1.5 units, past the crate's starting point
    /// at 1.2. The boxes begin with a gap of 0.2, so contact is made on the way and not by an
    /// overlap at the start.
    /// </summary>
    [Fact]
    public void A_kinematic_body_pushes_a_dynamic_one_out_of_its_way()
    {
        var scene = new PhysicsScene();
        var pusher = scene.Body("pusher", Vector3.Zero);
        pusher.isKinematic = true;
        pusher.sceneObject.AddBehaviour<BoxCollider>().size = Vector3.One;
        var crate = scene.Body("crate", new Vector3(1.2f, 0f, 0f));
        crate.useGravity = false;
        crate.sceneObject.AddBehaviour<BoxCollider>().size = Vector3.One;

        for (var frame = 0; frame < 30; frame++)
        {
            pusher.transform.position += new Vector3(0.05f, 0f, 0f);
            scene.Run(1);
        }

        // Two boxes of width 1 touch when their centres are 1 apart, so 0.95 allows an overlap of
        // 0.05. A crate left standing would be behind the pusher and fail.
        Assert.True(crate.transform.position.X > pusher.transform.position.X + 0.95f, $"crate at {crate.transform.position.X}, pusher at {pusher.transform.position.X}");
    }

    /// <summary>
    /// The same push is given twice, first with rotation frozen and then free. It acts along Z at
    /// one unit out on X, which makes a turning effect about Y, so the second half shows that the
    /// first push would have turned the body but for the constraint.
    /// </summary>
    [Fact]
    public void Frozen_rotation_stops_an_off_centre_push_from_turning_the_body_until_the_constraints_are_cleared()
    {
        var scene = new PhysicsScene();
        var body = scene.Body("plank", Vector3.Zero);
        body.useGravity = false;
        body.sceneObject.AddBehaviour<BoxCollider>().size = new Vector3(2f, 0.2f, 0.2f);
        body.constraints = RigidbodyConstraints.FreezeRotation;
        scene.Run(1);

        body.AddForceAtPosition(new Vector3(0f, 0f, 1f), new Vector3(1f, 0f, 0f), ForceMode.Impulse);
        scene.Run(30);

        Assert.Equal(Vector3.Zero, body.angularVelocity);
        Assert.True(Rotation.Angle(Quaternion.Identity, body.transform.rotation) < 0.01f);
        Assert.True(body.velocity.Z > 0.1f, "the push still moves the body");

        body.constraints = RigidbodyConstraints.None;
        // The body has drifted along Z by now, but the push is also along Z, so its lever arm is
        // still the full unit on X and the turning effect is as large as before.
        body.AddForceAtPosition(new Vector3(0f, 0f, 1f), new Vector3(1f, 0f, 0f), ForceMode.Impulse);
        scene.Run(30);
        Assert.True(Rotation.Angle(Quaternion.Identity, body.transform.rotation) > 5f, "with the constraints cleared the push turns it");
    }

    /// <summary>
    /// Gravity is left on, so the ball would fall more than a unit in half a second without the
    /// frozen Y axis. The X velocity of 2 must still carry it about 1 unit, which shows that only
    /// the named axis is held.
    /// </summary>
    [Fact]
    public void Frozen_position_axes_hold_the_body_on_them()
    {
        var scene = new PhysicsScene();
        var body = scene.Ball("ball", new Vector3(0f, 5f, 0f));
        body.constraints = RigidbodyConstraints.FreezePositionY;
        body.velocity = new Vector3(2f, 0f, 0f);

        scene.Run(30);

        Assert.Equal(5f, body.transform.position.Y, 4);
        Assert.True(body.transform.position.X > 0.9f);
    }

    [Fact]
    public void An_explosion_pushes_bodies_away_from_its_centre_harder_when_nearer_and_not_at_all_beyond_its_radius()
    {
        var scene = new PhysicsScene();
        var directions = new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, Vector3.Normalize(new Vector3(-1f, 1f, -1f)) };
        // ToArray makes the balls once. Left as a lazy query, each later loop over it would put
        // four new balls into the scene. The order also has to match directions, because the check
        // pairs the two by index.
        var near = directions.Select((d, i) => scene.Ball($"near{i}", d * 2f)).ToArray();
        var far = scene.Ball("far", new Vector3(0f, 0f, -4f));
        var outside = scene.Ball("outside", new Vector3(7f, 0f, 0f));
        foreach (var body in near.Append(far).Append(outside)) body.useGravity = false;
        scene.Run(1);

        foreach (var body in near.Append(far).Append(outside))
            body.AddExplosionForce(30f, Vector3.Zero, 6f, 0f, ForceMode.Impulse);

        for (var i = 0; i < near.Length; i++)
            Assert.True(Vector3.Dot(Vector3.Normalize(near[i].velocity), directions[i]) > 0.999f, $"{near[i].name} flies along {near[i].velocity}");
        // The near balls are 2 units from the centre and the far one 4, with a radius of 6. If
        // strength fell off evenly with centre distance, that would be 0.67 against 0.33 of the
        // full push, a ratio of 2, so 1.5 leaves room for other ways of measuring the distance.
        Assert.True(near[0].velocity.Length() > far.velocity.Length() * 1.5f, "a nearer body is pushed harder");
        Assert.Equal(Vector3.Zero, outside.velocity);
    }

    /// <summary>
    /// The ball is level with the explosion, so without the offset of 2 the push would have no
    /// upward part. Aimed from a point 2 units lower it would run along (3, 2, 0), a rise of 0.67
    /// per unit of X, well over the 0.3 asked for.
    /// </summary>
    [Fact]
    public void An_upward_offset_lifts_what_an_explosion_throws()
    {
        var scene = new PhysicsScene();
        var body = scene.Ball("ball", new Vector3(3f, 0f, 0f));
        body.useGravity = false;
        scene.Run(1);

        body.AddExplosionForce(10f, Vector3.Zero, 10f, 2f, ForceMode.Impulse);

        Assert.True(body.velocity.X > 0f && body.velocity.Y > 0.3f * body.velocity.X, $"velocity {body.velocity}");
    }

    [Fact]
    public void A_body_enabled_again_starts_at_rest_where_its_transform_is()
    {
        var scene = new PhysicsScene();
        var body = scene.Ball("arrow", Vector3.Zero);
        body.useGravity = false;
        body.velocity = new Vector3(0f, 0f, 20f);
        scene.Run(10);

        // The order matters: the body is switched off while flying at 20 units a second, moved
        // while inactive, and only then switched on. It must take its place from the transform and
        // keep nothing of the old velocity, so both checks are exact.
        body.sceneObject.SetActive(false);
        body.transform.position = new Vector3(5f, 5f, 5f);
        body.sceneObject.SetActive(true);
        scene.Run(10);

        Assert.Equal(Vector3.Zero, body.velocity);
        Assert.Equal(new Vector3(5f, 5f, 5f), body.transform.position);
    }

    /// <summary>
    /// The collider sits on a child of the template, so copying must rebuild the link between each
    /// copy's own child and body. Crates of size 1 come to rest with their centres 0.5 above the
    /// ground's top at zero, and 150 steps give the one dropped from 6 time to settle.
    /// </summary>
    [Fact]
    public void Copies_of_a_template_body_simulate_on_their_own()
    {
        var scene = new PhysicsScene();
        scene.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var template = SceneObject.CreateTemplate("crate");
        template.AddBehaviour<Rigidbody>().mass = 3f;
        template.CreateChild("shell").AddBehaviour<BoxCollider>().size = Vector3.One;

        var first = scene.world.Instantiate(template, new Vector3(-2f, 3f, 0f), Quaternion.Identity).GetBehaviour<Rigidbody>()!;
        var second = scene.world.Instantiate(template, new Vector3(2f, 6f, 0f), Quaternion.Identity).GetBehaviour<Rigidbody>()!;
        scene.Run(150);

        Assert.NotSame(first, second);
        Assert.Equal(3f, second.mass);
        Assert.Equal(0.5f, first.transform.position.Y, 1);
        Assert.Equal(0.5f, second.transform.position.Y, 1);
        // The copies start 4 units apart on X and must stay in their own columns, which would fail
        // if they shared a simulated body or knocked into each other.
        Assert.Equal(-2f, first.transform.position.X, 2);
        Assert.Equal(2f, second.transform.position.X, 2);
    }

    [Fact]
    public void A_body_held_still_long_enough_to_sleep_falls_once_it_is_made_dynamic()
    {
        var scene = new PhysicsScene();
        var post = scene.Ball("post", new Vector3(0f, 5f, 0f));
        post.isKinematic = true;
        // Five seconds, well beyond the one second of rest after which a still body is put to
        // sleep.
        scene.Run(300);

        post.isKinematic = false;
        scene.Run(30);

        // Half a second of free fall is about 1.2 units, so a body that woke is near 3.8, and one
        // still asleep is at 5.
        Assert.True(post.transform.position.Y < 4.5f, $"it stayed at {post.transform.position}");
    }

    [Fact]
    public void A_kinematic_body_carried_against_a_wall_meets_it_in_the_first_step_after_it_is_made_dynamic()
    {
        var scene = new PhysicsScene();
        scene.Box("wall", new Vector3(1f, 0f, 0f), new Vector3(0.2f, 4f, 4f));
        var crate = scene.Ball("crate", new Vector3(-1.59f, 0f, 0f));
        crate.useGravity = false;
        crate.isKinematic = true;
        // Carried at 6 m/s until its surface touches the wall: the last centimetre it is pressed in.
        for (var frame = 0; frame < 20; frame++)
        {
            crate.transform.position += new Vector3(0.1f, 0f, 0f);
            scene.Run(1);
        }

        // After 20 moves the centre is at -1.59 + 2 = 0.41. At the carried speed one unhindered
        // step would take it to 0.51, so the limit of 0.45 passes only if the wall stops it in
        // this very step.
        crate.isKinematic = false;
        scene.Run(1);

        Assert.True(crate.transform.position.X < 0.45f, $"it went into the wall, to {crate.transform.position}");
    }

    [Fact]
    public void Two_kinematic_bodies_carried_into_each_other_meet_once_both_are_made_dynamic_in_one_frame()
    {
        var scene = new PhysicsScene();
        var left = scene.Ball("left", new Vector3(-2f, 0f, 0f));
        var right = scene.Ball("right", new Vector3(2f, 0f, 0f));
        foreach (var ball in new[] { left, right })
        {
            ball.useGravity = false;
            ball.isKinematic = true;
        }
        scene.Run(1);
        // Carried into each other while kinematic, when the broad phase keeps no pair of them.
        for (var frame = 0; frame < 16; frame++)
        {
            left.transform.position += new Vector3(0.1f, 0f, 0f);
            right.transform.position -= new Vector3(0.1f, 0f, 0f);
            scene.Run(1);
        }

        // Each ball has moved 1.6 units, so the centres are at -0.4 and 0.4, overlapping by 0.2
        // and closing at 6 units a second each. Both are released before the next step, so that
        // step has to find a pair it had no contact for.
        left.isKinematic = false;
        right.isKinematic = false;
        scene.Run(20);

        Assert.True(right.transform.position.X - left.transform.position.X > 0.95f,
            $"they went into or through each other, to {left.transform.position} and {right.transform.position}");
    }

    /// <summary>
    /// At first the table reaches 0.5 on X while the ball's near edge is at 1.25, so the ball would
    /// miss. Scaling the parent by 4 brings the edge to 2, under the ball. The ten steps before it
    /// make sure the fixed collider is already in the simulation when its size changes.
    /// </summary>
    [Fact]
    public void A_fixed_collider_whose_parent_grows_while_bodies_fall_catches_one_it_would_have_missed()
    {
        var scene = new PhysicsScene();
        var stand = new SceneObject("stand", scene.world);
        var box = scene.Box("table", Vector3.Zero, Vector3.One);
        box.transform.SetParent(stand.transform);
        var ball = scene.Ball("ball", new Vector3(1.5f, 3f, 0f), radius: 0.25f);
        scene.Run(10);

        stand.transform.localScale = new Vector3(4f, 1f, 1f);
        scene.Run(90);

        // The ball's centre rests at the table's top plus its radius, 0.5 + 0.25 = 0.75.
        Assert.True(ball.transform.position.Y > 0.6f, $"the ball fell past the table to {ball.transform.position}");
    }
}
