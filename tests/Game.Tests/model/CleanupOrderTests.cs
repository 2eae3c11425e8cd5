/*
 * Runs the cleanup systems of the input, advertisement and state contexts and records the order in
 * which they act. Input cleanup destroys whole entities, while the other two remove components
 * from an entity that survives. The tests set things up in an order unlike the expected one, so
 * that order has to come from the cleanup systems and not from creation. They also check that
 * components outside the cleanup list are left alone.
 */
using Ecs;

namespace Game.Tests.Model;

/// <summary>The cleanup pass runs its systems in a fixed order; the order shows in which component goes first.</summary>
public sealed class CleanupOrderTests
{
    private readonly Contexts _contexts = new();

    [Fact]
    public void Input_cleanup_destroys_the_button_entities_in_its_order()
    {
        string[] order =
        [
            "ButtonOpenStore", "ButtonOpenMainMenu", "ButtonStartGame", "ButtonRestartGame", "ButtonCompleteGame",
            "ButtonRestoreIap", "ButtonNoAds", "ButtonGetSimpleStoreRandomItemByMoney", "ButtonGetMoneyRewardAtStore",
            "ButtonGetPremiumStoreRandomItemByAds", "ButtonGetXRewardCompleteLevel", "ButtonGetRevivalLevelReward",
            "ButtonCameraRequestFirstPersonState", "ButtonFireArrow", "ButtonFireArrowUpgrade", "ButtonTowerUpgrade",
            "ButtonRainOfArrowUpgrate", "ButtonWeaponUpgrate",
        ];
        var cleanup = new InputCleanupSystems(_contexts);
        var destroyed = new List<string>();
        // Entities are made last name first, so a cleanup that merely followed creation order
        // would give the reversed list. Reverse yields a new sequence and leaves the array intact
        // for the final comparison.
        foreach (var name in order.Reverse())
        {
            // The way a UI button raises its flag: found by name in the component table.
            var index = Array.IndexOf(InputComponentsLookup.componentNames, name);
            // One entity per button, so the destroy event identifies the button through the
            // captured name.
            var entity = _contexts.input.CreateEntity();
            entity.AddComponent(index, entity.CreateComponent(index, InputComponentsLookup.componentTypes[index]));
            entity.OnDestroyEntity += _ => destroyed.Add(name);
        }
        // Touch data is no button: its entity must outlive the pass and be the one left in the
        // count.
        _contexts.input.isTouchData = true;

        cleanup.Cleanup();

        Assert.Equal(order, destroyed);
        Assert.Equal(1, _contexts.input.count);
    }

    [Fact]
    public void Advertisement_cleanup_removes_its_requests_in_its_order()
    {
        var cleanup = new AdvertisementCleanupSystems(_contexts);
        // Only the entity that SetService returns is needed to carry the requests, so the service
        // itself is null.
        var service = _contexts.advertisement.SetService(null!);
        service.requestBannerPositionOnBottom = true;
        service.requestBannerPositionOnTop = true;
        service.requestDisableAdvertisement = true;
        service.requestLoadAdvertisement = true;
        service.requestShowAdvertisement = true;

        var removed = RemovedDuringCleanup(service, cleanup);

        // The flags were set bottom, top, disable and must go in the opposite order, while the
        // load and show requests stay.
        Assert.Equal(["DisableAdvertisement", "BannerPositionOnTop", "BannerPositionOnBottom"], removed);
        Assert.True(service.requestLoadAdvertisement);
        Assert.True(service.requestShowAdvertisement);
    }

    [Fact]
    public void State_cleanup_removes_the_transitions_in_its_order()
    {
        var cleanup = new StateCleanupSystems(_contexts);
        _contexts.state.isStaticAppState = true;
        var appState = _contexts.state.appStateEntity!;
        // The flags are set alphabetically, CompleteLevelAndGetReward first, whereas cleanup must
        // start with MainMenu.
        appState.transitionCompleteLevelAndGetReward = true;
        appState.transitionDefeat = true;
        appState.transitionGame = true;
        appState.transitionMainMenu = true;
        appState.transitionRestartLevel = true;
        appState.transitionStore = true;
        appState.transitionVictory = true;

        var removed = RemovedDuringCleanup(appState, cleanup);

        Assert.Equal(["MainMenu", "Game", "Victory", "Defeat", "CompleteLevelAndGetReward", "Store", "RestartLevel"], removed);
        Assert.True(appState.isStaticAppState);
    }

    private static List<string> RemovedDuringCleanup(IEntity entity, Systems cleanup)
    {
        var removed = new List<string>();
        // Subscribing just before the pass leaves the setup out of the record. The index is turned
        // into a name through the entity's own context, so the helper serves any context.
        entity.OnComponentRemoved += (changed, index, _) => removed.Add(changed.contextInfo.componentNames[index]);
        cleanup.Cleanup();
        return removed;
    }
}
