using Ecs;

/// <summary>Number of enemy entries in all waves of the loaded level.</summary>
[Game, Event(EventTarget.Self)]
public sealed class EnemyLevelAllWaweComponent : IComponent
{
    public int value;
}
