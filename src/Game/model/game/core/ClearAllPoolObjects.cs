/*
 * Requests clearing of all pool objects; cleanup removes the flag but keeps its entity.
 */
using Ecs;

namespace Core.Components;

[Game, Cleanup(CleanupMode.RemoveComponent, 33)]
public sealed class ClearAllPoolObjects : IComponent
{
}
