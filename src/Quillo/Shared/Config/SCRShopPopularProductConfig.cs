namespace Quillo.Shared.Config;

/// <summary>The store products marked popular.</summary>
public class SCRShopPopularProductConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFShopPopularProductConfig";

    private static readonly HeldConfig<SCRShopPopularProductConfig> _instance = new(ResourcePath);

    [Quillo.Shared.Core.Inspector.SkuProperty]
    public List<string> skus = new();

    public static SCRShopPopularProductConfig? Instance => _instance.Get();

    public bool HasPopular(string sku) => skus.Contains(sku);
}
