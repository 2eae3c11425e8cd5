using Ecs;

namespace Core.Components;

/// <summary>A press of the UI button that nocks a fire arrow; its entity lives until the next cleanup pass.</summary>
[Input, Cleanup(CleanupMode.DestroyEntity, 14)]
public sealed class ButtonFireArrowComponent : IComponent
{
}
