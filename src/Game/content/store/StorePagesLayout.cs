using System.Numerics;
using Core.Ui.Screens;
using Core.Ui.Store;
using Core.Ui.ViewElements;
using Engine;
using static Content.UiParts;

namespace Content;

/// <summary>
/// The store's two pages, side by side in the world far below the levels, and the camera that looks at them:
/// page one sells bow finishes for gold, page two opens banners by adverts. A page is a canvas in the world,
/// 1280 x 720 of its units, which the camera sees filling the height of the window.
/// </summary>
public static class StorePagesLayout
{
    public const string RootName = "StorePages";
    public const string BuyButtonName = "BuyRandomItemButton";
    public const string MoneyAdvertButtonName = "StoreMoneyAdvertButton";
    public const string PartAdvertButtonName = "PremiumPartAdvertButton";

    /// <summary>Out of sight of every level: further below the ground than the cameras see.</summary>
    public static readonly Vector3 PageOnePosition = new(0f, -2000f, 0f);

    /// <summary>Page two lies to the right of page one, with a gap of sky between them.</summary>
    public static readonly Vector3 PageTwoOffset = new(16f, 0f, 0f);

    private const float WorldUnitsPerPageUnit = 0.01f;
    private const float FieldOfView = 60f;

    private static readonly Vector2 PageSize = new(1280f, 720f);
    private static readonly Vector2 TileSpacing = new(175f, 175f);
    private static readonly Color PageColour = new(0.1f, 0.12f, 0.17f, 0.96f);

    /// <summary>Builds the pages and the camera, gives them to the store screen and shows them with it.</summary>
    public static void Build(World world, UiStoreScreen store)
    {
        var root = new SceneObject(RootName, world);
        var pageOne = SimplePage(root);
        var pageTwo = PremiumPage(root);
        store.screenOneTransform = pageOne.transform;
        store.screenTwoTransform = pageTwo.transform;
        store._camera = Camera(root).transform;
        store.sceneObject.AddBehaviour<ShownWithScreen>().target = root;
    }

    private static SceneObject SimplePage(SceneObject root)
    {
        var page = Page(root, "SimplePage", PageOnePosition, Bilingual("Отделка лука", "Bow finishes"));
        page.AddBehaviour<UiSimpleStoreCatalogView>().content = TileGrid(page, 3);

        var buy = Button(page, BuyButtonName, "", new Vector2(410f, 60f), new Vector2(270f, 140f), GoColour,
            "ButtonGetSimpleStoreRandomItemByMoney", fontSize: 28f);
        buy.AddBehaviour<UiSimpleStoreCatalogPriceView>().priceTextField = buy.GetBehaviourInChildren<Label>()!;

        var advert = Button(page, MoneyAdvertButtonName, "", new Vector2(410f, -110f), new Vector2(270f, 110f), AdvertColour,
            "ButtonGetMoneyRewardAtStore", fontSize: 28f);
        advert.AddBehaviour<CanvasGroup>();
        advert.AddBehaviour<UiAdsRewardMoneyStoreView>().rewardMultiplyTextField = advert.GetBehaviourInChildren<Label>()!;
        return page;
    }

    private static SceneObject PremiumPage(SceneObject root)
    {
        var page = Page(root, "PremiumPage", PageOnePosition + PageTwoOffset, Bilingual("Знамёна", "Banners"));
        page.AddBehaviour<UiPremiumStoreCatalogView>().content = TileGrid(page, 3);
        Text(page, "Hint", Bilingual("Реклама открывает часть знамени", "An advert opens one part of a banner"),
            new Vector2(-170f, -190f), new Vector2(600f, 70f), 22f);

        var advert = Button(page, PartAdvertButtonName, Bilingual("Реклама", "AD: one part"), new Vector2(410f, 0f),
            new Vector2(270f, 120f), AdvertColour, "ButtonGetPremiumStoreRandomItemByAds", fontSize: 28f);
        advert.AddBehaviour<CanvasGroup>();
        advert.AddBehaviour<UiAdsRewardPremiumStoreItemView>();
        return page;
    }

    private static SceneObject Page(SceneObject root, string name, Vector3 position, string title)
    {
        var page = root.CreateChild(name);
        page.transform.position = position;
        page.transform.localScale = new Vector3(WorldUnitsPerPageUnit);
        var canvas = page.AddBehaviour<Canvas>();
        canvas.mode = CanvasMode.WorldSpace;
        canvas.size = PageSize;
        Panel(page, "Background", Vector2.Zero, PageSize - new Vector2(40f, 40f), PageColour);
        Text(page, "Title", title, new Vector2(-170f, 190f), new Vector2(600f, 80f), 30f);
        return page;
    }

    private static Transform TileGrid(SceneObject page, int columns)
    {
        var content = Element(page, "Content", new Vector2(-170f, -30f), new Vector2(columns * TileSpacing.X, 2f * TileSpacing.Y));
        var grid = content.AddBehaviour<GridLayout>();
        grid.columns = columns;
        grid.spacing = TileSpacing;
        return content.transform;
    }

    // Far enough from page one that the page's height fills the view.
    private static Camera Camera(SceneObject root)
    {
        var camera = root.CreateChild("StoreCamera").AddBehaviour<Camera>();
        camera.fieldOfView = FieldOfView;
        camera.depth = 1f;
        var distance = PageSize.Y * WorldUnitsPerPageUnit / 2f / MathF.Tan(FieldOfView * Mathf.Deg2Rad / 2f);
        camera.transform.position = PageOnePosition - new Vector3(0f, 0f, distance);
        return camera;
    }
}
