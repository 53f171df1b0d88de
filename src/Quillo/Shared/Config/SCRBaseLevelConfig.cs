using System.Text.Json.Serialization;

namespace Quillo.Shared.Config;

/// <summary>One playable race or fight: scene, track pattern, tasks and enemies.</summary>
public abstract class SCRBaseLevelConfig : ConfigAsset
{
    public int idLevel;
    public string LevelName = string.Empty;
    public int needPattern;
    public bool levelIsBoss;
    public List<LevelTaskItem> TaskValues = new();
    public string json = string.Empty;
    public string sceneName = string.Empty;
    public int lvlType;
    public List<int> RewardsValues = new();
    public ITaskAdditionalValue? additionalTaskValue;

    [JsonPropertyName("GetEnemies")]
    public LevelEnemy[] getEnemies = Array.Empty<LevelEnemy>();

    [JsonPropertyName("GetEnemySpawnWaypoint")]
    public List<SCRLevelConfig.LevelPointSpawnEnemy> getEnemySpawnWaypoint = new();

    [JsonIgnore]
    public virtual LevelEnemy[] GetEnemies => getEnemies;

    [JsonIgnore]
    public virtual List<SCRLevelConfig.LevelPointSpawnEnemy> GetEnemySpawnWaypoint => getEnemySpawnWaypoint;

    /// <summary>The level's difficulty rate, compared with a car's rating to rank the mission.</summary>
    public abstract int GetEnemiesRate();

    public class LevelTaskItem
    {
        public ETypeTask task;
        public float needValue;
        public int coinsReward;
    }

    /// <summary>A level's enemy entry, copied whole wherever it is kept.</summary>
    public struct LevelEnemy
    {
        public SCREnemyConfigCar? carEnemy;
        public int difficle;
    }
}
