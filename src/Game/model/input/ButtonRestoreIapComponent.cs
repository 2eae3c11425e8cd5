using Ecs;

namespace Core.Components;

/// <summary>A press of the UI button that restores earlier purchases (nothing answers it); its entity lives until the next cleanup pass.</summary>
[Input, Cleanup(CleanupMode.DestroyEntity, 6)]
public sealed class ButtonRestoreIapComponent : IComponent
{
}
