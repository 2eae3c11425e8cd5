namespace Engine.Desktop.Rendering;

/// <summary>Engine colours (0 to 1, any value) as Raylib's bytes.</summary>
public static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(this Color color, float alphaFactor = 1f) =>
        new(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a * alphaFactor));

    public static System.Numerics.Vector3 ToVector3(this Color color) => new(color.r, color.g, color.b);

    /// <summary>The colour as the shader takes it, held to 0 to 1 as Raylib's bytes would hold it.</summary>
    public static System.Numerics.Vector4 ToClampedVector4(this Color color) =>
        new(ToUnit(color.r), ToUnit(color.g), ToUnit(color.b), ToUnit(color.a));

    private static float ToUnit(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    private static byte ToByte(float value) => (byte)MathF.Round(ToUnit(value) * 255f);
}
