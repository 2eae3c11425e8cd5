/*
 * Records the scene object involved in an arrow's hit, not an entity.
 */
using Ecs;
using Engine;

namespace Main.BattleModule.Components;

[Game]
public sealed class ArrowHitComponent : IComponent
{
    public SceneObject value = null!;
}
