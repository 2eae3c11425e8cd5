/*
 * Ties two bodies together with three constraints made as a set: the socket pins the anchor, the
 * cone bounds the swing and the twist angle bounds the turn about the axis. Limits are read only
 * in Build, so each setter stores its value and then calls Rebuild. Remove relies on an earlier
 * Build.
 */
using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Engine;

/// <summary>
/// A ball-and-socket joint for ragdoll limbs: the limb swings within a cone of <see cref="swingLimit"/> degrees
/// about <see cref="axis"/> and twists about it between <see cref="lowTwistLimit"/> and <see cref="highTwistLimit"/>.
/// </summary>
public sealed class CharacterJoint : Joint
{
    private float swing = 45f;
    private float lowTwist = -20f;
    private float highTwist = 20f;
    private BallSocket? socket;
    private ConeLimit? cone;
    private TwistAngle? twist;

    public float swingLimit
    {
        get => swing;
        set
        {
            swing = value;
            Rebuild();
        }
    }

    public float lowTwistLimit
    {
        get => lowTwist;
        set
        {
            lowTwist = value;
            Rebuild();
        }
    }

    public float highTwistLimit
    {
        get => highTwist;
        set
        {
            highTwist = value;
            Rebuild();
        }
    }

    private protected override void Build(JWorld world, JBody own, JBody other, Vector3 worldAnchor, Vector3 worldAxis)
    {
        JVector axisJ = worldAxis;
        socket = world.CreateConstraint<BallSocket>(other, own);
        socket.Initialize(worldAnchor);
        cone = world.CreateConstraint<ConeLimit>(other, own);
        // The angle is measured from the axis, so 45 allows a lean of 45 degrees to either side.
        cone.Initialize(axisJ, AngularLimit.FromDegree(0f, swing));
        twist = world.CreateConstraint<TwistAngle>(other, own);
        // Both bodies get the same axis, so the pose at build time counts as zero twist.
        twist.Initialize(axisJ, axisJ, AngularLimit.FromDegree(lowTwist, highTwist));
    }

    private protected override void Remove()
    {
        // Taken before the socket is removed, while its body can still be reached.
        var world = socket!.Body1.World;
        world.Remove(socket);
        world.Remove(cone!);
        world.Remove(twist!);
        socket = null;
        cone = null;
        twist = null;
    }
}
