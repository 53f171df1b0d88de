namespace Quillo.Shared.Config;

/// <summary>One level of an upgrade line of the older car list.</summary>
public class CarUpgradeItem
{
    public List<CarUpgradeItems> values = new();
    public List<TypeAddItems> idsVisualUpgrades = new();
    public int idVisualUpgrade;
    public int price;
}
