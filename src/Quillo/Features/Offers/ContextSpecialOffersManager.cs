using System.Collections;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Shop;
using Vantrel.Purchasing;
using Offer = Quillo.Shared.Config.SCRSpecialOffers.Offer;
using OfferType = Quillo.Shared.Config.SCRSpecialOffers.OfferType;
using OfferAction = Quillo.Shared.Records.Ui.SpecialOfferActionComponent.OfferAction;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Offers;

/// <summary>
/// The pop-up that presents the current offers one after another when the player arrives in the menu: VIP offers
/// first, then car offers, then one rank offer. It opens by itself at most once a day (and once a run), only on the
/// menu's home screen with no other window open; an offer added later opens it at once. Buying goes through the store; closing,
/// the VIP button or back go on to the next offer.
/// </summary>
public sealed class ContextSpecialOffersManager : Behaviour, IAnySpecialOffersListener, IAnySpecialOfferActionListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    // Whether this run has shown its offers yet: each game starts a new session.
    private static RunSession Run => Quillo.Game.QuilloGame.Current.State<RunSession>();

    private sealed class RunSession
    {
        public bool ShowInCurrentSession = true;
    }

    /// <summary>Seconds the menu is up before the pop-up may open.</summary>
    public const float ShowDelay = 1f;

    public Button? _btnClose;
    public Button? _btnBuy;
    public Button? _btnBuyVip;
    public Transform? _container;
    public SceneObject? _window;
    public OfferPanel? _carOfferPrototype;
    public OfferPanel? _halfCarOfferPrototype;
    public OfferPanel? _rankOfferPrototype;
    public OfferPanel? _vipOfferPrototype;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btnClose, Button? btnBuy, Button? btnBuyVip, Transform? container, SceneObject? window,
        OfferPanel? carOfferPrototype, OfferPanel? halfCarOfferPrototype, OfferPanel? rankOfferPrototype,
        OfferPanel? vipOfferPrototype)
    {
        _btnClose = btnClose;
        _btnBuy = btnBuy;
        _btnBuyVip = btnBuyVip;
        _container = container;
        _window = window;
        _carOfferPrototype = carOfferPrototype;
        _halfCarOfferPrototype = halfCarOfferPrototype;
        _rankOfferPrototype = rankOfferPrototype;
        _vipOfferPrototype = vipOfferPrototype;
    }

    private readonly PseudoQueue<Offer> _offers = new();
    private Offer? _currentOffer;
    private OfferPanel? _currentPanel;
    private UiEntity? _offersListener;
    private UiEntity? _actionListener;
    private Action? _back;
    private bool _wired;

    /// <summary>Whether the pop-up is on screen.</summary>
    public bool IsActive => Window.activeSelf;

    public Offer? CurrentOffer => _currentOffer;

    public int Queued => _offers.Count;

    /// <summary>A new run shows the pop-up again (the flag is the process's; tests start runs too).</summary>
    public static void ResetSession() => Run.ShowInCurrentSession = true;

    private SceneObject Window => _window ?? gameObject;

    private Action Back => _back ??= BackClick;

    /// <summary>Listens to the published offers and to single changes.</summary>
    public void InitStartContextOffers()
    {
        Wire();
        var ui = ShopSignals.ContextsOf(Game).ui;
        if (_offersListener is null)
        {
            _offersListener = ui.CreateEntity();
            _offersListener.AddAnySpecialOffersListener(this);
        }
        if (_actionListener is null)
        {
            _actionListener = ui.CreateEntity();
            _actionListener.AddAnySpecialOfferActionListener(this);
        }
    }

    private void Wire()
    {
        if (_wired)
            return;
        _wired = true;
        _btnBuy?.onClick.AddListener(BuyOffer);
        _btnBuyVip?.onClick.AddListener(BuyVip);
        _btnClose?.onClick.AddListener(CloseOffer);
    }

    public void OnAnySpecialOffers(UiEntity entity, List<Offer> offers) => CacheOffers(offers);

    public void CacheOffers(List<Offer> offers)
    {
        foreach (var offer in offers)
        {
            if (offer.Type == OfferType.Vip && HasContext(offer))
                Queue(offer);
        }
        foreach (var offer in offers)
        {
            if (offer.Type == OfferType.Car && HasContext(offer))
                Queue(offer);
        }
        foreach (var offer in offers)
        {
            if (offer.Type == OfferType.Rank && HasContext(offer))
            {
                Queue(offer);
                break;
            }
        }
        if (_offers.Count > 0 && isActiveAndEnabled && !Pending)
        {
            Pending = true;
            StartCoroutine(OpenWhenAllowed());
        }
    }

    // A list published again (the menu opened once more) queues no offer twice.
    private void Queue(Offer offer)
    {
        if (!_offers.Contains(o => o.Sku == offer.Sku))
            _offers.Enqueue(offer);
    }

    private static bool HasContext(Offer offer) => offer.Representation is { HasContextRepresentation: true };

    /// <summary>The window is on its way: it waits for its moment to open by itself on the home screen.</summary>
    public bool Pending { get; private set; }

    private IEnumerator OpenWhenAllowed()
    {
        var waited = 0f;
        while (waited <= ShowDelay)
        {
            yield return null;
            waited += Time.deltaTime;
        }
        if (!CanShowNow())
        {
            // The arrival's offers are not shown on this arrival (they were shown today, or the player is elsewhere):
            // they are let go, so an offer added later opens the pop-up with itself alone, not with the day's offers
            // again.
            Pending = false;
            if (!IsActive)
                _offers.Remove(static _ => true);
            yield break;
        }
        // Not over another window, nor over a chest being opened, nor over a lesson: one window at a time.
        while (!MayOpen())
            yield return null;
        Run.ShowInCurrentSession = false;
        Pending = false;
        if (IsAlive(this) && _offers.Count > 0)
        {
            if (Game.Progress.IsOpen)
                Game.Progress.RefreshData.contextOffersShown = true;
            Open();
        }
    }

    // The home screen with nothing over it: no window, pop-up or message, no chest, no lesson of the menu's tutorial
    // (or one about to follow another), no loading screen.
    private bool MayOpen()
    {
        var ui = ShopSignals.ContextsOf(Game).ui;
        if (ui.isAnyModalWindowOpened || ui.isAnyOfferOpened || Quillo.Features.Menu.CommonWindows.Current?.AnyOpen == true
            || ShopModalWindow.Top is BoxRewardController || Quillo.Shared.Core.PreloaderGUI.Active)
            return false;
        if (!ui.hasCrossmenuWindow || ui.crossmenuWindow.Window != ETypeCrossmenu.Crossmenu)
            return false;
        if (FocusManager.Current is Quillo.Features.Menu.GUIModalWindow { IsDialog: true, ActiveWindow: true })
            return false;
        return FindObjectOfType<Quillo.Features.Menu.GUITutorialController>() is not { IsShown: true };
    }

    /// <summary>
    /// Once a day (a second start of the same day greets the player with nothing), on the menu's home screen, after
    /// the menu's first tutorial steps.
    /// </summary>
    private bool CanShowNow()
    {
        var ui = ShopSignals.ContextsOf(Game).ui;
        return Run.ShowInCurrentSession && !(Game.Progress.IsOpen && Game.Progress.RefreshData.contextOffersShown)
               && ui.hasCrossmenuWindow && ui.crossmenuWindow.Window == ETypeCrossmenu.Crossmenu
               && OfferSignals.MenuTutorialBehindOf(Game);
    }

    private void Open()
    {
        Window.SetActive(true);
        LoadNextOffer();
        if (IsActive)
            InputBackManager.RegisterBackClickAction(Back);
    }

    public void LoadNextOffer()
    {
        while (true)
        {
            if (_currentPanel is not null)
                Destroy(_currentPanel.gameObject);
            _currentPanel = null;
            _currentOffer = null;
            if (!_offers.TryDequeue(out var offer) || offer is null)
            {
                CloseWindow();
                return;
            }
            var panel = CreatePanel(offer);
            if (panel is null)
                continue;
            _currentPanel = panel;
            _currentOffer = offer;
            // A limited offer whose window has passed is skipped.
            if (!panel.CheckTimer())
                continue;
            NameCloseButton();
            _btnBuy?.gameObject.SetActive(offer.Type != OfferType.Vip);
            _btnBuyVip?.gameObject.SetActive(offer.Type == OfferType.Vip);
            var select = offer.Type == OfferType.Vip ? _btnBuyVip : _btnBuy;
            if (select is not null)
                EventSystem.current?.SetSelectedGameObject(select.gameObject);
            return;
        }
    }

    // The put-away button says what it does: on to the next offer, or closing after the last.
    private void NameCloseButton()
    {
        if (_btnClose?.GetComponentInChildren<Text>() is not { } words)
            return;
        var caption = Convertors.Localize(_offers.Count > 0 ? "offer_next" : "Close");
        if (words.text != caption)
            words.text = caption;
    }

    private OfferPanel? CreatePanel(Offer offer)
    {
        var prototype = offer.Type switch
        {
            OfferType.Car => _carOfferPrototype,
            OfferType.HalfCar => _halfCarOfferPrototype,
            OfferType.Rank => _rankOfferPrototype,
            OfferType.Vip => _vipOfferPrototype,
            _ => null,
        };
        if (prototype is null || _container is null)
            return null;
        var panel = Instantiate(prototype, _container);
        panel.transform.SetSiblingIndex(Math.Min(1, _container.childCount - 1));
        panel.transform.localScale = System.Numerics.Vector3.One;
        panel.Init(offer);
        return panel;
    }

    private void CloseWindow()
    {
        Window.SetActive(false);
        if (_currentPanel is not null)
            Destroy(_currentPanel.gameObject);
        _currentPanel = null;
        _currentOffer = null;
        InputBackManager.RemoveBackClickAction(Back);
    }

    public void OnAnySpecialOfferAction(UiEntity entity, Offer? offer, OfferAction action)
    {
        if (offer is null)
            return;
        if (action == OfferAction.Remove)
        {
            if (_currentOffer is not null && _currentOffer.Sku == offer.Sku)
                LoadNextOffer();
            else
                _offers.Remove(o => o.Sku == offer.Sku);
            return;
        }
        if (_offers.Contains(o => o.Sku == offer.Sku) || !HasContext(offer))
            return;
        _offers.Enqueue(offer);
        if (!IsActive)
            Open();
        else
            NameCloseButton();
    }

    public void BuyOffer()
    {
        if (_currentOffer is null)
            return;
        if (_currentOffer.Type == OfferType.Vip)
        {
            LoadNextOffer();
            return;
        }
        OfferPurchase.Buy(Game, _currentOffer.Sku);
    }

    public void BuyVip()
    {
        Helper.OpenVipPurchase();
        LoadNextOffer();
    }

    public void CloseOffer() => LoadNextOffer();

    /// <summary>Back goes on to the next offer; the handled back action is taken again while offers remain.</summary>
    public void BackClick()
    {
        InputBackManager.RegisterBackClickAction(Back);
        LoadNextOffer();
    }

    protected override void Update() => _currentPanel?.UpdateOffer();

    // A disabled holder stops its routines: the window is no longer on its way.
    protected override void OnDisable() => Pending = false;

    protected override void OnDestroy()
    {
        InputBackManager.RemoveBackClickAction(Back);
        if (_offersListener is { isEnabled: true })
            _offersListener.Destroy();
        if (_actionListener is { isEnabled: true })
            _actionListener.Destroy();
    }
}
