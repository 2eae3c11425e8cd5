using Ecs;

namespace Core.Components;

/// <summary>Leave the finished level and collect its reward. Lives for the frame in which it is raised.</summary>
[State, FlagPrefix("transition"), Event(EventTarget.Self), Cleanup(CleanupMode.RemoveComponent, 26)]
public sealed class CompleteLevelAndGetRewardComponent : IComponent
{
}
