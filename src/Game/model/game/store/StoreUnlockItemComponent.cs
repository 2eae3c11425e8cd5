/*
 * A flag whose presence is the whole message, reported to the entity's listeners.
 */
using Ecs;

namespace Core.Components;

[Game, Event(EventTarget.Self)]
public sealed class StoreUnlockItemComponent : IComponent
{
}
