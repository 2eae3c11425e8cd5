/*
 * Holds the steps that the generator's pipeline calls, from syntax to source. IsCandidateSyntax
 * sifts classes by syntax alone, ReadCandidate turns a class that passes into a ComponentCandidate
 * by way of its symbol, and BuildModel gathers the candidates into one sorted model of contexts
 * and diagnostics. EmitContext then writes the sources of one context, and EmitContexts the source
 * they share. The steps keep no state between calls and hand on names and models rather than
 * symbols.
 */
using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using System.Threading;
using Ecs.Generator.Diagnostics;
using Ecs.Generator.Models;
using Ecs.Generator.Writers;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Ecs.Generator
{
    public sealed partial class ComponentModelGenerator
    {
        /// <summary>
        /// Types are spelled with global:: and keep their nullable mark, so the generated code does
        /// not depend on using directives and a string? field stays string?.
        /// </summary>
        private static readonly SymbolDisplayFormat FieldTypeFormat = SymbolDisplayFormat.FullyQualifiedFormat
            .AddMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

        /// <summary>
        /// Sees syntax only, with no types resolved, so it lets through classes that ReadCandidate
        /// later drops. The second test is for tag attributes, which may carry no attribute of
        /// their own but need a base list to derive from Ecs.ContextAttribute.
        /// </summary>
        private static bool IsCandidateSyntax(ClassDeclarationSyntax declaration)
            => declaration.AttributeLists.Count > 0
                || (declaration.BaseList is not null && declaration.Identifier.ValueText.EndsWith("Attribute", StringComparison.Ordinal));

        private static ComponentCandidate? ReadCandidate(GeneratorSyntaxContext syntax, CancellationToken token)
        {
            var declaration = (ClassDeclarationSyntax)syntax.Node;
            if (syntax.SemanticModel.GetDeclaredSymbol(declaration, token) is not INamedTypeSymbol type
                || !IsFirstDeclaration(type, declaration))
            {
                return null;
            }

            // Tested before the component reading, because a tag attribute gives a context and no
            // component, whatever attributes stand on it.
            if (ComponentReading.IsTagAttribute(type))
            {
                return ComponentReading.TagCandidate(type, token);
            }

            var reading = ComponentReading.Read(type, token);
            // A class with only unrelated attributes, such as Serializable, gives null here, and
            // the pipeline filters it out without a diagnostic.
            return reading.HasComponentAttributes ? reading.ToCandidate(FieldTypeFormat) : null;
        }

        // A partial class is read once, from its first declaration.
        private static bool IsFirstDeclaration(INamedTypeSymbol type, ClassDeclarationSyntax declaration)
        {
            // The tree is compared as well as the span, since declarations in two different files
            // can cover equal spans.
            var first = type.DeclaringSyntaxReferences[0];
            return first.SyntaxTree == declaration.SyntaxTree && first.Span == declaration.Span;
        }

        /// <summary>
        /// Groups the candidates by context name, then builds the contexts in name order, so that
        /// the order in which contexts come out does not hang on the order in which classes were
        /// found.
        /// </summary>
        private static GenerationModel BuildModel(ImmutableArray<ComponentCandidate> candidates)
        {
            var diagnostics = new List<DiagnosticInfo>();
            var byContext = new Dictionary<string, List<(ComponentModel Component, LocationInfo? Location)>>(StringComparer.Ordinal);
            var tagAttributes = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var candidate in candidates)
            {
                // Taken before the skip below, so a rejected component, which has no context,
                // still has its problems reported.
                diagnostics.AddRange(candidate.Diagnostics);
                if (candidate.Context is null || candidate.TagAttribute is null)
                {
                    continue;
                }

                if (!byContext.TryGetValue(candidate.Context, out var components))
                {
                    components = new List<(ComponentModel, LocationInfo?)>();
                    byContext.Add(candidate.Context, components);
                    // The first candidate seen for a context settles which tag attribute the
                    // context records; later ones only add components.
                    tagAttributes.Add(candidate.Context, candidate.TagAttribute);
                }

                // A tag attribute's candidate has no component, but by now it has made the entry
                // for its context, so a context without components is still built.
                if (candidate.Component is not null)
                {
                    components.Add((candidate.Component, candidate.Location));
                }
            }

            var contexts = new List<ContextModel>();
            foreach (var name in byContext.Keys.OrderBy(n => n, NameOrder.Instance))
            {
                contexts.Add(BuildContext(name, tagAttributes[name], byContext[name], diagnostics));
            }

            return new GenerationModel(contexts.ToEquatableArray(), diagnostics.ToEquatableArray());
        }

        /// <summary>
        /// Adds the listener lists, sorts, and only then looks for duplicates. It appends what it
        /// finds to the list that BuildModel passes in, so BuildModel must have built every context
        /// before it copies the diagnostics into the model.
        /// </summary>
        private static ContextModel BuildContext(
            string name,
            string tagAttribute,
            List<(ComponentModel Component, LocationInfo? Location)> declared,
            List<DiagnosticInfo> diagnostics)
        {
            // A copy, because the loop below walks the declared components while it adds to this
            // list.
            var all = new List<(ComponentModel Component, LocationInfo? Location)>(declared);
            foreach (var (component, location) in declared)
            {
                if (component.Event is { } componentEvent)
                {
                    // The list takes the location of the component that declares the event, so a
                    // name clash caused by the generated class points at source the user can edit.
                    all.Add((ListenerList(componentEvent), location));
                }
            }

            // Indices follow the full class names compared without regard to case.
            all.Sort((a, b) => NameOrder.Instance.Compare(a.Component.FullName, b.Component.FullName));
            // Runs after the sort, so the component named as the first of a clash is the one that
            // comes earlier in name order. Generated listener lists are checked along with
            // declared components.
            ReportDuplicates(name, all, c => c.Name, DiagnosticDescriptors.DuplicateComponentName, diagnostics);
            // Only components with a cleanup are compared, by their order written as text. Two
            // that leave the order at 0 in one context therefore clash.
            ReportDuplicates(
                name,
                all.Where(c => c.Component.Cleanup is not null).ToList(),
                c => c.Cleanup!.Order.ToString(System.Globalization.CultureInfo.InvariantCulture),
                DiagnosticDescriptors.DuplicateCleanupOrder,
                diagnostics);
            return new ContextModel(name, tagAttribute, all.Select(c => c.Component).ToEquatableArray());
        }

        /// <summary>
        /// Describes the generated component that holds an event's listeners in its one field,
        /// value. It has no event itself, so it needs no listener list in turn. ListenerInterface
        /// is set here and left null by ComponentReading, which tells the two kinds apart.
        /// </summary>
        private static ComponentModel ListenerList(EventModel componentEvent)
        {
            var className = componentEvent.ListenerComponentName + "Component";
            var listType = "global::System.Collections.Generic.List<global::" + componentEvent.ListenerInterface + ">";
            return new ComponentModel(
                FullName: className,
                TypeName: "global::" + className,
                Name: componentEvent.ListenerComponentName,
                Fields: new EquatableArray<FieldModel>(new[] { new FieldModel("value", listType) }),
                FlagPrefix: ComponentReading.DefaultFlagPrefix,
                IsUnique: false,
                Event: null,
                Cleanup: null,
                ListenerInterface: componentEvent.ListenerInterface,
                ReplacesInPlace: false);
        }

        /// <summary>
        /// Reports each later component against the first with the same key: three components
        /// sharing a key give two diagnostics, both naming the first. Keys are compared with regard
        /// to case.
        /// </summary>
        private static void ReportDuplicates(
            string context,
            List<(ComponentModel Component, LocationInfo? Location)> components,
            Func<ComponentModel, string> key,
            DiagnosticDescriptor descriptor,
            List<DiagnosticInfo> diagnostics)
        {
            var firstByKey = new Dictionary<string, ComponentModel>(StringComparer.Ordinal);
            foreach (var (component, location) in components)
            {
                var value = key(component);
                if (firstByKey.TryGetValue(value, out var first))
                {
                    diagnostics.Add(DiagnosticInfo.Create(descriptor, location, first.FullName, component.FullName, value, context));
                }
                else
                {
                    firstByKey.Add(value, component);
                }
            }
        }

        /// <summary>
        /// Runs once for each context. Roslyn wants a different hint name for each source a
        /// generator adds, so each name here is built from the context's own name or types.
        /// </summary>
        private static void EmitContext(SourceProductionContext production, ContextModel context)
        {
            production.AddSource(context.LookupType + ".g.cs", LookupWriter.Write(context));
            production.AddSource(context.EntityType + ".Components.g.cs", EntityWriter.Write(context));
            production.AddSource(context.ContextType + ".g.cs", ContextWriter.Write(context));
            production.AddSource(context.MatcherType + ".g.cs", MatcherWriter.Write(context));

            // Covers declared components only, since listener lists carry no event. Without any
            // events the three listener and event sources are not written at all.
            var events = context.Components.Where(c => c.Event is not null).ToList();
            if (events.Count > 0)
            {
                production.AddSource(context.Name + "Listeners.g.cs", ListenerWriter.WriteInterfaces(context, events));
                production.AddSource(context.Name + "ListenerComponents.g.cs", ListenerWriter.WriteComponents(context));
                production.AddSource(context.Name + "EventSystems.g.cs", EventSystemsWriter.Write(context, events));
            }

            var cleanups = context.Components.Where(c => c.Cleanup is not null).ToList();
            if (cleanups.Count > 0)
            {
                production.AddSource(context.Name + "CleanupSystems.g.cs", CleanupSystemsWriter.Write(context, cleanups));
            }
        }

        /// <summary>
        /// Receives the names of all contexts at once, in the order BuildModel gave them, and
        /// writes nothing when there are none.
        /// </summary>
        private static void EmitContexts(SourceProductionContext production, EquatableArray<string> contextNames)
        {
            if (contextNames.Count > 0)
            {
                production.AddSource("Contexts.g.cs", ContextsWriter.Write(contextNames));
            }
        }
    }
}
