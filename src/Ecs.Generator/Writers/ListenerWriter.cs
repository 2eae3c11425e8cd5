/*
 * Emits the two declarations an event needs besides its system. WriteInterfaces takes the event
 * components and writes an interface with one method for each, while WriteComponents picks the
 * listener components out of the context model and writes the classes that store the registered
 * listeners. The two run independently of each other, and neither changes the model.
 */
using System.Collections.Generic;
using System.Linq;
using Ecs.Generator.Models;

namespace Ecs.Generator.Writers
{
    /// <summary>The listener interfaces of a context's events and the listener-list components that hold them.</summary>
    internal static class ListenerWriter
    {
        public static string WriteInterfaces(ContextModel context, IReadOnlyList<ComponentModel> events)
        {
            var writer = new CodeWriter();
            var first = true;
            foreach (var component in events)
            {
                if (!first)
                {
                    writer.Line();
                }

                first = false;
                var componentEvent = component.Event!;
                // WriteCalls of EventSystemsWriter passes the arguments in this sequence, so a
                // change here must be made there as well.
                var parameters = new[] { context.EntityType + " entity" }
                    .Concat(component.Fields.Select(f => f.Type + " " + Naming.ListenerParameter(f.Name)));
                using (writer.Block("public interface " + componentEvent.ListenerInterface))
                {
                    writer.Line("void " + componentEvent.MethodName + "(" + string.Join(", ", parameters) + ");");
                }
            }

            return writer.ToString();
        }

        public static string WriteComponents(ContextModel context)
        {
            var writer = new CodeWriter();
            var first = true;
            // A component qualifies by its ListenerInterface and must have a first field, whose
            // type becomes the type of value.
            foreach (var component in context.Components.Where(c => c.ListenerInterface is not null))
            {
                if (!first)
                {
                    writer.Line();
                }

                first = false;
                writer.Line("[" + context.TagAttribute + "]");
                using (writer.Block("public sealed class " + component.FullName + " : global::Ecs.IComponent"))
                {
                    // Set by the registration accessors before the component is installed.
                    writer.Line("public " + component.Fields[0].Type + " value = null!;");
                }
            }

            return writer.ToString();
        }
    }
}
