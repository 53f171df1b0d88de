/*
 * Pairs numeric shop group ids with names, which a scan of the loaded list finds by id.
 */
namespace Quillo.Shared.Config;

/// <summary>The shop groups and their names.</summary>
public class SCRShopGroupType : ConfigAsset
{
    public const string ResourcePath = "Config/CNFShopGroupType";

    /// <summary>
    /// These are plain ints compared with idGroup by value, so GetName(BOX) looks for an entry
    /// whose idGroup is 4, wherever it stands in the list.
    /// </summary>
    public const int MONEY = 0;
    public const int BLUEPRINT = 1;
    public const int BODYKIT = 2;
    public const int BESTDIAL = 3;
    public const int BOX = 4;
    public const int SPECIALOFFER = 5;
    public const int DAILYREWARD = 6;
    public const int PREM = 7;
    public const int CARSET = 8;
    public const int TICKET = 9;

    public List<ShopGroupItem> items = new();

    /// <summary>Read afresh at every access.</summary>
    public static SCRShopGroupType? Instance => ConfigAssets.Load<SCRShopGroupType>(ResourcePath);

    public string? GetName(int idGroup)
    {
        foreach (var item in items)
        {
            if (item.idGroup == idGroup)
            {
                return item.name;
            }
        }
        // An id without an entry gives null rather than an empty name, so callers must handle
        // both.
        return null;
    }

    public class ShopGroupItem
    {
        public int idGroup;
        public string name = string.Empty;
    }
}
