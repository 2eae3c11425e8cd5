using Content;
using Engine;

namespace Game.Tests.ShippedContent;

/// <summary>
/// Enemies are told apart far off by colour before shape: each people wears a body colour of its own that stands
/// out from the ground of the level it fights on, and its shield stands out from its body.
/// </summary>
public sealed class EnemyLookTests
{
    private const float Apart = 0.25f;

    public static TheoryData<int> Levels => [.. Enumerable.Range(0, LevelDesigns.All.Count)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_levels_enemies_stand_out_from_its_ground_and_carry_shields_that_stand_out_from_them(int level)
    {
        var design = LevelDesigns.All[level];
        var style = EnemyStyle.All.Single(style => style.visual == design.enemyVisual);

        Assert.True(Distance(style.tunic.color, design.scenery.ground.color) >= Apart, $"{style.visual} blends into the {design.name} ground");
        Assert.True(Distance(style.shieldFace.color, style.tunic.color) >= Apart, $"the {style.visual} shield blends into its body");
    }

    [Fact]
    public void Every_people_wears_a_body_colour_of_its_own()
    {
        var styles = EnemyStyle.All;
        for (var i = 0; i < styles.Count; i++)
        {
            for (var j = i + 1; j < styles.Count; j++)
                Assert.True(Distance(styles[i].tunic.color, styles[j].tunic.color) >= Apart, $"{styles[i].visual} and {styles[j].visual} look alike");
        }
    }

    private static float Distance(Color a, Color b) =>
        MathF.Sqrt((a.r - b.r) * (a.r - b.r) + (a.g - b.g) * (a.g - b.g) + (a.b - b.b) * (a.b - b.b));
}
