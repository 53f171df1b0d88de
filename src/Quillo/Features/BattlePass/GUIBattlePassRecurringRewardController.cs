using System.Globalization;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Shared.Config;

namespace Quillo.Features.BattlePass;

/// <summary>
/// The cell after the last level: the reward earned again for every further block of season XP. It shows the reward
/// in its view (a chest or an amount), a bar towards the next one, and how many wait once more than one does. While
/// one waits a press takes it; otherwise a press explains why it is closed. It always reads the current season's
/// record, whichever season the screen browses.
/// </summary>
public class GUIBattlePassRecurringRewardController : Behaviour
{
    private Quillo.Game.QuilloGame Game => Quillo.Game.QuilloGame.Of(this);

    public GUIBattlePassRewardItemBasic? _basicItem;
    public GUIBattlePassRewardItemBox? _chestItem;
    public Image? _progressBar;
    public SceneObject? _chestCounterGo;
    public Text? _chestCounter;
    private Image? _focus;

    /// <summary>Called when the waiting reward is pressed.</summary>
    public Action? OnClick;

    /// <summary>Told which hint a press on the closed cell raised.</summary>
    public Action<SCRRaceHelpConfig.ETypeHelp>? OnLocked;

    private GUIBattlePassRewardItem? _standardItem;
    private bool _isRewardReceived;
    private bool _isRewardOpen;
    private BattlePassRecurringReward? _reward;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUIBattlePassRewardItemBasic? basicItem, GUIBattlePassRewardItemBox? chestItem, Image? progressBar,
        SceneObject? chestCounterGo, Text? chestCounter, Image? focus)
    {
        _basicItem = basicItem;
        _chestItem = chestItem;
        _progressBar = progressBar;
        _chestCounterGo = chestCounterGo;
        _chestCounter = chestCounter;
        _focus = focus;
    }

    public int SeasonIndex { get; private set; }

    private ProgressCokies.SeasonProgress Save => Game.Progress.SeasonsData.GetSeason(SeasonIndex);

    private BattlePassProgress Progress => new(Game, Save, BattlePassSeasons.For(Game, SeasonIndex));

    public GUIBattlePassRewardItem? View => _standardItem;

    public bool IsOpenNow => _isRewardOpen;

    public float Fill => _progressBar?.fillAmount ?? 0f;

    public bool CounterShown => _chestCounterGo is { activeSelf: true };

    public string CounterText => _chestCounter?.text ?? "";

    protected override void OnEnable() => SeasonIndex = Game.Progress.SeasonsData.currentSeasonId;

    /// <summary>The view that shows a reward of this kind: the chest's, the amount's, or none.</summary>
    public GUIBattlePassRewardItem? DetermineTheReward(BattlePassReward reward) =>
        reward.rewardType == BattlePassRewardType.Chest ? _chestItem
        : GUIBattlePassRewardItemBasic.Shows(reward) ? _basicItem
        : null;

    public void Initialization(BattlePassRecurringReward recurringReward)
    {
        SeasonIndex = Game.Progress.SeasonsData.currentSeasonId;
        _reward = recurringReward;
        var view = DetermineTheReward(recurringReward.reward);
        // Only one view is ever up: the other one keeps out of the way.
        foreach (var other in new GUIBattlePassRewardItem?[] { _basicItem, _chestItem })
        {
            if (other is not null && other != view)
                other.Active = false;
        }
        _standardItem = view;
        if (view is null)
            return;
        view.Initialization(RewardHelper.ConvertBattlePassRewardToLevelReward(recurringReward.reward), -1);
        view.OnClick = ClickReward;
        view.Active = true;
        view.Interacteble = false;
        view.OnClickLockedReward = ClickToLockReward;
        UpdateChestCounter();
    }

    /// <summary>Open while a reward waits; the bar counts towards the next one and stays full while several wait.</summary>
    public void UpdateRewardStatus()
    {
        SeasonIndex = Game.Progress.SeasonsData.currentSeasonId;
        var progress = Progress;
        IsOpen = progress.HasRecurringRewards;
        var need = _reward?.needXp ?? 0;
        SetXpProgressBar(Math.Max(0, progress.RecurringXp - need * Save.recurringRewardsReceived), need);
        UpdateChestCounter();
    }

    /// <summary>From two waiting rewards on, the cell says how many.</summary>
    public void UpdateChestCounter()
    {
        var waiting = Progress.NumberOfAvailableRecurringRewards;
        if (_chestCounter is not null)
            _chestCounter.text = "x" + waiting.ToString(CultureInfo.InvariantCulture);
        _chestCounterGo?.SetActive(waiting > 1);
    }

    public bool IsOpen
    {
        set
        {
            _isRewardOpen = value;
            if (_standardItem is null)
                return;
            _standardItem.IsLock = !value;
            _standardItem.Interacteble = value;
        }
    }

    /// <summary>Why the cell is closed: past the last level it needs more reputation, before it the levels come first.</summary>
    public SCRRaceHelpConfig.ETypeHelp LockHint() =>
        Progress.AreAllLevelsUnlocked ? SCRRaceHelpConfig.ETypeHelp.NeedMoreReputation : SCRRaceHelpConfig.ETypeHelp.RewardIsClose;

    public void ClickToLockReward()
    {
        var hint = LockHint();
        var at = _standardItem?.transform.position ?? transform.position;
        Quillo.Features.Shop.ShopSignals.ContextsOf(Game).ui.CreateEntity().AddCrossmenuLockItem(at, hint, 0, 0);
        OnLocked?.Invoke(hint);
    }

    public void ClickReward(int id) => OnClick?.Invoke();

    public void SetXpProgressBar(int currentXp, int needXp)
    {
        if (_progressBar is not null)
            _progressBar.fillAmount = needXp <= 0 ? 0f : Math.Clamp(currentXp / (float)needXp, 0f, 1f);
    }

    public bool Interactable
    {
        get => _standardItem?.Interacteble ?? false;
        set
        {
            if (_standardItem is not null)
                _standardItem.Interacteble = value;
        }
    }

    public bool RewardIsReceived
    {
        set
        {
            _isRewardReceived = value;
            if (_standardItem is not null)
                _standardItem.IsTaken = value;
        }
    }

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    public bool ActiveClaim
    {
        set
        {
            if (_standardItem is not null)
                _standardItem.ClaimBtn = value;
        }
    }

    public void UnlockPremium() => _standardItem?.Unlock();

    public void SetScaleAndHighlight(Vector3 scale, float highlight)
    {
        if (_standardItem is null)
            return;
        _standardItem.Scale = scale;
        _standardItem.Highlight = highlight;
    }

    public void ResetScaleAndHighlight() => SetScaleAndHighlight(Vector3.One, 0f);

    /// <summary>The ring of the keyboard's and the pad's selection.</summary>
    public void SetFocus(bool focused, float pulse)
    {
        if (_focus is null)
            return;
        _focus.gameObject.SetActive(focused);
        if (focused)
            _focus.color = new Engine.Mathematics.Color(UiFactory.Accent.r, UiFactory.Accent.g, UiFactory.Accent.b, 0.55f + 0.45f * pulse);
    }

    /// <summary>Whether the cell was marked received.</summary>
    public bool Received => _isRewardReceived;
}
