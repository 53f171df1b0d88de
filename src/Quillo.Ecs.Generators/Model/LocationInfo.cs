/*
 * Converts a Roslyn location to numbers and a path and back, which gives it value equality and
 * lets the syntax tree be collected.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Quillo.Ecs.Generators.Model
{
    /// <summary>A source location kept as plain values: a <see cref="Location"/> would hold the syntax tree.</summary>
    internal sealed record LocationInfo(string FilePath, int Start, int Length, int StartLine, int StartColumn, int EndLine, int EndColumn)
    {
        public static LocationInfo? From(Location? location)
        {
            // Locations in metadata and Location.None have no source tree, so they become null.
            if (location == null || location.SourceTree == null)
            {
                return null;
            }

            var span = location.GetLineSpan().Span;
            return new LocationInfo(location.SourceTree.FilePath, location.SourceSpan.Start, location.SourceSpan.Length,
                span.Start.Line, span.Start.Character, span.End.Line, span.End.Character);
        }

        /// <summary>
        /// The result is tied to the path and spans only, not to a syntax tree.
        /// </summary>
        public Location ToLocation() => Location.Create(FilePath, new TextSpan(Start, Length),
            new LinePositionSpan(new LinePosition(StartLine, StartColumn), new LinePosition(EndLine, EndColumn)));
    }
}
