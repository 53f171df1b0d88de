/*
 * Checks that the generator redoes only the work an edit calls for. FirstRun fills a driver's
 * caches from three trees; a test then swaps one tree, runs the returned driver again and reads
 * the reason recorded for the tracked steps. Another test walks the steps' output values to make
 * sure they are plain data, since a held symbol or tree would keep an old compilation alive and
 * spoil comparison between runs.
 */
using System.Collections;
using Microsoft.CodeAnalysis;

namespace Quillo.Ecs.Generators.Tests;

public class IncrementalTests
{
    /// <summary>
    /// CarBodyKitComponent sits in both contexts, so this source also feeds Garage and gives the
    /// shared interface step something to produce.
    /// </summary>
    private const string Game = """
        using Quillo.Ecs;
        using Fx;
        [Game, Unique, Event(EventTarget.Any)] public sealed class TimerComponent : IComponent { public float value; }
        [Game, Garage] public sealed class CarBodyKitComponent : IComponent { [PrimaryEntityIndex("CarBodyKit")] public int car; }
        """;

    private const string Garage = """
        using Quillo.Ecs;
        using Fx;
        [Garage] public sealed class GarageMainStateComponent : IComponent { public int state; }
        """;

    /// <summary>
    /// Drivers are immutable: RunGenerators returns a new one carrying the caches, and that one
    /// must make the second run.
    /// </summary>
    private static (GeneratorDriver Driver, CSharpCompilationAndTrees Input) FirstRun()
    {
        var markers = GeneratorHarness.Tree(GeneratorHarness.Markers, "Markers.cs");
        var game = GeneratorHarness.Tree(Game, "Game.cs");
        var garage = GeneratorHarness.Tree(Garage, "Garage.cs");
        var compilation = GeneratorHarness.Compilation(markers, game, garage);
        var driver = GeneratorHarness.Driver().RunGenerators(compilation);
        return (driver, new CSharpCompilationAndTrees(compilation, game, garage));
    }

    private static Dictionary<string, IncrementalStepRunReason> ContextReasons(GeneratorDriver driver)
    {
        var result = new Dictionary<string, IncrementalStepRunReason>();
        foreach (var step in driver.GetRunResult().Results[0].TrackedSteps[EntityModelGenerator.ContextsStep])
        {
            foreach (var (value, reason) in step.Outputs)
            {
                result[((Model.ContextModel)value).Name] = reason;
            }
        }

        return result;
    }

    /// <summary>
    /// Cached means the step's inputs were the same and it did not run; Unchanged means it ran and
    /// gave an equal value. Neither passes a change on to later steps.
    /// </summary>
    private static bool Reused(IncrementalStepRunReason reason) =>
        reason is IncrementalStepRunReason.Cached or IncrementalStepRunReason.Unchanged;

    [Fact]
    public void Changing_one_component_regenerates_only_its_context()
    {
        var (driver, input) = FirstRun();
        // A second field changes the component's model, not just its text, so Garage must come out
        // Modified.
        var changed = GeneratorHarness.Tree(Garage.Replace("public int state;", "public int state; public bool open;"), "Garage.cs");

        driver = driver.RunGenerators(input.Compilation.ReplaceSyntaxTree(input.Garage, changed));

        var components = driver.GetRunResult().Results[0].TrackedSteps[EntityModelGenerator.ComponentsStep];
        // Components in untouched trees must not even be computed again, so Unchanged is not
        // accepted here.
        Assert.All(components.SelectMany(s => s.Outputs).Where(o => ((Model.ComponentInfo)o.Value).RecordName != "GarageMainStateComponent"),
            o => Assert.Equal(IncrementalStepRunReason.Cached, o.Reason));
        var reasons = ContextReasons(driver);
        Assert.True(Reused(reasons["Game"]), "Game was " + reasons["Game"]);
        Assert.Equal(IncrementalStepRunReason.Modified, reasons["Garage"]);
        var run = driver.GetRunResult().Results[0];
        // The edit alters neither the set of contexts nor a shared component, so both steps keep
        // their results.
        Assert.True(Reused(run.TrackedSteps[EntityModelGenerator.HolderStep][0].Outputs[0].Reason));
        Assert.True(Reused(run.TrackedSteps[EntityModelGenerator.SharedInterfacesStep][0].Outputs[0].Reason));
    }

    [Fact]
    public void Edits_that_change_no_component_regenerate_nothing()
    {
        var (driver, input) = FirstRun();
        // The tree is new and may be read again, but the component models compare equal, which
        // stops the change there.
        var edited = GeneratorHarness.Tree(Game + "\n// a note\npublic static class Helpers { public static int Two() => 2; }\n", "Game.cs");

        driver = driver.RunGenerators(input.Compilation.ReplaceSyntaxTree(input.Game, edited));

        Assert.All(ContextReasons(driver).Values, reason => Assert.True(Reused(reason), reason.ToString()));
        var run = driver.GetRunResult().Results[0];
        Assert.True(Reused(run.TrackedSteps[EntityModelGenerator.HolderStep][0].Outputs[0].Reason));
    }

    [Fact]
    public void Pipeline_steps_hold_no_symbols_or_syntax()
    {
        var (driver, _) = FirstRun();

        var tracked = driver.GetRunResult().Results[0].TrackedSteps;
        foreach (var name in new[] { EntityModelGenerator.ComponentsStep, EntityModelGenerator.ContextsStep, EntityModelGenerator.HolderStep, EntityModelGenerator.SharedInterfacesStep })
        {
            // An empty step would let the loops below pass without checking anything.
            Assert.NotEmpty(tracked[name]);
            foreach (var step in tracked[name])
            {
                foreach (var (value, _) in step.Outputs)
                {
                    AssertPlain(value, name, 0);
                }
            }
        }
    }

    /// <summary>
    /// Recurses through collections and public members, failing on a compiler object or a type from
    /// elsewhere. The step name serves the failure message.
    /// </summary>
    private static void AssertPlain(object? value, string step, int depth)
    {
        // Strings must stop here, or the IEnumerable branch would split them into characters. The
        // depth limit ends the walk on cyclic values: depths 0 to 8 are inspected, 9 is not.
        if (value == null || value is string || value.GetType().IsPrimitive || value.GetType().IsEnum || depth > 8)
        {
            return;
        }

        Assert.False(value is ISymbol or Compilation or SyntaxNode or SyntaxTree or SemanticModel or Location,
            step + " holds a " + value.GetType().Name);
        // A collection is judged by its items, so its own type need not pass the assembly check
        // below.
        if (value is IEnumerable items)
        {
            foreach (var item in items)
            {
                AssertPlain(item, step, depth + 1);
            }

            return;
        }

        // Only our own models and tuples of them are taken apart; anything else must be a plain value already.
        var type = value.GetType();
        Assert.True(type.Assembly == typeof(EntityModelGenerator).Assembly || type.FullName!.StartsWith("System.ValueTuple", StringComparison.Ordinal),
            step + " holds a " + type.FullName);
        foreach (var property in type.GetProperties())
        {
            // Indexers need arguments, so reading one without them would throw.
            if (property.GetIndexParameters().Length == 0)
            {
                AssertPlain(property.GetValue(value), step, depth + 1);
            }
        }

        // ValueTuple keeps Item1, Item2 and so on as fields, which the property loop misses.
        foreach (var field in type.GetFields())
        {
            AssertPlain(field.GetValue(value), step, depth + 1);
        }
    }

    /// <summary>
    /// Keeps the trees beside the compilation because ReplaceSyntaxTree needs the old tree instance
    /// itself.
    /// </summary>
    private sealed record CSharpCompilationAndTrees(Microsoft.CodeAnalysis.CSharp.CSharpCompilation Compilation, SyntaxTree Game, SyntaxTree Garage);
}
