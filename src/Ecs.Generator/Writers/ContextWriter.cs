/*
 * Generates the source text of a context class. Write emits the class header and the constructor,
 * then walks the components and adds accessors for the unique ones only, through WriteUniqueFlag
 * or WriteUniqueData depending on whether the component has fields. Both rest on a generated
 * holder property that looks up the single entity carrying the component, so the generated class
 * stores no reference of its own. Clearing or removing a unique component through the context
 * destroys that entity.
 */
using Ecs.Generator.Models;

namespace Ecs.Generator.Writers
{
    /// <summary>The context class: its constructor and the accessors of its unique components.</summary>
    internal static class ContextWriter
    {
        public static string Write(ContextModel context)
        {
            var writer = new CodeWriter();
            // The generated class is partial, so hand-written members can be added to it in
            // another source file.
            using (writer.Block("public sealed partial class " + context.ContextType + " : global::Ecs.Context<" + context.EntityType + ">"))
            {
                writer.Line("public " + context.ContextType + "()");
                writer.Line("    : base(");
                // The component count, names and types are read from the context's lookup class,
                // so the generated code compiles only together with that class.
                writer.Line("        " + context.LookupType + ".TotalComponents,");
                writer.Line("        0,");
                writer.Line("        new global::Ecs.ContextInfo(\"" + context.Name + "\", " + context.LookupType + ".componentNames, " + context.LookupType + ".componentTypes),");
                writer.Line("        static entity => new global::Ecs.SafeAERC(entity),");
                writer.Line("        static () => new " + context.EntityType + "())");
                writer.Line("{");
                writer.Line("}");

                foreach (var component in context.Components)
                {
                    if (!component.IsUnique)
                    {
                        // Components that are not unique have no single entity to ask for, so the
                        // context gets no accessors for them.
                        continue;
                    }

                    writer.Line();
                    if (component.IsFlag)
                    {
                        WriteUniqueFlag(writer, context, component);
                    }
                    else
                    {
                        WriteUniqueData(writer, context, component);
                    }
                }
            }

            return writer.ToString();
        }

        /// <summary>
        /// The emitted property queries the group on each read and may return null, which is why
        /// the accessors built on it copy it into a local or compare it with null.
        /// </summary>
        private static void WriteHolder(CodeWriter writer, ContextModel context, ComponentModel component)
            => writer.Line("public " + context.EntityType + "? " + HolderName(component) + " => GetGroup(" + context.MatcherType + "." + component.Name + ").GetSingleEntity();");

        /// <summary>
        /// The suffix means no keyword escape is needed: Event gives eventEntity, while the bare
        /// lower-case name would be the keyword event.
        /// </summary>
        private static string HolderName(ComponentModel component) => component.LowerName + "Entity";

        private static void WriteUniqueFlag(CodeWriter writer, ContextModel context, ComponentModel component)
        {
            var property = component.FlagProperty;
            WriteHolder(writer, context, component);
            writer.Line();
            using (writer.Block("public bool " + property))
            {
                writer.Line("get => " + HolderName(component) + " != null;");
                using (writer.Block("set"))
                {
                    writer.Line("var entity = " + HolderName(component) + ";");
                    // Acts only when the wanted state differs from the present one. Setting true
                    // while an entity holds the flag compares true with true, so no second entity
                    // is created; setting false with no holder does nothing either.
                    using (writer.Block("if (value != (entity != null))"))
                    {
                        using (writer.Block("if (value)"))
                        {
                            writer.Line("CreateEntity()." + property + " = true;");
                        }

                        using (writer.Block("else"))
                        {
                            // Reached only when value is false and differs from "entity is
                            // present", so the entity is not null here; the generated ! tells the
                            // compiler so. The whole entity goes, along with any other components
                            // on it.
                            writer.Line("entity!.Destroy();");
                        }
                    }
                }
            }
        }

        private static void WriteUniqueData(CodeWriter writer, ContextModel context, ComponentModel component)
        {
            var name = component.Name;
            var holder = HolderName(component);
            var read = Naming.Escape(component.LowerName);
            // Set and Replace are declared with the same parameter text and forward the same
            // argument text, so the two strings must agree in names and order.
            var parameters = EntityWriter.NewParameters(component);
            var arguments = EntityWriter.NewArguments(component);

            WriteHolder(writer, context, component);
            writer.Line();
            using (writer.Block("public " + component.TypeName + " " + read))
            {
                using (writer.Block("get"))
                {
                    writer.Line("var entity = " + holder + ";");
                    using (writer.Block("if (entity == null)"))
                    {
                        // The emitted statement throws, so the return that follows it always has
                        // an entity to read from.
                        WriteMissingHolder(writer, component, "get", "reading");
                    }


                    writer.Line("return entity." + read + ";");
                }
            }

            writer.Line();
            writer.Line("public bool has" + name + " => " + holder + " != null;");
            writer.Line();
            // The generated Set refuses to run when a holder exists, which keeps the component to
            // one entity as long as it is added through the context. It returns the new entity so
            // that the caller can add more to it.
            using (writer.Block("public " + context.EntityType + " Set" + name + "(" + parameters + ")"))
            {
                using (writer.Block("if (has" + name + ")"))
                {
                    writer.Line("throw new global::Ecs.EcsException(");
                    // The doubled backslash puts the two characters \n into the generated source,
                    // where they become a line break in the exception message; a single one would
                    // break the generated string literal across lines.
                    writer.Line("    \"Could not set " + name + "!\\n\" + this + \" already has an entity with " + component.FullName + "!\",");
                    writer.Line("    \"You should check if the context already has a " + holder + " before setting it or use context.Replace" + name + "().\");");
                }

                writer.Line();
                writer.Line("var entity = CreateEntity();");
                writer.Line("entity.Add" + name + "(" + arguments + ");");
                writer.Line("return entity;");
            }

            writer.Line();
            // Unlike Set, the generated Replace works in both states: without a holder it calls
            // Set, which creates the entity, and otherwise it replaces the component on the
            // existing one.
            using (writer.Block("public void Replace" + name + "(" + parameters + ")"))
            {
                writer.Line("var entity = " + holder + ";");
                using (writer.Block("if (entity == null)"))
                {
                    writer.Line("Set" + name + "(" + arguments + ");");
                }

                using (writer.Block("else"))
                {
                    writer.Line("entity.Replace" + name + "(" + arguments + ");");
                }
            }

            writer.Line();
            using (writer.Block("public void Remove" + name + "()"))
            {
                writer.Line("var entity = " + holder + ";");
                using (writer.Block("if (entity == null)"))
                {
                    WriteMissingHolder(writer, component, "remove", "removing");
                }

                writer.Line();
                // The entity itself is destroyed, not just stripped of the component, so nothing
                // else kept on it survives the call.
                writer.Line("entity.Destroy();");
            }
        }

        /// <summary>
        /// Shared by the getter and Remove. The two wordings fill the message and the hint: "get"
        /// and "reading" give "Could not get Score!" and "before reading it."
        /// </summary>
        private static void WriteMissingHolder(CodeWriter writer, ComponentModel component, string verb, string doing)
        {
            writer.Line("throw new global::Ecs.EcsException(");
            writer.Line("    \"Could not " + verb + " " + component.Name + "!\\n\" + this + \" has no entity with " + component.FullName + "!\",");
            writer.Line("    \"You should check if the context has a " + HolderName(component) + " before " + doing + " it.\");");
        }
    }
}
