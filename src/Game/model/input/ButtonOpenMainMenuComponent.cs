using Ecs;

namespace Core.Components;

/// <summary>A press of the UI button that opens the main menu; its entity lives until the next cleanup pass.</summary>
[Input, Cleanup(CleanupMode.DestroyEntity, 2)]
public sealed class ButtonOpenMainMenuComponent : IComponent
{
}
