namespace Engine;

/// <summary>
/// A third-person orbit rig of a camera-rig controller: only the values of its two orbit axes, which a controller
/// would turn the camera about its subject by. Nothing here places a camera.
/// </summary>
public sealed class OrbitRig : Behaviour
{
    /// <summary>The horizontal orbit axis value.</summary>
    public float xAxis { get; set; }

    /// <summary>The vertical orbit axis value.</summary>
    public float yAxis { get; set; }
}
