/*
 * Fills the training folder's lesson points and reward widgets by index, pairing each config with
 * the saved state of the same index in TutorialMissionsData. The counter and the completion check
 * read the points' Config and Save, so InitializationMission has to run before InitializationInfo.
 * InitializationReward records how many widgets it filled, and OpenedAllMission relies on that
 * number when it shows the folder's contents again.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>The training races' folder: every lesson as a point, never shut, and how many of them are won.</summary>
public sealed class GUITutorialFolder : GUIMapFolderBase
{
    private QuilloGame Game => QuilloGame.Of(this);

    public SceneObject? _completeObj;
    public Text? _completeLevelValue;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Func<GUIMapPointBase>? pointFactory, GUIMissionSlideToFolder? sliderMainMission,
        Func<GUIMapRewardItem>? rewardFactory, SceneObject? openedObj, SceneObject? completeObj,
        Text? completeLevelValue)
    {
        _pointFactory = pointFactory;
        _sliderMainMission = sliderMainMission;
        _rewardFactory = rewardFactory;
        _openedObj = openedObj;
        _completeObj = completeObj;
        _completeLevelValue = completeLevelValue;
    }

    /// <summary>
    /// Number of widgets the last InitializationReward filled. Entries of _initedReward from this
    /// index on are leftovers and stay hidden in OpenedAllMission.
    /// </summary>
    private int _shownRewards;

    /// <summary>How many of the lessons are won.</summary>
    public int CountComplete
    {
        get
        {
            var count = 0;
            // A point without a Config holds no lesson, so it is left out here and in Count, which
            // keeps both halves of the counter on the same set.
            foreach (var point in _items)
                if (point.Config != null && point.Save is { won: true })
                    count++;
            return count;
        }
    }

    private int Count
    {
        get
        {
            var count = 0;
            foreach (var point in _items)
                if (point.Config != null)
                    count++;
            return count;
        }
    }

    public override void InitializationMission(IReadOnlyList<SCRBaseLevelConfig?> missionList, int startId, int rank)
    {
        for (var i = 0; i < missionList.Count; i++)
        {
            var point = PointAt(i, false);
            if (point == null)
                break;
            // An empty slot hides its point but still uses up its index, so later lessons keep
            // matching their own saves.
            if (missionList[i] is not { } mission)
            {
                point.ActiveWindow = false;
                continue;
            }
            var save = Game.Progress.TutorialMissionsData.GetLevel(i);
            point.OnClick = ClickToMission;
            point.gameObject.name = "go " + i.ToString(CultureInfo.InvariantCulture);
            point.Initialization(mission, save, i);
            point.ActiveParentHard = false;
            // The new mark needs both flags: winning a lesson drops it even while newLevel is
            // still set.
            point.NewMission = !save.won && save.newLevel;
            point.LockMission = false;
            point.OpenMission = true;
        }
        // Points beyond the current list remain from a longer one and are hidden, not removed.
        for (var i = missionList.Count; i < _items.Count; i++)
            _items[i].ActiveWindow = false;
    }

    public override void InitializationReward(IReadOnlyList<LevelReward> levelReward)
    {
        var substitute = SCRSubstitudeConfig.Of(Game);
        var k = 0;
        for (var i = 0; i < levelReward.Count; i++)
        {
            var widget = RewardAt(i);
            if (widget == null)
                break;
            k++;
            var reward = levelReward[i];
            var box = Game.Progress.TutorialMissionsData.GetReward(i);
            // The configured reward is used as it stands when there is no substitution config or
            // it returns null.
            widget.Initialization(substitute?.ChangeReward(Game, reward) ?? reward, i);
            widget.gameObject.name = "Reward " + i.ToString(CultureInfo.InvariantCulture);
            widget.OnStandartClick = ClickStandartReward;
            // The training's reward opens once every lesson is won: it waits after the last one.
            widget.transform.SetAsLastSibling();
            ShowReward(widget, box);
        }
        // With three widgets made earlier and one reward now, k is 1 and widgets 1 and 2 are
        // hidden.
        for (var i = k; i < _initedReward.Count; i++)
            _initedReward[i].Active = false;
        _shownRewards = k;
    }

    public override void InitializationInfo(int rank)
    {
        BindSlider();
        _sliderMainMission?.HideObjects();
        var complete = IsCompleteFolder;
        _completeObj?.SetActive(complete);
        _openedObj?.SetActive(!complete);
        // Five configured lessons with three won read "3/5".
        if (_completeLevelValue != null)
            _completeLevelValue.text = CountComplete.ToString(CultureInfo.InvariantCulture) + "/" + Count.ToString(CultureInfo.InvariantCulture);
    }

    public override bool IsCompleteFolder
    {
        get
        {
            // One configured lesson without a winning save makes the folder incomplete; with no
            // configured lessons the result is true.
            foreach (var point in _items)
                if (point.Config != null && point.Save is not { won: true })
                    return false;
            return true;
        }
    }

    public override void OpenedAllMission()
    {
        foreach (var point in _items)
            point.ActiveWindow = point.Config != null;
        // The index test comes first, so no saved reward is looked up for a leftover widget. A
        // reward already taken is hidden.
        for (var i = 0; i < _initedReward.Count; i++)
            _initedReward[i].Active = i < _shownRewards && !Game.Progress.TutorialMissionsData.GetReward(i).takeStandart;
    }
}
