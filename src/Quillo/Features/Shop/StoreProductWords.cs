using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Progress;
using Quillo.Game;
using Quillo.Shared.Platform.Store;
using Vantrel.Purchasing;

namespace Quillo.Features.Shop;

/// <summary>
/// A store product in the player's words and pictures: its name (the product table's, else the offer's, else what it
/// gives) and a line for each thing it gives ("+5000 Coins", "VIP for 3 days", the car's name), each with its picture.
/// A product id never reaches the screen.
/// </summary>
public static class StoreProductWords
{
    /// <summary>
    /// What a store product costs the player, as every card and dialog that sells it writes it: the local store takes
    /// no payment, so each product reads "FREE" (a sale and its full price alike: nothing is shown as "was").
    /// </summary>
    public static string Price() => Convertors.Localize("FREE");

    /// <summary>
    /// One thing a product gives: its picture and its words; the car it opens, when it is a car; whether buying it opens
    /// the screen that shows it (a premium track, a battle pass).
    /// </summary>
    public readonly record struct Line(Texture2D Picture, string Words, int? Car = null, bool OpensItsScreen = false);

    /// <summary>The product's name as the shop shows it.</summary>
    public static string Name(QuilloGame game, string sku)
    {
        var product = InAppWrapper.Of(game).GetProduct(sku);
        if (SCRShopIAPConfig.Of(game)?.GetItem(sku) is { } entry
            && SCRGlobalTextConfig.Of(game)?.GetLocalizedTextById(entry.idName) is { Length: > 0 } named)
        {
            return product is { payouts.Count: > 0 }
                ? named.Replace("*", Convertors.Amount((int)product.payouts[0].quantity), StringComparison.Ordinal)
                : named;
        }
        if (SCRSpecialOffers.Of(game)?.GetOffer(sku) is { Representation.LocalizationKey: { Length: > 0 } key })
            return Convertors.Localize(key);
        var lines = new List<Line>();
        Lines(game, sku, lines);
        foreach (var line in lines)
        {
            if (line.Car is not null)
                return line.Words;
        }
        return lines.Count == 1 ? lines[0].Words : Convertors.Localize("Store offer");
    }

    /// <summary>The picture of the product: its car's, else its first thing's.</summary>
    public static Texture2D Picture(QuilloGame game, string sku)
    {
        var lines = new List<Line>();
        Lines(game, sku, lines);
        foreach (var line in lines)
        {
            if (line.Car is not null)
                return line.Picture;
        }
        return lines.Count > 0 ? lines[0].Picture : ShopArt.Glyph(IconGlyph.Star);
    }

    /// <summary>The car the product opens, if it opens one.</summary>
    public static int? CarOf(string sku)
    {
        foreach (var payout in InAppWrapper.Instance.GetProduct(sku)?.payouts ?? new List<PayoutDefinition>())
        {
            if (payout.subtype is InAppWrapper.TYPE_CAR_BUY && int.TryParse(payout.data, NumberStyles.Integer, CultureInfo.InvariantCulture, out var car))
                return car;
            if (payout.subtype is InAppWrapper.TYPE_CAR)
                return (int)payout.quantity;
        }
        return null;
    }

    /// <summary>Adds a line for each thing the product gives, in the store's order; nothing for one it does not know.</summary>
    public static void Lines(QuilloGame game, string sku, List<Line> into)
    {
        foreach (var payout in InAppWrapper.Of(game).GetProduct(sku)?.payouts ?? new List<PayoutDefinition>())
        {
            if (LineOf(game, payout) is { } line)
                into.Add(line);
        }
    }

    private static Line? LineOf(QuilloGame game, PayoutDefinition payout)
    {
        var quantity = (int)payout.quantity;
        var number = int.TryParse(payout.data, NumberStyles.Integer, CultureInfo.InvariantCulture, out var data);
        switch (payout.subtype)
        {
            case InAppWrapper.PLATINUM:
                return Reward(ETypeRewards.prem, quantity);
            case InAppWrapper.COINS:
                return Reward(ETypeRewards.money, quantity);
            case InAppWrapper.TOKEN:
                return Reward(ETypeRewards.token, quantity);
            case InAppWrapper.TYPE_REWARD or InAppWrapper.TYPE_REWARDS when number:
                return Reward((ETypeRewards)data, quantity);
            case InAppWrapper.TYPE_CAR_BUY when number:
                return Car(game, data);
            case InAppWrapper.TYPE_CAR:
                return Car(game, quantity);
            case InAppWrapper.VIP when number:
                return new Line(ShopArt.Glyph(IconGlyph.Crystal),
                    Convertors.Localize("VIP for * days").Replace("*", data.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
            case InAppWrapper.PREMIUM_PASS:
                return new Line(ShopArt.Glyph(IconGlyph.Trophy), Convertors.Localize("Premium rank rewards"), OpensItsScreen: true);
            case InAppWrapper.TYPE_BATTLE_PASS:
                return new Line(ShopArt.Glyph(IconGlyph.Shield), Convertors.Localize("Premium battle pass"), OpensItsScreen: true);
            case InAppWrapper.BATTLE_PASS_XP:
                return new Line(ShopArt.Glyph(IconGlyph.Star),
                    Convertors.Localize("+* battle pass levels").Replace("*", quantity.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
            case InAppWrapper.X2_XP:
                return new Line(ShopArt.Glyph(IconGlyph.Star), Convertors.Localize("Double XP"));
            case InAppWrapper.X2_PLATINUM:
                return new Line(ShopArt.Glyph(IconGlyph.Coin), Convertors.Localize("Double coins"));
            case InAppWrapper.REMOVE_ADS:
                return new Line(ShopArt.Glyph(IconGlyph.Lock), Convertors.Localize("offer_noads"));
            default:
                return null;
        }
    }

    private static Line Reward(ETypeRewards reward, int value) =>
        new(ShopArt.For(reward), Quillo.Features.Tournaments.TournamentRewardText.Describe(reward, value));

    private static Line Car(QuilloGame game, int idCar) =>
        new(Quillo.Features.Tournaments.TournamentArt.Car(game, idCar), Quillo.Features.Career.CareerCarRewardMissionItem.CarName(game, idCar), idCar);
}
