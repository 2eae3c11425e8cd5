/*
 * Turns a context model into the source of its entity class. Write goes through the components in
 * model order and sends a flag to WriteFlag, which emits a bool property, and another component to
 * WriteData, which emits a getter, a has test and Add, Replace and Remove methods. A component
 * that holds listeners also gets overloads from WriteListenerRegistration, whose bodies call the
 * members WriteData has emitted for it. The emitted code names components by the constants of the
 * lookup class, so both must come from the same model.
 */
using System.Linq;
using Ecs.Generator.Models;

namespace Ecs.Generator.Writers
{
    /// <summary>The entity class of a context with the accessors of every component, in index order.</summary>
    internal static class EntityWriter
    {
        public static string Write(ContextModel context)
        {
            var writer = new CodeWriter();
            using (writer.Block("public sealed partial class " + context.EntityType + " : global::Ecs.Entity"))
            {
                var first = true;
                foreach (var component in context.Components)
                {
                    if (!first)
                    {
                        writer.Line();
                    }

                    first = false;
                    // Text, not a number: the generated code refers to the constant that
                    // LookupWriter emits under the same component name, so a shift of the indices
                    // needs no change here.
                    var index = context.LookupType + "." + component.Name;
                    if (component.IsFlag)
                    {
                        WriteFlag(writer, component, index);
                    }
                    else
                    {
                        WriteData(writer, component, index);
                    }

                    // The overloads use the getter, has, Replace and Remove of this component,
                    // which WriteFlag does not emit, so a listener component has to be a data
                    // component.
                    if (component.ListenerInterface is { } listener)
                    {
                        writer.Line();
                        WriteListenerRegistration(writer, component, listener);
                    }
                }
            }

            return writer.ToString();
        }

        /// <summary>The parameter list of AddN, ReplaceN and SetN: "new" + each field, in declaration order.</summary>
        public static string NewParameters(ComponentModel component)
            => string.Join(", ", component.Fields.Select(f => f.Type + " " + Naming.NewParameter(f.Name)));

        /// <summary>
        /// Same names in the same sequence as NewParameters but without types, so a call made from
        /// this text fits a method declared with that one; without fields both are empty.
        /// </summary>
        public static string NewArguments(ComponentModel component)
            => string.Join(", ", component.Fields.Select(f => Naming.NewParameter(f.Name)));

        private static void WriteData(CodeWriter writer, ComponentModel component, string index)
        {
            var name = component.Name;
            writer.Line("public " + component.TypeName + " " + Naming.Escape(component.LowerName) + " => (" + component.TypeName + ")GetComponent(" + index + ");");
            writer.Line();
            writer.Line("public bool has" + name + " => HasComponent(" + index + ");");
            writer.Line();
            WriteAccessor(writer, component, index, "Add", "CreateComponent", "AddComponent");
            writer.Line();
            WriteAccessor(writer, component, index, "Replace", component.ReplacesInPlace ? "ComponentToReplace" : "CreateComponent", "ReplaceComponent");
            writer.Line();
            writer.Line("public void Remove" + name + "() => RemoveComponent(" + index + ");");
        }

        // A replacement installs an object from the pool (or a new one), unless the component replaces in place,
        // when the installed object takes the new values.
        private static void WriteAccessor(CodeWriter writer, ComponentModel component, string index, string verb, string takeComponent, string entityOperation)
        {
            using (writer.Block("public void " + verb + component.Name + "(" + NewParameters(component) + ")"))
            {
                writer.Line("var index = " + index + ";");
                writer.Line("var component = " + takeComponent + "<" + component.TypeName + ">(index);");
                // The fields are filled before the Add or Replace call below, so whoever that call
                // notifies finds the new values in place.
                foreach (var field in component.Fields)
                {
                    writer.Line("component." + Naming.Escape(field.Name) + " = " + Naming.NewParameter(field.Name) + ";");
                }

                writer.Line(entityOperation + "(index, component);");
            }
        }

        private static void WriteFlag(CodeWriter writer, ComponentModel component, string index)
        {
            var sharedInstance = SharedInstanceField(component);
            var property = component.FlagProperty;
            // The flag setter writes no values into its component, so one static instance can
            // stand on many entities at once.
            writer.Line("static readonly " + component.TypeName + " " + sharedInstance + " = new " + component.TypeName + "();");
            writer.Line();
            using (writer.Block("public bool " + property))
            {
                writer.Line("get => HasComponent(" + index + ");");
                // The guard makes assigning the current value a no-op: true on an entity that has
                // the flag adds nothing, false on one without it removes nothing.
                using (writer.Block("set"))
                using (writer.Block("if (value != " + property + ")"))
                {
                    writer.Line("var index = " + index + ";");
                    using (writer.Block("if (value)"))
                    {
                        writer.Line("var componentPool = GetComponentPool(index);");
                        writer.Line("var component = componentPool.Count > 0 ? componentPool.Pop() : " + sharedInstance + ";");
                        writer.Line("AddComponent(index, component);");
                    }

                    using (writer.Block("else"))
                    {
                        writer.Line("RemoveComponent(index);");
                    }
                }
            }
        }

        // Registration keeps one list per entity: later additions append to it and reinstall it.
        private static void WriteListenerRegistration(CodeWriter writer, ComponentModel component, string listenerInterface)
        {
            var name = component.Name;
            // Relies on the list being the first field of the component, which ListenerWriter
            // emits under the name value.
            var listType = component.Fields[0].Type;
            var read = Naming.Escape(component.LowerName);
            var listenerType = "global::" + listenerInterface;
            using (writer.Block("public void Add" + name + "(" + listenerType + " value)"))
            {
                writer.Line("var listeners = has" + name + " ? " + read + ".value : new " + listType + "();");
                writer.Line("listeners.Add(value);");
                writer.Line("Replace" + name + "(listeners);");
            }

            writer.Line();
            using (writer.Block("public void Remove" + name + "(" + listenerType + " value, bool removeComponentWhenEmpty = true)"))
            {
                // Reads the list without a has test, so the entity must hold the listener
                // component when this is called.
                writer.Line("var listeners = " + read + ".value;");
                writer.Line("listeners.Remove(value);");
                // With two listeners, removing one leaves a count of 1 and the list is
                // reinstalled; removing the other gives 0 and the component goes. With the
                // argument false, the empty list stays installed, and a dispatch over it calls
                // nobody.
                using (writer.Block("if (removeComponentWhenEmpty && listeners.Count == 0)"))
                {
                    writer.Line("Remove" + name + "();");
                }

                using (writer.Block("else"))
                {
                    writer.Line("Replace" + name + "(listeners);");
                }
            }
        }

        private static string SharedInstanceField(ComponentModel component) => component.LowerName + "Component";
    }
}
