/*
 * Stores a whole-number price and reports changes to the entity's own listeners.
 */
using Ecs;

namespace Core.Components;

[Game, Event(EventTarget.Self)]
public sealed class StoreItemPriceComponent : IComponent
{
    public int value;
}
