namespace Engine;

/// <summary>
/// The base of every script and component on a scene object. The world calls, in this order: Awake when
/// the object is first active, OnEnable each time the behaviour becomes active and enabled, Start once
/// before its first Update, Update and LateUpdate every frame while active and enabled, OnDisable, and
/// OnDestroy when it or its object is destroyed.
/// </summary>
public abstract class Behaviour
{
    private bool _enabled = true;

    public SceneObject sceneObject { get; private set; } = null!;

    public Transform transform => sceneObject.transform;

    public string name
    {
        get => sceneObject.name;
        set => sceneObject.name = value;
    }

    public string tag => sceneObject.tag;

    /// <summary>The world of the object; only behaviours that are called back have one.</summary>
    internal World world => sceneObject.world ?? throw new InvalidOperationException($"{this} is on a template.");

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (isDestroyed || sceneObject.world is null || !isAwake)
                return;
            if (value && sceneObject.activeInHierarchy)
                Lifecycle.Enable(this);
            else if (!value)
                Lifecycle.Disable(this);
        }
    }

    /// <summary>Awake, enabled and on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => isEnabledNotified;

    public bool isDestroyed { get; internal set; }

    internal bool isAwake { get; set; }
    internal bool isStarted { get; set; }
    internal bool isStartQueued { get; set; }
    internal bool isEnabledNotified { get; set; }

    public T? GetBehaviour<T>() where T : class => sceneObject.GetBehaviour<T>();
    public T? GetBehaviourInChildren<T>(bool includeInactive = false) where T : class => sceneObject.GetBehaviourInChildren<T>(includeInactive);
    public T? GetBehaviourInParent<T>() where T : class => sceneObject.GetBehaviourInParent<T>();

    /// <summary>Removes this behaviour from its object at once.</summary>
    public void Destroy() => Lifecycle.DestroyBehaviour(this);

    /// <summary>Calls <paramref name="call"/> once, <paramref name="delay"/> seconds from now, unless this behaviour is destroyed first.</summary>
    public void Invoke(Action call, float delay) => world.scheduler.At(world.time.time + delay, call, owner: this);

    /// <summary>Calls <paramref name="call"/> <paramref name="delay"/> seconds from now and then every <paramref name="rate"/> seconds, until cancelled or destroyed.</summary>
    public void InvokeRepeating(Action call, float delay, float rate)
    {
        if (!(rate > 0f))
            throw new ArgumentOutOfRangeException(nameof(rate), rate, "A repeated call needs a positive rate.");
        world.scheduler.At(world.time.time + delay, call, rate, this);
    }

    public void CancelInvoke() => world.scheduler.Cancel(this);

    public bool IsInvoking() => world.scheduler.HasCalls(this);

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    /// <summary>A collider of this object, or of a body on this object, began to touch another; called in the physics step.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationPause(bool isPaused) { }

    /// <summary>
    /// Runs on a fresh copy made from a template, after its fields were copied: references to objects,
    /// transforms and behaviours of the copied tree already point at their copies, arrays and lists are
    /// new, event handlers are cleared. Override to copy anything else that must not be shared.
    /// </summary>
    protected internal virtual void OnCopied(CopyMap map) { }

    internal void Attach(SceneObject owner) => sceneObject = owner;

    internal Behaviour CopyTo(SceneObject owner)
    {
        var copy = (Behaviour)MemberwiseClone();
        copy.sceneObject = owner;
        copy.isDestroyed = false;
        copy.isAwake = false;
        copy.isStarted = false;
        copy.isStartQueued = false;
        copy.isEnabledNotified = false;
        return copy;
    }

    public override string ToString() => $"{(sceneObject is null ? "?" : sceneObject.name)} ({GetType().Name})";
}
