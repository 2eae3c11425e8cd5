namespace Engine;

/// <summary>Something of the UI that is drawn in its object's rectangle and may catch touches.</summary>
public abstract class Graphic : Behaviour
{
    public Color color { get; set; } = Color.White;

    /// <summary>Whether a touch on this graphic is caught by it (and so by the button it belongs to).</summary>
    public bool raycastTarget { get; set; } = true;
}
