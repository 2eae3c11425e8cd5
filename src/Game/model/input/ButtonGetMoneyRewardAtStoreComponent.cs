using Ecs;

namespace Core.Components;

/// <summary>A press of the UI button that watches an advert for the store's gold reward; its entity lives until the next cleanup pass.</summary>
[Input, Cleanup(CleanupMode.DestroyEntity, 9)]
public sealed class ButtonGetMoneyRewardAtStoreComponent : IComponent
{
}
