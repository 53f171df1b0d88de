/*
 * Holds the display data of one special offer in public fields, with a read-only property over
 * each. The pictures sit in four optional nested objects, one per place, and a null object means
 * the offer has no entry for that place. A reader tests the matching Has property, then takes the
 * picture's key from that object's TextureGuid.
 */
using System.Text.Json.Serialization;

namespace Quillo.Shared.Config;

/// <summary>How an offer looks: discount, title, and a picture for each place it can appear.</summary>
public class SCRSpecialOfferRepresentation : ConfigAsset
{
    [Quillo.Shared.Core.Inspector.SkuProperty]
    public string _sku = string.Empty;
    public int _discount;
    public bool _popularOffer;
    public string _localizationKey = string.Empty;
    public SOContext? _contextRepresentation;
    public SOCrossmenu? _crossmenuRepresentation;
    public SOShop? _shopRepresentation;
    public SOEventShop? _eventShopRepresentation;

    /// <summary>
    /// JsonIgnore keeps these views out of the JSON, so each value is carried by its underscore
    /// field alone and not a second time under the property's name.
    /// </summary>
    [JsonIgnore] public string Sku => _sku;
    [JsonIgnore] public int Discount => _discount;
    [JsonIgnore] public bool PopularOffer => _popularOffer;
    [JsonIgnore] public string LocalizationKey => _localizationKey;
    [JsonIgnore] public SOContext? ContextRepresentation => _contextRepresentation;
    [JsonIgnore] public SOCrossmenu? CrossmenuRepresentation => _crossmenuRepresentation;
    [JsonIgnore] public SOShop? ShopRepresentation => _shopRepresentation;
    [JsonIgnore] public SOEventShop? EventShopRepresentation => _eventShopRepresentation;
    /// <summary>
    /// Tests only that the object exists, whatever its _texture holds, so true does not promise a
    /// usable picture key.
    /// </summary>
    [JsonIgnore] public bool HasContextRepresentation => _contextRepresentation is not null;
    [JsonIgnore] public bool HasCrossmenuRepresentation => _crossmenuRepresentation is not null;
    [JsonIgnore] public bool HasShopRepresentation => _shopRepresentation is not null;
    [JsonIgnore] public bool HasEventShopRepresentation => _eventShopRepresentation is not null;

    public class SOContext
    {
        public string _texture = string.Empty;

        [JsonIgnore] public string TextureGuid => _texture;
    }

    public class SOCrossmenu
    {
        public string _texture = string.Empty;

        [JsonIgnore] public string TextureGuid => _texture;
    }

    public class SOShop
    {
        public string _texture = string.Empty;

        [JsonIgnore] public string TextureGuid => _texture;
    }

    public class SOEventShop
    {
        public string _texture = string.Empty;

        [JsonIgnore] public string TextureGuid => _texture;
    }
}
