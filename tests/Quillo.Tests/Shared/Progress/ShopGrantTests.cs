/*
 * Checks what buying a shop item adds to the stored progress. Items are lists of typed properties
 * passed to RewardsController.AddShopComponent, and the tests compare snapshots from Fields taken
 * before and after the call. Grants are all or nothing: one broken property makes the call return
 * false, log one error and leave the progress alone. Boxes are tested apart, since their effect
 * shows in the recorded service calls and the tutorial flag. Money is set to 0 before each test,
 * after the fixture has set up the store.
 */
using Quillo.Shared.Config;
using Quillo.Engine.Logging;
using Quillo.Progress;

namespace Quillo.Tests.Progress;

public sealed class ShopGrantTests : IDisposable
{
    private readonly ProgressFixture _fixture = new();

    public ShopGrantTests()
    {
        // Fresh records start with coins; a zero start makes every expected value the amount granted.
        ProgressCokies.ShopData.Money = 0;
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>Every kind of shop property with the stored value it must change; the others must stay.</summary>
    public static TheoryData<SCRShopConfig.ETypeBuy, IShopPropertyValue, string, int> Grants => new()
    {
        { SCRShopConfig.ETypeBuy.Money, new ShopItemPropertyMoney { Value = 300 }, "coins", 300 },
        { SCRShopConfig.ETypeBuy.BluePrint, new ShopItemPropertyBlueprint { idCar = 6, countBlueprint = 12 }, "blueprints of car 6", 12 },
        { SCRShopConfig.ETypeBuy.BodyKit, new ShopItemPropertyBodyKit { idCar = 3, idBodyKit = 1, idItem = 2, countItem = 4 }, "cards of car 3 kit 1 part 2", 4 },
        { SCRShopConfig.ETypeBuy.CarSet, new ShopItemPropertyCarSet { idCar = 3, idBodyKit = 1, idItem = 2, countItem = 5 }, "cards of car 3 kit 1 part 2", 5 },
        { SCRShopConfig.ETypeBuy.Prem, new ShopItemPropertyPrem { value = 25 }, "premium", 25 },
        { SCRShopConfig.ETypeBuy.SeasonTickets, new ShopItemPropertySeasonTickets { value = 2 }, "season tickets", 2 },
        { SCRShopConfig.ETypeBuy.Token, new ShopItemPropertyToken { value = 9 }, "tokens", 9 },
        { SCRShopConfig.ETypeBuy.SeasonEventTickets, new ShopItemPropertySeasonEventTickets { value = 3 }, "event tickets", 3 },
        { (SCRShopConfig.ETypeBuy)42, new ShopItemPropertyMoney { Value = 300 }, "nothing", 0 },
    };

    /// <summary>
    /// BodyKit and CarSet rows both add cards to the same car part, 4 and 5. The undefined kind 42
    /// still returns true but grants nothing, even though its value holds 300 coins. The second
    /// argument is null here, so properties must be grantable without an item.
    /// </summary>
    [Theory]
    [MemberData(nameof(Grants))]
    public void Each_kind_of_shop_property_lands_in_its_field(SCRShopConfig.ETypeBuy type, IShopPropertyValue value, string field, int expected)
    {
        var before = Fields();

        Assert.True(RewardsController.AddShopComponent(new List<ShopItemPropertyBase> { new() { Type = type, Values = value } }, null));

        foreach (var (name, stored) in Fields())
        {
            // Fields other than the named one are compared with their own earlier value, so a
            // grant that spills into a second field fails.
            Assert.Equal(name == field ? expected : before[name], stored);
        }
    }

    [Fact]
    public void A_shop_item_grants_every_property_it_holds()
    {
        // Two properties of the same kind add up instead of replacing each other: 100 + 50 gives
        // 150 coins.
        var item = Item(
            new ShopItemPropertyBase { Type = SCRShopConfig.ETypeBuy.Money, Values = new ShopItemPropertyMoney { Value = 100 } },
            new ShopItemPropertyBase { Type = SCRShopConfig.ETypeBuy.Money, Values = new ShopItemPropertyMoney { Value = 50 } },
            new ShopItemPropertyBase { Type = SCRShopConfig.ETypeBuy.Token, Values = new ShopItemPropertyToken { value = 4 } });

        Assert.True(RewardsController.AddShopComponent(item.property, item));

        Assert.Equal((150, 4), (ProgressCokies.ShopData.Money, ProgressCokies.SeasonEvents.token));
        // Storing the tokens is not enough; the service has to be told about them as well.
        Assert.Contains("tokens 4 4", _fixture.Services.Calls);
    }

    /// <summary>The broken property comes last, after ones that could be granted: none of them may be.</summary>
    public static TheoryData<ShopItemPropertyBase?, string> BrokenProperties => new()
    {
        { null, "property 2 is missing" },
        { new ShopItemPropertyBase { Type = SCRShopConfig.ETypeBuy.BodyKit }, "property 2 of kind BodyKit holds no value" },
        { new ShopItemPropertyBase { Type = SCRShopConfig.ETypeBuy.Prem, Values = new ShopItemPropertyMoney { Value = 5 } },
            "property 2 of kind Prem holds ShopItemPropertyMoney" },
        { new ShopItemPropertyBase { Type = SCRShopConfig.ETypeBuy.BluePrint, Values = new ShopItemPropertyBlueprint { idCar = 77, countBlueprint = 3 } },
            "property 2 names car 77, which the catalogue lacks" },
    };

    /// <summary>
    /// Positions count from 0, so the broken property after two good ones is reported as property
    /// 2. The rows cover a missing property, a missing value, a value of the wrong class and an
    /// unknown car.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenProperties))]
    public void A_shop_item_with_a_broken_property_grants_nothing(ShopItemPropertyBase? broken, string reported)
    {
        // These two would succeed on their own, with 100 coins and 5 blueprints. Any trace of them
        // afterwards means granting began before the whole list had been checked.
        var item = Item(
            new ShopItemPropertyBase { Type = SCRShopConfig.ETypeBuy.Money, Values = new ShopItemPropertyMoney { Value = 100 } },
            new ShopItemPropertyBase { Type = SCRShopConfig.ETypeBuy.BluePrint, Values = new ShopItemPropertyBlueprint { idCar = 6, countBlueprint = 5 } },
            broken!);
        var before = Fields();
        // Looking up the unknown car 77 must not add a record for it, which Fields alone would not
        // show.
        var cars = ProgressCokies.CarsData.playerCars.Count;

        Assert.False(RewardsController.AddShopComponent(item.property, item));

        Assert.Equal(before, Fields());
        Assert.Equal(cars, ProgressCokies.CarsData.playerCars.Count);
        // The number 31 is the id set in Item, and exactly one error is expected for the whole
        // item.
        Assert.Equal(1, _fixture.Count(LogLevel.Error, "Shop item 31: " + reported + "; nothing of the item is granted."));
        // The services must not hear of coins that were not granted.
        Assert.DoesNotContain(_fixture.Services.Calls, call => call.StartsWith("coins", StringComparison.Ordinal));
    }

    /// <summary>
    /// The chest opens in all three rows. Only a tutorial box not claimed before sets the flag and
    /// sends the event; claiming it again sends none, and an ordinary box leaves the flag false.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, 1)]
    [InlineData(true, true, true, 0)]
    [InlineData(false, false, false, 0)]
    public void A_shop_box_opens_a_chest_and_the_tutorial_box_is_claimed_once(bool tutorialBox, bool claimedBefore, bool claimedAfter,
        int events)
    {
        // Both inputs are set before the call, since it reads them while granting the box.
        _fixture.Services.FirstTutorialBox = tutorialBox;
        ProgressCokies.ProgressData.raceTutorial.fistShopBoxOpen = claimedBefore;

        RewardsController.AddShopComponent(new List<ShopItemPropertyBase>
        {
            new() { Type = SCRShopConfig.ETypeBuy.Box, Values = new ShopItemPropertyBox { idBox = 2 } },
        }, null);

        Assert.Contains("chest 2", _fixture.Services.Calls);
        Assert.Equal(claimedAfter, ProgressCokies.ProgressData.raceTutorial.fistShopBoxOpen);
        Assert.Equal(events, _fixture.Services.Calls.Count(call => call.StartsWith("event Velnora_Shop_Small_chest_claim", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Builds an item with the fixed id 31, which the expected error text repeats. Properties keep
    /// the order given, so their position in the list is the number reported.
    /// </summary>
    private static ShopItemBase Item(params ShopItemPropertyBase[] properties)
    {
        var item = new ShopItemBase { id = 31 };
        item.property.AddRange(properties);
        return item;
    }

    /// <summary>
    /// The keys must match the names in the Grants rows. "nothing" stays 0 and gives rows without
    /// an effect a field to name.
    /// </summary>
    private static Dictionary<string, int> Fields() => new()
    {
        ["coins"] = ProgressCokies.ShopData.Money,
        ["premium"] = ProgressCokies.ShopData.PremMoney,
        ["tokens"] = ProgressCokies.SeasonEvents.token,
        ["event tickets"] = ProgressCokies.SeasonEvents.eventTicket,
        ["season tickets"] = ProgressCokies.SeasonsData.countTickets,
        ["blueprints of car 6"] = ProgressCokies.CarsData.GetCar(6).carBlueprint,
        ["cards of car 3 kit 1 part 2"] = ProgressCokies.CarsData.GetCar(3).GetBodyKit(1).GetObj(2).cards,
        ["nothing"] = 0,
    };
}
