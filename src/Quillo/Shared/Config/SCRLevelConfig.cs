/*
 * Describes one race level and rates how hard its enemies are. Start enemies and those spawned
 * along the track are stored separately, but GetEnemiesRate weighs them together.
 */
using System.Numerics;
using System.Text.Json.Serialization;

namespace Quillo.Shared.Config;

/// <summary>A race level: laps, start enemies and enemies spawned along the track.</summary>
public class SCRLevelConfig : SCRBaseLevelConfig
{
    public int laps = 1;
    public eTypeMission mission = eTypeMission.Normal;
    public LevelEnemy[] enemies = Array.Empty<LevelEnemy>();
    public List<LevelPointSpawnEnemy> enemiesPointSpawn = new();
    public int winXp = 1;
    public int addDifficultyPoints;
    public bool staticRank;
    public int staticRankValue;

    [JsonIgnore]
    public override LevelEnemy[] GetEnemies => enemies;

    [JsonIgnore]
    public override List<LevelPointSpawnEnemy> GetEnemySpawnWaypoint => enemiesPointSpawn;

    /// <summary>A copy sharing every part with this level, for a caller that then replaces some of them (its enemies, say).</summary>
    public SCRLevelConfig Copy() => (SCRLevelConfig)MemberwiseClone();

    /// <summary>
    /// A static rank bypasses the calculation. Otherwise each list adds a rating for its size plus
    /// one per car, and the total is averaged over both lists.
    /// </summary>
    public override int GetEnemiesRate()
    {
        if (staticRank)
        {
            return staticRankValue;
        }
        // Falls back to a table with default values when none is loaded, so a rating can still be
        // computed.
        var rating = SCRRatingValues.Instance ?? new SCRRatingValues();
        var sum = 0;
        if (enemies is not null)
        {
            sum = rating.AddEnemiesRating(enemies.Length);
            foreach (var enemy in enemies)
            {
                sum += rating.GetEnemyCarRating(enemy.carEnemy, enemy.difficle);
            }
        }
        sum += rating.AddEnemiesRating(enemiesPointSpawn.Count);
        foreach (var point in enemiesPointSpawn)
        {
            sum += rating.GetEnemyCarRating(point.carEnemy.carEnemy, point.carEnemy.difficle);
        }
        var count = enemiesPointSpawn.Count + (enemies?.Length ?? 0);
        // The zero check avoids dividing by zero. Division drops the fraction before the extra
        // points are added: sum 250, 3 enemies and 5 points give 83 + 5 = 88.
        return count == 0 ? sum : sum / count + addDifficultyPoints;
    }

    public class LevelPointSpawnEnemy
    {
        public float distanceToSpawn;
        public int lap = 1;
        public LevelEnemy carEnemy;
        public Vector3 pointSpawn;
        public float distanceSpawnEnemy;
    }
}
