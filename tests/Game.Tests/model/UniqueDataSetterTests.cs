/*
 * Checks the accessors for components that a context keeps on a single holder entity: setting,
 * replacing and removing them. The theory runs one setter twice against the same contexts and
 * compares the whole error text, while the two facts follow the holder entity through a replace
 * and a removal. Each test builds its own Contexts, so entity counts start from nothing and no
 * holder is left over from another test.
 */
using Ecs;

namespace Game.Tests.Model;

public sealed class UniqueDataSetterTests
{
    /// <summary>
    /// A row holds the context's name, the setter to call twice and the full message expected. The
    /// value passed is null because the second call has to fail on the existing holder, whatever it
    /// holds. The hint spells the component in two ways: for AppMetricaService it names
    /// appMetricaServiceEntity with a small first letter, but ReplaceAppMetricaService with a
    /// capital.
    /// </summary>
    public static TheoryData<string, Action<Contexts>, string> SecondSetters => new()
    {
        {
            "Advertisement", contexts => contexts.advertisement.SetService(null!),
            "Could not set Service!\nAdvertisement already has an entity with Core.Components.Advertisement.ServiceComponent!\n"
            + "You should check if the context already has a serviceEntity before setting it or use context.ReplaceService()."
        },
        {
            "InAppPurchase", contexts => contexts.inAppPurchase.SetService(null!),
            "Could not set Service!\nInAppPurchase already has an entity with Core.Components.InAppPurchase.ServiceComponent!\n"
            + "You should check if the context already has a serviceEntity before setting it or use context.ReplaceService()."
        },
        {
            "Analytic", contexts => contexts.analytic.SetAppMetricaService(null!),
            "Could not set AppMetricaService!\nAnalytic already has an entity with Core.Components.Analytics.AppMetricaServiceComponent!\n"
            + "You should check if the context already has a appMetricaServiceEntity before setting it or use context.ReplaceAppMetricaService()."
        },
        {
            "Analytic", contexts => contexts.analytic.SetFacebookService(null!),
            "Could not set FacebookService!\nAnalytic already has an entity with Core.Components.Analytics.FacebookServiceComponent!\n"
            + "You should check if the context already has a facebookServiceEntity before setting it or use context.ReplaceFacebookService()."
        },
        {
            "Analytic", contexts => contexts.analytic.SetFirebaseService(null!),
            "Could not set FirebaseService!\nAnalytic already has an entity with Core.Components.Analytics.FirebaseServiceComponent!\n"
            + "You should check if the context already has a firebaseServiceEntity before setting it or use context.ReplaceFirebaseService()."
        },
    };

    [Theory]
    [MemberData(nameof(SecondSetters))]
    public void A_second_set_fails_with_the_message_and_hint_and_keeps_the_first_holder(
        string contextName, Action<Contexts> set, string expected)
    {
        var contexts = new Contexts();
        // Single throws unless exactly one context bears the name, so a misspelt name in a row
        // fails here and not in a later count.
        var context = contexts.allContexts.Single(candidate => candidate.contextInfo.name == contextName);
        set(contexts);

        // ThrowsAny also accepts types derived from EcsException, so the test does not depend on
        // the exact exception class.
        var error = Assert.ThrowsAny<EcsException>(() => set(contexts));

        Assert.Equal(expected, error.Message);
        // A count of one shows that the refused call left no second entity behind.
        Assert.Equal(1, context.count);
    }

    [Fact]
    public void Replace_sets_the_component_when_there_is_no_holder_and_replaces_it_on_the_holder_otherwise()
    {
        var analytic = new Contexts().analytic;
        var first = new SilentAppMetricaService();
        var second = new SilentAppMetricaService();

        analytic.ReplaceAppMetricaService(first);
        // The holder is read between the two calls, so that the later comparison can tell a reused
        // entity from a new one.
        var holder = analytic.appMetricaServiceEntity;
        analytic.ReplaceAppMetricaService(second);

        Assert.NotNull(holder);
        Assert.Same(holder, analytic.appMetricaServiceEntity);
        Assert.Same(second, analytic.appMetricaService.value);
        Assert.Equal(1, analytic.count);
    }

    [Fact]
    public void Removing_a_unique_data_component_destroys_its_holder()
    {
        var advertisement = new Contexts().advertisement;
        // The entity is kept from the setter's result, because after the removal the context no
        // longer leads to it.
        var holder = advertisement.SetService(null!);

        advertisement.RemoveService();

        Assert.False(advertisement.hasService);
        Assert.False(holder.isEnabled);
    }

    /// <summary>
    /// Has nothing to do when called, since the replace test needs just two instances that it can
    /// tell apart by reference.
    /// </summary>
    private sealed class SilentAppMetricaService : Core.Services.AppMetricaService.IAppMetricaService
    {
        public void Initialize() { }

        public void OnApplicationPause(bool pauseStatus) { }

        public void EventLevelStart(Core.Services.AppMetricaService.EventLevelStartParameters start) { }

        public void EventLevelFinish(Core.Services.AppMetricaService.EventLevelFinishParameters finish) { }
    }
}
