using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Rewards;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Journeys;

/// <summary>
/// The reward tile as a player coming back on four days sees it: the login days list their rewards on tiles, and the
/// fourth day's blueprints, claimed, show on the reward pop-up with the bar of the car's blueprints filling by them.
/// </summary>
public sealed class RewardTileJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    [Fact]
    public void The_fourth_days_blueprints_show_their_car_and_fill_its_bar_when_claimed()
    {
        var day = new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);
        StartGame(day);
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        for (var i = 1; i <= 3; i++)
        {
            Restart(day.AddDays(i));
            WaitForTheMenu();
            AnswerTheMenu(home: true);
        }
        Assert.True(Progress.weekReward.day >= 3, "four days of logging in made day " + Progress.weekReward.day);

        Click("Achievements");
        Frames(20);
        Assert.Equal(ETypeCrossmenu.Achievement, Contexts.ui.crossmenuWindow.Window);
        var rows = EngineObject.FindObjectsOfType<GUIDayliRewardItem>();
        var fourth = rows.Single(row => row.Day == 3);
        // Each day's tile names its reward from the reward configuration: the fourth, the car its blueprints are for.
        Assert.Equal("Dart blueprint", fourth._reward!._name!.text);
        Assert.Equal("x10", fourth._reward._value!.text);
        Assert.Contains(rows, row => row._reward!._name!.text == "Coins");
        Assert.True(fourth.Interactable, "the fourth day cannot be claimed: " + Screen);

        var held = ProgressCokies.CarsData.GetCar(1).carBlueprint;
        EventSystem.current!.SimulateClick(RectTransform.Of(fourth._btnClaim!.gameObject));
        Frames(5);
        var popUp = EngineObject.FindObjectOfType<RewardBasicPrototype>()!;
        Assert.True(popUp.ActiveWindow, "no reward pop-up: " + Screen);
        var tile = popUp._item!;
        Assert.True(Shows("Dart blueprint") && Shows("x10"), Screen);
        // The bar runs from the blueprints held to those held with the reward, of the 30 the car needs.
        Assert.True(tile.ShowsSlider && tile._blueprintSlider!.gameObject.activeInHierarchy, "no blueprint bar on the pop-up");
        Assert.True(RunUntil(() => tile._blueprintSlider._counterText!.text == (held + 10) + "/30", 120),
            "the bar does not count to " + (held + 10) + "/30: " + tile._blueprintSlider._counterText!.text);
        Click("Claim");
        Frames(10);
        Assert.Equal(held + 10, ProgressCokies.CarsData.GetCar(1).carBlueprint);
        Assert.True(Progress.GetDailyReward(3).isClaim);
    }
}
