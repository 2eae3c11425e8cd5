/*
 * Checks that UI views enter and leave the Ui context with their scene objects, and that UIScreen
 * keeps a single current screen in its static currentOpenScreen. Screens come from the Screen
 * helper and hide themselves in their first frame, so tests that open one run a frame beforehand.
 * GameTestWorld clears the static screen before and after each test.
 */
using Core.Ui.Base;
using Engine;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.CoreModule;

/// <summary>Views register themselves as Ui entities; screens start hidden and one opened screen shows at a time.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class UiViewTests : IDisposable
{
    private readonly GameTestWorld _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_view_that_wakes_is_registered_once_with_itself_as_the_value()
    {
        var registered = _game.contexts.ui.GetGroup(UiMatcher.UiViewElement);
        Assert.Equal(0, registered.count);

        var views = Enumerable.Range(0, 3).Select(i => new SceneObject("View " + i, _game.world).AddBehaviour<PlainView>()).ToList();
        _game.RunFrames(1);
        // No frame runs after this one is added, so it must be registered as soon as it is
        // attached.
        var later = new SceneObject("Item view", _game.world).AddBehaviour<PlainView>();

        Assert.Equal(views.Append(later).Cast<IUiViewElement>().ToHashSet(), registered.Select(e => e.uiViewElement.value!).ToHashSet());
        // The comparison above uses sets, which would hide a view registered twice; the count of 3
        // + 1 rules that out.
        Assert.Equal(4, registered.count);
    }

    [Fact]
    public void A_destroyed_view_leaves_the_register()
    {
        var view = new SceneObject("Item view", _game.world).AddBehaviour<PlainView>();

        // No frame follows, so the entity has to go together with the scene object.
        view.sceneObject.Destroy();

        Assert.Equal(0, _game.contexts.ui.count);
    }

    [Fact]
    public void A_screen_starts_hidden()
    {
        var screen = Screen("Main menu");

        _game.RunFrames(1);

        Assert.False(screen.sceneObject.activeSelf);
        Assert.Null(UIScreen.currentOpenScreen);
    }

    [Fact]
    public void Opening_a_screen_closes_the_one_opened_before()
    {
        var menu = Screen("Main menu");
        var game = Screen("Game");
        // Lets the start-up hiding pass, so that it cannot be confused with the effect of Open.
        _game.RunFrames(1);

        menu.Open();
        game.Open();

        Assert.False(menu.sceneObject.activeSelf);
        Assert.True(game.sceneObject.activeSelf);
        Assert.Same(game, UIScreen.currentOpenScreen);
    }

    [Fact]
    public void Opening_the_open_screen_again_hides_and_shows_it_again()
    {
        var victory = Screen("Victory");
        _game.RunFrames(1);
        victory.Open();
        // Start-up and the first opening have already moved both counters; from zero they show
        // just the second opening.
        victory.shown = 0;
        victory.hidden = 0;

        victory.Open();

        Assert.Equal(1, victory.hidden);
        Assert.Equal(1, victory.shown);
        Assert.True(victory.sceneObject.activeSelf);
    }

    [Fact]
    public void A_destroyed_current_screen_counts_as_none()
    {
        var store = Screen("Store");
        var menu = Screen("Main menu");
        _game.RunFrames(1);
        store.Open();
        // Destroyed while it is the current screen, so the next Open meets a current screen that
        // is gone and must not fail on it.
        store.sceneObject.Destroy();

        menu.Open();

        Assert.True(menu.sceneObject.activeSelf);
        Assert.Same(menu, UIScreen.currentOpenScreen);
    }

    private CountingScreen Screen(string name) => new SceneObject(name, _game.world).AddBehaviour<CountingScreen>();

    private sealed class PlainView : UIViewElement
    {
    }

    /// <summary>
    /// Counts the enable and disable callbacks, since the active state alone looks the same before
    /// and after a screen is reopened.
    /// </summary>
    private sealed class CountingScreen : UIScreen
    {
        public int shown;
        public int hidden;

        protected override void OnEnable() => shown++;

        protected override void OnDisable() => hidden++;
    }
}
