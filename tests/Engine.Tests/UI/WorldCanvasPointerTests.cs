/*
 * Taps the screen and checks which button on a world-space canvas is clicked as seen through the
 * front camera; a further test covers the placing done by GridLayout. AddCamera and AddWorldButton
 * build the scene, Tap plays a press and a release over two frames, and the buttons write their
 * names to the shared _clicks in the order they are clicked.
 */
namespace Engine.Tests;

/// <summary>Buttons on a canvas placed in the world are pressed where the front camera shows them.</summary>
public class WorldCanvasPointerTests
{
    private readonly World _world = TestWorld.Create();
    private readonly ScriptedInput _input = new();
    private readonly List<string> _clicks = [];

    public WorldCanvasPointerTests()
    {
        _world.inputSource = _input;
        _world.screenSize = new Vector2Int(200, 100);
    }

    [Fact]
    public void A_tap_where_the_front_camera_shows_a_world_button_clicks_it_and_a_tap_beside_it_does_not()
    {
        AddCamera("main", Vector3.Zero, depth: 0f);
        AddWorldButton("page one", new Vector3(0f, 0f, 10f));

        // The button stands straight ahead of the camera and so appears at the middle of the 200
        // by 100 screen; the second tap lands far to its left.
        Tap(new Vector2(100, 50));
        Tap(new Vector2(20, 50));

        Assert.Equal(["page one"], _clicks);
    }

    [Fact]
    public void The_camera_of_the_highest_depth_decides_which_world_button_is_under_the_finger()
    {
        AddCamera("main", Vector3.Zero, depth: 0f);
        // Each camera has its own button straight ahead, 100 units apart, so the same screen point
        // means "page two" for one and "battle" for the other.
        var store = AddCamera("store", new Vector3(100f, 0f, 0f), depth: 1f);
        AddWorldButton("battle", new Vector3(0f, 0f, 10f));
        AddWorldButton("page two", new Vector3(100f, 0f, 10f));

        Tap(new Vector2(100, 50));
        // An inactive camera no longer counts, which leaves "main" as the front one despite its
        // lower depth.
        store.sceneObject.SetActive(false);
        Tap(new Vector2(100, 50));

        Assert.Equal(["page two", "battle"], _clicks);
        Assert.Equal("main", Camera.front!.name);
    }

    [Fact]
    public void A_grid_places_its_active_children_in_rows_centred_on_itself()
    {
        var grid = new SceneObject("grid").AddBehaviour<GridLayout>();
        grid.columns = 2;
        grid.spacing = new Vector2(10f, 20f);
        var cells = Enumerable.Range(0, 4).Select(i => grid.sceneObject.CreateChild("cell" + i)).ToList();
        // A hidden child takes up no cell, so the one after it moves up into its place.
        cells[1].SetActive(false);

        grid.Arrange();

        // Three cells in two columns make two rows. Spacing 10 puts the columns at -5 and 5,
        // spacing 20 the rows at 10 and -10. The lone cell of the last row stays in the first
        // column.
        Assert.Equal([new Vector3(-5f, 10f, 0f), new Vector3(5f, 10f, 0f), new Vector3(-5f, -10f, 0f)],
            new[] { cells[0], cells[2], cells[3] }.Select(c => c.transform.localPosition));
    }

    private Camera AddCamera(string name, Vector3 position, float depth)
    {
        var camera = new SceneObject(name).AddBehaviour<Camera>();
        camera.transform.position = position;
        camera.depth = depth;
        return camera;
    }

    private void AddWorldButton(string name, Vector3 position)
    {
        var canvasObject = new SceneObject(name + " canvas");
        canvasObject.transform.position = position;
        var canvas = canvasObject.AddBehaviour<Canvas>();
        canvas.mode = CanvasMode.WorldSpace;
        // In world units, not pixels; the button covers the middle 2 by 2 of it.
        canvas.size = new Vector2(4f, 4f);
        var buttonObject = canvasObject.CreateChild(name);
        buttonObject.AddBehaviour<UiRect>().size = new Vector2(2f, 2f);
        buttonObject.AddBehaviour<Image>();
        buttonObject.AddBehaviour<Button>().click += () => _clicks.Add(name);
    }

    private void Tap(Vector2 screenPoint)
    {
        _input.TouchDown(screenPoint);
        _world.RunFrame();
        _input.TouchUp();
        _world.RunFrame();
    }
}
