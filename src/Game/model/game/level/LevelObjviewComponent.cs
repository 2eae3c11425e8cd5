using Ecs;
using Main.LevelModule;

/// <summary>The view of the loaded level object.</summary>
[Game, Event(EventTarget.Self)]
public sealed class LevelObjviewComponent : IComponent
{
    public Level_vew value = null!;
}
