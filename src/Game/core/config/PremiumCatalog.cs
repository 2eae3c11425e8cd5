namespace Core.Configs;

/// <summary>The catalogue whose items open part by part, one part per rewarded advert.</summary>
public sealed class PremiumCatalog
{
    public PremiumStoreItem[] items = [];
}
