/*
 * Groups three identifiers and tests whether the set is complete, which GoogleAdMobSettings uses
 * to choose between real and sample identifiers.
 */
namespace Core.Services.GoogleAdMobService;

/// <summary>The ad-unit identifiers of one platform.</summary>
public sealed class IdentifiersSet
{
    public string? banner;
    public string? interstitial;
    public string? rewarded;

    public IdentifiersSet(string? banner, string? interstitial, string? rewarded)
    {
        this.banner = banner;
        this.interstitial = interstitial;
        this.rewarded = rewarded;
    }

    /// <summary>
    /// One null or empty identifier fails the whole set: ("a", "", "c") gives false.
    /// </summary>
    public bool IsFilled() =>
        !string.IsNullOrEmpty(banner) && !string.IsNullOrEmpty(interstitial) && !string.IsNullOrEmpty(rewarded);
}
