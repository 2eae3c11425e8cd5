/*
 * Builds its message from the text forms of owner and entity; it stores neither object itself.
 */
namespace Ecs;

public sealed class EntityIsAlreadyRetainedByOwnerException : EcsException
{
    public EntityIsAlreadyRetainedByOwnerException(IEntity entity, object owner)
        : base("'" + owner + "' cannot retain " + entity + "!\nThe entity is already retained by this owner.",
            "An owner retains an entity once and releases it once.")
    {
    }
}
