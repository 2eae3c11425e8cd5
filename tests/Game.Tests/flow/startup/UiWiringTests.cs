/*
 * Checks which listener lists each view of the scene joins when the game starts. A test adds views
 * with AddView, lets StartTheScene build the game and run a frame, and then has WiredTo search the
 * unique entities by reflection for lists that contain the view. Views must exist before the scene
 * starts, as one added later is not wired. The Rows table holds the expected registrations for
 * each class, and a few tests look at delivery and order instead.
 */
using System.Collections;
using Content;
using Core.Ui.Base;
using Core.Ui.Screens;
using Core.Ui.Store;
using Core.Ui.ViewElements;
using Ecs;
using Engine;
using Game.Tests.CoreModule.Support;
using Main.HudModule;
using Main.MetaModule;
using Main.RainOfArrowsModule;

namespace Game.Tests.Flow.Startup;

/// <summary>At start every view of the scene is registered on the entities whose values it shows, by the first row of its class.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class UiWiringTests : IDisposable
{
    /// <summary>
    /// Only the bare world is created here; the game itself is built in StartTheScene, which leaves
    /// room to add views beforehand.
    /// </summary>
    private readonly GameTestWorld _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each row pairs a view class with its registrations, written as entity, dot and listener.
    /// They must stand in ordinal order, because WiredTo sorts its result that way and the two are
    /// compared as sequences. An empty array means the view may appear in none of the lists
    /// searched.
    /// </summary>
    public static TheoryData<Type, string[]> Rows => new()
    {
        { typeof(UiMainMenuScreen), ["appState.MainMenuListener"] },
        { typeof(UiGameScreen), ["appState.GameListener"] },
        { typeof(UiVictoryScreen), ["appState.VictoryListener"] },
        { typeof(UiDefeatScreen), ["appState.DefeatListener"] },
        { typeof(UiStoreScreen), ["appState.StoreListener", "touchData.TouchSwipeDirectionListener"] },
        { typeof(UiPlayerMoneyView), ["currentPlayerData.PlayerMoneyListener"] },
        { typeof(UIPanelEnemyCountview), ["currentGameLevel.EnemyLevelAllWaweListener", "currentGameLevel.KillEnemyOnLevelListener"] },
        { typeof(UiEnemiesMarkersView), ["enemyUiMarkers.ShowEnemyMarkerOnUiRequestListener"] },
        { typeof(UiPlayerHealthView), ["currentGame.ShowPlayerHealthInUiListener"] },
        { typeof(UiPlayerGetHitView), ["currentGame.ShowPlayerHealthInUiListener"] },
        { typeof(UiLevelProgressView), ["currentGameLevel.LevelProgressListener"] },
        {
            typeof(UiLevelResultView),
            ["currentGameLevel.HeadShotCountListener", "currentGameLevel.LevelIndexListener", "currentGameLevel.MoneyRewardListener", "currentGameLevel.XKillCountListener"]
        },
        {
            typeof(UiAdsRewardLevelCompleteView),
            ["adsCompleteLevelReward.AdsActiveStateListener", "adsCompleteLevelReward.RewardMultiplyListener", "rewardedAd.AdvertisementStateListener"]
        },
        { typeof(UiAdsRewardRevivalView), ["adsRevivalReward.AdsActiveStateListener", "rewardedAd.AdvertisementStateListener"] },
        {
            typeof(UiAdsRewardMoneyStoreView),
            ["adsStoreReward.AdsActiveStateListener", "adsStoreReward.MoneyRewardListener", "rewardedAd.AdvertisementStateListener"]
        },
        { typeof(UiAdsRewardPremiumStoreItemView), ["adsPartStoreItemReward.AdsActiveStateListener", "rewardedAd.AdvertisementStateListener"] },
        { typeof(UiSimpleStoreCatalogPriceView), ["storeSimpleCatalog.StoreCatalogPriceListener"] },
        { typeof(RainOfArrowsButton), ["rainOfArrowsSkil.RainOfArrowsReloadListener"] },
        { typeof(UiWeaponUpgradeView), ["playerSkil.SpellLevelListener", "playerSkil.SpellUpgradeCostListener"] },
        { typeof(FireArrowUpgradeView), ["fireArrowSkil.SpellLevelListener", "fireArrowSkil.SpellUpgradeCostListener"] },
        { typeof(RainOfArrowsUpgradeView), ["rainOfArrowsSkil.SpellLevelListener", "rainOfArrowsSkil.SpellUpgradeCostListener"] },
        { typeof(TowerUpgradeView), ["towerSkil.SpellLevelListener", "towerSkil.SpellUpgradeCostListener"] },
        { typeof(UIFireSpellview), ["fireArrowSkil.ReloadSpellListener", "fireArrowSkil.SpellReadyListener"] },
        { typeof(DerivedMoneyView), ["currentPlayerData.PlayerMoneyListener"] },
        { typeof(UiCameraSwitchStateView), [] },
        { typeof(UiSimpleStoreCatalogView), [] },
        { typeof(UiPremiumStoreCatalogView), [] },
        { typeof(UiSimpleStoreItemView), [] },
        { typeof(UiPremiumStoreItemView), [] },
        { typeof(PlainView), [] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_view_is_registered_on_its_rows_entities_and_nowhere_else(Type viewClass, string[] registrations)
    {
        var view = AddView(viewClass);

        StartTheScene();

        // Compares the complete list, so a surplus registration fails as well as a missing one.
        Assert.Equal(registrations, WiredTo(view));
    }

    [Fact]
    public void Two_views_of_one_class_both_follow_every_change()
    {
        var first = (UiPlayerMoneyView)AddView(typeof(UiPlayerMoneyView));
        var second = (UiPlayerMoneyView)AddView(typeof(UiPlayerMoneyView));
        StartTheScene();

        // A single replacement has to reach both views within one frame; if the second
        // registration pushed out the first, one text would not show 1500.
        _game.contexts.game.currentPlayerDataEntity!.ReplacePlayerMoney(1500);
        _game.RunFrames(1);

        Assert.Equal(("1500", "1500"), (first.moneyTextField.text, second.moneyTextField.text));
    }

    [Fact]
    public void The_health_and_the_hit_view_both_hear_one_change_in_the_order_of_the_views()
    {
        var hit = AddView(typeof(UiPlayerGetHitView));
        var health = AddView(typeof(UiPlayerHealthView));
        StartTheScene();

        var listeners = _game.contexts.game.currentGameEntity!.showPlayerHealthInUiListener.value;
        // Other listeners may share the list, so it is reduced to these two; Where keeps their
        // order, which must be the order in which the views were added.
        var ours = listeners.Where(l => l == hit || l == health).ToList();

        Assert.Equal([hit, health], ours.Cast<object>());
    }

    [Fact]
    public void Store_item_views_and_views_that_wake_after_the_start_are_not_wired()
    {
        // Made before the start, so it stays unwired because of its class, whereas the money view
        // below stays unwired because of its timing.
        var item = new SceneObject("Item", _game.world).AddBehaviour<UiSimpleStoreItemView>();
        StartTheScene();
        var late = AddView(typeof(UiPlayerMoneyView));
        _game.RunFrames(1);

        Assert.Empty(WiredTo(item));
        Assert.Empty(WiredTo(late));
    }

    /// <summary>
    /// Builds a scene object with the view and the neighbours it works with, and fills the fields
    /// that would otherwise be set in the scene. A view class that writes to further fields when
    /// its values arrive needs a branch here.
    /// </summary>
    private Behaviour AddView(Type viewClass)
    {
        var holder = new SceneObject(viewClass.Name, _game.world);
        holder.AddBehaviour<UiRect>();
        // Names both classes, since the comparison is for the exact type; the cast works because
        // the derived view inherits the text field.
        if (viewClass == typeof(UiPlayerMoneyView) || viewClass == typeof(DerivedMoneyView))
        {
            var view = (UiPlayerMoneyView)AddBehaviour(holder, viewClass);
            view.moneyTextField = holder.CreateChild("Text").AddBehaviour<Label>();
            return view;
        }
        // Asks for assignability rather than equality, so each advert reward view gets a
        // CanvasGroup, and gets it before the view itself is added.
        if (typeof(UiAdsRewardView).IsAssignableFrom(viewClass))
            holder.AddBehaviour<CanvasGroup>();
        var added = AddBehaviour(holder, viewClass);
        // Runs after the view is added, because its fields can be filled only then. The patterns
        // also match subclasses, so one case can serve several upgrade views.
        switch (added)
        {
            case SkillUpgradeView upgrade:
                (upgrade.levelText, upgrade.costText) = (holder.AddBehaviour<Label>(), holder.CreateChild("Cost").AddBehaviour<Label>());
                break;
            // The first slider sits on the holder and the second on a child, so the view has two
            // separate ones; the rain button below is set up the same way.
            case UIFireSpellview fire:
                (fire._int_button, fire._slid_1, fire._slid_2) = (holder.AddBehaviour<Button>(), holder.AddBehaviour<Slider>(), holder.CreateChild("Bar").AddBehaviour<Slider>());
                break;
            case RainOfArrowsButton rain:
                (rain.slider1, rain.slider2) = (holder.AddBehaviour<Slider>(), holder.CreateChild("Bar").AddBehaviour<Slider>());
                break;
        }
        return added;
    }

    /// <summary>
    /// The view class is known only at run time, so the generic AddBehaviour is closed over it by
    /// reflection. The lookup goes by name alone and would throw if a second public overload were
    /// added, and an exception raised while adding the view arrives wrapped in a
    /// TargetInvocationException.
    /// </summary>
    private static Behaviour AddBehaviour(SceneObject holder, Type viewClass) =>
        (Behaviour)typeof(SceneObject).GetMethod(nameof(SceneObject.AddBehaviour))!.MakeGenericMethod(viewClass).Invoke(holder, null)!;

    private void StartTheScene()
    {
        // Building comes after all AddView calls of the test; the frame that follows lets the
        // start of the scene run before anything is checked.
        GameStartScene.Build(_game.world);
        _game.RunFrames(1);
    }

    /// <summary>Every listener list of the unique entities that holds the view, as "entity.listener", sorted.</summary>
    private List<string> WiredTo(object view)
    {
        var found = new List<string>();
        var contexts = _game.contexts;
        foreach (var (name, entity) in UniqueEntities(contexts))
        {
            foreach (var component in entity.GetComponents())
            {
                var type = component.GetType();
                // Recognises listener components by their name and reads their public value field.
                // PlayerMoneyListenerComponent on currentPlayerData, for example, becomes
                // "currentPlayerData.PlayerMoneyListener". Renaming that suffix would make the
                // search find nothing.
                if (type.Name.EndsWith("ListenerComponent", StringComparison.Ordinal)
                    && type.GetField("value")!.GetValue(component) is IList list && list.Contains(view))
                    found.Add(name + "." + type.Name[..^"Component".Length]);
            }
        }
        // Makes the result independent of the order in which reflection returns properties and
        // components.
        found.Sort(StringComparer.Ordinal);
        return found;
    }

    /// <summary>
    /// Yields the unique entities of four contexts, named after their properties without the
    /// suffix: touchDataEntity gives "touchData". A property that is null fails the type pattern
    /// and is skipped. A registration in a context outside this list would go unnoticed.
    /// </summary>
    private static IEnumerable<(string, IEntity)> UniqueEntities(Contexts contexts)
    {
        foreach (var context in new object[] { contexts.game, contexts.state, contexts.input, contexts.advertisement })
        {
            foreach (var property in context.GetType().GetProperties())
            {
                if (property.Name.EndsWith("Entity", StringComparison.Ordinal) && property.GetValue(context) is IEntity entity)
                    yield return (property.Name[..^"Entity".Length], entity);
            }
        }
    }

    /// <summary>
    /// Adds nothing of its own, so its row shows that a subclass is wired like its base class.
    /// </summary>
    private sealed class DerivedMoneyView : UiPlayerMoneyView
    {
    }

    /// <summary>
    /// A view class that has no registrations, for the case where the start must pass over it.
    /// </summary>
    private sealed class PlainView : UIViewElement
    {
    }
}
