using System.Numerics;
using Engine.Desktop.Meshes;

namespace Engine.Desktop.Rendering;

/// <summary>Draws mesh renderers lit: opaque ones first, then see-through ones from far to near.</summary>
public sealed class MeshDrawer : IDisposable
{
    private static readonly Material Unpainted = new("Unpainted", Color.Gray);

    private readonly LitShader _shader;
    private readonly LitMaterial _material;
    private readonly PrimitiveMeshCache<PrimitiveMesh> _meshes = new(PrimitiveShapes.For);
    private readonly List<(float Distance, MeshRenderer Renderer)> _seeThrough = new();
    private readonly Comparison<(float Distance, MeshRenderer Renderer)> _farFirst = (a, b) => b.Distance.CompareTo(a.Distance);
    /// <summary>The emission the shader holds now; none at the start of a frame.</summary>
    private Color? _emission;

    public MeshDrawer(LitShader shader)
    {
        _shader = shader;
        _material = new LitMaterial(shader);
    }

    public void Draw(List<MeshRenderer> renderers, Vector3 viewPosition)
    {
        _emission = null;
        _seeThrough.Clear();
        foreach (var renderer in renderers)
        {
            if (SurfaceOf(renderer).color.a < 1f)
                _seeThrough.Add((Vector3.DistanceSquared(renderer.transform.position, viewPosition), renderer));
            else
                DrawOne(renderer);
        }
        _seeThrough.Sort(_farFirst);
        foreach (var (_, renderer) in _seeThrough)
            DrawOne(renderer);
    }

    /// <summary>A primitive mesh has one surface, so the first material slot paints it.</summary>
    private static Material SurfaceOf(MeshRenderer renderer) => renderer.material ?? Unpainted;

    private void DrawOne(MeshRenderer renderer)
    {
        var surface = SurfaceOf(renderer);
        if (_emission != surface.emission)
        {
            // Setting a uniform binds the shader; most surfaces glow alike, so it is seldom needed.
            _emission = surface.emission;
            _shader.SetEmission(surface.emission);
        }
        _material.Draw(_meshes.Get(renderer.mesh), surface.color.ToRaylib(), renderer.transform.localToWorldMatrix);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _material.Dispose();
    }
}
