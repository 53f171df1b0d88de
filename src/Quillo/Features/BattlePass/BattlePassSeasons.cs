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
    public static SCRBattlePassRewardsConfig For(int idSeason) => For(Quillo.Game.QuilloGame.Current, idSeason);

    /// <summary>The pass of season <paramref name="idSeason"/> as <paramref name="game"/> read it.</summary>
    public static SCRBattlePassRewardsConfig For(Quillo.Game.QuilloGame game, int idSeason)
    {
        var passes = Passes(game);
        foreach (var pass in passes)
        {
            if (pass.idSeason == idSeason)
                return pass.config;
        }
        return passes.Count > 0 ? passes[0].config : Empty;
    }

    public static SCRBattlePassRewardsConfig Current => CurrentOf(Quillo.Game.QuilloGame.Current);

    /// <summary>The pass of the season current in <paramref name="game"/>.</summary>
    public static SCRBattlePassRewardsConfig CurrentOf(Quillo.Game.QuilloGame game) => For(game, game.Progress.SeasonsData.currentSeasonId);

    private static readonly SCRBattlePassRewardsConfig Empty = new() { levelXp = 1, recurringReward = new BattlePassRecurringReward { needXp = 1 } };

    private static List<SeasonPass> Passes(Quillo.Game.QuilloGame game)
    {
        var kept = game.State<Held>();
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
