/*
 * Checks how EntitySaveLoader turns JSON templates into entities and back, and what it logs when a
 * name, value or file is bad. Most tests fill Files, an in-memory source, and pass it through
 * Loader, which reads the templates once before the test goes on. The last test uses a real folder
 * with the real TemplateLoader instead. Log lines land in a memory sink owned by the test object,
 * so counts cover that one test.
 */
using System.Text.Json.Nodes;
using Quillo.Shared.Core.Entities;
using Quillo.Engine.Logging;
using Quillo.Features.Combat.Ultimates;

namespace Quillo.Tests.Shared.Core;

public sealed class EntitySaveLoaderTests : IDisposable
{
    /// <summary>
    /// Mixes nested vectors, a colour, lists, a list of records, named values and a null string.
    /// ArenaEnemyDirection must stay the first component, because the free-record test expects that
    /// one back. The tags are compared as a whole string when written back, so their order and the
    /// closing comma count.
    /// </summary>
    private const string Rocket = """
        {
          "Name": "Rocket",
          "Context": "Game",
          "Tags": "Boss,Player,",
          "Components": {
            "ArenaEnemyDirection": { "dir": { "X": 1, "Y": 2.5, "Z": -3 }, "normalized": { "X": 0, "Y": 0, "Z": 1 }, "sqrMag": 4 },
            "CurseUltimate": { "DamagePerSecond": 12.5, "Duration": 3, "FlightPattern": "Arc" },
            "CurseUltimateLevels": { "Ultimates": [
              { "DamagePerSecond": 1, "Duration": 2, "FlightPattern": "Low" },
              { "DamagePerSecond": 3, "Duration": 4, "FlightPattern": null } ] },
            "FogSettings": { "color": { "r": 1, "g": 0.5, "b": 0.25, "a": 1 }, "start": 10, "end": 250 },
            "GameTask": { "AllGameTask": [ "CollectKill", "CollectCoins" ] },
            "Health": { "maxValue": 100, "value": 80 },
            "Ultimate": { "ultimate": "Magnet", "ultimateLevel": 2 }
          }
        }
        """;

    private readonly Log _log = new(writeToConsole: false);
    private readonly MemoryLogSink _sink = new();

    public EntitySaveLoaderTests() => _log.AddSink(_sink);

    /// <summary>
    /// Hands out whatever the lists hold at the time of the call, so a test can change them between
    /// two reads. It has no save files, and a test that needs one has to use the real loader.
    /// </summary>
    private sealed class Files : ITemplateLoader
    {
        public List<TemplateText> Single = new();
        public List<TemplateText> Groups = new();
        public IReadOnlyList<TemplateText> LoadSingleTemplateFile() => Single;
        public IReadOnlyList<TemplateText> LoadGroupTemplateFiles() => Groups;
        public TemplateText? LoadSavedEntityFile(string saveFileName) => null;
    }

    /// <summary>
    /// Loads at once, so that IsReady, the template keys and any log lines are settled when the
    /// test gets the loader.
    /// </summary>
    private EntitySaveLoader Loader(Files files)
    {
        var loader = new EntitySaveLoader(files, _log);
        loader.LoadTemplates();
        return loader;
    }

    [Fact]
    public void A_template_of_every_value_kind_loads_and_writes_back_to_equal_json()
    {
        var loader = Loader(new Files { Single = { new("Blueprints/Rocket", Rocket) } });
        var contexts = new Contexts();

        var entity = loader.MakeEntityFromTemplate("Rocket", contexts)!;

        Assert.True(entity.isPlayer && entity.isBoss);
        Assert.Equal(80f, entity.health.value);
        Assert.Equal(2.5f, entity.arenaEnemyDirection.dir.Y);
        Assert.Equal(0.25f, entity.fogSettings.color.b);
        Assert.Null(entity.curseUltimateLevels.Ultimates[1].FlightPattern);
        var written = loader.MakeEntityInfoJson(entity, indented: false, "Rocket");
        // Compares parsed trees, where the order of object keys does not count but the order of
        // array items does. The written text is passed along to be shown on failure.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(Rocket), JsonNode.Parse(written)), written);
        Assert.Equal(0, _sink.Count(LogLevel.Error, ""));
    }

    [Fact]
    public void Entities_made_from_one_template_never_share_records()
    {
        var loader = Loader(new Files { Single = { new("Blueprints/Rocket", Rocket) } });
        var game = new Contexts();
        var first = loader.MakeEntityFromTemplate("Rocket", game)!;
        first.RemoveGameTask(); // unique in the context
        var second = loader.MakeEntityFromTemplate("Rocket", game)!;
        // Compares the lists by reference: with a shared one, changing a level on the first rocket
        // would change the second.
        Assert.NotSame(first.curseUltimateLevels.Ultimates, second.curseUltimateLevels.Ultimates);
    }

    /// <summary>
    /// The rows cover an unknown tag, an unknown component and a known component with an unreadable
    /// value. They also name parts with the suffix, PlayerComponent and HealthComponent, and these
    /// load like the short names. In each row the player flag and the health stand beside the bad
    /// part and must survive it.
    /// </summary>
    [Theory]
    [InlineData("""{ "Name": "Car", "Tags": "Player,Wings,", "Components": { "Health": { "maxValue": 5, "value": 5 } } }""",
        "Wings is not in GameComponentsLookup", "\"Tags\"")]
    [InlineData("""{ "Name": "Car", "Components": { "Wings": { "span": 2 }, "PlayerComponent": {}, "Health": { "maxValue": 5, "value": 5 } } }""",
        "Wings is not in GameComponentsLookup", "\"Components.Wings\"")]
    [InlineData("""{ "Name": "Car", "Tags": "Player", "Components": { "Ultimate": { "ultimate": 7.5 }, "HealthComponent": { "maxValue": 5, "value": 5 } } }""",
        "cannot be read as UltimateComponent", "\"Components.Ultimate\"")]
    public void A_bad_component_is_logged_with_template_and_field_and_the_rest_still_loads(string json, string error, string field)
    {
        var loader = Loader(new Files());
        var entity = loader.MakeEntityFromJson(json, new Contexts())!;

        // Exactly one error for one bad part; a second line about the same part would fail here.
        var line = Assert.Single(_sink.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains(error, line.Message);
        Assert.Contains("\"Car\"", line.Message);
        Assert.Contains(field, line.Message);
        Assert.True(entity.isPlayer);
        Assert.Equal(5f, entity.health.maxValue);
    }

    [Fact]
    public void A_malformed_file_is_logged_by_name_and_the_other_templates_load()
    {
        // The first text breaks off after "Tags":, so it cannot be parsed. The bosses carry no
        // Name, and their keys in the group file serve as template names.
        var files = new Files
        {
            Single = { new("Blueprints/Broken", """{ "Name": "Broken", "Tags": """), new("Blueprints/Rocket", Rocket) },
            Groups = { new("EntityTemplate/GroupEntity/Bosses", """{ "BossA": { "Tags": "Boss," }, "BossB": { "Tags": "Boss,Player," } }""") },
        };
        var loader = Loader(files);

        Assert.Contains(_sink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("\"Blueprints/Broken\"") && e.Message.Contains("line 1"));
        // Keys follow reading order, single files before groups and groups in the order written.
        // The broken file takes no key, which leaves the three that are logged.
        Assert.Equal(new[] { "Rocket", "BossA", "BossB" }, loader.Templates.Keys);
        Assert.Equal(1, _sink.Count(LogLevel.Info, "templates : 3"));
        Assert.True(loader.MakeEntityFromTemplate("BossB", new Contexts())!.isPlayer);
    }

    [Fact]
    public void Unknown_template_names_give_none_and_a_log_line()
    {
        var loader = Loader(new Files());
        Assert.Null(loader.MakeEntityFromTemplate("Nope", new Contexts()));
        Assert.Equal(1, _sink.Count(LogLevel.Error, "Can't find template with key \"Nope\"!"));
        // The two lookups fail differently: making an entity returns null and logs, while asking
        // for the info throws.
        Assert.Throws<KeyNotFoundException>(() => loader.GetEntityInfo("Nope"));
    }

    [Fact]
    public void Only_the_first_data_component_becomes_a_free_record()
    {
        var loader = Loader(new Files { Single = { new("Blueprints/Rocket", Rocket) } });
        var component = loader.CreateComponentFromTemplateName("Rocket");
        // The tags are passed over and the first entry under Components is used. The 4 shows that
        // its values were read too.
        Assert.Equal(4f, Assert.IsType<Quillo.Features.Arena.ArenaEnemyDirectionComponent>(component).sqrMag);
    }

    [Fact]
    public void A_duplicate_group_key_ends_the_pass_and_the_next_lookup_reads_again()
    {
        // "Rocket" is both a single template and a key in the group, which is the clash under
        // test.
        var files = new Files
        {
            Single = { new("Blueprints/Rocket", Rocket) },
            Groups = { new("EntityTemplate/GroupEntity/Bosses", """{ "BossA": { "Tags": "Boss," }, "Rocket": { "Tags": "Player," } }""") },
        };
        var loader = Loader(files);
        Assert.False(loader.IsReady);
        Assert.Equal(1, _sink.Count(LogLevel.Error, "already have key Rocket"));

        // The loader holds this same object, so the next read finds no groups. No LoadTemplates
        // call is needed: as the loader is not ready, the lookup reads again and then succeeds.
        files.Groups.Clear();
        Assert.NotNull(loader.MakeEntityFromTemplate("Rocket", new Contexts()));
        Assert.True(loader.IsReady);
    }

    [Fact]
    public void Templates_and_save_files_come_from_the_resources_folder()
    {
        // A new GUID gives every run its own folder, so runs side by side do not meet.
        var folder = Path.Combine(Path.GetTempPath(), "quillo-templates-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Blueprints"));
        Directory.CreateDirectory(Path.Combine(folder, "EntityTemplate", "SaveFile"));
        File.WriteAllText(Path.Combine(folder, "Blueprints", "Rocket.json"), Rocket);
        File.WriteAllText(Path.Combine(folder, "EntityTemplate", "SaveFile", "Arena.json"),
            """{ "EntityInfos": [ { "Name": "a", "Tags": "Boss," }, { "Name": "b", "Components": { "Health": { "maxValue": 3, "value": 3 } } } ] }""");
        try
        {
            // LoadTemplates is not called here; the first lookup by name reads the templates.
            var loader = new EntitySaveLoader(new TemplateLoader(new Quillo.Engine.Assets.ResourceStore(folder, _log)), _log);
            var contexts = new Contexts();
            Assert.NotNull(loader.MakeEntityFromTemplate("Rocket", contexts));
            loader.LoadEntitiesFromSaveFile(contexts, "Arena");
            loader.LoadEntitiesFromSaveFile(contexts, "Nowhere");
            // One rocket plus the two entities in Arena make 3. The missing save file adds none
            // and logs an error in place of the "done" line.
            Assert.Equal(3, contexts.game.count);
            Assert.Equal(1, _sink.Count(LogLevel.Info, "LoadEntitiesFromSaveFile done!"));
            Assert.Equal(1, _sink.Count(LogLevel.Error, "no save file : Nowhere"));
        }
        finally
        {
            // In the finally block, so the folder goes away when an assertion fails as well.
            Directory.Delete(folder, recursive: true);
        }
    }

    public void Dispose() => _log.Dispose();
}
