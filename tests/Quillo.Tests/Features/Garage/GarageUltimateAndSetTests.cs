/*
 * Works the ultimate and car-set tabs of car 0 by clicking their buttons, then checks stored
 * progress and the labels on screen together. Each test starts with OpenGarage, and most go on
 * through OpenTab. Progress that a test needs from the start is set in the before callback, which
 * runs after the reset and before the scene loads. Progress changed later, while the tab is open,
 * is followed by an update entity where the tab has to show it. Purchases and installs take effect
 * over frames, so a wait comes before their results are read.
 */
using Quillo.Features.Garage;
using Quillo.Engine;

namespace Quillo.Tests.Features.Garage;

/// <summary>The ultimate tab and the car-set tab of the garage of one car, as the player uses them.</summary>
public sealed class GarageUltimateAndSetTests : GarageTest
{
    /// <summary>
    /// OpenGarage without newPlayer starts on the car choice, so the car has to be taken before the
    /// summary with this label can be clicked.
    /// </summary>
    private void OpenTab(string summary)
    {
        Click("Take this car");
        Frames(4);
        Click(summary);
        Frames(2);
    }

    /// <summary>
    /// A fixed wait of 192 frames; an install or upgrade that took longer would fail the checks
    /// after it.
    /// </summary>
    private void WaitInstall() => Frames(64 * 3);

    [Fact]
    public void The_ultimate_installs_for_free_then_each_level_takes_its_cards_once()
    {
        OpenGarage();
        OpenTab("Ultimate");
        Assert.Equal(0, UltimateFigures.Level(Quillo.Game.QuilloGame.Current, 0));
        var kit = ProgressCokies.CarsData.GetCar(0).CurrentBodyKit;
        Assert.Empty(kit.itemObjs); // looking at the tab installs nothing
        Assert.DoesNotContain("Ultimate cards", VisibleTexts()); // the install takes none

        Click("Install");
        WaitInstall();
        Assert.Equal(1, UltimateFigures.Level(Quillo.Game.QuilloGame.Current, 0));
        Assert.Contains("Upgrade ultimate", VisibleTexts());
        Assert.Contains("Ultimate cards", VisibleTexts());
        // Row 1 of the table prices the step from level 1 to level 2, so it applies as soon as the
        // install is done.
        Assert.Contains("0/" + UltimateFigures.Table(Quillo.Game.QuilloGame.Current, 0, 0)[1].needCard, VisibleTexts());

        var need = UltimateFigures.Table(Quillo.Game.QuilloGame.Current, 0, 0)[1].needCard;
        // Two cards more than needed, so the upgrade must leave exactly 2 and not clear the stock.
        kit.GetObj(0).cards = need + 2;
        // The cards were written straight into progress, so this entity tells the tab to refresh
        // before its button is clicked.
        Garage.CreateEntity().isGUIPlayerUpdateUltimate = true;
        Frames(2);
        Click("Upgrade ultimate");
        WaitInstall();

        Assert.Equal(2, kit.GetObj(0).Level);
        Assert.Equal(2, kit.GetObj(0).cards);
        Assert.Contains("2", VisibleTexts());
    }

    [Fact]
    public void The_garage_summary_shows_the_installed_ultimate_levels_figures_as_its_tab_does()
    {
        OpenGarage();
        OpenTab("Ultimate");
        Click("Install");
        WaitInstall();
        var kit = ProgressCokies.CarsData.GetCar(0).CurrentBodyKit;
        var tab = Find<GUIGarageUltimateStatisticks>();
        var summary = Find<GUIGarageUpgradeController>();
        var levels = UltimateFigures.Levels(Quillo.Game.QuilloGame.Current, 0);
        // The first pass checks the level the install gave; the second pays for level 2 first and
        // checks again.
        for (var level = 1; level <= 2; level++)
        {
            if (level == 2)
            {
                kit.GetObj(0).cards = UltimateFigures.Table(Quillo.Game.QuilloGame.Current, 0, 0)[1].needCard;
                Garage.CreateEntity().isGUIPlayerUpdateUltimate = true;
                Frames(2);
                Click("Upgrade ultimate");
                WaitInstall();
            }
            Assert.Equal(level, UltimateFigures.Level(Quillo.Game.QuilloGame.Current, 0));
            // Refilled by hand so that the summary reads the level just reached.
            summary.Fill();
            // Levels count from 1 but the list from 0, so level 2 is read from levels[1].
            var current = levels[level - 1];
            Assert.Equal(UltimateFigures.Number(current.FirstParameter.Value), tab._firstCurrectValue!.text);
            Assert.Equal(tab._firstCurrectValue.text, summary._visualController!.ultimatePanel.ultimateValueOne!.text);
            Assert.Equal(UltimateFigures.Number(current.SecondParameter.Value), summary._visualController!.ultimatePanel.ultimateValueTwo!.text);
        }
    }

    [Fact]
    public void An_ultimate_upgrade_short_of_cards_takes_nothing_and_says_so()
    {
        // Asking for part 0 to give it cards is enough for the ultimate to count as level 1, with
        // no Install click; the level check at the end relies on this.
        OpenGarage(before: () => ProgressCokies.CarsData.GetCar(0).CurrentBodyKit.GetObj(0).cards = 3);
        OpenTab("Ultimate");
        var install = Find<GUIGarageUltimateInstall>();
        Assert.False(install._btnUpdate!.interactable);

        // The upgrade button cannot be pressed while cards are short, so the click goes to the
        // lock button, which brings up the message.
        Click(install._btnLockUpgrade);

        Assert.Contains("Not enough body-kit cards", VisibleTexts());
        Assert.Contains("3/" + UltimateFigures.Table(Quillo.Game.QuilloGame.Current, 0, 0)[1].needCard, VisibleTexts());
        Assert.Equal(1, UltimateFigures.Level(Quillo.Game.QuilloGame.Current, 0));
        Assert.Equal(3, ProgressCokies.CarsData.GetCar(0).CurrentBodyKit.GetObj(0).cards);
    }

    [Fact]
    public void A_car_set_item_is_bought_once_in_its_currency_and_shows_on_the_car()
    {
        OpenGarage(before: () => ProgressCokies.ShopData.Money = 1000);
        OpenTab("Car set");
        var set = Find<GUIGarageCarSetController>();
        var price = (int)Quillo.Shared.Config.SCRCars.Instance!.GetCar(0).Config!.carSets[0].allItemsSet[0].price;

        Click(set._items[0].btn);
        Frames(3);

        var car = ProgressCokies.CarsData.GetCar(0);
        Assert.Equal(1, car.CurrentCarSet.GetObj(0).level);
        Assert.Equal(1000 - price, ProgressCokies.ShopData.Money);
        Assert.False(set._items[0].btn!.gameObject.activeInHierarchy);
        var model = Find<GUIGarageInitializationCar>().CarObject!.GetComponent<CarUpgradeController>()!;
        Assert.Contains(model.Items, item => item.go != null && item.go.activeInHierarchy);

        // The same item again costs nothing more.
        Garage.CreateEntity().AddGarageBuyCarSetRequest(0, 0, 0);
        // The item's buy button is hidden by now, so the request was raised directly on the garage
        // context; it needs these frames to be handled before the balance is read again.
        Frames(3);
        Assert.Equal(1000 - price, ProgressCokies.ShopData.Money);

        // Back at the car, its set's summary names the set and marks the fitted item only.
        Tap(Quillo.Engine.Input.Key.Escape);
        Frames(4);
        var entry = Find<GUISetMiniPrototype>();
        Assert.True(entry.gameObject.activeInHierarchy);
        Assert.Equal("Swift Kit", entry._name!.text);
        Assert.Equal(new[] { true, false, false, false, false, false }, entry._installObject.Select(m => m!.activeSelf).ToArray());
    }

    [Fact]
    public void A_set_entry_with_fewer_marks_than_items_says_so_once_per_item_left_and_stays_shown_when_hidden()
    {
        OpenGarage();
        // Built by hand with only four marks, while the set it is given has six items.
        var entry = new SceneObject("Entry").AddComponent<GUISetMiniPrototype>();
        for (var i = 0; i < 4; i++)
            entry._installObject.Add(new SceneObject("Mark" + i));
        var picked = new List<int>();
        entry.OnSelectItem = picked.Add;

        entry.Initialization(0, 0);
        entry.Active = false;
        entry.SelectItem();

        // Marks 0 to 3 exist, so items 4 and 5 each log one message with their own index.
        Assert.Equal(new[] { "size object < 4", "size object < 5" },
            Sink.Entries.Where(e => e.Message.StartsWith("size object", StringComparison.Ordinal)).Select(e => e.Message).ToArray());
        Assert.True(entry.Active);
        Assert.Equal(new[] { 0 }, picked);
    }

    [Fact]
    public void A_closed_cell_opens_for_crystals_and_a_crystal_item_without_crystals_says_what_is_missing()
    {
        OpenGarage(before: () =>
        {
            ProgressCokies.ShopData.PremMoney = 100;
            ProgressCokies.ShopData.Money = 100000;
        });
        OpenTab("Car set");
        var set = Find<GUIGarageCarSetController>();
        // Index 5 is the same place in the price config, the tab's items and the stored cells.
        var cell = Quillo.Shared.Config.SCRUpgradePriceConfig.Instance!.GetPriceCell(0, 5)!;
        Assert.True(set._items[5].btnBuyCell!.gameObject.activeInHierarchy);

        Click(set._items[5].btnBuyCell);
        Frames(3);
        Assert.True(ProgressCokies.CarsData.GetCar(0).carCell.GetCell(5).open);
        Assert.Equal(100 - cell.skipLock, ProgressCokies.ShopData.PremMoney);

        // Emptied only after the cell is open, so the refusal that follows can come only from the
        // item's own price.
        ProgressCokies.ShopData.PremMoney = 0;
        Click(set._items[5].btn); // a crystal item, with coins to spare
        Frames(3);
        Assert.Contains("Not enough crystals", VisibleTexts());
        Assert.Equal(0, ProgressCokies.CarsData.GetCar(0).CurrentCarSet.GetObj(5).level);
        // Coins are untouched throughout: neither opening the cell nor the refused purchase fell
        // back on them.
        Assert.Equal(100000, ProgressCokies.ShopData.Money);
    }
}
