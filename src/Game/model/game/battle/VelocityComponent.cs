/*
 * Stores an entity's velocity as a vector; a fresh instance starts at zero.
 */
using System.Numerics;
using Ecs;

namespace Main.BattleModule.Components;

[Game]
public sealed class VelocityComponent : IComponent
{
    public Vector3 value;
}
