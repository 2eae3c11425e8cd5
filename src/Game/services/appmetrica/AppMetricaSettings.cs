namespace Core.Services.AppMetricaService;

/// <summary>Settings of the app-metrics service.</summary>
public sealed class AppMetricaSettings
{
    /// <summary>The application's key for the service: a secret, filled from the environment, never logged.</summary>
    public string apiKey = "";

    /// <summary>Forward the exceptions of the log as error reports.</summary>
    public bool exceptionsReporting = true;

    public uint sessionTimeoutSec = 10;

    /// <summary>Not used: location tracking is always off.</summary>
    public bool locationTracking = true;

    /// <summary>The client's own log lines.</summary>
    public bool logs = true;

    public bool handleFirstActivationAsUpdate;
    public bool statisticsSending = true;

    public string ApiKey => apiKey;

    public bool ExceptionsReporting => exceptionsReporting;

    public uint SessionTimeoutSec => sessionTimeoutSec;

    public bool LocationTracking => locationTracking;

    public bool Logs => logs;

    public bool HandleFirstActivationAsUpdate => handleFirstActivationAsUpdate;

    public bool StatisticsSending => statisticsSending;
}
