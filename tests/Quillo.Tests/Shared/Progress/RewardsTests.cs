/*
 * Checks how rewards change the stored progress, and how reward names encode kind, car and rarity.
 * The grant theories share one pattern: Fields takes a snapshot of named values, one reward is
 * granted, and a second snapshot must differ only in the field the row names. The remaining tests
 * cover car rewards, cosmetics, bought cars, the reward groups and the lookups by type.
 * ProgressFixture supplies the store, the log and the recorded service calls, and is disposed
 * after each test, so the static ProgressCokies state has to be reached while it is alive.
 */
using Quillo.Engine.Logging;
using Quillo.Progress;
using Quillo.Features.BattlePass;

namespace Quillo.Tests.Progress;

public sealed class RewardsTests : IDisposable
{
    private readonly ProgressFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>Every kind of reward with the stored value it must change; the others must stay.</summary>
    public static TheoryData<ETypeRewards, int, string, int> Grants => new()
    {
        { ETypeRewards.money, 120, "coins", 620 },
        { ETypeRewards.prem, 7, "premium", 7 },
        { ETypeRewards.rankXp, 15, "stars", 15 },
        { ETypeRewards.battlePassXp, 40, "season xp", 40 },
        { ETypeRewards.token, 3, "tokens", 3 },
        { ETypeRewards.blueprint_A3_6_2, 5, "blueprints of car 6", 5 },
        { ETypeRewards.ultimate_B2_3_0_1_1, 2, "cards of car 3 kit 0 part 0", 2 },
        { ETypeRewards.flag_21, 1, "nothing", 0 },
        { ETypeRewards.carSkin_50, 1, "nothing", 0 },
        { ETypeRewards.specialCarSkin_108_9, 1, "nothing", 0 },
        { (ETypeRewards)123, 1, "nothing", 0 },
    };

    /// <summary>
    /// Expected values are totals after the grant, not amounts: coins start at 500, so 120 more
    /// gives 620, while the other fields named here start at 0. Rows naming "nothing" demand that
    /// no field moves, which covers flags, skins and the undefined value 123 when they go through
    /// TakeReward.
    /// </summary>
    [Theory]
    [MemberData(nameof(Grants))]
    public void Each_kind_of_reward_lands_in_its_field(ETypeRewards reward, int count, string field, int expected)
    {
        var before = Fields();

        RewardsController.TakeReward(reward, count, "test");

        var after = Fields();
        foreach (var (name, value) in after)
        {
            // The named field must hit its total and the others must equal their own earlier
            // value, so a reward that also leaks into a second field fails here.
            Assert.Equal(name == field ? expected : before[name], value);
        }
    }

    /// <summary>Every kind of battle-pass reward with the stored value it must change; the others must stay.</summary>
    public static TheoryData<BattlePassRewardType, ETypeRewards, int, int, string, int> BattlePassGrants => new()
    {
        { BattlePassRewardType.Currency, ETypeRewards.money, -1, 120, "coins", 620 },
        { BattlePassRewardType.Currency, ETypeRewards.prem, -1, 5, "premium", 5 },
        { BattlePassRewardType.Currency, ETypeRewards.battlePassXp, -1, 40, "season xp", 40 },
        { BattlePassRewardType.Blueprint, ETypeRewards.blueprint_A4_9_2, -1, 4, "blueprints of car 9", 4 },
        { BattlePassRewardType.Ultimate, ETypeRewards.ultimate_B2_3_0_1_1, -1, 2, "cards of car 3 kit 0 part 0", 2 },
        { BattlePassRewardType.Token, ETypeRewards.token, -1, 3, "tokens", 3 },
        { BattlePassRewardType.Flag, ETypeRewards.flag_21, 4, 1, "open flags and skins", 1 },
        { BattlePassRewardType.Flag, ETypeRewards.flag_21, -1, 1, "open flags and skins", 18 },
        { BattlePassRewardType.Skin, ETypeRewards.carSkin_50, 2, 1, "open flags and skins", 1 },
        { BattlePassRewardType.SpecialSkin, ETypeRewards.specialCarSkin_108_9, 9, 1, "open flags and skins", 1 },
        { BattlePassRewardType.Car, ETypeRewards.money, 9, 1, "blueprints of car 9", 30 },
        { BattlePassRewardType.Car, ETypeRewards.money, -1, 1, "nothing", 0 },
        { BattlePassRewardType.PlayerIcons, ETypeRewards.money, -1, 1, "icon 4 open", 1 },
        { BattlePassRewardType.Chest, ETypeRewards.money, -1, 500, "nothing", 0 },
    };

    /// <summary>
    /// For flags and skins the car number selects one car, and -1 selects all of them: flag_21 with
    /// car 4 opens 1 item, with -1 it opens 18. A Car row ignores its money reward type and brings
    /// car 9 to 30 blueprints, while car -1 changes nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(BattlePassGrants))]
    public void Each_kind_of_battle_pass_reward_lands_in_its_field(BattlePassRewardType type, ETypeRewards reward, int car, int value,
        string field, int expected)
    {
        // Cleared before the first snapshot, so that the expected 4 and 30 blueprints do not
        // depend on what a fresh record holds.
        ProgressCokies.CarsData.GetCar(9).carBlueprint = 0;
        var before = Fields();

        // One reward object carries a chest, an icon and a car at once. The type argument decides
        // which of them is used, so the unused ids also prove that they are ignored.
        RewardsController.TakeMyReward(type, new BattlePassReward.Reward { nonChestRewardType = reward, carID = car, chestID = 2, idIcon = 4 },
            value, "battle pass");

        var after = Fields();
        foreach (var (name, stored) in after)
        {
            Assert.Equal(name == field ? expected : before[name], stored);
        }
    }

    /// <summary>
    /// Blueprints are raised to 30 but not lowered: 3 becomes 30 and 40 stays 40. Only a car listed
    /// in NonStandartPriceCars opens as well; another car gets its blueprints and stays closed.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 30, false)]
    [InlineData(false, 40, 40, false)]
    [InlineData(true, 3, 30, true)]
    public void A_car_reward_fills_the_blueprints_and_opens_only_a_car_not_bought_in_the_garage(bool storeCar, int blueprints,
        int expectedBlueprints, bool opens)
    {
        // The list is read when the reward is taken, so the car has to be on it before the call.
        if (storeCar)
        {
            _fixture.Defaults.NonStandartPriceCars.Add(9);
        }
        var car = ProgressCokies.CarsData.GetCar(9);
        car.carBlueprint = blueprints;

        RewardsController.TakeMyReward(BattlePassRewardType.Car, new BattlePassReward.Reward { carID = 9 }, 1, "battle pass");

        Assert.Equal((expectedBlueprints, opens), (car.carBlueprint, car.IsOpen));
    }

    /// <summary>
    /// The id -1 means all cars for cosmetics, but a car reward rejects it and logs exactly one
    /// error instead of throwing.
    /// </summary>
    [Fact]
    public void A_car_reward_for_every_car_is_refused()
    {
        RewardsController.TakeMyReward(BattlePassRewardType.Car, new BattlePassReward.Reward { carID = -1 }, 1, "battle pass");
        Assert.Equal(1, _fixture.Count(LogLevel.Error, "Unable to unlock car with id -1"));
    }

    /// <summary>
    /// The name is cut at its underscores. In blueprint_A4_9_2 the third piece is car 9 and the
    /// last is rarity 2; in ultimate_C6_17_0_1_3 they are car 17 and rarity 3. Kinds without a car
    /// or rarity give -1 for both, even when the name contains numbers, as specialCarSkin_108_9
    /// does. Tokens and special skins share type number 4.
    /// </summary>
    [Theory]
    [InlineData(ETypeRewards.blueprint_A4_9_2, 1, "blueprint", 9, 2)]
    [InlineData(ETypeRewards.specialCarSkin_108_9, 4, "specialCarSkin", -1, -1)]
    [InlineData(ETypeRewards.token, 4, "token", -1, -1)]
    [InlineData(ETypeRewards.money, 0, "money", -1, -1)]
    [InlineData(ETypeRewards.ultimate_C6_17_0_1_3, 2, "ultimate", 17, 3)]
    [InlineData(ETypeRewards.flag_116, 3, "flag", -1, -1)]
    public void A_reward_is_described_by_its_name(ETypeRewards reward, int type, string kind, int car, int rarity)
    {
        Assert.Equal(type, RewardsController.GetType(reward));
        Assert.Equal(kind, RewardHelper.Type(reward));
        Assert.Equal(car, RewardHelper.CarId(reward));
        Assert.Equal(rarity, RewardHelper.Rarity(reward));
    }

    [Fact]
    public void The_reward_groups_hold_every_member_once()
    {
        Assert.Equal(159, Enum.GetValues<ETypeRewards>().Length);
        // The six group sizes add up to the 159 enum members: 5 + 18 + 18 + 55 + 62 + 1. A new
        // member therefore needs a place in a group and new counts here.
        Assert.Equal(new[] { 5, 18, 18, 55, 62, 1 }, new[]
        {
            TypeRewards.currency.Count, TypeRewards.blueprintRewards.Count, TypeRewards.bodykitRewards.Count,
            TypeRewards.carFlags.Count, TypeRewards.carSkins.Count, TypeRewards.carSpecialSkins.Count,
        });
        // Numeric values follow the car id: 1000 + 6 for a blueprint and 200000 + 100 * 6 for an
        // ultimate.
        Assert.Equal(1006, (int)ETypeRewards.blueprint_A3_6_2);
        Assert.Equal(200600, (int)ETypeRewards.ultimate_A3_6_0_1_2);
        Assert.Equal(72, Enum.GetValues<ETypeCustomization>().Length);
        // The order is part of the check, and it does not follow the car ids: 10, 13, 11, 14, 17.
        Assert.Equal(new[] { ETypeRewards.blueprint_B4_10_3, ETypeRewards.blueprint_B5_13_3, ETypeRewards.blueprint_C4_11_3, ETypeRewards.blueprint_C5_14_3, ETypeRewards.blueprint_C6_17_3 },
            RewardsController.GetObjsByRarity(TypeRewards.blueprintRewards.ToArray(), 3));
    }

    /// <summary>
    /// Walks the whole enum, so a new member whose number disagrees with its name fails here. The
    /// number is rebuilt from the pieces of the name, and blueprints and ultimates are also granted
    /// to see that they reach the car the name gives.
    /// </summary>
    [Fact]
    public void Every_member_is_valued_by_its_name_and_a_car_reward_lands_on_the_car_it_names()
    {
        foreach (var member in Enum.GetValues<ETypeRewards>())
        {
            var pieces = RewardHelper.RewardParser(member);
            var value = (int)member;
            switch (pieces[0])
            {
                case "blueprint":
                    Assert.Equal(1000 + int.Parse(pieces[2]), value);
                    var car = ProgressCokies.CarsData.GetCar(RewardHelper.CarId(member));
                    // Read just before the grant, so the check holds whatever earlier members in
                    // the loop have already added to this car.
                    var blueprints = car.carBlueprint;
                    RewardsController.TakeReward(member, 3, "test");
                    Assert.Equal(blueprints + 3, car.carBlueprint);
                    break;
                case "ultimate":
                    Assert.Equal(200000 + 100 * int.Parse(pieces[2]), value);
                    // These two pieces are the same in each ultimate name, and the cards land in
                    // kit 0, part 0: the "1" in the name is not the index passed to GetObj.
                    Assert.Equal(("0", "1"), (pieces[3], pieces[4]));
                    var part = ProgressCokies.CarsData.GetCar(RewardHelper.CarId(member)).GetBodyKit(0).GetObj(0);
                    var cards = part.cards;
                    RewardsController.TakeReward(member, 2, "test");
                    Assert.Equal(cards + 2, part.cards);
                    break;
                case "flag":
                    Assert.Equal(300000 + int.Parse(pieces[1]), value);
                    break;
                case "carSkin":
                    Assert.Equal(400000 + int.Parse(pieces[1]), value);
                    break;
                case "specialCarSkin":
                    Assert.Equal(410000 + int.Parse(pieces[1]), value);
                    break;
                default:
                    // A name with no known prefix must be a currency and consist of a single
                    // piece, so a new kind of reward without its own case fails here.
                    Assert.Contains(member, TypeRewards.currency);
                    Assert.Single(pieces);
                    break;
            }
            // Only blueprints and ultimates have a rarity; other kinds must report a negative one.
            Assert.Equal(RewardHelper.Rarity(member) >= 0, pieces[0] is "blueprint" or "ultimate");
        }
    }

    [Fact]
    public void Cosmetics_open_on_one_car_or_on_every_car()
    {
        // Car -1 opens the skin on each car in the catalogue, whereas the flag below, given car 4,
        // must leave car 5 closed.
        RewardsController.TakeCustomization(ETypeRewards.carSkin_50, -1);
        Assert.All(_fixture.Defaults.CarIds, id => Assert.True(ProgressCokies.CarsData.GetCar(id).GetCustomizationTexture(50).isOpen));

        RewardsController.TakeCustomization(ETypeRewards.flag_21, 4);
        Assert.True(ProgressCokies.CarsData.GetCar(4).GetCustomizationFlag(21).isOpen);
        Assert.False(ProgressCokies.CarsData.GetCar(5).GetCustomizationFlag(21).isOpen);

        // Bought cosmetics carry both numbers in the name, car first: flag_6_22 is flag 22 on car
        // 6, and skin_8_24 is texture 24 on car 8.
        RewardsController.BuyCustomization((int)ETypeCustomization.flag_6_22);
        Assert.True(ProgressCokies.CarsData.GetCar(6).GetCustomizationFlag(22).isOpen);
        RewardsController.BuyCustomization((int)ETypeCustomization.skin_8_24);
        Assert.True(ProgressCokies.CarsData.GetCar(8).GetCustomizationTexture(24).isOpen);
    }

    [Fact]
    public void A_bought_car_opens_at_once_and_goes_to_the_garage_and_a_granted_one_opens()
    {
        // Paid for in the shop, away from the garage: the car must be the player's all the same.
        RewardsController.BuyCar(5, thisIsPurchase: true);
        Assert.True(ProgressCokies.CarsData.GetCar(5).IsOpen);
        Assert.Contains("garage buys 5", _fixture.Services.Calls);

        // The flag decides only whether the garage is told of a purchase. The car opens either
        // way.
        RewardsController.BuyCar(6, thisIsPurchase: false);
        Assert.True(ProgressCokies.CarsData.GetCar(6).IsOpen);
        Assert.DoesNotContain("garage buys 6", _fixture.Services.Calls);
    }

    /// <summary>
    /// Both lookups answer null and log an error when they have nothing to return, so callers must
    /// be ready for null rather than an empty list.
    /// </summary>
    [Fact]
    public void Rewards_for_open_cars_only()
    {
        Assert.Null(RewardsController.GetObjsByType("flag"));
        Assert.Equal(1, _fixture.Count(Engine.Logging.LogLevel.Error, "type = flag null"));
        // Car 0 is the only open car with an ultimate at the start, so its reward is the whole
        // result. Closing it leaves no open car with a blueprint, and the next lookup gives null.
        Assert.Equal(new[] { ETypeRewards.ultimate_A1_0_0_1_0 }, RewardsController.GetObjsByTypeForOpenCars("ultimate"));
        ProgressCokies.CarsData.GetCar(0).IsOpen = false;
        Assert.Null(RewardsController.GetObjsByTypeForOpenCars("blueprint"));
        Assert.Equal(1, _fixture.Count(Engine.Logging.LogLevel.Error, "No rewards available"));
    }

    /// <summary>
    /// Equality goes by content, not by instance: changing either the kind or the amount makes two
    /// rewards differ. The printed form is checked exactly, so renaming a property breaks this
    /// test.
    /// </summary>
    [Fact]
    public void Video_rewards_compare_by_kind_and_amount()
    {
        var reward = new YouTubeReward { Type = YouTubeRewardType.Money, Value = 250 };
        Assert.Equal(new YouTubeReward { Type = YouTubeRewardType.Money, Value = 250 }, reward);
        Assert.NotEqual(new YouTubeReward { Type = YouTubeRewardType.Prem, Value = 250 }, reward);
        Assert.NotEqual(new YouTubeReward { Type = YouTubeRewardType.Money, Value = 25 }, reward);
        Assert.Equal("YouTubeReward { Type = Money, Value = 250 }", reward.ToString());
    }

    /// <summary>
    /// The keys are the names used in the theory rows, so a renamed key must change there too.
    /// "nothing" is a constant 0 that gives rows without an effect a field to name, and "car 9
    /// open" is named by no row, so it has to stay unchanged in all of them.
    /// </summary>
    private static Dictionary<string, int> Fields() => new()
    {
        ["coins"] = ProgressCokies.ShopData.Money,
        ["premium"] = ProgressCokies.ShopData.PremMoney,
        ["stars"] = ProgressCokies.ProgressData.stars,
        ["season xp"] = ProgressCokies.SeasonsData.CurrentSeason.totalSeasonXp,
        ["tokens"] = ProgressCokies.SeasonEvents.token,
        ["blueprints of car 6"] = ProgressCokies.CarsData.GetCar(6).carBlueprint,
        ["cards of car 3 kit 0 part 0"] = ProgressCokies.CarsData.GetCar(3).GetBodyKit(0).GetObj(0).cards,
        ["blueprints of car 9"] = ProgressCokies.CarsData.GetCar(9).carBlueprint,
        ["car 9 open"] = ProgressCokies.CarsData.GetCar(9).IsOpen ? 1 : 0,
        ["icon 4 open"] = ProgressCokies.ProgressData.GetPlayerIcons(4).isOpen ? 1 : 0,
        ["nothing"] = 0,
        ["open flags and skins"] = CountOpenCosmetics(),
    };

    /// <summary>
    /// Flags and textures are counted together over all player cars, so one flag opened on 18 cars
    /// adds 18.
    /// </summary>
    private static int CountOpenCosmetics()
    {
        var count = 0;
        foreach (var car in ProgressCokies.CarsData.playerCars)
        {
            count += car.customizationFlag.Count(c => c.isOpen) + car.customizationTexture.Count(c => c.isOpen);
        }
        return count;
    }
}
