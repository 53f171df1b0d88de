using System.Globalization;
using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Features.BattlePass;

namespace Quillo.Progress;

/// <summary>
/// The one place a granted reward is written into the stored progress. Nothing is saved here: the progress is
/// written by its own saving rules.
/// </summary>
public static class RewardsController
{
    public const string MONEY = "money";
    public const string PREM = "prem";
    public const string TOKEN = "token";
    public const string BATTLEPASS = "battlePassXp";
    public const string RANK_XP = "rankXp";
    public const string BLUEPRINT = "blueprint";
    public const string BODYKIT = "ultimate";
    public const string FLAGS = "flag";
    public const string CAR_SKIN = "carSkin";
    public const string SPECIAL_CAR_SKIN = "specialCarSkin";
    public const string SKIN = "skin";

    public static readonly IReadOnlyList<string> s_selector = new[] { "_" };

    /// <summary>Grants <paramref name="count"/> of a currency, experience, blueprints or ultimate cards; cosmetics are granted elsewhere.</summary>
    public static void TakeReward(QuilloGame game, ETypeRewards type, int count, string history)
    {
        var pieces = RewardHelper.PiecesOf(type);
        switch (pieces[0])
        {
            case MONEY:
                game.Progress.ShopData.AddMoney(count, history);
                break;
            case PREM:
                game.Progress.ShopData.AddPrem(count, history);
                break;
            case RANK_XP:
                game.Progress.ProgressData.AddXp(count);
                break;
            case BATTLEPASS:
                game.Progress.SeasonsData.CurrentSeason.totalSeasonXp += count;
                game.Progress.Services.BattlePassProgressChanged();
                break;
            case TOKEN:
                var events = game.Progress.SeasonEvents;
                events.token += count;
                game.Progress.Services.TokensChanged(events.token, count);
                break;
            case BLUEPRINT when pieces.Length > 2 && RewardHelper.TryNumber(pieces[2], out var car):
                ChangeCarBlueprint(game, car, count);
                break;
            case BODYKIT when pieces.Length > 4 && RewardHelper.TryNumber(pieces[2], out var car)
                              && RewardHelper.TryNumber(pieces[3], out var kit) && RewardHelper.TryNumber(pieces[4], out var item):
                ChangeBodyKitCard(game, car, kit, item - 1, count);
                break;
        }
    }

    /// <summary>Grants one battle-pass reward of <paramref name="value"/>; chests are opened by the battle-pass screens themselves.</summary>
    public static void TakeMyReward(QuilloGame game, BattlePassRewardType rewardType, BattlePassReward.Reward reward, int value, string history)
    {
        switch (rewardType)
        {
            case BattlePassRewardType.Currency:
            case BattlePassRewardType.Blueprint:
            case BattlePassRewardType.Ultimate:
            case BattlePassRewardType.Token:
                TakeReward(game, reward.nonChestRewardType, value, history);
                break;
            case BattlePassRewardType.Flag:
                OpenCosmetic(game, reward.nonChestRewardType, reward.carID, flag: true);
                break;
            case BattlePassRewardType.Skin:
            case BattlePassRewardType.SpecialSkin:
                OpenCosmetic(game, reward.nonChestRewardType, reward.carID, flag: false);
                break;
            case BattlePassRewardType.Car:
                UnlockCar(game, reward.carID);
                break;
            case BattlePassRewardType.PlayerIcons:
                game.Progress.ProgressData.GetPlayerIcons(reward.idIcon).isOpen = true;
                break;
        }
    }

    /// <summary>Unlocks the flag or skin a cosmetic reward names, on one car or, for −1, on every configured car.</summary>
    public static void TakeCustomization(QuilloGame game, ETypeRewards type, int idCar)
    {
        var kind = RewardHelper.Type(type);
        var flag = kind == FLAGS;
        if (!flag && kind != CAR_SKIN && kind != SPECIAL_CAR_SKIN)
        {
            return;
        }
        OpenCosmetic(game, type, idCar, flag);
    }

    public static void ChangeCarBlueprint(QuilloGame game, int idCar, int addBlueprint) =>
        game.Progress.CarsData.GetCar(idCar).carBlueprint += addBlueprint;

    public static void ChangeBodyKitCard(QuilloGame game, int idCar, int bodykit, int item, int addCard) =>
        game.Progress.CarsData.GetCar(idCar).GetBodyKit(bodykit).GetObj(item).cards += addCard;

    /// <summary>Opens the car; a purchase also hands it to the garage's buy flow.</summary>
    public static void BuyCar(QuilloGame game, int idCar, bool thisIsPurchase)
    {
        // A paid car is the player's at once, wherever it was bought; the garage is told as well, so that it can show
        // the car it has just been given.
        game.Progress.CarsData.GetCar(idCar).IsOpen = true;
        if (thisIsPurchase)
        {
            game.Progress.Services.BuyCarInGarage(idCar);
        }
    }

    /// <summary>Opens the flag or texture a bought cosmetic names ("flag_6_22": flag 22 of car 6).</summary>
    public static void BuyCustomization(QuilloGame game, int idCustomization)
    {
        var pieces = ((ETypeCustomization)idCustomization).ToString().Split('_', StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length < 3 || !RewardHelper.TryNumber(pieces[1], out var car) || !RewardHelper.TryNumber(pieces[2], out var item))
        {
            return;
        }
        var record = game.Progress.CarsData.GetCar(car);
        switch (pieces[0].ToLowerInvariant())
        {
            case FLAGS:
                record.GetCustomizationFlag(item).isOpen = true;
                break;
            case SKIN:
                record.GetCustomizationTexture(item).isOpen = true;
                break;
        }
    }

    /// <summary>
    /// Grants the contents of a bought or free shop item, property by property. Every property is checked first, so
    /// an item with one broken property grants nothing at all rather than part of itself; the caller learns which by
    /// the result. <paramref name="item"/> is only named in the log.
    /// </summary>
    public static bool AddShopComponent(QuilloGame game, List<ShopItemPropertyBase> items, ShopItemBase? item)
    {
        var problem = GrantProblem(game, items);
        if (problem is not null)
        {
            game.Progress.Logger.Error(string.Format(CultureInfo.InvariantCulture,
                "Shop item {0}: {1}; nothing of the item is granted.", item?.id.ToString(CultureInfo.InvariantCulture) ?? "?", problem));
            return false;
        }
        foreach (var property in items)
        {
            Grant(game, property);
        }
        return true;
    }

    /// <summary>Why the properties cannot all be granted ("property 1 names car 40, …"), or null when they can.</summary>
    public static string? GrantProblem(QuilloGame game, List<ShopItemPropertyBase> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var problem = ProblemOf(game, items[i]);
            if (problem is not null)
            {
                return string.Format(CultureInfo.InvariantCulture, "property {0} {1}", i, problem);
            }
        }
        return null;
    }

    /// <summary>The first decimal digit of the value (the value itself below 10): the kind as a number.</summary>
    public static int GetType(ETypeRewards rewards)
    {
        var value = Math.Abs((long)(int)rewards);
        while (value >= 10)
        {
            value /= 10;
        }
        return (int)value;
    }

    /// <summary>The last name piece as a number; −1 for a reward without one (a currency).</summary>
    public static int GetRarity(ETypeRewards rewards) =>
        RewardHelper.TryNumber(RewardHelper.PiecesOf(rewards)[^1], out var rarity) && RewardHelper.PiecesOf(rewards).Length > 1
            ? rarity
            : -1;

    public static List<ETypeRewards> GetObjsByRarity(ETypeRewards[] rewards, int rarity)
    {
        var result = new List<ETypeRewards>();
        foreach (var reward in rewards)
        {
            if (GetRarity(reward) == rarity)
            {
                result.Add(reward);
            }
        }
        return result;
    }

    public static ETypeRewards[]? GetObjsByType(QuilloGame game, string type)
    {
        var list = ListOf(type);
        if (list is null)
        {
            game.Progress.Logger.Error("type = " + type + " null");
            return null;
        }
        var copy = new ETypeRewards[list.Count];
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i] = list[i];
        }
        return copy;
    }

    public static ETypeRewards[]? GetObjsByTypeForOpenCars(QuilloGame game, string type)
    {
        var list = ListOf(type);
        if (list is null)
        {
            game.Progress.Logger.Error("type = " + type + " null");
            return null;
        }
        var cars = game.Progress.CarsData;
        var open = new List<ETypeRewards>();
        foreach (var reward in list)
        {
            if (cars.GetCar(RewardHelper.CarId(reward)).IsOpen)
            {
                open.Add(reward);
            }
        }
        if (open.Count == 0)
        {
            game.Progress.Logger.Error("No rewards available");
            return null;
        }
        return open.ToArray();
    }

    /// <summary>Why a shop property cannot be granted, or null when it can.</summary>
    private static string? ProblemOf(QuilloGame game, ShopItemPropertyBase? property)
    {
        if (property is null)
        {
            return "is missing";
        }
        if (!Enum.IsDefined(property.Type))
        {
            // Kinds this game does not know were always passed over; they stay harmless.
            return null;
        }
        if (!property.IsConsistent)
        {
            return string.Format(CultureInfo.InvariantCulture, "of kind {0} holds {1}", property.Type,
                property.Values is null ? "no value" : property.Values.GetType().Name);
        }
        var car = property.Values switch
        {
            ShopItemPropertyBlueprint blueprint => blueprint.idCar,
            ShopItemPropertyBodyKit bodyKit => bodyKit.idCar,
            ShopItemPropertyCarSet carSet => carSet.idCar,
            _ => (int?)null,
        };
        if (car is not null && !game.Progress.Config.HasCar(car.Value))
        {
            return string.Format(CultureInfo.InvariantCulture, "names car {0}, which the catalogue lacks", car.Value);
        }
        return null;
    }

    /// <summary>Grants one checked property; its kind decides, and a kind this game does not know is passed over.</summary>
    private static void Grant(QuilloGame game, ShopItemPropertyBase property)
    {
        if (!Enum.IsDefined(property.Type))
        {
            return;
        }
        switch (property.Values)
        {
            case ShopItemPropertyMoney money:
                game.Progress.ShopData.AddMoney(money.Value, "buy gold");
                break;
            case ShopItemPropertyBlueprint blueprint:
                ChangeCarBlueprint(game, blueprint.idCar, blueprint.countBlueprint);
                break;
            case ShopItemPropertyBodyKit bodyKit:
                ChangeBodyKitCard(game, bodyKit.idCar, bodyKit.idBodyKit, bodyKit.idItem, bodyKit.countItem);
                break;
            case ShopItemPropertyCarSet carSet:
                ChangeBodyKitCard(game, carSet.idCar, carSet.idBodyKit, carSet.idItem, carSet.countItem);
                break;
            case ShopItemPropertyBox box:
                game.Progress.Services.GenerateChestReward(box.idBox, () => ChestTaken(game));
                break;
            case ShopItemPropertyPrem prem:
                game.Progress.ShopData.AddPrem(prem.value, "buy prem");
                break;
            case ShopItemPropertySeasonTickets tickets:
                game.Progress.SeasonsData.countTickets += tickets.value;
                break;
            case ShopItemPropertyToken token:
                var events = game.Progress.SeasonEvents;
                events.token += token.value;
                game.Progress.Services.TokensChanged(events.token, token.value);
                break;
            case ShopItemPropertySeasonEventTickets eventTickets:
                game.Progress.SeasonEvents.eventTicket += eventTickets.value;
                break;
        }
    }

    /// <summary>The shop tutorial's first chest is claimed once.</summary>
    private static void ChestTaken(QuilloGame game)
    {
        var tutorial = game.Progress.ProgressData.raceTutorial;
        if (game.Progress.Services.FirstTutorialBox && !tutorial.fistShopBoxOpen)
        {
            tutorial.fistShopBoxOpen = true;
            game.Progress.Services.LogEvent("Velnora_Shop_Small_chest_claim", string.Empty, string.Empty);
        }
    }

    private static IReadOnlyList<ETypeRewards>? ListOf(string type) => type switch
    {
        BODYKIT => TypeRewards.bodykitRewards,
        BLUEPRINT => TypeRewards.blueprintRewards,
        _ => null,
    };

    private static void OpenCosmetic(QuilloGame game, ETypeRewards type, int idCar, bool flag)
    {
        var item = game.Progress.Config.CustomizationItemId(type);
        if (item is null)
        {
            game.Progress.Logger.Warning($"No customisation item is given by reward {type}; nothing is unlocked.");
            return;
        }
        var cars = game.Progress.CarsData;
        if (idCar == -1)
        {
            foreach (var id in game.Progress.Config.CarIds)
            {
                Open(cars.GetCar(id), flag, item.Value);
            }
        }
        else
        {
            Open(cars.GetCar(idCar), flag, item.Value);
        }
    }

    /// <summary>
    /// A car reward fills a car not yet owned up to the blueprints it needs; a season-offer or store car is opened
    /// at once, while a car of the standard kind is left for the player to buy in the garage.
    /// </summary>
    private static void UnlockCar(QuilloGame game, int carId)
    {
        if (carId == -1)
        {
            game.Progress.Logger.Error("Unable to unlock car with id -1");
            return;
        }
        var config = game.Progress.Config;
        var car = game.Progress.CarsData.GetCar(carId);
        var need = config.CardCar(carId);
        if (!car.IsOpen && car.carBlueprint < need)
        {
            car.carBlueprint = need;
        }
        if (!config.IsStandartPriceCar(carId))
        {
            car.IsOpen = true;
        }
    }

    private static void Open(ProgressCokies.CarItem car, bool flag, int item)
    {
        if (flag)
        {
            car.GetCustomizationFlag(item).isOpen = true;
        }
        else
        {
            car.GetCustomizationTexture(item).isOpen = true;
        }
    }

    // The forms below write into the game current on the thread, for callers that have no game of their own yet.

    public static void TakeReward(ETypeRewards type, int count, string history) => TakeReward(QuilloGame.Current, type, count, history);

    public static void TakeMyReward(BattlePassRewardType rewardType, BattlePassReward.Reward reward, int value, string history) =>
        TakeMyReward(QuilloGame.Current, rewardType, reward, value, history);

    public static void TakeCustomization(ETypeRewards type, int idCar) => TakeCustomization(QuilloGame.Current, type, idCar);

    public static void BuyCar(int idCar, bool thisIsPurchase) => BuyCar(QuilloGame.Current, idCar, thisIsPurchase);

    public static void BuyCustomization(int idCustomization) => BuyCustomization(QuilloGame.Current, idCustomization);

    public static bool AddShopComponent(List<ShopItemPropertyBase> items, ShopItemBase? item) =>
        AddShopComponent(QuilloGame.Current, items, item);

    public static ETypeRewards[]? GetObjsByType(string type) => GetObjsByType(QuilloGame.Current, type);

    public static ETypeRewards[]? GetObjsByTypeForOpenCars(string type) => GetObjsByTypeForOpenCars(QuilloGame.Current, type);
}
