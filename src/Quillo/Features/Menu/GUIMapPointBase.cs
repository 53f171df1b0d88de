using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// One mission on a map: remembers the mission's configuration, record and id, and tells the map when the player
/// chooses it. Kinds of map point differ in how they lock and what a press on a locked point says. A keyboard or
/// pad player chooses a mission by moving the highlight onto it with an arrow, so the briefing always shows the one
/// under the keys; a point the map selects itself (the chosen mission offered on arrival) is only shown, so its
/// NEW mark stays until the player has chosen it.
/// </summary>
public class GUIMapPointBase : Behaviour, ISelectHandler
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _btn;
    public GUIMissionPoint? _missionPoint;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, GUIMissionPoint? missionPoint)
    {
        _btn = btn;
        _missionPoint = missionPoint;
    }

    /// <summary>Set by the map: the chosen mission's configuration, record and id.</summary>
    public Action<SCRBaseLevelConfig?, ProgressCokies.Level, int>? OnClick;

    protected int _id;
    protected SCRBaseLevelConfig? _config;
    protected ProgressCokies.Level? _save;
    private bool _lockMission;
    private bool _lockToLevel;
    private bool _lockLevelToKill;
    private bool _selection;
    private bool _newMission;
    private bool _activeParentHard;
    private bool _bound;

    public int Id => _id;

    public SCRBaseLevelConfig? Config => _config;

    public ProgressCokies.Level? Save => _save;

    public bool OpenMission
    {
        get => _btn != null && _btn.interactable;
        set
        {
            if (_btn != null)
                _btn.interactable = value;
        }
    }

    protected override void Start() => Bind();

    // Bound once, whether the first frame or the map's first use comes first.
    private void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        _btn?.onClick.AddListener(ClickToButton);
    }

    public void OnSelect(BaseEventData eventData)
    {
        if (MenuNavigation.MovedByPlayer && OpenMission && !Selection)
            ClickToButton();
    }

    public void ClickToButton()
    {
        if (_save == null)
            return;
        _save.newLevel = false;
        NewMission = false;
        OnClick?.Invoke(_config, _save, _id);
    }

    public virtual void CalculationRank() { }

    public virtual void Initialization(SCRBaseLevelConfig config, ProgressCokies.Level save, int id)
    {
        Bind();
        _id = id;
        _config = config;
        _save = save;
        CalculationRank();
        if (_missionPoint != null)
            _missionPoint.OnClickToClose = ClickToCloseMission;
    }

    public virtual void ClickToCloseMission() { }

    public virtual bool ActiveWindow
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    public virtual bool LockMission { get => _lockMission; set => _lockMission = value; }

    public virtual bool LockToLevel { get => _lockToLevel; set => _lockToLevel = value; }

    public virtual bool LockLevelToKill { get => _lockLevelToKill; set => _lockLevelToKill = value; }

    public virtual void NeedLevel(int lvl) { }

    public virtual void NeedKill(int myValue, int needKill) { }

    public virtual void ChangeVisualID(int visualID) => _missionPoint?.ChangeVisualId(visualID);

    public virtual bool Selection { get => _selection; set => _selection = value; }

    public virtual bool NewMission { get => _newMission; set => _newMission = value; }

    public virtual bool ActiveParentHard { get => _activeParentHard; set => _activeParentHard = value; }

    /// <summary>Asks the menu to explain why this point is locked, at the point's place.</summary>
    protected void LockHint(SCRRaceHelpConfig.ETypeHelp hint)
    {
        var position = _missionPoint != null ? _missionPoint.transform.position : transform.position;
        Game.Contexts.ui.CreateEntity().AddCrossmenuLockItem(position, hint, _id, 0);
    }
}
