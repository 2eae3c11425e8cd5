/*
 * Sets the world's sky, fog and light, places the camera, lays out a ground with four turning
 * shapes and then passes the same world to StartMenu for the screen UI. Shape makes the ground and
 * each of the shapes; scale and spin are added by Build afterwards.
 */
using System.Numerics;
using Engine;

namespace Gatewarden;

/// <summary>The first scene: a lit ground with a few shapes, a caption and a button, until the game's own start scene takes over.</summary>
public static class StartScene
{
    public static void Build(World world)
    {
        var settings = world.renderSettings;
        settings.skyColor = new Color(0.53f, 0.75f, 0.92f);
        settings.fog = true;
        settings.fogMode = FogMode.Linear;
        // Sharing the sky's colour lets objects fade into the sky between 15 and 70 units; with
        // another colour they would stand out against it.
        settings.fogColor = settings.skyColor;
        settings.fogStartDistance = 15f;
        settings.fogEndDistance = 70f;
        settings.ambientLight = new Color(0.35f, 0.35f, 0.4f);
        settings.sunColor = new Color(1f, 0.95f, 0.85f);

        var camera = new SceneObject("Main Camera", world) { tag = Camera.MainCameraTag };
        camera.AddBehaviour<Camera>().fieldOfView = 60f;
        camera.transform.position = new Vector3(0f, 4f, -10f);
        camera.transform.LookAt(new Vector3(0f, 1f, 0f));

        var ground = Shape(world, "Ground", PrimitiveMesh.Plane, new Color(0.36f, 0.55f, 0.28f), Vector3.Zero);
        ground.transform.localScale = new Vector3(80f, 1f, 80f);

        var shapes = new[]
        {
            (PrimitiveMesh.Box, new Color(0.75f, 0.3f, 0.25f)),
            (PrimitiveMesh.Sphere, new Color(0.9f, 0.75f, 0.3f)),
            (PrimitiveMesh.Capsule, new Color(0.3f, 0.5f, 0.85f)),
            (PrimitiveMesh.Cylinder, new Color(0.6f, 0.4f, 0.75f)),
        };
        for (var i = 0; i < shapes.Length; i++)
        {
            var (mesh, colour) = shapes[i];
            // Raises the centre above the ground at y = 0: the shapes stand on it if capsule and
            // cylinder are 2 units tall and box and sphere 1.
            var height = mesh is PrimitiveMesh.Capsule or PrimitiveMesh.Cylinder ? 1f : 0.5f;
            // x runs -4.5, -1.5, 1.5, 4.5, which centres four shapes on the camera's axis; a fifth
            // would need a new start value.
            var shape = Shape(world, mesh.ToString(), mesh, colour, new Vector3(-4.5f + 3f * i, height, 0f));
            shape.AddBehaviour<Spinner>();
        }
        StartMenu.Build(world);
    }

    private static SceneObject Shape(World world, string name, PrimitiveMesh mesh, Color colour, Vector3 position)
    {
        var obj = new SceneObject(name, world);
        obj.transform.position = position;
        var renderer = obj.AddBehaviour<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = new Material(name, colour);
        return obj;
    }
}
