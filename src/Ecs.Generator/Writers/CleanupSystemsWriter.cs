/*
 * Generates the source text of a context's cleanup code. Write sorts the components, emits one
 * system class for each through WriteSystem, and then a feature class whose constructor adds those
 * systems in the same sorted order. WriteAction chooses what a system does to an entity: destroy
 * it, clear a flag, or remove a data component. The components passed in must have a Cleanup
 * model, since it is read without a null check.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Ecs.Generator.Models;

namespace Ecs.Generator.Writers
{
    /// <summary>The cleanup systems of a context's one-frame components and the feature that runs them in their order.</summary>
    internal static class CleanupSystemsWriter
    {
        public static string Write(ContextModel context, IReadOnlyList<ComponentModel> cleanups)
        {
            // Lower orders run first. The name breaks ties, so that the output does not depend on
            // the order of the input.
            var ordered = cleanups
                .OrderBy(c => c.Cleanup!.Order)
                .ThenBy(c => c.Name, StringComparer.Ordinal)
                .ToList();
            var writer = new CodeWriter();
            foreach (var component in ordered)
            {
                WriteSystem(writer, context, component);
                writer.Line();
            }

            // Written even when there are no cleanups; the constructor body is then empty.
            using (writer.Block("public sealed class " + context.Name + "CleanupSystems : global::Ecs.Feature"))
            using (writer.Block("public " + context.Name + "CleanupSystems(Contexts contexts)"))
            {
                foreach (var component in ordered)
                {
                    writer.Line("Add(new " + SystemName(context, component) + "(contexts));");
                }
            }

            return writer.ToString();
        }

        /// <summary>
        /// Used both for the class declaration and for the Add call, so the two cannot drift apart.
        /// A component Damage in context Game gives RemoveDamageGameSystem, or
        /// DestroyDamageGameSystem if the entity goes too. The context name keeps equal component
        /// names of two contexts apart.
        /// </summary>
        private static string SystemName(ContextModel context, ComponentModel component)
            => (component.Cleanup!.DestroysEntity ? "Destroy" : "Remove") + component.Name + context.Name + "System";

        private static void WriteSystem(CodeWriter writer, ContextModel context, ComponentModel component)
        {
            var name = SystemName(context, component);
            var bufferType = "global::System.Collections.Generic.List<" + context.EntityType + ">";
            using (writer.Block("public sealed class " + name + " : global::Ecs.ICleanupSystem"))
            {
                writer.Line("readonly global::Ecs.IGroup<" + context.EntityType + "> _group;");
                writer.Line("readonly " + bufferType + " _buffer;");
                writer.Line();
                using (writer.Block("public " + name + "(Contexts contexts)"))
                {
                    // For a context Game and a component Damage this emits
                    // contexts.game.GetGroup(GameMatcher.Damage).
                    writer.Line("_group = contexts." + context.ContextsProperty + ".GetGroup(" + context.MatcherType + "." + component.Name + ");");
                    // The generated system makes its list once and passes the same one to
                    // GetEntities on every Cleanup.
                    writer.Line("_buffer = new " + bufferType + "();");
                }

                writer.Line();
                using (writer.Block("public void Cleanup()"))
                {
                    // Each change takes the entity out of the group at once, so the walk goes over a copy.
                    writer.Line("_group.GetEntities(_buffer);");
                    using (writer.Block("foreach (var entity in _buffer)"))
                    {
                        WriteAction(writer, component);
                    }
                }
            }
        }

        // Destroy handlers may already have destroyed a later entity of the copy, or taken its component.
        private static void WriteAction(CodeWriter writer, ComponentModel component)
        {
            // Tested before the kind of component, so a flag whose cleanup destroys the entity
            // gets the destroy branch.
            if (component.Cleanup!.DestroysEntity)
            {
                using (writer.Block("if (entity.isEnabled)"))
                {
                    writer.Line("entity.Destroy();");
                }
            }
            else if (component.IsFlag)
            {
                // With prefix "is" and name Dead this emits entity.isDead = false.
                writer.Line("entity." + component.FlagProperty + " = false;");
            }
            else
            {
                using (writer.Block("if (entity.has" + component.Name + ")"))
                {
                    writer.Line("entity.Remove" + component.Name + "();");
                }
            }
        }
    }
}
