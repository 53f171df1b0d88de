using System.Text.Json.Serialization;
using Quillo.Shared.Config;
using Quillo.Features.Seasons.Calendar;

namespace Quillo.Features.Seasons.Config;

/// <summary>The season calendar and the configuration of every season, indexed by local season id.</summary>
public class SCRAllSeasonConfig : ConfigAsset
{
    public const string ResourcePath = "Config/SeasonConfig/CNFAllSeasonConfig";

    private static readonly HeldConfig<SCRAllSeasonConfig> Held = new(ResourcePath);

    /// <summary>Resource path of the calendar text: a JSON list of {"Id", "StartDate", "EndDate"}.</summary>
    public string _json = string.Empty;

    public List<SCRSeasonConfig> allSeason = new();

    public static SCRAllSeasonConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRAllSeasonConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>The calendar text; none when it is missing.</summary>
    [JsonIgnore]
    public string? Json => string.IsNullOrEmpty(_json) ? null : ConfigAssets.LoadText(_json);

    [JsonIgnore]
    public List<SCRSeasonConfig> Seasons => allSeason;

    public SCRSeasonConfig? GetSeasonByLocalId(int localId) =>
        localId >= 0 && localId < allSeason.Count ? allSeason[localId] : null;

    /// <summary>The configuration of the season <paramref name="globalId"/> of <paramref name="game"/>'s calendar; raises for an id outside the calendar.</summary>
    public SCRSeasonConfig? GetSeasonByGlobalId(Quillo.Game.QuilloGame game, int globalId) =>
        GetSeasonByLocalId(SeasonsHelper.GetLocalId(game, globalId));

    /// <summary>The configuration of the stored current season of <paramref name="game"/>.</summary>
    public SCRSeasonConfig? GetCurrentSeason(Quillo.Game.QuilloGame game) => GetSeasonByGlobalId(game, game.Progress.SeasonsData.currentSeasonId);
}
