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
    private readonly List<TEntity> _buffer = [];

    protected ReactiveSystem(IContext<TEntity> context)
    {
        // The trigger must exist before the first change the system is meant to see.
        _collector = GetTrigger(context);
    }

    protected ReactiveSystem(ICollector<TEntity> collector) => _collector = collector;

    public void Activate() => _collector.Activate();

    public void Deactivate() => _collector.Deactivate();

    public void Clear() => _collector.ClearCollectedEntities();

    public void Execute()
    {
        var collected = _collector.collectedEntities;
        if (collected.Count == 0)
        {
            return;
        }

        try
        {
            foreach (var entity in collected)
            {
                if (Filter(entity))
                {
                    Ownership.Retain(entity, this);
                    _buffer.Add(entity);
                }
            }

            _collector.ClearCollectedEntities();
            if (_buffer.Count != 0)
            {
                Execute(_buffer);
            }
        }
        finally
        {
            for (var i = 0; i < _buffer.Count; i++)
            {
                Ownership.Release(_buffer[i], this);
            }

            _buffer.Clear();
        }
    }

    public override string ToString() => GetType().Name + "(" + _collector + ")";

    protected abstract ICollector<TEntity> GetTrigger(IContext<TEntity> context);

    protected abstract bool Filter(TEntity entity);

    protected abstract void Execute(List<TEntity> entities);
}
