using System.Numerics;
using Engine;
using Main.BattleModule;

namespace Content;

/// <summary>The bow's draw as motion: the "Charge" parameter, from relaxed 0 to fully drawn 1, pulls the string and the nocked arrow back.</summary>
public sealed class BowDrawPose : Behaviour
{
    private static readonly int Charge = Animator.StringToHash(BowView.ChargeParameter);

    public Transform stringPosition = null!;
    public SceneObject upperString = null!;
    public SceneObject lowerString = null!;
    public Vector3 relaxedPosition;
    public Vector3 upperTip;
    public Vector3 lowerTip;
    public float drawLength = 0.35f;

    private Animator _animator = null!;

    protected override void Awake() => _animator = GetBehaviour<Animator>()!;

    protected override void LateUpdate()
    {
        var nock = relaxedPosition - new Vector3(0f, 0f, drawLength * _animator.GetFloat(Charge));
        stringPosition.localPosition = nock;
        Stretch(upperString.transform, upperTip, nock);
        Stretch(lowerString.transform, lowerTip, nock);
    }

    // A unit box laid from one point to the other.
    private static void Stretch(Transform part, Vector3 from, Vector3 to)
    {
        var along = to - from;
        part.localPosition = (from + to) / 2f;
        part.localRotation = Rotation.LookRotation(along, Vector3.UnitX);
        part.localScale = new Vector3(0.008f, 0.008f, along.Length());
    }
}
