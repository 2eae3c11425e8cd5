/*
 * Adds the destroyed-entity explanation to whatever failed action the caller's message describes.
 */
namespace Ecs;

public sealed class EntityIsNotEnabledException : EcsException
{
    public EntityIsNotEnabledException(string message)
        : base(message + "\nThe entity is destroyed.", "A destroyed entity can't be changed or destroyed again.")
    {
    }
}
