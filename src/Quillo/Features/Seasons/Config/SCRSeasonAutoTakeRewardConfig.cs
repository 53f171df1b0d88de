using Quillo.Shared.Config;

namespace Quillo.Features.Seasons.Config;

/// <summary>Which past season's unclaimed battle-pass rewards are handed out automatically, and what a chest among them turns into.</summary>
public class SCRSeasonAutoTakeRewardConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFSeasonAutoTakeRewardConfig";

    private static readonly HeldConfig<SCRSeasonAutoTakeRewardConfig> Held = new(ResourcePath);

    public SeasonAutoRewardItem autoRewardConfig;

    /// <summary>Coins given instead of each chest among those rewards.</summary>
    public int chestMoneyPrice;

    public static SCRSeasonAutoTakeRewardConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRSeasonAutoTakeRewardConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public struct SeasonAutoRewardItem
    {
        /// <summary>Global id of the season whose rewards are handed out.</summary>
        public int seasonId;
    }
}
