using Quillo.Game;
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine.Mathematics;
using Quillo.Progress;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Tournaments;
using static Quillo.Features.Seasons.Config.SCRSeasonDayItemConfig;

namespace Quillo.Features.Tournaments;

/// <summary>
/// The season day's leaderboard: the stored rivals of the day, generated and advanced on the device, ranked with the
/// player's own results against the day's task. Every draw is seeded from the player's stored seed, the season, the
/// day, the rival and the rival's stored next-update time, so the same save and the same clock always give the same
/// board, after a restart too, and nothing is asked of a network.
/// </summary>
public static class SeasonLeaderboard
{
    /// <summary>Minutes between two advances of a rival, the upper bound excluded.</summary>
    public const int MinAdvanceMinutes = 20;
    public const int MaxAdvanceMinutes = 40;

    /// <summary>Further draws a rival gets to better its result before it waits again.</summary>
    public const int RetryDraws = 5;

    /// <summary>Totals closer than this share a place on today's board.</summary>
    public const float SamePlace = 0.005f;

    /// <summary>How a day's task is ranked.</summary>
    public enum Family
    {
        /// <summary>More is better (kills, damage, checkpoints, rings, rams, average speed).</summary>
        Higher,
        /// <summary>An average finishing place, lower is better, shown with one decimal.</summary>
        Position,
        /// <summary>A time in seconds, lower is better.</summary>
        Time,
        /// <summary>Tasks no rival competes in: rivals score 0.</summary>
        Other,
    }

    public static Family FamilyOf(ETypeGlobalTask task) => task switch
    {
        // Rings, rams and average speed are counted as kills are: each day lists its rivals' range for them, and
        // a rival who races them scores, rather than standing level with everyone at 0.
        ETypeGlobalTask.KillEnemy or ETypeGlobalTask.MaxDamages or ETypeGlobalTask.CheckPoint
            or ETypeGlobalTask.CollectRing or ETypeGlobalTask.CollectRam or ETypeGlobalTask.AverageSpeed => Family.Higher,
        ETypeGlobalTask.FinishBestPosition or ETypeGlobalTask.TimeElimination => Family.Position,
        ETypeGlobalTask.TimeAttack => Family.Time,
        _ => Family.Other,
    };

    /// <summary>Lower totals rank first for times and places.</summary>
    public static bool LowerIsBetter(ETypeGlobalTask task) => GlobalMissionTask.LessIsBetter(task);

    /// <summary>The number of rivals that have not raced yet, by the hour of the day: many in the morning, few at night.</summary>
    public static int IdleRivals(int hour, SeededRandom random, bool evening = false)
    {
        if (evening || hour >= 20)
            return random.Range(0, 4);
        return hour switch
        {
            < 8 => random.Range(16, 20),
            < 12 => random.Range(9, 12),
            < 16 => random.Range(6, 9),
            _ => random.Range(4, 6),
        };
    }

    /// <summary>A rival's task total after <paramref name="races"/> of the day's missions.</summary>
    public static float Total(SCRSeasonDayItemConfig day, int races, SeededRandom random)
    {
        var task = day.globalTask;
        var missions = day.missionItems.Count;
        var start = task.defaultStartSaveValue;
        var played = Math.Clamp(races, 0, missions);
        switch (FamilyOf(task.task))
        {
            case Family.Higher:
            {
                var sum = 0f;
                for (var i = 0; i < played; i++)
                    sum += random.Range(day.missionItems[i].minEnemyValue, day.missionItems[i].maxEnemyValue);
                return sum;
            }
            case Family.Position:
            {
                if (missions == 0)
                    return 0f;
                var sum = (float)(missions - played) * start;
                for (var i = 0; i < played; i++)
                    sum += random.Range((int)day.missionItems[i].minEnemyValue, (int)day.missionItems[i].maxEnemyValue + 1);
                return sum / missions;
            }
            case Family.Time:
            {
                var sum = (float)(missions - played) * start;
                for (var i = 0; i < played; i++)
                    sum += random.Range(day.missionItems[i].minEnemyValue, day.missionItems[i].maxEnemyValue);
                return sum;
            }
            default:
                return 0f;
        }
    }

    /// <summary>Totals are kept whole except average places.</summary>
    public static float Stored(ETypeGlobalTask task, float total) =>
        FamilyOf(task) == Family.Position ? total : MathF.Floor(total);

    /// <summary>The task XP a total earns: the best threshold it reaches, walked from the last.</summary>
    public static int TaskXp(GlobalMissionTask task, float total)
    {
        var family = FamilyOf(task.task);
        if (family == Family.Other)
            return 0;
        var lower = LowerIsBetter(task.task);
        for (var i = task.taskValue.Count - 1; i >= 0; i--)
        {
            var step = task.taskValue[i];
            if (lower ? total <= step.value : total >= step.value)
                return step.addXp;
        }
        return 0;
    }

    /// <summary>True when <paramref name="next"/> beats <paramref name="previous"/> for the task.</summary>
    public static bool Better(ETypeGlobalTask task, float next, float previous) => FamilyOf(task) switch
    {
        Family.Other => true,
        _ when LowerIsBetter(task) => next < previous,
        _ => next > previous,
    };

    /// <summary>The generator of one draw of the board.</summary>
    public static SeededRandom Draw(int seed, int season, int day, int rival, DateTime at) =>
        new(TournamentOpponents.Mix(seed, TournamentOpponents.SeasonBoard * 7919 + season, day,
            rival * 104729 + (int)(at.Ticks / TimeSpan.TicksPerMinute % int.MaxValue)));

    /// <summary>
    /// Today's rivals: made on the first look of the day, then each rival whose update time has come may race more
    /// and better its total; a number of rivals, fewer as the day gets late, is left as it is.
    /// </summary>
    public static void Advance(QuilloGame game, ProgressCokies.SeasonSaves seasons, SCRSeasonDayItemConfig day, int rivals, int seed, DateTime now, bool evening = false)
    {
        var season = seasons.CurrentSeason;
        var task = day.globalTask;
        var missions = day.missionItems.Count;
        var idle = IdleRivals(now.Hour, Draw(seed, seasons.currentSeasonId, season.playDay, -1, now), evening);
        if (!seasons.initializationUsers)
        {
            seasons.initializationUsers = true;
            var names = TournamentOpponents.Generate(game, seed, TournamentOpponents.SeasonBoard, seasons.currentSeasonId, season.playDay, rivals);
            for (var id = 0; id < rivals; id++)
            {
                var rival = season.GetSeasonEnemy(id);
                var random = Draw(seed, seasons.currentSeasonId, season.playDay, id, now);
                rival.initialization = true;
                rival.idIcon = names[id].IconId;
                rival.name = names[id].Name;
                rival.idCar = -1;
                if (idle > 0)
                {
                    rival.race = 0;
                    idle--;
                }
                else
                {
                    rival.race = random.Range(1, missions + 1);
                }
                rival.total = Stored(task.task, Total(day, rival.race, random));
                rival.reward = TaskXp(task, rival.total);
                rival.nextUpdateInfo = now.AddMinutes(random.Range(MinAdvanceMinutes, MaxAdvanceMinutes));
            }
            return;
        }
        for (var id = idle; id < rivals; id++)
        {
            var rival = season.GetSeasonEnemy(id);
            if (rival.nextUpdateInfo > now)
                continue;
            var random = Draw(seed, seasons.currentSeasonId, season.playDay, id, rival.nextUpdateInfo);
            var previous = rival.total;
            if (rival.race < missions)
            {
                var races = random.Range(rival.race, missions + 1);
                var total = Stored(task.task, Total(day, races, random));
                // A rival that races on keeps its races even when its total did not improve; its total only gets
                // better, which for a day's time or average place is lower.
                rival.race = races;
                if (Better(task.task, total, rival.total))
                    Keep(rival, task, total);
                else
                    TryBetter(rival, day, races, previous, random);
                rival.nextUpdateInfo = now.AddMinutes(random.Range(MinAdvanceMinutes, MaxAdvanceMinutes));
            }
            else
            {
                TryBetter(rival, day, rival.race, previous, random);
                rival.nextUpdateInfo = now.AddMinutes(MinAdvanceMinutes);
            }
        }
    }

    /// <summary>
    /// Yesterday's rivals brought to the end of their day: a rival with no name yet is named; all but one or none
    /// race up to all the day's missions, keeping their better result. After skipped days the rivals are all new.
    /// </summary>
    public static void Complete(QuilloGame game, ProgressCokies.SeasonSaves seasons, SCRSeasonDayItemConfig day, int rivals, int seed)
    {
        var season = seasons.CurrentSeason;
        var previous = season.previousResult;
        var task = day.globalTask;
        var missions = day.missionItems.Count;
        while (previous.enemySeason.Count < rivals)
            previous.enemySeason.Add(new ProgressCokies.PlayerEnemy { total = DefaultTotal(day) });
        var names = TournamentOpponents.Generate(game, seed, TournamentOpponents.SeasonBoard, seasons.currentSeasonId, previous.playDay, rivals);
        var idle = Draw(seed, seasons.currentSeasonId, previous.playDay, -2, default).Range(0, 2);
        for (var i = 0; i < rivals; i++)
        {
            var rival = previous.enemySeason[i];
            var random = Draw(seed, seasons.currentSeasonId, previous.playDay, i, default);
            var fresh = !season.playToday;
            if (fresh || string.IsNullOrEmpty(rival.name))
            {
                rival.idIcon = names[i].IconId;
                rival.name = names[i].Name;
            }
            if (i < idle)
            {
                if (fresh)
                    rival.race = 0;
                else
                    continue;
            }
            else
            {
                rival.race = fresh ? random.Range(Math.Min(2, missions), missions + 1) : random.Range(Math.Min(rival.race, missions), missions + 1);
            }
            rival.total = Stored(task.task, YesterdayTotal(day, rival.race, rival.total, random));
            rival.reward = TaskXp(task, rival.total);
        }
    }

    /// <summary>A rival's total at the end of yesterday: never worse than what it had.</summary>
    public static float YesterdayTotal(SCRSeasonDayItemConfig day, int races, float previous, SeededRandom random)
    {
        var family = FamilyOf(day.globalTask.task);
        if (family == Family.Higher)
            return races < 1 ? Math.Max(previous, 0f) : Math.Max(previous, Total(day, races, random));
        if (family == Family.Other)
            return 0f;
        var drawn = Total(day, races, random);
        return previous != 0f && previous < drawn ? previous : drawn;
    }

    /// <summary>The total a rival that has not raced stands at: every mission at its start value.</summary>
    public static float DefaultTotal(SCRSeasonDayItemConfig day) => FamilyOf(day.globalTask.task) switch
    {
        Family.Time => day.globalTask.defaultStartSaveValue * day.missionItems.Count,
        Family.Position => day.globalTask.defaultStartSaveValue,
        _ => 0f,
    };

    /// <summary>The player's total, races and task XP over one day's mission results.</summary>
    public static (float total, int races) PlayerResult(SCRSeasonDayItemConfig day, List<ProgressCokies.SeasonLevelSave> saves, bool yesterday)
    {
        var task = day.globalTask;
        var missions = day.missionItems.Count;
        var start = task.defaultStartSaveValue;
        var races = 0;
        foreach (var save in saves)
        {
            if (save.levelPlayValue != 0f && save.levelPlayValue != start)
                races++;
        }
        if (FamilyOf(task.task) != Family.Position)
        {
            var sum = 0f;
            foreach (var save in saves)
                sum += save.levelPlayValue;
            return (sum, races);
        }
        if (missions == 0)
            return (0f, races);
        var places = 0f;
        for (var i = 0; i < missions; i++)
            places += i < saves.Count ? saves[i].levelPlayValue : 0f;
        if (yesterday && places == 0f)
            return (start, races);
        return (places / missions, races);
    }

    /// <summary>One row of the board: its place, who, the total, the task XP, races and the place's reward.</summary>
    public sealed record Row(int Place, string Name, int IconId, float Total, int Xp, int Races, bool IsPlayer, int PlaceReward);

    /// <summary>
    /// The board's rows, best first; the player, listed last, stands after rivals of an equal total. Today totals
    /// within <see cref="SamePlace"/> share a place; yesterday only equal totals do. Whoever has not raced earns no
    /// place reward (and the board writes no place for them).
    /// </summary>
    public static List<Row> Rank(SCRSeasonDayItemConfig day, IReadOnlyList<ProgressCokies.PlayerEnemy> rivals,
        (string name, int icon, float total, int xp, int races) player, Func<int, int> placeReward, bool yesterday)
    {
        var entries = new List<Row>(rivals.Count + 1);
        foreach (var rival in rivals)
            entries.Add(new Row(0, rival.name ?? "", rival.idIcon, rival.total, rival.reward, rival.race, false, 0));
        entries.Add(new Row(0, player.name, player.icon, player.total, player.xp, player.races, true, 0));
        var lower = LowerIsBetter(day.globalTask.task);
        // A stable sort keeps equal totals in their listed order.
        var sorted = entries.Select((row, index) => (row, index))
            .OrderBy(e => lower ? e.row.Total : -e.row.Total).ThenBy(e => e.index).Select(e => e.row).ToList();
        var rows = new List<Row>(sorted.Count);
        var place = 0;
        var last = 0f;
        for (var i = 0; i < sorted.Count; i++)
        {
            var total = sorted[i].Total;
            // The first entry always opens the first place, even at a total of 0.
            var newPlace = i == 0 || (yesterday ? total != last : MathF.Abs(total - last) > SamePlace);
            if (newPlace)
            {
                place++;
                last = total;
            }
            // A place earns its reward only for someone who has raced.
            rows.Add(sorted[i] with { Place = place, PlaceReward = sorted[i].Races > 0 ? placeReward(place) : 0 });
        }
        return rows;
    }

    /// <summary>
    /// A total as the points column shows it for someone who has run <paramref name="races"/> of the day's races: a
    /// day against the clock shows "-" before the first race, whose total is only the races' start values.
    /// </summary>
    public static string Points(ETypeGlobalTask task, float total, int races) =>
        races == 0 && FamilyOf(task) == Family.Time ? "-" : Points(task, total);

    /// <summary>A total as the points column shows it.</summary>
    public static string Points(ETypeGlobalTask task, float total) => FamilyOf(task) switch
    {
        Family.Time => Convertors.TimeToString(total),
        Family.Position => total.ToString("0.0", CultureInfo.InvariantCulture),
        _ => ((int)total).ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>The column header word of a task's totals.</summary>
    public static string TotalHeader(ETypeGlobalTask task) => task switch
    {
        ETypeGlobalTask.KillEnemy => Convertors.Localize("KILLS"),
        ETypeGlobalTask.TimeAttack => Convertors.Localize("TIME"),
        ETypeGlobalTask.MaxDamages => Convertors.Localize("TOTAL DAMAGE"),
        ETypeGlobalTask.FinishBestPosition or ETypeGlobalTask.TimeElimination => Convertors.Localize("BEST POSITION"),
        _ => "TOTAL",
    };

    private static void Keep(ProgressCokies.PlayerEnemy rival, GlobalMissionTask task, float total)
    {
        rival.total = total;
        rival.reward = TaskXp(task, total);
    }

    private static void TryBetter(ProgressCokies.PlayerEnemy rival, SCRSeasonDayItemConfig day, int races, float previous, SeededRandom random)
    {
        for (var attempt = 0; attempt < RetryDraws; attempt++)
        {
            var total = Stored(day.globalTask.task, Total(day, races, random));
            if (Better(day.globalTask.task, total, previous))
            {
                Keep(rival, day.globalTask, total);
                return;
            }
        }
    }

    // The forms below draw in the game current on the thread; the leaderboard's tests ask through them.

    public static void Advance(ProgressCokies.SeasonSaves seasons, SCRSeasonDayItemConfig day, int rivals, int seed, DateTime now, bool evening = false) =>
        Advance(QuilloGame.Current, seasons, day, rivals, seed, now, evening);

    public static void Complete(ProgressCokies.SeasonSaves seasons, SCRSeasonDayItemConfig day, int rivals, int seed) =>
        Complete(QuilloGame.Current, seasons, day, rivals, seed);
}
