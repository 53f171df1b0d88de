using Quillo.Game;
using System.Collections;
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Shared.Rules.Revival;
using Quillo.Shared.Platform.Store;
using Vantrel.Purchasing;
using Quillo.Features.Race.Finish;

namespace Quillo.Features.Hud;

/// <summary>
/// The revive offer after the player's car is destroyed: what a revive costs and gives, the countdown, the
/// choices (free once, for a video, for crystals - or, short of crystals, a store pack of them bought first - or for
/// coins) and the way out. The race HUD fades out over a second of real time while it is up.
/// </summary>
public sealed class HUDReviveWindow : Behaviour, IAnyActivedReviveListener, IAnyActivedReviveRemovedListener, IAnyReviveTimeListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const float FadeSeconds = 1f;

    public SceneObject? _parent;
    public SceneObject? _parentAdsButton;
    public Button? _btnBuy;
    public Button? _btnWatch;
    public Button? _btnSkipAds;
    public Button? _btnBuyCrystals;
    public Button? _btnFreeRevive;
    public Button? _close;
    public Image? _slider;
    public Text? _timer;
    public Text? _priceRevive;
    public Text? _countReviveRocket;
    public Text? _timeShield;
    public Text? _coinsPrice;
    public Text? _playerPrem;
    public Text? _crystalPrice;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? parent, Button? btnBuy, Button? btnWatch, Button? btnSkipAds, Button? btnBuyCrystals,
        Button? btnFreeRevive, Button? close, Image? slider, Text? timer, Text? priceRevive, Text? countReviveRocket,
        Text? timeShield, Text? coinsPrice, Text? playerPrem, Text? crystalPrice)
    {
        _parent = parent;
        _btnBuy = btnBuy;
        _btnWatch = btnWatch;
        _btnSkipAds = btnSkipAds;
        _btnBuyCrystals = btnBuyCrystals;
        _btnFreeRevive = btnFreeRevive;
        _close = close;
        _slider = slider;
        _timer = timer;
        _priceRevive = priceRevive;
        _countReviveRocket = countReviveRocket;
        _timeShield = timeShield;
        _coinsPrice = coinsPrice;
        _playerPrem = playerPrem;
        _crystalPrice = crystalPrice;
    }

    public Color _notMoney = UiFactory.Negative;
    public Color _currectMoney = UiFactory.TextPrimary;
    public float _time = 1f;

    private string? _packSku;
    private Routine? _priceWait;

    protected override void Start()
    {
        _time = SCRGameConfig.Of(Game)?.timeWaitRevive ?? _time;
        var game = Game.Contexts.game;
        game.CreateEntity().AddAnyActivedReviveListener(this);
        game.CreateEntity().AddAnyActivedReviveRemovedListener(this);
        game.CreateEntity().AddAnyReviveTimeListener(this);
        _close?.onClick.AddListener(CloseRevive);
        _btnFreeRevive?.onClick.AddListener(FreeRevive);
        _btnBuy?.onClick.AddListener(BuyRevive);
        _btnWatch?.onClick.AddListener(WatchRevive);
        _btnSkipAds?.onClick.AddListener(SkipAds);
        _btnBuyCrystals?.onClick.AddListener(BuyCrystalsAndRevive);
    }

    /// <summary>Whether the offer is on screen.</summary>
    public bool IsOpen => _parent != null && _parent.activeInHierarchy;

    /// <summary>
    /// The choice a key press or the pad's confirm takes first: the free revive, else the crystals the player has, a
    /// video, the coins; the store's crystal pack (real money) only when nothing else is offered.
    /// </summary>
    public Button? DefaultChoice =>
        new[] { _btnFreeRevive, _btnBuy, _btnWatch, _btnSkipAds, _btnBuyCrystals, _close }.FirstOrDefault(b => b != null && b.gameObject.activeInHierarchy);

    public void OnAnyActivedRevive(GameEntity entity)
    {
        Fill();
        StartCoroutine(WaitAlphaHud());
    }

    // The choices, prices and balance for the player's purse as it is now.
    private void Fill()
    {
        _parent?.SetActive(true);
        var config = SCRGameConfig.Of(Game);
        var shop = Game.Progress.ShopData;
        var cost = config?.costRevive ?? 0;
        var coins = config?.costCointRevive ?? 0;
        if (_priceRevive != null)
        {
            _priceRevive.text = HudText.Number(cost);
            _priceRevive.color = shop.PremMoney < cost ? _notMoney : _currectMoney;
        }
        var contexts = Game.Contexts;
        var free = contexts.global.hasSuperLevel
            ? contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.FreeReviveSkill)).count > 0
            : !Game.Progress.ProgressData.raceTutorial.firstFreeRevive;
        // Short of crystals: the store's pack that covers the rest, bought and then spent on the revive.
        var pack = !free && shop.PremMoney < cost ? SCRPurchaseCoinsConfig.Of(Game)?.GetSku(ETypeCurrency.Prem, cost - shop.PremMoney) : null;
        _packSku = pack?.sku;
        _btnBuyCrystals?.gameObject.SetActive(pack != null);
        _btnBuy?.gameObject.SetActive(!free && shop.PremMoney >= cost);
        _btnFreeRevive?.gameObject.SetActive(free);
        var video = AdvertWrapperSystem.Instance.AdsTypeAvailable(AdvertWrapperSystem.ETypeAds.Revive);
        _parentAdsButton?.SetActive(video);
        _btnWatch?.gameObject.SetActive(video);
        if (_countReviveRocket != null) _countReviveRocket.text = HudText.Number(config?.addReviveRocket ?? 0);
        if (_timeShield != null) _timeShield.text = (config?.timeShield ?? 0f).ToString(CultureInfo.InvariantCulture);
        if (_coinsPrice != null)
        {
            _coinsPrice.text = HudText.Number(coins);
            _coinsPrice.color = shop.Money < coins ? _notMoney : _currectMoney;
        }
        if (_crystalPrice != null) _crystalPrice.text = "?";
        if (_priceWait != null) StopCoroutine(_priceWait);
        _priceWait = pack != null ? StartCoroutine(WaitForStore()) : null;
        if (_playerPrem != null)
        {
            _playerPrem.text = Convertors.Localize("Revive_Balance").Replace("*", HudText.Number(shop.PremMoney));
            // The crystals held matter only beside a crystal choice; alone under the coin revive they read as its price.
            _playerPrem.gameObject.SetActive(pack != null || (!free && shop.PremMoney >= cost));
        }
    }

    public void OnAnyReviveTime(GameEntity entity, float timeLeft)
    {
        if (_slider != null) _slider.fillAmount = _time > 0f ? timeLeft / _time : 0f;
        if (_timer != null) _timer.text = HudText.Number((int)Math.Round(timeLeft, MidpointRounding.ToEven));
    }

    public void OnAnyActivedReviveRemoved(GameEntity entity) => _parent?.SetActive(false);

    public IEnumerator WaitAlphaHud()
    {
        var ui = Game.Contexts.ui;
        var t = 0f;
        while (true)
        {
            t += Time.unscaledDeltaTime;
            ui.ReplaceHUDAlpha(1f - Math.Clamp(t / FadeSeconds, 0f, 1f));
            if (t >= FadeSeconds) yield break;
            yield return null;
        }
    }

    /// <summary>The one free revive (outside season events), or the season car's own free revive.</summary>
    public void FreeRevive()
    {
        var contexts = Game.Contexts;
        if (Game.Progress.IsOpen)
            Game.Progress.ProgressData.raceTutorial.firstFreeRevive = true;
        contexts.game.isStopReviveTimer = false;
        Ask(new Quillo.Shared.Rules.Revival.FreeRevive());
        if (!contexts.global.hasSuperLevel)
            return;
        if (Game.Progress.IsOpen)
            Game.Progress.SeasonEvents.tempProgressData.listGatedSkills.Remove(SeasonEvents.Skills.Enums.SkillType.FreeRevive);
        foreach (var car in contexts.game.GetGroup(GameMatcher.Player).GetEntities(new List<GameEntity>()))
            SeasonEvents.Skills.SkillsHelper.RemoveFreeReviveSkill(car);
    }

    /// <summary>A revive for crystals; the race rules take the price and ignore it when the player is short.</summary>
    public void BuyRevive()
    {
        if (Game.Contexts.global.hasSuperLevel && Game.Progress.IsOpen)
            Game.Progress.SeasonEvents.tempProgressData.isUsePremRevive = true;
        Ask(new PaidRevive(ETypeCurrency.Prem));
    }

    // The pack's price is the store's, shown once the store is up.
    private IEnumerator WaitForStore()
    {
        var store = Vantrel.Purchasing.InAppWrapper.Of(Game);
        while (!store.Inited) yield return null;
        if (_crystalPrice != null && store.GetProduct(_packSku) is not null)
            _crystalPrice.text = Quillo.Features.Shop.StoreProductWords.Price();
    }

    /// <summary>
    /// Buys the crystal pack the offer shows and, once the store has credited it, revives for crystals. The
    /// countdown waits while the store is asked; a failed or cancelled purchase gives the countdown back.
    /// </summary>
    public void BuyCrystalsAndRevive()
    {
        if (string.IsNullOrEmpty(_packSku)) return;
        Game.Contexts.game.isStopReviveTimer = true;
        Vantrel.Purchasing.InAppWrapper.Of(Game).Purchase(_packSku, OnPackBought, OnPackFailed);
    }

    public void OnPackBought(string productId, decimal amount, string currency, string transaction, string orderId, DateTime time, bool duplicate)
    {
        var game = Game.Contexts.game;
        game.isStopReviveTimer = false;
        if (!game.isActivedRevive) return;
        var cost = SCRGameConfig.Of(Game)?.costRevive ?? 0;
        if (Game.Progress.ShopData.PremMoney >= cost)
            BuyRevive();
        else
            Fill(); // still short: the offer as it now stands
    }

    public void OnPackFailed(string reason) => Game.Contexts.game.isStopReviveTimer = false;

    /// <summary>A revive for coins.</summary>
    public void SkipAds() => Ask(new PaidRevive(ETypeCurrency.Money));

    /// <summary>A revive for a video: the countdown stops while it plays.</summary>
    public void WatchRevive()
    {
        var adverts = AdvertWrapperSystem.Instance;
        if (!adverts.AdsTypeAvailable(AdvertWrapperSystem.ETypeAds.Revive))
        {
            NoReviveVideo();
            return;
        }
        Game.Contexts.game.isStopReviveTimer = true;
        adverts.ShowRewardAd(AdvertWrapperSystem.ETypeAds.Revive, WatchedRevive, NoReviveVideo);
    }

    public void WatchedRevive()
    {
        var game = Game.Contexts.game;
        game.isStopReviveTimer = false;
        game.isActivedRevive = false;
        Ask(new AdsRevive());
        var analytics = RaceAnalytics.Current;
        analytics.LogEvent("Video", "Ads Watched", "Revive");
        AppsFlyerWrapper.LogEvent("RV_finish", new Dictionary<string, string> { ["Placement"] = "Revive" });
        AdjustWrapper.LogEvent("RV_finish", "Placement", "Revive");
        AdvertWrapperSystem.Instance.ChangeAdsValue(AdvertWrapperSystem.ETypeAds.Revive);
        if (Game.Progress.IsOpen)
            analytics.LogEvent("Video", "Revive Ads", RaceAnalytics.Number(Game.Progress.RefreshData.countWatchReviveAds));
    }

    /// <summary>No video to show: the button goes and the countdown starts again from full.</summary>
    public void NoReviveVideo()
    {
        var game = Game.Contexts.game;
        game.isStopReviveTimer = false;
        game.ReplaceReviveTime(SCRGameConfig.Of(Game)?.timeWaitRevive ?? _time);
        _btnWatch?.gameObject.SetActive(false);
    }

    private void Ask(Revive revive) => Game.Contexts.backEnd.CreateEntity().AddPlayerUseRevive(revive);

    /// <summary>Declines the revive: the race ends as lost.</summary>
    public void CloseRevive()
    {
        Debug.LogError("close window");
        Game.Contexts.game.CreateEntity().isReviveTimeOver = true;
        var analytics = RaceAnalytics.Current;
        analytics.LogAmplitudeEvent("Revive", RaceKey(Game.Contexts.global), "Video");
        analytics.LogEvent("Revive", "Revive", "No");
    }

    /// <summary>The race the offer was declined in: "main 3", "dayli 1 4", "battle 0 2", "arena 5", or none.</summary>
    public static string RaceKey(GlobalContext global)
    {
        var invariant = CultureInfo.InvariantCulture;
        if (global.hasMainMission)
            return string.Format(invariant, "main {0}", global.mainMission.idLevel);
        if (global.hasDayliTournament)
            return string.Format(invariant, "dayli {0} {1}", global.dayliTournament.idTournamnet, global.dayliTournament.idLevel);
        if (global.hasEndless)
            return string.Format(invariant, "battle {0} {1}", global.endless.idTournament, global.endless.idLevel);
        if (global.hasArenaMission)
            return string.Format(invariant, "arena {0}", global.arenaMission.idLevel);
        return string.Empty;
    }
}
