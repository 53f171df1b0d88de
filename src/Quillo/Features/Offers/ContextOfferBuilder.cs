using System.Numerics;
using Quillo.Engine.UI;
using Quillo.Features.Offers;
using Quillo.Features.Shop;
using static Quillo.Features.Shop.ShopUi;

namespace Quillo.Features.Offers;

/// <summary>The menu's offer pop-up, on a canvas of its own above the menu's screens and below the shared windows.</summary>
public static class ContextOfferBuilder
{
    public const int SortingOrder = 80;

    public static ContextSpecialOffersManager Build()
    {
        var canvas = UiFactory.CreateCanvas("Offer pop-up", SortingOrder);
        Quillo.Shared.Ui.Widgets.UIScreenMatchController.FitNarrowWindows(canvas);
        var manager = canvas.gameObject.AddComponent<ContextSpecialOffersManager>();
        var (root, panel, _) = Window(canvas, "Offer pop-up window", new Vector2(860f, 640f));
        manager._window = root.gameObject;
        // Over the main panel it holds the keys: the arrows stay on its buttons, not on the dimmed panel behind.
        root.gameObject.AddComponent<Quillo.Features.Menu.OverlayFocus>();
        Title(panel, Word("shop_group_specialoffer"));
        manager._container = panel.transform;
        manager._btnClose = BottomButton(panel, "Next", "offer_next", false, -160f);
        manager._btnBuy = BottomButton(panel, "Buy", "shop_buy", true, 160f);
        manager._btnBuyVip = BottomButton(panel, "VIP", "offer_vip_open", true, 160f);
        manager._btnBuyVip.gameObject.SetActive(false);

        var templates = UiFactory.Create("Pop-up templates", canvas);
        templates.gameObject.SetActive(false);
        manager._carOfferPrototype = OfferPanelBuilder.ContextBody<ContextLimitedOffer>(templates, "Car offer");
        manager._halfCarOfferPrototype = OfferPanelBuilder.ContextBody<ContextLimitedOffer>(templates, "Half car offer");
        manager._rankOfferPrototype = OfferPanelBuilder.ContextBody<ContextLimitedOffer>(templates, "Rank offer");
        manager._vipOfferPrototype = OfferPanelBuilder.ContextBody<ContextVipOffer>(templates, "VIP offer");
        return manager;
    }
}
