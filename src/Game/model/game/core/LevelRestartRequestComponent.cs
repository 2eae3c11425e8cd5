/*
 * Requests a level restart without naming a level; cleanup removes the request afterwards.
 */
using Ecs;

namespace Core.Components;

[Game, Cleanup(CleanupMode.RemoveComponent, 39)]
public sealed class LevelRestartRequestComponent : IComponent
{
}
