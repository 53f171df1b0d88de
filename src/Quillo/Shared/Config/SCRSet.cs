/*
 * Plain data for one car set: priced parts in one list, unpriced full-set bonuses in another.
 */
namespace Quillo.Shared.Config;

/// <summary>A car's set of purchasable parts, each raising one statistic.</summary>
public class SCRSet : ConfigAsset
{
    public int idName;
    /// <summary>
    /// Order matters: the rating pairs entry i with the i-th bought piece of the player's set, so
    /// reordering shifts ownership.
    /// </summary>
    public List<ItemSet> allItemsSet = new();
    public List<ItemFullSet> fullSetBonus = new();

    public enum ETypePrice
    {
        money = 1,
        prem = 2,
    }

    public class ItemSet
    {
        public ETypeAddUpgrade addType;
        public float value;
        public int idVisualUpgrade;
        public int idIcon;
        public ETypePrice typePrice = ETypePrice.money;
        public float price;
    }

    public class ItemFullSet
    {
        public ETypeAddUpgrade addType;
        public float value;
    }
}
