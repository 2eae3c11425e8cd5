using Ecs;

/// <summary>Wave time after which the spawn point may spawn again; 0 means not yet in this wave.</summary>
[Game, Event(EventTarget.Self)]
public sealed class LastTimeSpawnComponent : IComponent
{
    public float value;
}
