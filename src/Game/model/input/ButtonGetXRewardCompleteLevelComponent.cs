using Ecs;

namespace Core.Components;

/// <summary>A press of the UI button that watches an advert for the multiplied level reward; its entity lives until the next cleanup pass.</summary>
[Input, Cleanup(CleanupMode.DestroyEntity, 11)]
public sealed class ButtonGetXRewardCompleteLevelComponent : IComponent
{
}
