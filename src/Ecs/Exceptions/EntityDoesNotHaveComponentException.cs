/*
 * Appends the missing component's index to the caller's message and also keeps it as a number.
 */
namespace Ecs;

public sealed class EntityDoesNotHaveComponentException : EcsException
{
    public EntityDoesNotHaveComponentException(int index, string message, string hint)
        : base(message + "\nThe entity has no component at index " + index + "!", hint)
    {
        this.index = index;
    }

    public int index { get; }
}
