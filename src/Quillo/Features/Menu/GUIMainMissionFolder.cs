/*
 * Fills one chapter's folder in a fixed order: the chapter and mission count are stored, then
 * missions, rewards and the header are laid out, and the header counts wins from the saves the
 * points were given. Points and reward widgets are reused from earlier fills, so _countInitMission
 * and _shownRewards mark how much of each list belongs to the current chapter.
 * FindActiveRewardOrMission and GetActiveObject both look for rewards to take and missions left to
 * win, the first giving a code that the second accepts.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// One career chapter's folder: its missions as points and its rewards after them, all shut while the player's level
/// is below the chapter's; it tells how many of its missions are won.
/// </summary>
public sealed class GUIMainMissionFolder : GUIMapFolderBase
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _needRank;
    public Text? _chapterRank;
    public SceneObject? _closeObject;
    public SceneObject? _completeObject;
    public SceneObject? _lockedObject;

    private int _countInitMission;
    private int _folderRank;
    private int _startId;
    private int _idChapter;
    /// <summary>
    /// Widgets from this index on are unused or left from an earlier fill, so reward queries stop
    /// here.
    /// </summary>
    private int _shownRewards;

    public int CountInitedMission => _countInitMission;

    public int FolderRank => _folderRank;

    public int IdChapter => _idChapter;

    /// <summary>
    /// With no progress open the level counts as 0, so a chapter whose rank is above 0 is shut.
    /// </summary>
    private int PlayerLevel => Game.Progress.IsOpen ? Game.Progress.ProgressData.PlayerLvl : 0;

    /// <summary>How many of the folder's missions are won.</summary>
    public int CompleteLevel
    {
        get
        {
            var count = 0;
            // Both bounds matter: there are fewer points than missions when one could not be made,
            // and more when an earlier chapter was longer.
            for (var i = 0; i < _countInitMission && i < _items.Count; i++)
                if (_items[i].Save is { won: true })
                    count++;
            return count;
        }
    }

    public override void Initialization(IReadOnlyList<SCRBaseLevelConfig?> missionList, IReadOnlyList<LevelReward> levelReward, int startId, int rank, int chapter)
    {
        _idChapter = chapter;
        // Set before the fill because InitializationInfo measures wins and completeness against
        // it; calling InitializationMission directly leaves it unchanged.
        _countInitMission = missionList.Count;
        InitializationMission(missionList, startId, rank);
        InitializationReward(levelReward);
        InitializationInfo(rank);
    }

    public override void InitializationMission(IReadOnlyList<SCRBaseLevelConfig?> missionList, int startId, int rank)
    {
        _folderRank = rank;
        _startId = startId;
        var locked = PlayerLevel < rank;
        for (var i = 0; i < missionList.Count; i++)
        {
            var point = PointAt(i, true);
            if (point == null)
                break;
            // An empty slot hides its point but keeps its position, so ids do not shift: with
            // startId 10 and a hole at index 1, the next mission is still 12.
            if (missionList[i] is not { } mission)
            {
                point.ActiveWindow = false;
                continue;
            }
            var save = Game.Progress.MainMissionsData.GetLevel(startId + i);
            point.OnClick = ClickToMission;
            point.gameObject.name = "go " + i.ToString(CultureInfo.InvariantCulture);
            point.Initialization(mission, save, startId + i);
            // The player's level alone sets these locks, the same for the whole chapter; the save
            // only adds the new mark once the chapter is open.
            point.LockToLevel = locked;
            point.NeedLevel(rank);
            point.LockMission = locked;
            point.OpenMission = !locked;
            point.NewMission = !locked && save.newLevel;
        }
        // Points past this list remain from a longer chapter and are hidden rather than removed.
        for (var i = missionList.Count; i < _items.Count; i++)
            _items[i].ActiveWindow = false;
    }

    public override void InitializationReward(IReadOnlyList<LevelReward> levelReward)
    {
        var substitute = SCRSubstitudeConfig.Of(Game);
        var k = 0;
        foreach (var reward in levelReward)
        {
            var box = Game.Progress.MainMissionsData.GetReward(reward.indexReward);
            // A reward opened and taken leaves the folder.
            if (box.open && box.takeStandart)
                continue;
            // k counts widgets, not rewards: with the first of three rewards taken, the second
            // uses widget 0 and the third widget 1.
            var widget = RewardAt(k);
            if (widget == null)
                return;
            k++;
            // A substitute may change what is shown, but the id stays the table's own index, under
            // which the reward's progress is stored.
            widget.Initialization(substitute?.ChangeReward(Game, reward) ?? reward, reward.indexReward);
            widget.gameObject.name = "Reward " + reward.indexReward.ToString(CultureInfo.InvariantCulture);
            widget.OnStandartClick = ClickStandartReward;
            PlaceAfter(widget, reward.openAfterMission);
            ShowReward(widget, box);
        }
        for (var i = k; i < _initedReward.Count; i++)
            _initedReward[i].Active = false;
        _shownRewards = k;
    }

    public override void InitializationInfo(int rank)
    {
        if (_needRank != null)
            _needRank.text = CompleteLevel.ToString(CultureInfo.InvariantCulture) + "/" + _countInitMission.ToString(CultureInfo.InvariantCulture);
        if (_chapterRank != null)
            _chapterRank.text = (_idChapter + 1).ToString(CultureInfo.InvariantCulture);
        BindSlider();
        // The complete and opened objects exclude each other, while the locked one follows the
        // level alone and can show beside the complete one.
        var complete = IsCompleteFolder;
        _completeObject?.SetActive(complete);
        _openedObj?.SetActive(PlayerLevel >= rank && !complete);
        _lockedObject?.SetActive(PlayerLevel < rank);
        _closeObject?.SetActive(IsCloseFolder);
        _sliderMainMission?.HideObjects();
    }

    public override bool IsCloseFolder => PlayerLevel < _folderRank;

    public override bool IsCompleteFolder
    {
        get
        {
            // A mission with no point, no save or an unwon save makes the folder incomplete; a
            // folder with no missions counts as complete.
            for (var i = 0; i < _countInitMission; i++)
                if (i >= _items.Count || _items[i].Save is not { won: true })
                    return false;
            return true;
        }
    }

    public override void OpenedAllMission()
    {
        for (var i = 0; i < _items.Count; i++)
            _items[i].ActiveWindow = i < _countInitMission && _items[i].Config != null;
        // The taken flag is read from progress again, so a reward claimed since the fill stays
        // hidden.
        for (var i = 0; i < _initedReward.Count; i++)
            _initedReward[i].Active = i < _shownRewards && !Game.Progress.MainMissionsData.GetReward(_initedReward[i].ID).takeStandart;
    }

    /// <summary>-1 when a reward waits to be taken; else 1 when a mission is left to win at the player's level; else 0.</summary>
    public int FindActiveRewardOrMission
    {
        get
        {
            for (var i = 0; i < _shownRewards && i < _initedReward.Count; i++)
            {
                var box = Game.Progress.MainMissionsData.GetReward(_initedReward[i].ID);
                if (box.open && !box.takeStandart)
                    return -1;
            }
            // The level is tested after the rewards, so a waiting reward is reported even when the
            // player is below the chapter's rank.
            if (PlayerLevel < _folderRank)
                return 0;
            for (var i = 0; i < _countInitMission && i < _items.Count; i++)
                if (_items[i].Save is { won: false })
                    return 1;
            return 0;
        }
    }

    /// <summary>The reward to take (for -1) or the first mission left to win; null when there is none.</summary>
    public SceneObject? GetActiveObject(int result)
    {
        // Any value but -1 searches the missions, so 0 and 1 behave alike and the search itself
        // decides whether there is one.
        if (result == -1)
        {
            for (var i = 0; i < _shownRewards && i < _initedReward.Count; i++)
            {
                var box = Game.Progress.MainMissionsData.GetReward(_initedReward[i].ID);
                if (box.open && !box.takeStandart)
                    return _initedReward[i].gameObject;
            }
            return null;
        }
        if (PlayerLevel < _folderRank)
            return null;
        for (var i = 0; i < _countInitMission && i < _items.Count; i++)
            if (_items[i].Save is { won: false })
                return _items[i].gameObject;
        return null;
    }
}
