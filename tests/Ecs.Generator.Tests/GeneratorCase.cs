using System.Runtime.CompilerServices;

namespace Ecs.Generator.Tests;

/// <summary>
/// A folder of <c>Cases/</c>: the component source <c>Input.cs</c> and the expected generated files, named by
/// their hint names. With ECS_GENERATOR_UPDATE_EXPECTED=1 the tests rewrite the expected files in the source
/// tree (all generated files when the folder has none yet); read the diff before committing it.
/// </summary>
internal sealed class GeneratorCase
{
    private const string InputFile = "Input.cs";

    private GeneratorCase(string name, string input, IReadOnlyDictionary<string, string> expected)
    {
        Name = name;
        Input = input;
        Expected = expected;
    }

    public string Name { get; }

    public string Input { get; }

    public IReadOnlyDictionary<string, string> Expected { get; }

    public static bool Updating => Environment.GetEnvironmentVariable("ECS_GENERATOR_UPDATE_EXPECTED") == "1";

    public static GeneratorCase Load(string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Cases", name);
        var expected = Directory.GetFiles(folder, "*.g.cs")
            .ToDictionary(path => Path.GetFileName(path), File.ReadAllText);
        return new GeneratorCase(name, File.ReadAllText(Path.Combine(folder, InputFile)), expected);
    }

    public void Update(IReadOnlyDictionary<string, string> generated, [CallerFilePath] string callerPath = "")
    {
        var folder = Path.Combine(Path.GetDirectoryName(callerPath)!, "Cases", Name);
        var hints = Expected.Count > 0 ? Expected.Keys : generated.Keys;
        foreach (var hint in hints)
        {
            File.WriteAllText(Path.Combine(folder, hint), generated.TryGetValue(hint, out var text) ? text : string.Empty);
        }
    }
}
