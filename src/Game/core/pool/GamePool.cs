using Engine;

namespace Core.Services.GamePool;

/// <summary>
/// Recycles the scene objects that come and go many times in a level. One stack of idle objects per name
/// lives under one hidden parent; a new copy of a template is made only when its stack is empty.
/// </summary>
public sealed partial class GamePool
{
    public const string MainPoolName = "MainPool";

    // Per thread, like the running world itself.
    [ThreadStatic] private static GamePool? _instance;

    private readonly string _name;
    private readonly Transform _poolTransform;
    private readonly Dictionary<string, Stack<MonoBehAdv>> _pool = new(StringComparer.Ordinal);

    /// <summary>A pool whose idle objects live under a new object named after it plus "Parent".</summary>
    public GamePool(string name)
    {
        _name = name;
        _poolTransform = new SceneObject(name + "Parent").transform;
    }

    /// <summary>
    /// The shared pool of the running world. A pool whose parent went with an earlier world (a restart, the
    /// next test) is replaced, so objects are never made in a world that no longer runs.
    /// </summary>
    public static GamePool Instance
    {
        get
        {
            if (_instance is null || !_instance.BelongsTo(World.Current))
                _instance = new GamePool(MainPoolName);
            return _instance;
        }
    }

    /// <summary>Places an idle object of the template's name (or a new copy), binds it to a new entity and shows it; none for no template.</summary>
    public MonoBehAdv? SpawnObject(PoolCommand poolCommand, string name)
    {
        var prefab = poolCommand.Prefab;
        if (prefab is null)
            return null;

        var key = prefab.name;
        var stack = StackFor(key);
        if (stack.Count == 0)
            stack.Push(CreateCopy(prefab, key));

        var poolObject = stack.Peek();
        switch (poolCommand.SpawnType)
        {
            case SpawnType.Local:
                poolObject.SetupObjectAsLocal(poolCommand.Position, poolCommand.Rotation, poolCommand.Parent);
                break;
            case SpawnType.World:
                poolObject.SetupObjectAsWorld(poolCommand.Position, poolCommand.Rotation, poolCommand.Parent);
                break;
        }

        if (name.Length != 0)
            poolObject.name = name;
        poolObject.SetupEntity();
        poolObject.ShowObject(this, poolCommand.HasLifetime, poolCommand.Lifetime);
        stack.Pop();
        return poolObject;
    }

    /// <summary>Parks an object under the stack of its current name, inactive; an object already parked is left alone.</summary>
    public void ReturnToPool(MonoBehAdv poolObject)
    {
        var stack = StackFor(poolObject.name);
        if (stack.Contains(poolObject))
            return;
        stack.Push(poolObject);
        poolObject.sceneObject.SetActive(false);
        poolObject.transform.SetParent(_poolTransform, true);
    }

    public override string ToString() => "GamePool: " + _name;

    private Stack<MonoBehAdv> StackFor(string key)
    {
        if (!_pool.TryGetValue(key, out var stack))
            _pool.Add(key, stack = new Stack<MonoBehAdv>());
        return stack;
    }

    private bool BelongsTo(World world) => !_poolTransform.sceneObject.isDestroyed && _poolTransform.sceneObject.world == world;

    private MonoBehAdv CreateCopy(MonoBehAdv prefab, string key)
    {
        var copy = _poolTransform.sceneObject.world!.Instantiate(prefab, _poolTransform);
        copy.Init();
        copy.name = key;
        return copy;
    }
}
