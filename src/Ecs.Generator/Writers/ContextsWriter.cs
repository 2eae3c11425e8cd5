/*
 * Builds the source text of the generated Contexts class from a list of context names. Write wraps
 * the names in models, then goes over them three times in the same sequence: for the constructor,
 * for the properties and for allContexts, which the generated Reset walks. Nothing is sorted here,
 * so the caller's order of names becomes the order of creation and of reset.
 */
using System.Linq;
using Ecs.Generator.Models;

namespace Ecs.Generator.Writers
{
    /// <summary>The shared set of all contexts of the compilation, created in the order of their names.</summary>
    internal static class ContextsWriter
    {
        public static string Write(EquatableArray<string> contextNames)
        {
            // Write reads just ContextsProperty and ContextType from these models, so they can go
            // without components.
            var contexts = contextNames.Select(n => new ContextModel(n, string.Empty, EquatableArray<ComponentModel>.Empty)).ToList();
            var writer = new CodeWriter();
            using (writer.Block("public sealed partial class Contexts : global::Ecs.IContexts"))
            {
                writer.Line("static Contexts? _sharedInstance;");
                writer.Line();
                using (writer.Block("public Contexts()"))
                {
                    foreach (var context in contexts)
                    {
                        writer.Line(context.ContextsProperty + " = new " + context.ContextType + "();");
                    }
                }

                writer.Line();
                using (writer.Block("public static Contexts sharedInstance"))
                {
                    // The first read creates the set; after null is assigned, the next read
                    // creates another.
                    writer.Line("get => _sharedInstance ??= new Contexts();");
                    writer.Line("set => _sharedInstance = value;");
                }

                foreach (var context in contexts)
                {
                    writer.Line();
                    writer.Line("public " + context.ContextType + " " + context.ContextsProperty + " { get; }");
                }

                writer.Line();
                writer.Line("public global::Ecs.IContext[] allContexts => new global::Ecs.IContext[] { " + string.Join(", ", contexts.Select(c => c.ContextsProperty)) + " };");
                writer.Line();
                using (writer.Block("public void Reset()"))
                {
                    // allContexts builds a new array at each read, so the loop keeps one in a
                    // local.
                    writer.Line("var contexts = allContexts;");
                    using (writer.Block("for (var i = 0; i < contexts.Length; i++)"))
                    {
                        writer.Line("contexts[i].Reset();");
                    }
                }
            }

            return writer.ToString();
        }
    }
}
