using Ecs;

namespace Core.Components;

/// <summary>A press of the UI button that completes the level and collects the reward; its entity lives until the next cleanup pass.</summary>
[Input, Cleanup(CleanupMode.DestroyEntity, 5)]
public sealed class ButtonCompleteGameComponent : IComponent
{
}
