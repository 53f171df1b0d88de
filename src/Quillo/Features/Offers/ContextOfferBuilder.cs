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
        // Over the main panel it holds the keys: the arrows stay on its buttons, not on the dimmed panel behind.
        root.gameObject.AddComponent<Quillo.Features.Menu.OverlayFocus>();
        Title(panel, Word("shop_group_specialoffer"));
        var btnClose = BottomButton(panel, "Next", "offer_next", false, -160f);
        var btnBuy = BottomButton(panel, "Buy", "shop_buy", true, 160f);
        var btnBuyVip = BottomButton(panel, "VIP", "offer_vip_open", true, 160f);
        btnBuyVip.gameObject.SetActive(false);

        var templates = UiFactory.Create("Pop-up templates", canvas);
        templates.gameObject.SetActive(false);
        var carOfferPrototype = OfferPanelBuilder.ContextBody<ContextLimitedOffer>(templates, "Car offer");
        var halfCarOfferPrototype = OfferPanelBuilder.ContextBody<ContextLimitedOffer>(templates, "Half car offer");
        var rankOfferPrototype = OfferPanelBuilder.ContextBody<ContextLimitedOffer>(templates, "Rank offer");
        var vipOfferPrototype = OfferPanelBuilder.ContextBody<ContextVipOffer>(templates, "VIP offer");
        manager.Setup(btnClose, btnBuy, btnBuyVip, panel.transform, root.gameObject, carOfferPrototype,
            halfCarOfferPrototype, rankOfferPrototype, vipOfferPrototype);
        return manager;
    }
}
