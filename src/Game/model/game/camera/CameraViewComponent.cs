using Ecs;

namespace Main.CameraModule.Components;

/// <summary>The scene's camera group view.</summary>
// The capital field name is kept; add and replace still take newValue.
[Game]
public sealed class CameraViewComponent : IComponent
{
    public CamerasGroupView Value = null!;
}
