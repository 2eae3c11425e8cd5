using Engine;
using Ecs;

namespace Main.BattleModule.Components;

[Game]
public sealed class ArrowHitComponent : IComponent
{
    public SceneObject value = null!;
}
