/*
 * Plays touches through ScriptedInput into a World and checks which buttons receive down, up and
 * click, and where UiRect places them on screen. The constructor sets up a 200 by 100 screen and
 * one canvas. AddButton hangs buttons under it and returns the list their events are written to,
 * and Tap presses and releases over two frames. The last tests send no touches and compare
 * computed rectangles instead.
 */
namespace Engine.Tests;

public class UiPointerTests
{
    /// <summary>
    /// Created before the scene objects, which are made without being passed a world.
    /// </summary>
    private readonly World _world = TestWorld.Create();
    private readonly ScriptedInput _input = new();
    private readonly SceneObject _canvas;

    public UiPointerTests()
    {
        _world.inputSource = _input;
        _world.screenSize = new Vector2Int(200, 100);
        _canvas = new SceneObject("canvas");
        _canvas.AddBehaviour<Canvas>();
    }

    /// <summary>
    /// Without a parent the button goes straight on the canvas. At position zero its centre is the
    /// screen point (100, 50), and its 50 by 20 rectangle spans 75 to 125 across and 40 to 60 up.
    /// </summary>
    private (Button button, List<string> events) AddButton(string name, Vector2 position, SceneObject? parent = null)
    {
        var obj = (parent ?? _canvas).CreateChild(name);
        obj.transform.localPosition = new Vector3(position, 0f);
        obj.AddBehaviour<UiRect>().size = new Vector2(50, 20);
        obj.AddBehaviour<Image>();
        var button = obj.AddBehaviour<Button>();
        var events = new List<string>();
        button.pointerDown += () => events.Add($"{name} down");
        button.pointerUp += () => events.Add($"{name} up");
        button.click += () => events.Add($"{name} click");
        return (button, events);
    }

    /// <summary>
    /// Press and release each get a frame, so the world meets them as separate states.
    /// </summary>
    private void Tap(Vector2 screenPoint)
    {
        _input.TouchDown(screenPoint);
        _world.RunFrame();
        _input.TouchUp();
        _world.RunFrame();
    }

    [Fact]
    public void A_tap_on_a_button_presses_it_and_still_reaches_the_game_as_a_touch()
    {
        var (_, events) = AddButton("start", Vector2.Zero);

        _input.TouchDown(new Vector2(100, 50));
        _world.RunFrame();
        // Read between the frames, while the finger is still down.
        var touchesSeenByGame = _world.input.touchCount;
        _input.TouchUp();
        _world.RunFrame();

        Assert.Equal(["start down", "start up", "start click"], events);
        Assert.Equal(1, touchesSeenByGame);
        // The lifted touch stays readable in the frame that ends it.
        Assert.Equal(TouchPhase.Ended, _world.input.GetTouch(0).phase);
    }

    [Fact]
    public void Lifting_the_finger_away_from_the_button_sends_up_to_it_but_no_click()
    {
        var (_, events) = AddButton("start", Vector2.Zero);

        _input.TouchDown(new Vector2(100, 50));
        _world.RunFrame();
        // Well outside the button, which begins at (75, 40).
        _input.TouchMove(new Vector2(10, 10));
        _world.RunFrame();
        _input.TouchUp();
        _world.RunFrame();

        Assert.Equal(["start down", "start up"], events);
    }

    [Fact]
    public void The_later_sibling_lies_on_top_and_a_group_that_lets_touches_through_reveals_the_one_below()
    {
        var (_, below) = AddButton("below", Vector2.Zero);
        var (top, above) = AddButton("above", new Vector2(10, 0));

        // The upper button is centred on 110 and spans 85 to 135, so 105 lies on both and the
        // order of siblings decides.
        Tap(new Vector2(105, 50));
        // The group sits on the upper button itself, so the second tap passes through to the one
        // below. Each list therefore holds one tap.
        top.sceneObject.AddBehaviour<CanvasGroup>().blocksRaycasts = false;
        Tap(new Vector2(105, 50));

        Assert.Equal(["above down", "above up", "above click"], above);
        Assert.Equal(["below down", "below up", "below click"], below);
    }

    [Fact]
    public void A_button_under_a_group_that_is_not_interactable_catches_the_touch_but_does_nothing()
    {
        var (_, below) = AddButton("below", Vector2.Zero);
        var panel = _canvas.CreateChild("panel");
        var group = panel.AddBehaviour<CanvasGroup>();
        var (_, locked) = AddButton("locked", Vector2.Zero, panel);

        group.interactable = false;
        // This tap must leave no event in either list: the locked button takes it without
        // reacting, and the one beneath does not get it. The three events come from the second
        // tap.
        Tap(new Vector2(100, 50));
        group.interactable = true;
        Tap(new Vector2(100, 50));

        Assert.Equal(["locked down", "locked up", "locked click"], locked);
        Assert.Empty(below);
    }

    [Fact]
    public void A_button_switched_off_is_not_pressed_and_an_image_that_is_no_raycast_target_is_not_hit()
    {
        var (button, events) = AddButton("fire", Vector2.Zero);
        button.interactable = false;
        Tap(new Vector2(100, 50));
        button.interactable = true;
        // With its image out of the hit test the button has nothing to be touched by, even though
        // it is interactable again.
        button.GetBehaviour<Image>()!.raycastTarget = false;
        Tap(new Vector2(100, 50));

        Assert.Empty(events);
        Assert.Null(UiHitTest.HandlerAt(_world, new Vector2(100, 50)));
    }

    [Fact]
    public void Positions_are_relative_to_the_parents_pivot_and_scaled_by_the_parents()
    {
        var panel = _canvas.CreateChild("panel");
        panel.transform.localPosition = new Vector3(-50, 0, 0);
        panel.transform.localScale = new Vector3(2, 2, 1);
        var (button, _) = AddButton("small", new Vector2(10, 5), panel);

        var rect = button.GetBehaviour<UiRect>()!.GetScreenRect();

        // The panel's centre is at 100 - 50 = 50. The button's offset (10, 5) doubles to (20, 10),
        // which puts its centre at (70, 60), and its size doubles to 100 by 40, so the corner is
        // (20, 40).
        Assert.Equal(new Rect(20, 40, 100, 40), rect);
    }

    [Fact]
    public void A_reference_resolution_scales_the_canvas_to_the_screen_height()
    {
        var canvas = _canvas.GetBehaviour<Canvas>()!;
        canvas.referenceResolution = new Vector2(400, 200);
        var (button, _) = AddButton("big", Vector2.Zero);

        Assert.Equal(new Vector2(400, 200), canvas.size);
        // The scale is 100 / 200 = 0.5. The button shrinks to 25 by 10 around (100, 50), which
        // gives the corner (87.5, 45).
        Assert.Equal(new Rect(87.5f, 45, 25, 10), button.GetBehaviour<UiRect>()!.GetScreenRect());
    }

    [Fact]
    public void On_a_screen_narrower_than_the_reference_the_width_fits_and_the_canvas_grows_taller()
    {
        var canvas = _canvas.GetBehaviour<Canvas>()!;
        // Width would scale by 200 / 400 = 0.5 and height by 100 / 100 = 1. The smaller wins, and
        // the canvas height becomes 100 / 0.5 = 200.
        canvas.referenceResolution = new Vector2(400, 100);
        var (button, _) = AddButton("big", Vector2.Zero);

        Assert.Equal(new Vector2(400, 200), canvas.size);
        Assert.Equal(new Rect(87.5f, 45, 25, 10), button.GetBehaviour<UiRect>()!.GetScreenRect());
    }
}
