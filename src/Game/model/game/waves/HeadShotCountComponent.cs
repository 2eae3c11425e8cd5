using Ecs;

/// <summary>Headshots in the loaded level.</summary>
[Game, Event(EventTarget.Self)]
public sealed class HeadShotCountComponent : IComponent
{
    public int value;
}
