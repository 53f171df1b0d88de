using System.Text.Json.Serialization;
using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;

namespace Quillo.Shared.Config;

/// <summary>Each car's preview in the car choice screen and its blueprint picture, stored by asset key.</summary>
public class SCRCarIconConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFCarIcon";

    private static readonly HeldConfig<SCRCarIconConfig> Held = new(ResourcePath);

    public List<CarImageConfig> carImages = new();

    public static SCRCarIconConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRCarIconConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public CarImageConfig? GetCarImages(int idCar)
    {
        foreach (var item in carImages)
        {
            if (item.id == idCar)
            {
                return item;
            }
        }
        return null;
    }

    public class CarImageConfig
    {
        public int id;
        public string resourceGarageTexture = string.Empty;
        public string resourceBlueorintTexture = string.Empty;

        [JsonIgnore] public Texture2D? CarPreview => ConfigKeyedAssets.LoadTexture(resourceGarageTexture);
        [JsonIgnore] public AssetHandle<Texture2D>? BlueprintTextureAsync => ConfigKeyedAssets.LoadTextureAsync(resourceBlueorintTexture);
    }
}
