/*
 * Checks the numbers ShopRewardCard.Progress gives for a prize: the cards held, the cards needed,
 * and whether the counter is shown. The tests set the car or part in the shared progress data
 * directly and compare the need with the shop's own config, so a change of prices does not break
 * them. The amount passed in is added to the cards already held.
 */
using Quillo.Config;
using Quillo.Progress;
using Quillo.Tests.Config;
using Quillo.Ui.Shop;

namespace Quillo.Tests.Shop;

/// <summary>How far a chest's blueprint or body-kit card takes the player, as its prize card counts it.</summary>
[Collection(ConfigCollection.Name)]
public sealed class PrizeCounterTests : IDisposable
{
    private readonly ShopWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static SCRUpgradePriceConfig Prices => SCRUpgradePriceConfig.Instance!;

    [Fact]
    public void A_blueprint_counts_towards_opening_its_locked_car_then_its_next_upgrade_and_hides_when_none_is_left()
    {
        var car = ProgressCokies.CarsData.GetCar(1);
        car.IsOpen = false;
        car.carBlueprint = 7;
        // Granted already (a chest's prizes are): counted once; the secret prize, not yet granted, on top.
        Assert.Equal((7, Prices.GetCardCar(1), true), ShopRewardCard.Progress(ETypeRewards.blueprint_A2_1_1, 0));
        Assert.Equal((10, Prices.GetCardCar(1), true), ShopRewardCard.Progress(ETypeRewards.blueprint_A2_1_1, 3));

        // Opening the car changes the goal from the cards that unlock it to those for its next
        // upgrade; the 7 held cards are the same.
        car.IsOpen = true;
        car.CurrentLevel = 1;
        var need = Prices.GetNeedCarToNextUpgrade(1, 1);
        Assert.True(need > 0);
        Assert.Equal((7, need, true), ShopRewardCard.Progress(ETypeRewards.blueprint_A2_1_1, 0));

        // A level beyond the upgrades: the need is zero or less, so there is no goal to count
        // towards.
        car.CurrentLevel = 1000;
        Assert.True(Prices.GetNeedCarToNextUpgrade(1, 1000) <= 0);
        Assert.False(ShopRewardCard.Progress(ETypeRewards.blueprint_A2_1_1, 0).Shown);
        // Money has no card goal, whatever the amount.
        Assert.False(ShopRewardCard.Progress(ETypeRewards.money, 500).Shown);
    }

    [Fact]
    public void A_body_kit_card_counts_towards_its_part_s_next_level()
    {
        var part = ProgressCokies.CarsData.GetCar(0).GetBodyKit(0).GetObj(0);
        part.cards = 4;
        var (value, need, shown) = ShopRewardCard.Progress(ETypeRewards.ultimate_A1_0_0_1_0, 2);
        Assert.True(shown);
        Assert.Equal(6, value);
        // The list is indexed by the part's current level, and that entry holds the cards for the
        // step to the next one. The value above is 4 held + 2 new = 6.
        var levels = SCRCars.Instance!.GetCar(0)!._config!.bodyKitSet[0].bodySet.objectItem[0].bodykitLevelItem;
        Assert.Equal(levels[part.level].needCard, need);
    }
}
