/*
 * Runs the garage's system list against car 0 and checks what an upgrade, the install clock and a
 * locked cell do to the stored progress. Show puts the car's level and the player's money in
 * place, selects the car and runs a frame. A test then raises a request in the garage context and
 * runs more frames, after which the request should be used up and the progress either changed once
 * or left alone. Progress and price configuration are reached through static members, so a test
 * has to set the values it depends on.
 */
using Quillo.Features.Garage;
namespace Quillo.Tests.Features.Garage;

/// <summary>Buying the next level of the garage car through the garage's list, on car 0's price list.</summary>
public sealed class CarUpgradeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// fixture, which Dispose releases.
    /// </summary>
    private readonly GarageListFixture _garage = new();

    public void Dispose() => _garage.Dispose();

    private GarageContext Garage => _garage.Contexts.garage;

    private static ProgressCokies.CarItem Car => ProgressCokies.CarsData.GetCar(0);

    /// <summary>
    /// The stored values are written before the car is selected, so the frame that handles the
    /// selection already sees them.
    /// </summary>
    private void Show(int level, int money, int blueprints = 0)
    {
        Car.IsOpen = true;
        Car.CurrentLevel = level;
        Car.carBlueprint = blueprints;
        ProgressCokies.ShopData.Money = money;
        Garage.ReplaceChangeGarageCar(0);
        _garage.Frame();
    }

    /// <summary>
    /// The rows pin the prices from both sides. Level 1 costs 150 coins: 5000 - 150 = 4850. Level 2
    /// costs 420 coins and 10 blueprints: 1000 - 420 = 580, while 419 coins or 9 blueprints leave
    /// everything as it was.
    /// </summary>
    [Theory]
    // level, coins, blueprints, then: level after, coins after, blueprints after
    [InlineData(0, 150, 0, 1, 0, 0)] // exactly the price of level 1
    [InlineData(0, 149, 0, 0, 149, 0)] // one coin short
    [InlineData(0, 5000, 0, 1, 4850, 0)]
    [InlineData(1, 1000, 10, 2, 580, 0)] // level 2 also takes its 10 blueprints
    [InlineData(1, 1000, 9, 1, 1000, 9)] // one blueprint short
    [InlineData(1, 419, 10, 1, 419, 10)]
    public void A_paid_upgrade_raises_the_level_and_takes_the_price_once_or_is_refused(int level, int money, int blueprints,
        int levelAfter, int moneyAfter, int blueprintsAfter)
    {
        Show(level, money, blueprints);
        var upgraded = new UpgradeCounter();
        Garage.CreateEntity().AddAnyUpgradeCarListener(new List<IAnyUpgradeCarListener> { upgraded });

        Garage.isUpgradeRequest = true;
        // One request but three frames: the later frames would reveal a request handled twice or a
        // flag that lingers.
        _garage.Frame();
        _garage.Frame();
        _garage.Frame();

        Assert.Equal(levelAfter, Car.CurrentLevel);
        Assert.Equal(moneyAfter, ProgressCokies.ShopData.Money);
        Assert.Equal(blueprintsAfter, Car.carBlueprint);
        // The difference is 1 for a purchase and 0 for a refusal, so listeners must hear of a paid
        // upgrade once and of a refused one not at all.
        Assert.Equal(levelAfter - level, upgraded.Count);
        Assert.False(Garage.isUpgradeRequest);
        Assert.False(Garage.isUpgradeCar);
    }

    [Fact]
    public void A_car_at_its_last_level_asks_for_no_price()
    {
        // Levels count from zero, so the last one is the count minus 1.
        var last = ProgressCokies.Config.UpgradeCount(0) - 1;
        // With 100000 coins in hand, a shortage of money cannot be what stops the upgrade.
        Show(last, 100000);

        Garage.isUpgradeRequest = true;
        _garage.Frame();

        Assert.Equal(last, Car.CurrentLevel);
        Assert.Equal(100000, ProgressCokies.ShopData.Money);
    }

    [Fact]
    public void The_install_clock_runs_one_frame_at_a_time_and_ends_at_zero_when_the_upgrade_is_bought()
    {
        Show(0, 150);
        // A power of two is exact in binary floating point, so 32 frames add up to 32 / 64 = 0.5
        // without drift. Counting both markers would give 1.
        var frame = 1f / 64f;
        Garage.isGarageActiveInstallUpgrade = true;
        for (var i = 0; i < 32; i++)
        {
            // Two markers in a frame still count one frame's time.
            Garage.CreateEntity().isGarageInputUpgrade = true;
            Garage.CreateEntity().isGarageInputUpgrade = true;
            _garage.Frame(frame);
            Assert.Equal(0, Garage.GetGroup(GarageMatcher.GarageInputUpgrade).count);
        }
        Assert.Equal(0.5f, Garage.garageTimeUpgrade.time, 3);

        // The purchase and another marker fall in the same frame; the clock must still end at 0
        // rather than at 33 / 64.
        Garage.isUpgradeRequest = true;
        Garage.CreateEntity().isGarageInputUpgrade = true;
        _garage.Frame(frame);

        Assert.False(Garage.isGarageActiveInstallUpgrade);
        Assert.Equal(0f, Garage.garageTimeUpgrade.time);
        Assert.Equal(1, Car.CurrentLevel);
    }

    [Theory]
    [InlineData(10, 10, true, 0)]
    [InlineData(9, 10, false, 9)]
    public void A_locked_cell_opens_for_premium_currency_or_stays_closed(int crystals, int price, bool opens, int crystalsAfter)
    {
        Show(0, 0);
        // This cell belongs to the shared price configuration, so its shipped price is kept and
        // put back before the assertions, where a failing one would otherwise skip the restore.
        var cell = Quillo.Shared.Config.SCRUpgradePriceConfig.Instance!.GetPriceCell(0, 1)!;
        var shipped = cell.skipLock;
        cell.skipLock = price;
        ProgressCokies.ShopData.PremMoney = crystals;

        Garage.CreateEntity().AddGarageBuyCellRequest(0, 1);
        _garage.Frame();
        cell.skipLock = shipped;

        Assert.Equal(opens, Car.carCell.GetCell(1).open);
        Assert.Equal(crystalsAfter, ProgressCokies.ShopData.PremMoney);
        Assert.Equal(0, Garage.GetGroup(GarageMatcher.GarageBuyCellRequest).count);
        // The request is consumed either way, but the entity announcing a bought cell appears for
        // a successful purchase alone.
        Assert.Equal(opens ? 1 : 0, Garage.GetGroup(GarageMatcher.GarageBuyCell).count);
    }

    [Fact]
    public void Tearing_the_list_down_leaves_the_garage_context_empty()
    {
        Show(0, 0);
        // Together with the car selected by Show, this gives the context two components to clear,
        // so the zero count below means something.
        Garage.ReplaceGarageMainState(Quillo.Features.Garage.GarageMainState.eState.Garage);

        _garage.List.TearDown();

        Assert.False(Garage.hasChangeGarageCar);
        Assert.False(Garage.hasGarageMainState);
        Assert.Equal(0, Garage.count);
    }

    private sealed class UpgradeCounter : IAnyUpgradeCarListener
    {
        public int Count;

        public void OnAnyUpgradeCar(GarageEntity entity) => Count++;
    }
}
