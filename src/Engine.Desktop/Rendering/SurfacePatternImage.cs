namespace Engine.Desktop.Rendering;

/// <summary>
/// The grey grain of each surface pattern, made in code: a square of brightness values around 128 that tiles
/// without a seam, so a surface can repeat it across any distance.
/// </summary>
public static class SurfacePatternImage
{
    public const int Size = 128;

    public static byte[] Create(SurfacePattern pattern)
    {
        var pixels = new byte[Size * Size];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var u = (float)x / Size;
                var v = (float)y / Size;
                var value = pattern switch
                {
                    SurfacePattern.Grass => Grass(u, v),
                    SurfacePattern.Earth => Earth(u, v),
                    SurfacePattern.Stone => Stone(u, v),
                    SurfacePattern.Wood => Wood(u, v),
                    SurfacePattern.Metal => Metal(u, v),
                    _ => 0f,
                };
                pixels[y * Size + x] = (byte)Math.Clamp(128f + value * 127f, 0f, 255f);
            }
        }
        return pixels;
    }

    // Each returns a brightness offset in about [-1, 1].
    private static float Grass(float u, float v) =>
        0.35f * Noise(u, v, 4, 4, 1) + 0.45f * Noise(u, v, 32, 32, 2) + 0.3f * Noise(u, v, 64, 16, 3);

    private static float Earth(float u, float v) =>
        0.55f * Noise(u, v, 6, 6, 4) + 0.3f * Noise(u, v, 24, 24, 5) + 0.2f * Noise(u, v, 64, 64, 6);

    private static float Stone(float u, float v)
    {
        // Courses of blocks, every other course shifted by half a block, with darker mortar between.
        const int courses = 4;
        var row = (int)(v * courses);
        var along = u * 2f + (row % 2) * 0.5f;
        var inBlockU = along - MathF.Floor(along);
        var inBlockV = v * courses - row;
        var edge = MathF.Min(MathF.Min(inBlockU, 1f - inBlockU) * 2f, MathF.Min(inBlockV, 1f - inBlockV));
        var mortar = edge < 0.06f ? -0.7f : 0f;
        return mortar + 0.25f * Noise(u, v, 8, 8, 7) + 0.2f * Noise(u, v, 32, 32, 8) + 0.15f * Hash(Wrap((int)MathF.Floor(along), 2), row, 9);
    }

    private static float Wood(float u, float v) =>
        0.3f * MathF.Sin((v * 24f + 0.6f * Noise(u, v, 4, 4, 10)) * MathF.PI) + 0.3f * Noise(u, v, 4, 64, 11);

    private static float Metal(float u, float v) =>
        0.25f * Noise(u, v, 3, 3, 12) + 0.15f * Noise(u, v, 4, 128, 13);

    /// <summary>Smooth value noise on a lattice of whole numbers of cells that wraps at the edges, so it tiles.</summary>
    private static float Noise(float u, float v, int cellsU, int cellsV, int seed)
    {
        var x = u * cellsU;
        var y = v * cellsV;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        float Corner(int cx, int cy) => Hash(Wrap(cx, cellsU), Wrap(cy, cellsV), seed);
        var top = float.Lerp(Corner(x0, y0), Corner(x0 + 1, y0), fx);
        var bottom = float.Lerp(Corner(x0, y0 + 1), Corner(x0 + 1, y0 + 1), fx);
        return float.Lerp(top, bottom, fy);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static int Wrap(int value, int period) => ((value % period) + period) % period;

    /// <summary>A repeatable value in [-1, 1] for a lattice point.</summary>
    private static float Hash(int x, int y, int seed)
    {
        var h = (uint)(x * 374761393 + y * 668265263 + seed * 1274126177);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFF) / 32767.5f - 1f;
    }
}
