using Quillo.Game.Scenes;
using Quillo.Engine.Input;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Race;

/// <summary>A new player's first run: the tutorial and the first career missions, one after another, each to its end.</summary>
public sealed class RaceJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    private static readonly (string Hint, Key Answer)[] Lessons =
    {
        ("Welcome to your first race!", Key.Enter),
        ("Steer right", Key.D),
        ("Steer left", Key.A),
        ("Burn nitro", Key.W),
        ("Fire a rocket", Key.X),
        ("A rocket is coming!", Key.Z),
        (UltimateLesson, Key.Space),
    };

    // Drives the tutorial, answering each lesson as it comes, to its finish and into the menu.
    private void PlayTheTutorial()
    {
        WaitForScene(GameScenes.LevelDesert);
        foreach (var (hint, answer) in Lessons)
        {
            Assert.True(Drive(() => Shows(hint), 60 * 100), "no lesson \"" + hint + "\": " + Screen);
            Frames(100);
            Hold(answer, 10);
            Assert.True(RunUntil(() => !Shows(hint), 60), "the lesson \"" + hint + "\" stayed after its answer");
        }
        Assert.True(Drive(() => Shows("Well driven!"), 60 * 200), "the lap did not end the tutorial: " + Screen);
        Frames(80);
        Click("CONTINUE");
        ToTheMenu();
    }

    private void ToTheMenu()
    {
        WaitForScene(GameScenes.Crossmenu, 3000);
        Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active && FindButton("Career") != null, 600), "the menu never showed: " + Screen);
        Frames(60);
        // The menu's greeting and lessons, a new level: answered as a player does, then home to the main panel.
        AnswerTheMenu(home: true);
    }

    private static bool OnTheMainPanel() =>
        FindButton("Career") != null && FindButton("To the rewards") == null && !Shows("Choose a mission") && !Shows("New level!");

    // From the menu's main panel through the chapter map, the briefing and the garage to the race on the road.
    private void ToTheRaceOfMission(string mission, string name)
    {
        ToTheBriefingOf(mission);
        Assert.True(Shows(name), "mission " + mission + " is not " + name + ": " + Screen);
        RaceFromTheBriefing();
    }

    // Drives to the line; the finish window shows its verdict and its NEXT leads back to the menu. True for a win.
    private bool FinishTheRace(string name)
    {
        Assert.True(Drive(() => FindButton("NEXT") != null || FindButton("CLAIM") != null, 64 * 60 * 6), name + " never ended: " + Screen);
        // The window shows one verdict from its first frame on, and keeps it.
        var won = Shows("VICTORY");
        Assert.True(won != Shows("DEFEAT"), name + "'s finish window does not show one verdict: " + Screen);
        Frames(40);
        Assert.True(won == Shows("VICTORY") && won != Shows("DEFEAT"), name + "'s finish window changed its verdict: " + Screen);
        Assert.True(ClaimUntilNext(), Screen);
        Click("NEXT");
        WaitForScene(GameScenes.Crossmenu, 3000);
        Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active, 600), "the menu never showed: " + Screen);
        // Back to the main panel: a new level is announced first and leads to its rewards (with their lesson the
        // first time); the player answers the menu and goes home.
        AnswerTheMenu(home: true);
        for (var i = 0; i < 12 && !OnTheMainPanel(); i++)
        {
            Tap(Key.Escape);
            Frames(30);
        }
        Assert.True(OnTheMainPanel(), "the main panel never came back: " + Screen);
        return won;
    }

    [Fact]
    public void The_tutorial_then_Dust_Run_then_Canyon_Cut_each_end_in_their_finish_window_and_keep_their_result()
    {
        StartGame();
        PlayTheTutorial();
        Assert.True(ProgressCokies.TutorialMissionsData.GetLevel(0).won);

        var before = ProgressCokies.ShopData.Money;
        var results = new List<bool>();
        foreach (var (mission, name) in new[] { ("1", "Dust Run"), ("2", "Canyon Cut") })
        {
            ToTheRaceOfMission(mission, name);
            var won = FinishTheRace(name);
            results.Add(won);
            // The verdict shown is the one kept: won, the mission is stored as won and opens the next.
            var index = results.Count - 1;
            Assert.True(won == ProgressCokies.MainMissionsData.GetLevel(index).won, name + (won ? " was won" : " was lost") + " but is kept otherwise");
            if (won)
                Assert.True(ProgressCokies.MainMissionsData.GetLevel(index + 1).isOpen, name + " won did not open the next mission");
        }
        if (results.Contains(true))
            Assert.True(ProgressCokies.ShopData.Money > before, "the races paid nothing");

        Restart();
        ToTheMenu();
        Assert.True(ProgressCokies.TutorialMissionsData.GetLevel(0).won);
        Assert.True(results[0] == ProgressCokies.MainMissionsData.GetLevel(0).won, "Dust Run's result was not kept after a restart");
        Assert.True(results[1] == ProgressCokies.MainMissionsData.GetLevel(1).won, "Canyon Cut's result was not kept after a restart");
        if (results.Contains(true))
            Assert.True(ProgressCokies.ShopData.Money > before, "the races' coins were not kept");
    }
}
