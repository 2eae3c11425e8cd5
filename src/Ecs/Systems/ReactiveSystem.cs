namespace Ecs;

/// <summary>
/// Executes on the entities its collector gathered since the previous run. The batch is retained while
/// <see cref="Execute(List{TEntity})"/> runs, so a destroyed entity in it is not reused under the system's feet,
/// and released afterwards even when the execute step throws.
/// </summary>
public abstract class ReactiveSystem<TEntity> : IReactiveSystem
    where TEntity : class, IEntity
{
    private readonly ICollector<TEntity> _collector;
    // Our own collector hands its retains of the batch over instead of releasing them for the system to retain anew.
    private readonly Collector<TEntity>? _handingOver;
    private readonly List<TEntity> _buffer = [];
    private readonly Func<TEntity, bool> _filter;

    protected ReactiveSystem(IContext<TEntity> context)
    {
        // The trigger must exist before the first change the system is meant to see.
        _collector = GetTrigger(context);
        _handingOver = _collector as Collector<TEntity>;
        _filter = Filter;
    }

    protected ReactiveSystem(ICollector<TEntity> collector)
    {
        _collector = collector;
        _handingOver = collector as Collector<TEntity>;
        _filter = Filter;
    }

    public void Activate() => _collector.Activate();

    public void Deactivate() => _collector.Deactivate();

    public void Clear() => _collector.ClearCollectedEntities();

    // The loops live in helpers: a method with loops inside a try block is compiled once, without the tiered
    // compiler's profile.
    public void Execute()
    {
        var collected = _collector.collectedEntities;
        if (collected.Count == 0)
        {
            return;
        }

        var collector = _handingOver;
        // Whose retains the batch holds: the handing-over collector's, or our own.
        object batchOwner = collector ?? (object)this;
        try
        {
            if (collector != null)
            {
                collector.HandOver(_filter, _buffer);
            }
            else
            {
                FillBatch(collected);
                _collector.ClearCollectedEntities();
            }

            if (_buffer.Count != 0)
            {
                Execute(_buffer);
            }
        }
        finally
        {
            ReleaseBatch(batchOwner);
        }
    }

    public override string ToString() => GetType().Name + "(" + _collector + ")";

    protected abstract ICollector<TEntity> GetTrigger(IContext<TEntity> context);

    protected abstract bool Filter(TEntity entity);

    protected abstract void Execute(List<TEntity> entities);

    private void FillBatch(OrderedEntitySet<TEntity> collected)
    {
        foreach (var entity in collected)
        {
            if (Filter(entity))
            {
                Ownership.Retain(entity, this);
                _buffer.Add(entity);
            }
        }
    }

    private void ReleaseBatch(object owner)
    {
        for (var i = 0; i < _buffer.Count; i++)
        {
            Ownership.Release(_buffer[i], owner);
        }

        _buffer.Clear();
    }
}
