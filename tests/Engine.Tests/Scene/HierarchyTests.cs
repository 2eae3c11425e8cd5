/*
 * Checks the object tree: poses through parents, reparenting, destruction and lookups by tag or
 * behaviour type. The tests start with TestWorld.Create, because the objects made afterwards join
 * the world current on the thread. Most build a small tree, change it and read it back through
 * transforms or lookups, comparing vectors with TemplateCopyTests.AssertClose where rounding is
 * expected and exactly where it is not. Marker and Marker2 are empty behaviours that serve only as
 * types to look for.
 */
using System.Runtime.CompilerServices;

namespace Engine.Tests;

public class HierarchyTests
{
    public sealed class Marker : Behaviour
    {
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_when_asked_and_the_local_values_otherwise()
    {
        TestWorld.Create();
        var parent = new SceneObject("parent");
        parent.transform.position = new Vector3(5, 0, 0);
        parent.transform.rotation = Rotation.Euler(0, 90, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        var kept = new SceneObject("kept");
        kept.transform.position = new Vector3(1, 2, 3);
        kept.transform.rotation = Rotation.Euler(10, 20, 30);
        var moved = new SceneObject("moved");
        moved.transform.position = new Vector3(1, 0, 0);

        // The parent is moved, turned and scaled by 2, so keeping the world pose forces new local
        // values. For the world scale to stay 1, for example, the local scale has to become 0.5.
        kept.transform.SetParent(parent.transform, worldPositionStays: true);
        moved.transform.SetParent(parent.transform, worldPositionStays: false);

        TemplateCopyTests.AssertClose(new Vector3(1, 2, 3), kept.transform.position);
        // Compares by the angle between the rotations, because a quaternion and its negation
        // describe the same rotation and a comparison by component could fail.
        Assert.True(Rotation.Angle(Rotation.Euler(10, 20, 30), kept.transform.rotation) < 0.01f);
        TemplateCopyTests.AssertClose(Vector3.One, kept.transform.lossyScale);
        TemplateCopyTests.AssertClose(new Vector3(1, 0, 0), moved.transform.localPosition);
        // One unit along the parent's right, which faces world -Z after the quarter turn, at scale 2.
        TemplateCopyTests.AssertClose(new Vector3(5, 0, -2), moved.transform.position);
    }

    [Fact]
    public void The_world_pose_read_in_one_go_is_exactly_what_the_position_and_rotation_give()
    {
        TestWorld.Create();
        var grandparent = new SceneObject("grandparent");
        grandparent.transform.position = new Vector3(5, -1, 2);
        grandparent.transform.rotation = Rotation.Euler(15, 80, -5);
        grandparent.transform.localScale = new Vector3(1.5f, 0.5f, 2f);
        var parent = new SceneObject("parent");
        parent.transform.SetParent(grandparent.transform, worldPositionStays: false);
        parent.transform.localPosition = new Vector3(0.3f, 1.7f, -0.4f);
        parent.transform.localRotation = Rotation.Euler(-40, 10, 25);
        var child = new SceneObject("child");
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        child.transform.localPosition = new Vector3(-0.2f, 0.45f, 0.9f);
        child.transform.localRotation = Rotation.Euler(5, -60, 12);

        // Covers a root, a child and a grandchild, so the combined read is checked with no parent,
        // one and two. The comparison has no tolerance: both ways of reading must round alike, and
        // a shortcut that is merely close fails here.
        foreach (var t in new[] { grandparent.transform, parent.transform, child.transform })
        {
            t.GetPositionAndRotation(out var position, out var rotation);
            Assert.Equal(t.position, position);
            Assert.Equal(t.rotation, rotation);
        }
    }

    [Fact]
    public void An_object_cannot_become_its_own_descendant()
    {
        TestWorld.Create();
        var root = new SceneObject("root");
        var child = root.CreateChild("child");

        // The child already hangs under root, so accepting this would close a loop in which
        // walking up the parents has no end.
        Assert.Throws<InvalidOperationException>(() => root.transform.SetParent(child.transform));
    }

    [Fact]
    public void A_destroyed_object_is_never_found_again_in_the_same_frame()
    {
        var world = TestWorld.Create();
        var enemy = new SceneObject("enemy") { tag = "Enemy" };
        var part = enemy.CreateChild("head");
        part.AddBehaviour<Marker>();

        // No frame runs between this and the checks, so the destruction must show at once. The
        // marker sits on the child, which means the lookups have to leave out the whole subtree
        // and not just the destroyed object.
        enemy.Destroy();

        Assert.Null(world.FindByTag("Enemy"));
        Assert.Null(world.FindBehaviour<Marker>());
        Assert.True(part.isDestroyed);
        Assert.DoesNotContain(enemy, world.rootObjects);
    }

    [Fact]
    public void A_destroyed_object_left_referenced_does_not_keep_its_children_and_behaviours_alive()
    {
        var world = TestWorld.Create();
        var enemy = new SceneObject("enemy");
        var (part, marker) = DestroyedParts(enemy);

        // The frame lets go of the destroyed behaviours it was calling.
        world.RunFrame();
        // Only weak references to the parts are left here, so they survive the collection only if
        // the engine or the destroyed enemy still holds them.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // Reading enemy after the collection also keeps it reachable until then. Without this use
        // it could be collected together with its parts, and the test would prove nothing about
        // what a destroyed object holds on to.
        Assert.True(enemy.isDestroyed);
        Assert.False(part.IsAlive);
        Assert.False(marker.IsAlive);
    }

    // Built apart, so that no local of the test keeps the parts.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference part, WeakReference marker) DestroyedParts(SceneObject enemy)
    {
        var part = enemy.CreateChild("head");
        part.transform.position = new Vector3(1, 2, 3);
        var marker = enemy.AddBehaviour<Marker>();
        enemy.Destroy();
        // A destroyed child must still answer with its last world position, even though its parent
        // is gone as well.
        TemplateCopyTests.AssertClose(new Vector3(1, 2, 3), part.transform.position);
        // Weak references let the test ask whether the objects are alive without keeping them so.
        // Returning the objects themselves would defeat the check.
        return (new WeakReference(part), new WeakReference(marker));
    }

    [Fact]
    public void Lookups_in_children_and_parents_skip_inactive_objects_unless_asked()
    {
        TestWorld.Create();
        var root = new SceneObject("root");
        var hidden = root.CreateChild("hidden");
        var deep = hidden.CreateChild("deep");
        var marker = deep.AddBehaviour<Marker>();
        // Only the middle object is switched off. The deep one keeps its own active flag but
        // counts as inactive in the hierarchy, which is why the plain downward lookups miss its
        // marker.
        hidden.SetActive(false);

        Assert.Null(root.GetBehaviourInChildren<Marker>());
        Assert.Same(marker, root.GetBehaviourInChildren<Marker>(includeInactive: true));
        Assert.Empty(root.GetBehavioursInChildren<Marker>());
        Assert.Null(deep.GetBehaviourInParent<HierarchyTests.Marker2>());
        // The upward search begins at the object itself, and it finds the marker there although
        // the object is inactive through its parent.
        Assert.Same(marker, deep.GetBehaviourInParent<Marker>());
        Assert.False(deep.activeInHierarchy);
        Assert.True(deep.activeSelf);
    }

    /// <summary>
    /// Not added to any object here, so a lookup for it has to come back null even where a Marker
    /// is present.
    /// </summary>
    public sealed class Marker2 : Behaviour
    {
    }

    [Fact]
    public void Moving_towards_a_point_stops_exactly_on_it()
    {
        TestWorld.Create();
        var obj = new SceneObject("walker");

        // The target is 5 units away (3, 0, 4), so a step of 2 covers two fifths of the way: (1.2,
        // 0, 1.6).
        obj.transform.position = Mathf.MoveTowards(obj.transform.position, new Vector3(3, 0, 4), 2f);
        TemplateCopyTests.AssertClose(new Vector3(1.2f, 0, 1.6f), obj.transform.position);
        // Only 3 units remain and the step is 10, so it must be cut short at the target. The check
        // is exact, because code that waits for arrival may compare positions for equality.
        obj.transform.position = Mathf.MoveTowards(obj.transform.position, new Vector3(3, 0, 4), 10f);
        Assert.Equal(new Vector3(3, 0, 4), obj.transform.position);
    }
}
