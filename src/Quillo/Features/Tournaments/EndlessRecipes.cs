using Quillo.Shared.Config;
using Quillo.Engine.Mathematics;
using Quillo.Features.Tournaments;

namespace Quillo.Features.Tournaments;

/// <summary>
/// Draws the recipe of every generated level of an endless tournament that has none yet, from the design table:
/// a design row of the tournament's car class, its scene and pattern, the enemies before and after the start, the
/// laps and one goal. The draws come from the player's seed, the tournament, its generation and the level, so a
/// level keeps its recipe until the tournament is generated anew.
/// </summary>
public static class EndlessRecipes
{
    public const int EndlessKind = 3;

    /// <summary>
    /// Fills the levels without a recipe; true when any was drawn (the caller saves). <paramref name="rocketsByLayout"/>
    /// gives, for a scene, the rockets each of its layouts lays on the road (null: the row's layout is kept).
    /// </summary>
    public static bool Fill(int seed, int tournamentId, ProgressCokies.TournamentEndless record, int levelCount,
        SCRDidovaConfig table, int carClass, Func<string, IReadOnlyList<int>>? rocketsByLayout = null)
    {
        var drawn = false;
        for (var i = 0; i < levelCount; i++)
        {
            var recipe = record.GetLevelEndless(i);
            if (!string.IsNullOrEmpty(recipe.scene))
                continue;
            var random = new SeededRandom(TournamentOpponents.Mix(seed, EndlessKind, tournamentId * 4096 + record.generation, i));
            if (Draw(recipe, table, carClass, random, i, levelCount, rocketsByLayout))
                drawn = true;
        }
        return drawn;
    }

    /// <summary>One level's recipe; false when the table has no row to draw from.</summary>
    public static bool Draw(ProgressCokies.LevelEndlessGenerate recipe, SCRDidovaConfig table, int carClass,
        SeededRandom random, int level, int levelCount, Func<string, IReadOnlyList<int>>? rocketsByLayout = null)
    {
        var rows = new List<SCRDidovaConfig.SCRDidovaLevelItem>();
        foreach (var item in table.items)
        {
            if (item.classEnemiesCar == carClass && !string.IsNullOrEmpty(item.scene))
                rows.Add(item);
        }
        if (rows.Count == 0)
        {
            foreach (var item in table.items)
            {
                if (!string.IsNullOrEmpty(item.scene))
                    rows.Add(item);
            }
        }
        if (rows.Count == 0)
            return false;
        var row = rows[random.Range(0, rows.Count)];
        recipe.scene = row.scene;
        recipe.nameTournament = row.name;
        recipe.enemiesType = row.classEnemiesCar;
        recipe.usePattern = row.pattern;
        recipe.countPlayRaceLap = Math.Max(1, Between(random, row.countPlayRaceLap));
        // Later levels of the strip lean to the hard end of the row's difficulty.
        var lean = levelCount > 1 ? (float)level / (levelCount - 1) : 0f;
        recipe.enemiesDifficle = Difficulty(random, row.difficle, lean);
        recipe.enemiesBeforeStart.Clear();
        // The first level of a strip is its warm-up: no more than two rivals on the grid, none joining later.
        var warmUp = level == 0;
        var before = Between(random, row.countEnemiesStartBeforeStart);
        if (warmUp)
            before = Math.Min(before, 2);
        for (var i = 0; i < before; i++)
            recipe.enemiesBeforeStart.Add(new ProgressCokies.EnemiesStartBeforeStart { idCar = random.Range(0, 8), diffecle = Difficulty(random, row.difficle, lean) });
        recipe.enemiesAfterStart.Clear();
        var after = warmUp ? 0 : Between(random, row.countEnemiesStartAfterStart);
        var spread = row.distanceEnemiesSpawn;
        for (var i = 0; i < after; i++)
        {
            recipe.enemiesAfterStart.Add(new ProgressCokies.EnemiesStartAfterStart
            {
                idCar = random.Range(0, 8),
                diffectCar = Difficulty(random, row.difficle, lean),
                levelStart = 1 + random.Range(0, recipe.countPlayRaceLap),
                distanceStart = Below(random, spread.minDistanceEnemiesSpawn, spread.maxDistanceEnemiesSpawn),
                distanceActive = Below(random, spread.minDistanceActive, spread.maxDistanceActive),
            });
        }
        Goal(recipe, table, row.maskUseTask, random, lean);
        if (warmUp)
            WarmUpGoal(recipe, table);
        // A goal of wrecks asks for no more rivals than the level brings: "Destroy 3" against two rivals could not be met.
        var rivals = recipe.enemiesBeforeStart.Count + recipe.enemiesAfterStart.Count;
        if (recipe.task == ETypeTask.CollectKill && recipe.needTaskValue > rivals)
            recipe.needTaskValue = Math.Max(1, rivals);
        if (recipe.task == ETypeTask.CollectKill && rocketsByLayout != null)
            recipe.usePattern = FightingLayout(rocketsByLayout(recipe.scene!), recipe.usePattern);
        return true;
    }

    // A goal of wrecks is fought on the layout of the scene that lays the most rockets on the road (the row's own
    // layout on a tie): in the city the row's layout leaves some 30 rockets on the road, most of them taken by the
    // rivals ahead, and two rivals of 700 and 850 health want some sixteen rockets at about 100 apiece.
    internal static int FightingLayout(IReadOnlyList<int> rockets, int rowLayout)
    {
        if (rockets.Count == 0)
            return rowLayout;
        var best = rowLayout >= 0 && rowLayout < rockets.Count ? rowLayout : 0;
        for (var layout = 0; layout < rockets.Count; layout++)
        {
            if (rockets[layout] > rockets[best])
                best = layout;
        }
        return best;
    }

    // One goal among those the row's mask allows (every goal of the table for a mask of −1), with one of its values.
    // As the rivals' difficulty does, the goal leans to its hard end only on the later levels of the strip: the first
    // half draws among the goal's easier values (one or two wrecks, the top three or two), never its hardest. An early
    // level that asked three wrecks of its four rivals in one lap wanted some 2,250 health taken from cars that a
    // lap's fifteen rockets, at about 80 apiece, could take barely half of.
    private static void Goal(ProgressCokies.LevelEndlessGenerate recipe, SCRDidovaConfig table, int mask, SeededRandom random, float lean)
    {
        var allowed = new List<SCRDidovaConfig.TaskValues>();
        foreach (var task in table.tasks)
        {
            var bit = (int)task._task;
            if (task.needValues.Count > 0 && (mask == -1 || (bit < 31 && (mask & (1 << bit)) != 0)))
                allowed.Add(task);
        }
        if (allowed.Count == 0)
        {
            recipe.task = ETypeTask.FinishPosition;
            recipe.needTaskValue = 3f;
            return;
        }
        var chosen = allowed[random.Range(0, allowed.Count)];
        recipe.task = chosen._task;
        var easiestFirst = new List<float>(chosen.needValues);
        easiestFirst.Sort();
        // A place to finish in is easier the larger it is; every other goal the smaller its amount.
        if (chosen._task == ETypeTask.FinishPosition)
            easiestFirst.Reverse();
        var hardest = Math.Min(easiestFirst.Count - 1, 1 + (int)(lean * (easiestFirst.Count - 1)));
        recipe.needTaskValue = easiestFirst[Math.Min(random.Range(0, chosen.needValues.Count), hardest)];
    }

    // The warm-up asks only to finish among the first places the table allows, at its easiest.
    private static void WarmUpGoal(ProgressCokies.LevelEndlessGenerate recipe, SCRDidovaConfig table)
    {
        foreach (var task in table.tasks)
        {
            if (task._task != ETypeTask.FinishPosition || task.needValues.Count == 0)
                continue;
            var easiest = task.needValues[0];
            foreach (var value in task.needValues)
                easiest = Math.Max(easiest, value);
            recipe.task = ETypeTask.FinishPosition;
            recipe.needTaskValue = easiest;
            return;
        }
    }

    private static int Between(SeededRandom random, Pair range) =>
        random.Range(Math.Min(range.start, range.finish), Math.Max(range.start, range.finish) + 1);

    private static int Below(SeededRandom random, int min, int max) => max > min ? random.Range(min, max) : min;

    private static int Difficulty(SeededRandom random, Pair range, float lean)
    {
        var low = Math.Min(range.start, range.finish);
        var high = Math.Max(range.start, range.finish);
        var floor = low + (int)MathF.Round((high - low) * lean * 0.5f);
        return random.Range(floor, high + 1);
    }
}
