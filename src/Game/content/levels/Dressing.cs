using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// The cheap props a level is dressed with, each a few boxes standing on the ground: they show and cast a contact
/// shadow but never collide. Flat markings (paths, patches) lie just above the ground so they do not flicker through it.
/// </summary>
public static class Dressing
{
    private const float MarkingLift = 0.02f;
    private const float MarkingThickness = 0.02f;

    /// <summary>A point on the ground.</summary>
    public static Vector3 At(float x, float z) => new(x, LevelFrame.Ground, z);

    /// <summary>A flat strip of <paramref name="width"/> lying on the ground from one point to another.</summary>
    public static void Path(SceneObject parent, Vector3 from, Vector3 to, float width, Material surface)
    {
        var along = to - from;
        Shapes.Add(parent, "Path", PrimitiveMesh.Box, surface, Marking((from + to) / 2f),
            new Vector3(width, MarkingThickness, along.Length()), Facing(along));
    }

    /// <summary>A flat patch (snow, sand, moss) lying on the ground.</summary>
    public static void Patch(SceneObject parent, Vector3 centre, float width, float length, float yaw, Material surface) =>
        Shapes.Add(parent, "Patch", PrimitiveMesh.Box, surface, Marking(centre), new Vector3(width, MarkingThickness, length), Rotation.Euler(0f, yaw, 0f));

    /// <summary>A boulder: a tilted block half sunk into the ground.</summary>
    public static void Rock(SceneObject parent, Vector3 position, Vector3 size, float yaw, Material stone)
    {
        var rock = Standing(parent, "Rock", position, MathF.Max(size.X, size.Z) * 0.6f);
        Shapes.Add(rock, "Look", PrimitiveMesh.Box, stone, new Vector3(0f, size.Y * 0.35f, 0f), size, Rotation.Euler(8f, yaw, 12f));
    }

    /// <summary>A tuft of grass: two crossed blades.</summary>
    public static void Tuft(SceneObject parent, Vector3 position, float yaw, Material grass)
    {
        var tuft = Primitives.Marker(parent, "Tuft", position);
        var blade = new Vector3(0.45f, 0.45f, 0.03f);
        Shapes.Add(tuft, "Blade", PrimitiveMesh.Box, grass, new Vector3(0f, 0.2f, 0f), blade, Rotation.Euler(15f, yaw, 0f));
        Shapes.Add(tuft, "Blade", PrimitiveMesh.Box, grass, new Vector3(0f, 0.2f, 0f), blade, Rotation.Euler(-15f, yaw + 90f, 0f));
    }

    /// <summary>A fence of posts every few metres carrying two rails, from one point to another.</summary>
    public static void Fence(SceneObject parent, Vector3 from, Vector3 to, Material wood)
    {
        const float postSpacing = 4f;
        const float height = 1.1f;
        var fence = Primitives.Marker(parent, "Fence", from);
        var along = to - from;
        var length = along.Length();
        var posts = (int)MathF.Ceiling(length / postSpacing);
        for (var i = 0; i <= posts; i++)
            Shapes.Add(fence, "Post", PrimitiveMesh.Box, wood, along * ((float)i / posts) + new Vector3(0f, height / 2f, 0f), new Vector3(0.16f, height, 0.16f));
        foreach (var railHeight in new[] { 0.45f, 0.9f })
            Shapes.Add(fence, "Rail", PrimitiveMesh.Box, wood, along / 2f + new Vector3(0f, railHeight, 0f), new Vector3(0.08f, 0.12f, length), Facing(along));
        var shadow = Shadowed(Primitives.Marker(fence, "Shadow", along / 2f), 0.8f);
        shadow.radius = MathF.Min(length / 2f, 2f);
    }

    /// <summary>A block of wall, a ruin or part of a stronghold far off.</summary>
    public static void Wall(SceneObject parent, Vector3 position, Vector3 size, float yaw, Material stone)
    {
        var wall = Standing(parent, "Wall", position, MathF.Min(MathF.Max(size.X, size.Z) * 0.5f, 3f));
        Shapes.Add(wall, "Look", PrimitiveMesh.Box, stone, new Vector3(0f, size.Y / 2f, 0f), size, Rotation.Euler(0f, yaw, 0f));
    }

    /// <summary>A stone lantern: foot, post, a glowing light box and its roof.</summary>
    public static void Lantern(SceneObject parent, Vector3 position, Material stone, Material light)
    {
        var lantern = Standing(parent, "Lantern", position, 0.5f);
        Shapes.Add(lantern, "Foot", PrimitiveMesh.Box, stone, new Vector3(0f, 0.15f, 0f), new Vector3(0.6f, 0.3f, 0.6f));
        Shapes.Add(lantern, "Post", PrimitiveMesh.Box, stone, new Vector3(0f, 0.7f, 0f), new Vector3(0.22f, 0.8f, 0.22f));
        Shapes.Add(lantern, "Light", PrimitiveMesh.Box, light, new Vector3(0f, 1.3f, 0f), new Vector3(0.42f, 0.4f, 0.42f));
        Shapes.Add(lantern, "Roof", PrimitiveMesh.Box, stone, new Vector3(0f, 1.58f, 0f), new Vector3(0.8f, 0.16f, 0.8f), Rotation.Euler(0f, 45f, 0f));
    }

    /// <summary>A banner hanging from a crossbar on a pole.</summary>
    public static void Banner(SceneObject parent, Vector3 position, Material pole, Material cloth)
    {
        var banner = Standing(parent, "Banner", position, 0.5f);
        Shapes.Add(banner, "Pole", PrimitiveMesh.Box, pole, new Vector3(0f, 2f, 0f), new Vector3(0.14f, 4f, 0.14f));
        Shapes.Add(banner, "Bar", PrimitiveMesh.Box, pole, new Vector3(0f, 3.85f, 0f), new Vector3(1.2f, 0.1f, 0.1f));
        Shapes.Add(banner, "Cloth", PrimitiveMesh.Box, cloth, new Vector3(0f, 2.9f, 0.02f), new Vector3(1f, 1.8f, 0.04f));
    }

    /// <summary>A gateway of two posts under two crossbeams, the upper one wider.</summary>
    public static void Gateway(SceneObject parent, Vector3 position, float width, Material paint)
    {
        const float height = 5f;
        var gateway = Standing(parent, "Gateway", position, width * 0.5f);
        foreach (var side in new[] { -1f, 1f })
            Shapes.Add(gateway, "Post", PrimitiveMesh.Box, paint, new Vector3(side * width / 2f, height / 2f, 0f), new Vector3(0.4f, height, 0.4f));
        Shapes.Add(gateway, "Tie", PrimitiveMesh.Box, paint, new Vector3(0f, height - 1f, 0f), new Vector3(width + 0.6f, 0.3f, 0.3f));
        Shapes.Add(gateway, "Lintel", PrimitiveMesh.Box, paint, new Vector3(0f, height + 0.2f, 0f), new Vector3(width + 2f, 0.4f, 0.5f));
    }

    /// <summary>A contact shadow under <paramref name="marker"/>, darkest while it stands where it was placed.</summary>
    public static ContactShadow Shadowed(SceneObject marker, float radius)
    {
        var shadow = marker.AddBehaviour<ContactShadow>();
        shadow.radius = radius;
        shadow.groundHeight = LevelFrame.Ground;
        shadow.restHeight = marker.transform.position.Y - LevelFrame.Ground;
        return shadow;
    }

    private static SceneObject Standing(SceneObject parent, string name, Vector3 position, float shadowRadius)
    {
        var prop = Primitives.Marker(parent, name, position);
        Shadowed(prop, shadowRadius);
        return prop;
    }

    private static Vector3 Marking(Vector3 centre) => new(centre.X, LevelFrame.Ground + MarkingLift - MarkingThickness / 2f, centre.Z);

    // Turns a shape's length (its z) to lie along a direction on the ground.
    private static Quaternion Facing(Vector3 along) => Rotation.Euler(0f, MathF.Atan2(along.X, along.Z) * Mathf.Rad2Deg, 0f);
}
