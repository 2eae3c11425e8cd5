/*
 * Builds the furniture of a level under a parent the caller passes in. Each public method makes a
 * marker at the given position and hangs painted shapes, colliders and behaviours on it, so the
 * sizes and offsets inside are in that marker's local space, with y = 0 at its foot. Parts that
 * physics is to move go through Loose, which gives them a mass, or through Held, which also
 * freezes them. Only SpawnPoint hands back what it made; the other public methods leave their
 * result in the hierarchy.
 */
using System.Numerics;
using Engine;
using Main.ExplosionsModule;
using Main.LevelModule;

namespace Content;

/// <summary>The things a level is furnished with: spawn points, explosive barrels, a watchtower that can collapse, trees.</summary>
public static class LevelProps
{
    /// <summary>How hard a bursting barrel throws its pieces.</summary>
    public const float DebrisForce = 240f;

    /// <summary>
    /// These materials are painted once, when the class is first used, and passed to each prop
    /// built after that. Some serve two parts: the barrel's paint is also that of its staves, and
    /// the band's that of its lids, so the pieces match the whole.
    /// </summary>
    private static readonly Material Barrel = Primitives.Paint("TntBarrel", 0.75f, 0.12f, 0.08f);
    private static readonly Material Band = Primitives.Paint("TntBand", 0.2f, 0.2f, 0.2f);
    private static readonly Material Timber = Primitives.Paint("Timber", 0.5f, 0.36f, 0.2f);
    private static readonly Material Crate = Primitives.Paint("Crate", 0.62f, 0.46f, 0.26f);
    private static readonly Material Bark = Primitives.Paint("Bark", 0.36f, 0.25f, 0.15f);
    private static readonly Material Leaves = Primitives.Paint("Leaves", 0.2f, 0.45f, 0.2f);
    private static readonly Material DarkLeaves = Primitives.Paint("DarkLeaves", 0.16f, 0.34f, 0.16f);
    private static readonly Material Stalk = Primitives.Paint("BambooStalk", 0.55f, 0.66f, 0.3f);
    private static readonly Material BambooLeaves = Primitives.Paint("BambooLeaves", 0.26f, 0.46f, 0.2f);
    private static readonly Material Needles = Primitives.Paint("Needles", 0.13f, 0.3f, 0.22f);

    /// <summary>A spawn point facing the gate.</summary>
    public static Spawn_point_view SpawnPoint(SceneObject parent, int number, Vector3 position)
    {
        var point = Primitives.Marker(parent, "SpawnPoint" + number, position);
        point.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        return point.AddBehaviour<Spawn_point_view>();
    }

    /// <summary>A barrel that bursts into staves and lids when it goes off.</summary>
    public static void ExplosiveBarrel(SceneObject parent, Vector3 position)
    {
        var barrel = Primitives.Marker(parent, "TNT", position);
        var collider = barrel.AddBehaviour<BoxCollider>();
        // Centred at half its height, the box stands on the ground and reaches from 0 to 1.1. The
        // cylinder's Y scale is a half-height, so 0.55 there fills the same 1.1; change one and
        // the other must follow.
        collider.size = new Vector3(0.8f, 1.1f, 0.8f);
        collider.center = new Vector3(0f, 0.55f, 0f);
        Shapes.Add(barrel, "Look", PrimitiveMesh.Cylinder, Barrel, new Vector3(0f, 0.55f, 0f), new Vector3(0.8f, 0.55f, 0.8f));
        Shapes.Add(barrel, "Band", PrimitiveMesh.Cylinder, Band, new Vector3(0f, 0.75f, 0f), new Vector3(0.84f, 0.05f, 0.84f));
        Dressing.Shadowed(barrel, 0.55f);
        var view = barrel.AddBehaviour<TNT_view>();
        // The pieces are built along with the barrel and reach the view only through their
        // parent's transform, so a new piece has to be a child of Debris.
        view.Parent_part_bomb = BarrelDebris(barrel).transform;
        view._ExpOptions = new Explosion_options { _Force = DebrisForce, _Forcemode = ForceMode.Force };
    }

    /// <summary>Four posts, each a support, carrying a platform with crates resting on it.</summary>
    public static void Watchtower(SceneObject parent, Vector3 position)
    {
        var tower = Primitives.Marker(parent, "Watchtower", position);
        var view = tower.AddBehaviour<Collapsing_object_view>();
        // The tower's heights add up from this number: posts centred at 1.5 end at 3, and the
        // platform, 0.3 thick and centred at 3.15, has its underside at 3 too. Nothing here
        // fastens the platform to the posts, so a gap or an overlap would upset the tower as soon
        // as physics runs.
        const float height = 3f;
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            Loose(Primitives.SolidBox(tower, "Post", new Vector3(x, height / 2f, z), new Vector3(0.3f, height, 0.3f), Timber), 20f).AddBehaviour<Opora>();

        // Unscaled, so the crates on it keep their own size.
        var platform = Loose(Primitives.Marker(tower, "HeadPlatform", new Vector3(0f, height + 0.15f, 0f)), 40f);
        // One size serves both collider and shape, so the crates rest on the surface that is
        // drawn.
        var floorSize = new Vector3(2.6f, 0.3f, 2.6f);
        platform.AddBehaviour<BoxCollider>().size = floorSize;
        Shapes.Add(platform, "Look", PrimitiveMesh.Box, Timber, Vector3.Zero, floorSize);
        // Cast from the platform, so it goes with it when the tower falls.
        Dressing.Shadowed(platform, 1.8f);
        // Crate positions are relative to the platform's centre, whose top is at 0.15. Half the
        // crate's size is added to that: 0.15 + 0.35 = 0.5 here, and 0.15 + 0.3 = 0.45 for the
        // smaller one.
        Loose(Primitives.SolidBox(platform, "Crate", new Vector3(-0.4f, 0.5f, 0.2f), new Vector3(0.7f), Crate), 10f);
        Loose(Primitives.SolidBox(platform, "Crate", new Vector3(0.5f, 0.45f, -0.3f), new Vector3(0.6f), Crate), 8f);
        view.Head_platform = platform.transform;
    }

    /// <summary>A tree of the level's kind, with a contact shadow cast from its crown.</summary>
    public static void Tree(SceneObject parent, Vector3 position, TreeShape shape)
    {
        var tree = Primitives.Marker(parent, "Tree", position);
        // Each builder adds its parts to the tree and returns the height from which the shadow is
        // to be cast. Round has no arm of its own and falls to the default, as would a shape added
        // to the enum but not here.
        var crownHeight = shape switch
        {
            TreeShape.Poplar => Poplar(tree),
            TreeShape.Bamboo => BambooClump(tree),
            TreeShape.Pine => Pine(tree),
            _ => RoundTree(tree),
        };
        Dressing.Shadowed(Primitives.Marker(tree, "Shadow", new Vector3(0f, crownHeight, 0f)), 1.6f);
    }

    private static float RoundTree(SceneObject tree)
    {
        // The trunk runs from 0 to 3 and the crown, 3 across and centred at 4, starts at 2.5, so
        // the trunk's end is hidden inside it.
        Shapes.Add(tree, "Trunk", PrimitiveMesh.Cylinder, Bark, new Vector3(0f, 1.5f, 0f), new Vector3(0.5f, 1.5f, 0.5f));
        Shapes.Add(tree, "Crown", PrimitiveMesh.Sphere, Leaves, new Vector3(0f, 4f, 0f), new Vector3(3f));
        return 4f;
    }

    private static float Poplar(SceneObject tree)
    {
        // The crown is 6 tall about 4.6 and so begins at 1.6, well below the trunk's top at 2.4.
        Shapes.Add(tree, "Trunk", PrimitiveMesh.Cylinder, Bark, new Vector3(0f, 1.2f, 0f), new Vector3(0.4f, 1.2f, 0.4f));
        Shapes.Add(tree, "Crown", PrimitiveMesh.Sphere, DarkLeaves, new Vector3(0f, 4.6f, 0f), new Vector3(2f, 6f, 2f));
        return 4.6f;
    }

    // Stalks of several heights leaning a little apart, leaves bunched at their tops.
    private static float BambooClump(SceneObject tree)
    {
        foreach (var (x, z, height, lean) in new[] { (0f, 0f, 7.5f, 3f), (0.5f, 0.3f, 6.5f, -6f), (-0.4f, 0.4f, 6f, 8f), (0.2f, -0.5f, 7f, -4f), (-0.5f, -0.3f, 5.5f, 5f) })
        {
            var turn = Rotation.Euler(lean, x * 90f, -lean);
            // A box turns about its centre, so half the height is turned first and then added to
            // the foot's position. That keeps the foot at (x, 0, z) whatever the lean: the first
            // stalk, 7.5 tall, gets its centre at about 3.74 instead of 3.75, moved a little
            // aside.
            var centre = new Vector3(x, 0f, z) + Vector3.Transform(new Vector3(0f, height / 2f, 0f), turn);
            Shapes.Add(tree, "Stalk", PrimitiveMesh.Box, Stalk, centre, new Vector3(0.16f, height, 0.16f), turn);
        }
        foreach (var (height, yaw, tilt) in new[] { (6.8f, 20f, 25f), (6.2f, 95f, -30f), (5.4f, 160f, 20f), (4.8f, 250f, -25f) })
            Shapes.Add(tree, "Leaves", PrimitiveMesh.Box, BambooLeaves, new Vector3(0f, height, 0f), new Vector3(1.8f, 0.35f, 0.9f), Rotation.Euler(0f, yaw, tilt));
        // A height among the leaf bunches, which hang from 4.8 to 6.8, and not the top of the
        // tallest stalk.
        return 5.5f;
    }

    // Tiers narrowing upwards, each turned against the one below.
    private static float Pine(SceneObject tree)
    {
        Shapes.Add(tree, "Trunk", PrimitiveMesh.Box, Bark, new Vector3(0f, 1f, 0f), new Vector3(0.35f, 2f, 0.35f));
        // Each tier starts a little below the top of the one beneath, so no gap shows: they span
        // 1.6 to 3.0, 2.85 to 4.15 and 3.95 to 5.25. The trunk ends at 2, inside the lowest.
        Shapes.Add(tree, "Tier", PrimitiveMesh.Box, Needles, new Vector3(0f, 2.3f, 0f), new Vector3(2.8f, 1.4f, 2.8f), Rotation.Euler(0f, 45f, 0f));
        Shapes.Add(tree, "Tier", PrimitiveMesh.Box, Needles, new Vector3(0f, 3.5f, 0f), new Vector3(2f, 1.3f, 2f));
        Shapes.Add(tree, "Tier", PrimitiveMesh.Box, Needles, new Vector3(0f, 4.6f, 0f), new Vector3(1.2f, 1.3f, 1.2f), Rotation.Euler(0f, 45f, 0f));
        return 3.5f;
    }

    // Four staves round the barrel and its two lids inside them, hidden and held still until the blast.
    private static SceneObject BarrelDebris(SceneObject barrel)
    {
        var debris = barrel.CreateChild("Debris");
        foreach (var angle in new[] { 0f, 90f, 180f, 270f })
        {
            var turn = Rotation.Euler(0f, angle, 0f);
            // The offset is turned by the same angle as the stave, so each stands 0.32 from the
            // axis with its broad face outwards. Being 0.12 thick it begins at 0.26, which leaves
            // room for the lids, whose edge is at 0.25; pieces that overlapped would push each
            // other apart once freed.
            var stave = Primitives.SolidBox(debris, "Stave", Vector3.Transform(new Vector3(0f, 0.55f, 0.32f), turn), new Vector3(0.45f, 1f, 0.12f), Barrel);
            stave.transform.localRotation = turn;
            Held(stave, 1.5f);
        }

        foreach (var height in new[] { 0.06f, 1.04f })
            Held(Primitives.SolidBox(debris, "Lid", new Vector3(0f, height, 0f), new Vector3(0.5f, 0.1f, 0.5f), Band), 1f);
        // Switching off the parent takes all six pieces out of the scene at once, so they neither
        // show through the barrel nor collide with it.
        debris.SetActive(false);
        return debris;
    }

    /// <summary>
    /// A kinematic body keeps its mass but ignores forces, so a held piece stays put until
    /// isKinematic is cleared.
    /// </summary>
    private static SceneObject Held(SceneObject part, float mass)
    {
        // Loose has just added the Rigidbody, so the lookup finds one.
        Loose(part, mass).GetBehaviour<Rigidbody>()!.isKinematic = true;
        return part;
    }

    /// <summary>
    /// Returns the part it was given, so that a call can be wrapped round the making of a part and
    /// chained.
    /// </summary>
    private static SceneObject Loose(SceneObject part, float mass)
    {
        part.AddBehaviour<Rigidbody>().mass = mass;
        return part;
    }
}
