using System.Text.RegularExpressions;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Features.Offers;
using Quillo.Features.Shop;
using Quillo.Features.Tournaments;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Shop;

/// <summary>
/// The menu carousel's store cards (the day's advert removal, a half-price car, the battle pass), the pad's key tips
/// over the shop's tabs, the options' advertising-consent button and the limited daily tournament, as a player meets
/// each from the splash.
/// </summary>
public sealed class StoreCardJourneys : JourneyTest
{
    private static readonly DateTime Midday = new(2024, 6, 5, 12, 0, 0, DateTimeKind.Utc);

    // The local test store lives for the process, as a store does for the machine: these journeys buy one-time
    // products, so each starts and leaves with a store that has sold nothing.
    public StoreCardJourneys() => Vantrel.Purchasing.InAppWrapper.ResetInstance();

    protected override void OnDispose() => Vantrel.Purchasing.InAppWrapper.ResetInstance();

    private static readonly Regex Countdown = new(@"^\d\d:\d\d:\d\d$");

    private static PageCarousel Carousel => EngineObject.FindObjectOfType<PageCarousel>()!;

    private void ToTheMenu(DateTime now)
    {
        StartGame(now);
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
    }

    /// <summary>The carousel's arrow pressed until <paramref name="page"/> is the page on show.</summary>
    private void TurnTo(SceneObject page)
    {
        var carousel = Carousel;
        for (var i = 0; i <= carousel.PageCount && carousel.Page(carousel.CurrentPage) != page; i++)
            Click(">");
        Assert.True(carousel.Page(carousel.CurrentPage) == page, "the carousel never turned to " + page.name + ": " + string.Join(" | ", VisibleTexts()));
        Frames(12);
    }

    /// <summary>Stored as a player at level 5 who has seen each mode's lesson, as the tournament journeys start.</summary>
    private static void UnlockModes()
    {
        Progress.stars = 40;
        Progress.showLvl = Progress.PlayerLvl;
        var seen = Progress.raceTutorial;
        seen.showDayliTournament = seen.showArenaTournament = seen.showEndlessTournament = seen.showSeasonTutorial = true;
        ProgressCokies.Save();
    }

    private static T? StorePage<T>() where T : GUIShopItemIAP =>
        EngineObject.FindObjectOfType<GUIShopCrossmenuController>()!._initiatedItems
            .Select(item => item.Obj.GetComponent<T>()).FirstOrDefault(card => card != null);

    [Fact]
    public void The_carousel_sells_the_days_advert_removal_with_its_countdown_and_the_page_goes_once_it_is_bought()
    {
        ToTheMenu(Midday);
        Assert.True(RunUntil(() => StorePage<GUIShopIAPSpecialAdsOffer>() != null, 120), "no advert-removal page on the carousel");
        var card = StorePage<GUIShopIAPSpecialAdsOffer>()!;
        Assert.NotNull(card.GetComponent<GUIShopCrossmenuItem>());
        TurnTo(card.gameObject);
        // Named in words, priced FREE by the test store, counting down to the daily reset at midnight: 12 hours.
        Assert.True(Shows(card._names!.text) && card._names.text.Length > 0, string.Join(" | ", VisibleTexts()));
        Assert.DoesNotContain(VisibleTexts(), text => text.Contains("com.vantrel", StringComparison.Ordinal));
        Assert.Equal("FREE", card._price!.text);
        Assert.Matches(Countdown, card._timer!.text);
        Assert.StartsWith("1", card._timer.text);

        Click(card._names.text);
        Frames(3);
        Assert.True(Progress.disableInterstitial);
        var store = EngineObject.FindObjectOfType<GUIShopCrossmenuController>()!;
        var page = card.gameObject;
        Assert.True(RunUntil(() => !Carousel._pages.Contains(page) && store._initiatedItems.All(item => item.Obj != page), GUIShopCrossmenuController.OwnedCheckFrames + 30),
            "the advert removal is still on the carousel once bought");

        // After a restart the page is not made again.
        Restart(Midday);
        WaitForTheMenu();
        Frames(30);
        Assert.Null(StorePage<GUIShopIAPSpecialAdsOffer>());
    }

    [Fact]
    public void A_half_price_car_page_shows_its_saving_its_one_price_and_the_time_the_sale_has_left()
    {
        ToTheMenu(Midday);
        const int falcon = 9;
        ProgressCokies.CarsData.GetCar(falcon).carBlueprint = Quillo.Shared.Config.SCRUpgradePriceConfig.Instance!.GetCardHalfCar(falcon);
        Restart(Midday);
        WaitForTheMenu();
        Assert.True(RunUntil(() => StorePage<GUIShopItemIAPHalfCar>() is { _idCar: falcon }, 120), "no half-price page for the Falcon");
        var card = StorePage<GUIShopItemIAPHalfCar>()!;
        TurnTo(card.gameObject);
        Assert.True(Shows("Half the blueprints of Falcon"), string.Join(" | ", VisibleTexts()));
        // $2.49 against $4.99 in the catalogue: 51% off and the sale's hours counting down; its price is the one every
        // card and dialog of the store shows, with no full price beside it.
        Assert.Equal("51%", card._discountPercent!.text);
        Assert.True(Shows("51%") && card._price!.text == "FREE", string.Join(" | ", VisibleTexts()));
        Assert.DoesNotContain(VisibleTexts(), t => t.Contains("4.99", StringComparison.Ordinal));
        Assert.Matches(Countdown, card._timerTxt!.text);
        var left = ProgressCokies.CarsData.GetCar(falcon).endOfferHalfCar - ProgressCokies.Clock.LocalNow;
        Assert.Equal(((int)left.TotalHours).ToString("00", System.Globalization.CultureInfo.InvariantCulture), card._timerTxt.text[..2]);
    }

    [Fact]
    public void At_the_season_level_the_carousel_offers_the_battle_pass_and_its_page_leads_to_the_pass()
    {
        ToTheMenuAtSeasonLevel(new DateTime(2025, 4, 2, 12, 0, 0, DateTimeKind.Utc));
        AnswerTheMenu(home: true);
        Assert.True(GUIShopCrossmenuController.ShowBattlePass);
        var store = EngineObject.FindObjectOfType<GUIShopCrossmenuController>()!;
        Assert.True(RunUntil(() => store._countInit > 0, 120));
        var pass = store._battlePassItem!;
        Assert.Contains(store._initiatedItems, item => item.Obj == pass.gameObject);
        TurnTo(pass.gameObject);
        Assert.True(Shows(pass._names!.text) && pass._names.text.Length > 0, string.Join(" | ", VisibleTexts()));
        Assert.Equal(Quillo.Shared.Core.Helpers.Helper.GetCurrentSeason()!.battlePassSku, store.GetCurrentSku);
        // The page's way to the shop opens the premium pass's own window.
        Click("To the shop");
        Frames(5);
        Assert.True(Quillo.Features.BattlePass.GUIBattlePassBuyWindowController.IsOpen, string.Join(" | ", VisibleTexts()));
    }

    [Fact]
    public void The_shops_store_sells_the_advert_removal_until_it_is_bought_and_not_after()
    {
        ToTheMenu(Midday);
        Click("Shop");
        Frames(40);
        GUIShopItemIAPADS? Card() => EngineObject.FindObjectsOfType<GUIShopItemIAPADS>()
            .FirstOrDefault(c => c.Sku == Vantrel.Purchasing.InAppWrapper.NoAdsSku && c.gameObject.activeInHierarchy);
        Assert.True(RunUntil(() => Card() is { _price.text: "FREE" }, 120), "no advert removal in the store: " + string.Join(" | ", VisibleTexts()));
        var card = Card()!;
        Assert.Equal("No adverts", card._names!.text);
        Assert.False(Progress.disableInterstitial);

        // Its section's tab brings it into view.
        var scroll = card.GetComponentInParent<GUIShopSlideScroll>(true)!;
        var tab = scroll._sliderOpenObject.First(o => card.transform.IsChildOf(o.goObject!)).tabObject!;
        Click(tab.GetComponentInChildren<Quillo.Engine.UI.Text>()!.text);
        Frames(40);
        Click("No adverts");
        Frames(3);
        Assert.True(Progress.disableInterstitial);
        Assert.Null(Card());
        Click("OK");
        Frames(10);

        // The shop opened again sells it no more.
        Click("Back");
        Frames(30);
        Assert.Null(EngineObject.FindObjectOfType<GUIShopController>() is { } open && open.gameObject.activeInHierarchy ? open : null);
        Click("Shop");
        Frames(40);
        Assert.Null(Card());
    }

    [Fact]
    public void With_a_pad_the_shop_shows_its_shoulder_buttons_beside_the_tabs_and_hides_them_once_the_pad_is_gone()
    {
        ToTheMenu(Midday);
        Click("Shop");
        Frames(40);
        var tips = EngineObject.FindObjectsOfType<Quillo.Shared.Ui.Focus.KeyTip>(includeInactive: true)
            .Where(tip => tip.GetComponentInParent<GUIShopController>(true) != null).ToList();
        Assert.Equal(new[] { Quillo.Shared.Config.KeyIcon.LeftBumper, Quillo.Shared.Config.KeyIcon.RightBumper }, tips.Select(tip => tip._icon).Order());
        Assert.All(tips, tip => Assert.False(tip.gameObject.activeSelf));

        Input.ConnectGamepad(0, "Standard Gamepad");
        Frames(5);
        PadTap(GamepadButton.East);
        Frames(5);
        Assert.All(tips, tip => Assert.True(tip.gameObject.activeInHierarchy, "no key tip with a pad"));
        var words = tips.Select(tip => tip._keyIconObj!.GetComponentInChildren<Quillo.Engine.UI.Text>()!.text).Order().ToList();
        Assert.Equal(new[] { "LB", "RB" }, words);

        Input.DisconnectGamepad(0);
        Frames(5);
        Assert.All(tips, tip => Assert.False(tip.gameObject.activeSelf));
    }

    [Fact]
    public void The_options_ask_the_advertising_consent_question_again_at_each_press_and_keep_each_answer()
    {
        ToTheMenu(Midday);
        Click("Options");
        Click("ABOUT");
        Assert.True(Shows("Advertising consent"), string.Join(" | ", VisibleTexts()));
        // The game's page link keeps off the screen, as the maker's pages do.
        Assert.False(Shows("Game page"));
        Click("Open");
        Assert.True(RunUntil(() => Shows("Your data"), 30), string.Join(" | ", VisibleTexts()));
        var first = EngineObject.FindObjectsOfType<Quillo.Features.Menu.GDPRWindow>(includeInactive: true).Single(w => w.ActiveWindow);
        Click("No");
        Frames(3);
        Assert.Equal(0, ProgressCokies.NotResetData.GdprShow);
        Assert.False(Shows("Your data"));
        Click("Open");
        Frames(3);
        Assert.True(Shows("Your data"));
        Assert.True(first.ActiveWindow);
        Click("Yes");
        Frames(3);
        Assert.Equal(1, ProgressCokies.NotResetData.GdprShow);
    }

    [Fact]
    public void The_limited_daily_tournament_shows_only_within_its_dates_locked_until_its_start_then_open_to_its_end()
    {
        // A week before it opens: on the list, locked, counting down to its start.
        ToTheMenu(new DateTime(2024, 3, 13, 12, 0, 0));
        UnlockModes();
        Restart(new DateTime(2024, 3, 13, 12, 0, 0));
        WaitForTheMenu();
        AnswerTheMenu(home: true);
        Click("Daily tournament");
        Frames(15);
        var limited = EngineObject.FindObjectOfType<GUIDailyLimitedTournamentItem>(includeInactive: true)!;
        Assert.True(limited.gameObject.activeInHierarchy && Shows("LIMITED"), string.Join(" | ", VisibleTexts()));
        Assert.True(limited._timeLeftText!.activeInHierarchy && Shows("Opens in"), string.Join(" | ", VisibleTexts()));
        // Five days and sixteen hours to the start at 04:00, the reset time: days and hours shown.
        Assert.True(limited._timeLeftDuplicate!.text.StartsWith('5'), limited._timeLeftDuplicate.text);
        Assert.False(limited._timeLeft!.gameObject.activeInHierarchy);
        Assert.False(limited._selectTournament!.interactable);

        // Open from the start date on.
        Restart(new DateTime(2024, 3, 25, 12, 0, 0));
        WaitForTheMenu();
        AnswerTheMenu(home: true);
        Click("Daily tournament");
        Frames(15);
        limited = EngineObject.FindObjectOfType<GUIDailyLimitedTournamentItem>(includeInactive: true)!;
        Assert.True(limited.gameObject.activeInHierarchy && !limited._timeLeftText!.activeSelf);
        Assert.True(limited._selectTournament!.interactable);
        Assert.True(Shows("Ends in") && limited._timeLeft!.gameObject.activeInHierarchy, string.Join(" | ", VisibleTexts()));
        Assert.True(limited._timeLeft.text.StartsWith('6'), limited._timeLeft.text);

        // Past its end it is gone from the list.
        Restart(new DateTime(2024, 4, 2, 12, 0, 0));
        WaitForTheMenu();
        AnswerTheMenu(home: true);
        Click("Daily tournament");
        Frames(15);
        Assert.False(Shows("LIMITED"));
        Assert.False(EngineObject.FindObjectOfType<GUIDailyLimitedTournamentItem>(includeInactive: true)!.gameObject.activeSelf);
    }

    [Fact]
    public void A_daily_card_lights_a_mark_per_level_won_rings_its_ready_box_and_flashes_as_the_box_is_taken()
    {
        var day = new DateTime(2024, 6, 6, 10, 0, 0, DateTimeKind.Utc);
        ToTheMenu(day);
        UnlockModes();
        Restart(day);
        WaitForTheMenu();
        AnswerTheMenu(home: true);
        Click("Daily tournament");
        Frames(15);
        var card = EngineObject.FindObjectOfType<GUIDailyTournamentController>()!._items.OfType<GUIDailyTournamentItem>().First();
        var levels = card.Mission!.Levels.Length;
        Assert.All(card._levelMarks, mark => Assert.False(mark.enabled));

        // Every level of the day won (as the races would leave the record): the list shows the box to take.
        Tap(Key.Escape);
        Frames(20);
        var record = ProgressCokies.DailyTournamentsData.GetTournament(0);
        for (var i = 0; i < levels; i++)
            record.levels.GetLevel(i).won = true;
        ProgressCokies.Save();
        Click("Daily tournament");
        Frames(levels + 5);
        card = EngineObject.FindObjectOfType<GUIDailyTournamentController>()!._items.OfType<GUIDailyTournamentItem>().First();
        Assert.Equal(levels, card._levelMarks.Count(mark => mark.enabled));
        var ring = card._btnReward!.transform.Find("Ready")!.gameObject;
        Assert.True(ring.activeInHierarchy);
        Click("Take the box");
        Assert.True(card._claimFlash!.activeSelf);
        Assert.False(ring.activeInHierarchy);
        Frames(60);
        Assert.False(card._claimFlash.activeSelf);
    }
}
