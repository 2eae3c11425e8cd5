/*
 * Emits the static class that gives the components of a context their indices. The position in
 * context.Components is the index, and constants, names and types are written from that one list,
 * so slot i of both arrays describes the component whose constant is i. The generated entity and
 * matcher classes refer to these constants by name.
 */
using Ecs.Generator.Models;

namespace Ecs.Generator.Writers
{
    /// <summary>The component table of a context: an index constant per component and the two arrays.</summary>
    internal static class LookupWriter
    {
        public static string Write(ContextModel context)
        {
            var writer = new CodeWriter();
            using (writer.Block("public static class " + context.LookupType))
            {
                var components = context.Components;
                // Three components get 0, 1 and 2 with a TotalComponents of 3; without components
                // the loop writes nothing and the total is 0.
                for (var i = 0; i < components.Count; i++)
                {
                    writer.Line("public const int " + components[i].Name + " = " + i + ";");
                }

                writer.Line();
                writer.Line("public const int TotalComponents = " + components.Count + ";");
                writer.Line();
                using (writer.Block("public static readonly string[] componentNames =", "};"))
                {
                    foreach (var component in components)
                    {
                        writer.Line("\"" + component.Name + "\",");
                    }
                }

                writer.Line();
                // The Context constructor throws if the length of either array differs from its
                // component total.
                using (writer.Block("public static readonly global::System.Type[] componentTypes =", "};"))
                {
                    foreach (var component in components)
                    {
                        writer.Line("typeof(" + component.TypeName + "),");
                    }
                }
            }

            return writer.ToString();
        }
    }
}
