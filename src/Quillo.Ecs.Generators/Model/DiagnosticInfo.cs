/*
 * Carries a diagnostic as its descriptor id, location values and string arguments, so two equal
 * findings compare equal; ToDiagnostic later looks the descriptor up by id and rebuilds the Roslyn
 * object.
 */
using Microsoft.CodeAnalysis;

namespace Quillo.Ecs.Generators.Model
{
    /// <summary>A diagnostic to report later, kept as values so the step that found it stays cacheable.</summary>
    internal sealed record DiagnosticInfo(string Id, LocationInfo? Location, EquatableArray<string> Arguments)
    {
        public static DiagnosticInfo Create(DiagnosticDescriptor descriptor, LocationInfo? location, params string[] arguments) =>
            new DiagnosticInfo(descriptor.Id, location, new EquatableArray<string>(arguments));

        public Diagnostic ToDiagnostic()
        {
            var arguments = new object[Arguments.Count];
            for (var i = 0; i < arguments.Length; i++)
            {
                arguments[i] = Arguments[i];
            }

            // A null Location, which LocationInfo.From gives for a place without a syntax tree, is
            // reported as Location.None.
            return Diagnostic.Create(Diagnostics.ById(Id), Location?.ToLocation() ?? Microsoft.CodeAnalysis.Location.None, arguments);
        }
    }
}
