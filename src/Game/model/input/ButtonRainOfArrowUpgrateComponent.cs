using Ecs;

namespace Core.Components;

/// <summary>A press of the UI button that upgrades the rain-of-arrows skill; its entity lives until the next cleanup pass.</summary>
[Input, Cleanup(CleanupMode.DestroyEntity, 17)]
public sealed class ButtonRainOfArrowUpgrateComponent : IComponent
{
}
