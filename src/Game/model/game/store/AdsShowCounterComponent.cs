/*
 * Keeps a whole-number count on an entity; changes raise no event.
 */
using Ecs;

namespace Core.Components;

[Game]
public sealed class AdsShowCounterComponent : IComponent
{
    public int value;
}
