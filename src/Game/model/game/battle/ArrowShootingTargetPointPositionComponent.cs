/*
 * Stores the shooting target point as a position, so it does not follow a moving object.
 */
using System.Numerics;
using Ecs;

namespace Main.BattleModule.Components;

[Game]
public sealed class ArrowShootingTargetPointPositionComponent : IComponent
{
    public Vector3 value;
}
