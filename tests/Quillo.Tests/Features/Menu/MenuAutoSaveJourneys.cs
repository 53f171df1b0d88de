using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Storage;
using Quillo.Features.Garage;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Menu;

/// <summary>The menu's auto-save: a menu left alone writes nothing; coins paid are on disk at the next auto-save.</summary>
public sealed class MenuAutoSaveJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    private const string Shop = "ProgressCokies+Shop+_shop";
    private const string Cars = "ProgressCokies+PlayerCars+_cars";

    private string PrefsFile => Path.Combine(DataFolder, PreferenceStore.DefaultFileName);

    // What a game killed right now would read at its next start.
    private PreferenceStore OnDisk() => new(DataFolder);

    [Fact]
    public void A_menu_left_alone_writes_nothing_and_a_set_piece_paid_for_is_on_disk_after_the_next_auto_save()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        Frames(6 * 60);
        var written = File.GetLastWriteTimeUtc(PrefsFile);
        var bytes = File.ReadAllBytes(PrefsFile);

        // Two auto-saves' worth of a steady menu.
        Frames(11 * 60);
        Assert.Equal(written, File.GetLastWriteTimeUtc(PrefsFile));
        Assert.Equal(bytes, File.ReadAllBytes(PrefsFile));

        Click("Garage");
        AnswerTheGarage();
        Frames(20);
        var item = SCRCars.Instance!.GetCar(0).Config!.carSets[0].allItemsSet[0];
        var money = ProgressCokies.ShopData.Money;
        Assert.True(money >= item.price, "a new player cannot pay the first set piece: " + Screen);
        Click("Car set");
        Frames(20);
        PressAt(EngineObject.FindObjectOfType<GUIGarageCarSetController>()!._items[0].btn!.gameObject);
        Frames(10);
        Assert.Equal(money - item.price, ProgressCokies.ShopData.Money);
        Tap(Quillo.Engine.Input.Key.Escape);
        Frames(6 * 60);

        var disk = OnDisk();
        Assert.Contains($"<Money>{money - item.price}</Money>", disk.GetString(Shop));
        // The garage's screens read colours and looks into the record as they draw, so the record in memory may hold
        // more default entries than the one saved; what was paid for is what must be on disk.
        var saved = ProgressCokies.Deserialize<ProgressCokies.PlayerCars>(disk.GetString(Cars));
        Assert.Equal(1, saved.GetCar(0).CurrentCarSet.GetObj(0).level);

        Restart();
        WaitForTheMenu();
        Assert.Equal(money - item.price, ProgressCokies.ShopData.Money);
        Assert.Equal(1, ProgressCokies.CarsData.GetCar(0).CurrentCarSet.GetObj(0).level);
    }
}
