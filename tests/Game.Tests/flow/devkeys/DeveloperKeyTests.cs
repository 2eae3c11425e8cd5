/*
 * Presses keys in a running game and checks what EditorInputSystem does to the save folder, the
 * game-flow flags and the log. The constructor switches developer keys on before the start.
 * AssertChangesNothing is the shared opposite check, used for developer keys while they are
 * switched off and for other keys while they are on. Tests of raised flags stop after Execute;
 * those of the outcome run whole frames.
 */
using Core.SystemsGroup.DeveloperKeys;
using Core.Ui.Base;
using Engine;
using Game.Tests.CoreModule.Support;
using Game.Tests.Flow.Support;

namespace Game.Tests.Flow.DeveloperKeys;

/// <summary>The developer shortcuts: clearing saved data, forcing the game-flow transitions, naming buttons without input.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class DeveloperKeyTests : IDisposable
{
    private readonly FlowGame _game = new();

    public DeveloperKeyTests()
    {
        _game.world.developerKeys = true;
        _game.Start();
        _game.RunFrames(2);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Space_deletes_the_saved_data_but_play_goes_on_and_a_later_start_is_fresh()
    {
        _game.player.ReplacePlayerMoney(400);
        // The trigger makes the next frame write the 400 to disk, so that Space has something to
        // delete.
        _game.player.systemTriggerSaveData = true;
        _game.RunFrame();

        _game.input.Press(KeyCode.Space);
        _game.RunFrame();

        Assert.False(_game.preferences.HasKey("playerData"));
        // A new store on the same folder reads what is on disk, so the deletion is checked there
        // and not just in the running game's memory.
        Assert.False(new PreferenceStore(_game.saveFolder).HasKey("playerData"));
        Assert.Equal(400, _game.player.playerMoney.value);
        Assert.Contains("<color=#FF0000>THIS IS SPAAAAAAAACE!!!!! и очистка всех данных...</color>", _game.messages.Select(m => m.text));
        // Clearing leaves exactly one copy of the old data, and its path must appear in the log so
        // that it can be found again.
        var copy = Assert.Single(Directory.GetFiles(_game.saveFolder, "default.preferences.deleted-*.json"));
        Assert.Contains(_game.messages, m => m.text.Contains(copy));
        // The stored record is itself a JSON string in the file, its quotes escaped.
        Assert.Contains("PlayerMoneyComponent\\u0022:400", File.ReadAllText(copy));
        // Starts on the same folder while the first game is still open, and must find no money
        // there.
        using var later = new FlowGame(_game.saveFolder).Start();
        later.RunFrame();
        Assert.Equal(0, later.player.playerMoney.value);
    }

    /// <summary>
    /// Key 1 raises two transitions at once. The names must follow the order of the array in the
    /// test, "game" before "main menu", since the sequences are compared in order.
    /// </summary>
    public static TheoryData<KeyCode, string[]> TransitionKeys => new()
    {
        { KeyCode.Alpha1, ["game", "main menu"] },
        { KeyCode.Alpha2, ["victory"] },
        { KeyCode.Alpha3, ["defeat"] },
    };

    [Theory]
    [MemberData(nameof(TransitionKeys))]
    public void Number_keys_force_game_flow_transitions(KeyCode key, string[] expected)
    {
        _game.input.Press(key);
        _game.Execute();

        var state = _game.appState;
        var raised = new[] { (state.transitionGame, "game"), (state.transitionMainMenu, "main menu"), (state.transitionVictory, "victory"), (state.transitionDefeat, "defeat") };
        Assert.Equal(expected, raised.Where(r => r.Item1).Select(r => r.Item2));
    }

    [Fact]
    public void Key_2_during_a_level_wins_it_pays_the_level_gold_and_saves()
    {
        // The gold is set here so that the stored amount expected below does not depend on the
        // shipped levels config.
        _game.config.levelsConfig.Gold_for_level = 100;
        _game.input.Press(KeyCode.Alpha1);
        _game.RunFrame();

        _game.input.Press(KeyCode.Alpha2);
        _game.RunFrames(2);

        Assert.False(_game.contexts.game.currentGameEntity!.isGameStarted);
        // The record is stored under the component's full type name, so renaming or moving that
        // type breaks this text.
        Assert.Contains("\"Core.Components.PlayerMoneyComponent\":100", _game.Stored("playerData"));
        Assert.Contains("\"Core.Components.PlayerCountStartGamesComponent\":1", _game.Stored("playerData"));
    }

    [Fact]
    public void B_logs_an_error_for_every_active_button_without_an_input_component()
    {
        // Of the four buttons two are reported: the one without a name and the one whose name
        // matches no component. The known name passes, and the inactive button is skipped although
        // it has no name.
        AddButton(null);
        AddButton("NoSuchComponent");
        AddButton("ButtonStartGame");
        AddButton(null).sceneObject.SetActive(false);

        _game.input.Press(KeyCode.B);
        _game.RunFrame();

        Assert.Equal([EditorInputSystem.ButtonWithoutInputMessage, EditorInputSystem.ButtonWithoutInputMessage], _game.errors);
    }

    /// <summary>
    /// Written out by hand, so a key added to EditorInputSystem.Keys fails the comparison until it
    /// is listed here too.
    /// </summary>
    private static readonly KeyCode[] TheDeveloperKeys = [KeyCode.Space, KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.B];

    public static TheoryData<KeyCode> DeveloperKeys => new(TheDeveloperKeys);

    [Fact]
    public void The_keys_the_host_is_told_of_are_the_developer_keys()
    {
        // Both sides are sorted, so order is free, but a missing, extra or repeated key fails.
        Assert.Equal(TheDeveloperKeys.Order(), EditorInputSystem.Keys.Order());
    }

    [Theory]
    [MemberData(nameof(DeveloperKeys))]
    public void Without_developer_keys_the_keys_change_nothing(KeyCode key)
    {
        // Switched off after the game has started, so the flag must be obeyed while the game runs
        // and not only at its start.
        _game.world.developerKeys = false;
        AssertChangesNothing(key);
    }

    /// <summary>What the host is told of are all the keys there are: with developer keys on, any other key changes nothing.</summary>
    [Fact]
    public void Every_other_key_changes_nothing_with_developer_keys()
    {
        // The keys share one game, so each round starts from the state the previous key left
        // behind.
        foreach (var key in Enum.GetValues<KeyCode>().Except(EditorInputSystem.Keys))
            AssertChangesNothing(key);
    }

    /// <summary>
    /// Prepares something for each developer key to act on: saved money for Space, a button without
    /// input for B, and a running game for the number keys. A key that has an effect is therefore
    /// noticed.
    /// </summary>
    private void AssertChangesNothing(KeyCode key)
    {
        _game.player.ReplacePlayerMoney(400);
        _game.player.systemTriggerSaveData = true;
        _game.RunFrame();
        AddButton(null);
        // Counted after the save and the new button, so only messages caused by the key itself
        // make a difference.
        var messagesBefore = _game.messages.Count;

        _game.input.Press(key);
        _game.Execute();

        var state = _game.appState;
        Assert.False(state.transitionGame || state.transitionMainMenu || state.transitionVictory || state.transitionDefeat);
        // GetString returns the record without the escaping used in the file, so the quote is
        // plain here.
        Assert.Contains("PlayerMoneyComponent\":400", new PreferenceStore(_game.saveFolder).GetString("playerData"));
        Assert.Empty(Directory.GetFiles(_game.saveFolder, "default.preferences.deleted-*.json"));
        Assert.Equal(messagesBefore, _game.messages.Count);
    }

    [Fact]
    public void B_with_every_button_configured_logs_nothing()
    {
        AddButton("ButtonOpenStore");

        _game.input.Press(KeyCode.B);
        _game.RunFrame();

        Assert.Empty(_game.errors);
    }

    /// <summary>
    /// A null name stands for a button that was never given an input component.
    /// </summary>
    private UiButton AddButton(string? componentName)
    {
        var button = new SceneObject("Button", _game.world).AddBehaviour<UiButton>();
        button.componentName = componentName;
        return button;
    }
}
