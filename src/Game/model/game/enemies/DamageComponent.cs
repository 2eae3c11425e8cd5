using Ecs;

namespace Main.EnemiesModule.Components;

/// <summary>Damage taken this frame, in hit points; hits within one frame add up.</summary>
[Game, Cleanup(CleanupMode.RemoveComponent, 42)]
public sealed class DamageComponent : IComponent
{
    public float value;
}
