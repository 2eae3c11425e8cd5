/*
 * Reports a live entity that has lost its last owner, naming it by its text form.
 */
namespace Ecs;

public sealed class EntityIsNotDestroyedException : EcsException
{
    public EntityIsNotDestroyedException(IEntity entity)
        : base(entity + " was released by every owner while it is still alive!",
            "The context holds every live entity; never release an entity on the context's behalf.")
    {
    }
}
