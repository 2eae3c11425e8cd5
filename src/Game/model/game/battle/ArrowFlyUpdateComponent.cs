/*
 * Signals an arrow flight update to the entity's own listeners; carries no data.
 */
using Ecs;

namespace Main.BattleModule.Components;

[Game, Event(EventTarget.Self)]
public sealed class ArrowFlyUpdateComponent : IComponent
{
}
