/*
 * Builds one row per day of the login cycle, keeps the rows in step with the stored progress and
 * pays out claims. Initialization has to run first, because it picks the cycle and creates the
 * rows that later refreshes and scrolling rely on. A row's claim comes back through its callback
 * to ClaimRewardDay, which grants the reward, stores the claim and slides on to the next day due.
 * Days are zero-based and index the cycle, the rows and the stored records alike.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Quillo.Config;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Platform;
using Quillo.Platform.Sounds;
using Quillo.Platform.Store;
using Quillo.Progress;

namespace Quillo.Ui.Achievements;

/// <summary>
/// The daily rewards tab: every day of the running login cycle, each claimable from its day on (a missed day stays
/// claimable), scrolled to the first one due.
/// </summary>
public sealed class DayliRewardController : Behaviour
{
    public const float SlideSeconds = 0.5f;

    public GUIDayliRewardItem? _prototype;
    public ScrollRect? _scroll;
    public List<GUIDayliRewardItem> _items = new();

    /// <summary>Raised after a claim (the window refreshes its markers).</summary>
    public Action? OnClaimReward;

    /// <summary>
    /// Set only by Initialization and read by Refresh, so rows follow the cycle they were built for
    /// until Initialization runs again.
    /// </summary>
    private bool _after30Day;
    private Routine? _slide;

    private static SCRWeekRewardConfig? Config => SCRWeekRewardConfig.Instance;

    private static List<SCRWeekRewardConfig.WeekRewardConfig> Cycle(bool after30) =>
        (after30 ? Config?.rewards30Days : Config?.rewards) ?? new List<SCRWeekRewardConfig.WeekRewardConfig>();

    public void Initialization()
    {
        if (_prototype == null || !ProgressCokies.IsOpen)
            return;
        _after30Day = ProgressCokies.ProgressData.dailyRewardAfter30Day;
        var cycle = Cycle(_after30Day);
        for (var i = 0; i < cycle.Count; i++)
        {
            GUIDayliRewardItem row;
            if (i < _items.Count)
                row = _items[i];
            else
            {
                row = Instantiate(_prototype, _prototype.transform.parent!);
                row.gameObject.SetActive(true);
                _items.Add(row);
            }
            // The same substitution runs again at claim time, so the row shows what will be paid.
            var shown = Substituted(cycle[i]);
            row.Initialization(shown.type, shown.value, i);
            row.OnClaimDay = ClaimRewardDay;
            Refresh(row, i);
        }
        // Rows left over from a longer cycle are hidden, not destroyed: with 30 rows and a 7-day
        // cycle, rows 7 to 29 go inactive.
        for (var i = cycle.Count; i < _items.Count; i++)
            _items[i].gameObject.SetActive(false);
    }

    protected override void OnEnable() => UpdateOpenReward();

    public void UpdateOpenReward()
    {
        // Enabling can come before Initialization has made the rows; with fewer rows than days
        // there is nothing complete to refresh.
        if (!ProgressCokies.IsOpen || _items.Count < Cycle(ProgressCokies.ProgressData.dailyRewardAfter30Day).Count)
            return;
        for (var i = 0; i < _items.Count; i++)
            Refresh(_items[i], i);
        FindActiveReward(immediately: true);
    }

    private void Refresh(GUIDayliRewardItem row, int day)
    {
        var progress = ProgressCokies.ProgressData;
        var record = _after30Day ? progress.GetDailyRewardAfter30Day(day) : progress.GetDailyReward(day);
        var position = _after30Day ? progress.weekRewardAfter30Day.day : progress.weekReward.day;
        // At position 3, unclaimed days 0 to 3 can be pressed, while day 4 shows its button but
        // does not react.
        row.InteractebleClaim = position >= day && !record.isClaim;
        row.ClaimButton = !record.isClaim;
        row.Taken = record.isClaim;
        row.ClaimedObject = record.isClaim;
    }

    /// <summary>The first day due and not claimed, or -1.</summary>
    public int FirstDue()
    {
        var progress = ProgressCokies.ProgressData;
        var after30 = progress.dailyRewardAfter30Day;
        var position = after30 ? progress.weekRewardAfter30Day.day : progress.weekReward.day;
        var count = Cycle(after30).Count;
        // Scans from the oldest day, so missed days come first: at position 4 with days 0 and 2
        // claimed, the result is 1.
        for (var day = 0; day < count && day <= position; day++)
            if (!(after30 ? progress.GetDailyRewardAfter30Day(day) : progress.GetDailyReward(day)).isClaim)
                return day;
        return -1;
    }

    public void FindActiveReward(bool immediately)
    {
        var day = FirstDue();
        // Covers nothing being due (-1), a row not yet built, and an inactive object, on which no
        // coroutine can run.
        if (day < 0 || day >= _items.Count || !gameObject.activeInHierarchy)
            return;
        // Two slides running together would both write the content's position, so the earlier one
        // is stopped.
        if (_slide != null)
            StopCoroutine(_slide);
        _slide = StartCoroutine(Slide(_items[day], immediately));
    }

    private IEnumerator Slide(GUIDayliRewardItem row, bool immediately)
    {
        // The row's position is measured a frame later, not within the call that may have just
        // created or refreshed it.
        yield return null;
        var content = _scroll?.content;
        if (content == null)
            yield break;
        var target = GUIAchievementController.TopOf(RectTransform.Of(row.gameObject));
        var from = content.anchoredPosition.Y;
        // Zero steps skip the loop entirely, leaving only the final jump to the target.
        var steps = immediately ? 0f : SlideSeconds;
        for (var time = 0f; time < steps; time += Time.deltaTime)
        {
            Move(content, from + (target - from) * Math.Clamp(time / SlideSeconds, 0f, 1f));
            yield return null;
        }
        // The loop ends without reaching a factor of exactly 1, so this lands on the target
        // itself.
        Move(content, target);
    }

    private void Move(RectTransform content, float y)
    {
        content.anchoredPosition = new Vector2(content.anchoredPosition.X, Math.Max(0f, y));
        if (_scroll == null)
            return;
        // The floor above guards only the top; clamping the normalized position also stops a row
        // near the end from scrolling past the content.
        _scroll.verticalNormalizedPosition = Math.Clamp(_scroll.verticalNormalizedPosition, 0f, 1f);
        _scroll.horizontalNormalizedPosition = Math.Clamp(_scroll.horizontalNormalizedPosition, 0f, 1f);
    }

    /// <summary>Grants the day's reward (as the list shows it) and marks the day claimed.</summary>
    public void ClaimRewardDay(int day)
    {
        var progress = ProgressCokies.ProgressData;
        var after30 = progress.dailyRewardAfter30Day;
        var cycle = Cycle(after30);
        var position = after30 ? progress.weekRewardAfter30Day.day : progress.weekReward.day;
        var record = after30 ? progress.GetDailyRewardAfter30Day(day) : progress.GetDailyReward(day);
        // Only a day that has come and is not claimed pays, once.
        if (day < 0 || day >= cycle.Count || day > position || record.isClaim)
            return;
        var reward = Substituted(cycle[day]);
        RewardsController.TakeReward(reward.type, reward.value, string.Empty);
        // Set before Refresh and Save, since the row is redrawn from this flag and the save has to
        // include it.
        record.isClaim = true;
        if (day < _items.Count)
            Refresh(_items[day], day);
        SoundRequest.Play(null, Audio.Action.PurchaseComplete);
        ProgressCokies.Save();
        OnClaimReward?.Invoke();
        AnalyticsManager.LogEvent("Daily Rewards", "Claim Reward", string.Format(CultureInfo.InvariantCulture, "Day {0}", day + 1));
        FindActiveReward(immediately: false);
    }

    /// <summary>The reward as the substitution table turns it (a blueprint of a car that needs none becomes coins).</summary>
    private static (ETypeRewards type, int value) Substituted(SCRWeekRewardConfig.WeekRewardConfig day)
    {
        var substitute = SCRSubstitudeConfig.Instance;
        return substitute == null ? (day.type, day.value) : substitute.GetValue(day.type, day.value);
    }
}
