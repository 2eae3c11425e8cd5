using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>The grain textures of the surface patterns, made once when the window opens, with how each is laid on.</summary>
public sealed class SurfaceGrains : IDisposable
{
    private readonly Texture2D[] _textures = new Texture2D[Enum.GetValues<SurfacePattern>().Length];

    public unsafe SurfaceGrains()
    {
        foreach (var pattern in Enum.GetValues<SurfacePattern>())
        {
            var (levels, count) = GreyMipmaps.Chain(SurfacePatternImage.Create(pattern), SurfacePatternImage.Size);
            fixed (byte* data = levels)
            {
                var image = new Raylib_cs.Image
                {
                    Data = data,
                    Width = SurfacePatternImage.Size,
                    Height = SurfacePatternImage.Size,
                    Mipmaps = count,
                    Format = PixelFormat.UncompressedGrayscale,
                };
                var texture = Raylib.LoadTextureFromImage(image);
                // One texel of one mipmap level a pixel: blending more costs several texel reads in software GL,
                // and at a few centimetres a texel it cannot be seen.
                Raylib.SetTextureFilter(texture, TextureFilter.Point);
                Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
                _textures[(int)pattern] = texture;
            }
        }
    }

    public uint TextureOf(SurfacePattern pattern) => _textures[(int)pattern].Id;

    /// <summary>How strongly the grain shows (0: plain colour) and how many times it repeats a metre.</summary>
    public static (float Amount, float RepeatsPerMetre) LayOf(SurfacePattern pattern) => pattern switch
    {
        SurfacePattern.Grass => (0.3f, 0.3f),
        SurfacePattern.Earth => (0.3f, 0.35f),
        SurfacePattern.Stone => (0.35f, 0.5f),
        SurfacePattern.Wood => (0.3f, 0.6f),
        SurfacePattern.Metal => (0.15f, 0.4f),
        _ => (0f, 1f),
    };

    public void Dispose()
    {
        foreach (var texture in _textures)
            Raylib.UnloadTexture(texture);
    }
}
