/*
 * Builds the race HUD for several kinds of race and checks which goal the briefing box writes. The
 * mission, the season's global task and the car's task values go into the contexts first; frames
 * and events then let the box fill itself.
 */
using Quillo.Shared.Config;
using Quillo.Features.Hud;
using Quillo.Features.Seasons.Config;
using Item = Quillo.Shared.Records.Game.TaskValuesComponent.TaskValueItem;

namespace Quillo.Tests.Features.Hud;

/// <summary>The MISSION box over the countdown tells the race's goal, or is left out; it is never shown empty.</summary>
public sealed class BriefingTests : HudTest
{
    /// <summary>
    /// A goal of the race's own wins over the season day's, and a tutorial goal leaves the box out.
    /// </summary>
    [Theory]
    [InlineData("a career race", false, ETypeTask.FinishPosition, true, "Finish in the top 3")]
    [InlineData("a season race", true, null, true, "Destroy rivals")]
    [InlineData("a season race with a goal of its own", true, ETypeTask.FinishPosition, true, "Finish in the top 3")]
    [InlineData("the first lesson", false, ETypeTask.Tutorial, false, "")]
    public void The_briefing_writes_the_races_goal_or_the_season_days(string race, bool seasonDay, ETypeTask? task, bool shown, string words)
    {
        // The name is there just to label the case in the test results.
        _ = race;
        Contexts.global.ReplaceMissionAndSave(new SCRLevelConfig { laps = 1 }, null);
        if (seasonDay)
            Contexts.game.ReplaceGlobalTask(new SCRSeasonDayItemConfig.GlobalMissionTask { task = ETypeGlobalTask.KillEnemy });
        if (task is { } goal)
            Contexts.game.ReplaceTaskValues(new List<Item> { new() { task = goal, needValue = 3f } });
        var hud = RaceHudBuilder.Build();
        Frames(2);
        // Delivers the task components to the box; the frame after it lets the box settle before
        // it is read.
        GameEvents();
        Frames(1);

        var briefing = hud.Briefing;
        Assert.Equal(shown, briefing._parentBriefingObject!.activeSelf);
        if (!shown)
            return;
        var row = briefing._taskValue!.ShownText;
        var season = briefing._seasonGlobalTaskText!.text;
        // The season's text counts just when the race's own row is empty.
        Assert.Equal(words, row.Length > 0 ? row : season);
        Assert.True(row.Length == 0 || season.Length == 0, "the box writes two goals over each other: " + row + " / " + season);
    }
}
