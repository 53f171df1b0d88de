/*
 * Builds the HUD's task panel: three boxes on one spot, for the race's task, the arena's and the
 * season's. Build fills the season box with one hidden line per season task and the race box with
 * one hidden line per entry of s_rows. Two controllers on the same holder share the work:
 * HUDGlobalTaskController receives the three boxes and the season lines, and HUDTaskInfo, which is
 * returned, receives the race and arena parts. Which line shows is decided later, by matching the
 * task stored beside it.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Hud;

namespace Quillo.Features.Hud;

/// <summary>
/// The mission's task under the player's panel: one row per task kind, the shared result at the right; in an arena
/// the arena's words, in a season race the day's task.
/// </summary>
public static class TaskPanelBuilder
{
    /// <summary>
    /// Pairs a task kind with its caption key, where the asterisk marks the place of the amount.
    /// Build makes a race line from each pair, and CaptionKeys lists the same keys, so a new kind
    /// of race task needs an entry here to get a line.
    /// </summary>
    private static readonly (ETypeTask Task, string Key)[] s_rows =
    {
        (ETypeTask.CollectKill, Quillo.Features.Menu.MissionTaskText.Key(ETypeTask.CollectKill)),
        (ETypeTask.CollectCoins, "Collect * coins"),
        (ETypeTask.CollectFlips, "Do * flips"),
        (ETypeTask.KillBoss, "Wreck the boss"),
        (ETypeTask.RamKill, "Ram * rivals"),
        (ETypeTask.MaxDamage, "Deal * damage"),
        (ETypeTask.FinishTime, "Finish within"),
        (ETypeTask.FinishPosition, "Finish in the top *"),
        (ETypeTask.TimeElimination, "Survive the waves"),
        (ETypeTask.CheckPoint, "Pass * checkpoints"),
        (ETypeTask.CrashObstacle, "Smash * obstacles"),
        (ETypeTask.CrashHelloweenObstacle, "Smash * pumpkins"),
        (ETypeTask.Tutorial, "Learn the controls"),
        (ETypeTask.NitroTutorial, "Learn to use nitro"),
        (ETypeTask.RocketTutorial, "Wreck the rivals with rockets"),
    };

    /// <summary>The text keys of the race task captions.</summary>
    internal static IEnumerable<string> CaptionKeys => s_rows.Select(r => r.Key);

    public static HUDTaskInfo Build(RectTransform hud, float margin)
    {
        var holder = UiFactory.Create("Task", hud);
        holder.Stretch();
        var race = UiFactory.Panel(holder, "Race task", UiFactory.Ink);
        race.raycastTarget = false;
        // The three boxes use the same offset and size; change them together. With a margin of 24,
        // the top edge lies 196 below the screen's top.
        race.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(margin, -margin - 172f), new Vector2(520f, 64f));
        var arena = UiFactory.Panel(holder, "Arena task", UiFactory.Ink);
        arena.raycastTarget = false;
        arena.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(margin, -margin - 172f), new Vector2(520f, 64f));
        // Written from the arena's own task once the fight starts, in the words its result window uses.
        var arenaTask = Line(arena, "Text", "", TextAnchor.MiddleLeft, UiFactory.TextSecondary);

        // A season race tells the day's task in the same place, in the words of the season's missions.
        var season = UiFactory.Panel(holder, "Season task", UiFactory.Ink);
        season.raycastTarget = false;
        season.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(margin, -margin - 172f), new Vector2(520f, 64f));
        var global = holder.gameObject.AddComponent<HUDGlobalTaskController>();
        global.Setup(race.gameObject, arena.gameObject, season.gameObject);
        // Walks the whole enum, so a new season task gets its line without a change here, but its
        // text is looked up under the prefix plus the enum name and has to exist there.
        foreach (var task in Enum.GetValues<ETypeGlobalTask>())
        {
            var words = Line(season, task.ToString(),
                Quillo.Shared.Core.Helpers.Convertors.Localize(Quillo.Features.Seasons.Screens.GUISeasonGlobalTask.TaskKeyPrefix + task), TextAnchor.MiddleLeft,
                UiFactory.TextPrimary);
            words.gameObject.SetActive(false);
            global._taskValues.Add(new HUDGlobalTaskController.TaskValue { task = task, objs = [words.gameObject] });
        }
        season.gameObject.SetActive(false);

        var info = holder.gameObject.AddComponent<HUDTaskInfo>();
        info._tasks.result = Line(race, "Result", "", TextAnchor.MiddleRight, UiFactory.TextPrimary);
        // Localized once, now, unlike the task lines below, which keep their key.
        var first = Line(race, "First place", Quillo.Shared.Core.Helpers.Convertors.Localize("hud_finish_first"), TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        first.gameObject.SetActive(false);
        // Centred, so it can show between the caption at the left and the result at the right.
        var position = Line(race, "Elimination place", "", TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        info.Setup(arena.gameObject, race.gameObject, arenaTask, UiFactory.TextPrimary, UiFactory.Positive,
            first.gameObject, position);
        foreach (var (task, key) in s_rows)
        {
            // The starting text is the key without its asterisk, and the second replace closes the
            // gap left behind: "Collect * coins" becomes "Collect coins". The item keeps the
            // untouched key, so the amount can still be put in its place.
            var label = Line(race, task.ToString(), key.Replace("*", "").Replace("  ", " "), TextAnchor.MiddleLeft, UiFactory.TextSecondary);
            label.gameObject.SetActive(false);
            info._tasks.taskItem.Add(new HUDTaskInfo.TaskItem
            {
                go = [label.gameObject], needTaskValue = label, localizedKey = key, task = task,
            });
        }
        return info;
    }

    /// <summary>
    /// Lines fill their panel with 20 free at the sides, so those in one panel lie on top of each
    /// other. Alignment keeps caption, place and result apart, and captions rely on being hidden
    /// until chosen.
    /// </summary>
    private static Text Line(Image panel, string name, string text, TextAnchor alignment, Engine.Mathematics.Color color)
    {
        var label = UiFactory.Label(panel, name, text, 26f, alignment, color);
        label.rectTransform.Stretch(20f, 0f, 20f, 0f);
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        return label;
    }
}
