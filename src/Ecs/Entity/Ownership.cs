namespace Ecs;

/// <summary>
/// Retain and release on behalf of the framework's own owners (collectors, reactive systems), which hold an entity
/// only while it sits in one of their sets: a plain count on the framework's entities, the entity's own counter on
/// any other kind.
/// </summary>
internal static class Ownership
{
    public static void Retain(IEntity entity, object owner)
    {
        if (entity is Entity own)
        {
            own.RetainByFramework();
        }
        else
        {
            entity.Retain(owner);
        }
    }

    // Takes any object so that sets of entities, which don't know the entity interface, need no cast.
    public static void Release(object entity, object owner)
    {
        if (entity is Entity own)
        {
            own.ReleaseByFramework(owner);
        }
        else
        {
            ((IEntity)entity).Release(owner);
        }
    }
}
