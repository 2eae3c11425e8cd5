/*
 * Checks the raycasts and sphere overlaps of Engine.Physics: layer masks, ray length, triggers,
 * filters, disabled or moved colliders, child colliders of a body and MeshCollider shapes. The
 * tests place colliders, run a frame so that the physics world takes them in, then query and
 * compare the hits with distances worked out from the collider sizes. TwoWalls supplies the common
 * scene for the mask and filter cases.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class PhysicsQueryTests
{
    private const int NearLayer = 3;
    private const int FarLayer = 5;

    /// <summary>Two walls on the ray: the near one at z 5 on layer 3, the far one at z 10 on layer 5.</summary>
    private static (PhysicsScene scene, BoxCollider near, BoxCollider far) TwoWalls()
    {
        var scene = new PhysicsScene();
        var near = scene.Box("near", new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 1f), NearLayer);
        var far = scene.Box("far", new Vector3(0f, 0f, 10f), new Vector3(2f, 2f, 1f), FarLayer);
        return (scene, near, far);
    }

    /// <summary>
    /// The walls are 1 thick, so their front faces are at 4.5 and 9.5. A length of 9 ends before
    /// the far face and 4 before the near one, and the mask 1 &lt;&lt; 7 covers neither layer, so
    /// these three expect no hit.
    /// </summary>
    [Theory]
    [InlineData(Engine.Physics.AllLayers, 100f, "near", 4.5f)]
    [InlineData(1 << FarLayer, 100f, "far", 9.5f)]
    [InlineData(1 << NearLayer, 100f, "near", 4.5f)]
    [InlineData(1 << FarLayer, 9f, null, 0f)]
    [InlineData(Engine.Physics.AllLayers, 4f, null, 0f)]
    [InlineData(1 << 7, 100f, null, 0f)]
    public void A_ray_finds_the_nearest_collider_on_the_masked_layers_within_its_length(int mask, float maxDistance, string? expected, float distance)
    {
        var (scene, _, _) = TwoWalls();
        scene.Run(1);

        var found = Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, maxDistance, mask);

        Assert.Equal(expected is not null, found);
        if (expected is null) return;
        Assert.Equal(expected, hit.collider.sceneObject.name);
        Assert.Equal(distance, hit.distance, 3);
        Assert.Equal(new Vector3(0f, 0f, distance), hit.point);
        Assert.True(Vector3.Dot(hit.normal, -Vector3.UnitZ) > 0.999f, $"normal {hit.normal}");
    }

    [Fact]
    public void A_ray_ignores_a_collider_it_starts_inside_and_any_disabled_collider()
    {
        var (scene, near, _) = TwoWalls();
        scene.Run(1);

        // z 5 is the centre of the near wall, which spans 4.5 to 5.5, so the ray starts inside it
        // and goes on to the far one.
        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 0f, 5f), Vector3.UnitZ, out var fromInside));
        Assert.Equal("far", fromInside.collider.sceneObject.name);

        // No frame is run after this, so the next ray must already see the change.
        near.enabled = false;
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var past));
        Assert.Equal("far", past.collider.sceneObject.name);
    }

    [Theory]
    [InlineData(QueryTriggerInteraction.Collide, false, "near")]
    [InlineData(QueryTriggerInteraction.Ignore, false, "far")]
    [InlineData(QueryTriggerInteraction.Collide, true, "far")]
    public void A_ray_may_pass_through_triggers_and_the_colliders_its_filter_turns_down(QueryTriggerInteraction triggers, bool turnDownTheNear, string expected)
    {
        var (scene, near, _) = TwoWalls();
        // Only one reason to pass the near wall is active at a time: it is a trigger when the
        // filter accepts everything, and solid when the filter turns it down.
        near.isTrigger = !turnDownTheNear;
        scene.Run(1);
        Predicate<Collider> accept = collider => !turnDownTheNear || collider != near;

        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, Engine.Physics.AllLayers, triggers, accept));
        Assert.Equal(expected, hit.collider.sceneObject.name);
        // The filter was the query's alone: the next ray meets the near wall again.
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var plain));
        // In the first two cases the near wall is a trigger, so a ray without a trigger setting is
        // also shown to meet triggers.
        Assert.Equal("near", plain.collider.sceneObject.name);
    }

    [Theory]
    [InlineData(false, 10f, true)]
    [InlineData(false, 10f, false)]
    [InlineData(false, 0f, true)]
    [InlineData(true, 10f, true)]
    [InlineData(true, 0.5f, true)]
    [InlineData(true, 0.5f, false)]
    [InlineData(true, 0f, true)]
    public void A_collider_without_a_body_is_found_where_its_object_moved_and_turned_to(bool trigger, float shift, bool turn)
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("wall", new Vector3(0f, 0f, 5f), new Vector3(4f, 1f, 1f));
        wall.isTrigger = trigger;
        scene.Run(1);

        var place = new Vector3(shift, 0f, 5f);
        wall.transform.position = place;
        if (turn) wall.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        scene.Run(1);

        // Turned, the wall runs along z and reaches 2 past its centre; straight, only half a unit.
        var across = place.Z + (turn ? 1.8f : 0.4f);
        Assert.True(Engine.Physics.Raycast(new Vector3(place.X - 5f, 0f, across), Vector3.UnitX, out var hit));
        // The ray starts 5 before the centre along x and stops at the wall's side: 5 - 0.5 = 4.5
        // when turned, 5 - 2 = 3 when straight.
        Assert.Equal(turn ? 4.5f : 3f, hit.distance, 3);
        // This ray passes just beyond the wall's edge, at 2.2 against a half-length of 2 or at 0.6
        // against 0.5, and must miss.
        Assert.False(Engine.Physics.Raycast(new Vector3(place.X - 5f, 0f, place.Z + (turn ? 2.2f : 0.6f)), Vector3.UnitX, out _));
    }

    [Fact]
    public void A_ray_hits_a_collider_on_a_child_of_a_body_and_reports_that_body()
    {
        var scene = new PhysicsScene();
        var body = scene.Body("enemy", new Vector3(0f, 0f, 8f));
        body.isKinematic = true;
        var head = body.sceneObject.CreateChild("head");
        head.transform.localPosition = new Vector3(0f, 1.5f, 0f);
        head.AddBehaviour<SphereCollider>().radius = 0.25f;
        scene.Run(1);

        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 1.5f, 0f), Vector3.UnitZ, out var hit));
        Assert.Equal("head", hit.collider.sceneObject.name);
        Assert.Same(body, hit.rigidbody);
        // The head's centre is at z 8 and its radius 0.25, giving 8 - 0.25 = 7.75. The ray at
        // height 0 below misses, as the body has no collider besides the head.
        Assert.Equal(7.75f, hit.distance, 2);
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
    }

    [Theory]
    [InlineData(Engine.Physics.AllLayers, 20f, new[] { "far", "near" })]
    [InlineData(1 << NearLayer, 20f, new[] { "near" })]
    [InlineData(1 << FarLayer, 20f, new[] { "far" })]
    [InlineData(Engine.Physics.AllLayers, 5f, new[] { "near" })]
    [InlineData(Engine.Physics.AllLayers, 4f, new string[0])]
    public void A_sphere_finds_the_colliders_it_overlaps_on_the_masked_layers(int mask, float radius, string[] expected)
    {
        var (scene, _, _) = TwoWalls();
        scene.Run(1);
        var results = new List<Collider>();

        // From z -0.4 the near face is 4.9 away and the far one 9.9: radius 20 reaches both, 5
        // only the near wall and 4 neither.
        var count = Engine.Physics.OverlapSphere(new Vector3(0f, 0f, -0.4f), radius, results, mask);

        Assert.Equal(expected.Length, count);
        // The names are sorted, so the order in which the overlap lists colliders doesn't matter.
        Assert.Equal(expected, results.Select(c => c.sceneObject.name).Order());
    }

    [Fact]
    public void A_sphere_overlap_is_exact_not_a_box_test()
    {
        var scene = new PhysicsScene();
        scene.Box("corner", new Vector3(2f, 2f, 0f), Vector3.One);
        scene.Run(1);
        var results = new List<Collider>();

        // The nearest corner of the box is 1.5 * sqrt(2) = 2.12 away: inside the sphere's bounding box, outside the sphere.
        Assert.Equal(0, Engine.Physics.OverlapSphere(Vector3.Zero, 2f, results));
        Assert.Equal(1, Engine.Physics.OverlapSphere(Vector3.Zero, 2.2f, results));
    }

    [Fact]
    public void A_mesh_stand_in_is_the_hull_of_its_vertices()
    {
        var scene = new PhysicsScene();
        var obj = new SceneObject("wedge", scene.world);
        obj.transform.position = new Vector3(0f, 0f, 5f);
        // Six points of a wedge whose slope climbs from height 0 at z -1 to height 2 at z 1,
        // relative to the object.
        obj.AddBehaviour<MeshCollider>().vertices =
        [
            new(-1f, 0f, -1f), new(1f, 0f, -1f), new(-1f, 0f, 1f), new(1f, 0f, 1f), new(-1f, 2f, 1f), new(1f, 2f, 1f),
        ];
        scene.Run(1);

        // A ray at height 1 meets the slope halfway up, at z 5: the box of the bounds would stop it at z 4.
        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var hit));
        Assert.Equal(5f, hit.point.Z, 2);
    }

    [Fact]
    public void A_mesh_stand_in_without_vertices_is_the_box_of_its_renderer_bounds()
    {
        var scene = new PhysicsScene();
        var obj = new SceneObject("shield", scene.world);
        obj.transform.position = new Vector3(0f, 0f, 5f);
        obj.AddBehaviour<MeshRenderer>().localBounds = new Bounds(new Vector3(0f, 0f, 0.5f), new Vector3(1f, 1f, 0.2f));
        obj.AddBehaviour<MeshCollider>();
        scene.Run(1);

        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        // The bounds start at 0.5 - 0.1 = 0.4 from the object, so the front face is at 5 + 0.4 =
        // 5.4.
        Assert.Equal(5.4f, hit.point.Z, 3);
    }
}
