namespace Quillo.Shared.Config;

/// <summary>One statistic bonus of an upgrade level of the older car list.</summary>
public class CarUpgradeItems
{
    public float Values;
    public ETypeAddUpgrade TypeUpgrade;
}
