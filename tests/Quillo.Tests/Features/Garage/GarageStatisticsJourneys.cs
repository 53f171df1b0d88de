/*
 * Checks the garage's bars against their outlines for one car at several stored levels. The level
 * is saved and the game restarted, so the garage is opened on it as a player would find it; the
 * expected outlines are then computed with the panel's own scaling.
 */
using Quillo.Engine;
using Quillo.Features.Garage;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Garage;

/// <summary>The garage's statistics as a player opening the garage sees them: each bar over the outline of the car fully upgraded.</summary>
public sealed class GarageStatisticsJourneys : JourneyTest
{
    /// <summary>
    /// The lowest level, one between, and 9, the level the outlines stand for.
    /// </summary>
    public static TheoryData<int> Levels => new() { 0, 4, 9 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_bar_lies_over_the_outline_of_the_car_with_every_level(int storedLevel)
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        ProgressCokies.CarsData.GetCar(0).CurrentLevel = storedLevel;
        ProgressCokies.Save();
        Restart();
        WaitForTheMenu();
        AnswerTheMenu(home: true);
        Click("Garage");
        AnswerTheGarage();
        Assert.Equal(ETypeCrossmenu.Garage, Contexts.ui.crossmenuWindow.Window);

        var panel = EngineObject.FindObjectOfType<GUIStatisticsWithMaxVal>()!;
        Assert.NotNull(panel);
        Assert.True(panel.gameObject.activeInHierarchy, "the statistics are not on screen");
        // Outlines and bars are listed in the same order, hull, damage, speed, because the loop
        // pairs them by index.
        var outlines = new[] { panel.hullMaxSlider!, panel.damageMaxSlider!, panel.speedMaxSlider! };
        var bars = new[] { panel.Hull, panel.Damage, panel.Speed };
        var (largest, _, _) = panel.GetMaxMinPlayerValues(0);
        // Level 9 values are scaled against the panel's largest ones, giving the same fractions
        // the sliders hold.
        var full = panel.GetCoefShowUpgrade(largest, GUIGarageCarStatistick.GetPlayerValues(Quillo.Game.QuilloGame.Current, 0, 9));
        Assert.Equal(new[] { full.hp, full.damage, full.speed }, outlines.Select(o => o.value).ToArray());
        for (var i = 0; i < bars.Length; i++)
        {
            Assert.True(outlines[i].gameObject.activeInHierarchy, outlines[i].name + " is not shown");
            var fill = bars[i].pbr!.fillAmount;
            // At level 9 bar and outline must agree to four decimals; below it a bar may only be
            // shorter, give or take 0.0001 for rounding.
            if (storedLevel == 9)
                Assert.Equal(outlines[i].value, fill, 4);
            else
                Assert.True(fill <= outlines[i].value + 1e-4f, "a bar runs past its outline");
        }
        // Below the last level the hull has room left to grow.
        if (storedLevel < 9)
            Assert.True(bars[0].pbr!.fillAmount < outlines[0].value, "the hull bar already reaches its outline at level " + storedLevel);
    }
}
