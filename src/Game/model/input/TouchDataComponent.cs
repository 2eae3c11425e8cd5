using Ecs;

namespace Core.Components;

/// <summary>Marks the one entity that carries the state of the tracked touch.</summary>
[Input, Unique]
public sealed class TouchDataComponent : IComponent
{
}
