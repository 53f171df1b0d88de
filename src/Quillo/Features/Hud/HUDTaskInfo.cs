using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>
/// What the mission asks and how far the player is: the first task's label, written once with the amount in
/// yellow, and its result, rewritten on every change in the complete or the default colour.
/// </summary>
public sealed class HUDTaskInfo : Behaviour, IAnyTaskValuesListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string DestroyOneEnemyKey = "Destroy * Enemy";

    public sealed class TaskItem
    {
        public List<SceneObject> go = new();
        public Text? needTaskValue;

        /// <summary>Key of the row's task text; "*" in it stands for the amount.</summary>
        public string localizedKey = string.Empty;

        public ETypeTask task;
    }

    public sealed class TaskItemStar
    {
        public List<TaskItem> taskItem = new();
        public Text? result;
    }

    public TaskItemStar _tasks = new();
    public SceneObject? _arenaParent;
    public SceneObject? _gamePlayParent;

    /// <summary>The arena block's line: the fight's first task, as its briefing and result window word it.</summary>
    public Text? _arenaTask;
    public Color _colorDefault = Color.white;
    public Color _completeColor = Color.green;
    public SceneObject? _taskFirst;
    public Text? _playerPosition;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? arenaParent, SceneObject? gamePlayParent, Text? arenaTask, Color colorDefault,
        Color completeColor, SceneObject? taskFirst, Text? playerPosition)
    {
        _arenaParent = arenaParent;
        _gamePlayParent = gamePlayParent;
        _arenaTask = arenaTask;
        _colorDefault = colorDefault;
        _completeColor = completeColor;
        _taskFirst = taskFirst;
        _playerPosition = playerPosition;
    }

    public bool _initTaskLocalization;
    private GameEntity? _listener;

    protected override void Awake()
    {
        _listener = Game.Contexts.game.CreateEntity();
        _listener.AddAnyTaskValuesListener(this);
        _arenaParent?.SetActive(false);
        _gamePlayParent?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_listener is { isEnabled: true }) _listener.Destroy();
    }

    public void OnAnyTaskValues(GameEntity entity, List<TaskValuesComponent.TaskValueItem>? tasksValues)
    {
        // In a season race the day's task stands in this place (HUDGlobalTaskController), not the level's own.
        if (Game.Contexts.game.hasGlobalTask)
            return;
        var arena = Game.Contexts.global.hasArenaMission;
        _arenaParent?.SetActive(arena);
        _gamePlayParent?.SetActive(!arena);
        if (tasksValues is not { Count: > 0 }) return;
        var first = tasksValues[0];
        if (arena)
        {
            // The arena block names the fight's task as the briefing and the result window do ("Destroy 2 enemies"),
            // never a wording of its own.
            if (_arenaTask != null)
                _arenaTask.text = Quillo.Features.Menu.MissionTaskText.Words(
                    first.task == ETypeTask.CollectKill && (int)first.needValue == 1 ? DestroyOneEnemyKey : Quillo.Features.Menu.MissionTaskText.Key(first.task),
                    string.Concat("<color=#ff0>", Quillo.Features.Menu.MissionTaskText.Amount(first.task, (int)first.needValue), "</color>"));
            return;
        }
        foreach (var row in _tasks.taskItem)
        {
            var match = row.task == first.task;
            EnableDisableObject(row.go, match);
            if (!match) continue;
            if (!_initTaskLocalization) InitializationTaskValue(row, first.task, first.needValue);
            WriteResult(_tasks.result, first);
        }
    }

    public void InitializationTaskValue(TaskItem info, ETypeTask task, float needValue)
    {
        _initTaskLocalization = true;
        if (task == ETypeTask.KillBoss || info.needTaskValue == null) return;
        var amount = string.Concat("<color=#ff0>", HudText.Number((int)needValue), "</color>");
        if (task == ETypeTask.CollectKill && (int)needValue == 1)
            info.needTaskValue.text = Convertors.Localize(DestroyOneEnemyKey).Replace("*", amount);
        else if (task == ETypeTask.FinishTime)
            // As a clock ("1:30"): the countdown stands at the right of the same line, and the limit in words
            // ("1 Minute 30 Seconds") ran into it.
            info.needTaskValue.text = string.Concat(Convertors.Localize(info.localizedKey), " <color=#ff0>",
                ClockLimit(needValue), "</color>");
        else
            info.needTaskValue.text = Convertors.Localize(info.localizedKey).Replace("*", amount);
    }

    /// <summary>A time limit as minutes and seconds, "1:30" (whole seconds, rounded up).</summary>
    public static string ClockLimit(float seconds)
    {
        var whole = float.IsFinite(seconds) && seconds > 0f ? (int)MathF.Ceiling(seconds) : 0;
        return string.Concat(HudText.Number(whole / 60), ":", (whole % 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture));
    }

    public void WriteResult(Text? resultText, TaskValuesComponent.TaskValueItem taskValue)
    {
        if (resultText == null) return;
        var need = taskValue.needValue;
        switch (taskValue.task)
        {
            case ETypeTask.CollectCoins or ETypeTask.CollectFlips or ETypeTask.CollectKill or ETypeTask.KillBoss
                or ETypeTask.RamKill or ETypeTask.MaxDamage:
            {
                var value = taskValue.value?.value ?? 0f;
                resultText.text = HudText.Fraction((int)value, (int)need);
                resultText.color = value >= need ? _completeColor : _colorDefault;
                break;
            }
            case ETypeTask.FinishTime:
            {
                var remaining = Math.Clamp(need - (taskValue.value?.value ?? 0f), 0f, float.MaxValue);
                resultText.text = HudText.MinSecHundredths(remaining);
                resultText.color = remaining != 0f ? _completeColor : _colorDefault;
                break;
            }
            case ETypeTask.FinishPosition:
            {
                resultText.gameObject.SetActive(false);
                foreach (var row in _tasks.taskItem)
                    if (row.task == ETypeTask.FinishPosition && row.needTaskValue != null)
                        row.needTaskValue.gameObject.SetActive(need != 1f);
                _taskFirst?.SetActive(need == 1f);
                break;
            }
            case ETypeTask.TimeElimination when taskValue.value is TimeEliminationComponent elimination:
            {
                var remaining = Math.Clamp(need - elimination.timer, 0f, MathF.Max(need, 0f));
                resultText.text = HudText.MinSecHundredths(remaining);
                resultText.color = remaining != 0f ? _completeColor : _colorDefault;
                if (_playerPosition != null)
                {
                    _playerPosition.text = HudText.Fraction(elimination.playerPosition, elimination.allPosition);
                    _playerPosition.color = elimination.playerPosition == elimination.allPosition ? _colorDefault : _completeColor;
                }
                break;
            }
            case ETypeTask.CheckPoint when taskValue.value is VehicleCheckPointComponent checkPoint:
            {
                var needed = (int)FirstTaskNeed(need);
                resultText.text = HudText.Fraction(checkPoint.countTakeCheckPoint, needed);
                resultText.color = checkPoint.countTakeCheckPoint == needed ? _completeColor : _colorDefault;
                break;
            }
        }
    }

    // The mission's own first task sets how many checkpoints count; the notified amount stands in without a mission.
    private float FirstTaskNeed(float fallback)
    {
        var global = Game.Contexts.global;
        if (global.hasMissionAndSave && global.missionAndSave.config is { } level && level.TaskValues.Count > 0)
            return level.TaskValues[0].needValue;
        return fallback;
    }

    public static void EnableDisableObject(List<SceneObject> objects, bool value)
    {
        foreach (var o in objects)
            o?.SetActive(value);
    }
}
