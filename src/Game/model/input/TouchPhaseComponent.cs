using Ecs;
using Engine;

namespace Core.Components;

/// <summary>Phase of the single tracked touch, in the engine's numbering.</summary>
[Input]
public sealed class TouchPhaseComponent : IComponent
{
    public TouchPhase value;
}
