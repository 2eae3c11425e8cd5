using Ecs;

namespace Core.Components;

/// <summary>A press of the UI button that opens the store; its entity lives until the next cleanup pass.</summary>
[Input, Cleanup(CleanupMode.DestroyEntity, 1)]
public sealed class ButtonOpenStoreComponent : IComponent
{
}
