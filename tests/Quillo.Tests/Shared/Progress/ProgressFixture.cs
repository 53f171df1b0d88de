using System.Reflection;
using Quillo.Engine.Logging;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Storage;
using Quillo.Progress;

namespace Quillo.Tests.Progress;

/// <summary>
/// A stored progress in a temporary data folder, with a clock the test moves, a zone three hours east of UTC, a
/// fixed seed and a log the test reads.
/// </summary>
public sealed class ProgressFixture : IDisposable
{
    public static readonly TimeZoneInfo Zone =
        TimeZoneInfo.CreateCustomTimeZone("Test+3", TimeSpan.FromHours(3), "Test+3", "Test+3");

    public ProgressFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "quillo-progress-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Log = new Log(writeToConsole: false);
        Log.AddSink(Messages);
        Clock = new ProgressClock(() => UtcNow, Zone);
        Open();
    }

    public string Folder { get; }

    public Log Log { get; }

    public MemoryLogSink Messages { get; } = new();

    public ProgressDefaults Defaults { get; } = new();

    public FakeServices Services { get; private set; } = null!;

    public ProgressClock Clock { get; }

    /// <summary>Wednesday 5 June 2024, 12:00 UTC (15:00 local).</summary>
    public DateTime UtcNow { get; set; } = new(2024, 6, 5, 12, 0, 0, DateTimeKind.Utc);

    public PreferenceStore Preferences { get; private set; } = null!;

    public string PreferencesFile => Path.Combine(Folder, PreferenceStore.DefaultFileName);

    public string AsideFolder => Path.Combine(Folder, ProgressEnvironment.AsideFolderName);

    /// <summary>Starts the game anew over the data folder: the preferences are read from disk, the record on next access.</summary>
    public void Open()
    {
        // The game before it quit: what it was still writing reached the disk.
        (Preferences as PreferenceStore)?.WaitForSaves();
        Preferences = new PreferenceStore(Folder, Log);
        Services = new FakeServices(Clock);
        ProgressCokies.Open(new ProgressEnvironment(Preferences, Log, Defaults, Clock, new SeededRandom(7), Services));
    }

    /// <summary>Replaces a stored text on disk, as an earlier run (or a damaged disk) left it.</summary>
    public void Store(string key, string text)
    {
        Preferences.SetString(key, text);
        Assert.True(Preferences.Save());
    }

    /// <summary>Every part's current XML text, by key.</summary>
    public static Dictionary<string, string> PartTexts()
    {
        var record = ProgressCokies.Instance;
        var texts = new Dictionary<string, string>();
        foreach (var field in ProgressCokies.Fields)
        {
            texts[ProgressCokies.KeyOf(field)] = ProgressCokies.Serialize(field.GetValue(record), field.FieldType);
        }
        return texts;
    }

    public static FieldInfo Field(string name)
    {
        foreach (var field in ProgressCokies.Fields)
        {
            if (field.Name == name)
            {
                return field;
            }
        }
        throw new ArgumentException(name);
    }

    public int Count(LogLevel level, string text) => Messages.Count(level, text);

    public void Dispose()
    {
        ProgressCokies.Close();
        Log.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
