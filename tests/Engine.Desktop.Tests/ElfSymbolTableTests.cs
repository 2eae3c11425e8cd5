/*
 * Checks symbol lookup in the real native library that the build places beside the tests, then
 * three lookups that must end in null.
 */
using Engine.Desktop.Native;

namespace Engine.Desktop.Tests;

public class ElfSymbolTableTests
{
    private static readonly string Raylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void Finds_functions_the_library_keeps_to_itself_as_well_as_those_it_exports()
    {
        var exported = ElfSymbolTable.Find(Raylib, "GetWindowHandle");
        var internalOnly = ElfSymbolTable.Find(Raylib, "glfwSetMouseButtonCallback");

        Assert.NotNull(exported);
        Assert.NotNull(internalOnly);
        Assert.NotEqual(exported, internalOnly);
    }

    [Fact]
    public void An_unknown_name_or_a_file_that_is_no_library_gives_nothing()
    {
        // This name is only the beginning of glfwSetMouseButtonCallback, so a lookup that matched
        // prefixes instead of whole names would fail here.
        Assert.Null(ElfSymbolTable.Find(Raylib, "glfwSetMouseButton"));
        Assert.Null(ElfSymbolTable.Find(typeof(ElfSymbolTableTests).Assembly.Location, "GetWindowHandle"));
        Assert.Null(ElfSymbolTable.Find(Path.Combine(AppContext.BaseDirectory, "no-such-library.so"), "GetWindowHandle"));
    }
}
