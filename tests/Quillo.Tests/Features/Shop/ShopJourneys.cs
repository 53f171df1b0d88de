using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Progress;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Shop;

/// <summary>The shop as a player meets it: from the menu's Shop button, with the local test store.</summary>
public sealed class ShopJourneys : JourneyTest
{
    /// <summary>A new player skips the tutorial race from its pause screen and lands in the menu.</summary>
    private void SkipToMenu(DateTime? now = null)
    {
        StartGame(now);
        ReachMenu();
    }

    // A day's middle: the day's free gift is waiting for a new player whatever the hour the journey runs at.
    private static readonly DateTime Midday = new(2024, 6, 5, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>From the splash to the menu, skipping the tutorial race when the game starts one.</summary>
    private void ReachMenu()
    {
        Assert.True(RunUntil(() => SceneName != GameScenes.Splash, 1200), LastLog());
        if (SceneName == GameScenes.Crossmenu)
        {
            WaitForMenu();
            return;
        }
        Assert.True(RunUntil(() =>
        {
            Tap(Key.Escape);
            return FindButton("SKIP TUTORIAL") != null;
        }, 60), "the tutorial race never paused: " + string.Join(" | ", VisibleTexts()));
        Click("SKIP TUTORIAL");
        Click("QUIT");
        WaitForMenu();
    }

    private void WaitForMenu()
    {
        WaitForScene(GameScenes.Crossmenu, 2400);
        Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active, 600), "the loading screen stayed up");
        // The menu's own lessons for the modes a level opened come first.
        AnswerTheMenu(home: true);
    }

    private static int Coins => ProgressCokies.ShopData.Money;

    private static Quillo.Shared.Platform.AudioAction MapMusic() =>
        Contexts.sound.GetGroup(SoundMatcher.AudioSound).GetEntities(new List<SoundEntity>())
            .First(e => e.audioSound.typeAction == Quillo.Shared.Platform.Audio.Action.MapMusic && e.audioSound.action != null).audioSound.action!;

    [Fact]
    public void A_coin_pack_and_a_chest_bought_in_the_shop_are_shown_at_once_and_kept_after_a_restart()
    {
        SkipToMenu();
        Click("Shop");
        Assert.True(Shows("Daily reward"), string.Join(" | ", VisibleTexts()));

        // A coin pack from the store: the balance rises once, on the upper bar at once.
        var before = Coins;
        Click("Store");
        Frames(40);
        Click("20,000 coins");
        Frames(3);
        Assert.Equal(before + 20000, Coins);
        TakeTheReceipt("+20,000 Coins");
        // The upper bar rolls up to the new balance.
        var shown = (before + 20000).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(RunUntil(() => VisibleTexts().Contains(shown) || VisibleTexts().Contains(shown.Replace(",", "")), 120),
            "the balance on screen stayed: " + string.Join(" | ", VisibleTexts()));
        Assert.Single(Progress.restored);

        // A chest for coins: it opens on the chest screen, and what it shows is what the progress holds.
        Click("Chests");
        Frames(40);
        Click("Wooden chest");
        Click("Buy");
        Assert.True(RunUntil(() => Contexts.global.hasSpawnRewardBox && Contexts.global.spawnRewardBox.useComponent, 120),
            "no chest opened: " + string.Join(" | ", VisibleTexts()));
        var prizes = Contexts.global.spawnRewardBox.winItems!.items;
        var chestCoins = 0;
        foreach (var prize in prizes)
            if (prize.type == ETypeRewards.money)
                chestCoins += prize.values;
        Assert.Equal(before + 20000 - 300 + chestCoins, Coins);
        // The menu's music steps back to half while the chest is on screen, and comes back after.
        Frames(2);
        Assert.Equal(ProgressCokies.ProgressData.musicValue * 0.5f, MapMusic().Volume, 3);
        OpenTheChestToTakeAll();
        Click("Take all");
        Frames(5);
        Assert.Empty(ProgressCokies.BoxesData.toOpen);
        // Back from the chest the shop stands where the player left it.
        Frames(40);
        Assert.True(LitTab() == "Chests" && SectionAtLeft("Chests"), "after the chest the shop moved to " + LitTab());
        Assert.Equal(ProgressCokies.ProgressData.musicValue, MapMusic().Volume, 3);
        var coins = Coins;
        var blueprints = ProgressCokies.CarsData.playerCars.Sum(c => c.carBlueprint);

        Restart();
        ReachMenu();
        Assert.Equal(coins, Coins);
        Assert.Equal(blueprints, ProgressCokies.CarsData.playerCars.Sum(c => c.carBlueprint));
        Assert.Empty(ProgressCokies.BoxesData.toOpen);
        Assert.False(Contexts.global.hasSpawnRewardBox);

        // The local analytics log holds each of these once: the first start of the day, the shop's entry, the store
        // sale with its first-purchase marks, the coins spent on the chest and the chest itself. The restart the same
        // day is no new retention day.
        Quit();
        var events = AnalyticsEvents();
        foreach (var expected in new[]
                 {
                     "Retention Classic Retention new=Day 1", "Retention Rolling Retention=Day 1", "Open_Shop",
                     "coins_pack_click", "coins_pack_buy", "AppsFlyer:Unique_PU", "Adjust:Unique_PU",
                     "Unique Purchase First Purchase Day=1 Item=com.vantrel.quillo.coins.pack Users=User",
                     "In App Purchase amount=1.99 category=com.vantrel.quillo.coins.pack currency=USD sku=com.vantrel.quillo.coins.pack",
                     "Soft_Spent Soft=300", "Shop Chest=chest_0 Rank Number=001",
                 })
            Assert.True(events.Count(e => e == expected) == 1, expected + " is not in the log once: " + string.Join(" | ", events));
        Assert.Contains("Shop Entry To Shop=01", events);
        Assert.Equal("coins_balance=" + coins, events.Last(e => e.StartsWith("coins_balance=", StringComparison.Ordinal)));
    }

    // What the purchase gave is shown: the rank rewards open on their premium track, which plays its opening.
    private void PremiumTrackShown()
    {
        Assert.True(RunUntil(() => Contexts.ui.crossmenuWindow.Window == ETypeCrossmenu.RankReward, 60),
            "the bought premium rewards were not shown: " + string.Join(" | ", VisibleTexts()));
        var rank = EngineObject.FindObjectOfType<Quillo.Features.Rank.GUIRankController>()!;
        Assert.True(rank._openPremEffect!.gameObject.activeInHierarchy, "the premium track did not play its opening");
        Assert.True(rank._premiumRewardUnlocked!.activeInHierarchy && !rank._premiumRewardLocked!.activeInHierarchy);
        Assert.Null(FindButton("Get premium rewards"));
    }

    [Fact]
    public void A_half_price_car_on_the_menus_strip_is_named_listed_in_the_shop_and_bought_opens_its_new_car_window()
    {
        SkipToMenu(Midday);
        // Chests brought half the Falcon's blueprints: the car goes on its half-price sale.
        const int falcon = 9;
        Car(falcon).carBlueprint = Quillo.Shared.Config.SCRUpgradePriceConfig.Instance!.GetCardHalfCar(falcon);
        Restart(Midday);
        WaitForMenu();
        const string sale = "Half the blueprints of Falcon";

        // The strip's arrows walk its pages to the sale, named in words with the car; no product id is ever shown.
        var carousel = EngineObject.FindObjectOfType<Quillo.Features.Offers.PageCarousel>()!;
        Assert.True(carousel.PageCount > 1, "the strip has one page: " + string.Join(" | ", VisibleTexts()));
        for (var i = 0; i < carousel.PageCount && !Shows(sale); i++)
        {
            var before = carousel.CurrentPage;
            Click(">");
            Assert.NotEqual(before, carousel.CurrentPage);
        }
        Assert.True(Shows(sale), "the strip has no page for the Falcon's sale: " + string.Join(" | ", VisibleTexts()));
        Assert.DoesNotContain(VisibleTexts(), text => text.Contains("com.vantrel", StringComparison.Ordinal));
        // And < walks back the way it came.
        var onSale = carousel.CurrentPage;
        Click("<");
        Assert.Equal((onSale + carousel.PageCount - 1) % carousel.PageCount, carousel.CurrentPage);
        Click(">");
        Assert.Equal(onSale, carousel.CurrentPage);

        // The shop's special offers list the same sale.
        Click("Shop");
        Frames(40);
        Assert.Equal("Special offers", LitTab());
        Assert.True(Shows(sale), "the shop's special offers do not list the Falcon's sale: " + string.Join(" | ", VisibleTexts()));
        Assert.DoesNotContain(VisibleTexts(), text => text.Contains("com.vantrel", StringComparison.Ordinal));
        Tap(Key.Escape);
        Assert.True(RunUntil(() => Contexts.ui.crossmenuWindow.Window == ETypeCrossmenu.Crossmenu, 60), "Escape left the shop up");
        Frames(20);

        // Bought from the strip, the car is presented in its new-car window with its name, and is the player's.
        for (var i = 0; i < carousel.PageCount && !Shows(sale); i++)
            Click(">");
        Click(sale);
        var window = EngineObject.FindObjectOfType<Quillo.Features.Garage.GUIOpenCarController>()!;
        Assert.True(RunUntil(() => window.ActiveWindow, 120), "no new-car window after the purchase: " + string.Join(" | ", VisibleTexts()));
        Assert.True(Shows("New car!") && window._carName!.text == "Falcon", "the new-car window does not name the Falcon: " + string.Join(" | ", VisibleTexts()));
        Assert.True(Car(falcon).IsOpen);
        Assert.True(RunUntil(() => FindButton("Claim") != null, 300), "the new-car window has no Claim");
        Click("Claim");
        // The sale it was is gone from the strip.
        Assert.True(RunUntil(() => !Shows(sale), 120), "the strip still sells the Falcon after it was bought");
    }

    private static ProgressCokies.CarItem Car(int id) => ProgressCokies.CarsData.GetCar(id);

    [Fact]
    public void The_premium_rewards_offer_is_sold_once_in_the_shop_and_stays_owned_after_a_restart()
    {
        const string sku = "com.vantrel.quillo.offer.premiumpass";
        SkipToMenu();
        Click("Shop");
        Click("Special offers");
        Frames(40);
        Assert.True(Shows("Premium rewards"), string.Join(" | ", VisibleTexts()));
        Click("Premium rewards");
        Frames(3);
        Assert.True(ProgressCokies.RankRewardsData.boughtVip);
        Assert.Contains(sku, Progress.boughtProduct);
        PremiumTrackShown();
        // Sold: the offer and its tab are gone from the shop.
        Tap(Key.Escape);
        Assert.True(RunUntil(() => Contexts.ui.crossmenuWindow.Window == ETypeCrossmenu.Crossmenu, 120), string.Join(" | ", VisibleTexts()));
        Click("Shop");
        Frames(20);
        Assert.False(Shows("Premium rewards"), string.Join(" | ", VisibleTexts()));
        Assert.Null(FindButton("Special offers"));

        Restart();
        ReachMenu();
        Assert.True(ProgressCokies.RankRewardsData.boughtVip);
        Assert.True(Vantrel.Purchasing.InAppWrapper.Instance.CheckNonConsumable(sku));
        Click("Shop");
        Frames(20);
        Assert.Null(FindButton("Special offers"));
        Assert.False(Shows("Premium rewards"));
    }

    [Fact]
    public void The_premium_rewards_offer_is_shown_in_the_menu_carousel_sold_once_in_the_shop_and_gone_everywhere_after()
    {
        const string sku = "com.vantrel.quillo.offer.premiumpass";
        SkipToMenu();
        // The menu's carousel leads to where the offer is sold.
        Assert.True(RunUntil(() => Shows("Premium rewards"), 120), string.Join(" | ", VisibleTexts()));
        Click("To the shop");
        Frames(40);
        Assert.True(Shows("Special offers"), string.Join(" | ", VisibleTexts()));
        Click("Premium rewards");
        Frames(3);
        Assert.True(ProgressCokies.RankRewardsData.boughtVip);
        Assert.Contains(sku, Progress.boughtProduct);
        PremiumTrackShown();
        // Sold: the offer and its tab are gone from the shop, and its page from the carousel.
        Assert.False(Shows("Premium rewards"), string.Join(" | ", VisibleTexts()));
        Assert.Null(FindButton("Special offers"));
        Click("Home");
        Frames(20);
        Assert.True(Shows("Career"), string.Join(" | ", VisibleTexts()));
        Assert.False(Shows("Premium rewards"), string.Join(" | ", VisibleTexts()));

        Restart();
        ReachMenu();
        Frames(20);
        Assert.False(Shows("Premium rewards"), string.Join(" | ", VisibleTexts()));
        Assert.True(ProgressCokies.RankRewardsData.boughtVip);
        Assert.True(Vantrel.Purchasing.InAppWrapper.Instance.CheckNonConsumable(sku));
        Click("Shop");
        Frames(20);
        Assert.Null(FindButton("Special offers"));
        Assert.False(Shows("Premium rewards"));
    }

    private void OpenAccountSettings()
    {
        Click("Options");
        Click("ACCOUNT");
        Assert.True(Shows("Restore purchases"), string.Join(" | ", VisibleTexts()));
    }

    [Fact]
    public void A_one_time_purchase_lost_with_a_reset_progress_comes_back_once_by_restore_in_the_settings()
    {
        const string sku = "com.vantrel.quillo.offer.premiumpass";
        SkipToMenu();
        Click("Shop");
        Click("Special offers");
        Frames(40);
        Click("Premium rewards");
        Frames(3);
        Assert.True(ProgressCokies.RankRewardsData.boughtVip);
        Tap(Key.Escape);
        Frames(20);

        // Starting over forgets the purchase; the store on this machine still holds it.
        OpenAccountSettings();
        Click("RESET PROGRESS");
        Click("YES, START OVER");
        WaitForScene(GameScenes.LevelDesert, 3000);
        ReachMenu();
        Assert.False(ProgressCokies.RankRewardsData.boughtVip);
        Assert.DoesNotContain(sku, Progress.boughtProduct);

        OpenAccountSettings();
        Click("RESTORE");
        Assert.True(Shows("Your purchases are back."), string.Join(" | ", VisibleTexts()));
        Click("OK");
        Assert.False(Shows("Your purchases are back."));
        Assert.True(ProgressCokies.RankRewardsData.boughtVip);
        Assert.Equal(new[] { sku }, Progress.boughtProduct);

        // A second restore finds nothing more and grants nothing twice, and says everything bought is in the game;
        // back closes its answer.
        Click("RESTORE");
        Assert.True(Shows("Everything you bought is already in your game: nothing was missing."), string.Join(" | ", VisibleTexts()));
        Assert.False(Shows("No purchase to restore was found."));
        Tap(Key.Escape);
        Assert.False(Shows("Everything you bought is already in your game: nothing was missing."));
        Assert.Equal(new[] { sku }, Progress.boughtProduct);

        // Kept without any other save: a restart still owns it.
        Restart();
        ReachMenu();
        Assert.True(ProgressCokies.RankRewardsData.boughtVip);
        Assert.Equal(new[] { sku }, Progress.boughtProduct);
    }

    private static int Crystals => ProgressCokies.ShopData.PremMoney;

    [Fact]
    public void The_starter_packs_VIP_opens_its_tile_says_how_its_rewards_are_taken_its_window_from_the_shop_closes_to_the_shop_and_restore_after_it_and_a_car_says_all_is_in()
    {
        SkipToMenu(Midday);
        // A new player, far below the VIP tile's level: the store's starter pack brings VIP with it.
        Click("Shop");
        Click("Store");
        Frames(40);
        Click("Starter pack");
        Frames(10);
        if (Quillo.Features.Menu.CommonWindows.Current?._purchaseReceipt is { ActiveWindow: true })
            TakeTheReceipt();
        Assert.True(ProgressCokies.ProgressData.Vip.IsActive, "the starter pack brought no VIP");
        Tap(Key.Escape);
        Assert.True(RunUntil(() => Contexts.ui.crossmenuWindow.Window == ETypeCrossmenu.Crossmenu, 60), "Escape left the shop up");
        Frames(20);

        // The VIP bought is open on its tile, whatever the level: no level cover over it.
        Assert.True(Progress.PlayerLvl < Quillo.Shared.Config.SCRGameConfig.Instance!.NeedLevelBlockCrossmenu(Quillo.Features.Menu.CrossmenuBlockLevel.ETypeItemCrossmenu.Vip));
        var tile = EngineObject.FindObjectsOfType<Quillo.Features.Menu.CrossmenuBlockLevel>().Single(b => b._type == Quillo.Features.Menu.CrossmenuBlockLevel.ETypeItemCrossmenu.Vip);
        Assert.False(tile.Locked, "the VIP tile stays under its level cover while VIP runs: " + string.Join(" | ", VisibleTexts()));
        Click("VIP");
        Assert.True(RunUntil(() => Contexts.ui.crossmenuWindow.Window == ETypeCrossmenu.Vip, 60), "the VIP tile did not open the VIP window: " + string.Join(" | ", VisibleTexts()));
        // The window says a card takes its reward, and each card says so.
        Assert.True(Shows("press a card to take it"), string.Join(" | ", VisibleTexts()));
        Assert.Equal(4, EngineObject.FindObjectsOfType<Text>().Count(t => t.gameObject.activeInHierarchy && t.text == "TAKE"));
        var coins = Coins;
        Click("Coins");
        Frames(3);
        Assert.True(Coins > coins);
        Assert.Equal(3, EngineObject.FindObjectsOfType<Text>().Count(t => t.gameObject.activeInHierarchy && t.text == "TAKE"));
        Click("Close");
        Frames(20);

        // From the garage, the shop; from the shop, the upper bar's VIP mark: closed, the VIP window gives the shop
        // back, and the shop the garage.
        Click("Garage");
        Frames(20);
        Assert.Equal(ETypeCrossmenu.Garage, Contexts.ui.crossmenuWindow.Window);
        Click("Shop");
        Frames(20);
        Assert.Equal(ETypeCrossmenu.Shop, Contexts.ui.crossmenuWindow.Window);
        var mark = EngineObject.FindObjectOfType<Quillo.Features.Menu.GUIUpperBar>()!._vipRewardNotification!;
        Assert.True(mark.activeInHierarchy, "no VIP reward waiting on the bar: " + string.Join(" | ", VisibleTexts()));
        PressAt(mark);
        Assert.True(RunUntil(() => Contexts.ui.crossmenuWindow.Window == ETypeCrossmenu.Vip, 60), "the bar's mark did not open the VIP window");
        Frames(10);
        Click("Close");
        Assert.True(RunUntil(() => Contexts.ui.crossmenuWindow.Window == ETypeCrossmenu.Shop, 60),
            "closed, the VIP window opened from the shop went to " + Contexts.ui.crossmenuWindow.Window);
        Tap(Key.Escape);
        Assert.True(RunUntil(() => Contexts.ui.crossmenuWindow.Window == ETypeCrossmenu.Garage, 60),
            "back from the shop went to " + Contexts.ui.crossmenuWindow.Window + ", not the garage it was opened from");

        // A car bought too: chests brought half the Falcon's blueprints, and the strip sells the rest.
        Tap(Key.Escape);
        Frames(20);
        const int falcon = 9;
        Car(falcon).carBlueprint = Quillo.Shared.Config.SCRUpgradePriceConfig.Instance!.GetCardHalfCar(falcon);
        Restart(Midday);
        WaitForMenu();
        const string sale = "Half the blueprints of Falcon";
        var carousel = EngineObject.FindObjectOfType<Quillo.Features.Offers.PageCarousel>()!;
        for (var i = 0; i < carousel.PageCount && !Shows(sale); i++)
            Click(">");
        Click(sale);
        Assert.True(RunUntil(() => FindButton("Claim") != null, 300), "no new-car window after the Falcon was bought: " + string.Join(" | ", VisibleTexts()));
        Click("Claim");
        Frames(20);
        Assert.True(Car(falcon).IsOpen);
        var bought = Progress.boughtProduct.ToList();
        Assert.Equal(2, bought.Count);

        // Restore: the starter pack and the car are in the game already, and the answer says so rather than that
        // nothing was bought; nothing is granted twice.
        OpenAccountSettings();
        Click("RESTORE");
        Assert.True(Shows("Everything you bought is already in your game: nothing was missing."), string.Join(" | ", VisibleTexts()));
        Assert.False(Shows("No purchase to restore was found."));
        Assert.False(Shows("Your purchases are back."));
        Click("OK");
        Assert.Equal(bought, Progress.boughtProduct);
    }

    /// <summary>Opens the testers' panel by its hidden taps on the settings' version line and presses one of its cheats.</summary>
    /// <summary>The testers' panel, unlocked by tapping the version line in the settings, with one of its cheats (or none).</summary>
    private void TestersCheat(string? cheat)
    {
        Click("Options");
        var version = EngineObject.FindObjectOfType<Vantrel.DebugModule.EnableCheats>()!;
        for (var tap = 0; tap < Vantrel.DebugModule.EnableCheats.DefaultTaps; tap++)
        {
            EventSystem.current!.SimulateClick(RectTransform.Of(version.gameObject));
            Frames(2);
        }
        if (cheat is not null)
        {
            Click("CUSTOM");
            Click(cheat);
        }
        Click("X");
        Tap(Key.Escape);
        Frames(20);
    }

    private static bool RatingAsked => Shows("Rate Quillo");

    /// <summary>
    /// From the main panel into the first chapter's mission <paramref name="mission"/> and, with the testers' race keys
    /// (every rival out, then over the line), won; the finish window leads back to the menu's main panel.
    /// </summary>
    private void WinMission(string mission)
    {
        ToTheRaceOfCareerMission(mission);
        Frames(60);
        // The race's systems may skip a frame: the keys are pressed again until the race is over.
        Assert.True(RunUntil(() =>
        {
            Tap(Key.Delete);
            Tap(Key.End);
            return FindButton("NEXT") != null || FindButton("CLAIM") != null;
        }, 600), "mission " + mission + " never ended: " + string.Join(" | ", VisibleTexts()));
        Assert.True(Shows("VICTORY"), string.Join(" | ", VisibleTexts()));
        Assert.True(ClaimUntilNext(), string.Join(" | ", VisibleTexts()));
        Click("NEXT");
        WaitForMenu();
    }

    [Fact]
    public void The_rating_question_comes_on_the_menu_after_the_fifth_career_win_and_once_rated_never_again()
    {
        SkipToMenu();
        TestersCheat(null);
        foreach (var mission in new[] { "1", "2", "3", "4" })
        {
            WinMission(mission);
            Frames(150);
            Assert.False(RatingAsked, "asked after mission " + mission);
            // Each race leaves its heat map in the analytics log: the waypoints passed, lap by lap.
            var level = "Heat_Map level_" + mission.PadLeft(3, '0') + "=lap_1_";
            Assert.Contains(AnalyticsEvents(), e => e.StartsWith(level, StringComparison.Ordinal));
            // The third win opens the day's offers: the offer of the day presented itself (and was put away).
            Assert.Equal(mission is "3" or "4", ProgressCokies.RefreshData.iapItems.showWindow);
        }
        WinMission("5");
        Assert.Equal(5, ProgressCokies.MainMissionsData.LevelWin);
        Assert.True(RunUntil(() => RatingAsked, 300), string.Join(" | ", VisibleTexts()));

        // Four stars and Rate: thanked, and the question is answered for good.
        var window = EngineObject.FindObjectOfType<Quillo.Features.Rate.RateUsWindow>()!;
        Frames(100);
        EventSystem.current!.SimulateClick(RectTransform.Of(window._toggles[3].gameObject));
        Frames(5);
        Click("Rate");
        Assert.True(Shows("Thank you for your stars."), string.Join(" | ", VisibleTexts()));
        Click("OK");
        Assert.False(RatingAsked);
        Assert.True(Progress.useRateUs);
        Assert.False(Progress.showRateUs);

        Restart();
        ReachMenu();
        Frames(150);
        Assert.False(RatingAsked, string.Join(" | ", VisibleTexts()));
        Assert.True(Progress.useRateUs);
    }

    [Fact]
    public void Vip_bought_for_crystals_runs_its_week_pays_each_daily_reward_once_and_is_kept_after_a_restart()
    {
        var start = new DateTime(2024, 6, 5, 12, 0, 0, DateTimeKind.Utc);
        StartGame(start);
        ReachMenu();
        // Crystals from the store first: a new player has none.
        Click("Shop");
        Click("Store");
        Frames(40);
        var crystals = Crystals;
        Click("Sack of crystals");
        Frames(3);
        Assert.Equal(crystals + 500, Crystals);
        crystals = Crystals;
        Tap(Key.Escape);
        Frames(20);
        // VIP opens at a level a new player is far from; the testers' panel takes the player there.
        TestersCheat("Full XP");
        // Every level it brings is announced in one pop-up, which the Escape that left the settings already closed
        // onto the rank rewards: the player reads their lesson and goes home.
        TakeLevelUps();
        AnswerTheMenu(home: true);
        // The lesson's reward (rank 2's coins) is shown: the player takes it.
        if (FindButton("Take") != null)
            Click("Take");
        Frames(10);

        Click("VIP");
        Assert.True(Shows("7 days") && Shows("30 days"), string.Join(" | ", VisibleTexts()));
        Click("100");
        Frames(3);
        Assert.Equal(crystals - 100, Crystals);
        var vip = ProgressCokies.ProgressData.Vip;
        Assert.True(vip.IsActive);
        Assert.Equal(7.0, (vip.ExpireDate - ProgressCokies.Clock.LocalNow).TotalDays, 2);
        Assert.True(Shows("VIP is on!"));
        Assert.False(Shows("30 days"));
        Assert.True(RunUntil(() => !Shows("VIP is on!"), 600), "the unlock banner stayed");

        // Bought, the tile opens the VIP window: the time left and today's rewards, each taken once.
        Click("VIP");
        Assert.True(Shows("7 days") && Shows("Today's rewards"), string.Join(" | ", VisibleTexts()));
        var coins = Coins;
        Click("Coins");
        Frames(3);
        Assert.Equal(coins + 500, Coins);
        Assert.True(Shows("TAKEN"));
        Assert.Null(FindButton("Coins"));
        Assert.Equal(coins + 500, Coins);
        Click("Close");

        // A restart the same day: still VIP, the reward still taken, the crystals spent once.
        Restart();
        ReachMenu();
        Assert.Equal(crystals - 100, Crystals);
        Assert.Equal(coins + 500, Coins);
        Click("VIP");
        Assert.True(Shows("Today's rewards") && Shows("TAKEN"), string.Join(" | ", VisibleTexts()));
        Assert.Null(FindButton("Coins"));

        // Past the VIP's hour on the next day the rewards are back, with a day less of VIP.
        Restart(start.AddHours(25));
        ReachMenu();
        Click("VIP");
        Assert.True(Shows("5 days 23 hours") && !Shows("TAKEN"), string.Join(" | ", VisibleTexts()));
        Click("Coins");
        Frames(3);
        Assert.Equal(coins + 1000, Coins);
    }

    /// <summary>The words of the shop's lit tab.</summary>
    private static string LitTab()
    {
        foreach (var tab in EngineObject.FindObjectsOfType<Quillo.Features.Shop.GUITabShopItem>())
            if (tab.gameObject.activeInHierarchy && tab.Selected)
                return tab.gameObject.GetComponentInChildren<Text>()!.text;
        return "";
    }

    /// <summary>Whether the shop section titled <paramref name="title"/> starts at the left of the shop's view, where a tab puts it.</summary>
    private static bool SectionAtLeft(string title)
    {
        var view = EngineObject.FindObjectOfType<Quillo.Features.Shop.GUIShopSlideScroll>()!._shopScroll!.viewport!.worldRect;
        foreach (var text in EngineObject.FindObjectsOfType<Text>())
        {
            if (text.text != title || text.gameObject.name != "Title" || !text.gameObject.activeInHierarchy)
                continue;
            var box = RectTransform.Of(text.gameObject).worldRect;
            return box.xMin >= view.xMin - 1f && box.xMin < view.xMin + view.width * 0.25f;
        }
        return false;
    }

    [Fact]
    public void The_first_shop_visit_teaches_the_shop_in_front_of_the_section_asked_for_and_the_free_gift_then_teaches_its_gift()
    {
        SkipToMenu(Midday);
        var overlay = EngineObject.FindObjectOfType<Quillo.Features.Menu.GUITutorialController>()!;
        // The upper bar's coins lead into the shop at its coins, with the shop's lesson in front of them.
        var coins = EngineObject.FindObjectsOfType<Quillo.Features.Shop.GUIButtonSelectShop>()
            .Single(shortcut => shortcut.typeSelected == Quillo.Features.Shop.GUIShopSlideScroll.ETypeSlidePattern.Coins);
        Assert.NotNull(EventSystem.current!.SimulateClick(RectTransform.Of(coins.gameObject)));
        Assert.True(RunUntil(() => overlay.IsShown, 60), "no lesson on the first shop visit: " + string.Join(" | ", VisibleTexts()));
        Frames(40);
        Assert.True(Shows("This is the shop") && LitTab() == "Coins" && SectionAtLeft("Coins"),
            "the lesson is not in front of the coins: " + LitTab() + " | " + string.Join(" | ", VisibleTexts()));
        // Read, the lesson leaves the player at the coins they came for; the free chest's lesson waits.
        Tap(Key.Space);
        Frames(40);
        Assert.False(overlay.IsShown, "a second lesson took the player away from the coins: " + string.Join(" | ", VisibleTexts()));
        Assert.Equal("Coins", LitTab());
        Assert.True(Progress.raceTutorial.showShopTutorial);
        Tap(Key.Escape);
        Assert.True(RunUntil(() => Contexts.ui.crossmenuWindow.Window == ETypeCrossmenu.Crossmenu, 60), "Escape left the shop up");
        Frames(20);

        // The free gift tile: the shop at the day's free gift, and its lesson points at it; pressed, it is taken.
        Click("Free gift");
        Assert.True(RunUntil(() => overlay.IsShown && overlay.LastStep == Quillo.Features.Menu.GUITutorialController.ETypeTutorial.ShopChest, 120),
            "no lesson at the free gift: " + string.Join(" | ", VisibleTexts()));
        Frames(40);
        Assert.True(Shows("The daily gift is free") && LitTab() == "Daily reward", LitTab() + " | " + string.Join(" | ", VisibleTexts()));
        Assert.False(ProgressCokies.RefreshData.freeRewards.free);
        // The keys' first press is the speech's OK: it would put the lesson away; the gift is pressed where it stands.
        Assert.Equal("OK", overlay._nextLabel!.text);
        PressAt(overlay.Highlighted[0]);
        Assert.True(RunUntil(() => ProgressCokies.RefreshData.freeRewards.free, 120), "the press on the gift did not take the day's gift: " + string.Join(" | ", VisibleTexts()));
        Assert.True(Progress.raceTutorial.showShopFreeChest);
        Assert.False(overlay.IsShown);
        // The visit came for the day's rewards: the view stays on them.
        Frames(40);
        Assert.Equal("Daily reward", LitTab());
    }

    [Fact]
    public void The_shops_lesson_read_with_Enter_presses_nothing_behind_it()
    {
        SkipToMenu(Midday);
        var overlay = EngineObject.FindObjectOfType<Quillo.Features.Menu.GUITutorialController>()!;
        // A keys player: the key left of 1 opens the shop, its first offer selected behind the lesson.
        Tap(Key.Backquote);
        Assert.True(RunUntil(() => overlay.IsShown, 60), "no lesson on the first shop visit: " + string.Join(" | ", VisibleTexts()));
        Frames(40);
        var bought = Progress.boughtProduct.Count;
        var coins = ProgressCokies.ShopData.Money;
        var crystals = ProgressCokies.ShopData.PremMoney;

        Tap(Key.Enter);
        Frames(40);

        // The lesson is read (the free gift's own lesson may follow it), and nothing behind it was pressed.
        Assert.False(overlay.IsShown && overlay.LastStep == Quillo.Features.Menu.GUITutorialController.ETypeTutorial.ShopInfo,
            "Enter did not read the lesson: " + string.Join(" | ", VisibleTexts()));
        Assert.True(Progress.raceTutorial.showShopTutorial);
        Assert.Equal(ETypeCrossmenu.Shop, Contexts.ui.crossmenuWindow.Window);
        Assert.Equal(bought, Progress.boughtProduct.Count);
        Assert.Equal(coins, ProgressCokies.ShopData.Money);
        Assert.Equal(crystals, ProgressCokies.ShopData.PremMoney);
    }

    [Fact]
    public void The_shops_lesson_goes_with_Escape_takes_nothing_and_the_next_Escape_leaves_the_shop()
    {
        SkipToMenu(Midday);
        var overlay = EngineObject.FindObjectOfType<Quillo.Features.Menu.GUITutorialController>()!;
        Tap(Key.Backquote);
        Assert.True(RunUntil(() => overlay.IsShown, 60), "no lesson on the first shop visit: " + string.Join(" | ", VisibleTexts()));
        Frames(40);
        var before = (Coins, Crystals, ProgressCokies.RefreshData.freeRewards.free, ProgressCokies.RefreshData.freeRewards.countShowVideo);

        // Each lesson of the visit (the shop's, then the free gift's) goes with one Escape; the shop stays.
        for (var i = 0; i < 3 && overlay.IsShown; i++)
        {
            Tap(Key.Escape);
            Frames(20);
            Assert.Equal(ETypeCrossmenu.Shop, Contexts.ui.crossmenuWindow.Window);
        }
        Assert.False(overlay.IsShown, "Escape left the shop's lesson up: " + string.Join(" | ", VisibleTexts()));
        Assert.Equal(before, (Coins, Crystals, ProgressCokies.RefreshData.freeRewards.free, ProgressCokies.RefreshData.freeRewards.countShowVideo));
        Tap(Key.Escape);
        Assert.True(RunUntil(() => Contexts.ui.crossmenuWindow.Window == ETypeCrossmenu.Crossmenu, 60), "Escape left the shop up");
    }

    [Fact]
    public void The_free_gifts_lesson_lets_a_click_on_another_chest_open_that_chest_and_a_tap_on_its_words_put_it_away_untaken()
    {
        SkipToMenu(Midday);
        Progress.raceTutorial.showShopTutorial = true;
        var overlay = EngineObject.FindObjectOfType<Quillo.Features.Menu.GUITutorialController>()!;
        Click("Free gift");
        Assert.True(RunUntil(() => overlay.IsShown && overlay.LastStep == Quillo.Features.Menu.GUITutorialController.ETypeTutorial.ShopChest, 120),
            "no lesson at the free gift: " + string.Join(" | ", VisibleTexts()));
        Frames(60);
        Assert.False(Shows("Tap to continue"));
        // A click on the wooden chest while the lesson points at the gift is for the wooden chest: its purchase opens,
        // the gift stays untaken and the lesson waits.
        var other = EngineObject.FindObjectsOfType<Text>().First(t => t.gameObject.activeInHierarchy && t.text == "Wooden chest");
        PressAt(other.gameObject);
        Frames(20);
        Assert.False(overlay.IsShown, "the lesson stayed over the chest the player pressed");
        Assert.True(Quillo.Features.Shop.ShopModalWindow.Top is Quillo.Features.Shop.GUIShopConfirmBoxWindow or Quillo.Features.Shop.GUIPurchaseWindow,
            "the wooden chest's purchase did not open: " + Quillo.Features.Shop.ShopModalWindow.Top + " | " + string.Join(" | ", VisibleTexts()));
        Assert.False(ProgressCokies.RefreshData.freeRewards.free);
        Assert.False(Progress.raceTutorial.showShopFreeChest);
        Tap(Key.Escape);
        Tap(Key.Escape);
        Assert.True(RunUntil(() => Contexts.ui.crossmenuWindow.Window == ETypeCrossmenu.Crossmenu, 60), "Escape left the shop up");

        // Back for the gift, the lesson is there again; left a while it says a tap goes on, and a tap on its words puts
        // it away without taking the gift for the player.
        Click("Free gift");
        Assert.True(RunUntil(() => overlay.IsShown && overlay.LastStep == Quillo.Features.Menu.GUITutorialController.ETypeTutorial.ShopChest, 120),
            "the gift's lesson did not wait for the player: " + string.Join(" | ", VisibleTexts()));
        Frames(6 * 60);
        Assert.True(Shows("Tap to continue"));
        PressAt(overlay._speechPanel!.gameObject);
        Assert.True(RunUntil(() => !overlay.IsShown, 60), "the tap the lesson asks for did not put it away: " + string.Join(" | ", VisibleTexts()));
        Frames(20);
        Assert.False(ProgressCokies.RefreshData.freeRewards.free, "the lesson's tap took the gift");
        Assert.True(Progress.raceTutorial.showShopFreeChest);
        Assert.Equal(ETypeCrossmenu.Shop, Contexts.ui.crossmenuWindow.Window);
    }

    [Fact]
    public void The_free_gift_tile_opens_the_shop_at_the_free_chest_after_the_shop_was_left_on_its_store()
    {
        SkipToMenu();
        Click("Shop");
        Click("Store");
        Frames(40);
        Assert.Equal("Store", LitTab());
        Tap(Key.Escape);
        Assert.True(RunUntil(() => Contexts.ui.crossmenuWindow.Window == ETypeCrossmenu.Crossmenu, 60), "Escape left the shop up");
        Frames(20);

        Click("Free gift");
        Frames(60);
        Assert.Equal(ETypeCrossmenu.Shop, Contexts.ui.crossmenuWindow.Window);
        Assert.Equal("Daily reward", LitTab());
        Assert.True(SectionAtLeft("Daily reward"), "the free chest's section is not at the left of the view: " + string.Join(" | ", VisibleTexts()));
        // The tab light keeps up with the keys: the next tab lights the section the slide brings in.
        foreach (var title in new[] { "Chests", "Blueprints", "Body kits", "Coins" })
        {
            Tap(Key.RightBracket);
            Frames(40);
            Assert.Equal(title, LitTab());
        }
    }
}
