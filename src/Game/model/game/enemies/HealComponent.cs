using Ecs;

namespace Main.EnemiesModule.Components;

/// <summary>Healing to apply this frame, in hit points.</summary>
[Game, Cleanup(CleanupMode.RemoveComponent, 43)]
public sealed class HealComponent : IComponent
{
    public float value;
}
