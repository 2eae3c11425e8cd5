using Engine;

namespace Core.Services.AppMetricaService;

/// <summary>
/// The app-metrics client of this platform, which has no analytics network: it keeps the latest calls made on
/// it, in order, and writes each event and error report to the analytics file on this device. The API key never
/// leaves it: any text that contains the key is stored, written and logged with the key masked, and the log
/// masks it in every message from activation on, also on the console.
/// </summary>
public sealed class AppMetricaClient
{
    /// <summary>How many of the latest calls are kept: enough to look back over a session, bounded over a long one.</summary>
    public const int KeptCalls = 256;

    private const string MaskedKey = "***";

    private readonly List<AppMetricaCall> _calls = [];
    private readonly AnalyticsFile? _file;
    private readonly Logger _log;
    private AppMetricaConfig? _configuration;

    /// <param name="file">Where reports are written; none keeps them in memory only.</param>
    public AppMetricaClient(AnalyticsFile? file, Logger log)
    {
        _file = file;
        _log = log;
    }

    /// <summary>A client writing to the analytics file in the user's data folder.</summary>
    public static AppMetricaClient ForRunningPlatform() => new(AnalyticsFile.InUserDataFolder(), Log.current);

    public IReadOnlyList<AppMetricaCall> calls => _calls;

    public void Activate(AppMetricaConfig configuration)
    {
        _configuration = configuration;
        _log.Conceal(configuration.ApiKey);
        Keep(new AppMetricaActivation(configuration));
        var destination = _file is null ? "reports stay in memory" : "reports go to " + _file.path;
        LogLine($"activated ({configuration}); {destination}");
    }

    public void ResumeSession()
    {
        Keep(new AppMetricaSessionResumed());
        LogLine("session resumed");
    }

    public void PauseSession()
    {
        Keep(new AppMetricaSessionPaused());
        LogLine("session paused");
    }

    public void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        var reported = new AppMetricaEvent(Mask(name), parameters.Select(p => new KeyValuePair<string, object>(Mask(p.Key), MaskValue(p.Value))).ToList());
        Keep(reported);
        if (isSending)
        {
            _file?.AppendEvent(reported.name, reported.parameters);
        }

        LogLine($"event \"{reported.name}\" with {reported.parameters.Count} parameters");
    }

    public void ReportError(string groupIdentifier, string condition, string stackTrace)
    {
        var reported = new AppMetricaErrorReport(Mask(groupIdentifier), Mask(condition), Mask(stackTrace));
        Keep(reported);
        if (isSending)
        {
            _file?.AppendError(reported.groupIdentifier, reported.condition, reported.stackTrace);
        }

        LogLine("error reported");
    }

    public void SendEventsBuffer()
    {
        Keep(new AppMetricaBufferSent());
        LogLine("events sent");
    }

    private void Keep(AppMetricaCall call)
    {
        if (_calls.Count == KeptCalls)
        {
            _calls.RemoveAt(0);
        }

        _calls.Add(call);
    }

    private bool isSending => _configuration?.StatisticsSending ?? true;

    private string Mask(string text)
    {
        var key = _configuration?.ApiKey;
        return string.IsNullOrEmpty(key) ? text : text.Replace(key, MaskedKey, StringComparison.Ordinal);
    }

    private object MaskValue(object value) => value is string text ? Mask(text) : value;

    private void LogLine(string text)
    {
        if (_configuration?.Logs == true)
        {
            _log.Info("AppMetrica: " + text);
        }
    }
}
