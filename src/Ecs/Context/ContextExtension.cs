/*
 * Turns matchers or triggers into a collector, by fetching the context's group for each matcher
 * and handing the groups and their events to it.
 */
namespace Ecs;

public static class ContextExtension
{
    /// <summary>A collector of the entities to which a component of <paramref name="matcher"/> is added or replaced.</summary>
    public static ICollector<TEntity> CreateCollector<TEntity>(this IContext<TEntity> context, IMatcher<TEntity> matcher)
        where TEntity : class, IEntity => context.CreateCollector(matcher.Added());

    public static ICollector<TEntity> CreateCollector<TEntity>(this IContext<TEntity> context, params TriggerOnEvent<TEntity>[] triggers)
        where TEntity : class, IEntity
    {
        // Parallel arrays: the event at position i belongs to the group at position i, so both are
        // filled from the same trigger.
        var groups = new IGroup<TEntity>[triggers.Length];
        var groupEvents = new GroupEvent[triggers.Length];
        for (var i = 0; i < triggers.Length; i++)
        {
            groups[i] = context.GetGroup(triggers[i].matcher);
            groupEvents[i] = triggers[i].groupEvent;
        }

        return new Collector<TEntity>(groups, groupEvents);
    }
}
