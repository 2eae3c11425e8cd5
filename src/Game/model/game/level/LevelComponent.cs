using Ecs;

/// <summary>Marks the entity of a loaded level.</summary>
[Game, Event(EventTarget.Self)]
public sealed class LevelComponent : IComponent
{
}
