using Quillo.Shared.Platform.Store;
using Quillo.Progress;
using Quillo.Features.Offers;
using PayoutType = Quillo.Shared.Platform.Store.PayoutDefinition.PayoutType;

namespace Quillo.Tests.Features.Offers;

/// <summary>What an upgrade pack says it brings, read from its store payouts.</summary>
public sealed class UpgradeOfferContentsTests
{
    private static PayoutDefinition Payout(PayoutType type, string subtype, double quantity, string data = "") =>
        new() { type = type, subtype = subtype, quantity = quantity, data = data };

    public static TheoryData<PayoutDefinition[], string> Packs => new()
    {
        // coins and one car's blueprints, each summed where it repeats, in payout order
        {
            new[]
            {
                Payout(PayoutType.Currency, "Coins", 10000), Payout(PayoutType.Other, "ETypeRewards", 20, "1000"),
                Payout(PayoutType.Item, "ETypeReward", 5.9, "1000"), Payout(PayoutType.Currency, "Coins", 500),
            },
            "money=10500 blueprint_A1_0_0=25"
        },
        // crystals are not coins: a crystals-only pack shows 0 coins
        { new[] { Payout(PayoutType.Currency, "Platinum", 80) }, "money=0" },
        // blueprints first, then coins; an unreadable kind counts as nothing
        {
            new[]
            {
                Payout(PayoutType.Other, "ETypeRewards", 7, "1002"), Payout(PayoutType.Other, "ETypeRewards", 3, "B1"),
                Payout(PayoutType.Currency, "Coins", 100),
            },
            "blueprint_B1_2_0=7 money=100"
        },
    };

    [Theory]
    [MemberData(nameof(Packs))]
    public void A_pack_lists_its_coins_and_blueprints_summed_per_kind(PayoutDefinition[] payouts, string expected)
    {
        var product = new StoreProduct { id = "pack", payouts = payouts.ToList() };
        var contents = GUISpecialUpgradeOffer.Contents(product);
        Assert.Equal(expected, string.Join(" ", contents.Select(pair => pair.Key + "=" + pair.Value)));
    }
}
