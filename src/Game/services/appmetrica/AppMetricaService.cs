using Core.Configs;
using Engine;

namespace Core.Services.AppMetricaService;

/// <summary>
/// Reports the game's analytics through the app-metrics client: activated when built, paused and resumed
/// with the application, exceptions of the log as error reports, and the level events, each sent at once.
/// </summary>
public sealed class AppMetricaService : IAppMetricaService
{
    public const string LevelStartEventName = "level_start";
    public const string LevelFinishEventName = "level_finish";

    private bool _actualPauseStatus;
    private bool _reportingError;

    public AppMetricaService()
        : this(RootConfig.Instance.servicesSettings.appMetricaSettings, Log.current, AppMetricaClient.ForRunningPlatform())
    {
    }

    /// <param name="log">The log whose exceptions are reported, when the settings ask for it.</param>
    public AppMetricaService(AppMetricaSettings settings, Logger log, AppMetricaClient client)
    {
        if (settings.exceptionsReporting)
        {
            log.messageReceived += HandleLog;
        }

        this.client = client;
        client.Activate(new AppMetricaConfig(settings.apiKey)
        {
            SessionTimeout = settings.sessionTimeoutSec,
            Logs = settings.logs,
            HandleFirstActivationAsUpdate = settings.handleFirstActivationAsUpdate,
            StatisticsSending = settings.statisticsSending,
            LocationTracking = false,
        });
    }

    public AppMetricaClient client { get; }

    public void Initialize() => client.ResumeSession();

    /// <summary>Pauses or resumes the session, only when the state differs from the last one given.</summary>
    public void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus == _actualPauseStatus)
        {
            return;
        }

        _actualPauseStatus = pauseStatus;
        if (pauseStatus)
        {
            client.PauseSession();
        }
        else
        {
            client.ResumeSession();
        }
    }

    /// <summary>Reports a logged exception, with its text as group and condition; other messages are not reports.</summary>
    public void HandleLog(LogMessage message)
    {
        // Reporting may log in turn (the client's own lines, a failed write); none of that is reported again.
        if (!message.isException || _reportingError)
        {
            return;
        }

        _reportingError = true;
        try
        {
            client.ReportError(message.text, message.text, message.stackTrace);
        }
        finally
        {
            _reportingError = false;
        }
    }

    public void EventLevelStart(EventLevelStartParameters start)
    {
        client.ReportEvent(LevelStartEventName, start.Parameters);
        SendEventsBuffer();
    }

    public void EventLevelFinish(EventLevelFinishParameters finish)
    {
        client.ReportEvent(LevelFinishEventName, finish.Parameters);
        SendEventsBuffer();
    }

    public void SendEventsBuffer() => client.SendEventsBuffer();
}
