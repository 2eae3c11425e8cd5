namespace Ecs;

/// <summary>A matcher and the group change of it that a collector reacts to.</summary>
public readonly struct TriggerOnEvent<TEntity>
    where TEntity : class, IEntity
{
    public readonly IMatcher<TEntity> matcher;
    public readonly GroupEvent groupEvent;

    public TriggerOnEvent(IMatcher<TEntity> matcher, GroupEvent groupEvent)
    {
        this.matcher = matcher;
        this.groupEvent = groupEvent;
    }
}
