/*
 * Checks page choice, dots and camera movement by sending swipes and taps through one StoreFinger
 * per test. The constructor builds the scene and runs two frames before creating the finger. Tests
 * then either run GlideFrames and call AssertOnPage for the resting state, or look earlier to
 * catch the store in mid-glide.
 */
using System.Numerics;
using Content;
using Engine;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.Ui.Store;

/// <summary>The store shows one of its two pages: the last Left or Right swipe picks it, and the camera glides there while the store is open.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class StoreScreenTests : IDisposable
{
    private readonly GameTestWorld _game = new();
    private readonly StoreFinger _finger;

    public StoreScreenTests()
    {
        GameStartScene.Build(_game.world);
        _game.RunFrames(2);
        _finger = new StoreFinger(_game);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_store_opens_on_page_one_seen_through_its_own_camera()
    {
        _finger.OpenStore();
        _game.RunFrames(StoreFinger.GlideFrames);

        AssertOnPage(1);
        Assert.Same(_finger.screen._camera.sceneObject.GetBehaviour<Camera>(), Camera.front);
    }

    /// <summary>An aiming drag in a battle or a drag on the menu is an Up or Down swipe, which picks no page.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-500f)]
    [InlineData(500f)]
    public void The_first_opening_lights_page_ones_dot_at_once_whatever_vertical_swipe_came_before(float swipe)
    {
        // The drag is centred on height 360: 500 runs from 110 to 610, -500 runs the other way,
        // and 0 makes no drag at all.
        if (swipe != 0f)
            _finger.Swipe(new Vector2(640f, 360f - swipe / 2f), new Vector2(640f, 360f + swipe / 2f));

        // Only the two frames of the tap run before the checks, so the dots cannot rely on a
        // finished glide.
        _finger.OpenStore();

        Assert.True(_finger.screen.sceneObject.activeSelf);
        Assert.Equal((true, false), _finger.dots);
    }

    [Fact]
    public void A_swipe_made_while_the_store_is_closed_decides_the_page_it_opens_on()
    {
        _finger.SwipeToPageTwo();

        _finger.OpenStore();
        _game.RunFrames(StoreFinger.GlideFrames);

        AssertOnPage(2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Up_and_down_swipes_leave_the_page_as_it_is(bool down)
    {
        _finger.OpenStore();
        _finger.SwipeToPageTwo();
        _game.RunFrames(StoreFinger.GlideFrames);

        // The horizontal position stays at 640, so the drag has no sideways part that could pick a
        // page.
        var (from, to) = down ? (new Vector2(640f, 650f), new Vector2(640f, 150f)) : (new Vector2(640f, 150f), new Vector2(640f, 650f));
        _finger.Swipe(from, to);
        _game.RunFrames(StoreFinger.GlideFrames);

        AssertOnPage(2);
    }

    [Fact]
    public void A_closed_store_leaves_its_camera_where_it_stopped_and_the_glide_goes_on_when_it_opens_again()
    {
        _finger.OpenStore();
        _finger.SwipeToPageTwo();
        _finger.Tap(StoreScreenLayout.BackButtonName);
        var stopped = _finger.camera;
        // The swipe's four frames and the tap's two are far fewer than GlideFrames, so the camera
        // must be strictly between the pages. Without this check, a glide that had already ended
        // would make the unchanged position below meaningless.
        Assert.InRange(stopped.X, _finger.PagePosition(1).X + 0.1f, _finger.PagePosition(2).X - 0.1f);

        _game.RunFrames(30);
        Assert.Equal(stopped, _finger.camera);
        Assert.NotSame(_finger.screen._camera.sceneObject.GetBehaviour<Camera>(), Camera.front);

        // No new swipe is made, so reaching page two shows that the earlier choice survived the
        // closing.
        _finger.OpenStore();
        _game.RunFrames(StoreFinger.GlideFrames);
        AssertOnPage(2);
    }

    [Fact]
    public void A_swipe_back_returns_to_page_one()
    {
        _finger.OpenStore();
        _finger.SwipeToPageTwo();
        _game.RunFrames(StoreFinger.GlideFrames);

        _finger.SwipeToPageOne();
        _game.RunFrames(StoreFinger.GlideFrames);

        AssertOnPage(1);
    }

    private void AssertOnPage(int page)
    {
        var target = _finger.PagePosition(page);
        // Depth is left out of the distance, as camera and page need only line up in X and Y.
        Assert.InRange(Vector2.Distance(new Vector2(_finger.camera.X, _finger.camera.Y), new Vector2(target.X, target.Y)), 0f, 1e-4f);
        Assert.Equal((page == 1, page == 2), _finger.dots);
    }
}
