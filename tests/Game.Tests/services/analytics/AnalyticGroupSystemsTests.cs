/*
 * Checks the analytics group as a whole: the services it creates, what its initialise pass does to
 * them, and how level messages become client calls. The constructor builds the group on contexts
 * of its own, and the tests then run Initialize and Execute and read the calls recorded by the
 * AppMetrica client. The game world is created first and supplies the preferences folder in which
 * the analytics file is expected.
 */
using Core;
using Core.Services.AppMetricaService;
using Core.Services.FacebookService;
using Core.Services.FirebaseService;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.Services.Analytics;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public sealed class AnalyticGroupSystemsTests : IDisposable
{
    private readonly GameTestWorld _game = new();
    private readonly Contexts _contexts = new();
    private readonly AnalyticGroupSystems _systems;

    public AnalyticGroupSystemsTests() => _systems = new AnalyticGroupSystems(_contexts);

    /// <summary>
    /// The cast relies on the group having built an AppMetricaService, which the first test checks.
    /// </summary>
    private AppMetricaClient client => ((AppMetricaService)_contexts.analytic.appMetricaService.value).client;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Building_the_group_creates_the_app_metrics_social_and_events_services_in_that_order_and_activates_app_metrics()
    {
        var entities = _contexts.analytic.GetEntities();

        Assert.Equal(3, entities.Length);
        Assert.IsType<AppMetricaService>(entities[0].appMetricaService.value);
        Assert.IsType<FacebookSDK>(entities[1].facebookService.value);
        Assert.IsType<FirebaseService>(entities[2].firebaseService.value);
        // Building the group is enough to activate the client, and nothing else has been called by
        // then.
        Assert.IsType<AppMetricaActivation>(Assert.Single(client.calls));
    }

    [Fact]
    public void The_initialise_pass_resumes_the_session_and_readies_the_events_service()
    {
        _systems.Initialize();

        Assert.IsType<AppMetricaSessionResumed>(client.calls[^1]);
        var firebase = _contexts.analytic.firebaseServiceEntity!;
        Assert.True(firebase.isFirebaseServiceInitialized);
        Assert.NotNull(firebase.firebaseService.value.FirebaseAnalyticEvents);
    }

    [Fact]
    public void Level_messages_queued_in_a_frame_are_sent_in_the_next_starts_first_and_leave_no_message_behind()
    {
        _systems.Initialize();
        // The finish message is queued before the start message, so the expected order can come
        // only from the group and not from the order of creation.
        var finish = new EventLevelFinishParameters(1, "Level 1", 1, "normal", 0, false, "normal", "classic", "lose", 30, 40, 0);
        var start = new EventLevelStartParameters(2, "Level 2", 2, "normal", 0, false, "normal", "classic");
        _contexts.analytic.CreateEntity().AddAppMetricaLevelFinishEvent(finish);
        _contexts.analytic.CreateEntity().AddAppMetricaLevelStartEvent(start);
        // Activation and session calls are already recorded, so the checks skip past them.
        var before = client.calls.Count;

        _systems.Execute();

        Assert.Equal(
            ["level_start", "sent", "level_finish", "sent"],
            client.calls.Skip(before).Select(call => call is AppMetricaEvent reported ? reported.name : "sent"));
        // The three service entities remain, so both message entities are gone.
        Assert.Equal(3, _contexts.analytic.count);
        Assert.True(File.Exists(Path.Combine(_game.world.preferences!.folder, AnalyticsFile.FileName)));
    }
}
