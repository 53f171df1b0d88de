/*
 * Opens the garage window, works it through its buttons, keys and wheel, and checks what follows
 * in the garage context, the saved progress and the scene objects. The helpers come from
 * GarageTest: OpenGarage brings the window up, Click, Tap and Wheel act as the player, and Frames
 * lets the game run on so that a change can reach the windows and the model. State that decides
 * how the garage opens, such as a mission or a tournament, goes into the before callback; coins,
 * tickets and levels are mostly set afterwards, ahead of the press that reads them. Waits tied to
 * a duration are written as seconds times 64 frames.
 */
using Quillo.Shared.Core;
using Quillo.Game.Scenes;
using Quillo.Features.Garage;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Tests.Features.Garage;

/// <summary>The garage window as the player meets it: the car choice strip, the car model and the garage of one car.</summary>
public sealed class GarageSceneTests : GarageTest
{
    /// <summary>
    /// The two halves of the garage are separate windows and just one may be active. Both kinds of
    /// player start on car 0, so the half is the only thing that differs between the cases.
    /// </summary>
    [Theory]
    [InlineData(false, GarageMainState.eState.Choose)]
    [InlineData(true, GarageMainState.eState.Garage)] // a new player goes straight to the car they were given
    public void The_garage_opens_on_the_chosen_car_standing_on_its_platform(bool newPlayer, GarageMainState.eState half)
    {
        OpenGarage(newPlayer);

        var model = Find<GUIGarageInitializationCar>();
        Assert.Equal(0, Garage.changeGarageCar.idCar);
        Assert.Equal(0, model.ShownCar);
        Assert.True(model.CarObject!.activeSelf);
        // One button for each car, ids 0 to 17, the same 18 that the widest tournament case below
        // lists.
        Assert.Equal(18, Find<GUIChooseCar>().Buttons.Count);
        Assert.Equal(half, Half);
        // The order of allModules matters here: index 0 is the car choice and index 1 the garage
        // of one car.
        var halves = Find<GUIGarageModule>().allModules;
        Assert.Equal(half == GarageMainState.eState.Choose, halves[0].window!.gameObject.activeSelf);
        Assert.Equal(half == GarageMainState.eState.Garage, halves[1].window!.gameObject.activeSelf);
        Assert.True(Find<GUIRotateCar>().gameObject.activeInHierarchy);
    }

    [Theory]
    [InlineData(1, true, 1)] // an open car becomes the chosen car
    [InlineData(6, false, 0)] // a locked car is shown but not chosen
    public void Choosing_a_car_shows_its_model_and_makes_an_open_car_the_chosen_one(int idCar, bool open, int chosenAfter)
    {
        OpenGarage();
        // Set after the window is open, so the press has to go by the car's present state and not
        // by what the strip saw when it was built.
        ProgressCokies.CarsData.GetCar(idCar).IsOpen = open;
        var model = Find<GUIGarageInitializationCar>();
        // Kept so that the old model can be checked for destruction after the swap.
        var before = model.CarObject;

        Click(ButtonOf(idCar).button);
        // The press changes the garage's car; the model is swapped within the next few frames.
        Frames(3);

        Assert.Equal(idCar, Garage.changeGarageCar.idCar);
        Assert.Equal(chosenAfter, ProgressCokies.ProgressData.chosenCar);
        Assert.Equal(idCar, model.ShownCar);
        // The reference itself stays non-null in C#, so the engine is asked whether the object
        // behind it still lives.
        Assert.False(EngineObject.IsAlive(before));
        var config = Quillo.Shared.Config.SCRCars.Instance!.GetCar(idCar).Config!;
        Assert.StartsWith(config.carPrefabName, model.CarObject!.name, StringComparison.Ordinal);
        // A single vehicle in the scene shows that the old model was not left beside the new one.
        Assert.Single(EngineObject.FindObjectsOfType<VehicleController>(true));
        // Only an open car can be taken, so for locked car 6 the button's text must be missing.
        Assert.Equal(open, VisibleTexts().Contains("Take this car"));
    }

    [Theory]
    [InlineData(1, new[] { 2, 3, 4, 10, 13, 16 }, 2)] // a class B tournament shows class B from its first car
    [InlineData(5, new[] { 0, 1, 6, 9, 12, 15, 2, 3, 4, 10, 13, 16, 5, 7, 8, 11, 14, 17 }, 0)] // past class C: every class
    public void A_daily_tournament_offers_only_its_class(int tournament, int[] shownCars, int firstCar)
    {
        // The tournament has to be in the global context before the garage picks its first car and
        // filters the strip.
        OpenGarage(before: () => Contexts.global.ReplaceDayliTournament(tournament, 0));

        // Buttons also holds the cars that the class filter hides, so only those active in the
        // hierarchy are collected. They are compared in strip order, which in the last case is six
        // cars of one class after another and not ascending ids.
        var shown = new List<int>();
        foreach (var button in Find<GUIChooseCar>().Buttons)
            if (button.gameObject.activeInHierarchy)
                shown.Add(button.id);
        Assert.Equal(shownCars, shown);
        Assert.Equal(firstCar, Garage.changeGarageCar.idCar);
        Assert.Equal(firstCar, Find<GUIGarageInitializationCar>().ShownCar);

        // One step back from the first car wraps round to the last shown one: from 2 to 16 in the
        // class B case, from 0 to 17 when every class is shown.
        Find<GUIChooseCar>().Step(-1);
        Frames(2);
        Assert.Equal(shownCars[^1], Garage.changeGarageCar.idCar);
    }

    [Fact]
    public void Leaving_the_menu_leaves_no_garage_state_or_listener_behind()
    {
        OpenGarage();
        // Going on to the garage of one car puts both halves to use before the scene goes, so what
        // either of them registered has to be cleared.
        Click("Take this car");

        // Loading another scene destroys the menu with the garage in it; the frames after it let
        // the clean-up finish.
        Engine.Scenes.LoadScene(GameScenes.Empty);
        Frames(3);

        // The contexts are static and outlive the scene, so an entity or listener left in them
        // would reach the next garage that opens. The back key's stack is checked for the same
        // reason.
        Assert.Equal(0, Garage.count);
        Assert.Null(GarageController.Instance);
        var ui = Contexts.ui;
        Assert.Equal(0, ui.GetGroup(UiMatcher.AnySelectedGarageCarListener).count);
        Assert.Equal(0, ui.GetGroup(UiMatcher.RotationUiListener).count);
        Assert.Equal(0, Contexts.game.GetGroup(GameMatcher.GameObj).count);
        Assert.Equal(0, InputBackManager.Count);
    }

    [Fact]
    public void Announcing_the_car_shown_again_keeps_its_model()
    {
        OpenGarage();
        var model = Find<GUIGarageInitializationCar>();
        var shown = model.CarObject;

        // Car 0 is already the one shown. Replacing the component still announces a change, and
        // the model must be recognised as current instead of being built again.
        Garage.ReplaceChangeGarageCar(0);
        Frames(3);

        // The same instance is required; an equal-looking new model would fail.
        Assert.Same(shown, model.CarObject);
    }

    [Fact]
    public void The_shown_car_loses_its_physics_once_it_has_settled()
    {
        OpenGarage();
        var car = Find<GUIGarageInitializationCar>().CarObject!;
        var body = car.GetComponent<Quillo.Engine.Physics.Rigidbody>();
        Assert.NotNull(body);
        // Fetched while the component exists, because it is gone from the car by the end of the
        // test.
        var changer = car.GetComponent<RigidbodySolverIterationsChanger>()!;
        // The body keeps the counts it asks for; the world's own counts are left alone.
        var world = (Quillo.Engine.Physics.Physics.defaultSolverIterations, Quillo.Engine.Physics.Physics.defaultSolverVelocityIterations);
        // Long enough for the solver counts to be applied, and short of the moment when the body
        // is removed.
        Frames(8);
        Assert.Equal(changer.solverIterations, body!.solverIterations);
        Assert.Equal(changer.solverVelocityIterations, body.solverVelocityIterations);
        Assert.Equal(world, (Quillo.Engine.Physics.Physics.defaultSolverIterations, Quillo.Engine.Physics.Physics.defaultSolverVelocityIterations));
        // The model stands on its wheels: its body's box stops colliding at once, the wheels keep it on the platform.
        var boxes = GUIGarageInitializationCar.BodyColliders(car).ToList();
        Assert.NotEmpty(boxes);
        // The pattern must hold exactly the body's colliders. A wheel among them would be switched
        // off too, and the car would lose what carries it.
        Assert.Equal(boxes, car.GetComponent<DisablePhysicsPattern>()!.Colliders!);
        Assert.All(boxes, b => Assert.False(b.enabled));

        // Three seconds, after which the car has settled and its body, the changer and the running
        // vehicle controller are no longer needed.
        Frames(64 * 3);

        Assert.Null(car.GetComponent<Quillo.Engine.Physics.Rigidbody>());
        Assert.Null(car.GetComponent<RigidbodySolverIterationsChanger>());
        Assert.False(car.GetComponent<VehicleController>()!.enabled);
        // With the body's box off, only the wheels hold the car up, so a height near or below zero
        // means that it sank before its physics were removed.
        Assert.True(car.transform.position.Y > 0.5f, "the model fell through its platform: " + car.transform.position.Y);
    }

    [Fact]
    public void An_upgrade_installs_for_its_time_with_back_held_then_raises_the_level_and_takes_its_price_once()
    {
        OpenGarage();
        // The first upgrade of car 0 costs 150, which is why 850 is expected once it is installed.
        ProgressCokies.ShopData.Money = 1000;
        Click("Take this car");
        Frames(4);
        Assert.Equal(GarageMainState.eState.Garage, Half);
        Click("Upgrades");
        var detail = Find<GUIGarageUpgradeManager>();
        Assert.True(detail.ActiveWindow);
        Assert.Equal(GUIGarageUpgradeManager.ETypeGarage.upgrade, detail.Shown);
        var upgrade = Find<GUIUpgradeWin>();
        // The label names the level being bought, counted from one: CurrentLevel 0 is shown as
        // level 1, so the upgrade offers 2, and after the install it offers 3.
        Assert.Equal("2", upgrade._lvlUpgradeCar!.text);
        var timer = Find<GUIGarageUpgradeTime>();
        var rating = Find<GUIPlayerCarRating>()._textRating!;
        var ratingBefore = rating.text;
        var effect = Find<Quillo.Features.Garage.CarUpgradeEffectListener>()._effect!;
        Assert.False(effect.activeSelf);

        Click(upgrade._btn);
        // Stops about ten frames short of the end, where the install must still be running and the
        // level unchanged.
        Frames((int)(timer._timeWait * 64f) - 10);
        Assert.True(Garage.isGarageActiveInstallUpgrade);
        Assert.Equal(0, ProgressCokies.CarsData.GetCar(0).CurrentLevel);
        Tap(Key.Escape); // an install cannot be left
        Assert.True(detail.ActiveWindow);

        // Sixteen more frames carry the timer about six past its end, so the install has just
        // finished.
        Frames(16);
        Assert.False(Garage.isGarageActiveInstallUpgrade);
        Assert.Equal(1, ProgressCokies.CarsData.GetCar(0).CurrentLevel);
        Assert.Equal(850, ProgressCokies.ShopData.Money);
        Assert.Equal(0f, Garage.garageTimeUpgrade.time);
        Assert.Equal("3", upgrade._lvlUpgradeCar.text);
        // The rating follows at once, and sparks rise around the car, then go.
        Assert.NotEqual(ratingBefore, rating.text);
        Assert.True(effect.activeInHierarchy);

        // Two seconds later the sparks are over. Level and coins are read again to show that the
        // finished timer did not fire a second time, which would give level 2 and a lower sum.
        Frames(64 * 2);
        Assert.False(effect.activeSelf);
        Assert.Equal(1, ProgressCokies.CarsData.GetCar(0).CurrentLevel);
        Assert.Equal(850, ProgressCokies.ShopData.Money);
        // With the install done the back key works again, and it closes only the detail: the
        // garage of the car stays open beneath it.
        Tap(Key.Escape);
        Assert.False(detail.ActiveWindow);
        Assert.Contains("Ultimate", VisibleTexts()); // the summaries are back
        Assert.Equal(GarageMainState.eState.Garage, Half);
    }

    [Theory]
    [InlineData(false, "Not enough coins")]
    [InlineData(true, "Not enough blueprints")] // a level that asks for blueprints, with coins to spare
    public void An_upgrade_the_player_cannot_pay_for_stays_in_place_dimmed_and_its_lock_says_what_is_missing(bool blueprintLevel, string title)
    {
        OpenGarage();
        // 10 coins fall short of the first upgrade's 150, while 100000 rule coins out as the
        // reason, leaving only the blueprints missing.
        var coins = blueprintLevel ? 100000 : 10;
        ProgressCokies.ShopData.Money = coins;
        // A price at index i is paid to go from level i - 1 to i. If index 2 were the first to ask
        // for blueprints, the car would be put on level 1 so that the next upgrade is that one.
        if (blueprintLevel)
            ProgressCokies.CarsData.GetCar(0).CurrentLevel = NeedsBlueprints(0) - 1;
        Click("Take this car");
        Frames(4);
        Click("Upgrades");
        var upgrade = Find<GUIUpgradeWin>();
        // The button must stay visible but take no press; the lock is a separate button that does.
        Assert.True(upgrade._btn!.gameObject.activeInHierarchy);
        Assert.False(upgrade._btn.interactable);

        Click(upgrade._btnLock);
        // Three seconds give an install started by mistake the time to show itself in the coins.
        Frames(64 * 3);

        Assert.False(Garage.isGarageActiveInstallUpgrade);
        Assert.Equal(coins, ProgressCokies.ShopData.Money);
        var texts = VisibleTexts();
        Assert.Contains(title, texts);
        // The count reads as owned over needed. The player has no blueprints for car 0, and the
        // needed number comes from the same price row that NeedsBlueprints found.
        if (blueprintLevel)
            Assert.Contains("0/" + Quillo.Shared.Config.SCRUpgradePriceConfig.Instance!.GetPriceCarUpgrade(0, NeedsBlueprints(0))!.countCard, texts);
    }

    // The first level of car 0 that asks for blueprints.
    private static int NeedsBlueprints(int idCar)
    {
        var prices = Quillo.Shared.Config.SCRUpgradePriceConfig.Instance!.GetPriceAndBluePrint(idCar)!;
        // Index 0 is passed over because it is not an upgrade to buy, and the caller subtracts one
        // from the result, which would give level -1. A row counts only when it both uses
        // blueprints and asks for more than none.
        for (var i = 1; i < prices.Count; i++)
            if (prices[i].useBlueprint && prices[i].countCard > 0)
                return i;
        // Fails loudly when the price config no longer has such a level, instead of letting the
        // test run on one that only costs coins.
        throw new InvalidOperationException("car " + idCar + " has no level that asks for blueprints");
    }

    [Fact]
    public void The_arrows_of_the_garage_of_one_car_walk_only_through_the_players_own_cars()
    {
        // The player now owns cars 0 and 6. The two presses right go 0 to 6 and then wrap to 0,
        // and the press left wraps back to 6.
        OpenGarage(before: () => ProgressCokies.CarsData.GetCar(6).IsOpen = true);
        Click("Take this car");

        Click(ButtonLabelled(">"));
        Assert.Equal(6, Garage.changeGarageCar.idCar); // cars 1 to 5 are not the player's
        Click(ButtonLabelled(">"));
        Assert.Equal(0, Garage.changeGarageCar.idCar);
        Click(ButtonLabelled("<"));
        Assert.Equal(6, Garage.changeGarageCar.idCar);
    }

    [Fact]
    public void Dragging_the_background_turns_the_view_and_the_wheel_scrolls_the_strip_over_it_and_zooms_elsewhere()
    {
        OpenGarage();
        var rotate = Find<GUIRotateCar>();
        var yaw = rotate.Rotation.Y;

        // Writes the drag straight to the entity of the drag area, as 40 across and 0 up or down,
        // so only the yaw has to change.
        Find<GarageDragArea>().Entity.ReplaceRotationUi(40f, 0f);
        Frames(2);
        Assert.True(rotate.Rotation.Y > yaw + 1f, $"yaw {yaw} → {rotate.Rotation.Y}");

        var strip = Find<GUIChooseCar>()._content!;
        var x = strip.anchoredPosition.X;
        // Measured anew at each call, from the rotating view to the car model, so it shows a zoom
        // whichever way the view is turned.
        float Distance() => (rotate.transform.position - Find<GUIGarageInitializationCar>().CarObject!.transform.position).Length();
        var distance = Distance();
        // Over the strip the wheel may move only the strip: its content slides left by more than
        // 100 while the distance stays the same to one decimal place.
        Wheel(RectTransform.Of(Find<GarageCarStripScroll>().gameObject), -2f);
        // The strip glides to its new place, so it gets more frames than the zoom below.
        Frames(30);
        Assert.True(strip.anchoredPosition.X < x - 100f, $"strip {x} → {strip.anchoredPosition.X}");
        Assert.Equal(distance, Distance(), 1);

        // The same wheel over the open background brings the view nearer, by more than half a
        // unit.
        Wheel(RectTransform.Of(Find<GarageDragArea>().gameObject), 2f);
        Frames(2);
        Assert.True(Distance() < distance - 0.5f, $"camera distance {distance} → {Distance()}");
    }

    [Fact]
    public void A_new_player_sent_straight_to_their_car_is_offered_the_car_choice_once_their_first_upgrade_starts()
    {
        OpenGarage(newPlayer: true);
        ProgressCokies.ShopData.Money = 1000;
        Assert.Equal(GarageMainState.eState.Garage, Half);
        Assert.DoesNotContain("All cars", VisibleTexts());
        // The rest of the bottom row starts where the hidden button would stand.
        var view = Find<GUIGarageView>();
        // The hidden button keeps its position, so it can still serve as the mark for where the
        // row should begin.
        var allCarsX = RectTransform.Of(view._allCarsBtn!.gameObject).anchoredPosition.X;
        var previous = RectTransform.Of(view._changeCarLeft!.gameObject);
        Assert.Equal(allCarsX, previous.anchoredPosition.X, 1);

        Click("Upgrades");
        Click(Find<GUIUpgradeWin>()._btn);
        // The whole install plus sixteen frames, so that the level has certainly been raised.
        Frames((int)(Find<GUIGarageUpgradeTime>()._timeWait * 64f) + 16);
        Assert.Equal(1, ProgressCokies.CarsData.GetCar(0).CurrentLevel);
        Assert.True(ProgressCokies.ProgressData.raceTutorial.showUpgradeCar);
        Assert.Contains("All cars", VisibleTexts());
        // Now that the button is visible, the left arrow stands one step further along and no
        // longer in its place.
        Assert.Equal(allCarsX + view._allCarsStep, previous.anchoredPosition.X, 1);

        Frames(80);
        Tap(Key.Escape); // the detail
        Tap(Key.Escape); // the garage of the car: to the choice now, no longer out of the garage
        Assert.Equal(GarageMainState.eState.Choose, Half);
    }

    [Fact]
    public void Back_walks_from_the_garage_of_a_car_to_the_choice_and_out_of_the_garage_putting_the_chosen_car_back()
    {
        // Car 1 must be open, as only an open car becomes the chosen one when pressed.
        OpenGarage(before: () => ProgressCokies.CarsData.GetCar(1).IsOpen = true);
        Click(ButtonOf(1).button);
        Click("Take this car");
        Assert.Equal(GarageMainState.eState.Garage, Half);

        Tap(Key.Escape);
        Assert.Equal(GarageMainState.eState.Choose, Half);
        Click(ButtonOf(6).button); // locked: shown, not chosen
        Assert.Equal(6, Garage.changeGarageCar.idCar);

        Tap(Key.Escape);
        Assert.False(Hub.GetWindow(Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.Garage)!.ActiveWindow);
        // Closing the garage drops the locked car 6 that was only being looked at, and the
        // garage's car returns to the chosen car 1.
        Frames(2);
        Assert.Equal(1, Garage.changeGarageCar.idCar);
        // Nothing of the garage is left open to answer the back key.
        foreach (var window in EngineObject.FindObjectsOfType<Quillo.Features.Menu.GUIModalWindow>(true))
            if (window.transform.IsChildOf(Hub.GetWindow(Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.Garage)!.transform))
                Assert.False(window.gameObject.activeInHierarchy, window.gameObject.name + " is still open");
    }

    // A mission opens the garage on the car the player races, its Race a press away, also a mission for one car when
    // that car is the chosen one (the shipped career event is for the Swift, car 0).
    [Theory]
    [InlineData(false)] // a career mission, any car
    [InlineData(true)] // the career event, for the chosen car
    public void A_mission_opens_on_the_chosen_cars_garage_also_one_for_that_car_alone(bool careerEvent)
    {
        // The mission is put in place first, because the half that opens is decided by it.
        OpenGarage(before: () =>
        {
            var global = Contexts.global;
            global.ReplaceMissionAndSave(new Quillo.Shared.Config.SCRLevelConfig { sceneName = "Level_Desert" }, null);
            if (careerEvent)
                global.ReplaceCareerEvent(1, 0);
        });
        Assert.Equal(GarageMainState.eState.Garage, Half);
    }

    /// <summary>
    /// The ordinary mission starts with no tickets at all, the event day with three goes down to
    /// two, and the event day with none must leave everything as it was.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, true)]
    [InlineData(true, 3, 2, true)]
    [InlineData(true, 0, 0, false)] // a season-event day without a ticket does not start
    public void The_race_button_starts_the_chosen_mission_and_a_season_event_day_takes_a_ticket_once_its_stage_begins(bool seasonEvent,
        int tickets, int ticketsAfter, bool starts)
    {
        OpenGarage(before: () =>
        {
            var global = Contexts.global;
            global.ReplaceMissionAndSave(new Quillo.Shared.Config.SCRLevelConfig { sceneName = "Level_Desert" }, null);
            if (seasonEvent)
                global.ReplaceSuperLevel(null, 0, false, false, false, null);
        });
        // Set with the garage already open, so the ticket count is the one found when Race is
        // pressed.
        ProgressCokies.SeasonEvents.eventTicket = tickets;

        Click("Race");
        Frames(64);

        // Booked, not yet spent: the stage has not begun.
        var fees = GameController.Instance.EntryFees;
        Assert.Equal(tickets, ProgressCokies.SeasonEvents.eventTicket);
        Assert.Equal(seasonEvent && starts, fees.IsBooked(RaceEntryFees.Fee.EventTicket));
        var global = Contexts.global;
        Assert.Equal(starts, global.hasSceneLoad && global.sceneLoad.scene == "Level_Desert");
        Assert.Equal(seasonEvent && starts, global.hasSuperLevelPlayerStats);
        // Pay is called directly in place of the stage beginning. The first call takes a booked
        // ticket, 3 to 2.
        fees.Pay();
        Assert.Equal(ticketsAfter, ProgressCokies.SeasonEvents.eventTicket);
        // A second call must take nothing, as the booking was used up by the first.
        fees.Pay();
        Assert.Equal(ticketsAfter, ProgressCokies.SeasonEvents.eventTicket);
    }

    [Fact]
    public void A_car_bought_for_crystals_is_the_players_in_the_same_save_as_the_crystals_taken()
    {
        OpenGarage();
        // Five crystals above the price, so exactly 5 must be left, both in the store and in
        // memory.
        ProgressCokies.ShopData.PremMoney = GUISelectedCar.PremiumPrice + 5;
        ProgressCokies.CarsData.GetCar(6).IsOpen = false;
        // Writes a known start to the store, with the car locked and the crystals unspent.
        // Whatever is found there later was therefore written by the purchase.
        Assert.True(ProgressCokies.Save());
        Garage.ReplaceChangeGarageCar(6);
        Frames(2);

        // Called directly and not by a press, with no frames run after it, so both halves of the
        // purchase must be saved inside this call.
        Find<GUISelectedCar>().BuyCarRealMoney();

        // Read as a killed game's next start would, before another frame runs.
        var stored = new Quillo.Engine.Storage.PreferenceStore(Engine.DataPath);
        Assert.Contains("<PremMoney>5</PremMoney>", stored.GetString("ProgressCokies+Shop+_shop"));
        var cars = (ProgressCokies.PlayerCars)ProgressCokies.Deserialize(stored.GetString("ProgressCokies+PlayerCars+_cars"), typeof(ProgressCokies.PlayerCars))!;
        Assert.True(cars.GetCar(6).IsOpen, "the crystals were saved taken and the car not given");
        // After a few frames the purchase must still stand in memory, charged once.
        Frames(3);
        Assert.True(ProgressCokies.CarsData.GetCar(6).IsOpen);
        Assert.Equal(5, ProgressCokies.ShopData.PremMoney);
    }
}
