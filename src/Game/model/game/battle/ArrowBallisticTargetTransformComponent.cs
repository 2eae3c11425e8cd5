/*
 * Refers to the scene transform that a ballistic arrow targets; null until assigned.
 */
using Ecs;
using Engine;

namespace Main.BattleModule.Components;

[Game]
public sealed class ArrowBallisticTargetTransformComponent : IComponent
{
    public Transform value = null!;
}
