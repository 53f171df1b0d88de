/*
 * Draws one career event's card from its config and its save record, and judges whether the event
 * is open, playable now or complete. Setup must come before the base's Init, which binds the press
 * only once, to the button it finds then, and calls OnInit to look both sources up. OnInit ends in
 * UpdateInformation, which lights the marks and goes on to CheckOpenChapter for the cover and the
 * new mark. An open event not yet seen there starts a one-second wait, which writes showEventOpen
 * to the record and refreshes the card.
 */
using System.Collections;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using ETypeChapter = Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter;

namespace Quillo.Features.Career;

/// <summary>
/// A career event on the strip: its name, a mark per share of its missions won, a cover until the player has seen
/// it open, and a new mark while the player has not played it. A tap on a shut event says what opens it.
/// </summary>
public sealed class CareerEventMissionItem : CareerItemBase
{
    public const float UnlockSeconds = 1f;

    private Text? _name;
    private List<Toggle> _progressEvent = new();
    private SceneObject? _newPackMarker;

    /// <summary>Hands the event's card the press over it and its picture, the event's name, one mark per race of it, the new badge and the cover of a shut card.</summary>
    public void Setup(Button btn, RawImage img, Text name, IEnumerable<Toggle> progressEvent, SceneObject newPackMarker, SceneObject lockObject)
    {
        SetupCard(btn, img, lockObject ?? throw new ArgumentNullException(nameof(lockObject)));
        _progressEvent = new List<Toggle>(progressEvent ?? throw new ArgumentNullException(nameof(progressEvent)));
        _name = name ?? throw new ArgumentNullException(nameof(name));
        _newPackMarker = newPackMarker ?? throw new ArgumentNullException(nameof(newPackMarker));
    }

    private SCREventChapterItemConfig? _eventConfig;
    private ProgressCokies.ChapterEventItem? _saveEvent;
    private Routine? _unlockWait;

    public override ETypeChapter Type => ETypeChapter.eventChapter;

    private bool Open => _eventConfig != null && Helper.GameEventOpen(Game, _eventConfig);

    public override bool IsOpen() => Open;

    public override bool OpenAndActiveChapter
    {
        get
        {
            if (_eventConfig == null || _saveEvent == null || !Open || Complete)
                return false;
            // The index runs on across the days: with two days of three missions, the second day
            // starts at 3. The days are walked in list order and the first one beyond dayPlay ends
            // the search, so no later day can make the event active.
            var position = 0;
            foreach (var day in _eventConfig.missionPackItem)
            {
                if (_saveEvent.dayPlay < day.day)
                    return false;
                foreach (var _ in day.missions)
                {
                    if (!_saveEvent.GetLevel(position).won)
                        return true;
                    position++;
                }
            }
            return false;
        }
    }

    private bool Complete
    {
        get
        {
            if (_eventConfig == null || _saveEvent == null)
                return false;
            var all = _eventConfig.AllChapterEventMission;
            for (var i = 0; i < all.Count; i++)
                if (!_saveEvent.GetLevel(i).won)
                    return false;
            // A reward counts only when it is both open and taken. An event without rewards is
            // complete on its missions alone.
            for (var i = 0; i < _eventConfig.rewardAfterMissions.Count; i++)
                if (_saveEvent.GetReward(i) is not { open: true, takeStandart: true })
                    return false;
            return true;
        }
    }

    protected override void OnInit(int idChapter)
    {
        // The cast gives null for a chapter of another kind; UpdateInformation and OnClickedLocked
        // then return early.
        _eventConfig = SCRMainMissionConfig.Of(Game)?.GetChapter(ETypeChapter.eventChapter, idChapter) as SCREventChapterItemConfig;
        _chapterConfig = _eventConfig;
        if (_eventConfig == null || !Game.Progress.IsOpen)
            return;
        if (_name != null)
            _name.text = Convertors.Localize(_eventConfig.eventName);
        _saveEvent = Game.Progress.ChapterEventsData.GetEvent(idChapter);
        if (SCREventImageConfig.Of(Game)?.GetImageById(idChapter) is { } picture)
            ShowPicture(picture);
        UpdateInformation();
    }

    public override void UpdateInformation()
    {
        if (_eventConfig == null || _saveEvent == null)
            return;
        var all = _eventConfig.AllChapterEventMission;
        var won = 0;
        for (var i = 0; i < all.Count; i++)
            if (_saveEvent.GetLevel(i).won)
                won++;
        var progress = all.Count == 0 ? 0f : (float)won / all.Count;
        // Each mark stands for an equal share of the missions: with four marks and 5 of 8 won,
        // progress is 0.625, which passes 0.25 and 0.5 but not 0.75, so two light.
        var threshold = 0f;
        for (var i = 0; i < _progressEvent.Count; i++)
        {
            threshold += 1f / _progressEvent.Count;
            _progressEvent[i].isOn = progress >= threshold;
        }
        CheckOpenChapter();
    }

    public override void CheckOpenChapter()
    {
        if (_saveEvent == null)
            return;
        var open = Open;
        _lockObject?.SetActive(!open || !_saveEvent.showEventOpen);
        // A coroutine needs an active object, so on a hidden card the cover stays and a later call
        // starts the wait. The _unlockWait test keeps repeated refreshes from starting a second
        // one.
        if (open && !_saveEvent.showEventOpen && gameObject.activeInHierarchy && _unlockWait == null)
            _unlockWait = StartCoroutine(WaitSecondUnlockItem());
        _newPackMarker?.SetActive(_saveEvent.isNew && !_saveEvent.PlayThisEvent);
    }

    private IEnumerator WaitSecondUnlockItem()
    {
        yield return Yields.Seconds(UnlockSeconds);
        _unlockWait = null;
        if (_saveEvent == null)
            yield break;
        // The flag must be set before the refresh: CheckOpenChapter reads it to drop the cover and
        // would otherwise start another wait.
        _saveEvent.showEventOpen = true;
        UpdateInformation();
    }

    protected override void OnClicked() { }

    protected override void OnClickedLocked()
    {
        if (_eventConfig == null || _saveEvent == null)
            return;
        var (help, value) = GUIChapterEventItem.LockHint(Game, _eventConfig, _saveEvent.isStarted, Complete, Open);
        if (help is { } kind)
            Hint(kind, value, 0);
    }
}
