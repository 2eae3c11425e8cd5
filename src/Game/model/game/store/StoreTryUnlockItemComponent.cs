/*
 * Carries a true/false value and reports changes to the entity's own listeners.
 */
using Ecs;

namespace Core.Components;

[Game, Event(EventTarget.Self)]
public sealed class StoreTryUnlockItemComponent : IComponent
{
    public bool value;
}
