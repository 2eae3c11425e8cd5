/*
 * Exposes the three index sets separately, beside the merged indices of IMatcher.
 */
namespace Ecs;

public interface ICompoundMatcher<TEntity> : IMatcher<TEntity>
    where TEntity : class, IEntity
{
    int[] allOfIndices { get; }

    int[] anyOfIndices { get; }

    int[] noneOfIndices { get; }
}
