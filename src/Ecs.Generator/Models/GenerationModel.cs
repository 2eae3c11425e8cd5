namespace Ecs.Generator.Models
{
    /// <summary>Every context of the compilation, in the order of their names, and the misuse found.</summary>
    internal sealed record GenerationModel(EquatableArray<ContextModel> Contexts, EquatableArray<DiagnosticInfo> Diagnostics);
}
