/*
 * Fills the rows from today's tasks and carries out the claims that the rows and the day's prize
 * raise. Initialization pairs rows with tasks by position, hooks up the handlers and redraws; it
 * runs on enable and after a claim. TakeReward and ClainMainReward mark the saved record, give the
 * reward, save, and then raise OnClaimReward for the window. The countdown runs apart from this,
 * in Update.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;
using Quillo.Shared.Platform.Sounds;
using Quillo.Progress;
using Quillo.Features.Shop;
using Quillo.Game;

namespace Quillo.Features.Achievements;

/// <summary>The daily tasks tab: today's tasks, the day's prize and the time to the next day's tasks.</summary>
public sealed class GUIDailyMissionWindowController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    private List<GUIDailyMissionItem> _items = new();
    private GUIDailyMissionGeneralReward? _mainReward;
    private Text? _timerReset;

    /// <summary>Hands the tab the time to the new tasks, one row per task and the day's prize.</summary>
    public void Setup(Text timerReset, IEnumerable<GUIDailyMissionItem> items, GUIDailyMissionGeneralReward mainReward)
    {
        _items = new List<GUIDailyMissionItem>(items ?? throw new ArgumentNullException(nameof(items)));
        _timerReset = timerReset ?? throw new ArgumentNullException(nameof(timerReset));
        _mainReward = mainReward ?? throw new ArgumentNullException(nameof(mainReward));
    }

    private DateTime _nextDay;
    /// <summary>
    /// Starts at 10 so the first Update writes the time at once; after that every tenth one does.
    /// </summary>
    private int _countUpdate = 10;

    /// <summary>Raised after a claim (the window refreshes its markers).</summary>
    public Action? OnClaimReward;

    protected override void OnEnable()
    {
        Initialization();
        // Fixed until the tab is enabled again; once that midnight passes, the Max in Update holds
        // the countdown at zero.
        _nextDay = Game.Progress.Clock.Today.AddDays(1);
    }

    protected override void Update()
    {
        if (++_countUpdate < 10)
            return;
        _countUpdate = 0;
        if (_timerReset != null)
            _timerReset.text = Convertors.TimeToStringWithSec(Math.Max(0d, (_nextDay - Game.Progress.Clock.LocalNow).TotalSeconds));
    }

    public void Initialization()
    {
        var tasks = AchievementClaims.TodayTasks(Game);
        if (tasks == null)
            return;
        var saved = Game.Progress.RefreshData.dailyTask;
        for (var i = 0; i < _items.Count; i++)
        {
            var row = _items[i];
            // Rows beyond today's tasks are hidden: with 5 rows and 3 tasks, rows 3 and 4 go.
            var shown = i < tasks.item.Count;
            row.gameObject.SetActive(shown);
            if (!shown)
                continue;
            var task = tasks.item[i];
            // Assigned, not added, so repeated runs leave a single handler.
            row.OnClaimReward = TakeReward;
            row.Initialization(task, saved.GetTask(task.type));
        }
        if (_mainReward != null)
        {
            _mainReward.OnClaimReward = ClainMainReward;
            _mainReward.Initialization();
        }
    }

    public void TakeReward(SCRDailyTaskConfig.ETypeDayliTask type, SCRDailyTaskConfig.DailyItem task)
    {
        var saved = Game.Progress.RefreshData.dailyTask;
        var record = saved.GetTask(type);
        // A claimed record stops here, so a repeated call gives nothing more. Whether the target
        // is reached is tested by the row's Claim before it raises the event, not here.
        if (record.complete)
            return;
        // Both flags are set before the redraw, which then hides the row's button and counts this
        // task towards the day's prize.
        record.complete = true;
        record.takeReward = true;
        Initialization();
        RewardsController.TakeReward(task.rewardValue.type, task.rewardValue.value, string.Empty);
        SoundRequest.Play(null, Audio.Action.PurchaseComplete);
        Game.Progress.Save();
        // The number of claimed records becomes part of the event's name: with two, it is
        // Daily_mission_complete2.
        var complete = 0;
        foreach (var item in saved.items)
            if (item.complete)
                complete++;
        Quillo.Shared.Platform.Store.FirebaseWrapper.LogEvent(string.Format(CultureInfo.InvariantCulture, "Daily_mission_complete{0}", complete));
        OnClaimReward?.Invoke();
    }

    public void ClainMainReward()
    {
        var tasks = AchievementClaims.TodayTasks(Game);
        var saved = Game.Progress.RefreshData.dailyTask;
        // The null test comes first because the last one reads tasks.item. With 2 of 3 tasks
        // claimed, 2 < 3 ends the claim.
        if (tasks == null || saved.complete || GUIDailyMissionGeneralReward.CountCompleteTask(Game) < tasks.item.Count)
            return;
        // Marked before the reward is given, so a further call returns above; the later redraw
        // reads this to show the taken mark.
        saved.complete = true;
        if (saved.isCardRewardType)
            RewardsController.TakeReward(saved.cardRewardType, 1, string.Empty);
        else
            ChestRewardController.Instance.GenerateReward(tasks.idBoxRewardAfterCard, null);
        SoundRequest.Play(null, Audio.Action.PurchaseComplete);
        Quillo.Shared.Platform.Store.FirebaseWrapper.LogEvent("Daily_mission_claim");
        Game.Progress.Save();
        Initialization();
        OnClaimReward?.Invoke();
    }
}
