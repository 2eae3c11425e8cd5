/*
 * Emits the static class through which callers name the components they want to match. For each
 * component Write adds a nullable field and a property that fills it at the first read, followed
 * by AllOf and AnyOf methods that pass their arguments on to the library's Matcher class. The
 * indices and names inside the cached matchers come from the lookup class that LookupWriter emits
 * for the same context.
 */
using Ecs.Generator.Models;

namespace Ecs.Generator.Writers
{
    /// <summary>The matcher class: one cached single-component matcher per component, and all-of / any-of.</summary>
    internal static class MatcherWriter
    {
        public static string Write(ContextModel context)
        {
            var writer = new CodeWriter();
            var matcherInterface = "global::Ecs.IMatcher<" + context.EntityType + ">";
            var matcherClass = "global::Ecs.Matcher<" + context.EntityType + ">";
            using (writer.Block("public static class " + context.MatcherType))
            {
                foreach (var component in context.Components)
                {
                    var field = "_matcher" + component.Name;
                    writer.Line("static " + matcherInterface + "? " + field + ";");
                    writer.Line();
                    using (writer.Block("public static " + matcherInterface + " " + component.Name))
                    using (writer.Block("get"))
                    {
                        // Later reads return the matcher stored by the first, so they build none.
                        using (writer.Block("if (" + field + " == null)"))
                        {
                            // The cast is needed because componentNames is set through the class,
                            // while AllOf is typed by an interface.
                            writer.Line("var matcher = (" + matcherClass + ")" + matcherClass + ".AllOf(" + context.LookupType + "." + component.Name + ");");
                            writer.Line("matcher.componentNames = " + context.LookupType + ".componentNames;");
                            // Stored last, so the field does not refer to a matcher before its
                            // names are set.
                            writer.Line(field + " = matcher;");
                        }

                        writer.Line();
                        writer.Line("return " + field + ";");
                    }

                    writer.Line();
                }

                var allOf = "global::Ecs.IAllOfMatcher<" + context.EntityType + ">";
                var anyOf = "global::Ecs.IAnyOfMatcher<" + context.EntityType + ">";
                // Unlike the properties above, these keep nothing in a field and call the Matcher
                // class each time.
                writer.Line("public static " + allOf + " AllOf(params int[] indices) => " + matcherClass + ".AllOf(indices);");
                writer.Line();
                writer.Line("public static " + allOf + " AllOf(params " + matcherInterface + "[] matchers) => " + matcherClass + ".AllOf(matchers);");
                writer.Line();
                writer.Line("public static " + anyOf + " AnyOf(params int[] indices) => " + matcherClass + ".AnyOf(indices);");
                writer.Line();
                writer.Line("public static " + anyOf + " AnyOf(params " + matcherInterface + "[] matchers) => " + matcherClass + ".AnyOf(matchers);");
            }

            return writer.ToString();
        }
    }
}
