/*
 * Ties a sword entity to its viewer, which is null until assigned.
 */
using Ecs;

namespace Main.EnemiesModule.Components;

/// <summary>Marks a sword.</summary>
[Game]
public sealed class SwordComponent : IComponent
{
    public SwordViewer viewer = null!;
}
