/*
 * Loads the real game data and checks the links and balance rules between its configs, so that a
 * bad edit fails here rather than in play. Most tests open the game data fixture, read the configs
 * through their shared instances and compare one table with another, such as cars with prices or
 * ratings with levels. Several end by requiring an empty log, which also catches broken links that
 * loading reports without throwing. The last test looks at the type tags instead and needs no
 * data.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Json;

namespace Quillo.Tests.Shared.Config;

/// <summary>The authored data holds together: every car, level and pool entry finds what it names.</summary>
public sealed class GameDataTests
{
    [Fact]
    public void The_catalogue_holds_the_eighteen_cars_in_three_classes_with_everything_keyed_by_car()
    {
        using var data = ConfigFixture.GameData();
        var cars = SCRCars.Instance!;
        // Car ids per class, in the order the class lists them; reordering a class fails as surely
        // as moving a car to another one.
        var expected = new[] { new[] { 0, 1, 6, 9, 12, 15 }, new[] { 2, 3, 4, 10, 13, 16 }, new[] { 5, 7, 8, 11, 14, 17 } };
        Assert.Equal(3, cars.CarClasses.Count);
        for (var c = 0; c < 3; c++)
        {
            Assert.Equal(expected[c], cars.GetCarClass(c).Cars.ConvertAll(car => car.Id));
        }
        var prices = SCRUpgradePriceConfig.Instance!;
        var parts = SCRUpgradeDataBaseConfig.Instance;
        foreach (var car in cars.GetCarList())
        {
            var config = car.Config!;
            Assert.Equal(car.Id, (int)config.car);
            // Prices live in a separate config, so a car that gains an upgrade level needs a price
            // row as well.
            Assert.Equal(config.upgrades.Count, prices.GetPriceAndBluePrint(car.Id)!.Count);
            // Asking for the last item of the first set shows that the price cells reach to the
            // end of that set.
            Assert.NotNull(prices.GetPriceCell(car.Id, config.carSets[0].allItemsSet.Count - 1));
            Assert.NotNull(config.CarColors);
            Assert.Equal(config.CarColors!.countColors, config.CarColors.uiColor.Count);
            Assert.Equal(car.Id, SCRCrossmenuCarBoundsConfig.Instance!.GetCarBound(car.Id).idCar);
            // The result is not used: this call and AddValue below fail the test by throwing, or
            // by logging something that the empty log check at the end finds.
            SCRPlayerCameraPositionConfig.Instance!.GetCameraSettings(car.Id);
            config.AddValue(config.upgrades.Count - 1);
            foreach (var level in config.upgrades)
            {
                foreach (var part in level.visualUpgrade)
                {
                    // Upgrades name their visual parts by id, and the part itself is kept in the
                    // upgrade database.
                    Assert.NotNull(parts.GetUpgradeById(part.id));
                }
            }
            // The level count is written by hand next to the list it describes, so the two can
            // drift apart when a level is added.
            Assert.Equal(config.bodyKitSet[0].bodySet.countLvl, config.bodyKitSet[0].bodySet.objectItem[0].bodykitLevelItem.Count);
            // rocketPattern is an index into allRockets, hence the upper bound of Length - 1.
            Assert.InRange(config.rocketPattern, 0, SCRRocketsConfig.Instance!.allRockets.Length - 1);
        }
        Assert.Same(cars.GetCar(0).Config, cars.TutorialCarConfig);
        Assert.Empty(data.Sink.Entries);
    }

    // A rocket's damage is raised in whole points by the car and each upgrade and set piece that names it; a fraction
    // of a point is dropped and would leave an upgrade the garage sells doing nothing.
    [Fact]
    public void Every_rocket_damage_a_car_and_its_upgrades_add_is_whole_points_and_upgrades_raise_it()
    {
        using var data = ConfigFixture.GameData();
        foreach (var car in SCRCars.Instance!.GetCarList())
        {
            var config = car.Config!;
            // The car's own damage goes in first, so that Skip(1) below leaves just what the
            // upgrades and set pieces add.
            var added = new List<float> { config.rocketDamage };
            added.AddRange(config.upgrades.SelectMany(l => l.upgradeValues).Where(v => v.TypeUpgrade == ETypeAddUpgrade.RocketDamage).Select(v => v.Values));
            added.AddRange(config.carSets.SelectMany(s => s.allItemsSet).Where(i => i.addType == ETypeAddUpgrade.RocketDamage).Select(i => i.value));
            // A value equals its floor only when it is whole: 3 passes, while 2.5 fails because
            // its floor is 2. Negative values are refused too.
            Assert.All(added, v => Assert.True(v >= 0f && v == MathF.Floor(v), config.car + " adds " + v + " to its rockets' damage"));
            Assert.True(added.Skip(1).Sum() > 0f, config.car + "'s upgrades never raise its rockets' damage");
        }
    }

    // An arena fight draws each rival's health and rocket damage from the rival's range by the player's rating; every
    // rival's range runs from its first difficulty's values to its last, so an arena rival is never stronger than the
    // strongest of its kind nor weaker than the weakest.
    [Fact]
    public void Every_arena_rivals_ranges_run_from_its_first_difficulty_to_its_last()
    {
        using var data = ConfigFixture.GameData();
        var arena = Quillo.Features.Arena.SCRArenaMissionsConfig.Instance!;
        // Rivals are gathered from the tournaments and the tutorial item, through day packs and
        // fights down to the enemies. Distinct leaves one check for a rival that appears in
        // several fights.
        var rivals = arena.tournamentItems.Append(arena.tutorialArenaItem).SelectMany(t => t.daysPack).SelectMany(d => d.arenaConfig)
            .SelectMany(f => f!.Enemies).Select(e => e.carEnemy!).Distinct().ToList();
        // Makes sure the gathered list includes a boss, so the range rule is known to be tested on
        // one.
        Assert.Contains(rivals, r => r.bossCar);
        foreach (var rival in rivals)
        {
            // Health is cast to int because its range holds whole numbers, so a fraction in the
            // list is dropped before comparing; rocket damage is compared as it stands.
            Assert.Equal(((int)rival.health[0], (int)rival.health[^1]), (rival.healthValue.minValue, rival.healthValue.maxValue));
            Assert.Equal((rival.rocketDamage[0], rival.rocketDamage[^1]), (rival.rocketDamageValue.minValue, rival.rocketDamageValue.maxValue));
        }
    }

    // A new player reaches the city's first race with at most the starting car's first upgrade (the first three races
    // pay about 500 coins); its rivals must race that car at their normal pace, not their hard one.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void No_race_before_the_city_is_hard_for_the_car_a_new_player_drives_there(int upgrade)
    {
        using var data = ConfigFixture.GameData();
        var rating = SCRRatingValues.Instance!;
        // The rating is for car 0, once without upgrades and once with the first, so both states
        // in which a new player may arrive are covered.
        var car = rating.GetPlayerCarRating(Quillo.Game.QuilloGame.Current, 0, upgrade);
        foreach (var name in new[] { "CNFLevel_1_1", "CNFLevel_1_2", "CNFLevel_1_3", "CNFLevel_1_4" })
        {
            var level = ConfigAssets.Load<SCRLevelConfig>("Config/Levels/" + name)!;
            // Any rank but hard passes. GetEnemiesRate includes the level's difficulty points, so
            // raising those can break this as much as stronger enemies can.
            Assert.NotEqual(SCRRatingValues.ETypeMissionRank.hard, rating.GetLevelRank(Quillo.Game.QuilloGame.Current, car, level.GetEnemiesRate()));
        }
    }

    [Fact]
    public void The_first_levels_rank_from_easy_to_hard_for_the_starting_car()
    {
        using var data = ConfigFixture.GameData();
        var rating = SCRRatingValues.Instance!;
        // Car 0 without upgrades is the low end of the scale: the first level must be easy for it
        // and the first boss hard.
        var car = rating.GetPlayerCarRating(Quillo.Game.QuilloGame.Current, 0, 0);
        var all = SCRAllLevelConfig.Instance!;
        var levels = all.AllLevels;
        Assert.Equal(SCRRatingValues.ETypeMissionRank.easy, rating.GetLevelRank(Quillo.Game.QuilloGame.Current, car, levels[0].GetEnemiesRate()));
        Assert.Equal(SCRRatingValues.ETypeMissionRank.hard, rating.GetLevelRank(Quillo.Game.QuilloGame.Current, car, levels.First(l => l.levelIsBoss).GetEnemiesRate()));
        // The same car at its maximum is the high end. No level may still rank as hard, otherwise
        // a player who stays with the starting car could upgrade fully and never catch up.
        var full = rating.MaxRankCar(Quillo.Game.QuilloGame.Current, 0);
        foreach (var level in levels)
        {
            Assert.NotEqual(SCRRatingValues.ETypeMissionRank.hard, rating.GetLevelRank(Quillo.Game.QuilloGame.Current, full, level.GetEnemiesRate()));
        }
        Assert.NotNull(all.GetTutorial);
        foreach (var level in levels)
        {
            foreach (var enemy in level.GetEnemies)
            {
                // A link to a missing enemy car is left null while its level still loads, so each
                // enemy has to be looked at.
                Assert.NotNull(enemy.carEnemy);
            }
        }
        Assert.Empty(data.Sink.Entries);
    }

    [Theory]
    [InlineData(Quillo.Shared.Core.Pools.PoolPreloader.BaseList)]
    [InlineData(Quillo.Shared.Core.Pools.PoolPreloader.PerCarList)]
    public void Every_preloaded_pool_kind_is_in_the_pool_database(string list)
    {
        using var data = ConfigFixture.GameData();
        // The list maps each pool kind to a number. The keys alone matter here: a kind that the
        // database lacks could not be preloaded.
        Assert.True(ConfigAssets.TryReadJson<Dictionary<string, int>>(list, out var preload));
        var pool = SCRPoolDataBaseConfig.Instance;
        foreach (var kind in preload!.Keys)
        {
            Assert.NotNull(pool.GetObject(kind));
        }
        Assert.Empty(data.Sink.Entries);
    }

    [Fact]
    public void Every_difficulty_quality_level_and_reward_day_has_its_own_data()
    {
        using var data = ConfigFixture.GameData();
        var ai = SCRAISettingsConfig.Instance!;
        foreach (var rank in Enum.GetValues<SCRRatingValues.ETypeMissionRank>())
        {
            // Comparing the returned difficulty with the rank asked for shows that each rank has
            // its own entry, and not one borrowed from another rank.
            Assert.Equal(rank, ai.GetStartAccelerationSettings(rank).difficulty);
            Assert.Equal(rank, ai.GetAccelerationSettings(rank).difficulty);
            Assert.Equal(rank, ai.GetFinishAccelerationSettings(rank).difficulty);
            Assert.Equal(rank, ai.GetFakeNitroSettings(rank).difficulty);
        }
        // There is one set of these settings for all ranks, so the call only has to get through
        // without throwing or logging.
        ai.GetNitroDecelerationSettings();

        var rockets = SCRRocketsConfig.Instance!;
        Assert.NotEmpty(rockets.allRockets);
        Assert.All(rockets.allRockets, r => Assert.False(string.IsNullOrEmpty(r.launcherBlueprintName)));
        Assert.NotNull(SCRRocketFindTargetSystemConfig.Instance);
        Assert.True(SCRRamSettings.Instance!.ImpulseMultiplier > 0f);

        var quality = SCRQualitySettings.Instance!;
        foreach (var preset in new[] { Quality.Low, Quality.Medium, Quality.High, Quality.Ultra })
        {
            // A global preset does not hold the details itself but names a resolution, a level of
            // detail and a drawing distance, and each of those names must resolve as well.
            Assert.True(quality.TryGetGlobalQualityPreset(preset, out var global));
            Assert.True(quality.TryGetRenderingResolutionPreset(global.RenderingResolution, out _));
            Assert.True(quality.TryGetLevelOfDetailPreset(global.LevelOfDetail, out _));
            Assert.True(quality.TryGetDrawingDistancePreset(global.DrawingDistance, out _));
        }

        var stars = SCRPlayerLevel.Instance!.levels.ConvertAll(l => l.needStar);
        Assert.True(stars.Count >= 10);
        for (var i = 1; i < stars.Count; i++)
        {
            // Needs must rise strictly, as two equal neighbours would let one star count reach
            // both levels. The message adds 1 because players count levels from 1 while the list
            // starts at 0.
            Assert.True(stars[i] > stars[i - 1], "player level " + (i + 1) + " needs no more stars than level " + i);
        }
        var rating = SCRRatingValues.Instance!;
        // A weight of zero would take that quality out of a car's rating altogether.
        Assert.All(new[] { rating.healthRating, rating.speedRating, rating.ramDamageRating, rating.nitroRating, rating.rocketDmgRating, rating.blueprintRating },
            w => Assert.True(w > 0));

        var week = SCRWeekRewardConfig.Instance!;
        for (var day = 0; day < 7; day++)
        {
            Assert.NotNull(week.GetDayReward(day));
        }
        Assert.NotEmpty(week.rewards30Days);
        Assert.NotEmpty(SCRDailyTaskConfig.Instance!.taskItems);
        Assert.All(SCRDailyTaskConfig.Instance!.taskItems, list => Assert.NotEmpty(list.item));
        // Rewards are kept apart from the star needs, so adding a player level means adding a
        // reward item too.
        Assert.Equal(stars.Count, SCRLevelRewardConfig.Instance.items.Count);
        Assert.NotEmpty(SCRBoxTypesConfig.Instance!.typeBox);
        Assert.NotEmpty(SCRSpecialOffers.Instance!.CarOffers.Offers);
        Assert.NotEmpty(SCRShopConfig.Instance!.shopItems);
        Assert.Empty(data.Sink.Entries);
    }

    [Fact]
    public void Type_tags_are_unique_and_name_only_listed_classes()
    {
        // Equal counts show that no tagged type lost its place to another one using the same tag.
        Assert.Equal(ConfigTypes.Tagged.Length, GameJsonTypes.Tags.Count);
        // The tag names a real config class that is not on the list, so reading must refuse it and
        // say which tag was at fault. ThrowsAny also accepts exceptions derived from
        // JsonException.
        var error = Assert.ThrowsAny<System.Text.Json.JsonException>(() =>
            GameJson.Read<ConfigAsset>("""{ "$type": "SCRPoolDataBaseConfig" }"""));
        Assert.Contains("SCRPoolDataBaseConfig", error.Message);
    }
}
