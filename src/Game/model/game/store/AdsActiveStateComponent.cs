/*
 * Carries an on/off value whose changes reach listeners on the same entity.
 */
using Ecs;

namespace Core.Components;

[Game, Event(EventTarget.Self)]
public sealed class AdsActiveStateComponent : IComponent
{
    public bool value;
}
