using System.Numerics;
using Engine;
using Main.PlayerModule;

namespace Main.BattleModule;

/// <summary>
/// The point the crosshair, in the middle of the view, lies on: the first solid thing of the level along the
/// camera's line of sight, passing through triggers, arrows and the archer, or a point far along it.
/// </summary>
public sealed class CrosshairSight
{
    /// <summary>Metres: beyond the far end of every field, and about as far as a full draw carries.</summary>
    public const float Reach = 200f;

    private readonly Predicate<Collider> _inTheLevel = static collider =>
        collider.GetBehaviourInParent<ArrowView>() is null && collider.GetBehaviourInParent<PlayerCharacterView>() is null;

    public Vector3 PointUnder(Camera camera)
    {
        var eye = camera.transform.position;
        var sight = camera.transform.forward;
        return Physics.Raycast(eye, sight, out var hit, Reach, Physics.AllLayers, QueryTriggerInteraction.Ignore, _inTheLevel)
            ? hit.point
            : eye + sight * Reach;
    }
}
