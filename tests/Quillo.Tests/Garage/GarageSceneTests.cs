/*
 * Loads the garage scene in a running game and checks it as a whole: the car strip, the shown
 * model, the two halves of the screen, buying upgrades, and starting a race. Each test calls
 * OpenGarage first, acts on the panels it gets through Find, and advances frames before reading
 * results from the garage context, the progress or the scene. The screen begins in the Choose
 * half; SelectedCar moves it to the Garage half, where the upgrade and race controls are used.
 */
using Quillo.Core;
using Quillo.Ecs.Garage;
using Quillo.Engine;
using Quillo.Engine.Scenes;
using Quillo.Gameplay.Vehicle;
using Quillo.Tests.Core;
using Quillo.Ui.Garage;

namespace Quillo.Tests.Garage;

/// <summary>The garage scene as the player meets it: the car choice strip, the car model and the upgrade window.</summary>
public sealed class GarageSceneTests : GameTest
{
    private static GarageContext Garage => GameController.Contexts.garage;

    private static T Find<T>() where T : Behaviour => EngineObject.FindObjectOfType<T>()!;

    /// <summary>
    /// The order matters: mode needs the contexts of a started game, and it must run before the
    /// scene loads so that the garage opens with that mission or tournament in place. The progress
    /// is reset first and only then given an open, chosen car 0. Values a test wants in the
    /// progress must be set after this call, or the reset may wipe them.
    /// </summary>
    private void OpenGarage(Action? mode = null)
    {
        StartGame();
        mode?.Invoke();
        ProgressCokies.ResetProgress();
        ProgressCokies.CarsData.GetCar(0).IsOpen = true;
        ProgressCokies.ProgressData.chosenCar = 0;
        SceneManager.LoadScene(Quillo.Content.Garage.GarageScene.Name);
        Frames(5);
    }

    /// <summary>
    /// Finds the button by car id, not by position, because the strip is ordered by class: car 6
    /// comes right after car 1.
    /// </summary>
    private static GarageCarButton ButtonOf(int idCar)
    {
        foreach (var button in Find<GUIChooseCar>().Buttons)
            if (button.id == idCar)
                return button;
        throw new InvalidOperationException("no button for car " + idCar);
    }

    [Fact]
    public void The_garage_opens_on_the_chosen_car_standing_on_its_platform()
    {
        OpenGarage();

        var model = Find<GUIGarageInitializationCar>();
        Assert.Equal(0, Garage.changeGarageCar.idCar);
        Assert.Equal(0, model.ShownCar);
        Assert.NotNull(model.CarObject);
        Assert.True(model.CarObject!.activeSelf);
        Assert.Equal(18, Find<GUIChooseCar>().Buttons.Count);
        Assert.Equal(GarageMainState.eState.Choose, Find<GUIGarageModule>().State);
        // Entry 1 of allModules is the window of the Garage half, which stays hidden while a car
        // is being chosen.
        Assert.False(Find<GUIGarageModule>().allModules[1].window!.activeSelf);
    }

    [Theory]
    [InlineData(1, true, 1)] // an open car becomes the chosen car
    [InlineData(2, false, 0)] // a locked car is shown but not chosen
    public void Choosing_a_car_shows_its_model_and_makes_an_open_car_the_chosen_one(int idCar, bool open, int chosenAfter)
    {
        OpenGarage();
        // Set after the garage has opened, so the choice must go by the car's state at the click,
        // not by one read at loading.
        ProgressCokies.CarsData.GetCar(idCar).IsOpen = open;
        var model = Find<GUIGarageInitializationCar>();
        var before = model.CarObject;

        ButtonOf(idCar).button!.onClick.Invoke();
        Frames(5);

        Assert.Equal(idCar, Garage.changeGarageCar.idCar);
        Assert.Equal(chosenAfter, ProgressCokies.ProgressData.chosenCar);
        Assert.Equal(idCar, model.ShownCar);
        // The former model must be destroyed, not just hidden. The single VehicleController below
        // confirms that only one car is left.
        Assert.False(EngineObject.IsAlive(before));
        var config = Quillo.Config.SCRCars.Instance!.GetCar(idCar).Config!;
        // Only the beginning is compared, so the object's name may carry something after the
        // prefab name.
        Assert.StartsWith(config.carPrefabName, model.CarObject!.name, StringComparison.Ordinal);
        Assert.Single(EngineObject.FindObjectsOfType<VehicleController>(true));
    }

    /// <summary>
    /// The second row is three groups of six joined in strip order: class A from car 0, class B
    /// from car 2 and class C from car 5, 18 cars in all.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 2, 3, 4, 10, 13, 16 }, 2)] // a class B tournament shows class B from its first car
    [InlineData(5, new[] { 0, 1, 6, 9, 12, 15, 2, 3, 4, 10, 13, 16, 5, 7, 8, 11, 14, 17 }, 0)] // past class C: every class
    public void A_daily_tournament_offers_only_its_class(int tournament, int[] shownCars, int firstCar)
    {
        OpenGarage(() => GameController.Contexts.global.ReplaceDayliTournament(tournament, 0));

        var shown = new List<int>();
        // Buttons also holds the cars of other classes, so the offered ones are those whose object
        // is active.
        foreach (var button in Find<GUIChooseCar>().Buttons)
            if (button.gameObject.activeInHierarchy)
                shown.Add(button.id);
        Assert.Equal(shownCars, shown);
        Assert.Equal(firstCar, Garage.changeGarageCar.idCar);
        Assert.Equal(firstCar, Find<GUIGarageInitializationCar>().ShownCar);

        // A step back from the first offered car must wrap to the last offered one, not to the
        // last of the whole strip: car 16 for class B, car 17 when every class is shown.
        Find<GUIChooseCar>().Step(-1);
        Frames(2);
        Assert.Equal(shownCars[^1], Garage.changeGarageCar.idCar);
    }

    [Fact]
    public void Leaving_the_garage_leaves_no_garage_state_or_listener_behind()
    {
        OpenGarage();
        // Moves on to the Garage half first, so that leaving has to clear the state of that half
        // too.
        Garage.ReplaceGarageMainState(GarageMainState.eState.Garage);
        Frames(2);

        SceneManager.LoadScene(Quillo.Core.Scenes.GameScenes.Empty);
        Frames(3);

        // The contexts belong to the game and outlive the scene, so whatever the garage put there
        // has to be removed when it closes. A listener left behind would keep a count above zero.
        Assert.Equal(0, Garage.count);
        Assert.Null(GarageController.Instance);
        var ui = GameController.Contexts.ui;
        Assert.Equal(0, ui.GetGroup(UiMatcher.AnySelectedGarageCarListener).count);
        Assert.Equal(0, ui.GetGroup(UiMatcher.RotationUiListener).count);
        Assert.Equal(0, GameController.Contexts.game.GetGroup(GameMatcher.GameObj).count);
    }

    [Fact]
    public void Announcing_the_car_shown_again_keeps_its_model()
    {
        OpenGarage();
        var model = Find<GUIGarageInitializationCar>();
        var shown = model.CarObject;

        // Car 0 is already shown, so this announces the same id again. Assert.Same then requires
        // the very same object, not an equal car built anew.
        Garage.ReplaceChangeGarageCar(0);
        Frames(3);

        Assert.Same(shown, model.CarObject);
    }

    [Fact]
    public void The_shown_car_loses_its_physics_once_it_has_settled()
    {
        OpenGarage();
        var car = Find<GUIGarageInitializationCar>().CarObject!;
        Assert.NotNull(car.GetComponent<Quillo.Engine.Physics.Rigidbody>());

        // Three seconds at 64 frames a second, the rate these tests count with.
        Frames(64 * 3);

        Assert.Null(car.GetComponent<Quillo.Engine.Physics.Rigidbody>());
        Assert.False(car.GetComponent<VehicleController>()!.enabled);
    }

    [Fact]
    public void An_upgrade_bought_in_the_garage_installs_for_its_time_then_raises_the_level_once()
    {
        OpenGarage();
        // The upgrade costs 150, as the 850 left further down shows, so 1000 pays for it.
        ProgressCokies.ShopData.Money = 1000;
        Find<GUISelectedCar>().SelectedCar();
        Frames(2);
        Assert.Equal(GarageMainState.eState.Garage, Find<GUIGarageModule>().State);
        var halves = Find<GUIGarageModule>().allModules;
        Assert.False(halves[0].window!.activeSelf);
        Assert.True(halves[1].window!.activeSelf);
        Assert.Equal(GarageStateComponent.eGarageState.Garage, Find<GarageUpgradeController>().State);
        // The summary can be found while the garage state is open and no longer once the upgrade
        // window has replaced it.
        Assert.True(SceneObject.Find("UpgradeSummary")!.activeSelf);
        Find<GarageUpgradeController>().Open(GarageStateComponent.eGarageState.Upgrade);
        Frames(2);
        Assert.Null(SceneObject.Find("UpgradeSummary"));
        // Levels are stored from 0 but shown from 1: stored level 0 is the player's level 1, so
        // the next one reads 2.
        Assert.Equal("Next level: 2", Find<GUIUpgradeWin>()._lvlUpgradeCar!.text);
        var timer = Find<GUIGarageUpgradeTime>();

        Find<GUIUpgradeWin>().OnUpgradeClick();
        // Stops 8 frames short of the installation's end. The 16 frames after the first checks
        // then carry it 8 frames past, so the level must rise inside that narrow window.
        Frames((int)(timer._timeWait * 64f) - 8);
        Assert.True(Garage.isGarageActiveInstallUpgrade);
        Assert.Equal(0, ProgressCokies.CarsData.GetCar(0).CurrentLevel);

        Frames(16);
        Assert.False(Garage.isGarageActiveInstallUpgrade);
        Assert.Equal(1, ProgressCokies.CarsData.GetCar(0).CurrentLevel);
        Assert.Equal(850, ProgressCokies.ShopData.Money);
        Assert.Equal(0f, Garage.garageTimeUpgrade.time);

        // Another three seconds show that the finished installation does not complete again:
        // neither the level nor the money may move.
        Frames(64 * 3);
        Assert.Equal(1, ProgressCokies.CarsData.GetCar(0).CurrentLevel);
        Assert.Equal(850, ProgressCokies.ShopData.Money);
    }

    [Fact]
    public void An_upgrade_the_player_cannot_pay_for_starts_no_install()
    {
        OpenGarage();
        // Far below the price of 150, so the click must be refused with a notice, taking no money
        // and starting no installation.
        ProgressCokies.ShopData.Money = 10;
        Find<GUISelectedCar>().SelectedCar();
        Frames(2);
        Find<GarageUpgradeController>().Open(GarageStateComponent.eGarageState.Upgrade);
        Frames(2);

        Find<GUIUpgradeWin>().OnUpgradeClick();
        Frames(64 * 3);

        Assert.False(Garage.isGarageActiveInstallUpgrade);
        Assert.Equal(0, ProgressCokies.CarsData.GetCar(0).CurrentLevel);
        Assert.Equal(10, ProgressCokies.ShopData.Money);
        Assert.Equal("Not enough coins", Find<GUIUpgradeWin>()._notice!.text);
    }

    [Fact]
    public void Dragging_the_garage_background_turns_the_view_around_the_car()
    {
        OpenGarage();
        var rotate = Find<GUIRotateCar>();
        var yaw = rotate.Rotation.Y;
        var area = Find<GarageDragArea>();

        // Writes the drag straight to the area's entity, as 40 horizontally and 0 vertically, so
        // the test needs no pointer.
        area.Entity.ReplaceRotationUi(40f, 0f);
        Frames(2);

        // Asks for a turn of more than 1, so that a tiny drift does not pass for the drag's
        // effect.
        Assert.True(rotate.Rotation.Y > yaw + 1f, $"yaw {yaw} → {rotate.Rotation.Y}");
    }

    /// <summary>
    /// The first row is a plain mission, which starts with no tickets at all. A season event day
    /// goes from 3 tickets to 2, and with none it must neither start nor push the count below 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, true)]
    [InlineData(true, 3, 2, true)]
    [InlineData(true, 0, 0, false)] // a season-event day without a ticket does not start
    public void The_race_button_starts_the_chosen_mission_and_a_season_event_day_takes_a_ticket(bool seasonEvent, int tickets,
        int ticketsAfter, bool starts)
    {
        OpenGarage(() =>
        {
            var global = GameController.Contexts.global;
            // The mission is set before the garage loads, and the super level is what turns it
            // into a season event day here.
            global.ReplaceMissionAndSave(new Quillo.Config.SCRLevelConfig { sceneName = "Level_Desert" }, null);
            if (seasonEvent)
                global.ReplaceSuperLevel(null, 0, false, false, false, null);
        });
        // Written after OpenGarage, whose progress reset comes earlier and so cannot undo it.
        ProgressCokies.SeasonEvents.eventTicket = tickets;
        Find<GUISelectedCar>().SelectedCar();
        Frames(2);
        var start = Find<GarageLoadScene>();
        Assert.True(start._btnStart!.gameObject.activeInHierarchy);

        start._btnStart.onClick.Invoke();
        Frames(64);

        Assert.Equal(ticketsAfter, ProgressCokies.SeasonEvents.eventTicket);
        var global = GameController.Contexts.global;
        // The scene request is read only if one exists, so the row that must not start compares
        // false with false instead of reading a missing component.
        Assert.Equal(starts, global.hasSceneLoad && global.sceneLoad.scene == "Level_Desert");
    }
}
