/*
 * Turns the symbol of one class into a ComponentInfo, the model of a component. Read first walks
 * the class attributes, collecting contexts, events and options, then ReadMembers and ReadIndex
 * gather the data members and the index keys declared on them. Only then does it check the
 * combination, because the flag prefix and accessor rules depend on what the members turned out to
 * be. Problems become DiagnosticInfo entries inside the result instead of exceptions, so a record
 * with faults still yields a ComponentInfo. Null is returned only when neither a context marker
 * nor a model attribute was found.
 */
using System.Collections.Generic;
using Microsoft.CodeAnalysis;
using Quillo.Ecs.Generators.Model;

namespace Quillo.Ecs.Generators
{
    /// <summary>Reads one attributed record class into a <see cref="ComponentInfo"/>.</summary>
    internal static class ComponentReader
    {
        /// <summary>
        /// Attributes and the IComponent interface are matched by simple name plus this namespace,
        /// so a type of the same name elsewhere is ignored.
        /// </summary>
        private const string Ns = "Quillo.Ecs";
        private const string ContextAttributeName = "Quillo.Ecs.ContextAttribute";

        /// <summary>
        /// Types are written with global:: and their nullable marks, so the text holds in generated
        /// code whatever usings it has: a List&lt;string?&gt; member becomes
        /// global::System.Collections.Generic.List&lt;string?&gt;.
        /// </summary>
        private static readonly SymbolDisplayFormat TypeFormat = SymbolDisplayFormat.FullyQualifiedFormat
            .AddMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

        /// <summary>Null when the class carries none of the entity model's attributes.</summary>
        public static ComponentInfo? Read(INamedTypeSymbol type)
        {
            var contexts = new List<string>();
            var events = new List<EventInfo>();
            var diagnostics = new List<DiagnosticInfo>();
            var isUnique = false;
            var noAccessors = false;
            string? flagPrefix = null;
            // Short names of the model attributes in the order found. A non-empty list keeps a
            // class without contexts from being skipped, and its first entry is the one named in
            // the AttributesWithoutContext message.
            var modelAttributes = new List<string>();
            var location = LocationInfo.From(FirstLocation(type));

            foreach (var attribute in type.GetAttributes())
            {
                var attributeClass = attribute.AttributeClass;
                if (attributeClass == null)
                {
                    continue;
                }

                // Markers are tested before the namespace filter below, because a context
                // attribute may be declared in any namespace. Two markers with the same short name
                // count as one context.
                if (IsContextMarker(attributeClass))
                {
                    var contextName = ContextName(attributeClass);
                    if (!contexts.Contains(contextName))
                    {
                        contexts.Add(contextName);
                    }

                    continue;
                }

                if (attributeClass.ContainingNamespace?.ToDisplayString() != Ns)
                {
                    continue;
                }

                // A diagnostic about an attribute points at the attribute itself, and falls back
                // to the class when that gives no location.
                var attributeLocation = LocationInfo.From(attribute.ApplicationSyntaxReference?.GetSyntax().GetLocation()) ?? location;
                switch (attributeClass.Name)
                {
                    case "UniqueAttribute":
                        isUnique = true;
                        modelAttributes.Add("Unique");
                        break;
                    case "NoAccessorsAttribute":
                        noAccessors = true;
                        modelAttributes.Add("NoAccessors");
                        break;
                    case "FlagPrefixAttribute":
                        // A missing or non-string argument becomes an empty string, not null,
                        // since null means the attribute is absent. The empty prefix then fails
                        // IsIdentifierStart and is reported.
                        flagPrefix = attribute.ConstructorArguments.Length == 1 ? attribute.ConstructorArguments[0].Value as string ?? "" : "";
                        modelAttributes.Add("FlagPrefix");
                        break;
                    case "EventAttribute":
                        // Recorded before the arguments are read, so the class counts as part of
                        // the model even when ReadEvent returns null.
                        modelAttributes.Add("Event");
                        var info = ReadEvent(attribute);
                        if (info == null)
                        {
                            break;
                        }

                        // Target and kind identify an event; the order does not. After an
                        // any-entity added event with order 0, another with order 5 is reported
                        // and dropped, so the first one wins.
                        if (events.Exists(e => e.IsAny == info.IsAny && e.IsRemoved == info.IsRemoved))
                        {
                            diagnostics.Add(DiagnosticInfo.Create(Diagnostics.DuplicateEvent, attributeLocation,
                                type.Name, EventDescription(info)));
                        }
                        else
                        {
                            events.Add(info);
                        }

                        break;
                }
            }

            var members = new List<MemberInfo>();
            var indices = new List<EntityIndexInfo>();
            ReadMembers(type, members, indices);
            // Index attributes sit on members, so they are known only after ReadMembers. Adding
            // them last lets an attribute on the class itself be the one named in a diagnostic.
            if (indices.Count > 0)
            {
                modelAttributes.Add(indices[0].IsPrimary ? "PrimaryEntityIndex" : "EntityIndex");
            }

            if (contexts.Count == 0 && modelAttributes.Count == 0)
            {
                return null;
            }

            var recordName = type.Name;
            var name = Names.ComponentName(recordName);
            // Fitness is checked only for a class that some context holds, so a class without
            // contexts gets this one message and not a second one from Unfit.
            if (contexts.Count == 0)
            {
                diagnostics.Add(DiagnosticInfo.Create(Diagnostics.AttributesWithoutContext, location, type.Name, modelAttributes[0]));
            }
            else
            {
                var problem = Unfit(type);
                if (problem != null)
                {
                    diagnostics.Add(DiagnosticInfo.Create(Diagnostics.NotAComponent, location, type.Name, problem));
                }
            }

            // A prefix that cannot be used is reported and then reset to null, so the returned
            // model carries either a valid prefix or none. Members are checked first: a bad prefix
            // on a data component yields only FlagPrefixOnData.
            if (flagPrefix != null)
            {
                if (members.Count > 0)
                {
                    diagnostics.Add(DiagnosticInfo.Create(Diagnostics.FlagPrefixOnData, location, name));
                    flagPrefix = null;
                }
                else if (!IsIdentifierStart(flagPrefix))
                {
                    diagnostics.Add(DiagnosticInfo.Create(Diagnostics.InvalidFlagPrefix, location, flagPrefix, name));
                    flagPrefix = null;
                }
            }

            if (noAccessors)
            {
                // One conflict is reported, the first that applies in the order unique, events,
                // index. The text completes the "cannot also be {1}" part of the message.
                string? conflict = isUnique ? "unique" : events.Count > 0 ? "the source of events" : indices.Count > 0 ? "the key of an entity index" : null;
                if (conflict != null)
                {
                    diagnostics.Add(DiagnosticInfo.Create(Diagnostics.NoAccessorsConflict, location, name, conflict));
                }
            }

            // Ordinal sorting makes the list independent of attribute order and culture: [Ui,
            // Game] and [Game, Ui] both give Game, Ui. Events and members keep their declared
            // order.
            contexts.Sort(System.StringComparer.Ordinal);
            return new ComponentInfo(
                type.ToDisplayString(TypeFormat),
                recordName,
                name,
                new EquatableArray<string>(contexts),
                new EquatableArray<MemberInfo>(members),
                isUnique,
                flagPrefix,
                noAccessors,
                new EquatableArray<EventInfo>(events),
                new EquatableArray<EntityIndexInfo>(indices),
                location,
                new EquatableArray<DiagnosticInfo>(diagnostics));
        }

        /// <summary>
        /// The search starts at the base type, so Quillo.Ecs.ContextAttribute itself is not a
        /// marker; only classes derived from it, directly or further down, are.
        /// </summary>
        public static bool IsContextMarker(INamedTypeSymbol type) => DerivesFrom(type, ContextAttributeName);

        /// <summary>The marker of context X is XAttribute, so the class name names the context.</summary>
        public static string ContextName(INamedTypeSymbol marker) => StripAttribute(marker.Name);

        /// <summary>
        /// Fills the event part of the DuplicateEvent message: IsAny false with IsRemoved true
        /// gives "own-entity removed".
        /// </summary>
        public static string EventDescription(EventInfo info) =>
            (info.IsAny ? "any-entity " : "own-entity ") + (info.IsRemoved ? "removed" : "added");

        /// <summary>
        /// Reads the constructor arguments by position: target, type, order. Enum arguments arrive
        /// as their underlying int, hence the int patterns. Without an int target there is no
        /// event; a missing type or order counts as 0.
        /// </summary>
        private static EventInfo? ReadEvent(AttributeData attribute)
        {
            var args = attribute.ConstructorArguments;
            if (args.Length == 0 || args[0].Value is not int target)
            {
                return null;
            }

            var type = args.Length > 1 && args[1].Value is int t ? t : 0;
            var order = args.Length > 2 && args[2].Value is int o ? o : 0;
            // Arguments (0, 1, 5) give an any-entity removed event with order 5, while (1) alone
            // gives an own-entity added event with order 0.
            return new EventInfo(target == 0, type == 1, order);
        }

        /// <summary>
        /// Public instance fields in declaration order, then settable public instance properties in declaration order;
        /// members of base classes come before the record's own.
        /// </summary>
        private static void ReadMembers(INamedTypeSymbol type, List<MemberInfo> members, List<EntityIndexInfo> indices)
        {
            // Each base is inserted at the front, so the chain runs from the most basic class down
            // to the record itself, with object left out.
            var chain = new List<INamedTypeSymbol>();
            for (var t = type; t != null && t.SpecialType != SpecialType.System_Object; t = t.BaseType)
            {
                chain.Insert(0, t);
            }

            // Properties are held back until the whole chain is read, so all fields precede all
            // properties. If base A has field x and property P and the record adds field y, the
            // result is x, y, P. This order becomes the parameter order of the generated methods.
            var properties = new List<MemberInfo>();
            foreach (var t in chain)
            {
                foreach (var member in t.GetMembers())
                {
                    if (member.IsStatic || member.DeclaredAccessibility != Accessibility.Public || member.IsImplicitlyDeclared)
                    {
                        continue;
                    }

                    MemberInfo info;
                    // Only members that can be assigned from outside after construction are taken,
                    // because the generated Add and Replace methods fill an existing instance.
                    // Const and readonly fields, init-only properties and properties without a
                    // public setter would not compile there.
                    if (member is IFieldSymbol field && !field.IsConst && !field.IsReadOnly)
                    {
                        info = new MemberInfo(field.Name, field.Type.ToDisplayString(TypeFormat));
                        members.Add(info);
                    }
                    else if (member is IPropertySymbol property && !property.IsIndexer && property.GetMethod != null
                             && property.SetMethod is { IsInitOnly: false, DeclaredAccessibility: Accessibility.Public })
                    {
                        info = new MemberInfo(property.Name, property.Type.ToDisplayString(TypeFormat));
                        properties.Add(info);
                    }
                    else
                    {
                        continue;
                    }

                    // Reached only for accepted members, so an index attribute on a skipped member
                    // has no effect.
                    ReadIndex(member, info, indices);
                }
            }

            members.AddRange(properties);
        }

        /// <summary>
        /// Adds one entry per index attribute on the member, with the member's name and type as the
        /// key. An attribute whose single argument is not a non-empty string adds nothing.
        /// </summary>
        private static void ReadIndex(ISymbol member, MemberInfo info, List<EntityIndexInfo> indices)
        {
            foreach (var attribute in member.GetAttributes())
            {
                var attributeClass = attribute.AttributeClass;
                if (attributeClass == null || attributeClass.ContainingNamespace?.ToDisplayString() != Ns)
                {
                    continue;
                }

                var primary = attributeClass.Name == "PrimaryEntityIndexAttribute";
                if (!primary && attributeClass.Name != "EntityIndexAttribute")
                {
                    continue;
                }

                var name = attribute.ConstructorArguments.Length == 1 ? attribute.ConstructorArguments[0].Value as string : null;
                if (name != null && name.Length > 0)
                {
                    var location = LocationInfo.From(attribute.ApplicationSyntaxReference?.GetSyntax().GetLocation());
                    indices.Add(new EntityIndexInfo(name, primary, info.Name, info.Type, location));
                }
            }
        }

        /// <summary>
        /// Returns the first reason the class cannot be a component, or null when it can. The text
        /// goes into the {1} of NotAComponent, so it must read well after "cannot be a component:".
        /// </summary>
        private static string? Unfit(INamedTypeSymbol type)
        {
            if (type.TypeKind != TypeKind.Class)
            {
                return "a component must be a class";
            }

            if (type.IsAbstract || type.IsStatic)
            {
                return "a component must be a concrete class";
            }

            if (type.IsGenericType || type.ContainingType?.IsGenericType == true)
            {
                return "a component cannot be generic";
            }

            // The containing types are checked too: a public class nested in an internal one is
            // not reachable from public accessors.
            for (var t = type; t != null; t = t.ContainingType)
            {
                if (t.DeclaredAccessibility != Accessibility.Public)
                {
                    return "a component must be public, as the accessors that hand it out are";
                }
            }

            var implementsComponent = false;
            // AllInterfaces includes inherited ones, so implementing IComponent through a base
            // class or another interface is enough.
            foreach (var i in type.AllInterfaces)
            {
                if (i.Name == "IComponent" && i.ContainingNamespace?.ToDisplayString() == Ns)
                {
                    implementsComponent = true;
                }
            }

            if (!implementsComponent)
            {
                return "it does not implement Quillo.Ecs.IComponent";
            }

            // Compiler-supplied constructors are listed too, so a class that declares none passes,
            // while one that declares only a constructor with parameters fails.
            foreach (var constructor in type.InstanceConstructors)
            {
                if (constructor.Parameters.Length == 0 && constructor.DeclaredAccessibility == Accessibility.Public)
                {
                    return null;
                }
            }

            return "pooled records are made with a public parameterless constructor, and it has none";
        }

        /// <summary>
        /// Compares full display names up the base chain, not counting the type itself.
        /// </summary>
        private static bool DerivesFrom(INamedTypeSymbol type, string fullName)
        {
            for (var t = type.BaseType; t != null; t = t.BaseType)
            {
                if (t.ToDisplayString() == fullName)
                {
                    return true;
                }
            }

            return false;
        }

        /// <summary>
        /// GameAttribute becomes Game. A class named just Attribute keeps its name, since the
        /// length test keeps the result from being empty.
        /// </summary>
        private static string StripAttribute(string name) =>
            name.Length > "Attribute".Length && name.EndsWith("Attribute", System.StringComparison.Ordinal)
                ? name.Substring(0, name.Length - "Attribute".Length)
                : name;

        /// <summary>
        /// Checks the whole prefix, not just its first character: "is" and "_x" pass, while "2x",
        /// "a-b" and the empty string fail.
        /// </summary>
        private static bool IsIdentifierStart(string prefix)
        {
            if (prefix.Length == 0 || !(char.IsLetter(prefix[0]) || prefix[0] == '_'))
            {
                return false;
            }

            foreach (var c in prefix)
            {
                if (!char.IsLetterOrDigit(c) && c != '_')
                {
                    return false;
                }
            }

            return true;
        }

        /// <summary>
        /// Takes the first declaration in source, which for a partial class is one of several; null
        /// when the type comes only from metadata.
        /// </summary>
        private static Location? FirstLocation(INamedTypeSymbol type)
        {
            foreach (var location in type.Locations)
            {
                if (location.IsInSource)
                {
                    return location;
                }
            }

            return null;
        }
    }
}
