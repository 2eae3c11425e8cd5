namespace Engine;

/// <summary>
/// Ties a scene object to one entity of the game's entity world, so that either can be reached from the
/// other. The engine knows nothing of entities: the game keeps the entity alive while it is linked.
/// </summary>
public sealed class EntityLink : Behaviour
{
    public object? entity { get; private set; }

    public void Link(object linkedEntity)
    {
        if (entity is not null)
            throw new InvalidOperationException($"'{name}' is already linked to {entity}.");
        entity = linkedEntity;
    }

    public void Unlink()
    {
        if (entity is null)
            throw new InvalidOperationException($"'{name}' is not linked to an entity.");
        entity = null;
    }

    /// <summary>A copy of a linked object starts unlinked: the entity belongs to the original.</summary>
    protected internal override void OnCopied(CopyMap map) => entity = null;

    public override string ToString() => $"EntityLink '{name}' -> {entity?.ToString() ?? "none"}";
}
