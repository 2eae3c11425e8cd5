/*
 * Sets off small blasts against a watchtower in a fresh explosion scene and checks which rigid
 * bodies are let go. Kinematic means a part is still held; non-kinematic means physics has it.
 * Each test reads the parts from the collapsing view, fires blasts, runs frames so that they take
 * effect, and then compares body state, parent and position.
 */
using System.Numerics;
using Engine;
using Game.Tests.CoreModule.Support;
using Main.ExplosionsModule;
using static Game.Tests.ExplosionsModule.ExplosionTestScene;

namespace Game.Tests.ExplosionsModule;

/// <summary>The watchtower: its parts are freed one by one by the blasts that reach them, and its head falls once half its support is gone.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class WatchtowerTests
{
    private static readonly Vector3 Tower = new(0f, Ground, 30f);

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Knocking_out_supports_drops_the_head_and_all_it_carries_once_half_are_gone(int knockedOut, bool falls)
    {
        // Four supports carry 0.25 each: one gone leaves 0.75 and the head stays, two gone leave
        // 0.5 and it falls.
        using var scene = new ExplosionTestScene(watchtower: Tower);
        var view = scene.watchtower.collapsing_view.value;
        var head = view.Head_platform!;
        // Collected before any blast, because a falling head lets its load go and a later search
        // through its children would miss it.
        var carried = head.sceneObject.GetBehavioursInChildren<Rigidbody>().Where(body => body.transform != head).ToList();
        var headHeight = head.position.Y;
        Assert.Equal(4, view._all_opora.Count);
        Assert.All(view._all_opora, support => Assert.Equal(0.25f, support.Kstable));
        Assert.Equal(2, carried.Count);

        foreach (var support in view._all_opora.Take(knockedOut))
        {
            KnockOut(scene, support.transform);
            scene.RunFrames();
        }
        scene.RunFrames(60);

        Assert.Equal(falls, !head.sceneObject.GetBehaviour<Rigidbody>()!.isKinematic);
        // The comparison binds tighter than the equality, so this reads as falls == (height
        // dropped by more than 1).
        Assert.True(falls == head.position.Y < headHeight - 1f, $"{head.position.Y} from {headHeight}");
        Assert.All(carried, body => Assert.Equal(falls, !body.isKinematic && body.transform.parent != head));
    }

    [Fact]
    public void A_blast_that_misses_the_tower_pivot_still_frees_and_pushes_the_parts_it_reaches()
    {
        using var scene = new ExplosionTestScene(watchtower: Tower);
        var structure = scene.watchtower;
        var view = structure.collapsing_view.value;
        var crate = view.Head_platform!.GetChild(1);
        var post = view._all_opora[0].transform;

        // The blast centre is 0.9 from the crate with radius 1. A crate more than 1.9 from the
        // pivot therefore puts the centre more than 1 from it, out of the blast's reach.
        scene.Blast(crate.position + new Vector3(0f, 0.9f, 0f), 1f);
        KnockOut(scene, post);
        scene.RunFrames();

        Assert.True(Vector3.Distance(Tower, crate.position) > 1f + 0.9f);
        Assert.Same(structure.transform.value, crate.parent);
        Assert.False(crate.sceneObject.GetBehaviour<Rigidbody>()!.isKinematic);
        Assert.False(post.sceneObject.GetBehaviour<Rigidbody>()!.isKinematic);
        // Three held supports still add up to 0.75, so the head must stay held too.
        Assert.Equal(3, view._all_opora.Count(support => support.GetBehaviour<Rigidbody>()!.isKinematic));
        Assert.True(view.Head_platform.sceneObject.GetBehaviour<Rigidbody>()!.isKinematic);
    }

    [Fact]
    public void A_reset_holds_the_parts_still_again_where_they_stood()
    {
        using var scene = new ExplosionTestScene(watchtower: Tower);
        var view = scene.watchtower.collapsing_view.value;
        var post = view._all_opora[0].transform;
        var stood = post.position;
        KnockOut(scene, post);
        scene.RunFrames(30);
        // Proves that the post really moved, so the reset has something to undo.
        Assert.True(Vector3.Distance(post.position, stood) > 0.3f);

        view.ResetState();
        // Running on after the reset shows that the post stays put and is not still carried by its
        // old speed.
        scene.RunFrames(30);

        Assert.True(Vector3.Distance(post.position, stood) < 1e-3f, $"{post.position} vs {stood}");
        Assert.True(post.sceneObject.GetBehaviour<Rigidbody>()!.isKinematic);
    }

    // A small blast just inside the post: it reaches only this post and throws it out from under the platform.
    private static void KnockOut(ExplosionTestScene scene, Transform post)
    {
        // Flattened so that the push is level. The post must stand away from the pivot
        // horizontally, since a zero vector cannot be normalized.
        var outward = post.position - Tower;
        outward.Y = 0f;
        scene.Blast(post.position - Vector3.Normalize(outward) * 0.6f, 0.9f, force: 20000f);
    }
}
