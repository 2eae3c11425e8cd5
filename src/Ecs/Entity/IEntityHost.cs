namespace Ecs;

/// <summary>
/// The context's own part in an entity's life, called by the entity directly and before any handler of the game,
/// so the context need not subscribe to every entity it creates.
/// </summary>
internal interface IEntityHost
{
    void ComponentAddedOrRemoved(Entity entity, int index, IComponent component);

    void ComponentReplaced(Entity entity, int index, IComponent previousComponent, IComponent newComponent);

    /// <summary>First step of a destroy: empty the entity and take it out of the context.</summary>
    void Destroying(Entity entity);

    /// <summary>Last step of a destroy, after every handler ran: let go of it.</summary>
    void Retire(Entity entity);

    void Released(Entity entity);
}
