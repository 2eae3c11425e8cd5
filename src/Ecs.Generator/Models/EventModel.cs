namespace Ecs.Generator.Models
{
    /// <summary>
    /// An event raised when the component is added or replaced. Every name of its listener interface,
    /// listener list and system is formed from <see cref="EventName"/>.
    /// </summary>
    internal sealed record EventModel(string ComponentName, bool IsAny)
    {
        public string EventName => IsAny ? "Any" + ComponentName : ComponentName;

        public string ListenerInterface => "I" + EventName + "Listener";

        public string ListenerComponentName => EventName + "Listener";

        public string MethodName => "On" + EventName;

        public string SystemName => EventName + "EventSystem";
    }
}
