/*
 * Checks that the generator reuses its earlier work when an edit touches no component. One driver
 * runs on a compilation, then again on the same compilation plus an unrelated class, and the
 * recorded reasons of the second run's output steps are examined.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Ecs.Generator.Tests;

public sealed class IncrementalTests
{
    [Fact]
    public void An_edit_that_changes_no_component_regenerates_nothing()
    {
        var components = CSharpSyntaxTree.ParseText(GeneratorCase.Load("SelfEvent").Input, path: "Components.cs");
        var compilation = CSharpCompilation.Create(
            "Incremental",
            new[] { components },
            GeneratorRun.References,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        // Step tracking has to be switched on here, or TrackedOutputSteps would be empty after the
        // second run.
        GeneratorDriver driver = CSharpGeneratorDriver.Create(
            new[] { new ComponentModelGenerator().AsSourceGenerator() },
            driverOptions: new GeneratorDriverOptions(IncrementalGeneratorOutputKind.None, trackIncrementalGeneratorSteps: true));
        driver = driver.RunGenerators(compilation);

        // The new class carries an attribute but is no component, so the output steps must still
        // report Cached or Unchanged.
        var edited = compilation.AddSyntaxTrees(CSharpSyntaxTree.ParseText("[System.Obsolete] public sealed class Unrelated { }", path: "Other.cs"));
        var second = driver.RunGenerators(edited).GetRunResult().Results.Single();

        var reasons = second.TrackedOutputSteps.SelectMany(step => step.Value).SelectMany(run => run.Outputs).Select(output => output.Reason);
        Assert.NotEmpty(reasons);
        Assert.All(reasons, reason => Assert.True(reason is IncrementalStepRunReason.Cached or IncrementalStepRunReason.Unchanged, reason.ToString()));
    }
}
