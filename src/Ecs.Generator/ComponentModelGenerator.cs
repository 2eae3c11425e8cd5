using System.Linq;
using Ecs.Generator.Models;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Ecs.Generator
{
    /// <summary>
    /// Emits the component model of every context: lookups, entity and context accessors, matchers,
    /// listener interfaces and lists, event systems and cleanup systems, and the shared Contexts.
    /// </summary>
    [Generator(LanguageNames.CSharp)]
    public sealed partial class ComponentModelGenerator : IIncrementalGenerator
    {
        public void Initialize(IncrementalGeneratorInitializationContext context)
        {
            // Components are marked with the game's own subclasses of Ecs.ContextAttribute, which
            // ForAttributeWithMetadataName cannot match, so any attributed class is a candidate; so is
            // every tag attribute itself, so that a context without components still gets its classes.
            var candidates = context.SyntaxProvider
                .CreateSyntaxProvider(
                    static (node, _) => node is ClassDeclarationSyntax declaration && IsCandidateSyntax(declaration),
                    static (syntax, token) => ReadCandidate(syntax, token))
                .Where(static candidate => candidate is not null)
                .Select(static (candidate, _) => candidate!);

            var model = candidates.Collect().Select(static (all, _) => BuildModel(all));

            context.RegisterSourceOutput(
                model.Select(static (m, _) => m.Diagnostics),
                static (production, diagnostics) =>
                {
                    foreach (var diagnostic in diagnostics)
                    {
                        production.ReportDiagnostic(diagnostic.ToDiagnostic());
                    }
                });

            var contexts = model.SelectMany(static (m, _) => m.Contexts);
            context.RegisterSourceOutput(contexts, static (production, contextModel) => EmitContext(production, contextModel));

            var contextNames = model.Select(static (m, _) => m.Contexts.Select(c => c.Name).ToEquatableArray());
            context.RegisterSourceOutput(contextNames, static (production, names) => EmitContexts(production, names));
        }
    }
}
