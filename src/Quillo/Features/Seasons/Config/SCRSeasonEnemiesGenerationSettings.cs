/*
 * Draws cars, levels and battle passes for a requested number of rivals from one table of weighted
 * entries. GetEnemiesGenerationSettings creates blank rivals, marks some as pass holders, shuffles
 * them, then builds a weight per table entry for each rival and lets Draw pick one. The random
 * steps share one SeededRandom, so adding, removing or reordering a draw changes the line-up a
 * given seed produces.
 */
using System.Text.Json.Serialization;
using Quillo.Shared.Config;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Seasons.Config;

/// <summary>
/// The rival cars of one player rank: each car with its weight and level ranges, how many rivals hold the premium
/// battle pass, and the extra weight a car class gets from the day's task.
/// </summary>
public class SCRSeasonEnemiesGenerationSettings : ConfigAsset
{
    public int _rank;
    public List<EnemySettings> _enemiesSettings = new();
    public RangeInt _withoutUltimate = new();
    public RangeInt _withBattlePass = new();
    public float _extraChanceClassSpeedster;
    public float _extraChanceClassRocketeer;
    public float _extraChanceClassCrusher;
    public CarAdditionalChance _battlePassCarAdditionalChance = new();

    [JsonIgnore] public int Rank => _rank;
    [JsonIgnore] public RangeInt WithoutUltimate => _withoutUltimate;
    [JsonIgnore] public RangeInt WithBattlePass => _withBattlePass;
    [JsonIgnore] public CarAdditionalChance BattlePassCarExtraChance => _battlePassCarAdditionalChance;

    public sealed class EnemySettings
    {
        public int _carId;

        /// <summary>0 speedster, 1 rocketeer, 2 crusher.</summary>
        public int _carClass;

        public float _dropChance;
        public RangeInt _carLevel = new();
        public RangeInt _ultimateLevel = new();

        [JsonIgnore] public int CarId => _carId;
        [JsonIgnore] public int CarClass => _carClass;
        [JsonIgnore] public float DropChance => _dropChance;
        [JsonIgnore] public RangeInt CarLevel => _carLevel;
        [JsonIgnore] public RangeInt UltimateLevel => _ultimateLevel;
    }

    public sealed class CarAdditionalChance
    {
        public int _carId;
        public float _additionalChance;

        [JsonIgnore] public int CarId => _carId;
        [JsonIgnore] public float AdditionalChance => _additionalChance;
    }

    /// <summary>What one rival drives: its car, car level, ultimate level (−1: none) and battle pass.</summary>
    public sealed class EnemyGenerationSettings
    {
        public int carId;
        public int ultimateLevel = -1;
        public int carLevel;
        public bool hasPremiumBattlePass;
    }

    public List<EnemyGenerationSettings> GetEnemiesGenerationSettings(ETypeGlobalTask task, int numberOfEnemies) =>
        GetEnemiesGenerationSettings(task, numberOfEnemies, SeededRandom.Shared);

    public List<EnemyGenerationSettings> GetEnemiesGenerationSettings(ETypeGlobalTask task, int numberOfEnemies, SeededRandom random)
    {
        // Blank rivals come first, so the list has its full length whatever the draws below yield;
        // zero or a negative count gives an empty list and uses no random numbers.
        var results = new List<EnemyGenerationSettings>();
        for (var i = 0; i < numberOfEnemies; i++)
            results.Add(new EnemyGenerationSettings());
        if (results.Count == 0)
            return results;
        var withPass = _withBattlePass.GetRandomValue(random);
        // The second condition caps the passes at the number of rivals: 7 drawn for 5 rivals marks
        // all five, while 2 marks the first two.
        for (var i = 0; i < withPass && i < results.Count; i++)
            results[i].hasPremiumBattlePass = true;
        // Pass holders sit at the front until here; mixing them lets the car draws reach them in
        // random order.
        Shuffle(results, random);
        // One buffer serves all rivals; each slot is overwritten before every draw, so a pass
        // holder's bonus does not carry over to the next rival.
        var weights = new float[_enemiesSettings.Count];
        foreach (var result in results)
        {
            for (var i = 0; i < weights.Length; i++)
            {
                var entry = _enemiesSettings[i];
                var weight = entry.DropChance;
                if (result.hasPremiumBattlePass && entry.CarId == _battlePassCarAdditionalChance.CarId)
                    weight += _battlePassCarAdditionalChance.AdditionalChance;
                // The bonuses add up: a drop chance of 2, a pass bonus of 1 and a class bonus of
                // 0.5 give a weight of 3.5.
                weights[i] = weight + ClassBonus(task, entry.CarClass);
            }
            var drawn = Draw(weights, random);
            // With no positive weight the rival stays in the list with car id 0, level 0 and no
            // ultimate, and keeps its pass flag.
            if (drawn < 0)
                continue;
            var chosen = _enemiesSettings[drawn];
            result.carId = chosen.CarId;
            result.carLevel = chosen.CarLevel.GetRandomValue(random);
            result.ultimateLevel = chosen.UltimateLevel.GetRandomValue(random);
        }
        Shuffle(results, random);
        return results;
    }

    /// <summary>The weight the day's task adds to cars of <paramref name="carClass"/>.</summary>
    public float ClassBonus(ETypeGlobalTask task, int carClass) => (task, carClass) switch
    {
        (ETypeGlobalTask.KillEnemy, 1 or 2) => _extraChanceClassRocketeer,
        (ETypeGlobalTask.TimeAttack, 0) => _extraChanceClassRocketeer,
        (ETypeGlobalTask.MaxDamages, 1 or 2) => _extraChanceClassCrusher,
        (ETypeGlobalTask.CollectRam, 2) => _extraChanceClassCrusher,
        (ETypeGlobalTask.CollectRing or ETypeGlobalTask.FinishBestPosition or ETypeGlobalTask.AverageSpeed
            or ETypeGlobalTask.TimeElimination or ETypeGlobalTask.EliminationLap or ETypeGlobalTask.CheckPoint, 0) => _extraChanceClassSpeedster,
        _ => 0f,
    };

    // Each position in turn changes places with a uniformly drawn position of the whole list.
    private static void Shuffle(List<EnemyGenerationSettings> list, SeededRandom random)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = random.Range(0, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    // Weights normalised into cumulative shares, one uniform number, the first index whose share exceeds it;
    // −1 when nothing can be drawn.
    private static int Draw(float[] weights, SeededRandom random)
    {
        var total = 0f;
        // Negative weights count as zero here and are skipped in the loop below, so the shares of
        // the remaining entries still add up to one.
        foreach (var weight in weights)
            total += Math.Max(0f, weight);
        if (total <= 0f)
            return -1;
        var draw = random.value;
        var sum = 0f;
        var last = -1;
        for (var i = 0; i < weights.Length; i++)
        {
            if (weights[i] <= 0f)
                continue;
            last = i;
            sum += weights[i] / total;
            // Weights 1, 0 and 3 give cumulative shares 0.25 and 1 for indexes 0 and 2: a draw of
            // 0.1 returns 0, and a draw of 0.25 returns 2.
            if (draw < sum)
                return i;
        }
        // Rounding can leave the sum just under one, so a draw above it falls back to the last
        // entry with a positive weight.
        return last;
    }
}
