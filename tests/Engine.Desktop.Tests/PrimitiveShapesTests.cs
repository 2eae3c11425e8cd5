/*
 * Checks the generated primitive meshes as geometry: size, winding, normals and indices. Shapes
 * supplies ready-built meshes at several levels of detail to three of the theories, while others
 * fetch meshes by kind through PrimitiveShapes.For. The remaining tests cover how detail falls
 * with size on screen and a capsule too short to have straight sides.
 */
using System.Numerics;
using Engine.Desktop.Meshes;

namespace Engine.Desktop.Tests;

public class PrimitiveShapesTests
{
    /// <summary>
    /// A row holds a name for failure messages, the mesh, and its full extent along X, Y and Z.
    /// Round shapes take a radius, so 0.5 gives an extent of 1. A capsule's height includes its
    /// caps, so 2 stays 2.
    /// </summary>
    public static TheoryData<string, MeshData, Vector3> Shapes() => new()
    {
        { "box", PrimitiveShapes.Box(new Vector3(1f, 2f, 3f)), new Vector3(1f, 2f, 3f) },
        { "plane", PrimitiveShapes.Plane(10f, 4f), new Vector3(10f, 0f, 4f) },
        { "sphere", PrimitiveShapes.Sphere(0.5f), new Vector3(1f, 1f, 1f) },
        { "capsule", PrimitiveShapes.Capsule(0.5f, 2f), new Vector3(1f, 2f, 1f) },
        { "cylinder", PrimitiveShapes.Cylinder(0.5f, 2f), new Vector3(1f, 2f, 1f) },
        { "rough sphere", PrimitiveShapes.Sphere(0.5f, MeshDetail.Rough), new Vector3(1f, 1f, 1f) },
        { "coarse sphere", PrimitiveShapes.Sphere(0.5f, MeshDetail.Coarse), new Vector3(1f, 1f, 1f) },
        { "medium sphere", PrimitiveShapes.Sphere(0.5f, MeshDetail.Medium), new Vector3(1f, 1f, 1f) },
        { "rough capsule", PrimitiveShapes.Capsule(0.5f, 2f, MeshDetail.Rough), new Vector3(1f, 2f, 1f) },
        { "coarse capsule", PrimitiveShapes.Capsule(0.5f, 2f, MeshDetail.Coarse), new Vector3(1f, 2f, 1f) },
        { "medium capsule", PrimitiveShapes.Capsule(0.5f, 2f, MeshDetail.Medium), new Vector3(1f, 2f, 1f) },
        { "coarse cylinder", PrimitiveShapes.Cylinder(0.5f, 2f, MeshDetail.Coarse), new Vector3(1f, 2f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shape_is_centred_and_fills_its_size(string name, MeshData mesh, Vector3 size)
    {
        // Min and Max work on each component separately. Even the roughest sphere needs vertices
        // at its extremes on all three axes, or it would come out smaller than its stated size.
        var min = mesh.Positions.Aggregate(Vector3.Min);
        var max = mesh.Positions.Aggregate(Vector3.Max);

        AssertClose(-size / 2f, min, name);
        AssertClose(size / 2f, max, name);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_outwards_along_its_normals(string name, MeshData mesh, Vector3 size)
    {
        // The shared rows carry a size that the signature must accept; the discard marks it as
        // unused here.
        _ = size;
        Assert.True(mesh.TriangleCount > 0, name);
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = (mesh.Indices[3 * t], mesh.Indices[3 * t + 1], mesh.Indices[3 * t + 2]);
            // The cross product of two edges points to the side from which a, b, c run
            // counter-clockwise, and its length is twice the triangle's area. One value thus shows
            // both the winding and a collapsed triangle, such as one at a pole.
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            Assert.True(face.Length() > 1e-7f, $"{name}: triangle {t} has no area");
            // The sum is not normalised, because only the sign of the dot product counts.
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{name}: triangle {t} winds against its normals");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Normals_have_unit_length_and_indices_stay_in_range(string name, MeshData mesh, Vector3 size)
    {
        _ = size;
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Positions.Length - 1));
        // Assert.All passes on an empty collection, so without this a mesh with no vertices would
        // pass.
        Assert.True(mesh.Positions.Length > 0, name);
    }

    [Theory]
    [InlineData(PrimitiveMesh.Box)]
    [InlineData(PrimitiveMesh.Sphere)]
    [InlineData(PrimitiveMesh.Capsule)]
    [InlineData(PrimitiveMesh.Cylinder)]
    [InlineData(PrimitiveMesh.Plane)]
    public void Each_engine_primitive_is_drawn_at_the_size_of_its_bounds(PrimitiveMesh kind)
    {
        // Ties the drawn mesh to MeshRenderer.UnitBounds: changing the size of one means changing
        // the other.
        var mesh = PrimitiveShapes.For(kind);
        var bounds = MeshRenderer.UnitBounds(kind);

        AssertClose(bounds.min, mesh.Positions.Aggregate(Vector3.Min), kind.ToString());
        AssertClose(bounds.max, mesh.Positions.Aggregate(Vector3.Max), kind.ToString());
    }

    [Theory]
    [InlineData(PrimitiveMesh.Sphere)]
    [InlineData(PrimitiveMesh.Capsule)]
    [InlineData(PrimitiveMesh.Cylinder)]
    public void Coarser_round_shapes_have_fewer_vertices(PrimitiveMesh kind)
    {
        var counts = new[] { MeshDetail.Fine, MeshDetail.Medium, MeshDetail.Coarse, MeshDetail.Rough }.Select(d => PrimitiveShapes.For(kind, d).Positions.Length).ToList();

        Assert.True(counts[0] > counts[1] && counts[1] > counts[2] && counts[2] > counts[3], string.Join(", ", counts));
    }

    /// <summary>
    /// The error grows with the radius as long as the division count stays the same, so the values
    /// just under 5, 12 and 40 are the hardest to meet.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(4.9f)]
    [InlineData(5f)]
    [InlineData(11.9f)]
    [InlineData(12f)]
    [InlineData(39.9f)]
    public void Below_the_finest_detail_an_outline_strays_from_its_circle_by_at_most_a_pixel_and_a_half(float screenRadius)
    {
        var detail = MeshDetailChoice.ForScreenRadius(screenRadius);
        var (slices, halfRings) = MeshDetailChoice.Divisions(detail);

        // The middle of a straight edge lies r * (1 - cos(pi / n)) inside a circle cut into n
        // parts. For example, radius 12 with 8 parts strays by 12 * 0.076, about 0.9 pixels.
        Assert.InRange(screenRadius * (1f - MathF.Cos(MathF.PI / slices)), 0f, 1.5f);
        // Seen from the side, rings from equator to pole step a quarter turn between them.
        Assert.InRange(screenRadius * (1f - MathF.Cos(MathF.PI / (4 * halfRings))), 0f, 1.5f);
        // The rings of a cap also cover a quarter turn, so a full circle has four times as many
        // steps.
        Assert.InRange(screenRadius * (1f - MathF.Cos(MathF.PI / (4 * MeshDetailChoice.CapRings(detail)))), 0f, 1.5f);
    }

    [Fact]
    public void A_capsule_no_taller_than_its_width_is_a_sphere()
    {
        // Height 0.4 is less than the width of 1, which leaves no room for straight sides. The
        // radius wins over the height, so the vertices lie 0.5 from the centre.
        var mesh = PrimitiveShapes.Capsule(0.5f, 0.4f);

        Assert.All(mesh.Positions, p => Assert.InRange(p.Length(), 0.499f, 0.501f));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, string name) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{name}: expected {expected}, got {actual}");
}
