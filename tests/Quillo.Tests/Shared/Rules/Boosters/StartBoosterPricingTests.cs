/*
 * Tests what a start booster costs and what it offers. The price is the variant's own plus a
 * surcharge looked up by currency and then by rank, and an offer is a variant drawn by weight and
 * priced that way. Tests that expect configuration errors open an empty ConfigFixture first and
 * count the messages through it.
 */
using Quillo.Shared.Config;
using Quillo.Tests.Shared.Config;
using Variant = Quillo.Shared.Config.StartBooster.StartBoosterContent;

namespace Quillo.Tests.Shared.Rules.Boosters;

public sealed class StartBoosterPricingTests
{
    /// <summary>
    /// Only Prem has a surcharge table, so a variant in another currency takes the path for a
    /// missing currency.
    /// </summary>
    private static StartBooster Shield(params Variant[] contents) =>
        new("Shield", ETypeStartBoosters.Shield, 3, 77, 1f, new List<Variant>(contents), new List<StartBooster.StartBoosterExtraPrices>
        {
            new()
            {
                // The initialiser below adds to the list the record already holds, so a new record
                // must come with a list and not null.
                currency = ETypeCurrency.Prem,
                extraPrices =
                {
                    new() { minRank = 1, maxRank = 10, extraPrice = 0 },
                    new() { minRank = 11, maxRank = 20, extraPrice = 15 },
                    new() { minRank = 11, maxRank = 30, extraPrice = 99 }, // overlaps: the first range wins
                },
            },
        });

    /// <summary>
    /// Both ends of a range count: ranks 11 and 20 pay 100 + 15, although the third range also
    /// holds them. Rank 25 is only in the third and pays 100 + 99. With no range or no table for
    /// the currency, the plain 100 is charged and an error is logged.
    /// </summary>
    [Theory]
    [InlineData(ETypeCurrency.Prem, 10, 100, null)]
    [InlineData(ETypeCurrency.Prem, 11, 115, null)]
    [InlineData(ETypeCurrency.Prem, 20, 115, null)]
    [InlineData(ETypeCurrency.Prem, 25, 199, null)]
    [InlineData(ETypeCurrency.Prem, 31, 100, "Can not find relative range of rank of the extra price of the \"Shield\" booster")]
    [InlineData(ETypeCurrency.Money, 11, 100, "Can not find relative currency of the extra price of the \"Shield\" booster")]
    public void A_variant_costs_its_price_and_the_surcharge_of_the_first_range_holding_the_rank(ETypeCurrency currency,
        int rank, int price, string? error)
    {
        using var data = ConfigFixture.Empty();
        var booster = Shield(new Variant(2, 100, currency, 1f, 4));
        Assert.Equal(price, booster.GetItemFullPrice(0, rank));
        if (error != null)
            Assert.Equal(1, data.Errors(error));
    }

    [Fact]
    public void An_offer_draws_a_variant_by_weight_and_carries_the_entrys_names_with_the_variants_amount_and_price()
    {
        using var data = ConfigFixture.Empty();
        // A weight of 0 keeps the first variant from being drawn, so each of the 20 draws must
        // give the second: amount 5, image 2 and, at rank 11, 100 + 15 = 115.
        var booster = Shield(new Variant(1, 10, ETypeCurrency.Prem, 0f, 1), new Variant(5, 100, ETypeCurrency.Prem, 1f, 2));
        var random = new Random(3);
        for (var i = 0; i < 20; i++)
        {
            var offer = booster.GetBooster(11, random)!;
            Assert.Equal(("Shield", ETypeStartBoosters.Shield, 3, 77), (offer.name, offer.type, offer.id, offer.localizationID));
            Assert.Equal((2, 5, 115, ETypeCurrency.Prem), (offer.imageId, offer.value, offer.price, offer.currency));
        }
    }

    [Fact]
    public void An_entry_without_a_variant_that_can_drop_makes_no_offer()
    {
        using var data = ConfigFixture.Empty();
        Assert.Null(Shield().GetBooster(1, new Random(1)));
        Assert.Equal(1, data.Errors("Someone did not fill in the list of \"Shield\" booster options"));
        // The index is 0 here too, the same as for a real first variant, so callers must test the
        // result for null and not the index.
        Assert.Null(Shield().GetItem(new Random(1), out var index));
        Assert.Equal(0, index);

        // A variant is listed, but its weight is 0, so nothing can be drawn and the offer is null
        // as with an empty list.
        Assert.Null(Shield(new Variant(1, 10, ETypeCurrency.Prem, 0f, 1)).GetBooster(1, new Random(1)));
    }

    /// <summary>
    /// A new range holds rank 1 but not rank 2, so a surcharge row must be given its ranks to reach
    /// further.
    /// </summary>
    [Fact]
    public void Catalogue_records_start_from_their_defaults()
    {
        var booster = new StartBooster();
        var content = new Variant();
        var range = new StartBooster.StartBoosterExtraPrice();
        var info = new StartBoosterInfo();
        Assert.Equal(("New booster", ETypeStartBoosters.Rocket, 1f), (booster.name, booster.type, booster.dropChance));
        Assert.Equal((1, 0, ETypeCurrency.Money, 1f, 0), (content.value, content.price, content.currency, content.chanceOfDrop, content.imageId));
        Assert.True(range.IsAvailable(1));
        Assert.False(range.IsAvailable(2));
        Assert.Equal(("New booster", 1, 0, ETypeCurrency.Money), (info.name, info.value, info.price, info.currency));

        // The constructor copies the list it is given: clearing the caller's list afterwards
        // leaves the booster with its one variant.
        var contents = new List<Variant> { content };
        var copy = new StartBooster("A", ETypeStartBoosters.Nitro, 1, 2, 0.5f, contents, new List<StartBooster.StartBoosterExtraPrices>());
        contents.Clear();
        Assert.Single(copy.contents);
    }
}
