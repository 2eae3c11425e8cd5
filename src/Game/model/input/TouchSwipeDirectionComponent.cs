using Core.SystemsGroup.Input;
using Ecs;

namespace Core.Components;

/// <summary>Direction of the last swipe; every replacement is a new event, also with an equal value.</summary>
[Input, Event(EventTarget.Self)]
public sealed class TouchSwipeDirectionComponent : IComponent
{
    public SwipeDirection value;
}
