/*
 * Follows listeners on the app state entity, from registration to the call made by an event
 * system. The constructor prepares the unique entity and a VictoryEventSystem; tests then change
 * the listener list, set transition flags and run Execute. Victory stands for the list handling
 * and for repeated changes within a frame, while the last test uses StateEventSystems to compare
 * seven transitions. The test framework builds a new instance for each case, so the fields start
 * fresh each time.
 */
namespace Game.Tests.Model;

public sealed class StateListenerTests
{
    private readonly Contexts _contexts = new();
    private readonly StateEntity _appState;
    private readonly VictoryEventSystem _victoryEvents;

    public StateListenerTests()
    {
        // Setting the flag creates the entity that carries it, so this has to come before the
        // lookup on the next line.
        _contexts.state.isStaticAppState = true;
        _appState = _contexts.state.appStateEntity!;
        _victoryEvents = new VictoryEventSystem(_contexts);
    }

    /// <summary>
    /// The list keeps duplicates, and a removal takes out one entry. The three raises give 2, 1 and
    /// 0 calls, 3 in total, and removing the last entry takes the component away as well.
    /// </summary>
    [Fact]
    public void A_listener_added_twice_is_called_twice_until_it_is_removed_twice()
    {
        var listener = new CountingVictoryListener();
        _appState.AddVictoryListener(listener);
        _appState.AddVictoryListener(listener);

        RaiseVictory();
        _appState.RemoveVictoryListener(listener);
        RaiseVictory();
        _appState.RemoveVictoryListener(listener);
        RaiseVictory();

        Assert.Equal(3, listener.calls);
        Assert.False(_appState.hasVictoryListener);
    }

    /// <summary>
    /// The component object is new, but the list inside it is the old one with an entry added.
    /// Anyone still holding the earlier list therefore sees the new listener too, which is why the
    /// count is read through the old reference.
    /// </summary>
    [Fact]
    public void Adding_a_listener_keeps_the_list_and_installs_it_in_a_fresh_component()
    {
        _appState.AddVictoryListener(new CountingVictoryListener());
        var before = _appState.victoryListener;
        var list = before.value;

        _appState.AddVictoryListener(new CountingVictoryListener());

        Assert.NotSame(before, _appState.victoryListener);
        Assert.Same(list, _appState.victoryListener.value);
        Assert.Equal(2, list.Count);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Removing_the_last_listener_removes_the_list_only_when_asked(bool removeComponentWhenEmpty, bool listStays)
    {
        var listener = new CountingVictoryListener();
        _appState.AddVictoryListener(listener);

        _appState.RemoveVictoryListener(listener, removeComponentWhenEmpty);

        Assert.Equal(listStays, _appState.hasVictoryListener);
        // With the component gone there is no list to inspect, so its contents are checked only in
        // the other case.
        if (listStays)
        {
            Assert.Empty(_appState.victoryListener.value);
        }
    }

    /// <summary>
    /// A removal that matches nothing is not silent: the component is replaced once, and anything
    /// watching replacements is told although the list's contents are unchanged.
    /// </summary>
    [Fact]
    public void Removing_a_listener_that_is_not_in_the_list_still_replaces_the_component_with_the_same_list()
    {
        var registered = new CountingVictoryListener();
        _appState.AddVictoryListener(registered);
        var list = _appState.victoryListener.value;
        var replacements = 0;
        // Subscribed after the registration above, so only the removal is counted.
        _appState.OnComponentReplaced += (_, _, _, _) => replacements++;

        _appState.RemoveVictoryListener(new CountingVictoryListener());

        Assert.Equal(1, replacements);
        Assert.Same(list, _appState.victoryListener.value);
        Assert.Equal([registered], list);
    }

    /// <summary>
    /// A second true changes nothing, which leaves one call. After true then false, the flag is
    /// already gone when the system runs, and the listener is not called: what counts is the state
    /// at Execute, not the fact that it changed.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_transition_set_again_or_taken_back_within_a_frame_reaches_its_listener_once_or_not_at_all(bool secondValue, int expectedCalls)
    {
        var listener = new CountingVictoryListener();
        _appState.AddVictoryListener(listener);

        _appState.transitionVictory = true;
        _appState.transitionVictory = secondValue;
        _victoryEvents.Execute();

        Assert.Equal(expectedCalls, listener.calls);
    }

    /// <summary>
    /// One screen listens to all seven events and logs them in a single list. The flags are raised
    /// in a different order from the expected one, so the sequence cannot come from the order of
    /// raising.
    /// </summary>
    [Fact]
    public void Transitions_raised_in_one_frame_reach_their_listeners_in_the_order_of_the_state_events()
    {
        var events = new StateEventSystems(_contexts);
        var screen = new RecordingScreen();
        _appState.AddCompleteLevelAndGetRewardListener(screen);
        _appState.AddDefeatListener(screen);
        _appState.AddGameListener(screen);
        _appState.AddMainMenuListener(screen);
        _appState.AddRestartLevelListener(screen);
        _appState.AddStoreListener(screen);
        _appState.AddVictoryListener(screen);

        _appState.transitionVictory = true;
        _appState.transitionMainMenu = true;
        _appState.transitionStore = true;
        _appState.transitionGame = true;
        _appState.transitionRestartLevel = true;
        _appState.transitionDefeat = true;
        _appState.transitionCompleteLevelAndGetReward = true;
        events.Execute();

        Assert.Equal(["CompleteLevelAndGetReward", "Defeat", "Game", "MainMenu", "RestartLevel", "Store", "Victory"], screen.heard);
    }

    /// <summary>
    /// Plays one complete victory. The flag must still be set when Execute runs, and is cleared
    /// afterwards because setting true over true would raise nothing the next time. Clearing it
    /// does not call the listeners.
    /// </summary>
    private void RaiseVictory()
    {
        _appState.transitionVictory = true;
        _victoryEvents.Execute();
        _appState.transitionVictory = false;
    }

    private sealed class CountingVictoryListener : IVictoryListener
    {
        public int calls;

        public void OnVictory(StateEntity entity) => calls++;
    }

    private sealed class RecordingScreen :
        ICompleteLevelAndGetRewardListener, IDefeatListener, IGameListener, IMainMenuListener, IRestartLevelListener,
        IStoreListener, IVictoryListener
    {
        /// <summary>
        /// A single list shared by all the callbacks is what makes their relative order visible.
        /// </summary>
        public readonly List<string> heard = [];

        public void OnCompleteLevelAndGetReward(StateEntity entity) => heard.Add("CompleteLevelAndGetReward");

        public void OnDefeat(StateEntity entity) => heard.Add("Defeat");

        public void OnGame(StateEntity entity) => heard.Add("Game");

        public void OnMainMenu(StateEntity entity) => heard.Add("MainMenu");

        public void OnRestartLevel(StateEntity entity) => heard.Add("RestartLevel");

        public void OnStore(StateEntity entity) => heard.Add("Store");

        public void OnVictory(StateEntity entity) => heard.Add("Victory");
    }
}
