using Quillo.Shared.Config;
using Quillo.Progress;
using Quillo.Features.Shop;

namespace Quillo.Tests.Features.Shop;

/// <summary>How far a chest's blueprint or body-kit card takes the player, as its prize card counts it.</summary>
// These run frames on the current engine, whose clock another test's engine beside them would take over.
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

        car.IsOpen = true;
        car.CurrentLevel = 1;
        var need = Prices.GetNeedCarToNextUpgrade(1, 1);
        Assert.True(need > 0);
        Assert.Equal((7, need, true), ShopRewardCard.Progress(ETypeRewards.blueprint_A2_1_1, 0));

        car.CurrentLevel = 1000;
        Assert.True(Prices.GetNeedCarToNextUpgrade(1, 1000) <= 0);
        Assert.False(ShopRewardCard.Progress(ETypeRewards.blueprint_A2_1_1, 0).Shown);
        Assert.False(ShopRewardCard.Progress(ETypeRewards.money, 500).Shown);
    }

    [Fact]
    public void A_body_kit_card_counts_towards_its_part_s_next_level()
    {
        var part = ProgressCokies.CarsData.GetCar(0).GetBodyKit(0).GetObj(0);
        // Installed: its next level takes cards.
        part.level = 1;
        part.cards = 4;
        var (value, need, shown) = ShopRewardCard.Progress(ETypeRewards.ultimate_A1_0_0_1_0, 2);
        Assert.True(shown);
        Assert.Equal(6, value);
        var levels = SCRCars.Instance!.GetCar(0)!._config!.bodyKitSet[0].bodySet.objectItem[0].bodykitLevelItem;
        Assert.True(need > 0);
        Assert.Equal(levels[part.level].needCard, need);
    }

    // The Swift's parts install free: a card won before the part is installed has no step to count towards, so the
    // card shows no "3/0" under it (as the garage shows no count for the free install).
    [Fact]
    public void A_body_kit_card_for_a_step_that_takes_no_cards_shows_no_count()
    {
        var part = ProgressCokies.CarsData.GetCar(0).GetBodyKit(0).GetObj(0);
        var levels = SCRCars.Instance!.GetCar(0)!._config!.bodyKitSet[0].bodySet.objectItem[0].bodykitLevelItem;
        part.level = 0;
        Assert.Equal(0, levels[0].needCard);
        Assert.False(ShopRewardCard.Progress(ETypeRewards.ultimate_A1_0_0_1_0, 3).Shown);
        part.level = levels.Count;
        Assert.False(ShopRewardCard.Progress(ETypeRewards.ultimate_A1_0_0_1_0, 3).Shown);
    }

    [Fact]
    public void A_prize_cards_bar_fills_from_the_count_before_the_prize_to_the_count_after_it_while_the_card_shows()
    {
        var car = ProgressCokies.CarsData.GetCar(1);
        car.IsOpen = false;
        car.carBlueprint = 7; // 3 of them the prize's, granted already
        var card = new Quillo.Engine.SceneObject("card").AddComponent<ShopRewardCard>();
        var bar = new Quillo.Engine.SceneObject("bar").AddComponent<Quillo.Shared.Ui.Widgets.GUIBlueprintSliderController>();
        bar._slider = new Quillo.Engine.SceneObject("slider").AddComponent<Quillo.Engine.UI.Slider>();
        bar._alphaPoint = new Quillo.Engine.SceneObject("point").AddComponent<Quillo.Engine.UI.CanvasGroup>();
        card._blueprintSlider = bar;

        card.Init(ETypeRewards.blueprint_A2_1_1, 3);
        var need = Prices.GetCardCar(1);
        var values = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            Quillo.Engine.Engine.Current.Tick(1f / 60f);
            values.Add(bar._slider.value);
        }

        Assert.True(bar.Active);
        Assert.InRange(values[0], 4f / need, 4f / need + 0.01f); // from the count before the prize
        Assert.Equal(7f / need, values[^1], 4);
        Assert.Equal(0f, bar._alphaPoint.alpha);
        // A prize without a counter hides the bar.
        card.Init(ETypeRewards.money, 500);
        Assert.False(bar.Active);
    }
}
