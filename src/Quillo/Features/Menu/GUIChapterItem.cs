/*
 * Drives one career chapter's card from stored progress and the player's level, and passes taps to
 * its owner through two callbacks. Setup hands over the parts and has to come before the first
 * refresh; Initialization then stores the chapter and calls UpdateInformation, which works out the
 * look from current progress. When an unlock is due, that refresh arranges for UnlockState to run,
 * either from the animation's exit notifier or after a timed wait. UnlockState marks the chapter's
 * record and refreshes again, and the marked record ends the cycle.
 */
using System.Collections;
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Features.Hud;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// A career chapter's card: its number, how many missions are won, and whether it is open, closed or done. A chapter
/// the player has just reached plays its unlock once (the chapter counts as unlocked when the unlock has played); a
/// done chapter keeps its finished look going.
/// </summary>
public sealed class GUIChapterItem : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string SHOWCOMPLETECHAPTER = "show_chapter_complete";
    public const string SHOWLOOPCOMPLETESTATE = "loop";
    public const float UnlockSeconds = 1f;

    public Text? _chapterIdTxt;
    public Text? _completedTxt;
    public Button? _selectBtn;
    public Button? _lockBtn;
    public SceneObject? _selectedObj;
    public SceneObject? _openObj;
    public SceneObject? _completeObj;
    public SceneObject? _closeObject;
    public SceneObject? _unlockObject;

    /// <summary>The done look: "show_chapter_complete" plays the finish once, "loop" keeps the finished look going.</summary>
    public Animator? _completeAnimation;

    /// <summary>The unlock; an exit notifier on it says when it has played (else the unlock counts after a second).</summary>
    public Animator? _unlockAnimation;

    /// <summary>Says, on a shut card, which level the chapter needs.</summary>
    public Text? _needLevelTxt;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? chapterIdTxt, Text? completedTxt, Button? selectBtn, Button? lockBtn,
        SceneObject? selectedObj, SceneObject? openObj, SceneObject? completeObj, SceneObject? closeObject,
        SceneObject? unlockObject, Animator? completeAnimation, Animator? unlockAnimation, Text? needLevelTxt)
    {
        _chapterIdTxt = chapterIdTxt;
        _completedTxt = completedTxt;
        _selectBtn = selectBtn;
        _lockBtn = lockBtn;
        _selectedObj = selectedObj;
        _openObj = openObj;
        _completeObj = completeObj;
        _closeObject = closeObject;
        _unlockObject = unlockObject;
        _completeAnimation = completeAnimation;
        _unlockAnimation = unlockAnimation;
        _needLevelTxt = needLevelTxt;
    }

    public SCRChapterItemConfig? _chapterConfig;

    /// <summary>
    /// The level as of the last refresh that got past its guard, and 0 before one. IsOpenForPlayer
    /// compares against this copy, so a level gained since then shows there only after another
    /// refresh.
    /// </summary>
    private int _playerLvl;
    private bool _bound;
    private Routine? _unlockWait;

    public Action<SCRChapterItemConfig>? OnClickToLockChapter;
    public Action<SCRChapterItemConfig>? OnSelectedChapteer;

    public SCRChapterItemConfig? Item => _chapterConfig;

    public bool SelectedObject
    {
        get => _selectedObj != null && _selectedObj.activeSelf;
        set => _selectedObj?.SetActive(value);
    }

    /// <summary>
    /// Recounted from stored progress on each read, by looking up each mission's id; 0 while no
    /// chapter is set.
    /// </summary>
    public int CountCompleteMission
    {
        get
        {
            var count = 0;
            if (_chapterConfig == null)
                return 0;
            foreach (var mission in _chapterConfig.missions)
                if (Game.Progress.MainMissionsData.GetLevel(mission.idMission).won)
                    count++;
            return count;
        }
    }

    /// <summary>
    /// One reward not taken is enough for false. With no chapter or an empty reward list the answer
    /// is true, which is why CompleteChapter tests for a chapter itself.
    /// </summary>
    public bool TakeAllReward
    {
        get
        {
            if (_chapterConfig == null)
                return true;
            foreach (var reward in _chapterConfig.rewardAfterMissions)
                if (!Game.Progress.MainMissionsData.GetReward(reward.indexReward).takeStandart)
                    return false;
            return true;
        }
    }

    /// <summary>
    /// Winning is not enough: with 5 of 5 missions won and one reward still to take, the chapter is
    /// not complete.
    /// </summary>
    public bool CompleteChapter => _chapterConfig != null && CountCompleteMission == _chapterConfig.missions.Count && TakeAllReward;

    /// <summary>Whether the player's level reaches the chapter.</summary>
    public bool IsOpenForPlayer => _chapterConfig != null && _playerLvl >= _chapterConfig.needPlayLevel;

    private void Bind()
    {
        // Bind runs on each refresh, so without this flag the listeners would pile up and one tap
        // would raise its callback several times. The flag is set even if a button is null, so a
        // button supplied later gets no listener.
        if (_bound)
            return;
        _bound = true;
        _selectBtn?.onClick.AddListener(SelectChapter);
        _lockBtn?.onClick.AddListener(ClickToLockItem);
    }

    public void Initialization(SCRChapterItemConfig item)
    {
        _chapterConfig = item;
        UpdateInformation();
    }

    public void UpdateInformation()
    {
        Bind();
        // With no chapter or with progress not open, the card keeps its previous look until a
        // later refresh gets through.
        if (_chapterConfig == null || !Game.Progress.IsOpen)
            return;
        var chapter = _chapterConfig;
        var lvl = Game.Progress.ProgressData.PlayerLvl;
        var complete = CompleteChapter;
        var record = Game.Progress.MainMissionsData.chapters.GetChapter(chapter.idChapter);
        var shown = Game.Progress.ProgressData.raceTutorial.showChapterSelect;
        if (_completedTxt != null)
            _completedTxt.text = CountCompleteMission.ToString(CultureInfo.InvariantCulture) + "/" + chapter.missions.Count.ToString(CultureInfo.InvariantCulture);
        // Ids count from 0 and the card from 1, so id 0 reads "1".
        if (_chapterIdTxt != null)
            _chapterIdTxt.text = (chapter.idChapter + 1).ToString(CultureInfo.InvariantCulture);
        _completeObj?.SetActive(complete);
        _playerLvl = lvl;
        var reached = lvl >= chapter.needPlayLevel;
        if (_selectBtn != null)
            _selectBtn.interactable = reached;
        _lockBtn?.gameObject.SetActive(!reached);
        if (_needLevelTxt != null)
            _needLevelTxt.text = reached ? string.Empty : string.Format(CultureInfo.InvariantCulture, Convertors.Localize("career_need_level"), chapter.needPlayLevel);
        // Until the chapter select has been shown, a reached chapter looks open whatever its
        // record says. After that the record decides: at level 5 with 5 needed and unlockChapter
        // false, the cover and the unlock object are on and the open look is off; once it is true,
        // they swap.
        _openObj?.SetActive(!complete && reached && (!shown || record.unlockChapter));
        _closeObject?.SetActive(!reached || shown && !record.unlockChapter);
        var unlockDue = reached && shown && !record.unlockChapter;
        _unlockObject?.SetActive(unlockDue);
        if (unlockDue)
        {
            // The notifier is preferred, as it follows the animation's real end. Otherwise a wait
            // starts, only on a card in sight and only if none is pending, so repeated refreshes
            // don't start several.
            if (AnimatorExit.In(_unlockAnimation) is { } exit)
                exit.OnExit = UnlockState;
            else if (gameObject.activeInHierarchy && _unlockWait == null)
                _unlockWait = StartCoroutine(WaitSecondUnlockItem());
        }
        // Needs the record's own completeChapter flag as well, which this class reads but does not
        // set.
        if (complete && record.completeChapter)
            LoopAnimationState();
    }

    private IEnumerator WaitSecondUnlockItem()
    {
        yield return Yields.Seconds(UnlockSeconds);
        // Cleared before the unlock, so that the refresh it triggers, or a later one, finds no
        // wait pending.
        _unlockWait = null;
        UnlockState();
    }

    /// <summary>
    /// Forgets the wait when the card is disabled; a handle left here would keep the next refresh
    /// from starting a new one.
    /// </summary>
    protected override void OnDisable() => _unlockWait = null;

    public void LoopAnimationState() => _completeAnimation?.SetTrigger(SHOWLOOPCOMPLETESTATE);

    public void CompleteAnimatorStart() => _completeAnimation?.SetTrigger(SHOWCOMPLETECHAPTER);

    public void UnlockState()
    {
        if (_chapterConfig == null)
            return;
        // Set before the refresh, which would otherwise find the unlock still due and arrange it
        // again.
        Game.Progress.MainMissionsData.chapters.GetChapter(_chapterConfig.idChapter).unlockChapter = true;
        UpdateInformation();
    }

    public void SelectChapter()
    {
        if (_chapterConfig != null)
            OnSelectedChapteer?.Invoke(_chapterConfig);
    }

    public void ClickToLockItem()
    {
        if (_chapterConfig != null)
            OnClickToLockChapter?.Invoke(_chapterConfig);
    }
}
