/*
 * Runs LoadingScreen on a UI backend whose draw commands can be inspected, and checks its texts,
 * its opacity and which panels are active. The constructor hands the screen to the game and stores
 * a career mission to destroy three enemies, which several tests then look for as drawn text. One
 * test follows a whole request through GameController.SceneLoader; others call Show and Hide
 * themselves. Those that look for text step frames first, since Drew sees only what has been
 * drawn.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Scenes;
using Quillo.Engine.UI;
using Quillo.Tests.Shared.Core;

namespace Quillo.Tests.Game;

public sealed class LoadingScreenTests : GameTest
{
    /// <summary>
    /// The fade has to span several frames, because the fade test needs samples below full opacity
    /// both before and after the peak.
    /// </summary>
    private readonly LoadingScreen _screen = new() { FadeMilliseconds = 100f };
    private readonly NullUiBackend _drawn = new();

    public LoadingScreenTests()
    {
        Engine.AddModule(new UiModule(_drawn));
        SceneRegistry.Register("Test_Track", static _ => new SceneObject("Track root"));
        // The game receives the same screen object the tests hold, so what a load does to it can
        // be read from the field.
        StartGame(TestServices() with { LoadingScreen = _screen });
        var level = new SCRLevelConfig();
        level.TaskValues.Add(new SCRBaseLevelConfig.LevelTaskItem { task = ETypeTask.CollectKill, needValue = 3f });
        GameController.Contexts.global.ReplaceMissionAndSave(level, null);
    }

    /// <summary>
    /// Compares the whole text of a command, so a goal embedded in a longer line would not count.
    /// </summary>
    private bool Drew(string text)
    {
        foreach (var command in _drawn.Commands)
            if (command.Kind == UiDrawCommandKind.Text && _drawn.TextOf(command) == text) return true;
        return false;
    }

    /// <summary>
    /// The property pattern is also false while there is no sceneLoad record, so polling before one
    /// exists does not throw.
    /// </summary>
    private static bool Idle() => GameController.Contexts.global.sceneLoad is { type: ETypeSceneLoad.Idle };

    [Fact]
    public void A_career_race_load_shows_its_task_fading_in_and_out()
    {
        GameController.SceneLoader("Test_Track", PreloaderGUI.eTypeLoad.Race, 0f);
        var opacities = new List<float>();
        var sawTask = false;
        // The condition doubles as a sampler: each poll while the screen is up records its
        // opacity, and sawTask stays true once headline and goal were drawn together.
        Assert.True(RunUntil(() =>
        {
            if (_screen.IsShown)
            {
                opacities.Add(_screen.Opacity);
                sawTask |= Drew("Destroy the rivals") && Drew("Destroy 3 enemies");
                Assert.False(_screen.LoadIcon!.activeSelf);
            }
            return Idle();
        }));
        Frames(3);

        Assert.True(sawTask);
        // IndexOf gives -1 if full opacity was never sampled and 0 if the screen started opaque;
        // both fail. For samples 0.4, 1, 1, 0.5 the peak is 1: the first loop checks the rise up
        // to it, the second the fall after it, and equal neighbours are allowed.
        var peak = opacities.IndexOf(1f);
        Assert.True(peak > 0, "the screen fades in");
        for (var i = 1; i <= peak; i++) Assert.True(opacities[i] >= opacities[i - 1]);
        Assert.True(opacities[^1] < 1f, "the screen fades out");
        for (var i = peak + 1; i < opacities.Count; i++) Assert.True(opacities[i] <= opacities[i - 1]);
        Assert.False(_screen.IsShown);
        Assert.Null(SceneObject.Find(LoadingScreen.ObjectName));
        Assert.False(Drew("Destroy 3 enemies"));
    }

    [Fact]
    public void A_season_race_leaves_the_career_task_off_and_a_menu_load_shows_the_busy_ring()
    {
        // The constructor's career mission is still stored, so the missing task text below is due
        // to the season record and not to a missing mission.
        GameController.Contexts.global.ReplaceGameSeason(1, 2, 3);
        _screen.Show(racePictures: true);
        // No load is running to fade the screen in, so the opacity is set by hand.
        _screen.Opacity = 1f;
        Frames(1);
        Assert.True(_screen.RacePictures!.activeSelf);
        Assert.False(_screen.Career!._kills._task!.activeSelf);
        Assert.False(Drew("Destroy 3 enemies"));
        Assert.False(Drew("MISSION"));

        // Shown again without a Hide between, so the switch from pictures to ring must work on a
        // screen already up.
        _screen.Show(racePictures: false);
        Frames(1);
        Assert.True(_screen.LoadIcon!.activeSelf);
        Assert.False(_screen.RacePictures.activeSelf);
        Assert.True(Drew("Loading..."));
        _screen.Hide();
        Assert.False(_screen.IsShown);
    }

    // The card words a goal as the map briefing, the race briefing, the pause screen and the result window do.
    [Theory]
    [InlineData(ETypeTask.FinishPosition, 1f, "Win the race", "Finish first")]
    [InlineData(ETypeTask.FinishPosition, 2f, "Race for a place", "Finish in the top 2")]
    [InlineData(ETypeTask.FinishPosition, 3f, "Race for a place", "Finish in the top 3")]
    [InlineData(ETypeTask.CollectKill, 1f, "Destroy the rivals", "Destroy 1 enemy")]
    [InlineData(ETypeTask.FinishTime, 125f, "Finish in time", "Finish within 2 minutes 5 seconds")]
    [InlineData(ETypeTask.CheckPoint, 4f, "Reach the checkpoints", "Pass 4 checkpoints")]
    public void The_mission_card_words_the_goal_as_the_briefings_do(ETypeTask task, float need, string headline, string goal)
    {
        // Replaces the constructor's mission. The need is a place, a count or seconds depending on
        // the task: 125 seconds reads as 2 minutes 5 seconds, since 2 × 60 + 5 = 125.
        var level = new SCRLevelConfig();
        level.TaskValues.Add(new SCRBaseLevelConfig.LevelTaskItem { task = task, needValue = need });
        GameController.Contexts.global.ReplaceMissionAndSave(level, null);
        _screen.Show(racePictures: true);
        _screen.Opacity = 1f;
        Frames(1);
        Assert.True(Drew(headline), headline);
        Assert.True(Drew(goal), goal);
        // Ties the expected wording to MissionTaskText, so changing the text in only one of the
        // two places fails here.
        Assert.Equal(Quillo.Features.Menu.MissionTaskText.Describe(level), goal);
        _screen.Hide();
    }

    [Fact]
    public void Each_showing_draws_a_hint_from_the_hint_list()
    {
        var texts = Quillo.Shared.Config.SCRGlobalTextConfig.Instance!;
        var hints = new HashSet<string>();
        foreach (var item in Quillo.Shared.Config.SCRHintConfig.Instance!.items)
            hints.Add(texts.GetLocalizedTextById(item.hintId)!);
        // Membership in the set is checked, not a particular hint, so the test does not depend on
        // which one is picked.
        for (var i = 0; i < 3; i++)
        {
            _screen.Show(racePictures: false);
            var hint = SceneObject.Find("Hint")!.GetComponent<Text>()!;
            Assert.False(string.IsNullOrEmpty(hint.text));
            Assert.Contains(hint.text, hints);
            _screen.Hide();
            Frames(1);
        }
    }

    [Fact]
    public void The_gallery_shows_the_race_panel()
    {
        Assert.Contains(LoadingScreen.GalleryPage, UiGallery.PageNames);
        // The scene gets a frame before its page is chosen, and the page another before its text
        // is sought among the draw commands.
        Engine.Scenes.LoadScene(UiGallery.SceneName);
        Frames(1);
        UiGallery.ShowPage(LoadingScreen.GalleryPage);
        Frames(1);
        Assert.True(Drew("Destroy the rivals") && Drew("Destroy 3 enemies"));
    }
}
