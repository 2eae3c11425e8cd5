namespace Engine;

/// <summary>
/// An object of the scene: a name, a tag, an active switch, a transform and the behaviours on it.
/// An object created with <see cref="CreateTemplate"/> belongs to no world: it is a template,
/// never called back, that <see cref="World.Instantiate(SceneObject, Transform?, bool)"/> copies.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Behaviour> _behaviours = new();
    private bool _activeSelf = true;

    /// <summary>A new active object at the root of the world running on this thread.</summary>
    public SceneObject(string name = "Object")
        : this(name, World.Current)
    {
    }

    /// <summary>A new active object at the root of <paramref name="world"/>; none makes a template.</summary>
    public SceneObject(string name, World? world)
    {
        this.name = name;
        this.world = world;
        transform = new Transform(this);
        activeInHierarchy = true;
        world?.AddRoot(this);
    }

    /// <summary>A new template: an object of no world, whose behaviours stay asleep until it is copied.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, null);

    public string name { get; set; }

    public string tag { get; set; } = Untagged;

    /// <summary>The collision layer, 0 to 31.</summary>
    public int layer
    {
        get;
        set => field = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(layer), value, "Layers are 0 to 31.");
    }

    public Transform transform { get; }

    /// <summary>The world the object lives in; none for a template.</summary>
    public World? world { get; }

    public bool isTemplate => world is null;

    public bool isDestroyed { get; private set; }

    public bool activeSelf => _activeSelf;

    /// <summary>Active itself and all its parents active.</summary>
    public bool activeInHierarchy { get; private set; }

    public IReadOnlyList<Behaviour> behaviours => _behaviours;

    public bool CompareTag(string otherTag) => tag == otherTag;

    /// <summary>A new child object with the given name, in the same world (or template) as this one.</summary>
    public SceneObject CreateChild(string childName)
    {
        var child = new SceneObject(childName, world);
        child.transform.SetParent(transform, false);
        return child;
    }

    public void SetActive(bool value)
    {
        ThrowIfDestroyed();
        if (_activeSelf == value)
            return;
        _activeSelf = value;
        OnHierarchyChanged();
    }

    public T AddBehaviour<T>() where T : Behaviour, new()
    {
        ThrowIfDestroyed();
        var behaviour = new T();
        behaviour.Attach(this);
        _behaviours.Add(behaviour);
        if (world is not null)
            Lifecycle.Added(behaviour);
        return behaviour;
    }

    /// <summary>The first live behaviour of type T on this object, or none.</summary>
    public T? GetBehaviour<T>() where T : class
    {
        foreach (var behaviour in _behaviours)
        {
            if (behaviour is T match && !behaviour.isDestroyed)
                return match;
        }
        return null;
    }

    public bool TryGetBehaviour<T>(out T behaviour) where T : class
    {
        behaviour = GetBehaviour<T>()!;
        return behaviour is not null;
    }

    public List<T> GetBehaviours<T>() where T : class
    {
        var results = new List<T>();
        GetBehaviours(results);
        return results;
    }

    /// <summary>Adds the live behaviours of type T of this object to <paramref name="results"/>.</summary>
    public void GetBehaviours<T>(List<T> results) where T : class
    {
        foreach (var behaviour in _behaviours)
        {
            if (behaviour is T match && !behaviour.isDestroyed)
                results.Add(match);
        }
    }

    /// <summary>The first behaviour of type T on this object or below it, depth first; objects not active in the hierarchy are skipped unless asked for.</summary>
    public T? GetBehaviourInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return null;
        var own = GetBehaviour<T>();
        if (own is not null)
            return own;
        for (var i = 0; i < transform.childCount; i++)
        {
            var found = transform.GetChild(i).sceneObject.GetBehaviourInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetBehavioursInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetBehavioursInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Adds the behaviours of type T of this object and all below it, depth first, to <paramref name="results"/>.</summary>
    public void GetBehavioursInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return;
        GetBehaviours(results);
        for (var i = 0; i < transform.childCount; i++)
            transform.GetChild(i).sceneObject.GetBehavioursInChildren(results, includeInactive);
    }

    /// <summary>The first behaviour of type T on this object or one of its parents, nearest first.</summary>
    public T? GetBehaviourInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.sceneObject.GetBehaviour<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Calls <paramref name="call"/> on every awake behaviour of this object, each guarded: an exception is
    /// logged with its stack trace and the next behaviour still gets the call. Used to deliver notifications.
    /// </summary>
    public void SendToBehaviours<TArg>(TArg argument, Action<Behaviour, TArg> call)
    {
        for (var i = 0; i < _behaviours.Count; i++)
        {
            var behaviour = _behaviours[i];
            if (behaviour.isAwake && !behaviour.isDestroyed)
                Lifecycle.Guarded(behaviour, argument, call);
        }
    }

    /// <summary>Destroys this object, its children and their behaviours at once: nothing finds them again.</summary>
    public void Destroy()
    {
        if (isDestroyed)
            return;
        transform.Detach();
        MarkDestroyed();
        if (world is not null)
            Lifecycle.NotifyDestroyed(this);
        LetGo();
    }

    /// <summary>Destroys this object once <paramref name="delay"/> seconds of frame time have passed.</summary>
    public void Destroy(float delay)
    {
        if (world is null)
            throw new InvalidOperationException($"'{name}' is a template: it cannot be destroyed later.");
        world.scheduler.At(world.time.time + delay, Destroy);
    }

    internal void MarkDestroyed()
    {
        isDestroyed = true;
        for (var i = 0; i < transform.childCount; i++)
            transform.GetChild(i).sceneObject.MarkDestroyed();
    }

    internal void RemoveBehaviour(Behaviour behaviour) => _behaviours.Remove(behaviour);

    // Nothing finds a destroyed object again, so once it has been told it drops its children and behaviours: a
    // reference to it left somewhere (an idle pooled component, a listener list) must not hold the dead tree.
    private void LetGo()
    {
        for (var i = 0; i < transform.childCount; i++)
            transform.GetChild(i).sceneObject.LetGo();
        transform.DropChildren();
        _behaviours.Clear();
    }

    /// <summary>
    /// Works out the new hierarchy activity of this object and below it, then wakes, enables or disables
    /// the behaviours of the objects that changed, parents first.
    /// </summary>
    internal void OnHierarchyChanged()
    {
        var changed = new List<SceneObject>();
        UpdateActivity(changed);
        if (world is null)
            return;
        foreach (var obj in changed)
        {
            // A callback may already have switched an object back; only what still holds is announced.
            if (obj.isDestroyed)
                continue;
            if (obj.activeInHierarchy)
                Lifecycle.Activate(obj);
            else
                Lifecycle.Deactivate(obj);
        }
    }

    private void UpdateActivity(List<SceneObject> changed)
    {
        var parentActive = transform.parent?.sceneObject.activeInHierarchy ?? true;
        var now = _activeSelf && parentActive;
        if (now == activeInHierarchy)
            return;
        activeInHierarchy = now;
        changed.Add(this);
        for (var i = 0; i < transform.childCount; i++)
            transform.GetChild(i).sceneObject.UpdateActivity(changed);
    }

    /// <summary>Sets the hierarchy activity without callbacks, for a copy that is still being put together.</summary>
    internal void SetActiveQuietly(bool activeSelfValue, bool parentActive)
    {
        _activeSelf = activeSelfValue;
        activeInHierarchy = activeSelfValue && parentActive;
    }

    internal void AddCopiedBehaviour(Behaviour behaviour) => _behaviours.Add(behaviour);

    private void ThrowIfDestroyed()
    {
        if (isDestroyed)
            throw new InvalidOperationException($"'{name}' has been destroyed.");
    }

    public override string ToString() => name;
}
