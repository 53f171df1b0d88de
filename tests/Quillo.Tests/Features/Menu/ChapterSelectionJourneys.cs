using Quillo.Shared.Config;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Menu;

/// <summary>
/// The chapter selection from a fresh start, as a player reaches it: the career's "All chapters" opens it; a chapter's
/// card slides its folder open, a mission in it pressed twice goes to the garage and its race; the training card pressed
/// twice loads the first lesson; Escape goes back to the career. Pictures at a wide and a small window size; with
/// QUILLO_CHAPTER_SHOTS set to a folder they are kept there.
/// </summary>
public sealed class ChapterSelectionJourneys : WindowJourneyTest
{
    private static ETypeCrossmenu State => Contexts.ui.crossmenuWindow.Window;

    private static string Screen => string.Join(" | ", VisibleTexts());

    private string _size = "";

    private void Shoot(string name) => Shoot(_size + "-" + name, "chapters", "QUILLO_CHAPTER_SHOTS", 100);

    private void ToTheChapters(int width, int height, bool byKeys = false)
    {
        _size = width + "x" + height;
        OpenWindow(width, height, "Quillo chapters");
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        Click("Career");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.MainMission && FindButton("All chapters") != null, 120), "the career has no All chapters: " + Screen);
        Frames(20);
        Shoot("career");
        if (byKeys)
        {
            // From the strip, back past its first card to the button, and Enter.
            var all = FindButton("All chapters")!.gameObject;
            for (var i = 0; i < 12 && EventSystem.current?.currentSelectedGameObject != all; i++)
            {
                Tap(Key.LeftArrow);
                Frames(5);
            }
            Assert.Same(all, EventSystem.current?.currentSelectedGameObject);
            Tap(Key.Enter);
        }
        else
            Click("All chapters");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.Map && Shows("Career missions won"), 60), "All chapters did not open the chapters: " + State + ": " + Screen);
        Frames(20);
    }

    [WindowFact]
    public void A_chapter_s_folder_slides_open_and_a_mission_in_it_starts_its_race()
    {
        ToTheChapters(1920, 1080);
        Shoot("chapters");
        var chapter = SCRMainMissionConfig.Instance!.GetChapter(SCRMainMissionConfig.ETypeChapter.careerChapter, 0)!;
        var first = (SCRLevelConfig)chapter.missions[0].levelConfig!;
        var second = (SCRLevelConfig)chapter.missions[1].levelConfig!;
        Assert.False(Shows(Quillo.Shared.Core.Helpers.Convertors.Localize(first.LevelName)), "a folder was open before its card was pressed: " + Screen);

        Click("Chapter");
        Assert.True(RunUntil(() => FindButton(first.LevelName) != null, 120), "the chapter's folder did not open: " + Screen);
        Frames(30);
        Shoot("folder-open");
        Assert.True(Shows(Quillo.Shared.Core.Helpers.Convertors.Localize(second.LevelName)), "the folder does not show every mission of its chapter: " + Screen);

        // The first press chooses the mission, the second takes it to the garage.
        Click(first.LevelName);
        Assert.Equal(ETypeCrossmenu.Map, State);
        Assert.True(Shows("Start"), "choosing a mission did not offer to start it: " + Screen);
        Shoot("mission-chosen");
        Click(first.LevelName);
        Assert.True(RunUntil(() => State == ETypeCrossmenu.Garage, 60), "the mission did not go to the garage: " + State);
        Assert.Same(first, Contexts.global.missionAndSave.config);
        RaceFromTheGarage();
        Assert.True(RunUntil(() => PlayerCar() != null && FindButton("II") != null, 3000), "the race never showed its car: " + LastLog());
        Assert.Equal(first.sceneName, SceneName);
        Assert.Equal(chapter.missions[0].idMission, Contexts.global.mainMission.idLevel);
    }

    [WindowFact]
    public void By_keys_all_chapters_opens_from_the_career_the_training_card_loads_the_first_lesson_and_escape_or_the_pads_back_go_back()
    {
        ToTheChapters(800, 600, byKeys: true);
        Shoot("chapters");
        // The keys start on the chapter to play now; Left reaches the training card.
        Tap(Key.RightArrow);
        Frames(5);
        Tap(Key.LeftArrow);
        Frames(5);
        for (var i = 0; i < 4 && EventSystem.current?.currentSelectedGameObject?.GetComponent<Quillo.Features.Menu.GUIChapterTutorialItem>() == null; i++)
        {
            Tap(Key.LeftArrow);
            Frames(5);
        }
        Assert.NotNull(EventSystem.current?.currentSelectedGameObject?.GetComponent<Quillo.Features.Menu.GUIChapterTutorialItem>());
        Tap(Key.Enter);
        Frames(40);
        var lessons = SCRAllTutorialConfig.Instance!;
        var lesson = lessons.tutorialLevels[0].config!;
        Assert.True(Shows(lesson.LevelName), "the training card's folder did not open: " + Screen);
        // Open, the folder's lessons lie side by side, not on one another.
        var one = RectTransform.Of(FindButton(lesson.LevelName)!.gameObject).worldRect;
        var two = RectTransform.Of(FindButton(lessons.tutorialLevels[1].config!.LevelName)!.gameObject).worldRect;
        Assert.True(two.x >= one.x + one.width, "the open folder's lessons overlap: " + one + " and " + two);
        Assert.True(Shows("Play lesson"), "the training card did not offer its lesson: " + Screen);
        Shoot("training-folder");

        // Right walks the open folder's lessons; the strip follows the keys, so the last lesson comes into view.
        var last = FindButton(lessons.tutorialLevels[^1].config!.LevelName)!.gameObject;
        for (var i = 0; i < 6 && EventSystem.current?.currentSelectedGameObject != last; i++)
        {
            Tap(Key.RightArrow);
            Frames(5);
        }
        Assert.Same(last, EventSystem.current?.currentSelectedGameObject);
        var view = RectTransform.Of(last.GetComponentInParent<ScrollRect>()!.viewport!.gameObject).worldRect;
        var card = RectTransform.Of(last).worldRect;
        Assert.True(card.x >= view.x - 1f && card.x + card.width <= view.x + view.width + 1f, "the last lesson is not in view: " + card + " in " + view);
        Shoot("training-last-lesson");

        Tap(Key.Escape);
        Assert.True(RunUntil(() => State == ETypeCrossmenu.MainMission, 60), "Escape did not go back to the career: " + State);
        // The pad's back button does the same (a first pad brings up its button layout, which its accept puts away).
        Click("All chapters");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.Map, 60));
        Frames(20);
        Input.ConnectGamepad(0, "Standard Gamepad");
        if (RunUntil(() => Shows("Show this when a gamepad connects"), 120))
            PadTap(GamepadButton.West);
        Frames(3);
        Assert.Equal(ETypeCrossmenu.Map, State);
        PadTap(GamepadButton.East);
        Assert.True(RunUntil(() => State == ETypeCrossmenu.MainMission, 60), "the pad's back did not go back to the career: " + State);
        Click("All chapters");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.Map, 60));
        Frames(20);
        Click("Training");
        Frames(30);
        Click("Training");
        WaitForScene(lesson.sceneName, 2400);
        Assert.Equal(0, Contexts.global.tutorial.idTutorial);
    }
}
