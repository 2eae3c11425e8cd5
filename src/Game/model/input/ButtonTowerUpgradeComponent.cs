using Ecs;

namespace Core.Components;

/// <summary>A press of the UI button that upgrades the tower skill; its entity lives until the next cleanup pass.</summary>
[Input, Cleanup(CleanupMode.DestroyEntity, 16)]
public sealed class ButtonTowerUpgradeComponent : IComponent
{
}
