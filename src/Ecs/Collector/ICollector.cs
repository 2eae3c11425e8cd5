namespace Ecs;

/// <summary>Gathers the entities of some group changes between two runs of a reactive system.</summary>
public interface ICollector<TEntity>
    where TEntity : class, IEntity
{
    int count { get; }

    /// <summary>Each changed entity once, in the order it first changed.</summary>
    OrderedEntitySet<TEntity> collectedEntities { get; }

    void Activate();

    void Deactivate();

    void ClearCollectedEntities();
}
