/*
 * Checks what instantiating a template copies, shares or leaves out. Launcher carries one field of
 * each kind that needs its own treatment: plain values, references inside and outside the tree,
 * collections and an event. The tests fill a template, call Instantiate, then compare the copy
 * with the template or change one and look at the other. AssertClose at the end also serves the
 * hierarchy tests.
 */
namespace Engine.Tests;

public class TemplateCopyTests
{
    public sealed class Launcher : Behaviour
    {
        public float power = 3f;
        public SceneObject? muzzle;
        public Transform? outsideTarget;
        public Launcher? partner;
        public SceneObject[] parts = [];
        public List<Transform> points = new();
        public float[] curve = [];
        /// <summary>
        /// Being readonly does not exempt it: a copy must still end up with its own dictionary
        /// holding the template's entries.
        /// </summary>
        public readonly Dictionary<string, int> hits = new();
        public Stack<int> history = new();
        /// <summary>
        /// Subscribers belong to the template and must not carry over, or firing a copy would run
        /// handlers registered on the template.
        /// </summary>
        public event Action? fired;
        public int wakes;

        public void Fire() => fired?.Invoke();
        protected internal override void Awake() => wakes++;
    }

    [Fact]
    public void A_copy_is_a_deep_copy_whose_references_into_the_tree_point_at_the_copies()
    {
        var world = TestWorld.Create();
        var outside = new SceneObject("target");
        var template = SceneObject.CreateTemplate("bow");
        var muzzle = template.CreateChild("muzzle");
        var string_ = template.CreateChild("string");
        var launcher = template.AddBehaviour<Launcher>();
        launcher.power = 7f;
        launcher.muzzle = muzzle;
        launcher.outsideTarget = outside.transform;
        // The partner sits on a child object, so the reference crosses from one object of the tree
        // to another and has to be redirected to the copied child.
        launcher.partner = string_.AddBehaviour<Launcher>();
        launcher.parts = [muzzle, string_];
        launcher.points = [muzzle.transform];
        launcher.curve = [1f, 2f];

        // Passing a behaviour copies its whole object tree and returns the matching behaviour on
        // the copy.
        var copy = world.Instantiate(launcher);

        Assert.NotSame(launcher, copy);
        Assert.Equal("bow", copy.name);
        Assert.Equal(7f, copy.power);
        // Children keep their order, so index 0 is the copied muzzle and index 1 the copied
        // string.
        Assert.Same(copy.transform.GetChild(0).sceneObject, copy.muzzle);
        Assert.Equal("muzzle", copy.muzzle!.name);
        // The target lies outside the copied tree, so the copy must share it and not duplicate it.
        Assert.Same(outside.transform, copy.outsideTarget);
        Assert.Same(copy.transform.GetChild(1).sceneObject.GetBehaviour<Launcher>(), copy.partner);
        Assert.Equal([copy.muzzle, copy.transform.GetChild(1).sceneObject], copy.parts);
        Assert.NotSame(launcher.parts, copy.parts);
        Assert.Equal([copy.muzzle.transform], copy.points);
        // Writing to the copy and reading the template shows that the arrays are separate, which
        // equal contents alone would not.
        copy.curve[0] = 9f;
        Assert.Equal(1f, launcher.curve[0]);
    }

    [Fact]
    public void Collections_of_a_copy_are_its_own_with_the_same_contents_in_the_same_order()
    {
        var world = TestWorld.Create();
        var template = SceneObject.CreateTemplate("enemy");
        var launcher = template.AddBehaviour<Launcher>();
        launcher.hits["head"] = 2;
        launcher.history.Push(1);
        launcher.history.Push(2);

        var copy = world.Instantiate(launcher);
        copy.hits["body"] = 1;
        copy.history.Push(3);

        Assert.Equal(["head"], launcher.hits.Keys);
        Assert.Equal(2, copy.hits["head"]);
        // A stack lists its newest item first, so pushing 1 then 2 reads as 2, 1. Copying by
        // pushing in that listed order would turn the stack upside down, and the order checks
        // catch it.
        Assert.Equal([2, 1], launcher.history);
        Assert.Equal([3, 2, 1], copy.history);
    }

    [Fact]
    public void A_template_never_wakes_and_its_copy_wakes_once_without_the_templates_subscribers()
    {
        var world = TestWorld.Create();
        var template = SceneObject.CreateTemplate("enemy");
        var launcher = template.AddBehaviour<Launcher>();
        var templateFired = 0;
        launcher.fired += () => templateFired++;

        var copy = world.Instantiate(launcher);
        // With no subscribers on the copy this does nothing; a handler carried over would raise
        // the template's count.
        copy.Fire();
        world.RunFrame();

        Assert.Equal(0, launcher.wakes);
        Assert.Equal(1, copy.wakes);
        Assert.Equal(0, templateFired);
        Assert.DoesNotContain(launcher, world.FindBehaviours<Launcher>());
    }

    [Fact]
    public void An_inactive_template_gives_an_inactive_copy_that_wakes_on_activation()
    {
        var world = TestWorld.Create();
        var template = new SceneObject("setup");
        // Switched off before the behaviour is added, so Awake has not run on the original or,
        // later, on its copy.
        template.SetActive(false);
        template.AddBehaviour<Launcher>();

        var copy = world.Instantiate(template);
        var launcher = copy.GetBehaviour<Launcher>()!;
        Assert.False(copy.activeSelf);
        Assert.Equal(0, launcher.wakes);

        // Activation wakes the behaviour at once; no frame runs before the count is read.
        copy.SetActive(true);
        Assert.Equal(1, launcher.wakes);
    }

    [Fact]
    public void Local_placement_keeps_the_templates_local_values_under_the_new_parent()
    {
        var world = TestWorld.Create();
        var parent = new SceneObject("parent");
        parent.transform.position = new Vector3(10, 0, 0);
        var template = SceneObject.CreateTemplate("marker");
        template.transform.localPosition = new Vector3(1, 2, 3);

        // Without a position the local values are kept, so (1, 2, 3) under a parent at x = 10
        // lands at (11, 2, 3).
        var local = world.Instantiate(template, parent.transform);
        // A given position is in world space even with a parent, so the local position becomes (0,
        // 5, 0) minus (10, 0, 0).
        var placed = world.Instantiate(template, new Vector3(0, 5, 0), Quaternion.Identity, parent.transform);

        Assert.Same(parent.transform, local.transform.parent);
        AssertClose(new Vector3(11, 2, 3), local.transform.position);
        AssertClose(new Vector3(0, 5, 0), placed.transform.position);
        AssertClose(new Vector3(-10, 5, 0), placed.transform.localPosition);
    }

    internal static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected}, got {actual}");
}
