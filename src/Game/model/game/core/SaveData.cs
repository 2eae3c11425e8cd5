/*
 * Triggers saving of data; cleanup removes the flag, so each save needs a new trigger.
 */
using Ecs;

namespace Core.Components;

[Game, FlagPrefix("systemTrigger"), Cleanup(CleanupMode.RemoveComponent, 30)]
public sealed class SaveData : IComponent
{
}
