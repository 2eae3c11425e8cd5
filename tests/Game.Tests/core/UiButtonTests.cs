/*
 * Checks how a UiButton turns pointer events into entities of the Input context, and how its
 * componentName and Index map to the Input component table. One test goes the whole way, from
 * scripted touch through world frames and canvas to the button; the others call the pointer
 * handlers directly on a bare button made by the Button helper. Results are read from the shared
 * input context, which GameTestWorld renews for each test. No cleanup system runs here, so press
 * entities stay until a test destroys them.
 */
using System.Numerics;
using Core.Ui.Base;
using Engine;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.CoreModule;

/// <summary>A press of a UI button becomes an Input entity carrying the button flag named in the scene.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class UiButtonTests : IDisposable
{
    private readonly GameTestWorld _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_tap_on_the_screen_creates_one_entity_with_the_named_flag_and_nothing_else()
    {
        // Fixes the screen's middle at (100, 50), where the finger lands; the button is given a
        // size but no position.
        _game.world.screenSize = new Vector2Int(200, 100);
        var canvas = new SceneObject("Canvas", _game.world);
        canvas.AddBehaviour<Canvas>();
        var start = canvas.CreateChild("Start");
        start.AddBehaviour<UiRect>().size = new Vector2(50f, 20f);
        start.AddBehaviour<Image>();
        start.AddBehaviour<UiButton>().componentName = "ButtonStartGame";

        _game.input.TouchDown(new Vector2(100f, 50f));
        _game.RunFrames(1);
        // Checked between touch and release: reactOn is left at its default here, so this also
        // pins that default to acting on the release.
        Assert.Equal(0, _game.contexts.input.count);
        _game.input.TouchUp();
        _game.RunFrames(1);

        var press = Assert.Single(_game.contexts.input.GetEntities());
        Assert.True(press.isButtonStartGame);
        Assert.Equal([InputComponentsLookup.ButtonStartGame], press.GetComponentIndices());
    }

    /// <summary>
    /// The finger starts at x = 300. Released at 260, after 40 units, it still presses; released at
    /// 150, after 150 units, it does not. The limit lies somewhere between, and these cases do not
    /// pin it.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(40f, 1)]
    [InlineData(150f, 0)]
    public void A_finger_that_swipes_away_from_the_button_before_it_lifts_presses_nothing(float travel, int presses)
    {
        var button = Button("ButtonStartGame");

        button.OnPointerDown(new PointerEvent(0, new Vector2(300f, 200f)));
        button.OnPointerUp(new PointerEvent(0, new Vector2(300f - travel, 200f)));

        Assert.Equal(presses, _game.contexts.input.count);
    }

    [Theory]
    [InlineData(UiButton.ActionType.PointerUp, false, true)]
    [InlineData(UiButton.ActionType.PointerDown, true, false)]
    public void Only_the_handler_set_in_the_scene_acts(UiButton.ActionType reactOn, bool onDown, bool onUp)
    {
        var button = Button("ButtonOpenStore", reactOn);

        button.OnPointerDown(default);
        // Counted between the two handlers so that each is judged alone: with PointerDown the
        // count is 1 here and still 1 at the end, a difference of 0 for the release.
        var afterDown = _game.contexts.input.count;
        button.OnPointerUp(default);

        Assert.Equal(onDown ? 1 : 0, afterDown);
        Assert.Equal(onUp ? 1 : 0, _game.contexts.input.count - afterDown);
    }

    [Fact]
    public void Two_presses_before_a_cleanup_create_two_entities()
    {
        var button = Button("ButtonNoAds");

        button.OnPointerUp(default);
        button.OnPointerUp(default);

        Assert.Equal(2, _game.contexts.input.GetEntities().Count(e => e.isButtonNoAds));
    }

    [Fact]
    public void Presses_reuse_the_flag_that_the_cleanup_gave_back_so_the_pool_stays_at_one()
    {
        var button = Button("ButtonStartGame");

        for (var press = 0; press < 10; press++)
        {
            button.OnPointerUp(default);
            // Destroying the entity stands for the cleanup and hands its component back to the
            // pool. Were a new component made for each press, ten presses would leave ten in the
            // pool instead of one.
            Assert.Single(_game.contexts.input.GetEntities()).Destroy();
        }

        Assert.Single(_game.contexts.input.componentPools[InputComponentsLookup.ButtonStartGame]);
    }

    /// <summary>
    /// Zero means no entry, which is why places count from one. The match is case-sensitive, and an
    /// entry that is no button flag, such as the one at 26, still has an index.
    /// </summary>
    [Theory]
    [InlineData("ButtonStartGame", 16)]
    [InlineData("ButtonCameraRequestFirstPersonState", 1)]
    [InlineData("TouchSwipeDirectionListener", 26)]
    [InlineData("buttonstartgame", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void The_index_is_the_one_based_place_of_the_exact_name_in_the_Input_table(string? name, int index)
    {
        Assert.Equal(index, Button(name).Index);
    }

    [Theory]
    [InlineData(1, "ButtonCameraRequestFirstPersonState")]
    [InlineData(18, "ButtonWeaponUpgrate")]
    [InlineData(0, null)]
    [InlineData(-3, null)]
    public void Writing_the_index_names_that_entry_or_none(int index, string? name)
    {
        // Starts with a valid name, so a null afterwards proves that an index of zero or below
        // cleared it.
        var button = Button("ButtonStartGame");

        button.Index = index;

        Assert.Equal(name, button.componentName);
    }

    [Theory]
    [InlineData("buttonstartgame")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("TouchData")]
    [InlineData("TouchPhase")]
    [InlineData("TouchSwipeDirectionListener")]
    public void A_name_that_is_no_button_flag_is_refused_with_the_error_line_and_creates_nothing(string? name)
    {
        // Sets up one entity beforehand, so the final count of 1 shows that a refused press
        // neither adds an entity nor disturbs this one, even when the refused name is TouchData
        // itself.
        _game.contexts.input.isTouchData = true;

        Button(name).OnPointerUp(default);

        var error = Assert.Single(_game.errors);
        Assert.Equal("Отсутсвует компонент для кнопки", error.text);
        Assert.Equal(1, _game.contexts.input.count);
        Assert.NotNull(_game.contexts.input.touchDataEntity);
    }

    [Fact]
    public void Every_button_flag_of_the_Input_table_is_accepted()
    {
        // The button flags fill places 1 to 18 of the table. Adding or removing one shifts these
        // bounds and the numbers in the index tests above.
        for (var index = 1; index <= 18; index++)
        {
            var button = Button(null);
            button.Index = index;
            button.OnPointerUp(default);
        }

        Assert.Empty(_game.errors);
        Assert.Equal(18, _game.contexts.input.count);
    }

    /// <summary>
    /// Makes a button without canvas, rect or image, which is enough when the handlers are called
    /// directly. A null name leaves it without a flag.
    /// </summary>
    private UiButton Button(string? name, UiButton.ActionType reactOn = UiButton.ActionType.PointerUp)
    {
        var button = new SceneObject("Button", _game.world).AddBehaviour<UiButton>();
        button.componentName = name;
        button.reactOn = reactOn;
        return button;
    }
}
