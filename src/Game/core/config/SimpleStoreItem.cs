namespace Core.Configs;

/// <summary>One item of the simple store catalogue, as configured.</summary>
public sealed class SimpleStoreItem
{
}
