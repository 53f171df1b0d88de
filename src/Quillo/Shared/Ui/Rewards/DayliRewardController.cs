using Quillo.Game;
using System.Collections;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;
using Quillo.Shared.Platform.Sounds;
using Quillo.Shared.Platform.Store;
using Quillo.Progress;
using Quillo.Features.Menu;

namespace Quillo.Shared.Ui.Rewards;

/// <summary>
/// The login rewards of the running cycle, a row per day: every day up to the cycle's position that is not claimed
/// yet can be claimed (a missed day stays claimable), a claimed one is drawn faded with its mark. A claim shows the
/// reward in its pop-up and grants it there; the list then slides to the next day waiting. The cycle's position
/// moves on with the daily refresh, not here.
/// </summary>
public sealed class DayliRewardController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const float SlideSeconds = 0.5f;

    public GUIDayliRewardItem? _prototype;
    public RewardBasicPrototype? _rewawrdBasic;
    public ScrollRect? _scroll;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUIDayliRewardItem? prototype, RewardBasicPrototype? rewawrdBasic, ScrollRect? scroll)
    {
        _prototype = prototype;
        _rewawrdBasic = rewawrdBasic;
        _scroll = scroll;
    }

    /// <summary>Raised after a day's reward has been granted.</summary>
    public event Action? OnClaimReward;

    private readonly List<GUIDayliRewardItem> _items = new();
    private int _day;
    private bool _after30Day;
    private Routine? _slide;

    public IReadOnlyList<GUIDayliRewardItem> Items => _items;

    public bool After30Day => _after30Day;

    private bool _popUpBound;

    /// <summary>Each showing rebuilds the rows and shows the first day waiting.</summary>
    protected override void OnEnable()
    {
        if (!_popUpBound && _rewawrdBasic != null)
        {
            _popUpBound = true;
            _rewawrdBasic.Init();
        }
        Initialization();
        FindActiveReward(true);
    }

    private List<SCRWeekRewardConfig.WeekRewardConfig> Cycle(bool after30Day) =>
        (after30Day ? SCRWeekRewardConfig.Of(Game)?.rewards30Days : SCRWeekRewardConfig.Of(Game)?.rewards)
        ?? new List<SCRWeekRewardConfig.WeekRewardConfig>();

    /// <summary>Builds a row for every day of the running cycle, showing the reward the player would get.</summary>
    public void Initialization()
    {
        if (!Game.Progress.IsOpen || _prototype == null)
            return;
        _after30Day = Game.Progress.ProgressData.dailyRewardAfter30Day;
        var cycle = Cycle(_after30Day);
        for (var i = 0; i < cycle.Count; i++)
        {
            GUIDayliRewardItem row;
            if (i < _items.Count)
            {
                row = _items[i];
            }
            else
            {
                var copy = EngineObject.Instantiate(_prototype.gameObject, _prototype.transform.parent!);
                row = copy.GetComponent<GUIDayliRewardItem>()!;
                row.OnClaim = ClaimRewardDay;
                _items.Add(row);
            }
            row.gameObject.SetActive(true);
            var (type, value) = Substituted(cycle[i]);
            row.Initialization(type, value, i);
            ShowClaimState(row, i);
        }
        for (var i = cycle.Count; i < _items.Count; i++)
            _items[i].gameObject.SetActive(false);
        _prototype.gameObject.SetActive(false);
    }

    private (ETypeRewards, int) Substituted(SCRWeekRewardConfig.WeekRewardConfig reward) =>
        SCRSubstitudeConfig.Of(Game)?.GetValue(Game, reward.type, reward.value) ?? (reward.type, reward.value);

    private ProgressCokies.DayliWeekReward Record(int day) => _after30Day
        ? Game.Progress.ProgressData.GetDailyRewardAfter30Day(day)
        : Game.Progress.ProgressData.GetDailyReward(day);

    private ProgressCokies.DayliWeekReward Position => _after30Day
        ? Game.Progress.ProgressData.weekRewardAfter30Day
        : Game.Progress.ProgressData.weekReward;

    /// <summary>Whether a day of the running cycle can be claimed now.</summary>
    public bool Claimable(int day) => Position.day >= day && !Record(day).isClaim;

    private void ShowClaimState(GUIDayliRewardItem row, int day)
    {
        var claimed = Record(day).isClaim;
        row.Interactable = Position.day >= day && !claimed;
        row.Taken = claimed;
    }

    /// <summary>Redraws the rows' claim states and shows the first day waiting.</summary>
    public void UpdateOpenReward()
    {
        if (_items.Count < Cycle(_after30Day).Count)
            return;
        for (var i = 0; i < _items.Count && i < Cycle(_after30Day).Count; i++)
            ShowClaimState(_items[i], i);
        FindActiveReward(true);
    }

    /// <summary>The first day waiting to be claimed, or -1.</summary>
    public int FirstWaiting()
    {
        _after30Day = Game.Progress.IsOpen && Game.Progress.ProgressData.dailyRewardAfter30Day;
        var count = Cycle(_after30Day).Count;
        for (var i = 0; i < count; i++)
            if (Claimable(i))
                return i;
        return -1;
    }

    private void FindActiveReward(bool immediately)
    {
        var day = FirstWaiting();
        if (day < 0 || day >= _items.Count || _scroll?.content == null)
            return;
        if (_slide != null)
            StopCoroutine(_slide);
        if (isActiveAndEnabled)
            _slide = StartCoroutine(Slide(_items[day], immediately));
    }

    private IEnumerator Slide(GUIDayliRewardItem row, bool immediately)
    {
        yield return null;
        var content = _scroll!.content!;
        var target = -RectTransform.Of(row.gameObject).anchoredPosition.Y;
        var from = content.anchoredPosition.Y;
        var elapsed = 0f;
        while (true)
        {
            var t = immediately ? 1f : Math.Clamp(elapsed / SlideSeconds, 0f, 1f);
            content.anchoredPosition = new System.Numerics.Vector2(content.anchoredPosition.X, from + (target - from) * t);
            _scroll.horizontalNormalizedPosition = Math.Clamp(_scroll.horizontalNormalizedPosition, 0f, 1f);
            _scroll.verticalNormalizedPosition = Math.Clamp(_scroll.verticalNormalizedPosition, 0f, 1f);
            if (t >= 1f)
                break;
            yield return null;
            elapsed += Time.deltaTime;
        }
        _slide = null;
    }

    /// <summary>A row's claim: its reward, as configured, is shown in the reward pop-up, whose claim grants it.</summary>
    public void ClaimRewardDay(int day)
    {
        if (!Claimable(day))
            return;
        _day = day;
        var reward = _after30Day
            ? SCRWeekRewardConfig.Of(Game)?.GetDailyRewardAfter30Days(day)
            : SCRWeekRewardConfig.Of(Game)?.GetDayReward(day);
        _rewawrdBasic ??= FindObjectOfType<RewardBasicPrototype>(true);
        if (reward == null || _rewawrdBasic == null)
            return;
        _rewawrdBasic.OnClaim = ClaimReward;
        _rewawrdBasic.Init(reward.type, reward.value);
    }

    private void ClaimReward(ETypeRewards shownType, int shownValue)
    {
        _ = (shownType, shownValue);
        if (_rewawrdBasic != null)
            _rewawrdBasic.OnClaim = null;
        // A second claim of the same day (a double press) grants nothing.
        if (!Claimable(_day))
            return;
        var reward = _after30Day
            ? SCRWeekRewardConfig.Of(Game)?.GetDailyRewardAfter30Days(_day)
            : SCRWeekRewardConfig.Of(Game)?.GetDayReward(_day);
        if (reward == null)
            return;
        var (type, value) = Substituted(reward);
        RewardsController.TakeReward(Game, type, value, string.Empty);
        Record(_day).isClaim = true;
        if (_day < _items.Count)
        {
            _items[_day].Interactable = false;
            _items[_day].Taken = true;
        }
        Game.Progress.Save();
        SoundRequest.Play(Game.Contexts, Audio.Action.PurchaseComplete);
        OnClaimReward?.Invoke();
        AnalyticsManager.LogEvent("Daily Rewards", new Dictionary<string, string>
        {
            ["Claim Reward"] = "Day " + (_day + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
        });
        FindActiveReward(false);
    }
}
