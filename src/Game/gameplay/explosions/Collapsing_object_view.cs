using System.Numerics;
using Engine;
using Main.LevelModule;

namespace Main.ExplosionsModule;

/// <summary>
/// The behaviour of a destructible structure: parts held still until a blast frees them, some of them
/// supports (<see cref="Opora"/>) under a head platform. Once half of the support is gone the head platform
/// falls with everything resting on it.
/// </summary>
public sealed class Collapsing_object_view : Behaviour
{
    public const float CollapseAt = 0.5f;

    /// <summary>The platform the supports carry, with a rigid body; its children rest on it, each with a body.</summary>
    public Transform? Head_platform;

    /// <summary>The world poses of the direct parts as the level started (of the structure itself when it is one body).</summary>
    public List<Vector3> _all_part_pos = [];
    public List<Quaternion> _all_part_rot = [];

    public List<Opora> _all_opora = [];

    private readonly List<Transform> _parts = [];

    protected override void Start()
    {
        if (transform.childCount == 0)
        {
            Record(transform);
            return;
        }

        for (var i = 0; i < transform.childCount; i++)
        {
            var part = transform.GetChild(i);
            Record(part);
            if (part.sceneObject.GetBehaviour<Opora>() is { } support)
                _all_opora.Add(support);
        }

        foreach (var support in _all_opora)
            support.Kstable = 1f / _all_opora.Count;
    }

    /// <summary>
    /// Brings the head down when <paramref name="_activateobj"/> is the head platform itself, or when the
    /// supports no longer held still have taken the stability down to half or less.
    /// </summary>
    public void RecalculateStable(Transform _activateobj)
    {
        if (_activateobj == Head_platform)
        {
            Activate_All_obj_on_Header();
            return;
        }

        var stable = 1f;
        foreach (var support in _all_opora)
        {
            if (support.GetBehaviour<Rigidbody>() is { isKinematic: false })
                stable -= support.Kstable;
        }

        if (stable <= CollapseAt)
            Activate_All_obj_on_Header();
    }

    /// <summary>Lets the head platform fall, and everything on it, each piece now loose in the level.</summary>
    public void Activate_All_obj_on_Header()
    {
        if (Head_platform is null)
            return;
        // From the last child back: each one moved out shortens the list.
        for (var i = Head_platform.childCount - 1; i >= 0; i--)
        {
            var piece = Head_platform.GetChild(i);
            if (piece.sceneObject.GetBehaviour<Rigidbody>() is not { } body)
                continue;
            piece.SetParent(Level_vew._in?.transform, true);
            body.isKinematic = false;
        }

        if (Head_platform.sceneObject.GetBehaviour<Rigidbody>() is { } platform)
            platform.isKinematic = false;
    }

    /// <summary>Holds the parts still again where they stood when the level started.</summary>
    public void ResetState()
    {
        for (var i = 0; i < _parts.Count; i++)
        {
            var part = _parts[i];
            if (part != transform && part.parent != transform)
                part.SetParent(transform, true);
            if (part.sceneObject.GetBehaviour<Rigidbody>() is { } body)
                body.isKinematic = true;
            part.SetPositionAndRotation(_all_part_pos[i], _all_part_rot[i]);
        }
    }

    private void Record(Transform part)
    {
        _parts.Add(part);
        _all_part_pos.Add(part.position);
        _all_part_rot.Add(part.rotation);
    }
}
