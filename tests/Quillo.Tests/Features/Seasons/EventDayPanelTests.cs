/*
 * Tests the season-event day panel on the loading screen, the day header used in the event window,
 * and the gallery page that shows both. The constructor starts the game with a UI backend that
 * records draw commands, and Drew searches that record, so a frame has to run before text can be
 * found. Event builds a two-day event in memory, and Header places one of its days on a canvas
 * with fixed dates. The tests then read the widgets' state directly or call the timer callback
 * with a chosen time, so no countdown depends on the real clock.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Ui;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Features.Seasons;

public sealed class EventDayPanelTests : GameTest
{
    private readonly NullUiBackend _drawn = new();

    public EventDayPanelTests()
    {
        ConfigAssets.UseEngine();
        // The module draws into the same backend that Drew reads, and it is added before StartGame
        // so that the game starts with it in place.
        Engine.AddModule(new UiModule(_drawn));
        StartGame();
        // Other tests put stand-ins under these keys; these tests show the real tiles.
        TemplateRegistry.Register(EventDayTemplates.HeaderKey, EventDayTemplates.BuildHeader);
        TemplateRegistry.Register(EventDayTemplates.StageKey, EventDayTemplates.BuildStage);
    }

    /// <summary>
    /// The registry is shared between tests, so the keys registered in the constructor are taken
    /// out again.
    /// </summary>
    protected override void OnDispose()
    {
        TemplateRegistry.Unregister(EventDayTemplates.HeaderKey);
        TemplateRegistry.Unregister(EventDayTemplates.StageKey);
    }

    /// <summary>
    /// The task is CollectKill for a boss stage too. The first test still expects the KillBoss icon
    /// there, so the boss flag outranks the task.
    /// </summary>
    private static SCRLevelConfig Stage(string scene, bool boss = false)
    {
        var level = new SCRLevelConfig { sceneName = scene, levelIsBoss = boss };
        level.TaskValues.Add(new SCRBaseLevelConfig.LevelTaskItem { task = ETypeTask.CollectKill, needValue = 3f });
        return level;
    }

    /// <summary>
    /// The two flags choose what a closed day waits for: its date or the days before it.
    /// </summary>
    private static SCRSeasonEvent Event(bool byDate = true, bool byProgress = false)
    {
        var cnf = new SCRSeasonEvent { _id = 4, openNextLevelAfterDay = byDate, openNextLevelAfterCompletePreviousLevel = byProgress };
        for (var d = 0; d < 2; d++)
        {
            var day = new SCRSuperLevel { day = (byte)(d + 1), name = "Day" + d };
            day._subLevels.Add(Stage("Level_City"));
            day._subLevels.Add(Stage("Level_Desert"));
            day._subLevels.Add(Stage("Level_City", boss: true));
            for (var r = 0; r < 4; r++)
                day.rewardAfterMission.Add(new LevelReward { indexReward = r, openAfterMission = Math.Min(r, 2) });
            cnf._superLevels.Add(day);
        }
        return cnf;
    }

    private bool Drew(string text)
    {
        // Compares the whole text, so Drew("1") is not satisfied by "REWARDS 1 / 4".
        foreach (var command in _drawn.Commands)
            if (command.Kind == UiDrawCommandKind.Text && _drawn.TextOf(command) == text) return true;
        return false;
    }

    [Fact]
    public void A_season_event_load_shows_the_day_header_and_its_stage_tiles_and_marks_the_stage_just_won()
    {
        var cnf = Event();
        // Index 2 means the third stage is loading. Stage 0 is marked completed from the start,
        // while stage 1, the one just won, begins unmarked and gets its mark later, which is why
        // RunUntil waits for it below.
        GameController.Contexts.global.ReplaceSuperLevel(cnf.SuperLevels[1], 2, false, false, false, cnf);
        var screen = new LoadingScreen();
        screen.Show(racePictures: true);
        screen.Opacity = 1f;
        var panel = screen.SeasonEvent!;
        Assert.True(panel.gameObject.activeSelf);
        var header = panel.Header!.GetComponent<EventSeasonDayHeader>()!;
        Assert.Equal(3, panel.Stages.Count);
        var tiles = new EventSeasonDayStage[3];
        for (var i = 0; i < 3; i++)
        {
            tiles[i] = panel.Stages[i].GetComponent<EventSeasonDayStage>()!;
            Assert.Equal(i, tiles[i].Id);
            Assert.Equal((i + 1).ToString(), tiles[i]._txtStageNumber!.text);
            Assert.False(tiles[i]._objLocked!.activeSelf);
        }
        Assert.True(tiles[0]._objCompleted!.activeSelf);
        Assert.False(tiles[1]._objCompleted!.activeSelf);

        Frames(2);
        Assert.True(Drew("DAY 2"));
        // While loading, the header is a plain title: the lock, both counters and the click that
        // the event window uses stay off.
        Assert.False(header._objLocked!.activeSelf);
        Assert.False(header._txtCompletedStages!.gameObject.activeSelf);
        Assert.False(header._txtTakedRewarded!.gameObject.activeSelf);
        Assert.False(header._btn!.interactable);
        // Pictures load once the panel shows: the location behind the header and each tile, the task icons.
        Assert.NotNull(header._imgBackDay!.texture);
        Assert.All(tiles, tile => Assert.NotNull(tile._imgBackground!.texture));
        // Assert.Same compares references, so it relies on the asset store handing out one
        // instance per path.
        Assert.Same(Engine.Assets.LoadAsset<Quillo.Engine.Rendering.Texture2D>("Icons/Task_CollectKill"), tiles[0]._imgIco!.texture);
        Assert.Same(Engine.Assets.LoadAsset<Quillo.Engine.Rendering.Texture2D>("Icons/Task_KillBoss"), tiles[2]._imgIco!.texture);
        Assert.Same(Engine.Assets.LoadAsset<Quillo.Engine.Rendering.Texture2D>("Previews/Level_Desert_0"), tiles[1]._imgBackground!.texture);

        Assert.True(RunUntil(() => tiles[1]._objCompleted!.activeSelf));
        Assert.True(Drew("1") && Drew("2") && Drew("3"));
        screen.Hide();
    }

    private EventSeasonDayHeader Header(SCRSeasonEvent cnf, ProgressCokies.Day day, int index = 1)
    {
        var canvas = UiFactory.CreateCanvas("Event window");
        var header = Engine.Assets.Instantiate(EventDayTemplates.HeaderKey, canvas.transform)!.GetComponent<EventSeasonDayHeader>()!;
        var start = new DateTime(2024, 3, 10);
        // The countdown runs from the middle date plus the day's index: index 1 starts on 11 March
        // at 00:00.
        header.Init(index, cnf, new SCRSeasonEvent.EventDates(start.AddDays(-2), start, start.AddDays(7)), day, false);
        return header;
    }

    [Fact]
    public void A_day_locked_by_date_counts_down_to_its_start_and_an_open_day_counts_its_progress()
    {
        var locked = Header(Event(byDate: true), new ProgressCokies.Day());
        Assert.True(locked._objLocked!.activeSelf);
        Assert.Equal("Stage opens in:", locked._txtStartIn!.text);
        Assert.False(locked._btn!.interactable);
        // From 9 March 20:30 to 11 March 00:00 leaves 1 day, 3 hours and 30 minutes, the span
        // expected below.
        locked.OnAnyCurrentGlobalTimer(GameController.Contexts.global.CreateEntity(), new DateTime(2024, 3, 9, 20, 30, 0));
        Assert.Equal(" " + Quillo.Shared.Core.Helpers.Convertors.ToStringLocalization(new TimeSpan(1, 3, 30, 0), true, true, true, false),
            locked._txtTimer!.text);

        // One collected reward of the event's four and two finished races of its three stages give
        // the counters checked below.
        var progress = new ProgressCokies.Day { isOpen = true, contFinishedRace = 2 };
        progress.collectedRewardedId.Add(0);
        var clicks = 0;
        var open = Header(Event(byDate: false), progress);
        // Assigned after Init has run, so the button must look the action up when it is clicked.
        open.ActFromClick = () => clicks++;
        Assert.False(open._objLocked!.activeSelf);
        Assert.Equal("REWARDS 1 / 4", open._txtTakedRewarded!.text);
        Assert.Equal("Completed 2 / 3", open._txtCompletedStages!.text);
        // The text is set by hand and must survive the tick unchanged: an open day writes no
        // countdown, even for a time before its start.
        open._txtTimer!.text = "";
        open.OnAnyCurrentGlobalTimer(GameController.Contexts.global.CreateEntity(), new DateTime(2024, 3, 9));
        Assert.Equal("", open._txtTimer.text);
        open._btn!.onClick.Invoke();
        Assert.Equal(1, clicks);
        Assert.True(open._objFocus!.activeSelf);
    }

    [Fact]
    public void A_day_locked_by_progress_asks_to_win_the_days_before_and_its_listener_goes_with_it()
    {
        var timers = GameController.Contexts.global.GetGroup(GlobalMatcher.AnyCurrentGlobalTimerListener);
        var before = timers.count;
        // With both flags set, progress wins over the date: the text asks for wins and the timer
        // is hidden. The header still registers one timer listener.
        var header = Header(Event(byDate: true, byProgress: true), new ProgressCokies.Day());
        Assert.Equal("WIN PREVIOUS LEVELS", header._txtStartIn!.text);
        Assert.False(header._txtTimer!.gameObject.activeSelf);
        Assert.Equal(before + 1, timers.count);
        EngineObject.Destroy(header.gameObject);
        // The count is read after a frame, which gives the destroyed header's clean-up a chance to
        // run.
        Frames(1);
        Assert.Equal(before, timers.count);
    }

    [Fact]
    public void The_gallery_shows_a_day_with_its_stage_tiles()
    {
        Assert.Contains(EventDayTemplates.GalleryPage, UiGallery.PageNames);
        Engine.Scenes.LoadScene(UiGallery.SceneName);
        // The scene gets a frame before a page is chosen, and the page gets another so that its
        // text is drawn.
        Frames(1);
        UiGallery.ShowPage(EventDayTemplates.GalleryPage);
        Frames(1);
        Assert.True(Drew("DAY 1") && Drew("Completed 1 / 3") && Drew("REWARDS 0 / 0"));
        Assert.True(Drew("1") && Drew("2") && Drew("3"));
    }

    /// <summary>
    /// The key is the part before the underscore. On equal counts the prefix seen first wins, not
    /// the one that first reaches the top count: in the fourth case abc reaches two before xyz
    /// does, yet xyz is expected.
    /// </summary>
    [Theory]
    [InlineData(new[] { "abc_1", "xyz_2", "abc_3" }, "abc")]
    [InlineData(new[] { "abc_1", "xyz_2" }, "abc")]
    [InlineData(new[] { "xyz_2", "abc_1", "abc_3" }, "abc")]
    [InlineData(new[] { "xyz_2", "abc_1", "abc_3", "xyz_9" }, "xyz")]
    [InlineData(new string[0], "")]
    public void A_days_location_is_the_scene_prefix_most_of_its_stages_share(string[] scenes, string key)
    {
        var stages = new List<SCRLevelConfig>();
        foreach (var scene in scenes) stages.Add(new SCRLevelConfig { sceneName = scene });
        Assert.Equal(key, EventDayLocation.Key(stages));
    }
}
