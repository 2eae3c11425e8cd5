namespace Ecs;

/// <summary>A bare counter: cheaper than <see cref="SafeAERC"/>, but it can't tell owners apart.</summary>
public sealed class UnsafeAERC : IAERC
{
    private readonly IEntity _entity;

    public UnsafeAERC(IEntity entity) => _entity = entity;

    public int retainCount { get; private set; }

    public void Retain(object owner) => retainCount++;

    public void Release(object owner)
    {
        if (retainCount == 0)
        {
            throw new EntityIsNotRetainedByOwnerException(_entity, owner);
        }

        retainCount--;
    }
}
