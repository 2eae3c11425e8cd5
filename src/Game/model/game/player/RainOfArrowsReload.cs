/*
 * Pairs the arrow rain's reload timer with its maximum, so listeners can work out progress from
 * one event.
 */
using Ecs;

namespace Main.PlayerModule.Components;

[Game, Event(EventTarget.Self), ReplaceInPlace]
public sealed class RainOfArrowsReload : IComponent
{
    public float reloadTimer;
    public float maxReloadTime;
}
