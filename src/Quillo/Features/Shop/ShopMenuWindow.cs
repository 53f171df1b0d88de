using Quillo.Features.Menu;
using Quillo.Engine.UI;
using Quillo.Engine;
using Quillo.Features.Offers;
using Quillo.Features.Shop;

namespace Quillo.Features.Shop;

/// <summary>
/// The hub's Shop window: the shop with its confirm windows over the menu's screens, and what the menu needs of the
/// shop wherever the player is in it: the chest screen, which opens over everything whenever a chest waits to be
/// opened, the special offers' controller and the offer pop-up.
/// </summary>
public static class ShopMenuWindow
{
    public static GUIModalWindow Build(MenuBuild menu)
    {
        var root = UiFactory.Create("Shop", menu.Screens);
        root.Stretch();
        root.gameObject.SetActive(false);
        var window = root.gameObject.AddComponent<GUIShopHubWindow>();
        ShopModalWindow.ResetStack();
        var shop = ShopScreenBuilder.Build(menu.Canvas, root, ownKeys: false);
        shop.Init();
        window.Setup(shop, menu.Hub);
        ChestScreenBuilder.Build();
        // The menu's offers: the controller that generates them, the offer pop-up; the shop's offer tab and the
        // carousel on the main panel find it.
        var offers = new SceneObject("Special offers").AddComponent<SpecialOffersController>();
        var shopManager = shop.gameObject.GetComponent<ShopSpecialOffersManager>();
        var contextManager = ContextOfferBuilder.Build();
        offers.Setup(contextManager, shopManager);
        return window;
    }
}
