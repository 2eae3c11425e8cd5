using Engine;

namespace Main.EnemiesModule;

/// <summary>Turns a world-space widget so that its face looks at the camera.</summary>
public static class FaceCamera
{
    // The widget's forward points away from the camera, so its front side is the one seen.
    public static void Turn(Transform widget, Transform camera) =>
        widget.LookAt(widget.position * 2f - camera.position);
}
