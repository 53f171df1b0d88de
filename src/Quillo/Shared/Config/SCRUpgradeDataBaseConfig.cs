/*
 * Finds a visual part by its number in a list read from JSON. Instance goes through Held, which is
 * given a factory for an empty table and ReadJson as the step that fills it; GetUpgradeById then
 * searches Upgrades.
 */
namespace Quillo.Shared.Config;

/// <summary>The visual car parts by identifier, with the asset key of each part's model.</summary>
public class SCRUpgradeDataBaseConfig
{
    public const string ResourcePath = "Json/UpgradeDatabase";

    private static readonly JsonConfig<SCRUpgradeDataBaseConfig> Held = new(() => new SCRUpgradeDataBaseConfig(), config => config.ReadJson());

    public List<SCRUpgradeItem> Upgrades = new();

    public static SCRUpgradeDataBaseConfig Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRUpgradeDataBaseConfig Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>
    /// Scans from the front, so the first entry wins when two share an Id; null means that no entry
    /// has it.
    /// </summary>
    public SCRUpgradeItem? GetUpgradeById(int id)
    {
        foreach (var item in Upgrades)
        {
            if (item.Id == id)
            {
                return item;
            }
        }
        return null;
    }

    private void ReadJson()
    {
        // Upgrades is replaced just when a list was read; otherwise it stays the empty list it
        // began as, and lookups give null.
        if (ConfigAssets.TryReadJson<List<SCRUpgradeItem>>(ResourcePath, out var items) && items is not null)
        {
            Upgrades = items;
        }
        else if (ConfigAssets.LoadText(ResourcePath) is null)
        {
            // Reached only when there is no text at all; text that is there but gives no list is
            // not reported from here.
            ConfigAssets.ReportOnce(ResourcePath, "Config \"" + ResourcePath + "\" is missing.");
        }
    }

    public class SCRUpgradeItem
    {
        public string Key = string.Empty;
        public int Id;
        public string Guid = string.Empty;
    }
}
