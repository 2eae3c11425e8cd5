using Ecs;

namespace Core.Components;

[Game, Event(EventTarget.Self)]
public sealed class LevelIndexComponent : IComponent
{
    public int value;
}
