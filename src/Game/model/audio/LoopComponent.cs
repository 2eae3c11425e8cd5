using Ecs;

namespace Core.Components.Audio;

/// <summary>The requested track plays looped.</summary>
[Audio]
public sealed class LoopComponent : IComponent
{
}
