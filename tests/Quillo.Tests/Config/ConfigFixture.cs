using Quillo.Config;
using Quillo.Engine.Logging;
using Quillo.Engine.Assets;

namespace Quillo.Tests.Config;

/// <summary>Points the configuration accessors at a resources folder and records what they log.</summary>
public sealed class ConfigFixture : IDisposable
{
    private readonly string? _temp;

    private ConfigFixture(string folder, string? temp)
    {
        _temp = temp;
        Folder = folder;
        Log = new Log(writeToConsole: false);
        Log.AddSink(Sink);
        Store = new ResourceStore(folder, Log);
        ConfigAssets.Use(Store, Log);
    }

    public string Folder { get; }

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

    public void Dispose()
    {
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
