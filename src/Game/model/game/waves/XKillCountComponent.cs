using Ecs;

/// <summary>Frames in the loaded level in which explosions killed more than one enemy.</summary>
[Game, Event(EventTarget.Self)]
public sealed class XKillCountComponent : IComponent
{
    public int value;
}
