using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Features.Menu;
using Quillo.Features.Shop;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Menu;

/// <summary>
/// A mode the player's level has opened gives its lesson on the main panel, and its button stays shut until then. A
/// chest waiting to be opened comes first: the lesson waits for it rather than starting under the chest screen, where
/// the player never saw it and the mode's button stayed shut for the whole visit.
/// </summary>
public sealed class ModeLessonJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    private static bool LessonShown => EngineObject.FindObjectOfType<GUITutorialController>() is { IsShown: true };

    [Fact]
    public void The_arenas_lesson_waits_for_the_chest_on_screen_and_then_its_button_opens_the_arena()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        // A player whose last race brought the arena's level and a chest, who closed the game before opening it.
        Progress.stars = 27;
        Progress.showLvl = Progress.PlayerLvl;
        Progress.raceTutorial.showDayliTournament = true;
        Assert.False(Progress.raceTutorial.showArenaTournament);
        Assert.NotNull(ChestRewardController.Instance.GenerateReward(0, null));
        ProgressCokies.Save();
        Restart();
        WaitForScene(GameScenes.Crossmenu, 1200);

        // The chest comes first, alone.
        Assert.True(RunUntil(() => Contexts.global.hasSpawnRewardBox && Contexts.global.spawnRewardBox.useComponent, 600),
            "the chest never came: " + Screen);
        for (var frame = 0; frame < 120; frame++)
        {
            Frames(1);
            Assert.False(LessonShown, "the arena's lesson came under the chest: " + Screen);
        }
        TakeTheChest();

        // Then the arena's lesson, and the Arena button it points at opens the arena.
        Assert.True(RunUntil(() => LessonShown && Shows("The arena is open!"), 600), "the arena's lesson never came after the chest: " + Screen);
        Frames(60);
        var lesson = EngineObject.FindObjectOfType<GUITutorialController>()!;
        Assert.Contains(lesson.Highlighted, lifted => lifted.GetComponentInChildren<Quillo.Engine.UI.Text>()?.text == "Arena");
        PressAt(lesson.Highlighted[0]);
        Assert.True(RunUntil(() => FindButton("Fight") != null, 300), "the Arena button did not open the arena: " + Screen);
        Assert.True(Progress.raceTutorial.showArenaTournament);
    }
}
