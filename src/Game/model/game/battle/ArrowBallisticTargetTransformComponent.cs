using Engine;
using Ecs;

namespace Main.BattleModule.Components;

[Game]
public sealed class ArrowBallisticTargetTransformComponent : IComponent
{
    public Transform value = null!;
}
