using Ecs;

namespace Core.Components;

/// <summary>A press of the UI button that starts the loaded level; its entity lives until the next cleanup pass.</summary>
[Input, Cleanup(CleanupMode.DestroyEntity, 3)]
public sealed class ButtonStartGameComponent : IComponent
{
}
