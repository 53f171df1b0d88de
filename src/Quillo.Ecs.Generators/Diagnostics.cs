/*
 * Holds the descriptors for every problem the generator can report, and finds one again by its id.
 * ComponentReader passes a descriptor and its message arguments to DiagnosticInfo.Create, with the
 * arguments in the order of the placeholders. ById goes the other way, from an id string back to
 * the descriptor, by searching the All table. A new descriptor therefore needs a unique id and an
 * entry in All.
 */
using Microsoft.CodeAnalysis;

namespace Quillo.Ecs.Generators
{
    /// <summary>The entity-model generator's diagnostics. A malformed component is reported and left out, never fatal.</summary>
    internal static class Diagnostics
    {
        private const string Category = "Quillo.EntityModel";

        /// <summary>
        /// Takes the component name alone. ComponentReader drops the prefix after reporting this,
        /// so the component goes on as plain data.
        /// </summary>
        public static readonly DiagnosticDescriptor FlagPrefixOnData = new DiagnosticDescriptor(
            "QECS001", "Flag prefix on a component with members",
            "Component '{0}' has members, so it is a data component; [FlagPrefix] applies only to components without members",
            Category, DiagnosticSeverity.Error, true);

        /// <summary>
        /// {1} is a single attribute name without brackets, the first one found on the class, even
        /// when it carries several.
        /// </summary>
        public static readonly DiagnosticDescriptor AttributesWithoutContext = new DiagnosticDescriptor(
            "QECS002", "Component attributes without a context",
            "'{0}' carries [{1}] but no context marker, so no context holds it; add a context attribute such as [Game]",
            Category, DiagnosticSeverity.Error, true);

        /// <summary>
        /// {2} is the record that keeps the name and {3} the one that loses it, so swapping these
        /// arguments would blame the wrong record.
        /// </summary>
        public static readonly DiagnosticDescriptor DuplicateComponentName = new DiagnosticDescriptor(
            "QECS003", "Duplicate component name in a context",
            "Context '{0}' already has a component named '{1}' (record '{2}'); '{3}' is left out of the context",
            Category, DiagnosticSeverity.Error, true);

        /// <summary>
        /// {1} is the sentence returned by ComponentReader.Unfit.
        /// </summary>
        public static readonly DiagnosticDescriptor NotAComponent = new DiagnosticDescriptor(
            "QECS004", "Record cannot be a component",
            "'{0}' cannot be a component: {1}",
            Category, DiagnosticSeverity.Error, true);

        /// <summary>
        /// {1} is a phrase such as "unique" or "the source of events", chosen by
        /// ComponentReader.Read to fit this sentence.
        /// </summary>
        public static readonly DiagnosticDescriptor NoAccessorsConflict = new DiagnosticDescriptor(
            "QECS005", "Component without accessors cannot have this feature",
            "Component '{0}' has [NoAccessors] and cannot also be {1}, which needs its entity accessors",
            Category, DiagnosticSeverity.Error, true);

        public static readonly DiagnosticDescriptor InvalidReservedSlot = new DiagnosticDescriptor(
            "QECS006", "Invalid reserved slot",
            "Reserved slot {0} of context '{1}' is invalid: {2}",
            Category, DiagnosticSeverity.Error, true);

        public static readonly DiagnosticDescriptor DuplicateEntityIndex = new DiagnosticDescriptor(
            "QECS007", "Duplicate entity index name",
            "Entity index '{0}' is already declared by '{1}'; the one on '{2}' is left out",
            Category, DiagnosticSeverity.Error, true);

        /// <summary>
        /// The rule in the text mirrors ComponentReader.IsIdentifierStart; change both together.
        /// </summary>
        public static readonly DiagnosticDescriptor InvalidFlagPrefix = new DiagnosticDescriptor(
            "QECS008", "Invalid flag prefix",
            "Flag prefix '{0}' of component '{1}' must start an identifier: a letter or '_' followed by letters, digits or '_'",
            Category, DiagnosticSeverity.Error, true);

        /// <summary>
        /// {1} comes from ComponentReader.EventDescription, for example "any-entity added".
        /// </summary>
        public static readonly DiagnosticDescriptor DuplicateEvent = new DiagnosticDescriptor(
            "QECS009", "Duplicate event",
            "Component '{0}' declares the {1} event more than once; the repeat is ignored",
            Category, DiagnosticSeverity.Error, true);

        /// <summary>
        /// Also what ById returns for an id it does not know.
        /// </summary>
        public static readonly DiagnosticDescriptor GeneratorFailure = new DiagnosticDescriptor(
            "QECS010", "Entity-model generator failure",
            "The entity-model generator failed while generating '{0}': {1}",
            Category, DiagnosticSeverity.Error, true);

        public static readonly DiagnosticDescriptor ReservedName = new DiagnosticDescriptor(
            "QECS011", "Component name clashes with the entity",
            "Component '{0}' would generate the accessor '{1}', which the framework's entity or context already defines; rename the component",
            Category, DiagnosticSeverity.Error, true);

        public static readonly DiagnosticDescriptor ListenerNameTaken = new DiagnosticDescriptor(
            "QECS012", "Event types generated twice",
            "The event '{0}' of '{1}' in context '{2}' would generate types that context '{3}' already generates; rename one of the components",
            Category, DiagnosticSeverity.Error, true);

        /// <summary>
        /// Must stay below the descriptors: static fields are initialised in textual order, so
        /// placed above them the array would be filled with nulls and ById would throw on the first
        /// one. A descriptor missing here is looked up as GeneratorFailure.
        /// </summary>
        private static readonly DiagnosticDescriptor[] All =
        {
            FlagPrefixOnData, AttributesWithoutContext, DuplicateComponentName, NotAComponent, NoAccessorsConflict,
            InvalidReservedSlot, DuplicateEntityIndex, InvalidFlagPrefix, DuplicateEvent, GeneratorFailure, ReservedName, ListenerNameTaken,
        };

        /// <summary>
        /// Compares ids exactly and returns the first match, so with two equal ids the later
        /// descriptor could not be reached. An unknown id gives GeneratorFailure instead of null,
        /// so callers need no null check.
        /// </summary>
        public static DiagnosticDescriptor ById(string id)
        {
            foreach (var descriptor in All)
            {
                if (descriptor.Id == id)
                {
                    return descriptor;
                }
            }

            return GeneratorFailure;
        }
    }
}
