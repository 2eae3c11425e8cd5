/*
 * Drives the banner, interstitial and rewarded adverts through loading, showing, failing and being
 * disabled, and checks their states and the calls made to the service. Tests set request flags on
 * entities, run a frame through AdvertTestBed and compare the text from Describe. Where a test has
 * to stop between a load's start and its end, it passes a ScriptedAdvertService and finishes or
 * fails the load by the name of the creating call. Without one, the group's own service completes
 * the loads within the frame.
 */
using Core.Components.Advertisement;
using Core.SystemsGroup.Advertisement;
using static Game.Tests.Services.Advertisement.AdvertTestBed;

namespace Game.Tests.Services.Advertisement;

public sealed class AdvertisementStateMachineTests
{
    [Fact]
    public void Building_the_group_creates_the_service_then_the_banner_interstitial_and_rewarded_adverts_without_a_state()
    {
        // Initialize is not called here, so the four entities and their flags must come from the
        // group's constructor alone. The checks by index also pin the order of creation.
        var contexts = new Contexts();

        _ = new AdvertisementsGroupSystems(contexts);

        var entities = contexts.advertisement.GetEntities();
        Assert.Equal(4, entities.Length);
        Assert.True(entities[0].hasService);
        Assert.True(entities[1].isBannerAd && entities[1].isDeactivatingAd);
        Assert.True(entities[2].isInterstitialAd && entities[2].isDeactivatingAd);
        Assert.True(entities[3].isRewardedAd && !entities[3].isDeactivatingAd);
        Assert.DoesNotContain(entities, e => e.hasAdvertisementState);
    }

    [Fact]
    public void After_the_first_frame_interstitial_and_rewarded_are_ready_and_the_banner_waits_for_a_position()
    {
        var bed = new AdvertTestBed();
        // The bed has already run the initialise pass, so the service is ready before the first
        // frame.
        Assert.True(bed.advertisement.serviceEntity!.isAdvertisementServiceInitialized);

        bed.RunFrame();

        // The banner keeps its load request because nobody has asked for a position yet, whereas
        // the other two need no such request and pass through loading within this one frame.
        Assert.Equal(["NotLoad +load", "Ready", "Ready"], [Describe(bed.banner), Describe(bed.interstitial), Describe(bed.rewarded)]);
    }

    [Fact]
    public void A_rewarded_show_pays_every_waiting_reward_and_the_advert_ends_the_frame_ready_again()
    {
        var bed = new AdvertTestBed();
        bed.RunFrame();
        var first = bed.WaitingReward();
        var second = bed.WaitingReward();
        // This entity carries no show request, so it must come out of the frame without a result.
        var bystander = bed.contexts.game.CreateEntity();
        var states = new StateRecorder();
        // The listener is added after the first frame, so the states of the initial load are not
        // in its list.
        bed.rewarded.AddAdvertisementStateListener(states);

        bed.rewarded.requestShowAdvertisement = true;
        bed.RunFrame();

        foreach (var reward in new[] { first, second })
        {
            Assert.True(reward.adsRewardResult.value);
            Assert.False(reward.isAdsGameShowRequest);
        }

        Assert.False(bystander.hasAdsRewardResult);
        Assert.Equal("Ready", Describe(bed.rewarded));
        // The event reports what the advert holds at the end of the group, not the passing NotLoad and Loading.
        Assert.Equal([AdvertisementState.Ready], states.values);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_outcome_of_a_rewarded_show_reaches_every_waiting_reward_and_the_advert_reloads(bool rewardEarned)
    {
        var service = new ScriptedAdvertService { rewardEarned = rewardEarned };
        var bed = new AdvertTestBed(service);
        bed.RunFrame();
        // The scripted service holds the load back, so it has to be finished by hand before the
        // advert can be shown.
        service.FinishLoad("CreateRewardedAd");
        var rewards = new[] { bed.WaitingReward(), bed.WaitingReward() };

        bed.rewarded.requestShowAdvertisement = true;
        bed.RunFrame();

        Assert.All(rewards, reward => Assert.Equal(rewardEarned, reward.adsRewardResult.value));
        Assert.All(rewards, reward => Assert.False(reward.isAdsGameShowRequest));
        // The show comes before the new load, and that load stays pending in the scripted service,
        // which is why the advert ends as Loading here and not as Ready.
        Assert.Equal(["ShowRewardedAd", "CreateRewardedAd"], service.calls.TakeLast(2));
        Assert.Equal("Loading", Describe(bed.rewarded));
    }

    [Theory]
    [InlineData(AdvertisementState.Loading)]
    [InlineData(AdvertisementState.NotLoad)]
    public void A_show_asked_before_the_rewarded_advert_is_ready_waits_and_is_served_once_it_is(AdvertisementState stateWhenAsked)
    {
        // The first frame starts the load and leaves it pending, which is already the Loading
        // case. For the NotLoad case the load is failed on top of that.
        var service = new ScriptedAdvertService();
        var bed = new AdvertTestBed(service);
        bed.RunFrame();
        if (stateWhenAsked == AdvertisementState.NotLoad)
        {
            service.FailLoad("CreateRewardedAd");
        }

        var reward = bed.WaitingReward();
        bed.rewarded.requestShowAdvertisement = true;
        bed.RunFrame();

        // The show request survives the frame unserved, so the Loading row reads "Loading +show"
        // and the NotLoad row "NotLoad +show".
        Assert.Equal(stateWhenAsked + " +show", Describe(bed.rewarded));
        Assert.True(reward.isAdsGameShowRequest);
        Assert.DoesNotContain("ShowRewardedAd", service.calls);

        // A failed load is not retried by itself, so this case has to ask again. The extra frame
        // turns that request into a new pending load, without which FinishLoad would find nothing
        // to finish.
        if (stateWhenAsked == AdvertisementState.NotLoad)
        {
            bed.rewarded.requestLoadAdvertisement = true;
            bed.RunFrame();
        }

        service.FinishLoad("CreateRewardedAd");
        bed.RunFrame();

        Assert.True(reward.adsRewardResult.value);
        // Single also rules out a second show, which could come from a request that was served but
        // not cleared.
        Assert.Single(service.calls, call => call == "ShowRewardedAd");
        Assert.False(bed.rewarded.requestShowAdvertisement);
    }

    [Fact]
    public void A_failed_load_leaves_the_advert_unloaded_without_asking_again()
    {
        var service = new ScriptedAdvertService();
        var bed = new AdvertTestBed(service);
        bed.RunFrame();

        service.FailLoad("CreateInterstitialAd");
        // The frame after the failure gives the group the chance to ask again, so the single call
        // checked below means that it did not.
        bed.RunFrame();

        Assert.Equal("NotLoad", Describe(bed.interstitial));
        Assert.Single(service.calls, call => call == "CreateInterstitialAd");
    }

    [Fact]
    public void A_shown_interstitial_is_loaded_again_in_the_same_frame()
    {
        var service = new ScriptedAdvertService();
        var bed = new AdvertTestBed(service);
        bed.RunFrame();
        service.FinishLoad("CreateInterstitialAd");

        bed.interstitial.requestShowAdvertisement = true;
        bed.RunFrame();

        // TakeLast compares the order as well: the new load must follow the show.
        Assert.Equal(["ShowInterstitial", "CreateInterstitialAd"], service.calls.TakeLast(2));
        Assert.Equal("Loading", Describe(bed.interstitial));
    }

    /// <summary>
    /// The middle values are the requests for bottom and top. With both set, as in the first row,
    /// the bottom wins and the request for the top is dropped with it.
    /// </summary>
    [Theory]
    [InlineData(true, true, "CreateBannerAdOnBottom")]
    [InlineData(true, false, "CreateBannerAdOnBottom")]
    [InlineData(false, true, "CreateBannerAdOnTop")]
    public void The_banner_is_created_where_its_position_request_says_at_the_bottom_when_both_are_asked(bool bottom, bool top, string creation)
    {
        var service = new ScriptedAdvertService();
        var bed = new AdvertTestBed(service);
        bed.RunFrame();

        bed.banner.requestBannerPositionOnBottom = bottom;
        bed.banner.requestBannerPositionOnTop = top;
        bed.RunFrame();

        // One creation call in total shows that asking for both positions does not create two
        // banners.
        Assert.Single(service.calls, call => call.StartsWith("CreateBanner", StringComparison.Ordinal));
        Assert.Equal("Loading", Describe(bed.banner));
        Assert.False(bed.banner.requestBannerPositionOnBottom || bed.banner.requestBannerPositionOnTop);
        // This also checks the position, because FinishLoad fails the test when the named call was
        // not made. The callback changes the state at once, so no further frame is needed before
        // the next check.
        service.FinishLoad(creation);
        Assert.Equal("Ready", Describe(bed.banner));
    }

    [Fact]
    public void A_banner_whose_position_request_is_gone_before_its_turn_keeps_waiting_with_its_load_request()
    {
        var service = new ScriptedAdvertService();
        var bed = new AdvertTestBed(service);
        bed.RunFrame();
        // Setting and clearing the flag between two frames leaves a change without a request, so
        // the group has to go by what the banner holds when its turn comes.
        bed.banner.requestBannerPositionOnTop = true;
        bed.banner.requestBannerPositionOnTop = false;

        bed.RunFrame();

        Assert.Equal("NotLoad +load", Describe(bed.banner));
        Assert.DoesNotContain(service.calls, call => call.StartsWith("CreateBanner", StringComparison.Ordinal));

        // The load request was kept, so a position alone is enough to start the load now.
        bed.banner.requestBannerPositionOnTop = true;
        bed.RunFrame();

        Assert.Contains("CreateBannerAdOnTop", service.calls);
        Assert.Equal("Loading", Describe(bed.banner));
    }

    [Fact]
    public void A_ready_banner_is_shown_and_stays_ready()
    {
        var bed = new AdvertTestBed();
        bed.RunFrame();
        bed.banner.requestBannerPositionOnTop = true;
        bed.RunFrame();

        bed.banner.requestShowAdvertisement = true;
        bed.RunFrame();

        // The text has no "+show", so the request was used up. Unlike the interstitial and
        // rewarded adverts, a shown banner is not loaded again.
        Assert.Equal("Ready", Describe(bed.banner));
    }

    [Fact]
    public void A_disable_request_turns_banner_and_interstitial_off_for_good_and_leaves_the_rewarded_advert()
    {
        var service = new ScriptedAdvertService();
        var bed = new AdvertTestBed(service);
        bed.RunFrame();
        // Both loads are finished first, so that the rewarded advert can be seen to stay Ready
        // while the interstitial leaves that state.
        service.FinishLoad("CreateInterstitialAd");
        service.FinishLoad("CreateRewardedAd");

        bed.advertisement.serviceEntity!.requestDisableAdvertisement = true;
        bed.RunFrame();

        // The banner was still waiting for a position, and disabling it does not take away its
        // load request.
        Assert.Equal(["Disabled +load", "Disabled", "Ready"], [Describe(bed.banner), Describe(bed.interstitial), Describe(bed.rewarded)]);
        Assert.Single(service.calls, call => call == "DisableBannerAndInterstitialAd");
        Assert.False(bed.advertisement.serviceEntity!.requestDisableAdvertisement);

        var callsBefore = service.calls.Count;
        // Every kind of request that could wake the two adverts is set, and the frame must make no
        // call to the service. Only the states are compared afterwards, so the test says nothing
        // about whether the ignored requests stay on the entities.
        bed.banner.requestBannerPositionOnBottom = true;
        bed.banner.requestShowAdvertisement = true;
        bed.interstitial.requestLoadAdvertisement = true;
        bed.interstitial.requestShowAdvertisement = true;
        bed.RunFrame();

        Assert.Equal(callsBefore, service.calls.Count);
        Assert.Equal(AdvertisementState.Disabled, bed.banner.advertisementState.value);
        Assert.Equal(AdvertisementState.Disabled, bed.interstitial.advertisementState.value);
    }

    /// <summary>
    /// Keeps each reported value in order, so a repeated or passing state would show up as an extra
    /// item.
    /// </summary>
    private sealed class StateRecorder : IAdvertisementStateListener
    {
        public List<AdvertisementState> values { get; } = [];

        public void OnAdvertisementState(AdvertisementEntity entity, AdvertisementState value) => values.Add(value);
    }
}
