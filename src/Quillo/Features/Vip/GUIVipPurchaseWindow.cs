/*
 * Sells VIP time for crystals in a window that is instantiated when asked for and released on
 * closing. LoadWindow creates it and calls Init, which wires the buttons, registers the back
 * action and starts the Prices coroutine; Buy does nothing until that coroutine has written the
 * prices. A purchase ends in Activated, which grants the days, saves and closes. The Holder of the
 * running game remembers the window and whether it is active.
 */
using System.Collections;
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Menu;
using Quillo.Features.Offers;
using Quillo.Features.Shop;
using Quillo.Game;

namespace Quillo.Features.Vip;

/// <summary>
/// The VIP purchase window, built on demand: a week or a month of VIP for crystals. Too few crystals open the
/// not-enough window for the price; a purchase activates (or extends) VIP, withdraws the VIP offers, closes the
/// window and plays the unlock effect.
/// </summary>
public class GUIVipPurchaseWindow : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public SceneObject? Window;
        /// <summary>
        /// Kept apart from Window, which is already filled before Init has run: Init sets this,
        /// CloseWindow and OnDestroy clear it.
        /// </summary>
        public bool IsActive;
    }

    public const string WindowKey = "Purchase_VIP";
    public const int WeekDays = 7;
    public const int MonthDays = 30;

    public Text? _weeklyVipPrice { get; private set; }
    public Text? _weeklyVipOldPrice { get; private set; }
    public Button? _btnPurchaseWeeklyVip { get; private set; }
    public Text? _monthlyVipPrice { get; private set; }
    public Text? _monthlyVipOldPrice { get; private set; }
    public Button? _btnPurchaseMonthlyVip { get; private set; }
    public Button? _btnCloseWindow { get; private set; }

    /// <summary>Hands the window each plan's Buy button, price and old price (a week, a month) and its Close button.</summary>
    public void Setup(Button btnPurchaseWeeklyVip, Text weeklyVipPrice, Text weeklyVipOldPrice, Button btnPurchaseMonthlyVip, Text monthlyVipPrice,
        Text monthlyVipOldPrice, Button btnCloseWindow)
    {
        _btnPurchaseWeeklyVip = btnPurchaseWeeklyVip ?? throw new ArgumentNullException(nameof(btnPurchaseWeeklyVip));
        _weeklyVipPrice = weeklyVipPrice ?? throw new ArgumentNullException(nameof(weeklyVipPrice));
        _weeklyVipOldPrice = weeklyVipOldPrice ?? throw new ArgumentNullException(nameof(weeklyVipOldPrice));
        _btnPurchaseMonthlyVip = btnPurchaseMonthlyVip ?? throw new ArgumentNullException(nameof(btnPurchaseMonthlyVip));
        _monthlyVipPrice = monthlyVipPrice ?? throw new ArgumentNullException(nameof(monthlyVipPrice));
        _monthlyVipOldPrice = monthlyVipOldPrice ?? throw new ArgumentNullException(nameof(monthlyVipOldPrice));
        _btnCloseWindow = btnCloseWindow ?? throw new ArgumentNullException(nameof(btnCloseWindow));
    }
    [Quillo.Shared.Core.Inspector.SkuProperty]
    public string _weeklyVipSku = string.Empty;
    [Quillo.Shared.Core.Inspector.SkuProperty]
    public string _monthlyVipSku = string.Empty;
    public int _priceWeek = 100;
    public int _priceMonth = 300;
    public bool _purchasesAvailable;
    private Action? _back;
    private bool _wired;

    public static bool IsActive => Held.IsActive;

    /// <summary>The window on screen, if any.</summary>
    public static GUIVipPurchaseWindow? Current => Held.Window is not null && IsAlive(Held.Window) ? Held.Window.GetComponent<GUIVipPurchaseWindow>() : null;

    /// <summary>Builds the window under <paramref name="parent"/> (at the root with none) unless one is already up.</summary>
    public static void LoadWindow(Transform? parent)
    {
        // A reference to a destroyed window does not count as one on screen, so it does not block
        // a new one.
        if (Held.Window is not null && IsAlive(Held.Window))
            return;
        Held.Window = AddressableController.Instance.Instantiate(WindowKey, parent);
        if (Held.Window is null)
            return;
        Held.Window.SetActive(false);
        Held.Window.GetComponent<GUIVipPurchaseWindow>()?.Init();
    }

    /// <summary>
    /// Setup has to come first: a button still null here gets no listener, and the wired flag keeps
    /// a later call from adding it.
    /// </summary>
    public void Init()
    {
        // A second call on the same window must not add the listeners again, or one press would
        // run the purchase twice.
        if (!_wired)
        {
            _wired = true;
            _btnPurchaseWeeklyVip?.onClick.AddListener(BuyVipOnWeek);
            _btnPurchaseMonthlyVip?.onClick.AddListener(BuyVipOnMonth);
            _btnCloseWindow?.onClick.AddListener(CloseWindow);
        }
        gameObject.SetActive(true);
        Held.IsActive = true;
        StartCoroutine(Prices());
        // The delegate is kept in a field, so the action registered here is the one later handed
        // over for removal.
        InputBackManager.RegisterBackClickAction(_back ??= CloseWindow);
        if (_btnPurchaseWeeklyVip is not null)
            EventSystem.current?.SetSelectedGameObject(_btnPurchaseWeeklyVip.gameObject, Quillo.Features.Menu.MenuNavigation.KeysInUse);
    }

    /// <summary>
    /// Shows dashes until the coroutine resumes, then writes the prices and, if there is a VIP
    /// config, takes the SKUs from it. Purchases open last, so no press is accepted while a label
    /// still shows a dash.
    /// </summary>
    private IEnumerator Prices()
    {
        foreach (var label in new[] { _weeklyVipPrice, _monthlyVipPrice })
        {
            if (label is not null)
                label.text = "-";
        }
        _weeklyVipOldPrice?.gameObject.SetActive(false);
        _monthlyVipOldPrice?.gameObject.SetActive(false);
        yield return null;
        if (_weeklyVipPrice is not null)
            _weeklyVipPrice.text = _priceWeek.ToString(CultureInfo.InvariantCulture);
        if (_monthlyVipPrice is not null)
            _monthlyVipPrice.text = _priceMonth.ToString(CultureInfo.InvariantCulture);
        if (SCRVip.Of(Game) is { } vip)
        {
            _weeklyVipSku = vip.WeeklyVipSku;
            _monthlyVipSku = vip.MonthlyVipSku;
        }
        _purchasesAvailable = true;
    }

    public void BuyVipOnWeek() => Buy(_priceWeek, WeekDays);

    public void BuyVipOnMonth() => Buy(_priceMonth, MonthDays);

    /// <summary>
    /// A balance equal to the price is enough. With the default prices and 250 crystals, the week
    /// costs 100 and goes through, while the month at 300 opens the not-enough window with 250 and
    /// 300 and changes nothing.
    /// </summary>
    private void Buy(int price, int days)
    {
        if (!_purchasesAvailable)
            return;
        var shop = Game.Progress.ShopData;
        if (shop.PremMoney < price)
        {
            // The shortfall is this price's, so the window offers the pack that covers it.
            CommonWindows.NotEnough(ETypeInfoWindow.Prem, shop.PremMoney, price, ETypeInfoWindow.Prem);
            return;
        }
        // The charge must precede Activated, because the save made there is to include it.
        shop.AddPrem(-price, "vip");
        Activated(days);
    }

    /// <summary>
    /// Shared by the crystal purchase and the two public success methods, which charge no crystals
    /// and do not look at _purchasesAvailable. The save comes before the UI signal and the closing,
    /// so whatever answers the signal finds the new days already stored.
    /// </summary>
    private void Activated(int days)
    {
        Game.Progress.ProgressData.Vip.ActivateVip(days, false);
        // One save holds the price taken and the days granted.
        Game.Progress.Save();
        ShopSignals.Contexts.ui.CreateEntity().isUpdateVip = true;
        RemoveVipOffer();
        CloseWindow();
        VipUnlockEffect.Play();
    }

    public void OnWeeklyVipPurchaseSuccessful() => Activated(WeekDays);

    public void OnMonthlyVipPurchaseSuccessful() => Activated(MonthDays);

    /// <summary>
    /// Withdraws each VIP offer in the config, whichever plan was bought; without an offers config
    /// it does nothing.
    /// </summary>
    public void RemoveVipOffer()
    {
        if (SCRSpecialOffers.Of(Game) is not { } offers)
            return;
        foreach (var offer in offers.VipOffers.Offers)
            OfferSignals.Remove(offer);
    }

    public void CloseWindow()
    {
        Held.IsActive = false;
        InputBackManager.RemoveBackClickAction(_back ??= CloseWindow);
        var root = Held.Window;
        // Cleared before the release, so OnDestroy no longer finds this window in the holder. A
        // window that LoadWindow did not build has no entry there, and its own object is released
        // instead.
        Held.Window = null;
        AddressableController.Instance.ReleaseInstance(root ?? gameObject);
    }

    /// <summary>
    /// Covers a window destroyed without CloseWindow. The comparison keeps the late end of an old
    /// window from wiping the entry of a newer one.
    /// </summary>
    protected override void OnDestroy()
    {
        if (Held.Window == gameObject)
        {
            Held.Window = null;
            Held.IsActive = false;
        }
        InputBackManager.RemoveBackClickAction(_back);
    }
}
