using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// The enemy's animator as motion while it lives: "IsMoving" swings the legs and arms about the hips and shoulders,
/// each arm against its leg, easing back to rest when it stops; the "Hit" trigger throws the upper body back for a
/// moment. A disabled animator is a dead enemy whose ragdoll moves the parts, so nothing is posed then.
/// </summary>
public sealed class EnemyWalkPose : Behaviour
{
    private const string HitTrigger = "Hit";
    private static readonly int IsMoving = Animator.StringToHash("IsMoving");

    public float legSwingDegrees = 30f;
    public float armSwingDegrees = 25f;
    public float stridesPerSecond = 1.4f;
    /// <summary>How fast the swing fades in and out, in full swings per second.</summary>
    public float swingBlendSpeed = 4f;
    public float flinchDegrees = 20f;
    public float flinchSeconds = 0.35f;

    private Animator _animator = null!;
    private PosedPart _leftLeg;
    private PosedPart _rightLeg;
    private PosedPart _leftArm;
    private PosedPart _rightArm;
    private PosedPart _spine;
    private float _stride;
    private float _swing;

    protected override void Awake()
    {
        _animator = GetBehaviour<Animator>()!;
        var pelvis = transform.Find("pelvis")!;
        var spine = pelvis.Find("spine")!;
        _leftLeg = PosedPart.HangingFromTop(pelvis.Find("leg_l")!);
        _rightLeg = PosedPart.HangingFromTop(pelvis.Find("leg_r")!);
        _leftArm = PosedPart.HangingFromTop(spine.Find("arm_l")!);
        _rightArm = PosedPart.HangingFromTop(spine.Find("arm_r")!);
        _spine = PosedPart.StandingOnBottom(spine);
    }

    // Each life starts from rest.
    protected override void OnEnable()
    {
        _stride = 0f;
        _swing = 0f;
    }

    protected override void LateUpdate()
    {
        if (!_animator.enabled)
            return;

        // The pose of the swing so far, then on with it: a life's first frame is its rest pose.
        var swing = MathF.Sin(_stride * MathF.Tau) * _swing;
        _leftLeg.Pose(swing * legSwingDegrees);
        _rightLeg.Pose(-swing * legSwingDegrees);
        _leftArm.Pose(-swing * armSwingDegrees);
        _rightArm.Pose(swing * armSwingDegrees);
        _spine.Pose(-Flinch() * flinchDegrees);

        var dt = Time.deltaTime;
        _swing = Mathf.MoveTowards(_swing, _animator.GetBool(IsMoving) ? 1f : 0f, swingBlendSpeed * dt);
        if (_swing > 0f)
            _stride = (_stride + stridesPerSecond * dt) % 1f;
    }

    // 0 to 1 and back over the flinch after the last hit.
    private float Flinch()
    {
        var since = _animator.TimeSinceTrigger(HitTrigger);
        return since < flinchSeconds ? MathF.Sin(since / flinchSeconds * MathF.PI) : 0f;
    }

    /// <summary>A body part turned about a point of its own (a hip, a shoulder), forward and back about its side axis.</summary>
    private readonly struct PosedPart(Transform part, Vector3 restPosition, Quaternion restRotation, Vector3 centreFromPivot)
    {
        private readonly Vector3 _restCentreFromPivot = Vector3.Transform(centreFromPivot, restRotation);

        /// <summary>A limb turning about its top end, as a leg at the hip.</summary>
        public static PosedPart HangingFromTop(Transform limb) =>
            new(limb, limb.localPosition, limb.localRotation, new Vector3(0f, -limb.sceneObject.GetBehaviour<CapsuleCollider>()!.height / 2f, 0f));

        /// <summary>A part leaning about its bottom, as the upper body at the waist.</summary>
        public static PosedPart StandingOnBottom(Transform part) =>
            new(part, part.localPosition, part.localRotation, new Vector3(0f, part.sceneObject.GetBehaviour<BoxCollider>()!.size.Y / 2f, 0f));

        /// <summary>Positive degrees tip the part forward about its side axis (its top ahead, its bottom behind); 0 is exactly its rest.</summary>
        public void Pose(float degrees)
        {
            var rotation = restRotation * Rotation.AngleAxis(degrees, Vector3.UnitX);
            part.localRotation = rotation;
            part.localPosition = restPosition + (Vector3.Transform(centreFromPivot, rotation) - _restCentreFromPivot);
        }
    }
}
