using System.Numerics;
using Ring = Engine.Desktop.Meshes.RevolvedMeshBuilder.Ring;

namespace Engine.Desktop.Meshes;

/// <summary>The primitive meshes, centred on the origin, Y up; round ones built as finely as asked.</summary>
public static class PrimitiveShapes
{
    /// <summary>The engine's primitive at the size its bounds give it; boxes and planes have one detail only.</summary>
    public static MeshData For(PrimitiveMesh kind, MeshDetail detail = MeshDetail.Fine) => kind switch
    {
        PrimitiveMesh.Box => Box(Vector3.One),
        PrimitiveMesh.Sphere => Sphere(0.5f, detail),
        PrimitiveMesh.Capsule => Capsule(0.5f, 2f, detail),
        PrimitiveMesh.Cylinder => Cylinder(0.5f, 2f, detail),
        PrimitiveMesh.Plane => Plane(1f, 1f),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>Whether the shape is built differently at different details.</summary>
    public static bool IsRound(PrimitiveMesh kind) => kind is PrimitiveMesh.Sphere or PrimitiveMesh.Capsule or PrimitiveMesh.Cylinder;

    public static MeshData Box(Vector3 size)
    {
        var half = size / 2f;
        var positions = new List<Vector3>(24);
        var normals = new List<Vector3>(24);
        var indices = new List<ushort>(36);
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var normal in axes)
        {
            // Two axes spanning the face, ordered so that u x v points along the normal.
            var u = MathF.Abs(normal.Y) > 0.5f ? new Vector3(normal.Y, 0f, 0f) : new Vector3(-normal.Z, 0f, normal.X);
            var v = Vector3.Cross(normal, u);
            var centre = normal * half;
            var first = (ushort)positions.Count;
            foreach (var (su, sv) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                positions.Add(centre + (u * su + v * sv) * half);
                normals.Add(normal);
            }
            indices.AddRange([first, (ushort)(first + 1), (ushort)(first + 2), first, (ushort)(first + 2), (ushort)(first + 3)]);
        }
        return new MeshData(positions.ToArray(), normals.ToArray(), indices.ToArray());
    }

    public static MeshData Plane(float width, float depth)
    {
        var x = width / 2f;
        var z = depth / 2f;
        Vector3[] positions = [new(-x, 0f, -z), new(-x, 0f, z), new(x, 0f, z), new(x, 0f, -z)];
        Vector3[] normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY];
        return new MeshData(positions, normals, [0, 1, 2, 0, 2, 3]);
    }

    public static MeshData Sphere(float radius, MeshDetail detail = MeshDetail.Fine)
    {
        var (slices, halfRings) = MeshDetailChoice.Divisions(detail);
        return new RevolvedMeshBuilder(slices)
            .AddStrip(Hemisphere(radius, 0f, halfRings, down: true).Concat(Hemisphere(radius, 0f, halfRings, down: false).Skip(1)).ToList())
            .Build();
    }

    /// <summary>A capsule whose total height includes both half-spheres.</summary>
    public static MeshData Capsule(float radius, float height, MeshDetail detail = MeshDetail.Fine)
    {
        var shaft = MathF.Max(height / 2f - radius, 0f);
        var rings = MeshDetailChoice.CapRings(detail);
        return new RevolvedMeshBuilder(MeshDetailChoice.Divisions(detail).Slices)
            .AddStrip(Hemisphere(radius, -shaft, rings, down: true).Concat(Hemisphere(radius, shaft, rings, down: false)).ToList())
            .Build();
    }

    public static MeshData Cylinder(float radius, float height, MeshDetail detail = MeshDetail.Fine)
    {
        var top = height / 2f;
        return new RevolvedMeshBuilder(MeshDetailChoice.Divisions(detail).Slices)
            .AddStrip([new Ring(-top, 0f, 0f, -1f), new Ring(-top, radius, 0f, -1f)])
            .AddStrip([new Ring(-top, radius, 1f, 0f), new Ring(top, radius, 1f, 0f)])
            .AddStrip([new Ring(top, radius, 0f, 1f), new Ring(top, 0f, 0f, 1f)])
            .Build();
    }

    /// <summary>Rings of a half-sphere around <paramref name="centre"/>, bottom to top, pole to equator or equator to pole.</summary>
    private static IEnumerable<Ring> Hemisphere(float radius, float centre, int halfRings, bool down)
    {
        for (var i = 0; i <= halfRings; i++)
        {
            // Latitude from -90 degrees (bottom pole) to +90 (top pole).
            var step = down ? i : halfRings + i;
            var latitude = -MathF.PI / 2f + MathF.PI * step / (2 * halfRings);
            var (sin, cos) = MathF.SinCos(latitude);
            var ringRadius = i == (down ? 0 : halfRings) ? 0f : radius * cos;
            yield return new Ring(centre + radius * sin, ringRadius, cos, sin);
        }
    }
}
