/*
 * Creates Input entities with button components by hand, as a press would, and checks what the
 * running game makes of them. The constructor brings a new game to its main menu state for each
 * test case. The table test stops between Execute and Cleanup to read the raised flags, while the
 * other tests run whole frames and look at the outcome.
 */
using Ecs;
using Game.Tests.CoreModule.Support;
using Game.Tests.Flow.Support;
using Main.BattleModule;

namespace Game.Tests.Flow.Buttons;

/// <summary>A pressed button's Input entity becomes the game's request in the same frame, and is gone after it.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class ButtonRequestTests : IDisposable
{
    private readonly FlowGame _game = new();

    public ButtonRequestTests()
    {
        _game.Start();
        // RaisedRequests later reads rewardedAdEntity from this same context without a null check,
        // so the flag goes up before the first frames.
        _game.contexts.advertisement.isRewardedAd = true;
        _game.RunFrames(2);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Pairs a component index with the name that RaisedRequests gives to its request, so the two
    /// must match letter for letter. A button marked "none" must raise nothing on that list. A new
    /// request needs an entry in both places.
    /// </summary>
    public static TheoryData<int, string> Buttons => new()
    {
        { InputComponentsLookup.ButtonOpenStore, "store" },
        { InputComponentsLookup.ButtonOpenMainMenu, "main menu" },
        { InputComponentsLookup.ButtonStartGame, "game" },
        { InputComponentsLookup.ButtonRestartGame, "restart" },
        { InputComponentsLookup.ButtonCompleteGame, "complete" },
        { InputComponentsLookup.ButtonGetXRewardCompleteLevel, "complete-level advert" },
        { InputComponentsLookup.ButtonGetMoneyRewardAtStore, "store advert" },
        { InputComponentsLookup.ButtonGetPremiumStoreRandomItemByAds, "premium advert" },
        { InputComponentsLookup.ButtonGetRevivalLevelReward, "revival advert" },
        { InputComponentsLookup.ButtonGetSimpleStoreRandomItemByMoney, "simple purchase" },
        { InputComponentsLookup.ButtonCameraRequestFirstPersonState, "first person" },
        { InputComponentsLookup.ButtonFireArrowUpgrade, "fire arrow upgrade" },
        { InputComponentsLookup.ButtonRainOfArrowUpgrate, "rain upgrade" },
        { InputComponentsLookup.ButtonTowerUpgrade, "tower upgrade" },
        { InputComponentsLookup.ButtonWeaponUpgrate, "bow upgrade" },
        { InputComponentsLookup.ButtonNoAds, "none" },
        { InputComponentsLookup.ButtonRestoreIap, "none" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_raises_its_own_request_and_no_other(int button, string request)
    {
        // Two presses in one frame make two entities, which must still end as a single request and
        // both be gone after cleanup.
        Press(button);
        Press(button);
        // Only the execute half of the frame runs here, so the flags are read before cleanup can
        // touch them.
        _game.Execute();

        // The restart and the complete are answered later in the same frame, and that returns to the main menu.
        string[] expected = request switch
        {
            "none" => [],
            "restart" or "complete" => ["main menu", request],
            _ => [request],
        };
        // The names come in the order of the list in RaisedRequests, not in the order of raising,
        // which is why "main menu" stands before "restart" and "complete".
        Assert.Equal(expected, RaisedRequests());
        _game.Cleanup();
        // The touch data entity is the one Input entity that outlives a frame.
        Assert.Equal(_game.contexts.input.touchDataEntity, Assert.Single(_game.contexts.input.GetEntities()));
    }

    [Fact]
    public void The_start_button_starts_the_level_in_the_frame_of_the_press()
    {
        Press(InputComponentsLookup.ButtonStartGame);

        _game.RunFrame();

        Assert.True(_game.contexts.game.currentGameEntity!.isGameStarted);
        Assert.Equal(1, _game.player.playerCountStartGames.value);
    }

    [Fact]
    public void The_fire_arrow_button_makes_the_nocked_arrow_a_fire_arrow_once_while_the_fire_arrow_is_ready()
    {
        var skill = _game.contexts.game.fireArrowSkilEntity!;
        skill.AddSpellReady(true);
        // Progress starts at 0.7 so that the reset to 0 caused by the press can be seen.
        skill.AddReloadSpell(0.7f, 1f);
        var arrow = _game.contexts.game.CreateEntity();
        arrow.isArrowAtBow = true;
        arrow.AddNowTypeArrow(TypeArrow.simple);

        Press(InputComponentsLookup.ButtonFireArrow);
        _game.RunFrame();

        Assert.Equal(TypeArrow.fire, arrow.nowTypeArrow.arrowtype);
        Assert.Equal((0f, 1f), (skill.reloadSpell.reloadProgress, skill.reloadSpell.maxReloadTime));

        // The arrow is already a fire arrow now, so the second press must not restart the reload:
        // progress stays at 0.4, where another reset would give 0.
        skill.reloadSpell.reloadProgress = 0.4f;
        Press(InputComponentsLookup.ButtonFireArrow);
        _game.RunFrame();
        Assert.Equal(0.4f, skill.reloadSpell.reloadProgress);
    }

    [Fact]
    public void The_fire_arrow_button_does_nothing_while_the_fire_arrow_is_not_ready()
    {
        var skill = _game.contexts.game.fireArrowSkilEntity!;
        // No reload component is added, so the last check also shows that the press started no
        // reload.
        skill.AddSpellReady(false);
        var arrow = _game.contexts.game.CreateEntity();
        arrow.isArrowAtBow = true;
        arrow.AddNowTypeArrow(TypeArrow.simple);

        Press(InputComponentsLookup.ButtonFireArrow);
        _game.RunFrame();

        Assert.Equal(TypeArrow.simple, arrow.nowTypeArrow.arrowtype);
        Assert.False(skill.hasReloadSpell);
    }

    /// <summary>
    /// Stands in for a real click: the type at an index of componentTypes is created through its
    /// parameterless constructor and added under that same index, which keeps component and index
    /// in step.
    /// </summary>
    private void Press(int button)
    {
        var entity = _game.contexts.input.CreateEntity();
        entity.AddComponent(button, (IComponent)Activator.CreateInstance(InputComponentsLookup.componentTypes[button])!);
    }

    private List<string> RaisedRequests()
    {
        var game = _game.contexts.game;
        var state = _game.appState;
        // The four adverts share this flag, so one counts as raised only if its own entity asks to
        // be shown and the shared request is up too.
        var rewardedAdvert = _game.contexts.advertisement.rewardedAdEntity!.requestShowAdvertisement;
        // Each flag is read for each button, so a request raised by the wrong button appears in
        // the result and fails the comparison.
        var raised = new List<(bool raised, string name)>
        {
            (state.transitionStore, "store"),
            (state.transitionMainMenu, "main menu"),
            (state.transitionGame, "game"),
            (state.transitionRestartLevel, "restart"),
            (state.transitionCompleteLevelAndGetReward, "complete"),
            (game.adsCompleteLevelRewardEntity!.isAdsGameShowRequest && rewardedAdvert, "complete-level advert"),
            (game.adsStoreRewardEntity!.isAdsGameShowRequest && rewardedAdvert, "store advert"),
            (game.adsPartStoreItemRewardEntity!.isAdsGameShowRequest && rewardedAdvert, "premium advert"),
            (game.adsRevivalRewardEntity!.isAdsGameShowRequest && rewardedAdvert, "revival advert"),
            (game.storeSimpleCatalogEntity!.requestStoreTryPurchaseRandomStoreItem, "simple purchase"),
            (game.cameraEntity!.isCameraRequestFirstPersonState, "first person"),
            (game.fireArrowSkilEntity!.isUpgradeSpellRequest, "fire arrow upgrade"),
            (game.rainOfArrowsSkilEntity!.isUpgradeSpellRequest, "rain upgrade"),
            (game.towerSkilEntity!.isUpgradeSpellRequest, "tower upgrade"),
            (game.playerSkilEntity!.isUpgradeSpellRequest, "bow upgrade"),
        };
        return raised.Where(r => r.raised).Select(r => r.name).ToList();
    }
}
