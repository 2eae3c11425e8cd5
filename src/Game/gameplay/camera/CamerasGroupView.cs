using Engine;

namespace Main.CameraModule;

/// <summary>The scene's camera group: the rig with the first- and third-person views.</summary>
public sealed class CamerasGroupView : Behaviour
{
}
