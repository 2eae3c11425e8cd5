namespace Ecs;

/// <summary>The live set of a context's entities that match one matcher, in the order they joined.</summary>
public interface IGroup<TEntity> : IEnumerable<TEntity>
    where TEntity : class, IEntity
{
    /// <summary>An entity joined the group.</summary>
    event GroupChanged<TEntity>? OnEntityAdded;

    /// <summary>An entity left the group.</summary>
    event GroupChanged<TEntity>? OnEntityRemoved;

    /// <summary>A member's watched component was replaced; the entity stays in the group.</summary>
    event GroupUpdated<TEntity>? OnEntityUpdated;

    int count { get; }

    IMatcher<TEntity> matcher { get; }

    bool ContainsEntity(TEntity entity);

    /// <summary>The members as an array, kept until the group changes; do not modify it.</summary>
    TEntity[] GetEntities();

    /// <summary>Fills <paramref name="buffer"/> with the members, in order, without allocating.</summary>
    List<TEntity> GetEntities(List<TEntity> buffer);

    /// <summary>The only member, or null when empty; several members are a usage error.</summary>
    TEntity? GetSingleEntity();
}
