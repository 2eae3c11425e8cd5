/*
 * Turns one class symbol into a ComponentCandidate. Read walks the class's attributes and notes in
 * the fields what each one says; the caller then checks HasComponentAttributes and, if it is true,
 * calls ToCandidate. That method tests what was noted and returns either a component with its
 * context or a rejection that carries only diagnostics and a location. Tag attributes take a
 * shorter way, through IsTagAttribute and TagCandidate. ToCandidate adds to the reading's own
 * diagnostics, so it is meant to be called once for each reading.
 */
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Ecs.Generator.Diagnostics;
using Ecs.Generator.Models;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Ecs.Generator
{
    /// <summary>The component attributes found on one class, and what they make of it.</summary>
    internal sealed class ComponentReading
    {
        public const string DefaultFlagPrefix = "is";

        // The listener's first parameter and the locals of the event systems.
        private static readonly HashSet<string> ReservedEventNames = new HashSet<string>
        {
            "entity", "entities", "entityIndex", "listener", "listenerEntity", "component",
        };

        private readonly INamedTypeSymbol _type;
        /// <summary>
        /// Filled together with _tagAttributes, so the same index in both lists belongs to the same
        /// attribute.
        /// </summary>
        private readonly List<string> _contexts = new List<string>();
        private readonly List<string> _tagAttributes = new List<string>();
        private readonly List<DiagnosticInfo> _diagnostics = new List<DiagnosticInfo>();
        private bool _unique;
        private bool _replacesInPlace;
        /// <summary>
        /// Null when the class has no FlagPrefixAttribute, which lets ToCandidate tell a prefix
        /// that was asked for from the default.
        /// </summary>
        private string? _flagPrefix;
        /// <summary>
        /// Null without an EventAttribute, false for an event on Self and true for one on Any.
        /// </summary>
        private bool? _anyEvent;
        private CleanupModel? _cleanup;

        private ComponentReading(INamedTypeSymbol type) => _type = type;

        /// <summary>
        /// True even when no context is named, so a class marked only as unique reaches ToCandidate
        /// and is reported as missing its context rather than passed over in silence.
        /// </summary>
        public bool HasComponentAttributes => _contexts.Count > 0 || _unique || _replacesInPlace || _flagPrefix is not null || _anyEvent is not null || _cleanup is not null;

        private LocationInfo? Location => LocationInfo.From(_type.Locations.FirstOrDefault());

        public static ComponentReading Read(INamedTypeSymbol type, CancellationToken token)
        {
            var reading = new ComponentReading(type);
            foreach (var attribute in type.GetAttributes())
            {
                if (attribute.AttributeClass is { } attributeClass)
                {
                    reading.ReadAttribute(attribute, attributeClass, token);
                }
            }

            return reading;
        }

        /// <summary>A concrete subclass of Ecs.ContextAttribute: it names a context.</summary>
        public static bool IsTagAttribute(INamedTypeSymbol type) => !type.IsAbstract && DerivesFromContextAttribute(type);

        /// <summary>The context that a tag attribute names, with no component.</summary>
        public static ComponentCandidate TagCandidate(INamedTypeSymbol attributeClass, CancellationToken token)
            => new ComponentCandidate(
                ContextName(attributeClass, token),
                attributeClass.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat),
                null,
                LocationInfo.From(attributeClass.Locations.FirstOrDefault()),
                EquatableArray<DiagnosticInfo>.Empty);

        /// <summary>
        /// The checks run in order and the first that rejects ends the work, so a class with
        /// several contexts is not also told that it is nested. A needless prefix or in-place mark
        /// is only noted in a diagnostic, and the component is kept.
        /// </summary>
        public ComponentCandidate ToCandidate(SymbolDisplayFormat fieldTypeFormat)
        {
            var location = Location;
            var fullName = _type.ToDisplayString();
            if (_contexts.Count == 0)
            {
                _diagnostics.Add(DiagnosticInfo.Create(DiagnosticDescriptors.MissingContext, location, fullName));
                return Rejected(location);
            }

            // Counts attributes, not distinct names, so two tag attributes that name the same
            // context are refused as well.
            if (_contexts.Count > 1)
            {
                var names = string.Join(", ", _contexts.Select(c => "'" + c + "'"));
                _diagnostics.Add(DiagnosticInfo.Create(DiagnosticDescriptors.SeveralContexts, location, fullName, names));
                return Rejected(location);
            }

            var problem = FindUnusableReason();
            if (problem is not null)
            {
                _diagnostics.Add(DiagnosticInfo.Create(DiagnosticDescriptors.UnusableComponent, location, fullName, problem));
                return Rejected(location);
            }

            var fields = DataFields().Select(f => new FieldModel(f.Name, f.Type.ToDisplayString(fieldTypeFormat))).ToArray();
            // The prefix is meant for flags, the components without data fields. The diagnostic
            // goes out with a candidate that is still complete.
            if (fields.Length > 0 && _flagPrefix is not null)
            {
                _diagnostics.Add(DiagnosticInfo.Create(DiagnosticDescriptors.PrefixOnDataComponent, location, fullName));
            }

            if (fields.Length == 0 && _replacesInPlace)
            {
                _diagnostics.Add(DiagnosticInfo.Create(DiagnosticDescriptors.InPlaceReplaceOnFlag, location, fullName));
            }

            var name = Naming.ComponentName(_type.Name);
            // The pattern matches any value that is not null, so false, an event on Self, also
            // makes an EventModel.
            var componentEvent = _anyEvent is { } isAny ? new EventModel(name, isAny) : null;
            // Field names go through Naming.LowerFirst before the look-up, as the reserved names
            // all begin in lower case. A component without an event may use these names freely.
            if (componentEvent is not null && fields.FirstOrDefault(f => ReservedEventNames.Contains(Naming.LowerFirst(f.Name))) is { } clash)
            {
                _diagnostics.Add(DiagnosticInfo.Create(DiagnosticDescriptors.ReservedEventField, location, fullName, clash.Name));
                return Rejected(location);
            }

            // ReplacesInPlace is dropped for a component without fields, so the writers do not see
            // it on a flag, though the diagnostic above has reported it.
            var component = new ComponentModel(
                FullName: fullName,
                TypeName: _type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat),
                Name: name,
                Fields: new EquatableArray<FieldModel>(fields),
                FlagPrefix: _flagPrefix ?? DefaultFlagPrefix,
                IsUnique: _unique,
                Event: componentEvent,
                Cleanup: _cleanup,
                ListenerInterface: null,
                ReplacesInPlace: _replacesInPlace && fields.Length > 0);
            return new ComponentCandidate(_contexts[0], _tagAttributes[0], component, location, _diagnostics.ToEquatableArray());
        }

        /// <summary>
        /// The null context is what makes BuildModel keep the diagnostics and skip the rest.
        /// </summary>
        private ComponentCandidate Rejected(LocationInfo? location)
            => new ComponentCandidate(null, null, null, location, _diagnostics.ToEquatableArray());

        /// <summary>
        /// Known attributes are matched by exact type, and context attributes by inheritance, as
        /// the game defines its own. An attribute that fits no branch is ignored. The branches only
        /// record; clashes between attributes are left to ToCandidate.
        /// </summary>
        private void ReadAttribute(AttributeData attribute, INamedTypeSymbol attributeClass, CancellationToken token)
        {
            if (IsEcsType(attributeClass, "UniqueAttribute"))
            {
                _unique = true;
            }
            else if (IsEcsType(attributeClass, "ReplaceInPlaceAttribute"))
            {
                _replacesInPlace = true;
            }
            else if (IsEcsType(attributeClass, "FlagPrefixAttribute"))
            {
                // A missing or null argument gives the default prefix, which is not null and so
                // still counts as a prefix that was set.
                _flagPrefix = ConstructorArgument(attribute, 0) as string ?? DefaultFlagPrefix;
            }
            else if (IsEcsType(attributeClass, "EventAttribute"))
            {
                // Ecs.EventTarget: Self = 0, Any = 1.
                _anyEvent = ConstructorArgument(attribute, 0) is int target && target == 1;
            }
            else if (IsEcsType(attributeClass, "CleanupAttribute"))
            {
                // Ecs.CleanupMode: RemoveComponent = 0, DestroyEntity = 1.
                var destroys = ConstructorArgument(attribute, 0) is int mode && mode == 1;
                // An order that is missing or not an int counts as 0.
                var order = ConstructorArgument(attribute, 1) is int value ? value : 0;
                _cleanup = new CleanupModel(destroys, order);
            }
            else if (DerivesFromContextAttribute(attributeClass))
            {
                _contexts.Add(ContextName(attributeClass, token));
                _tagAttributes.Add(attributeClass.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat));
            }
        }

        /// <summary>
        /// Returns the first reason why the generated code could not use the class, worded to fit
        /// into the diagnostic's message, or null when there is none.
        /// </summary>
        private string? FindUnusableReason()
        {
            if (!_type.AllInterfaces.Any(i => IsEcsType(i, "IComponent")))
            {
                return "it does not implement Ecs.IComponent";
            }

            if (_type.ContainingType is not null)
            {
                return "it is nested in another type";
            }

            if (_type.DeclaredAccessibility != Accessibility.Public)
            {
                return "it is not public";
            }

            if (_type.IsGenericType)
            {
                return "it is generic";
            }

            if (_type.IsAbstract || _type.IsStatic)
            {
                return "it is abstract";
            }

            // A class that declares no constructor passes, because Roslyn lists its implicit
            // public one here. Declaring only a constructor with parameters takes that one away.
            if (!_type.InstanceConstructors.Any(c => c.Parameters.Length == 0 && c.DeclaredAccessibility == Accessibility.Public))
            {
                return "it has no public constructor without parameters";
            }

            // Only public instance fields count, so a private readonly field does no harm.
            var readOnly = DataFields().FirstOrDefault(f => f.IsReadOnly);
            return readOnly is null ? null : "its field '" + readOnly.Name + "' is read-only, so the accessors cannot set it";
        }

        // The public instance fields, in declaration order.
        private IEnumerable<IFieldSymbol> DataFields()
            => _type.GetMembers().OfType<IFieldSymbol>()
                .Where(f => !f.IsStatic && !f.IsConst && !f.IsImplicitlyDeclared && f.DeclaredAccessibility == Accessibility.Public);

        /// <summary>
        /// Roslyn gives an enum argument as its underlying number, which is why the callers test
        /// for int and not for the enum type. A position past the last argument gives null.
        /// </summary>
        private static object? ConstructorArgument(AttributeData attribute, int position)
            => attribute.ConstructorArguments.Length > position ? attribute.ConstructorArguments[position].Value : null;

        /// <summary>
        /// Ecs must stand directly under the global namespace: Ecs.UniqueAttribute matches, but a
        /// type of that name in Game.Ecs does not. Comparing names spares a reference to the Ecs
        /// assembly.
        /// </summary>
        private static bool IsEcsType(INamedTypeSymbol type, string name)
            => type.Name == name && type.ContainingNamespace is { Name: "Ecs" } ns && ns.ContainingNamespace.IsGlobalNamespace;

        /// <summary>
        /// Starts at the base type, so Ecs.ContextAttribute itself is not a tag attribute, while a
        /// subclass of a subclass is.
        /// </summary>
        private static bool DerivesFromContextAttribute(INamedTypeSymbol attributeClass)
        {
            for (var type = attributeClass.BaseType; type is not null; type = type.BaseType)
            {
                if (IsEcsType(type, "ContextAttribute"))
                {
                    return true;
                }
            }

            return false;
        }

        // The tag attribute passes its context name to the base constructor ("Game" for GameAttribute);
        // when that call cannot be read (the attribute comes from a referenced assembly), the class name
        // without "Attribute" is the same name.
        private static string ContextName(INamedTypeSymbol attributeClass, CancellationToken token)
        {
            // The first constructor whose initializer passes a single string literal settles the
            // name. A constant or a nameof expression is not a literal, so it falls through to the
            // class name below.
            foreach (var constructor in attributeClass.InstanceConstructors)
            {
                foreach (var reference in constructor.DeclaringSyntaxReferences)
                {
                    if (reference.GetSyntax(token) is ConstructorDeclarationSyntax
                        {
                            Initializer.ArgumentList.Arguments: { Count: 1 } arguments,
                        }
                        && arguments[0].Expression is LiteralExpressionSyntax literal
                        && literal.Token.Value is string name)
                    {
                        return name;
                    }
                }
            }

            const string suffix = "Attribute";
            var className = attributeClass.Name;
            // GameAttribute has 13 characters and the suffix 9, which leaves the first 4, Game. A
            // name without the suffix is used whole.
            return className.EndsWith(suffix, System.StringComparison.Ordinal) ? className.Substring(0, className.Length - suffix.Length) : className;
        }
    }
}
