/*
 * Signals that loading data failed; cleanup removes it, so systems must react before that pass.
 */
using Ecs;

namespace Core.Components;

[Game, FlagPrefix("systemTrigger"), Cleanup(CleanupMode.RemoveComponent, 31)]
public sealed class LoadingDataFailed : IComponent
{
}
