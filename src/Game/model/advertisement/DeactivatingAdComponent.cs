using Ecs;

namespace Core.Components.Advertisement;

/// <summary>Marks an advert that switching advertising off disables.</summary>
[Advertisement]
public sealed class DeactivatingAdComponent : IComponent
{
}
