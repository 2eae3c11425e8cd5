using Ecs;

namespace Core.Components;

/// <summary>A press of the UI button that upgrades the bow; its entity lives until the next cleanup pass.</summary>
[Input, Cleanup(CleanupMode.DestroyEntity, 18)]
public sealed class ButtonWeaponUpgrateComponent : IComponent
{
}
