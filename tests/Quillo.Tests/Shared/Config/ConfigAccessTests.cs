/*
 * Checks how configuration classes get their data through ConfigAssets: the registered entries
 * load as their declared class, a held table is reused until it is unloaded, and a bad or missing
 * file reads as null with one log entry. Most tests pick a store through ConfigFixture, write JSON
 * under the path the accessor expects, then read Instance. The last test picks no store and lets
 * configuration follow whichever engine is running.
 */
using Quillo.Shared.Config;

namespace Quillo.Tests.Shared.Config;

public sealed class ConfigAccessTests
{
    [Fact]
    public void Every_registered_configuration_loads_as_its_class()
    {
        using var data = ConfigFixture.GameData();
        // Mismatches are gathered rather than asserted one at a time, so a single run names the
        // path of each broken entry.
        var failures = new List<string>();
        foreach (var entry in ConfigRegistry.All)
        {
            var value = entry.Access();
            if (value is null || !entry.ConfigClass.IsInstanceOfType(value))
            {
                failures.Add(entry.Path + " gave " + (value?.GetType().Name ?? "nothing") + ", not " + entry.ConfigClass.Name);
            }
        }
        Assert.Empty(failures);
        Assert.Empty(data.Sink.Entries);
    }

    [Fact]
    public void A_held_configuration_is_loaded_once_and_again_after_it_is_destroyed()
    {
        using var data = ConfigFixture.Empty();
        data.Write("Config/CNFGameConfig", """{ "$type": "SCRGameConfig", "needKillCount": 7 }""");
        var first = SCRGameConfig.Instance;
        Assert.NotNull(first);
        // The second read returns the held object, so a change made to a table is seen by later
        // readers.
        Assert.Same(first, SCRGameConfig.Instance);
        Assert.Equal(7, first.needKillCount);
        // The JSON leaves this field out, so 65 comes from the class's own initial value.
        Assert.Equal(65f, first.fieldOfViewDefault);
        Assert.Equal("CNFGameConfig", first.name);

        // Unloading by path marks the held object destroyed, and the next Instance read builds a
        // new one from the same file.
        ConfigAssets.Unload(SCRGameConfig.ResourcePath);
        Assert.True(first.IsDestroyed);
        var second = SCRGameConfig.Instance;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
    }

    /// <summary>
    /// The cases are a doubled comma, text where a number belongs on the second line, and a tag
    /// naming a class that is no configuration.
    /// </summary>
    [Theory]
    [InlineData("{ \"$type\": \"SCRGameConfig\", \"needKillCount\": 7,, }", "line 1, position")]
    [InlineData("{ \"$type\": \"SCRGameConfig\",\n  \"needKillCount\": \"many\" }", "line 2, position")]
    [InlineData("{ \"$type\": \"System.IO.FileInfo\" }", "line 1")]
    public void A_malformed_file_is_reported_once_with_its_path_and_position_and_reads_as_none(string json, string position)
    {
        using var data = ConfigFixture.Empty();
        data.Write("Config/CNFGameConfig", json);
        Assert.Null(SCRGameConfig.Instance);
        // The second read must add no entry, so a failed load is remembered as well as a
        // successful one.
        Assert.Null(SCRGameConfig.Instance);
        var entry = Assert.Single(data.Sink.Entries);
        Assert.Contains("\"Config/CNFGameConfig\"", entry.Message);
        Assert.Contains(position, entry.Message);
    }

    [Fact]
    public void A_missing_file_is_reported_once_and_reads_as_none()
    {
        using var data = ConfigFixture.Empty();
        Assert.Null(SCRGameConfig.Instance);
        Assert.Null(SCRGameConfig.Instance);
        var entry = Assert.Single(data.Sink.Entries);
        Assert.Contains("\"Config/CNFGameConfig\" is missing", entry.Message);
    }

    [Fact]
    public void Without_a_chosen_store_configuration_follows_the_running_engine()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quillo-engine-config-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Config"));
        File.WriteAllText(Path.Combine(folder, "Config", "CNFGameConfig.json"), "{ \"$type\": \"SCRGameConfig\", \"needKillCount\": 3 }");
        try
        {
            using (var engine = new Quillo.Engine.Engine(new Quillo.Engine.EngineOptions { LogToConsole = false, ResourcesPath = folder }))
            {
                // Drops a store chosen through ConfigAssets.Use, so Store resolves to the running
                // engine's Resources.
                ConfigAssets.UseEngine();
                Assert.Same(engine.Resources, ConfigAssets.Store);
                Assert.Equal(3, SCRGameConfig.Instance!.needKillCount);
            }
            using (var next = new Quillo.Engine.Engine(new Quillo.Engine.EngineOptions { LogToConsole = false }))
            {
                Assert.Same(next.Resources, ConfigAssets.Store);
                // UseEngine is not called again. Reading 25 instead of 3 shows that the first
                // engine's table did not outlive it.
                Assert.Equal(25, SCRGameConfig.Instance!.needKillCount);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
