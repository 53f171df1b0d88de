using Quillo.Shared.Config;

namespace Quillo.Features.Tournaments;

/// <summary>
/// The daily tournaments, one per car class: a tournament's position in this list is its id everywhere (stored
/// progress, cards, the components that pass the choice on).
/// </summary>
public class SCRDailyTournaments : ConfigAsset
{
    public const string ResourcePath = "Config/DailyTournaments/CNFDailyTournaments";

    private static readonly HeldConfig<SCRDailyTournaments> Held = new(ResourcePath);

    public List<SCRDailyTournament> _dailyTournaments = new();

    public static SCRDailyTournaments? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRDailyTournaments? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public int NumberOfTournaments => _dailyTournaments.Count;

    /// <summary>The tournament at <paramref name="tournamentId"/>, or none past the list.</summary>
    public SCRDailyTournament? GetTournament(int tournamentId) =>
        tournamentId >= 0 && tournamentId < _dailyTournaments.Count ? _dailyTournaments[tournamentId] : null;
}
