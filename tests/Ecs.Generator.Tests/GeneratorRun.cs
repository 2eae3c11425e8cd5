/*
 * Compiles a source text in memory with the component generator applied and keeps the outcome for
 * tests to inspect. The factory method parses the text, runs the generator and stores the run
 * result, the extended compilation and the diagnostics. Generated sources, compile problems and a
 * loadable assembly are then derived from that stored state on request.
 */
using System.Collections.Immutable;
using System.Reflection;
using Ecs.Generator;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Ecs.Generator.Tests;

/// <summary>The generator run on one source text, with what it produced and how the result compiles.</summary>
internal sealed class GeneratorRun
{
    /// <summary>
    /// Built on first use and then shared, so the assembly files are not opened again for later
    /// runs.
    /// </summary>
    private static readonly Lazy<ImmutableArray<MetadataReference>> LazyReferences = new(() =>
    {
        // The runtime supplies this list as one string of paths; Distinct drops the component
        // assembly appended below if the list already holds it.
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        return platform
            .Append(typeof(IComponent).Assembly.Location)
            .Distinct()
            .Select(path => (MetadataReference)MetadataReference.CreateFromFile(path))
            .ToImmutableArray();
    });

    /// <summary>The platform assemblies and the entity framework.</summary>
    public static ImmutableArray<MetadataReference> References => LazyReferences.Value;

    private GeneratorRun(GeneratorDriverRunResult result, Compilation output, ImmutableArray<Diagnostic> generatorDiagnostics)
    {
        Result = result;
        Output = output;
        GeneratorDiagnostics = generatorDiagnostics;
    }

    public GeneratorDriverRunResult Result { get; }

    /// <summary>The input compilation with the generated sources added.</summary>
    public Compilation Output { get; }

    public ImmutableArray<Diagnostic> GeneratorDiagnostics { get; }

    /// <summary>
    /// Rebuilt on each access; two sources with the same hint name would make ToDictionary throw.
    /// </summary>
    public IReadOnlyDictionary<string, string> Sources => Result.Results
        .SelectMany(r => r.GeneratedSources)
        .ToDictionary(s => s.HintName, s => s.SourceText.ToString());

    public static GeneratorRun Of(string source)
    {
        var tree = CSharpSyntaxTree.ParseText(source, new CSharpParseOptions(LanguageVersion.Latest), path: "Components.cs");
        // The random suffix gives each run its own assembly identity, so several results can be
        // loaded into one process.
        var compilation = CSharpCompilation.Create(
            "Generated" + Guid.NewGuid().ToString("N"),
            new[] { tree },
            References,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        GeneratorDriver driver = CSharpGeneratorDriver.Create(new ComponentModelGenerator());
        // Drivers are immutable, so the returned one must be kept: it alone holds the results read
        // on the next line.
        driver = driver.RunGeneratorsAndUpdateCompilation(compilation, out var output, out var diagnostics);
        return new GeneratorRun(driver.GetRunResult(), output, diagnostics);
    }

    /// <summary>Errors and warnings of the input together with the generated code.</summary>
    public IReadOnlyList<Diagnostic> CompilationProblems()
        => Output.GetDiagnostics().Where(d => d.Severity >= DiagnosticSeverity.Warning).ToList();

    public Assembly Load()
    {
        using var image = new MemoryStream();
        var emitted = Output.Emit(image);
        Assert.True(emitted.Success, string.Join("\n", emitted.Diagnostics));
        return Assembly.Load(image.ToArray());
    }
}
