namespace Engine;

/// <summary>How a surface looks. Renderers share material objects, so swapping a slot is how a colour changes.</summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        this.name = name;
        this.color = color;
    }

    public string name { get; set; }
    public Color color { get; set; }

    /// <summary>Light the surface gives off by itself, drawn unaffected by the sun.</summary>
    public Color emission { get; set; } = Color.Black;

    public SurfacePattern pattern { get; set; }

    public override string ToString() => $"{name} (Material)";
}
