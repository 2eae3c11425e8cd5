/*
 * Drives purchase and advertisement systems together and checks how a bought or restored product
 * changes entities, catalogue items and advert states. Most tests put a catalogue into
 * RootConfig.Instance, build and initialise both groups on a private Contexts, raise a request
 * flag on an entity and run a frame by hand. The empty store test instead starts the real GameCore
 * and reads the contexts of the game world. Configuration has to be in place before the groups are
 * initialised.
 */
using Content;
using Core;
using Core.Components.Advertisement;
using Core.Configs;
using Core.Services.InAppPurchase;
using Core.SystemsGroup.Advertisement;
using Core.SystemsGroup.InAppPurchase;
using Engine;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.Services.InAppPurchase;

/// <summary>The purchase group followed by the advertisement group, as the game runs them.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class InAppPurchaseFlowTests : IDisposable
{
    private const string RemoveAdsId = "no.ads";

    private readonly GameTestWorld _game = new();
    /// <summary>
    /// The hand-driven groups work on these contexts, which are separate from _game.contexts, where
    /// GameCore puts its entities. Asserting on the wrong set would look at entities the test did
    /// not touch.
    /// </summary>
    private readonly Contexts _contexts = new();
    private InAppPurchaseGroupSystems _purchases = null!;
    private AdvertisementsGroupSystems _adverts = null!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_store_with_products_is_ready_after_the_initialise_pass()
    {
        Start(new ProductCatalogItem("gold", ProductType.Consumable, false));

        Assert.True(_contexts.inAppPurchase.serviceEntity!.isInAppPurchaseServiceInitialized);
        Assert.DoesNotContain(_game.messages, m => m.text.Contains("IAP initialized failed!"));
    }

    [Fact]
    public void An_empty_store_is_logged_once_and_the_rest_of_the_game_still_starts()
    {
        BuiltInResources.Register(_game.world.resources);
        // The resources are registered first so that the config can be loaded, and its product
        // list is removed before GameCore is added, because the purchase service is initialised
        // from it during start.
        _game.world.resources.Load<RootConfig>(RootConfig.ResourceName).servicesSettings.inAppPurchaseSettings.productCatalogItems = null;
        new SceneObject(GameStartScene.GameCoreObjectName, _game.world).AddBehaviour<GameCore>();
        CameraGroupObject.Build(_game.world);

        _game.RunFrames(2);

        var contexts = _game.contexts;
        // Two frames have run by now, so a single match also proves that the failure is not
        // reported again in the second frame.
        Assert.Single(_game.messages, m => m.text == "<color=#FFFFFF>IAP initialized failed!</color>");
        Assert.False(contexts.inAppPurchase.serviceEntity!.isInAppPurchaseServiceInitialized);
        Assert.True(contexts.advertisement.serviceEntity!.isAdvertisementServiceInitialized);
        Assert.True(contexts.analytic.firebaseServiceEntity!.isFirebaseServiceInitialized);
        Assert.True(contexts.game.adsStoreRewardEntity!.hasAdsActiveState);
        Assert.Empty(_game.errors);
    }

    [Fact]
    public void A_purchase_request_for_a_listed_product_ends_owned_with_the_request_cleared()
    {
        var item = new ProductCatalogItem("bow.gold", ProductType.NonConsumable, false);
        Start(item);
        var product = Product("bow.gold");

        // The request is a flag on the entity, and one frame both serves and clears it. The last
        // assertion reads the same item object that went into the catalogue, so the purchase must
        // mark that object and not a copy.
        product.requestPurchaseProduct = true;
        RunFrame();

        Assert.True(product.productStatus.value);
        Assert.False(product.requestPurchaseProduct);
        Assert.True(item.Purchased);
    }

    [Fact]
    public void A_purchase_request_for_an_unknown_product_is_cleared_without_a_status_or_a_log_line()
    {
        Start(new ProductCatalogItem("bow.gold", ProductType.NonConsumable, false));
        // This frame gets the start-up work done before the product exists and before messages are
        // counted, so the later comparison covers just the frame that handles the unknown id.
        RunFrame();
        var product = Product("bow.silver");
        var logged = _game.messages.Count;

        product.requestPurchaseProduct = true;
        RunFrame();

        Assert.False(product.hasProductStatus);
        Assert.False(product.requestPurchaseProduct);
        Assert.Equal(logged, _game.messages.Count);
    }

    [Fact]
    public void Buying_the_remove_ads_product_turns_banner_and_interstitial_off_in_the_same_frame()
    {
        Start(new ProductCatalogItem("gold", ProductType.Consumable, false), new ProductCatalogItem(RemoveAdsId, ProductType.NonConsumable, true));
        RunFrame();
        var gold = Product("gold");
        var removeAds = Product(RemoveAdsId);

        gold.requestPurchaseProduct = true;
        RunFrame();
        // Gold is bought first as a counter-check: a successful purchase of a product without the
        // remove-ads mark must leave isRemoveAds down.
        Assert.False(_contexts.inAppPurchase.serviceEntity!.isRemoveAds);

        removeAds.requestPurchaseProduct = true;
        RunFrame();

        Assert.True(_contexts.inAppPurchase.serviceEntity!.isRemoveAds);
        Assert.Equal(AdvertisementState.Disabled, _contexts.advertisement.bannerAdEntity!.advertisementState.value);
        Assert.Equal(AdvertisementState.Disabled, _contexts.advertisement.interstitialAdEntity!.advertisementState.value);
        // Rewarded adverts stay available after the purchase, since just the banner and the
        // interstitial are switched off by it.
        Assert.Equal(AdvertisementState.Ready, _contexts.advertisement.rewardedAdEntity!.advertisementState.value);
    }

    [Fact]
    public void Without_a_remove_ads_product_in_the_store_no_product_removes_adverts_not_even_one_without_an_id()
    {
        // The one listed item does not carry the remove-ads mark. Its purchase still succeeds and
        // gives an owned status, which shows that the adverts stay because of the missing mark and
        // not because the purchase failed.
        Start(new ProductCatalogItem("", ProductType.NonConsumable, false));
        RunFrame();
        var unnamed = Product("");

        unnamed.requestPurchaseProduct = true;
        RunFrame();

        Assert.True(unnamed.productStatus.value);
        Assert.False(_contexts.inAppPurchase.serviceEntity!.isRemoveAds);
        Assert.Equal(AdvertisementState.Ready, _contexts.advertisement.interstitialAdEntity!.advertisementState.value);
    }

    [Fact]
    public void A_restore_gives_back_what_was_bought_and_gives_away_nothing_else()
    {
        var bought = new ProductCatalogItem("bought", ProductType.NonConsumable, false) { Purchased = true };
        Start(bought, new ProductCatalogItem("never.bought", ProductType.NonConsumable, false), new ProductCatalogItem(RemoveAdsId, ProductType.NonConsumable, true));
        // The products are created after this frame on purpose. A product present in the first
        // frame gets a status even when it is not owned, and then hasProductStatus could not show
        // that the restore skipped it.
        RunFrame();
        var restored = Product("bought");
        var notBought = Product("never.bought");
        var removeAds = Product(RemoveAdsId);

        // The restore is requested once on the service entity, not per product. Of the three items
        // just "bought" has Purchased set, so it alone gains a status, and the unowned remove-ads
        // product leaves the interstitial Ready.
        _contexts.inAppPurchase.serviceEntity!.requestRestoreProducts = true;
        RunFrame();

        Assert.True(restored.productStatus.value);
        Assert.False(notBought.hasProductStatus);
        Assert.False(removeAds.hasProductStatus);
        Assert.False(_contexts.inAppPurchase.serviceEntity!.requestRestoreProducts);
        Assert.Equal(AdvertisementState.Ready, _contexts.advertisement.interstitialAdEntity!.advertisementState.value);
    }

    [Fact]
    public void At_start_every_product_learns_whether_it_is_owned_and_an_owned_remove_ads_product_disables_adverts_at_once()
    {
        RootConfig.Instance.servicesSettings.inAppPurchaseSettings.productCatalogItems =
            [new ProductCatalogItem(RemoveAdsId, ProductType.NonConsumable, true) { Purchased = true }, new ProductCatalogItem("gold", ProductType.Consumable, false)];
        Build();
        // The entities are created between Build and Initialize so that the first frame finds
        // them. Owned and unowned products both get a status there, true for the remove-ads
        // product and false for gold.
        var removeAds = Product(RemoveAdsId);
        var gold = Product("gold");
        _purchases.Initialize();
        _adverts.Initialize();

        RunFrame();

        Assert.True(removeAds.productStatus.value);
        Assert.False(gold.productStatus.value);
        Assert.Equal(AdvertisementState.Disabled, _contexts.advertisement.bannerAdEntity!.advertisementState.value);
    }

    [Fact]
    public void A_restore_before_the_store_is_ready_waits()
    {
        // A fresh config without an assigned catalogue keeps the store from becoming ready. The
        // request must then survive both Execute and Cleanup, so that it is still there to be
        // served later.
        RootConfig.Instance = new RootConfig();
        Build();
        _purchases.Initialize();

        _contexts.inAppPurchase.serviceEntity!.requestRestoreProducts = true;
        RunFrame();

        Assert.True(_contexts.inAppPurchase.serviceEntity!.requestRestoreProducts);
    }

    private void Start(params ProductCatalogItem[] items)
    {
        // The groups receive nothing but the contexts, so the catalogue reaches them through the
        // shared config and must be set before they are built and initialised.
        RootConfig.Instance.servicesSettings.inAppPurchaseSettings.productCatalogItems = items;
        Build();
        _purchases.Initialize();
        _adverts.Initialize();
    }

    /// <summary>
    /// Leaves out Initialize so that a test can create product entities first or initialise just
    /// one group.
    /// </summary>
    private void Build()
    {
        _purchases = new InAppPurchaseGroupSystems(_contexts);
        _adverts = new AdvertisementsGroupSystems(_contexts);
    }

    /// <summary>
    /// Creates a new entity on each call and does not look up an existing one, so a test keeps the
    /// result and reads the status from it.
    /// </summary>
    private InAppPurchaseEntity Product(string id)
    {
        var product = _contexts.inAppPurchase.CreateEntity();
        product.AddProductId(id);
        return product;
    }

    /// <summary>
    /// Purchases execute before adverts, which lets isRemoveAds raised by a purchase disable
    /// adverts in the same frame. Cleanup waits until both groups have executed, so flags cleared
    /// there are still visible to the adverts.
    /// </summary>
    private void RunFrame()
    {
        _purchases.Execute();
        _adverts.Execute();
        _purchases.Cleanup();
        _adverts.Cleanup();
    }
}
