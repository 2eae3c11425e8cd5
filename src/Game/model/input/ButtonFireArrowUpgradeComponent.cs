using Ecs;

namespace Core.Components;

/// <summary>A press of the UI button that upgrades the fire-arrow skill; its entity lives until the next cleanup pass.</summary>
[Input, Cleanup(CleanupMode.DestroyEntity, 15)]
public sealed class ButtonFireArrowUpgradeComponent : IComponent
{
}
