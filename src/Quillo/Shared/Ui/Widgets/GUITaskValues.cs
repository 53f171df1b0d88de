using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;

namespace Quillo.Shared.Ui.Widgets;

/// <summary>
/// The goal of a level as the player reads it, one row per kind of goal: the row of the level's goal shows with its
/// words, where "*" stands for the amount asked. The briefings, the pause screen, the result window and the start
/// boosters all show a level's goal through one of these, so it reads the same everywhere.
/// </summary>
public class GUITaskValues : Behaviour
{
    /// <summary>
    /// One kind of goal: its objects, its label and the key of its words. Designer data of its widget: a cloned
    /// widget (every race's result window) owns its own rows, not the template's.
    /// </summary>
    [Serializable]
    public sealed class TaskValuesItems
    {
        public SceneObject? taskObject;
        public SceneObject? taskBackObject;
        public Text? valueText;
        public string localizedKey = string.Empty;

        public bool Active
        {
            get => taskObject is not null && taskObject.activeSelf;
            set
            {
                taskObject?.SetActive(value);
                valueText?.gameObject.SetActive(value);
                taskBackObject?.SetActive(value);
            }
        }
    }

    public TaskValuesItems _killEnemies = new();
    public TaskValuesItems _finishTime = new();
    /// <summary>One row per place to reach: the first for a win, the second for the top two, and so on.</summary>
    public TaskValuesItems[] _finishPosition = Array.Empty<TaskValuesItems>();
    public TaskValuesItems _boss = new();
    public TaskValuesItems _collectCoins = new();
    public TaskValuesItems _KillRam = new();
    public TaskValuesItems _crashObstacle = new();
    public TaskValuesItems _crashObstacleHelloween = new();
    public TaskValuesItems _maxDamage = new();
    public TaskValuesItems? _tutorialRocket;
    public TaskValuesItems _checkpoints = new();

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(TaskValuesItems killEnemies, TaskValuesItems finishTime, TaskValuesItems[] finishPosition,
        TaskValuesItems boss, TaskValuesItems collectCoins, TaskValuesItems killRam, TaskValuesItems crashObstacle,
        TaskValuesItems crashObstacleHelloween, TaskValuesItems maxDamage, TaskValuesItems? tutorialRocket,
        TaskValuesItems checkpoints)
    {
        _killEnemies = killEnemies;
        _finishTime = finishTime;
        _finishPosition = finishPosition;
        _boss = boss;
        _collectCoins = collectCoins;
        _KillRam = killRam;
        _crashObstacle = crashObstacle;
        _crashObstacleHelloween = crashObstacleHelloween;
        _maxDamage = maxDamage;
        _tutorialRocket = tutorialRocket;
        _checkpoints = checkpoints;
    }

    public SceneObject? _taskPositionBack;
    public List<SceneObject> _enableObejcts = new();

    /// <summary>Shows the row of one goal with the amount it asks for and hides the others.</summary>
    public void InitializationTask(ETypeTask task, int value)
    {
        foreach (var shown in _enableObejcts)
            shown?.SetActive(true);
        _taskPositionBack?.SetActive(task == ETypeTask.FinishPosition);
        foreach (var (each, kind) in Rows())
            each.Active = kind == task;
        for (var i = 0; i < _finishPosition.Length; i++)
            _finishPosition[i].Active = task == ETypeTask.FinishPosition && i == value - 1;
        var row = task switch
        {
            ETypeTask.CollectKill => _killEnemies,
            ETypeTask.FinishTime => _finishTime,
            ETypeTask.CollectCoins => _collectCoins,
            ETypeTask.RamKill => _KillRam,
            ETypeTask.CrashHelloweenObstacle => _crashObstacleHelloween,
            ETypeTask.CrashObstacle => _crashObstacle,
            ETypeTask.MaxDamage => _maxDamage,
            ETypeTask.CheckPoint => _checkpoints,
            // A place, the boss and a lesson have fixed words.
            _ => null,
        };
        if (row?.valueText is { } label)
        {
            var key = task == ETypeTask.CollectKill && value == 1 ? MissionTaskText.OneEnemyKey : row.localizedKey;
            label.text = MissionTaskText.Words(key, MissionTaskText.Amount(task, value));
        }
    }

    /// <summary>Hides the rows of the race goals: destroying, the place, the boss and the time.</summary>
    public void DeactivateAllTask()
    {
        _killEnemies.Active = false;
        foreach (var row in _finishPosition)
            row.Active = false;
        _boss.Active = false;
        _finishTime.Active = false;
    }

    /// <summary>The words of the row on show, or empty text when none is.</summary>
    public string ShownText
    {
        get
        {
            foreach (var row in AllRows())
                if (row.Active && row.valueText is { } label)
                    return label.text;
            return string.Empty;
        }
    }

    // The rows shown by the kind of goal; the places have a row each of their own.
    private IEnumerable<(TaskValuesItems Row, ETypeTask Task)> Rows()
    {
        yield return (_killEnemies, ETypeTask.CollectKill);
        yield return (_finishTime, ETypeTask.FinishTime);
        yield return (_boss, ETypeTask.KillBoss);
        yield return (_collectCoins, ETypeTask.CollectCoins);
        yield return (_KillRam, ETypeTask.RamKill);
        yield return (_crashObstacle, ETypeTask.CrashObstacle);
        yield return (_crashObstacleHelloween, ETypeTask.CrashHelloweenObstacle);
        yield return (_maxDamage, ETypeTask.MaxDamage);
        if (_tutorialRocket is not null)
            yield return (_tutorialRocket, ETypeTask.RocketTutorial);
        yield return (_checkpoints, ETypeTask.CheckPoint);
    }

    private IEnumerable<TaskValuesItems> AllRows()
    {
        foreach (var (row, _) in Rows())
            yield return row;
        foreach (var row in _finishPosition)
            yield return row;
    }
}
