namespace Quillo.Shared.Config;

/// <summary>One thing a shop item gives; <see cref="Values"/> is the record of its kind.</summary>
public class ShopItemPropertyBase
{
    public SCRShopConfig.ETypeBuy Type;
    public IShopPropertyValue? Values;

    /// <summary>Whether <see cref="Values"/> is the record its kind needs.</summary>
    public bool IsConsistent => (Type, Values) switch
    {
        (SCRShopConfig.ETypeBuy.Money, ShopItemPropertyMoney) => true,
        (SCRShopConfig.ETypeBuy.Prem, ShopItemPropertyPrem) => true,
        (SCRShopConfig.ETypeBuy.Token, ShopItemPropertyToken) => true,
        (SCRShopConfig.ETypeBuy.SeasonTickets, ShopItemPropertySeasonTickets) => true,
        (SCRShopConfig.ETypeBuy.SeasonEventTickets, ShopItemPropertySeasonEventTickets) => true,
        (SCRShopConfig.ETypeBuy.Box, ShopItemPropertyBox) => true,
        (SCRShopConfig.ETypeBuy.BluePrint, ShopItemPropertyBlueprint) => true,
        (SCRShopConfig.ETypeBuy.BodyKit, ShopItemPropertyBodyKit) => true,
        (SCRShopConfig.ETypeBuy.CarSet, ShopItemPropertyCarSet) => true,
        _ => false,
    };
}
