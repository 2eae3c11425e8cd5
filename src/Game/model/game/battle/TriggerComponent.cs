/*
 * Flags an entity as a trigger; presence is the whole state, and no event is raised.
 */
using Ecs;

namespace Main.BattleModule.Components;

[Game]
public sealed class TriggerComponent : IComponent
{
}
