using System.Numerics;

namespace Engine.Desktop.Rendering;

/// <summary>Draws the meshes of a frame lit, in the order of their queue, changing the surface only when it differs.</summary>
public sealed class MeshDrawer : IDisposable
{
    private readonly LitShader _shader;
    private readonly MeshDrawQueue _queue = new();
    private readonly PrimitiveMeshCache _meshes = new();
    private readonly SurfaceGrains _grains = new();
    private Color _color;
    private Color _emission;
    private SurfacePattern _pattern;
    private bool _surfaceSet;

    public MeshDrawer(LitShader shader) => _shader = shader;

    public void Draw(List<MeshRenderer> renderers, in ViewFrustum view, Matrix4x4 viewProjection)
    {
        _queue.Fill(renderers, view);
        _shader.BeginMeshes(viewProjection);
        _surfaceSet = false;
        foreach (var draw in _queue.Opaque)
            DrawOne(draw);
        for (var i = 0; i < _queue.SeeThroughCount; i++)
            DrawOne(_queue.GetSeeThrough(i));
        _shader.EndMeshes();
    }

    private void DrawOne(in MeshDraw draw)
    {
        var surface = draw.Surface;
        if (!_surfaceSet || surface.pattern != _pattern)
        {
            _pattern = surface.pattern;
            var (amount, repeats) = SurfaceGrains.LayOf(_pattern);
            _shader.SetGrain(_grains.TextureOf(_pattern), amount, repeats);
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
    }
}
