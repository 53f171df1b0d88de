/*
 * Pins down which index the generator gives a component in its context's lookup class, by
 * compiling small sources and reading the constants back. Order comes from the record type names,
 * with listener records sorted in, reserved slots skipped and each context counted on its own.
 */
namespace Quillo.Ecs.Generators.Tests;

public class IndexOrderTests
{
    /// <summary>
    /// Builds the source of a one-field component; Data("AComponent", "Garage") gives a class
    /// marked [Garage].
    /// </summary>
    private static string Data(string record, string context = "Game") =>
        "[" + context + "] public sealed class " + record + " : IComponent { public int value; }";

    [Fact]
    public void Indices_follow_record_type_names_ignoring_case_suffix_included()
    {
        var result = GeneratorHarness.Generate(
            Data("CameraComponent"), Data("CameraBrainComponent"),
            Data("AIAccelerationComponent"), Data("AfterRampAccelerationComponent"),
            Data("BombVelcroComponent"), Data("BombVelcroCarPositionSpawnComponent"),
            Data("DisableDistanceObjectComponent"), Data("DisableDistanceObject2Component"),
            Data("UseNitro"), Data("SeasonEvent_RefreshTempProgressComponent"), Data("SeasonRollUpComponent"));

        Assert.Empty(result.GeneratorDiagnostics);
        Assert.Empty(result.CompileProblems());
        var indices = result.Indices("GameComponentsLookup");
        // Sorting full type names explains the odd pairs: CameraBrainComponent precedes
        // CameraComponent because B comes before C, and the 2 of DisableDistanceObject2Component
        // comes before the C of DisableDistanceObjectComponent. Ignoring case puts AfterRamp
        // before AIAcceleration, as f precedes i; a case-sensitive ordinal sort would reverse
        // them.
        string[] expected =
        {
            "AfterRampAcceleration", "AIAcceleration", "BombVelcroCarPositionSpawn", "BombVelcro", "CameraBrain", "Camera",
            "DisableDistanceObject2", "DisableDistanceObject", "SeasonEvent_RefreshTempProgress", "SeasonRollUp", "UseNitro",
        };
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(i, indices[expected[i]]);
        }

        Assert.Equal(expected.Length, result.Total("GameComponentsLookup"));
        var lookup = result.Source("GameComponentsLookup.g.cs");
        Assert.Contains("\"BombVelcroCarPositionSpawn\",\n        \"BombVelcro\",", lookup);
        Assert.Contains("typeof(global::UseNitro)", lookup);
    }

    [Fact]
    public void Listener_records_take_their_place_among_the_components()
    {
        var result = GeneratorHarness.Generate(
            "[Game, Event(EventTarget.Any), Event(EventTarget.Self, EventType.Removed)] public sealed class DamageComponent : IComponent { public float damage; }",
            Data("AccelerationComponent"), Data("DriftComponent"));

        Assert.Empty(result.CompileProblems());
        var indices = result.Indices("GameComponentsLookup");
        // The first event adds AnyDamageListener, the removal event DamageRemovedListener. The
        // latter follows Damage because the C of DamageComponent precedes R.
        Assert.Equal(new[] { "Acceleration", "AnyDamageListener", "Damage", "DamageRemovedListener", "Drift" },
            indices.OrderBy(p => p.Value).Select(p => p.Key));
    }

    /// <summary>
    /// With slots 1 and 3 reserved, A, B and C take 0, 2 and 4, and the total is 5. In the last
    /// case slot 3 lies past C at 2, yet still counts toward the total of 4.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3 }, new[] { 0, 2, 4 }, 5)]
    [InlineData(new[] { 0 }, new[] { 1, 2, 3 }, 4)]
    [InlineData(new[] { 3 }, new[] { 0, 1, 2 }, 4)]
    public void Reserved_slots_stay_empty_and_the_rest_keep_their_order(int[] reserved, int[] expected, int total)
    {
        var result = GeneratorHarness.Generate(
            "[assembly: ReservedSlots(\"Game\", " + string.Join(", ", reserved) + ")]",
            Data("AComponent"), Data("BComponent"), Data("CComponent"));

        Assert.Empty(result.GeneratorDiagnostics);
        Assert.Empty(result.CompileProblems());
        var indices = result.Indices("GameComponentsLookup");
        Assert.Equal(expected, new[] { indices["A"], indices["B"], indices["C"] });
        Assert.Equal(total, result.Total("GameComponentsLookup"));
        var lookup = result.Source("GameComponentsLookup.g.cs");
        // Split gives one piece more than there are matches. In the first case three typeof
        // entries and two reserved slots make 5, so a reserved slot carries no type.
        Assert.Equal(total, lookup.Split("typeof(").Length - 1 + reserved.Length);
    }

    [Fact]
    public void Each_context_numbers_its_own_components()
    {
        var result = GeneratorHarness.Generate(
            "[Game, Garage] public sealed class GameObjComponent : IComponent { public object obj = null!; }",
            Data("AComponent", "Garage"), Data("ZComponent", "Game"));

        Assert.Empty(result.CompileProblems());
        Assert.Equal(0, result.Indices("GameComponentsLookup")["GameObj"]);
        // AComponent takes slot 0 in Garage; Game does not hold it, so GameObj comes first there.
        Assert.Equal(1, result.Indices("GarageComponentsLookup")["GameObj"]);
    }
}
