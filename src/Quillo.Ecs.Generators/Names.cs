using Microsoft.CodeAnalysis.CSharp;

namespace Quillo.Ecs.Generators
{
    /// <summary>The naming rules of the entity model: only the first character ever changes case.</summary>
    internal static class Names
    {
        private const string ComponentSuffix = "Component";

        public static string ComponentName(string recordName) =>
            recordName.Length > ComponentSuffix.Length && recordName.EndsWith(ComponentSuffix, System.StringComparison.Ordinal)
                ? recordName.Substring(0, recordName.Length - ComponentSuffix.Length)
                : recordName;

        public static string LowerFirst(string name) =>
            name.Length == 0 ? name : char.ToLowerInvariant(name[0]) + name.Substring(1);

        public static string UpperFirst(string name) =>
            name.Length == 0 ? name : char.ToUpperInvariant(name[0]) + name.Substring(1);

        /// <summary>Accessor parameter: "new" and the member name, its first letter upper-cased (_x stays _x).</summary>
        public static string Parameter(string memberName) => "new" + UpperFirst(memberName);

        /// <summary>An identifier as C# source, escaped when it is a keyword.</summary>
        public static string Id(string name) =>
            SyntaxFacts.GetKeywordKind(name) != SyntaxKind.None
                ? "@" + name
                : name;

        /// <summary>A string as a C# literal.</summary>
        public static string Literal(string text) =>
            SymbolDisplay.FormatLiteral(text, true);
    }
}
