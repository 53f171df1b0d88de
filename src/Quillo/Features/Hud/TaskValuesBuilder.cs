using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Shared.Ui.Widgets;

namespace Quillo.Features.Hud;

/// <summary>The rows of a level's goal, laid over a line a screen has placed for it.</summary>
public static class TaskValuesBuilder
{
    /// <summary>Places a goal can ask for: as many as cars in a full race.</summary>
    public const int Places = 8;

    /// <summary>
    /// Turns an empty, placed label into the goal's rows: one label per kind of goal, of the same look and over the
    /// same place, only the row of the level's goal showing.
    /// </summary>
    public static GUITaskValues Build(Text line)
    {
        line.text = string.Empty;
        var values = line.gameObject.AddComponent<GUITaskValues>();
        var killEnemies = Row(line, "Kill enemies", ETypeTask.CollectKill);
        var finishTime = Row(line, "Finish time", ETypeTask.FinishTime);
        var finishPosition = new GUITaskValues.TaskValuesItems[Places];
        for (var place = 1; place <= Places; place++)
            finishPosition[place - 1] = Row(line, "Finish " + place, ETypeTask.FinishPosition, place);
        var valuesBoss = Row(line, "Boss", ETypeTask.KillBoss);
        var collectCoins = Row(line, "Collect coins", ETypeTask.CollectCoins);
        var killRam = Row(line, "Ram", ETypeTask.RamKill);
        var crashObstacle = Row(line, "Obstacles", ETypeTask.CrashObstacle);
        var crashObstacleHelloween = Row(line, "Pumpkins", ETypeTask.CrashHelloweenObstacle);
        var maxDamage = Row(line, "Damage", ETypeTask.MaxDamage);
        var tutorialRocket = Row(line, "Rocket lesson", ETypeTask.RocketTutorial);
        var checkpoints = Row(line, "Checkpoints", ETypeTask.CheckPoint);
        values.Setup(killEnemies, finishTime, finishPosition, valuesBoss, collectCoins, killRam, crashObstacle,
            crashObstacleHelloween, maxDamage, tutorialRocket, checkpoints);
        return values;
    }

    // A row whose words are fixed (a place, the boss, a lesson) is written now; the others when a goal is shown.
    private static GUITaskValues.TaskValuesItems Row(Text line, string name, ETypeTask task, int amount = 0)
    {
        var label = UiFactory.Create(name, line).gameObject.AddComponent<Text>();
        label.rectTransform.Stretch();
        label.fontSize = line.fontSize;
        label.alignment = line.alignment;
        label.color = line.color;
        label.font = line.font;
        label.horizontalOverflow = line.horizontalOverflow;
        label.verticalOverflow = line.verticalOverflow;
        label.resizeTextForBestFit = line.resizeTextForBestFit;
        label.resizeTextMinSize = line.resizeTextMinSize;
        label.resizeTextMaxSize = line.resizeTextMaxSize;
        label.raycastTarget = false;
        label.text = MissionTaskText.Describe(task, amount);
        label.gameObject.SetActive(false);
        return new GUITaskValues.TaskValuesItems { taskObject = label.gameObject, valueText = label, localizedKey = MissionTaskText.Key(task) };
    }
}
