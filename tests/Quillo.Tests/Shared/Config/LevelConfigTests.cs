/*
 * Checks how race, tutorial and arena levels rate their enemies, how configs load and link to one
 * another, and how a location's levels are addressed. The rating tests first write plain weights
 * through PlainRatings, so that the expected sums can be worked out by hand. The loading tests
 * write small JSON files and follow their links, and the last test reads the game data.
 */
using Quillo.Shared.Config;
using Quillo.Features.Arena;
using LevelEnemy = Quillo.Shared.Config.SCRBaseLevelConfig.LevelEnemy;

namespace Quillo.Tests.Shared.Config;

public sealed class LevelConfigTests
{
    // With these weights an enemy's rating is its health and n enemies add n².
    private static ConfigFixture PlainRatings()
    {
        // The caller owns the returned fixture and disposes it; the weights must be written before
        // a rating is asked for.
        var data = ConfigFixture.Empty();
        data.Write(SCRRatingValues.ResourcePath, """
            { "$type": "SCRRatingValues", "speedRating": 0, "ramDamageRating": 0, "nitroRating": 0,
              "rocketDmgRating": 0, "blueprintRating": 0, "countEnemiesCoof": 1 }
            """);
        return data;
    }

    /// <summary>
    /// The single health value goes with difficulty 0, the only index that array has.
    /// </summary>
    private static LevelEnemy Rated(int rating) =>
        new() { carEnemy = new SCREnemyConfigCar { health = new[] { rating * 1f } }, difficle = 0 };

    [Fact]
    public void A_race_level_averages_its_enemies_and_adds_its_difficulty_points()
    {
        using var data = PlainRatings();
        var level = new SCRLevelConfig { enemies = new[] { Rated(10), Rated(21) }, addDifficultyPoints = 3 };
        // Two enemies add 4 to their sum of 31, and whole division gives 35 / 2 = 17; the 3
        // difficulty points come after it, making 20.
        Assert.Equal((4 + 31) / 2 + 3, level.GetEnemiesRate());

        level.enemiesPointSpawn.Add(new SCRLevelConfig.LevelPointSpawnEnemy { carEnemy = Rated(30) });
        // The count bonus is taken per group, 4 for the two starters and 1 for the late one: 66 /
        // 3 + 3 = 25. A single bonus of 9 for all three would give 26.
        Assert.Equal((4 + 1 + 61) / 3 + 3, level.GetEnemiesRate());
    }

    [Fact]
    public void A_level_without_enemies_rates_zero_without_difficulty_points_and_a_static_rank_wins()
    {
        using var data = PlainRatings();
        // With no enemies the result is 0 and not 9, so difficulty points alone never make a
        // rating.
        Assert.Equal(0, new SCRLevelConfig { addDifficultyPoints = 9 }.GetEnemiesRate());
        // Without the static rank this level would rate 1 + 10 = 11.
        Assert.Equal(77, new SCRLevelConfig { enemies = new[] { Rated(10) }, staticRank = true, staticRankValue = 77 }.GetEnemiesRate());
        Assert.Equal(0, new SCRTutorialConfig().GetEnemiesRate());
    }

    [Fact]
    public void An_arena_level_averages_every_wave_without_count_bonus()
    {
        using var data = PlainRatings();
        var arena = new SCRArenaConfig();
        arena.enemiesWaves.Add(new SCRArenaConfig.WaveObject { enemies = new List<LevelEnemy> { Rated(5), Rated(6) } });
        arena.enemiesWaves.Add(new SCRArenaConfig.WaveObject { enemies = new List<LevelEnemy> { Rated(8) } });
        // The enemies of both waves are pooled: 19 / 3 = 6 in whole numbers. With the race level's
        // bonus it would be (4 + 1 + 19) / 3 = 8.
        Assert.Equal(6, arena.GetEnemiesRate());
        Assert.Equal(3, arena.Enemies.Count);
        Assert.Equal(0, new SCRArenaConfig().GetEnemiesRate());
    }

    /// <summary>
    /// Difficulty is an index into maxVel, held within it: -3 reads the first entry and 99 the
    /// last.
    /// </summary>
    [Theory]
    [InlineData(-3, 1f)]
    [InlineData(1, 2f)]
    [InlineData(99, 3f)]
    public void The_maximum_velocity_clamps_the_difficulty(int difficulty, float velocity) =>
        Assert.Equal(velocity, new SCREnemyConfigCar { maxVel = new[] { 1f, 2f, 3f } }.MaxVel(difficulty));

    /// <summary>
    /// The coefficient is held between 0 and 1. For 0.55 the result is 10 + 5.5 = 15.5, cut to 15;
    /// rounding would give 16.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 20)]
    [InlineData(0.55f, 15)]
    [InlineData(-1f, 10)]
    public void A_min_max_range_reads_a_clamped_coefficient(float coef, int value) =>
        Assert.Equal(value, new MaxMinValues { minValue = 10, maxValue = 20 }.GetValue(coef));

    [Fact]
    public void The_catalogue_tutorial_is_its_first_tutorial_level_only_when_that_is_a_race_level()
    {
        var race = new SCRLevelConfig();
        Assert.Same(race, new SCRAllLevelConfig { _tutorialLevels = { race, new SCRTutorialConfig() } }.GetTutorial);
        // A race level in second place is not searched for, so the order of the list matters.
        Assert.Null(new SCRAllLevelConfig { _tutorialLevels = { new SCRTutorialConfig(), race } }.GetTutorial);
        Assert.Null(new SCRAllLevelConfig().GetTutorial);
    }

    [Fact]
    public void Levels_share_their_enemy_car_and_read_the_check_point_task_by_its_tag()
    {
        using var data = ConfigFixture.Empty();
        data.Write("Enemies/Car", """{ "$type": "SCREnemyConfigCar", "namePrefab": "Small", "maxVel": [60, 65] }""");
        data.Write("Levels/One", """
            { "$type": "SCRLevelConfig", "laps": 3, "mission": "Checkpoint",
              "enemies": [ { "carEnemy": "Enemies/Car", "difficle": 1 } ],
              "additionalTaskValue": { "$type": "CheckPointTaskAdditionalInformation", "startTimeValue": 30 } }
            """);
        data.Write("Levels/Two", """{ "$type": "SCRLevelConfig", "enemies": [ { "carEnemy": "Enemies/Car" } ] }""");
        var one = ConfigAssets.Load<SCRLevelConfig>("Levels/One")!;
        var two = ConfigAssets.Load<SCRLevelConfig>("Levels/Two")!;
        Assert.Equal(3, one.laps);
        Assert.Equal(eTypeMission.Checkpoint, one.mission);
        // Both levels hold the same car object, so a change made through one level shows in the
        // other.
        Assert.Same(one.enemies[0].carEnemy, two.enemies[0].carEnemy);
        Assert.Equal(65f, one.enemies[0].carEnemy!.MaxVel(one.enemies[0].difficle));
        var info = Assert.IsType<CheckPointTaskAdditionalInformation>(one.additionalTaskValue);
        Assert.Equal(30f, info.startTimeValue);
        // timeForKill is absent from the JSON, so 2 is the class's own default.
        Assert.Equal(2f, info.timeForKill);
        Assert.Same(one.enemies, one.GetEnemies);
        Assert.Empty(data.Sink.Entries);
    }

    [Fact]
    public void A_broken_link_is_reported_and_left_empty_while_the_level_still_loads()
    {
        using var data = ConfigFixture.Empty();
        data.Write("Levels/One", """{ "$type": "SCRLevelConfig", "enemies": [ { "carEnemy": "Enemies/Gone" } ] }""");
        // This file links to itself. Loading has to notice that, report it and leave the link
        // empty instead of following it forever.
        data.Write("Levels/Loop", """{ "$type": "SCRTutorialConfig", "enemySlipStream": "Levels/Loop" }""");
        var one = ConfigAssets.Load<SCRLevelConfig>("Levels/One");
        Assert.NotNull(one);
        Assert.Null(one.enemies[0].carEnemy);
        Assert.Equal(1, data.Errors("\"Enemies/Gone\" is missing"));
        var loop = ConfigAssets.Load<SCRTutorialConfig>("Levels/Loop");
        Assert.NotNull(loop);
        Assert.Null(loop.enemySlipStream);
        Assert.Equal(1, data.Errors("\"Levels/Loop\" links back to itself"));
        // The file holds a tutorial config, so asking for it as a race level gives null.
        Assert.Null(ConfigAssets.Load<SCRLevelConfig>("Levels/Loop"));
    }

    [Fact]
    public void Location_levels_are_addressed_by_stage_tournament_and_level_with_minus_one_for_the_boss()
    {
        using var data = ConfigFixture.GameData();
        var locations = SCRAllLocationConfig.Instance!;
        Assert.True(locations.HasLocation(1));
        Assert.False(locations.HasLocation(2));
        // The -1 stands in the third place, where a tournament index would go, and the level index
        // 7 after it then has no effect.
        Assert.Same(locations.GetBossLevel(0, 0), locations.GetLevel(0, 0, -1, 7));
        // The tuple overload takes the same three indices after the stage: here the last 1 picks
        // the level inside Tournament(1, 0, 1).
        Assert.Same(locations.Tournament(1, 0, 1).levels[1], locations.GetLevel(1, (0, 1, 1)));
        Assert.NotNull(locations.GetLevel(0, 0, 0, 0));
        Assert.Empty(data.Sink.Entries);
    }
}
