/*
 * Separates callers reporting level events and pauses from AppMetricaService, which forwards them
 * to its client.
 */
namespace Core.Services.AppMetricaService;

/// <summary>The app-metrics analytics service.</summary>
public interface IAppMetricaService
{
    void Initialize();

    void OnApplicationPause(bool pauseStatus);

    void EventLevelStart(EventLevelStartParameters start);

    void EventLevelFinish(EventLevelFinishParameters finish);
}
