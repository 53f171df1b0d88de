using System.Collections;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Seasons.Ui;
using Quillo.Features.Menu;
using Quillo.Features.Seasons.Screens;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens.Events;

/// <summary>What a day's rewards are and which are claimable, shared by the day widgets and the event window.</summary>
public static class EventDayRewards
{
    /// <summary>A reward given after the day's last stage (the others sit between the stages).</summary>
    public static bool IsFinal(LevelReward reward, SCRSuperLevel day) => reward.openAfterMission == day.TotalSubLevels - 1;

    public static bool Claimed(LevelReward reward, ProgressCokies.Day progress) => progress.collectedRewardedId.Contains(reward.indexReward);

    /// <summary>The day has a reward whose stage is won and that is not yet claimed.</summary>
    public static bool HasPending(SCRSuperLevel day, ProgressCokies.Day progress)
    {
        foreach (var reward in day.rewardAfterMission)
            if (reward.openAfterMission <= progress.contFinishedRace && !Claimed(reward, progress))
                return true;
        return false;
    }

    /// <summary>
    /// Fill of the strip's bar: the strip counts <paramref name="full"/> equally spaced items (tiles and stage rewards)
    /// whose first centre lies <paramref name="start"/> of the bar from its left end, and fills up to the last reached.
    /// </summary>
    public static float Fill(int progress, int full, float start) => progress switch
    {
        >= 2 => full > 1 ? start + (1f - start) * (progress - 1) / (full - 1) : 1f,
        1 => start,
        _ => 0f,
    };

    /// <summary>
    /// Hands out a claimed reward (a chest opens its reveal, a basic reward is shown and credited) and records it.
    /// Returns false, changing nothing, when the reward is already claimed or its stage is not won.
    /// </summary>
    public static bool TryClaim(QuilloGame game, SCRSuperLevel day, ProgressCokies.Day progress, int rewardId, Func<LevelReward, bool> won,
        GUISeasonEventBaseItemReward? widget)
    {
        if (progress.collectedRewardedId.Contains(rewardId) || day.GetReward(rewardId) is not { } reward)
            return false;
        if (!won(reward))
        {
            CommonWindows.LockedHint(SCRRaceHelpConfig.ETypeHelp.RewardIsClose, 0, 0,
                widget != null ? RectTransform.Of(widget.gameObject) : null);
            return false;
        }
        if (widget != null)
        {
            widget.Taken = true;
            widget.Focus = false;
        }
        GUISeasonEventWindowsController.Give(reward);
        progress.collectedRewardedId.Add(rewardId);
        game.Progress.Save();
        return true;
    }

    /// <summary>A widget for the reward's kind from the box or basic template, or none for the kinds not drawn.</summary>
    public static GUISeasonEventBaseItemReward? Make(LevelReward reward, string boxTemplate, string basicTemplate, Transform parent)
    {
        var key = reward.standartReward.type switch
        {
            LevelReward.ETypeMissionReward.box => boxTemplate,
            LevelReward.ETypeMissionReward.basic => basicTemplate,
            _ => null,
        };
        if (key == null)
            return null;
        var made = AddressableController.Instance.Instantiate(key, parent);
        return reward.standartReward.type == LevelReward.ETypeMissionReward.box
            ? made?.GetComponentInChildren<GUISeasonEventBoxReward>(true)
            : made?.GetComponentInChildren<GUISeasonEventDefaultReward>(true);
    }
}

/// <summary>
/// The strip of a day's stage tiles with the stage rewards between them and a progress bar under them; a click on a
/// reward whose stage is won claims it.
/// </summary>
public sealed class EventSeasonDayStages : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const float SingleDayTileWidth = 160f;

    public Image? _imgFillProgress;
    public ScrollRect? _scrollRect;
    public RectTransform? _parentLoadStagesAndReward;
    public string _objStage = EventDayTemplates.StageKey;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Image? imgFillProgress, RectTransform? parentLoadStagesAndReward, string objStage)
    {
        _imgFillProgress = imgFillProgress;
        _parentLoadStagesAndReward = parentLoadStagesAndReward;
        _objStage = objStage;
    }

    public string _objStageRewardBasic = EventWidgetKeys.RewardBasic;
    public string _objStageRewardChest = EventWidgetKeys.RewardChest;
    public Action? actRefreshReward;

    private SCRSuperLevel? _cnf;
    private ProgressCokies.Day? _progressDay;
    private readonly List<GUISeasonEventBaseItemReward> _rewards = new();
    private readonly List<EventSeasonDayStage> _stages = new();

    public ScrollRect? ScrollRect => _scrollRect;

    public RectTransform? ParentLoadStagesAndReward => _parentLoadStagesAndReward;

    public IReadOnlyList<GUISeasonEventBaseItemReward> Rewards => _rewards;

    public IReadOnlyList<EventSeasonDayStage> Stages => _stages;

    public void Init(SCRSuperLevel config, ProgressCokies.Day day, Action? onRewardRefresh, bool singleDay)
    {
        _cnf = config;
        _progressDay = day;
        actRefreshReward = onRewardRefresh;
        var (progress, full) = Build(config, day, singleDay);
        if (_stages.Count == 0)
        {
            SetFill(1f);
            return;
        }
        if (isActiveAndEnabled)
            StartCoroutine(MeasureFill(progress, full));
        else
            SetFill(EventDayRewards.Fill(progress, full, 0f));
    }

    private (int Progress, int Full) Build(SCRSuperLevel config, ProgressCokies.Day day, bool singleDay)
    {
        var progress = 0;
        var full = 0;
        var lastWon = -1;
        foreach (var stage in _stages)
            Destroy(stage.gameObject);
        _stages.Clear();
        var parent = _parentLoadStagesAndReward != null ? _parentLoadStagesAndReward.transform : transform;
        for (var i = 0; i < config.TotalSubLevels; i++)
        {
            if (AddressableController.Instance.Instantiate(_objStage, parent)?.GetComponentInChildren<EventSeasonDayStage>(true) is not { } tile)
                continue;
            if (singleDay)
            {
                var element = tile.gameObject.GetComponent<LayoutElement>() ?? tile.gameObject.AddComponent<LayoutElement>();
                element.minWidth = element.preferredWidth = SingleDayTileWidth;
            }
            tile.Init(i, config.SubLevels[i], day.isCompleted, day.isOpen);
            if (i < day.contFinishedRace)
            {
                progress++;
                lastWon = tile.Id;
            }
            full++;
            _stages.Add(tile);
        }

        foreach (var reward in _rewards)
            Destroy(reward.gameObject);
        _rewards.Clear();
        config.ReadJson();
        foreach (var reward in config.rewardAfterMission)
        {
            if (EventDayRewards.IsFinal(reward, config))
                continue;
            var tile = _stages.Find(stage => stage.Id == reward.openAfterMission);
            if (tile == null || EventDayRewards.Make(reward, _objStageRewardChest, _objStageRewardBasic, parent) is not { } widget)
                continue;
            var position = tile.transform.GetSiblingIndex();
            widget.Initialization(reward.standartReward, reward.indexReward, false);
            widget.OnClick = OnClick;
            widget.Active = true;
            var root = RootUnder(widget.transform, parent);
            root.SetSiblingIndex(position + 1);
            var claimed = EventDayRewards.Claimed(reward, day);
            widget.Taken = claimed;
            widget.Focus = tile.Id < day.contFinishedRace && !claimed;
            _rewards.Add(widget);
            full++;
            if (lastWon >= reward.openAfterMission)
                progress++;
        }
        return (progress, full);
    }

    private static Transform RootUnder(Transform item, Transform parent)
    {
        var root = item;
        while (root.parent != null && root.parent != parent)
            root = root.parent;
        return root;
    }

    // The bar starts half a tile in: measured once the layout has placed the tiles.
    private IEnumerator MeasureFill(int progress, int full)
    {
        yield return null;
        yield return null;
        var start = 0f;
        if (_imgFillProgress != null && _stages.Count > 0)
        {
            var bar = _imgFillProgress.rectTransform.rect.width;
            var tile = RectTransform.Of(_stages[0].gameObject).rect.width / 2f;
            start = bar > 0f ? tile / bar : 0f;
        }
        SetFill(EventDayRewards.Fill(progress, full, start));
    }

    private void SetFill(float amount)
    {
        if (_imgFillProgress != null)
            _imgFillProgress.fillAmount = amount;
    }

    /// <summary>Claims stage reward <paramref name="rewardId"/> once its stage is won.</summary>
    public void OnClick(int rewardId)
    {
        if (_cnf is not { } day || _progressDay is not { } progress)
            return;
        var widget = _rewards.Find(reward => reward.ID == rewardId);
        if (EventDayRewards.TryClaim(Game, day, progress, rewardId, reward => reward.openAfterMission < progress.contFinishedRace, widget))
            actRefreshReward?.Invoke();
    }
}

/// <summary>The row of a day's final rewards, claimable once every stage of the day is won.</summary>
public sealed class EventSeasonDayReward : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public RectTransform? _parentLoadStagesAndReward;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RectTransform? parentLoadStagesAndReward)
    {
        _parentLoadStagesAndReward = parentLoadStagesAndReward;
    }

    public string _objRewardBasic = EventWidgetKeys.RewardBasic;
    public string _objRewardChest = EventWidgetKeys.RewardChest;
    public Quillo.Shared.Ui.Widgets.GridLayoutCellSizeController? _gridLayoutCellSizeController;

    private SCRSuperLevel? _cnf;
    private ProgressCokies.Day? _progressDay;
    private List<GUISeasonEventBaseItemReward> _rewards = new();
    private Action? actRefreshReward;

    public IReadOnlyList<GUISeasonEventBaseItemReward> Rewards => _rewards;

    public void Init(SCRSuperLevel cnf, ProgressCokies.Day progressDay, Action? rewardRefreash)
    {
        _cnf = cnf;
        _progressDay = progressDay;
        actRefreshReward = rewardRefreash;
        cnf.ReadJson();
        foreach (var reward in _rewards)
            Destroy(reward.gameObject);
        _rewards = new List<GUISeasonEventBaseItemReward>();
        var parent = _parentLoadStagesAndReward != null ? _parentLoadStagesAndReward.transform : transform;
        var allWon = progressDay.contFinishedRace >= cnf.TotalSubLevels;
        foreach (var reward in cnf.rewardAfterMission)
        {
            if (reward.openAfterMission + 1 != cnf.TotalSubLevels
                || EventDayRewards.Make(reward, _objRewardChest, _objRewardBasic, parent) is not { } widget)
                continue;
            widget.Initialization(reward.standartReward, reward.indexReward, true);
            widget.Active = true;
            widget.OnClick = OnClick;
            var claimed = EventDayRewards.Claimed(reward, progressDay);
            widget.Focus = allWon && !claimed;
            widget.Taken = claimed;
            _rewards.Add(widget);
        }
        _gridLayoutCellSizeController?.SetGrid(_rewards.Count);
    }

    /// <summary>Claims final reward <paramref name="rewardId"/> once every stage of the day is won.</summary>
    public void OnClick(int rewardId)
    {
        if (_cnf is not { } day || _progressDay is not { } progress)
            return;
        var widget = _rewards.Find(reward => reward.ID == rewardId);
        if (EventDayRewards.TryClaim(Game, day, progress, rewardId, _ => progress.contFinishedRace >= day.TotalSubLevels, widget))
            actRefreshReward?.Invoke();
    }
}

/// <summary>The keys of the season-event widget templates.</summary>
public static class EventWidgetKeys
{
    public const string RewardBasic = "EventRewardBasic";
    public const string RewardChest = "EventRewardChest";
    public const string EventCard = "EventCardBorder";
    public const string StageTile = "EventStageTile";
}
