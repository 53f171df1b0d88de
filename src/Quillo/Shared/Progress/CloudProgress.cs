using System.Reflection;

namespace Quillo.Progress;

/// <summary>
/// A copy of the player's progress as it travels through the cloud folder: the parts of the stored progress that
/// follow the player from one computer to another (everything but the day's refresh state and the season races'
/// local bookkeeping), each by the key it is stored under, with the copy's id and when it was written.
/// </summary>
public sealed class CloudProgress
{
    /// <summary>The progress parts a cloud copy carries, by field name, in stored order.</summary>
    public static readonly string[] PartNames =
    [
        "_cars", "_progress", "_shop", "_achievement", "_mainMission", "_dayliTournament", "_endlessTournament",
        "_arena", "_dontReset", "_box", "_rewardRank", "_tutorialMission", "_careerEvents", "_seasonEvent",
    ];

    /// <summary>The parts without which a copy cannot be shown or taken.</summary>
    public static readonly string[] RequiredNames = ["_cars", "_progress", "_shop"];

    private readonly Dictionary<string, object> _parts;

    public CloudProgress(string id, DateTime savedUtc, Dictionary<string, object> parts)
    {
        Id = id;
        SavedUtc = savedUtc;
        _parts = parts;
    }

    /// <summary>Made fresh by every write; a copy read back with the id this game last wrote or took is its own.</summary>
    public string Id { get; }

    public DateTime SavedUtc { get; }

    /// <summary>The parts the copy holds, by field name.</summary>
    public IReadOnlyDictionary<string, object> Parts => _parts;

    public static IEnumerable<FieldInfo> Fields()
    {
        foreach (var field in ProgressCokies.Fields)
            if (Array.IndexOf(PartNames, field.Name) >= 0)
                yield return field;
    }

    /// <summary>The current stored progress's parts, as they would be written to the cloud folder.</summary>
    public static CloudProgress FromCurrent(string id, DateTime savedUtc)
    {
        var parts = new Dictionary<string, object>(StringComparer.Ordinal);
        var record = ProgressCokies.Instance;
        foreach (var field in Fields())
            if (field.GetValue(record) is { } value)
                parts[field.Name] = value;
        return new CloudProgress(id, savedUtc, parts);
    }

    private T? Part<T>(string name) where T : class => _parts.TryGetValue(name, out var value) ? value as T : null;

    public ProgressCokies.Progress? Progress => Part<ProgressCokies.Progress>("_progress");

    public ProgressCokies.Shop? Shop => Part<ProgressCokies.Shop>("_shop");

    public ProgressCokies.PlayerCars? Cars => Part<ProgressCokies.PlayerCars>("_cars");

    public ProgressCokies.LevelMission? MainMission => Part<ProgressCokies.LevelMission>("_mainMission");

    public ProgressCokies.LevelEndless? Endless => Part<ProgressCokies.LevelEndless>("_endlessTournament");

    /// <summary>What the cloud-save window shows of the copy.</summary>
    public CloudSummary Summary() => new(
        Progress?.PlayerLvl ?? 0,
        Shop?.Money ?? 0,
        Shop?.PremMoney ?? 0,
        Cars?.GetAllOpenCars().Count ?? 0,
        (MainMission?.LevelWin ?? 0) + (Endless?.WinEndless ?? 0));

    /// <summary>The same five values of the progress <paramref name="game"/> holds now.</summary>
    public static CloudSummary CurrentSummary(Quillo.Game.QuilloGame game)
    {
        var progress = game.Progress;
        return new CloudSummary(
            progress.ProgressData.PlayerLvl,
            progress.ShopData.Money,
            progress.ShopData.PremMoney,
            progress.CarsData.GetAllOpenCars().Count,
            progress.MainMissionsData.LevelWin + progress.EndlessLevelsData.WinEndless);
    }

    /// <summary>True when every part the copy carries reads the same as the game's own.</summary>
    public bool SameAsCurrent()
    {
        var record = ProgressCokies.Instance;
        foreach (var field in Fields())
        {
            var mine = ProgressXml.Write(field.GetValue(record), field.FieldType);
            var theirs = _parts.TryGetValue(field.Name, out var value) ? ProgressXml.Write(value, field.FieldType) : null;
            if (!string.Equals(mine, theirs, StringComparison.Ordinal))
                return false;
        }
        return true;
    }
}

/// <summary>One row of the cloud-save window: player level, coins, crystals, open cars and won missions.</summary>
public readonly record struct CloudSummary(int Level, int Coins, int Crystals, int OpenCars, int WonMissions);
