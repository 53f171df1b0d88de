/*
 * Builds two modal windows of the menu from the shop's common window parts and connects them to
 * their components. Both follow the same order: make the window, add its component, create the
 * contents, pass them to Setup and only then call Init. The offer window also needs its lists,
 * which Fill takes from the offer table and the car configuration before Init runs.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Features.Menu;
using Quillo.Engine.UI;
using Quillo.Features.Offers;
using Quillo.Features.Shop;
using static Quillo.Features.Shop.ShopUi;
using LocalName = Quillo.Shared.Config.SCRSpecialOffers.SkuLocalName;
using Quillo.Game;

namespace Quillo.Features.Offers;

/// <summary>The menu's offer window (the offer of the day and the car offer of the day) and its advert notice.</summary>
public static class OfferWindowsBuilder
{
    /// <summary>The offers of the seven daily positions before the battle pass, in order.</summary>
    public static readonly LocalName[] DailyOffers =
    {
        LocalName.NoAds, LocalName.Rank1, LocalName.PremiumPass, LocalName.NoAdsExtra, LocalName.Rank2, LocalName.Vip, LocalName.Rank3,
    };

    /// <summary>
    /// Fill stores one of these beside each sku: the first for the daily offers and the battle
    /// pass, the second for the car offers.
    /// </summary>
    public const string DailyEvents = "Offer_day_";
    public const string CarEvents = "Offer_car_";

    public static GUIModalWindow SpecialOffer(MenuBuild menu)
    {
        var (root, panel, _) = Window(menu.Screens, "Offer of the day", new Vector2(860f, 640f));
        var window = root.gameObject.AddComponent<GUIShopSpecialOfferWindow>();
        Title(panel, Word("offer_day_title"));
        var windowPanel = OfferPanelBuilder.ContextBody<ShopOffer>(panel, "Offer");
        var btnClose = BottomButton(panel, "Close", "shop_close", false, -160f);
        var btnBuy = BottomButton(panel, "Buy", "shop_buy", true, 160f);
        window.Setup(windowPanel, btnBuy, btnClose);
        var game = QuilloGame.Of(window);
        // Either configuration may be null; Fill then leaves out what depends on it.
        Fill(window, SCRSpecialOffers.Of(game), SCRCarSpecialOfferConfig.Of(game));
        window.Init();
        // The presenter sits on the canvas object, so switching off the window's own object does
        // not switch it off.
        menu.Canvas.gameObject.AddComponent<SpecialOfferPresenter>()._window = window;
        return window;
    }

    /// <summary>The window's offer lists from the offer table and the car offer configuration.</summary>
    public static void Fill(GUIShopSpecialOfferWindow window, SCRSpecialOffers? offers, SCRCarSpecialOfferConfig? cars)
    {
        // Fill only appends, so call it once per window. A daily offer missing from the table is
        // skipped and later ones move up: without Rank1, PremiumPass takes index 1.
        foreach (var name in DailyOffers)
        {
            if (offers?.GetOffer(name) is not { } offer)
                continue;
            window._deactiveItems.Add(new GUIShopSpecialOfferWindow.OfferItem { sku = offer.Sku, offer = offer });
            window._offersEvents.Add(new GUIShopSpecialOfferWindow.FirebaseOfferAnaliticks { sku = offer.Sku, events = DailyEvents });
        }
        if (offers?.GetOffer(LocalName.BattlePass) is { } pass)
        {
            // The battle pass stays out of the daily list and goes to the window as an item of its
            // own.
            var battlePassItem = new GUIShopSpecialOfferWindow.OfferItem { sku = pass.Sku, offer = pass };
            window.Setup(battlePassItem);
            window._offersEvents.Add(new GUIShopSpecialOfferWindow.FirebaseOfferAnaliticks { sku = pass.Sku, events = DailyEvents });
        }
        foreach (var car in cars?.carOffers ?? new List<SCRCarSpecialOfferConfig.CarSpecialOfferItem>())
        {
            // Unlike a daily offer, a car is listed even when the table has no offer for its sku;
            // its offer is then null, and readers must allow for that.
            window._carUltimateItems.Add(new GUIShopSpecialOfferWindow.OfferItem { sku = car.sku, offer = offers?.GetOffer(car.sku) });
            window._offersEvents.Add(new GUIShopSpecialOfferWindow.FirebaseOfferAnaliticks { sku = car.sku, events = CarEvents });
        }
    }

    public static GUIModalWindow AdsWindow(MenuBuild menu)
    {
        var (root, panel, _) = Window(menu.Screens, "Advert notice", new Vector2(860f, 460f));
        var window = root.gameObject.AddComponent<GUIAdsWindow>();
        Title(panel, Word("ads_window_title"));
        var text = UiFactory.Label(panel, "Text", Word("ads_window_text"), 30f, TextAnchor.UpperCenter, UiFactory.TextSecondary);
        // The notice is longer than a line, so it wraps within 760, leaving 50 on either side of
        // the 860 wide window.
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        At(text.rectTransform, 0f, -120f, 760f, 160f);
        var close = BottomButton(panel, "Close", "shop_close", false, -160f);
        var shopBtn = BottomButton(panel, "To the shop", "offer_to_shop", true, 160f);
        window.Setup(shopBtn, close);
        window.Init();
        return window;
    }
}
