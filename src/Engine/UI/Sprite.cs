namespace Engine;

/// <summary>A picture for images, made in code: a shape in a colour.</summary>
public sealed class Sprite
{
    public Sprite(string name, SpriteShape shape = SpriteShape.Rectangle, Color? tint = null)
    {
        this.name = name;
        this.shape = shape;
        this.tint = tint ?? Color.White;
    }

    public string name { get; }
    public SpriteShape shape { get; }

    /// <summary>Multiplied with the image's colour.</summary>
    public Color tint { get; }

    public override string ToString() => $"{name} (Sprite)";
}
