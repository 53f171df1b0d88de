using Quillo.Features.Shop;

namespace Quillo.Features.BattlePass;

/// <summary>The premium pass and single levels, paid in crystals: the price is taken once and the pass or XP granted.</summary>
public sealed class BattlePassShop
{
    public const int PassPrice = 300;
    public const int PassPlusPrice = 700;
    public const int PassPlusLevels = 20;

    // The not-enough window picks the crystal pack from these, larger than the prices on purpose.
    public const int PassNeededAmount = 1000;
    public const int PassPlusNeededAmount = 7000;

    private readonly BattlePassProgress _progress;

    public BattlePassShop(BattlePassProgress progress)
    {
        _progress = progress;
    }

    public SCRBattlePassRewardsConfig Config => _progress.Config;

    /// <summary>Told the held amount and the amount to offer when the crystals do not cover a price.</summary>
    public Action<int, int>? NotEnough { get; set; }

    /// <summary>Called after the pass was bought, with or without its levels.</summary>
    public Action? OnPassBought { get; set; }

    public BattlePassPurchase BuyPass() => BuyPass(PassPrice, PassNeededAmount, 0);

    public BattlePassPurchase BuyPassPlus() => BuyPass(PassPlusPrice, PassPlusNeededAmount, PassPlusLevels);

    /// <summary>One level's XP for its price in crystals; the level shown rises by one.</summary>
    public BattlePassPurchase BuyLevel()
    {
        var shop = _progress.Game.Progress.ShopData;
        var price = _progress.Config.levelCost;
        if (shop.PremMoney - price < 0)
        {
            NotEnough?.Invoke(shop.PremMoney, price);
            return BattlePassPurchase.NotEnoughCurrency;
        }
        shop.AddPrem(-price, "Buy BattlePass level");
        var before = _progress.Level;
        _progress.Season.totalSeasonXp += _progress.Config.levelXp;
        _progress.UpdateLevels();
        if (_progress.Level > before)
            AnalyticsEvent("Level Unlock", _progress.Level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Signals();
        return BattlePassPurchase.Bought;
    }

    private BattlePassPurchase BuyPass(int price, int needed, int levels)
    {
        var shop = _progress.Game.Progress.ShopData;
        if (_progress.Season.hasPremiumBattlePass)
        {
            // Paying twice for what is owned would only take crystals.
            return BattlePassPurchase.AlreadyOwned;
        }
        if (shop.PremMoney < price)
        {
            NotEnough?.Invoke(shop.PremMoney, needed);
            return BattlePassPurchase.NotEnoughCurrency;
        }
        shop.PremMoney -= price;
        _progress.Season.hasPremiumBattlePass = true;
        _progress.Season.totalSeasonXp += levels * _progress.Config.levelXp;
        _progress.UpdateLevels();
        Signals();
        WithdrawOffers();
        OnPassBought?.Invoke();
        return BattlePassPurchase.Bought;
    }

    private void Signals()
    {
        ShopSignals.BattlePassProgress(_progress.Game);
        ShopSignals.InterfaceUpdate(_progress.Game);
        _progress.Game.Progress.Save();
    }

    private void WithdrawOffers()
    {
        if (Quillo.Shared.Config.SCRSpecialOffers.Of(_progress.Game) is not { } offers)
            return;
        foreach (var offer in offers.BattlePassOffers.Offers)
            ShopSignals.RemoveOffer(_progress.Game, offer);
    }

    private void AnalyticsEvent(string parameter, string value) =>
        Quillo.Shared.Platform.Store.AnalyticsManager.LogEvent(
            "Season " + (_progress.Game.Progress.SeasonsData.currentSeasonId + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " (BattlePass)",
            parameter, value);
}
