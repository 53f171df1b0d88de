/*
 * Holds an arena fight's waves and derives two things from them: a flat list of enemies and an
 * average enemy rating. TimeCheckWaveSystem takes each wave's time limit from here.
 */
using System.Text.Json.Serialization;
using Quillo.Shared.Config;

namespace Quillo.Features.Arena;

/// <summary>An arena fight: waves of enemies.</summary>
public class SCRArenaConfig : SCRBaseLevelConfig
{
    public List<WaveObject> enemiesWaves = new();

    /// <summary>Every enemy of every wave, waves in order, in a new list.</summary>
    [JsonIgnore]
    public List<LevelEnemy> Enemies
    {
        get
        {
            var all = new List<LevelEnemy>();
            foreach (var wave in enemiesWaves)
            {
                all.AddRange(wave.enemies);
            }
            return all;
        }
    }

    /// <summary>
    /// Integer division drops the fraction: ratings 10 and 11 give 21 / 2 = 10. A fight without
    /// enemies rates 0 instead of dividing by zero.
    /// </summary>
    public override int GetEnemiesRate()
    {
        var rating = SCRRatingValues.Instance ?? new SCRRatingValues();
        var sum = 0;
        var count = 0;
        foreach (var wave in enemiesWaves)
        {
            foreach (var enemy in wave.enemies)
            {
                sum += rating.GetEnemyCarRating(enemy.carEnemy, enemy.difficle);
                count++;
            }
        }
        return count == 0 ? 0 : sum / count;
    }

    public struct WaveObject
    {
        public float timeToNextWave;
        public List<LevelEnemy> enemies;

        /// <summary>
        /// Runs only for new WaveObject(); a default value leaves enemies null, which both loops
        /// over the waves would throw on.
        /// </summary>
        public WaveObject()
        {
            timeToNextWave = 0f;
            enemies = new List<LevelEnemy>();
        }
    }
}
