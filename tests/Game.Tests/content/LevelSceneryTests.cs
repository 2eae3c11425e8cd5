using System.Numerics;
using Content;
using Engine;
using Game.Tests.CoreModule.Support;
using Main.LevelModule;

namespace Game.Tests.ShippedContent;

/// <summary>
/// The levels' dressing and trees are only looks: nothing of them collides, and nothing that stands up stands
/// where enemies walk, on a barrel or in the watchtower, where it would hide a target or look walked through.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public sealed class LevelSceneryTests
{
    /// <summary>Lanes lie up to 3.5 m beside the path; an enemy is half a metre wide.</summary>
    private const float WalkingClearance = 4.5f;
    private const float BarrelClearance = 1.5f;
    private const float WatchtowerClearance = 2.5f;
    /// <summary>Lower than this it is a marking on the ground or a tuft, seen over.</summary>
    private const float StandingHeight = 0.5f;

    public static TheoryData<int> Levels => [.. Enumerable.Range(0, LevelDesigns.All.Count)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Dressing_and_trees_neither_collide_nor_stand_in_the_way(int level)
    {
        using var game = new GameTestWorld();
        var view = Scene.Instantiate(LevelTemplates.Create(LevelDesigns.All[level]));
        var looks = Looks(view, "Dressing").Concat(Looks(view, "Scenery")).ToList();
        Assert.NotEmpty(looks);
        var gate = Flat(view._gate_target_transform!.position);
        var barrels = Children(view._Parent_All_TNT);
        var towers = Children(view._Parent_All_Destroy_Object);

        foreach (var look in looks)
        {
            Assert.Empty(look.sceneObject.GetBehaviours<Collider>());
            Assert.Empty(look.sceneObject.GetBehaviours<Rigidbody>());
            var bounds = look.bounds;
            if (bounds.max.Y < LevelFrame.Ground + StandingHeight)
                continue;
            var footprint = (Min: Flat(bounds.min), Max: Flat(bounds.max));
            foreach (var spawn in view._All_Spwan_points)
                Assert.True(DistanceAlong(footprint, Flat(spawn.transform.position), gate) >= WalkingClearance, $"{Name(look)} stands in the way from {spawn.sceneObject.name}");
            foreach (var barrel in barrels)
                Assert.True(Distance(footprint, barrel) >= BarrelClearance, $"{Name(look)} stands on a barrel");
            foreach (var tower in towers)
                Assert.True(Distance(footprint, tower) >= WatchtowerClearance, $"{Name(look)} stands in the watchtower");
        }
    }

    private static IEnumerable<MeshRenderer> Looks(Level_vew view, string group) =>
        view.transform.Find(group)!.sceneObject.GetBehavioursInChildren<MeshRenderer>(includeInactive: true);

    private static List<Vector2> Children(Transform parent) =>
        [.. Enumerable.Range(0, parent.childCount).Select(i => Flat(parent.GetChild(i).position))];

    private static string Name(MeshRenderer look) => $"{look.transform.parent?.sceneObject.name}/{look.sceneObject.name} at {look.bounds.center}";

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    // The nearest a walk from one point to another comes to the footprint, in steps of a tenth of a metre.
    private static float DistanceAlong((Vector2 Min, Vector2 Max) footprint, Vector2 from, Vector2 to)
    {
        var steps = (int)MathF.Ceiling(Vector2.Distance(from, to) * 10f);
        var nearest = float.MaxValue;
        for (var i = 0; i <= steps; i++)
            nearest = MathF.Min(nearest, Distance(footprint, Vector2.Lerp(from, to, (float)i / steps)));
        return nearest;
    }

    private static float Distance((Vector2 Min, Vector2 Max) footprint, Vector2 point) =>
        Vector2.Distance(point, Vector2.Clamp(point, footprint.Min, footprint.Max));
}
