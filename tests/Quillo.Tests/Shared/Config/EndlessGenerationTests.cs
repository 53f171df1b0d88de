/*
 * Checks how endless play builds its content: a saved recipe becomes a level, pattern times are
 * averaged, number ranges are drawn and a tournament table is read. The recipe test writes its own
 * small car files into an empty fixture, while the last test reads the game data and so guards
 * that data too. The averaging and range tests work on objects built in memory.
 */
using Quillo.Shared.Config;
using Quillo.Progress;

namespace Quillo.Tests.Shared.Config;

public sealed class EndlessGenerationTests
{
    [Fact]
    public void A_recipe_becomes_a_level_with_car_indices_clamped_into_its_class()
    {
        using var data = ConfigFixture.Empty();
        data.Write("Cars/E", """{ "$type": "SCREnemyConfigCar", "namePrefab": "E" }""");
        data.Write("Cars/F", """{ "$type": "SCREnemyConfigCar", "namePrefab": "F" }""");
        // enemiesType 1 below picks the second class, so the valid car indices are 0 (E) and 1
        // (F).
        data.Write(SCRCubClassCarConfig.ResourcePath, """
            { "$type": "SCRCubClassCarConfig", "cars": [ { "cars": [ "Cars/E" ] }, { "cars": [ "Cars/E", "Cars/F" ] } ] }
            """);
        var save = new ProgressCokies.LevelEndlessGenerate
        {
            scene = "Desert", enemiesType = 1, usePattern = 2, countPlayRaceLap = 3, task = ETypeTask.CollectKill, needTaskValue = 4,
        };
        // Index 99 clamps down to 1, which is F, and the next entry's -1 clamps up to 0, which is
        // E. The expected order F, E also shows that the save's order is kept.
        save.enemiesBeforeStart.Add(new ProgressCokies.EnemiesStartBeforeStart { idCar = 99, diffecle = 2 });
        save.enemiesBeforeStart.Add(new ProgressCokies.EnemiesStartBeforeStart { idCar = -1, diffecle = 0 });
        var level = SCRDidovaConfig.GenerationLevelConfig(Quillo.Game.QuilloGame.Current, save, new SCRDidovaGenerationInfoConfig.DidovaGenerationInfo { levelXp = 12 });
        Assert.Equal(new[] { "F", "E" }, level.enemies.Select(e => e.carEnemy!.namePrefab));
        Assert.Equal(2, level.enemies[0].difficle);
        Assert.Empty(level.enemiesPointSpawn);
        var task = Assert.Single(level.TaskValues);
        Assert.Equal((ETypeTask.CollectKill, 4f, 0), (task.task, task.needValue, task.coinsReward));
        Assert.Equal(("Desert", 12, 2, 3), (level.sceneName, level.winXp, level.needPattern, level.laps));

        // The same save is generated again with one enemy that joins during the race.
        // distanceStart lands in distanceSpawnEnemy and distanceActive in distanceToSpawn, so
        // swapping the two fails here.
        save.enemiesAfterStart.Add(new ProgressCokies.EnemiesStartAfterStart { idCar = 1, diffectCar = 1, levelStart = 2, distanceStart = 300, distanceActive = 40 });
        var spawn = Assert.Single(SCRDidovaConfig.GenerationLevelConfig(Quillo.Game.QuilloGame.Current, save, new()).enemiesPointSpawn);
        Assert.Equal((2, 300f, 40f, "F"), (spawn.lap, spawn.distanceSpawnEnemy, spawn.distanceToSpawn, spawn.carEnemy.carEnemy!.namePrefab));
    }

    [Fact]
    public void Pattern_times_move_halfway_to_each_new_time()
    {
        var times = new SCRDidovaPatternTimeConfig();
        times.AddTime("Desert", "p", 1, 0, 10f);
        times.AddTime("Desert", "p", 1, 0, 20f);
        // The first time is stored as it is: 10, then (10 + 20) / 2 = 15, then (15 + 30) / 2 =
        // 22.5. GetTime takes its two indices in the opposite order to AddTime.
        Assert.Equal(15f, times.GetTime("Desert", 0, 1));
        times.AddTime("Desert", "p", 1, 0, 30f);
        Assert.Equal(22.5f, times.GetTime("Desert", 0, 1));
        Assert.Equal(0f, times.GetTime("City", 0, 1));
    }

    [Fact]
    public void Ranges_draw_inside_their_bounds()
    {
        // A fixed seed makes the 200 draws repeat on each run. The generator is static, so it
        // stays replaced after this test.
        SCRDidovaConfig.Random = new Random(3);
        var seen = new HashSet<int>();
        var spawn = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            seen.Add(new Pair(3, 5).Random);
            spawn.Add(new PairEnemiesActivator { minDistanceEnemiesSpawn = 3, maxDistanceEnemiesSpawn = 5 }.RandomDistanceSpawn);
        }
        Assert.Equal(new[] { 3, 4, 5 }, seen.OrderBy(v => v));
        // Unlike Pair, the spawn distance leaves out its upper bound.
        Assert.Equal(new[] { 3, 4 }, spawn.OrderBy(v => v));
        Assert.Equal(7, new PairEnemiesActivator { minDistanceActive = 7, maxDistanceActive = 7 }.RandomDistanceActivation);
    }

    [Fact]
    public void The_endless_table_falls_back_to_its_last_tournament_and_reads_tournament_rewards()
    {
        using var data = ConfigFixture.GameData();
        var table = SCRDidovaGenerationInfoConfig.Instance!;
        // An index one past the end returns the last entry and logs one error.
        Assert.Same(table.info[^1], table.GetInfo(table.info.Count));
        Assert.Equal(1, data.Errors("Error. idEndless bigest 3"));
        var tournament = table.GetInfo(0).levelsTournament!;
        Assert.Single(tournament.GetRewards);
        Assert.Equal(0, tournament.GetReward(0).indexReward);
        Assert.Equal(3, new ConfigProgressDefaults(Quillo.Game.QuilloGame.Current).EndlessTournaments.Count);
        Assert.NotEqual(0f, SCRDidovaPatternTimeConfig.Instance.GetTime("Level_Desert", 0, 0));
    }
}
