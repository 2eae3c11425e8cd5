/*
 * Sets off blasts around a fixed centre and checks who dies, how kills are counted and how damage
 * and push are worked out. A blast with zero damage kills outright, while a fire blast weighs its
 * damage against the health left. Hits and blasts are queued as entities and take effect only when
 * frames run, so whatever is added before RunFrames falls in the same frame. The last two tests
 * call the calculations directly.
 */
using System.Numerics;
using Engine;
using Game.Tests.CoreModule.Support;
using Main.ExplosionsModule;
using static Game.Tests.ExplosionsModule.ExplosionTestScene;

namespace Game.Tests.ExplosionsModule;

/// <summary>What a blast does to the enemies it reaches, and how kills in one frame make a multi-kill.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class BlastTests
{
    private static readonly Vector3 Centre = new(0f, Ground, 30f);

    [Fact]
    public void A_blast_without_damage_kills_every_living_enemy_within_its_radius_and_counts_each_once()
    {
        // The first three stand 3, about 3.2 and 4 from the centre; the last stands at 7 + 2 = 9,
        // out of reach.
        using var scene = new ExplosionTestScene(
            [Centre + new Vector3(-3f, 0f, 0f), Centre + new Vector3(3f, 0f, 1f), Centre + new Vector3(0f, 0f, -4f), Centre + new Vector3(0f, 0f, Radius + 2f)]);
        // Far more health than the others, to show that a blast without damage ignores it.
        scene.enemies[0].gameEntity!.health.value = 500f;

        scene.Blast(Centre, Radius);
        scene.RunFrames(2);

        Assert.Equal([true, true, true, false], scene.enemies.Select(IsDead));
        Assert.Equal(3, scene.kills);
        Assert.Equal(1, scene.multiKills);
    }

    [Fact]
    public void A_blast_over_an_enemy_already_dead_only_throws_its_body()
    {
        using var scene = new ExplosionTestScene([Centre + new Vector3(2f, 0f, 0f)]);
        var enemy = scene.enemies[0];
        enemy.KillEnemy();
        scene.RunFrames(30);
        var body = enemy.GetBehaviourInChildren<Rigidbody>()!;
        var before = body.transform.position;

        scene.Blast(Centre, Radius);
        scene.RunFrames(10);

        // This one kill is KillEnemy's own; the blast over the body adds none.
        Assert.Equal(1, scene.kills);
        Assert.Equal(0, scene.multiKills);
        Assert.True(Vector3.Distance(body.transform.position, before) > 0.3f, "the body did not move");
    }

    [Fact]
    public void An_enemy_struck_by_a_deadly_arrow_and_a_blast_in_one_frame_is_counted_once()
    {
        using var scene = new ExplosionTestScene([Centre + new Vector3(2f, 0f, 0f), Centre + new Vector3(-2f, 0f, 0f)]);
        // 100 is well over the enemy's health, so the arrow alone would kill it in the frame of
        // the blast.
        scene.enemies[0].gameEntity!.AddDamage(100f);

        scene.Blast(Centre, Radius);
        scene.RunFrames(3);

        Assert.Equal(2, scene.kills);
        Assert.Equal(1, scene.multiKills);
    }

    /// <summary>
    /// Untouched enemies go from 15 to 10 and live. With 12 dealt earlier, 15 - 12 leaves 3, less
    /// than the blast's 5, so both die in one frame; health still reads 3, as the killing blast
    /// does not take its damage off.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 10f, 0)]
    [InlineData(12f, true, 3f, 1)]
    public void A_fire_blast_of_five_hurts_an_enemy_of_fifteen_and_kills_one_already_hurt_for_twelve_this_frame(
        float earlierDamage, bool killed, float healthAfter, int multiKills)
    {
        using var scene = new ExplosionTestScene([Centre + new Vector3(2f, 0f, 0f), Centre + new Vector3(-2f, 0f, 0f)]);
        foreach (var enemy in scene.enemies)
        {
            Assert.Equal(15f, enemy.gameEntity!.health.value);
            if (earlierDamage > 0f)
                enemy.gameEntity.AddDamage(earlierDamage);
        }

        scene.FireArrowStrikes(Centre);
        scene.RunFrames(1);

        // After a single frame a kill may show either as the death mark or as spent health, so
        // both are accepted.
        Assert.All(scene.enemies, enemy => Assert.Equal(killed, IsDead(enemy) || enemy.gameEntity!.health.value <= 0f));
        Assert.All(scene.enemies, enemy => Assert.Equal(healthAfter, enemy.gameEntity!.health.value));
        Assert.Equal(multiKills, scene.multiKills);
    }

    /// <summary>
    /// Level 1 gives the base damage; level 3 fits two steps of 5 percent, 5 × 1.05 × 1.05 =
    /// 5.5125, written as the nearest float because the comparison is exact.
    /// </summary>
    [Theory]
    [InlineData(1, 5f)]
    [InlineData(3, 5.5124998f)]
    public void The_fire_blast_grows_with_the_fire_arrow_level(int level, float damage)
    {
        using var scene = new ExplosionTestScene();
        Assert.Equal(damage, SearchFireArrowHit.DamageCalculate(5f, level));
    }

    /// <summary>
    /// With a height of 2, the push runs from (0, -2, 0) to (3, 0, 0), that is along (3, 2, 0).
    /// Divided by its length √13, its Y is 2 / 3.606 = 0.5547.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(2, 0.5547f)]
    public void The_push_comes_from_a_point_below_the_blast_by_the_configured_height(int heightUp, float upward)
    {
        var direction = SearchExplodeTNT.PushDirection(Vector3.Zero, heightUp, new Vector3(3f, 0f, 0f));

        Assert.Equal(upward, direction.Y, 3);
        Assert.Equal(1f, direction.Length(), 4);
    }
}
