namespace Engine;

/// <summary>How the ambient light falls: one flat colour, or three colours from the sky, the horizon and the ground.</summary>
public enum AmbientMode
{
    Flat = 0,
    Trilight,
}
