using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// 3D drawing through an engine camera. The engine's axes are left-handed (+Z forward, +X right) and
/// OpenGL's right-handed, so the view is mirrored left to right; that also turns every triangle's
/// winding on screen, so front faces are the clockwise ones while the view is open.
/// </summary>
public static class CameraView
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    public static void Begin(Camera camera)
    {
        var transform = camera.transform;
        var position = transform.position;
        var near = MathF.Max(camera.nearClipPlane, 0.001f);
        var far = MathF.Max(camera.farClipPlane, near + 0.01f);
        Rlgl.SetClipPlanes(near, far);
        var view = new Camera3D(position, position + transform.forward, transform.up, Math.Clamp(camera.fieldOfView, 1f, 179f), CameraProjection.Perspective);
        Raylib.BeginMode3D(view);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.Scalef(-1f, 1f, 1f);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetCullFace(CullFront);
    }

    /// <summary>The open view's projection after its view, in Raylib's layout.</summary>
    public static System.Numerics.Matrix4x4 ViewProjection => Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview();

    public static void End()
    {
        Raylib.EndMode3D();
        Rlgl.SetCullFace(CullBack);
    }
}
