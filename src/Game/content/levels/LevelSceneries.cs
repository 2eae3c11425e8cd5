/*
 * Holds one LevelScenery per look: a ground material, a tree shape and a function that dresses the
 * field. The ground materials are painted once, when the class is first used, while a dressing
 * function runs each time a level is built and paints its own materials then. The functions place
 * things through the helpers of Dressing, with positions given by At as x across the field and z
 * away from the gate, and call LevelProps.Tree for extra trees. LevelRenderSettings reads the
 * ground colours of the four dressed levels for the sky below the horizon, so repainting a ground
 * changes that as well.
 */
using System.Numerics;
using Engine;
using static Content.Dressing;

namespace Content;

/// <summary>
/// The shipped levels' ground and dressing: a meadow of fences and field paths, a bamboo grove with gravel walks
/// and stone lanterns, a dusty road to a stronghold, a cold shore of boulders, snow and pines by dark water. The props
/// keep clear of the ways enemies walk and of the barrels and the watchtower, and are few: every one is drawn.
/// </summary>
public static class LevelSceneries
{
    /// <summary>A grass field with nothing on it, for trial fields.</summary>
    public static LevelScenery Bare { get; } = new(Primitives.Paint("Grass", 0.42f, 0.5f, 0.28f, SurfacePattern.Grass), TreeShape.Round, static _ => { });

    /// <summary>
    /// The lambda is static and captures nothing, so whatever it needs must come from the field it
    /// is given or from static members.
    /// </summary>
    public static LevelScenery Meadow { get; } = new(
        Primitives.Paint("MeadowGrass", 0.33f, 0.48f, 0.2f, SurfacePattern.Grass), TreeShape.Round, static field =>
        {
            var path = Primitives.Paint("FieldPath", 0.52f, 0.42f, 0.28f, SurfacePattern.Earth);
            var wood = Primitives.Paint("FenceWood", 0.5f, 0.36f, 0.22f, SurfacePattern.Wood);
            var stone = Primitives.Paint("FieldStone", 0.56f, 0.55f, 0.52f, SurfacePattern.Stone);
            var tuft = Primitives.Paint("Tuft", 0.24f, 0.4f, 0.12f);
            // Both paths leave the same point at the gate and part to the left and right, which
            // leaves the middle of the far field free for the stone at z = 52.
            Path(field, GatePoint, At(-8f, 62f), 2.2f, path);
            Path(field, GatePoint, At(9f, 66f), 2.2f, path);
            // The fences run along the field's sides at x = -22.5 and 22.5, each 32 long, outside
            // the paths, which stay within x = -8 and 9 at their centre lines.
            Fence(field, At(-22.5f, 12f), At(-22.5f, 44f), wood);
            Fence(field, At(22.5f, 14f), At(22.5f, 46f), wood);
            Rock(field, At(0.5f, 52f), new(1.2f, 0.9f, 1f), 20f, stone);
            Rock(field, At(-19f, 52f), new(2f, 1.4f, 1.6f), -30f, stone);
            Rock(field, At(14f, 40f), new(1f, 0.7f, 0.9f), 50f, stone);
            Rock(field, At(21f, 76f), new(1.6f, 1.1f, 1.3f), 10f, stone);
            Rock(field, At(-16f, 28f), new(0.9f, 0.6f, 0.8f), 70f, stone);
            // Position and yaw of each tuft. The yaws differ so that the tufts don't look like
            // copies of one another.
            foreach (var (x, z, yaw) in new[] { (-6f, 12f, 10f), (5f, 11f, 40f), (-10f, 15f, 70f), (8f, 16f, 20f), (-13f, 22f, 55f), (12f, 21f, 5f), (-4f, 20f, 80f), (4.5f, 34f, 30f) })
                Tuft(field, At(x, z), yaw, tuft);
        });

    public static LevelScenery Bamboo { get; } = new(
        Primitives.Paint("GroveMoss", 0.38f, 0.45f, 0.26f, SurfacePattern.Grass), TreeShape.Bamboo, static field =>
        {
            var gravel = Primitives.Paint("Gravel", 0.56f, 0.53f, 0.45f, SurfacePattern.Earth);
            var stone = Primitives.Paint("LanternStone", 0.6f, 0.6f, 0.56f, SurfacePattern.Stone);
            // Made directly and not with Paint because it needs an emission colour, which keeps
            // the lantern's light bright where sun and sky don't reach it.
            var light = new Material("LanternLight", new Color(1f, 0.85f, 0.55f)) { emission = new Color(0.45f, 0.3f, 0.12f) };
            var lacquer = Primitives.Paint("Vermilion", 0.75f, 0.16f, 0.08f, SurfacePattern.Wood);
            // The three ends are where the walks meet the enemies' starting places; if a level
            // with this scenery moves its spawn points, these have to be moved by hand.
            foreach (var spawn in new[] { At(-12f, 58f), At(0f, 70f), At(12f, 60f) })
                Path(field, GatePoint, spawn, 2f, gravel);
            Lantern(field, At(-7.5f, 16f), stone, light);
            Lantern(field, At(7.5f, 16f), stone, light);
            // This pair stands two units in front of the gateway, mirrored about x = 0 like the
            // pair near the gate.
            Lantern(field, At(-4f, 79f), stone, light);
            Lantern(field, At(4f, 79f), stone, light);
            Gateway(field, At(0f, 81f), 5f, lacquer);
            // These clumps come on top of the trees listed in a level's design and appear in any
            // level that uses this scenery.
            foreach (var clump in new[] { At(-23f, 40f), At(23f, 50f), At(-22f, 82f), At(10f, 84f) })
                LevelProps.Tree(field, clump, TreeShape.Bamboo);
            Rock(field, At(-15f, 20f), new(1.4f, 0.8f, 1.1f), 30f, stone);
            Rock(field, At(18f, 30f), new(1f, 0.7f, 1f), -20f, stone);
        });

    public static LevelScenery Castle { get; } = new(
        Primitives.Paint("DustyEarth", 0.55f, 0.47f, 0.32f, SurfacePattern.Earth), TreeShape.Poplar, static field =>
        {
            var road = Primitives.Paint("Cobbles", 0.5f, 0.48f, 0.45f, SurfacePattern.Stone);
            var masonry = Primitives.Paint("Masonry", 0.62f, 0.58f, 0.52f, SurfacePattern.Stone);
            var pole = Primitives.Paint("BannerPole", 0.35f, 0.25f, 0.15f, SurfacePattern.Wood);
            var cloth = Primitives.Paint("BannerCloth", 0.7f, 0.1f, 0.12f);
            // The main road is 3 wide against 1.8 for the side roads, and ends at z = 76, short of
            // the stronghold's front face at z = 87.
            Path(field, GatePoint, At(0f, 76f), 3f, road);
            Path(field, GatePoint, At(-10f, 64f), 1.8f, road);
            Path(field, GatePoint, At(10f, 64f), 1.8f, road);
            Wall(field, At(-19f, 22f), new(6f, 1.8f, 0.8f), 10f, masonry);
            Wall(field, At(-22f, 58f), new(5f, 2.6f, 0.8f), -80f, masonry);
            Wall(field, At(19f, 34f), new(4f, 1.2f, 0.8f), 20f, masonry);
            Wall(field, At(18f, 62f), new(3f, 2f, 0.8f), -15f, masonry);
            // The stronghold the knights march from, across the far end of the field.
            Wall(field, At(0f, 88f), new(34f, 6f, 2f), 0f, masonry);
            // The towers stand centred on the ends of the wall, which is 34 long and so ends at x
            // = -17 and 17. At 4.5 across they cover its corners, and at 10 high they rise 4 above
            // it.
            foreach (var x in new[] { -17f, 17f })
                Wall(field, At(x, 88f), new(4.5f, 10f, 4.5f), 0f, masonry);
            // Merlons, raised by 6 to sit on top of the wall; that offset must follow the wall's
            // height. The outermost reach x = 13 and stay clear of the towers, which begin at
            // 14.75.
            foreach (var x in new[] { -12f, -6f, 0f, 6f, 12f })
                Wall(field, At(x, 88f) + new Vector3(0f, 6f, 0f), new(2f, 1f, 2f), 0f, masonry);
            foreach (var (x, z) in new[] { (-6.5f, 12f), (6.5f, 12f), (-15f, 72f), (15f, 72f) })
                Banner(field, At(x, z), pole, cloth);
        });

    public static LevelScenery Fjord { get; } = new(
        Primitives.Paint("ShoreGrass", 0.38f, 0.46f, 0.36f, SurfacePattern.Grass), TreeShape.Pine, static field =>
        {
            // Painted grey because the light brightens it. By the sum in LevelRenderSettings.Lit,
            // Fjord's light on a surface facing up is about (1.21, 1.32, 1.50), which brings this
            // paint to about (0.80, 0.91, 1.11), a cold near-white.
            var snow = Primitives.Paint("Snow", 0.66f, 0.69f, 0.74f, SurfacePattern.Earth);
            var granite = Primitives.Paint("Granite", 0.5f, 0.52f, 0.55f, SurfacePattern.Stone);
            // The snow lies in flat patches of unequal size and turn, so that their outlines don't
            // line up with the field or with each other.
            Patch(field, At(-18f, 16f), 6f, 4f, 20f, snow);
            Patch(field, At(15f, 40f), 5f, 7f, -15f, snow);
            Patch(field, At(0f, 82f), 12f, 5f, 5f, snow);
            Patch(field, At(-20f, 78f), 6f, 6f, 40f, snow);
            Rock(field, At(-20f, 44f), new(2.5f, 1.8f, 2f), 25f, granite);
            Rock(field, At(19f, 12f), new(1.8f, 1.2f, 1.5f), -40f, granite);
            Rock(field, At(11f, 81f), new(2.2f, 1.6f, 1.8f), 60f, granite);
            Rock(field, At(23f, 48f), new(2f, 1.5f, 2f), 10f, granite);
            Rock(field, At(-10f, 84f), new(1.6f, 1.2f, 1.4f), -10f, granite);
            // Two pines at opposite sides, besides those the level's design lists.
            foreach (var pine in new[] { At(-23f, 20f), At(23f, 80f) })
                LevelProps.Tree(field, pine, TreeShape.Pine);
            // The fjord's water across the far end, a thin band under the haze.
            Patch(field, At(0f, 115f), 400f, 40f, 0f, Primitives.Paint("FjordWater", 0.22f, 0.32f, 0.42f, SurfacePattern.Metal));
        });

    // Where every path starts: just in front of the gate.
    private static Vector3 GatePoint => At(0f, LevelFrame.GateZ + 1.5f);
}
