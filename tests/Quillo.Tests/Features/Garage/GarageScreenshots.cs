/*
 * Plays the garage in a real Raylib window and takes a picture at each stop, with assertions for
 * what a picture alone would not settle. Each test opens its window first, starts the game, marks
 * the tutorials this player has behind them, waits for the menu scene and then walks by button
 * labels. The steps of a walk depend on each other, since the progress is static and each press
 * starts from the window the last one left. Every test ends by quitting the game before closing
 * the window, because closing it destroys the graphics context that the game's textures live in.
 */
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Input;
using Quillo.Engine.Raylib.Rendering;
using Quillo.Engine.Raylib.UI;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using GameEngine = Quillo.Engine.Engine;
using Rl = Raylib_cs;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Garage;

/// <summary>
/// The garage's windows drawn in a real window, one picture each, with a player who has coins, crystals, cards and
/// blueprints to spend. With QUILLO_GARAGE_SHOTS set to a folder the pictures are kept there for a person to look at.
/// </summary>
public sealed class GarageScreenshots : WindowJourneyTest
{
    private const int Width = 1920;
    private const int Height = 1080;

    private readonly List<string> _pictures = new();

    /// <summary>
    /// Fills in the folder, the environment variable and the last argument that all pictures here
    /// share, so a call needs only the picture's name. Names must differ within the class.
    /// </summary>
    private void Shoot(string name)
    {
        Shoot(name, "garage", "QUILLO_GARAGE_SHOTS", 200);
        _pictures.Add(name);
    }

    /// <summary>
    /// One long walk through the garage, so a step added in the middle has to leave the open
    /// window, the shown car and the player's goods as the next step expects them.
    /// </summary>
    [WindowFact]
    public void Each_garage_window_draws_over_the_car()
    {
        // Keeps Raylib's information lines out of the test output, leaving warnings and errors.
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo garage");
        // Entered only once the window exists, so the clean-up below has a window to close even if
        // the game fails to start.
        try
        {
            StartGame();
            // A player who has played the tutorial already.
            Progress.useTutorial = true;
            Progress.raceTutorial.showCrossmenuCarrer = true;
            WaitForScene(GameScenes.Crossmenu, 2400);
            var progress = Progress;
            // With these lessons marked as seen they do not cover the pictures. The test of the
            // lessons below leaves them unset and gets them.
            progress.raceTutorial.showUpgradeCar = progress.raceTutorial.showUltimateUpgrade = progress.raceTutorial.showStartButton = true;
            ProgressCokies.ShopData.Money = 20000;
            ProgressCokies.ShopData.PremMoney = 2000;
            // This record is kept for the whole walk: car 0's level and blueprints are changed
            // through it further down.
            var car = ProgressCokies.CarsData.GetCar(0);
            car.carBlueprint = 50;
            ProgressCokies.CarsData.GetCar(1).carBlueprint = 100;
            ProgressCokies.CarsData.GetCar(6).carBlueprint = 20; // half of its blueprints: it goes on sale
            // The career map's flag for the Swift, won with the first three missions and waiting to be taken.
            var chapter = Quillo.Shared.Config.SCRMainMissionConfig.Instance!.GetChapter(Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter.careerChapter, 0)!;
            // The wins must be in place before the reward check, which goes by them.
            for (var i = 0; i < 3; i++)
                ProgressCokies.MainMissionsData.GetLevel(chapter.missions[i].idMission).won = true;
            Quillo.Shared.Core.Helpers.Helper.CheckMainMissionRewards();
            ProgressCokies.MainMissionsData.GetReward(0).takeStandart = true;
            Click("Career");
            Click("OPEN");
            // The flag appears some time after the map opens, so the button is waited for, up to a
            // limit, instead of a fixed number of frames.
            Assert.True(RunUntil(() => FindButton("Take reward") != null, 300), "the map does not offer the flag");
            Frames(40);
            Shoot("map-flag");
            Click("Home");
            Frames(20);
            Click("Garage");
            Frames(10);
            Shoot("choice");
            // The sale starts a moment later: the car stands first in the half-price slot, and its panel sells it.
            Frames(60);
            // The offer may have come up over the choice by now. It is closed if it is there, and
            // the walk goes on either way.
            if (EngineObject.FindObjectOfType<Quillo.Features.Offers.ContextSpecialOffersManager>(true)?._btnClose is { } close && close.gameObject.activeInHierarchy)
                EventSystem.current!.SimulateClick(RectTransform.Of(close.gameObject));
            // Car 1's blueprints are all in: once the offer is away, the car choice's lesson points at its open button.
            var lessons = EngineObject.FindObjectOfType<Quillo.Features.Menu.GUITutorialController>()!;
            // The lesson can only be shown once nothing covers the choice, hence the wait after
            // the offer is closed.
            Assert.True(RunUntil(() => lessons.IsShown, 120), "no open-a-car lesson");
            Shoot("choice-lesson");
            // Presses what the lesson points at, which opens car 1 and leads to the window with
            // Claim.
            EventSystem.current!.SimulateClick(RectTransform.Of(lessons.Highlighted[0]));
            Assert.True(RunUntil(() => FindButton("Claim") != null, 300));
            Frames(30);
            Shoot("newcar");
            Click("Claim");
            // Puts car 6 on show through the context, the same change that a press on its strip
            // button makes, without scrolling to it.
            Contexts.garage.ReplaceChangeGarageCar(6);
            Frames(10);
            Shoot("sale");
            // What a locked car needs: its blueprint drawn beside the count.
            Click("What it needs");
            Frames(10);
            var locked = Quillo.Features.Menu.CommonWindows.Current!._lockCar!;
            Assert.True(locked.ActiveWindow, "no locked-car window");
            // A missing image or texture gives an empty name and fails the comparison, so the
            // failure says what was expected.
            Assert.StartsWith("Previews/Blueprint_", locked._image!.texture?.name ?? "");
            Shoot("car-locked");
            Click("Close");
            Frames(10);
            // Back to car 0, whose record the rest of the walk changes.
            Contexts.garage.ReplaceChangeGarageCar(0);
            Frames(10);

            Click("Take this car");
            Frames(10);
            Shoot("garage");
            Click("Upgrades");
            Shoot("upgrade");
            // From the second level up a level can be had for an advert; short of blueprints, a store offer shows.
            foreach (var (level, name) in new[] { (2, "upgrade-advert"), (3, "upgrade-offer"), (0, "") })
            {
                // The pairs run as level 2 with 50 blueprints for the advert, level 3 with none
                // for the store offer, and last level 0 with 50 again. That last pair takes no
                // picture; it only puts the car back for the windows that follow.
                car.CurrentLevel = level;
                car.carBlueprint = name == "upgrade-offer" ? 0 : 50;
                // The fields were written directly, so announcing the same car again is what makes
                // the open panel read them.
                Contexts.garage.ReplaceChangeGarageCar(0);
                Frames(10);
                if (name.Length > 0)
                    Shoot(name);
                // The offer opened: what the pack brings, its coins grouped.
                if (name == "upgrade-offer")
                {
                    Click("Special offer");
                    Frames(10);
                    // Checked by text, as a missing separator is easy to overlook in a picture.
                    Assert.True(Shows("10,000"), "the offer does not group its coins: " + string.Join(" | ", VisibleTexts()));
                    Shoot("upgrade-offer-window");
                    // Closes the offer window only; the upgrade panel must stay open for the rest
                    // of the loop.
                    Tap(Quillo.Engine.Input.Key.Escape);
                    Frames(10);
                }
            }
            ClickTab("Ultimate");
            Shoot("ultimate");
            Click("What it does");
            Shoot("ultimate-still");
            Click("Close");
            ClickTab("Car set");
            Shoot("carset");
            // Leaves the upgrade detail, as Body kit and Customise are reached from the garage of
            // the car beneath it.
            Tap(Quillo.Engine.Input.Key.Escape);
            Click("Body kit");
            Shoot("bodykit");
            Tap(Quillo.Engine.Input.Key.Escape);
            Click("Customise");
            Shoot("paint");
            // A rim colour bought: its cell keeps no price.
            var paint = EngineObject.FindObjectOfType<Quillo.Features.Garage.GUIGaragePaintCar>()!;
            // Switches the paint panel over to the rim colours; the same button is pressed again
            // later to leave them.
            EventSystem.current!.SimulateClick(RectTransform.Of(paint._advancedColor!.gameObject));
            Frames(5);
            // The cells are children of this object in the order of the colours, so child 3 is the
            // cell for wheel colour 3 of the car's record.
            var rims = SceneObject.Find("WheelColours")!.transform;
            EventSystem.current!.SimulateClick(RectTransform.Of(rims.GetChild(3).gameObject));
            Frames(5);
            Click("Paint it");
            Frames(10);
            // The record is checked before the cell, so a failed purchase is not mistaken for a
            // price that was left showing.
            Assert.True(car.GetCarColorWheel(3).isOpen, "the rim colour was not bought");
            Assert.False(rims.GetChild(3).Find("Price")!.gameObject.activeSelf, "the bought rim colour still shows its price");
            Shoot("paint-rims");
            // The strip's arrows under the open panel: each car's cells show that car's own rims.
            Click(">");
            Frames(10);
            // Car 1 was claimed earlier, so the arrow has another car of the player's to go to.
            Assert.NotEqual(0, Contexts.garage.changeGarageCar.idCar);
            Assert.True(rims.GetChild(3).Find("Price")!.gameObject.activeSelf, "another car's cell lost its price");
            Click("<");
            Frames(10);
            Assert.Equal(0, Contexts.garage.changeGarageCar.idCar);
            Assert.False(rims.GetChild(3).Find("Price")!.gameObject.activeSelf, "back on the car, its bought rim colour shows its price");
            // Back from the rims to the panel's first view before going on to the skins.
            EventSystem.current!.SimulateClick(RectTransform.Of(paint._advancedColor!.gameObject));
            Click("Skins");
            Shoot("skins");
            Click("Flags");
            Shoot("flags");
            Tap(Quillo.Engine.Input.Key.Escape);
            // The first press closes the customise panel, the second goes from the garage of the
            // car to the choice.
            Tap(Quillo.Engine.Input.Key.Escape);
            Frames(10);

            // A balance change cut car 0's levels: the menu's home screen offers what makes up for it.
            var levels = Quillo.Shared.Config.SCRCars.Instance!.GetCar(0).Config!.upgrades.Count;
            Quillo.Shared.Config.SCRNerfCarConfig.Instance!.carItems.Add(new Quillo.Shared.Config.SCRNerfCarConfig.NerfCarItem
            {
                idCar = 0, rewards = { new() { reward = 250, levelFrom = levels, levelTo = 40 } },
            });
            car.CurrentLevel = levels + 2;
            Frames(10);
            // The compensation is offered on the home screen, so the garage has to be left first.
            Click("Home");
            Assert.True(RunUntil(() => Shows("Balance change"), 400), "no compensation window");
            Shoot("nerf");
        }
        finally
        {
            // The config instance is shared and outlives this test, so the added item must not
            // stay for another one. The null check covers a failure before the config was loaded.
            Quillo.Shared.Config.SCRNerfCarConfig.Instance?.carItems.Clear();
            Quit();
            Rl.Raylib.CloseWindow();
        }
    }

    [WindowFact]
    public void The_first_garages_lessons_draw_over_the_garage()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo garage");
        try
        {
            StartGame();
            // Only these two are marked as done. The upgrade and start-button lessons stay open,
            // and they are what this test draws.
            Progress.useTutorial = true;
            Progress.raceTutorial.showCrossmenuCarrer = true;
            WaitForScene(GameScenes.Crossmenu, 2400);
            Click("Career");
            Click("OPEN");
            // The map's missions are labelled by number; the first one leads to the garage with
            // its lessons.
            Assert.True(RunUntil(() => FindButton("1") != null, 300));
            Frames(30);
            Click("1");
            Click("Start");
            var lessons = EngineObject.FindObjectOfType<Quillo.Features.Menu.GUITutorialController>()!;
            foreach (var name in new[] { "lesson-rating", "lesson-upgrade", "lesson-race" })
            {
                // Each lesson comes up by itself after the last one is answered, so it is waited
                // for and a failure names the picture that is missing.
                Assert.True(RunUntil(() => lessons.IsShown, 400), "no lesson for " + name);
                // A lesson may begin with a page that has a button to go on. It is pressed once so
                // that the picture shows the page after it, but a button labelled OK is left
                // alone.
                if (lessons._btnNextTutorialText is { } next && next.gameObject.activeInHierarchy && lessons._nextLabel?.text != "OK")
                {
                    EventSystem.current!.SimulateClick(RectTransform.Of(next.gameObject));
                    Frames(3);
                }
                Shoot(name);
                // Doing what the lesson points at is what moves the player on to the next one. The
                // third points at the race, so this press also starts it.
                EventSystem.current!.SimulateClick(RectTransform.Of(lessons.Highlighted[0]));
                Frames(3);
            }
            // Leaving the menu scene proves that the last lesson's press did start the race;
            // otherwise the log's end is the message.
            Assert.True(RunUntil(() => SceneName != GameScenes.Crossmenu, 3000), LastLog());
        }
        finally
        {
            Quit();
            Rl.Raylib.CloseWindow();
        }
    }

    [WindowFact]
    public void A_car_dressed_in_the_garage_draws_so_in_the_race()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo garage");
        try
        {
            StartGame();
            Progress.useTutorial = true;
            Progress.raceTutorial.showCrossmenuCarrer = true;
            WaitForScene(GameScenes.Crossmenu, 2400);
            Progress.raceTutorial.showUpgradeCar = Progress.raceTutorial.showStartButton = true;
            var car = ProgressCokies.CarsData.GetCar(0);
            // Written to the car's record before the garage opens, so the model there and the one
            // in the race are both dressed from the same saved choices.
            Quillo.Tests.Features.Garage.RaceDressingTests.Dress(car);
            Click("Career");
            Click("OPEN");
            Assert.True(RunUntil(() => FindButton("1") != null, 300));
            Frames(30);
            Click("1");
            Click("Start");
            // The mission's garage opens on the car the player races in.
            Assert.True(RunUntil(() => FindButton("Race") != null, 120), "the mission's garage shows no Race: " + string.Join(" | ", VisibleTexts()));
            Frames(10);
            Shoot("dressed");
            Click("Race");
            // Taken with no frames run in between, as a wait would let the curtain finish.
            Shoot("start"); // the start curtain halfway, the upper bar sliding away
            Assert.True(RunUntil(() => SceneName != GameScenes.Crossmenu, 3000), LastLog());
            // The scene's name changes before the race can be seen, so both the player's car and
            // the pause button are waited for.
            Assert.True(RunUntil(() => PlayerCar() != null && FindButton("II") != null, 2000), LastLog());
            Frames(120);
            Shoot("race");
        }
        finally
        {
            Quit();
            Rl.Raylib.CloseWindow();
        }
    }

    [WindowFact]
    public void A_car_lent_for_a_season_event_draws_in_the_events_car_choice()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo garage");
        try
        {
            // In the Loaner Cup, which lends class B cars; this player owns none.
            StartGame(new DateTime(2025, 3, 23, 12, 0, 0, DateTimeKind.Utc));
            Progress.useTutorial = true;
            Progress.raceTutorial.showCrossmenuCarrer = true;
            Progress.raceTutorial.showUpgradeCar = Progress.raceTutorial.showUltimateUpgrade = Progress.raceTutorial.showStartButton = true;
            // Raises the player to the level at which the menu opens the season events; the button
            // could not be used below it.
            ReachLevelOf(Quillo.Features.Menu.CrossmenuBlockLevel.ETypeItemCrossmenu.Season);
            WaitForScene(GameScenes.Crossmenu, 2400);
            // Clears whatever the menu puts in front of a player who has come this far, and ends
            // on the home screen where the events' button is.
            AnswerTheMenu(home: true);
            Click("Season events");
            Frames(30);
            ThroughTheLesson();
            Shoot("event-list");
            Click("ENTER");
            Frames(30);
            Click("RACE THE DAY");
            Frames(60);
            Shoot("event-choice");
            // The player owns no car of this class, so being able to take one shows that a lent
            // car counts as open within the event.
            Click("Take this car");
            Frames(10);
            Shoot("event-lent-garage");
        }
        finally
        {
            Quit();
            Rl.Raylib.CloseWindow();
        }
    }
}
