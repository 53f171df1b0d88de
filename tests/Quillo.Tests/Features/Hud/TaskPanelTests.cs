/*
 * Checks what the task box of the race HUD writes and in which colour, for missions, arenas and
 * season tasks. Tasks() replaces the whole task list in the game context and delivers the events,
 * after which the panel's rows, result and place texts are read. Arena and level records have to
 * be in the global context before that, since they decide which block shows and which amounts are
 * used. A row's label is written once per panel while the result follows every update, so tests of
 * label text start from a new panel.
 */
using Quillo.Shared.Config;
using Quillo.Features.Hud;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.UI;
using Item = Quillo.Shared.Records.Game.TaskValuesComponent.TaskValueItem;

namespace Quillo.Tests.Features.Hud;

public sealed class TaskPanelTests : HudTest
{
    private HUDTaskInfo Panel() => TaskPanelBuilder.Build(Screen(), 48f);

    /// <summary>
    /// The list is replaced as a whole, and its order matters: the panel shows the first task.
    /// </summary>
    private void Tasks(params Item[] items)
    {
        Contexts.game.ReplaceTaskValues(new List<Item>(items));
        GameEvents();
    }

    /// <summary>
    /// The same component carries the progress for any kind of task here, time and place included,
    /// because these tests need only its plain value.
    /// </summary>
    private static Item Task(ETypeTask task, float value, float need) =>
        new() { task = task, value = new EnemiesKillComponent { value = value }, needValue = need };

    /// <summary>
    /// Find gives null when the panel has no row for the task, and the test then fails on its first
    /// use of the row.
    /// </summary>
    private static HUDTaskInfo.TaskItem Row(HUDTaskInfo panel, ETypeTask task) => panel._tasks.taskItem.Find(r => r.task == task)!;

    [Fact]
    public void Only_the_first_tasks_row_shows_with_its_amount_in_yellow_and_the_label_is_written_once()
    {
        var panel = Panel();
        Tasks(Task(ETypeTask.CollectKill, 2f, 5f), Task(ETypeTask.CollectCoins, 0f, 100f));
        Assert.True(panel._gamePlayParent!.activeSelf);
        Assert.False(panel._arenaParent!.activeSelf);
        var kills = Row(panel, ETypeTask.CollectKill);
        Assert.True(kills.go[0].activeSelf);
        // Checking all the rows also proves that the second task, the coins, gets no row of its
        // own.
        Assert.All(panel._tasks.taskItem, r => Assert.Equal(r.task == ETypeTask.CollectKill, r.go[0].activeSelf));
        Assert.Equal("Destroy <color=#ff0>5</color> enemies", kills.needTaskValue!.text);
        Assert.Equal("2/5", panel._tasks.result!.text);
        Assert.Equal(panel._colorDefault, panel._tasks.result.color);

        // The need changes from 5 to 6, yet the label keeps 5 while the result reads 7/6. Progress
        // past the need is shown as it is, not capped, and takes the complete colour.
        Tasks(Task(ETypeTask.CollectKill, 7f, 6f));
        Assert.Equal("Destroy <color=#ff0>5</color> enemies", kills.needTaskValue.text);
        Assert.Equal("7/6", panel._tasks.result.text);
        Assert.Equal(panel._completeColor, panel._tasks.result.color);
    }

    // The box under the place and health is never shown empty: every task a level can set has its line.
    [Fact]
    public void Every_task_a_level_can_set_writes_a_line_in_the_task_box()
    {
        foreach (var task in Enum.GetValues<ETypeTask>())
        {
            // A new panel for each task keeps an earlier label from passing for the one under
            // test.
            var panel = Panel();
            Tasks(Task(task, 0f, 3f));
            var shown = panel._tasks.taskItem.FindAll(r => r.go[0].activeSelf);
            // Exactly one row may be active: Single fails on none as well as on two.
            var line = Assert.Single(shown).needTaskValue!;
            var first = panel._taskFirst!.activeSelf;
            // The label may be hidden only when the first-place mark stands in for it, and even
            // then its text must not be empty.
            Assert.True(line.text.Length > 0 && (line.gameObject.activeSelf || first), task + " leaves the task box empty");
            EngineObject.Destroy(panel.transform.root.gameObject);
        }
    }

    [Fact]
    public void One_enemy_to_destroy_takes_its_own_text()
    {
        var panel = Panel();
        Tasks(Task(ETypeTask.CollectKill, 0f, 1f));
        Assert.Equal("Destroy <color=#ff0>1</color> enemy", Row(panel, ETypeTask.CollectKill).needTaskValue!.text);
    }

    /// <summary>
    /// The value is time used, so 45 of 60 leaves 15 seconds, in the middle field. The colours run
    /// the other way from counted tasks: complete while time remains, default from zero on. Overrun
    /// stays at zero, as 75 of 60 shows.
    /// </summary>
    [Theory]
    [InlineData(45f, "00:15:00", true)]
    [InlineData(60f, "00:00:00", false)]
    [InlineData(75f, "00:00:00", false)]
    public void A_time_limit_counts_down_in_the_complete_colour_while_time_remains(float used, string text, bool complete)
    {
        var panel = Panel();
        Tasks(Task(ETypeTask.FinishTime, used, 60f));
        Assert.Equal(text, panel._tasks.result!.text);
        Assert.Equal(complete ? panel._completeColor : panel._colorDefault, panel._tasks.result.color);
    }

    /// <summary>
    /// Part of a second is rounded up: 125.4 becomes 126 seconds, which reads 2:06. Seconds keep
    /// two digits and minutes have no leading zero.
    /// </summary>
    [Theory]
    [InlineData(90f, "1:30")]
    [InlineData(60f, "1:00")]
    [InlineData(45f, "0:45")]
    [InlineData(125.4f, "2:06")]
    public void A_time_limit_reads_as_a_clock_so_the_countdown_beside_it_has_room(float limit, string shown)
    {
        var panel = Panel();
        Tasks(Task(ETypeTask.FinishTime, 0f, limit));
        Assert.Equal("Finish within <color=#ff0>" + shown + "</color>", Row(panel, ETypeTask.FinishTime).needTaskValue!.text);
    }

    /// <summary>
    /// Only a need of 1 brings up the first-place mark, and the label is hidden then, so the two
    /// are never shown together. The result is off in both cases.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(3f, false)]
    public void A_finishing_place_shows_the_first_place_mark_or_the_label_and_no_result(float need, bool first)
    {
        var panel = Panel();
        Tasks(Task(ETypeTask.FinishPosition, 0f, need));
        Assert.False(panel._tasks.result!.gameObject.activeSelf);
        Assert.Equal(first, panel._taskFirst!.activeSelf);
        Assert.Equal(!first, Row(panel, ETypeTask.FinishPosition).needTaskValue!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(2, 4, true)]
    [InlineData(4, 4, false)]
    public void An_elimination_shows_the_time_left_and_the_place_in_the_default_colour_when_last(int place, int of, bool safe)
    {
        var panel = Panel();
        // The time left is the need minus the timer: 30 - 20 gives 10 seconds. The place colour
        // depends on being last, so 4 of 4 turns to the default while 2 of 4 is complete.
        var elimination = new TimeEliminationComponent { playerPosition = place, allPosition = of, timer = 20f };
        Tasks(new Item { task = ETypeTask.TimeElimination, value = elimination, needValue = 30f });
        Assert.Equal("00:10:00", panel._tasks.result!.text);
        Assert.Equal($"{place}/{of}", panel._playerPosition!.text);
        Assert.Equal(safe ? panel._completeColor : panel._colorDefault, panel._playerPosition.color);
    }

    [Fact]
    public void In_an_arena_only_the_arena_block_shows_naming_the_fights_task_as_its_result_window_does()
    {
        var panel = Panel();
        // The arena record is set before the task event, which is when the panel picks its block.
        Contexts.global.ReplaceArenaMission(0, 0);
        Tasks(Task(ETypeTask.CollectKill, 0f, 2f));
        Assert.True(panel._arenaParent!.activeSelf);
        Assert.False(panel._gamePlayParent!.activeSelf);
        // The mission label must be left unwritten in an arena, where the task goes into the arena
        // text instead.
        Assert.False(panel._initTaskLocalization);
        // The result window names the same task from the arena's config: "Destroy 2 enemies".
        var arena = new Quillo.Features.Arena.SCRArenaConfig();
        arena.TaskValues.Add(new SCRBaseLevelConfig.LevelTaskItem { task = ETypeTask.CollectKill, needValue = 2f });
        // The panel's text carries colour tags and the result window's does not, so the tags are
        // stripped before the two are compared.
        Assert.Equal(Quillo.Features.Menu.MissionTaskText.Describe(arena), System.Text.RegularExpressions.Regex.Replace(panel._arenaTask!.text, "<[^>]*>", ""));
        Assert.Equal("Destroy <color=#ff0>2</color> enemies", panel._arenaTask.text);
    }

    [Fact]
    public void The_race_hud_shows_the_levels_task()
    {
        var level = new SCRLevelConfig { laps = 3 };
        level.TaskValues.Add(new SCRBaseLevelConfig.LevelTaskItem { task = ETypeTask.CheckPoint, needValue = 6f });
        // The level goes in before the HUD is built. Its need of 6 is the total expected below.
        Contexts.global.ReplaceMissionAndSave(level, null);
        var hud = RaceHudBuilder.Build();
        var panel = hud.Canvas.GetComponentInChildren<HUDTaskInfo>(true)!;
        // The item's own need of 99 is a decoy: a panel that used it would read 6/99 in the
        // default colour.
        Tasks(new Item { task = ETypeTask.CheckPoint, value = new VehicleCheckPointComponent { countTakeCheckPoint = 6 }, needValue = 99f });
        Assert.Equal("6/6", panel._tasks.result!.text);
        Assert.Equal(panel._completeColor, panel._tasks.result.color);
        Assert.True(Row(panel, ETypeTask.CheckPoint).go[0].activeSelf);
    }

    [Fact]
    public void A_season_global_task_replaces_the_mission_blocks_and_shows_only_its_own_objects()
    {
        // New objects are active, so the mission blocks and the kill object have to be switched
        // off for the test to pass. The season block is switched off by hand below for the
        // opposite reason: its turning on must come from the task.
        SceneObject Shown(string name) => new(name);
        var kill = new HUDGlobalTaskController.TaskValue { task = Quillo.Features.Seasons.Config.ETypeGlobalTask.KillEnemy, objs = [Shown("Kill")] };
        var time = new HUDGlobalTaskController.TaskValue { task = Quillo.Features.Seasons.Config.ETypeGlobalTask.TimeAttack, objs = [Shown("Time")] };
        var global = Widget<HUDGlobalTaskController>(g =>
        {
            g._taskParent = Shown("Task");
            g._arenaParent = Shown("Arena");
            g._seasonParent = Shown("Season");
            g._seasonParent.SetActive(false);
            g._taskValues.Add(kill);
            g._taskValues.Add(time);
        });
        // The widget gets a frame to start before the global task is set, so the task reaches it
        // as an event.
        Frames(1);
        Contexts.game.ReplaceGlobalTask(new Quillo.Features.Seasons.Config.SCRSeasonDayItemConfig.GlobalMissionTask
        {
            task = Quillo.Features.Seasons.Config.ETypeGlobalTask.TimeAttack,
        });
        GameEvents();
        Assert.False(global._taskParent!.activeSelf);
        Assert.False(global._arenaParent!.activeSelf);
        Assert.True(global._seasonParent!.activeSelf);
        Assert.False(kill.objs[0].activeSelf);
        Assert.True(time.objs[0].activeSelf);
    }
}
