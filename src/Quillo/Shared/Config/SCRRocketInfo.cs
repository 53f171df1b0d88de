namespace Quillo.Shared.Config;

/// <summary>One rocket pattern: the launcher template, its shop price and its graphics.</summary>
public class SCRRocketInfo : ConfigAsset
{
    public string rocketName = string.Empty;
    public string launcherBlueprintName = string.Empty;
    public int price;
    public string rocketGraphics = string.Empty;
}
