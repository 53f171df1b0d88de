using System.Collections;
using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Shared.Platform;
using Quillo.Shared.Platform.Sounds;
using Quillo.Shared.Platform.Store;
using Quillo.Progress;
using ETypeAds = Quillo.Shared.Platform.Store.AdvertWrapperSystem.ETypeAds;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>
/// The chest's prizes, one card at a time; after the last a secret prize may be offered for an advert (free for a
/// VIP player); then every card is shown and Take all ends the chest. Enter presses the button on show; the shop
/// key takes the secret prize.
/// </summary>
public class GUIBoxRewardController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Game seconds before the tap-to-continue hint appears.</summary>
    public const float TapHintSeconds = 5f;

    /// <summary>Minutes between two secret prizes.</summary>
    public const int SecretPrizeMinutes = 10;

    public ShopRewardCard? _newPrototype;
    public List<ShopRewardCard> _items = new();
    public SceneObject? _showObject;
    public SceneObject? _tapToContinue;
    public Button? _btnTake;
    public Button? _skipTakeAll;
    public SecretAdsReward _adsSecretReward = new();
    public Action<bool, System.Numerics.Vector3, bool, System.Numerics.Vector3>? OnTakeAllReward;
    public int _countRewardItems;
    public int _indexTakeItem;
    public BoxRewardItem? _secretRewardItem;
    public bool _isWatchedAds;
    /// <summary>The keys over the prizes.</summary>
    public ChestPrizeKeys? _keys;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(ShopRewardCard? newPrototype, SceneObject? showObject, SceneObject? tapToContinue,
        Button? btnTake, Button? skipTakeAll, ChestPrizeKeys? keys)
    {
        _newPrototype = newPrototype;
        _showObject = showObject;
        _tapToContinue = tapToContinue;
        _btnTake = btnTake;
        _skipTakeAll = skipTakeAll;
        _keys = keys;
    }

    private Routine? _wait;

    public int CountRewardItems => _countRewardItems;

    public void Initialization(BoxRewardItems items)
    {
        _showObject?.SetActive(false);
        _indexTakeItem = 0;
        _countRewardItems = items.items.Count;
        _isWatchedAds = false;
        for (var i = 0; i < items.items.Count; i++)
        {
            var card = i < _items.Count ? _items[i] : NewCard();
            if (card is null)
                break;
            card.Initialization(items.items[i], i);
            card.OnClickToReward = TakeReward;
            card.Active = i == 0;
            card.ShowBoxButton = true;
        }
        for (var i = items.items.Count; i < _items.Count; i++)
            _items[i].gameObject.SetActive(false);

        _secretRewardItem = items.secretAdsItem;
        var secret = _adsSecretReward;
        // The hint belongs to the secret prize: it shows with the offer, not over the first cards.
        secret.ActiveHint = false;
        if (secret.adsReward is not null && _secretRewardItem is not null)
        {
            // The secret prize is granted only if the player takes it: its cards are counted on top.
            secret.adsReward.Init(_secretRewardItem.type, _secretRewardItem.values, granted: false);
            secret.adsReward.OnClickToReward = null;
            secret.adsReward.ShowBoxButton = false;
            secret.adsReward.gameObject.SetActive(false);
        }
        secret.ActiveFreeButton = false;
        secret.ActiveVipButton = false;
        secret.ActiveSkipAds = false;

        if (_btnTake is not null)
        {
            _btnTake.onClick.RemoveAllListeners();
            _btnTake.onClick.AddListener(() => TakeReward(_indexTakeItem));
        }
        SoundRequest.Play(ShopSignals.ContextsOf(Game), Audio.Action.OpenWindow);
        _btnTake?.gameObject.SetActive(_countRewardItems > 1);
        _skipTakeAll?.gameObject.SetActive(_countRewardItems <= 1);
        FitCards();
    }

    private ShopRewardCard? NewCard()
    {
        if (_newPrototype is null)
            return null;
        var card = Instantiate(_newPrototype, _newPrototype.transform.parent);
        _items.Add(card);
        return card;
    }

    protected override void Awake()
    {
        var secret = _adsSecretReward;
        secret.btnFree?.onClick.AddListener(FreeSecret);
        secret.btnVip?.onClick.AddListener(VipSecret);
        secret.skipBtn?.onClick.AddListener(SkipAdsNextStepReward);
        _skipTakeAll?.onClick.AddListener(TakeAllReward);
    }

    /// <summary>The chest has opened: the first card is shown.</summary>
    public void ShowReward()
    {
        _showObject?.SetActive(true);
        RestartWait();
    }

    public void TakeReward(int i)
    {
        if (i < 0 || i >= _countRewardItems)
            return;
        var last = i == _countRewardItems - 1;
        if (!last)
            _items[i].gameObject.SetActive(false);
        else if (SecretAllowed())
        {
            _items[i].gameObject.SetActive(false);
            var adverts = AdvertWrapperSystem.Instance;
            var left = (adverts.CountChestAdsRewardChest - Game.Progress.RefreshData.countWatchAdsChestItem).ToString(CultureInfo.InvariantCulture);
            foreach (var label in _adsSecretReward.StockLabels())
                label.text = Quillo.Shared.Core.Helpers.Convertors.Localize("chest_left").Replace("*", left, StringComparison.Ordinal);
            _adsSecretReward.ActiveSkipAds = true;
            _adsSecretReward.ActiveHint = true;
            var vip = Game.Progress.ProgressData.Vip.IsActive;
            _adsSecretReward.ActiveVipButton = vip;
            _adsSecretReward.ActiveFreeButton = !vip;
            // The take is what Enter presses: its button names the key.
            NameConfirmKey(_adsSecretReward.btnVip, "chest_vip_prize");
            NameConfirmKey(_adsSecretReward.btnFree, "chest_free_prize");
            _adsSecretReward.adsReward?.gameObject.SetActive(true);
        }
        else
        {
            SkipAdsNextStepReward();
        }
        _tapToContinue?.SetActive(false);
        _btnTake?.gameObject.SetActive(_indexTakeItem < _countRewardItems - 2);
        StopWait();
        if (i < _countRewardItems - 1)
        {
            _items[i + 1].gameObject.SetActive(true);
            SoundRequest.Play(ShopSignals.ContextsOf(Game), Audio.Action.OpenWindow);
            RestartWait();
        }
        _indexTakeItem++;
    }

    /// <summary>The secret prize is offered from level 2, within the day's advert count, at most every ten minutes.</summary>
    public bool SecretAllowed() =>
        _secretRewardItem is not null
        && AdvertWrapperSystem.Instance.AdsTypeAvailable(ETypeAds.ChestAdsItem)
        && Game.Progress.ProgressData.PlayerLvl >= 2
        && Game.Progress.Clock.LocalNow >= Game.Progress.RefreshData.dateShowNextChestSecretItem;

    private void FreeSecret()
    {
        if (AdvertWrapperSystem.Instance.AdsTypeAvailable(ETypeAds.ChestAdsItem))
            AdvertWrapperSystem.Instance.ShowRewardAd(ETypeAds.ChestAdsItem, AdsWatchComplete, null);
    }

    private void AdsWatchComplete()
    {
        _adsSecretReward.ActiveFreeButton = false;
        AdvertWrapperSystem.Instance.ChangeAdsValue(ETypeAds.ChestAdsItem);
        AnalyticsManager.LogEvent("Video", "Chest Secret Reward",
            Game.Progress.RefreshData.countWatchAdsChestItem.ToString(CultureInfo.InvariantCulture));
        AnalyticsManager.LogEvent("Video", "Ads Watched", "Chest Secret Reward");
        TakeSecret();
    }

    private void VipSecret()
    {
        _adsSecretReward.ActiveVipButton = false;
        AdvertWrapperSystem.Instance.ChangeAdsValue(ETypeAds.ChestAdsItem);
        TakeSecret();
    }

    /// <summary>The secret prize is granted and saved at once (it is the one prize not granted when the chest was won).</summary>
    private void TakeSecret()
    {
        if (_isWatchedAds || _secretRewardItem is null)
            return;
        _isWatchedAds = true;
        if (_adsSecretReward.adsReward is { } card)
        {
            card.gameObject.SetActive(true);
            card.transform.SetAsLastSibling();
        }
        RewardsController.TakeReward(Game, _secretRewardItem.type, _secretRewardItem.values, string.Empty);
        Quillo.Features.Shop.ChestRewardController.Of(Game).SecretTaken();
        Game.Progress.RefreshData.dateShowNextChestSecretItem = Game.Progress.Clock.LocalNow.AddMinutes(SecretPrizeMinutes);
        Game.Progress.Save();
        // The prize taken stands alone first; Take goes on to every card.
        if (_btnTake is not null)
        {
            _btnTake.gameObject.SetActive(true);
            _btnTake.onClick.RemoveAllListeners();
            _btnTake.onClick.AddListener(NextStepReward);
        }
        RestartWait();
        _adsSecretReward.ActiveSkipAds = false;
    }

    public void SkipAdsNextStepReward()
    {
        _adsSecretReward.adsReward?.gameObject.SetActive(false);
        NextStepReward();
    }

    /// <summary>Every card of the chest at once, with Take all.</summary>
    public void NextStepReward()
    {
        StopWait();
        _tapToContinue?.SetActive(false);
        for (var i = 0; i < _countRewardItems; i++)
        {
            _items[i].gameObject.SetActive(true);
            _items[i].ShowBoxButton = false;
        }
        FitCards();
        _skipTakeAll?.gameObject.SetActive(true);
        _btnTake?.gameObject.SetActive(false);
        _adsSecretReward.ActiveFreeButton = false;
        _adsSecretReward.ActiveVipButton = false;
        _adsSecretReward.ActiveSkipAds = false;
        _adsSecretReward.ActiveHint = false;
        SoundRequest.Play(ShopSignals.ContextsOf(Game), Audio.Action.OpenWindow);
    }

    // Every card at once may be wider than the screen (six prizes and the secret one): the row then shrinks to fit
    // between the screen's edges, and grows back for a chest with fewer.
    private void FitCards()
    {
        if (_newPrototype?.transform.parent is not { } row || row.parent is null)
            return;
        var spacing = row.gameObject.GetComponent<HorizontalLayoutGroup>()?.spacing ?? 0f;
        var width = 0f;
        var shown = 0;
        for (var i = 0; i < row.childCount; i++)
        {
            var child = row.GetChild(i);
            if (!child.gameObject.activeSelf)
                continue;
            width += RectTransform.Of(child.gameObject).sizeDelta.X;
            shown++;
        }
        width += spacing * Math.Max(0, shown - 1);
        var rect = RectTransform.Of(row.gameObject);
        if (_rowWidth < 0f)
            _rowWidth = rect.sizeDelta.X;
        rect.sizeDelta = new System.Numerics.Vector2(Math.Max(_rowWidth, width), rect.sizeDelta.Y);
        var room = RectTransform.Of(row.parent.gameObject).rect.width - 2f * CardsMargin;
        var scale = width > room && room > 0f ? room / width : 1f;
        row.localScale = new System.Numerics.Vector3(scale, scale, 1f);
    }

    private const float CardsMargin = 32f;
    private float _rowWidth = -1f;

    public void TakeAllReward()
    {
        var money = false;
        var prem = false;
        var moneyAt = System.Numerics.Vector3.Zero;
        var premAt = System.Numerics.Vector3.Zero;
        for (var i = 0; i < _countRewardItems; i++)
        {
            var card = _items[i];
            if (card.gameObject.activeSelf && card.type == ETypeRewards.money)
            {
                money = true;
                moneyAt = card.transform.position;
            }
            else if (card.gameObject.activeSelf && card.type == ETypeRewards.prem)
            {
                prem = true;
                premAt = card.transform.position;
            }
            card.gameObject.SetActive(false);
        }
        _adsSecretReward.adsReward?.gameObject.SetActive(false);
        _showObject?.SetActive(false);
        OnTakeAllReward?.Invoke(money, moneyAt, prem, premAt);
    }

    protected override void Update()
    {
        if (ShopModalWindow.Top is not BoxRewardController || !Controls.Ui.enabled)
            return;
        if (Controls.Ui["Accept"].WasPerformedThisFrame() || Controls.Ui["Click"].WasPerformedThisFrame())
        {
            // The button the keys selected; else the one on show, the secret prize's free take before its Skip. With
            // no button on show (the last prize card waits for a tap), the key takes the card on show.
            if (_keys?.SelectedHere() is { } selected && EventSystem.current is { } events && events.currentSelectedGameObject == selected.gameObject)
                events.Submit();
            else if (DefaultButton() is { } shown)
                shown.onClick.Invoke();
            else if (_showObject is { activeInHierarchy: true })
                TakeReward(_indexTakeItem);
        }
        else if (Controls.Ui["OpenShop"].WasPerformedThisFrame())
        {
            PressFirstShown(_adsSecretReward.btnVip, _adsSecretReward.btnFree, null);
        }
    }

    /// <summary>
    /// A click away from the cards and buttons: with no button on show (the last prize card waits for a tap), it takes
    /// the card on show, as the Space key does; while a button is on show it does nothing, so a stray click never
    /// skips the secret prize.
    /// </summary>
    public void TapToContinue()
    {
        if (_showObject is not { activeInHierarchy: true })
            return;
        var secret = _adsSecretReward;
        foreach (var button in new[] { _btnTake, _skipTakeAll, secret.skipBtn, secret.btnFree, secret.btnVip })
            if (button is not null && button.gameObject.activeInHierarchy)
                return;
        TakeReward(_indexTakeItem);
    }

    private static bool PressFirstShown(Button? a, Button? b, Button? c)
    {
        foreach (var button in new[] { a, b, c })
        {
            if (button is not null && button.gameObject.activeInHierarchy && button.interactable)
            {
                button.onClick.Invoke();
                return true;
            }
        }
        return false;
    }

    private static void NameConfirmKey(Button? button, string caption)
    {
        if (button?.GetComponentInChildren<Text>(true) is not { } text)
            return;
        var key = Quillo.Features.Hud.HUDControlHints.ConfirmName(Quillo.Shared.Ui.Focus.InputSourceManager.InputSourceOf(QuilloGame.Of(text)));
        text.text = Quillo.Shared.Core.Helpers.Convertors.Localize(caption) + " (" + key + ")";
    }

    /// <summary>
    /// The button Enter presses when the keys have selected none, and the one a keys player is offered: the secret
    /// prize's take (free, or the VIP's), then the next card, Skip, Take all; null when none is on show.
    /// </summary>
    public Button? DefaultButton()
    {
        var secret = _adsSecretReward;
        foreach (var button in new[] { secret.btnVip, secret.btnFree, _btnTake, secret.skipBtn, _skipTakeAll })
            if (button is not null && button.gameObject.activeInHierarchy && button.interactable)
                return button;
        return null;
    }

    private void RestartWait()
    {
        StopWait();
        _wait = StartCoroutine(WaitTapToContinue());
    }

    private void StopWait()
    {
        if (_wait is not null)
            StopCoroutine(_wait);
        _wait = null;
    }

    private IEnumerator WaitTapToContinue()
    {
        yield return new WaitForSeconds(TapHintSeconds);
        _tapToContinue?.SetActive(true);
    }

    public class SecretAdsReward
    {
        public ShopRewardCard? adsReward;
        public SceneObject? adsHint;
        public Button? btnFree;
        public Button? btnVip;
        public Button? skipBtn;
        public Text? inStockFree;
        public Text? _inStockVip;

        public bool ActiveHint { set => adsHint?.SetActive(value); }
        public bool ActiveFreeButton { set => btnFree?.gameObject.SetActive(value); }
        public bool ActiveVipButton { set => btnVip?.gameObject.SetActive(value); }
        public bool ActiveSkipAds { set => skipBtn?.gameObject.SetActive(value); }

        public IEnumerable<Text> StockLabels()
        {
            if (inStockFree is not null)
                yield return inStockFree;
            if (_inStockVip is not null)
                yield return _inStockVip;
        }
    }
}
