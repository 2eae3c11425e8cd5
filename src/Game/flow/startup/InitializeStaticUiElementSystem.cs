/*
 * Registers the interface views as listeners on the entities whose values they display. Initialize
 * walks the view elements present in the ui context and offers each one to the static table of
 * rows, stopping at the first that accepts it. A row pairs a view class with the action that does
 * the registering. The entities named in the actions must exist by then, which the constructors of
 * InitializeGameSystem and TouchDetectSystem see to for most of them.
 */
using Core.Ui.Base;
using Core.Ui.Screens;
using Core.Ui.ViewElements;
using Ecs;
using Main.HudModule;
using Main.MetaModule;
using Main.RainOfArrowsModule;

namespace Core.SystemsGroup.ApplicationStart;

/// <summary>
/// Connects the views of the start scene to the values they show, once, when the system tree starts: every
/// view that woke is tested against the rows in order, and the first row whose class it is (or derives from)
/// registers it on that row's entities. Views that wake later are found by the systems that need them.
/// </summary>
public sealed class InitializeStaticUiElementSystem : IInitializeSystem
{
    /// <summary>
    /// Order matters when one listed class derives from another: the derived class has to stand
    /// first, or the base row would take its views and its own row would never run.
    /// </summary>
    private static readonly Row[] Rows =
    [
        Row.For<UiMainMenuScreen>(static (v, c) => c.state.appStateEntity!.AddMainMenuListener(v)),
        Row.For<UiGameScreen>(static (v, c) => c.state.appStateEntity!.AddGameListener(v)),
        Row.For<UiVictoryScreen>(static (v, c) => c.state.appStateEntity!.AddVictoryListener(v)),
        Row.For<UiDefeatScreen>(static (v, c) => c.state.appStateEntity!.AddDefeatListener(v)),
        Row.For<UiStoreScreen>(static (v, c) =>
        {
            c.state.appStateEntity!.AddStoreListener(v);
            // The store screen also follows swipes, which InputSwipeSystem writes to the touch
            // entity. That entity comes from the constructor of TouchDetectSystem, so it has to be
            // built before Initialize runs.
            c.input.touchDataEntity!.AddTouchSwipeDirectionListener(v);
        }),
        Row.For<UiPlayerMoneyView>(static (v, c) => c.game.currentPlayerDataEntity!.AddPlayerMoneyListener(v)),
        Row.For<RainOfArrowsButton>(static (v, c) => c.game.rainOfArrowsSkilEntity!.AddRainOfArrowsReloadListener(v)),
        Row.For<UIPanelEnemyCountview>(static (v, c) =>
        {
            // Both counts live on the current level entity, so the panel hears of a change to
            // either one.
            var level = c.game.currentGameLevelEntity!;
            level.AddKillEnemyOnLevelListener(v);
            level.AddEnemyLevelAllWaweListener(v);
        }),
        Row.For<RainOfArrowsUpgradeView>(static (v, c) => SkillUpgradeView.Wire(v, c.game.rainOfArrowsSkilEntity!)),
        Row.For<TowerUpgradeView>(static (v, c) => SkillUpgradeView.Wire(v, c.game.towerSkilEntity!)),
        Row.For<FireArrowUpgradeView>(static (v, c) => SkillUpgradeView.Wire(v, c.game.fireArrowSkilEntity!)),
        Row.For<UiEnemiesMarkersView>(static (v, c) => c.game.enemyUiMarkersEntity!.AddShowEnemyMarkerOnUiRequestListener(v)),
        Row.For<UiWeaponUpgradeView>(static (v, c) => SkillUpgradeView.Wire(v, c.game.playerSkilEntity!)),
        Row.For<UiPlayerHealthView>(static (v, c) => c.game.currentGameEntity!.AddShowPlayerHealthInUiListener(v)),
        Row.For<UiPlayerGetHitView>(static (v, c) => c.game.currentGameEntity!.AddShowPlayerHealthInUiListener(v)),
        Row.For<UiLevelProgressView>(static (v, c) => c.game.currentGameLevelEntity!.AddLevelProgressListener(v)),
        Row.For<UiLevelResultView>(static (v, c) =>
        {
            var level = c.game.currentGameLevelEntity!;
            level.AddLevelIndexListener(v);
            // AdsRewardCallbackSuccessListenerSystem replaces this value after a watched advert,
            // which is how the multiplied gold reaches the result view.
            level.AddMoneyRewardListener(v);
            level.AddHeadShotCountListener(v);
            level.AddXKillCountListener(v);
        }),
        Row.For<UiAdsRewardLevelCompleteView>(static (v, c) =>
        {
            var reward = c.game.adsCompleteLevelRewardEntity!;
            reward.AddAdsActiveStateListener(v);
            reward.AddRewardMultiplyListener(v);
            // The advert views listen to two entities: their own reward for whether the offer is
            // active, and this shared one for the state of the advert itself. InitializeGameSystem
            // does not create the shared entity, yet it must exist before Initialize runs.
            c.advertisement.rewardedAdEntity!.AddAdvertisementStateListener(v);
        }),
        Row.For<UiAdsRewardRevivalView>(static (v, c) =>
        {
            c.game.adsRevivalRewardEntity!.AddAdsActiveStateListener(v);
            c.advertisement.rewardedAdEntity!.AddAdvertisementStateListener(v);
        }),
        Row.For<UiAdsRewardMoneyStoreView>(static (v, c) =>
        {
            var reward = c.game.adsStoreRewardEntity!;
            reward.AddAdsActiveStateListener(v);
            // The amount is added only once the advertising service is ready, by
            // AdsInitializeRewardGameSystem, so the listener is in place before there is a value
            // to show.
            reward.AddMoneyRewardListener(v);
            c.advertisement.rewardedAdEntity!.AddAdvertisementStateListener(v);
        }),
        Row.For<UiAdsRewardPremiumStoreItemView>(static (v, c) =>
        {
            c.game.adsPartStoreItemRewardEntity!.AddAdsActiveStateListener(v);
            c.advertisement.rewardedAdEntity!.AddAdvertisementStateListener(v);
        }),
        Row.For<UiSimpleStoreCatalogPriceView>(static (v, c) => c.game.storeSimpleCatalogEntity!.AddStoreCatalogPriceListener(v)),
        Row.For<UIFireSpellview>(static (v, c) =>
        {
            // Readiness and reload progress are separate components of the same skill entity, so
            // the view registers for each.
            var fire = c.game.fireArrowSkilEntity!;
            fire.AddSpellReadyListener(v);
            fire.AddReloadSpellListener(v);
        }),
    ];

    private readonly Contexts _contexts;

    public InitializeStaticUiElementSystem(Contexts contexts) => _contexts = contexts;

    public void Initialize()
    {
        foreach (var entity in _contexts.ui.GetGroup(UiMatcher.UiViewElement).GetEntities())
        {
            // An element whose view is null, or does not implement the view interface, is passed
            // over.
            if (entity.uiViewElement.value is not { } view)
                continue;
            foreach (var row in Rows)
            {
                // Stopping here keeps a view from being registered twice when it also matches a
                // later row. A view that matches no row is left unregistered, without an error.
                if (row.TryWire(view, _contexts))
                    break;
            }
        }
    }

    /// <summary>A view class and how a view of it is registered.</summary>
    private sealed class Row
    {
        /// <summary>
        /// The delegate hides the concrete view class, so rows for different classes fit in one
        /// array.
        /// </summary>
        private readonly Func<IUiViewElement, Contexts, bool> _tryWire;

        private Row(Func<IUiViewElement, Contexts, bool> tryWire) => _tryWire = tryWire;

        public static Row For<TView>(Action<TView, Contexts> wire) where TView : class, IUiViewElement =>
            new((view, contexts) =>
            {
                // The type test accepts derived classes too. Returning false tells Initialize to
                // try the next row, and the action runs only with a view already cast to its
                // class.
                if (view is not TView matching)
                    return false;
                wire(matching, contexts);
                return true;
            });

        public bool TryWire(IUiViewElement view, Contexts contexts) => _tryWire(view, contexts);
    }
}
