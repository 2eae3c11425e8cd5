using System.Numerics;

namespace Engine.Desktop.Rendering;

/// <summary>The colour of a sky material in one direction: the gradient from the horizon up to the zenith, the haze of the fog low down, the sun's glow.</summary>
public static class SkyGradient
{
    /// <summary>How much of the fog colour the horizon takes when the fog is on.</summary>
    public const float Haze = 0.8f;

    public static Color ColourAt(SkyMaterial sky, RenderSettings settings, Vector3 direction, Vector3 towardSun)
    {
        var up = direction.Y;
        var colour = up >= 0f
            ? Color.Lerp(sky.horizonColor, sky.zenithColor, MathF.Pow(up, 0.6f))
            : Color.Lerp(sky.horizonColor, sky.groundColor, MathF.Min(-up * 6f, 1f));
        if (settings.fog)
            colour = Color.Lerp(colour, settings.fogColor, Haze * (1f - SmoothStep(0f, 0.3f, MathF.Abs(up))));
        var glow = MathF.Pow(MathF.Max(Vector3.Dot(direction, towardSun), 0f), 24f) * 0.35f * settings.sunIntensity;
        var sun = settings.sunColor;
        return new Color(colour.r + sun.r * glow, colour.g + sun.g * glow, colour.b + sun.b * glow);
    }

    private static float SmoothStep(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
