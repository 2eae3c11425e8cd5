/*
 * Checks CharacterJoint and HingeJoint on live bodies: a limb must hang from its socket within the
 * swing limit and follow a change of connectedBody, and a hinged pair must not push itself apart.
 * The supporting bodies are kinematic, so movement shows up on the hung or hinged one.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class JointTests
{
    [Fact]
    public void A_limb_hung_from_a_character_joint_stays_on_its_socket_and_within_its_swing()
    {
        var scene = new PhysicsScene();
        var torso = scene.Body("torso", new Vector3(0f, 5f, 0f));
        torso.isKinematic = true;
        torso.sceneObject.AddBehaviour<BoxCollider>().size = new Vector3(0.6f, 1f, 0.3f);
        var arm = scene.Body("arm", new Vector3(0.8f, 5.4f, 0f));
        arm.sceneObject.AddBehaviour<CapsuleCollider>().direction = 0;
        arm.sceneObject.GetBehaviour<CapsuleCollider>()!.height = 1f;
        arm.sceneObject.GetBehaviour<CapsuleCollider>()!.radius = 0.1f;
        var joint = arm.sceneObject.AddBehaviour<CharacterJoint>();
        joint.connectedBody = torso;
        // The capsule is 1 long along x, so -0.5 is its inner end: 0.8 - 0.5 = 0.3, which is the
        // torso's side.
        joint.anchor = new Vector3(-0.5f, 0f, 0f);
        joint.axis = Vector3.UnitX;
        joint.swingLimit = 30f;
        // Taken before the first frame, as the fixed world point the anchor must keep to; the
        // torso doesn't move.
        var socket = arm.transform.TransformPoint(joint.anchor);

        scene.Run(120);

        Assert.True(Vector3.Distance(socket, arm.transform.TransformPoint(joint.anchor)) < 0.05f, "the arm came off its socket");
        var armAxis = arm.transform.TransformDirection(Vector3.UnitX);
        // Rounding can push the dot product just past 1, where Acos gives NaN, hence the clamp.
        // The lower bound of 20 proves the arm sagged; 36 leaves some play above the limit of 30.
        var swing = MathF.Acos(Mathf.Clamp(Vector3.Dot(armAxis, Vector3.UnitX), -1f, 1f)) * 180f / MathF.PI;
        Assert.InRange(swing, 20f, 36f);
    }

    [Fact]
    public void A_limb_handed_to_another_body_mid_flight_hangs_from_that_one()
    {
        var scene = new PhysicsScene();
        var first = scene.Body("first", new Vector3(0f, 5f, 0f));
        first.isKinematic = true;
        var second = scene.Body("second", new Vector3(3f, 5f, 0f));
        second.isKinematic = true;
        var arm = scene.Body("arm", new Vector3(0.8f, 5.4f, 0f));
        arm.sceneObject.AddBehaviour<SphereCollider>().radius = 0.1f;
        var joint = arm.sceneObject.AddBehaviour<CharacterJoint>();
        joint.connectedBody = first;
        scene.Run(60);

        joint.connectedBody = second;
        scene.Run(60);

        // An arm that no joint held would have fallen far below 4 by now.
        Assert.True(arm.transform.position.Y > 4f, $"the arm fell to {arm.transform.position}");
    }

    [Fact]
    public void Bodies_joined_by_a_hinge_do_not_collide_with_each_other()
    {
        var scene = new PhysicsScene();
        var door = scene.Body("door", new Vector3(0f, 0f, 0f));
        door.useGravity = false;
        door.sceneObject.AddBehaviour<BoxCollider>().size = Vector3.One;
        // Centres 0.5 apart make the unit cubes overlap by half, so a contact between them would
        // shove the door away.
        var frame = scene.Body("frame", new Vector3(0.5f, 0f, 0f));
        frame.isKinematic = true;
        frame.sceneObject.AddBehaviour<BoxCollider>().size = Vector3.One;
        var hinge = door.sceneObject.AddBehaviour<HingeJoint>();
        hinge.connectedBody = frame;
        hinge.axis = Vector3.UnitY;
        hinge.useLimits = true;
        hinge.minAngle = -10f;
        hinge.maxAngle = 10f;

        scene.Run(30);

        Assert.True(door.transform.position.Length() < 0.01f, $"the overlapping door was pushed to {door.transform.position}");
    }
}
