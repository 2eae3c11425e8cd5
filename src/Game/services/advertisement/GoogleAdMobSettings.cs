namespace Core.Services.GoogleAdMobService;

/// <summary>Settings of the advertising service.</summary>
public sealed class GoogleAdMobSettings
{
}
