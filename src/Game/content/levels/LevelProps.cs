using System.Numerics;
using Engine;
using Main.ExplosionsModule;
using Main.LevelModule;

namespace Content;

/// <summary>The things a level is furnished with: spawn points, explosive barrels, a watchtower that can collapse, trees.</summary>
public static class LevelProps
{
    private static readonly Material Barrel = Primitives.Paint("TntBarrel", 0.75f, 0.12f, 0.08f);
    private static readonly Material Band = Primitives.Paint("TntBand", 0.2f, 0.2f, 0.2f);
    private static readonly Material Timber = Primitives.Paint("Timber", 0.5f, 0.36f, 0.2f);
    private static readonly Material Crate = Primitives.Paint("Crate", 0.62f, 0.46f, 0.26f);
    private static readonly Material Bark = Primitives.Paint("Bark", 0.36f, 0.25f, 0.15f);
    private static readonly Material Leaves = Primitives.Paint("Leaves", 0.2f, 0.45f, 0.2f);

    /// <summary>A spawn point facing the gate.</summary>
    public static Spawn_point_view SpawnPoint(SceneObject parent, int number, Vector3 position)
    {
        var point = Primitives.Marker(parent, "SpawnPoint" + number, position);
        point.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        return point.AddBehaviour<Spawn_point_view>();
    }

    public static void ExplosiveBarrel(SceneObject parent, Vector3 position)
    {
        var barrel = Primitives.Marker(parent, "TNT", position);
        var collider = barrel.AddBehaviour<BoxCollider>();
        collider.size = new Vector3(0.8f, 1.1f, 0.8f);
        collider.center = new Vector3(0f, 0.55f, 0f);
        Shapes.Add(barrel, "Look", PrimitiveMesh.Cylinder, Barrel, new Vector3(0f, 0.55f, 0f), new Vector3(0.8f, 0.55f, 0.8f));
        Shapes.Add(barrel, "Band", PrimitiveMesh.Cylinder, Band, new Vector3(0f, 0.75f, 0f), new Vector3(0.84f, 0.05f, 0.84f));
        barrel.AddBehaviour<TNT_view>();
    }

    /// <summary>Four posts carrying a platform with crates on it.</summary>
    public static void Watchtower(SceneObject parent, Vector3 position)
    {
        var tower = Primitives.Marker(parent, "Watchtower", position);
        var view = tower.AddBehaviour<Collapsing_object_view>();
        const float height = 3f;
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            Loose(Primitives.SolidBox(tower, "Post", new Vector3(x, height / 2f, z), new Vector3(0.3f, height, 0.3f), Timber), 20f);

        // Unscaled, so the crates on it keep their own size.
        var platform = Loose(Primitives.Marker(tower, "HeadPlatform", new Vector3(0f, height + 0.15f, 0f)), 40f);
        var floorSize = new Vector3(2.6f, 0.3f, 2.6f);
        platform.AddBehaviour<BoxCollider>().size = floorSize;
        Shapes.Add(platform, "Look", PrimitiveMesh.Box, Timber, Vector3.Zero, floorSize);
        Loose(Primitives.SolidBox(platform, "Crate", new Vector3(-0.4f, 0.5f, 0.2f), new Vector3(0.7f), Crate), 10f);
        Loose(Primitives.SolidBox(platform, "Crate", new Vector3(0.5f, 0.45f, -0.3f), new Vector3(0.6f), Crate), 8f);
        view.Head_platform = platform.transform;
    }

    public static void Tree(SceneObject parent, Vector3 position)
    {
        var tree = Primitives.Marker(parent, "Tree", position);
        Shapes.Add(tree, "Trunk", PrimitiveMesh.Cylinder, Bark, new Vector3(0f, 1.5f, 0f), new Vector3(0.5f, 1.5f, 0.5f));
        Shapes.Add(tree, "Crown", PrimitiveMesh.Sphere, Leaves, new Vector3(0f, 4f, 0f), new Vector3(3f));
    }

    private static SceneObject Loose(SceneObject part, float mass)
    {
        part.AddBehaviour<Rigidbody>().mass = mass;
        return part;
    }
}
