/*
 * Runs one pooled enemy from spawn to death. Init gathers the body parts, rest pose, materials and
 * gear mounts, and ShowObject then calls ResetEnemy to undo what an earlier life left behind.
 * While the enemy lives, Update drives the health bar and the agent, and hits on body parts arrive
 * through OnChildrenCollisionEnter, which records damage on the entity without touching health.
 * Each gear piece has an Add and a Lose method; the viewer property holds the worn piece, and the
 * piece's entity links back to its carrier. KillEnemy hands the body to the ragdoll and drops the
 * gear.
 */
using System.Numerics;
using Core.Configs;
using Core.Services.GamePool;
using Engine;
using Main.ExplosionsModule;
using Main.LevelModule;

namespace Main.EnemiesModule;

/// <summary>
/// The enemy actor: the behaviour of a pooled enemy object. It walks to its move target, shows its health bar,
/// turns arrow hits on its body parts into damage (more on the head), is slowed down by hits, carries and drops
/// its gear, and falls as a ragdoll with the death material when it dies.
/// </summary>
public sealed class BaseEnemyViewer : MonoBehAdv
{
    public const float DeadTime = 10f;
    public const float GearDropTime = 10f;
    public const float HeadshotMessageTime = 10f;
    /// <summary>
    /// Compared exactly, case included, with the part name that the hit handler passes.
    /// </summary>
    public const string HeadPartName = "head";

    private static readonly int IsMoving = Animator.StringToHash("IsMoving");
    private static readonly int Attack = Animator.StringToHash("Attack");
    private static readonly int Hit = Animator.StringToHash("Hit");
    private static readonly int ResetTrigger = Animator.StringToHash("Reset");
    private static readonly int CurrentHitAnimation = Animator.StringToHash("CurrentHitAnimation");
    private static readonly int HitAnimationsCount = Animator.StringToHash("HitAnimationsCount");
    private static readonly int HelmFlag = Animator.StringToHash("Helm");
    private static readonly int ShieldFlag = Animator.StringToHash("Shield");
    private static readonly int BombFlag = Animator.StringToHash("Bomb");
    private static readonly int SwordFlag = Animator.StringToHash("Sword");

    /// <summary>Set in the template: the middle of the body.</summary>
    public Transform? middleOfBodySetup;

    /// <summary>How fast the slow-down of a hit wears off, in speed units per second.</summary>
    public float speedRestoreSpeed = 2f;

    public HelmViewer? helmSetup;
    public ShieldViewer? shieldSetup;
    public BombViewer? bombSetup;
    public SwordViewer? swordSetup;

    private Animator _animator = null!;
    private NavMeshAgent _navMeshAgent = null!;
    private CapsuleCollider _collider = null!;
    private MeshRenderer[] _meshRenderers = [];
    /// <summary>
    /// One row per entry of _meshRenderers, one element per material slot. The rows are clones, so
    /// painting a renderer's slots with the death material does not overwrite them.
    /// </summary>
    private Material[][] _defaultMaterials = [];
    private EnemyHealthSlider? _enemyHealthSlider;
    /// <summary>
    /// What the last hit still takes off _speed; Update wears it down to zero.
    /// </summary>
    private float _speedReduce;
    /// <summary>
    /// The walking speed before any slow-down, set through SetSpeed.
    /// </summary>
    private float _speed;
    /// <summary>
    /// The mounts are read from the gear templates in Init and tell PutOn where a pooled piece
    /// belongs.
    /// </summary>
    private GearMount _helmMount;
    private GearMount _shieldMount;
    private GearMount _bombMount;
    private GearMount _swordMount;
    private Rigidbody[] _ragdoll = [];
    private Collider[] _bodyColliders = [];
    /// <summary>
    /// This array and the two below run parallel to _ragdoll: the same index means the same body
    /// part.
    /// </summary>
    private Transform[] _ragdollTransforms = [];
    private Vector3[] _ragdollStartPositions = [];
    private Vector3[] _ragdollStartRotations = [];

    public Transform? MiddleOfBody { get; private set; }

    public HelmViewer? HelmViewer { get; private set; }
    public ShieldViewer? ShieldViewer { get; private set; }
    public BombViewer? BombViewer { get; private set; }
    public SwordViewer? SwordViewer { get; private set; }

    /// <summary>
    /// A missing entity counts as dead too, so code past this check can use gameEntity without a
    /// null test.
    /// </summary>
    private bool isDead => gameEntity is not { isEnemyDeath: false };

    private static EnemiesConfig config => RootConfig.Instance.enemiesConfig;

    public override void Init()
    {
        base.Init();
        _animator = GetBehaviourInChildren<Animator>(true)!;
        _navMeshAgent = GetBehaviour<NavMeshAgent>()!;
        _collider = GetBehaviour<CapsuleCollider>()!;
        CaptureRagdoll();
        _meshRenderers = BodyParts<MeshRenderer>();
        _bodyColliders = BodyParts<Collider>();
        _defaultMaterials = Array.ConvertAll(_meshRenderers, static renderer => (Material[])renderer.materials.Clone());
        _helmMount = SetUpGear(helmSetup);
        _shieldMount = SetUpGear(shieldSetup);
        _bombMount = SetUpGear(bombSetup);
        _swordMount = SetUpGear(swordSetup);
        MiddleOfBody = middleOfBodySetup;
    }

    public override void ShowObject(GamePool gamePool, bool hasLifetime, float lifeTime)
    {
        // The reset reads gameEntity through isDead, so if there were no entity after the base
        // call the body would get the death material.
        base.ShowObject(gamePool, hasLifetime, lifeTime);
        ResetEnemy();
    }

    public void ResetEnemy()
    {
        // The animator is off while the parts return to their rest pose, and then takes over from
        // that pose.
        _animator.enabled = false;
        EnableRagdoll(false);
        _animator.enabled = true;
        ReloadNavMeshAgent();
        RefreshMaterials();
        AddHealthSlider();
        // An attack or flinch left from the earlier life is cleared before the reset trigger
        // fires.
        _animator.SetBool(Attack, false);
        _animator.ResetTrigger(Hit);
        _animator.SetTrigger(ResetTrigger);
        SetSpeed(config.defaultEnemySpeed);
        ForgetGearOfEarlierLife();
        _collider.enabled = true;
        _speedReduce = 0f;
    }

    public void KillEnemy()
    {
        // A second call does nothing, so the death lifetime is added only once.
        if (isDead)
            return;
        // The flag must be up before RefreshMaterials, which chooses the death material by isDead.
        gameEntity!.isEnemyDeath = true;
        gameEntity.AddMonoBehAdvLifetime(DeadTime);
        // Animator and agent both let go of the body, leaving its movement to the ragdoll.
        _animator.enabled = false;
        EnableRagdoll(true);
        _navMeshAgent.enabled = false;
        RefreshMaterials();
        RemoveHealthSlider();
        LoseHelm();
        LoseShield(false);
        LoseBomb();
        LoseSword();
        _collider.enabled = false;
    }

    /// <summary>Throws every body part along <paramref name="forceVector"/>, each with its own random share.</summary>
    public void AddForceToRagdoll(float force, Vector3 forceVector)
    {
        // The share is drawn between 0 and 2 for each part: with a force of 5, a draw of 1.5 gives
        // that part 7.5 times the vector.
        foreach (var body in _ragdoll)
            body.AddForce(forceVector * force * Engine.Random.Range(0f, 2f));
    }

    public Vector3 GetVelocity() => _navMeshAgent.velocity;

    /// <summary>
    /// Called by the handlers that CaptureRagdoll puts on the body parts; childrenName decides
    /// whether the hit is a headshot.
    /// </summary>
    public void OnChildrenCollisionEnter(Collision childrenCollision, string childrenName)
    {
        if (isDead)
            return;
        var other = childrenCollision.sceneObject.GetBehaviourInParent<MonoBehAdv>();
        // Anything without weapon damage is ignored, with no flinch; that includes an arrow whose
        // damage has already been taken.
        if (other?.gameEntity is not { hasWeaponDamage: true } arrowEntity)
            return;

        HitAnimation();
        var isHead = childrenName == HeadPartName;
        if (isHead)
            Headshot(other.transform.position);
        // Damage of 20 with a headshot factor of 2 gives 40 on the head and 20 elsewhere.
        var damage = arrowEntity.weaponDamage.value * (isHead ? config.headshotDamageMod : 1f);
        gameEntity!.AddDamageOrSum(damage);
        // Without this the same arrow would count again on touching another body part.
        arrowEntity.RemoveWeaponDamage();
    }

    /// <summary>Flinches with one of the hit animations and stands still until the slow-down wears off.</summary>
    public void HitAnimation()
    {
        var count = _animator.GetInteger(HitAnimationsCount);
        // With one animation or none the index is 0 and nothing is drawn at random.
        _animator.SetInteger(CurrentHitAnimation, count > 1 ? Engine.Random.Range(0, count) : 0);
        _animator.SetTrigger(Hit);
        // Set to the whole speed, not added to, so repeated hits only restart the wait. At speed 3
        // and a restore rate of 2 per second, the enemy stands still at first, walks at 1 after
        // one second of 2 worn off, and is back to 3 after 1.5 seconds.
        _speedReduce = _speed;
    }

    /// <summary>
    /// The message is spawned in the world with its own lifetime, so it does not move or vanish
    /// with the enemy. A current level entity must exist to hold the count.
    /// </summary>
    public void Headshot(Vector3 position)
    {
        var command = new GamePool.PoolCommand(config.headshotMessage, GamePool.SpawnType.World,
            position + config.headMessageOffset, Quaternion.Identity, null, true, HeadshotMessageTime);
        GamePool.Instance.SpawnObject(command, "");
        Contexts.sharedInstance.game.currentGameLevelEntity!.headShotCount.value++;
    }

    public void AddHealthSlider()
    {
        // Removing the old bar first keeps the enemy to one bar. The new one has no lifetime, so
        // it stays until RemoveHealthSlider.
        RemoveHealthSlider();
        var command = new GamePool.PoolCommand(config.enemyHealthSlider, GamePool.SpawnType.Local,
            config.healthSliderOffset, Quaternion.Identity, transform, false, 0f);
        _enemyHealthSlider = GamePool.Instance.SpawnObject(command, "") as EnemyHealthSlider;
    }

    public void RemoveHealthSlider()
    {
        // A bar that now hangs under another parent is no longer this enemy's: it is left alone
        // and only the reference is dropped.
        if (_enemyHealthSlider is not null && _enemyHealthSlider.transform.parent == transform)
            _enemyHealthSlider.DestroyObject();
        _enemyHealthSlider = null;
    }

    /// <summary>The death material on every slot of a dead enemy, the materials it was made with otherwise.</summary>
    public void RefreshMaterials()
    {
        var deathMaterial = isDead ? config.enemyDeathMaterial : null;
        // Relies on the renderers keeping the order and slot counts they had in Init, since the
        // defaults are looked up by index.
        for (var i = 0; i < _meshRenderers.Length; i++)
        {
            var slots = _meshRenderers[i].materials;
            for (var slot = 0; slot < slots.Length; slot++)
                slots[slot] = deathMaterial ?? _defaultMaterials[i][slot];
        }
    }

    /// <summary>On: the body parts fall freely. Off: they are held by the animation again, in the pose they were made in.</summary>
    public void EnableRagdoll(bool enable)
    {
        for (var i = 0; i < _ragdoll.Length; i++)
        {
            _ragdoll[i].isKinematic = !enable;
            if (enable)
                continue;
            _ragdollTransforms[i].localPosition = _ragdollStartPositions[i];
            _ragdollTransforms[i].localEulerAngles = _ragdollStartRotations[i];
        }
    }

    public void ReloadNavMeshAgent()
    {
        // Switching off and on starts the agent afresh, whether it was still running or KillEnemy
        // had disabled it.
        _navMeshAgent.enabled = false;
        _navMeshAgent.enabled = true;
    }

    public void AddHelm(float health)
    {
        // A helm already worn stays, with the health it has left. The template must be set if a
        // helm is to be put on.
        if (HelmViewer is not null)
            return;
        HelmViewer = PutOn(helmSetup!, _helmMount);
        var entity = HelmViewer.gameEntity!;
        entity.isGear = true;
        entity.AddHelm(HelmViewer);
        entity.AddHealth(health, health);
        // This link marks the piece as worn by this enemy; LoseGear and IsCarriedByThis depend on
        // it.
        entity.AddCarriedByBaseEnemy(this);
        _animator.SetBool(HelmFlag, true);
    }

    public void AddShield(float health)
    {
        if (ShieldViewer is not null)
            return;
        ShieldViewer = PutOn(shieldSetup!, _shieldMount);
        var entity = ShieldViewer.gameEntity!;
        entity.isGear = true;
        entity.AddShield(ShieldViewer);
        entity.AddHealth(health, health);
        entity.AddCarriedByBaseEnemy(this);
        ShieldViewer.ResetShield();
        // Speeds are not combined: whichever of shield and bomb is put on later sets the pace.
        SetSpeed(config.shieldEnemySpeed);
        _animator.SetBool(ShieldFlag, true);
    }

    public void AddBomb(BombStats stats)
    {
        if (BombViewer is not null)
            return;
        BombViewer = PutOn(bombSetup!, _bombMount);
        var entity = BombViewer.gameEntity!;
        entity.isGear = true;
        entity.AddBomb(BombViewer);
        // Radius and force come from the given stats, as does the health below, which starts at
        // its maximum; the force mode is fixed.
        entity.AddExplosionOptions(new Explosion_options { _Radius = stats.bombRadius, _Force = stats.bombForce, _Forcemode = ForceMode.Force });
        entity.AddTransform(BombViewer.transform);
        entity.isTNT = true;
        entity.AddDetonatePlayerExplodeBomb(false);
        entity.AddHealth(stats.bombHealth, stats.bombHealth);
        entity.AddCarriedByBaseEnemy(this);
        SetSpeed(config.bombEnemySpeed);
        _animator.SetBool(BombFlag, true);
    }

    /// <summary>
    /// Unlike the other gear, the sword is given no health here. Its collider stays off while
    /// carried, and LoseSword turns it on.
    /// </summary>
    public void AddSword()
    {
        if (SwordViewer is not null)
            return;
        SwordViewer = PutOn(swordSetup!, _swordMount);
        var entity = SwordViewer.gameEntity!;
        entity.isGear = true;
        entity.AddSword(SwordViewer);
        entity.AddCarriedByBaseEnemy(this);
        SwordViewer.DisableCollider();
        _animator.SetBool(SwordFlag, true);
    }

    public void LoseHelm()
    {
        // StartDropping both tests and marks the piece, so it must stay the second condition,
        // reached only when there is a helm.
        if (HelmViewer is null || !StartDropping(HelmViewer))
            return;
        _animator.SetBool(HelmFlag, false);
        LoseGear(HelmViewer);
        // Cleared last, because LoseGear still needs the piece; from here AddHelm can put on a new
        // one.
        HelmViewer = null;
    }

    /// <param name="_razruhenNaChasti">The shield broke into pieces rather than falling whole.</param>
    public void LoseShield(bool _razruhenNaChasti)
    {
        if (ShieldViewer is null || !StartDropping(ShieldViewer))
            return;
        // A broken shield leaves debris at its present place, so that is created before the piece
        // is detached. A whole one gets its _coll collider enabled for the fall. The mesh collider
        // goes off in both cases.
        if (_razruhenNaChasti)
        {
            CreatePartShield(ShieldViewer.transform);
            _animator.SetTrigger(ResetTrigger);
            ShieldViewer.HideStripeWithShield(true);
        }
        else
        {
            ShieldViewer._coll.enabled = true;
        }

        ShieldViewer._meshcoll.enabled = false;
        _animator.SetBool(ShieldFlag, false);
        SetSpeed(config.defaultEnemySpeed);
        LoseGear(ShieldViewer);
        ShieldViewer = null;
    }

    public void LoseBomb()
    {
        if (BombViewer is null || !StartDropping(BombViewer))
            return;
        _animator.SetBool(BombFlag, false);
        // Undoes the pace that AddBomb set.
        SetSpeed(config.defaultEnemySpeed);
        LoseGear(BombViewer);
        BombViewer = null;
    }

    public void LoseSword()
    {
        if (SwordViewer is null || !StartDropping(SwordViewer))
            return;
        // Undoes the DisableCollider call of AddSword before the sword falls.
        SwordViewer.EnableCollider();
        LoseGear(SwordViewer);
        SwordViewer = null;
    }

    /// <summary>Lets the gear fall from the enemy as a free body that no longer touches the enemy's own parts.</summary>
    public void LoseGear(EnemyGear gear)
    {
        if (gear.gameEntity is { } entity)
        {
            // No carrier link means the piece was already let go, so nothing is repeated. Gear
            // without an entity skips this test and falls anyway.
            if (!entity.hasCarriedByBaseEnemy)
                return;
            entity.RemoveCarriedByBaseEnemy();
        }

        // Detached with its world placement kept, so it falls from where it was worn; only then
        // does physics take it over.
        gear.transform.SetParent(null, true);
        gear.rigidbody.isKinematic = false;
        // Free, but still resting on the head or the shoulders, it would ride along on the walking enemy.
        foreach (var own in _bodyColliders)
        {
            foreach (var piece in gear.colliders)
                Physics.IgnoreCollision(own, piece);
        }

        _animator.SetTrigger(ResetTrigger);
    }

    /// <summary>Leaves the debris of a broken shield in the level, in the level's enemy style.</summary>
    public void CreatePartShield(Transform _view)
    {
        var level = Level_vew._in!;
        // The enum's number is the index, so the configured prefabs must follow the order of the
        // enemy styles. The debris hangs under the level, not the enemy, and a level must be
        // loaded.
        var debris = config.Shield_style_prefabs[(int)level.enemyVisual];
        Scene.Instantiate(debris, _view.position, _view.rotation, level.transform);
    }

    protected override void Update()
    {
        // Past this point the enemy is alive and has health; a dead one is neither steered nor
        // given a bar update.
        if (isDead || !gameEntity!.hasHealth)
            return;
        var health = gameEntity.health;
        if (_enemyHealthSlider is not null)
            ShowHealth(_enemyHealthSlider, health.value, health.max);

        if (_speedReduce > 0f)
            _speedReduce = MathF.Max(0f, _speedReduce - Time.deltaTime * speedRestoreSpeed);
        // Worked out anew each frame from _speed, so a speed written only to the agent would be
        // lost here.
        _navMeshAgent.speed = MathF.Max(0f, _speed - _speedReduce);
        // The target is passed on each frame so the agent follows its changes, but only while it
        // stands on the mesh, where it can accept a destination.
        if (_navMeshAgent.isOnNavMesh)
            _navMeshAgent.SetDestination(gameEntity.enemyMoveTarget.value);
        _animator.SetBool(IsMoving, _navMeshAgent.hasPath);
    }

    private void ShowHealth(EnemyHealthSlider bar, float value, float max)
    {
        // The bar shows only below full health: at 100 of 100 it is hidden, at 60 it is shown.
        var hurt = value < max;
        if (bar.sceneObject.activeSelf != hurt)
            bar.sceneObject.SetActive(hurt);
        if (!hurt)
            return;
        bar.UpdateHealth(value, max);
        // At zero the bar is updated one last time and then removed. Written as a negation, the
        // test also catches a value that is not a number.
        if (!(value > 0f))
            RemoveHealthSlider();
    }

    private void SetSpeed(float speed)
    {
        // The field keeps the pace for Update, and the agent gets it at once without waiting for
        // the next frame.
        _speed = speed;
        _navMeshAgent.speed = speed;
    }

    private T PutOn<T>(T setup, GearMount mount) where T : EnemyGear
    {
        // Spawned under the mount's parent with no lifetime: worn gear stays until StartDropping
        // gives it one.
        var command = new GamePool.PoolCommand(setup, GamePool.SpawnType.Local, mount.localPosition, mount.localRotation, mount.parent, false, 0f);
        var gear = (T)GamePool.Instance.SpawnObject(command, "")!;
        // The spawn command is given only position and rotation, so the mount's scale is applied
        // separately.
        gear.transform.localScale = mount.localScale;
        return gear;
    }

    // A piece already wearing its drop lifetime is on its way back to the pool and stays as it is.
    private static bool StartDropping(EnemyGear gear)
    {
        // Without an entity there is nothing to mark, and the drop goes ahead.
        if (gear.gameEntity is not { } entity)
            return true;
        if (entity.hasMonoBehAdvLifetime)
            return false;
        // The lifetime is also the mark that makes a second attempt to drop this piece return
        // false.
        entity.AddMonoBehAdvLifetime(GearDropTime);
        return true;
    }

    // Gear of an earlier life went back to the pool with this enemy and may be on another enemy by now:
    // only gear still carried by this enemy is dropped, the rest is forgotten.
    private void ForgetGearOfEarlierLife()
    {
        if (!IsCarriedByThis(HelmViewer))
            HelmViewer = null;
        if (!IsCarriedByThis(ShieldViewer))
            ShieldViewer = null;
        if (!IsCarriedByThis(BombViewer))
            BombViewer = null;
        if (!IsCarriedByThis(SwordViewer))
            SwordViewer = null;
        // Whatever is still referenced now is carried by this enemy; for the forgotten pieces
        // these calls return at once.
        LoseHelm();
        LoseShield(false);
        LoseBomb();
        LoseSword();
    }

    /// <summary>
    /// False for no gear, for gear without an entity or carrier link, and for gear that another
    /// enemy wears.
    /// </summary>
    private bool IsCarriedByThis(EnemyGear? gear) =>
        gear?.gameEntity is { hasCarriedByBaseEnemy: true } entity && entity.carriedByBaseEnemy.viewer == this;

    /// <summary>
    /// Meant to run once, from Init: a second run would add another hit handler to each body part
    /// and could record a moved pose as the rest pose.
    /// </summary>
    private void CaptureRagdoll()
    {
        var bodies = new List<Rigidbody>();
        foreach (var body in sceneObject.GetBehavioursInChildren<Rigidbody>(true))
        {
            // Bodies belonging to gear are left out, so they neither report hits as body parts nor
            // join the ragdoll.
            if (body.GetBehaviourInParent<EnemyGear>() is not null)
                continue;
            bodies.Add(body);
            var handler = body.sceneObject.AddBehaviour<HitRegisterHandler>();
            handler.OnHit += OnChildrenCollisionEnter;
        }

        _ragdoll = bodies.ToArray();
        _ragdollTransforms = Array.ConvertAll(_ragdoll, static body => body.transform);
        _ragdollStartPositions = Array.ConvertAll(_ragdollTransforms, static t => t.localPosition);
        _ragdollStartRotations = Array.ConvertAll(_ragdollTransforms, static t => t.localEulerAngles);
    }

    // The body's own parts, without the gear it carries: gear keeps its colours when the enemy dies.
    private T[] BodyParts<T>() where T : Behaviour
    {
        var parts = sceneObject.GetBehavioursInChildren<T>(true);
        parts.RemoveAll(static part => part.GetBehaviourInParent<EnemyGear>() is not null);
        return parts.ToArray();
    }

    /// <summary>
    /// Turns the gear object placed on the enemy into a hidden template: its mount is recorded, and
    /// PutOn later spawns the worn piece from it. A gear slot left unset yields a default mount.
    /// </summary>
    private static GearMount SetUpGear(EnemyGear? setup)
    {
        if (setup is null)
            return default;
        setup.Init();
        var mount = GearMount.Of(setup);
        setup.sceneObject.SetActive(false);
        return mount;
    }
}
