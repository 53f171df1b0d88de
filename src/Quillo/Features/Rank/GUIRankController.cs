using System.Collections;
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Shared.Platform.Store;
using Quillo.Progress;
using Quillo.Features.Menu;
using Quillo.Features.Tournaments;
using Quillo.Game;

namespace Quillo.Features.Rank;

/// <summary>
/// The rank rewards of the main menu: a card per rank with a free and a premium reward, the free one claimable
/// once the rank is reached, the premium one also once the premium track is bought. Claims grant at once and are
/// stored; the claimable rewards pulse and the list scrolls to the card that needs attention.
/// </summary>
public sealed class GUIRankController : GUIModalWindow, IAnyGUITutorialCompleteListener, IGUITutorialClosedListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    private ITournamentRewardWindow? _rewardPrototype;
    private Func<GUIRankRewardPrototype>? _prototype;
    private GUIChangePositionScroll? _scroll;
    private Quillo.Shared.Ui.Focus.UiSelectorScrollExtension? _follow;
    private GUIRankRewardPremiumWindowController? _rankRewardPremiumWindowController;
    public SceneObject? _premiumRewardUnlocked { get; private set; }
    public SceneObject? _premiumRewardLocked { get; private set; }
    public Button? _btnPurchasePrem { get; private set; }
    public Quillo.Shared.Ui.Widgets.AnimationAutoDeactivator? _openPremEffect { get; private set; }

    /// <summary>Hands the screen the pop-up that shows what a claim granted, the premium track's locked and open captions, the premium offer's button and window, the strip's scroll and the keys' follower, the maker of a rank's card and the flash played as the premium track opens.</summary>
    public void Setup(ITournamentRewardWindow rewardPrototype, SceneObject premiumRewardLocked, SceneObject premiumRewardUnlocked, Button btnPurchasePrem,
        GUIChangePositionScroll scroll, Quillo.Shared.Ui.Focus.UiSelectorScrollExtension follow, Func<GUIRankRewardPrototype> prototype,
        Quillo.Shared.Ui.Widgets.AnimationAutoDeactivator openPremEffect, GUIRankRewardPremiumWindowController rankRewardPremiumWindowController)
    {
        _rewardPrototype = rewardPrototype ?? throw new ArgumentNullException(nameof(rewardPrototype));
        _premiumRewardLocked = premiumRewardLocked ?? throw new ArgumentNullException(nameof(premiumRewardLocked));
        _premiumRewardUnlocked = premiumRewardUnlocked ?? throw new ArgumentNullException(nameof(premiumRewardUnlocked));
        _btnPurchasePrem = btnPurchasePrem ?? throw new ArgumentNullException(nameof(btnPurchasePrem));
        _scroll = scroll ?? throw new ArgumentNullException(nameof(scroll));
        _follow = follow ?? throw new ArgumentNullException(nameof(follow));
        _prototype = prototype ?? throw new ArgumentNullException(nameof(prototype));
        _openPremEffect = openPremEffect ?? throw new ArgumentNullException(nameof(openPremEffect));
        _rankRewardPremiumWindowController = rankRewardPremiumWindowController ?? throw new ArgumentNullException(nameof(rankRewardPremiumWindowController));
    }
    public Animator? _animatorUnlockItem;
    public float _animationDuration = 0.5f;
    public float _minScale = 1f;
    public float _maxScale = 1.1f;
    public float _minHighlight;
    public float _maxHighlight = 1f;

    public readonly List<GUIRankRewardPrototype> _items = new();
    private Routine? _scaleThread;
    private UiEntity? _listener;
    private bool _built;
    private bool _openingWaits;
    // The selection the strip was last brought to; until the window has placed the strip on arrival, none is followed.
    private SceneObject? _followed;
    private bool _placed;
    private bool _moveOnWhenBack;

    public IReadOnlyList<GUIRankRewardPrototype> Items => _items;

    public override void Init()
    {
        base.Init();
        if (_rankRewardPremiumWindowController != null)
            _rankRewardPremiumWindowController.OnPurchaseComplete = PurchasePremium;
        _btnPurchasePrem?.onClick.AddListener(ClickPurchase);
        InitializationObjects();
    }

    private void InitializationObjects()
    {
        if (_built)
            return;
        _built = true;
        var count = SCRLevelRewardConfig.Of(Game).items.Count - 1;
        for (var i = 0; i < count; i++)
        {
            var card = _prototype?.Invoke();
            if (card == null)
                break;
            _items.Add(card);
            card.Active = true;
            card.OnClickStandart = ClickStandartReward;
            card.OnClickVip = ClickVipReward;
            card.OnClickLockVipReward = ClickLockVipReward;
        }
        _listener = Game.Contexts.ui.CreateEntity();
        _listener.AddAnyGUITutorialCompleteListener(this);
    }

    protected override void OnDestroy()
    {
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
    }

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            var was = base.ActiveWindow;
            base.ActiveWindow = value;
            if (!was && value)
                EnableWindow();
            else if (was && !value)
            {
                DisableWindow();
                var shown = Game.Progress.ProgressData.raceTutorial;
                if (!shown.showBackClick)
                    shown.showBackClick = true;
            }
        }
    }

    /// <summary>
    /// The premium track was bought elsewhere (the shop's offer): the window plays the track's opening the next time
    /// it shows, or at once when it is up.
    /// </summary>
    public void PlayPremiumOpening()
    {
        if (ActiveWindow && isActiveAndEnabled)
            PurchasePremium();
        else
            _openingWaits = true;
    }

    private void EnableWindow()
    {
        _placed = false;
        _moveOnWhenBack = false;
        InitializationPremiumRewards();
        for (var i = 0; i < _items.Count; i++)
            _items[i].Initialization(i);
        if (_openingWaits)
        {
            _openingWaits = false;
            PurchasePremium();
        }
        if (!Game.Progress.ProgressData.raceTutorial.showRankReward && HasTutorialOverlay())
        {
            var step = Game.Contexts.ui.CreateEntity();
            if (GetActiveReward() is { } card && card.RewardObject != null)
                step.AddTutorialObject(new List<SceneObject> { card.RewardObject.gameObject, card.gameObject });
            step.AddGUITutorial(GUITutorialController.ETypeTutorial.RankReward);
        }
        RestartPulse();
    }

    // The tutorial step needs the menu's tutorial overlay to show it; without one it would wait for ever.
    private static bool HasTutorialOverlay() =>
        FindObjectOfType<CrossmenuController>() is { _tutorialOverlay: true };

    public override void ActivatedWindow()
    {
        for (var i = 0; i < _items.Count; i++)
            _items[i].Initialization(i);
        FindActiveReward(true);
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        ActiveWindow = false;
        var ui = Game.Contexts.ui;
        var previous = CrossmenuController.ETypeCrossmenu.Crossmenu;
        if (ui.hasCrossmenuWindow && ui.crossmenuWindow.PreviousWindows is { Count: > 0 } stack)
            previous = stack.Pop();
        Helper.ChangeCrossmenuState(ui, previous, false);
    }

    private void InitializationPremiumRewards()
    {
        var bought = Game.Progress.RankRewardsData.boughtVip;
        _premiumRewardLocked?.SetActive(!bought);
        _premiumRewardUnlocked?.SetActive(bought);
        _btnPurchasePrem?.gameObject.SetActive(!bought);
    }

    public void ClickPurchase()
    {
        if (_rankRewardPremiumWindowController != null)
            _rankRewardPremiumWindowController.Active = true;
    }

    public void ClickLockVipReward()
    {
        if (!Game.Progress.RankRewardsData.boughtVip)
            ClickPurchase();
    }

    /// <summary>The first reached card with a reward to take, or none.</summary>
    public GUIRankRewardPrototype? GetActiveReward()
    {
        var data = Game.Progress.RankRewardsData;
        // Card i stands for rank i + 2 (also before the cards have been filled in on the first opening).
        for (var i = 0; i < _items.Count; i++)
        {
            if (!GUIRankRewardPrototype.Reached(Game, i))
                continue;
            var save = data.GetItem(i);
            if (!save.takeStandart || (data.boughtVip && !save.takeVip))
                return _items[i];
        }
        return null;
    }

    /// <summary>
    /// A keyboard or pad player arrives on the reward there is to take (the free one first), else on the card the strip
    /// shows: the next rank to reach.
    /// </summary>
    public override Selectable? DefaultSelection
    {
        get
        {
            if (GetActiveReward() is { } active)
            {
                var i = _items.IndexOf(active);
                var taken = Game.Progress.RankRewardsData.GetItem(i).takeStandart;
                return (taken ? active._vipReward?._button : active._standartReward?._button) ?? active._standartReward?._button;
            }
            return FindLastClaimeReward()?._standartReward?._button;
        }
    }

    public GUIRankRewardPrototype? FindLastClaimeReward()
    {
        if (_items.Count == 0)
            return null;
        var index = Game.Progress.RankRewardsData.takesStandart;
        return index < _items.Count ? _items[index] : _items[^1];
    }

    public void ClickStandartReward(int id) => Claim(id, premium: false);

    public void ClickVipReward(int id) => Claim(id, premium: true);

    /// <summary>Grants a card's reward and marks it taken in one step; a second press of the same reward does nothing.</summary>
    private void Claim(int id, bool premium)
    {
        var data = Game.Progress.RankRewardsData;
        var save = data.GetItem(id);
        if (!GUIRankRewardPrototype.Reached(Game, id) || (premium ? save.takeVip || !data.boughtVip : save.takeStandart))
            return;
        if (premium)
        {
            data.takesVip++;
            save.takeVip = true;
        }
        else
        {
            data.takesStandart++;
            save.takeStandart = true;
        }
        foreach (var card in _items)
            card.UpdateInfo();
        var item = SCRLevelRewardConfig.Of(Game).GetItem(id);
        if (item != null)
        {
            var reward = SCRSubstitudeConfig.Of(Game)?.ChangeReward(Game, item.levelReward) ?? item.levelReward;
            GetMyReward(premium ? reward.vipReward : reward.standartReward);
        }
        Game.Progress.Save();
        Game.Contexts.ui.CreateEntity().isRankRewardClaim = true;
        FirebaseWrapper.LogEvent(string.Format(CultureInfo.InvariantCulture, premium ? "Rank{0}_claim_vip" : "Rank{0}_claim", id + 2));
        RestartPulse();
    }

    private void GetMyReward(LevelReward.LevelRewardType reward)
    {
        switch (reward.reward)
        {
            case LevelBoxReward box:
                TournamentClaims.Chest(box.typeBox, () => FindActiveReward(false));
                break;
            case LevelBasicReward basic:
                foreach (var item in basic.items)
                    RewardsController.TakeReward(item.reward, item.value, "win");
                _rewardPrototype?.Show(basic);
                FindActiveReward(false);
                break;
        }
    }

    public void FindActiveReward(bool immediately)
    {
        if (isActiveAndEnabled)
            StartCoroutine(WaitFramesAndFind(immediately));
    }

    private IEnumerator WaitFramesAndFind(bool immediately)
    {
        yield return null;
        var target = GetActiveReward() ?? FindLastClaimeReward();
        if (target == null || _scroll == null)
            yield break;
        // A keys player's selection goes with the strip to the reward there is now to take (the one just taken is done).
        if (EventSystem.current is { selectedByNavigation: true } events && CardOf(events.currentSelectedGameObject) != null
            && DefaultSelection is { } next && next.gameObject.activeInHierarchy)
            events.SetSelectedGameObject(next.gameObject, true);
        else
            // The prize's window holds the selection now; it comes back to the reward just taken when the window
            // closes, and goes on from there to the next one.
            _moveOnWhenBack = true;
        _followed = EventSystem.current?.currentSelectedGameObject;
        _placed = true;
        var rect = RectTransform.Of(target.gameObject);
        _scroll.ChangeScrollToPosition(new System.Numerics.Vector2(rect.sizeDelta.X * 0.5f - rect.anchoredPosition.X, 0f), immediately);
    }

    // The strip follows the keys: a card the arrows select is slid wholly into view.
    protected override void Update()
    {
        if (!_placed || EventSystem.current is not { } events)
            return;
        var selected = events.currentSelectedGameObject;
        if (selected == _followed)
            return;
        if (_moveOnWhenBack && CardOf(selected) is not null)
        {
            // Back from the prize: Enter now goes to the next reward to take, not to the one taken a moment ago (with
            // none left, the selection stays where the player left it).
            _moveOnWhenBack = false;
            if (GetActiveReward() is not null && DefaultSelection is { } next && next.gameObject.activeInHierarchy && next.gameObject != selected)
            {
                events.SetSelectedGameObject(next.gameObject, events.selectedByNavigation);
                selected = next.gameObject;
            }
        }
        _followed = selected;
        if (CardOf(selected) is { } card && _follow != null)
            _follow.ShowElement(RectTransform.Of(card.gameObject));
    }

    private GUIRankRewardPrototype? CardOf(SceneObject? selected)
    {
        if (selected == null || !IsAlive(selected))
            return null;
        foreach (var card in _items)
            if (selected.transform.IsChildOf(card.transform))
                return card;
        return null;
    }

    /// <summary>
    /// Opens the premium track: back to the first cards, the opening effect plays, and when it has hidden itself
    /// (and the unlock animation, if any, has run) the header changes and every card is refreshed.
    /// </summary>
    public void PurchasePremium()
    {
        _scroll?.ChangeHorizontalScroll(0f);
        Game.Contexts.ui.CreateEntity().isUnlockRankVip = true;
        if (_openPremEffect == null)
        {
            ShowPremiumOpened();
            return;
        }
        _openPremEffect.OnComplete = CompleteOpenReward;
        _openPremEffect.anim?.Rebind();
        (_openPremEffect.go ?? _openPremEffect.gameObject).SetActive(true);
    }

    private void CompleteOpenReward()
    {
        if (_openPremEffect != null)
            _openPremEffect.OnComplete = null;
        if (_animatorUnlockItem != null)
            _animatorUnlockItem.enabled = true;
        if (isActiveAndEnabled)
            StartCoroutine(WaitCompleteAndChangeState());
        else
            ShowPremiumOpened();
    }

    private IEnumerator WaitCompleteAndChangeState()
    {
        var wait = _animatorUnlockItem != null ? _animatorUnlockItem.GetCurrentAnimatorStateInfo(0).length : 0f;
        for (var waited = 0f; waited < wait; waited += Time.deltaTime)
            yield return null;
        ShowPremiumOpened();
    }

    private void ShowPremiumOpened()
    {
        foreach (var card in _items)
            card.UpdateInfo();
        InitializationPremiumRewards();
        RestartPulse();
    }

    public void OnAnyGUITutorialComplete(UiEntity entity, GUITutorialController.ETypeTutorial type)
    {
        if (type != GUITutorialController.ETypeTutorial.RankReward)
            return;
        if (GetActiveReward() is { } card)
            ClickStandartReward(card.ID);
        Game.Progress.ProgressData.raceTutorial.showRankReward = true;
        Game.Contexts.ui.CreateEntity().isDisableTutorialState = true;
        AnalyticsManager.LogEvent("Tutorial Crossmenu", "Complete", "Show Rank Reward");
    }

    /// <summary>The rank lesson put away: no reward is taken for the player; read, it is not given again.</summary>
    public void OnGUITutorialClosed(GUITutorialController.ETypeTutorial type, bool comesAgain)
    {
        if (type == GUITutorialController.ETypeTutorial.RankReward && !comesAgain && Game.Progress.IsOpen)
            Game.Progress.ProgressData.raceTutorial.showRankReward = true;
    }

    private void RestartPulse()
    {
        ResetAllItems();
        if (isActiveAndEnabled)
            _scaleThread = StartCoroutine(AvailableRewardsAnim());
    }

    private void DisableWindow()
    {
        if (_scaleThread != null)
            StopCoroutine(_scaleThread);
        _scaleThread = null;
    }

    private void ResetAllItems()
    {
        DisableWindow();
        foreach (var card in _items)
            card.ResetScaleAndHighlight();
    }

    private IEnumerator AvailableRewardsAnim()
    {
        var timer = 0f;
        while (true)
        {
            yield return Yields.EndOfFrame;
            var p = Quillo.Features.BattlePass.BattlePassStrip.PingPong(timer, _animationDuration);
            var scale = _minScale + (_maxScale - _minScale) * p;
            var highlight = _minHighlight + (_maxHighlight - _minHighlight) * p;
            foreach (var card in _items)
                card.ScaleObject(scale, highlight);
            timer += Time.deltaTime;
        }
    }
}
