/*
 * Checks two things about a mesh renderer: that its world bounds take in the object's whole
 * transform, and that a copy made from a template has a material list of its own.
 */
namespace Engine.Tests;

public class MeshRendererTests
{
    [Fact]
    public void World_bounds_follow_the_objects_scale_turn_and_place()
    {
        TestWorld.Create();
        var obj = new SceneObject("log");
        var renderer = obj.AddBehaviour<MeshRenderer>();
        renderer.mesh = PrimitiveMesh.Cylinder;
        obj.transform.localScale = new Vector3(1, 3, 1);
        obj.transform.rotation = Rotation.Euler(0, 0, 90);
        obj.transform.position = new Vector3(10, 0, 0);

        var bounds = renderer.bounds;

        TemplateCopyTests.AssertClose(new Vector3(10, 0, 0), bounds.center);
        // The unscaled cylinder is 1 by 2 by 1. Scaling makes it 1 by 6 by 1, and the quarter turn
        // about Z lays the long side along X, giving 6 by 1 by 1.
        TemplateCopyTests.AssertClose(new Vector3(6, 1, 1), bounds.size);
    }

    [Fact]
    public void Swapping_a_material_slot_on_a_copy_leaves_the_template_unchanged()
    {
        var world = TestWorld.Create();
        var skin = new Material("skin", Color.Green);
        var dead = new Material("dead", Color.Gray);
        var template = SceneObject.CreateTemplate("enemy");
        template.AddBehaviour<MeshRenderer>().materials = [skin, skin];

        var copy = world.Instantiate(template).GetBehaviour<MeshRenderer>()!;
        // Writes into the array in place, so the template stays unchanged only if copying gave the
        // renderer a new array.
        copy.materials[1] = dead;

        Assert.Equal([skin, skin], template.GetBehaviour<MeshRenderer>()!.materials);
        Assert.Equal([skin, dead], copy.materials);
    }
}
