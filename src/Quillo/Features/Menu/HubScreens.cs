using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Features.Shop;
using static Quillo.Features.Menu.MenuWidgets;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Features.Menu;

/// <summary>
/// The hub's windows for states whose own screen is not in the menu yet, and the hosts of screens that keep their
/// own open and close. A state's screen shows its name, what it holds and the way back, so that no button of the
/// menu ever leads nowhere; its owner replaces the row with the real window.
/// </summary>
public static class HubScreens
{
    /// <summary>Sorting order of hosted screens' canvases: above the menu's, below the shared pop-ups.</summary>
    public const int HostedSortingOrder = 40;

    /// <summary>A screen that names the state's contents, under the upper bar (or, for a modal state, over the screen).</summary>
    public static GUIHubWindow StandIn(MenuBuild menu, ETypeCrossmenu state, string titleKey, string textKey, IconGlyph glyph)
    {
        var modal = Quillo.Shared.Core.Helpers.Helper.CheckCrossmenuModalState(state);
        RectTransform panel;
        GUIHubWindow window;
        if (modal)
        {
            var root = UiFactory.Create(state + " window", menu.Canvas);
            root.Stretch();
            root.gameObject.SetActive(false);
            window = root.gameObject.AddComponent<GUIHubWindow>();
            var dim = UiFactory.Panel(root, "Dim", Dim, 0f);
            dim.rectTransform.Stretch();
            var box = UiFactory.Panel(root, "Panel", Hex(0x1C1F29));
            box.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200f, 640f));
            panel = box.rectTransform;
            var btnClose = Button(panel, "Close", T("Close"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
                new Vector2(0f, 48f), new Vector2(360f, 88f));
            window.Setup(btnClose);
        }
        else
        {
            panel = ScreenPanel(menu.Screens, state.ToString());
            window = panel.gameObject.AddComponent<GUIHubWindow>();
        }
        var icon = UiFactory.Create("Icon", panel).gameObject.AddComponent<RawImage>();
        icon.texture = ShopArt.Glyph(glyph);
        icon.raycastTarget = false;
        icon.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(48f, -32f), new Vector2(80f, 80f));
        Label(panel, "Title", T(titleKey), 64f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(152f, -32f), new Vector2(960f, 80f));
        var text = Label(panel, "Text", T(textKey), 30f, TextAnchor.UpperLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(48f, -152f), new Vector2(1080f, 240f));
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        return window;
    }

    /// <summary>A state that is another's other name: opening it shows <paramref name="target"/>.</summary>
    public static GUIModalWindow Redirect(MenuBuild menu, ETypeCrossmenu state, ETypeCrossmenu target)
    {
        var root = UiFactory.Create(state + " redirect", menu.Screens);
        root.gameObject.SetActive(false);
        var window = root.gameObject.AddComponent<RedirectWindow>();
        window.Setup(target);
        return window;
    }

    /// <summary>The settings window with its owner, which answers the back stack itself.</summary>
    private static HostedScreenWindow Host(MenuBuild menu, string name)
    {
        var root = UiFactory.Create(name, menu.Screens);
        root.Stretch();
        root.gameObject.SetActive(false);
        return root.gameObject.AddComponent<HostedScreenWindow>();
    }

    /// <summary>A screen below the upper bar, on a dark panel so that its text reads over the bright backdrop.</summary>
    public static RectTransform ScreenPanel(RectTransform screens, string name)
    {
        var panel = UiFactory.Panel(screens, name, Hex(0x141821, 0.96f));
        panel.rectTransform.Stretch(Margin, Margin, Margin, Margin + BarHeight + 24f);
        panel.gameObject.SetActive(false);
        return panel.rectTransform;
    }
}
