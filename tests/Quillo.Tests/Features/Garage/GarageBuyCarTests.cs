/*
 * Plays through the garage screen as a player would: picks a car, reads the visible texts, clicks
 * buttons and then checks the stored progress. Progress goes in through the before callback of
 * OpenGarage, so that the screen is built from it, and Frames lets requests and windows catch up
 * after a click. The later tests cover cars lent by a season event, where a closed car may be
 * raced for a while without becoming the player's. They set the event as the super level in the
 * global context and compare marks, tips and buttons, or the chosen car itself.
 */
using Quillo.Features.Garage;

namespace Quillo.Tests.Features.Garage;

/// <summary>Opening a locked car with its blueprints, buying one sold for crystals, and what a shortfall says.</summary>
public sealed class GarageBuyCarTests : GarageTest
{
    private const int CrystalCar = 17; // Car_C_6: sold for crystals, no blueprint price

    /// <summary>
    /// Selects the car through the choice list, as a click on its card would, and gives the panel a
    /// few frames to follow.
    /// </summary>
    private void Show(int idCar)
    {
        Find<GUIChooseCar>().SelectedClassCar(idCar);
        Frames(4);
    }

    [Fact]
    public void Blueprints_open_a_locked_car_once_and_the_new_car_window_presents_it()
    {
        var need = Quillo.Shared.Config.SCRUpgradePriceConfig.Instance!.GetCardCar(1);
        // Three more than needed, so the remainder of 3 tells the price being subtracted apart
        // from the count being emptied.
        OpenGarage(before: () => ProgressCokies.CarsData.GetCar(1).carBlueprint = need + 3);
        Show(1);
        Assert.Contains((need + 3) + "/" + need, VisibleTexts());

        Click("Open with blueprints");
        Frames(2);

        var car = ProgressCokies.CarsData.GetCar(1);
        Assert.True(car.IsOpen);
        Assert.Equal(3, car.carBlueprint);
        var window = Find<GUIOpenCarController>();
        Assert.True(window.ActiveWindow);
        Assert.Contains(GUISelectedCar.CarName(Quillo.Game.QuilloGame.Current, 1, Quillo.Shared.Config.SCRCars.Instance!.GetCar(1).Config), VisibleTexts());
        Frames(120);
        Click("Claim");
        Assert.False(window.ActiveWindow);
        Assert.Contains("Take this car", VisibleTexts());
        Assert.DoesNotContain("Blueprints", VisibleTexts()); // the blueprints counted toward opening it

        // Asking again takes nothing more.
        Garage.isBuyCarRequest = true;
        Frames(3);
        Assert.Equal(3, ProgressCokies.CarsData.GetCar(1).carBlueprint);
    }

    // A locked car's card in the car choice keeps its blueprint count in a longer language too.
    [Theory]
    [InlineData("es-ES", "BLOQUEADO")]
    [InlineData("en-US", "LOCKED")]
    public void A_locked_cars_card_shows_its_word_and_blueprint_count_whole_in_the_language_chosen(string language, string word)
    {
        try
        {
            // The language is set before the garage opens, so the card's text is made in that
            // language from the start.
            Assert.True(Quillo.Features.Settings.LanguageService.SaveNextAvailableLanguage(language));
            var need = Quillo.Shared.Config.SCRUpgradePriceConfig.Instance!.GetCardCar(1);
            OpenGarage(before: () => ProgressCokies.CarsData.GetCar(1).carBlueprint = 1);
            var line = ButtonOf(1).lockField!;
            Assert.Equal(word + "  1/" + need, line.text);
            // Equal text is not enough: a longer word can be right and still be cut off or
            // wrapped, so the fit within the field is measured as well.
            Assert.True(Quillo.Tests.Features.Menu.MenuWordsFitTests.Whole(Engine, line),
                $"\"{line.text}\" needs {line.lineCount} lines at {line.usedFontSize} in {line.rectTransform.rect.height}");
        }
        finally
        {
            // The language choice is saved outside this test, so English is restored even when an
            // assertion fails.
            Quillo.Features.Settings.LanguageService.SaveNextAvailableLanguage(Quillo.Engine.Localization.Localizer.English);
        }
    }

    [Fact]
    public void A_car_short_of_blueprints_says_what_it_lacks_and_cannot_be_opened()
    {
        var need = Quillo.Shared.Config.SCRUpgradePriceConfig.Instance!.GetCardCar(1);
        // One blueprint short, the closest a car can come to its price without being openable.
        OpenGarage(before: () => ProgressCokies.CarsData.GetCar(1).carBlueprint = need - 1);
        Show(1);
        Assert.DoesNotContain("Open with blueprints", VisibleTexts());

        Click("What it needs");

        Assert.Contains((need - 1) + "/" + need, VisibleTexts());
        Assert.False(ProgressCokies.CarsData.GetCar(1).IsOpen);
    }

    /// <summary>
    /// The price is 1000 crystals: paying exactly leaves 0, and 999 is refused with nothing taken.
    /// </summary>
    [Theory]
    [InlineData(1000, true, 0)]
    [InlineData(999, false, 999)] // nothing taken: the not-enough window says how many crystals are missing
    public void A_car_sold_for_crystals_takes_them_once_and_opens_with_its_blueprints_untouched(int crystals, bool opens, int left)
    {
        OpenGarage(before: () =>
        {
            ProgressCokies.ShopData.PremMoney = crystals;
            // A few blueprints are held on purpose; they must still be 4 afterwards, whether the
            // car is bought or not.
            ProgressCokies.CarsData.GetCar(CrystalCar).carBlueprint = 4;
        });
        Show(CrystalCar);
        Assert.DoesNotContain("Blueprints", VisibleTexts()); // no "0/-1": the car has no blueprint price
        // The shop's blueprint card counts them toward the car's first upgrade instead.
        var firstUpgrade = Quillo.Shared.Config.SCRUpgradePriceConfig.Instance!.GetNeedCarToNextUpgrade(CrystalCar, 1);
        // Guards the comparison below, which would say little if the first upgrade needed no
        // blueprints.
        Assert.True(firstUpgrade > 0);
        Assert.Equal(firstUpgrade, Quillo.Features.Shop.GUIShopItemBlueprint.NeedBlueeprints(Quillo.Game.QuilloGame.Current, CrystalCar));

        Click("Buy for crystals");
        Frames(3);

        var car = ProgressCokies.CarsData.GetCar(CrystalCar);
        Assert.Equal(opens, car.IsOpen);
        Assert.Equal(left, ProgressCokies.ShopData.PremMoney);
        Assert.Equal(4, car.carBlueprint);
        if (!opens)
            Assert.Contains("Not enough crystals", VisibleTexts());
    }

    [Fact]
    public void A_locked_car_can_be_tried_in_a_test_race()
    {
        // A daily tournament is left pending so the test can see that starting a try-out race
        // clears it.
        OpenGarage(before: () => Contexts.global.ReplaceDayliTournament(1, 0));
        Show(2);

        Click("Try it in a race");

        var global = Contexts.global;
        Assert.Equal(2, global.playerTryCar.idSelectedCar);
        Assert.False(global.hasDayliTournament);
        // Same instance, not just equal values: the try-out runs on the shared configuration's own
        // mission.
        Assert.Same(Quillo.Shared.Config.SCRMainMissionConfig.Instance!.tryCarConfig, global.missionAndSave.config);
        Assert.Equal(global.missionAndSave.config!.sceneName, global.sceneLoad.scene);
    }

    /// <summary>
    /// Car 0 is open, car 1 is two blueprints short, car 6 has exactly enough and the crystal car
    /// has no blueprint price, which gives the four different lines expected below. The stored
    /// level counts from zero, so level 0 reads as "Level 1".
    /// </summary>
    [Fact]
    public void The_strip_shows_each_cars_level_or_lock_and_blueprints_and_marks_an_upgrade_the_player_can_pay_for()
    {
        var prices = Quillo.Shared.Config.SCRUpgradePriceConfig.Instance!;
        var (need1, need6) = (prices.GetCardCar(1), prices.GetCardCar(6));
        OpenGarage(before: () =>
        {
            ProgressCokies.ShopData.Money = 0;
            ProgressCokies.CarsData.GetCar(1).carBlueprint = need1 - 2;
            ProgressCokies.CarsData.GetCar(6).carBlueprint = need6;
        });
        var levels = Quillo.Shared.Config.SCRCars.Instance!.GetCar(0).Config!.upgrades.Count;

        var lines = new[] { 0, 1, 6, CrystalCar }.Select(id => ButtonOf(id).lockField!.text).ToArray();
        Assert.Equal(new[] { "Level 1/" + levels, "LOCKED  " + (need1 - 2) + "/" + need1, "READY TO OPEN", "LOCKED" }, lines);
        Assert.False(ButtonOf(0).upgradeMark!.activeSelf); // no coins for it
        // Each car's rating against its highest; a locked car's both in the highest's colour.
        var ratings = Quillo.Shared.Config.SCRRatingValues.Instance!;
        foreach (var id in new[] { 0, 1 })
        {
            var button = ButtonOf(id);
            var highest = Quillo.Shared.Core.Helpers.Convertors.ToRGBHex(button.colorMaxRating);
            // An open car's current rating takes the colour the ratings give it; a locked car's
            // falls back to the colour of the highest.
            var first = id == 0 ? Quillo.Shared.Core.Helpers.Convertors.ToRGBHex(ratings.GetColorSelectedMission(Quillo.Game.QuilloGame.Current, 0, 0)) : highest;
            Assert.Equal("<color=" + first + ">" + ratings.GetPlayerCarRating(Quillo.Game.QuilloGame.Current, id, 0) + "</color>/<color=" + highest + ">" + ratings.ShownHighestCarRating(Quillo.Game.QuilloGame.Current, ProgressCokies.CarsData.GetCar(id)) + "</color>",
                button.ratingField!.text);
        }

        // 1000 coins cover car 0's first upgrade, which costs 150. Selecting another car
        // afterwards makes the strip refresh, so car 0's mark must appear although car 0 is not
        // the one selected.
        ProgressCokies.ShopData.Money = 1000;
        Garage.ReplaceChangeGarageCar(1);
        Frames(2);
        Assert.True(ButtonOf(0).upgradeMark!.activeSelf);
        Assert.False(ButtonOf(1).upgradeMark!.activeSelf); // a locked car has nothing to upgrade
    }

    /// <summary>
    /// Builds a bare event from the three fields these tests vary: whether closed cars may be used,
    /// the kind of restriction, and the rule object that carries its details. Kind and rule have to
    /// match, such as carClass with PlayerClassCar.
    /// </summary>
    private static Quillo.Features.Seasons.Config.SCRSeasonEvent Event(bool lends, Quillo.Shared.Config.SCRChapterItemConfig.ETypePlayCar kind,
        Quillo.Shared.Config.ITypePlayCar? rule) =>
        new() { _canUseClosedCar = lends, carType = kind, playCarType = rule };

    /// <summary>
    /// Reads the object's own active flag, not whether its parents are active; a missing item
    /// counts as not shown.
    /// </summary>
    private static bool Shown(Quillo.Engine.Component? item) => item != null && item.gameObject.activeSelf;

    [Fact]
    public void A_season_event_that_lends_cars_lets_the_closed_ones_it_takes_in_race_and_marks_them_and_one_that_does_not_marks_them_locked()
    {
        OpenGarage();
        var global = Contexts.global;
        var levels = Quillo.Shared.Config.SCRCars.Instance!.GetCar(2).Config!.upgrades.Count;
        var need2 = Quillo.Shared.Config.SCRUpgradePriceConfig.Instance!.GetCardCar(2);
        var (all, classB, car2) = (Quillo.Shared.Config.SCRChapterItemConfig.ETypePlayCar.all, Quillo.Shared.Config.SCRChapterItemConfig.ETypePlayCar.carClass,
            Quillo.Shared.Config.SCRChapterItemConfig.ETypePlayCar.car);
        // car 0 is open (class A), cars 1 (class A) and 2 (class B) are closed.
        var cases = new (string Name, Quillo.Features.Seasons.Config.SCRSeasonEvent? Event, int Car, bool Usable, bool LentMark, bool LockedMark, bool LentTip, bool LockedTip)[]
        {
            ("no event, closed", null, 2, false, false, false, false, false),
            ("lending, any car, closed", Event(true, all, new Quillo.Shared.Config.PlayerAllCar()), 2, true, true, false, true, false),
            ("lending, any car, open", Event(true, all, new Quillo.Shared.Config.PlayerAllCar()), 0, true, false, false, false, false),
            ("lending, class B, closed of B", Event(true, classB, new Quillo.Shared.Config.PlayerClassCar { classCar = new[] { 1 } }), 2, true, true, false, true, false),
            ("lending, class B, closed of A", Event(true, classB, new Quillo.Shared.Config.PlayerClassCar { classCar = new[] { 1 } }), 1, true, false, false, true, false),
            ("lending, car 2 only, car 2", Event(true, car2, new Quillo.Shared.Config.PlayerCurrectCar { idCar = 2 }), 2, true, true, false, true, false),
            ("lending, car 2 only, car 1", Event(true, car2, new Quillo.Shared.Config.PlayerCurrectCar { idCar = 2 }), 1, true, false, false, true, false),
            ("own cars only, closed", Event(false, all, new Quillo.Shared.Config.PlayerAllCar()), 2, false, false, true, false, true),
        };
        var panel = Find<GUISelectedCar>();
        foreach (var c in cases)
        {
            if (c.Event == null)
            {
                // The cases share one context, so an event left by an earlier case has to go;
                // removing a component that is not there would throw, hence the check.
                if (global.hasSuperLevel)
                    global.RemoveSuperLevel();
            }
            else
                global.ReplaceSuperLevel(new Quillo.Shared.Config.SCRSuperLevel(), 0, false, false, true, c.Event);
            var button = ButtonOf(c.Car);
            // The button and the panel are refreshed by direct calls instead of frames, after the
            // event is in place, because both work out their marks from it.
            button.Initialization(false);
            panel.OnAnyChangeGarageCar(null!, c.Car);
            Assert.True((c.LentMark, c.LockedMark) == (button.temporaryAccessMark!.activeSelf, button.eventLockedMark!.activeSelf), c.Name + ": marks");
            // A closed car raced in the event races at its first level.
            var line = c.Usable ? "Level 1/" + levels : "LOCKED  0/" + need2;
            // The level count and the blueprint price above were read for car 2, so the exact line
            // can be compared for that car alone; for the others the opening word is enough.
            if (c.Car == 2)
                Assert.Equal(line, button.lockField!.text);
            else
                Assert.True(c.Usable == button.lockField!.text.StartsWith("Level", StringComparison.Ordinal), c.Name + ": " + button.lockField.text);
            // The take and try buttons exclude each other: a usable car offers the first, any
            // other the second.
            Assert.True((c.Usable, !c.Usable) == (Shown(panel._selected), Shown(panel._tryCarBtn)), c.Name + ": take or try");
            Assert.True((c.LentTip, c.LockedTip) == (panel._temporaryAccessObject!.activeSelf, panel._eventCarLockedTip!.activeSelf), c.Name + ": tips");
        }
    }

    [Fact]
    public void A_lent_car_is_chosen_while_its_event_lends_it_and_given_back_for_the_players_own_after()
    {
        OpenGarage(before: () => ProgressCokies.CarsData.GetCar(1).IsOpen = true);
        var global = Contexts.global;
        var lending = Event(true, Quillo.Shared.Config.SCRChapterItemConfig.ETypePlayCar.all, new Quillo.Shared.Config.PlayerAllCar());
        // The own car is chosen before the lent one, since Choose has to find it there to know
        // what to go back to.
        ProgressCokies.ProgressData.chosenCar = 1;
        global.ReplaceSuperLevel(new Quillo.Shared.Config.SCRSuperLevel(), 0, false, false, true, lending);
        LentCars.Choose(Quillo.Game.QuilloGame.Current, 2);
        // GiveBack reports whether it changed the choice: false while the loan lasts, true once
        // when it ends, false again for a car the player owns.
        Assert.False(LentCars.GiveBack(Quillo.Game.QuilloGame.Current)); // the event lends it still
        Assert.Equal(2, ProgressCokies.ProgressData.chosenCar);
        global.RemoveSuperLevel();
        Assert.True(LentCars.GiveBack(Quillo.Game.QuilloGame.Current));
        Assert.Equal(1, ProgressCokies.ProgressData.chosenCar); // the player's own, chosen before
        Assert.False(LentCars.GiveBack(Quillo.Game.QuilloGame.Current)); // an own car stays

        // Stored lent after a restart (the own car unknown): the first open car of the catalogue.
        ProgressCokies.ProgressData.chosenCar = 2;
        Assert.True(LentCars.GiveBack(Quillo.Game.QuilloGame.Current));
        Assert.Equal(0, ProgressCokies.ProgressData.chosenCar);
        // Lending must not leave the car open: car 2 was chosen twice and is still closed.
        Assert.False(ProgressCokies.CarsData.GetCar(2).IsOpen);
    }
}
