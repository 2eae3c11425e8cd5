using Ecs;

namespace Main.EnemiesModule.Components;

/// <summary>Marks a shield; it loses one hit point per frame with damage, whatever the amount.</summary>
[Game]
public sealed class ShieldComponent : IComponent
{
    public ShieldViewer viewer = null!;
}
