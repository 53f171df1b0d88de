/*
 * Draws one main career chapter's card and records in the save when the chapter is unlocked or
 * completed. Setup hands over the widgets first; the base's Init then stores the id and calls
 * OnInit, which looks up the config and the record, sets the picture going, and runs
 * UpdateInformation and CheckOpenChapter. UpdateInformation can be called again later: it recounts
 * wins and rewards from the stored progress, sets the badges, and marks the record complete when
 * both counts are full. On a newly reached chapter it also starts a one-second wait that ends in
 * UnlockState, which saves the unlock and refreshes the card again.
 */
using System.Collections;
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using ETypeChapter = Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter;
using Quillo.Game;

namespace Quillo.Features.Career;

/// <summary>
/// A career chapter on the strip: its number and location picture, the missions won and rewards taken, a lock
/// below its level, an unlock shown once when it opens, a completed mark and a new mark while none of its missions
/// has been looked at. A tap on it opens its map.
/// </summary>
public sealed class CareerMainMissionItem : CareerItemBase
{
    public const float UnlockSeconds = 1f;

    public Text? _chapterNumber { get; private set; }
    public Text? _completedMission { get; private set; }
    public Text? _completedReward { get; private set; }
    public Text? _needLevel { get; private set; }
    private SceneObject? _parentMissionComplete;
    private SceneObject? _parentRewardComplete;
    public SceneObject? _unlockObject { get; private set; }
    public SceneObject? _completedPack { get; private set; }
    public SceneObject? _openPack { get; private set; }
    public SceneObject? _newPackMarker { get; private set; }
    private SceneObject? _chapterStatistic;

    /// <summary>Hands the chapter's card the press over it and its picture, its number, the missions and rewards won (each with its holder and the two together), the open, done, new and unlocking badges, and the cover of a shut chapter with the level it needs.</summary>
    public void Setup(Button btn, RawImage img, Text chapterNumber, SceneObject chapterStatistic, Text completedMission, SceneObject parentMissionComplete,
        Text completedReward, SceneObject parentRewardComplete, SceneObject openPack, SceneObject completedPack, SceneObject newPackMarker,
        SceneObject unlockObject, SceneObject lockObject, Text needLevel)
    {
        SetupCard(btn, img, lockObject ?? throw new ArgumentNullException(nameof(lockObject)));
        _chapterNumber = chapterNumber ?? throw new ArgumentNullException(nameof(chapterNumber));
        _chapterStatistic = chapterStatistic ?? throw new ArgumentNullException(nameof(chapterStatistic));
        _completedMission = completedMission ?? throw new ArgumentNullException(nameof(completedMission));
        _parentMissionComplete = parentMissionComplete ?? throw new ArgumentNullException(nameof(parentMissionComplete));
        _completedReward = completedReward ?? throw new ArgumentNullException(nameof(completedReward));
        _parentRewardComplete = parentRewardComplete ?? throw new ArgumentNullException(nameof(parentRewardComplete));
        _openPack = openPack ?? throw new ArgumentNullException(nameof(openPack));
        _completedPack = completedPack ?? throw new ArgumentNullException(nameof(completedPack));
        _newPackMarker = newPackMarker ?? throw new ArgumentNullException(nameof(newPackMarker));
        _unlockObject = unlockObject ?? throw new ArgumentNullException(nameof(unlockObject));
        _needLevel = needLevel ?? throw new ArgumentNullException(nameof(needLevel));
    }

    private AssetHandle<Texture2D>? _handleOperationBack;
    private int _playerRank;
    private ProgressCokies.ChapterItem? _chapterSave;
    private Routine? _unlockWait;

    public override ETypeChapter Type => ETypeChapter.careerChapter;

    /// <summary>
    /// The limit is inclusive: a chapter needing level 5 opens at 5. PlayerLevel gives 0 while
    /// progress is not open, so then only a chapter needing 0 or less counts as reached.
    /// </summary>
    private bool Reached => _chapterConfig != null && PlayerLevel(Game) >= _chapterConfig.needPlayLevel;

    public override bool OpenChapter => Reached;

    public override bool IsOpen() => Reached;

    public override bool OpenAndActiveChapter
    {
        get
        {
            if (!Reached || _chapterConfig == null)
                return false;
            var stored = Game.Progress.MainMissionsData;
            foreach (var mission in _chapterConfig.missions)
                if (!stored.GetLevel(mission.idMission).won)
                    return true;
            // With the missions all won, the chapter stays active only for a reward that is open
            // and untaken; one still shut does not count.
            foreach (var reward in _chapterConfig.rewardAfterMissions)
            {
                var box = stored.GetReward(reward.indexReward);
                if (box.open && !box.takeStandart)
                    return true;
            }
            return false;
        }
    }

    protected override void OnInit(int chapterId)
    {
        _playerRank = PlayerLevel(Game);
        _chapterConfig = SCRMainMissionConfig.Of(Game)?.GetChapter(ETypeChapter.careerChapter, chapterId);
        if (_chapterConfig == null)
            return;
        if (_chapterNumber != null)
            _chapterNumber.text = (_chapterConfig.idChapter + 1).ToString(CultureInfo.InvariantCulture);
        // Set here as well, since UpdateInformation returns without touching the cover while
        // progress is not open.
        _lockObject?.SetActive(_playerRank < _chapterConfig.needPlayLevel);
        _chapterSave = Game.Progress.MainMissionsData.chapters.GetChapter(_idChapter);
        LoadPicture();
        UpdateInformation();
        CheckOpenChapter();
    }

    // The location most of the chapter's missions race in gives the card its picture (the first met on a tie).
    private void LoadPicture()
    {
        if (_chapterConfig == null || _img == null)
            return;
        var scenes = new List<string>();
        foreach (var mission in _chapterConfig.missions)
            if (mission.levelConfig?.sceneName is { Length: > 0 } scene)
                scenes.Add(scene);
        // Without a scene name, or without a background entry for the winning one, the card keeps
        // the picture it has.
        if (MostFrequent(scenes) is not { } location || SCRPatternIconsConfig.Of(Game)?.GetLocationBack(location) is not { } back)
            return;
        _handleOperationBack = SCRTextureNameConfig.Of(Game)?.GetItem(back.imageId)?.TextureAsync;
        // A wait can be started only on an active card. On a hidden one the picture is shown only
        // if it has already loaded.
        if (_handleOperationBack != null && gameObject.activeInHierarchy)
            StartCoroutine(WaitPicture());
        else if (_handleOperationBack is { IsDone: true, Result: { } done })
            ShowPicture(done);
    }

    private IEnumerator WaitPicture()
    {
        while (_handleOperationBack is { IsDone: false })
            yield return null;
        if (_img != null && _handleOperationBack?.Result is { } texture)
            ShowPicture(texture);
    }

    /// <summary>The value met most often; a later one wins only with a strictly greater count.</summary>
    public static string? MostFrequent(IReadOnlyList<string> values)
    {
        string? best = null;
        var bestCount = 0;
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var value in values)
        {
            counts[value] = counts.GetValueOrDefault(value) + 1;
        }
        // Goes over the list again, not the dictionary, whose order is not guaranteed, so that a
        // tie falls to the first met. For b, a, a, b both count 2: b is taken first, and a's 2 is
        // not greater. An empty list gives null.
        foreach (var value in values)
        {
            var count = counts[value];
            if (count > bestCount)
            {
                best = value;
                bestCount = count;
            }
        }
        return best;
    }

    public override void UpdateInformation()
    {
        if (_chapterConfig == null || !Game.Progress.IsOpen)
            return;
        _chapterSave ??= Game.Progress.MainMissionsData.chapters.GetChapter(_idChapter);
        _playerRank = PlayerLevel(Game);
        var locked = _playerRank < _chapterConfig.needPlayLevel;
        _lockObject?.SetActive(locked);
        // Filled in before the early return below, because a locked chapter is the one that needs
        // it. The localized text is a format that may use only {0}; a higher placeholder would
        // throw.
        if (_needLevel != null)
            _needLevel.text = string.Format(CultureInfo.InvariantCulture, Convertors.Localize("career_need_level"), _chapterConfig.needPlayLevel);
        // Stays true until unlockChapter is saved. While showChapterSelect is not set the unlock
        // is put off, not lost, as the record is left unchanged.
        var unlocking = !locked && !_chapterSave.unlockChapter && Game.Progress.ProgressData.raceTutorial.showChapterSelect;
        _unlockObject?.SetActive(unlocking);
        // The unlock badge is already off here, as unlocking needs the level to be reached. The
        // counts are left as they were, since their holder is hidden.
        if (locked)
        {
            _openPack?.SetActive(false);
            _completedPack?.SetActive(false);
            _chapterStatistic?.SetActive(false);
            _newPackMarker?.SetActive(false);
            return;
        }
        var stored = Game.Progress.MainMissionsData;
        var won = 0;
        foreach (var mission in _chapterConfig.missions)
            if (stored.GetLevel(mission.idMission).won)
                won++;
        var taken = 0;
        foreach (var reward in _chapterConfig.rewardAfterMissions)
        {
            var box = stored.GetReward(reward.indexReward);
            if (box.takeStandart && box.open)
                taken++;
        }
        if (_completedMission != null)
            _completedMission.text = won.ToString(CultureInfo.InvariantCulture) + "/" + _chapterConfig.missions.Count.ToString(CultureInfo.InvariantCulture);
        if (_completedReward != null)
            _completedReward.text = taken.ToString(CultureInfo.InvariantCulture) + "/" + _chapterConfig.rewardAfterMissions.Count.ToString(CultureInfo.InvariantCulture);
        // Both counts must be full: 5/5 missions with 2/3 rewards is not complete, while a chapter
        // with no rewards needs its missions only. The record's flag is only raised here, not
        // cleared, and ChapterComplete reads it.
        var complete = won == _chapterConfig.missions.Count && taken == _chapterConfig.rewardAfterMissions.Count;
        if (complete)
            _chapterSave.completeChapter = true;
        _completedPack?.SetActive(complete);
        _chapterStatistic?.SetActive(!complete);
        _openPack?.SetActive(!complete);
        // A refresh may come while a wait runs, so the _unlockWait test stops a second one; a
        // hidden card leaves the unlock for a later refresh.
        if (unlocking && gameObject.activeInHierarchy && _unlockWait == null)
            _unlockWait = StartCoroutine(WaitSecondUnlockItem());
        // One mission with newLevel false is enough to hide the mark, whatever isNew says; with no
        // missions allNew stays true.
        var allNew = true;
        foreach (var mission in _chapterConfig.missions)
            allNew &= stored.GetLevel(mission.idMission).newLevel;
        _newPackMarker?.SetActive(_chapterSave.isNew && allNew);
    }

    private IEnumerator WaitSecondUnlockItem()
    {
        yield return Yields.Seconds(UnlockSeconds);
        _unlockWait = null;
        UnlockState();
    }

    public void UnlockState()
    {
        if (_chapterSave == null)
            return;
        // Saved first, so that the refresh finds unlocking false, hides the unlock badge and
        // starts no new wait.
        _chapterSave.unlockChapter = true;
        UpdateInformation();
    }

    public override void CheckOpenChapter()
    {
        // UpdateInformation does not touch these two holders, so after a change of level this must
        // be called as well, as OnInit does.
        var open = Reached;
        _parentMissionComplete?.SetActive(open);
        _parentRewardComplete?.SetActive(open);
    }

    protected override void OnClicked() { }

    protected override void OnClickedLocked() { }

    protected override void OnDestroy()
    {
        // The card's picture comes from this handle, so it is held until the card is destroyed.
        _handleOperationBack?.Release();
        base.OnDestroy();
    }
}
