using Quillo.Shared.Config;
using Quillo.Features.Garage;

namespace Quillo.Tests.Features.Garage;

/// <summary>Which visual parts of its installed car set a car shows: bought ones, one to preview, or all.</summary>
public sealed class CarUpgradeItemsTests
{
    // Set 1 of the car holds parts with visual ids 30, 31, 32, 33; parts 1 and 3 are bought.
    private static (SCRPlayerCarConfig Config, ProgressCokies.CarItem Car) Fixture()
    {
        var config = new SCRPlayerCarConfig();
        config.carSets.Add(new SCRSet());
        var set = new SCRSet();
        for (var i = 0; i < 4; i++)
            set.allItemsSet.Add(new SCRSet.ItemSet { idVisualUpgrade = 30 + i });
        config.carSets.Add(set);
        var car = new ProgressCokies.CarItem { carInstallCarSet = 1 };
        car.CurrentCarSet.GetObj(1).level = 1;
        car.CurrentCarSet.GetObj(3).level = 2;
        return (config, car);
    }

    [Fact]
    public void A_car_shows_the_bought_parts_of_its_installed_set_or_all_of_them()
    {
        var (config, car) = Fixture();

        Assert.Equal(new[] { 31, 33 }, CarUpgradeController.InstalledIds(config, car));
        Assert.Equal(new[] { 30, 31, 32, 33 }, CarUpgradeController.AllIds(config, car));
        car.carInstallCarSet = 5; // a set the car does not have shows nothing
        Assert.Empty(CarUpgradeController.InstalledIds(config, car));
    }

    [Theory]
    [InlineData(2, new[] { 31, 32, 33 }, 1)] // a part not bought joins in set order
    [InlineData(3, new[] { 31, 33 }, 1)] // a bought part is previewed where it stands
    [InlineData(0, new[] { 30, 31, 33 }, 0)]
    [InlineData(-1, new[] { 31, 33 }, -1)] // no preview: the bought parts only
    [InlineData(9, new[] { 31, 33 }, -1)]
    public void A_previewed_part_is_shown_with_the_bought_ones(int item, int[] ids, int shown)
    {
        var (config, car) = Fixture();

        Assert.Equal(ids, CarUpgradeController.PreviewIds(config, car, item, out var at));
        Assert.Equal(shown, at);
    }
}
