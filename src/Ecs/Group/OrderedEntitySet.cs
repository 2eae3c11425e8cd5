using System.Collections;

namespace Ecs;

/// <summary>
/// A set that keeps insertion order with O(1) add, remove and lookup: a removal leaves a hole in the list that
/// iteration skips, and holes are squeezed out once they make up half the list. After warm-up nothing here
/// allocates.
/// </summary>
public sealed class OrderedEntitySet<TEntity> : IReadOnlyCollection<TEntity>
    where TEntity : class
{
    private const int MinHolesToCompact = 16;

    private readonly List<TEntity?> _items = [];
    private readonly Dictionary<TEntity, int> _positions = new(ReferenceEqualityComparer.Instance);
    private int _holes;
    private int _version;

    public int Count => _positions.Count;

    public bool Contains(TEntity entity) => _positions.ContainsKey(entity);

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<TEntity> IEnumerable<TEntity>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal bool Add(TEntity entity)
    {
        if (!_positions.TryAdd(entity, _items.Count))
        {
            return false;
        }

        _items.Add(entity);
        _version++;
        return true;
    }

    internal bool Remove(TEntity entity)
    {
        if (!_positions.Remove(entity, out var position))
        {
            return false;
        }

        _version++;
        if (position == _items.Count - 1)
        {
            _items.RemoveAt(position);
            TrimTrailingHoles();
            return true;
        }

        _items[position] = null;
        _holes++;
        if (_holes >= MinHolesToCompact && _holes * 2 >= _items.Count)
        {
            Compact();
        }

        return true;
    }

    internal void Clear()
    {
        _items.Clear();
        _positions.Clear();
        _holes = 0;
        _version++;
    }

    internal TEntity[] ToArray()
    {
        var array = new TEntity[_positions.Count];
        var next = 0;
        foreach (var entity in _items)
        {
            if (entity != null)
            {
                array[next++] = entity;
            }
        }

        return array;
    }

    private void TrimTrailingHoles()
    {
        while (_items.Count > 0 && _items[^1] == null)
        {
            _items.RemoveAt(_items.Count - 1);
            _holes--;
        }
    }

    private void Compact()
    {
        var next = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            var entity = _items[i];
            if (entity == null)
            {
                continue;
            }

            _items[next] = entity;
            _positions[entity] = next;
            next++;
        }

        _items.RemoveRange(next, _items.Count - next);
        _holes = 0;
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
                throw new InvalidOperationException(
                    "The entities changed while they were being enumerated; copy them into a buffer first.");
            }

            var items = _set._items;
            while (++_position < items.Count)
            {
                var entity = items[_position];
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
