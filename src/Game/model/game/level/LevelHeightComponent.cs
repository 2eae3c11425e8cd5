using Ecs;

/// <summary>Height of the level's ground, in world units.</summary>
[Game, Event(EventTarget.Self)]
public sealed class LevelHeightComponent : IComponent
{
    public float value;
}
