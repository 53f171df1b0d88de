/*
 * Runs shop purchases through the game's entity systems and checks what the player pays and
 * receives. A test sets a balance in the static ProgressCokies, adds a select, buy-request or buy
 * component to a global entity, and runs a frame with ShopWorld. It then reads the outcome from
 * the balances, the world's answers and events, and in the failure tests from the ShopLedger.
 * Balances must be set before the frame, because the components are handled only when it runs.
 */
using Quillo.Shared.Config;
using Quillo.Features.Shop;

namespace Quillo.Tests.Features.Shop;

public sealed class ShopPurchaseTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class per test case, so theory rows don't share a world;
    /// Dispose ends it before the next case here starts.
    /// </summary>
    private readonly ShopWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Token has no case of its own: it falls to the default branch, as it does in Balance, so the
    /// two must change together or a test would set one balance and read another.
    /// </summary>
    private static void SetBalance(SCRShopConfig.ETypePurchase kind, int amount)
    {
        switch (kind)
        {
            case SCRShopConfig.ETypePurchase.GameMoney: ProgressCokies.ShopData.Money = amount; break;
            case SCRShopConfig.ETypePurchase.Prem: ProgressCokies.ShopData.PremMoney = amount; break;
            default: ProgressCokies.SeasonEvents.token = amount; break;
        }
    }

    private static int Balance(SCRShopConfig.ETypePurchase kind) => kind switch
    {
        SCRShopConfig.ETypePurchase.GameMoney => ProgressCokies.ShopData.Money,
        SCRShopConfig.ETypePurchase.Prem => ProgressCokies.ShopData.PremMoney,
        _ => ProgressCokies.SeasonEvents.token,
    };

    /// <summary>
    /// Builds a deal that pays out in another currency than its price: 40 tokens buy 700 coins.
    /// That keeps the charge and the grant apart when balances are checked. A call returns a new
    /// object, so a test keeps one reference for both the request and its assertions.
    /// </summary>
    private static ShopItemBase TokenPriced() => new()
    {
        id = 900, TypeGroup = SCRShopGroupType.BESTDIAL, analyticsName = "token_deal",
        price = new ShopItemPriceBase { TypePurchase = SCRShopConfig.ETypePurchase.Token, Value = new ShopTokenPrice { Value = 40 } },
        property = { new ShopItemPropertyBase { Type = SCRShopConfig.ETypeBuy.Money, Values = new ShopItemPropertyMoney { Value = 700 } } },
    };

    // Blueprints of car 0 for 800 coins, a chest for 20 crystals, a coin deal for 40 tokens.
    [Theory]
    [InlineData(100, SCRShopConfig.ETypePurchase.GameMoney, 800, "Car Blueprints")]
    [InlineData(31, SCRShopConfig.ETypePurchase.Prem, 20, "Chest")]
    [InlineData(900, SCRShopConfig.ETypePurchase.Token, 40, "Best Deal")]
    public void An_item_priced_at_the_balance_is_affordable_charged_once_granted_and_saved(int id, SCRShopConfig.ETypePurchase kind,
        int price, string group)
    {
        var item = id == 900 ? TokenPriced() : ShopWorld.Item(id);
        // The balance equals the price exactly, the lowest amount that must still be accepted; a
        // strict "greater than" check would fail here.
        SetBalance(kind, price);
        var blueprints = ProgressCokies.CarsData.GetCar(0).carBlueprint;
        // Read after SetBalance, so that for the token deal it is the coin balance just before the
        // purchase.
        var coins = ProgressCokies.ShopData.Money;

        // Selecting only asks whether the item can be bought. The answer carries the item and
        // true, and the select component must be gone after the frame.
        _world.Contexts.global.CreateEntity().AddShopSelectItem(item);
        _world.Frame();
        Assert.Equal((item, true), Assert.Single(_world.Answers()));
        Assert.Equal(0, _world.Contexts.global.GetGroup(GlobalMatcher.ShopSelectItem).count);

        // The request is what charges and grants, and one frame must carry it from ShopBuyRequest
        // through ShopBuy to the finished purchase.
        _world.Contexts.global.CreateEntity().AddShopBuyRequest(item);
        _world.Frame();

        // A chest is granted as it is bought: its own crystals are all the balance holds.
        var granted = 0;
        foreach (var chest in ProgressCokies.BoxesData.toOpen)
            granted += chest.prizes.Where(p => p.type == Quillo.Progress.ETypeRewards.prem).Sum(p => p.count);
        // The price used up the whole balance, so only crystals won from the chest may remain: a
        // chest bought for 20 that rolls 5 crystals leaves 20 - 20 + 5 = 5. With no crystal prizes
        // the expected balance is 0.
        Assert.Equal(granted, Balance(kind));
        Assert.Equal(1, ProgressCokies.RefreshData.GetShopObject(item.id).countBought);
        // For the token deal the expected text is "Shop: Best Deal=token_deal, Rank Number=001".
        Assert.Contains("Shop: " + group + "=" + item.analyticsName + ", Rank Number=001", _world.Events);
        Assert.Equal(1, _world.Count(UiMatcher.ShopBoughtItem));
        Assert.Equal(1, _world.Count(UiMatcher.GUIUpdateInterface));
        // Neither stage may leave its component behind once the purchase is done.
        Assert.Equal(0, _world.Contexts.global.GetGroup(GlobalMatcher.ShopBuy).count);
        Assert.Equal(0, _world.Contexts.global.GetGroup(GlobalMatcher.ShopBuyRequest).count);
        if (id == 100)
            Assert.Equal(blueprints + 10, ProgressCokies.CarsData.GetCar(0).carBlueprint);
        if (id == 900)
            Assert.Equal(coins + 700, ProgressCokies.ShopData.Money);
        if (id == 31)
            Assert.Equal(1, _world.Contexts.global.hasSpawnRewardBox ? 1 : 0);
        // The purchase is on disk, not only in memory.
        Assert.Contains("countBought", File.ReadAllText(Path.Combine(_world.DataFolder, Quillo.Engine.Storage.PreferenceStore.DefaultFileName)));
    }

    /// <summary>
    /// The first two rows are one unit short, 799 against 800 and 19 against 20; the token row has
    /// nothing at all against 40.
    /// </summary>
    [Theory]
    [InlineData(100, SCRShopConfig.ETypePurchase.GameMoney, 799)]
    [InlineData(31, SCRShopConfig.ETypePurchase.Prem, 19)]
    [InlineData(900, SCRShopConfig.ETypePurchase.Token, 0)]
    public void An_item_the_player_cannot_pay_is_refused_and_nothing_moves(int id, SCRShopConfig.ETypePurchase kind, int balance)
    {
        var item = id == 900 ? TokenPriced() : ShopWorld.Item(id);
        SetBalance(kind, balance);
        var blueprints = ProgressCokies.CarsData.GetCar(0).carBlueprint;

        _world.Contexts.global.CreateEntity().AddShopSelectItem(item);
        _world.Frame();
        Assert.Equal((item, false), Assert.Single(_world.Answers()));

        // Confirmed anyway (the balance may have dropped since): the request itself is refused as well.
        _world.Contexts.global.CreateEntity().AddShopBuyRequest(item);
        _world.Frame();

        // Answers accumulate over frames: index 0 is the reply to the selection, index 1 the reply
        // to the request.
        Assert.Equal(2, _world.Answers().Count);
        Assert.False(_world.Answers()[1].CanBuy);
        Assert.Equal(balance, Balance(kind));
        Assert.Equal(blueprints, ProgressCokies.CarsData.GetCar(0).carBlueprint);
        Assert.Equal(0, ProgressCokies.RefreshData.GetShopObject(item.id).countBought);
        Assert.Equal(0, _world.Count(UiMatcher.ShopBoughtItem));
        Assert.DoesNotContain(_world.Events, e => e.StartsWith("Shop:", StringComparison.Ordinal));
    }

    /// <summary>
    /// The crystal chest comes first and fails with 0 crystals. The blueprints cost 800 and 1000
    /// coins are there, yet they are not bought either, and only one answer is given for the three
    /// requests.
    /// </summary>
    [Fact]
    public void A_refused_request_drops_the_rest_of_its_frame()
    {
        ProgressCokies.ShopData.Money = 1000;
        var blueprints = ShopWorld.Item(100);
        var chest = ShopWorld.Item(30);
        ProgressCokies.ShopData.PremMoney = 0;
        _world.Contexts.global.CreateEntity().AddShopBuyRequest(ShopWorld.Item(31));
        _world.Contexts.global.CreateEntity().AddShopBuyRequest(chest);
        _world.Contexts.global.CreateEntity().AddShopBuyRequest(blueprints);
        _world.Frame();

        Assert.Equal(1000, ProgressCokies.ShopData.Money);
        Assert.Equal(0, _world.Count(UiMatcher.ShopBoughtItem));
        Assert.False(Assert.Single(_world.Answers()).CanBuy);
    }

    /// <summary>
    /// With no price set there is nothing to compare or deduct. The balance of exactly 7 crystals
    /// also relies on a new world starting with none.
    /// </summary>
    [Fact]
    public void An_item_without_a_price_is_granted_without_a_charge_or_a_shop_event()
    {
        var gift = new ShopItemBase
        {
            id = 901, TypeGroup = SCRShopGroupType.SPECIALOFFER,
            property = { new ShopItemPropertyBase { Type = SCRShopConfig.ETypeBuy.Prem, Values = new ShopItemPropertyPrem { value = 7 } } },
        };
        var coins = ProgressCokies.ShopData.Money;
        _world.Contexts.global.CreateEntity().AddShopBuyRequest(gift);
        _world.Frame();
        Assert.Equal(7, ProgressCokies.ShopData.PremMoney);
        Assert.Equal(coins, ProgressCokies.ShopData.Money);
        Assert.DoesNotContain(_world.Events, e => e.StartsWith("Shop:", StringComparison.Ordinal));
    }

    // Each item is sold with one broken property: a car the catalogue lacks, a chest with no drop table.
    public static TheoryData<string, ShopItemBase> Ungrantable => new()
    {
        { "car 40", new ShopItemBase
            {
                id = 910, TypeGroup = SCRShopGroupType.BLUEPRINT, analyticsName = "ghost_blueprints",
                price = new ShopItemPriceBase { TypePurchase = SCRShopConfig.ETypePurchase.GameMoney, Value = new ShopMoneyPrice { Price = 300 } },
                property =
                {
                    new ShopItemPropertyBase { Type = SCRShopConfig.ETypeBuy.Money, Values = new ShopItemPropertyMoney { Value = 50 } },
                    new ShopItemPropertyBase { Type = SCRShopConfig.ETypeBuy.BluePrint, Values = new ShopItemPropertyBlueprint { idCar = 40, countBlueprint = 5 } },
                },
            } },
        { "chest 9", new ShopItemBase
            {
                id = 911, TypeGroup = SCRShopGroupType.BOX, analyticsName = "ghost_chest",
                price = new ShopItemPriceBase { TypePurchase = SCRShopConfig.ETypePurchase.Prem, Value = new ShopPremPrice { Value = 20 } },
                property = { new ShopItemPropertyBase { Type = SCRShopConfig.ETypeBuy.Box, Values = new ShopItemPropertyBox { idBox = 9 } } },
            } },
    };

    /// <summary>
    /// The car row lists a valid 50-coin property before the broken one, so granting in order
    /// without checking the whole item first would show up as a changed coin balance.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ungrantable))]
    public void An_item_that_cannot_be_granted_in_full_takes_nothing_counts_nothing_and_says_so(string broken, ShopItemBase item)
    {
        ProgressCokies.ShopData.Money = 1000;
        ProgressCokies.ShopData.PremMoney = 100;
        var ledger = ShopLedger.Of(_world.Contexts);

        _world.Contexts.global.CreateEntity().AddShopBuyRequest(item);
        _world.Frame();

        Assert.Equal(1000, ProgressCokies.ShopData.Money);
        Assert.Equal(100, ProgressCokies.ShopData.PremMoney);
        Assert.Equal(0, ProgressCokies.RefreshData.GetShopObject(item.id).countBought);
        Assert.Equal(0, _world.Count(UiMatcher.ShopBoughtItem));
        Assert.False(_world.Contexts.global.hasSpawnRewardBox);
        Assert.DoesNotContain(_world.Events, e => e.StartsWith("Shop:", StringComparison.Ordinal));
        // The last value is the amount given back: 0 here, because the refusal comes before a
        // charge is kept.
        Assert.Equal(new ShopRefusal(item, item.price.TypePurchase, 0), Assert.Single(ledger.Refusals));
        // The row's first argument is also the text that the single logged error must contain,
        // such as "car 40".
        Assert.Equal(1, _world.Sink.Count(Quillo.Engine.Logging.LogLevel.Error, broken));
        Assert.Equal(0, ledger.ChargesOpen);
    }

    /// <summary>
    /// Performs the charge by hand to reach the state between payment and grant: 800 - 800 leaves 0
    /// coins, the failed grant returns 800, and the balance ends at 800.
    /// </summary>
    [Fact]
    public void A_price_taken_for_a_grant_that_then_fails_goes_back_to_its_balance()
    {
        // The grant is asked for after the charge, with the car gone from the catalogue in between.
        var item = ShopWorld.Item(100);
        ProgressCokies.ShopData.Money = 800;
        var ledger = ShopLedger.Of(_world.Contexts);
        // The charge is recorded against this entity, and the same one must later carry ShopBuy so
        // that the failed grant can be matched to its payment.
        var buy = _world.Contexts.global.CreateEntity();
        ProgressCokies.ShopData.AddMoney(-800, "buy product");
        ledger.Charged(buy, item, SCRShopConfig.ETypePurchase.GameMoney, 800);
        // Keeps the id and price of the paid item and swaps only the property, so the bought count
        // read by item.id below also covers this object.
        var broken = new ShopItemBase { id = item.id, TypeGroup = item.TypeGroup, price = item.price,
            property = { new ShopItemPropertyBase { Type = SCRShopConfig.ETypeBuy.BluePrint, Values = new ShopItemPropertyBlueprint { idCar = 40 } } } };
        // Adding ShopBuy directly skips the request stage, where an item that can't be granted
        // would be refused before payment.
        buy.AddShopBuy(broken);
        _world.Frame();

        Assert.Equal(800, ProgressCokies.ShopData.Money);
        Assert.Equal(0, ProgressCokies.RefreshData.GetShopObject(item.id).countBought);
        Assert.Equal(0, _world.Count(UiMatcher.ShopBoughtItem));
        // Unlike a refusal before payment, this one reports the 800 coins returned, and no charge
        // stays open afterwards.
        Assert.Equal(new ShopRefusal(broken, SCRShopConfig.ETypePurchase.GameMoney, 800), Assert.Single(ledger.Refusals));
        Assert.Equal(0, ledger.ChargesOpen);
    }
}
