/*
 * Builds the pop-up as a dimmed full-canvas panel with a raised box in its middle, and returns the
 * window component attached to the dimmer. Build works from the outside in, hands the window its
 * message label and two buttons, then switches the whole object off, so the holder of the returned
 * window has to show it.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Ui.Battlepass;
using static Quillo.Content.Menu.MenuWidgets;

namespace Quillo.Content.Battlepass;

/// <summary>The not-enough-crystals pop-up over the whole canvas, hidden until a purchase needs it.</summary>
public static class NotEnoughCrystalsBuilder
{
    public static GUINotEnoughCrystalsWindow Build(Component canvas)
    {
        var dim = UiFactory.Panel(canvas, "Not enough crystals", Dim, 0f);
        dim.rectTransform.Stretch();
        var window = dim.gameObject.AddComponent<GUINotEnoughCrystalsWindow>();
        var panel = UiFactory.Panel(dim, "Panel", UiFactory.Raised);
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720f, 440f));
        Label(panel, "Title", T("NOT ENOUGH CRYSTALS"), 44f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(660f, 60f));
        window._message = Label(panel, "Held", "", 30f, TextAnchor.MiddleCenter, Crystals,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -116f), new Vector2(660f, 48f));
        window._btnShop = Button(panel, "Shop", T("Get crystals"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(400f, 88f));
        // Sits below the shop button: this one fills 36 to 124 up from the panel's bottom edge,
        // the other 140 to 228.
        window._btnClose = Button(panel, "Close", T("Close"), false, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(400f, 88f));
        dim.gameObject.SetActive(false);
        return window;
    }
}
