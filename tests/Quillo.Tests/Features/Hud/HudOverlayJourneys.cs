using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Hud;
using EType = Quillo.Features.Hud.HUDGamePlayTutorialController.ETypeHUDTutorial;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Hud;

/// <summary>
/// A new player's first two career races stop once each, just after the start, to explain a part of the HUD: the
/// task box before the first win, the rocket, shield and nitro buttons after it. Each is read once and never again.
/// </summary>
public sealed class HudOverlayJourneys : WindowJourneyTest
{
    private const string Pictures = "QUILLO_PICTURES";

    private static string Screen => string.Join(" | ", VisibleTexts());

    // Career mission <paramref name="mission"/> from the main panel, raced keenly (nitro whenever there is some) until
    // won; <paramref name="look"/> is called once, when the race's overlay is up.
    private void WinMission(string mission, EType expected, Action<HUDGamePlayTutorialController> look)
    {
        var id = int.Parse(mission) - 1;
        ToTheBriefingOf(mission);
        for (var attempt = 1; ; attempt++)
        {
            RaceFromTheBriefing();
            if (attempt == 1)
            {
                // The countdown, half a second of racing, then the race slows to a stop under the overlay.
                Assert.True(RunUntil(() => RaceOverlay() != null && Time.timeScale == 0f, 60 * 12), "no overlay stopped the race: " + Screen);
                var overlay = RaceOverlay()!;
                Assert.Equal(expected, overlay._typeLastOpen);
                look(overlay);
                AnswerTheRaceOverlay();
            }
            Input.Press(Key.W);
            Assert.True(Drive(() => FindButton("NEXT") != null || FindButton("CLAIM") != null, 64 * 60 * 6), "the race never ended: " + Screen);
            Input.Release(Key.W);
            Assert.True(ClaimUntilNext(), Screen);
            Click("NEXT");
            if (ProgressCokies.MainMissionsData.GetLevel(id).won)
                break;
            Assert.True(attempt < 3, "mission " + mission + " was lost three times");
            Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active && FindButton("Start") != null, 3000), "a lost race did not lead back to its briefing: " + Screen);
            Frames(30);
        }
        WaitForTheMenu();
        AnswerTheMenu(home: true);
    }

    [WindowFact]
    public void The_first_race_explains_the_task_box_the_second_the_action_buttons_each_once()
    {
        OpenWindow(1280, 720, "Quillo journey");
        // The player reads each overlay here, when the journey has looked at it.
        AnswersRaceOverlay = false;
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);

        // The first career race: its task box lifted over the dark layer, read with Enter.
        RaceOverlayPress = () => Tap(Key.Enter);
        WinMission("1", EType.Task, overlay =>
        {
            Assert.True(Shows("Complete the mission task to win."), Screen);
            var box = Assert.Single(overlay._findObject);
            Assert.True(box.activeInHierarchy && box.GetComponent<Canvas>()!.overrideSorting, "the task box is not lifted");
            Shoot("task", "s4-i19c-overlay", Pictures, 200);
        });
        Assert.Equal([EType.Task], RaceOverlaysRead);
        Assert.True(Progress.raceTutorial.showGamePlayTaskTutorial);
        Assert.False(Progress.raceTutorial.showGamePlayControllTutorial);

        // The second, after one win: the rocket, shield and nitro buttons, read with the mouse.
        RaceOverlayPress = null;
        WinMission("2", EType.RocketShieldNitro, overlay =>
        {
            Assert.Equal(["Rocket", "Shield", "Nitro"], overlay._findObject.Select(o => o.name));
            Assert.True(Shows("Fire rockets at the car ahead."), Screen);
            Shoot("buttons", "s4-i19c-overlay", Pictures, 200);
        });
        // A lost try raced again shows nothing more; each overlay was read once.
        Assert.Equal([EType.Task, EType.RocketShieldNitro], RaceOverlaysRead);

        Restart();
        WaitForTheMenu();
        Assert.True(Progress.raceTutorial.showGamePlayTaskTutorial && Progress.raceTutorial.showGamePlayControllTutorial,
            "the overlays are not stored as read");
    }
}
