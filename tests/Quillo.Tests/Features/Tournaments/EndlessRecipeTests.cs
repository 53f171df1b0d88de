/*
 * Checks how endless levels are drawn: EndlessRecipes.Fill fills a tournament's strip for one
 * generation, and Draw makes a single recipe from the rows and goals of SCRDidovaConfig. Most
 * tests hand Draw a table of one row, which forces the choice of row and leaves the goal, its
 * value and the rivals to the seeded random. Seeds are fixed, so a failure repeats exactly. The
 * rules kept are that a recipe can be built into a level, that its goal can be met and suits its
 * place in the strip, and that a goal of wrecks gets the layout with the most rockets.
 */
using Quillo.Shared.Config;
using Quillo.Features.Levels;
using Quillo.Features.Tournaments;

namespace Quillo.Tests.Features.Tournaments;

public sealed class EndlessRecipeTests : IDisposable
{
    private readonly TournamentRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Recipes_are_drawn_once_per_generation_from_rows_of_the_tournaments_class()
    {
        var table = SCRDidovaConfig.Instance!;
        var seed = ProgressCokies.GetOpponentSeed();
        var record = ProgressCokies.EndlessLevelsData.GetTournament(1);
        // Clears what the record may hold, so that the next Fill has recipes to draw and returns
        // true.
        ProgressCokies.ResetEndlessTournament(1);
        Assert.True(EndlessRecipes.Fill(seed, 1, record, 5, table, carClass: 1));
        var first = Describe(record);
        // A strip already filled for its generation is left alone: Fill returns false and the
        // recipes stay as they were.
        Assert.False(EndlessRecipes.Fill(seed, 1, record, 5, table, carClass: 1));
        Assert.Equal(first, Describe(record));
        Assert.All(record.levels, recipe => Assert.Contains(table.items, row => row.classEnemiesCar == 1 && row.name == recipe.nameTournament));

        // The same generation drawn again on another run gives the same strip; a new generation another one.
        var again = new ProgressCokies.TournamentEndless { generation = record.generation };
        EndlessRecipes.Fill(seed, 1, again, 5, table, carClass: 1);
        Assert.Equal(first, Describe(again));
        // The seed and the other arguments stay the same, so only the reset can make the next
        // strip differ. The record fetched before the reset is used after it, which relies on the
        // reset changing that object in place.
        ProgressCokies.ResetEndlessTournament(1);
        EndlessRecipes.Fill(seed, 1, record, 5, table, carClass: 1);
        Assert.NotEqual(first, Describe(record));
    }

    [Fact]
    public void Every_design_row_builds_a_level_of_a_shipped_scene_with_one_goal()
    {
        var table = SCRDidovaConfig.Instance!;
        var classes = SCRCubClassCarConfig.Instance!.cars.Count;
        var info = SCRDidovaGenerationInfoConfig.Instance!.GetInfo(0);
        // One generator runs through all the rows, so adding or moving a row changes what is drawn
        // for the rows after it.
        var random = new Quillo.Engine.Mathematics.SeededRandom(5);
        foreach (var row in table.items)
        {
            Assert.Contains(row.scene, LevelScenes.Names);
            Assert.InRange(row.classEnemiesCar, 0, classes - 1);
            var recipe = new ProgressCokies.LevelEndlessGenerate();
            // The goals are shared with the full table; only the rows are narrowed. The class
            // passed to Draw has to be the row's own, as rows are chosen by class.
            var one = new SCRDidovaConfig { items = { row }, tasks = table.tasks };
            Assert.True(EndlessRecipes.Draw(recipe, one, row.classEnemiesCar, random, 4, 5));
            var level = SCRDidovaConfig.GenerationLevelConfig(Quillo.Game.QuilloGame.Current, recipe, info);
            Assert.Equal(row.scene, level.sceneName);
            Assert.NotEmpty(level.enemies);
            Assert.All(level.enemies, enemy => Assert.NotNull(enemy.carEnemy));
            // Rivals who join after the start each need a spawn point in the built level.
            Assert.Equal(recipe.enemiesAfterStart.Count, level.enemiesPointSpawn.Count);
            var goal = Assert.Single(level.TaskValues);
            Assert.Contains(table.tasks, task => task._task == goal.task && task.needValues.Contains(goal.needValue));
        }
    }

    [Fact]
    public void A_goal_of_wrecks_never_asks_for_more_rivals_than_its_level_brings()
    {
        var table = SCRDidovaConfig.Instance!;
        // Counts the goals of wrecks met, so the test cannot pass merely because none was drawn.
        var kills = 0;
        for (var seed = 0; seed < 60; seed++)
        {
            var random = new Quillo.Engine.Mathematics.SeededRandom(seed);
            foreach (var row in table.items)
            {
                var recipe = new ProgressCokies.LevelEndlessGenerate();
                var one = new SCRDidovaConfig { items = { row }, tasks = table.tasks };
                // 1 + seed % 4 runs through level indexes 1 to 4 of a five-level strip: seed 0
                // gives 1, seed 3 gives 4, seed 4 gives 1 again.
                Assert.True(EndlessRecipes.Draw(recipe, one, row.classEnemiesCar, random, 1 + seed % 4, 5));
                if (recipe.task != ETypeTask.CollectKill)
                    continue;
                kills++;
                // Rivals on the grid and those who join later can both be wrecked, so both count
                // towards the goal.
                var rivals = recipe.enemiesBeforeStart.Count + recipe.enemiesAfterStart.Count;
                Assert.True(recipe.needTaskValue <= rivals, row.name + " asks to destroy " + recipe.needTaskValue + " of " + rivals + " rivals");
            }
        }
        Assert.True(kills > 0, "no goal of wrecks was drawn");
    }

    // Level 2 of 5 drew "Destroy 3 enemies" from its four rivals in one lap: the strip's early levels draw among the
    // goal's easier values; its last levels may draw the hardest.
    [Fact]
    public void The_hardest_goal_is_drawn_only_on_the_later_levels_of_a_strip()
    {
        var table = SCRDidovaConfig.Instance!;
        // Harder means more wrecks but a smaller finishing place. The lookup below throws for a
        // goal missing here, so a new kind of goal in the table needs its hardest value added.
        var hardest = new Dictionary<ETypeTask, float> { [ETypeTask.CollectKill] = 3f, [ETypeTask.FinishPosition] = 1f };
        var drawnLate = new HashSet<ETypeTask>();
        for (var seed = 0; seed < 80; seed++)
            foreach (var level in new[] { 1, 4 })
            {
                // Both levels start from the same seed and row, so the level index is the only
                // input that differs between the two draws.
                var random = new Quillo.Engine.Mathematics.SeededRandom(seed);
                var row = table.items[seed % table.items.Count];
                var recipe = new ProgressCokies.LevelEndlessGenerate();
                Assert.True(EndlessRecipes.Draw(recipe, new SCRDidovaConfig { items = { row }, tasks = table.tasks }, row.classEnemiesCar, random, level, 5));
                var rivals = recipe.enemiesBeforeStart.Count + recipe.enemiesAfterStart.Count;
                var isHardest = recipe.needTaskValue == hardest[recipe.task] && (recipe.task != ETypeTask.CollectKill || rivals >= 3);
                if (level == 1)
                    Assert.False(isHardest, row.name + " asks " + recipe.task + " " + recipe.needTaskValue + " on the strip's second level");
                else if (isHardest)
                    drawnLate.Add(recipe.task);
            }
        // Both goals must have reached their hardest value on the last level at least once;
        // otherwise the limit on early levels could hold just because such values are never drawn.
        Assert.Equal(2, drawnLate.Count);
    }

    // Street Brawl's "Destroy 2 enemies" was raced on the city's plain layout, whose few rockets the rivals ahead took:
    // a goal of wrecks races the layout of its scene that lays the most rockets on the road; any other goal the row's.
    [Fact]
    public void A_goal_of_wrecks_races_the_layout_of_its_scene_with_the_most_rockets()
    {
        var table = SCRDidovaConfig.Instance!;
        var city = LevelLoader.Load(Quillo.Game.Scenes.GameScenes.LevelCity);
        // A precondition of the city check at the end of the loop, which expects layout 2 for
        // wrecks.
        Assert.True(city.RocketsOn(2) > city.RocketsOn(0), "the city's fighting layout lays no more rockets than its plain one");
        foreach (var task in table.tasks)
        {
            // A list of one goal forces Draw to choose it, so every goal is tried with every row.
            var only = new List<SCRDidovaConfig.TaskValues> { task };
            foreach (var row in table.items)
            {
                var recipe = new ProgressCokies.LevelEndlessGenerate();
                var one = new SCRDidovaConfig { items = { row }, tasks = only };
                // The last argument gives Draw the rocket count of each layout in a scene, indexed
                // by layout number.
                Assert.True(EndlessRecipes.Draw(recipe, one, row.classEnemiesCar, new Quillo.Engine.Mathematics.SeededRandom(3), 2, 5, EndlessTournaments.RocketsByLayout));
                var rockets = EndlessTournaments.RocketsByLayout(row.scene);
                // Compares rocket counts and not layout numbers, so any layout that shares the
                // maximum passes.
                if (task._task == ETypeTask.CollectKill)
                    Assert.True(rockets[recipe.usePattern] == rockets.Max(), row.name + " fights on layout " + recipe.usePattern + " of " + string.Join("/", rockets) + " rockets");
                else
                    Assert.Equal(row.pattern, recipe.usePattern);
                if (task._task == ETypeTask.CollectKill && row.scene == Quillo.Game.Scenes.GameScenes.LevelCity)
                    Assert.Equal(2, recipe.usePattern);
            }
        }
    }

    /// <summary>
    /// Only a strictly higher count displaces the row's layout: 57 beats the 30 of layout 0, so
    /// layout 2 is used. With no counts at all the row's layout is returned unchanged.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30, 30, 57 }, 0, 2)]
    [InlineData(new[] { 30, 30, 30 }, 1, 1)] // a tie keeps the row's layout
    [InlineData(new[] { 30, 40 }, 5, 1)]     // a row's layout the scene lacks
    [InlineData(new int[0], 1, 1)]           // a scene whose layouts are not known
    public void The_fighting_layout_is_the_one_with_the_most_rockets(int[] rockets, int rowLayout, int expected) =>
        Assert.Equal(expected, EndlessRecipes.FightingLayout(rockets, rowLayout));

    /// <summary>
    /// Flattens a strip into comparable text. Grid rivals are written as idCar * 10 + diffecle, so
    /// car 3 at difficulty 2 reads 32; rivals who join later enter by their number alone.
    /// </summary>
    private static List<string> Describe(ProgressCokies.TournamentEndless record) => record.levels
        .Select(r => $"{r.nameTournament}/{r.countPlayRaceLap}/{r.task}/{r.needTaskValue}/{r.enemiesBeforeStart.Count}/{r.enemiesAfterStart.Count}/{string.Join(",", r.enemiesBeforeStart.Select(e => e.idCar * 10 + e.diffecle))}")
        .ToList();
}
