/*
 * Checks which goal row shows, and with what words, for a task type and its value. Tests of the
 * rows alone build them over a bare label with Rows, hand a goal to InitializationTask, then read
 * ShownText or count the active rows with RowsShown. The briefing test goes through the game
 * context instead: it sets the goal on a built HUD and runs GameEvents to pass the change on.
 */
using Quillo.Shared.Config;
using Quillo.Features.Hud;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Widgets;

namespace Quillo.Tests.Features.Hud;

/// <summary>The goal rows as the screens build them over their goal line.</summary>
public sealed class GoalRowsTests : HudTest
{
    private static GUITaskValues Rows()
    {
        var canvas = UiFactory.CreateCanvas("Goal test");
        return TaskValuesBuilder.Build(UiFactory.Label(canvas, "Goal", "", 30f));
    }

    /// <summary>
    /// The object holding the rows is left out, so a Text on it does not count as a row; activeSelf
    /// reads each row's own switch, whatever its parents' state.
    /// </summary>
    private static int RowsShown(GUITaskValues rows) =>
        rows.GetComponentsInChildren<Text>().Count(t => t.gameObject != rows.gameObject && t.gameObject.activeSelf);

    [Theory]
    [InlineData(ETypeTask.FinishPosition, 1, "Finish first")]
    [InlineData(ETypeTask.FinishPosition, 3, "Finish in the top 3")]
    [InlineData(ETypeTask.CollectKill, 1, "Destroy 1 enemy")]
    [InlineData(ETypeTask.CollectKill, 4, "Destroy 4 enemies")]
    [InlineData(ETypeTask.KillBoss, 1, "Beat the boss")]
    [InlineData(ETypeTask.RamKill, 2, "Ram 2 rivals")]
    [InlineData(ETypeTask.CollectCoins, 20, "Collect 20 coins")]
    [InlineData(ETypeTask.RocketTutorial, 1, "Fire rockets at the car ahead.")]
    // Goals no row tells of: nothing shows.
    [InlineData(ETypeTask.CollectFlips, 2, "")]
    [InlineData(ETypeTask.Tutorial, 1, "")]
    [InlineData(ETypeTask.FinishPosition, TaskValuesBuilder.Places + 1, "")]
    public void Only_the_row_of_the_goal_shows_with_its_words(ETypeTask task, int value, string words)
    {
        var rows = Rows();
        // Whatever showed before gives way.
        rows.InitializationTask(ETypeTask.FinishTime, 45);

        rows.InitializationTask(task, value);

        Assert.Equal(words, rows.ShownText);
        // Empty words must mean no active row, not a row with blank text: Tutorial expects 0, four
        // kills expect 1.
        Assert.Equal(words.Length > 0 ? 1 : 0, RowsShown(rows));
    }

    [Fact]
    public void A_time_goal_reads_in_minutes_and_seconds()
    {
        var rows = Rows();
        rows.InitializationTask(ETypeTask.FinishTime, 90);
        Assert.Equal("Finish within " + Helper.SecondsToMinutesAndSeconds(90), rows.ShownText);
        // The expected words above come from the same helper, so this separately rules out raw
        // seconds in the text.
        Assert.DoesNotContain("90", rows.ShownText);
    }

    [Theory]
    [InlineData(ETypeTask.CollectKill, true)]
    [InlineData(ETypeTask.FinishPosition, true)]
    [InlineData(ETypeTask.KillBoss, true)]
    [InlineData(ETypeTask.FinishTime, true)]
    [InlineData(ETypeTask.CollectCoins, false)]
    [InlineData(ETypeTask.CheckPoint, false)]
    public void Putting_the_race_goals_away_leaves_the_others(ETypeTask task, bool putAway)
    {
        var rows = Rows();
        rows.InitializationTask(task, 2);
        rows.DeactivateAllTask();
        Assert.Equal(putAway ? 0 : 1, RowsShown(rows));
    }

    [Theory]
    [InlineData(ETypeTask.CollectKill, 4f, "Destroy 4 enemies")]
    [InlineData(ETypeTask.FinishPosition, 1f, "Finish first")]
    [InlineData(ETypeTask.Tutorial, 1f, null)]
    public void The_race_briefing_gives_the_goal_and_stays_away_for_a_goal_it_has_no_words_for(ETypeTask task, float need, string? words)
    {
        // The mission is set before the HUD is built and the goal after, so the goal arrives as a
        // change.
        Contexts.global.ReplaceMissionAndSave(new SCRLevelConfig { laps = 2 }, null);
        var hud = RaceHudBuilder.Build();
        Frames(2);
        Contexts.game.ReplaceTaskValues(new List<Quillo.Shared.Records.Game.TaskValuesComponent.TaskValueItem> { new() { task = task, needValue = need } });
        GameEvents();

        // Null words mean the briefing object stays off, and its text must then be empty.
        Assert.Equal(words is not null, hud.Briefing._parentBriefingObject!.activeSelf);
        Assert.Equal(words ?? "", hud.Briefing._taskValue!.ShownText);
    }
}
