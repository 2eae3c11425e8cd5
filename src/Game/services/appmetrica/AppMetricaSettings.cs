namespace Core.Services.AppMetricaService;

/// <summary>Settings of the app-metrics service.</summary>
public sealed class AppMetricaSettings
{
}
