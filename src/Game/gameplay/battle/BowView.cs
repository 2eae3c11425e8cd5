using System.Numerics;
using Engine;
using Main.LevelModule;

namespace Main.BattleModule;

/// <summary>The bow on the camera rig: its draw follows the shooting power, its meshes show only while the weapon is usable.</summary>
public sealed class BowView : Behaviour, IWeaponActivateListener, IWeaponShootingPowerListener, IWeaponShootListener
{
    public const string ChargeParameter = "Charge";

    /// <summary>The point under which arrows are nocked; set on the template.</summary>
    public Transform stringPosition = null!;

    /// <summary>The parts shown only while the weapon is usable; set on the template.</summary>
    public SceneObject[] hideMeshes = [];

    private static readonly int ChargeBlend = Animator.StringToHash(ChargeParameter);

    private Animator? _animator;
    private Quaternion _restLocalRotation = Quaternion.Identity;

    /// <summary>How the bow hangs on its mount, untouched by aiming.</summary>
    public Quaternion restRotation => transform.parent is { } mount ? mount.rotation * _restLocalRotation : _restLocalRotation;

    public void Initialize(GameEntity entity)
    {
        _animator = GetBehaviour<Animator>();
        _restLocalRotation = transform.localRotation;
        sceneObject.Link(entity);
    }

    /// <summary>Turns the bow, about its grip, by <paramref name="turn"/> from how it hangs on its mount.</summary>
    public void TurnFromRest(Quaternion turn) => transform.rotation = turn * restRotation;

    public void OnWeaponActivate(GameEntity entity, bool value)
    {
        foreach (var mesh in hideMeshes)
            mesh.SetActive(value);
    }

    public void OnWeaponShootingPower(GameEntity entity, float value) => _animator?.SetFloat(ChargeBlend, value);

    public void OnWeaponShoot(GameEntity entity) => _animator?.SetFloat(ChargeBlend, 0f);

    protected override void OnDestroy() => sceneObject.Unlink();
}
