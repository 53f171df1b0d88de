using Quillo.Config;

namespace Quillo.Features.BattlePass;

/// <summary>The passes of the seasons, read from the battle-pass data file; a season without its own pass gets the first one.</summary>
public static class BattlePassSeasons
{
    public const string ResourcePath = "BattlePass/CNFBattlePassSeasons";

    private static List<SeasonPass>? s_passes;
    private static int s_generation = -1;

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
        var generation = ConfigAssets.CurrentGeneration;
        if (s_passes is null || s_generation != generation)
        {
            s_generation = generation;
            s_passes = ConfigAssets.TryReadJson<SeasonPassList>(ResourcePath, out var list) && list is not null ? list.seasons : new List<SeasonPass>();
        }
        return s_passes;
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
