using Quillo.Shared.Config;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Garage;
using Quillo.Features.Combat.Ultimates;
using static Quillo.Shared.Config.SCRCustomizationItemsConfig;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Garage;

/// <summary>
/// The garage as a player meets it: reached from the menu with the coins of a race, every kind of change bought
/// there, kept through a restart, and worn and carried by the car in the next race.
/// </summary>
public sealed class GarageJourneys : JourneyTest
{
    private const int CrystalCar = 17; // sold for crystals

    private static int Coins => ProgressCokies.ShopData.Money;

    private static ProgressCokies.CarItem Car(int id) => ProgressCokies.CarsData.GetCar(id);

    private static SCRPlayerCarConfig Config => SCRCars.Instance!.GetCar(0).Config!;

    private static string Screen => string.Join(" | ", VisibleTexts());

    // A new player starts in the first tutorial race; leaving it from the pause screen reaches the menu.
    private void FromTheTutorialToTheMenu()
    {
        Assert.True(RunUntil(() => FindButton("II") != null, 2000), "no pause button in the first race: " + LastLog());
        Frames(200);
        Click("II");
        Click("SKIP TUTORIAL");
        Click("QUIT");
        ToTheMenu();
    }

    private void ToTheMenu()
    {
        WaitForScene(GameScenes.Crossmenu, 3000);
        Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active && FindButton("Garage") != null, 600), "the menu never showed: " + LastLog());
        Frames(60);
        AnswerTheMenu(home: true);
    }

    // Career mission n from the menu's main panel to the garage the briefing's Start opens.
    private void ToTheGarageOfMission(string mission)
    {
        ToTheBriefingOf(mission);
        Click("Start");
        Frames(20);
    }

    // The garage's Race: the race runs with its car on the road.
    private GameEntity ToTheRace()
    {
        var bar = RectTransform.Of(Find<Quillo.Features.Menu.GUIUpperBar>().gameObject);
        var barAt = bar.anchoredPosition.Y;
        RaceFromTheGarage();
        // The start: the garage takes no more presses, the upper bar slides away, the curtain says to get ready.
        Assert.True(Shows("Get ready!"), "no start curtain: " + Screen);
        Assert.False(Find<GarageLoadScene>().gameObject.GetComponent<CanvasGroup>()!.interactable);
        Frames(12);
        Assert.True(bar.anchoredPosition.Y > barAt, "the upper bar stayed in place");
        Assert.True(RunUntil(() => SceneName != GameScenes.Crossmenu, 3000), "no race started: " + LastLog());
        Assert.True(RunUntil(() => PlayerCar() != null && FindButton("II") != null, 2000), "the race never showed its car: " + LastLog());
        return PlayerCar()!;
    }

    // Drives to the finish, takes the prize and comes back to the menu's main panel.
    private void FinishTheRace()
    {
        Assert.True(Drive(() => FindButton("NEXT") != null || FindButton("CLAIM") != null, 64 * 60 * 6), "the race never ended: " + Screen);
        Assert.True(ClaimUntilNext(), Screen);
        Click("NEXT");
        WaitForScene(GameScenes.Crossmenu, 3000);
        // A level the race reached is announced first and leads to the rank rewards; back from there is the map.
        AnswerTheMenu(home: true);
        Frames(20);
    }

    private void Press(Button? button)
    {
        Assert.True(button != null && button.gameObject.activeInHierarchy && button.interactable, (button?.name ?? "a button") + " cannot be pressed: " + Screen);
        Assert.NotNull(EventSystem.current!.SimulateClick(RectTransform.Of(button!.gameObject)));
        Frames(3);
    }

    private static T Find<T>() where T : Behaviour => EngineObject.FindObjectOfType<T>(true)!;

    private static bool ShowsNumber(int value) => VisibleTexts().Contains(value.ToString());

    // The upper bar rolls to a new balance.
    private void SeesCoins(int coins) =>
        Assert.True(RunUntil(() => ShowsNumber(coins) || VisibleTexts().Contains(coins.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)), 180),
            "the upper bar does not show " + coins + " coins: " + Screen);

    private static GUICustomizationItemPrototype CoinItem(GUIGarageCustomizationBase window) =>
        window.Cells.First(c => c.Active && c.Config?.price.priceType == ETypeCustomizationPrice.Coins);

    /// <summary>What the garage changed on car 0 and what it took for it.</summary>
    private sealed record Dressing(int Skin, int Flag, int Coins, int Crystals);

    /// <summary>
    /// From the garage of car 0 with coins and crystals to spend: the ultimate installed (free) and raised with its
    /// cards, a car-set piece bought and a closed cell opened for crystals, the first (free) body paint, a skin and
    /// a flag bought, and a body-kit part raised with its cards; back in the garage of the car at the end.
    /// </summary>
    private Dressing DressTheCar()
    {
        var coins = Coins;
        var crystals = ProgressCokies.ShopData.PremMoney;

        // The first ultimate comes with its lesson: what it does, its install, and (for a player not shown it yet)
        // the way back to the car.
        Click("Ultimate");
        AnswerTheGarage();
        Assert.True(RunUntil(() => UltimateFigures.Level(Car(0)) == 1, 64 * 8), Screen);
        Assert.True(Progress.raceTutorial.showUltimateUpgrade && Progress.raceTutorial.showBackClick);
        // Cards that chests would bring, for the ultimate and a kit part (a card record is the installed ultimate's).
        Car(0).CurrentBodyKit.GetObj(0).cards = Config.bodyKitSet[0].bodySet.objectItem[0].bodykitLevelItem[1].needCard;
        Car(0).CurrentBodyKit.GetObj(1).cards = Config.bodyKitSet[0].bodySet.objectItem[1].bodykitLevelItem[1].needCard;
        if (FindButton("Upgrades") != null)
            Click("Ultimate"); // the lesson's back took the player to the car
        else
        {
            ClickTab("Upgrade");
            ClickTab("Ultimate");
        }
        Click("Upgrade ultimate");
        Assert.True(RunUntil(() => UltimateFigures.Level(Car(0)) == 2, 64 * 8), "the ultimate never rose: " + Screen);
        Assert.Equal(0, Car(0).CurrentBodyKit.GetObj(0).cards);

        // The car set: a piece for coins, and a closed cell opened for crystals.
        ClickTab("Car set");
        var set = Find<GUIGarageCarSetController>();
        Press(set._items[0].btn);
        Assert.Equal(1, Car(0).CurrentCarSet.GetObj(0).level);
        coins -= (int)Config.carSets[0].allItemsSet[0].price;
        Assert.Equal(coins, Coins);
        Press(set._items[5].btnBuyCell);
        Assert.True(Car(0).carCell.GetCell(5).open);
        crystals -= SCRUpgradePriceConfig.Instance!.GetPriceCell(0, 5)!.skipLock;
        Assert.Equal(crystals, ProgressCokies.ShopData.PremMoney);
        Tap(Key.Escape);

        // Paint: the first body paint is free. A skin and a flag for coins.
        Click("Customise");
        Press(Find<GUIGaragePaintCar>()._bodyColor!.transform.GetChild(2).gameObject.GetComponent<Button>());
        Click("Paint it");
        Assert.Equal((2, coins), (Car(0).colorBody, Coins));
        Click("Skins");
        var skin = CoinItem(Find<GUIGarageCustomizationTextureController>());
        Press(skin._btn);
        Click("Buy");
        coins -= skin.Config!.price.price!.Price;
        Assert.Equal((skin.Config.id, coins), (Car(0).textureInstall, Coins));
        Click("Flags");
        var flag = CoinItem(Find<GUIGarageCustomizationFlagController>());
        Press(flag._btn);
        Click("Buy");
        coins -= flag.Config!.price.price!.Price;
        Assert.Equal((flag.Config.id, coins), (Car(0).flagInstall, Coins));
        SeesCoins(coins);
        Tap(Key.Escape);

        // The body kit: a part raised with its cards.
        var info = Find<GUIBodyKitInfoInstall>();
        Assert.Equal("1", info._items[1].lvlText!.text);
        Click("Body kit");
        // The kit is named in words, after its car, not by its catalogue label.
        Assert.Equal("Swift body kit", Find<GUIBodykitPanel>().bodyKitName!.text);
        Press(Find<GUIBodykitWindow>().partSliders[1].button);
        Assert.True(RunUntil(() => Car(0).CurrentBodyKit.GetObj(1).Level == 2, 64 * 4), Screen);
        // The kit's panel and what it adds follow the raise.
        var part = Config.bodyKitSet[0].bodySet.objectItem[1];
        var bonus = BodyKitRules.BonusText(BodyKitRules.Bonus(part, 2));
        Assert.Equal(Car(0).CurrentBodyKit.Level.ToString(), Find<GUIBodykitPanel>().levelBodyKit!.text);
        Assert.Equal(BodyKitRules.BonusText(BodyKitRules.Totals(Config.bodyKitSet[0].bodySet, Car(0).CurrentBodyKit).Armor),
            Find<GUIStatisticsBodyKit>()._armorText!.text);
        Tap(Key.Escape);
        // Back at the car, its body-kit panel reads the part's new level and bonus, and the cards of the next one.
        Assert.True(RunUntil(() => info.gameObject.activeInHierarchy && info._items[1].lvlText!.text == "2", 30), Screen);
        Assert.Equal(bonus, info._items[1].upValue!.text);
        Assert.Equal("0/" + part.bodykitLevelItem[2].needCard, info._items[1].countCard!.text);
        return new Dressing(skin.Config.id, flag.Config.id, coins, crystals);
    }

    [Fact]
    public void The_coins_of_a_race_and_later_rewards_buy_every_kind_of_change_in_the_garage_and_a_restart_keeps_them()
    {
        StartGame();
        FromTheTutorialToTheMenu();

        // The first garage teaches the first upgrade (its install pays for it) and the race; the race earns coins.
        var start = Coins;
        ToTheGarageOfMission("1");
        var prices = SCRUpgradePriceConfig.Instance!.GetPriceAndBluePrint(0)!;
        ToTheRace();
        Assert.Equal((1, start - (int)prices[1].price), (Car(0).CurrentLevel, Coins));
        FinishTheRace();
        var earned = Coins;
        Assert.True(earned > start - (int)prices[1].price, "the race earned nothing");
        Click("Garage");
        Frames(20);
        SeesCoins(earned);

        // The next level, paid with those coins and blueprints chests would bring; the install runs, then the level is the car's.
        Car(0).carBlueprint = prices[2].countCard;
        ProgressCokies.ShopData.Money += (int)prices[2].price;
        earned = Coins;
        Press(Find<GUIChooseCar>().Buttons.First(b => b.id == 0).GetComponent<Button>());
        Click("Take");
        Click("Upgrades");
        Click("Upgrade");
        Assert.True(RunUntil(() => Car(0).CurrentLevel == 2, 64 * 8), "the upgrade never installed: " + Screen);
        Assert.Equal((earned - (int)prices[2].price, 0), (Coins, Car(0).carBlueprint));
        SeesCoins(earned - (int)prices[2].price);
        Frames(80); // back stays held a second after an install
        Tap(Key.Escape);

        // Rewards that chests and events would bring.
        ProgressCokies.ShopData.Money += 5000;
        ProgressCokies.ShopData.PremMoney += 1100;
        Car(1).carBlueprint = SCRUpgradePriceConfig.Instance.GetCardCar(1);
        var dressing = DressTheCar();
        var crystals = dressing.Crystals;

        // Other cars: one opened with its blueprints (the car choice's lesson points at it), one bought for crystals.
        Click("All cars");
        AnswerTheGarage();
        Assert.True(Car(1).IsOpen);
        // Far along the strip: the arrow keys walk there.
        for (var i = 0; i < 30 && Contexts.garage.changeGarageCar.idCar != CrystalCar; i++)
            Tap(Key.RightArrow);
        Assert.Equal(CrystalCar, Contexts.garage.changeGarageCar.idCar);
        Click("Buy for crystals");
        Assert.True(RunUntil(() => FindButton("Claim") != null, 300), Screen);
        Click("Claim");
        Assert.True(Car(CrystalCar).IsOpen);
        crystals -= 1000;
        Assert.Equal(crystals, ProgressCokies.ShopData.PremMoney);

        Restart();
        ToTheMenu();
        var car = Car(0);
        Assert.Equal((2, 2, 2), (car.CurrentLevel, UltimateFigures.Level(car), car.CurrentBodyKit.GetObj(1).Level));
        Assert.Equal((2, dressing.Skin, dressing.Flag), (car.colorBody, car.textureInstall, car.flagInstall));
        Assert.Equal(1, car.CurrentCarSet.GetObj(0).level);
        Assert.True(car.carCell.GetCell(5).open);
        Assert.True(Car(1).IsOpen && Car(CrystalCar).IsOpen);
        Assert.Equal((dressing.Coins, crystals), (Coins, ProgressCokies.ShopData.PremMoney));
        Click("Garage");
        Frames(20);
        SeesCoins(dressing.Coins);
    }

    // The lesson on screen outlines what it points at; the player presses there.
    private void PressTheOutline(Quillo.Features.Menu.GUITutorialController lessons, string name)
    {
        Assert.True(lessons.IsShown && lessons.Highlighted.Count > 0, "no lesson points at anything: " + Screen);
        Assert.Equal(name, lessons.Highlighted[0].name);
        var hit = EventSystem.current!.SimulateClick(RectTransform.Of(lessons.Highlighted[0]));
        Assert.True(hit == lessons._btnClick!.gameObject, "a press on the outline lands on " + (hit?.name ?? "nothing"));
        Frames(3);
    }

    [Fact]
    public void A_new_players_first_garage_teaches_the_rating_the_first_upgrade_and_the_race_button_and_then_lets_them_be()
    {
        StartGame();
        FromTheTutorialToTheMenu();
        var start = Coins;
        var price = (int)SCRUpgradePriceConfig.Instance!.GetPriceAndBluePrint(0)![1].price;
        ToTheGarageOfMission("1");
        var lessons = Find<Quillo.Features.Menu.GUITutorialController>();

        // The rating first.
        Assert.True(RunUntil(() => lessons.IsShown, 30), "no lesson in the first garage: " + Screen);
        Assert.Equal(Quillo.Features.Menu.GUITutorialController.ETypeTutorial.RatingUpgradeTutorialCar, lessons.LastStep);
        Assert.True(Shows("Your car's rating: how strong it is"), Screen);
        PressTheOutline(lessons, "Rating");

        // Then the upgrade button, after two lines; its press starts the install, which pays the level.
        Assert.True(RunUntil(() => lessons.IsShown, 30), Screen);
        Assert.Equal(Quillo.Features.Menu.GUITutorialController.ETypeTutorial.UpgradeTutorialCar, lessons.LastStep);
        Assert.True(Shows("Upgrade your car to raise its rating."), Screen);
        Click("Next");
        Assert.True(Shows("A higher rating makes missions easier."), Screen);
        PressTheOutline(lessons, "UpgradeButton");
        Assert.False(lessons.IsShown);
        Assert.True(RunUntil(() => Car(0).CurrentLevel == 1, 64 * 8), "the lesson's upgrade never installed: " + Screen);
        Assert.Equal(start - price, Coins);
        Assert.True(Progress.raceTutorial.showUpgradeCar);

        // Three seconds after the upgrade's press (the install done and seen), the race button; its press starts the race.
        Assert.False(lessons.IsShown, "the race lesson came before the install was seen");
        Assert.True(RunUntil(() => lessons.IsShown, 120), "no race lesson: " + Screen);
        Assert.Equal(Quillo.Features.Menu.GUITutorialController.ETypeTutorial.RaceStart, lessons.LastStep);
        Assert.True(Shows("Tap Race to start the mission."), Screen);
        PressTheOutline(lessons, "Race");
        Assert.True(Shows("Get ready!"), Screen);
        Assert.True(Progress.raceTutorial.showStartButton);
        Assert.True(RunUntil(() => SceneName != GameScenes.Crossmenu, 3000), "no race started: " + LastLog());
        Assert.True(RunUntil(() => PlayerCar() != null && FindButton("II") != null, 2000), "the race never showed its car: " + LastLog());
        FinishTheRace();

        // Taught once: the next garages, from the menu and from a mission, give no lesson.
        Click("Garage");
        lessons = Find<Quillo.Features.Menu.GUITutorialController>();
        Assert.False(RunUntil(() => lessons.IsShown, 300), "a lesson again: " + Screen);
        Tap(Key.Escape);
        AnswerTheMenu(home: true);
        ToTheGarageOfMission("2");
        Assert.False(RunUntil(() => lessons.IsShown, 300), "a lesson again: " + Screen);
        Assert.NotNull(FindButton("Race"));
        Restart();
        ToTheMenu();
        Assert.True(Progress.raceTutorial.showUpgradeCar && Progress.raceTutorial.showStartButton);
    }

    [Fact]
    public void A_keyboard_player_answers_the_first_garages_lessons_with_space_or_enter_and_the_garages_own_keys_wait()
    {
        StartGame();
        FromTheTutorialToTheMenu();
        ToTheGarageOfMission("1");
        var lessons = Find<Quillo.Features.Menu.GUITutorialController>();
        Assert.True(RunUntil(() => lessons.IsShown, 60), "no lesson in the first garage: " + Screen);
        Assert.True(lessons.IsShown && lessons.LastStep == Quillo.Features.Menu.GUITutorialController.ETypeTutorial.RatingUpgradeTutorialCar);
        // Enter (the garage's race key) answers the lesson as Space does: the rating is there to look at, and OK goes on.
        Tap(Key.Enter);
        Frames(30);
        Assert.Equal(GameScenes.Crossmenu, SceneName);
        Assert.True(RunUntil(() => lessons.IsShown && lessons.LastStep == Quillo.Features.Menu.GUITutorialController.ETypeTutorial.UpgradeTutorialCar, 60), Screen);
        Tap(Key.Space); // the next line
        // The keys are on the speech's OK; the arrows reach the outlined upgrade button, and Space presses it.
        Assert.Equal("OK", lessons._nextLabel!.text);
        for (var i = 0; i < 4 && EventSystem.current!.currentSelectedGameObject != lessons._btnClick!.gameObject; i++)
            Tap(i % 2 == 0 ? Key.RightArrow : Key.DownArrow);
        Assert.Same(lessons._btnClick!.gameObject, EventSystem.current!.currentSelectedGameObject);
        Tap(Key.Space);
        Assert.True(RunUntil(() => Car(0).CurrentLevel == 1, 600), "the keys did not upgrade: " + Screen);
        Assert.True(RunUntil(() => lessons.IsShown && lessons.LastStep == Quillo.Features.Menu.GUITutorialController.ETypeTutorial.RaceStart, 300), Screen);
        // Back puts the race lesson away and leaves the garage as it was; Enter races, as the garage's key legend says.
        Tap(Key.Escape);
        Assert.False(lessons.IsShown, "back left the race lesson up");
        Assert.Equal(Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.Garage, Contexts.ui.crossmenuWindow.Window);
        Assert.True(Progress.raceTutorial.showStartButton);
        Tap(Key.Enter);
        Assert.True(RunUntil(() => SceneName != GameScenes.Crossmenu, 3000), "no race started: " + LastLog());
    }

    [Fact]
    public void The_upgrade_tab_shows_the_cars_shield_round_it_a_moment_after_it_opens_and_puts_it_away_on_leaving()
    {
        StartGame();
        FromTheTutorialToTheMenu();
        Click("Garage");
        Frames(20);
        Click("Upgrades");
        var showcase = Find<Quillo.Features.Rivals.ObjectTargetTweener>();
        var car = showcase.target!;
        Assert.Null(showcase.Shield);
        Assert.True(RunUntil(() => showcase.Shield != null, 64 * 4), "no shield over the car: " + Screen);
        Assert.True(System.Numerics.Vector3.Distance(car.position, showcase.Shield!.transform.position) < 0.01f);
        Assert.True(showcase.Shield.GetComponentInChildren<Quillo.Engine.Rendering.MeshRenderer>()!.gameObject.activeInHierarchy);
        // Another tab: the shield goes; back on the upgrades it comes again.
        var shield = showcase.Shield;
        ClickTab("Ultimate");
        Assert.False(shield.activeSelf);
        ClickTab("Upgrade");
        Assert.True(RunUntil(() => showcase.Shield != null, 64 * 4), "the shield did not come back: " + Screen);
    }

    [Fact]
    public void A_car_whose_blueprints_are_all_in_is_pointed_out_in_the_car_choice_and_opens_with_them()
    {
        StartGame();
        FromTheTutorialToTheMenu();
        Click("Garage");
        Frames(20);
        Click("Upgrades");
        Click("Upgrade");
        Assert.True(RunUntil(() => Car(0).CurrentLevel == 1, 64 * 8), "the upgrade never installed: " + Screen);
        Frames(80);
        Tap(Key.Escape);
        var prices = SCRUpgradePriceConfig.Instance!;
        Car(1).carBlueprint = prices.GetCardCar(1); // what chests would bring

        // The first time: the car choice shows the car and points at its open button.
        Click("All cars");
        var lessons = Find<Quillo.Features.Menu.GUITutorialController>();
        Assert.True(RunUntil(() => lessons.IsShown, 60), "no lesson for a car ready to open: " + Screen);
        Assert.Equal(Quillo.Features.Menu.GUITutorialController.ETypeTutorial.OpenNewCarOtherTime, lessons.LastStep);
        Assert.Equal(1, Contexts.garage.changeGarageCar.idCar);
        Assert.True(Shows("You have every blueprint of a new car!"), Screen);
        PressTheOutline(lessons, "OpenWithBlueprints");
        Assert.True(RunUntil(() => FindButton("Claim") != null, 300), "no new-car window: " + Screen);
        Assert.True(Car(1).IsOpen);
        Assert.Equal(0, Car(1).carBlueprint);
        Assert.True(Progress.raceTutorial.showOpenendCar);
        Click("Claim");

        // Later: the next car ready to open is shown first and pointed at by its button, then by its open button.
        Car(6).carBlueprint = prices.GetCardCar(6);
        Tap(Key.Escape);
        AnswerTheMenu(home: true);
        Click("Garage");
        lessons = Find<Quillo.Features.Menu.GUITutorialController>();
        Assert.True(RunUntil(() => lessons.IsShown, 60), "no lesson for a car ready to open: " + Screen);
        Assert.Equal(Quillo.Features.Menu.GUITutorialController.ETypeTutorial.SelectOpenCar, lessons.LastStep);
        Assert.Equal(6, Contexts.garage.changeGarageCar.idCar);
        Assert.Same(Find<GUIChooseCar>().Buttons.First(b => b.id == 6).gameObject, lessons.Highlighted[0]);
        Assert.True(Shows("A new car is ready to open. Press it."), Screen);
        EventSystem.current!.SimulateClick(RectTransform.Of(lessons.Highlighted[0]));
        Frames(3);
        Assert.True(RunUntil(() => lessons.IsShown, 30), Screen);
        Assert.Equal(Quillo.Features.Menu.GUITutorialController.ETypeTutorial.OpenNewCar, lessons.LastStep);
        Assert.True(Shows("Press Open with blueprints to make it yours."), Screen);
        PressTheOutline(lessons, "OpenWithBlueprints");
        Assert.True(RunUntil(() => FindButton("Claim") != null, 300), "no new-car window: " + Screen);
        Assert.True(Car(6).IsOpen);
        Click("Claim");

        // Nothing left to open: no lesson.
        Tap(Key.Escape);
        AnswerTheMenu(home: true);
        Click("Garage");
        Assert.False(RunUntil(() => Find<Quillo.Features.Menu.GUITutorialController>().IsShown, 120), "a lesson with no car to open: " + Screen);
    }

    [Fact]
    public void Blueprints_bought_in_the_shop_from_the_car_choice_show_on_the_strip_when_the_player_comes_back()
    {
        StartGame();
        FromTheTutorialToTheMenu();
        ProgressCokies.ShopData.Money = 20000; // the coins of a few races
        // The first garage's lesson asks for the first upgrade; then the car choice is open to the player.
        Click("Garage");
        Frames(20);
        Click("Upgrades");
        Click("Upgrade");
        Assert.True(RunUntil(() => Car(0).CurrentLevel == 1, 64 * 8), "the upgrade never installed: " + Screen);
        Frames(80);
        Tap(Key.Escape);
        Click("All cars");
        Frames(20);
        var strip = Find<GUIChooseCar>();
        // The shop's first blueprint card sells a locked car's blueprints: its button on the strip reads its count.
        Click("Shop");
        Frames(40);
        Click("Blueprints");
        Frames(40);
        static int CarOf(Quillo.Features.Shop.GUIShopItemBlueprint c) => ((ShopItemPropertyBlueprint)c.Item!.property[0].Values!).idCar;
        var card = EngineObject.FindObjectsOfType<Quillo.Features.Shop.GUIShopItemBlueprint>()
            .First(c => c.gameObject.activeInHierarchy && c.Item is not null && !Car(CarOf(c)).IsOpen);
        var id = CarOf(card);
        var line = strip.Buttons.First(b => b.id == id).lockField!;
        var before = Car(id).carBlueprint;
        Assert.Contains(before + "/", line.text);
        Press(card._btn);
        Click("Buy");
        Assert.True(RunUntil(() => Car(id).carBlueprint > before, 120), "the blueprints were not bought: " + Screen);
        var now = Car(id).carBlueprint;
        Tap(Key.Escape);
        Assert.True(RunUntil(() => Contexts.ui.crossmenuWindow.Window != Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.Shop, 60), "Escape left the shop up");
        Frames(20);
        Assert.True(line.gameObject.activeInHierarchy, "the car choice is not back: " + Screen);
        Assert.Contains(now + "/", line.text);
    }

    [Fact]
    public void A_newly_opened_car_turns_whole_in_the_new_car_windows_picture_until_it_is_claimed()
    {
        StartGame();
        FromTheTutorialToTheMenu();
        Click("Garage");
        Frames(20);
        // The first garage's lesson of the first upgrade, then to the car choice with a car's blueprints all in.
        Click("Upgrades");
        Click("Upgrade");
        Assert.True(RunUntil(() => Car(0).CurrentLevel == 1, 64 * 8), "the upgrade never installed: " + Screen);
        Frames(80);
        Tap(Key.Escape);
        Car(1).carBlueprint = SCRUpgradePriceConfig.Instance!.GetCardCar(1);
        Click("All cars");
        var lessons = Find<Quillo.Features.Menu.GUITutorialController>();
        Assert.True(RunUntil(() => lessons.IsShown, 60), "no lesson for a car ready to open: " + Screen);
        PressTheOutline(lessons, "OpenWithBlueprints");
        Assert.True(RunUntil(() => FindButton("Claim") != null, 300), "no new-car window: " + Screen);

        var window = Find<GUIOpenCarController>();
        var picture = window.GetComponentsInChildren<RawImage>(true).Single(i => i.name == "Car picture");
        var turn = EngineObject.FindObjectOfType<ShowingCameraTurn>()!;
        Assert.NotNull(turn);
        var camera = turn.GetComponent<Quillo.Engine.Rendering.Camera>()!;
        Assert.True(turn.gameObject.activeInHierarchy, "the showing camera is off while the window is open");
        Assert.Same(camera.targetTexture, picture.texture);
        var car = turn.group!.target!;
        Assert.Equal(1, Contexts.garage.changeGarageCar.idCar);
        var renderers = car.GetComponentsInChildren<Quillo.Engine.Rendering.Renderer>().Where(r => r.enabled).ToList();
        Assert.NotEmpty(renderers);

        // Once round the car: every corner of every part of it in the picture, the camera above the floor.
        var yaws = new List<float>();
        for (var look = 0; look < 60; look++)
        {
            Frames(18);
            var eye = camera.transform.position;
            Assert.True(eye.Y > car.position.Y + 0.5f, "the camera is down at " + eye);
            foreach (var r in renderers)
            {
                var b = r.bounds;
                for (var corner = 0; corner < 8; corner++)
                {
                    var p = new System.Numerics.Vector3((corner & 1) == 0 ? b.min.X : b.max.X, (corner & 2) == 0 ? b.min.Y : b.max.Y,
                        (corner & 4) == 0 ? b.min.Z : b.max.Z);
                    var v = camera.WorldToViewportPoint(p, out var behind);
                    Assert.True(!behind && v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f,
                        $"{r.name}'s corner {p} is out of the picture at {v} (camera at {eye})");
                }
            }
            yaws.Add(turn.showing!.rotation.Y);
        }
        Assert.True(yaws.Distinct().Count() > 50, "the camera does not go round the car");

        Click("Claim");
        Assert.True(RunUntil(() => !turn.gameObject.activeInHierarchy, 30), "the showing camera stays on after the claim");
    }

    [Fact]
    public void A_cars_first_ultimate_is_shown_what_it_does_then_installed_and_the_lesson_leads_back_to_the_car()
    {
        StartGame();
        FromTheTutorialToTheMenu();
        Click("Garage");
        Frames(20);
        Click("Upgrades");
        // The first level is within the coins: an arrow bobs over the button that buys it.
        var arrow = Find<GUIUpgradeAvailableArrowDoTween>();
        Assert.True(arrow.gameObject.activeInHierarchy, "no arrow over an upgrade the coins pay for: " + Screen);
        var heights = new HashSet<float>();
        for (var i = 0; i < 30; i++)
        {
            Frames(1);
            heights.Add(arrow._arrow!.anchoredPosition.Y);
        }
        Assert.True(heights.Count > 10 && heights.Max() <= GUIUpgradeAvailableArrowDoTween.Rise, "the arrow does not bob");
        Click("Upgrade");
        Assert.True(RunUntil(() => Car(0).CurrentLevel == 1, 64 * 8), "the upgrade never installed: " + Screen);
        Frames(80);
        // The next level wants blueprints the player has not got: no arrow.
        Assert.False(arrow.gameObject.activeInHierarchy, "an arrow over an upgrade the player cannot have");
        Tap(Key.Escape);

        // The customisation's button reads as the way back to the upgrades while the customisation is open.
        Click("Customise");
        Assert.Equal(Quillo.Features.Garage.GarageStateComponent.eGarageState.CarColor, Contexts.garage.garageState.state);
        Assert.Null(FindButton("Customise"));
        Click("Upgrades");
        Assert.Equal(Quillo.Features.Garage.GarageStateComponent.eGarageState.Garage, Contexts.garage.garageState.state);
        Assert.True(RunUntil(() => Find<GUIGarageUpgradeManager>().ActiveWindow && FindButton("Customise") != null, 30), "the upgrades did not open: " + Screen);
        Tap(Key.Escape);
        Assert.True(RunUntil(() => FindButton("Ultimate") != null, 30), "back from the upgrades did not lead to the car: " + Screen);

        Click("Ultimate");
        var lessons = Find<Quillo.Features.Menu.GUITutorialController>();
        Assert.True(RunUntil(() => lessons.IsShown, 30), "no ultimate lesson: " + Screen);
        Assert.Equal(Quillo.Features.Menu.GUITutorialController.ETypeTutorial.UltimatePreInstall, lessons.LastStep);
        Assert.True(Shows("Your car can carry an ultimate"), Screen);
        PressTheOutline(lessons, "Info");
        // Its description first, with the still of the car's ultimate at work; closed, the install button.
        Assert.True(Find<GUIGarageUltimateDescription>().IsOpen);
        Assert.False(lessons.IsShown);
        var still = Find<GUICarUltimateVideo>();
        Assert.Equal("Previews/UltimateVideo_A1", still.Shown?.name);
        Assert.Equal(Quillo.Features.Combat.Ultimates.UltimateStills.Width, still.Shown!.width);
        Click("Close");
        Assert.Null(still.Shown);
        Assert.True(RunUntil(() => lessons.IsShown, 30), Screen);
        Assert.Equal(Quillo.Features.Menu.GUITutorialController.ETypeTutorial.UltimiateUpgrade, lessons.LastStep);
        Assert.True(Shows("Install it now"), Screen);
        PressTheOutline(lessons, "Install");
        Assert.True(RunUntil(() => UltimateFigures.Level(Car(0)) == 1, 64 * 8), "the lesson's install never ended: " + Screen);
        Assert.True(Progress.raceTutorial.showUltimateUpgrade);

        // Installed: the way back to the car, which the lesson's press takes.
        Assert.True(RunUntil(() => lessons.IsShown, 60), "no lesson for the way back: " + Screen);
        Assert.Equal(Quillo.Features.Menu.GUITutorialController.ETypeTutorial.BackClickTutorial, lessons.LastStep);
        Assert.True(Shows("Press Back to return to your car."), Screen);
        PressTheOutline(lessons, Find<Quillo.Features.Menu.GUIUpperBar>()._btnBack!.name);
        Frames(10);
        Assert.True(Progress.raceTutorial.showBackClick);
        Assert.NotNull(FindButton("Upgrades"));
        Assert.False(Shows("Upgrade ultimate"), "the ultimate's detail is still open: " + Screen);

        // Once is enough: another look at the ultimate tab gives no lesson.
        Click("Ultimate");
        Assert.False(RunUntil(() => lessons.IsShown, 120), "a lesson again: " + Screen);
    }

    [Fact]
    public void A_car_dressed_in_the_garage_races_with_its_paint_skin_flag_kit_set_piece_upgraded_hull_and_its_ultimate()
    {
        StartGame();
        FromTheTutorialToTheMenu();
        ProgressCokies.ShopData.Money += 5000;
        ProgressCokies.ShopData.PremMoney += 100;
        // Dressed in the garage from the menu; then the mission's garage (its first lesson upgrades the car) races it.
        Click("Garage");
        Frames(20);
        DressTheCar();
        Tap(Key.Escape);
        Tap(Key.Escape);
        AnswerTheMenu(home: true);
        ToTheGarageOfMission("1");

        var player = ToTheRace();
        Frames(5);
        var model = player.gameObj.go!;
        var paint = Config.CarColors!.materialsType[0].colorItems[2];
        Assert.Contains(model.GetComponentsInChildren<PaintCarMesh>(true), m => m.carChangeMesh.Any(r => r != null && r.materials.Any(x => x.color == paint)));
        var looks = model.GetComponent<CarCustomizationController>()!;
        Assert.Contains(looks._bodyMeshs, r => r != null && r.materials.Any(m => m.mainTexture != null));
        Assert.NotNull(looks.FlagObject);
        var kit = Config.bodyKitSet[0].bodySet.objectItem;
        Assert.Contains(kit[1].bodykitLevelItem[1].visualUpgrade[0].id, player.carBodyKit.controller!.Enabled);
        Assert.Contains(model.GetComponent<CarUpgradeController>()!.Items, i => i.go != null && i.go.activeInHierarchy);
        // The hull: the base, the set piece and the two raised kit levels.
        var hull = GUIGarageCarStatistick.GetPlayerValues(Quillo.Game.QuilloGame.Current, 0).hp + Config.carSets[0].allItemsSet[0].value + kit[0].bodykitLevelItem[1].upgradesValues.Values
            + kit[1].bodykitLevelItem[1].upgradesValues.Values;
        Assert.Equal(hull, player.health.maxValue);

        // The ultimate goes off once the rage is full.
        Assert.True(RunUntil(() => Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, 64 * 10), "the race never started");
        Assert.True(player.hasUltimate && player.hasRage);
        player.ReplaceRage(1f);
        Tap(Key.Space);
        Assert.True(RunUntil(() => player.rage.Value < 1f, 60), "the ultimate never went off: " + LastLog());
    }

    [Fact]
    public void A_save_wearing_looks_the_catalogue_no_longer_has_races_in_the_default_look_and_says_so_once_each()
    {
        // A player past the first lessons, whose save an older catalogue wrote: car 0 wears a skin, a flag, paints,
        // a car set and a body kit this game does not have, and a set item past its list.
        StartGame();
        Progress.useTutorial = true;
        Progress.raceTutorial.showCrossmenuCarrer = true;
        WaitForScene(GameScenes.Crossmenu, 2400);
        var stale = Car(0);
        (stale.textureInstall, stale.flagInstall, stale.colorBody, stale.colorWheels) = (987654, 987655, 250, -4);
        (stale.carInstallCarSet, stale.choosenBodyKit) = (40, 40);
        Restart();
        ToTheMenu();

        foreach (var look in new[] { "skin 987654", "flag 987655", "body paint 250", "rim paint -4", "car set 40", "body kit 40" })
            Assert.Single(LogLines(Quillo.Engine.Logging.LogLevel.Warning), l => l.Contains("Stored car 0 wears " + look + ","));
        var car = Car(0);
        Assert.Equal((0, 0, 0, 0, 0, 0), (car.textureInstall, car.flagInstall, car.colorBody, car.colorWheels, car.carInstallCarSet, car.choosenBodyKit));
        // An item bought in a set longer than today's adds nothing and breaks nothing.
        car.CurrentCarSet.GetObj(Config.carSets[0].allItemsSet.Count + 2).level = 1;

        ToTheGarageOfMission("1");
        var player = ToTheRace();
        Frames(5);
        var looks = player.gameObj.go!.GetComponent<CarCustomizationController>()!;
        Assert.Null(looks.FlagObject);
        Assert.DoesNotContain(looks._bodyMeshs, r => r != null && r.materials.Any(m => m.mainTexture != null));
        var firstPaint = Config.CarColors!.materialsType[0].colorItems[0];
        Assert.Contains(player.gameObj.go!.GetComponentsInChildren<PaintCarMesh>(true), m => m.carChangeMesh.Any(r => r != null && r.materials.Any(x => x.color == firstPaint)));
        // The base hull of the level the garage's first lesson installed.
        Assert.Equal(GUIGarageCarStatistick.GetPlayerValues(Quillo.Game.QuilloGame.Current, 0).hp, player.health.maxValue);
    }
    [Fact]
    public void A_locked_car_with_half_its_blueprints_goes_on_sale_at_the_front_of_the_strip_and_the_store_sells_it_once()
    {
        StartGame(new DateTime(2026, 12, 30, 12, 0, 0));
        FromTheTutorialToTheMenu();
        var prices = SCRUpgradePriceConfig.Instance!;
        var half = prices.GetCardHalfCar(1);
        // The first upgrade behind the player, the car choice is open to them.
        ProgressCokies.ShopData.Money += 5000;
        Click("Garage");
        Frames(20);
        Click("Upgrades");
        Click("Upgrade");
        Assert.True(RunUntil(() => Car(0).CurrentLevel == 1, 64 * 8), "the upgrade never installed: " + Screen);
        Frames(80);
        Tap(Key.Escape);
        Car(1).carBlueprint = half; // what chests would bring
        var (coins, crystals) = (Coins, ProgressCokies.ShopData.PremMoney);

        // A moment after the strip opens the sale starts: the car stands first, in the half-price slot, with its clock.
        Click("All cars");
        var choose = Find<GUIChooseCar>();
        Assert.True(RunUntil(() => choose.OfferSlotCars().SequenceEqual(new[] { 1 }), 120), "no car went on sale: " + Screen);
        var hours = SCRSpecialOffers.Instance!.HalfCarOffers.DurationInHours;
        // The clock counts down from the offer's hours.
        Assert.True(RunUntil(() => VisibleTexts().Contains("-50%  " + hours.ToString("00") + ":00:00"), 30), "no sale clock on the car: " + Screen);
        Clock!.Advance(TimeSpan.FromMinutes(90));
        Assert.True(RunUntil(() => VisibleTexts().Contains("-50%  " + (hours - 2).ToString("00") + ":30:00"), 30), "the sale clock stands still: " + Screen);
        // The offer screens announce the sale too; the player puts that away.
        var popup = Find<Quillo.Features.Offers.ContextSpecialOffersManager>()._btnClose;
        if (popup != null && popup.gameObject.activeInHierarchy)
            Press(popup);
        Assert.True(Car(1).HalfCarAvailable);
        Assert.True(ProgressCokies.ShopData.HasLimitedOffer(Quillo.Features.Offers.HalfCarOffers.OfferOf(1)!.Sku));

        // Its panel sells it at the price its store card shows, and no other.
        Press(choose.Buttons.First(b => b.id == 1).GetComponent<Button>());
        var store = Vantrel.Purchasing.InAppWrapper.Instance;
        Assert.NotNull(store.GetProduct(prices.GetHalfSkuCar(1)));
        var selected = Find<GUISelectedCar>();
        Assert.Equal("FREE", selected._priceSaleCar!.text);
        Assert.DoesNotContain(VisibleTexts(), t => t.Contains('$') || t.StartsWith("was ", StringComparison.Ordinal));
        Click("Half price");
        Assert.True(RunUntil(() => FindButton("Claim") != null, 300), Screen);
        Click("Claim");
        Assert.True(Car(1).IsOpen);
        Assert.Equal((half, coins, crystals), (Car(1).carBlueprint, Coins, ProgressCokies.ShopData.PremMoney));
        // Open now: the car leaves the slot and the sale is over.
        Assert.Empty(choose.OfferSlotCars());
        Assert.DoesNotContain(VisibleTexts(), t => t.StartsWith("-50%", StringComparison.Ordinal));
        Assert.False(FindButton("Half price") is { } sale && sale.gameObject.activeInHierarchy);

        Restart();
        ToTheMenu();
        Assert.True(Car(1).IsOpen);
        Assert.DoesNotContain(Quillo.Features.Offers.SpecialOffersController.Instance!.Offers, o => o is SCRSpecialOffers.HalfCarOffer { CarId: 1 });
    }
    [Fact]
    public void From_the_second_level_up_an_advert_pays_for_a_level_and_a_store_offer_brings_what_the_next_one_lacks()
    {
        StartGame(new DateTime(2026, 12, 30, 12, 0, 0));
        FromTheTutorialToTheMenu();
        ProgressCokies.ShopData.Money += 5000;
        Car(0).carBlueprint = 10; // what chests would bring
        Click("Garage");
        Frames(20);
        Click("Upgrades");
        Assert.False(Shows("Free upgrade"), "a free level at the first level: " + Screen);
        for (var level = 1; level <= 2; level++)
        {
            Click("Upgrade");
            Assert.True(RunUntil(() => Car(0).CurrentLevel == level, 64 * 8), "the upgrade never installed: " + Screen);
            Frames(80);
        }

        // Level 3 asks for no blueprints: the advert pays for it (the desktop's stand-in shows it at once).
        var coins = Coins;
        Click("Free upgrade: watch an advert");
        Assert.True(RunUntil(() => Car(0).CurrentLevel == 3, 60), "the advert paid for nothing: " + Screen);
        Assert.Equal(coins, Coins);
        Assert.False(Shows("Free upgrade"), "another free level at once: " + Screen);
        // Level 4 asks for blueprints the player lacks: a store offer takes the upgrade's place and brings them.
        var offer = Vantrel.Purchasing.InAppWrapper.Instance.GetProduct(SCRPlayerSpecialOfferConfig.Instance!.GetOffer(0, 4)!.sku)!;
        Assert.True(Find<GUIUpgradeWin>()._textPriceOffer is { text: "FREE" } && offer != null, Screen);
        Click("Special offer");
        // The pack opens in the not-enough window, which says what it brings, its coins grouped, and sells it.
        Assert.True(RunUntil(() => Shows("Swift blueprint") && Shows("10,000"), 30), "the pack does not say what it brings: " + Screen);
        Click("FREE");
        TakeTheReceipt("+10,000 Coins");
        Assert.True(RunUntil(() => FindButton("Upgrade") != null, 60), "the offer did not pay for the level: " + Screen);
        Click("Upgrade");
        Assert.True(RunUntil(() => Car(0).CurrentLevel == 4, 64 * 8), "the upgrade never installed: " + Screen);
    }

    /// <summary>Noon of 23 March 2025, in the shipped Loaner Cup (22 to 28 of each month), a season event for class B cars that lends closed ones.</summary>
    private static readonly DateTime DuringTheLoanerCup = new(2025, 3, 23, 12, 0, 0, DateTimeKind.Utc);

    private static GUICarButtonItem Strip(int idCar) => Find<GUIChooseCar>().Buttons.First(b => b.id == idCar);

    [Fact]
    public void A_season_event_that_lends_cars_marks_the_closed_ones_races_one_and_the_garage_has_it_closed_again_after()
    {
        StartGame(DuringTheLoanerCup);
        FromTheTutorialToTheMenu();
        // The first upgrade behind the player (the car choice is theirs from then on), at the level seasons open.
        Click("Garage");
        Frames(20);
        Click("Upgrades");
        Click("Upgrade");
        Assert.True(RunUntil(() => Car(0).CurrentLevel == 1, 64 * 8), "the upgrade never installed: " + Screen);
        Frames(80);
        ReachLevelOf(Quillo.Features.Menu.CrossmenuBlockLevel.ETypeItemCrossmenu.Season);
        Restart(DuringTheLoanerCup);
        ToTheMenu();

        // The events list marks the cup, whose class this player has no car of, as one that lends cars.
        Click("Season events");
        Frames(30);
        ThroughTheLesson();
        Assert.True(Shows("Loaner Cup") && Shows("Lent car"), Screen);
        Click("ENTER");
        Frames(30);
        Click("RACE THE DAY");
        Frames(30);

        // The car choice of the event offers class B only, every car of it closed, marked lent and raced as an open one is.
        const int lent = 2; // the first car of class B
        Assert.True(RunUntil(() => Strip(lent).gameObject.activeInHierarchy, 120), "no car choice in the event's garage: " + Screen);
        Assert.False(Strip(0).gameObject.activeInHierarchy);
        var levels = SCRCars.Instance!.GetCar(lent).Config!.upgrades.Count;
        foreach (var car in Find<GUIChooseCar>().Buttons.Where(b => b.gameObject.activeInHierarchy))
            Assert.True(car.temporaryAccessMark!.activeSelf && !car.eventLockedMark!.activeSelf, "car " + car.id + " is not marked lent");
        Assert.Equal("Level 1/" + levels, Strip(lent).lockField!.text);
        Assert.Equal(lent, Contexts.garage.changeGarageCar.idCar);
        Assert.True(Shows("You may race this car in the event"), Screen);
        Click("Take this car");
        Assert.Equal(lent, Progress.chosenCar);
        RaceFromTheGarage();
        Assert.True(RunUntil(() => SceneName != GameScenes.Crossmenu, 1200), "the stage did not load: " + Screen);
        Assert.True(RunUntil(() => PlayerCar() != null, 1200), "the stage never showed its car: " + LastLog());
        Assert.Equal(GUIGarageCarStatistick.GetPlayerValues(Quillo.Game.QuilloGame.Current, lent, 0).hp, PlayerCar()!.health.maxValue);
        Assert.False(Car(lent).IsOpen);

        // The player takes the free skill, puts off the start boosters, races a little and leaves the stage; back in
        // the menu the car is given back and the garage has it closed.
        Assert.True(RunUntil(() => Shows("Choose a skill"), 600), "no skill offer before the stage: " + Screen);
        var skill = EngineObject.FindObjectsOfType<Quillo.Features.Seasons.Screens.Events.SeasonEvent_WindowItem>()
            .First(item => item.gameObject.activeInHierarchy && item.ClickEnabled);
        Press(skill._btnClick);
        Click("RACE");
        Assert.True(RunUntil(() => Shows("Start boosters"), 600), "no start boosters offer after the skill: " + Screen);
        Frames(30);
        Click("Close");
        Assert.True(Drive(() => Contexts.global.hasGameState && Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, 600));
        Drive(() => false, 120);
        Assert.Equal(lent, Progress.chosenCar);
        Tap(Key.Escape);
        Frames(10);
        Click("QUIT");
        Frames(10);
        Click("QUIT");
        WaitForScene(GameScenes.Crossmenu, 1200);
        Frames(60);
        Assert.Equal(0, Progress.chosenCar);
        GoHome();
        Click("Garage");
        Assert.True(RunUntil(() => Strip(lent).gameObject.activeInHierarchy, 120), "no car choice in the menu's garage: " + Screen);
        Assert.Equal(0, Contexts.garage.changeGarageCar.idCar);
        Assert.False(Strip(lent).temporaryAccessMark!.activeSelf);
        Assert.StartsWith("LOCKED", Strip(lent).lockField!.text, StringComparison.Ordinal);
        Tap(Key.RightBracket); // the next class: its first car
        Frames(5);
        Assert.Equal(lent, Contexts.garage.changeGarageCar.idCar);
        Assert.False(FindButton("Take this car") is { } take && take.gameObject.activeInHierarchy, Screen);
        Assert.True(Shows("Try it in a race"), Screen);
        Assert.False(Car(lent).IsOpen);
    }
}
