/*
 * Checks the price side of the garage: cards and blueprints for upgrades, the ways a car is
 * opened, season cars, and the cards and pictures of body kits. Most price tests call Prices for a
 * fresh table in memory and compare lookups by car id and zero-based level. The remaining tests
 * build their own objects, or write files through a ConfigFixture when loading itself is checked.
 * Failed lookups answer with negative numbers, null or an exception depending on the method, and
 * the tests pin down which.
 */
using Quillo.Shared.Config;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using static Quillo.Shared.Config.SCRUpgradePriceConfig;

namespace Quillo.Tests.Shared.Config;

public sealed class UpgradePriceTests
{
    /// <summary>
    /// Builds three kinds of car with the same four upgrade levels. Levels 1 and 3 use blueprints,
    /// while level 2 has a card count without using them, so the methods that look at the flag and
    /// those that only add counts give different results. Car 1 is entered again at the end as a
    /// bought car, to show that the first entry wins.
    /// </summary>
    private static SCRUpgradePriceConfig Prices()
    {
        PriceCarItem Car(int id, ETypeOpenCar type, IPriceOfferCar price) => new()
        {
            idCar = id,
            priceCar = new CarPrice { type = type, price = price },
            upgradePrice = new PriceCarUpgrade
            {
                pricesUpgrade =
                {
                    new PriceAndCarUpgrade { price = 100 },
                    new PriceAndCarUpgrade { price = 200, useBlueprint = true, countCard = 5 },
                    new PriceAndCarUpgrade { price = 300, countCard = 2 },
                    new PriceAndCarUpgrade { price = 400, useBlueprint = true, countCard = 7 },
                },
            },
            cellPrice = new CarSetCell { cellItems = { new CarCellItem { skipLock = 9 } } },
        };
        return new SCRUpgradePriceConfig
        {
            PriceUpgradeCars =
            {
                Car(1, ETypeOpenCar.standart, new StandartCarPrice { skuOpen = "s", halfCar = "h", countBlueprint = 30, countHalfBlueprint = 15 }),
                Car(2, ETypeOpenCar.buyCar, new BuyCarPrice { skuOpen = "buy" }),
                Car(3, ETypeOpenCar.seasonOffer, new OpenBattlePassPrice { countBlueprint = 60, countHalfBlueprint = 30 }),
                Car(1, ETypeOpenCar.buyCar, new BuyCarPrice()),
            },
        };
    }

    /// <summary>
    /// From level 2 the search skips that level, which uses no blueprint, and finds the 7 cards of
    /// level 3. The negative results differ by cause: -3 when the level equals the number of
    /// levels, -2 when it is beyond that, and -1 for an unknown car.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 7)]
    [InlineData(1, 0, 5)]
    [InlineData(1, 4, -3)]
    [InlineData(1, 5, -2)]
    [InlineData(9, 0, -1)]
    public void Cards_of_the_next_level_that_needs_them(int car, int level, int cards) =>
        Assert.Equal(cards, Prices().GetNeedCarToNextUpgrade(car, level));

    /// <summary>
    /// From level 2 an open car 1 needs 2 + 7 = 9 cards; here the count of level 2 is included
    /// although it uses no blueprint. When the car is still closed its 30 opening cards are added,
    /// giving 39.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true, 9)]
    [InlineData(1, 2, false, 39)]
    [InlineData(2, 0, false, 13)]
    [InlineData(9, 0, false, 0)]
    public void Cards_to_the_end_count_every_level_and_the_opening(int car, int level, bool open, int cards) =>
        Assert.Equal(cards, Prices().NeedCardToEnd(car, level, open));

    /// <summary>
    /// An unknown car gives -1 and null texts. A known car without a half offer gives -2 and an
    /// empty text, so callers can tell the two apart.
    /// </summary>
    [Theory]
    [InlineData(1, 30, 15, "s", "h")]
    [InlineData(2, -1, -2, "buy", "")]
    [InlineData(3, 60, -2, "", "")]
    [InlineData(9, -1, -1, null, null)]
    public void Opening_a_car_depends_on_its_price_record(int car, int cards, int half, string? sku, string? halfSku)
    {
        var prices = Prices();
        Assert.Equal(cards, prices.GetCardCar(car));
        Assert.Equal(half, prices.GetCardHalfCar(car));
        Assert.Equal(sku, prices.GetSkuCar(car));
        Assert.Equal(halfSku, prices.GetHalfSkuCar(car));
    }

    [Fact]
    public void Level_and_cell_lookups_give_none_past_their_lists()
    {
        var prices = Prices();
        // Levels count from zero, so 3 is the last of the four and 4 already gives null.
        Assert.Equal(400f, prices.GetPriceCarUpgrade(1, 3)!.price);
        Assert.Null(prices.GetPriceCarUpgrade(1, 4));
        Assert.Null(prices.GetPriceCarUpgrade(9, 0));
        Assert.True(prices.NeedBluprintToUpgrade(1, 1));
        // Level 2 has a card count of 2, but the answer follows its useBlueprint flag.
        Assert.False(prices.NeedBluprintToUpgrade(1, 2));
        Assert.False(prices.NeedBluprintToUpgrade(1, 9));
        Assert.Equal(9, prices.GetPriceCell(1, 0)!.skipLock);
        Assert.Null(prices.GetPriceCell(1, 1));
        // While the car is closed the next step is opening it, for 30; once open it is the next
        // upgrade that needs cards, for 5.
        Assert.Equal(30, prices.GetNeedBlueprintToNextStep(1, 0, carIsOpen: false));
        Assert.Equal(5, prices.GetNeedBlueprintToNextStep(1, 0, carIsOpen: true));
        // The later entry for car 1 is of type buyCar, so this also shows that the first one is
        // used.
        Assert.Equal(ETypeOpenCar.standart, prices.GetCarPrice(1)!.type);
    }

    /// <summary>
    /// Stands in for the running game's season state; the positional properties fulfil the
    /// interface.
    /// </summary>
    private sealed record Season(bool IsUpToDate, bool IsSeasonAvailable, int CurrentSeasonId) : ISeasonOfferState;

    /// <summary>
    /// The car belongs to season 5. It is on sale when the current season is 6, or when it is 5 and
    /// no longer running. It is not on sale during season 5, before it in season 4, or while the
    /// season data is not up to date.
    /// </summary>
    [Theory]
    [InlineData(false, false, 3, false)]
    [InlineData(true, true, 6, true)]
    [InlineData(true, true, 5, false)]
    [InlineData(true, false, 5, true)]
    [InlineData(true, true, 4, false)]
    public void A_season_car_is_for_sale_once_its_season_is_over(bool upToDate, bool running, int current, bool available)
    {
        // The season state is static, so the finally block clears it before other tests can see
        // it.
        OpenBattlePassPrice.Season = new Season(upToDate, running, current);
        try
        {
            Assert.Equal(available, new OpenBattlePassPrice { idSeason = 5 }.AvailableToPurchase);
        }
        finally
        {
            OpenBattlePassPrice.Season = null;
        }
    }

    [Fact]
    public void Price_records_keep_their_class_through_the_type_tag()
    {
        using var data = ConfigFixture.Empty();
        // The price is declared as an interface, so its own "$type" has to say which class to
        // create; the "type" beside it is only the enum value.
        data.Write(SCRUpgradePriceConfig.ResourcePath, """
            { "$type": "SCRUpgradePriceConfig", "PriceUpgradeCars": [
              { "idCar": 4, "priceCar": { "type": "buyCar", "price": { "$type": "BuyCarPrice", "skuOpen": "x" } } } ] }
            """);
        Assert.IsType<BuyCarPrice>(SCRUpgradePriceConfig.Instance!.GetCarPrice(4)!.price);
        Assert.Empty(data.Sink.Entries);
    }

    [Fact]
    public void Body_kit_cards_add_up_from_a_level_to_the_last()
    {
        // The card counts per level are 0, 10, 20 and 40. From level 1 to the end that makes 10 +
        // 20 + 40 = 70, and from level 4, past the list, 0.
        var part = new SCRBodyKitConfig.BodyKitObjectItem();
        foreach (var cards in new[] { 0, 10, 20, 40 })
        {
            part.bodykitLevelItem.Add(new SCRBodyKitConfig.BodyKitLevelItem { needCard = cards });
        }
        var set = new SCRBodyKitConfig.BodyKitSet { objectItem = { part } };
        Assert.Equal(70, part.NeedCarToEnd(1));
        Assert.Equal(0, part.NeedCarToEnd(4));
        // For one level the set gives just that level's cards, 40; past the last level it gives -1
        // rather than 0.
        Assert.Equal(40, set.NeedCarNoNextUpdate(3));
        Assert.Equal(-1, set.NeedCarNoNextUpdate(4));
    }

    [Fact]
    public void Body_kit_pictures_fail_loudly_for_a_missing_car_or_set_and_icons_give_none()
    {
        using var data = ConfigFixture.Empty();
        // A keyed asset with the icon's name but no PNG: the icon lookup for A1 must not take it
        // for a picture.
        data.Write("Icons/A1", "{}");
        var set = data.Picture("Test/set");
        var p0 = data.Picture("Test/p0");
        var kits = new SCRCarBodykitIcon { items = { new() { idCar = 1, bodykit = { new() { presentationSet = "Test/set", textures = { "Test/p0", "Test/none" } } } } } };
        Assert.Same(set, kits.GetPresentationTexture(1, 0));
        // A picture that cannot be found stays in the list as null, so the others keep their
        // places, and one warning names it.
        Assert.Equal(new[] { p0, null }, kits.GetTextures(1, 0));
        Assert.Single(data.Warnings, w => w.Contains("\"Test/none\"", StringComparison.Ordinal));
        Assert.Equal("Car 2 has no body-kit pictures in CNFGarageBodykit.", Assert.Throws<KeyNotFoundException>(() => kits.GetTextures(2, 0)).Message);
        Assert.StartsWith("Car 1 has no body-kit pictures for set 1", Assert.Throws<KeyNotFoundException>(() => kits.GetTextures(1, 1)).Message);

        // Car icons are packed pictures: a PNG file beside the data, not a keyed asset.
        File.WriteAllBytes(Path.Combine(data.Folder, "Icons", "A3.png"), new byte[] { 1 });
        // Unlike the one-byte A3 file this is a real PNG. Its uneven size, 3 by 2, shows that the
        // picture was read from this file.
        new Texture2D(3, 2, Color.red).SavePng(Path.Combine(data.Folder, "Icons", "A4.png"));
        var icons = new SCRCarBodyKitIconConfig
        {
            items =
            {
                new() { nameCar = "A1", resourcesIconName = "Icons/A1" }, new() { nameCar = "A2" },
                new() { nameCar = "A3", resourcesIconName = "Icons/A3" }, new() { nameCar = "A4", resourcesIconName = "Icons/A4" },
            },
        };
        Assert.Null(icons.GetTexture("A1"));
        Assert.Null(icons.GetTexture("A2"));
        Assert.Null(icons.GetTexture("Z9"));
        // A missing file, an entry without a path and an unknown car are silent. This has to be
        // checked before A3 is asked for, because an unreadable file logs an error.
        Assert.Empty(data.Sink.Entries);
        Assert.Null(icons.GetTexture("A3"));
        Assert.Equal(1, data.Errors("Picture \"Icons/A3\" could not be read"));
        var picture = icons.GetTexture("A4")!;
        Assert.Equal((3, 2), (picture.width, picture.height));
        // The second request returns the same texture object, so the file is not decoded into a
        // new one.
        Assert.Same(picture, icons.GetTexture("A4"));
    }
}
