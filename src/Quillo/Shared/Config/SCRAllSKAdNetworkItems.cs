namespace Quillo.Shared.Config;

/// <summary>Advertising-network identifiers for install attribution; not read in play.</summary>
public class SCRAllSKAdNetworkItems : ConfigAsset
{
    public const string ResourcePath = "Config/CNFAllSKAdNetworkItems";

    public string[] items = Array.Empty<string>();

    /// <summary>Read afresh at every access.</summary>
    public static SCRAllSKAdNetworkItems? Instance => ConfigAssets.Load<SCRAllSKAdNetworkItems>(ResourcePath);
}
