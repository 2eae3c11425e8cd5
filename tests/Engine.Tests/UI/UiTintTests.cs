/*
 * Checks the colour that images and labels are really drawn in, given the state of their button
 * and of the group around it. The constructor provides a world and a canvas; each case builds a
 * panel with a CanvasGroup, a button with a face and a text, and an image beside the button.
 * Expected colours are worked out from the case and compared with drawnColor.
 */
namespace Engine.Tests;

/// <summary>A button that cannot be pressed is drawn dimmed, its face and everything on it, as UI kits draw a disabled control.</summary>
public class UiTintTests
{
    private readonly World _world = TestWorld.Create();
    private readonly SceneObject _canvas;

    public UiTintTests()
    {
        _canvas = new SceneObject("canvas");
        _canvas.AddBehaviour<Canvas>();
    }

    public static TheoryData<string, bool, bool, float> Cases => new()
    {
        // case, the button is interactable, its panel's group is interactable, the group's alpha
        { "a live button", true, true, 1f },
        { "a switched-off button", false, true, 1f },
        { "a live button in a switched-off group", true, false, 1f },
        { "a switched-off button in a faded group", false, true, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_face_and_the_text_of_a_button_are_dimmed_while_it_cannot_be_pressed(string @case, bool buttonLive, bool groupLive, float groupAlpha)
    {
        var panel = _canvas.CreateChild("panel");
        var group = panel.AddBehaviour<CanvasGroup>();
        group.interactable = groupLive;
        group.alpha = groupAlpha;
        var buttonObject = panel.CreateChild("button");
        var face = buttonObject.AddBehaviour<Image>();
        // Neither white nor opaque, so the check shows that the tint multiplies the face's own
        // colour and does not replace it.
        face.color = new Color(0.8f, 0.4f, 0.2f, 0.9f);
        var button = buttonObject.AddBehaviour<Button>();
        button.interactable = buttonLive;
        var text = buttonObject.CreateChild("text").AddBehaviour<Label>();
        // In the same group but not part of the button, so it must take the group's alpha and none
        // of the dimming.
        var beside = panel.CreateChild("beside").AddBehaviour<Image>();

        // Either switch, the button's or the group's, is enough to dim it.
        var expected = buttonLive && groupLive ? Color.White : button.disabledTint;
        // Fading comes on top of the tint: in the last case the disabled tint keeps its colour and
        // its alpha is halved. Color is a value type, so the button's own tint stays as it was.
        expected.a *= groupAlpha;
        AssertColour(face.color * expected, face.drawnColor, @case);
        // The label keeps its default colour, so the tint alone is expected.
        AssertColour(expected, text.drawnColor, @case);
        AssertColour(Color.White.WithAlpha(groupAlpha), beside.drawnColor, @case + ", beside it");
    }

    /// <summary>
    /// Compares each channel within a small tolerance, as the products are floating-point, and
    /// names the case on failure.
    /// </summary>
    private static void AssertColour(Color expected, Color actual, string @case)
    {
        var near = MathF.Abs(expected.r - actual.r) < 1e-5f && MathF.Abs(expected.g - actual.g) < 1e-5f
            && MathF.Abs(expected.b - actual.b) < 1e-5f && MathF.Abs(expected.a - actual.a) < 1e-5f;
        Assert.True(near, $"{@case}: drawn {actual}, expected {expected}");
    }
}
