using Raylib_cs;
using Engine.Desktop.Meshes;

namespace Engine.Desktop.Rendering;

/// <summary>Each primitive is uploaded once, on first use, and shared by every renderer that shows it.</summary>
public sealed class PrimitiveMeshCache<TKind> : IDisposable where TKind : struct, Enum
{
    private readonly Func<TKind, MeshData> _build;
    private readonly Dictionary<TKind, Mesh> _meshes = new();

    public PrimitiveMeshCache(Func<TKind, MeshData> build) => _build = build;

    public Mesh Get(TKind kind)
    {
        if (!_meshes.TryGetValue(kind, out var mesh))
        {
            mesh = MeshUpload.Upload(_build(kind));
            _meshes.Add(kind, mesh);
        }
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values)
            Raylib.UnloadMesh(mesh);
        _meshes.Clear();
    }
}
