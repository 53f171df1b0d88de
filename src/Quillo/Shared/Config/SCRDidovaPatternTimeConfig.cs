namespace Quillo.Shared.Config;

/// <summary>Measured average times of each scene pattern by car class, in seconds; added to in memory only.</summary>
public class SCRDidovaPatternTimeConfig
{
    public const string ResourcePath = "Json/PatternTime";

    private static readonly JsonConfig<SCRDidovaPatternTimeConfig> Held = new(() => new SCRDidovaPatternTimeConfig(), config => config.Read());

    public List<ScenePatternAverageTime> patternItems = new();

    public static SCRDidovaPatternTimeConfig Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRDidovaPatternTimeConfig Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>Moves the recorded time halfway to <paramref name="time"/>, or records it for a new key.</summary>
    public void AddTime(string scene, string patternName, int pattern, int classCar, float time)
    {
        if (Find(scene, classCar, pattern) is { } item)
        {
            item.time = (item.time + time) * 0.5f;
            return;
        }
        patternItems.Add(new ScenePatternAverageTime { scene = scene, patternName = patternName, pattern = pattern, classCar = classCar, time = time });
    }

    public float GetTime(string scene, int classCar, int pattern) => Find(scene, classCar, pattern)?.time ?? 0f;

    /// <summary>Times are kept in memory only.</summary>
    public void WriteJson()
    {
    }

    private ScenePatternAverageTime? Find(string scene, int classCar, int pattern)
    {
        foreach (var item in patternItems)
        {
            if (string.Equals(item.scene, scene, StringComparison.Ordinal) && item.pattern == pattern && item.classCar == classCar)
            {
                return item;
            }
        }
        return null;
    }

    private void Read()
    {
        if (ConfigAssets.TryReadJson<List<ScenePatternAverageTime>>(ResourcePath, out var list) && list is not null)
        {
            patternItems = list;
        }
        else if (ConfigAssets.LoadText(ResourcePath) is null)
        {
            ConfigAssets.ReportOnce(ResourcePath, "Config \"" + ResourcePath + "\" is missing.");
        }
    }

    public class ScenePatternAverageTime
    {
        public int classCar;
        public string scene = string.Empty;
        public string patternName = string.Empty;
        public int pattern;
        public float time;
    }
}
