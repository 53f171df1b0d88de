using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;

namespace Quillo.Features.Shop;

/// <summary>What a chest may hold, in words, from its drop table: the coin and crystal ranges and how many prizes.</summary>
public static class ShopChestContents
{
    public const string Separator = "  ·  ";

    /// <summary>"100–199 coins  ·  1–3 crystals  ·  2–3 prizes"; empty for a chest without a drop table.</summary>
    public static string Describe(SCRChestDrop? drop)
    {
        if (drop is null)
            return string.Empty;
        var parts = new List<string>(3);
        // Coins and crystals are drawn below the top of their range; prizes up to and including it.
        Add(parts, "shop_chest_coins", drop.minMoney, Math.Max(drop.minMoney, drop.maxMoney - 1));
        Add(parts, "shop_chest_crystals", drop.minPrem, Math.Max(drop.minPrem, drop.maxPrem - 1));
        Add(parts, "shop_chest_prizes", drop.countMinPrize, Math.Max(drop.countMinPrize, drop.countMaxPrize));
        return string.Join(Separator, parts);
    }

    private static void Add(List<string> parts, string key, int min, int max)
    {
        if (max <= 0)
            return;
        var amount = min == max
            ? Quillo.Shared.Core.Helpers.Convertors.Amount(min)
            : Quillo.Shared.Core.Helpers.Convertors.Amount(min) + "–" + Quillo.Shared.Core.Helpers.Convertors.Amount(max);
        parts.Add(Convertors.Localize(key).Replace("*", amount, StringComparison.Ordinal));
    }
}
