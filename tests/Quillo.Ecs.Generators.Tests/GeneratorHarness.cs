/*
 * Parses in-memory C# into syntax trees, runs EntityModelGenerator over their compilation and
 * wraps the outcome for tests to query. Generate is the usual route: it builds the trees, calls
 * Compilation and Driver, and hands the updated compilation to a Generation. Tests that run one
 * driver several times call Tree, Compilation and Driver themselves. In a Generation, Run holds
 * the generator's own texts and diagnostics, while Output holds the symbols of fixtures and
 * generated code together.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Quillo.Ecs.Generators.Tests;

/// <summary>Runs the entity-model generator over in-memory sources and compiles its output with them.</summary>
internal static class GeneratorHarness
{
    /// <summary>The context markers the in-memory fixtures use.</summary>
    public const string Markers = """
        using Quillo.Ecs;
        namespace Fx;
        public sealed class GameAttribute : ContextAttribute { public GameAttribute() : base("Game") { } }
        public sealed class GarageAttribute : ContextAttribute { public GarageAttribute() : base("Garage") { } }
        public sealed class UiAttribute : ContextAttribute { public UiAttribute() : base("Ui") { } }
        public sealed class BackEndAttribute : ContextAttribute { public BackEndAttribute() : base("BackEnd") { } }
        """;

    /// <summary>
    /// Parser and driver share these options because Roslyn rejects a compilation whose trees
    /// differ in language version.
    /// </summary>
    private static readonly CSharpParseOptions ParseOptions = new(LanguageVersion.Latest);

    /// <summary>
    /// Built on first use and then shared, so the platform's metadata is not loaded again for each
    /// compilation.
    /// </summary>
    private static readonly Lazy<MetadataReference[]> References = new(() =>
    {
        // The runtime lists its assemblies as one string of full paths, joined by the platform's
        // path separator.
        var paths = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var references = new List<MetadataReference>();
        foreach (var path in paths)
        {
            var name = Path.GetFileNameWithoutExtension(path);
            // A name such as System.Runtime passes, while a test library on the same list does
            // not, so fixtures cannot bind to it.
            if (name.StartsWith("System", StringComparison.Ordinal) || name is "mscorlib" or "netstandard")
            {
                references.Add(MetadataReference.CreateFromFile(path));
            }
        }

        // The ECS library fails the name filter above, so it is added through the loaded Entity
        // type.
        references.Add(MetadataReference.CreateFromFile(typeof(Entity).Assembly.Location));
        return references.ToArray();
    });

    public static SyntaxTree Tree(string source, string path) => CSharpSyntaxTree.ParseText(source, ParseOptions, path);

    /// <summary>
    /// Library output needs no entry point, and nullable analysis is on, so a fixture's nullability
    /// warnings reach CompileProblems.
    /// </summary>
    public static CSharpCompilation Compilation(params SyntaxTree[] trees) =>
        CSharpCompilation.Create("Fixture", trees, References.Value,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));

    /// <summary>
    /// Step tracking must be on, or TrackedSteps stays empty and the incremental tests have nothing
    /// to read.
    /// </summary>
    public static GeneratorDriver Driver() =>
        CSharpGeneratorDriver.Create(
            new[] { new EntityModelGenerator().AsSourceGenerator() },
            parseOptions: ParseOptions,
            driverOptions: new GeneratorDriverOptions(IncrementalGeneratorOutputKind.None, trackIncrementalGeneratorSteps: true));

    /// <summary>The markers plus the given sources, one file each.</summary>
    public static Generation Generate(params string[] sources) => Generate(true, sources);

    /// <summary>
    /// With markers false the sources must declare namespace Fx themselves, because each one still
    /// gets a using for it.
    /// </summary>
    public static Generation Generate(bool markers, params string[] sources)
    {
        var trees = new List<SyntaxTree>();
        if (markers)
        {
            trees.Add(Tree(Markers, "Markers.cs"));
        }

        for (var i = 0; i < sources.Length; i++)
        {
            // The usings come first so that a source can open with an assembly attribute, which C#
            // allows only after them.
            trees.Add(Tree("using Quillo.Ecs;\nusing Fx;\n" + sources[i], "Source" + i + ".cs"));
        }

        // The diagnostics discarded here stay available through the driver's run result.
        var driver = Driver().RunGeneratorsAndUpdateCompilation(Compilation(trees.ToArray()), out var output, out _);
        return new Generation(driver, output);
    }
}

internal sealed class Generation
{
    public Generation(GeneratorDriver driver, Compilation output)
    {
        Driver = driver;
        Output = output;
        Run = driver.GetRunResult();
    }

    public GeneratorDriver Driver { get; }
    public Compilation Output { get; }
    public GeneratorDriverRunResult Run { get; }

    public ImmutableArray<Diagnostic> GeneratorDiagnostics => Run.Diagnostics;

    /// <summary>Errors and warnings of the fixtures compiled together with the generated code.</summary>
    public IReadOnlyList<Diagnostic> CompileProblems()
    {
        var problems = new List<Diagnostic>();
        foreach (var diagnostic in Output.GetDiagnostics())
        {
            // Hidden and Info rank below Warning and are dropped.
            if (diagnostic.Severity >= DiagnosticSeverity.Warning)
            {
                problems.Add(diagnostic);
            }
        }

        return problems;
    }

    /// <summary>
    /// The hint name must match exactly, extension included, as in "Contexts.g.cs"; a miss throws.
    /// </summary>
    public string Source(string hintName)
    {
        // Results has one entry per generator and Driver registers just one, hence index 0.
        foreach (var source in Run.Results[0].GeneratedSources)
        {
            if (source.HintName == hintName)
            {
                return source.SourceText.ToString();
            }
        }

        throw new InvalidOperationException("No generated source " + hintName);
    }

    public bool HasSource(string hintName) => Run.Results[0].GeneratedSources.Any(s => s.HintName == hintName);

    public INamedTypeSymbol Type(string metadataName) =>
        Output.GetTypeByMetadataName(metadataName) ?? throw new InvalidOperationException("No type " + metadataName);

    /// <summary>The int constants of a lookup class, by name.</summary>
    public Dictionary<string, int> Indices(string lookup)
    {
        var result = new Dictionary<string, int>();
        foreach (var member in Type(lookup).GetMembers())
        {
            // TotalComponents is an int constant too, but a count rather than an index; Total
            // reads it.
            if (member is IFieldSymbol { IsConst: true, ConstantValue: int value } field && field.Name != "TotalComponents")
            {
                result[field.Name] = value;
            }
        }

        return result;
    }

    public int Total(string lookup) =>
        (int)((IFieldSymbol)Type(lookup).GetMembers("TotalComponents")[0]).ConstantValue!;

    /// <summary>
    /// Names come in declaration order, so tests can compare whole lists. Implicit members and
    /// property accessor methods are left out, and a property appears once, under its own name.
    /// </summary>
    public string[] MemberNames(string type) =>
        Type(type).GetMembers().Where(m => !m.IsImplicitlyDeclared && m is not IMethodSymbol { AssociatedSymbol: not null })
            .Select(m => m.Name).ToArray();

    /// <summary>The event systems a feature adds, in order.</summary>
    public List<string> FeatureMembers(string feature)
    {
        var members = new List<string>();
        // Reads the text because the order of Add calls lives in a method body, which symbols do
        // not expose.
        foreach (var line in Source(feature + ".g.cs").Split('\n'))
        {
            var trimmed = line.Trim();
            if (trimmed.StartsWith("Add(new global::", StringComparison.Ordinal))
            {
                // The search starts at 4 to pass the parenthesis of Add itself, at 3. For "Add(new
                // global::FooSystem(x))" it finds 25; less the prefix length of 16 that leaves 9
                // characters, "FooSystem".
                members.Add(trimmed.Substring("Add(new global::".Length, trimmed.IndexOf('(', 4) - "Add(new global::".Length));
            }
        }

        return members;
    }
}
