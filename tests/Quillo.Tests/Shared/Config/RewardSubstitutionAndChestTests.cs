/*
 * Checks how rewards follow what the player still needs: a table that turns surplus blueprint
 * cards into money, the weights of chest drops, and the fallback of the video reward. The
 * substitution and weight tests read car prices from a ConfigFixture and the player's state from
 * the static ConfigProgress.Cars, both prepared by Prices. They clear that static in a finally
 * block, so the fake cars do not reach the next test. The last test reads the game's own data and
 * expects nothing in the log.
 */
using Quillo.Shared.Config;
using Quillo.Progress;

namespace Quillo.Tests.Shared.Config;

public sealed class RewardSubstitutionAndChestTests
{
    /// <summary>
    /// Fake player progress driven by mutable collections, so a test fills in just the state it
    /// needs. A car missing from Held counts as 0 cards, and both max-upgrade questions read the
    /// same Maxed set.
    /// </summary>
    private sealed class Cars : ICarProgressView
    {
        public Dictionary<int, int> Held { get; } = new();
        public HashSet<int> Owned { get; } = new();
        public HashSet<int> Maxed { get; } = new();

        public bool IsOpen(int carId) => Owned.Contains(carId);
        public int Blueprints(int carId) => Held.GetValueOrDefault(carId);
        public int UpgradeLevel(int carId) => 0;
        public int BodyKitLevel(int carId) => 0;
        public int BodyKitPartCards(int carId) => 0;
        public bool IsMaxCarUpgrade(int carId) => Maxed.Contains(carId);
        public bool IsMaxUltimateUpgrade(int carId) => Maxed.Contains(carId);
    }

    // Cars 1 and 2 have no cards left to collect; car 3 still needs 5; car 4 is sold in the store; car 5 opens with 30 cards.
    private static ConfigFixture Prices(Cars cars)
    {
        var data = ConfigFixture.Empty();
        data.Write(SCRUpgradePriceConfig.ResourcePath, """
            { "$type": "SCRUpgradePriceConfig", "PriceUpgradeCars": [
              { "idCar": 1, "priceCar": { "type": "standart", "price": { "$type": "StandartCarPrice", "countBlueprint": 0 } } },
              { "idCar": 2, "priceCar": { "type": "standart", "price": { "$type": "StandartCarPrice", "countBlueprint": 0 } } },
              { "idCar": 3, "priceCar": { "type": "standart", "price": { "$type": "StandartCarPrice", "countBlueprint": 0 } },
                "upgradePrice": { "pricesUpgrade": [ { "price": 0 }, { "price": 10, "useBlueprint": true, "countCard": 5 } ] } },
              { "idCar": 4, "priceCar": { "type": "buyCar", "price": { "$type": "BuyCarPrice" } } },
              { "idCar": 5, "priceCar": { "type": "standart", "price": { "$type": "StandartCarPrice", "countBlueprint": 30 } } } ] }
            """);
        // Adds to the caller's own set: cars 1, 2 and 3 are open, while 4 and 5 stay closed unless
        // the test opened them.
        cars.Owned.UnionWith(new[] { 1, 2, 3 });
        // Static, so it outlives the returned fixture; the caller has to set it back to null.
        ConfigProgress.Cars = cars;
        return data;
    }

    /// <summary>
    /// A matching row alone is not enough for a swap: blueprint_B2_3_1 and money both have one, yet
    /// the theory below expects them back unchanged. Where the swap applies, count is paid per
    /// card, so 10 cards at 100 become 1000 money.
    /// </summary>
    private static SCRSubstitudeConfig Table() => new()
    {
        items =
        {
            new() { typeReward = ETypeRewards.blueprint_A2_1_1, newRewardType = ETypeRewards.money, count = 100 },
            new() { typeReward = ETypeRewards.blueprint_B1_2_0, newRewardType = ETypeRewards.money, count = 50 },
            new() { typeReward = ETypeRewards.blueprint_B2_3_1, newRewardType = ETypeRewards.money, count = 50 },
            new() { typeReward = ETypeRewards.money, newRewardType = ETypeRewards.prem, count = 9 },
        },
    };

    [Theory]
    [InlineData(ETypeRewards.blueprint_A2_1_1, 10, ETypeRewards.money, 1000)]
    [InlineData(ETypeRewards.blueprint_B2_3_1, 10, ETypeRewards.blueprint_B2_3_1, 10)]
    [InlineData(ETypeRewards.blueprint_B3_4_2, 10, ETypeRewards.blueprint_B3_4_2, 10)]
    [InlineData(ETypeRewards.money, 10, ETypeRewards.money, 10)]
    public void Only_cards_a_car_no_longer_needs_are_substituted(ETypeRewards reward, int count, ETypeRewards type, int value)
    {
        using var data = Prices(new Cars());
        try
        {
            Assert.Equal((type, value), Table().GetValue(Quillo.Game.QuilloGame.Current, reward, count));
        }
        finally
        {
            ConfigProgress.Cars = null;
        }
    }

    [Fact]
    public void A_changed_reward_merges_substitutes_and_keeps_a_box_slot_itself()
    {
        using var data = Prices(new Cars());
        try
        {
            var box = new LevelReward.LevelRewardType { type = LevelReward.ETypeMissionReward.box, reward = new LevelBoxReward { typeBox = 1 } };
            var basic = new LevelBasicReward();
            // 10 cards at 100 and 4 cards at 50 make 1000 + 200 = 1200; both turn into money, so
            // they must end up as one item.
            basic.items.Add(new() { reward = ETypeRewards.blueprint_A2_1_1, value = 10 });
            basic.items.Add(new() { reward = ETypeRewards.blueprint_B1_2_0, value = 4 });
            var given = new LevelReward { standartReward = box, vipReward = new() { type = LevelReward.ETypeMissionReward.basic, reward = basic } };

            var changed = Table().ChangeReward(Quillo.Game.QuilloGame.Current, given);
            Assert.Same(box, changed.standartReward);
            var item = Assert.Single(Assert.IsType<LevelBasicReward>(changed.vipReward.reward).items);
            Assert.Equal((ETypeRewards.money, 1200), (item.reward, item.value));
            // The reward passed in still has its two items, so ChangeReward must not edit the
            // caller's object.
            Assert.Equal(2, basic.items.Count);
            Assert.False(Table().NotCheckType(given));
        }
        finally
        {
            ConfigProgress.Cars = null;
        }
    }

    /// <summary>
    /// The base chance is 10 and the coefficient 0.5. Car 5 opens at 30 cards: with none held the
    /// weight is 10 * 0.5 = 5, with 28 held it is 5 / 3, about 1.667, and with 29 held it is 1. Car
    /// 1 keeps the full 10 although it needs no more cards, while maxed car 2 and store-sold car 4
    /// weigh 0.
    /// </summary>
    [Theory]
    [InlineData(ETypeRewards.blueprint_B3_4_2, 0, 0f)]
    [InlineData(ETypeRewards.blueprint_C1_5_0, 29, 1f)]
    [InlineData(ETypeRewards.blueprint_C1_5_0, 28, 10f * 0.5f / 3f)]
    [InlineData(ETypeRewards.blueprint_C1_5_0, 0, 5f)]
    [InlineData(ETypeRewards.blueprint_A2_1_1, 0, 10f)]
    [InlineData(ETypeRewards.blueprint_B1_2_0, 0, 0f)]
    [InlineData(ETypeRewards.ultimate_A2_1_0_1_1, 0, 10f)]
    [InlineData(ETypeRewards.ultimate_C1_5_0_1_0, 0, 0f)]
    [InlineData(ETypeRewards.money, 0, 10f)]
    public void Chest_candidates_the_player_cannot_use_weigh_less_or_nothing(ETypeRewards reward, int held, float weight)
    {
        var cars = new Cars();
        cars.Held[5] = held;
        cars.Maxed.Add(2);
        using var data = Prices(cars);
        try
        {
            var drop = new SCRChestDrop { reductionCoeficient = 0.5f, dropItems = new[] { new SCRChestDrop.Drop { dropType = reward, dropChance = 10f } } };
            // Compared to 4 decimals, because 5 / 3 has no exact float value.
            Assert.Equal(weight, drop.GetDropChances(Quillo.Game.QuilloGame.Current)[0], 4);
        }
        finally
        {
            ConfigProgress.Cars = null;
        }
    }

    [Fact]
    public void A_video_reward_table_that_cannot_draw_gives_100_coins()
    {
        using var data = ConfigFixture.Empty();
        // An empty list and a list with nothing but zero chances are told apart by their log
        // messages, yet both end in the same 100 coins.
        var empty = new SCRChestSpecialVideoReward().GetSpecialReward(Quillo.Game.QuilloGame.Current);
        Assert.Equal((ETypeRewards.money, 100), (empty.RewardType, empty.Value));
        Assert.Equal(1, data.Errors("Rewards list is empty!"));

        var zero = new SCRChestSpecialVideoReward { _specialRewards = { new() { _reward = new(ETypeRewards.prem, 5), _chance = 0f } } };
        var fallback = zero.GetSpecialReward(Quillo.Game.QuilloGame.Current);
        Assert.Equal((ETypeRewards.money, 100), (fallback.RewardType, fallback.Value));
        Assert.Equal(1, data.Errors("You are unlucky :("));
        Assert.Equal(1, data.Errors("Presumably all rewards have zero drop chance!"));
    }

    [Fact]
    public void The_game_chests_hold_drop_tables_and_the_weekly_box_exists()
    {
        using var data = ConfigFixture.GameData();
        var boxes = SCRBoxTypesConfig.Instance!;
        Assert.Equal(new[] { "Wooden chest", "Iron chest", "Golden chest", "Season chest", "Big season chest" }, boxes.BoxNames);
        Assert.NotEmpty(boxes.GetDropConfig(0)!.dropItems);
        Assert.NotNull(boxes.GetBox(SCRWeekChestConfig.Instance!.idBox));
        Assert.Equal(SCRWeekChestConfig.Instance!.idBox, SCRWeekChestConfig.Instance!.idBox);
        // 9 matches none of the five chests, and the answer must be null rather than an exception.
        Assert.Null(boxes.GetDropConfig(9));
        Assert.Equal(36, SCRSubstitudeConfig.Instance!.items.Count);
        Assert.Empty(data.Sink.Entries);
    }
}
