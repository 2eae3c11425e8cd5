using Ecs;
using Main.ExplosionsModule;

/// <summary>A level TNT prop's view.</summary>
[Game, Event(EventTarget.Self)]
public sealed class TNTViewComponent : IComponent
{
    public TNT_view view = null!;
}
