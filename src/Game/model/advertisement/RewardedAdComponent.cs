using Ecs;

namespace Core.Components.Advertisement;

/// <summary>Marks the rewarded advert entity.</summary>
[Advertisement, Unique]
public sealed class RewardedAdComponent : IComponent
{
}
