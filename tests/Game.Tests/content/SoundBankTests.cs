/*
 * Measures the synthesised clips directly on their samples: length, loudness, peak, variety and
 * the joint of the looping theme. Most tests read the shared bank, picking clips by an occasion
 * name that ClipsOf turns into an array, with Rms as the measure of loudness. The cache test
 * builds two banks of its own over one temporary folder, so that the second has to read what the
 * first one wrote.
 */
using Content;
using Core.Configs;
using Engine;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.ShippedContent;

/// <summary>The synthesised sounds: as long as their occasion wants, audible, never clipped, and a theme that loops without a click.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class SoundBankTests
{
    /// <summary>
    /// Shared by the tests of this class, so they must only read the clips and never write to their
    /// samples.
    /// </summary>
    private static readonly SoundBank Bank = SoundBank.Instance;

    /// <summary>
    /// Each row gives an occasion, then its shortest and longest length in seconds, both inclusive.
    /// The name must match an arm of ClipsOf.
    /// </summary>
    public static TheoryData<string, float, float> Clips => new()
    {
        { "main theme", 30f, 60f },
        { "win", 1.5f, 4f },
        { "fail", 1.5f, 4f },
        { "arrow flying", 0.3f, 0.8f },
        { "arrow impact flesh", 0.1f, 0.6f },
        { "arrow impact armor", 0.1f, 0.6f },
        { "arrow impact dirt", 0.1f, 0.6f },
        { "explosion", 1f, 2.5f },
        // As long as a full draw of the bow, a little longer for its fall.
        { "bow charge", 1f, 1.2f },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_of_an_occasion_lasts_as_long_as_asked_sounds_and_stays_well_below_full_scale(string occasion, float shortest, float longest)
    {
        var clips = ClipsOf(occasion);

        Assert.NotEmpty(clips);
        Assert.All(clips, clip =>
        {
            Assert.InRange(clip.length, shortest, longest);
            Assert.Equal(1, clip.channels);
            // Loudness is checked apart from the peak below, since a single spike in a silent clip
            // would pass the peak check alone.
            Assert.True(Rms(clip.samples) > 0.01, $"{clip.name} is next to silent");
            Assert.InRange(clip.samples.Max(MathF.Abs), 0.2f, 0.9f);
            Assert.All(clip.samples, sample => Assert.True(float.IsFinite(sample)));
        });
    }

    [Theory]
    [InlineData("arrow flying")]
    [InlineData("arrow impact flesh")]
    [InlineData("arrow impact armor")]
    [InlineData("arrow impact dirt")]
    [InlineData("explosion")]
    public void Each_effect_comes_in_several_different_variants(string occasion)
    {
        var clips = ClipsOf(occasion);

        Assert.True(clips.Length >= 2);
        Assert.Equal(clips.Length, clips.Select(clip => clip.name).Distinct().Count());
        // Length and loudness together serve as a cheap fingerprint, so variants of equal length
        // still count as different when their loudness differs. Distinct names alone would not
        // show that the sound differs.
        Assert.Equal(clips.Length, clips.Select(clip => (clip.samples.Length, Rms(clip.samples))).Distinct().Count());
    }

    [Fact]
    public void The_theme_joins_its_end_to_its_beginning_without_a_jump()
    {
        var samples = Bank.mainTheme.samples;

        // A click is a step across the joint far larger than the steps on either side of it.
        var across = MathF.Abs(samples[0] - samples[^1]);
        // The larger of the last step before the joint and the first step after it. With steps of
        // 0.01 and 0.02 the jump across may reach 2 * 0.02 + 0.0001 = 0.0401.
        var beside = MathF.Max(MathF.Abs(samples[^1] - samples[^2]), MathF.Abs(samples[1] - samples[0]));
        // The small constant leaves room for a tiny jump where the neighbours are flat and the
        // allowed step would otherwise be zero.
        Assert.True(across <= 2f * beside + 1e-4f, $"the loop jumps by {across} where its neighbours step by {beside}");
        // And it is no quiet spot that would hide a joint: the music plays on across it.
        Assert.True(Rms(samples[^2205..]) > 0.01 && Rms(samples[..2205]) > 0.01);
    }

    [Fact]
    public void The_sounds_are_made_once_and_every_configuration_shares_them()
    {
        var first = ShippedRootConfig.Create().audioSettings;
        var second = ShippedRootConfig.Create().audioSettings;

        // Compares references, not samples: a configuration that synthesised its own sounds would
        // fail even if they sounded alike.
        Assert.Same(first.mainThemeMusic, second.mainThemeMusic);
        Assert.Same(first.explosions, second.explosions);
        Assert.Same(Bank.win, first.winMusic);
        Assert.Same(Bank.fail, first.failMusic);
        Assert.Same(Bank.bowCharge[0], first.BowCharge(0));
    }

    [Fact]
    public void A_bank_given_a_cache_keeps_every_sound_and_the_next_start_reads_them_all_instead_of_making_them()
    {
        var folder = Directory.CreateTempSubdirectory("gatewarden-sounds-");
        try
        {
            var log = new Logger { writeToConsole = false };
            var cache = new ClipCache(folder.FullName, () => true, log);
            // The folder is empty at this point, so this first bank has to make its sounds and
            // leave them in the cache.
            var made = AllClips(new SoundBank(cache));
            Assert.All(made, clip => Assert.NotEmpty(clip.samples));

            var read = AllClips(new SoundBank(cache));

            // One file for each clip, so two clips stored under the same file name would show up
            // here as a missing file.
            Assert.Equal(made.Length, folder.GetFiles().Length);
            // Noise differs at every making, so equal samples are the kept ones.
            Assert.All(made.Zip(read), pair => Assert.Equal(pair.First.samples, pair.Second.samples));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static AudioClip[] AllClips(SoundBank bank) =>
    [
        bank.mainTheme, bank.win, bank.fail, .. bank.arrowFlying, .. bank.arrowImpactFlesh, .. bank.arrowImpactArmor,
        .. bank.arrowImpactDirt, .. bank.explosions, .. bank.bowCharge,
    ];

    /// <summary>
    /// A name without an arm of its own falls through to the bow charge, so a new occasion needs an
    /// arm here as well as a row in Clips.
    /// </summary>
    private static AudioClip[] ClipsOf(string occasion) => occasion switch
    {
        "main theme" => [Bank.mainTheme],
        "win" => [Bank.win],
        "fail" => [Bank.fail],
        "arrow flying" => Bank.arrowFlying,
        "arrow impact flesh" => Bank.arrowImpactFlesh,
        "arrow impact armor" => Bank.arrowImpactArmor,
        "arrow impact dirt" => Bank.arrowImpactDirt,
        "explosion" => Bank.explosions,
        _ => Bank.bowCharge,
    };

    /// <summary>
    /// Root of the mean square: a clip that holds steadily at 0.5 gives 0.5. An empty clip gives 0
    /// / 0, which is NaN and fails the comparisons with 0.01.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> samples)
    {
        // Summed in double, because a long clip adds up very many small squares and a float sum
        // would lose them.
        var sum = 0.0;
        foreach (var sample in samples)
            sum += sample * sample;
        return Math.Sqrt(sum / samples.Length);
    }
}
