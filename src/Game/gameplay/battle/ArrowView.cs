using System.Numerics;
using Core.Configs;
using Core.Services.GamePool;
using Engine;

namespace Main.BattleModule;

/// <summary>
/// A pooled arrow: the bow's, the rain's and the tower's arrows are all of this kind. Each spawn gives it a new
/// entity; it flies along its velocity, sticks into the first thing it meets and reports the hit on its entity.
/// </summary>
public sealed class ArrowView : MonoBehAdv,
    IWeaponActivateListener, ITransformRotationListener, IArrowBallisticListener, INowTypeArrowListener,
    IArrowHitShieldListener, IArrowHitHelmListener, IArrowHitOtherListener, IArrowHitFleshListener
{
    /// <summary>Degrees the model turns about its length each time the flight turns the arrow.</summary>
    public const float SpinPerTurn = 10f;

    private const int DebugPointCount = 11;

    /// <summary>Shown only while the weapon is usable; set on the template.</summary>
    public SceneObject[] hideObjects = [];

    /// <summary>The arrow's model: the z size of its mesh, times its z scale, is the arrow's length.</summary>
    public MeshRenderer arrowMesh = null!;

    /// <summary>Carries the line of the predicted flight, drawn only when the tuning asks for it.</summary>
    public SceneObject? lineRendererObject;

    /// <summary>Emit while the arrow flies.</summary>
    public TrailRenderer[] trailRenderer = [];

    /// <summary>Shown only on a fire arrow.</summary>
    public SceneObject? Dynamit;

    /// <summary>Shown only on a hail arrow, so an armed rain is seen on the bow.</summary>
    public SceneObject? hailMark;

    public ParticleEffect? vfxHitShield;
    public ParticleEffect? vfxHitHelm;
    public ParticleEffect? vfxHitFlesh;

    private Transform _model = null!;
    private Rigidbody _rigidbody = null!;
    private Collider _collider = null!;
    private LineRenderer? _lineRenderer;

    public Vector3 RigidBodyVelocity => _rigidbody.velocity;

    public override void Init()
    {
        base.Init();
        _model = transform.GetChild(0);
        _rigidbody = GetBehaviour<Rigidbody>() ?? throw new InvalidOperationException($"The arrow '{name}' has no rigid body.");
        _collider = GetBehaviourInChildren<Collider>(includeInactive: true) ?? throw new InvalidOperationException($"The arrow '{name}' has no collider.");
        _lineRenderer = lineRendererObject?.GetBehaviour<LineRenderer>();
    }

    public override void SetupEntity()
    {
        base.SetupEntity();
        var entity = gameEntity!;
        entity.AddArrowBallisticListener(this);
        entity.AddTransform(transform);
        entity.AddArrow(this);
        entity.AddRigidbody(_rigidbody);
        entity.AddTransformRotationListener(this);
        entity.AddNowTypeArrow(TypeArrow.simple);
        entity.AddNowTypeArrowListener(this);
        entity.AddArrowHitShieldListener(this);
        entity.AddArrowHitHelmListener(this);
        entity.AddArrowHitFleshListener(this);
        entity.AddArrowHitOtherListener(this);
    }

    public override void ShowObject(GamePool gamePool, bool hasLifetime, float lifeTime)
    {
        base.ShowObject(gamePool, hasLifetime, lifeTime);
        // A bow arrow may have gone back to the pool hidden; whoever takes it next decides again.
        SetAllActive(hideObjects, true);
        _rigidbody.useGravity = false;
        _rigidbody.constraints = RigidbodyConstraints.None;
        _collider.enabled = true;
        foreach (var trail in trailRenderer)
        {
            trail.emitting = false;
            trail.Clear();
        }
    }

    /// <summary>Moves the nocked arrow forward along the string by its own length.</summary>
    public void CorrectingLocalPosition()
    {
        var position = transform.localPosition;
        position.Z += arrowMesh.localBounds.size.Z * arrowMesh.transform.localScale.Z;
        transform.localPosition = position;
    }

    public void SetupCustomDamage(float damage) => gameEntity!.ReplaceWeaponDamage(damage);

    /// <summary>
    /// The bow's shot: the arrow leaves the bow under gravity, pushed along its own length by its forward
    /// direction scaled per axis by <paramref name="force"/>.
    /// </summary>
    public void Shot(Vector3 force, ForceMode forceMode)
    {
        gameEntity!.isArrowFlyUpdate = true;
        transform.SetParent(null, true);
        _rigidbody.useGravity = true;
        _rigidbody.AddForce(ShotPush(transform.rotation, force), forceMode);
        SetEmitting(true);
    }

    /// <summary>
    /// The push of <see cref="Shot"/> in world axes for an arrow turned so: its world forward scaled per axis by
    /// the force, given in the arrow's own axes.
    /// </summary>
    public static Vector3 ShotPush(Quaternion rotation, Vector3 force) =>
        Vector3.Transform(Vector3.Transform(Vector3.UnitZ, rotation) * force, rotation);

    /// <summary>The speed and way the bow's shot with this force gives the nocked arrow, were it turned so.</summary>
    public Vector3 ShotVelocity(Quaternion rotation, Vector3 force) => ShotPush(rotation, force) / _rigidbody.mass;

    /// <summary>The rain's shot: straight along the arrow, without gravity.</summary>
    public void ShotForward(float force)
    {
        gameEntity!.isArrowFlyUpdate = true;
        transform.SetParent(null, true);
        AddForceInOwnFrame(Vector3.UnitZ * force, ForceMode.Impulse);
        SetEmitting(true);
    }

    /// <summary>The tower's shot: under gravity, at the velocity given, from wherever the arrow is.</summary>
    public void Shot3(Vector3 velocity)
    {
        _rigidbody.useGravity = true;
        _rigidbody.velocity = velocity;
        SetEmitting(true);
    }

    public void OnWeaponActivate(GameEntity entity, bool value) => SetAllActive(hideObjects, value);

    public void OnTransformRotation(GameEntity entity, Quaternion value)
    {
        transform.rotation = value;
        _model.Rotate(Vector3.UnitZ, SpinPerTurn);
    }

    public void OnNowTypeArrow(GameEntity entity, TypeArrow arrowtype)
    {
        Dynamit?.SetActive(arrowtype == TypeArrow.fire);
        hailMark?.SetActive(arrowtype == TypeArrow.hailarrow);
    }

    public void OnArrowBallistic(GameEntity entity, float distance, float angle, float speed, float time)
    {
        if (!RootConfig.Instance.playerConfig.arrowFlyDebug || _lineRenderer is null)
            return;
        var cameraYaw = Contexts.sharedInstance.game.cameraEntity!.cameraView.Value.camera.transform.eulerAngles.Y * Mathf.Deg2Rad;
        var elevation = angle * Mathf.Deg2Rad;
        var gravity = Physics.gravity.Length();
        var start = transform.position;
        _lineRenderer.positionCount = DebugPointCount;
        for (var i = 0; i < DebugPointCount; i++)
        {
            var along = distance / (DebugPointCount - 1) * i;
            var t = along / (speed * MathF.Cos(elevation));
            _lineRenderer.SetPosition(i, new Vector3(
                start.X + along * MathF.Tan(cameraYaw),
                start.Y + speed * MathF.Sin(elevation) * t - gravity * t * t / 2f,
                start.Z + along));
        }
    }

    /// <summary>The shield's effect stays behind where it played; the arrow keeps a fresh one for its next flight out of the pool.</summary>
    public void OnArrowHitShield(GameEntity entity)
    {
        if (vfxHitShield is null)
            return;
        var played = vfxHitShield;
        vfxHitShield = Scene.Instantiate(played, played.transform.parent);
        played.Detach();
        played.Play();
    }

    public void OnArrowHitHelm(GameEntity entity) => vfxHitHelm?.Play();

    public void OnArrowHitOther(GameEntity entity) => vfxHitHelm?.Play();

    public void OnArrowHitFlesh(GameEntity entity) => vfxHitFlesh?.Play();

    /// <summary>Sticks into what it met, unless that is another arrow, and reports the hit on its entity.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        var entity = gameEntity;
        if (entity is null || collision.sceneObject.GetBehaviourInParent<ArrowView>() is not null)
            return;
        _collider.enabled = false;
        _rigidbody.constraints = RigidbodyConstraints.FreezeAll;
        transform.position += transform.forward;
        entity.ReplaceArrowHit(collision.sceneObject);
        entity.isArrowFlyUpdate = false;
        transform.SetParent(collision.transform, true);
        SetEmitting(false);
    }

    // Given in the arrow's own axes, as of its pose now rather than at the last physics step.
    private void AddForceInOwnFrame(Vector3 force, ForceMode forceMode) =>
        _rigidbody.AddForce(Vector3.Transform(force, transform.rotation), forceMode);

    private void SetEmitting(bool emitting)
    {
        foreach (var trail in trailRenderer)
            trail.emitting = emitting;
    }

    private static void SetAllActive(SceneObject[] objects, bool active)
    {
        foreach (var obj in objects)
            obj.SetActive(active);
    }
}
