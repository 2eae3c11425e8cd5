/*
 * Links an entity to its bow view; null until assigned.
 */
using Ecs;

namespace Main.BattleModule.Components;

[Game]
public sealed class BowComponent : IComponent
{
    public BowView value = null!;
}
