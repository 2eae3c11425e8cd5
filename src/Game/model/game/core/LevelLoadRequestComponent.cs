/*
 * Requests loading of the level given by value; cleanup removes the request but keeps its entity.
 */
using Ecs;

namespace Core.Components;

[Game, Cleanup(CleanupMode.RemoveComponent, 38)]
public sealed class LevelLoadRequestComponent : IComponent
{
    public int value;
}
