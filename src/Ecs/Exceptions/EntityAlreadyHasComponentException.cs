/*
 * Thrown by Entity.AddComponent for an occupied index, which is both appended to the message and
 * kept.
 */
namespace Ecs;

public sealed class EntityAlreadyHasComponentException : EcsException
{
    public EntityAlreadyHasComponentException(int index, string message, string hint)
        : base(message + "\nThe entity already has a component at index " + index + "!", hint)
    {
        this.index = index;
    }

    public int index { get; }
}
