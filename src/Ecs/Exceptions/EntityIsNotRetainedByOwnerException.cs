/*
 * Reports a release without a matching retain, naming owner and entity by their text forms.
 */
namespace Ecs;

public sealed class EntityIsNotRetainedByOwnerException : EcsException
{
    public EntityIsNotRetainedByOwnerException(IEntity entity, object owner)
        : base("'" + owner + "' cannot release " + entity + "!\nThe entity is not retained by this owner.",
            "Only an owner that retained the entity may release it.")
    {
    }
}
