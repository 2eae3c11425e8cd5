/*
 * Drives the built start scene through StoreFinger in a world that the constructor makes anew for
 * each test. One test compares money and camera position around a drag, the other reads the
 * world's error list after destroying its objects.
 */
using Content;
using Core.Configs;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.Ui.Store;

/// <summary>Where the store meets the rest of the game: a swipe across its buttons and the game closing while it is open.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class StoreEdgeTests : IDisposable
{
    private readonly GameTestWorld _game = new();

    public StoreEdgeTests()
    {
        GameStartScene.Build(_game.world);
        _game.RunFrames(3);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_swipe_that_starts_on_the_buy_button_glides_to_page_two_and_buys_nothing()
    {
        var finger = new StoreFinger(_game);
        var player = _game.contexts.game.currentPlayerDataEntity!;
        // Twice the price keeps the purchase affordable, so an unchanged balance is not merely the
        // result of too little gold.
        player.ReplacePlayerMoney(RootConfig.Instance.storeCatalogStorage.SimpleStoreCatalog.catalogPrice * 2);
        finger.OpenStore();
        _game.RunFrames(StoreFinger.GlideFrames);
        var gold = player.playerMoney.value;

        var buy = ScreenPoint.Of(finger.Find(StorePagesLayout.BuyButtonName));
        // The 700 to the left keeps the height unchanged, which makes this the direction that
        // brings in page two.
        finger.Swipe(buy, buy - new System.Numerics.Vector2(700f, 0f));
        _game.RunFrames(StoreFinger.GlideFrames);

        Assert.Equal(gold, player.playerMoney.value);
        Assert.Equal(finger.PagePosition(2).X, finger.camera.X, 0.01f);
    }

    [Fact]
    public void Closing_the_game_with_the_store_open_logs_no_error()
    {
        new StoreFinger(_game).OpenStore();
        _game.RunFrames(10);

        _game.world.DestroyAll();

        Assert.Empty(_game.errors);
    }
}
