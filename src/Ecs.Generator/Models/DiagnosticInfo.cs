/*
 * Carries a diagnostic as comparable data until it has to be reported: Create packs the message
 * arguments into an EquatableArray, and ToDiagnostic later rebuilds the Roslyn Diagnostic from
 * them.
 */
using Microsoft.CodeAnalysis;

namespace Ecs.Generator.Models
{
    /// <summary>A diagnostic as data: which rule, where, and the arguments of its message.</summary>
    internal sealed record DiagnosticInfo(DiagnosticDescriptor Descriptor, LocationInfo? Location, EquatableArray<string> Arguments)
    {
        public static DiagnosticInfo Create(DiagnosticDescriptor descriptor, LocationInfo? location, params string[] arguments)
            => new DiagnosticInfo(descriptor, location, new EquatableArray<string>(arguments));

        public Diagnostic ToDiagnostic()
        {
            // The arguments are spread into an object array because Diagnostic.Create would take
            // the EquatableArray itself as one single argument.
            var arguments = new object[Arguments.Count];
            for (var i = 0; i < arguments.Length; i++)
            {
                arguments[i] = Arguments[i];
            }

            return Diagnostic.Create(Descriptor, Location?.ToLocation(), arguments);
        }
    }
}
