namespace Core.Services.AppMetricaService;

/// <summary>
/// What the client is activated with. Its text never shows the key, so the configuration can be logged.
/// </summary>
public sealed class AppMetricaConfig
{
    public AppMetricaConfig(string apiKey) => ApiKey = apiKey;

    public string ApiKey { get; }

    public uint SessionTimeout { get; init; } = 10;

    public bool Logs { get; init; }

    public bool HandleFirstActivationAsUpdate { get; init; }

    /// <summary>Off: reports stay in the client's memory and nothing is written.</summary>
    public bool StatisticsSending { get; init; } = true;

    public bool LocationTracking { get; init; }

    public override string ToString() =>
        $"key {(ApiKey.Length == 0 ? "empty" : "set")}, session timeout {SessionTimeout} s, logs {OnOff(Logs)}, " +
        $"first activation as update {OnOff(HandleFirstActivationAsUpdate)}, statistics sending {OnOff(StatisticsSending)}, " +
        $"location tracking {OnOff(LocationTracking)}";

    private static string OnOff(bool value) => value ? "on" : "off";
}
