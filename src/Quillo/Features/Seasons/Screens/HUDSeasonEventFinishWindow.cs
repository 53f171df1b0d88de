/*
 * Presents a season-event run's result and lets the player claim its tokens and coins. Init stores
 * the result and the payout, resets the labels and starts ShowTotalResults, which counts up the
 * rows one by one, adds the kill bonus and ends by showing the claim buttons. The claim handlers
 * meet in ClaimReward, which pays through the payout and swaps the claim buttons for Next;
 * ExitToCrossmenu then loads the menu. _totalCoinsValue and _totalTokens carry the sums between
 * these steps, so the claim must come after the count-up. The nested classes wrap the window's
 * buttons and figures.
 */
using System.Collections;
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Controllers;
using Quillo.Shared.Core.Helpers;
using Quillo.Game.Scenes;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Shared.Platform;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Arena;
using Quillo.Features.Race.Finish;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>
/// The result of a season-event day run: won or lost, the stages won of the day, the places taken with their
/// tokens, the kills with their coins (raised by the kill-reward skill), counted up one after another. A claim
/// credits them once through the race's payout, doubled for VIP players while their claims last, and Next returns to
/// the event.
/// </summary>
public sealed class HUDSeasonEventFinishWindow : Behaviour, IFocusable
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string WindowKey = "Panel_Result_Event";
    public const string InStockKey = "IN STOCK:";
    public const float CountTime = 0.5f;
    public const float TotalCountTime = 0.75f;
    public const float SoundInterval = 0.07f;

    /// <summary>What the race made of the run, handed over once.</summary>
    public sealed record SuperLevelResult(bool IsCompleted, int Day, (int won, int total) Progress, int TotalXp,
        (int count, int reward) FirstPlaceReward, (int count, int reward) SecondPlaceReward,
        (int count, int reward) ThirdPlaceReward, (int count, int reward) KillsReward, float KillRewardMultiplier);

    public SceneObject? _winLabel;
    public SceneObject? _loseLabel;
    public Text? _currentDay;
    public Text? _progress;
    public SceneObject? _placeParent;
    public StackRewardData? _firstPlaceReward;
    public StackRewardData? _secondPlaceReward;
    public StackRewardData? _thirdPlaceReward;
    public StackRewardData? _totalKills;
    public RewardData? _totalCoins;
    public RewardData? _totalTokensRow;
    public StandardButton? _btnNext;
    public RewardButton? _btnClaimStandardReward;
    public LimitedRewardButton? _btnClaimVipReward;
    public RewardButton? _btnClaimDoubleReward;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? winLabel, SceneObject? loseLabel, Text? currentDay, Text? progress,
        SceneObject? placeParent, StackRewardData? firstPlaceReward, StackRewardData? secondPlaceReward,
        StackRewardData? thirdPlaceReward, StackRewardData? totalKills, RewardData? totalCoins,
        RewardData? totalTokensRow, StandardButton? btnNext, RewardButton? btnClaimStandardReward,
        LimitedRewardButton? btnClaimVipReward, RewardButton? btnClaimDoubleReward)
    {
        _winLabel = winLabel;
        _loseLabel = loseLabel;
        _currentDay = currentDay;
        _progress = progress;
        _placeParent = placeParent;
        _firstPlaceReward = firstPlaceReward;
        _secondPlaceReward = secondPlaceReward;
        _thirdPlaceReward = thirdPlaceReward;
        _totalKills = totalKills;
        _totalCoins = totalCoins;
        _totalTokensRow = totalTokensRow;
        _btnNext = btnNext;
        _btnClaimStandardReward = btnClaimStandardReward;
        _btnClaimVipReward = btnClaimVipReward;
        _btnClaimDoubleReward = btnClaimDoubleReward;
    }

    private SuperLevelResult? _result;
    private RaceResultPayout? _payout;
    /// <summary>
    /// Begins as the plain kill coins and grows by the kill bonus during the count-up, so it is
    /// final once the claim buttons appear.
    /// </summary>
    private int _totalCoinsValue;
    /// <summary>
    /// Holds the sum of the three place rewards until the claim, then the sum after the claim's
    /// multiplier.
    /// </summary>
    private int _totalTokens;
    /// <summary>
    /// Applies to tokens alone. The VIP and double claims set it to 2 before they call ClaimReward,
    /// which reads it once.
    /// </summary>
    private float _rewardMultiplier = 1f;
    private bool _isFocused;
    /// <summary>
    /// Set by the first claim and tested by ClaimReward, so that a second click or another claim
    /// button cannot pay again.
    /// </summary>
    private bool _claimed;
    private InputAction? _accept;
    private Action? _emptyClick;

    public bool IsFocused => _isFocused;

    public SuperLevelResult? Result => _result;

    public int TotalCoins => _totalCoinsValue;

    public int TotalTokens => _totalTokens;

    protected override void Start()
    {
        _btnNext?._button?.onClick.AddListener(ExitToCrossmenu);
        _btnClaimStandardReward?._button?.onClick.AddListener(ClaimReward);
        _btnClaimVipReward?._button?.onClick.AddListener(ClaimVipReward);
        _btnClaimDoubleReward?._button?.onClick.AddListener(ClaimDoubleReward);
    }

    protected override void OnEnable() => FocusManager.Register(this);

    protected override void OnDisable()
    {
        FocusManager.Unregister(this);
        // Init registers this handler, not OnEnable, so it may still be null if the window was
        // enabled without a result.
        if (_emptyClick != null)
            InputBackManager.RemoveBackClickAction(_emptyClick);
    }

    /// <summary>Shows <paramref name="result"/>; <paramref name="payout"/> pays and saves what the claim gives.</summary>
    public void Init(SuperLevelResult result, RaceResultPayout payout)
    {
        _payout = payout;
        _emptyClick ??= EmptyClick;
        InputBackManager.RegisterBackClickAction(_emptyClick);
        _result = result;
        // Clears the old figures before the count-up, which writes the day and progress as soon as
        // it runs and the rewards later.
        ResetWindow();
        // Uses the reward half of each pair; the counts are for display. Places worth 30, 20 and 0
        // give 50 tokens, and kills worth 101 give 101 coins before any bonus.
        _totalCoinsValue = result.KillsReward.reward;
        _totalTokens = result.FirstPlaceReward.reward + result.SecondPlaceReward.reward + result.ThirdPlaceReward.reward;
        StartCoroutine(ShowTotalResults(result));
        gameObject.SetActive(true);
    }

    public void ResetWindow()
    {
        Set(_currentDay, "0");
        Set(_progress, "0/0");
        foreach (var row in new[] { _firstPlaceReward, _secondPlaceReward, _thirdPlaceReward, _totalKills })
        {
            if (row == null)
                continue;
            Set(row._count, "0");
            Set(row._value, "0");
            row._bonusIcon?.SetActive(false);
        }
        foreach (var row in new[] { _totalCoins, _totalTokensRow })
        {
            if (row == null)
                continue;
            row._parent?.SetActive(false);
            Set(row._value, "0");
        }
        Show(_btnNext, false);
        HideAllRewardButtons();
    }

    private IEnumerator ShowTotalResults(SuperLevelResult result)
    {
        _winLabel?.SetActive(result.IsCompleted);
        _loseLabel?.SetActive(!result.IsCompleted);
        Set(_currentDay, result.Day.ToString(CultureInfo.InvariantCulture));
        Set(_progress, result.Progress.won.ToString(CultureInfo.InvariantCulture) + "/" + result.Progress.total.ToString(CultureInfo.InvariantCulture));
        yield return new WaitForSecondsRealtime(1.5f);
        foreach (var (row, reward) in new[] { (_firstPlaceReward, result.FirstPlaceReward), (_secondPlaceReward, result.SecondPlaceReward),
                     (_thirdPlaceReward, result.ThirdPlaceReward), (_totalKills, result.KillsReward) })
        {
            // The count runs as its own coroutine beside the reward, while the yield waits for the
            // reward alone. The two figures of a row therefore move together, and the next row
            // starts when this reward is done.
            StartCoroutine(ShowResult(row?._count, 0, reward.count, CountTime));
            yield return ShowResult(row?._value, 0, reward.reward, CountTime);
        }
        // A multiplier of 1 or less skips the bonus step, so it can never lower the coins.
        if (result.KillRewardMultiplier > 1f)
        {
            yield return new WaitForSecondsRealtime(0.25f);
            _totalKills?._bonusIcon?.SetActive(true);
            // The cast drops the fraction: 101 coins at 1.5 make 151.5, kept as 151.
            var bonus = (int)(result.KillRewardMultiplier * result.KillsReward.reward);
            // Adds just the difference, since the base is already in the total: 101 + (151 - 101)
            // = 151, the same figure the kills row counts up to.
            _totalCoinsValue += bonus - result.KillsReward.reward;
            yield return new WaitForSecondsRealtime(0.5f);
            yield return ShowResult(_totalKills?._value, result.KillsReward.reward, bonus, CountTime);
        }
        // Must stay last: the claim pays whatever _totalCoinsValue holds at that moment, so
        // showing the buttons earlier would let a claim miss the bonus.
        ShowRewardButtons();
    }

    /// <summary>Counts <paramref name="text"/> from one figure to another over real time, with a coin tick now and then.</summary>
    public IEnumerator ShowResult(Text? text, int startValue, int endValue, float duration)
    {
        // With nothing to count, as for a reward of 0, a short pause keeps the rhythm of the rows
        // and the figure is written once.
        if (startValue == endValue)
        {
            yield return new WaitForSecondsRealtime(0.25f);
            Set(text, endValue.ToString(CultureInfo.InvariantCulture));
            yield break;
        }
        var elapsed = 0f;
        var shown = startValue;
        var sound = 0f;
        while (elapsed < duration)
        {
            // Unscaled time keeps the count running at normal speed even if the game's time scale
            // is 0.
            var dt = Time.unscaledDeltaTime;
            elapsed += dt;
            sound -= dt;
            // Interpolates and cuts to a whole number: from 0 to 40 over 0.5 s, 0.25 s in gives
            // 20. The clamp stops a long last frame from overshooting the end value.
            var value = (int)(startValue + (endValue - startValue) * Math.Clamp(elapsed / duration, 0f, 1f));
            if (value != shown)
            {
                shown = value;
                Set(text, value.ToString(CultureInfo.InvariantCulture));
                // The wait starts at 0, so the first change of the figure ticks at once; after
                // that at least 0.07 s must pass between ticks, however fast the figure moves.
                if (sound <= 0f)
                {
                    Game.Contexts.sound.CreateEntity().AddAudioManager(Audio.Action.CoinsQuick, AudioManagerComponent.ETypePlaySound.Play, false, false);
                    sound = SoundInterval;
                }
            }
            yield return null;
        }
        // Writes the exact integer, which float arithmetic may miss for large figures, and covers
        // a duration of 0, where the loop never runs.
        Set(text, endValue.ToString(CultureInfo.InvariantCulture));
    }

    public void ShowRewardButtons()
    {
        Set(_btnClaimStandardReward?._value, _totalTokens.ToString(CultureInfo.InvariantCulture));
        Show(_btnClaimStandardReward, true);
        if (Game.Progress.IsOpen && Game.Progress.ProgressData.Vip.IsActive)
        {
            // Uses left are the configured limit less those spent: a limit of 3 with 1 spent
            // leaves 2. Without a configuration the limit is 0, so the VIP button stays hidden and
            // the standard claim remains.
            var remaining = (SCRVip.Of(Game)?.NumberOfFinishRewards ?? 0) - Game.Progress.RefreshData.countFinishVipRewrds;
            if (remaining < 1)
                return;
            // The doubled figure is for display; the tokens themselves are doubled in ClaimReward,
            // by the multiplier that ClaimVipReward sets.
            Set(_btnClaimVipReward?._value, (2 * _totalTokens).ToString(CultureInfo.InvariantCulture));
            Set(_btnClaimVipReward?._inStock, Convertors.Localize(InStockKey) + " " + remaining.ToString(CultureInfo.InvariantCulture));
            Show(_btnClaimVipReward, true);
        }
        // Twice the tokens without a limit, offered to everyone without VIP, would always beat the VIP claim; the
        // double claim is kept for a rewarded advert, and the desktop game has none, so it stays hidden.
    }

    public void ClaimVipReward()
    {
        // Checked here as well as in ClaimReward, because a repeated click would otherwise use up
        // another VIP claim without paying anything.
        if (_claimed || !Game.Progress.IsOpen)
            return;
        _rewardMultiplier = 2f;
        // Counted before ClaimReward so that the use is already recorded in the progress when the
        // payout runs.
        Game.Progress.RefreshData.countFinishVipRewrds++;
        ClaimReward();
    }

    public void ClaimDoubleReward()
    {
        _rewardMultiplier = 2f;
        ClaimReward();
    }

    public void ClaimReward()
    {
        if (_claimed)
            return;
        _claimed = true;
        // Overwrites the sum, so 50 tokens become 100 at a multiplier of 2; the label and the
        // payout below both take this new value. Coins are not multiplied.
        _totalTokens = (int)(_rewardMultiplier * _totalTokens);
        _totalCoins?._parent?.SetActive(true);
        StartCoroutine(ShowResult(_totalCoins?._value, 0, _totalCoinsValue, TotalCountTime));
        _totalTokensRow?._parent?.SetActive(true);
        StartCoroutine(ShowResult(_totalTokensRow?._value, 0, _totalTokens, TotalCountTime));
        // Pays at once, without waiting for the two count-ups started above, which only move the
        // labels. Pressing Next early loses nothing.
        _payout?.PaySeasonEvent(_totalCoinsValue, _totalTokens);
        HideAllRewardButtons();
        Show(_btnNext, true);
    }

    public void ExitToCrossmenu()
    {
        // Systems are stopped before the scene change is requested; if no controller is found, the
        // exit goes on without this step.
        FindObjectOfType<BaseController>()?.DisableAllSystem();
        var global = Game.Contexts.global;
        // Falls back to -1 when there is no super level or it carries no event configuration.
        var id = global.hasSuperLevel ? global.superLevel.configEvent?.Id ?? -1 : -1;
        // Tells the menu how the run ended and for which event, set before the scene load is
        // requested; without a result the run counts as not completed.
        global.ReplaceCrossmenuLoadSuperLevel(_result?.IsCompleted ?? false, id);
        global.ReplaceSceneLoad(GameScenes.Crossmenu, ETypeSceneLoad.Loading, PreloaderGUI.eTypeLoad.Window, false, 0f);
    }

    public void HideAllRewardButtons()
    {
        Show(_btnClaimStandardReward, false);
        Show(_btnClaimVipReward, false);
        Show(_btnClaimDoubleReward, false);
    }

    /// <summary>
    /// Puts itself back on the back-action list and does nothing else, so pressing back neither
    /// closes the window nor skips the claim.
    /// </summary>
    private void EmptyClick() => InputBackManager.RegisterBackClickAction(_emptyClick);

    public void Focus()
    {
        // Guards against a repeated call, which would subscribe the handler twice and make one
        // press click twice.
        if (_isFocused)
            return;
        _isFocused = true;
        _accept = Controls.Ui.FindAction("Accept");
        if (_accept != null)
            _accept.performed += OnAcceptPerformed;
    }

    public void UnFocus()
    {
        if (!_isFocused)
            return;
        _isFocused = false;
        // Detaches from the stored action, the same one Focus subscribed to, rather than looking
        // it up again.
        if (_accept != null)
            _accept.performed -= OnAcceptPerformed;
    }

    private void OnAcceptPerformed(InputAction.CallbackContext context)
    {
        // Prefers the standard claim, then Next, so two presses claim and leave. The VIP claim is
        // not reached this way, and during the count-up, with both buttons hidden, a press does
        // nothing.
        var button = _btnClaimStandardReward is { Visible: true } ? _btnClaimStandardReward._button : _btnNext is { Visible: true } ? _btnNext._button : null;
        if (button?.GetComponent<RectTransform>() is { } rect)
            Helper.SimulateClick(rect);
    }

    private static void Show(StandardButton? button, bool visible)
    {
        if (button != null)
            button.Visible = visible;
    }

    private static void Set(Text? text, string value)
    {
        if (text != null)
            text.text = value;
    }

    // The parts below are components on the window's own objects, so that a copy of the window gets its own.

    /// <summary>A button and the object whose visibility is the button's.</summary>
    public class StandardButton : Behaviour
    {
        public SceneObject? _parent;
        public Button? _button;

        /// <summary>Takes the parts its builder made.</summary>
        public void Setup(SceneObject? parent, Button? button)
        {
            _parent = parent;
            _button = button;
        }

        /// <summary>
        /// Works on the parent object if there is one, else on the button's own object. With
        /// neither, it reads as false and setting it has no effect.
        /// </summary>
        public bool Visible
        {
            get => (_parent ?? _button?.gameObject)?.activeSelf ?? false;
            set => (_parent ?? _button?.gameObject)?.SetActive(value);
        }
    }

    /// <summary>A claim button with the amount it gives.</summary>
    public class RewardButton : StandardButton
    {
        public Text? _value;

        /// <summary>Takes the parts its builder made.</summary>
        public void Setup(SceneObject? parent, Button? button, Text? @value)
        {
            _parent = parent;
            _button = button;
            _value = @value;
        }
    }

    /// <summary>A reward button with a limited number of uses, showing how many are left.</summary>
    public sealed class LimitedRewardButton : RewardButton
    {
        public Text? _inStock;

        /// <summary>Takes the parts its builder made.</summary>
        public void Setup(SceneObject? parent, Button? button, Text? @value, Text? inStock)
        {
            // Three arguments select the inherited RewardButton overload, which stores the shared
            // parts.
            Setup(parent, button, @value);
            _inStock = inStock;
        }
    }

    /// <summary>One figure of the window.</summary>
    public class RewardData : Behaviour
    {
        public SceneObject? _parent;
        public Text? _value;

        /// <summary>Takes the parts its builder made.</summary>
        public void Setup(SceneObject? parent, Text? @value)
        {
            _parent = parent;
            _value = @value;
        }

        /// <summary>
        /// Stays null on figures that no skill raises. ResetWindow hides it, and the count-up shows
        /// it on the kills row when the multiplier is above 1.
        /// </summary>
        public SceneObject? _bonusIcon;

        /// <summary>Takes the mark its builder made for a figure a skill adds to.</summary>
        public void SetupBonusIcon(SceneObject? bonusIcon) => _bonusIcon = bonusIcon;
    }

    /// <summary>A figure with its count beside it.</summary>
    public sealed class StackRewardData : RewardData
    {
        public Text? _count;

        /// <summary>Takes the parts its builder made.</summary>
        public void Setup(SceneObject? parent, Text? @value, Text? count)
        {
            _parent = parent;
            _value = @value;
            _count = count;
        }
    }
}
