using Quillo.Shared.Config;
using Quillo.Engine.UI;
using Quillo.Features.Garage;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Tests.Features.Menu;

namespace Quillo.Tests.Features.Garage;

/// <summary>
/// The compensation for a balance change in the real menu: offered by itself when a car's stored level lies above
/// the levels it now has and the table pays for that level, paid once, never again for the same change.
/// </summary>
public sealed class CarNerfWindowTests : MenuTest
{
    private const int Cut = 1; // car 1: its stored level lies above its levels now
    private const int Kept = 0; // car 0: within its levels, though the table names its level too

    private static int Levels(int idCar) => SCRCars.Instance!.GetCar(idCar).Config!.upgrades.Count;

    private void OpenWithCut(int storedAbove)
    {
        var table = SCRNerfCarConfig.Instance!;
        table.carItems.Clear();
        foreach (var id in new[] { Cut, Kept })
            table.carItems.Add(new SCRNerfCarConfig.NerfCarItem
            {
                idCar = id,
                rewards = { new() { reward = 100, levelFrom = 0, levelTo = 40 }, new() { reward = 300, levelFrom = Levels(id), levelTo = 40 } },
            });
        ProgressCokies.ProgressData.raceTutorial.showCrossmenuCarrer = true;
        foreach (var id in new[] { Cut, Kept })
            ProgressCokies.CarsData.GetCar(id).IsOpen = true;
        ProgressCokies.CarsData.GetCar(Kept).CurrentLevel = Levels(Kept) - 1;
        ProgressCokies.CarsData.GetCar(Cut).CurrentLevel = Levels(Cut) - 1 + storedAbove;
        OpenMenu();
        Frames(90);
    }

    // The shipped table is empty: it is left so.
    protected override void OnDispose() => SCRNerfCarConfig.Instance?.carItems.Clear();

    [Fact]
    public void A_cut_car_is_made_up_for_once_and_settles_at_its_new_last_level()
    {
        OpenWithCut(storedAbove: 3);
        Assert.Equal(ETypeCrossmenu.CarNerf, State);
        var window = Window<GUINerfWindowController>(ETypeCrossmenu.CarNerf);
        // One row, for the cut car only: the level it had, the levels it has now, its crystals.
        var row = Assert.Single(window._items);
        Assert.Equal((Levels(Cut) + 3).ToString(), row._prevLevelCar!.text);
        Assert.Equal(Levels(Cut).ToString(), row._newCarLvl!.text);
        Assert.Equal(("300", "300"), (row._reward!.text, window._totalReward!.text));
        var crystals = ProgressCokies.ShopData.PremMoney;

        Click(window._btnClaim);
        Assert.Equal(crystals + 300, ProgressCokies.ShopData.PremMoney);
        Assert.Equal(Levels(Cut) - 1, ProgressCokies.CarsData.GetCar(Cut).CurrentLevel);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);

        // Back in the menu later: nothing more is due.
        OpenMenu();
        Frames(90);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        Assert.Equal(crystals + 300, ProgressCokies.ShopData.PremMoney);
    }

    [Fact]
    public void More_cut_cars_than_the_window_shows_at_once_scroll_into_view_with_the_page_keys()
    {
        var table = SCRNerfCarConfig.Instance!;
        table.carItems.Clear();
        var cut = SCRCars.Instance!.GetCarList().Take(8).Select(car => car.Id).ToList();
        foreach (var id in cut)
        {
            table.carItems.Add(new SCRNerfCarConfig.NerfCarItem { idCar = id, rewards = { new() { reward = 50, levelFrom = Levels(id), levelTo = 40 } } });
            ProgressCokies.CarsData.GetCar(id).IsOpen = true;
            ProgressCokies.CarsData.GetCar(id).CurrentLevel = Levels(id) + 1;
        }
        OpenMenu();
        Frames(90);
        Assert.Equal(ETypeCrossmenu.CarNerf, State);
        var window = Window<GUINerfWindowController>(ETypeCrossmenu.CarNerf);
        Assert.Equal(8, window._items.Count);
        Assert.Equal((50 * 8).ToString(), window._totalReward!.text);
        var view = RectTransform.Of(window._scroll!.gameObject).worldRect;
        bool Shown(GUICarNerfItem row)
        {
            var rect = RectTransform.Of(row.gameObject).worldRect;
            return rect.yMin >= view.yMin - 0.5f && rect.yMax <= view.yMax + 0.5f;
        }
        // The first five show; the last lies past the list's foot until the list is scrolled.
        Assert.True(window._items.Take(Quillo.Features.Garage.CarNerfWindowBuilder.VisibleRows).All(Shown));
        Assert.False(Shown(window._items[^1]));
        Keys.Press(Quillo.Engine.Input.Key.PageDown);
        Frames(90);
        Keys.Release(Quillo.Engine.Input.Key.PageDown);
        Frames(2);
        Assert.True(Shown(window._items[^1]), "the last car never scrolled into view");
        Assert.False(Shown(window._items[0]));
        // The claim stays where it was and pays for all of them.
        var crystals = ProgressCokies.ShopData.PremMoney;
        Click(window._btnClaim);
        Assert.Equal(crystals + 50 * 8, ProgressCokies.ShopData.PremMoney);
    }

    [Fact]
    public void No_car_above_its_levels_means_no_window()
    {
        OpenWithCut(storedAbove: 0);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        Assert.Empty(GUINerfWindowController.Due(Quillo.Game.QuilloGame.Current));
    }

    [Fact]
    public void Back_keeps_the_compensation_for_the_next_visit()
    {
        OpenWithCut(storedAbove: 1);
        var crystals = ProgressCokies.ShopData.PremMoney;
        Tap(Quillo.Engine.Input.Key.Escape);
        Frames(90); // not asked again in this visit
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        Assert.Equal(crystals, ProgressCokies.ShopData.PremMoney);
        Assert.Single(GUINerfWindowController.Due(Quillo.Game.QuilloGame.Current));
        OpenMenu();
        Frames(90);
        Assert.Equal(ETypeCrossmenu.CarNerf, State);
    }
}
