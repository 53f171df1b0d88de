/*
 * Plays a new player's start from the splash to the menu, through all the lessons in one test and
 * through the pause screen's skip in the other. Both begin with EnterTheTutorial and end with
 * StartingAgainOpensTheMenu, which restarts on the saved data to show that the tutorial does not
 * come back. DriveUntil steers while the race runs; RunUntil and Frames let time pass without
 * steering. _menuLoads counts loads of the menu scene, so that a second load is noticed.
 */
using Quillo.Core.Scenes;
using Quillo.Engine.Input;
using Quillo.Engine.Scenes;

namespace Quillo.Tests.Race;

/// <summary>A new player's first minutes: the tutorial race from the splash to the menu, played or skipped.</summary>
public sealed class TutorialJourneys : NewPlayerTest
{
    private const string Tutorial = "Level_Desert";

    private int _menuLoads;

    public TutorialJourneys() => CountMenuLoads();

    /// <summary>
    /// The handler hangs on one engine's scenes, so it has to be attached again after a restart.
    /// The count itself is not reset.
    /// </summary>
    private void CountMenuLoads() =>
        Engine.Scenes.sceneLoaded += (scene, _) => { if (scene.name == GameScenes.Crossmenu) _menuLoads++; };

    /// <summary>
    /// Compares only the start of each label, with letter case, so a hint followed by more words
    /// still matches.
    /// </summary>
    private bool Shows(string text)
    {
        foreach (var t in VisibleTexts())
            if (t.StartsWith(text, StringComparison.Ordinal)) return true;
        return false;
    }

    private void EnterTheTutorial()
    {
        // Waits for the car as well as the scene, since the driving that follows needs it.
        Assert.True(RunUntil(() => SceneName == Tutorial && Player != null, 3000), "a new player did not start in the tutorial");
    }

    /// <summary>After a restart on the same data folder, the game opens the menu and never the tutorial.</summary>
    private void StartingAgainOpensTheMenu()
    {
        Restart();
        CountMenuLoads();
        Assert.True(RunUntil(() => SceneName == GameScenes.Crossmenu, 3000), "the second start did not reach the menu");
        // One more second would show a game that reaches the menu and then moves on to another
        // scene.
        Frames(60);
        Assert.Equal(GameScenes.Crossmenu, SceneName);
        Assert.True(ProgressCokies.ProgressData.useTutorial);
    }

    [Fact]
    public void A_new_player_is_greeted_taught_each_lesson_in_order_and_finishes_into_the_menu_once()
    {
        EnterTheTutorial();
        (string Hint, Key Answer)[] lessons =
        {
            ("Welcome to your first race!", Key.W),
            ("Steer right", Key.D),
            ("Steer left", Key.A),
            ("Burn nitro", Key.W),
            ("Fire a rocket", Key.X),
            ("A rocket is coming!", Key.Z),
        };
        foreach (var (hint, answer) in lessons)
        {
            Assert.True(DriveUntil(() => Shows(hint), 6000), "no lesson \"" + hint + "\": " + string.Join(" | ", VisibleTexts()));
            // The lesson holds the race still until it is answered; a careful player reads it first.
            Frames(70);
            // Progress is noted after the first 70 frames and compared 30 frames later; in a
            // lesson that stops the race the car may gain less than 1 unit.
            var at = Player!.waypointTracker.tracker!.ProgressDistance;
            Frames(30);
            Assert.True(Shows(hint), "the lesson \"" + hint + "\" went by itself");
            // The greeting only slows the cars; every other lesson stops the race.
            if (answer != lessons[0].Answer || hint != lessons[0].Hint)
                Assert.True(Player!.waypointTracker.tracker!.ProgressDistance - at < 1f, "the race ran on during \"" + hint + "\"");
            Keys.Press(answer);
            Frames(10);
            Keys.Release(answer);
            // Waits without steering, so the answer is the only key that can have dismissed the
            // hint.
            Assert.True(RunUntil(() => !Shows(hint), 60), "the lesson \"" + hint + "\" stayed after its answer");
        }

        Assert.True(DriveUntil(() => Shows("Well driven!"), 12000), "the lap did not end the tutorial");
        Assert.Equal(Tutorial, SceneName);
        Frames(80);
        Click("CONTINUE");
        Assert.True(RunUntil(() => SceneName == GameScenes.Crossmenu, 600), "the tutorial's end did not lead to the menu");
        // Six seconds leave time for a second load of the menu, which would raise the count above
        // 1.
        Frames(6 * 60);
        Assert.Equal(1, _menuLoads);
        Assert.True(ProgressCokies.TutorialMissionsData.GetLevel(0).won);

        StartingAgainOpensTheMenu();
    }

    [Fact]
    public void A_new_player_who_skips_the_tutorial_from_its_pause_screen_is_taken_to_the_menu_for_good()
    {
        EnterTheTutorial();
        // Escape is pressed only once the state is Race, not during what comes before it.
        Assert.True(DriveUntil(() => Contexts.global.gameState.state == Quillo.Ecs.Global.GameStateComponent.eGameState.Race, 600));
        Tap(Key.Escape);
        Click("SKIP TUTORIAL");
        Click("QUIT");
        Assert.True(RunUntil(() => SceneName == GameScenes.Crossmenu, 600), "skipping did not lead to the menu");
        Frames(6 * 60);
        Assert.Equal(1, _menuLoads);

        StartingAgainOpensTheMenu();
    }
}
