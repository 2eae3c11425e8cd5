/*
 * Sizes a Raylib mesh from the CPU arrays, fills its buffers and sends them to the GPU; the caller
 * must unload the returned mesh.
 */
using Raylib_cs;

namespace Engine.Desktop.Meshes;

/// <summary>Copies a CPU mesh into a GPU mesh; needs an open window.</summary>
public static class MeshUpload
{
    public static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.Positions.Length, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        // These spans view the mesh's own buffers, so allocation comes first.
        var positions = mesh.VerticesAs<System.Numerics.Vector3>();
        var normals = mesh.NormalsAs<System.Numerics.Vector3>();
        data.Positions.CopyTo(positions);
        data.Normals.CopyTo(normals);
        data.Indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
