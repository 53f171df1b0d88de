using System.Globalization;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Race;
using Quillo.Shared.Ui.Focus;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>
/// The two help panels of the day's missions: what the day's task asks, and the list of its steps with the
/// reputation each one has earned by then. Either closes with its button or the back key.
/// </summary>
public sealed class GUISeasonMissionHintController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public GUISeasonMissionHintItem? _prototype;
    public SceneObject? _hintWindow;
    public SceneObject? _mainTaskWindow;
    public Text? _taskName;
    public Text? _taskDescription;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUISeasonMissionHintItem? prototype, SceneObject? hintWindow, SceneObject? mainTaskWindow,
        Text? taskName, Text? taskDescription)
    {
        _prototype = prototype;
        _hintWindow = hintWindow;
        _mainTaskWindow = mainTaskWindow;
        _taskName = taskName;
        _taskDescription = taskDescription;
    }

    public List<Button> _btnsGotIt = new();

    private readonly List<GUISeasonMissionHintItem> _items = new();
    private Action? _back;

    public IReadOnlyList<GUISeasonMissionHintItem> Items => _items;

    protected override void Start()
    {
        foreach (var button in _btnsGotIt)
            button.onClick.AddListener(CloseWindow);
    }

    /// <summary>Opens the description of the day's task.</summary>
    public void InitializationTaskInformation()
    {
        if (SeasonDay.Current(Game) is not { } day)
            return;
        var task = day.globalTask.task;
        if (_taskName != null)
            _taskName.text = Convertors.Localize(GUISeasonGlobalTask.TaskKeyPrefix + task);
        if (_taskDescription != null)
            _taskDescription.text = Convertors.Localize(GUISeasonGlobalTask.TaskKeyPrefix + task + "_hint");
        _hintWindow?.SetActive(false);
        Open(_mainTaskWindow);
    }

    /// <summary>Opens the day's steps: each value to reach and the reputation reached with it in all.</summary>
    public void InitializationHProgressHint()
    {
        if (SeasonDay.Current(Game) is not { } day || _prototype == null)
            return;
        var name = Convertors.Localize(GUISeasonGlobalTask.TaskKeyPrefix + day.globalTask.task);
        var steps = day.globalTask.taskValue;
        _prototype.Active = false;
        for (var i = 0; i < steps.Count; i++)
        {
            if (i >= _items.Count)
                _items.Add(Instantiate(_prototype, _prototype.transform.parent));
            _items[i].Active = true;
            _items[i].Initialization(name, steps[i].value.ToString(CultureInfo.InvariantCulture),
                "+" + steps[i].addXp.ToString(CultureInfo.InvariantCulture));
        }
        for (var i = steps.Count; i < _items.Count; i++)
            _items[i].Active = false;
        _mainTaskWindow?.SetActive(false);
        Open(_hintWindow);
    }

    public void CloseWindow()
    {
        gameObject.SetActive(false);
        _hintWindow?.SetActive(false);
        _mainTaskWindow?.SetActive(false);
        if (_back != null)
            InputBackManager.RemoveBackClickAction(_back);
    }

    private void Open(SceneObject? panel)
    {
        gameObject.SetActive(true);
        panel?.SetActive(true);
        transform.SetAsLastSibling();
        _back ??= CloseWindow;
        InputBackManager.RemoveBackClickAction(_back);
        InputBackManager.RegisterBackClickAction(_back);
    }
}

/// <summary>One step of the day's task: the task, the value to reach and the reputation it brings in all.</summary>
public sealed class GUISeasonMissionHintItem : Behaviour
{
    public Text? _taskTxt;
    public Text? _taskNeedValue;
    public Text? _rewardValue;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? taskTxt, Text? taskNeedValue, Text? rewardValue)
    {
        _taskTxt = taskTxt;
        _taskNeedValue = taskNeedValue;
        _rewardValue = rewardValue;
    }

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    public void Initialization(string taskLocalization, string value, string reward)
    {
        if (_taskTxt != null)
            _taskTxt.text = taskLocalization;
        if (_taskNeedValue != null)
            _taskNeedValue.text = value;
        if (_rewardValue != null)
            _rewardValue.text = reward;
    }
}
