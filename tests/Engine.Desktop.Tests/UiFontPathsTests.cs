using Engine.Desktop.Text;

namespace Engine.Desktop.Tests;

public class UiFontPathsTests
{
    public static TheoryData<string, string[]> Systems => new()
    {
        { "Linux and the BSDs", UiFont.UnixPaths },
        { "macOS", UiFont.MacPaths },
        { "Windows", UiFont.WindowsPaths(@"C:\Windows\Fonts") },
    };

    /// <summary>Every system looks for a font of its own with Cyrillic letters, in a kind of file the window library can read.</summary>
    [Theory]
    [MemberData(nameof(Systems))]
    public void Every_system_has_font_files_to_look_for_that_the_window_library_can_load(string system, string[] paths)
    {
        Assert.True(paths.Length > 0, $"{system} looks for no font");
        Assert.All(paths, path => Assert.True(path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase), $"{path} is neither TrueType nor OpenType"));
        Assert.Contains(paths, path => Path.GetFileName(path) is "DejaVuSans.ttf" or "Arial.ttf" or "arial.ttf");
    }
}
