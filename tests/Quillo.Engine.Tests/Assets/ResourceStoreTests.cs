/*
 * Checks ResourceStore against real files in a temporary folder: text lookup without extensions,
 * refused paths, folder listings, typed loading with its cache, and sources that release what they
 * loaded. The constructor writes the files and sends the store's log to a MemoryLogSink, where the
 * tests count warnings and errors. It registers no loader, so a test that needs one calls
 * RegisterConfigLoader or RegisterSource before loading.
 */
using System.Text.Json;
using Quillo.Engine.Logging;
using Quillo.Engine.Assets;
using Quillo.Engine.Tests.Logging;

namespace Quillo.Engine.Tests.Assets;

public sealed class ResourceStoreTests : IDisposable
{
    private readonly TempFolder _game = new();
    private readonly MemoryLogSink _sink = new();
    private readonly Log _log;
    private readonly ResourceStore _store;

    public ResourceStoreTests()
    {
        _log = new Log(writeToConsole: false);
        _log.AddSink(_sink);
        // Made before the files below are written, so the tests rely on the store looking at the
        // disk when it is asked.
        _store = new ResourceStore(Path.Combine(_game.Path, "Resources"), _log);
        // Shares its extensionless path with the .txt file on the next line. The JSON text has to
        // win, and a listing has to show the path once.
        Write("Config/CNFGameConfig.json", "{\"kind\":\"game\",\"lives\":3}");
        Write("Config/CNFGameConfig.txt", "shadowed by the json file");
        Write("Config/CNFAISettings.json", "{\"kind\":\"ai\",\"aggression\":0.5}");
        // Cut off in mid object, so JsonDocument.Parse throws inside the loader.
        Write("Config/Broken.json", "{\"kind\":");
        // Starts with a byte order mark, which must not show up in the loaded text.
        Write("Version.txt", "\uFEFF1.0.7");
        Write("filters.xml", "<filters/>");
        Write("Blob.bytes", "\u0001\u0002");
        Write("Blueprints/b_car.json", "{}");
        Write("Blueprints/a_car.txt", "a");
        Write("Blueprints/Rare/z_car.xml", "<z/>");
        Write("Blueprints/icon.png", "not text");
        Write("Icons/coin.png", "png bytes");
        // A folder beside the resources folder whose name starts the same way.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(_game.Path, "ResourcesEvil")).FullName, "x.json"), "stolen");
        // Like the file in ResourcesEvil, this one exists, so a null for "../secret" comes from
        // the refusal and not from a missing file.
        File.WriteAllText(Path.Combine(_game.Path, "secret.json"), "stolen");
    }

    public void Dispose()
    {
        _log.Dispose();
        _game.Dispose();
    }

    private void Write(string relative, string content)
    {
        var file = Path.Combine(_game.Path, "Resources", relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, content);
    }

    /// <summary>
    /// The loader is registered for this base class and also serves requests for the classes
    /// derived from it.
    /// </summary>
    private abstract class ConfigAsset
    {
    }

    private sealed class GameConfig : ConfigAsset
    {
        public int Lives { get; init; }
    }

    private sealed class AiConfig : ConfigAsset
    {
        public float Aggression { get; init; }
    }

    private sealed class FakeTexture(string file)
    {
        public string File { get; } = file;
        public bool Released { get; set; }
    }

    /// <summary>
    /// Counts loader runs, so a test can tell a cached asset from one loaded again.
    /// </summary>
    private int _loaderCalls;

    /// <summary>
    /// The "kind" field picks the class to build. An unknown kind gives null, while broken JSON or
    /// a missing property throws and leaves the store to deal with the exception.
    /// </summary>
    private void RegisterConfigLoader() => _store.RegisterLoader<ConfigAsset>(asset =>
    {
        _loaderCalls++;
        using var json = JsonDocument.Parse(asset.text);
        var root = json.RootElement;
        return root.GetProperty("kind").GetString() switch
        {
            "game" => new GameConfig { Lives = root.GetProperty("lives").GetInt32() },
            "ai" => new AiConfig { Aggression = root.GetProperty("aggression").GetSingle() },
            _ => null,
        };
    });

    /// <summary>
    /// Backslashes, "./" and doubled slashes lead to the same asset as the plain path. A missing
    /// file, a folder and a non-text file all give null, and none of them writes to the log.
    /// </summary>
    [Theory]
    [InlineData("Config/CNFGameConfig", "{\"kind\":\"game\",\"lives\":3}", "CNFGameConfig")]
    [InlineData("Config\\CNFGameConfig", "{\"kind\":\"game\",\"lives\":3}", "CNFGameConfig")]
    [InlineData("./Config//CNFGameConfig", "{\"kind\":\"game\",\"lives\":3}", "CNFGameConfig")]
    [InlineData("Version", "1.0.7", "Version")]
    [InlineData("filters", "<filters/>", "filters")]
    [InlineData("Blob", "\u0001\u0002", "Blob")]
    [InlineData("Config/Missing", null, null)]
    [InlineData("Config", null, null)]
    [InlineData("Icons/coin", null, null)]
    public void Text_assets_load_by_path_without_extension(string path, string? text, string? name)
    {
        var asset = _store.LoadText(path);

        Assert.Equal(text, asset?.text);
        Assert.Equal(name, asset?.name);
        Assert.Empty(_sink.Entries);
    }

    /// <summary>
    /// "Config/.." would end up in the resources folder itself and is refused all the same. The
    /// empty path is refused for a single asset, though LoadAll takes it as the whole folder.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("Config/../../secret")]
    [InlineData("../ResourcesEvil/x")]
    [InlineData("..\\ResourcesEvil\\x")]
    [InlineData("Config/..")]
    [InlineData("/etc/passwd")]
    [InlineData("\\secret")]
    [InlineData("C:\\secret")]
    [InlineData("C:secret")]
    [InlineData("Config/\0/x")]
    [InlineData("")]
    public void Paths_that_could_leave_the_resources_folder_are_refused(string path)
    {
        RegisterConfigLoader();

        Assert.Null(_store.LoadText(path));
        Assert.Null(_store.Load<ConfigAsset>(path));
        Assert.False(_store.TryResolveFile(path, [".json"], out _));

        // One warning for each of the three calls above. The loader count stays at 0 because the
        // path is refused before any loading starts.
        Assert.Equal(3, _sink.Count(LogLevel.Warning, "refused"));
        Assert.Equal(0, _loaderCalls);
    }

    /// <summary>
    /// The root is passed with its trailing slash, yet the folder's own path without one still
    /// counts as inside.
    /// </summary>
    [Theory]
    [InlineData("/game/Resources/Config/a.json", true)]
    [InlineData("/game/Resources", true)]
    [InlineData("/game/ResourcesEvil/x.json", false)]
    [InlineData("/game/Resource", false)]
    [InlineData("/game/secret.json", false)]
    public void The_folder_check_does_not_take_a_sibling_with_the_same_prefix_for_the_folder(string full, bool inside) =>
        Assert.Equal(inside, ResourcePath.IsInside(full, "/game/Resources/"));

    [Theory]
    [InlineData("..")]
    [InlineData("../ResourcesEvil")]
    [InlineData("/")]
    public void Folders_outside_the_resources_folder_are_refused(string folder)
    {
        // A refused folder gives an empty list, not null, so callers can loop over it unchecked.
        Assert.Empty(_store.LoadAll(folder));
        Assert.Equal(1, _sink.Count(LogLevel.Warning, "refused"));
    }

    [Fact]
    public void A_folder_lists_its_text_assets_and_those_of_its_subfolders_in_path_order()
    {
        // Ordinal order goes by character code, so the capital R of "Rare" comes before "a_car".
        // The .png is no text asset and is left out.
        var paths = _store.LoadAll("Blueprints").Select(a => a.path).ToArray();

        // Ordinal order, the same on every machine.
        Assert.Equal(new[] { "Blueprints/Rare/z_car", "Blueprints/a_car", "Blueprints/b_car" }, paths);
        // A listing and a single load hand out the same object; index 1 is a_car in the order
        // above.
        Assert.Same(_store.LoadText("Blueprints/a_car"), _store.LoadAll("Blueprints")[1]);
        Assert.Empty(_store.LoadAll("Nothing/Here"));
        var config = _store.LoadAll("Config").Select(a => a.path).ToArray();
        Assert.Equal(new[] { "Config/Broken", "Config/CNFAISettings", "Config/CNFGameConfig" }, config);
        Assert.Contains("Version", _store.LoadAll("").Select(a => a.path));
    }

    [Fact]
    public void Typed_assets_load_once_through_their_loader_and_only_as_their_own_class()
    {
        RegisterConfigLoader();

        var game = _store.Load<GameConfig>("Config/CNFGameConfig");
        Assert.Equal(3, game?.Lives);
        // The base class and the backslash spelling both reach the entry loaded above, so the
        // loader has run once.
        Assert.Same(game, _store.Load<ConfigAsset>("Config/CNFGameConfig"));
        Assert.Same(game, _store.Load<GameConfig>("Config\\CNFGameConfig"));
        Assert.Equal(1, _loaderCalls);

        // The path holds a GameConfig, so asking for its sibling class gives null and a warning,
        // not a failed cast.
        Assert.Null(_store.Load<AiConfig>("Config/CNFGameConfig"));
        Assert.Equal(1, _sink.Count(LogLevel.Warning, "not a AiConfig"));
        Assert.Equal(0.5f, _store.Load<AiConfig>("Config/CNFAISettings")?.Aggression);

        // A missing file is an ordinary null and must not be logged as an error.
        Assert.Null(_store.Load<GameConfig>("Config/Missing"));
        Assert.DoesNotContain(_sink.Entries, e => e.Level == LogLevel.Error);

        // Bad data is reported once, not on every ask.
        Assert.Null(_store.Load<GameConfig>("Config/Broken"));
        Assert.Null(_store.Load<GameConfig>("Config/Broken"));
        Assert.Equal(1, _sink.Count(LogLevel.Error, "\"Config/Broken\" could not be loaded"));

        // Drops the kept object, so the next load parses the file again and gives a new one with
        // the same values.
        _store.Unload("Config/CNFGameConfig");
        var reloaded = _store.Load<GameConfig>("Config/CNFGameConfig");
        Assert.NotSame(game, reloaded);
        Assert.Equal(3, reloaded?.Lives);

        // Of the three paths in Config, the broken one is left out and the other two are returned.
        Assert.Equal(2, _store.LoadAll<ConfigAsset>("Config").Count);
    }

    [Fact]
    public void A_type_nothing_loads_is_reported_and_gives_null()
    {
        // This test registers no loader, so the type is unknown to the store even though the file
        // exists. TextAsset needs no registration.
        Assert.Null(_store.Load<GameConfig>("Config/CNFGameConfig"));
        Assert.Equal(1, _sink.Count(LogLevel.Error, "nothing loads GameConfig"));
        Assert.Equal("Version", _store.Load<TextAsset>("Version")?.name);
    }

    [Fact]
    public void Sources_get_checked_paths_and_release_what_they_loaded()
    {
        var asked = new List<string>();
        _store.RegisterSource<FakeTexture>(
            path =>
            {
                asked.Add(path);
                // Tries the extensions on the path without one; null tells the store that there is
                // no such asset.
                return _store.TryResolveFile(path, [".png", ".jpg"], out var file) ? new FakeTexture(file) : null;
            },
            texture => texture.Released = true);

        var coin = _store.Load<FakeTexture>("Icons\\coin");
        Assert.NotNull(coin);
        Assert.Equal(Path.Combine(_game.Path, "Resources", "Icons", "coin.png"), coin.File);
        Assert.Same(coin, _store.Load<FakeTexture>("Icons/coin"));
        Assert.Null(_store.Load<FakeTexture>("Icons/gem"));
        Assert.Null(_store.Load<FakeTexture>("../Resources/Icons/coin"));
        // The source sees cleaned paths with forward slashes. The second coin request came from
        // the cache, and the path with ".." was refused before the source was asked, although it
        // leads back into the folder.
        Assert.Equal(new[] { "Icons/coin", "Icons/gem" }, asked);

        // Calls the release callback given at registration and forgets the texture, so the load
        // after it makes a new one.
        _store.UnloadAll();
        Assert.True(coin.Released);
        Assert.NotSame(coin, _store.Load<FakeTexture>("Icons/coin"));
    }
}
