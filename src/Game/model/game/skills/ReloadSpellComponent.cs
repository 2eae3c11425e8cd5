using Ecs;

namespace Main.MetaModule.Components;

[Game, Event(EventTarget.Self)]
public sealed class ReloadSpellComponent : IComponent
{
    public float reloadProgress;
    public float maxReloadTime;
}
