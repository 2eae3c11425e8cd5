using Ecs;

namespace Core.Components;

/// <summary>A press of the UI button that buys a random simple store item for gold; its entity lives until the next cleanup pass.</summary>
[Input, Cleanup(CleanupMode.DestroyEntity, 8)]
public sealed class ButtonGetSimpleStoreRandomItemByMoneyComponent : IComponent
{
}
