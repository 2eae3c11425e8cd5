using Ecs;

/// <summary>Enemies killed in the loaded level, those that reached the gate included.</summary>
[Game, Event(EventTarget.Self)]
public sealed class KillEnemyOnLevelComponent : IComponent
{
    public int value;
}
