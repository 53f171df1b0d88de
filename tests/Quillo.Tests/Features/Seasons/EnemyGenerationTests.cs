/*
 * Checks how the rivals of a season race are drawn, first from small rank tables built in memory
 * and last from the shipped configuration. Car makes one table row, Rank gathers rows into a
 * table, and the tests hand these to the generator with a seeded random source, so a run can be
 * repeated. The tables are arranged so that the weights or a single row settle the outcome, which
 * lets a test name the exact car expected. Class bonuses and integer ranges, which feed the
 * generation, are also tested on their own.
 */
using Quillo.Shared.Config;
using Quillo.Engine.Mathematics;
using Quillo.Features.Seasons.Config;
using Quillo.Tests.Shared.Config;

namespace Quillo.Tests.Features.Seasons;

using Settings = Quillo.Features.Seasons.Config.SCRSeasonEnemiesGenerationSettings;

public sealed class EnemyGenerationTests
{
    /// <summary>
    /// Both borders count, so Range(3, 3) has 3 as its one possible value and pins a level or a
    /// pass count.
    /// </summary>
    private static RangeInt Range(int left, int right) => new(left, right, RangeInt.BordersSettings.AllBordersIncluding);

    private static Settings.EnemySettings Car(int id, int carClass, float weight, int level = 3, int ultimate = 1) => new()
    {
        _carId = id, _carClass = carClass, _dropChance = weight, _carLevel = Range(level, level), _ultimateLevel = Range(ultimate, ultimate),
    };

    private static Settings Rank(int withPass, params Settings.EnemySettings[] cars)
    {
        // The bonus of 7 reaches class 0 only on tasks that grant it, so a KillEnemy draw still
        // goes by the bare weight of a class-0 car.
        var rank = new Settings { _withBattlePass = Range(withPass, withPass), _extraChanceClassSpeedster = 7f };
        rank._enemiesSettings.AddRange(cars);
        return rank;
    }

    [Theory]
    [InlineData(-3, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(99, 2)]
    public void Ranks_outside_the_table_use_its_first_or_last_entry(int rank, int car)
    {
        var main = new SCRSeasonEnemiesGenerationSettingsMain();
        // Rank numbers start at 1: rank 1 reads this entry and rank 2 the next, while -3 and 0
        // fall back to the first and 99 to the last. With one car per table, the car drawn tells
        // which table was used, whatever the seed.
        main._enemiesGenerationSettings.Add(Rank(0, Car(1, 1, 1f)));
        main._enemiesGenerationSettings.Add(Rank(0, Car(2, 1, 1f)));
        var rivals = main.GetEnemyGenerationSettings(rank, ETypeGlobalTask.KillEnemy, 4, new SeededRandom(3));
        Assert.Equal(4, rivals.Count);
        Assert.All(rivals, rival => Assert.Equal((car, 3, 1), (rival.carId, rival.carLevel, rival.ultimateLevel)));
        // Without any tables the result is an empty list, not an exception.
        Assert.Empty(new SCRSeasonEnemiesGenerationSettingsMain().GetEnemyGenerationSettings(1, ETypeGlobalTask.KillEnemy, 4));
    }

    [Fact]
    public void No_rivals_draw_nothing_and_more_passes_than_rivals_give_every_rival_one()
    {
        var random = new SeededRandom(11);
        var untouched = new SeededRandom(11);
        Assert.Empty(Rank(2, Car(1, 0, 1f)).GetEnemiesGenerationSettings(ETypeGlobalTask.KillEnemy, 0, random));
        // Both generators started from seed 11, so equal next values show that asking for 0 rivals
        // consumed no draw, even with two passes to hand out.
        Assert.Equal(untouched.NextUInt(), random.NextUInt());

        var rivals = Rank(9, Car(1, 0, 1f)).GetEnemiesGenerationSettings(ETypeGlobalTask.KillEnemy, 3, random);
        Assert.All(rivals, rival => Assert.True(rival.hasPremiumBattlePass));
    }

    [Fact]
    public void A_car_without_weight_is_drawn_only_through_a_bonus_and_no_weight_at_all_leaves_the_defaults()
    {
        var random = new SeededRandom(5);
        // Class 0 gets the speedster bonus on a ring day, so the weightless class-0 car is the only one drawn.
        var ring = Rank(0, Car(4, 0, 0f), Car(5, 2, 0f)).GetEnemiesGenerationSettings(ETypeGlobalTask.CollectRing, 5, random);
        Assert.All(ring, rival => Assert.Equal(4, rival.carId));

        var pass = Rank(3, Car(7, 1, 0f), Car(8, 1, 0f));
        // Three passes for three rivals put each draw under the pass bonus: car 7 rises from
        // weight 0 to 5 while car 8 stays at 0.
        pass._battlePassCarAdditionalChance = new Settings.CarAdditionalChance { _carId = 7, _additionalChance = 5f };
        Assert.All(pass.GetEnemiesGenerationSettings(ETypeGlobalTask.KillEnemy, 3, random), rival => Assert.Equal(7, rival.carId));

        // KillEnemy grants class 0 nothing and Rank sets no bonus that would lift class 2, so the
        // total weight is 0. The rivals are still returned, with car 0, level 0 and ultimate level
        // -1.
        var none = Rank(0, Car(4, 0, 0f), Car(5, 2, 0f)).GetEnemiesGenerationSettings(ETypeGlobalTask.KillEnemy, 2, random);
        Assert.All(none, rival => Assert.Equal((0, 0, -1), (rival.carId, rival.carLevel, rival.ultimateLevel)));
    }

    [Theory]
    [InlineData(ETypeGlobalTask.KillEnemy, 0f, 2f, 2f)]
    [InlineData(ETypeGlobalTask.TimeAttack, 2f, 0f, 0f)] // the rocketeer bonus goes to class 0 on time-attack days
    [InlineData(ETypeGlobalTask.MaxDamages, 0f, 3f, 3f)]
    [InlineData(ETypeGlobalTask.CollectRam, 0f, 0f, 3f)]
    [InlineData(ETypeGlobalTask.CollectRing, 1f, 0f, 0f)]
    [InlineData(ETypeGlobalTask.CheckPoint, 1f, 0f, 0f)]
    [InlineData((ETypeGlobalTask)3, 0f, 0f, 0f)]
    public void The_days_task_adds_its_class_bonus(ETypeGlobalTask task, float speedster, float rocketeer, float crusher)
    {
        // Three different bonuses show where a result came from: on KillEnemy classes 1 and 2 both
        // get 2, the rocketeer value, and on MaxDamages both get 3, the crusher value.
        var rank = new Settings { _extraChanceClassSpeedster = 1f, _extraChanceClassRocketeer = 2f, _extraChanceClassCrusher = 3f };
        Assert.Equal((speedster, rocketeer, crusher), (rank.ClassBonus(task, 0), rank.ClassBonus(task, 1), rank.ClassBonus(task, 2)));
    }

    [Theory]
    [InlineData(0, 1, RangeInt.BordersSettings.AllBordersIncluding, 0, 1, "[0; 1]")]
    [InlineData(5, 2, RangeInt.BordersSettings.NoneBordersIncluding, 3, 4, "(5; 2)")]
    [InlineData(4, 6, RangeInt.BordersSettings.NoneBordersIncluding, 5, 5, "(4; 6)")]
    [InlineData(7, 2, RangeInt.BordersSettings.RightBorderIncluding, 2, 6, "(7; 2]")]
    public void Integer_ranges_draw_between_their_adjusted_borders(int left, int right, RangeInt.BordersSettings settings, int min, int max, string text)
    {
        // An excluded border moves one step inwards, also when the left one is the larger: (7; 2]
        // gives 2 to 6. The text keeps the borders in the order given.
        var range = new RangeInt(left, right, settings);
        Assert.Equal((min, max, text), (range.GetMinValue(), range.GetMaxValue(), range.ToString()));
        var random = new SeededRandom(1);
        var seen = new HashSet<int>();
        // The widest case has five values, so 200 draws from a fixed seed reach them all.
        // Comparing sets catches a value that never comes up as well as one outside the borders.
        for (var i = 0; i < 200; i++) seen.Add(range.GetRandomValue(random));
        var expected = new HashSet<int>();
        for (var v = min; v <= max; v++) expected.Add(v);
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void An_integer_range_without_room_fails_before_drawing_but_still_answers_membership()
    {
        var half = new RangeInt(2, 3, RangeInt.BordersSettings.LeftBorderIncluding);
        // Drawing from [2; 3) throws although 2 belongs to it, whereas (4; 6) above draws its
        // single value 5.
        Assert.Equal("Incorrect range limits!", Assert.Throws<RangeInt.RangeIntException>(() => half.GetRandomValue()).Message);
        Assert.True(half.IsValueBelongingToTheRange(2));
        Assert.Throws<RangeInt.RangeIntException>(() => new RangeInt(4, 5, RangeInt.BordersSettings.NoneBordersIncluding).GetMinValue());
        var descending = new RangeInt(5, 2, RangeInt.BordersSettings.NoneBordersIncluding);
        Assert.Equal((true, true, false, false), (descending.IsValueBelongingToTheRange(4), descending.IsValueBelongingToTheRange(3),
            descending.IsValueBelongingToTheRange(5), descending.IsValueBelongingToTheRange(2)));
    }

    [Fact]
    public void The_shipped_race_settings_cover_every_car_and_every_rank_draws_configured_cars()
    {
        // Stays in scope to the end, where its sink must hold no entries from reading the settings
        // in between.
        using var data = ConfigFixture.GameData();
        var race = SCRSeasonRaceSettings.Instance!;
        Assert.Equal(5u, race.numberEnemiesOnLevel);
        // A missing car yields null, and null > 0f is false, so it fails here under its own name
        // just as a zero time does.
        foreach (var car in Enum.GetValues<ETypeCar>())
            Assert.True(race.GetCarSettings(car)?.rocketRestoreTime > 0f, car.ToString());
        var main = SCRSeasonEnemiesGenerationSettingsMain.Instance!;
        Assert.Equal(10, main._enemiesGenerationSettings.Count);
        var random = new SeededRandom(2);
        // The table has ten entries, so ranks 11 and 12 exercise the fallback to the last one.
        for (var rank = 1; rank <= 12; rank++)
        {
            var rivals = main.GetEnemyGenerationSettings(rank, ETypeGlobalTask.MaxDamages, (int)race.numberEnemiesOnLevel, random);
            Assert.Equal(5, rivals.Count);
            // A rival for which no car was drawn would keep level 0, so this also shows that the
            // draw succeeded.
            Assert.All(rivals, rival => Assert.True(rival.carLevel >= 1));
        }
        // No rank offers a car above the levels it can be upgraded to: the race would have to cut it down.
        foreach (var table in main._enemiesGenerationSettings)
            foreach (var car in table._enemiesSettings)
            {
                var upgrades = SCRCars.Instance!.GetCar(car._carId).Config!.upgrades.Count;
                Assert.True(car._carLevel._rightBorder <= upgrades,
                    "rank " + table._rank + " offers car " + car._carId + " at level " + car._carLevel._rightBorder + " of " + upgrades);
            }
        Assert.NotNull(SCRSeasonAiSettings.Instance!.additionalSettings);
        Assert.Equal(150f, SCRSeasonAiPatterns.Instance!.usingShieldBeforeFinishPattern.distanceToFinish._rightBorder);
        Assert.Equal(2, SCRSeasonPlayerSearchSettings.Instance!.maxNumberOfDisconnets);
        Assert.Empty(data.Sink.Entries);
    }
}
