using Ecs;

namespace Main.CameraModule.Components;

/// <summary>Marks the one camera entity.</summary>
[Game, Unique]
public sealed class CameraComponent : IComponent
{
}
