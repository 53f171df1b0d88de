/*
 * Runs the helpers for upgrades, shop offers, lose hints, chapter boxes, career events and the VIP
 * window against the game's configuration and a fresh player progress. One fixture supplies the
 * configuration, the other the progress; most helpers receive only ids or flags and look the rest
 * up in that shared state, so a test writes to ProgressCokies first and calls the helper
 * afterwards. The constructor closes the cars and empties their levels and cards, and xUnit builds
 * a new instance for each case, so every case starts from the same point.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Hint = Quillo.Shared.Config.SCRHintConfig.ETypeLoseFinishHint;
using Quillo.Engine.Logging;
using Quillo.Progress;
using Quillo.Tests.Progress;
using Quillo.Tests.Shared.Config;
namespace Quillo.Tests.Shared.Core;

/// <summary>The helpers that weigh stored cars against the game's own car and price data.</summary>
public sealed class HelperProgressTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written and before the constructor body, so the
    /// configuration is in place before the progress is made, and both exist when the cars are
    /// reset. Dispose takes them down in reverse.
    /// </summary>
    private readonly ConfigFixture _data = ConfigFixture.GameData();
    private readonly ProgressFixture _progress = new();
    private readonly MemoryLogSink _engineLog = new();

    public HelperProgressTests()
    {
        // The sink listens on the data fixture's engine, where the ultimate-card test expects its
        // error to be logged.
        _data.Engine.Log.AddSink(_engineLog);
        // Every car closed, level 0, no cards: each case opens what it needs.
        for (var id = 0; id < 18; id++)
        {
            var car = ProgressCokies.CarsData.GetCar(id);
            car.IsOpen = false;
            car.CurrentLevel = 0;
            car.carBlueprint = 0;
        }
    }

    // Car 0's upgrades 1..9 take 0+10+0+20+0+30+0+40+45 cards; opening it takes more on top.
    [Theory]
    [InlineData(0, 144, true, false)]
    [InlineData(0, 145, true, true)]
    [InlineData(8, 44, true, false)]
    [InlineData(8, 45, true, true)]
    [InlineData(9, 0, true, true)]
    public void A_car_is_fully_upgraded_once_its_cards_cover_the_rest(int level, int cards, bool open, bool maxed)
    {
        // From level 0 the nine steps add up to 145, so 144 cards fall one short. At level 8 only
        // the last 45 are missing, and at level 9 nothing is, so zero cards will do.
        var car = ProgressCokies.CarsData.GetCar(0);
        (car.CurrentLevel, car.carBlueprint, car.IsOpen) = (level, cards, open);
        Assert.Equal(maxed, Helper.IsMaxCarUpgrade(car));
    }

    // Car 0's kit core takes 0, 10, 20, 30, 40 cards over its five levels; a part never mounted counts as level 1.
    [Theory]
    [InlineData(0, 99, false)]
    [InlineData(1, 100, true)]
    [InlineData(4, 39, false)]
    [InlineData(4, 40, true)]
    public void An_ultimate_is_full_once_the_cards_on_its_core_cover_the_levels_ahead(int kitLevel, int cards, bool full)
    {
        var car = ProgressCokies.CarsData.GetCar(0);
        car.choosenBodyKit = 0;
        // From level 1 the steps ahead cost 10 + 20 + 30 + 40 = 100 cards. A stored level 0 is
        // treated as 1 and needs the same 100, so 99 is not enough; at level 4 only the last 40
        // remain.
        var core = car.CurrentBodyKit.GetObj(0);
        (core.level, core.cards) = (kitLevel, cards);
        Assert.Equal(full, Helper.IsMaxUltimateUpgrade(car));
    }

    [Fact]
    public void An_ultimate_with_a_kit_index_past_the_cars_kits_is_not_full()
    {
        var car = ProgressCokies.CarsData.GetCar(0);
        // The helper has to answer false for a kit that does not exist instead of throwing.
        car.choosenBodyKit = 5;
        Assert.False(Helper.IsMaxUltimateUpgrade(car));
    }

    [Fact]
    public void Ultimate_cards_go_to_open_cars_of_the_class_that_still_take_them()
    {
        var one = ProgressCokies.CarsData.GetCar(1);
        var six = ProgressCokies.CarsData.GetCar(6);
        one.IsOpen = six.IsOpen = true;
        six.CurrentBodyKit.GetObj(0).cards = 1000; // past anything its kit takes
        Assert.True(Helper.IsArenaUltimateUpgrade(0));
        // Car 6 is open too but already full, so each draw must name car 1, whose reward is
        // ULTIMATE_CAR_ID + 100 * 1. Twenty draws make it unlikely that a wrong pick passes by
        // luck.
        for (var i = 0; i < 20; i++)
            Assert.Equal((ETypeRewards)(Helper.ULTIMATE_CAR_ID + 100 * 1), Helper.GetUltimateCard(0));
        Assert.False(Helper.IsArenaUltimateUpgrade(1));
    }

    [Fact]
    public void Without_a_car_to_take_ultimate_cards_the_premium_reward_is_given_and_logged()
    {
        // The constructor closed the cars, so there is no candidate: the caller still gets a
        // usable reward, and one error names the class.
        Assert.Equal(ETypeRewards.prem, Helper.GetUltimateCard(2));
        Assert.Equal(1, _engineLog.Count(LogLevel.Error, "All car complete upgrade ultimate, car class 2"));
    }

    [Fact]
    public void The_highest_level_in_a_class_falls_back_to_all_open_cars_then_zero()
    {
        Assert.Equal(0, Helper.CalculateCarMaxLevelInClass(0));
        var two = ProgressCokies.CarsData.GetCar(2);
        var three = ProgressCokies.CarsData.GetCar(3);
        (two.IsOpen, two.CurrentLevel) = (true, 3);
        (three.IsOpen, three.CurrentLevel) = (true, 5);
        // Class 1 gives the higher of cars 2 and 3. Class 0 has no open car yet and therefore
        // borrows the 5 from the open cars of the other class.
        Assert.Equal(5, Helper.CalculateCarMaxLevelInClass(1));
        Assert.Equal(5, Helper.CalculateCarMaxLevelInClass(0));
        // Once class 0 has an open car of its own, that car's level 0 counts and the fallback to 5
        // no longer applies.
        ProgressCokies.CarsData.GetCar(0).IsOpen = true;
        Assert.Equal(0, Helper.CalculateCarMaxLevelInClass(0));
    }

    [Theory]
    [InlineData(new[] { 101 }, new int[0], 1, true, false)]
    [InlineData(new[] { 101 }, new int[0], 2, false, false)]
    [InlineData(new[] { 300 }, new[] { 300 }, 4, false, true)]
    [InlineData(new int[0], new[] { 104 }, 4, false, false)]
    public void Shop_checks_look_for_the_cars_offer_among_the_days_offers_of_its_kind(int[] blueprints, int[] kits,
        int carId, bool blueprintShown, bool kitShown)
    {
        // Offer 300 is added for car 4 as a body kit. The third row lists 300 under both kinds,
        // yet only the kit check may find it; the last row lists 104 under kits, where it does not
        // count for car 4.
        var items = new List<ShopOffer>(_progress.Defaults.ShopItems) { new(300, 2, 4) };
        _progress.Defaults.ShopItems = items;
        var shop = ProgressCokies.RefreshData.shopItem;
        shop.showCarBlueprint = new List<int>(blueprints);
        shop.showBodyKit = new List<int>(kits);
        Assert.Equal(blueprintShown, Helper.CarItemShopInit(carId));
        Assert.Equal(kitShown, Helper.UltimateItemShopInit(carId));
    }

    // Car 0 is of the first class, car 2 of the second; a car with all its upgrades is maxed.
    [Theory]
    [InlineData(ETypeTask.FinishTime, true, 0, false, false, Hint.LoseFinishDead_UpgradeCarAndBuyHp)]
    [InlineData(ETypeTask.CollectKill, true, 0, true, false, Hint.LoseFinishDead_BuyHpBooster)]
    [InlineData(ETypeTask.CollectKill, false, 0, false, false, Hint.LoseFinishKill_UpgradeCarAndBuyRocket)]
    [InlineData(ETypeTask.KillBoss, false, 0, true, false, Hint.LoseFinishKill_BuyRocketBooster)]
    [InlineData(ETypeTask.FinishTime, false, 2, false, false, Hint.LoseFinishTime_ChangeClassCar)]
    [InlineData(ETypeTask.FinishTime, false, 2, true, true, Hint.LoseFinishTime_BuyNitroBooster)]
    [InlineData(ETypeTask.FinishTime, false, 0, false, false, Hint.LoseFinishTime_UpgradeCarAndBuyNitro)]
    [InlineData(ETypeTask.FinishPosition, false, 2, true, false, Hint.LoseFinishTime_BuyNitroBooster)]
    [InlineData(ETypeTask.CollectCoins, false, 0, false, false, Hint.LoseFinishDead_BuyHpBooster)]
    public void The_lose_hint_follows_the_task_the_death_and_whether_the_car_is_maxed(ETypeTask task, bool dead, int carId,
        bool maxed, bool endless, Hint hint)
    {
        // The helper gets no car, so it weighs the chosen one. Death decides before the task does;
        // a living player is told about rockets after kill tasks and nitro after time or position
        // tasks. CollectCoins gets the HP booster hint even for a living player whose car is not
        // maxed.
        ProgressCokies.ProgressData.chosenCar = carId;
        var car = ProgressCokies.CarsData.GetCar(carId);
        car.IsOpen = true;
        // A level equal to the number of configured upgrades leaves no step to pay for, so the car
        // is maxed without cards. Level 1 with no cards is not.
        car.CurrentLevel = maxed ? SCRCars.Instance!.GetCar(carId).Config!.upgrades.Count : 1;
        Assert.Equal(hint, Helper.GetLoseFinishHint(task, dead, endless));
    }

    [Fact]
    public void Chapter_boxes_open_from_the_stored_wins_of_the_configured_chapters()
    {
        var config = SCRMainMissionConfig.Instance!;
        // The chapter must have boxes, or the loops below would run over nothing and the test
        // would pass without checking anything.
        var chapter = config.GetAllMainChapterConfigs.Find(static c => c.rewardAfterMissions.Count > 0)!;
        var stored = ProgressCokies.MainMissionsData;
        Helper.CheckMainMissionRewards();
        foreach (var reward in chapter.rewardAfterMissions)
            Assert.False(stored.GetReward(reward.indexReward).open);

        // Winning each mission of the chapter makes all its boxes due, whatever stretch a box
        // belongs to.
        foreach (var mission in chapter.missions)
            stored.GetLevel(mission.idMission).won = true;
        Helper.CheckMainMissionRewards();
        foreach (var reward in chapter.rewardAfterMissions)
            Assert.True(stored.GetReward(reward.indexReward).open);
    }

    [Theory]
    [InlineData("started", true)]
    [InlineData("chapter", false)]
    [InlineData("chapter done", true)]
    [InlineData("car", false)]
    [InlineData("car open", true)]
    [InlineData("level", false)]
    [InlineData("always", true)]
    [InlineData("none", false)]
    public void A_career_event_opens_when_started_or_by_its_rule(string rule, bool open)
    {
        var chapterEvent = new SCREventChapterItemConfig
        {
            idChapter = 40,
            openEventAfter = rule switch
            {
                "chapter" or "chapter done" => new OpenAfterChapter { idChapter = 2 },
                "car" or "car open" => new OpenAfterOpenCar { idCar = 5 },
                "level" => new OpenAfterPlayerLevel { afterLvl = 99 },
                "always" => new AlwaysOpen(),
                _ => null,
            },
        };
        // Each row meets at most one condition and sets the others to false. "started" leaves the
        // rule null, so the flag alone opens the event, while "none" has neither flag nor rule.
        ProgressCokies.ChapterEventsData.GetEvent(40).isStarted = rule == "started";
        ProgressCokies.MainMissionsData.chapters.GetChapter(2).completeChapter = rule == "chapter done";
        ProgressCokies.CarsData.GetCar(5).IsOpen = rule == "car open";
        Assert.Equal(open, Helper.GameEventOpen(chapterEvent));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_vip_window_opens_only_for_an_active_stored_vip(bool active, bool opens)
    {
        ProgressCokies.ProgressData.Vip.IsActive = active;
        var ui = new Contexts().ui;
        var purchases = 0;
        Helper.OpenVipPurchase = () => purchases++;
        try
        {
            Helper.ChangeCrossmenuState(ui, Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.Vip, true);
        }
        finally
        {
            // The hook is static and would outlive this test, still counting into its local
            // variable, so it is made empty again even when the call throws.
            Helper.OpenVipPurchase = static () => { };
        }
        Assert.Equal(opens, ui.hasCrossmenuWindow);
        // Exactly one of the two happens: the window opens, or the purchase is offered once.
        Assert.Equal(opens ? 0 : 1, purchases);
    }

    public void Dispose()
    {
        _progress.Dispose();
        _data.Dispose();
    }
}
