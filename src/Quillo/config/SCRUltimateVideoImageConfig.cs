namespace Quillo.Config;

/// <summary>The preview picture of each car's ultimate, by asset key.</summary>
public class SCRUltimateVideoImageConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFUltimateVideoImage";

    private static readonly HeldConfig<SCRUltimateVideoImageConfig> _instance = new(ResourcePath);

    public List<UltimateVideoItem> items = new();

    public static SCRUltimateVideoImageConfig? Instance => _instance.Get();

    /// <summary>The picture key of the car's ultimate; none for a car without one.</summary>
    public string? GetTexture(int carId)
    {
        foreach (var item in items)
        {
            if (item.idCar == carId)
            {
                return item.resourceName;
            }
        }
        return null;
    }

    public string? GetTextureAsync(int idCar) => GetTexture(idCar);

    public class UltimateVideoItem
    {
        public int idCar;
        public string resourceName = string.Empty;
    }
}
