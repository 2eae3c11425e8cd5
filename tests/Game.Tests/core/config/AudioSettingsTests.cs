/*
 * Checks the lookup that AudioSettings offers for each occasion: an index of zero or more picks a
 * clip by place, a negative one draws at random, and an empty list gives null. The clips are
 * silent stubs told apart by name or reference.
 */
using Core.Configs;
using Engine;

namespace Game.Tests.CoreModule.Config;

/// <summary>How a sound clip is picked from the clips of an occasion.</summary>
public sealed class AudioSettingsTests
{
    private readonly AudioClip _first = Clip("first");
    private readonly AudioClip _second = Clip("second");
    private readonly AudioClip _third = Clip("third");

    /// <summary>
    /// The instance is not kept: creating the world supplies the seeded random numbers for the
    /// negative-index draws, so a run can be repeated.
    /// </summary>
    public AudioSettingsTests() => _ = new World(new FixedStepClock(0.1f), randomSeed: 3);

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(4)]
    public void No_clips_give_no_clip_for_every_occasion(int index)
    {
        var audio = new AudioSettings();

        Assert.All(
            [audio.BowCharge(index), audio.BowShot(index), audio.ArrowFlying(index), audio.Explosion(index), audio.ArrowImpactArmor(index), audio.ArrowImpactDirt(index), audio.ArrowImpactFlesh(index)],
            Assert.Null);
    }

    /// <summary>
    /// With three clips the last place is 2, so index 5 is lowered to 2 and gives the third.
    /// </summary>
    [Theory]
    [InlineData(0, "first")]
    [InlineData(1, "second")]
    [InlineData(5, "third")]
    public void A_non_negative_index_is_clamped_into_the_clips(int index, string expected)
    {
        var audio = new AudioSettings { bowCharge = [_first, _second, _third] };

        Assert.Equal(expected, audio.BowCharge(index)!.name);
    }

    /// <summary>
    /// Each list holds a single clip, so even the random draw of -1 has one possible result and a
    /// mixed-up list would show.
    /// </summary>
    [Fact]
    public void Each_occasion_picks_from_its_own_clips()
    {
        var audio = new AudioSettings
        {
            bowCharge = [Clip("charge")], bowShot = [Clip("shot")], arrowFlying = [Clip("fly")], explosions = [Clip("boom")],
            arrowImpactArmor = [Clip("armor")], arrowImpactDirt = [Clip("dirt")], arrowImpactFlesh = [Clip("flesh")],
        };

        Assert.Equal(
            ["charge", "shot", "fly", "boom", "armor", "dirt", "flesh"],
            new[] { audio.BowCharge(0), audio.BowShot(0), audio.ArrowFlying(-1), audio.Explosion(-1), audio.ArrowImpactArmor(-1), audio.ArrowImpactDirt(-1), audio.ArrowImpactFlesh(-1) }.Select(c => c!.name));
    }

    [Fact]
    public void A_negative_index_draws_at_random_among_all_clips()
    {
        var one = new AudioSettings { explosions = [_first] };
        var two = new AudioSettings { explosions = [_first, _second] };

        // With two clips, 100 even draws practically cannot miss one; the set reduces them to the
        // distinct clips drawn.
        var drawn = Enumerable.Range(0, 100).Select(_ => two.Explosion(-1)).ToHashSet();

        Assert.Same(_first, one.Explosion(-1));
        Assert.Equal(new HashSet<AudioClip?> { _first, _second }, drawn);
    }

    private static AudioClip Clip(string name) => new(name, new float[16], 8000);
}
