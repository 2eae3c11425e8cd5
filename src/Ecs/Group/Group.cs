using System.Collections;
using System.Runtime.CompilerServices;

namespace Ecs;

/// <summary>
/// Kept up to date by its context. Members are retained by the group while they belong to it; the array from
/// <see cref="GetEntities()"/> is cached until the membership changes. Collectors are told directly, before the
/// handlers of the events.
/// </summary>
/// <remarks>
/// Only a context makes groups, and its entities are <see cref="Entity"/> objects, so the internal calls below
/// treat their entity as one without a type check.
/// </remarks>
public sealed class Group<TEntity> : IGroup<TEntity>
    where TEntity : class, IEntity
{
    private readonly OrderedEntitySet<TEntity> _entities = OrderedEntitySet<TEntity>.OfOneContext();
    private readonly Matcher<TEntity>? _ownMatcher;
    private TEntity[]? _entitiesCache;
    // Replaced, never changed in place, so a collector that (de)activates during a dispatch can't upset it.
    private Collector<TEntity>[] _collectingAdded = [];
    private Collector<TEntity>[] _collectingRemoved = [];
    private GroupUpdated<TEntity>? _onEntityUpdated;
    // The context's count, per component index, of its groups that hear replacements: with none, it asks no group.
    private readonly int[]? _hearingReplacements;

    internal Group(IMatcher<TEntity> matcher, int[]? hearingReplacements = null)
    {
        this.matcher = matcher;
        _ownMatcher = matcher as Matcher<TEntity>;
        _hearingReplacements = hearingReplacements;
    }

    public event GroupChanged<TEntity>? OnEntityAdded;
    public event GroupChanged<TEntity>? OnEntityRemoved;

    public event GroupUpdated<TEntity>? OnEntityUpdated
    {
        add
        {
            var heard = hearsReplacements;
            _onEntityUpdated += value;
            CountHearing(heard);
        }
        remove
        {
            var heard = hearsReplacements;
            _onEntityUpdated -= value;
            CountHearing(heard);
        }
    }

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
        if (Matches(entity) && _entities.Add(entity))
        {
            _entitiesCache = null;
            AsEntity(entity).RetainByFramework();
        }
    }

    /// <summary>
    /// The collector hears additions and replacements, removals, or both, as its <paramref name="groupEvent"/> asks.
    /// </summary>
    internal void AddCollector(Collector<TEntity> collector, GroupEvent groupEvent)
    {
        if (groupEvent != GroupEvent.Removed)
        {
            var heard = hearsReplacements;
            _collectingAdded = [.. _collectingAdded, collector];
            CountHearing(heard);
        }

        if (groupEvent != GroupEvent.Added)
        {
            _collectingRemoved = [.. _collectingRemoved, collector];
        }
    }

    internal void RemoveCollector(Collector<TEntity> collector)
    {
        var heard = hearsReplacements;
        _collectingAdded = Without(_collectingAdded, collector);
        CountHearing(heard);
        _collectingRemoved = Without(_collectingRemoved, collector);
    }

    /// <summary>
    /// First half of a component change: adjust membership only. The context calls <see cref="Notify"/> once every
    /// group is up to date, so handlers never see a group that lags behind the entity.
    /// </summary>
    internal GroupChange UpdateMembership(TEntity entity)
    {
        if (Matches(entity))
        {
            if (!_entities.Add(entity))
            {
                return GroupChange.None;
            }

            _entitiesCache = null;
            AsEntity(entity).RetainByFramework();
            return GroupChange.Added;
        }

        if (!_entities.Remove(entity))
        {
            return GroupChange.None;
        }

        // The context holds every live entity, so this release never frees the object under the handlers' feet.
        _entitiesCache = null;
        AsEntity(entity).ReleaseByFramework(this);
        return GroupChange.Removed;
    }

    internal void Notify(TEntity entity, int index, IComponent component, GroupChange change)
    {
        if (change == GroupChange.Added)
        {
            Collect(_collectingAdded, entity);
            OnEntityAdded?.Invoke(this, entity, index, component);
        }
        else if (change == GroupChange.Removed)
        {
            Collect(_collectingRemoved, entity);
            OnEntityRemoved?.Invoke(this, entity, index, component);
        }
    }

    internal void UpdateEntity(TEntity entity, int index, IComponent previousComponent, IComponent newComponent)
    {
        // Nobody to tell: not even the membership is worth looking up.
        if (!hearsReplacements)
        {
            return;
        }

        // A replace changes no membership, so our own matcher tells whether the entity is in without a lookup.
        if (_ownMatcher != null ? Matches(entity) : _entities.Contains(entity))
        {
            Collect(_collectingAdded, entity);
            _onEntityUpdated?.Invoke(this, entity, index, previousComponent, newComponent);
        }
    }

    private bool hearsReplacements => _collectingAdded.Length != 0 || _onEntityUpdated != null;

    private void CountHearing(bool heardBefore)
    {
        var hears = hearsReplacements;
        if (_hearingReplacements == null || hears == heardBefore)
        {
            return;
        }

        foreach (var index in matcher.indices)
        {
            _hearingReplacements[index] += hears ? 1 : -1;
        }
    }

    private static Entity AsEntity(TEntity entity) => Unsafe.As<Entity>(entity);

    private static void Collect(Collector<TEntity>[] collectors, TEntity entity)
    {
        foreach (var collector in collectors)
        {
            collector.Collect(entity);
        }
    }

    private static Collector<TEntity>[] Without(Collector<TEntity>[] collectors, Collector<TEntity> collector) =>
        Array.IndexOf(collectors, collector) < 0 ? collectors : collectors.Where(c => c != collector).ToArray();

    private bool Matches(TEntity entity)
    {
        var asEntity = AsEntity(entity);
        return asEntity.isEnabled && (_ownMatcher != null ? _ownMatcher.Matches(asEntity) : matcher.Matches(entity));
    }
}
