namespace Engine;

/// <summary>
/// One running game: its scene objects, its frame time, input, random numbers and log. A frame runs in
/// this order: input is polled (and pointer events reach the UI), waiting behaviours start, physics steps,
/// then Update, delayed calls and LateUpdate.
/// The static facades (<see cref="Time"/>, <see cref="Input"/>, <see cref="Random"/>, <see cref="Scene"/>...)
/// read the world made current on the calling thread: the newest one, or the one that last ran a frame.
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World? _current;

    private readonly List<SceneObject> _roots = new();
    private readonly List<Behaviour> _awake = new();
    // The awake behaviours that have an Update or a LateUpdate of their own, in waking order: only they are called.
    private readonly List<Behaviour> _updating = new();
    private readonly List<Behaviour> _lateUpdating = new();
    private readonly List<Behaviour> _startQueue = new();
    private bool _hasDestroyed;

    public World(IFrameClock? clock = null, IInputSource? inputSource = null, int? randomSeed = null)
    {
        this.clock = clock ?? new RealClock();
        this.inputSource = inputSource;
        random = new RandomSource(randomSeed);
        ui = new UiPointer(this);
        faults = new RepeatedFaultLog(log, () => time.time);
        scheduler = new FrameScheduler(log, faults);
        scenes = new SceneCatalog(this);
        MakeCurrent();
    }

    /// <summary>The world of this thread, or none.</summary>
    public static World? current => _current;

    /// <summary>The world of this thread; throws when there is none.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world runs on this thread: create a World first.");

    public FrameTime time { get; } = new();
    public IFrameClock clock { get; set; }
    public InputState input { get; } = new();
    public IInputSource? inputSource { get; set; }
    public RandomSource random { get; }
    public Logger log { get; } = new();

    /// <summary>Where the exceptions of callbacks, delayed calls and systems are logged: once each, then counted.</summary>
    public RepeatedFaultLog faults { get; }

    /// <summary>The physics stepped in every frame, if any.</summary>
    public IPhysicsStep? physics { get; set; }

    /// <summary>The saved preferences of the player; none until the host or a test gives one.</summary>
    public PreferenceStore? preferences { get; set; }

    /// <summary>Whether the game's developer shortcuts are read: only when the player asks for them at start.</summary>
    public bool developerKeys { get; set; }

    /// <summary>The game's built-in assets by name.</summary>
    public ResourceRegistry resources { get; } = new();

    /// <summary>The sound output and overall volume.</summary>
    public AudioMixer audio { get; } = new();

    /// <summary>Pointer events of the UI, made from the first touch right after input is polled.</summary>
    public UiPointer ui { get; }

    /// <summary>Fog, ambient light, sun and sky of the scene.</summary>
    public RenderSettings renderSettings { get; } = new();

    /// <summary>The size in pixels of the view the host shows.</summary>
    public Vector2Int screenSize { get; set; } = new(1280, 720);

    public IReadOnlyList<SceneObject> rootObjects => _roots;

    /// <summary>Delayed and repeated calls, and work that waits for the next frame.</summary>
    public FrameScheduler scheduler { get; }

    /// <summary>The scenes this world can load by name.</summary>
    public SceneCatalog scenes { get; }

    public NextFrameAwaitable NextFrame() => new(scheduler);

    public void MakeCurrent() => _current = this;

    /// <summary>Runs one frame: input, starts, physics, Update, LateUpdate.</summary>
    public void RunFrame()
    {
        MakeCurrent();
        time.Advance(clock.NextDeltaTime());
        input.BeginFrame();
        try
        {
            inputSource?.Poll(input);
        }
        catch (Exception exception)
        {
            faults.Report(inputSource!, "Poll", exception, "Reading input");
        }
        ui.Process(input);

        RunStarts();
        if (physics is not null)
        {
            try
            {
                physics.Step(time.deltaTime);
            }
            catch (Exception exception)
            {
                faults.Report(physics, "Step", exception, "Physics step");
            }
            RunStarts();
        }

        // Behaviours woken during the pass are appended; they are not started yet, so they wait for the next frame.
        for (var i = 0; i < _updating.Count; i++)
            Lifecycle.RunUpdate(_updating[i]);
        scheduler.Run(time.time);
        for (var i = 0; i < _lateUpdating.Count; i++)
            Lifecycle.RunLateUpdate(_lateUpdating[i]);

        DropDestroyed();
    }

    /// <summary>
    /// A deep copy of <paramref name="template"/> under <paramref name="parent"/> (none: the scene root). The copy
    /// keeps the template's local values, or with <paramref name="worldPlacement"/> its world pose.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, Transform? parent = null, bool worldPlacement = false) =>
        CopyUnder(template, parent, worldPlacement, new CopyMap());

    /// <summary>A deep copy placed at a world pose, attached to <paramref name="parent"/> without moving.</summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        CopyAt(template, position, rotation, parent, new CopyMap());

    /// <summary>Copies the object of <paramref name="template"/> and returns the copy of that behaviour.</summary>
    public T Instantiate<T>(T template, Transform? parent = null, bool worldPlacement = false) where T : Behaviour
    {
        var map = new CopyMap();
        CopyUnder(template.sceneObject, parent, worldPlacement, map);
        return map.Remap(template);
    }

    public T Instantiate<T>(T template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Behaviour
    {
        var map = new CopyMap();
        CopyAt(template.sceneObject, position, rotation, parent, map);
        return map.Remap(template);
    }

    /// <summary>The first active object with this tag, or none.</summary>
    public SceneObject? FindByTag(string tag)
    {
        foreach (var root in _roots)
        {
            var found = FindByTag(root, tag);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<SceneObject> FindAllByTag(string tag)
    {
        var results = new List<SceneObject>();
        foreach (var root in _roots)
            CollectByTag(root, tag, results);
        return results;
    }

    /// <summary>The first behaviour of type T on an active object, or none.</summary>
    public T? FindBehaviour<T>() where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetBehaviourInChildren<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> FindBehaviours<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var root in _roots)
            root.GetBehavioursInChildren(results, includeInactive);
        return results;
    }

    public void NotifyFocus(bool hasFocus) => Broadcast(hasFocus, static (b, value) => b.OnApplicationFocus(value));

    public void NotifyPause(bool isPaused) => Broadcast(isPaused, static (b, value) => b.OnApplicationPause(value));

    /// <summary>Destroys every object, as when the game closes.</summary>
    public void DestroyAll()
    {
        while (_roots.Count > 0)
            _roots[^1].Destroy();
        DropDestroyed();
    }

    /// <summary>Every behaviour that has woken and is not yet cleared away after its destruction, in waking order.</summary>
    internal List<Behaviour> awakeBehaviours => _awake;

    internal int IndexOfRoot(SceneObject obj) => _roots.IndexOf(obj);
    internal void AddRoot(SceneObject obj) => _roots.Add(obj);
    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);
    internal void Register(Behaviour behaviour)
    {
        _awake.Add(behaviour);
        var (update, lateUpdate) = FrameCallbacks.Of(behaviour);
        if (update)
            _updating.Add(behaviour);
        if (lateUpdate)
            _lateUpdating.Add(behaviour);
    }

    internal void QueueStart(Behaviour behaviour) => _startQueue.Add(behaviour);
    internal void OnBehaviourDestroyed() => _hasDestroyed = true;

    /// <summary>Grows whenever an object gets a new parent, so what depends on the tree knows to look again.</summary>
    internal int hierarchyVersion { get; private set; }

    internal void HierarchyChanged() => hierarchyVersion++;

    /// <summary>Grows whenever an object's own scale changes, so what depends on sizes in the world knows to look again.</summary>
    internal int scaleVersion { get; private set; }

    internal void ScaleChanged() => scaleVersion++;

    private void RunStarts()
    {
        for (var i = 0; i < _startQueue.Count; i++)
            Lifecycle.RunStart(_startQueue[i]);
        _startQueue.Clear();
    }

    private void Broadcast(bool value, Action<Behaviour, bool> call)
    {
        for (var i = 0; i < _awake.Count; i++)
        {
            var behaviour = _awake[i];
            if (behaviour.isActiveAndEnabled)
                Lifecycle.Guarded(behaviour, value, call);
        }
    }

    private void DropDestroyed()
    {
        if (!_hasDestroyed)
            return;
        _hasDestroyed = false;
        _awake.RemoveAll(static b => b.isDestroyed);
        _updating.RemoveAll(static b => b.isDestroyed);
        _lateUpdating.RemoveAll(static b => b.isDestroyed);
    }

    private SceneObject CopyUnder(SceneObject template, Transform? parent, bool worldPlacement, CopyMap map)
    {
        var copy = TemplateCopier.Copy(template, this, parent, map);
        if (worldPlacement && parent is not null)
        {
            copy.transform.position = template.transform.position;
            copy.transform.rotation = template.transform.rotation;
        }
        TemplateCopier.Wake(copy);
        return copy;
    }

    private SceneObject CopyAt(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent, CopyMap map)
    {
        var copy = TemplateCopier.Copy(template, this, parent, map);
        copy.transform.position = position;
        copy.transform.rotation = rotation;
        TemplateCopier.Wake(copy);
        return copy;
    }

    private static SceneObject? FindByTag(SceneObject obj, string tag)
    {
        if (!obj.activeInHierarchy)
            return null;
        if (obj.tag == tag)
            return obj;
        for (var i = 0; i < obj.transform.childCount; i++)
        {
            var found = FindByTag(obj.transform.GetChild(i).sceneObject, tag);
            if (found is not null)
                return found;
        }
        return null;
    }

    private static void CollectByTag(SceneObject obj, string tag, List<SceneObject> results)
    {
        if (!obj.activeInHierarchy)
            return;
        if (obj.tag == tag)
            results.Add(obj);
        for (var i = 0; i < obj.transform.childCount; i++)
            CollectByTag(obj.transform.GetChild(i).sceneObject, tag, results);
    }
}
