/*
 * Instantiates the shipped levels and the shipped explosion effect in a GameTestWorld and inspects
 * what comes out. The theory walks the barrels and the first destroyable object of each level; the
 * fact runs frames to see the effect appear and go.
 */
using Content;
using Core.Configs;
using Engine;
using Game.Tests.CoreModule.Support;
using Main.ExplosionsModule;
using Main.LevelModule;

namespace Game.Tests.ShippedContent;

/// <summary>Every shipped level has barrels that burst into pieces and a watchtower that can fall; a blast's effect clears itself away.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class ExplosiveContentTests
{
    /// <summary>
    /// Indices into LevelDesigns.All, used below to pick from the levels of the shipped
    /// configuration, so both need the same length and order.
    /// </summary>
    public static TheoryData<int> Levels => [.. Enumerable.Range(0, LevelDesigns.All.Count)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_has_barrels_whose_pieces_are_bodies_and_a_watchtower_of_four_supports_under_a_loaded_platform(int level)
    {
        using var game = new GameTestWorld();
        var view = Scene.Instantiate(ShippedRootConfig.Create().levelsConfig.levels![level]);

        // Without this a level with no barrels would pass, as the loop would have nothing to
        // check.
        Assert.NotEqual(0, view._Parent_All_TNT.childCount);
        for (var i = 0; i < view._Parent_All_TNT.childCount; i++)
        {
            var barrel = view._Parent_All_TNT.GetChild(i).sceneObject.GetBehaviour<TNT_view>()!;
            // Inactive pieces are counted too, so a barrel may keep them hidden.
            var pieces = barrel.Parent_part_bomb!.sceneObject.GetBehavioursInChildren<Rigidbody>(includeInactive: true);
            Assert.True(pieces.Count >= 4, $"a barrel of {pieces.Count} pieces");
            Assert.True(barrel._ExpOptions._Force > 0f);
        }

        var towers = view._Parent_All_Destroy_Object;
        Assert.NotEqual(0, towers.childCount);
        // Just the first object is examined; others in the group are not checked.
        var tower = towers.GetChild(0).sceneObject.GetBehaviour<Collapsing_object_view>()!;
        // The search also reaches deeper descendants, so the parent check keeps to supports
        // attached directly to the tower.
        Assert.Equal(4, tower.sceneObject.GetBehavioursInChildren<Opora>().Count(support => support.transform.parent == tower.transform));
        Assert.NotNull(tower.Head_platform!.sceneObject.GetBehaviour<Rigidbody>());
        Assert.True(tower.Head_platform.sceneObject.GetBehavioursInChildren<Rigidbody>().Count >= 3, "nothing rests on the platform");
    }

    [Fact]
    public void An_explosion_effect_flashes_and_then_removes_itself()
    {
        using var game = new GameTestWorld();
        var effect = Scene.Instantiate(ShippedRootConfig.Create().levelsConfig.Eff_Explosion!);
        game.RunFrames(5);
        Assert.False(effect.isDestroyed);
        // One active renderer is enough to count as a flash.
        Assert.Contains(effect.GetBehavioursInChildren<MeshRenderer>(), glow => glow.sceneObject.activeInHierarchy);

        // Another 240 frames, 245 in all, by which time the effect must have destroyed itself
        // without outside help.
        game.RunFrames(60 * 4);

        Assert.True(effect.isDestroyed);
    }
}
