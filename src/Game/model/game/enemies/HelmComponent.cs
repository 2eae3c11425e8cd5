/*
 * Ties a helmet entity to its viewer, which is null until assigned.
 */
using Ecs;

namespace Main.EnemiesModule.Components;

/// <summary>Marks a helmet.</summary>
[Game]
public sealed class HelmComponent : IComponent
{
    public HelmViewer viewer = null!;
}
