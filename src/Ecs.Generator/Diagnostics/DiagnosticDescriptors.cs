/*
 * Defines the rules ECSGEN001 to ECSGEN008; the first five are errors and the last three are
 * warnings. The descriptors are shared static values. A DiagnosticInfo pairs one with a location
 * and string arguments, and its ToDiagnostic hands those on to fill the message placeholders by
 * position. Code that raises a rule must therefore pass its arguments in the order {0}, {1} and so
 * on, and a change to the placeholders of a message means a change where it is raised.
 */
using Microsoft.CodeAnalysis;

namespace Ecs.Generator.Diagnostics
{
    /// <summary>The misuse of the component attributes that the generator reports instead of emitting broken code.</summary>
    internal static class DiagnosticDescriptors
    {
        private const string Category = "Ecs.Generator";

        /// <summary>
        /// The attribute names share the one placeholder {1}, so they have to be joined into a
        /// single string before the rule is raised.
        /// </summary>
        public static readonly DiagnosticDescriptor SeveralContexts = new DiagnosticDescriptor(
            "ECSGEN001",
            "Component belongs to several contexts",
            "'{0}' is marked with the context attributes {1}; a component belongs to exactly one context",
            Category,
            DiagnosticSeverity.Error,
            isEnabledByDefault: true);

        /// <summary>
        /// The reason arrives ready-worded as {1}, so one id can serve different causes.
        /// </summary>
        public static readonly DiagnosticDescriptor UnusableComponent = new DiagnosticDescriptor(
            "ECSGEN002",
            "Class cannot be a component",
            "'{0}' cannot be a component: {1}",
            Category,
            DiagnosticSeverity.Error,
            isEnabledByDefault: true);

        /// <summary>
        /// Needs four arguments. The order {2} is an int in CleanupModel and has to be turned into
        /// text first, because DiagnosticInfo carries strings only.
        /// </summary>
        public static readonly DiagnosticDescriptor DuplicateCleanupOrder = new DiagnosticDescriptor(
            "ECSGEN003",
            "Two cleanup systems share a place",
            "'{0}' and '{1}' both have cleanup order {2} in the {3} context; every cleanup order of a context must be different",
            Category,
            DiagnosticSeverity.Error,
            isEnabledByDefault: true);

        /// <summary>
        /// The reserved names are spelled out in the message text, so a change to the set of
        /// reserved names has to be repeated here.
        /// </summary>
        public static readonly DiagnosticDescriptor ReservedEventField = new DiagnosticDescriptor(
            "ECSGEN004",
            "Event component field clashes with a name of its event system",
            "'{0}' raises an event, so its field '{1}' would clash with a name that the listener and its event system use (entity, entities, entityIndex, listener, listenerEntity, component); rename the field",
            Category,
            DiagnosticSeverity.Error,
            isEnabledByDefault: true);

        /// <summary>
        /// Classes with different names can still clash, because Naming.ComponentName cuts the
        /// suffix: Health and HealthComponent both give Health.
        /// </summary>
        public static readonly DiagnosticDescriptor DuplicateComponentName = new DiagnosticDescriptor(
            "ECSGEN005",
            "Two components share a name",
            "'{0}' and '{1}' are both named '{2}' in the {3} context; component names must be unique in a context",
            Category,
            DiagnosticSeverity.Error,
            isEnabledByDefault: true);

        public static readonly DiagnosticDescriptor PrefixOnDataComponent = new DiagnosticDescriptor(
            "ECSGEN006",
            "Flag prefix on a data component",
            "'{0}' has fields, so it is not a flag and its flag prefix is not used",
            Category,
            DiagnosticSeverity.Warning,
            isEnabledByDefault: true);

        public static readonly DiagnosticDescriptor MissingContext = new DiagnosticDescriptor(
            "ECSGEN007",
            "Component attributes without a context",
            "'{0}' carries component attributes but no context attribute, so no accessors are generated for it",
            Category,
            DiagnosticSeverity.Warning,
            isEnabledByDefault: true);

        public static readonly DiagnosticDescriptor InPlaceReplaceOnFlag = new DiagnosticDescriptor(
            "ECSGEN008",
            "Replace in place on a flag component",
            "'{0}' has no fields, so it has no replace accessor and replacing in place does not apply",
            Category,
            DiagnosticSeverity.Warning,
            isEnabledByDefault: true);
    }
}
