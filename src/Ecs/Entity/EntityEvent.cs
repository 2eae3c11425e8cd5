/*
 * Signature of the release and destroy handlers, which receive only the entity.
 */
namespace Ecs;

public delegate void EntityEvent(IEntity entity);
