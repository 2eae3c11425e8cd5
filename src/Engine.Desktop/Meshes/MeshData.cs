using System.Numerics;

namespace Engine.Desktop.Meshes;

/// <summary>Triangle mesh built on the CPU: positions and normals per vertex, three indices per triangle.</summary>
public sealed class MeshData
{
    public MeshData(Vector3[] positions, Vector3[] normals, ushort[] indices)
    {
        if (positions.Length != normals.Length)
            throw new ArgumentException("every vertex needs one normal", nameof(normals));
        if (indices.Length % 3 != 0)
            throw new ArgumentException("indices must come in threes", nameof(indices));
        Positions = positions;
        Normals = normals;
        Indices = indices;
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public ushort[] Indices { get; }
    public int TriangleCount => Indices.Length / 3;
}
