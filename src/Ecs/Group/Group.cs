using System.Collections;

namespace Ecs;

/// <summary>
/// Kept up to date by its context. Members are retained by the group while they belong to it; the array from
/// <see cref="GetEntities()"/> is cached until the membership changes.
/// </summary>
public sealed class Group<TEntity> : IGroup<TEntity>
    where TEntity : class, IEntity
{
    private readonly OrderedEntitySet<TEntity> _entities = new();
    private TEntity[]? _entitiesCache;

    internal Group(IMatcher<TEntity> matcher) => this.matcher = matcher;

    public event GroupChanged<TEntity>? OnEntityAdded;
    public event GroupChanged<TEntity>? OnEntityRemoved;
    public event GroupUpdated<TEntity>? OnEntityUpdated;

    public int count => _entities.Count;

    public IMatcher<TEntity> matcher { get; }

    public bool ContainsEntity(TEntity entity) => _entities.Contains(entity);

    public TEntity[] GetEntities() => _entitiesCache ??= _entities.ToArray();

    public List<TEntity> GetEntities(List<TEntity> buffer)
    {
        buffer.Clear();
        foreach (var entity in _entities)
        {
            buffer.Add(entity);
        }

        return buffer;
    }

    public TEntity? GetSingleEntity()
    {
        if (_entities.Count > 1)
        {
            throw new GroupSingleEntityException(this, _entities.Count);
        }

        foreach (var entity in _entities)
        {
            return entity;
        }

        return null;
    }

    public OrderedEntitySet<TEntity>.Enumerator GetEnumerator() => _entities.GetEnumerator();

    IEnumerator<TEntity> IEnumerable<TEntity>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => "Group(" + matcher + ")";

    /// <summary>Takes in an entity that matched before the group existed: nobody is listening yet.</summary>
    internal void AddSilently(TEntity entity)
    {
        if (entity.isEnabled && matcher.Matches(entity) && _entities.Add(entity))
        {
            _entitiesCache = null;
            entity.Retain(this);
        }
    }

    /// <summary>
    /// First half of a component change: adjust membership only. The context calls <see cref="Notify"/> once every
    /// group is up to date, so handlers never see a group that lags behind the entity.
    /// </summary>
    internal GroupChange UpdateMembership(TEntity entity)
    {
        if (entity.isEnabled && matcher.Matches(entity))
        {
            if (!_entities.Add(entity))
            {
                return GroupChange.None;
            }

            _entitiesCache = null;
            entity.Retain(this);
            return GroupChange.Added;
        }

        if (!_entities.Remove(entity))
        {
            return GroupChange.None;
        }

        // The context holds every live entity, so this release never frees the object under the handlers' feet.
        _entitiesCache = null;
        entity.Release(this);
        return GroupChange.Removed;
    }

    internal void Notify(TEntity entity, int index, IComponent component, GroupChange change)
    {
        if (change == GroupChange.Added)
        {
            OnEntityAdded?.Invoke(this, entity, index, component);
        }
        else if (change == GroupChange.Removed)
        {
            OnEntityRemoved?.Invoke(this, entity, index, component);
        }
    }

    internal void UpdateEntity(TEntity entity, int index, IComponent previousComponent, IComponent newComponent)
    {
        if (_entities.Contains(entity))
        {
            OnEntityUpdated?.Invoke(this, entity, index, previousComponent, newComponent);
        }
    }
}
