using Microsoft.CodeAnalysis.CSharp;

namespace Ecs.Generator
{
    /// <summary>How the accessor, parameter and field names are formed from component and field names.</summary>
    internal static class Naming
    {
        public static string LowerFirst(string name)
            => name.Length == 0 ? name : char.ToLowerInvariant(name[0]) + name.Substring(1);

        public static string UpperFirst(string name)
            => name.Length == 0 ? name : char.ToUpperInvariant(name[0]) + name.Substring(1);

        /// <summary>The parameter of AddN, ReplaceN and SetN for a field: <c>value</c> gives <c>newValue</c>.</summary>
        public static string NewParameter(string fieldName) => "new" + UpperFirst(fieldName);

        /// <summary>The listener parameter for a field: <c>Value</c> gives <c>value</c>.</summary>
        public static string ListenerParameter(string fieldName) => Escape(LowerFirst(fieldName));

        /// <summary>A name made from user text may turn into a keyword (a component <c>Event</c> gives <c>event</c>).</summary>
        public static string Escape(string identifier)
            => SyntaxFacts.GetKeywordKind(identifier) == SyntaxKind.None ? identifier : "@" + identifier;

        /// <summary>A component's name: the class name without a trailing "Component".</summary>
        public static string ComponentName(string className)
        {
            const string suffix = "Component";
            return className.EndsWith(suffix, System.StringComparison.Ordinal) && className.Length > suffix.Length
                ? className.Substring(0, className.Length - suffix.Length)
                : className;
        }
    }
}
