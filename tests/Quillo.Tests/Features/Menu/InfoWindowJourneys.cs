using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Menu;

/// <summary>
/// The menu's information windows as a player opens them: a chest's prizes with the chance of each kind, from the
/// shop, and a locked car's blueprints, from the car choice.
/// </summary>
public sealed class InfoWindowJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    private void ToTheMenu()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
    }

    // Chest, the chance lines it must show and those it must not: the wooden chest holds blueprints only, the iron one
    // ultimate cards as well; each adds an extra prize now and then.
    public static TheoryData<string, string[], string[]> Chests => new()
    {
        { "Wooden chest", new[] { "Possible prizes", "Blueprint: 100.00%", "Extra prize: 20.00%" }, new[] { "Ultimate card" } },
        { "Iron chest", new[] { "Possible prizes", "Blueprint: ", "Ultimate card: ", "Extra prize: 30.00%" }, Array.Empty<string>() },
        { "Golden chest", new[] { "Possible prizes", "Ultimate card: " }, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Chests))]
    public void A_chests_information_shows_the_chance_of_each_kind_of_prize(string chest, string[] shown, string[] absent)
    {
        ToTheMenu();
        Click("Shop");
        Click("Chests");
        Frames(40);
        Click(chest);
        Frames(10);
        Click("Info");
        Frames(10);
        var window = EngineObject.FindObjectOfType<GUIDescriptionWindow>()!;
        Assert.True(window.ActiveWindow, "no description: " + Screen);
        var text = window._description!.text;
        foreach (var words in shown)
            Assert.True(text.Contains(words, StringComparison.Ordinal), chest + " does not say " + words + ": " + text);
        foreach (var words in absent)
            Assert.False(text.Contains(words, StringComparison.Ordinal), chest + " says " + words + ": " + text);
        Assert.Equal(chest, window._itemName!.text);
        Assert.NotNull(window._image!.texture);
        // A chance reads as a number does ("3.62%"), never with a leading zero ("03.62%").
        Assert.False(System.Text.RegularExpressions.Regex.IsMatch(text, @": 0\d"), chest + " pads a chance with a zero: " + text);
        // The main prizes' chances make a whole.
        var main = ChanceSum(text, "Blueprint: ") + ChanceSum(text, "Ultimate card: ");
        Assert.InRange(main, 99.9f, 100.1f);

        // Back closes the information and leaves the chest's purchase open under it.
        Tap(Key.Escape);
        Frames(20);
        Assert.False(window.ActiveWindow);
        Assert.NotNull(FindButton("Buy"));
        Assert.Equal(ETypeCrossmenu.Shop, Contexts.ui.crossmenuWindow.Window);
    }

    private static float ChanceSum(string text, string caption)
    {
        var at = text.IndexOf(caption, StringComparison.Ordinal);
        if (at < 0)
            return 0f;
        var start = at + caption.Length;
        var end = text.IndexOf('%', start);
        return float.Parse(text[start..end], System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void A_locked_cars_what_it_needs_shows_its_blueprints_and_leads_to_the_chests()
    {
        ToTheMenu();
        // A player who has had the garage's first lessons and a race.
        var seen = Progress.raceTutorial;
        seen.showUpgradeCar = seen.showUltimateUpgrade = seen.showStartButton = true;
        ProgressCokies.Save();
        Restart();
        WaitForTheMenu();
        AnswerTheMenu(home: true);
        Click("Garage");
        AnswerTheGarage();
        if (FindButton("All cars") != null)
        {
            Click("All cars");
            AnswerTheGarage();
        }
        // The first car along the strip that opens with blueprints the player does not have yet.
        for (var i = 0; i < 30 && FindButton("What it needs") == null; i++)
            Tap(Key.RightArrow);
        var car = Contexts.garage.changeGarageCar.idCar;
        Assert.True(FindButton("What it needs") != null, "no locked car along the strip: " + Screen);
        Click("What it needs");
        Frames(10);
        var window = EngineObject.FindObjectOfType<GUILockCarWindow>()!;
        Assert.True(window.ActiveWindow, "no locked-car window: " + Screen);
        var need = SCRUpgradePriceConfig.Instance!.GetCardCar(car);
        Assert.True(Shows("Car locked") && Shows(ProgressCokies.CarsData.GetCar(car).carBlueprint + "/" + need), Screen);
        Click("To the shop");
        Assert.True(RunUntil(() => Contexts.ui.crossmenuWindow.Window == ETypeCrossmenu.Shop, 60), "To the shop led to " + Contexts.ui.crossmenuWindow.Window);
        Assert.False(window.ActiveWindow);
    }
}
