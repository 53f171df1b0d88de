using Quillo.Shared.Config;

namespace Quillo.Features.Arena;

/// <summary>The arena tournaments, each a list of days of fights, and the arena tutorial.</summary>
public class SCRArenaMissionsConfig : ConfigAsset
{
    public const string ResourcePath = "Config/Arena/CNFArenaConfig";

    private static readonly HeldConfig<SCRArenaMissionsConfig> Held = new(ResourcePath);

    public List<ArenaTournamentItem> tournamentItems = new();
    public ArenaTournamentItem tutorialArenaItem = new();

    public static SCRArenaMissionsConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRArenaMissionsConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public ArenaTournamentItem? GetTournament(int id) => id < tournamentItems.Count ? tournamentItems[id] : null;

    /// <summary>Day <paramref name="dayPack"/> of tournament <paramref name="id"/>; −1 names the tutorial.</summary>
    public ArenaDayItem? GetDayPack(int id, int dayPack)
    {
        if (id >= tournamentItems.Count)
        {
            return null;
        }
        if (id == -1)
        {
            return tutorialArenaItem.daysPack[dayPack];
        }
        var days = tournamentItems[id].daysPack;
        return dayPack < days.Count ? days[dayPack] : null;
    }

    public ArenaDayItem? GetDayTutorial(int day) =>
        day < tutorialArenaItem.daysPack.Count ? tutorialArenaItem.daysPack[day] : null;

    public class ArenaTournamentItem
    {
        public List<ArenaDayItem> daysPack = new();
        public int idBoxNotBodykit;
        public List<DayOfWeek> playDays = new();

        /// <summary>Whether the arena opens on today's local weekday.</summary>
        public bool PlayToday => PlaysOn(DateTime.Now.DayOfWeek);

        public bool PlaysOn(DayOfWeek day) => playDays.Contains(day);
    }

    public class ArenaDayItem
    {
        public List<SCRArenaConfig> arenaConfig = new();
    }

    public class ArenaItem
    {
        public SCRArenaConfig? config;
    }
}
