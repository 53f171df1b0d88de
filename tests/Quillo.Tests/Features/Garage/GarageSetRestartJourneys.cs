/*
 * Drives the whole game as a player would, by clicks, key taps and restarts, and compares what the
 * garage shows at different moments. Both journeys get there through ToTheGarage and read the car
 * panel through Shown, whose tuple lets one equality cover hull, rating and set count. The first
 * edits stored progress and saves it before restarting. The second buys through the interface and
 * restarts with no save of its own, so it also proves that the purchase was stored.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Garage;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Garage;

/// <summary>A car-set piece bought in the garage holds through a restart: the hull and the rating read as bought.</summary>
public sealed class GarageSetRestartJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    // The hull and the rating as the garage's car panel shows them.
    private static (string Hull, string Rating, string Set) Shown()
    {
        var statistics = EngineObject.FindObjectOfType<GUIStatisticsWithMaxVal>();
        Assert.True(statistics != null && statistics.gameObject.activeInHierarchy, "the car's statistics are not on screen: " + Screen);
        var rating = EngineObject.FindObjectsOfType<GUIPlayerCarRating>().FirstOrDefault(r => r.gameObject.activeInHierarchy);
        Assert.True(rating != null, "no rating on screen: " + Screen);
        var ratingText = rating._textRating!.plainText;
        // Takes the first label ending in "/6" as the set count; with none on screen it yields an
        // empty string instead of failing, so callers must compare the values themselves.
        var set = VisibleTexts().FirstOrDefault(t => t.EndsWith("/6", StringComparison.Ordinal)) ?? "";
        return (statistics!.Hull.value!.text, ratingText, set);
    }

    /// <summary>
    /// Expects the menu to be up already; the closing frames let the panel settle before Shown
    /// reads it.
    /// </summary>
    private void ToTheGarage()
    {
        AnswerTheMenu(home: true);
        Click("Garage");
        AnswerTheGarage();
        Frames(20);
    }

    [Fact]
    public void After_the_options_every_panel_of_the_garage_shows_the_car_on_the_stand()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        // A player who owns a second car (bought in the shop, say).
        var second = SCRCars.Instance!.Cars.First(c => c.Id != 0 && c.Config != null).Id;
        ProgressCokies.CarsData.GetCar(second).IsOpen = true;
        ProgressCokies.Save();
        Restart();
        WaitForTheMenu();
        ToTheGarage();
        Click(">");
        Frames(20);
        var shownCar = Contexts.garage.changeGarageCar.idCar;
        Assert.NotEqual(0, shownCar);
        // Keeps every visible text beside the panel's figures, so a label that changes anywhere on
        // screen fails the later comparison.
        var before = (Shown(), Screen);
        Tap(Quillo.Engine.Input.Key.O);
        Frames(20);
        Assert.True(Shows("SETTINGS"), Screen);
        Tap(Quillo.Engine.Input.Key.Escape);
        Frames(30);
        Assert.Equal(shownCar, Contexts.garage.changeGarageCar.idCar);
        Assert.Equal(before, (Shown(), Screen));
        // Opened from the menu the garage has no race to start, and its line of keys offers none.
        Assert.Null(FindButton("Race"));
        Assert.False(Shows("Enter: race"), "the keys line offers a race the garage has not: " + Screen);
    }

    [Fact]
    public void A_car_set_piece_bought_raises_the_hull_and_a_restart_keeps_the_hull_the_rating_and_the_set()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        ToTheGarage();
        var before = Shown();
        // Index 0 here must stay in step with the button pressed and the stored part checked
        // below.
        var item = SCRCars.Instance!.GetCar(0).Config!.carSets[0].allItemsSet[0];
        Assert.True(ProgressCokies.ShopData.Money >= item.price, "a new player cannot pay the first set piece: " + Screen);

        Click("Car set");
        Frames(20);
        var set = EngineObject.FindObjectOfType<GUIGarageCarSetController>()!;
        PressAt(set._items[0].btn!.gameObject);
        Frames(10);
        Assert.Equal(1, ProgressCokies.CarsData.GetCar(0).CurrentCarSet.GetObj(0).level);
        Tap(Quillo.Engine.Input.Key.Escape);
        Frames(20);
        var bought = Shown();
        if (item.addType == ETypeAddUpgrade.Health)
            Assert.Equal(int.Parse(before.Hull) + (int)item.value, int.Parse(bought.Hull));
        // The rating counts the piece with the hull.
        static int Points(string rating) => int.Parse(rating.Split('/')[0].Replace(",", "", StringComparison.Ordinal));
        // Only the part before the slash counts, without its commas: "1,250/3,000" gives 1250.
        Assert.True(Points(bought.Rating) > Points(before.Rating), $"the rating stayed {before.Rating} -> {bought.Rating} while the hull read {before.Hull} -> {bought.Hull}");
        Assert.NotEqual(before.Set, bought.Set);

        Restart();
        WaitForTheMenu();
        ToTheGarage();
        Assert.Equal(bought, Shown());
    }
}
