/*
 * Plays the menu's offer window, offer pop-up and advert notice in an opened menu by clicking
 * their buttons, pressing keys and letting frames run. For the day's offer, Due prepares the saved
 * progress and opens the menu, then AwaitOffer waits until the menu itself reaches the offer, and
 * the test goes on from there. The progress in ProgressCokies is static, so what one test writes
 * there outlasts its menu; the constructor and OnDispose put back part of it. Analytics event
 * names collect in a list for the tests to search.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Platform.Store;
using Quillo.Features.Offers;
using Quillo.Features.Shop;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Tests.Features.Menu;

namespace Quillo.Tests.Features.Offers;

/// <summary>The menu's offer window and advert notice in the real menu.</summary>
public sealed class OfferWindowTests : MenuTest
{
    private readonly int _mission = SCRCarSpecialOfferConfig.Instance!.openAfterMission.idMission;
    /// <summary>
    /// The flag as it stood before the test, kept because Due opens this mission in the shared
    /// progress.
    /// </summary>
    private readonly bool _missionWasOpen;
    private readonly List<string> _events = new();

    public OfferWindowTests()
    {
        _missionWasOpen = ProgressCokies.MainMissionsData.GetLevel(_mission).isOpen;
        AnalyticsManager.Logged += Record;
    }

    private void Record(string name, IReadOnlyDictionary<string, string> parameters) => _events.Add(name);

    protected override void OnDispose()
    {
        // The event is static: left subscribed, this finished instance would stay referenced and
        // go on recording what later tests log.
        AnalyticsManager.Logged -= Record;
        ProgressCokies.MainMissionsData.GetLevel(_mission).isOpen = _missionWasOpen;
        // Due clears this flag. Setting it marks the day's offer as spent, so that it is not still
        // due when another test opens the menu.
        ProgressCokies.RefreshData.iapItems.showWindow = true;
        base.OnDispose();
    }

    private GUIShopSpecialOfferWindow Offer => Window<GUIShopSpecialOfferWindow>(ETypeCrossmenu.SpecialOffer);

    /// <summary>Today's offer is the daily position's, not yet shown, and the player has won the way to the offers.</summary>
    private void Due(int position)
    {
        ProgressCokies.MainMissionsData.GetLevel(_mission).isOpen = true;
        var daily = ProgressCokies.RefreshData.iapItems;
        daily.idIap = position;
        // Cleared before the menu opens, so that the arrival finds the offer still due.
        daily.showWindow = false;
        OpenMenu();
        // Comes after OpenMenu because the product is read from the menu's own window, and after
        // idIap is set because that position decides which product it is. A product left here by
        // an earlier purchase would hide the offer.
        ProgressCokies.ProgressData.boughtProduct.Remove(Offer.DailyOffer);
    }

    /// <summary>
    /// The condition also acts: at each check it closes a pop-up that is in the way, so several
    /// queued offers are put away one after another before the state can change.
    /// </summary>
    private void AwaitOffer()
    {
        // The menu's offer pop-up, when it has one up, goes first: the player puts it away.
        Assert.True(RunUntil(() =>
        {
            if (SpecialOffersController.Instance?.ContextSpecialOffersManager is { IsActive: true, _btnClose: { } next }
                && next.gameObject.activeInHierarchy)
                Click(next);
            return State == ETypeCrossmenu.SpecialOffer;
        }, 300), "the day's offer never came");
        Frames(5);
        Assert.True(Offer.ActiveWindow);
    }

    [Theory]
    [InlineData(1, "Rank 5 pack")]
    [InlineData(4, "Rank 10 pack")]
    public void Todays_offer_presents_itself_once_on_the_main_menu_and_closes_back_to_it(int position, string name)
    {
        Due(position);
        AwaitOffer();
        Assert.Equal(name, Offer._panel!._name!.text);
        Assert.True(ProgressCokies.RefreshData.iapItems.showWindow);
        Assert.Contains(Quillo.Features.Offers.OfferWindowsBuilder.DailyEvents + "show", _events);

        Click(Offer._btnClose);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        Assert.False(Offer.ActiveWindow);
        Assert.Contains("Offers_close", _events);

        // Spent for the day: the menu opened again stays on its main panel.
        OpenMenu();
        // Time enough for an offer still due to come up, so that staying on the main panel means
        // something.
        Frames(150);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
    }

    [Fact]
    public void Todays_offer_bought_from_its_window_is_granted_once_and_the_window_closes()
    {
        Due(1);
        AwaitOffer();
        // Both balances are read before the click, so the checks measure the gain whatever the
        // player held: 5,000 more coins is one grant, and a second would make it 10,000.
        var coins = ProgressCokies.ShopData.Money;
        var crystals = ProgressCokies.ShopData.PremMoney;
        Click(Offer._btnBuy);
        Frames(5);
        Assert.Equal(coins + 5000, ProgressCokies.ShopData.Money);
        Assert.Equal(crystals + 100, ProgressCokies.ShopData.PremMoney);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        Assert.False(Offer.ActiveWindow);
        // What it gave is shown at once: the pack by its name, each thing with its picture and in words.
        var receipt = Quillo.Features.Menu.CommonWindows.Current!._purchaseReceipt!;
        Assert.True(receipt.ActiveWindow);
        Assert.Equal("Rank 5 pack", receipt._title!.text);
        Assert.Equal(new[] { "+5,000 Coins", "+100 Crystals" }, receipt.Lines.Select(line => line.Words));
        Assert.All(receipt.Lines, line => Assert.NotNull(line.Picture));
        Click(receipt.close);
        Assert.False(receipt.ActiveWindow);
        Assert.Contains(Quillo.Features.Offers.OfferWindowsBuilder.DailyEvents + "click", _events);
        Assert.Contains("pop_up_offer_buy", _events);
    }

    [Fact]
    public void On_todays_offer_the_arrows_go_the_way_they_point_so_up_from_close_stays_and_enter_buys_nothing()
    {
        Due(1);
        AwaitOffer();
        var coins = ProgressCokies.ShopData.Money;
        var events = Quillo.Engine.UI.EventSystem.current!;
        // Starts from the close button, so that if either arrow moved the selection, Enter could
        // press something else, such as buy.
        events.SetSelectedGameObject(Offer._btnClose!.gameObject, true);
        foreach (var key in new[] { Quillo.Engine.Input.Key.UpArrow, Quillo.Engine.Input.Key.DownArrow })
        {
            Tap(key);
            Assert.Same(Offer._btnClose.gameObject, events.currentSelectedGameObject);
        }
        Tap(Quillo.Engine.Input.Key.Enter);
        Assert.False(Offer.ActiveWindow);
        Assert.Equal(coins, ProgressCokies.ShopData.Money);
        Assert.DoesNotContain(Offer.DailyOffer, ProgressCokies.ProgressData.boughtProduct);
    }

    [Fact]
    public void Offers_already_shown_today_do_not_come_back_with_an_offer_added_later()
    {
        // The day's offers were shown on an earlier arrival: this arrival lets them go without showing them.
        ProgressCokies.RefreshData.contextOffersShown = true;
        OpenMenu();
        var popup = SpecialOffersController.Instance!.ContextSpecialOffersManager!;
        var config = SCRSpecialOffers.Instance!;
        // Both offers get a window with five hours left, so an empty pop-up cannot be put down to
        // offers that had run out.
        ProgressCokies.ShopData.AddLimitedOffer(config.RankOffers.Offers[0].Sku, ProgressCokies.Clock.LocalNow.AddHours(5));
        ProgressCokies.ShopData.AddLimitedOffer(config.HalfCarOffers.Offers[0].Sku, ProgressCokies.Clock.LocalNow.AddHours(5));
        popup.CacheOffers(new List<SCRSpecialOffers.Offer> { config.RankOffers.Offers[0] });
        Frames(150);
        Assert.False(popup.IsActive);
        // The rank offer just handed over was dropped and not merely held back; otherwise it would
        // be counted here.
        Assert.Equal(0, popup.Queued);

        // A car that has just gone on sale opens the pop-up with its own offer alone.
        OfferSignals.Add(config.HalfCarOffers.Offers[0]);
        Frames(5);
        Assert.True(popup.IsActive);
        Assert.Equal(config.HalfCarOffers.Offers[0], popup.CurrentOffer);
        Assert.Equal("Close", popup._btnClose!.GetComponentInChildren<Quillo.Engine.UI.Text>()!.text);
        // Nothing is queued behind this offer, so closing it hides the pop-up and does not bring
        // up another.
        popup.CloseOffer();
        Assert.False(popup.IsActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_advert_notice_remembers_its_first_showing_and_leads_to_the_shop_or_back(bool toShop)
    {
        OpenMenu();
        // Cleared once the menu is open and just before the notice is called up, so the flag found
        // set below comes from this showing.
        ProgressCokies.ProgressData.showFirstAdsWindow = false;
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.AdsWindow, true, null);
        Frames(3);
        var window = Window<GUIAdsWindow>(ETypeCrossmenu.AdsWindow);
        Assert.True(window.ActiveWindow);
        Assert.True(ProgressCokies.ProgressData.showFirstAdsWindow);

        Click(toShop ? window._shopBtn : window._close);
        Frames(3);
        Assert.False(window.ActiveWindow);
        Assert.Equal(toShop ? ETypeCrossmenu.Shop : ETypeCrossmenu.Crossmenu, State);
        Assert.True(ProgressCokies.ProgressData.showFirstAdsWindow);
    }
}
