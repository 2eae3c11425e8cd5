/*
 * Links an arrow entity to its scene view; null until assigned.
 */
using Ecs;

namespace Main.BattleModule.Components;

[Game]
public sealed class ArrowComponent : IComponent
{
    public ArrowView value = null!;
}
