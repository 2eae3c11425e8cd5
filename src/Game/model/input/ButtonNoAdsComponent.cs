using Ecs;

namespace Core.Components;

/// <summary>A press of the UI button that removes the adverts (nothing answers it); its entity lives until the next cleanup pass.</summary>
[Input, Cleanup(CleanupMode.DestroyEntity, 7)]
public sealed class ButtonNoAdsComponent : IComponent
{
}
