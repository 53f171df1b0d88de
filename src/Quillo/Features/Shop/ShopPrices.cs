using Quillo.Shared.Config;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>What a shop price costs in the player's balances, and the section names analytics use.</summary>
public static class ShopPrices
{
    private static readonly string[] s_groupNames =
    {
        "Coins", "Car Blueprints", "Ult Blueprints", "Best Deal", "Chest", "Special Offer", "Free Chest", "Prem", "Car Set",
        "Season Ticket",
    };

    /// <summary>Whether the balance that pays the price covers it; an item with no in-game price is always affordable.</summary>
    public static bool Affordable(QuilloGame game, ShopItemBase item) => item.price.Value switch
    {
        ShopMoneyPrice money => game.Progress.ShopData.Money >= money.Price,
        ShopPremPrice prem => game.Progress.ShopData.PremMoney >= prem.Value,
        ShopTokenPrice token => game.Progress.SeasonEvents.token >= token.Value,
        _ => true,
    };

    /// <summary>The amount still missing to pay the item; 0 when it can be paid.</summary>
    public static int Shortfall(QuilloGame game, ShopItemBase item) => item.price.Value switch
    {
        ShopMoneyPrice money => Math.Max(0, money.Price - game.Progress.ShopData.Money),
        ShopPremPrice prem => Math.Max(0, prem.Value - game.Progress.ShopData.PremMoney),
        ShopTokenPrice token => Math.Max(0, token.Value - game.Progress.SeasonEvents.token),
        _ => 0,
    };

    /// <summary>The analytics name of a section; an unknown group gives its number.</summary>
    public static string GroupName(int typeGroup) =>
        typeGroup >= 0 && typeGroup < s_groupNames.Length ? s_groupNames[typeGroup] : "Group " + typeGroup;
}
