using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Draws the world as its camera sees it, in the light and fog of its render settings: the opaque meshes, the sky
/// in what they leave uncovered, the contact shadows on the ground, the see-through meshes, lines, trails and
/// particles, then whatever the caller draws into the same view.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly MeshDrawer _meshes = new();
    private readonly SkyDrawer _sky = new();
    private readonly ContactShadowDrawer _shadows = new();
    private readonly Ribbon _ribbon = new();

    public SceneContents Contents { get; } = new();

    /// <param name="inView">Drawn last, into the open view, depth-tested against the scene.</param>
    public void Draw(World world, Action<SceneContents, Camera>? inView = null)
    {
        Contents.Gather(world);
        var settings = world.renderSettings;
        var camera = Contents.Camera;
        // The sky covers the whole view, so the colour under it need not be cleared.
        ScreenClear.Clear(camera is not null && settings.skybox is not null ? null : settings.skyColor);
        if (camera is null)
            return;
        var eye = camera.transform.position;
        var right = camera.transform.right;
        _meshes.ApplyLight(settings, eye);
        CameraView.Begin(camera);
        var viewProjection = CameraView.ViewProjection;
        _meshes.Prepare(Contents.Meshes, new ViewFrustum(camera, world.screenSize));
        _meshes.DrawOpaque(viewProjection);
        // Behind everything opaque, so the depth test leaves only the open sky to shade.
        if (settings.skybox is { } sky)
            _sky.Draw(sky, settings, camera);
        _shadows.Draw(Contents.Shadows, settings);
        _meshes.DrawSeeThrough(viewProjection);
        // Strips and particles are seen from both sides.
        Rlgl.DisableBackfaceCulling();
        foreach (var line in Contents.Lines)
            DrawLine(line, eye, right);
        foreach (var trail in Contents.Trails)
            DrawTrail(trail, eye, right);
        ParticleDrawer.Draw(Contents.Particles, right, camera.transform.up);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        inView?.Invoke(Contents, camera);
        Rlgl.DrawRenderBatchActive();
        CameraView.End();
    }

    private void DrawLine(LineRenderer line, Vector3 eye, Vector3 right)
    {
        var count = line.positionCount;
        _ribbon.Reset(count);
        for (var i = 0; i < count; i++)
        {
            var along = count > 1 ? (float)i / (count - 1) : 0f;
            _ribbon.Set(i, line.GetWorldPosition(i), float.Lerp(line.startWidth, line.endWidth, along), Color.Lerp(line.startColor, line.endColor, along));
        }
        _ribbon.Draw(eye, right);
    }

    private void DrawTrail(TrailRenderer trail, Vector3 eye, Vector3 right)
    {
        _ribbon.Reset(trail.pointCount);
        for (var i = 0; i < trail.pointCount; i++)
        {
            var age = trail.GetPointAge(i);
            _ribbon.Set(i, trail.GetPoint(i), float.Lerp(trail.startWidth, trail.endWidth, age), Color.Lerp(trail.startColor, trail.endColor, age));
        }
        _ribbon.Draw(eye, right);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _shadows.Dispose();
        _sky.Dispose();
    }
}
