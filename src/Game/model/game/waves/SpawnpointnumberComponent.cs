using Ecs;

/// <summary>The spawn point's position in the level's spawn point list, from 0.</summary>
[Game, Event(EventTarget.Self)]
public sealed class SpawnpointnumberComponent : IComponent
{
    public int value;
}
