using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Features.Offers;
using Quillo.Features.Shop;
using Quillo.Features.Tournaments;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Shop;

/// <summary>
/// The carousel's store cards, the shop's key tips with a pad, the options' consent button and window and the daily
/// tournament cards, drawn in a real 1280x720 window. With QUILLO_STORE_SHOTS set to a folder the pictures are kept there.
/// </summary>
public sealed class StoreCardScreenshots : WindowJourneyTest
{
    public StoreCardScreenshots() => Vantrel.Purchasing.InAppWrapper.ResetInstance();

    protected override void OnDispose() => Vantrel.Purchasing.InAppWrapper.ResetInstance();

    private void Shoot(string name) => Shoot(name, "store", "QUILLO_STORE_SHOTS", 200);

    private static PageCarousel Carousel => EngineObject.FindObjectOfType<PageCarousel>()!;

    private void TurnTo(SceneObject page)
    {
        for (var i = 0; i <= Carousel.PageCount && Carousel.Page(Carousel.CurrentPage) != page; i++)
            Click(">");
        Frames(12);
    }

    [WindowFact]
    public void The_store_cards_the_key_tips_the_consent_and_the_daily_cards_draw_at_1280x720()
    {
        OpenWindow(1280, 720, "Quillo store cards");
        var day = new DateTime(2024, 3, 13, 12, 0, 0);
        StartGame(day);
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        const int falcon = 9;
        ProgressCokies.CarsData.GetCar(falcon).carBlueprint = Quillo.Shared.Config.SCRUpgradePriceConfig.Instance!.GetCardHalfCar(falcon);
        Progress.stars = 40;
        Progress.showLvl = Progress.PlayerLvl;
        var seen = Progress.raceTutorial;
        seen.showDayliTournament = seen.showArenaTournament = seen.showEndlessTournament = seen.showSeasonTutorial = true;
        ProgressCokies.Save();
        Restart(day);
        WaitForTheMenu();
        AnswerTheMenu(home: true);

        var store = EngineObject.FindObjectOfType<GUIShopCrossmenuController>()!;
        Assert.True(RunUntil(() => store._countInit > 1, 120));
        foreach (var item in store._initiatedItems.ToList())
        {
            var card = item.Obj.GetComponent<GUIShopItemIAP>();
            if (card is GUIShopIAPSpecialAdsOffer or GUIShopItemIAPHalfCar)
            {
                TurnTo(item.Obj);
                Shoot("carousel-" + card.GetType().Name);
            }
        }

        Click("Shop");
        Frames(40);
        Input.ConnectGamepad(0, "Standard Gamepad");
        Frames(5);
        PadTap(GamepadButton.East);
        Frames(10);
        // The pad's layout window comes up over the menu once; put away, the shop shows its tips.
        if (EngineObject.FindObjectOfType<Quillo.Features.Settings.GUIGamepadLayoutWindow>() is { Active: true })
        {
            PadTap(GamepadButton.West);
            Frames(10);
        }
        Shoot("shop-key-tips");
        Input.DisconnectGamepad(0);
        Frames(5);
        Tap(Key.Escape);
        Frames(20);

        Click("Options");
        Click("ABOUT");
        Frames(10);
        Shoot("options-about");
        Click("Open");
        Frames(10);
        Shoot("consent-window");
        Click("No");
        Frames(5);
        Tap(Key.Escape);
        Frames(20);

        Click("Daily tournament");
        Frames(20);
        var list = EngineObject.FindObjectOfType<GUIDailyTournamentController>()!;
        var row = list._items[0].transform.parent!;
        Shoot("daily-list");
        // Scrolled to its end: the limited card, locked, counting down to its start.
        var scroll = row.GetComponentInParent<Quillo.Engine.UI.ScrollRect>(true);
        if (scroll != null)
        {
            scroll.horizontalNormalizedPosition = 1f;
            Frames(10);
        }
        Shoot("daily-list-limited");
    }

    [WindowFact]
    public void The_battle_pass_page_of_the_carousel_draws_at_1280x720()
    {
        OpenWindow(1280, 720, "Quillo battle pass page");
        ToTheMenuAtSeasonLevel(new DateTime(2025, 4, 2, 12, 0, 0, DateTimeKind.Utc));
        AnswerTheMenu(home: true);
        var store = EngineObject.FindObjectOfType<GUIShopCrossmenuController>()!;
        Assert.True(RunUntil(() => store._countInit > 0, 120));
        TurnTo(store._battlePassItem!.gameObject);
        Shoot("carousel-battle-pass");
    }
}
