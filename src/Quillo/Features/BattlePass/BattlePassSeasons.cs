using Quillo.Shared.Config;

namespace Quillo.Features.BattlePass;

/// <summary>The passes of the seasons, read from the battle-pass data file; a season without its own pass gets the first one.</summary>
public static class BattlePassSeasons
{
    public const string ResourcePath = "BattlePass/CNFBattlePassSeasons";

    // Each game keeps the passes it read, for the configuration generation it read them from.
    private sealed class Held
    {
        public List<SeasonPass>? Passes;
        public int Generation = -1;
    }

    /// <summary>The pass of season <paramref name="idSeason"/>; an empty pass when no data is there.</summary>
    public static SCRBattlePassRewardsConfig For(int idSeason)
    {
        var passes = Passes();
        foreach (var pass in passes)
        {
            if (pass.idSeason == idSeason)
                return pass.config;
        }
        return passes.Count > 0 ? passes[0].config : Empty;
    }

    public static SCRBattlePassRewardsConfig Current => For(ProgressCokies.SeasonsData.currentSeasonId);

    private static readonly SCRBattlePassRewardsConfig Empty = new() { levelXp = 1, recurringReward = new BattlePassRecurringReward { needXp = 1 } };

    private static List<SeasonPass> Passes()
    {
        var kept = Quillo.Game.QuilloGame.Current.State<Held>();
        var generation = ConfigAssets.CurrentGeneration;
        if (kept.Passes is null || kept.Generation != generation)
        {
            kept.Generation = generation;
            kept.Passes = ConfigAssets.TryReadJson<SeasonPassList>(ResourcePath, out var list) && list is not null ? list.seasons : new List<SeasonPass>();
        }
        return kept.Passes;
    }

    public sealed class SeasonPassList
    {
        public List<SeasonPass> seasons = new();
    }

    public sealed class SeasonPass
    {
        public int idSeason;
        public SCRBattlePassRewardsConfig config = new();
    }
}
