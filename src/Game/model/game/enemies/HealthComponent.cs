using Ecs;

namespace Main.EnemiesModule.Components;

/// <summary>Hit points: the current amount and the full amount.</summary>
[Game]
public sealed class HealthComponent : IComponent
{
    public float value;
    public float max;
}
