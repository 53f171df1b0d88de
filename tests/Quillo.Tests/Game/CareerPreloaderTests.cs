/*
 * Tests the panel that shows a race's mission task before the start. The constructor starts the
 * game and builds the panel by hand, with an entry for each kind of task and three finishing
 * places. A test then puts a mission in the global context through Mission, calls IsActive on the
 * panel and looks at which entries are active, their text and the backgrounds made under the
 * shared parent.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Logging;
using Quillo.Engine.UI;
using Quillo.Tests.Shared.Core;

namespace Quillo.Tests.Game;

public sealed class CareerPreloaderTests : GameTest
{
    private readonly CareerPreloader _panel;
    private readonly Transform _backgrounds;

    public CareerPreloaderTests()
    {
        StartGame();
        // The template is registered before a panel is shown, since the entries name their
        // background by this path. Its builder adds nothing, as the tests only count and compare
        // the objects.
        TemplateRegistry.Register("PreloaderTest/Back", static _ => { });
        _backgrounds = new SceneObject("Backgrounds").transform;
        _panel = new SceneObject("Career").AddComponent<CareerPreloader>()!;
        _panel._backgroundParent = _backgrounds;
        _panel._enableObjects.Add(new SceneObject("Frame"));
        _panel._kills = Task("Kills", "PreloaderTest/Back");
        _panel._finishTime = Task("Time", "");
        _panel._collectRings = Task("Rings", null);
        // Places are added in order, so place n sits at index n - 1: the second place is entry 1.
        for (var place = 1; place <= 3; place++)
            _panel._finishPosition.Add(Task("Place " + place, "PreloaderTest/Back"));
    }

    private static CareerPreloader.TaskPreloader Task(string name, string? background) => new()
    {
        _task = new SceneObject(name),
        _taskValue = new SceneObject(name + " value").AddComponent<Text>(),
        _backgorund = background,
    };

    /// <summary>
    /// Puts a level with a single task in the global context, where the panel finds it. It has to
    /// run before IsActive(true), which picks the entry to show.
    /// </summary>
    private static void Mission(ETypeTask task, float need)
    {
        var level = new SCRLevelConfig();
        level.TaskValues.Add(new SCRBaseLevelConfig.LevelTaskItem { task = task, needValue = need });
        GameController.Contexts.global.ReplaceMissionAndSave(level, null);
    }

    /// <summary>
    /// The cases cover singular and plural, a fraction that is cut off (5.9 becomes 5, not 6) and
    /// seconds split into minutes: 125 is 2 * 60 + 5.
    /// </summary>
    [Theory]
    [InlineData(ETypeTask.CollectKill, 1f, "Kills", "Destroy 1 enemy")]
    [InlineData(ETypeTask.CollectKill, 5.9f, "Kills", "Destroy 5 enemies")]
    [InlineData(ETypeTask.CollectCoins, 12f, "Rings", "Collect 12 coins")]
    [InlineData(ETypeTask.FinishTime, 125f, "Time", "Finish within 2 minutes 5 seconds")]
    public void The_panel_of_the_missions_first_task_shows_its_number(ETypeTask task, float need, string shown, string text)
    {
        Mission(task, need);
        _panel.IsActive(true);
        var panels = new[] { _panel._kills, _panel._finishTime, _panel._collectRings };
        // The entries are checked both ways: the expected one must be active and the other two
        // inactive.
        foreach (var panel in panels)
            Assert.Equal(panel._task!.name == shown, panel._task.activeSelf);
        var active = Array.Find(panels, p => p._task!.name == shown)!;
        Assert.Equal(text, active.TaskValue!.text);
        Assert.True(_panel._enableObjects[0].activeSelf);
    }

    /// <summary>
    /// The index is the place minus one. There are only three entries, so place 4 has none, given
    /// here as -1: nothing is shown and no background is made.
    /// </summary>
    [Theory]
    [InlineData(2f, 1)]
    [InlineData(1f, 0)]
    [InlineData(4f, -1)]
    public void A_finishing_place_shows_only_its_own_entry(float place, int shownIndex)
    {
        Mission(ETypeTask.FinishPosition, place);
        _panel.IsActive(true);
        for (var i = 0; i < _panel._finishPosition.Count; i++)
            Assert.Equal(i == shownIndex, _panel._finishPosition[i]._task!.activeSelf);
        if (shownIndex >= 0)
            Assert.Equal(place <= 1f ? "Finish first" : $"Finish in the top {place}", _panel._finishPosition[shownIndex].TaskValue!.text);
        Assert.Equal(shownIndex >= 0 ? 1 : 0, _backgrounds.childCount);
    }

    [Fact]
    public void Backgrounds_are_made_once_per_showing_and_removed_when_the_panel_hides()
    {
        Mission(ETypeTask.CollectKill, 3f);
        _panel.IsActive(true);
        // Showing a panel that is already shown must not add a second background under the parent.
        _panel.IsActive(true);
        Assert.Equal(1, _backgrounds.childCount);
        var first = _panel._kills.Background!;
        Assert.True(first.activeSelf);

        _panel.IsActive(false);
        // A frame is run before the check, so that a removal put off to the end of the frame has
        // happened.
        Frames(1);
        Assert.False(EngineObject.IsAlive(first));
        Assert.False(_panel._kills._task!.activeSelf);
        Assert.True(_panel._enableObjects[0].activeSelf); // left on

        _panel.IsActive(true);
        // A new object shows that the background was made again; the count of one below shows that
        // the old one is gone from the parent.
        Assert.NotSame(first, _panel._kills.Background);
        Frames(1);
        Assert.Equal(1, _backgrounds.childCount);
    }

    [Fact]
    public void A_race_without_a_mission_task_shows_no_task()
    {
        // Mission is not called first, so there is no task to pick; the panel must warn once and
        // carry on without an exception.
        _panel.IsActive(true);
        Assert.False(_panel._kills._task!.activeSelf);
        Assert.Equal(1, Sink.Count(LogLevel.Warning, "[CareerPreloader]: no mission task to show"));
    }
}
