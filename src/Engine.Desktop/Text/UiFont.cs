using Raylib_cs;

namespace Engine.Desktop.Text;

/// <summary>
/// The font of every label: DejaVu Sans with Latin and Cyrillic letters, or on Windows and macOS, where it is
/// seldom installed, the system's own Arial, which has both too. Raylib's built-in font has no Cyrillic, so it is
/// only the fallback when no font file is found.
/// </summary>
public sealed class UiFont : IDisposable
{
    /// <summary>Glyphs are rasterised at this size and scaled; large enough to stay sharp on big labels.</summary>
    public const int BaseSize = 48;

    public static readonly string[] UnixPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/local/share/fonts/dejavu/DejaVuSans.ttf",
    ];

    public static readonly string[] MacPaths =
    [
        "/Library/Fonts/DejaVuSans.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
    ];

    public static readonly string[] CandidatePaths =
        OperatingSystem.IsWindows() ? WindowsPaths(Environment.GetFolderPath(Environment.SpecialFolder.Fonts))
        : OperatingSystem.IsMacOS() ? MacPaths
        : UnixPaths;

    /// <summary>The fonts looked for in the Windows font folder.</summary>
    public static string[] WindowsPaths(string fontFolder) =>
        [Path.Join(fontFolder, "DejaVuSans.ttf"), Path.Join(fontFolder, "arial.ttf")];

    private readonly bool _owned;

    private UiFont(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
    }

    public Font Font { get; }

    /// <summary>True when the file was missing and the built-in font (no Cyrillic) stands in.</summary>
    public bool IsFallback => !_owned;

    /// <summary>Loads the first font file that exists; needs an open window.</summary>
    public static UiFont Load(IEnumerable<string> paths)
    {
        var path = paths.FirstOrDefault(File.Exists);
        if (path is not null)
        {
            var codepoints = Codepoints.LatinAndCyrillic();
            var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return new UiFont(font, owned: true);
            }
        }
        Log.Warning("Neither DejaVu Sans nor Arial was found (on Linux, install fonts-dejavu-core); using the built-in font, which has no Cyrillic letters.");
        return new UiFont(Raylib.GetFontDefault(), owned: false);
    }

    public void Dispose()
    {
        if (_owned)
            Raylib.UnloadFont(Font);
    }
}
