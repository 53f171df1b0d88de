/*
 * Runs the incremental pipeline that turns attributed classes and records into generated source.
 * Syntax steps read components and context markers, compilation steps read assembly attributes,
 * and ModelBuilder combines them into context, holder and shared-interface models. EmitContext,
 * EmitHolder and the last output pass those models to the emitters, and each emitter call runs
 * inside Guard. Failures while reading a component or emitting a source become diagnostics, so one
 * bad input does not stop the rest.
 */
using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Quillo.Ecs.Generators.Emit;
using Quillo.Ecs.Generators.Model;

namespace Quillo.Ecs.Generators
{
    /// <summary>
    /// Generates the entity model from the attributed component records of the compilation: per context the
    /// component lookup, entity, context, matcher, listener records and interfaces, event systems and event feature;
    /// once for all contexts the shared holder and the interfaces of components held by several contexts.
    /// </summary>
    [Generator(LanguageNames.CSharp)]
    public sealed class EntityModelGenerator : IIncrementalGenerator
    {
        /// <summary>Tracking names of the pipeline steps, for incremental-generation tests.</summary>
        public const string ComponentsStep = "Components";
        public const string ContextsStep = "Contexts";
        public const string HolderStep = "Holder";
        public const string SharedInterfacesStep = "SharedInterfaces";
        public const string MarkersStep = "ContextMarkers";

        public void Initialize(IncrementalGeneratorInitializationContext context)
        {
            // IsCandidate judges syntax alone and runs on many nodes, so it must stay cheap;
            // ReadComponent then uses the semantic model. Later steps rerun only when a value
            // compares unequal to the previous one, so a ComponentInfo is passed on instead of a
            // symbol.
            var components = context.SyntaxProvider
                .CreateSyntaxProvider(IsCandidate, ReadComponent)
                .Where(static c => c != null)
                .Select(static (c, _) => c!)
                .WithTrackingName(ComponentsStep);

            // A marker is recognised by its base type, so only classes with a base list are looked
            // at. A partial class that repeats its base list yields its name once per such
            // declaration.
            var declared = context.SyntaxProvider
                .CreateSyntaxProvider(static (node, _) => node is ClassDeclarationSyntax { BaseList: not null }, static (c, token) => ReadContextMarker(c, token))
                .Where(static name => name != null)
                .Select(static (name, _) => name!)
                .Collect()
                .WithTrackingName(MarkersStep);
            var reserved = context.CompilationProvider.Select(static (compilation, _) => ReadReservedSlots(compilation));
            // Combine nests its results in pairs: input.Left.Left holds the components,
            // input.Left.Right the reserved slots and input.Right the declared context names.
            var all = components.Collect().Combine(reserved).Combine(declared);

            // Diagnostics found while reading are reported per component here, independent of how
            // many contexts hold it.
            context.RegisterSourceOutput(components, static (spc, component) =>
            {
                foreach (var diagnostic in component.Diagnostics)
                {
                    spc.ReportDiagnostic(diagnostic.ToDiagnostic());
                }
            });

            // SelectMany makes each context a separate value, so a change that alters one model
            // reruns EmitContext for that model and not for those that still compare equal.
            var contexts = all
                .SelectMany(static (input, _) => ModelBuilder.BuildContexts(input.Left.Left, input.Left.Right, input.Right))
                .WithTrackingName(ContextsStep);
            context.RegisterSourceOutput(contexts, static (spc, model) => EmitContext(spc, model));

            var holder = all
                .Select(static (input, _) => ModelBuilder.BuildHolder(input.Left.Left, input.Left.Right, input.Right))
                .WithTrackingName(HolderStep);
            var sharedFrom = context.CompilationProvider.Select(static (compilation, _) => ReadSharedFrom(compilation));
            // The shared property joins after the holder step, so changing that attribute rewrites
            // Contexts without changing the holder model.
            context.RegisterSourceOutput(holder.Combine(sharedFrom), static (spc, input) => EmitHolder(spc, input.Left, input.Right));

            // Only components matter here; reserved slots and declared markers play no part in the
            // shared interfaces.
            var shared = components.Collect()
                .Select(static (input, _) => ModelBuilder.BuildSharedInterfaces(input))
                .WithTrackingName(SharedInterfacesStep);
            context.RegisterSourceOutput(shared, static (spc, model) =>
            {
                // With no shared component there is nothing to declare, and no file is added.
                if (model.Count > 0)
                {
                    Guard(spc, "the shared entity interfaces", () => spc.AddSource("SharedEntityInterfaces.g.cs", SharedInterfaceEmitter.Emit(model)));
                }
            });
        }

        /// <summary>
        /// The keyword text is empty for "record", "class" for "record class" and "struct" for
        /// "record struct", so only the last is turned away. Plain structs match neither pattern.
        /// </summary>
        private static bool IsCandidate(SyntaxNode node, CancellationToken _) =>
            node is ClassDeclarationSyntax { AttributeLists.Count: > 0 }
            || node is RecordDeclarationSyntax { AttributeLists.Count: > 0, ClassOrStructKeyword.Text: not "struct" };

        private static ComponentInfo? ReadComponent(GeneratorSyntaxContext context, CancellationToken token)
        {
            if (context.SemanticModel.GetDeclaredSymbol(context.Node, token) is not INamedTypeSymbol type)
            {
                return null;
            }

            // A partial record is read once, from its first declaration that carries attributes.
            foreach (var reference in type.DeclaringSyntaxReferences)
            {
                if (reference.GetSyntax(token) is TypeDeclarationSyntax { AttributeLists.Count: > 0 } declaration)
                {
                    // Each attributed part of a partial type arrives here as its own node. All but
                    // the first return null and are dropped by the Where step; otherwise the
                    // component would enter the model once per part.
                    if (declaration != context.Node)
                    {
                        return null;
                    }

                    break;
                }
            }

            // An exception leaving this method would fail the whole generator, so it is turned
            // into data. Cancellation must pass through, because the compiler uses it to abandon
            // an outdated run.
            try
            {
                return ComponentReader.Read(type);
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                var failure = DiagnosticInfo.Create(Diagnostics.GeneratorFailure, LocationInfo.From(context.Node.GetLocation()), type.Name, e.Message);
                // This step cannot report diagnostics itself. The result therefore has empty lists
                // and carries the failure, which the components output reports.
                return new ComponentInfo("", type.Name, type.Name, EquatableArray<string>.Empty, EquatableArray<MemberInfo>.Empty,
                    false, null, false, EquatableArray<EventInfo>.Empty, EquatableArray<EntityIndexInfo>.Empty, null,
                    new EquatableArray<DiagnosticInfo>(new[] { failure }));
            }
        }

        /// <summary>The context a declared marker class stands for, so that a context exists before its first component.</summary>
        private static string? ReadContextMarker(GeneratorSyntaxContext context, CancellationToken token)
        {
            // An abstract class is not taken as a marker, so a common base for markers does not
            // create a context.
            if (context.SemanticModel.GetDeclaredSymbol(context.Node, token) is not INamedTypeSymbol { IsAbstract: false } type)
            {
                return null;
            }

            return ComponentReader.IsContextMarker(type) ? ComponentReader.ContextName(type) : null;
        }

        private static ImmutableArray<ReservedSlotsInfo> ReadReservedSlots(Compilation compilation)
        {
            var result = ImmutableArray.CreateBuilder<ReservedSlotsInfo>();
            foreach (var attribute in compilation.Assembly.GetAttributes())
            {
                var attributeClass = attribute.AttributeClass;
                // The attribute is matched by name and namespace, and its arguments by shape: a
                // string context followed by the indices. Anything else is passed over without a
                // diagnostic.
                if (attributeClass == null || attributeClass.Name != "ReservedSlotsAttribute"
                    || attributeClass.ContainingNamespace?.ToDisplayString() != "Quillo.Ecs"
                    || attribute.ConstructorArguments.Length != 2 || attribute.ConstructorArguments[0].Value is not string context)
                {
                    continue;
                }

                var indices = new List<int>();
                var values = attribute.ConstructorArguments[1];
                // Values may be read only from an array constant. For another kind the index list
                // stays empty, and the entry is still added.
                if (values.Kind == TypedConstantKind.Array)
                {
                    foreach (var value in values.Values)
                    {
                        if (value.Value is int index)
                        {
                            indices.Add(index);
                        }
                    }
                }

                result.Add(new ReservedSlotsInfo(context, new EquatableArray<int>(indices),
                    LocationInfo.From(attribute.ApplicationSyntaxReference?.GetSyntax().GetLocation())));
            }

            return result.ToImmutable();
        }

        /// <summary>The property the assembly's SharedContexts attribute names ("global::Owner.Property"), or null.</summary>
        private static string? ReadSharedFrom(Compilation compilation)
        {
            // The first attribute that fits wins, and later ones are not looked at.
            foreach (var attribute in compilation.Assembly.GetAttributes())
            {
                var attributeClass = attribute.AttributeClass;
                if (attributeClass == null || attributeClass.Name != "SharedContextsAttribute"
                    || attributeClass.ContainingNamespace?.ToDisplayString() != "Quillo.Ecs"
                    || attribute.ConstructorArguments.Length != 2
                    || attribute.ConstructorArguments[0].Value is not INamedTypeSymbol owner
                    || attribute.ConstructorArguments[1].Value is not string property)
                {
                    continue;
                }

                // The fully qualified format begins with global::, so typeof(Game.Shared) and
                // "Instance" give "global::Game.Shared.Instance". HolderEmitter writes this text
                // into both a getter and a setter, so the property must be static, readable and
                // assignable from the generated code.
                return owner.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat) + "." + property;
            }

            return null;
        }

        private static void EmitContext(SourceProductionContext spc, ContextModel model)
        {
            // Reporting comes first and does not stop emission, so the sources are still written
            // for a context that has diagnostics.
            foreach (var diagnostic in model.Diagnostics)
            {
                spc.ReportDiagnostic(diagnostic.ToDiagnostic());
            }

            var name = model.Name;
            // Each source has its own Guard, so a failing emitter costs only its own file. The
            // file name starts with the context name, which keeps the files of different contexts
            // apart.
            Guard(spc, name + "ComponentsLookup", () => spc.AddSource(name + "ComponentsLookup.g.cs", LookupEmitter.Emit(model)));
            Guard(spc, name + "Entity", () => spc.AddSource(name + "Entity.g.cs", EntityEmitter.Emit(model)));
            Guard(spc, name + "Context", () => spc.AddSource(name + "Context.g.cs", ContextEmitter.Emit(model)));
            Guard(spc, name + "Matcher", () => spc.AddSource(name + "Matcher.g.cs", MatcherEmitter.Emit(model)));
            // A context without events gets no listener file and no EventSystems class, so code
            // can name that class only once an event exists.
            if (model.Events.Count > 0)
            {
                Guard(spc, name + " listeners", () => spc.AddSource(name + "EventListeners.g.cs", EventEmitter.EmitListeners(model)));
                Guard(spc, name + "EventSystems", () => spc.AddSource(name + "EventSystems.g.cs", EventEmitter.EmitSystems(model)));
            }
        }

        private static void EmitHolder(SourceProductionContext spc, HolderModel model, string? sharedFrom)
        {
            foreach (var diagnostic in model.Diagnostics)
            {
                spc.ReportDiagnostic(diagnostic.ToDiagnostic());
            }

            // Without any context no Contexts class is written, though the diagnostics above are
            // still reported.
            if (model.Contexts.Count > 0)
            {
                Guard(spc, "Contexts", () => spc.AddSource("Contexts.g.cs", HolderEmitter.Emit(model, sharedFrom)));
            }
        }

        /// <summary>
        /// Runs one emitter and turns its exception into a GeneratorFailure diagnostic that names
        /// the output and the message. It has no source location because the failure belongs to a
        /// whole output, not to one declaration. Cancellation is let through, as in ReadComponent.
        /// </summary>
        private static void Guard(SourceProductionContext spc, string what, Action emit)
        {
            try
            {
                emit();
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                spc.ReportDiagnostic(Diagnostic.Create(Diagnostics.GeneratorFailure, Location.None, what, e.Message));
            }
        }
    }
}
