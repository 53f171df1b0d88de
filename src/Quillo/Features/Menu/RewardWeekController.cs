using Quillo.Shared.Ui;
using Quillo.Shared.Ui.Rewards;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;
using Quillo.Shared.Platform.Sounds;
using Quillo.Shared.Platform.Store;
using Quillo.Progress;
using Quillo.Features.Menu;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The login week: a tile per day of the first cycle, the last day on a tile of its own, and one Claim. A day is
/// claimed once, and only once it has come (the daily refresh moves the week on by the calendar); a day missed
/// stays to claim, the earliest first. Claiming grants the day's reward and goes back to the screen before.
/// </summary>
public sealed class RewardWeekController : GUIHubWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public RewardWeekItem? _prototype;
    public RewardWeekItem? _itemSevenDay;
    public Button? _btnClaim;
    public ScrollRect? _scroll;

    /// <summary>Says why there is nothing to claim (come back tomorrow, or the first week is done).</summary>
    public Text? _waitTxt;

    /// <summary>Turns the screen's labels on one a frame as it shows; the tiles made here join it.</summary>
    public Quillo.Features.Menu.GUITextFrameEnabler? _textEnabler;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RewardWeekItem? prototype, RewardWeekItem? itemSevenDay, Button? btnClaim, ScrollRect? scroll,
        Text? waitTxt, Quillo.Features.Menu.GUITextFrameEnabler? textEnabler)
    {
        _prototype = prototype;
        _itemSevenDay = itemSevenDay;
        _btnClaim = btnClaim;
        _scroll = scroll;
        _waitTxt = waitTxt;
        _textEnabler = textEnabler;
    }

    private readonly List<RewardWeekItem> _items = new();
    private bool _claimBound;

    /// <summary>The tiles of the days before the last, in order.</summary>
    public IReadOnlyList<RewardWeekItem> Items => _items;

    public override void Init()
    {
        base.Init();
        if (_claimBound)
            return;
        _claimBound = true;
        _btnClaim?.onClick.AddListener(ClaimReward);
    }

    private static List<SCRWeekRewardConfig.WeekRewardConfig> Week(QuilloGame game) =>
        SCRWeekRewardConfig.Of(game)?.rewards ?? new List<SCRWeekRewardConfig.WeekRewardConfig>();

    /// <summary>Each showing fills the tiles from the stored week.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Fill();
    }

    /// <summary>The day to claim now: the first day of the week that has come and is not claimed; -1 when none.</summary>
    public static int DayToClaim(QuilloGame game)
    {
        if (!game.Progress.IsOpen || game.Progress.ProgressData.dailyRewardAfter30Day)
            return -1;
        var progress = game.Progress.ProgressData;
        var count = Week(game).Count;
        for (var i = 0; i < count && i <= progress.weekReward.day; i++)
            if (!progress.GetDailyReward(i).isClaim)
                return i;
        return -1;
    }

    /// <summary>Fills every tile with its day's reward, number, claim mark and taken look, and the claim button.</summary>
    public void Fill()
    {
        if (!Game.Progress.IsOpen || _prototype == null)
            return;
        var week = Week(Game);
        var progress = Game.Progress.ProgressData;
        var claim = DayToClaim(Game);
        for (var i = 0; i < week.Count - 1; i++)
        {
            RewardWeekItem tile;
            if (i < _items.Count)
            {
                tile = _items[i];
            }
            else
            {
                tile = EngineObject.Instantiate(_prototype.gameObject, _prototype.transform.parent!).GetComponent<RewardWeekItem>()!;
                _items.Add(tile);
                if (_textEnabler != null)
                    foreach (var label in Quillo.Features.Menu.GUITextFrameEnabler.LabelsOf(tile.gameObject))
                        _textEnabler.Add(label);
            }
            tile.gameObject.SetActive(true);
            Show(tile, week[i], i, claim, progress);
        }
        for (var i = Math.Max(0, week.Count - 1); i < _items.Count; i++)
            _items[i].gameObject.SetActive(false);
        _prototype.gameObject.SetActive(false);
        if (_itemSevenDay != null && week.Count > 0)
            Show(_itemSevenDay, week[^1], week.Count - 1, claim, progress);
        if (_btnClaim != null)
            _btnClaim.interactable = claim >= 0;
        if (_waitTxt != null)
        {
            _waitTxt.gameObject.SetActive(claim < 0);
            _waitTxt.text = Convertors.Localize(progress.dailyRewardAfter30Day || progress.CompleteDailyRewardMount
                ? "week_reward_done" : "week_reward_tomorrow");
        }
    }

    private void Show(RewardWeekItem tile, SCRWeekRewardConfig.WeekRewardConfig reward, int day, int claim, ProgressCokies.Progress progress)
    {
        var (type, value) = Substituted(reward);
        tile.Initialization(type, value);
        tile.InitializaDayAndClaim(day + 1, day == claim);
        tile.Taken = progress.GetDailyReward(day).isClaim;
    }

    private (ETypeRewards, int) Substituted(SCRWeekRewardConfig.WeekRewardConfig reward) =>
        SCRSubstitudeConfig.Of(Game)?.GetValue(Game, reward.type, reward.value) ?? (reward.type, reward.value);

    /// <summary>Once the window is up, the day to claim is brought into view.</summary>
    public override void ActivatedWindow()
    {
        var day = DayToClaim(Game);
        if (day >= 0 && day < _items.Count)
            SlideToCenter(day);
    }

    /// <summary>Scrolls the row sideways so the tile of <paramref name="idSelected"/> stands at the start of the view (as far as the row goes).</summary>
    public void SlideToCenter(int idSelected)
    {
        if (_scroll?.content is not { } content || idSelected < 0 || idSelected >= _items.Count)
            return;
        var tile = RectTransform.Of(_items[idSelected].gameObject);
        var view = _scroll.viewport ?? RectTransform.Of(_scroll.gameObject);
        var room = content.rect.width - view.rect.width;
        if (room <= 0f)
        {
            _scroll.horizontalNormalizedPosition = 0f;
            return;
        }
        var first = RectTransform.Of(_items[0].gameObject);
        var left = tile.anchoredPosition.X - tile.rect.width * tile.pivot.X
            - (first.anchoredPosition.X - first.rect.width * first.pivot.X);
        _scroll.horizontalNormalizedPosition = Math.Clamp(left / room, 0f, 1f);
    }

    /// <summary>
    /// Grants the day to claim (the same reward the daily list grants for it), marks it claimed and goes back.
    /// Nothing happens when no day is waiting: a day comes with the calendar, not with the button.
    /// </summary>
    public void ClaimReward()
    {
        if (!ActiveWindow)
            return;
        var day = DayToClaim(Game);
        if (day < 0 || SCRWeekRewardConfig.Of(Game)?.GetDayReward(day) is not { } reward)
            return;
        var (type, value) = Substituted(reward);
        RewardsController.TakeReward(Game, type, value, string.Empty);
        var progress = Game.Progress.ProgressData;
        progress.GetDailyReward(day).isClaim = true;
        Game.Progress.Save();
        SoundRequest.Play(Game.Contexts, Audio.Action.PurchaseComplete);
        AnalyticsManager.LogEvent("Daily Rewards", new Dictionary<string, string>
        {
            ["Claim Reward"] = "Day " + (day + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
        });
        OnBackClick();
    }
}
