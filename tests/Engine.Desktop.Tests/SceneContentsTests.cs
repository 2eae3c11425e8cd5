/*
 * Checks what SceneContents.Gather collects from a world for drawing: meshes, the camera, playing
 * particle effects, and the UI elements of each root canvas with their tints. The tests build a
 * small object tree, call Gather and read the results. One instance is gathered repeatedly, and a
 * later call replaces what an earlier one found. Changes to the scene therefore show only after
 * the next Gather.
 */
using Engine.Desktop.Rendering;

namespace Engine.Desktop.Tests;

public class SceneContentsTests
{
    private readonly World _world = new(new FixedStepClock(1f / 60f));
    private readonly SceneContents _contents = new();

    [Fact]
    public void Only_enabled_renderers_on_active_objects_are_drawn()
    {
        var shown = Renderer("shown");
        var hiddenParent = new SceneObject("hidden parent", _world);
        var underHidden = Renderer("under hidden");
        // This object and its renderer stay switched on themselves; only the parent hides them, so
        // the whole chain above has to be looked at.
        underHidden.transform.SetParent(hiddenParent.transform);
        hiddenParent.SetActive(false);
        var switchedOff = Renderer("switched off");
        switchedOff.enabled = false;

        _contents.Gather(_world);

        Assert.Equal([shown], _contents.Meshes);
    }

    [Fact]
    public void The_enabled_camera_of_highest_depth_is_the_view_and_the_later_wins_a_tie()
    {
        Camera("low", depth: 0f);
        Camera("first high", depth: 5f);
        // Same depth as the one before it, so an equal depth must replace the camera found
        // earlier.
        var later = Camera("later high", depth: 5f);
        // Has the greatest depth of the four, so it would win if disabled cameras were not passed
        // over.
        var off = Camera("off", depth: 9f);
        off.enabled = false;

        _contents.Gather(_world);

        Assert.Same(later, _contents.Camera);
    }

    [Fact]
    public void Particle_effects_are_drawn_only_while_they_play()
    {
        // Play is not called, so the test relies on an effect playing from the moment it is added.
        var playing = new SceneObject("burst", _world).AddBehaviour<ParticleEffect>();
        var stopped = new SceneObject("spent", _world).AddBehaviour<ParticleEffect>();
        stopped.Stop();

        _contents.Gather(_world);

        Assert.Equal([playing], _contents.Particles);
    }

    [Fact]
    public void Ui_elements_belong_to_their_root_canvas_in_tree_order_with_the_group_alphas_above_them()
    {
        var root = new SceneObject("Canvas", _world);
        root.AddBehaviour<Canvas>();
        root.AddBehaviour<CanvasGroup>().alpha = 0.5f;
        var panel = root.CreateChild("Panel");
        var panelImage = panel.AddBehaviour<Image>();
        panel.AddBehaviour<CanvasGroup>().alpha = 0.5f;
        var inner = panel.CreateChild("Inner canvas");
        // A canvas below another one does not start a list of its own: the label is expected under
        // the root, and a single canvas in all.
        inner.AddBehaviour<Canvas>();
        var label = inner.CreateChild("Label").AddBehaviour<Label>();
        var slider = root.CreateChild("Bar").AddBehaviour<Slider>();
        // Has no canvas above it, so it must not turn up in any list.
        new SceneObject("No canvas", _world).AddBehaviour<Image>();

        _contents.Gather(_world);

        var canvas = Assert.Single(Enumerable.Range(0, _contents.CanvasCount).Select(_contents.GetCanvas));
        // Alphas multiply down the tree, including a group on the element's own object: the image
        // and the label get 0.5 * 0.5 = 0.25, the slider only the root's 0.5.
        Assert.Equal(
            [(panelImage, 0.25f), (label, 0.25f), (slider, 0.5f)],
            canvas.Elements.Select(e => (e.Element, e.Tint.a)));
        // Groups change the alpha alone; the colour channels stay at 1.
        Assert.All(canvas.Elements, e => Assert.Equal((1f, 1f, 1f), (e.Tint.r, e.Tint.g, e.Tint.b)));
    }

    [Fact]
    public void A_button_that_cannot_be_pressed_dims_its_face_its_text_and_its_bars_and_nothing_beside_it()
    {
        var root = new SceneObject("Canvas", _world);
        root.AddBehaviour<Canvas>();
        root.AddBehaviour<CanvasGroup>().alpha = 0.5f;
        var buttonObject = root.CreateChild("Fire");
        var face = buttonObject.AddBehaviour<Image>();
        var button = buttonObject.AddBehaviour<Button>();
        button.interactable = false;
        var text = buttonObject.CreateChild("Text").AddBehaviour<Label>();
        var bar = buttonObject.CreateChild("Reload").AddBehaviour<Slider>();
        // A sibling of the button, not a child, so it fades with the canvas group but is not
        // dimmed.
        var beside = root.CreateChild("Aim").AddBehaviour<Image>();

        _contents.Gather(_world);
        // Copied before the next Gather, so that the first result cannot change before it is
        // compared.
        var switchedOff = _contents.GetCanvas(0).Elements.ToList();
        button.interactable = true;
        _contents.Gather(_world);

        // Dimming and fading combine: the button's tint keeps its colour, and its alpha is
        // multiplied by the group's 0.5.
        var dimmed = button.disabledTint.WithAlpha(button.disabledTint.a * 0.5f);
        var faded = Color.White.WithAlpha(0.5f);
        Assert.Equal([(face, dimmed), (text, dimmed), (bar, dimmed), (beside, faded)], switchedOff);
        // Once the button can be pressed again, no trace of the dimming may be left from the
        // previous gathering.
        Assert.All(_contents.GetCanvas(0).Elements, e => Assert.Equal(faded, e.Tint));
    }

    /// <summary>
    /// The rows switch off the button or its group, but not both, and the last one adds a fade to
    /// show that the two effects multiply.
    /// </summary>
    public static TheoryData<string, bool, bool, float> ButtonCases => new()
    {
        // case, the button is interactable, its panel's group is interactable, the group's alpha
        { "a live button", true, true, 1f },
        { "a switched-off button", false, true, 1f },
        { "a live button in a switched-off group", true, false, 1f },
        { "a switched-off button in a faded group", false, true, 0.5f },
    };

    [Theory]
    [MemberData(nameof(ButtonCases))]
    public void A_button_is_drawn_dimmed_while_it_or_its_group_cannot_be_pressed_and_faded_with_its_group(string @case, bool buttonLive, bool groupLive, float groupAlpha)
    {
        var root = new SceneObject("Canvas", _world);
        root.AddBehaviour<Canvas>();
        var panel = root.CreateChild("Panel");
        var group = panel.AddBehaviour<CanvasGroup>();
        group.interactable = groupLive;
        group.alpha = groupAlpha;
        var buttonObject = panel.CreateChild("Button");
        var face = buttonObject.AddBehaviour<Image>();
        var button = buttonObject.AddBehaviour<Button>();
        button.interactable = buttonLive;
        var text = buttonObject.CreateChild("Text").AddBehaviour<Label>();
        var beside = panel.CreateChild("Beside").AddBehaviour<Image>();

        _contents.Gather(_world);

        // Either switch alone is enough to dim the button. The image beside it shares the group
        // but is expected undimmed even when the group is switched off, because dimming belongs to
        // buttons.
        var expected = buttonLive && groupLive ? Color.White : button.disabledTint;
        expected.a *= groupAlpha;
        // Comparing inside Assert.True lets a failure name the case, at the price of not showing
        // which element differs.
        Assert.True(
            _contents.GetCanvas(0).Elements.SequenceEqual([(face, expected), (text, expected), (beside, Color.White.WithAlpha(groupAlpha))]),
            @case);
    }

    [Fact]
    public void Gathering_again_forgets_what_was_destroyed_or_switched_off()
    {
        var canvasObject = new SceneObject("Canvas", _world);
        canvasObject.AddBehaviour<Canvas>();
        canvasObject.CreateChild("Image").AddBehaviour<Image>();
        var renderer = Renderer("box");
        _contents.Gather(_world);

        canvasObject.SetActive(false);
        // The world takes no step between Destroy and Gather, so the renderer has to drop out at
        // once.
        renderer.sceneObject.Destroy();
        _contents.Gather(_world);

        Assert.Empty(_contents.Meshes);
        // The canvas itself must go too, not just its elements, so a switched-off canvas may not
        // linger as an empty entry.
        Assert.Equal(0, _contents.CanvasCount);
    }

    private MeshRenderer Renderer(string name) => new SceneObject(name, _world).AddBehaviour<MeshRenderer>();

    private Camera Camera(string name, float depth)
    {
        var camera = new SceneObject(name, _world).AddBehaviour<Camera>();
        camera.depth = depth;
        return camera;
    }
}
