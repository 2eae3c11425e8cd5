using Ecs;

namespace Core.Components;

/// <summary>Marks the one application-state entity that carries every transition and the screens' listeners.</summary>
[State, Unique, FlagPrefix("isStatic")]
public sealed class AppStateComponent : IComponent
{
}
