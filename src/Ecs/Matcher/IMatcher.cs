namespace Ecs;

/// <summary>Decides which entities a group holds; matchers with the same indices are equal.</summary>
public interface IMatcher<TEntity>
    where TEntity : class, IEntity
{
    /// <summary>Every component index the matcher looks at, ascending.</summary>
    int[] indices { get; }

    bool Matches(TEntity entity);
}
