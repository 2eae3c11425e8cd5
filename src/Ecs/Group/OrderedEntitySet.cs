using System.Collections;
using System.Runtime.CompilerServices;

namespace Ecs;

/// <summary>
/// A set that keeps insertion order with O(1) add, remove and lookup: a removal leaves a hole in the list that
/// iteration skips, and holes are squeezed out once they make up half the list. Entities of one context are found
/// by the slot their context gave them, in an array; anything else by a dictionary. After warm-up nothing here
/// allocates.
/// </summary>
public sealed class OrderedEntitySet<TEntity> : IReadOnlyCollection<TEntity>
    where TEntity : class
{
    private const int MinHolesToCompact = 16;
    private const string ChangedDuringEnumeration =
        "The entities changed while they were being enumerated; copy them into a buffer first.";

    // Entities in insertion order with holes, wrapped so that storing one needs no array type check.
    private Item[] _items = new Item[4];
    private int _itemCount;
    // One past the position in _items of the entity in each slot, 0 for none: a fresh array means an empty set.
    private int[] _slotPositions = [];
    // The context whose slots _slotPositions counts; set by the first entity added.
    private object? _slotOwner;
    // Holds only entities of one context (its own set or a group's), so every slot is that context's.
    private bool _ofOneContext;
    private Dictionary<TEntity, int>? _otherPositions;
    private int _count;
    private int _holes;
    private int _version;

    public int Count => _count;

    /// <summary>A set that will only ever be given entities made by one context.</summary>
    internal static OrderedEntitySet<TEntity> OfOneContext() => new() { _ofOneContext = true };

    public bool Contains(TEntity entity) => PositionOf(entity, SlotOf(entity)) >= 0;

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<TEntity> IEnumerable<TEntity>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal bool Add(TEntity entity)
    {
        var slot = SlotOf(entity);
        if (PositionOf(entity, slot) >= 0)
        {
            return false;
        }

        if (_itemCount == _items.Length)
        {
            Array.Resize(ref _items, _itemCount * 2);
        }

        SetPosition(entity, slot, _itemCount);
        _items[_itemCount++].entity = entity;
        _count++;
        _version++;
        return true;
    }

    internal bool Remove(TEntity entity)
    {
        var slot = SlotOf(entity);
        var position = PositionOf(entity, slot);
        if (position < 0)
        {
            return false;
        }

        ClearPosition(entity, slot);
        _count--;
        _version++;
        _items[position].entity = null;
        if (position == _itemCount - 1)
        {
            _itemCount--;
            TrimTrailingHoles();
            return true;
        }

        _holes++;
        if (_holes >= MinHolesToCompact && _holes * 2 >= _itemCount)
        {
            Compact();
        }

        return true;
    }

    /// <summary>
    /// Empties the set front to back, releasing each member on <paramref name="owner"/>'s behalf. A release handler
    /// that changes the set fails as an enumeration would.
    /// </summary>
    internal void ClearReleasing(object owner) => Drain(owner, null, null);

    /// <summary>
    /// Empties the set front to back in one pass: the members that <paramref name="keep"/> passes go to
    /// <paramref name="kept"/>, in order, still retained; the others are released on <paramref name="owner"/>'s
    /// behalf. A test or release handler that changes the set fails as an enumeration would; the set stays whole
    /// (the members not reached yet) if either throws.
    /// </summary>
    internal void Drain(object owner, Func<TEntity, bool>? keep, List<TEntity>? kept)
    {
        var version = _version;
        for (var i = 0; i < _itemCount; i++)
        {
            var entity = _items[i].entity;
            if (entity == null)
            {
                continue;
            }

            var keeping = keep != null && keep(entity);
            if (_version != version)
            {
                throw new InvalidOperationException(ChangedDuringEnumeration);
            }

            _items[i].entity = null;
            ClearPosition(entity, SlotOf(entity));
            _count--;
            _holes++;
            if (keeping)
            {
                kept!.Add(entity);
                continue;
            }

            Ownership.Release(entity, owner);
            if (_version != version)
            {
                throw new InvalidOperationException(ChangedDuringEnumeration);
            }
        }

        _itemCount = 0;
        _holes = 0;
        _version++;
    }

    internal TEntity[] ToArray()
    {
        var array = new TEntity[_count];
        var next = 0;
        for (var i = 0; i < _itemCount; i++)
        {
            if (_items[i].entity is { } entity)
            {
                array[next++] = entity;
            }
        }

        return array;
    }

    /// <summary>The entity's slot in this set's slot array, or -1 when it is kept in the dictionary.</summary>
    private int SlotOf(TEntity entity)
    {
        if (_ofOneContext)
        {
            // An entity of another context that is asked about is told apart by the identity check in PositionOf.
            return Unsafe.As<Entity>(entity).slot;
        }

        if (entity is not Entity { slotOwner: { } owner } slotted)
        {
            return -1;
        }

        _slotOwner ??= owner;
        return ReferenceEquals(owner, _slotOwner) ? slotted.slot : -1;
    }

    private int PositionOf(TEntity entity, int slot)
    {
        if (slot >= 0)
        {
            var position = slot < _slotPositions.Length ? _slotPositions[slot] - 1 : -1;
            return position >= 0 && ReferenceEquals(_items[position].entity, entity) ? position : -1;
        }

        return _otherPositions != null && _otherPositions.TryGetValue(entity, out var other) ? other : -1;
    }

    private void SetPosition(TEntity entity, int slot, int position)
    {
        if (slot < 0)
        {
            (_otherPositions ??= new Dictionary<TEntity, int>(ReferenceEqualityComparer.Instance))[entity] = position;
            return;
        }

        if (slot >= _slotPositions.Length)
        {
            Array.Resize(ref _slotPositions, Math.Max(slot + 1, _slotPositions.Length * 2));
        }

        _slotPositions[slot] = position + 1;
    }

    private void ClearPosition(TEntity entity, int slot)
    {
        if (slot >= 0)
        {
            _slotPositions[slot] = 0;
        }
        else
        {
            _otherPositions!.Remove(entity);
        }
    }

    private void TrimTrailingHoles()
    {
        while (_itemCount > 0 && _items[_itemCount - 1].entity == null)
        {
            _itemCount--;
            _holes--;
        }
    }

    private void Compact()
    {
        var next = 0;
        for (var i = 0; i < _itemCount; i++)
        {
            var entity = _items[i].entity;
            if (entity == null)
            {
                continue;
            }

            _items[i].entity = null;
            _items[next].entity = entity;
            SetPosition(entity, SlotOf(entity), next);
            next++;
        }

        _itemCount = next;
        _holes = 0;
    }

    private struct Item
    {
        public TEntity? entity;
    }

    public struct Enumerator : IEnumerator<TEntity>
    {
        private readonly OrderedEntitySet<TEntity> _set;
        private readonly int _version;
        private int _position;

        internal Enumerator(OrderedEntitySet<TEntity> set)
        {
            _set = set;
            _version = set._version;
            _position = -1;
            Current = null!;
        }

        public TEntity Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_version != _set._version)
            {
                throw new InvalidOperationException(ChangedDuringEnumeration);
            }

            var items = _set._items;
            var count = _set._itemCount;
            while (++_position < count)
            {
                var entity = items[_position].entity;
                if (entity != null)
                {
                    Current = entity;
                    return true;
                }
            }

            return false;
        }

        public void Reset()
        {
            _position = -1;
            Current = null!;
        }

        public readonly void Dispose()
        {
        }
    }
}
