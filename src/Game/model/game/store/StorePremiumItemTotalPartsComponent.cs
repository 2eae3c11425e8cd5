/*
 * Stores a whole-number parts total and reports changes to the entity's listeners.
 */
using Ecs;

namespace Core.Components;

[Game, Event(EventTarget.Self)]
public sealed class StorePremiumItemTotalPartsComponent : IComponent
{
    public int value;
}
