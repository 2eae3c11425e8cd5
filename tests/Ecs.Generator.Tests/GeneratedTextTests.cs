/*
 * Runs the generator on the named case folders and checks that its output equals the stored files
 * and compiles together with the input without errors or warnings.
 */
namespace Ecs.Generator.Tests;

public sealed class GeneratedTextTests
{
    public static TheoryData<string> Cases => new() { "DataComponent", "Flag", "Unique", "SelfEvent", "AnyEvent", "Cleanup" };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Generated_files_match_the_expected_text_without_diagnostics(string name)
    {
        var testCase = GeneratorCase.Load(name);
        var run = GeneratorRun.Of(testCase.Input);
        if (GeneratorCase.Updating)
        {
            testCase.Update(run.Sources);
            return;
        }

        Assert.Empty(run.GeneratorDiagnostics);
        // A case without expected files would let the loop below pass after comparing nothing, so
        // an empty set has to fail here.
        Assert.NotEmpty(testCase.Expected);
        foreach (var (hint, expected) in testCase.Expected)
        {
            Assert.True(run.Sources.TryGetValue(hint, out var actual), hint + " was not generated");
            Assert.Equal(expected, actual);
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Generated_code_compiles_with_its_components(string name)
    {
        var run = GeneratorRun.Of(GeneratorCase.Load(name).Input);

        Assert.Empty(run.CompilationProblems());
    }
}
