using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Platform.Store;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>A crystal pack; its name takes the word form of its amount.</summary>
public class GUIShopItemPrem : GUIShopItemMoney
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>The text key of the crystal word for <paramref name="n"/>: one, two to four, or many (<see cref="WordForm"/>).</summary>
    public static string GetCrystalLocalization(int n) => WordForm(n) switch
    {
        1 => "* Crystal",
        2 => "* Crystals_2-4",
        _ => "* Crystals",
    };

    /// <summary>
    /// The word form a count takes: 1 for one itself, 2 for two to four by the last digits, 5 for many. Only 1 takes
    /// the one-form: in the game's languages 21 or 101 reads as many ("21 Crystals"), whatever its last digit.
    /// </summary>
    public static int WordForm(int n) => n == 1 ? 1 : GetEndOfNumber(n) is >= 2 and <= 4 ? 2 : 5;

    /// <summary>The number the word form is chosen by: below 100, and below 20 or a last digit.</summary>
    public static int GetEndOfNumber(int n)
    {
        if (n >= 100)
            n %= 100;
        if (n >= 20)
            n %= 10;
        return n;
    }

    protected override string Name() =>
        Quillo.Shared.Core.Helpers.Convertors.Localize(GetCrystalLocalization(Amount()))
            .Replace("*", Amount().ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    protected override int Amount() => _item?.property.Count > 0 && _item.property[0].Values is ShopItemPropertyPrem prem ? prem.value : 0;

    protected override (int Watched, int Limit) Views() =>
        (Game.Progress.RefreshData.countWatchFreePrem, AdvertWrapperSystem.Instance.CountPremAds);
}
