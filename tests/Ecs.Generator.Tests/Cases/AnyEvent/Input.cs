/*
 * Generator input for events in one context: a component with a value and a flag whose events go
 * to any listener, and a flag whose event stays on its own entity.
 */
using System.Numerics;
using Ecs;

public sealed class GameAttribute : ContextAttribute
{
    public GameAttribute() : base("Game") { }
}

namespace Core.Components
{
    [Game, Event(EventTarget.Any)]
    public sealed class CameraPositionComponent : IComponent
    {
        public Vector2 value;
    }

    [Game, Event(EventTarget.Self)]
    public sealed class CameraFirstPersonStateComponent : IComponent
    {
    }

    [Game, Event(EventTarget.Any)]
    public sealed class CameraRequestFirstPersonStateComponent : IComponent
    {
    }
}
