/*
 * Generates, for a context, one reactive system per event component and a feature class that adds
 * them. Write picks WriteSelfSystem, whose system calls the listeners stored on the changed entity
 * itself, or WriteAnySystem, whose system calls the listeners of the entities in a listener group.
 * Both build on WriteTrigger, EachEntity, WriteSkipAndRead and WriteCalls, in that order, because
 * later text uses the locals that earlier text declares: entity, then the field values. The
 * interfaces and has accessors the systems use come from ListenerWriter and EntityWriter.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Ecs.Generator.Models;

namespace Ecs.Generator.Writers
{
    /// <summary>The event systems of a context and the feature that runs them in the order of the component names.</summary>
    internal static class EventSystemsWriter
    {
        public static string Write(ContextModel context, IReadOnlyList<ComponentModel> events)
        {
            // Sorting here makes the output independent of the order in which the events arrive,
            // as long as their names differ. Each component must have its Event set.
            var ordered = events.OrderBy(c => c.Name, NameOrder.Instance).ToList();
            var writer = new CodeWriter();
            // The other Ecs names are written with global::, but extension methods called with a
            // dot need their namespace imported.
            writer.Line("using global::Ecs; // the collector extensions");
            writer.Line();
            foreach (var component in ordered)
            {
                if (component.Event!.IsAny)
                {
                    WriteAnySystem(writer, context, component);
                }
                else
                {
                    WriteSelfSystem(writer, context, component);
                }

                writer.Line();
            }

            using (writer.Block("public sealed class " + context.Name + "EventSystems : global::Ecs.Feature"))
            using (writer.Block("public " + context.Name + "EventSystems(Contexts contexts)"))
            {
                foreach (var component in ordered)
                {
                    writer.Line("Add(new " + component.Event!.SystemName + "(contexts));");
                }
            }

            return writer.ToString();
        }

        private static void WriteSelfSystem(CodeWriter writer, ContextModel context, ComponentModel component)
        {
            var componentEvent = component.Event!;
            var listenerList = Naming.Escape(Naming.LowerFirst(componentEvent.ListenerComponentName));
            var bufferType = ListOf("global::" + componentEvent.ListenerInterface);
            using (writer.Block("public sealed class " + componentEvent.SystemName + " : global::Ecs.ReactiveSystem<" + context.EntityType + ">"))
            {
                writer.Line("readonly " + bufferType + " _listenerBuffer;");
                writer.Line();
                writer.Line("public " + componentEvent.SystemName + "(Contexts contexts)");
                // The base call takes the place of the block header, so the opening brace lands
                // after the initializer and not between it and the signature.
                using (writer.Block("    : base(contexts." + context.ContextsProperty + ")"))
                {
                    writer.Line("_listenerBuffer = new " + bufferType + "();");
                }

                writer.Line();
                WriteTrigger(writer, context, component);
                writer.Line();
                // Both tests are needed: Execute reads the value of the changed entity and its
                // listener list, and either may be gone by the time the system runs.
                writer.Line("protected override bool Filter(" + context.EntityType + " entity) => " + Holds(component) + " && entity.has" + componentEvent.ListenerComponentName + ";");
                writer.Line();
                using (writer.Block("protected override void Execute(" + ListOf(context.EntityType) + " entities)"))
                using (EachEntity(writer))
                {
                    WriteSkipAndRead(writer, component);
                    WriteCalls(writer, component, "entity." + listenerList + ".value");
                }
            }
        }

        private static void WriteAnySystem(CodeWriter writer, ContextModel context, ComponentModel component)
        {
            var componentEvent = component.Event!;
            var listenerList = Naming.Escape(Naming.LowerFirst(componentEvent.ListenerComponentName));
            var bufferType = ListOf("global::" + componentEvent.ListenerInterface);
            var entityBufferType = ListOf(context.EntityType);
            using (writer.Block("public sealed class " + componentEvent.SystemName + " : global::Ecs.ReactiveSystem<" + context.EntityType + ">"))
            {
                writer.Line("readonly global::Ecs.IGroup<" + context.EntityType + "> _listeners;");
                writer.Line("readonly " + entityBufferType + " _entityBuffer;");
                writer.Line("readonly " + bufferType + " _listenerBuffer;");
                writer.Line();
                writer.Line("public " + componentEvent.SystemName + "(Contexts contexts)");
                using (writer.Block("    : base(contexts." + context.ContextsProperty + ")"))
                {
                    // The group is looked up once; it stays live, so Execute can ask it for the
                    // current listener entities without another lookup.
                    writer.Line("_listeners = contexts." + context.ContextsProperty + ".GetGroup(" + context.MatcherType + "." + componentEvent.ListenerComponentName + ");");
                    writer.Line("_entityBuffer = new " + entityBufferType + "();");
                    writer.Line("_listenerBuffer = new " + bufferType + "();");
                }

                writer.Line();
                WriteTrigger(writer, context, component);
                writer.Line();
                // The changed entity needs no listeners of its own here, as they are found through
                // _listeners.
                writer.Line("protected override bool Filter(" + context.EntityType + " entity) => " + Holds(component) + ";");
                writer.Line();
                using (writer.Block("protected override void Execute(" + ListOf(context.EntityType) + " entities)"))
                using (EachEntity(writer))
                {
                    WriteSkipAndRead(writer, component);

                    // Taken anew per changed entity, so a listener entity made by a listener hears the next change.
                    writer.Line("_listeners.GetEntities(_entityBuffer);");
                    // Goes over the copy in _entityBuffer, so listeners can alter the group
                    // meanwhile. An entity in the copy may have lost its listener component since,
                    // which the has test catches before its list is read.
                    using (writer.Block("foreach (var listenerEntity in _entityBuffer)"))
                    {
                        using (writer.Block("if (!listenerEntity.has" + componentEvent.ListenerComponentName + ")"))
                        {
                            writer.Line("continue;");
                        }

                        writer.Line();
                        WriteCalls(writer, component, "listenerEntity." + listenerList + ".value");
                    }
                }
            }
        }

        private static void WriteTrigger(CodeWriter writer, ContextModel context, ComponentModel component)
        {
            // Added covers replacements too. A collector holds a changed entity once, so a value
            // set to 1 and then to 2 between two runs is reported once, as 2.
            writer.Line("protected override global::Ecs.ICollector<" + context.EntityType + "> GetTrigger(global::Ecs.IContext<" + context.EntityType + "> context)");
            writer.Line("    => context.CreateCollector(" + context.MatcherType + "." + component.Name + ".Added());");
        }

        /// <summary>
        /// Mirrors EntityWriter: a flag has a bool property, another component a has property.
        /// </summary>
        private static string Holds(ComponentModel component)
            => component.IsFlag ? "entity." + component.FlagProperty : "entity.has" + component.Name;

        // A listener of an earlier entity of this run may have taken the component or the list away.
        // The values are read once, before any listener runs: a listener that replaces the component sends
        // the old instance back to the pool, where another replacement could overwrite it.
        // By index: the batch is the system's own list, which nothing changes while it is dispatched.
        private static IDisposable EachEntity(CodeWriter writer)
        {
            // The block is left open for the caller, who disposes the returned handle after
            // writing the loop body; the entity line must come first in it.
            var loop = writer.Block("for (var entityIndex = 0; entityIndex < entities.Count; entityIndex++)");
            writer.Line("var entity = entities[entityIndex];");
            return loop;
        }

        private static void WriteSkipAndRead(CodeWriter writer, ComponentModel component)
        {
            using (writer.Block("if (!Filter(entity))"))
            {
                writer.Line("continue;");
            }

            writer.Line();
            // Without fields there is nothing to pass on, and a flag has no getter to read a
            // component from, so no locals are written.
            if (component.Fields.Count > 0)
            {
                writer.Line("var component = entity." + Naming.Escape(component.LowerName) + ";");
                foreach (var field in component.Fields)
                {
                    writer.Line("var " + Naming.ListenerParameter(field.Name) + " = component." + Naming.Escape(field.Name) + ";");
                }

                writer.Line();
            }
        }

        // A lone listener is called straight from the list. Several are called from a copy, so a listener that
        // registers or removes listeners changes the next dispatch, not this one.
        private static void WriteCalls(CodeWriter writer, ComponentModel component, string listenerList)
        {
            // Entity first, then the fields in declaration order, which has to match the
            // parameters WriteInterfaces declares: two fields make three arguments.
            var arguments = new[] { "entity" }.Concat(component.Fields.Select(f => Naming.ListenerParameter(f.Name)));
            var call = component.Event!.MethodName + "(" + string.Join(", ", arguments) + ");";
            writer.Line("var listeners = " + listenerList + ";");
            // The emitted continue ends the current round of the nearest loop: the entity loop in
            // a self system, the listener-entity loop in an any system. So this text has to come
            // last in a loop body; anything written after it would be skipped for a lone listener.
            using (writer.Block("if (listeners.Count == 1)"))
            {
                writer.Line("listeners[0]." + call);
                writer.Line("continue;");
            }

            writer.Line();
            // Cleared first, since the buffer is a field reused by later dispatches. With no
            // listeners it stays empty and the loop calls nobody.
            writer.Line("_listenerBuffer.Clear();");
            writer.Line("_listenerBuffer.AddRange(listeners);");
            using (writer.Block("foreach (var listener in _listenerBuffer)"))
            {
                writer.Line("listener." + call);
            }
        }

        private static string ListOf(string type) => "global::System.Collections.Generic.List<" + type + ">";
    }
}
