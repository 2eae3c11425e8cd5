using Ecs;

namespace Core.Components.Advertisement;

/// <summary>Marks the interstitial advert entity.</summary>
[Advertisement, Unique]
public sealed class InterstitialAdComponent : IComponent
{
}
