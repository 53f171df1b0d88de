/*
 * Shows a VIP player's daily rewards in the menu and hands them out. Init fills the cards from the
 * VIP config and subscribes TakeReward to them. Setting ActiveWindow to true runs Shown, which
 * refreshes the reward day, copies the taken flags from the progress to the cards, writes the time
 * left and starts the pulse. A press on a card comes back through TakeReward, which marks it,
 * grants the reward and signals the UI.
 */
using System.Collections;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Menu;
using Quillo.Features.Shop;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Vip;

/// <summary>
/// The VIP window of the menu: the time left and four rewards a VIP player takes once per reward day (experience,
/// coins, crystals and a chest). Rewards still to take pulse. A reward is marked taken and granted in one save; the
/// chest is granted as it is won and opens on the chest screen.
/// </summary>
public class GUIVipWindow : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    private Text? _timer;
    private GUIVipReward? _xpRewardItem;
    private GUIVipReward? _moneyRewardItem;
    private GUIVipReward? _premRewardItem;
    private GUIVipReward? _chestRewardItem;

    /// <summary>Hands the window the time left and the day's four rewards: experience, coins, crystals and the chest.</summary>
    public void Setup(Text timer, GUIVipReward xpRewardItem, GUIVipReward moneyRewardItem, GUIVipReward premRewardItem, GUIVipReward chestRewardItem)
    {
        _timer = timer ?? throw new ArgumentNullException(nameof(timer));
        _xpRewardItem = xpRewardItem ?? throw new ArgumentNullException(nameof(xpRewardItem));
        _moneyRewardItem = moneyRewardItem ?? throw new ArgumentNullException(nameof(moneyRewardItem));
        _premRewardItem = premRewardItem ?? throw new ArgumentNullException(nameof(premRewardItem));
        _chestRewardItem = chestRewardItem ?? throw new ArgumentNullException(nameof(chestRewardItem));
    }
    public float _animationDuration = 0.5f;
    public Vector3 _minScale = Vector3.One;
    public Vector3 _maxScale = new(1.1f, 1.1f, 1.1f);
    public float _minHighlight;
    public float _maxHighlight = 1f;
    /// <summary>
    /// The running pulse, or null when there is none.
    /// </summary>
    private Routine? _scaleThread;
    private bool _initialised;
    private GUIVipReward[]? _items;

    public override bool IsDialog => true;

    public override void Init()
    {
        base.Init();
        // The base is initialised on each call, the cards once: a second subscription would make
        // one press grant the reward twice.
        if (_initialised)
            return;
        _initialised = true;
        var vip = SCRVip.Of(Game);
        // Without a VIP config the amounts and the chest id fall back to 0.
        _xpRewardItem?.InitBasic(ETypeRewards.rankXp, vip?.DailyAmountOfXp ?? 0);
        _moneyRewardItem?.InitBasic(ETypeRewards.money, vip?.DailyAmountOfMoney ?? 0);
        _premRewardItem?.InitBasic(ETypeRewards.prem, vip?.DailyAmountOfCrystals ?? 0);
        _chestRewardItem?.InitBox(vip?.DailyChestId ?? 0);
        foreach (var item in Items())
            item.OnRewardTaken += TakeReward;
    }

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            // Shown runs only on the change from hidden to shown; setting true on an open window
            // does not restart the pulse. The base value is set first, since Shown asks whether
            // the component is active.
            if (value && !base.ActiveWindow)
            {
                base.ActiveWindow = true;
                Shown();
                return;
            }
            if (!value && base.ActiveWindow)
                StopPulse();
            base.ActiveWindow = value;
        }
    }

    private void Shown()
    {
        // Has to precede UpdateRewards, which reads the flags this call brings up to date.
        Game.Progress.ProgressData.Vip.RefreshRewards();
        UpdateRewards();
        UpdateTimer();
        foreach (var item in Items())
            item.SetScaleAndHighlight(_minScale, _minHighlight);
        // A pulse still running is stopped first, so that two coroutines never drive the same
        // cards.
        StopPulse();
        if (isActiveAndEnabled)
            _scaleThread = StartCoroutine(AvailableRewardsAnim());
        if (FirstClaimable() is { _btn: { } button })
            EventSystem.current?.SetSelectedGameObject(button.gameObject, Quillo.Features.Menu.MenuNavigation.KeysInUse);
    }

    /// <summary>
    /// Goes in the order experience, coins, crystals, chest; null when all are taken, and the
    /// selection is then left alone.
    /// </summary>
    private GUIVipReward? FirstClaimable()
    {
        foreach (var item in Items())
        {
            if (!item.Taken)
                return item;
        }
        return null;
    }

    /// <summary>
    /// The progress decides and the cards follow: assigning Taken also switches the card's mark,
    /// label and button.
    /// </summary>
    public void UpdateRewards()
    {
        var vip = Game.Progress.ProgressData.Vip;
        if (_xpRewardItem is not null)
            _xpRewardItem.Taken = vip.IsXpTaken;
        if (_moneyRewardItem is not null)
            _moneyRewardItem.Taken = vip.IsMoneyTaken;
        if (_premRewardItem is not null)
            _premRewardItem.Taken = vip.IsPremTaken;
        if (_chestRewardItem is not null)
            _chestRewardItem.Taken = vip.IsChestTaken;
    }

    /// <summary>"2 days 5 hours", "1 day", "5 hours"; at least one hour is shown while VIP runs.</summary>
    public void UpdateTimer()
    {
        if (_timer is null)
            return;
        var left = Game.Progress.ProgressData.Vip.ExpireDate - Game.Progress.Clock.LocalNow;
        _timer.text = TimerText(left);
    }

    /// <summary>
    /// Days and Hours are the parts of the span, not totals, and minutes are dropped: 2 days 5
    /// hours 40 minutes gives 2 and 5, while 40 minutes gives 0 and 0 and is raised to 1 hour.
    /// Negative parts count as 0.
    /// </summary>
    public static string TimerText(TimeSpan left)
    {
        var days = Math.Max(0, left.Days);
        var hours = Math.Max(0, left.Hours);
        return days < 1
            ? Convertors.ToStringLocalization(TimeSpan.FromHours(Math.Max(1, hours)), false, true, false, false)
            : Convertors.ToStringLocalization(new TimeSpan(days, hours, 0, 0), true, true, false, false);
    }

    /// <summary>Claims one reward: it is marked taken and granted in the same save, and not claimed again this day.</summary>
    public void TakeReward(GUIVipReward item)
    {
        // The card is unhooked and marked before anything is granted, so another press during the
        // grant cannot claim it again.
        item.OnRewardTaken -= TakeReward;
        var vip = Game.Progress.ProgressData.Vip;
        item.Taken = true;
        if (item._isChest)
        {
            vip.IsChestTaken = true;
            // The chest saves itself with the mark: granted once, opened on the chest screen.
            ChestRewardController.Instance.GenerateReward(item._chestId, null);
        }
        else
        {
            OnClaimBasicReward(item._reward, item._amount);
        }
        ShopSignals.Contexts.ui.CreateEntity().isUpdateVip = true;
        Game.Contexts.ui.CreateEntity().AddCrossmenuAnimatedAddItem(FlyOf(item._reward, item._isChest), item.transform.position);
    }

    /// <summary>
    /// The flag is set before the grant and the save follows both, so a save made while granting
    /// would already carry the mark.
    /// </summary>
    public void OnClaimBasicReward(ETypeRewards reward, int amount)
    {
        var vip = Game.Progress.ProgressData.Vip;
        switch (reward)
        {
            case ETypeRewards.money:
                vip.IsMoneyTaken = true;
                break;
            case ETypeRewards.prem:
                vip.IsPremTaken = true;
                break;
            case ETypeRewards.rankXp:
                vip.IsXpTaken = true;
                break;
        }
        RewardsController.TakeReward(reward, amount, string.Empty);
        Game.Progress.Save();
    }

    /// <summary>
    /// The chest is asked about first because InitBox does not set the card's reward type; it flies
    /// as coins, like types without a case here.
    /// </summary>
    private static GUIFlyXpMoneyPremController.ETypeAnimation FlyOf(ETypeRewards reward, bool chest) => chest
        ? GUIFlyXpMoneyPremController.ETypeAnimation.money
        : reward switch
        {
            ETypeRewards.prem => GUIFlyXpMoneyPremController.ETypeAnimation.prem,
            ETypeRewards.rankXp => GUIFlyXpMoneyPremController.ETypeAnimation.xp,
            _ => GUIFlyXpMoneyPremController.ETypeAnimation.money,
        };

    private IEnumerator AvailableRewardsAnim()
    {
        var t = 0f;
        // The floor keeps a duration of zero or less from dividing by zero below.
        var d = MathF.Max(0.01f, _animationDuration);
        // Has no exit of its own; StopPulse ends it.
        while (true)
        {
            yield return Yields.EndOfFrame;
            t += Time.deltaTime;
            // A triangle wave from 0 to 1 and back in 2d seconds. With d = 0.5: t = 0 gives 0,
            // 0.25 gives 0.5, 0.5 gives 1, 0.75 gives 0.5 and 1 gives 0 again. At 0.5 the default
            // scales yield 1.05.
            var v = Math.Clamp((d - MathF.Abs(t % (2f * d) - d)) / d, 0f, 1f);
            var scale = _minScale + (_maxScale - _minScale) * v;
            var highlight = _minHighlight + (_maxHighlight - _minHighlight) * v;
            foreach (var item in Items())
                item.SetScaleAndHighlight(scale, highlight);
        }
    }

    /// <summary>
    /// May be called with no pulse running.
    /// </summary>
    private void StopPulse()
    {
        if (_scaleThread is not null)
            StopCoroutine(_scaleThread);
        _scaleThread = null;
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        // Goes through the setter, which also stops the pulse.
        ActiveWindow = false;
        var ui = ShopSignals.Contexts.ui;
        var previous = ui.hasCrossmenuWindow ? ui.crossmenuWindow.PreviousWindows : null;
        // Pop uses up the entry in the shared window history; with no history or an empty one, the
        // main menu state is chosen.
        Helper.ChangeCrossmenuState(ui, previous is { Count: > 0 } ? previous.Pop() : ETypeCrossmenu.Crossmenu, false, null);
    }

    // Made once: the pulse walks the items every frame.
    private GUIVipReward[] Items()
    {
        // Cards missing at the first call are left out for good, so Setup must come before Init,
        // which makes that call.
        if (_items is null)
        {
            var list = new List<GUIVipReward>(4);
            foreach (var item in new[] { _xpRewardItem, _moneyRewardItem, _premRewardItem, _chestRewardItem })
            {
                if (item is not null)
                    list.Add(item);
            }
            _items = list.ToArray();
        }
        return _items;
    }
}
