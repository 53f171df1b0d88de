/*
 * Holds one typed group of customisation items, which SCRCustomizationConfig searches by group
 * type and item id. Callers can ask any Customization for a skin or a flag: the base answers null
 * to both, the texture branch overrides the skin and the flag branch overrides the flag, each
 * passing resourceName to ConfigKeyedAssets on every read. Season classes only add data to those
 * branches. What an item costs sits apart in CustomizationPrice, whose ICustomizationPrice object
 * reduces each kind of price to one integer.
 */
using System.Numerics;
using System.Text.Json.Serialization;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Progress;

namespace Quillo.Shared.Config;

/// <summary>
/// One group of customisation items (skins or flags), each with its reward type and price. Skin textures and flag
/// templates are named by asset key; the garage loads them.
/// </summary>
public class SCRCustomizationItemsConfig : ConfigAsset
{
    public ETypeCustomizationConfig typeConfig;
    public List<Customization> customizationItems = new();

    /// <summary>
    /// Scans in list order and skips null entries, so when two items share an id the earlier one is
    /// returned and the later one cannot be reached by id.
    /// </summary>
    public Customization? GetItem(int idItem)
    {
        foreach (var item in customizationItems)
        {
            if (item is not null && item.id == idItem)
            {
                return item;
            }
        }
        return null;
    }

    public enum ETypeCustomizationConfig
    {
        Textures = 0,
        Flags = 1,
        HalloweenTextures = 2,
        HalloweenFlags = 3,
        SeasonTextures = 4,
        SeasonFlags = 5,
        /// <summary>
        /// FindSkin and FindFlag in SCRCustomizationConfig do not search the two Old groups; their
        /// items are reached by passing the group type to GetItem or GetCustomizations.
        /// </summary>
        OldSeasonTextures = 6,
        OldSeasonFlags = 7,
        SeasonSkins = 8,
    }

    public enum ETypeCustomizationPrice
    {
        Coins = 0,
        Prem = 1,
        Unique = 2,
        Halloween = 3,
        Season = 4,
    }

    public enum EAfterSeasonPrice
    {
        Coins = 0,
        Prem = 1,
    }

    public class Customization
    {
        public int id;
        public string name = string.Empty;
        public int idTexture;
        public ETypeRewards typeReward;
        public string resourceName = string.Empty;
        public CustomizationPrice price = new();

        /// <summary>The skin texture loaded by its key; none for an item that is not a skin or a missing picture.</summary>
        [JsonIgnore]
        public virtual Texture2D? GetResourceSkin => null;

        /// <summary>The flag template loaded by its key; none for an item that is not a flag or a missing template.</summary>
        [JsonIgnore]
        public virtual SceneObject? GetResourceFlag => null;
    }

    public class CarCustomizationTexture : Customization
    {
        public List<CarTextureTilling> tilling = new();

        [JsonIgnore]
        public override Texture2D? GetResourceSkin => ConfigKeyedAssets.LoadTexture(resourceName);

        /// <summary>
        /// A car without an entry in the list gets 0 here, as it does for rotation and offset, so a
        /// caller cannot tell a missing entry from a stored zero.
        /// </summary>
        public float GetTilling(int idCar) => Find(idCar)?.tilling ?? 0f;

        public float GetRotation(int idCar) => Find(idCar)?.rotation ?? 0f;

        public Vector2 GetOffset(int idCar) => Find(idCar)?.offset ?? Vector2.Zero;

        /// <summary>
        /// Shared by the three getters above, so tiling, rotation and offset for one car come from
        /// the same entry, the first with that idCar.
        /// </summary>
        private CarTextureTilling? Find(int idCar)
        {
            foreach (var item in tilling)
            {
                if (item.idCar == idCar)
                {
                    return item;
                }
            }
            return null;
        }
    }

    public class CustomizationSeasonTexture : CarCustomizationTexture
    {
        public int idSeason;
    }

    public class CustomizationSeasonSkin : CustomizationSeasonTexture
    {
        public string PreviewName = string.Empty;
        public int CarId;

        /// <summary>The preview picture loaded by its key; none when it is not there.</summary>
        [JsonIgnore]
        public Texture2D? GetPreview => ConfigKeyedAssets.LoadTexture(PreviewName);
    }

    public class CarCustomizationFlag : Customization
    {
        [JsonIgnore]
        public override SceneObject? GetResourceFlag => ConfigKeyedAssets.LoadTemplate(resourceName);
    }

    public class CustomizationSeasonFlag : CarCustomizationFlag
    {
        public int idSeason;
    }

    public class CarTextureTilling
    {
        public int idCar;
        public float tilling;
        public Vector2 offset;
        public float rotation;
    }

    public class CustomizationPrice
    {
        /// <summary>
        /// Set independently of the price object: nothing here checks that the two agree, so
        /// whoever edits an item must change both together.
        /// </summary>
        public ETypeCustomizationPrice priceType = ETypeCustomizationPrice.Coins;
        /// <summary>
        /// Null until it is filled in, so a new item reports Coins as its price type while having
        /// no amount to read.
        /// </summary>
        public ICustomizationPrice? price;
    }

    public interface ICustomizationPrice
    {
        int Price { get; }
    }

    public class PriceCustomizationCoins : ICustomizationPrice
    {
        public int value;

        [JsonIgnore] public int Price => value;
    }

    public class PriceCustomizationPrem : ICustomizationPrice
    {
        public int value;

        [JsonIgnore] public int Price => value;
    }

    public class PriceCustomizationUnique : ICustomizationPrice
    {
        /// <summary>
        /// -1 marks an item with no amount to pay; check for it before comparing with a balance,
        /// since any balance of 0 or more would pass as enough.
        /// </summary>
        [JsonIgnore] public int Price => -1;
    }

    public class PriceCustomizationHalloween : ICustomizationPrice
    {
        public int value;
        public List<CustomizationCarAndSku> carAndSku = new();

        [JsonIgnore] public int Price => value;
    }

    public class PriceCustomizationSeason : ICustomizationPrice
    {
        public EAfterSeasonPrice typePrice;
        public int premPrice;

        /// <summary>
        /// Returns premPrice whatever typePrice holds, so a caller that needs the currency has to
        /// read typePrice itself.
        /// </summary>
        [JsonIgnore] public int Price => premPrice;
    }

    public class CustomizationCarAndSku
    {
        public int idCar;
        [Quillo.Shared.Core.Inspector.SkuProperty]
        public string sku = string.Empty;
    }
}
