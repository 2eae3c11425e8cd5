namespace Engine;

/// <summary>The scenes a world can load, by name: each is a function that builds its objects into the world.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, Action<World>> _builders = new(StringComparer.Ordinal);
    private readonly World _world;

    internal SceneCatalog(World world) => _world = world;

    public IEnumerable<string> names => _builders.Keys;

    public void Register(string name, Action<World> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(build);
        if (!_builders.TryAdd(name, build))
            throw new InvalidOperationException($"A scene named '{name}' is registered already.");
    }

    public bool Contains(string name) => _builders.ContainsKey(name);

    /// <summary>Builds the named scene at once, beside what the world holds.</summary>
    public void Load(string name) => BuilderOf(name)(_world);

    /// <summary>Starts loading the named scene over the next frames; see <see cref="SceneLoadOperation"/>.</summary>
    public SceneLoadOperation LoadAdditiveAsync(string name)
    {
        var operation = new SceneLoadOperation(name, BuilderOf(name), _world);
        _world.scheduler.EveryFrame(operation.Step);
        return operation;
    }

    private Action<World> BuilderOf(string name) =>
        _builders.TryGetValue(name, out var build)
            ? build
            : throw new ArgumentException($"No scene is named '{name}'; there are: {string.Join(", ", _builders.Keys)}.", nameof(name));
}
