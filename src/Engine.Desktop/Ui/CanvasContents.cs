namespace Engine.Desktop.Ui;

/// <summary>
/// A canvas and its drawn elements (images, labels, sliders) in tree order, parents first, each with the
/// tint of the groups and disabled buttons on and above it.
/// </summary>
public sealed class CanvasContents
{
    public Canvas Canvas { get; private set; } = null!;
    public List<(Behaviour Element, Color Tint)> Elements { get; } = new();

    public void Reset(Canvas canvas)
    {
        Canvas = canvas;
        Elements.Clear();
    }
}
