using Ecs;

namespace Core.Components;

/// <summary>A press of the UI button that restarts the level; its entity lives until the next cleanup pass.</summary>
[Input, Cleanup(CleanupMode.DestroyEntity, 4)]
public sealed class ButtonRestartGameComponent : IComponent
{
}
