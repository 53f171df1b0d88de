using Quillo.Shared.Config;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Seasons.Config;

/// <summary>The rival generation settings of every player rank: entry i is for rank i + 1.</summary>
public class SCRSeasonEnemiesGenerationSettingsMain : ConfigAsset
{
    public const string ResourcePath = "Config/SeasonConfig/EnemiesGenerationSettings/CNFSeasonEnemiesGenerationSettingsMain";

    private static readonly HeldConfig<SCRSeasonEnemiesGenerationSettingsMain> Held = new(ResourcePath);

    public List<SCRSeasonEnemiesGenerationSettings> _enemiesGenerationSettings = new();
    public bool _useTestSettings;
    public TestEnemiesGenerationSettings _testSettings = new();

    public static SCRSeasonEnemiesGenerationSettingsMain? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRSeasonEnemiesGenerationSettingsMain? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public sealed class TestEnemiesGenerationSettings
    {
        public SCRSeasonEnemiesGenerationSettings? _enemiesGenerationSettings;
        public bool _useTestTask;
        public ETypeGlobalTask _task;
        public bool _useTestNumberOfEnemies;
        public uint _numberOfEnemies = 5;
    }

    public List<SCRSeasonEnemiesGenerationSettings.EnemyGenerationSettings> GetEnemyGenerationSettings(int playerRank, ETypeGlobalTask task, int numberOfEnemies) =>
        GetEnemyGenerationSettings(playerRank, task, numberOfEnemies, SeededRandom.Shared);

    /// <summary>The rivals of a race for a player of <paramref name="playerRank"/>; ranks outside the table use its first or last entry.</summary>
    public List<SCRSeasonEnemiesGenerationSettings.EnemyGenerationSettings> GetEnemyGenerationSettings(int playerRank, ETypeGlobalTask task,
        int numberOfEnemies, SeededRandom random)
    {
        var count = _enemiesGenerationSettings.Count;
        if (count == 0)
            return new List<SCRSeasonEnemiesGenerationSettings.EnemyGenerationSettings>();
        var entry = _enemiesGenerationSettings[Math.Clamp(playerRank - 1, 0, count - 1)];
        return entry?.GetEnemiesGenerationSettings(task, numberOfEnemies, random)
            ?? new List<SCRSeasonEnemiesGenerationSettings.EnemyGenerationSettings>();
    }
}
