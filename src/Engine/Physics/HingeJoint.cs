/*
 * Holds the limit settings of a hinge and builds its constraint: each setter stores its value and
 * tears the joint down through Rebuild, so new limits take effect when the base class's Refresh
 * next calls Build.
 */
using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;
using JWorld = Jitter2.World;

namespace Engine;

/// <summary>A hinge about <see cref="axis"/>, free or kept between <see cref="minAngle"/> and <see cref="maxAngle"/> degrees.</summary>
public sealed class HingeJoint : Joint
{
    private bool limited;
    private float min = -45f;
    private float max = 45f;
    private JHinge? hinge;

    public bool useLimits
    {
        get => limited;
        set
        {
            limited = value;
            Rebuild();
        }
    }

    public float minAngle
    {
        get => min;
        set
        {
            min = value;
            Rebuild();
        }
    }

    public float maxAngle
    {
        get => max;
        set
        {
            max = value;
            Rebuild();
        }
    }

    private protected override void Build(JWorld world, JBody own, JBody other, Vector3 worldAnchor, Vector3 worldAxis)
    {
        // The angles count only while limited is set: the defaults then allow -45 to 45 degrees.
        var limit = limited ? AngularLimit.FromDegree(min, max) : AngularLimit.Full;
        hinge = new JHinge(world, other, own, worldAnchor, worldAxis, limit);
    }

    private protected override void Remove()
    {
        // Tear calls this only for a built joint whose bodies are both still valid, so hinge is
        // not null here.
        hinge!.Remove();
        hinge = null;
    }
}
