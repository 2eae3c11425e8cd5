using Ecs;

namespace Main.EnemiesModule.Components;

/// <summary>The gate's health as a whole number, for the HUD.</summary>
[Game, Event(EventTarget.Self), Cleanup(CleanupMode.RemoveComponent, 44)]
public sealed class ShowPlayerHealthInUiComponent : IComponent
{
    public int value;
}
