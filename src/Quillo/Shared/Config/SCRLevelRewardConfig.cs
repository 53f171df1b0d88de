/*
 * Keeps the rank-level rewards as a list filled from JSON by ReadJson, which the shared instance
 * is given as its loading step, and looked up by position through GetItem.
 */
namespace Quillo.Shared.Config;

/// <summary>The rewards of the player's rank levels, read from "Json/LevelReward".</summary>
public class SCRLevelRewardConfig
{
    public const string ResourcePath = "Json/LevelReward";

    private static readonly JsonConfig<SCRLevelRewardConfig> s_instance = new(() => new SCRLevelRewardConfig(), config => config.ReadJson());

    public List<LevelRewardItem> items = new();

    public static SCRLevelRewardConfig Instance => s_instance.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRLevelRewardConfig Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public void ReadJson()
    {
        // The list is replaced only by a successful, non-null read; otherwise the previous items
        // stay. Only absent text is reported here as missing.
        if (ConfigAssets.TryReadJson<List<LevelRewardItem>>(ResourcePath, out var list) && list is not null)
        {
            items = list;
        }
        else if (ConfigAssets.LoadText(ResourcePath) is null)
        {
            ConfigAssets.ReportOnce(ResourcePath, "Config \"" + ResourcePath + "\" is missing.");
        }
    }

    /// <summary>
    /// The id is a zero-based list position, so reordering the JSON changes which reward an id
    /// gives; out-of-range ids give null.
    /// </summary>
    public LevelRewardItem? GetItem(int id) => id >= 0 && id < items.Count ? items[id] : null;

    public class LevelRewardItem
    {
        public LevelReward levelReward = new();
    }
}
