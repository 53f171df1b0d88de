using System.Collections;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Features.Hud;
using ETypeHelp = Quillo.Shared.Config.SCRRaceHelpConfig.ETypeHelp;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// One career event's cell in the career events window: the event's number, name and picture, a mark per share of
/// its missions won, a cover while it is locked (with a button that says why) and a completed badge. The first time
/// the player sees the event open its cover lifts once; a completed event plays its completion once. A tap selects
/// it; the window opens a selected event on a second tap.
/// </summary>
public class GUIChapterEventItem : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string SHOWCOMPLETECHAPTER = "show_chapter_complete";
    public const string SHOWLOOPCOMPLETESTATE = "loop";

    /// <summary>Seconds the cover stays on a newly open event when no unlock animation tells its end.</summary>
    public const float UnlockWait = 1f;

    public Text? _chapterIdTxt;
    public Text? _eventName;
    public Button? _selectBtn;
    public Button? _lockBtn;
    public SceneObject? _selectedObj;
    public SceneObject? _completeObj;
    public SceneObject? _closeObject;
    public Animator? _completeAnimation;
    public Animator? _unlockAnimation;
    public List<Toggle> _toggleProgress = new();
    public RawImage? _backImage;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? chapterIdTxt, Text? eventName, Button? selectBtn, Button? lockBtn, SceneObject? selectedObj,
        SceneObject? completeObj, SceneObject? closeObject, Animator? completeAnimation, Animator? unlockAnimation,
        RawImage? backImage)
    {
        _chapterIdTxt = chapterIdTxt;
        _eventName = eventName;
        _selectBtn = selectBtn;
        _lockBtn = lockBtn;
        _selectedObj = selectedObj;
        _completeObj = completeObj;
        _closeObject = closeObject;
        _completeAnimation = completeAnimation;
        _unlockAnimation = unlockAnimation;
        _backImage = backImage;
    }

    public SCREventChapterItemConfig? _chapterConfig;

    /// <summary>Not raised by the cell: its lock button explains the lock itself.</summary>
    public Action<SCREventChapterItemConfig>? OnClickToLockChapter;

    private ProgressCokies.ChapterEventItem? _saveEvent;
    private Routine? _unlockWait;

    /// <summary>Raised with the event's configuration when the cell is tapped.</summary>
    public Action<SCREventChapterItemConfig>? OnSelectedChapteer;

    private bool _bound;

    public SCREventChapterItemConfig? Item => _chapterConfig;

    public bool SelectedObject
    {
        get => _selectedObj != null && _selectedObj.activeSelf;
        set => _selectedObj?.SetActive(value);
    }

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    /// <summary>Whether the event is open to the player now.</summary>
    public bool OpenEvent => _chapterConfig != null && Helper.GameEventOpen(Game, _chapterConfig);

    public bool CheckEventOpen => OpenEvent;

    public bool CheckOpenAndActiveEvent => true;

    /// <summary>The share of the event's missions won, 0 to 1.</summary>
    public float ProgressComplete
    {
        get
        {
            if (_chapterConfig == null)
                return 0f;
            var all = _chapterConfig.AllChapterEventMission;
            if (all.Count == 0)
                return 0f;
            var save = Game.Progress.ChapterEventsData.GetEvent(_chapterConfig.idChapter);
            var won = 0;
            for (var i = 0; i < all.Count; i++)
                if (save.GetLevel(i).won)
                    won++;
            return (float)won / all.Count;
        }
    }

    /// <summary>Every mission won and every reward box of the event opened and taken.</summary>
    public bool EventComplete
    {
        get
        {
            if (_chapterConfig == null || ProgressComplete < 1f)
                return false;
            var save = Game.Progress.ChapterEventsData.GetEvent(_chapterConfig.idChapter);
            for (var i = 0; i < _chapterConfig.rewardAfterMissions.Count; i++)
            {
                var box = save.GetReward(i);
                if (!box.open || !box.takeStandart)
                    return false;
            }
            return true;
        }
    }

    public void Initialization(SCREventChapterItemConfig eventConfig)
    {
        _chapterConfig = eventConfig;
        _saveEvent = Game.Progress.ChapterEventsData.GetEvent(eventConfig.idChapter);
        if (!_bound)
        {
            _bound = true;
            _selectBtn?.onClick.AddListener(ClickToButton);
            _lockBtn?.onClick.AddListener(ClickToLockItem);
        }
        if (_eventName != null)
            _eventName.text = Convertors.Localize(eventConfig.eventName);
        if (_backImage != null && SCREventImageConfig.Of(Game)?.GetImageById(eventConfig.idChapter) is { } picture)
            _backImage.texture = picture;
        UpdateInformation();
    }

    /// <summary>Shows the stored state of the event: its number, its marks, whether it is locked, new, open or done.</summary>
    public virtual void UpdateInformation()
    {
        if (_chapterConfig == null)
            return;
        _saveEvent ??= Game.Progress.ChapterEventsData.GetEvent(_chapterConfig.idChapter);
        if (_chapterIdTxt != null)
            _chapterIdTxt.text = _chapterConfig.visualNumberItem;
        var progress = ProgressComplete;
        for (var i = 0; i < _toggleProgress.Count; i++)
            _toggleProgress[i].isOn = progress >= (i + 1f) / _toggleProgress.Count;
        var open = OpenEvent;
        var complete = EventComplete;
        var unlockShown = _saveEvent.showEventOpen;
        if (open)
        {
            if (_selectBtn != null)
                _selectBtn.interactable = !complete;
            ShowLock(complete);
            _closeObject?.SetActive(!unlockShown);
            if (_unlockAnimation != null)
                _unlockAnimation.enabled = !unlockShown;
        }
        else
        {
            if (_selectBtn != null)
                _selectBtn.interactable = false;
            ShowLock(true);
            _closeObject?.SetActive(true);
            if (_unlockAnimation != null)
                _unlockAnimation.enabled = false;
        }
        _completeObj?.SetActive(complete);
        if (open && !unlockShown)
        {
            if (AnimatorExit.In(_unlockAnimation) is { } exit)
                exit.OnExit = UnlockState;
            else if (gameObject.activeInHierarchy && _unlockWait == null)
                _unlockWait = StartCoroutine(WaitSecondUnlockItem());
        }
        if (complete)
        {
            if (_saveEvent.showTournamentComplete)
                LoopAnimationState();
            else if (gameObject.activeInHierarchy)
                CompleteAnimatorStart();
        }
    }

    private void ShowLock(bool shown)
    {
        if (_lockBtn == null)
            return;
        _lockBtn.interactable = shown;
        _lockBtn.gameObject.SetActive(shown);
    }

    private IEnumerator WaitSecondUnlockItem()
    {
        yield return new WaitForSeconds(UnlockWait);
        _unlockWait = null;
        UnlockState();
    }

    // A card that goes out of sight stops its wait; the next refresh in sight starts it again.
    protected override void OnDisable() => _unlockWait = null;

    /// <summary>The unlock has been shown: the cover lifts for good.</summary>
    public void UnlockState()
    {
        if (_saveEvent == null)
            return;
        _saveEvent.showEventOpen = true;
        Game.Progress.Save();
        UpdateInformation();
    }

    public void LoopAnimationState() => _completeAnimation?.SetTrigger(SHOWLOOPCOMPLETESTATE);

    public void CompleteAnimatorStart()
    {
        if (_saveEvent == null)
            return;
        _saveEvent.showTournamentComplete = true;
        Game.Progress.Save();
        _completeAnimation?.SetTrigger(SHOWCOMPLETECHAPTER);
    }

    /// <summary>The lock button: the menu explains why the event cannot be entered (over, or what opens it).</summary>
    public void ClickToLockItem()
    {
        if (_chapterConfig == null || _saveEvent == null)
            return;
        var (help, value) = LockHint(Game, _chapterConfig, _saveEvent.isStarted, EventComplete, OpenEvent);
        if (help is { } kind)
            Game.Contexts.ui.CreateEntity().AddCrossmenuLockItem(transform.position, kind, value, 0);
    }

    /// <summary>The help a locked cell gives: an event started or done is over; a closed one names what opens it.</summary>
    public static (ETypeHelp? Help, int Value) LockHint(QuilloGame game, SCREventChapterItemConfig cnf, bool started, bool complete, bool open)
    {
        if (started || complete)
            return (ETypeHelp.EventLockTimeEnd, 0);
        if (open)
            return (null, 0);
        return cnf.openEventAfter switch
        {
            // The hint says which chapter to finish, counted from 1 as the chapter maps count them.
            OpenAfterChapter chapter => (ETypeHelp.EventLockToChapter,
                SCRMainMissionConfig.Of(game)?.GetChapter(SCRMainMissionConfig.ETypeChapter.careerChapter, chapter.idChapter) is { } career
                    ? career.idChapter + 1 : 0),
            OpenAfterOpenCar car => (ETypeHelp.EventLockToCar, car.idCar),
            OpenAfterPlayerLevel level => (ETypeHelp.EventLockToPlayerLvl, level.afterLvl),
            _ => (null, 0),
        };
    }

    public void ClickToButton()
    {
        if (_chapterConfig != null)
            OnSelectedChapteer?.Invoke(_chapterConfig);
    }
}
