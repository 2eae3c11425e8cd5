using Ecs;

/// <summary>Marks a mission gate point.</summary>
[Game, Event(EventTarget.Self)]
public sealed class MissionGatePointComponent : IComponent
{
}
