using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Shared.Ui.Motion;

namespace Quillo.Features.Menu;

/// <summary>
/// A folder of mission points that slides open to show them and shut to hide them, with the rewards that come
/// between them. Kinds of folder differ in where their missions' records live and what gates them.
/// </summary>
public class GUIMapFolderBase : Behaviour
{
    /// <summary>Makes one more point (the scene's point template).</summary>
    public Func<GUIMapPointBase>? _pointFactory;
    public GUIMissionSlideToFolder? _sliderMainMission;

    /// <summary>Makes one more reward widget (the scene's reward template).</summary>
    public Func<GUIMapRewardItem>? _rewardFactory;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Func<GUIMapPointBase>? pointFactory, GUIMissionSlideToFolder? sliderMainMission,
        Func<GUIMapRewardItem>? rewardFactory)
    {
        _pointFactory = pointFactory;
        _sliderMainMission = sliderMainMission;
        _rewardFactory = rewardFactory;
    }

    public SceneObject? _openedObj;

    public Action<SCRBaseLevelConfig?, ProgressCokies.Level, int>? OnClickToMission;
    public Action<int>? OnClickToReward;
    public Action<GUIMapFolderBase>? OnClickToFolder;
    public Action<GUIMapFolderBase>? OnOpenFolder;
    public Action<GUIMapFolderBase>? OnCloseFolder;

    protected readonly List<GUIMapPointBase> _items = new();
    protected readonly List<GUIMapRewardItem> _initedReward = new();

    public IReadOnlyList<GUIMapPointBase> Items => _items;

    public IReadOnlyList<GUIMapRewardItem> Rewards => _initedReward;

    /// <summary>Whether the folder shows its points now (or is sliding open).</summary>
    public bool Opened => _sliderMainMission?.Opened ?? false;

    public virtual void Initialization(IReadOnlyList<SCRBaseLevelConfig?> missionList, IReadOnlyList<LevelReward> levelReward, int startId, int rank, int chapter)
    {
        InitializationMission(missionList, startId, rank);
        InitializationReward(levelReward);
        InitializationInfo(rank);
    }

    public virtual void InitializationInfo(int rank) { }

    public virtual void InitializationReward(IReadOnlyList<LevelReward> levelReward) { }

    public virtual void InitializationMission(IReadOnlyList<SCRBaseLevelConfig?> missionList, int startId, int rank) { }

    /// <summary>Shut: its points and rewards are hidden, and whoever listens is told.</summary>
    public virtual void CloseAllMission()
    {
        OnCloseFolder?.Invoke(this);
        foreach (var point in _items)
            point.ActiveWindow = false;
        foreach (var widget in _initedReward)
            widget.Active = false;
    }

    public virtual void OpenedAllMission() { }

    public virtual void CheckAndCloseAllMission() => _sliderMainMission?.CheckAndCloseFolder();

    public virtual void OpenMissionComplete() => OnOpenFolder?.Invoke(this);

    public virtual void ClickToMission(SCRBaseLevelConfig? config, ProgressCokies.Level save, int id) => OnClickToMission?.Invoke(config, save, id);

    public virtual void ClickStandartReward(int idReward) => OnClickToReward?.Invoke(idReward);

    public virtual void ClickToFolder() => OnClickToFolder?.Invoke(this);

    /// <summary>A reward widget as its stored record has it: shown until taken, its claim live once it is open.</summary>
    protected static void ShowReward(GUIMapRewardItem widget, ProgressCokies.LevelBox box)
    {
        widget.Active = !box.takeStandart;
        widget.InteractebleStandart = box.open && !box.takeStandart;
        widget.ActiveStandartClaim = !box.takeStandart;
        widget.RewardIsTokenStandart = box.takeStandart;
    }

    public virtual bool IsCloseFolder => false;

    public virtual bool IsCompleteFolder => false;

    public void ChangeSlider(bool open)
    {
        if (_sliderMainMission == null)
            return;
        if (open)
            _sliderMainMission.OpenObjects();
        else
            _sliderMainMission.HideObjects();
    }

    /// <summary>Deactivates every reward widget of reward <paramref name="id"/>.</summary>
    public void DisableReward(int id)
    {
        foreach (var widget in _initedReward)
            if (widget.ID == id)
                widget.Active = false;
    }

    /// <summary>The point at <paramref name="index"/>, made when the folder has none there yet; null without a template.</summary>
    protected GUIMapPointBase? PointAt(int index, bool activate)
    {
        while (_items.Count <= index)
        {
            var made = _pointFactory?.Invoke();
            if (made == null)
                return null;
            if (activate)
                made.gameObject.SetActive(true);
            _items.Add(made);
        }
        return _items[index];
    }

    /// <summary>The reward widget at <paramref name="index"/>, made when missing; null without a template.</summary>
    protected GUIMapRewardItem? RewardAt(int index)
    {
        while (_initedReward.Count <= index)
        {
            var made = _rewardFactory?.Invoke();
            if (made == null)
                return null;
            _initedReward.Add(made);
        }
        return _initedReward[index];
    }

    // The slider tells the folder of each step of its slide.
    protected void BindSlider()
    {
        if (_sliderMainMission == null)
            return;
        _sliderMainMission.OnOpen = OpenedAllMission;
        _sliderMainMission.OnClose = CloseAllMission;
        _sliderMainMission.OnClickToFolder = ClickToFolder;
        _sliderMainMission.OnOpenMissionComplete = OpenMissionComplete;
    }

    /// <summary>Puts a reward widget right after the point of mission <paramref name="afterMission"/>.</summary>
    protected void PlaceAfter(GUIMapRewardItem widget, int afterMission)
    {
        foreach (var point in _items)
        {
            if (point.Id != afterMission || point.transform.parent != widget.transform.parent)
                continue;
            var at = point.transform.GetSiblingIndex();
            widget.transform.SetSiblingIndex(widget.transform.GetSiblingIndex() < at ? at : at + 1);
            return;
        }
    }
}
