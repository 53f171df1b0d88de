/*
 * Builds the career event pop-up in one call and returns its controller. A stretched holder under
 * the canvas carries the opener, and the pop-up's own layer sits inside that holder with the
 * controller on it. The captions are fixed here, while the picture, length, name, number and both
 * buttons are handed to the controller through Setup, after which BindButtons connects the
 * buttons.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using static Quillo.Features.Seasons.SeasonUi;

namespace Quillo.Features.Menu;

/// <summary>The pop-up that announces a career event on the main menu; it watches the menu from a holder of its own.</summary>
public static class EventPopupBuilder
{
    public static GUIEventPopupWindowController Build(Canvas canvas)
    {
        var holder = UiFactory.Create("New event", canvas);
        holder.Stretch();
        // The opener sits on the holder and not on the layer, so switching the layer off leaves
        // the opener active.
        var opener = holder.gameObject.AddComponent<GUIEventPopupWindowOpener>();
        var (layer, panel) = Overlay(holder, "New event pop-up", new Vector2(1000f, 620f));
        var popup = layer.gameObject.AddComponent<GUIEventPopupWindowController>();
        opener.Setup(popup);
        Label(panel, "Title", T("A new event has opened"), 48f, TextAnchor.MiddleCenter, UiFactory.Accent,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(920f, 72f));
        var picture = UiFactory.Create("Picture", panel);
        picture.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(520f, 200f));
        var img = picture.gameObject.AddComponent<RawImage>();
        // The picture is decoration: it takes no pointer hits and starts hidden, so no blank image
        // shows before a texture is there.
        img.raycastTarget = false;
        img.gameObject.SetActive(false);
        Label(panel, "Caption", T("EVENT"), 28f, TextAnchor.MiddleRight, UiFactory.TextSecondary,
            new Vector2(0.5f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-12f, 110f), new Vector2(300f, 48f));
        // Caption and number meet at the panel's centre line: one ends 12 units left of it and the
        // other begins 12 units right, a gap of 24. The length row below is laid out the same way.
        var eventNumber = Label(panel, "Number", "1", 48f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0.5f, 0.5f), new Vector2(0f, 0.5f), new Vector2(12f, 110f), new Vector2(300f, 64f));
        var eventName = Label(panel, "Name", "", 64f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(920f, 90f));
        Label(panel, "Length caption", T("Runs for"), 28f, TextAnchor.MiddleRight, UiFactory.TextSecondary,
            new Vector2(0.5f, 0f), new Vector2(1f, 0f), new Vector2(-12f, 170f), new Vector2(300f, 48f));
        var timer = Label(panel, "Length", "", 32f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(12f, 170f), new Vector2(400f, 48f));
        var acceptBtn = Button(panel, "Go", T("To the event"), true, new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(12f, 40f),
            new Vector2(360f, 96f));
        var closeBtn = Button(panel, "Later", T("Later"), false, new Vector2(0.5f, 0f), new Vector2(1f, 0f), new Vector2(-12f, 40f),
            new Vector2(360f, 96f));
        // Setup comes before BindButtons because it is what gives the controller its buttons.
        popup.Setup(img, timer, eventName, eventNumber, acceptBtn, closeBtn);
        popup.BindButtons();
        return popup;
    }
}
