namespace Engine;

/// <summary>The grain a surface shows under its colour, so that distance and scale can be read.</summary>
public enum SurfacePattern
{
    Plain = 0,
    Grass,
    Earth,
    Stone,
    Wood,
    Metal,
}
