/*
 * Feeds small component sources to the generator through GeneratorHarness and checks what it
 * reports and what it still emits. The theory pairs each malformed source with the one diagnostic
 * id it must raise, next to a valid component that must survive. The remaining tests pin a full
 * message text and two quiet cases: no contexts at all, and contexts without components.
 */
using Microsoft.CodeAnalysis;

namespace Quillo.Ecs.Generators.Tests;

/// <summary>
/// Source strings are compiled as given, so each row must hold exactly the fault it is meant to
/// show; a second one would add another diagnostic and fail the single-diagnostic check.
/// </summary>
public class DiagnosticsTests
{
    /// <summary>
    /// Each row gives the expected id, then the source. Some clashes are with generated names: in
    /// the third QECS003 row, the event on Speed produces a listener component called
    /// AnySpeedListener, which the second class also claims. Likewise a flag named Enabled would
    /// need isEnabled, a member entities already have.
    /// </summary>
    [Theory]
    [InlineData("QECS001", "[Game, FlagPrefix(\"has\")] public sealed class ImmunityComponent : IComponent { public float time; }")]
    [InlineData("QECS002", "[Event(EventTarget.Any)] public sealed class DamageComponent : IComponent { public float damage; }")]
    [InlineData("QECS002", "[Unique] public sealed class TimerComponent : IComponent { public float value; }")]
    [InlineData("QECS003", "namespace A { [Game] public sealed class SpeedComponent : IComponent { public int v; } }\nnamespace B { [Game] public sealed class SpeedComponent : IComponent { public int v; } }")]
    [InlineData("QECS003", "[Game] public sealed class Speed : IComponent { public int v; }\n[Game] public sealed class SpeedComponent : IComponent { public int v; }")]
    [InlineData("QECS003", "[Game, Event(EventTarget.Any)] public sealed class SpeedComponent : IComponent { public int v; }\n[Game] public sealed class AnySpeedListenerComponent : IComponent { public int v; }")]
    [InlineData("QECS004", "[Game] public sealed class LooseComponent { public int v; }")]
    [InlineData("QECS004", "[Game] internal sealed class HiddenComponent : IComponent { public int v; }")]
    [InlineData("QECS004", "[Game] public abstract class BaseComponent : IComponent { public int v; }")]
    [InlineData("QECS004", "[Game] public sealed class NeedsArgsComponent : IComponent { public NeedsArgsComponent(int v) { } }")]
    [InlineData("QECS005", "[Game, NoAccessors, Unique] public sealed class StaticObjectsComponent : IComponent { public int v; }")]
    [InlineData("QECS005", "[Game, NoAccessors, Event(EventTarget.Self)] public sealed class StaticObjectsComponent : IComponent { public int v; }")]
    [InlineData("QECS006", "[assembly: ReservedSlots(\"Game\", 7)]\n[Game] public sealed class AComponent : IComponent { public int v; }")]
    [InlineData("QECS006", "[assembly: ReservedSlots(\"Game\", -1)]\n[Game] public sealed class AComponent : IComponent { public int v; }")]
    [InlineData("QECS006", "[assembly: ReservedSlots(\"Sound\", 0)]\n[Game] public sealed class AComponent : IComponent { public int v; }")]
    [InlineData("QECS007", "[Game] public sealed class AComponent : IComponent { [EntityIndex(\"Car\")] public int car; }\n[Game] public sealed class BComponent : IComponent { [PrimaryEntityIndex(\"Car\")] public int car; }")]
    [InlineData("QECS008", "[Game, FlagPrefix(\"1st\")] public sealed class WinComponent : IComponent { }")]
    [InlineData("QECS009", "[Game, Event(EventTarget.Any), Event(EventTarget.Any, order: 2)] public sealed class DamageComponent : IComponent { public float damage; }")]
    [InlineData("QECS011", "[Game] public sealed class EnabledComponent : IComponent { }")]
    [InlineData("QECS011", "[Game] public sealed class Component : IComponent { public int v; }")]
    [InlineData("QECS012", "namespace A { [Game, Event(EventTarget.Any)] public sealed class TimerComponent : IComponent { public int v; } }\nnamespace B { [Ui, Event(EventTarget.Any)] public sealed class TimerComponent : IComponent { public int v; } }")]
    public void Malformed_components_are_reported_and_the_rest_still_compiles(string id, string source)
    {
        // Health is the healthy neighbour: its index is looked up at the end to show that one bad
        // component does not stop generation for the others.
        var result = GeneratorHarness.Generate(source, "[Game] public sealed class HealthComponent : IComponent { public float value; }");

        // The generator driver catches exceptions and stores them in the result, so a crash has to
        // be checked for here or it would surface only as a missing diagnostic.
        Assert.Null(result.Run.Results[0].Exception);
        var diagnostic = Assert.Single(result.GeneratorDiagnostics);
        Assert.Equal(id, diagnostic.Id);
        Assert.Equal(DiagnosticSeverity.Error, diagnostic.Severity);
        // A diagnostic without a location could not lead the user to the faulty declaration.
        Assert.NotEqual(Location.None, diagnostic.Location);

        // Only the fault the diagnostic names may remain; the generated model itself compiles.
        var generatedProblems = result.CompileProblems().Where(d => d.Location.SourceTree?.FilePath.EndsWith(".g.cs") == true);
        // Errors in the input source are filtered out by the .g.cs suffix, since a malformed
        // component may well fail to compile by itself. Problems without a source tree drop out
        // too, because null never equals true.
        Assert.Empty(generatedProblems);
        Assert.True(result.Indices("GameComponentsLookup").ContainsKey("Health"));
    }

    [Fact]
    public void Diagnostic_texts_name_the_component_and_the_fault()
    {
        var result = GeneratorHarness.Generate(
            "[Game, FlagPrefix(\"has\")] public sealed class ImmunityComponent : IComponent { public float time; }");

        // The invariant culture keeps the text independent of the language of the machine running
        // the test.
        var message = Assert.Single(result.GeneratorDiagnostics).GetMessage(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal("Component 'Immunity' has members, so it is a data component; [FlagPrefix] applies only to components without members", message);
    }

    [Fact]
    public void A_compilation_without_contexts_generates_nothing()
    {
        // The source does carry an attribute and a public field, so the empty output shows that
        // unrelated attributes trigger nothing.
        var result = GeneratorHarness.Generate(false, "public sealed class Plain : System.Attribute { [System.Obsolete] public int v; }");

        Assert.Empty(result.GeneratorDiagnostics);
        Assert.Empty(result.Run.Results[0].GeneratedSources);
    }

    [Fact]
    public void A_declared_context_exists_before_its_first_component()
    {
        var result = GeneratorHarness.Generate("[Game] public sealed class HealthComponent : IComponent { public float value; }");

        Assert.Empty(result.GeneratorDiagnostics);
        Assert.Empty(result.CompileProblems());
        // Only Game has a component, yet the lookup class for Ui must exist with a total of 0, so
        // code can refer to the context before anything is added to it.
        Assert.Equal(0, result.Total("UiComponentsLookup"));
        // The exact text also fixes the order of the contexts in the array, which is alphabetical
        // here.
        Assert.Contains("new global::Quillo.Ecs.IContext[] { backEnd, game, garage, ui }", result.Source("Contexts.g.cs"));
    }
}
