namespace Ecs.Generator.Models
{
    /// <summary>
    /// What the generator read from one class declaration: the component of a context (when the class is a
    /// usable one) with the tag attribute that assigns it, where it is declared, and the misuse found on it.
    /// </summary>
    internal sealed record ComponentCandidate(
        string? Context,
        string? TagAttribute,
        ComponentModel? Component,
        LocationInfo? Location,
        EquatableArray<DiagnosticInfo> Diagnostics);
}
