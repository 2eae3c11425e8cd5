namespace Engine;

/// <summary>
/// A first-person virtual camera of a camera-rig controller: only the values of its pan and tilt axes, which a
/// controller would turn the view by. Nothing here places a camera.
/// </summary>
public sealed class PanTiltCamera : Behaviour
{
    /// <summary>The pan (horizontal) axis value.</summary>
    public float horizontalAxis { get; set; }

    /// <summary>The tilt (vertical) axis value.</summary>
    public float verticalAxis { get; set; }
}
