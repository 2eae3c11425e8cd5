/*
 * Holds an arrow's ballistic flight values together, so listeners on its entity get them as one
 * change.
 */
using Ecs;

namespace Main.BattleModule.Components;

[Game, Event(EventTarget.Self)]
public sealed class ArrowBallisticComponent : IComponent
{
    public float distance;
    public float angle;
    public float speed;
    public float time;
}
