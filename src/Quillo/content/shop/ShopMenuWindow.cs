using Quillo.Content.Menu;
using Quillo.Engine.UI;
using Quillo.Ui.Menu;
using Quillo.Ui.Shop;

namespace Quillo.Content.Shop;

/// <summary>
/// The hub's Shop window: the shop with its confirm windows over the menu's screens, and the chest screen, which
/// opens over everything whenever a chest waits to be opened, in the shop or not.
/// </summary>
public static class ShopMenuWindow
{
    public static GUIModalWindow Build(MenuBuild menu)
    {
        var root = UiFactory.Create("Shop", menu.Screens);
        root.Stretch();
        root.gameObject.SetActive(false);
        var window = root.gameObject.AddComponent<GUIShopHubWindow>();
        window._hub = menu.Hub;
        ShopModalWindow.ResetStack();
        var shop = ShopScreenBuilder.Build(menu.Canvas, root, ownKeys: false);
        shop.Init();
        window._shop = shop;
        ChestScreenBuilder.Build();
        return window;
    }
}
