/*
 * Pairs a spell's reload progress with its maximum time, so listeners get both in one event.
 */
using Ecs;

namespace Main.MetaModule.Components;

[Game, Event(EventTarget.Self), ReplaceInPlace]
public sealed class ReloadSpellComponent : IComponent
{
    public float reloadProgress;
    public float maxReloadTime;
}
