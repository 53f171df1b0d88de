/*
 * Fills and updates one mission card on a map. Initialization stores the level and its save, sets
 * the texts and marks, and asks for the task icon and track preview; Update polls those loads and
 * puts each texture on when it is done. Start wires the two buttons to callbacks that the owner
 * sets. LockPoint and LockKill both go through SetLock, so they share the buttons and the
 * _disableAllObject content. OnEnable plays the win stamp from the stored save, so Initialization
 * has to come before the enabling that should show it.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Arena;
using ETypeMissionRank = Quillo.Shared.Config.SCRRatingValues.ETypeMissionRank;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The look of one mission on a map: its number, name and goal with the goal's icon, the preview of its track, and
/// the marks for new, won, hard, locked and selected; a win is stamped on the first time the point shows after it.
/// The point controller drives it.
/// </summary>
public sealed class GUIMissionPoint : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string SHOWCOMPLETE = "show_complete";

    public Button? _btn;
    public Button? _btnLock;
    public SceneObject? _selectedPoint;
    public SceneObject? _lock;
    public SceneObject? _lockKills;
    public SceneObject? _newMission;
    public Text? _numberMission;
    public Text? _counterKills;
    public Text? _levelName;
    public Text? _taskText;
    public SceneObject? _disableAllObject;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, Button? btnLock, SceneObject? selectedPoint, SceneObject? @lock,
        SceneObject? lockKills, Text? counterKills, SceneObject? disableAllObject)
    {
        _btn = btn;
        _btnLock = btnLock;
        _selectedPoint = selectedPoint;
        _lock = @lock;
        _lockKills = lockKills;
        _counterKills = counterKills;
        _disableAllObject = disableAllObject;
    }

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, Button? btnLock, SceneObject? selectedPoint, SceneObject? @lock,
        SceneObject? disableAllObject)
    {
        // This overload leaves _lockKills and _counterKills as they were; without them NeedKill
        // writes nothing and LockKill reads false.
        _btn = btn;
        _btnLock = btnLock;
        _selectedPoint = selectedPoint;
        _lock = @lock;
        _disableAllObject = disableAllObject;
    }

    public SceneObject? _parentHard;
    public SceneObject? _complete;
    public Image? _imgReting;
    public RawImage? _missionType;
    public RawImage? _levelPreview;
    public Animator? _completeMission;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? newMission, Text? numberMission, Text? levelName, Text? taskText,
        SceneObject? parentHard, SceneObject? complete, Image? imgReting, RawImage? missionType, RawImage? levelPreview,
        Animator? completeMission)
    {
        _newMission = newMission;
        _numberMission = numberMission;
        _levelName = levelName;
        _taskText = taskText;
        _parentHard = parentHard;
        _complete = complete;
        _imgReting = imgReting;
        _missionType = missionType;
        _levelPreview = levelPreview;
        _completeMission = completeMission;
    }

    /// <summary>
    /// Initialization shows one of these two lists and hides the other, depending on whether the
    /// mission is a boss fight.
    /// </summary>
    public List<SceneObject> _ordinaryObjectsAndEffects = new();
    public List<SceneObject> _bossObjectsAndEffect = new();

    /// <summary>
    /// The caller's own save object, not a copy: OnEnable writes showWonAnimation back into it.
    /// </summary>
    private ProgressCokies.Level? _save;
    private SCRBaseLevelConfig? _config;
    private AssetHandle<Texture2D>? _taskIcon;
    private AssetHandle<Texture2D>? _imageOperation;
    /// <summary>
    /// Tells a preview still to be drawn from one already on the card, since _imageOperation is
    /// kept after loading so that it can be released later.
    /// </summary>
    private bool _previewPending;

    public Action<SCRBaseLevelConfig?>? OnClickToPoint;
    public Action? OnClickToClose;

    public SCRBaseLevelConfig? Config => _config;

    protected override void Start()
    {
        // Wired here and not in Initialization, so filling the card again does not add a second
        // listener.
        _btn?.onClick.AddListener(ClickToPoint);
        _btnLock?.onClick.AddListener(ClickToLockPoint);
    }

    // The win plays once, the first time the point is shown after the win.
    protected override void OnEnable()
    {
        if (_save is { won: true, showWonAnimation: false })
        {
            // Marked before the trigger and even when there is no animator, so later enablings
            // skip the stamp.
            _save.showWonAnimation = true;
            _completeMission?.SetTrigger(SHOWCOMPLETE);
        }
    }

    // The pictures come in as their loads finish; the point may be set up before it is shown.
    protected override void Update()
    {
        if (_taskIcon is { IsDone: true } icon)
        {
            if (_missionType != null && icon.Result != null)
                _missionType.texture = icon.Result;
            // Dropping the handle ends the polling; a load that finished without a result leaves
            // the current picture in place.
            _taskIcon = null;
        }
        if (_previewPending && _imageOperation is { IsDone: true } preview)
        {
            if (_levelPreview != null && preview.Result != null)
                _levelPreview.texture = preview.Result;
            _previewPending = false;
        }
    }

    protected override void OnDestroy()
    {
        AddressableController.Instance.Release(_imageOperation);
        _imageOperation = null;
    }

    private void ClickToPoint() => OnClickToPoint?.Invoke(_config);

    private void ClickToLockPoint() => OnClickToClose?.Invoke();

    public void Initialization(SCRBaseLevelConfig level, ProgressCokies.Level save, int idMission)
    {
        _save = save;
        _config = level;
        // Only the first task counts: with levelIsBoss false, a list of FinishPosition then
        // KillBoss is still an ordinary mission.
        var boss = level.levelIsBoss || level.TaskValues.Count > 0 && level.TaskValues[0].task == ETypeTask.KillBoss;
        foreach (var o in _ordinaryObjectsAndEffects)
            o.SetActive(!boss);
        foreach (var o in _bossObjectsAndEffect)
            o.SetActive(boss);
        // A new level that is not open yet gets no mark here; the NewMission setter makes no such
        // check.
        _newMission?.SetActive(save.newLevel && save.isOpen);
        ChangeVisualId(idMission);
        _complete?.SetActive(save.won);
        if (_levelName != null)
            _levelName.text = !string.IsNullOrEmpty(level.LevelName) ? Quillo.Shared.Core.Helpers.Convertors.Localize(level.LevelName) : "";
        if (_taskText != null)
            _taskText.text = MissionTaskText.Describe(level);
        // Without a rating table the rank counts as normal, which hides the hard mark.
        var rank = SCRRatingValues.Of(Game)?.GetLevelRankSelectionCar(Game, level) ?? ETypeMissionRank.normal;
        _parentHard?.SetActive(rank == ETypeMissionRank.hard);
        // A boss mission gets the KillBoss icon even if its first task is another one; an ordinary
        // mission without tasks gets FinishPosition.
        if (_missionType != null)
            _taskIcon = SCRTaskIcons.Of(Game)?.GetIconsAsync(boss ? ETypeTask.KillBoss : level.TaskValues.Count > 0 ? level.TaskValues[0].task : ETypeTask.FinishPosition);
        // A level of another kind keeps whatever preview the point had.
        if (_levelPreview != null && level is SCRLevelConfig or SCRArenaConfig)
            LoadTexture(level.sceneName, level.needPattern);
        // Filling the card clears its selection, so the owner has to select it afterwards.
        _selectedPoint?.SetActive(false);
    }

    private void LoadTexture(string scene, int pattern)
    {
        var handle = SCRPatternIconsConfig.Of(Game)?.GetTextureAsync(scene, pattern);
        if (handle == null)
            return;
        // The old handle is released only once a new one is in hand, so a missing one keeps the
        // current preview. Replacing the field also means that an earlier load still running is no
        // longer drawn.
        AddressableController.Instance.Release(_imageOperation);
        _imageOperation = handle;
        _previewPending = true;
    }

    public void ChangeVisualId(int id)
    {
        // Ids count from 0 and the card from 1, so id 0 shows "1".
        if (_numberMission != null)
            _numberMission.text = (id + 1).ToString(CultureInfo.InvariantCulture);
    }

    public bool Selected
    {
        get => _selectedPoint != null && _selectedPoint.activeSelf;
        set => _selectedPoint?.SetActive(value);
    }

    public bool LockPoint
    {
        // Reads the mark itself, so without a _lock object it stays false even after being set to
        // true, though the setter still switches the buttons.
        get => _lock != null && _lock.activeSelf;
        set => SetLock(_lock, value);
    }

    public bool LockKill
    {
        get => _lockKills != null && _lockKills.activeSelf;
        set => SetLock(_lockKills, value);
    }

    /// <summary>
    /// The last call decides the shared parts, whichever mark it was for. After LockPoint = true
    /// and then LockKill = false, the _lock mark still shows, but the content is visible, _btn can
    /// be pressed and _btnLock is hidden. Set the lock that should win last.
    /// </summary>
    private void SetLock(SceneObject? mark, bool value)
    {
        mark?.SetActive(value);
        _disableAllObject?.SetActive(!value);
        if (_btnLock != null)
        {
            _btnLock.gameObject.SetActive(value);
            _btnLock.interactable = value;
        }
        if (_btn != null)
            _btn.interactable = !value;
    }

    public void NeedKill(int myKills, int needKills)
    {
        // Changes only the text, such as "3/10" for 3 and 10; whether the point is locked is set
        // separately through LockKill.
        if (_counterKills != null)
            _counterKills.text = myKills.ToString(CultureInfo.InvariantCulture) + "/" + needKills.ToString(CultureInfo.InvariantCulture);
    }

    public void LockLevel(int level) { }

    public bool NewMission
    {
        get => _newMission != null && _newMission.activeSelf;
        set => _newMission?.SetActive(value);
    }

    public bool DisableAllObject
    {
        // Despite the name, true means the content is shown. The next write to LockPoint or
        // LockKill overrides it.
        get => _disableAllObject != null && _disableAllObject.activeSelf;
        set => _disableAllObject?.SetActive(value);
    }

    public bool ActiveParentHard
    {
        get => _parentHard != null && _parentHard.activeSelf;
        // Holds until the next Initialization, which sets the mark from the rank again.
        set => _parentHard?.SetActive(value);
    }

    public void ChangeRankColor(ETypeMissionRank rank)
    {
        // Colours the rating image only and leaves the hard mark alone. Initialization does not
        // call this, so the owner has to ask for the colour itself.
        if (_imgReting != null && SCRRatingValues.Of(Game) is { } rating)
            _imgReting.color = rating.GetColorRank(Game, rank);
    }
}
