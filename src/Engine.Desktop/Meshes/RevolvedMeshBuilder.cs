using System.Numerics;

namespace Engine.Desktop.Meshes;

/// <summary>
/// Builds round primitives by turning a profile around the Y axis. A profile is a list of strips;
/// each strip is a list of rings given bottom to top (outward along a cap), so faces wind
/// counter-clockwise seen from outside. Strips are not joined, which keeps hard edges at caps.
/// </summary>
public sealed class RevolvedMeshBuilder
{
    /// <summary>One ring of the profile: its height, its radius and the normal in the (radius, height) plane.</summary>
    public readonly record struct Ring(float Height, float Radius, float NormalRadial, float NormalUp);

    private readonly int _slices;
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<ushort> _indices = new();

    public RevolvedMeshBuilder(int slices)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(slices, 3);
        _slices = slices;
    }

    public RevolvedMeshBuilder AddStrip(IReadOnlyList<Ring> rings)
    {
        if (rings.Count < 2)
            throw new ArgumentException("a strip needs at least two rings", nameof(rings));
        var first = _positions.Count;
        if (first + rings.Count * (_slices + 1) > ushort.MaxValue)
            throw new InvalidOperationException("too many vertices for 16-bit indices");
        foreach (var ring in rings)
        {
            for (var slice = 0; slice <= _slices; slice++)
            {
                var angle = MathF.Tau * slice / _slices;
                var (sin, cos) = MathF.SinCos(angle);
                _positions.Add(new Vector3(ring.Radius * sin, ring.Height, ring.Radius * cos));
                _normals.Add(Vector3.Normalize(new Vector3(ring.NormalRadial * sin, ring.NormalUp, ring.NormalRadial * cos)));
            }
        }
        var stride = _slices + 1;
        for (var ring = 0; ring + 1 < rings.Count; ring++)
        {
            if (rings[ring].Radius == 0f && rings[ring + 1].Radius == 0f)
                continue;
            for (var slice = 0; slice < _slices; slice++)
            {
                var a = (ushort)(first + ring * stride + slice);
                var b = (ushort)(a + 1);
                var c = (ushort)(a + stride);
                var d = (ushort)(c + 1);
                if (rings[ring].Radius != 0f)
                    _indices.AddRange([a, b, c]);
                if (rings[ring + 1].Radius != 0f)
                    _indices.AddRange([b, d, c]);
            }
        }
        return this;
    }

    public MeshData Build() => new(_positions.ToArray(), _normals.ToArray(), _indices.ToArray());
}
