namespace Ecs;

/// <summary>
/// Counts owners by identity, so a double retain or a release by a stranger is caught at once. An entity has few
/// owners at a time (its context, the groups it is in, a collector or a system), so they are kept in a small
/// array and found by a scan, newest first: cheaper than hashing them.
/// </summary>
public sealed class SafeAERC : IAERC
{
    private readonly IEntity _entity;
    // Wrapped so that storing an owner needs no array type check.
    private Owner[] _owners = new Owner[4];
    private int _count;

    public SafeAERC(IEntity entity) => _entity = entity;

    public int retainCount => _count;

    public void Retain(object owner)
    {
        if (IndexOf(owner) >= 0)
        {
            throw new EntityIsAlreadyRetainedByOwnerException(_entity, owner);
        }

        if (_count == _owners.Length)
        {
            Array.Resize(ref _owners, _count * 2);
        }

        _owners[_count++].value = owner;
    }

    public void Release(object owner)
    {
        var index = IndexOf(owner);
        if (index < 0)
        {
            throw new EntityIsNotRetainedByOwnerException(_entity, owner);
        }

        _count--;
        _owners[index] = _owners[_count];
        _owners[_count].value = null;
    }

    private int IndexOf(object owner)
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_owners[i].value, owner))
            {
                return i;
            }
        }

        return -1;
    }

    private struct Owner
    {
        public object? value;
    }
}
