namespace Engine;

/// <summary>The game's built-in assets by name: the game registers them, code loads them by name.</summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    /// <summary>Registers an asset made on its first load.</summary>
    public void Register<T>(string name, Func<T> create) where T : class
    {
        if (!_factories.TryAdd(name, create))
            throw new InvalidOperationException($"A resource named \"{name}\" is already registered.");
    }

    public void Register<T>(string name, T asset) where T : class => Register(name, () => asset);

    public bool Contains(string name) => _factories.ContainsKey(name);

    /// <summary>The asset of that name; the same object on every load.</summary>
    public T Load<T>(string name) where T : class
    {
        if (!_loaded.TryGetValue(name, out var asset))
        {
            if (!_factories.TryGetValue(name, out var create))
                throw new MissingResourceException($"No resource named \"{name}\" is built in (looked for a {typeof(T).Name}).");
            asset = create();
            _loaded[name] = asset;
        }
        return asset as T ?? throw new MissingResourceException($"The resource \"{name}\" is a {asset.GetType().Name}, not a {typeof(T).Name}.");
    }
}
