/*
 * On each run, turns the entities flagged ArrowFlyUpdate to look along their body's current
 * velocity, with world Y as up. The group matches on the flag alone, so a flagged entity must also
 * carry the arrow component.
 */
using System.Numerics;
using Ecs;
using Engine;

namespace Main.BattleModule;

/// <summary>A flying arrow points along its velocity.</summary>
public sealed class ArrowFlyUpdateSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _flying;
    private readonly List<GameEntity> _buffer = [];

    public ArrowFlyUpdateSystem(Contexts contexts) => _flying = contexts.game.GetGroup(GameMatcher.ArrowFlyUpdate);

    public void Execute()
    {
        foreach (var arrow in _flying.GetEntities(_buffer))
            arrow.ReplaceTransformRotation(Rotation.LookRotation(arrow.arrow.value.RigidBodyVelocity, Vector3.UnitY));
        _buffer.Clear();
    }
}
