/*
 * Checks how MeshDrawQueue sorts renderers into an opaque list and a see-through list for one
 * view. The tests share a path: Add places shapes straight ahead of the camera, Fill sorts them
 * against the frustum, and the test reads Opaque or GetSeeThrough. xUnit makes a new instance of
 * the class for each test, so the world, the queue and the list of renderers start out empty.
 */
using System.Numerics;
using Engine.Desktop.Meshes;
using Engine.Desktop.Rendering;

namespace Engine.Desktop.Tests;

public class MeshDrawQueueTests
{
    private readonly World _world = new(new FixedStepClock(1f / 60f));
    private readonly MeshDrawQueue _queue = new();
    private readonly List<MeshRenderer> _renderers = new();
    private readonly ViewFrustum _view;

    public MeshDrawQueueTests()
    {
        // The camera stays where it is created, which puts shapes at positive Z in view and those
        // at negative Z behind it. The tests can therefore use Z as the distance.
        var camera = new SceneObject("Camera", _world).AddBehaviour<Camera>();
        _view = new ViewFrustum(camera, new Vector2Int(1280, 720));
    }

    [Fact]
    public void Opaque_meshes_come_grouped_by_surface_then_by_shape()
    {
        var red = new Material("Red", Color.Red);
        var blue = new Material("Blue", Color.Blue);
        // A different material object with the same look as Red. Grouping by object alone would
        // give red, blue, red by distance (10, 11, 12), which is three runs of colour and not two.
        var alsoRed = new Material("Red too", Color.Red);
        Add(red, PrimitiveMesh.Box, 10f);
        Add(blue, PrimitiveMesh.Box, 11f);
        Add(alsoRed, PrimitiveMesh.Sphere, 12f);
        Add(blue, PrimitiveMesh.Sphere, 13f);
        Add(red, PrimitiveMesh.Box, 14f);
        Add(blue, PrimitiveMesh.Box, 15f);

        _queue.Fill(_renderers, _view);

        var order = _queue.Opaque.Select(d => (d.Surface.color, d.Mesh)).ToList();
        Assert.Equal(6, order.Count);
        // Each surface colour is one run, and within it each shape is one run.
        Assert.Equal(2, Runs(order.Select(o => o.color)));
        // Two colours times two shapes make four runs, the fewest these six meshes allow.
        Assert.Equal(4, Runs(order));
    }

    [Fact]
    public void Surface_groups_come_nearest_first_so_what_stands_in_front_is_drawn_before_what_it_hides()
    {
        var ground = new Material("Ground", Color.Green) { pattern = SurfacePattern.Grass };
        var wall = new Material("Wall", Color.Gray) { pattern = SurfacePattern.Stone };
        var cloth = new Material("Cloth", Color.Blue);
        Add(ground, PrimitiveMesh.Box, 20f);
        Add(cloth, PrimitiveMesh.Box, 40f);
        Add(wall, PrimitiveMesh.Box, 12f);
        Add(cloth, PrimitiveMesh.Sphere, 15f);
        Add(wall, PrimitiveMesh.Box, 30f);

        _queue.Fill(_renderers, _view);

        // A group ranks by its nearest member: Wall at 12, Cloth at 15, Ground at 20. The cloth
        // box at 40 still comes before the ground at 20, because a group is kept whole.
        Assert.Equal(["Wall", "Wall", "Cloth", "Cloth", "Ground"], _queue.Opaque.Select(d => d.Surface.name));
    }

    [Fact]
    public void See_through_meshes_follow_from_far_to_near_and_invisible_ones_are_left_out()
    {
        var glass = new Material("Glass", new Color(1f, 1f, 1f, 0.5f));
        var gone = new Material("Faded out", new Color(1f, 1f, 1f, 0f));
        Add(glass, PrimitiveMesh.Box, 10f);
        Add(glass, PrimitiveMesh.Box, 30f);
        Add(gone, PrimitiveMesh.Box, 20f);
        Add(glass, PrimitiveMesh.Box, 20f);
        Add(new Material("Stone", Color.Gray), PrimitiveMesh.Box, 40f);

        _queue.Fill(_renderers, _view);

        Assert.Single(_queue.Opaque);
        var distances = Enumerable.Range(0, _queue.SeeThroughCount).Select(i => _queue.GetSeeThrough(i).WorldFromModel.Translation.Z);
        // Blending mixes a surface with what is already drawn behind it, hence far to near. The
        // faded-out box also stands at 20, so letting it in would show as a second 20 here.
        Assert.Equal([30f, 20f, 10f], distances);
    }

    [Fact]
    public void What_lies_outside_the_view_or_has_no_size_is_left_out()
    {
        var stone = new Material("Stone", Color.Gray);
        Add(stone, PrimitiveMesh.Box, -10f);
        // Stands well inside the view, so only its zero size can rule it out.
        Add(stone, PrimitiveMesh.Box, 10f).transform.localScale = Vector3.Zero;
        var seen = Add(stone, PrimitiveMesh.Box, 10f);

        _queue.Fill(_renderers, _view);

        // The zero-sized box has the same position, but its matrix differs in scale, so this
        // comparison tells the two apart.
        Assert.Equal(seen.transform.localToWorldMatrix, Assert.Single(_queue.Opaque).WorldFromModel);
    }

    [Fact]
    public void Filling_the_queue_again_allocates_nothing()
    {
        Material[] surfaces = [new("Red", Color.Red), new("Glass", new Color(1f, 1f, 1f, 0.5f)), new("Wall", Color.Gray) { pattern = SurfacePattern.Stone }];
        for (var i = 0; i < 300; i++)
            Add(surfaces[i % surfaces.Length], (PrimitiveMesh)(i % 4), 5f + i % 37);
        // The first fill lets the queue grow its storage to 300 draws; only a repeat at the same
        // size has to be free of allocations.
        _queue.Fill(_renderers, _view);

        // The counter belongs to this thread, so tests running on others do not disturb it.
        // Nothing but Fill may come between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _queue.Fill(_renderers, _view);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that no shape was culled, so the zero above was measured on a full queue of 200
        // opaque and 100 see-through draws.
        Assert.Equal(300, _queue.Opaque.Count + _queue.SeeThroughCount);
    }

    /// <summary>
    /// The same sphere drops a level at 20, 40 and 80 as it shrinks on screen. A box has no curve
    /// to refine and stays Fine even at 80.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveMesh.Sphere, 1f, 3f, MeshDetail.Fine)]
    [InlineData(PrimitiveMesh.Sphere, 1f, 20f, MeshDetail.Medium)]
    [InlineData(PrimitiveMesh.Sphere, 1f, 40f, MeshDetail.Coarse)]
    [InlineData(PrimitiveMesh.Sphere, 1f, 80f, MeshDetail.Rough)]
    [InlineData(PrimitiveMesh.Capsule, 0.1f, 2f, MeshDetail.Medium)]
    [InlineData(PrimitiveMesh.Capsule, 0.1f, 3f, MeshDetail.Coarse)]
    [InlineData(PrimitiveMesh.Capsule, 0.1f, 8f, MeshDetail.Rough)]
    [InlineData(PrimitiveMesh.Box, 1f, 80f, MeshDetail.Fine)]
    public void Round_shapes_are_built_as_finely_as_their_size_on_screen_asks(PrimitiveMesh mesh, float width, float distance, MeshDetail detail)
    {
        // A thin capsule is as coarse as its width, however long it is.
        var renderer = Add(new Material("Stone", Color.Gray), mesh, distance);
        // The capsule is 8 long but 0.1 wide. Judged by its length it would come out finer than
        // the Medium expected at distance 2.
        renderer.transform.localScale = new Vector3(width, mesh == PrimitiveMesh.Capsule ? 8f : width, width);

        _queue.Fill(_renderers, _view);

        Assert.Equal(detail, Assert.Single(_queue.Opaque).Detail);
    }

    /// <summary>
    /// Callers may still change the returned renderer's transform, as Fill reads it only when it
    /// runs.
    /// </summary>
    private MeshRenderer Add(Material material, PrimitiveMesh mesh, float distance)
    {
        var renderer = new SceneObject("Shape", _world).AddBehaviour<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        renderer.transform.position = new Vector3(0f, 0f, distance);
        _renderers.Add(renderer);
        return renderer;
    }

    /// <summary>
    /// Counts the neighbours that differ and adds one: red, red, blue has one change and so two
    /// runs. The sequence is walked twice and must be repeatable. An empty one would also give 1,
    /// so check the count separately.
    /// </summary>
    private static int Runs<T>(IEnumerable<T> items) =>
        items.Zip(items.Skip(1)).Count(pair => !EqualityComparer<T>.Default.Equals(pair.First, pair.Second)) + 1;
}
