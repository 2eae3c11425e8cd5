using System.Numerics;
using Engine;

namespace Main.BattleModule;

/// <summary>
/// Where the nocked arrow would leave the bow and how fast, were the bow turned about its grip from how it hangs
/// on its mount: the arrow keeps its place on the string, and the shot pushes it as <see cref="ArrowView.Shot"/> does.
/// </summary>
public readonly struct ArrowLaunch
{
    private readonly ArrowView _arrow;
    private readonly Vector3 _grip;
    private readonly Quaternion _bowAtRest;
    private readonly Vector3 _pointOnBow;
    private readonly Quaternion _arrowOnBow;
    private readonly Vector3 _force;

    public ArrowLaunch(BowView bow, ArrowView arrow, Vector3 force)
    {
        _arrow = arrow;
        _force = force;
        var bowTransform = bow.transform;
        _grip = bowTransform.position;
        _bowAtRest = bow.restRotation;
        var intoBow = Quaternion.Inverse(bowTransform.rotation);
        // The bow and the arrow are not scaled, so the arrow's place on the bow is a turn and a shift.
        _pointOnBow = Vector3.Transform(arrow.transform.position - _grip, intoBow);
        _arrowOnBow = intoBow * arrow.transform.rotation;
    }

    /// <summary>The turn from rest that points the arrow along <paramref name="direction"/>.</summary>
    public Quaternion TurnAlong(Vector3 direction) =>
        Rotation.FromToRotation(Vector3.Transform(Vector3.UnitZ, _bowAtRest * _arrowOnBow), direction);

    /// <summary>Where the arrow's point is with the bow turned so.</summary>
    public Vector3 Start(Quaternion turn) => _grip + Vector3.Transform(_pointOnBow, turn * _bowAtRest);

    /// <summary>The arrow's velocity as it leaves the bow turned so.</summary>
    public Vector3 Velocity(Quaternion turn) => _arrow.ShotVelocity(turn * _bowAtRest * _arrowOnBow, _force);
}
