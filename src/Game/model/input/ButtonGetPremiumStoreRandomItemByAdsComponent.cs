using Ecs;

namespace Core.Components;

/// <summary>A press of the UI button that watches an advert for a part of a premium store item; its entity lives until the next cleanup pass.</summary>
[Input, Cleanup(CleanupMode.DestroyEntity, 10)]
public sealed class ButtonGetPremiumStoreRandomItemByAdsComponent : IComponent
{
}
