/*
 * Checks the look of surfaces and sky by numbers. The grain tests read the flat array from
 * SurfacePatternImage.Create as Size rows of Size values and compare neighbouring values, both
 * inside the image and where its opposite edges meet when it is tiled. The sky test samples
 * SkyGradient.ColourAt in chosen directions and compares the results through AssertClose with the
 * colours they were mixed from.
 */
using System.Numerics;
using Engine.Desktop.Rendering;

namespace Engine.Desktop.Tests;

public class SurfaceLookTests
{
    [Theory]
    [InlineData(SurfacePattern.Grass)]
    [InlineData(SurfacePattern.Earth)]
    [InlineData(SurfacePattern.Stone)]
    [InlineData(SurfacePattern.Wood)]
    [InlineData(SurfacePattern.Metal)]
    public void A_grain_shows_and_tiles_without_a_seam(SurfacePattern pattern)
    {
        var pixels = SurfacePatternImage.Create(pattern);
        const int size = SurfacePatternImage.Size;

        // A spread of at least 40 keeps a nearly flat image from passing the seam check with tiny
        // steps everywhere.
        Assert.InRange(pixels.Max() - pixels.Min(), 40, 255);
        // The mean may stray 38 either way from 128, the value a plain surface has throughout, so
        // a grain hardly darkens or lightens what it covers.
        Assert.InRange(pixels.Average(p => p), 90.0, 166.0);
        // Across the wrap a step is no larger than the largest step inside the image.
        int Step(int a, int b) => Math.Abs(pixels[a] - pixels[b]);
        var inside = 0;
        var across = 0;
        for (var i = 0; i < size; i++)
        {
            // Starts at 1 because each step looks back one place: the first pair walks along row
            // i, the second down column i.
            for (var j = 1; j < size; j++)
                inside = Math.Max(inside, Math.Max(Step(i * size + j, i * size + j - 1), Step(j * size + i, (j - 1) * size + i)));
            // Joins the first and last value of row i, then of column i, which become neighbours
            // when the image repeats.
            across = Math.Max(across, Math.Max(Step(i * size, i * size + size - 1), Step(i, (size - 1) * size + i)));
        }
        Assert.True(across <= inside, $"a seam of {across} against steps of at most {inside} inside");
    }

    [Fact]
    public void A_plain_surface_has_no_grain()
    {
        Assert.All(SurfacePatternImage.Create(SurfacePattern.Plain), p => Assert.Equal(128, p));
    }

    [Fact]
    public void The_sky_runs_from_the_horizon_to_the_zenith_hazes_low_in_fog_and_brightens_toward_the_sun()
    {
        var sky = new SkyMaterial { zenithColor = new Color(0.2f, 0.4f, 0.8f), horizonColor = new Color(0.8f, 0.85f, 0.9f) };
        var clear = new RenderSettings { sunDirection = -Vector3.UnitY, sunIntensity = 1f };
        var foggy = new RenderSettings { sunDirection = -Vector3.UnitY, fog = true, fogColor = new Color(0.5f, 0.5f, 0.5f) };
        var awayFromSun = -Vector3.UnitX;

        // The sun lies at a right angle to the zenith here, so its glow cannot tint the colour
        // compared below.
        var zenith = SkyGradient.ColourAt(sky, new RenderSettings { sunDirection = Vector3.UnitX }, Vector3.UnitY, awayFromSun);
        var horizon = SkyGradient.ColourAt(sky, clear, Vector3.UnitZ, Vector3.UnitY);
        var hazed = SkyGradient.ColourAt(sky, foggy, Vector3.UnitZ, Vector3.UnitY);
        var nearSun = SkyGradient.ColourAt(sky, clear, Vector3.Normalize(new Vector3(0f, 1f, 0.1f)), Vector3.UnitY);
        // Same direction and settings as nearSun; only the last argument differs, so the
        // difference in red comes from the sun's place alone.
        var overhead = SkyGradient.ColourAt(sky, clear, Vector3.Normalize(new Vector3(0f, 1f, 0.1f)), -Vector3.UnitZ);

        AssertClose(sky.zenithColor, zenith);
        AssertClose(sky.horizonColor, horizon);
        AssertClose(Color.Lerp(sky.horizonColor, foggy.fogColor, SkyGradient.Haze), hazed);
        Assert.True(nearSun.r > overhead.r + 0.1f);
    }

    /// <summary>
    /// Sums the differences of red, green and blue against one tolerance; alpha is not compared.
    /// </summary>
    private static void AssertClose(Color expected, Color actual) =>
        Assert.True(MathF.Abs(expected.r - actual.r) + MathF.Abs(expected.g - actual.g) + MathF.Abs(expected.b - actual.b) < 1e-4f, $"{expected} against {actual}");
}
