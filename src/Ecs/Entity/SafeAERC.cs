namespace Ecs;

/// <summary>Counts owners by identity, so a double retain or a release by a stranger is caught at once.</summary>
public sealed class SafeAERC : IAERC
{
    private readonly IEntity _entity;
    private readonly HashSet<object> _owners = new(ReferenceEqualityComparer.Instance);

    public SafeAERC(IEntity entity) => _entity = entity;

    public int retainCount => _owners.Count;

    public void Retain(object owner)
    {
        if (!_owners.Add(owner))
        {
            throw new EntityIsAlreadyRetainedByOwnerException(_entity, owner);
        }
    }

    public void Release(object owner)
    {
        if (!_owners.Remove(owner))
        {
            throw new EntityIsNotRetainedByOwnerException(_entity, owner);
        }
    }
}
