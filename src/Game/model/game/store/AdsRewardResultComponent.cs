/*
 * Carries a yes/no result to the entity's listeners until cleanup removes it.
 */
using Ecs;

namespace Core.Components;

[Game, Event(EventTarget.Self), Cleanup(CleanupMode.RemoveComponent, 35)]
public sealed class AdsRewardResultComponent : IComponent
{
    public bool value;
}
