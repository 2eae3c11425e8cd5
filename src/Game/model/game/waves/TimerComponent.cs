using Ecs;

/// <summary>The wave timer, in seconds.</summary>
[Game, Event(EventTarget.Self)]
public sealed class TimerComponent : IComponent
{
    public float value;
}
