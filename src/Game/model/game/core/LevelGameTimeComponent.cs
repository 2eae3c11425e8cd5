/*
 * Stores a level time as a DateTime, a point in time rather than a duration; unset, it is
 * DateTime.MinValue.
 */
using Ecs;

namespace Core.Components;

[Game]
public sealed class LevelGameTimeComponent : IComponent
{
    public DateTime value;
}
