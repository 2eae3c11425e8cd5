using Ecs;

namespace Core.Components;

/// <summary>A press of the UI button that watches an advert for a revival; its entity lives until the next cleanup pass.</summary>
[Input, Cleanup(CleanupMode.DestroyEntity, 12)]
public sealed class ButtonGetRevivalLevelRewardComponent : IComponent
{
}
