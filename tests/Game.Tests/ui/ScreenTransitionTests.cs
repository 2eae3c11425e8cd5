/*
 * Raises transition flags on the app state entity and checks which screens are active after the
 * next frames. Raise sets a flag and nothing more; the screens change when RunFrames lets the game
 * handle it. ShownScreens then lists the names of the visible ones. The constructor has already
 * built the start scene and run two frames, so the tests begin on the main menu.
 */
using Content;
using Core.Ui.Base;
using Core.Ui.Screens;
using Engine;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.Ui;

/// <summary>The screens of the start scene follow the game's states: one screen shows, whatever the order of the transitions.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class ScreenTransitionTests : IDisposable
{
    private readonly GameTestWorld _game = new();

    public ScreenTransitionTests()
    {
        GameStartScene.Build(_game.world);
        _game.RunFrames(2);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_game_opens_on_the_main_menu_alone()
    {
        Assert.Equal([MainMenuLayout.ScreenName], ShownScreens());
    }

    /// <summary>
    /// An argument stands for one frame, and a plus sign joins transitions raised in that same
    /// frame: "game+defeat" sets both flags before the game runs. Repeated names cover a transition
    /// to the screen already shown.
    /// </summary>
    [Theory]
    [InlineData("game", "victory", "mainmenu", "store", "mainmenu", "game", "defeat")]
    [InlineData("store", "store", "game", "defeat", "defeat", "victory")]
    [InlineData("victory", "game+defeat", "mainmenu+store")]
    public void Exactly_one_screen_shows_after_any_transitions(params string[] frames)
    {
        foreach (var frame in frames)
        {
            foreach (var transition in frame.Split('+'))
                Raise(transition);
            _game.RunFrames(1);

            // Checks the number of screens, not which one won, so the outcome of two transitions
            // in one frame is left open.
            Assert.Single(ShownScreens());
        }
    }

    [Fact]
    public void A_second_victory_replays_the_opening_of_the_victory_screen()
    {
        var victory = _game.world.FindBehaviours<UiVictoryScreen>(includeInactive: true).Single();
        Raise("victory");
        _game.RunFrames(30);
        var animator = victory.GetBehaviour<Animator>()!;
        // Makes sure the first opening is well under way; otherwise the low time below could not
        // be told from an animation that never restarted.
        Assert.True(animator.stateTime > 0.4f);

        Raise("victory");
        _game.RunFrames(1);

        // The state is the same as before, so the replay shows in its time, which falls from above
        // 0.4 to below 0.05.
        Assert.Equal((UiOpeningScreen.OpenState, true), (animator.currentState, animator.stateTime < 0.05f));
        Assert.True(victory.sceneObject.activeSelf);
    }

    [Fact]
    public void A_hidden_opening_screen_rests_on_its_empty_state()
    {
        // Looked up while still hidden, hence the inactive objects; the same reference is read
        // again after the screen has closed.
        var defeat = _game.world.FindBehaviours<UiDefeatScreen>(includeInactive: true).Single();
        Raise("defeat");
        _game.RunFrames(1);

        Raise("mainmenu");
        _game.RunFrames(1);

        Assert.Equal(UiOpeningScreen.EmptyState, defeat.GetBehaviour<Animator>()!.currentState);
    }

    private void Raise(string transition)
    {
        var state = _game.contexts.state.appStateEntity!;
        switch (transition)
        {
            case "mainmenu": state.transitionMainMenu = true; break;
            case "game": state.transitionGame = true; break;
            case "victory": state.transitionVictory = true; break;
            case "defeat": state.transitionDefeat = true; break;
            case "store": state.transitionStore = true; break;
            // A misspelt name in the test data fails here instead of passing as a frame without a
            // transition.
            default: throw new ArgumentOutOfRangeException(nameof(transition), transition, null);
        }
    }

    /// <summary>
    /// Uses activeInHierarchy, so a screen under an inactive parent does not count as shown even if
    /// it is active itself.
    /// </summary>
    private List<string> ShownScreens() =>
        [.. _game.world.FindBehaviours<UIScreen>(includeInactive: true).Where(s => s.sceneObject.activeInHierarchy).Select(s => s.name)];
}
