/*
 * Drives the garage's paint, skins, flags and body-kit windows by simulated clicks, then checks
 * both the stored progress and what the car model wears. OpenCustomise and OpenBodyKit bring a
 * test to its window, and their callback sets the coins, cards or flags it starts from. Picking a
 * colour or item not yet owned only dresses the model; the purchase is what changes the progress,
 * so many checks compare the two. Skins and flags run through the same theories, with the family
 * name choosing the window, the stored id and the way to look at the model.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Garage;
using static Quillo.Shared.Config.SCRCustomizationItemsConfig;

namespace Quillo.Tests.Features.Garage;

/// <summary>The body-kit window and the paint, skins and flags windows of the garage of one car, as the player uses them.</summary>
public sealed class GarageLooksTests : GarageTest
{
    /// <summary>
    /// Looked up again at each use, so an assertion after a click reads the progress as it stands
    /// then. The setups also write cards through it.
    /// </summary>
    private static ProgressCokies.CarItem Car => ProgressCokies.CarsData.GetCar(0);

    private static SCRPlayerCarConfig Config => SCRCars.Instance!.GetCar(0).Config!;

    private static SceneObject Model => Find<GUIGarageInitializationCar>().CarObject!;

    /// <summary>
    /// The callback goes to OpenGarage, ahead of both clicks, so the customise screen opens with
    /// the coins and flags already in place.
    /// </summary>
    private void OpenCustomise(Action? before = null)
    {
        OpenGarage(before: before);
        Click("Take this car");
        Frames(4);
        Click("Customise");
        Frames(3);
    }

    // ----- paint

    private static Color BodyColour(int id) => Config.CarColors!.materialsType[0].colorItems[id];

    /// <summary>
    /// One matching material on one mesh is enough, inactive children included. A true result
    /// therefore does not show that the old colour is gone; that takes a second check for the old
    /// colour.
    /// </summary>
    private static bool Wears(Color colour) =>
        Model.GetComponentsInChildren<PaintCarMesh>(true).Any(mesh => mesh.carChangeMesh.Any(r => r != null && r.materials.Any(m => m.color == colour)));

    /// <summary>
    /// The child's index in the row is taken as the colour id, so the row must hold its swatches in
    /// id order with nothing else between them.
    /// </summary>
    private static Button Swatch(SceneObject row, int id) => row.transform.GetChild(id).gameObject.GetComponent<Button>()!;

    /// <summary>
    /// Clicks at the toggle's place on the screen instead of setting its value. The assertion shows
    /// only that the click hit something, not that it hit this toggle.
    /// </summary>
    private void Toggle(Toggle toggle)
    {
        Assert.NotNull(EventSystem.current!.SimulateClick(RectTransform.Of(toggle.gameObject)));
        Frames(2);
    }

    [Fact]
    public void The_first_body_paint_is_free_and_every_later_paint_of_body_or_rims_costs_its_coins_once()
    {
        var prices = SCRGameConfig.Instance!;
        OpenCustomise(() => ProgressCokies.ShopData.Money = 1000);
        var paint = Find<GUIGaragePaintCar>();
        Assert.Contains("FREE", VisibleTexts());

        Click(Swatch(paint._bodyColor!, 2));
        Assert.True(Wears(BodyColour(2)));
        Assert.Equal(0, Car.colorBody); // only shown so far
        Click("Paint it");
        Frames(2);
        // Coins and worn colour are compared as one pair: the free paint stores id 2 and leaves
        // all 1000 coins.
        Assert.Equal((1000, 2), (ProgressCokies.ShopData.Money, Car.colorBody));
        Assert.True(Car.GetCarColorBody(2).isOpen);
        Assert.DoesNotContain("FREE", VisibleTexts());

        Click(Swatch(paint._bodyColor!, 4));
        Click("Paint it");
        Frames(2);
        // From the second paint on the price is taken: with pricePaintBody at 50, 1000 becomes
        // 950.
        Assert.Equal((1000 - prices.pricePaintBody, 4), (ProgressCokies.ShopData.Money, Car.colorBody));

        // A colour already bought is put back on for nothing.
        Click(Swatch(paint._bodyColor!, 2));
        // No "Paint it" click comes before this check: picking a swatch that is already open
        // stores it as the worn colour by itself.
        Assert.Equal((1000 - prices.pricePaintBody, 2), (ProgressCokies.ShopData.Money, Car.colorBody));

        Toggle(paint._advancedColor!);
        Click(Swatch(paint._wheelColor!, 3));
        Click("Paint it");
        Frames(2);
        // The free paint went to the body, so even the first rim colour costs its full price, on
        // top of the one body paint paid for.
        Assert.Equal((1000 - prices.pricePaintBody - prices.pricePaintWheel, 3), (ProgressCokies.ShopData.Money, Car.colorWheels));
        Assert.Equal(2, Car.colorBody);
    }

    [Fact]
    public void A_colour_short_of_coins_takes_nothing_says_what_is_missing_and_leaves_the_car_when_the_window_closes()
    {
        OpenCustomise(() =>
        {
            // Must stay below pricePaintBody, or the purchase would go through and no shortfall
            // would show.
            ProgressCokies.ShopData.Money = 30;
            ProgressCokies.ProgressData.raceTutorial.freePaintCar = true; // the free paint is used
        });
        var paint = Find<GUIGaragePaintCar>();

        Click(Swatch(paint._bodyColor!, 5));
        Assert.True(Wears(BodyColour(5)));
        Click(paint._btnLock);

        Assert.Contains("NOT ENOUGH COINS", VisibleTexts());
        Assert.Equal((30, 0), (ProgressCokies.ShopData.Money, Car.colorBody));
        Assert.False(Car.GetCarColorBody(5).isOpen);

        Tap(Key.Escape); // the shortfall
        Tap(Key.Escape); // the customisation screen
        Assert.False(paint.gameObject.activeInHierarchy);
        // Colour 0 is still the stored one, so closing has to repaint the model from the progress.
        // The check after it catches a mesh left in the tried colour, which this one would miss.
        Assert.True(Wears(BodyColour(0)));
        Assert.False(Wears(BodyColour(5)));
    }

    // ----- skins and flags

    public static TheoryData<string> Families => new() { "Skins", "Flags" };

    /// <summary>
    /// A name other than "Skins" falls through to flags, here and in Installed and Dressed, so a
    /// third family needs a branch in all three.
    /// </summary>
    private static GUIGarageCustomizationBase Window(string family) =>
        family == "Skins" ? Find<GUIGarageCustomizationTextureController>() : Find<GUIGarageCustomizationFlagController>();

    private static int Installed(string family) => family == "Skins" ? Car.textureInstall : Car.flagInstall;

    // What the car model wears of the family: a skin over its body, a flag on its pole.
    private static bool Dressed(string family)
    {
        // A skin is recognised by a main texture on some body material, which works only while the
        // bare body has none; the theories check that by expecting false once the look is off.
        var looks = Model.GetComponent<CarCustomizationController>()!;
        return family == "Skins"
            ? looks._bodyMeshs.Any(r => r != null && r.materials.Any(m => m.mainTexture != null))
            : looks.FlagObject != null;
    }

    /// <summary>
    /// A cell without a config compares as null and is passed over. First throws when fewer than
    /// skip + 1 coin items are shown, so a missing item stops the test here.
    /// </summary>
    private static GUICustomizationItemPrototype CoinItem(GUIGarageCustomizationBase window, int skip = 0) =>
        window.Cells.Where(c => c.Active && c.Config?.price.priceType == ETypeCustomizationPrice.Coins).Skip(skip).First();

    [Theory]
    [MemberData(nameof(Families))]
    public void An_item_is_bought_once_goes_on_the_car_and_comes_off_and_back_for_nothing(string family)
    {
        OpenCustomise(() => ProgressCokies.ShopData.Money = 100000);
        Click(family);
        var window = Window(family);
        var cell = CoinItem(window);
        var item = cell.Config!;
        var price = item.price.price!.Price;

        Click(cell._btn);
        Assert.True(Dressed(family));
        Assert.Equal(0, Installed(family)); // only shown so far
        Click("Buy");

        Assert.Equal(100000 - price, ProgressCokies.ShopData.Money);
        Assert.True(window.Owned(item));
        Assert.Equal(item.id, Installed(family));
        Assert.Contains("Yours: it is on the car", VisibleTexts());
        // Called on the window directly, with the bought item still picked, so the refusal to
        // charge twice is tested in the method and not just through the button.
        window.InstallItem(); // a second purchase of the same item
        Assert.Equal(100000 - price, ProgressCokies.ShopData.Money);

        Click(window._disableCustomizeItem!._btn);
        Frames(2);
        // Id 0 stands for nothing installed, so taking the look off is stored as 0 while the item
        // stays owned.
        Assert.Equal(0, Installed(family));
        Assert.False(Dressed(family));

        // For an owned item the pick alone installs it, with no "Buy" click in between.
        Click(cell._btn);
        Frames(2);
        Assert.Equal(item.id, Installed(family));
        Assert.True(Dressed(family));
        Assert.Equal(100000 - price, ProgressCokies.ShopData.Money);
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void An_item_short_of_coins_takes_nothing_and_one_only_looked_at_leaves_the_car_when_the_window_closes(string family)
    {
        OpenCustomise(() => ProgressCokies.ShopData.Money = 0);
        Click(family);
        var window = Window(family);
        var cell = CoinItem(window);

        Click(cell._btn);
        Click("Buy");
        Assert.Contains("Not enough coins", VisibleTexts());
        Assert.False(window.Owned(cell.Config!));
        Assert.Equal(0, Installed(family));

        Tap(Key.Escape); // the shortfall
        // A refused purchase does not undo the preview: the look stays on the model until the
        // customisation screen itself closes.
        Assert.True(Dressed(family));
        Tap(Key.Escape); // the customisation screen
        Assert.False(Dressed(family));
    }

    /// <summary>
    /// False for a missing part as well as a switched-off one. It reads the part's own flag, not
    /// its parents', so a hidden parent does not change the answer.
    /// </summary>
    private static bool Shows(SceneObject? part) => part is { activeSelf: true };

    [Theory]
    [MemberData(nameof(Families))]
    public void A_past_seasons_item_is_sold_for_its_price_and_only_the_running_seasons_items_show_the_pass_mark(string family)
    {
        // A day of a running season, so the window shows both the past seasons' items and the running one's.
        Engine.Clock = new ManualClock(new DateTime(2025, 3, 16, 12, 0, 0, DateTimeKind.Utc));
        // The past season's items are paid for from PremMoney, not Money, and 1000 has to cover
        // the first of them.
        OpenCustomise(() => ProgressCokies.ShopData.PremMoney = 1000);
        // A manager is added only when no season is available yet; the assertion after it stops
        // the test before the window is opened without one.
        if (!Managers.SeasonsManager.IsSeasonAvailable)
            new SceneObject("Seasons").AddComponent<Managers.SeasonsManager>();
        Assert.True(Managers.SeasonsManager.IsSeasonAvailable);
        Click(family);
        var window = Window(family);
        var config = SCRCustomizationConfig.Instance!;
        var past = config.GetCustomizations(family == "Skins" ? ETypeCustomizationConfig.OldSeasonTextures : ETypeCustomizationConfig.OldSeasonFlags);
        var running = config.GetCustomizations(family == "Skins" ? ETypeCustomizationConfig.SeasonTextures : ETypeCustomizationConfig.SeasonFlags);
        var shown = window.Cells.Where(c => c.Active && c.Config != null).ToList();
        var pastCells = shown.Where(c => past.Contains(c.Config!)).ToList();
        var runningCells = shown.Where(c => running.Contains(c.Config!)).ToList();
        // Both lists must hold something, since the loops below would pass over an empty one
        // without checking a cell.
        Assert.NotEmpty(pastCells);
        Assert.NotEmpty(runningCells);
        // The pair reads price shown, pass mark shown: a past item gives (true, false), a running
        // one (false, true).
        foreach (var cell in pastCells)
            Assert.Equal((true, false), (Shows(cell._priceValue.parentPrice), Shows(cell._priceValue.battlePass)));
        foreach (var cell in runningCells)
            Assert.Equal((false, true), (Shows(cell._priceValue.parentPrice), Shows(cell._priceValue.battlePass)));

        var item = pastCells[0].Config!;
        Click(pastCells[0]._btn);
        Click("Buy");
        Assert.Equal(1000 - item.price.price!.Price, ProgressCokies.ShopData.PremMoney);
        Assert.True(window.Owned(item));

        // The running season's cells come last, below the scrolled view: pressed as after a scroll.
        runningCells[0]._btn!.onClick.Invoke();
        Frames(2);
        Assert.Contains("In the battle pass", VisibleTexts());
        Assert.True(window._btnButtlePass!.gameObject.activeInHierarchy);
        Assert.False(window._btnBuy!.gameObject.activeInHierarchy);
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void An_item_that_is_not_sold_says_it_is_won_as_a_prize_when_picked_and_offers_no_purchase(string family)
    {
        OpenCustomise(() => ProgressCokies.ShopData.Money = 100000);
        Click(family);
        var window = Window(family);
        // Owned items are left out, because the caption and the missing purchase are expected of a
        // prize the player has yet to win.
        var cell = window.Cells.First(c => c.Active && c.Config?.price.priceType == ETypeCustomizationPrice.Unique && !window.Owned(c.Config!));
        Assert.False(Shows(cell._priceValue.parentPrice), "a prize's cell shows a price");

        // Invoking the handler skips the screen hit test, so the cell need not be scrolled into
        // view.
        cell._btn!.onClick.Invoke();
        Frames(2);
        Assert.Contains("Won as a prize, not sold", VisibleTexts());
        var caption = window._prizeText!.GetComponent<Quillo.Engine.UI.Text>()!;
        // The width the text would take on one line is held against its box, so a longer caption
        // fails here instead of spilling over on the screen.
        Assert.True(caption.preferredWidth <= caption.rectTransform.rect.width, "the prize's caption runs out of its box");
        Assert.False(window._btnBuy!.gameObject.activeInHierarchy);
        Assert.False(window._btnButtlePass!.gameObject.activeInHierarchy);
        Assert.Equal(100000, ProgressCokies.ShopData.Money);

        // A sold item picked next says no more of it.
        Click(CoinItem(window)._btn);
        Assert.DoesNotContain("Won as a prize, not sold", VisibleTexts());
        Assert.True(window._btnBuy.gameObject.activeInHierarchy);
    }

    // ----- body kit

    private void OpenBodyKit(Action? before = null)
    {
        OpenGarage(before: before);
        Click("Take this car");
        Frames(4);
        Click("Body kit");
        Frames(3);
    }

    [Fact]
    public void A_kit_part_is_raised_for_its_cards_and_one_short_of_cards_says_how_many_it_lacks()
    {
        // Level entries count from 0 and parts start at level 1, so entry 1 holds the cost of
        // going to level 2. With a need of 5 the setup gives 8 cards, and the raise leaves level 2
        // and 3 cards.
        var part = Config.bodyKitSet[0].bodySet.objectItem[1];
        var need = part.bodykitLevelItem[1].needCard;
        OpenBodyKit(() =>
        {
            Car.CurrentBodyKit.GetObj(0);
            Car.CurrentBodyKit.GetObj(1).cards = need + 3;
        });
        var window = Find<GUIBodykitWindow>();
        var raised = window.partSliders[1];
        var short_ = window.partSliders[2];
        Assert.False(short_.button!.interactable);

        Click(raised.button);
        Frames(4);
        Assert.Equal((2, 3), (Car.CurrentBodyKit.GetObj(1).Level, Car.CurrentBodyKit.GetObj(1).cards));
        Assert.Equal("2", raised.lvlText!.text);
        Assert.Equal("+" + UltimateFigures.Number(part.bodykitLevelItem[1].upgradesValues.Values), raised.upValue!.text);

        // The normal button is not interactable without the cards, so the click goes to the lock
        // button, which opens the message.
        Click(short_.buttonLock);
        Assert.Contains("Not enough body-kit cards", VisibleTexts());
        // Part 2 was given no cards in the setup, hence the 0 before the slash.
        Assert.Contains("0/" + Config.bodyKitSet[0].bodySet.objectItem[2].bodykitLevelItem[1].needCard, VisibleTexts());
        Assert.Equal(1, Car.CurrentBodyKit.GetObj(2).Level);
    }

    [Fact]
    public void A_kit_not_fitted_says_so_and_shows_its_level_once_a_part_is_raised()
    {
        var need = Config.bodyKitSet[0].bodySet.objectItem[0].bodykitLevelItem[1].needCard;
        OpenBodyKit(() => ProgressCokies.ShopData.Money = 0);
        Assert.Contains("Not fitted yet", VisibleTexts());
        Assert.DoesNotContain("Kit level", VisibleTexts());

        // Cards for part 0 arrive (as from a chest); raising it fits the kit.
        Car.CurrentBodyKit.GetObj(0).cards = need;
        // The cards were written while the window was open, so it is closed and opened again to
        // have the raise start from a window that opened with them.
        Tap(Quillo.Engine.Input.Key.Escape);
        Click("Body kit");
        Frames(3);
        Click(Find<GUIBodykitWindow>().partSliders[0].button);
        Frames(4);
        Assert.Contains("Kit level", VisibleTexts());
        Assert.DoesNotContain("Not fitted yet", VisibleTexts());
    }
}
