namespace Engine;

/// <summary>A sky drawn as a gradient from the zenith down to the horizon, with the sun's disc where the sunlight comes from.</summary>
public sealed class SkyMaterial
{
    public Color zenithColor { get; set; } = new(0.3f, 0.5f, 0.85f);
    public Color horizonColor { get; set; } = new(0.75f, 0.85f, 0.95f);
    /// <summary>Below the horizon.</summary>
    public Color groundColor { get; set; } = new(0.35f, 0.33f, 0.3f);
    /// <summary>The sun's angular radius in degrees; 0 draws no disc.</summary>
    public float sunSize { get; set; } = 1.5f;
}
