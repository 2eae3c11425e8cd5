/*
 * Sets off barrels and bombs in a laid-out scene and counts the blasts, kills and multi-kills that
 * follow. Barrels are struck by adding an arrow hit to the scene, which is acted on when frames
 * are run; a bomb is set off by damage. Tests that care about timing hook afterExecute and read
 * the explosion flags or effects after each run, since a flag may be gone by the time several
 * frames have passed.
 */
using System.Numerics;
using Engine;
using Game.Tests.CoreModule.Support;
using static Game.Tests.ExplosionsModule.ExplosionTestScene;

namespace Game.Tests.ExplosionsModule;

/// <summary>Barrels struck by arrows, barrels set off by other barrels, and bombs whose health runs out.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class BarrelTests
{
    // The second barrel stands within the first one's reach; the enemies by each are out of the other's.
    private static readonly Vector3 First = new(-4f, Ground, 30f);
    /// <summary>
    /// Six units from the first barrel, inside the blast radius of 7.
    /// </summary>
    private static readonly Vector3 Second = new(2f, Ground, 30f);

    /// <summary>
    /// Two kills count together only if they fall in one frame. In the last row the second barrel
    /// is set off by the first, so its kill comes a frame later and no multi-kill is made.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, 0)]
    [InlineData(3, 0, false, 1)]
    [InlineData(1, 1, true, 1)]
    [InlineData(1, 1, false, 0)]
    public void Blasts_in_one_frame_that_kill_two_or_more_make_one_multi_kill(int byFirst, int bySecond, bool strikeBoth, int multiKills)
    {
        // Three enemies get Z offsets of -2, 0 and 2, so the farthest is √29, about 5.4, from its
        // own barrel. The other barrel is at least 11 away, beyond the radius of 7.
        var places = Enumerable.Range(0, byFirst).Select(i => First + new Vector3(-5f, 0f, i * 2f - 2f))
            .Concat(Enumerable.Range(0, bySecond).Select(i => Second + new Vector3(5f, 0f, i * 2f - 2f)));
        using var scene = new ExplosionTestScene([.. places], [First, Second]);

        scene.StrikeBarrel(0);
        if (strikeBoth)
            scene.StrikeBarrel(1);
        scene.RunFrames(3);

        Assert.All(scene.enemies, enemy => Assert.True(IsDead(enemy)));
        Assert.Equal(byFirst + bySecond, scene.kills);
        Assert.Equal(multiKills, scene.multiKills);
    }

    [Fact]
    public void A_chain_of_barrels_goes_off_one_link_a_frame_and_no_barrel_goes_off_twice()
    {
        using var scene = new ExplosionTestScene(barrels: [First, Second, Second + new Vector3(6f, 0f, 0f)]);
        var barrels = scene.barrels;
        var setOff = new List<(int frame, int barrel)>();
        // Declared outside the loop because the hook reads its current value to stamp each entry.
        var frame = 0;
        scene.level.afterExecute += () =>
        {
            for (var i = 0; i < barrels.Count; i++)
            {
                if (barrels[i].isDoExplode)
                    setOff.Add((frame, i));
            }
        };

        scene.StrikeBarrel(0);
        for (frame = 0; frame < 5; frame++)
            scene.RunFrames();

        // Each blast sets off the next barrel, whose own blast comes at the next frame's run.
        Assert.Equal([(0, 0), (0, 1), (1, 2)], setOff);
        Assert.All(barrels, barrel => Assert.True(barrel.detonatePlayerExplodeBomb.value));
    }

    [Fact]
    public void A_fire_arrow_that_strikes_a_barrel_sets_off_both_blasts_in_that_frame()
    {
        using var scene = new ExplosionTestScene(barrels: [First]);
        var barrel = scene.barrels[0];
        var blasts = new List<int>();
        // Each blast resolved leaves its effect playing for a while.
        scene.level.afterExecute += () => blasts.Add(scene.level.world.FindBehaviours<Content.ExplosionEffect>().Count);

        scene.FireArrowStrikes(First, barrel.tNTView.view.sceneObject);
        scene.RunFrames(3);

        // Both effects are there after the first frame, and the count staying at 2 shows that no
        // further blast follows.
        Assert.Equal([2, 2, 2], blasts);
        // The barrel and the fire arrow's own blast are two separate TNT entities.
        Assert.Equal(2, scene.level.contexts.game.GetGroup(GameMatcher.TNT).GetEntities().Count(static tnt => tnt.detonatePlayerExplodeBomb.value));
    }

    [Fact]
    public void A_struck_barrel_hides_and_throws_its_pieces_apart()
    {
        using var scene = new ExplosionTestScene(barrels: [First]);
        var view = scene.barrels[0].tNTView.view;
        // The pieces are inactive until the barrel breaks, so a plain search would miss them.
        var pieces = view.Parent_part_bomb!.sceneObject.GetBehavioursInChildren<Rigidbody>(includeInactive: true);
        Assert.False(view.Parent_part_bomb.sceneObject.activeInHierarchy);

        scene.StrikeBarrel(0);
        scene.RunFrames(20);

        Assert.False(view.sceneObject.activeSelf);
        Assert.NotEmpty(pieces);
        Assert.All(pieces, piece => Assert.True(piece.sceneObject.activeInHierarchy && !piece.isKinematic));
        var spread = pieces.Max(piece => Vector3.Distance(piece.transform.position, First));
        Assert.True(spread > 1.5f, $"the pieces stayed within {spread:F2} of the barrel");
    }

    [Fact]
    public void A_bomb_whose_health_runs_out_goes_off_once_and_kills_its_carrier_and_those_beside_it()
    {
        using var scene = new ExplosionTestScene([new Vector3(0f, Ground, 40f), new Vector3(2f, Ground, 40f)]);
        scene.level.config.enemiesConfig.bombRadius = 5f;
        var carrier = scene.level.SpawnEnemy(0, bomb: true);
        var bomb = carrier.BombViewer!.gameEntity!;
        var blasts = 0;
        // The entity may be gone after the blast, so isEnabled is tested before its flag is read.
        scene.level.afterExecute += () => blasts += bomb.isEnabled && bomb.isDoExplode ? 1 : 0;

        bomb.AddDamage(1f);
        scene.RunFrames(5);

        Assert.Equal(1, blasts);
        Assert.True(IsDead(carrier));
        // The carrier is spawned on top of the scene's own enemies and is not in this list, hence
        // its separate check.
        Assert.All(scene.enemies, enemy => Assert.True(IsDead(enemy)));
        Assert.Equal(1, scene.multiKills);
    }
}
