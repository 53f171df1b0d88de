using Quillo.Game.Scenes;
using Quillo.Features.Tutorial;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Tutorial;

/// <summary>
/// The first race with the mouse alone: the desktop has no on-screen steering, so the steering lessons wait a while
/// and then let the race go on; while a lesson waits the pause button opens the pause screen, and the tutorial can be
/// left from there.
/// </summary>
public sealed class TutorialPauseJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    private static bool Paused => Contexts.global.gameState.state is Quillo.Shared.Records.Global.GameStateComponent.eGameState.Pause;

    private static float Along => PlayerCar()?.waypointTracker.tracker?.ProgressDistance ?? 0f;

    [Fact]
    public void With_the_mouse_alone_the_steering_lessons_let_the_race_go_on_and_the_pause_button_works_while_one_waits()
    {
        StartGame();
        WaitForScene(GameScenes.LevelDesert);
        Assert.True(RunUntil(() => Shows("Welcome to your first race!") && FindButton("OK") != null, 60 * 60), "no greeting: " + Screen);
        Frames(100);
        Click("OK");
        var patience = (int)(Quillo.Features.Tutorial.TutorialKeyInputSystem.SteerPatience * 64f);
        foreach (var lesson in new[] { "Steer right", "Steer left" })
        {
            Assert.True(RunUntil(() => Shows(lesson), 60 * 100), "no lesson \"" + lesson + "\": " + Screen);
            Frames(100);
            var at = Along;
            Assert.True(Shows(lesson), "the lesson \"" + lesson + "\" went by itself at once");
            if (lesson == "Steer left")
            {
                // The pause button while the lesson waits; the wait on the pause screen does not count.
                Click("II");
                Assert.True(RunUntil(() => Paused && Shows("PAUSED"), 30), "the pause button did nothing during \"" + lesson + "\": " + Screen);
                Frames(patience);
                Click("RESUME");
                Assert.True(RunUntil(() => !Paused, 30), "RESUME did not resume: " + Screen);
                Frames(30);
                Assert.True(Shows(lesson), "the time on the pause screen counted against \"" + lesson + "\"");
            }
            Assert.True(RunUntil(() => !Shows(lesson), patience + 120), "the lesson \"" + lesson + "\" waited for ever for the steering");
            Assert.True(RunUntil(() => Along - at > 5f, 60 * 4), "the race did not go on after \"" + lesson + "\"");
        }
        Click("II");
        Click("SKIP TUTORIAL");
        Click("QUIT");
        WaitForTheMenu();
    }
}
