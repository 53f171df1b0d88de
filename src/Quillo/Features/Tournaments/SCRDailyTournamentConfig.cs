using Quillo.Shared.Config;

namespace Quillo.Features.Tournaments;

/// <summary>
/// A day-rotation table of tournaments: for each day of the rotation, the tournaments offered that day with their
/// repeat tournament, XP, win box and hours.
/// </summary>
public class SCRDailyTournamentConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFDailyTournament";

    private static readonly HeldConfig<SCRDailyTournamentConfig> Held = new(ResourcePath);

    public List<DayliTournament> tournament = new();

    public static SCRDailyTournamentConfig? Instance => Held.Get();

    /// <summary>Day number <paramref name="id"/> wrapped into the table, so the days start over after the last (0 for an empty table).</summary>
    public int GetTournamentDay(int id)
    {
        if (tournament.Count == 0)
            return 0;
        var day = id % tournament.Count;
        return day < 0 ? day + tournament.Count : day;
    }

    /// <summary>The entry of day number <paramref name="day"/>; none for an empty table.</summary>
    public DayliTournament? GetCurrentTournament(int day) => tournament.Count == 0 ? null : tournament[GetTournamentDay(day)];

    /// <summary>The tournaments of one day of the rotation.</summary>
    public class DayliTournament
    {
        public List<DailyTournamentItem> dayliTornament = new();

        /// <summary>The day's tournament at <paramref name="idTournament"/>, or none past the list.</summary>
        public DailyTournamentItem? GetTournament(int idTournament) =>
            idTournament >= 0 && idTournament < dayliTornament.Count ? dayliTornament[idTournament] : null;
    }

    public class DailyTournamentItem
    {
        public SCRTournamentConfig? tournament;
        public SCRTournamentConfig? tournamentRepeat;
        public int tournamentXpReward;
        public int typeWinBox;
        public int hours;
    }
}
