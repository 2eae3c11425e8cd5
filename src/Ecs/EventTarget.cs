namespace Ecs;

/// <summary>Who hears a component event: listeners on the changed entity only, or listeners on any entity.</summary>
public enum EventTarget
{
    Self = 0,
    Any = 1,
}
