namespace Quillo.Shared.Config;

/// <summary>An upgrade level that also needs blueprints.</summary>
public class CarUpgradeItemFromBluePrint : CarUpgradeItem
{
    public List<string> bluePrints = new();
}
