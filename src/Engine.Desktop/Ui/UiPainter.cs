using Raylib_cs;
using Engine.Desktop.Rendering;
using Engine.Desktop.Text;

namespace Engine.Desktop.Ui;

/// <summary>Paints one UI element into a pixel rectangle of the window (y down).</summary>
public sealed class UiPainter
{
    private const float Roundness = 0.3f;
    private const int CornerSegments = 8;

    private readonly TextPainter _text;
    private readonly ParsedLabels _labels = new();

    public UiPainter(TextPainter text) => _text = text;

    /// <param name="tint">What the element's colours are multiplied by: the groups and disabled buttons above it (<see cref="UiTint"/>).</param>
    /// <param name="pixelsPerUnit">Window pixels per canvas unit, for font sizes.</param>
    public void Paint(Behaviour element, Color tint, Rectangle area, float pixelsPerUnit)
    {
        switch (element)
        {
            case Image image:
                PaintImage(image, image.color * tint, area);
                break;
            case Label label:
                _text.Draw(_labels.RunsOf(label), area, label.fontSize * pixelsPerUnit, label.alignment, label.color, tint);
                break;
            case Slider slider:
                PaintSlider(slider, tint, area);
                break;
        }
    }

    private static void PaintImage(Image image, Color colour, Rectangle area)
    {
        var shape = SpriteShape.Rectangle;
        if (image.sprite is { } sprite)
        {
            colour = new Color(colour.r * sprite.tint.r, colour.g * sprite.tint.g, colour.b * sprite.tint.b, colour.a * sprite.tint.a);
            shape = sprite.shape;
        }
        Fill(area, shape, colour.ToRaylib());
    }

    private static void PaintSlider(Slider slider, Color tint, Rectangle area)
    {
        Fill(area, SpriteShape.Rectangle, (slider.backgroundColor * tint).ToRaylib());
        var fill = area with { Width = area.Width * slider.normalizedValue };
        if (fill.Width > 0f)
            Fill(fill, SpriteShape.Rectangle, (slider.fillColor * tint).ToRaylib());
    }

    private static void Fill(Rectangle area, SpriteShape shape, Raylib_cs.Color colour)
    {
        // Blending nothing leaves every pixel as it was, yet a hidden full-screen flash would still cost a pass over
        // the whole window in software GL.
        if (colour.A == 0)
            return;
        switch (shape)
        {
            case SpriteShape.RoundedRectangle:
                Raylib.DrawRectangleRounded(area, Roundness, CornerSegments, colour);
                break;
            case SpriteShape.Circle:
                Raylib.DrawEllipse((int)(area.X + area.Width / 2f), (int)(area.Y + area.Height / 2f), area.Width / 2f, area.Height / 2f, colour);
                break;
            case SpriteShape.Triangle:
                FillPolygon(area, 3, -90f, colour);
                break;
            case SpriteShape.Diamond:
                FillPolygon(area, 4, 0f, colour);
                break;
            case SpriteShape.Hexagon:
                FillPolygon(area, 6, 0f, colour);
                break;
            case SpriteShape.Star:
                FillPolygon(area, 3, -90f, colour);
                FillPolygon(area, 3, 90f, colour);
                break;
            default:
                Raylib.DrawRectangleRec(area, colour);
                break;
        }
    }

    // A regular polygon in the largest circle of the area; the first corner at the angle (degrees, y down).
    private static void FillPolygon(Rectangle area, int sides, float rotation, Raylib_cs.Color colour)
    {
        var centre = new System.Numerics.Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f);
        Raylib.DrawPoly(centre, sides, MathF.Min(area.Width, area.Height) / 2f, rotation, colour);
    }
}
