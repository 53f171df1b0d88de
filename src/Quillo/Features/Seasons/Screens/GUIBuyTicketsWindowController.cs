/*
 * Sells a ticket pack in two steps: Show opens the window, ClickBuyTickets opens the confirmation
 * over it, and ClickToConfirmWindow checks the balance, takes the crystals, credits the tickets
 * and saves. Each step registers its own back action, and closing has to remove it again. A
 * derived window changes which tickets are counted, credited and logged through Held, Credit and
 * Bought, while the payment itself stays here.
 */
using System.Globalization;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform.Store;
using Quillo.Features.Seasons.Config;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Menu;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>
/// Sells a pack of season tickets for crystals (and gives VIP players a pack for free a few times a day). The event
/// twin sells event tickets the same way.
/// </summary>
public class GUIBuyTicketsWindowController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string TicketsKey = "* TICKETS";

    public Button? _btnBuyPrem;
    public Button? _btnClose;
    public Text? _pricePrem;
    public Text? _countTickets;
    public SceneObject? _parentConfirmWindow;
    public Text? _price;
    public Text? _name;
    public Button? _btnConfirmWindow;
    public Button? _btnConfirmClose;

    /// <summary>Says the player has no tickets left; shown only when that is so (the window also opens from the count's "+").</summary>
    public SceneObject? _outOfTickets;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btnBuyPrem, Button? btnClose, Text? pricePrem, Text? countTickets,
        SceneObject? parentConfirmWindow, Text? price, Text? name, Button? btnConfirmWindow, Button? btnConfirmClose,
        SceneObject? outOfTickets)
    {
        _btnBuyPrem = btnBuyPrem;
        _btnClose = btnClose;
        _pricePrem = pricePrem;
        _countTickets = countTickets;
        _parentConfirmWindow = parentConfirmWindow;
        _price = price;
        _name = name;
        _btnConfirmWindow = btnConfirmWindow;
        _btnConfirmClose = btnConfirmClose;
        _outOfTickets = outOfTickets;
    }

    /// <summary>
    /// One stored delegate per layer, so the one registered is also the one removed. Each is null
    /// until its layer is first opened, and the closing methods check for that.
    /// </summary>
    private Action? _closeWindow;
    private Action? _closeConfirm;

    /// <summary>The tickets of this window's kind the player holds.</summary>
    protected virtual int Held() => Game.Progress.SeasonsData.countTickets;

    /// <summary>
    /// Pack size and price both come from the season settings and fall back to 0 when there are
    /// none.
    /// </summary>
    protected int PackSize => SCRSeasonSettingConfig.Of(Game)?.countPurchaseTickets ?? 0;

    protected int Price => SCRSeasonSettingConfig.Of(Game)?.premTicketPricePurchase ?? 0;

    protected override void Start()
    {
        _btnClose?.onClick.AddListener(CloseWindow);
        _btnBuyPrem?.onClick.AddListener(ClickBuyTickets);
        _btnConfirmWindow?.onClick.AddListener(ClickToConfirmWindow);
        _btnConfirmClose?.onClick.AddListener(ClickCloseConfirmWindow);
    }

    /// <summary>
    /// Hides the confirmation, so the window always opens on its first step, even if it was left on
    /// the second.
    /// </summary>
    public void Show()
    {
        UpdateInfo();
        _outOfTickets?.SetActive(Held() <= 0);
        gameObject.SetActive(true);
        _parentConfirmWindow?.SetActive(false);
        _closeWindow ??= CloseWindow;
        InputBackManager.RegisterBackClickAction(_closeWindow);
    }

    public void UpdateInfo()
    {
        if (_pricePrem != null)
            _pricePrem.text = Price.ToString(CultureInfo.InvariantCulture);
        if (_countTickets != null)
            _countTickets.text = PackSize.ToString(CultureInfo.InvariantCulture);
    }

    public void CloseWindow()
    {
        // The confirmation goes first, so its back action does not outlive the window under it.
        ClickCloseConfirmWindow();
        if (_closeWindow != null)
            InputBackManager.RemoveBackClickAction(_closeWindow);
        gameObject.SetActive(false);
    }

    public void ClickBuyTickets()
    {
        // The "*" in the localized text is the place for the number, so a translation has to keep
        // it: a pack of 5 turns "* TICKETS" into "5 TICKETS".
        if (_name != null)
            _name.text = Convertors.Localize(TicketsKey).Replace("*", PackSize.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        if (_price != null)
            _price.text = Price.ToString(CultureInfo.InvariantCulture);
        _parentConfirmWindow?.SetActive(true);
        _closeConfirm ??= ClickCloseConfirmWindow;
        InputBackManager.RegisterBackClickAction(_closeConfirm);
    }

    public void ClickCloseConfirmWindow()
    {
        if (_closeConfirm != null)
            InputBackManager.RemoveBackClickAction(_closeConfirm);
        _parentConfirmWindow?.SetActive(false);
    }

    /// <summary>
    /// Having exactly the price is enough. With 30 crystals and a price of 50 the shortage window
    /// appears and this one closes with nothing changed.
    /// </summary>
    public void ClickToConfirmWindow()
    {
        if (!Game.Progress.IsOpen)
            return;
        var shop = Game.Progress.ShopData;
        if (shop.PremMoney < Price)
        {
            CommonWindows.NotEnough(ETypeInfoWindow.Prem, shop.PremMoney, Price);
            CloseWindow();
            return;
        }
        var refresh = Game.Progress.RefreshData;
        // Counted before Bought is called, so the first purchase is reported as number 1. Bought
        // runs before the payment, so an override still sees the old balance.
        refresh.countBuyTicketNotVideo++;
        Bought(refresh.countBuyTicketNotVideo);
        shop.AddPrem(-Price, string.Empty);
        Credit(PackSize);
        // Saving comes after both the payment and the credit, so the two are stored together;
        // saving between them could keep a payment without its tickets.
        Game.Progress.Save();
        UpdateInfo();
        ClickCloseConfirmWindow();
        CloseWindow();
    }

    /// <summary>Puts the bought tickets where they count.</summary>
    protected virtual void Credit(int tickets) => Game.Progress.SeasonsData.countTickets += tickets;

    /// <summary>
    /// Gets the running count with the current purchase included. An override replaces this log
    /// entry, not the counting.
    /// </summary>
    protected virtual void Bought(int purchases) =>
        AnalyticsManager.LogEvent("Season " + GUISeasonController.SeasonNumberOf(Game).ToString(CultureInfo.InvariantCulture), "Ticket",
            "Ticket " + purchases.ToString(CultureInfo.InvariantCulture));
}
