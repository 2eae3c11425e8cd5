namespace Engine.Desktop.Rendering;

/// <summary>Engine colours (0 to 1, any value) as Raylib's bytes.</summary>
public static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(this Color color, float alphaFactor = 1f) =>
        new(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a * alphaFactor));

    public static System.Numerics.Vector3 ToVector3(this Color color) => new(color.r, color.g, color.b);

    private static byte ToByte(float value) =>
        float.IsNaN(value) ? (byte)0 : (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
