/*
 * Records the pause flags it receives in call order, so a test can compare them, while
 * initialisation and level events are accepted and dropped.
 */
using Core.Services.AppMetricaService;

namespace Game.Tests.Flow.Support;

public sealed class RecordingAppMetricaService : IAppMetricaService
{
    public List<bool> pauses { get; } = [];

    public void Initialize()
    {
    }

    public void OnApplicationPause(bool pauseStatus) => pauses.Add(pauseStatus);

    public void EventLevelStart(EventLevelStartParameters start)
    {
    }

    public void EventLevelFinish(EventLevelFinishParameters finish)
    {
    }
}
