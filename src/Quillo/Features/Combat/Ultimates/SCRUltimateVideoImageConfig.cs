using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;
using Quillo.Shared.Config;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>The preview picture of each car's ultimate, by asset key.</summary>
public class SCRUltimateVideoImageConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFUltimateVideoImage";

    private static readonly HeldConfig<SCRUltimateVideoImageConfig> _instance = new(ResourcePath);

    public List<UltimateVideoItem> items = new();

    public static SCRUltimateVideoImageConfig? Instance => _instance.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRUltimateVideoImageConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>The picture of the car's ultimate, loaded now; none for a car without an item or a missing picture.</summary>
    public Texture2D? GetTexture(int carId) => ConfigKeyedAssets.LoadTexture(Find(carId)?.resourceName);

    /// <summary>Starts loading the picture; the caller releases the handle. None for a car without an item.</summary>
    public AssetHandle<Texture2D>? GetTextureAsync(int idCar) => ConfigKeyedAssets.LoadTextureAsync(Find(idCar)?.resourceName);

    private UltimateVideoItem? Find(int carId)
    {
        foreach (var item in items)
        {
            if (item.idCar == carId)
            {
                return item;
            }
        }
        return null;
    }

    public class UltimateVideoItem
    {
        public int idCar;
        public string resourceName = string.Empty;
    }
}
