namespace Engine;

/// <summary>Fills its rectangle with a sprite (or plain colour when it has none).</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite { get; set; }
}
