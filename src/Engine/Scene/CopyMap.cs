namespace Engine;

/// <summary>What a template copy made of each object, transform and behaviour of the template's tree.</summary>
public sealed class CopyMap
{
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copy of <paramref name="original"/> when it belongs to the copied tree, otherwise the original itself.</summary>
    public T Remap<T>(T original) where T : class =>
        _copies.TryGetValue(original, out var copy) ? (T)copy : original;

    public bool Contains(object original) => _copies.ContainsKey(original);

    internal void Add(object original, object copy) => _copies[original] = copy;

    internal object? RemapObject(object? original) =>
        original is not null && _copies.TryGetValue(original, out var copy) ? copy : original;
}
