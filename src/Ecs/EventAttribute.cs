namespace Ecs;

/// <summary>The component raises an event to its listeners when it is added or replaced.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class EventAttribute : Attribute
{
    public EventAttribute(EventTarget target) => Target = target;

    public EventTarget Target { get; }
}
