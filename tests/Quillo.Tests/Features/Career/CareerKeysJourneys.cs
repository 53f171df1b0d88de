using Quillo.Shared.Core;
using Quillo.Game.Scenes;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Career;

/// <summary>
/// The career by keys: Enter presses the card the frame is on (the training card it starts on loads a lesson, a move
/// to the chapter opens the chapter); a lesson left from its pause screen goes back to the career.
/// </summary>
public sealed class CareerKeysJourneys : JourneyTest
{
    private static ETypeCrossmenu State => Contexts.ui.crossmenuWindow.Window;

    private static string Screen => string.Join(" | ", VisibleTexts());

    private static string Framed => EventSystem.current?.currentSelectedGameObject?.GetComponentInParent<Quillo.Features.Career.CareerItemBase>()?.GetType().Name ?? "nothing";

    private void ToTheCareer()
    {
        Click("Career");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.MainMission, 60), "the career did not open: " + State);
        Frames(30);
    }

    [Fact]
    public void Enter_presses_the_framed_card_and_a_lesson_left_from_its_pause_screen_goes_back_to_the_career()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        ToTheCareer();
        Assert.Equal("CareerTutorialChapter", Framed);
        Tap(Key.Enter);
        WaitForScene(GameScenes.LevelDesert, 3000);
        Assert.True(Contexts.global.hasTutorial, "Enter on the training card did not load a lesson: " + SceneName);
        Assert.Equal(1, Contexts.global.tutorial.idTutorial);

        // Skip tutorial, then quit: the menu opens on the career the lesson was taken from.
        Assert.True(RunUntil(() => FindButton("II") != null, 2000), "no pause button in the lesson: " + LastLog());
        Frames(200);
        Click("II");
        Click("SKIP TUTORIAL");
        Click("QUIT");
        WaitForScene(GameScenes.Crossmenu, 3000);
        Assert.True(RunUntil(() => !PreloaderGUI.Active && State == ETypeCrossmenu.MainMission, 600), "the lesson's quit did not go back to the career: " + State + ": " + Screen);

        // The lesson's level is announced over it; its rewards taken, the player comes back to the career.
        Frames(30);
        if (LevelUpShows)
        {
            TakeLevelUps();
            if (State != ETypeCrossmenu.MainMission)
                ToTheCareer();
        }
        // A step right frames the first chapter, and Enter opens that chapter.
        for (var i = 0; i < 4 && Framed != "CareerMainMissionItem"; i++)
        {
            Tap(Key.RightArrow);
            Frames(5);
        }
        Assert.True(Framed == "CareerMainMissionItem", "framed " + Framed + " (" + EventSystem.current?.currentSelectedGameObject?.name + "): " + Screen);
        Tap(Key.Enter);
        Assert.True(RunUntil(() => State == ETypeCrossmenu.ChapterMissions, 60), "Enter on the chapter did not open it: " + State + ": " + Screen);
    }
}
