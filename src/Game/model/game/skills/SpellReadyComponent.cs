/*
 * Carries a true/false value and tells listeners on its own entity.
 */
using Ecs;

namespace Main.MetaModule.Components;

[Game, Event(EventTarget.Self)]
public sealed class SpellReadyComponent : IComponent
{
    public bool value;
}
