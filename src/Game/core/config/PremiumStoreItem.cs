namespace Core.Configs;

/// <summary>One item of the premium store catalogue, as configured; it opens part by part.</summary>
public sealed class PremiumStoreItem
{
}
