namespace Quillo.Shared.Config;

/// <summary>The store products marked popular.</summary>
public class SCRShopPopularProductConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFShopPopularProductConfig";

    private static readonly HeldConfig<SCRShopPopularProductConfig> _instance = new(ResourcePath);

    [Quillo.Shared.Core.Inspector.SkuProperty]
    public List<string> skus = new();

    public static SCRShopPopularProductConfig? Instance => _instance.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRShopPopularProductConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public bool HasPopular(string sku) => skus.Contains(sku);
}
