namespace Quillo.Shared.Config;

/// <summary>The visual parts a car of the older list starts with on one upgrade line.</summary>
public class ZeroCarUpgrade
{
    public ETypeUpgrade typeUpgrade;
    public List<TypeAddItems> idsUpgrades = new();
}
