using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Rewards;
using Rl = Raylib_cs;

namespace Quillo.Tests.Journeys;

/// <summary>
/// The reward pop-up of a claimed login day of blueprints, its bar filled, at 1280×720. With QUILLO_BAR_SHOTS set to
/// a folder the picture is kept there for a person to look at.
/// </summary>
public sealed class RewardTileScreenshots : WindowJourneyTest
{
    [WindowFact]
    public void The_blueprint_reward_pop_up_draws_at_1280x720()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(1280, 720, "Quillo reward tile");
        try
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
            Click("Achievements");
            Frames(20);
            var fourth = EngineObject.FindObjectsOfType<GUIDayliRewardItem>().Single(row => row.Day == 3);
            EventSystem.current!.SimulateClick(RectTransform.Of(fourth._btnClaim!.gameObject));
            var popUp = EngineObject.FindObjectOfType<RewardBasicPrototype>()!;
            Assert.True(RunUntil(() => popUp.ActiveWindow, 30));
            Frames(90);
            Shoot("1280x720-blueprint-pop-up", "bar", "QUILLO_BAR_SHOTS", 100);
        }
        finally
        {
            Quit();
            Rl.Raylib.CloseWindow();
        }
    }
}
