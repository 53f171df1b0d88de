using Quillo.Shared.Config;
using Quillo.Engine.Logging;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Tests.Shared.Config;

/// <summary>Points the configuration accessors at a resources folder and records what they log.</summary>
public sealed class ConfigFixture : IDisposable
{
    private readonly string? _temp;

    private ConfigFixture(string folder, string? temp)
    {
        _temp = temp;
        Folder = folder;
        // Some configs hand out fresh scene objects, which belong to a running engine.
        Engine = new GameEngine();
        Engine.Warning += Warnings.Add;
        Log = new Log(writeToConsole: false);
        Log.AddSink(Sink);
        Store = new ResourceStore(folder, Log);
        ConfigAssets.Use(Store, Log);
    }

    public string Folder { get; }

    public GameEngine Engine { get; }

    public Log Log { get; }

    public MemoryLogSink Sink { get; } = new();

    public ResourceStore Store { get; }

    /// <summary>The game's own data files, as copied beside the game.</summary>
    public static ConfigFixture GameData() => new(Path.Combine(AppContext.BaseDirectory, "Resources"), null);

    /// <summary>An empty resources folder of the test's own, filled with <see cref="Write"/>.</summary>
    public static ConfigFixture Empty()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quillo-config-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return new ConfigFixture(folder, folder);
    }

    public void Write(string path, string json)
    {
        var file = Path.Combine(Folder, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    public int Errors(string text) => Sink.Count(LogLevel.Error, text);

    /// <summary>What the engine warned about, such as keyed assets asked for under a key with nothing behind it.</summary>
    public List<string> Warnings { get; } = new();

    private readonly List<string> _pictures = new();
    private readonly List<string> _templates = new();

    /// <summary>A picture registered in the keyed assets under <paramref name="key"/> while the fixture lives.</summary>
    public Texture2D Picture(string key)
    {
        var texture = new Texture2D(2, 2) { name = key };
        AssetRegistry.Register(key, () => texture);
        _pictures.Add(key);
        return texture;
    }

    /// <summary>An object template registered under <paramref name="key"/> while the fixture lives.</summary>
    public void Template(string key)
    {
        TemplateRegistry.Register(key, _ => { });
        _templates.Add(key);
    }

    public void Dispose()
    {
        foreach (var key in _pictures)
        {
            AssetRegistry.Unregister(key);
        }
        foreach (var key in _templates)
        {
            TemplateRegistry.Unregister(key);
            Engine.Templates.Forget(key);
        }
        Engine.Dispose();
        Log.Dispose();
        if (_temp is not null)
        {
            try
            {
                Directory.Delete(_temp, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temp folder is harmless.
            }
        }
    }
}
