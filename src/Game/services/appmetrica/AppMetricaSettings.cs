namespace Core.Services.AppMetricaService;

/// <summary>Settings of the app-metrics service.</summary>
public sealed class AppMetricaSettings
{
    /// <summary>The application's key for the service: a secret, filled from the environment, never logged.</summary>
    public string apiKey = "";
}
