/*
 * Builds a temporary folder of JSON configurations and points the config assets, the engine clock
 * and the stored progress at it. The constructor writes the files, switches the shared services
 * over and resets the seasons manager; Dispose undoes this and deletes the folder. Create the
 * world before calling Manager, because the manager computes its state from these services on
 * creation.
 */
using Managers;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Logging;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Storage;
using Quillo.Progress;
using Quillo.Tests.Progress;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Tests.Features.Seasons;

/// <summary>
/// Seasons over a calendar of the test's own: a resources folder with the calendar and two season
/// configurations, a stored progress that reads them, and a UTC clock the test moves (the same for the engine and
/// the stored progress, whose zone is UTC).
/// </summary>
public sealed class SeasonWorld : IDisposable
{
    /// <summary>
    /// Dates are day/month/year, and the two seasons touch: the first runs through the last second
    /// of 31 March and the second begins at midnight.
    /// </summary>
    public const string TwoSeasons = """
        [ { "Id": 0, "StartDate": "01/03/2024", "EndDate": "31/03/2024" },
          { "Id": 1, "StartDate": "01/04/2024", "EndDate": "30/04/2024" } ]
        """;

    private readonly string _folder;

    public SeasonWorld(GameEngine engine, string calendar, DateTime utcNow)
    {
        // A fresh GUID gives each world its own folder, so worlds do not read each other's files
        // or progress.
        _folder = Path.Combine(Path.GetTempPath(), "quillo-seasons-" + Guid.NewGuid().ToString("N"));
        Write("Json/Calendar", calendar);
        Write("Config/SeasonConfig/CNFAllSeasonConfig", """
            { "$type": "SCRAllSeasonConfig", "_json": "Json/Calendar",
              "allSeason": [ "Config/SeasonConfig/S0", "Config/SeasonConfig/S1" ] }
            """);
        Write("Config/SeasonConfig/S0", """
            { "$type": "SCRSeasonConfig", "seasonDays": [ "Config/SeasonConfig/Kill", "Config/SeasonConfig/Time" ],
              "preview": { "$type": "SCRSeasonPreview", "_battlePassPreview": "SeasonWorld/Preview" } }
            """);
        Write("Config/SeasonConfig/S1", """{ "$type": "SCRSeasonConfig", "seasonDays": [ "Config/SeasonConfig/Ram" ] }""");
        Write("Config/SeasonConfig/Kill", Day("KillEnemy", 0));
        Write("Config/SeasonConfig/Time", Day("TimeAttack", 999));
        Write("Config/SeasonConfig/Ram", Day("CollectRam", 0));
        // Three tickets come with a day and five is the ceiling: a first day gives 3, and a second
        // gives 5 rather than 6.
        Write("Config/CNFSeasonSettingConfig", """{ "$type": "SCRSeasonSettingConfig", "countMaxTicket": 5, "addTodayTicket": 3 }""");
        Write("Version", """{ "AppVersion": "1.0", "AppBundleId": "7" }""");
        Log = new Log(writeToConsole: false);
        Log.AddSink(Sink);
        ConfigAssets.Use(new ResourceStore(_folder, Log), Log);

        Clock = new ManualClock(utcNow);
        engine.Clock = Clock;
        // The lambda reads Clock at each call, so moving Clock once moves the engine and the
        // progress together.
        var progressClock = new ProgressClock(() => Clock.UtcNow, TimeZoneInfo.Utc);
        // The preferences live under the same folder and go when it is deleted; the fixed seed
        // keeps random choices repeatable.
        ProgressCokies.Open(new ProgressEnvironment(new PreferenceStore(Path.Combine(_folder, "data"), Log), Log,
            new ConfigProgressDefaults(Quillo.Game.QuilloGame.Current), progressClock, new SeededRandom(7), new FakeServices(progressClock)));
        // The manager's state is static and outlasts a test, so it is cleared both here and in
        // Dispose.
        SeasonsManager.ResetStatics();
    }

    public ManualClock Clock { get; }

    public Log Log { get; }

    public MemoryLogSink Sink { get; } = new();

    /// <summary>
    /// Takes a path without its extension: "Json/Calendar" becomes Json/Calendar.json under the
    /// folder. An existing file is overwritten, but an asset already loaded must also be unloaded
    /// before the new text is seen.
    /// </summary>
    public void Write(string path, string json)
    {
        var file = Path.Combine(_folder, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    /// <summary>
    /// The task name is joined into the JSON unescaped, so it must hold no quotes or backslashes.
    /// </summary>
    private static string Day(string task, int start) =>
        "{ \"$type\": \"SCRSeasonDayItemConfig\", \"missionItems\": [ {}, {} ], \"globalTask\": { \"task\": \"" + task
        + "\", \"defaultStartSaveValue\": " + start + " } }";

    /// <summary>A scene object holding the seasons manager, which computes the state as it is created.</summary>
    public static SeasonsManager Manager() => new SceneObject("Seasons").AddComponent<SeasonsManager>()!;

    public void Dispose()
    {
        SeasonsManager.ResetStatics();
        ProgressCokies.Close();
        ConfigAssets.UseEngine();
        Log.Dispose();
        try
        {
            // An IOException here leaves the folder behind without failing the test; other
            // exceptions still surface.
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
