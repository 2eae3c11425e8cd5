using Raylib_cs;
using Engine.Desktop.Meshes;

namespace Engine.Desktop.Rendering;

/// <summary>Each primitive at each detail is uploaded once, on first use, and shared by every renderer that shows it.</summary>
public sealed class PrimitiveMeshCache : IDisposable
{
    private readonly Dictionary<(PrimitiveMesh, MeshDetail), Mesh> _meshes = new();

    public Mesh Get(PrimitiveMesh kind, MeshDetail detail)
    {
        if (!_meshes.TryGetValue((kind, detail), out var mesh))
        {
            mesh = MeshUpload.Upload(PrimitiveShapes.For(kind, detail));
            _meshes.Add((kind, detail), mesh);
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
