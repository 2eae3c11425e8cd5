/*
 * Stores a whole-number multiplier and reports changes to the entity's own listeners.
 */
using Ecs;

namespace Core.Components;

[Game, Event(EventTarget.Self)]
public sealed class RewardMultiplyComponent : IComponent
{
    public int value;
}
