using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Draws the meshes of a frame lit, in the order of their queue, changing the surface only when it differs and
/// the shader only between plain and grained surfaces.
/// </summary>
public sealed class MeshDrawer : IDisposable
{
    private readonly LitShaderCache _shaders = new();
    private LitShader _plain = null!;
    private LitShader _grained = null!;
    private LitShader _shader = null!;
    private Matrix4x4 _viewProjection;
    private readonly MeshDrawQueue _queue = new();
    private readonly PrimitiveMeshCache _meshes = new();
    private readonly SurfaceGrains _grains = new();
    private Color _color;
    private Color _emission;
    private SurfacePattern _pattern;
    private bool _surfaceSet;

    /// <summary>Light and fog of the scene, set once per frame.</summary>
    public void ApplyLight(RenderSettings settings, Vector3 eye)
    {
        _plain = _shaders.Get(LitShaderBuild.For(settings, grained: false));
        _grained = _shaders.Get(LitShaderBuild.For(settings, grained: true));
        _plain.Apply(settings, eye);
        _grained.Apply(settings, eye);
    }

    /// <summary>Sorts the frame's meshes; the opaque and see-through ones are then drawn apart.</summary>
    public void Prepare(List<MeshRenderer> renderers, in ViewFrustum view) => _queue.Fill(renderers, view);

    public void DrawOpaque(Matrix4x4 viewProjection)
    {
        Begin(viewProjection);
        // Blending an opaque pixel changes nothing but costs a read of the one behind it.
        Rlgl.DisableColorBlend();
        foreach (var draw in _queue.Opaque)
            DrawOne(draw);
        _shader.EndMeshes();
        Rlgl.EnableColorBlend();
    }

    public void DrawSeeThrough(Matrix4x4 viewProjection)
    {
        if (_queue.SeeThroughCount == 0)
            return;
        Begin(viewProjection);
        for (var i = 0; i < _queue.SeeThroughCount; i++)
            DrawOne(_queue.GetSeeThrough(i));
        _shader.EndMeshes();
    }

    private void Begin(Matrix4x4 viewProjection)
    {
        _viewProjection = viewProjection;
        _shader = _plain;
        _shader.BeginMeshes(viewProjection);
        _surfaceSet = false;
    }

    private void DrawOne(in MeshDraw draw)
    {
        var surface = draw.Surface;
        if (!_surfaceSet || surface.pattern != _pattern)
        {
            _pattern = surface.pattern;
            var shader = _pattern == SurfacePattern.Plain ? _plain : _grained;
            if (shader != _shader)
            {
                _shader.EndMeshes();
                _shader = shader;
                _shader.BeginMeshes(_viewProjection);
                _surfaceSet = false;
            }
            if (_pattern != SurfacePattern.Plain)
            {
                var (amount, repeats) = SurfaceGrains.LayOf(_pattern);
                _shader.SetGrain(_grains.TextureOf(_pattern), amount, repeats);
            }
        }
        if (!_surfaceSet || surface.color != _color || surface.emission != _emission)
        {
            _color = surface.color;
            _emission = surface.emission;
            _shader.SetSurface(_color, _emission);
        }
        _surfaceSet = true;
        _shader.DrawMesh(_meshes.Get(draw.Mesh, draw.Detail), draw.WorldFromModel);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _grains.Dispose();
        _shaders.Dispose();
    }
}
