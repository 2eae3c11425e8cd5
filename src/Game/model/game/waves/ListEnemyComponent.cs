using Ecs;
using Main.LevelModule;

/// <summary>The spawn point's queue over the whole level.</summary>
// Added without a list; the loader stores the built queue afterwards.
[Game, Event(EventTarget.Self)]
public sealed class ListEnemyComponent : IComponent
{
    public List<Enemy_Info>? value;
}
