using Ecs;
using Main.BattleModule;

/// <summary>The kind of an arrow.</summary>
[Game, Event(EventTarget.Self)]
public sealed class NowTypeArrowComponent : IComponent
{
    public TypeArrow arrowtype;
}
