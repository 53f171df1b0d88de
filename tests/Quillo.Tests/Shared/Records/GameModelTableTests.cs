/*
 * Pins the numbering of Game components and the run order of their event systems to fixed values.
 * Names, types and index constants all share one index, and the component tests check these tables
 * against each other and against a text file. The event test takes system names out of a built
 * feature by reflection and compares their order with two further files. Golden reads those files
 * from below the test's base directory, so they must be present next to the built tests.
 */
using System.Reflection;
using Quillo.Ecs;

namespace Quillo.Tests.Shared.Records;

/// <summary>The generated Game model against the fixed tables that stored data and every caller rely on.</summary>
public sealed class GameModelTableTests
{
    /// <summary>
    /// Returns one expected name per line. Lines are compared exactly, so a blank line or trailing
    /// space counts as a difference.
    /// </summary>
    private static string[] Golden(string file) =>
        File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Ecs", "Golden", file));

    [Fact]
    public void Component_names_are_the_table_in_full()
    {
        // With 519 entries the last valid index is 518.
        Assert.Equal(519, GameComponentsLookup.TotalComponents);
        Assert.Equal(Golden("GameComponentNames.txt"), GameComponentsLookup.componentNames);
    }

    /// <summary>
    /// The samples include pairs whose order looks reversed by bare name.
    /// BombVelcroCarPositionSpawn (63) precedes BombVelcro (64) because the type names are compared
    /// with their suffix, and "BombVelcroCa" sorts before "BombVelcroCo". Camera and Vehicle follow
    /// the same pattern.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameComponentsLookup.AfterRampAcceleration), 10)]
    [InlineData(nameof(GameComponentsLookup.AIAcceleration), 11)]
    [InlineData(nameof(GameComponentsLookup.AIRocketLauncher), 13)]
    [InlineData(nameof(GameComponentsLookup.BombVelcroCarPositionSpawn), 63)]
    [InlineData(nameof(GameComponentsLookup.BombVelcro), 64)]
    [InlineData(nameof(GameComponentsLookup.CameraBrain), 78)]
    [InlineData(nameof(GameComponentsLookup.Camera), 79)]
    [InlineData(nameof(GameComponentsLookup.GameDisabledListener), 232)]
    [InlineData(nameof(GameComponentsLookup.ImmunityTime), 262)]
    [InlineData(nameof(GameComponentsLookup.SeasonEvent_RefreshTempProgress), 403)]
    [InlineData(nameof(GameComponentsLookup.VehicleCheckPoint), 501)]
    [InlineData(nameof(GameComponentsLookup.Vehicle), 503)]
    [InlineData(nameof(GameComponentsLookup.WrathOfRaUltimate), 518)]
    public void Indices_follow_the_record_type_order(string name, int index)
    {
        var constant = typeof(GameComponentsLookup).GetField(name, BindingFlags.Public | BindingFlags.Static)!;
        Assert.Equal(index, (int)constant.GetValue(null)!);
        Assert.Equal(name, GameComponentsLookup.componentNames[index]);
    }

    [Fact]
    public void Record_types_sit_at_their_own_index()
    {
        for (var i = 0; i < GameComponentsLookup.TotalComponents; i++)
        {
            var type = GameComponentsLookup.componentTypes[i];
            // Cuts the nine characters of the suffix, so "ArenaWaveComponent" becomes "ArenaWave".
            // A type without the suffix keeps its whole name.
            var bare = type.Name.EndsWith("Component", StringComparison.Ordinal) ? type.Name[..^"Component".Length] : type.Name;
            Assert.Equal(GameComponentsLookup.componentNames[i], bare);
        }
    }

    [Fact]
    public void Event_feature_runs_in_the_listed_order()
    {
        var members = EventSystemNames(new GameEventSystems(new Contexts()));
        Assert.Equal(93, members.Count);

        // Any-listener and own-listener systems interleave by component name; each family keeps its table order.
        var any = Golden("GameAnyEventSystems.txt");
        var own = Golden("GameOwnEventSystems.txt");
        // Filtering keeps the run order, so equality proves that every listed system is present
        // and in the listed order.
        Assert.Equal(any, members.Where(any.Contains).ToArray());
        Assert.Equal(own, members.Where(own.Contains).ToArray());
        Assert.Equal(
            ["AnyActivedReviveEventSystem", "AnyActivedReviveRemovedEventSystem", "BombVelcroEventSystem",
             "BombVelcroRemovedEventSystem", "AnyCollectedCoinsEventSystem"],
            members.Take(5));
        Assert.Equal(
            ["VelocityEventSystem", "GameDisabledRemovedEventSystem", "UseFakeNitroRemovedEventSystem",
             "UseNitroRemovedEventSystem"],
            members.TakeLast(4));
        // This system runs between Dead and Distance, away from its alphabetical place, so its
        // neighbours are checked by name. If it were missing, the index would be -1 and the lookup
        // would throw.
        var disabled = members.IndexOf("GameDisabledEventSystem");
        Assert.Equal("DeadEventSystem", members[disabled - 1]);
        Assert.Equal("DistanceGamePlayCameraEventSystem", members[disabled + 1]);
    }

    /// <summary>
    /// Reads a private field by name, so renaming it or changing its list type in Systems breaks
    /// this helper at run time, not at compile time.
    /// </summary>
    private static List<string> EventSystemNames(Systems feature)
    {
        var field = typeof(Systems).GetField("_executeSystems", BindingFlags.NonPublic | BindingFlags.Instance)!;
        var names = new List<string>();
        foreach (var system in (List<IExecuteSystem>)field.GetValue(feature)!) names.Add(system.GetType().Name);
        return names;
    }
}
