using Quillo.Game;

namespace Quillo.Features.Tournaments;

/// <summary>
/// The standing of one daily tournament on one day: its rivals, generated from the player's seed, the tournament
/// and the day, against the player's best points. A rival's result in a level is fixed for the day, and rivals are
/// counted only over the levels the player has won so far, so the standing moves only when the player plays.
/// </summary>
public static class DailyTournamentBoard
{
    public const int Rivals = 7;

    /// <summary>Today's rivals of tournament <paramref name="tournamentId"/>.</summary>
    public static List<TournamentOpponent> Opponents(QuilloGame game, int seed, int tournamentId, DateTime day) =>
        TournamentOpponents.Generate(game, seed, TournamentOpponents.DailyBoard, tournamentId, TournamentOpponents.DayNumber(day), Rivals);

    /// <summary>The rows of the board, best first; the player stands after rivals of equal points.</summary>
    public static List<LeaderboardRow> Build(QuilloGame game, int seed, int tournamentId, ProgressCokies.DailyTournamentItem record,
        int levelCount, string playerName, int playerIcon)
    {
        var day = TournamentOpponents.DayNumber(record.Day);
        var opponents = Opponents(game, seed, tournamentId, record.Day);
        var played = 0;
        var playerTotal = 0;
        for (var level = 0; level < levelCount; level++)
        {
            if (!record.levels.GetLevel(level).won)
                continue;
            played++;
            playerTotal += record.GetPoints(level);
        }
        var entries = new List<(string name, int icon, int total, bool player)>(opponents.Count + 1);
        foreach (var rival in opponents)
        {
            var total = 0;
            for (var level = 0; level < levelCount; level++)
            {
                if (record.levels.GetLevel(level).won)
                    total += TournamentOpponents.Points(TournamentOpponents.LevelPlace(seed, TournamentOpponents.DailyBoard, tournamentId, day, rival, level, Rivals + 1));
            }
            entries.Add((rival.Name, rival.IconId, total, false));
        }
        entries.Add((playerName, playerIcon, playerTotal, true));
        // Stable: rivals keep their roster order among equals, and the player, added last, stays behind them.
        var sorted = new List<(string name, int icon, int total, bool player)>(entries);
        StableSortDescending(sorted);
        var rows = new List<LeaderboardRow>(sorted.Count);
        var place = 0;
        var previous = int.MinValue;
        for (var i = 0; i < sorted.Count; i++)
        {
            var entry = sorted[i];
            if (entry.total != previous)
            {
                place = i + 1;
                previous = entry.total;
            }
            rows.Add(new LeaderboardRow(place, entry.name, entry.icon, entry.total, played, entry.player));
        }
        return rows;
    }

    /// <summary>The player's row of a board.</summary>
    public static LeaderboardRow? PlayerRow(List<LeaderboardRow> rows)
    {
        foreach (var row in rows)
        {
            if (row.IsPlayer)
                return row;
        }
        return null;
    }

    private static void StableSortDescending(List<(string name, int icon, int total, bool player)> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].total < item.total)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    // The forms below draw in the game current on the thread; the board's tests ask through them.

    public static List<TournamentOpponent> Opponents(int seed, int tournamentId, DateTime day) =>
        Opponents(QuilloGame.Current, seed, tournamentId, day);

    public static List<LeaderboardRow> Build(int seed, int tournamentId, ProgressCokies.DailyTournamentItem record,
        int levelCount, string playerName, int playerIcon) =>
        Build(QuilloGame.Current, seed, tournamentId, record, levelCount, playerName, playerIcon);
}
