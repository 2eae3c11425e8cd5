/*
 * Pins the exact text that the analytics events write to the log, and the immediate readiness of
 * the local service. The theory runs each listed event against a fresh World and captures what its
 * log receives.
 */
using Core.Services.FirebaseService;
using Engine;

namespace Game.Tests.Services.Firebase;

public sealed class FirebaseAnalyticEventsTests
{
    public static TheoryData<Action<FirebaseAnalyticEvents>, string> Events => new()
    {
        { events => events.GameStart(3), "Event [Game_Start] Parameter Game_Level=[3]" },
        { events => events.GameEnd(12), "Event [Game_End] Parameter Game_Level=[12]" },
        { events => events.PurchaseStart("no.ads"), "Event [Purchase_Start] Parameter Purchase_ProductId=[no.ads]" },
        { events => events.PurchaseComplete("no.ads"), "Event [Purchase_Complete] Parameter Purchase_ProductId=[no.ads]" },
        {
            events => events.PurchaseFail("no.ads", "cancelled"),
            "Event [Purchase_Fail] Parameter Purchase_ProductId=[no.ads] Parameter PurchaseFail_Reason=[cancelled]"
        },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_writes_exactly_one_orange_information_line(Action<FirebaseAnalyticEvents> raise, string message)
    {
        var world = new World();
        // The events object is given no world, yet its line must arrive in this world's log, so
        // the world and the subscription have to exist before the event is raised.
        world.log.writeToConsole = false;
        var lines = new List<LogMessage>();
        world.log.messageReceived += lines.Add;

        raise(new FirebaseAnalyticEvents());

        var line = Assert.Single(lines);
        Assert.Equal(LogLevel.Info, line.level);
        Assert.Equal("<color=orange>FirebaseAnalyticEvents." + message + "</color>", line.text);
    }

    [Fact]
    public void The_local_service_is_ready_at_once_with_a_fresh_events_object()
    {
        var service = new FirebaseService();
        var outcome = "";

        // Both callbacks write to one variable that is read right after the call, so the service
        // must answer before Initialize returns, and a failure would show its reason in the
        // assertion.
        service.Initialize(() => outcome = "complete", reason => outcome = reason);

        Assert.Equal("complete", outcome);
        Assert.NotNull(service.FirebaseAnalyticEvents);
    }
}
