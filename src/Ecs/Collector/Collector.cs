namespace Ecs;

/// <summary>
/// Listens to groups and keeps every entity that changed, retained with itself as owner until cleared, so a
/// destroyed entity's object is not reused while it still waits here.
/// </summary>
public sealed class Collector<TEntity> : ICollector<TEntity>
    where TEntity : class, IEntity
{
    private readonly IGroup<TEntity>[] _groups;
    private readonly GroupEvent[] _groupEvents;
    private readonly OrderedEntitySet<TEntity> _collectedEntities = new();
    private readonly GroupChanged<TEntity> _collectChanged;
    private readonly GroupUpdated<TEntity> _collectUpdated;
    private bool _isActive;

    public Collector(IGroup<TEntity> group, GroupEvent groupEvent)
        : this([group], [groupEvent])
    {
    }

    public Collector(IGroup<TEntity>[] groups, GroupEvent[] groupEvents)
    {
        if (groups.Length != groupEvents.Length)
        {
            throw new CollectorException("Cannot create a collector of " + groups.Length + " groups with "
                + groupEvents.Length + " group events!", "Give one group event per group.");
        }

        _groups = groups;
        _groupEvents = groupEvents;
        _collectChanged = (_, entity, _, _) => Collect(entity);
        _collectUpdated = (_, entity, _, _, _) => Collect(entity);
        Activate();
    }

    public int count => _collectedEntities.Count;

    public OrderedEntitySet<TEntity> collectedEntities => _collectedEntities;

    public void Activate()
    {
        if (_isActive)
        {
            return;
        }

        _isActive = true;
        for (var i = 0; i < _groups.Length; i++)
        {
            var group = _groups[i];
            var groupEvent = _groupEvents[i];
            if (group is Group<TEntity> own)
            {
                own.AddCollector(this, groupEvent);
                continue;
            }

            if (groupEvent != GroupEvent.Removed)
            {
                group.OnEntityAdded += _collectChanged;
                group.OnEntityUpdated += _collectUpdated;
            }

            if (groupEvent != GroupEvent.Added)
            {
                group.OnEntityRemoved += _collectChanged;
            }
        }
    }

    /// <summary>Stops listening and lets go of everything collected so far.</summary>
    public void Deactivate()
    {
        if (!_isActive)
        {
            return;
        }

        _isActive = false;
        foreach (var group in _groups)
        {
            if (group is Group<TEntity> own)
            {
                own.RemoveCollector(this);
                continue;
            }

            group.OnEntityAdded -= _collectChanged;
            group.OnEntityUpdated -= _collectUpdated;
            group.OnEntityRemoved -= _collectChanged;
        }

        ClearCollectedEntities();
    }

    public void ClearCollectedEntities() => _collectedEntities.ClearReleasing(this);

    /// <summary>
    /// Empties the collection for a reactive system: what its <paramref name="filter"/> passes goes to
    /// <paramref name="batch"/> in order, keeping the collector's retains, to be released later on the collector's
    /// behalf; the rest is released now.
    /// </summary>
    internal void HandOver(Func<TEntity, bool> filter, List<TEntity> batch) => _collectedEntities.Drain(this, filter, batch);

    public override string ToString() => "Collector(" + string.Join(", ", _groups.Select(g => g.ToString())) + ")";

    internal void Collect(TEntity entity)
    {
        if (_collectedEntities.Add(entity))
        {
            Ownership.Retain(entity, this);
        }
    }
}
