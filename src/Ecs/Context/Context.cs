using System.Buffers;
using System.Runtime.CompilerServices;

namespace Ecs;

/// <summary>
/// Creates, tracks and recycles the entities of one context and keeps one live group per distinct matcher.
/// The context retains every live entity itself; a destroyed entity's object goes back for reuse once its last
/// owner (group, collector, reactive system) has released it.
/// </summary>
/// <remarks>Every entity it hears of was made by its own factory, so it takes them as <typeparamref name="TEntity"/> unchecked.</remarks>
public class Context<TEntity> : IContext<TEntity>, IEntityHost
    where TEntity : Entity
{
    private readonly int _startCreationIndex;
    private readonly Func<IEntity, IAERC> _aercFactory;
    private readonly Func<TEntity> _entityFactory;
    private readonly OrderedEntitySet<TEntity> _entities = OrderedEntitySet<TEntity>.OfOneContext();
    private readonly Stack<TEntity> _reusableEntities = new();
    private readonly Dictionary<IMatcher<TEntity>, Group<TEntity>> _groups = new();
    // The groups whose matcher looks at each component index: only they hear of its changes.
    private readonly Group<TEntity>[]?[] _groupsForIndex;
    // How many of those groups hear replacements; kept by the groups themselves.
    private readonly int[] _hearingReplacements;

    private TEntity[]? _entitiesCache;
    // Entity objects made so far; each keeps its number for life.
    private int _objectCount;
    private int _creationIndex;

    public Context(int totalComponents, int startCreationIndex, ContextInfo contextInfo, Func<IEntity, IAERC> aercFactory, Func<TEntity> entityFactory)
    {
        if (contextInfo.componentNames.Length != totalComponents || contextInfo.componentTypes.Length != totalComponents)
        {
            throw new ContextInfoException(contextInfo.name, totalComponents, contextInfo.componentNames.Length,
                contextInfo.componentTypes.Length);
        }

        this.totalComponents = totalComponents;
        this.contextInfo = contextInfo;
        _startCreationIndex = startCreationIndex;
        _creationIndex = startCreationIndex;
        _aercFactory = aercFactory;
        _entityFactory = entityFactory;
        componentPools = new ComponentPool[totalComponents];
        _groupsForIndex = new Group<TEntity>[]?[totalComponents];
        _hearingReplacements = new int[totalComponents];
    }

    public int totalComponents { get; }

    public ComponentPool[] componentPools { get; }

    public ContextInfo contextInfo { get; }

    public int count => _entities.Count;

    public TEntity CreateEntity()
    {
        TEntity entity;
        if (_reusableEntities.Count > 0)
        {
            entity = _reusableEntities.Pop();
            entity.Reactivate(_creationIndex++);
        }
        else
        {
            entity = _entityFactory();
            entity.Initialize(_creationIndex++, totalComponents, componentPools, contextInfo, _aercFactory(entity));
            entity.SetHost(this, _objectCount++);
        }

        _entities.Add(entity);
        _entitiesCache = null;
        entity.HoldForContext();
        return entity;
    }

    public bool HasEntity(TEntity entity) => _entities.Contains(entity);

    public TEntity[] GetEntities() => _entitiesCache ??= _entities.ToArray();

    public IGroup<TEntity> GetGroup(IMatcher<TEntity> matcher)
    {
        if (_groups.TryGetValue(matcher, out var group))
        {
            return group;
        }

        foreach (var index in matcher.indices)
        {
            if (index >= totalComponents)
            {
                throw new MatcherException("Cannot get a group for " + matcher + " from " + this + "!\nIndex " + index
                    + " is beyond the context's " + totalComponents + " components.",
                    "Use a matcher built from this context's components lookup.");
            }
        }

        group = new Group<TEntity>(matcher, _hearingReplacements);
        foreach (var entity in _entities)
        {
            group.AddSilently(entity);
        }

        _groups.Add(matcher, group);
        foreach (var index in matcher.indices)
        {
            _groupsForIndex[index] = [.. _groupsForIndex[index] ?? [], group];
        }

        return group;
    }

    /// <summary>Destroys the entities that exist now; entities created by destroy handlers meanwhile stay.</summary>
    public void DestroyAllEntities()
    {
        var entities = GetEntities();
        var firstNewIndex = _creationIndex;
        foreach (var entity in entities)
        {
            // A handler may have destroyed it already, or its object may have been reused for a new entity.
            if (entity.isEnabled && entity.creationIndex < firstNewIndex)
            {
                entity.Destroy();
            }
        }
    }

    public void Reset()
    {
        DestroyAllEntities();
        _creationIndex = _startCreationIndex;
    }

    public override string ToString() => contextInfo.name;

    void IEntityHost.ComponentAddedOrRemoved(Entity entity, int index, IComponent component)
    {
        var groups = _groupsForIndex[index];
        if (groups == null)
        {
            return;
        }

        var typedEntity = Unsafe.As<TEntity>(entity);
        if (groups.Length == 1)
        {
            groups[0].Notify(typedEntity, index, component, groups[0].UpdateMembership(typedEntity));
        }
        else if (groups.Length <= GroupChanges.Length)
        {
            var changes = new GroupChanges();
            UpdateAndNotify(groups, typedEntity, index, component, changes);
        }
        else
        {
            var rented = ArrayPool<GroupChange>.Shared.Rent(groups.Length);
            try
            {
                UpdateAndNotify(groups, typedEntity, index, component, rented);
            }
            finally
            {
                ArrayPool<GroupChange>.Shared.Return(rented);
            }
        }
    }

    void IEntityHost.ComponentReplaced(Entity entity, int index, IComponent previousComponent, IComponent newComponent)
    {
        // A value set where no group listens is the common case; it asks none of them.
        if (_hearingReplacements[index] == 0)
        {
            return;
        }

        var groups = _groupsForIndex[index]!;
        var typedEntity = Unsafe.As<TEntity>(entity);
        for (var i = 0; i < groups.Length; i++)
        {
            groups[i].UpdateEntity(typedEntity, index, previousComponent, newComponent);
        }
    }

    // Runs before any destroy handler of the game.
    void IEntityHost.Destroying(Entity entity)
    {
        var typedEntity = Unsafe.As<TEntity>(entity);
        typedEntity.InternalDestroy();
        _entities.Remove(typedEntity);
        _entitiesCache = null;
    }

    // Runs after every destroy handler: only then may the object become free for reuse.
    void IEntityHost.Retire(Entity entity) => entity.Release(this);

    void IEntityHost.Released(Entity entity)
    {
        var typedEntity = Unsafe.As<TEntity>(entity);
        if (typedEntity.isEnabled)
        {
            throw new EntityIsNotDestroyedException(typedEntity);
        }

        typedEntity.RemoveAllOnEntityReleasedHandlers();
        _reusableEntities.Push(typedEntity);
    }

    // Every group is brought up to date before any is told, so no handler sees a group lagging behind. A handler
    // may change another entity meanwhile, so each call keeps its own record of the changes.
    private static void UpdateAndNotify(Group<TEntity>[] groups, TEntity entity, int index, IComponent component, Span<GroupChange> changes)
    {
        for (var i = 0; i < groups.Length; i++)
        {
            changes[i] = groups[i].UpdateMembership(entity);
        }

        for (var i = 0; i < groups.Length; i++)
        {
            groups[i].Notify(entity, index, component, changes[i]);
        }
    }

    // Room on the stack for the changes of the groups of one component index; more groups than this rent an array.
    [InlineArray(Length)]
    private struct GroupChanges
    {
        public const int Length = 32;

        private GroupChange _first;
    }
}
