/*
 * Triggers loading of data; cleanup removes the flag, so each load needs a new trigger.
 */
using Ecs;

namespace Core.Components;

[Game, FlagPrefix("systemTrigger"), Cleanup(CleanupMode.RemoveComponent, 29)]
public sealed class LoadData : IComponent
{
}
