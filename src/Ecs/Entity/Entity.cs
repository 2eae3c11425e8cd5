using System.Numerics;
using System.Text;

namespace Ecs;

/// <summary>
/// Holds one component slot per component index of its context. Components removed or replaced go back to
/// the context's per-index pools, so steady play recycles component objects instead of allocating them.
/// </summary>
public class Entity : IEntity
{
    private static readonly ContextInfo NoContext = new("No context", [], []);

    // Wrapped so that installing a component needs no array type check.
    private ComponentSlot[] _components = [];
    // One bit per installed component, so emptying an entity visits only what it holds.
    private ulong[] _installed = [];
    private IComponent[]? _componentsCache;
    private int[]? _componentIndicesCache;
    private IEntityHost? _host;

    public event EntityComponentChanged? OnComponentAdded;
    public event EntityComponentChanged? OnComponentRemoved;
    public event EntityComponentReplaced? OnComponentReplaced;
    public event EntityEvent? OnEntityReleased;
    public event EntityEvent? OnDestroyEntity;

    public int totalComponents { get; private set; }

    public int creationIndex { get; private set; }

    public bool isEnabled { get; private set; }

    public ComponentPool[] componentPools { get; private set; } = [];

    public ContextInfo contextInfo { get; private set; } = NoContext;

    public IAERC aerc { get; private set; } = null!;

    // The usual counter, called without an interface dispatch.
    private SafeAERC? _safeAerc;

    // The framework's own owners are counted, not tracked: the context holds every live entity once, and groups,
    // collectors and reactive systems retain only what they have just taken into a set, so they can't retain
    // twice or release what they don't hold. Owners from outside go through the tracking counter.
    private bool _heldByContext;
    private int _frameworkRetains;

    public int retainCount => (_heldByContext ? 1 : 0) + _frameworkRetains + (_safeAerc?.retainCount ?? aerc.retainCount);

    public void Initialize(int creationIndex, int totalComponents, ComponentPool[] componentPools, ContextInfo contextInfo, IAERC aerc)
    {
        this.creationIndex = creationIndex;
        this.totalComponents = totalComponents;
        this.componentPools = componentPools;
        this.contextInfo = contextInfo;
        this.aerc = aerc;
        _safeAerc = aerc as SafeAERC;
        _components = new ComponentSlot[totalComponents];
        _installed = new ulong[(totalComponents + 63) >> 6];
        _componentsCache = null;
        _componentIndicesCache = null;
        isEnabled = true;
    }

    public void AddComponent(int index, IComponent component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (!isEnabled)
        {
            throw new EntityIsNotEnabledException("Cannot add component '" + ComponentName(index) + "' to " + this + "!");
        }

        if (HasComponent(index))
        {
            throw new EntityAlreadyHasComponentException(index,
                "Cannot add component '" + ComponentName(index) + "' to " + this + "!",
                "Check has" + ComponentName(index) + " before adding it, or replace it instead.");
        }

        _components[index].component = component;
        _installed[index >> 6] |= 1UL << index;
        _componentsCache = null;
        _componentIndicesCache = null;
        _host?.ComponentAddedOrRemoved(this, index, component);
        OnComponentAdded?.Invoke(this, index, component);
    }

    public void RemoveComponent(int index)
    {
        if (!isEnabled)
        {
            throw new EntityIsNotEnabledException("Cannot remove component '" + ComponentName(index) + "' from " + this + "!");
        }

        if (!HasComponent(index))
        {
            throw new EntityDoesNotHaveComponentException(index,
                "Cannot remove component '" + ComponentName(index) + "' from " + this + "!",
                "Check has" + ComponentName(index) + " before removing it.");
        }

        ReplaceInstalled(index, null);
    }

    /// <summary>Swaps the component at <paramref name="index"/>; with nothing installed it adds instead.</summary>
    public void ReplaceComponent(int index, IComponent? component)
    {
        if (!isEnabled)
        {
            throw new EntityIsNotEnabledException("Cannot replace component '" + ComponentName(index) + "' on " + this + "!");
        }

        if (HasComponent(index))
        {
            ReplaceInstalled(index, component);
        }
        else if (component != null)
        {
            AddComponent(index, component);
        }
    }

    public IComponent GetComponent(int index)
    {
        var component = _components[index].component;
        if (component == null)
        {
            throw new EntityDoesNotHaveComponentException(index,
                "Cannot get component '" + ComponentName(index) + "' from " + this + "!",
                "Check has" + ComponentName(index) + " before reading it.");
        }

        return component;
    }

    public IComponent[] GetComponents()
    {
        if (_componentsCache == null)
        {
            var components = new List<IComponent>();
            foreach (var slot in _components)
            {
                if (slot.component is { } component)
                {
                    components.Add(component);
                }
            }

            _componentsCache = components.ToArray();
        }

        return _componentsCache;
    }

    public int[] GetComponentIndices()
    {
        if (_componentIndicesCache == null)
        {
            var indices = new List<int>();
            for (var index = 0; index < _components.Length; index++)
            {
                if (_components[index].component != null)
                {
                    indices.Add(index);
                }
            }

            _componentIndicesCache = indices.ToArray();
        }

        return _componentIndicesCache;
    }

    // Read from the bits, which sit in one cache line, rather than from the wide slot array.
    public bool HasComponent(int index) => (_installed[index >> 6] & (1UL << index)) != 0;

    public bool HasComponents(int[] indices)
    {
        foreach (var index in indices)
        {
            if (!HasComponent(index))
            {
                return false;
            }
        }

        return true;
    }

    public bool HasAnyComponent(int[] indices)
    {
        foreach (var index in indices)
        {
            if (HasComponent(index))
            {
                return true;
            }
        }

        return false;
    }

    public void RemoveAllComponents()
    {
        if (!isEnabled)
        {
            throw new EntityIsNotEnabledException("Cannot remove the components of " + this + "!");
        }

        // In index order; a handler may add or remove components meanwhile, so the bits are read afresh each step.
        for (var index = NextInstalled(0); index >= 0; index = NextInstalled(index + 1))
        {
            ReplaceInstalled(index, null);
        }
    }

    public ComponentPool GetComponentPool(int index) => componentPools[index] ??= new ComponentPool();

    /// <summary>An idle object from the pool of <paramref name="index"/>, or a new one when the pool is empty.</summary>
    public IComponent CreateComponent(int index, Type type)
    {
        var pool = GetComponentPool(index);
        return pool.Count > 0 ? pool.Pop() : (IComponent)Activator.CreateInstance(type)!;
    }

    public T CreateComponent<T>(int index)
        where T : new()
    {
        var pool = GetComponentPool(index);
        return pool.Count > 0 ? (T)pool.Pop() : new T();
    }

    /// <summary>
    /// The object installed at <paramref name="index"/>, to be written over and replaced with itself; a pooled or new
    /// one when nothing is installed there.
    /// </summary>
    public T ComponentToReplace<T>(int index)
        where T : class, new()
    {
        return HasComponent(index) ? (T)_components[index].component! : CreateComponent<T>(index);
    }

    public void Retain(object owner)
    {
        if (_host != null && ReferenceEquals(owner, _host))
        {
            if (_heldByContext)
            {
                throw new EntityIsAlreadyRetainedByOwnerException(this, owner);
            }

            _heldByContext = true;
        }
        else if (_safeAerc != null)
        {
            _safeAerc.Retain(owner);
        }
        else
        {
            aerc.Retain(owner);
        }
    }

    public void Release(object owner)
    {
        if (_host != null && ReferenceEquals(owner, _host))
        {
            if (!_heldByContext)
            {
                throw new EntityIsNotRetainedByOwnerException(this, owner);
            }

            _heldByContext = false;
        }
        else if (_safeAerc != null)
        {
            _safeAerc.Release(owner);
        }
        else
        {
            aerc.Release(owner);
        }

        if (retainCount == 0)
        {
            OnLastRelease();
        }
    }

    /// <summary>
    /// Runs the destroy handlers in subscription order after the context's own part, which leaves the entity
    /// disabled and empty, so the handlers see it already destroyed.
    /// </summary>
    public void Destroy()
    {
        if (!isEnabled)
        {
            throw new EntityIsNotEnabledException("Cannot destroy " + this + "!");
        }

        _host?.Destroying(this);
        OnDestroyEntity?.Invoke(this);
        OnDestroyEntity = null;
        _host?.Retire(this);
    }

    public override string ToString()
    {
        var text = new StringBuilder("Entity_").Append(creationIndex).Append('(');
        var first = true;
        for (var index = 0; index < _components.Length; index++)
        {
            if (_components[index].component == null)
            {
                continue;
            }

            if (!first)
            {
                text.Append(", ");
            }

            text.Append(ComponentName(index));
            first = false;
        }

        return text.Append(')').ToString();
    }

    /// <summary>The context that made this object, which numbers its objects for quick lookup in groups; none for a loose entity.</summary>
    internal object? slotOwner => _host;

    /// <summary>The number of this object among its context's objects, kept for every life it is reused for.</summary>
    internal int slot { get; private set; } = -1;

    /// <summary>Called once when the context first creates this object.</summary>
    internal void SetHost(IEntityHost host, int slot)
    {
        _host = host;
        this.slot = slot;
    }

    internal void Reactivate(int newCreationIndex)
    {
        creationIndex = newCreationIndex;
        isEnabled = true;
    }

    /// <summary>The context's hold on a live entity, from its creation to the end of its destroy.</summary>
    internal void HoldForContext() => _heldByContext = true;

    internal void RetainByFramework() => _frameworkRetains++;

    internal void ReleaseByFramework(object owner)
    {
        if (_frameworkRetains == 0)
        {
            throw new EntityIsNotRetainedByOwnerException(this, owner);
        }

        if (--_frameworkRetains == 0 && !_heldByContext && retainCount == 0)
        {
            OnLastRelease();
        }
    }

    /// <summary>The context's part of destroying: empty the entity and stop it from raising component events.</summary>
    internal void InternalDestroy()
    {
        RemoveAllComponents();
        isEnabled = false;
        OnComponentAdded = null;
        OnComponentRemoved = null;
        OnComponentReplaced = null;
    }

    internal void RemoveAllOnEntityReleasedHandlers() => OnEntityReleased = null;

    private void ReplaceInstalled(int index, IComponent? replacement)
    {
        var previous = _components[index].component!;
        if (ReferenceEquals(previous, replacement))
        {
            // Same object: still a change worth telling, but it must not land in the pool while installed.
            _host?.ComponentReplaced(this, index, previous, previous);
            OnComponentReplaced?.Invoke(this, index, previous, previous);
            return;
        }

        _components[index].component = replacement;
        _componentsCache = null;
        if (replacement != null)
        {
            _host?.ComponentReplaced(this, index, previous, replacement);
            OnComponentReplaced?.Invoke(this, index, previous, replacement);
        }
        else
        {
            _installed[index >> 6] &= ~(1UL << index);
            _componentIndicesCache = null;
            _host?.ComponentAddedOrRemoved(this, index, previous);
            OnComponentRemoved?.Invoke(this, index, previous);
        }

        GetComponentPool(index).Push(previous);
    }

    private void OnLastRelease()
    {
        // The context drops the handlers as it takes the object back; those of this release still hear it.
        var handlers = OnEntityReleased;
        _host?.Released(this);
        handlers?.Invoke(this);
    }

    /// <summary>The lowest installed index from <paramref name="from"/> on, or -1.</summary>
    private int NextInstalled(int from)
    {
        var word = from >> 6;
        if (word >= _installed.Length)
        {
            return -1;
        }

        var bits = _installed[word] & (ulong.MaxValue << from);
        while (bits == 0)
        {
            if (++word == _installed.Length)
            {
                return -1;
            }

            bits = _installed[word];
        }

        return (word << 6) + BitOperations.TrailingZeroCount(bits);
    }

    private struct ComponentSlot
    {
        public IComponent? component;
    }

    private string ComponentName(int index) =>
        index >= 0 && index < contextInfo.componentNames.Length ? contextInfo.componentNames[index] : index.ToString();
}
