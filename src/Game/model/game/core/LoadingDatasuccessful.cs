/*
 * Signals that loading data succeeded; cleanup removes it, so systems must react before that pass.
 */
using Ecs;

namespace Core.Components;

[Game, FlagPrefix("systemTrigger"), Cleanup(CleanupMode.RemoveComponent, 32)]
public sealed class LoadingDatasuccessful : IComponent
{
}
