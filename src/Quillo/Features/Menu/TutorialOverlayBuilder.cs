using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using static Quillo.Features.Menu.MenuWidgets;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using ETypeTutorial = Quillo.Features.Menu.GUITutorialController.ETypeTutorial;

namespace Quillo.Features.Menu;

/// <summary>
/// The menu tutorial's overlay in the menu scene: a dark layer over the hub that passes a click on a control behind it
/// to that control, and above the lifted elements the guide's speech panel with its next-line (or OK) button and the
/// click zone. The steps the
/// hub raises point at the main panel's buttons: the greeting at nothing (a tap anywhere goes on), the career at the
/// Career button, each new mode at its own button.
/// </summary>
public static class TutorialOverlayBuilder
{
    /// <summary>The dark layer draws over the hub's screens and hosted windows, under the lifted elements.</summary>
    public const int DarkSortingOrder = 45;

    /// <summary>The speech panel and the click zone draw over the lifted elements.</summary>
    public const int TopSortingOrder = 55;

    /// <summary>The hub steps and the main panel's button each points at (none: the whole screen).</summary>
    private static readonly (ETypeTutorial Step, ETypeCrossmenu? Button)[] Steps =
    {
        (ETypeTutorial.GameGreetings, null),
        (ETypeTutorial.Career, ETypeCrossmenu.MainMission),
        (ETypeTutorial.Arena, ETypeCrossmenu.ArenaController),
        (ETypeTutorial.Tournament, ETypeCrossmenu.DailyTournament),
        (ETypeTutorial.Endless, ETypeCrossmenu.EndlessTournament),
        (ETypeTutorial.Season, ETypeCrossmenu.SeasonWindow),
        (ETypeTutorial.Achievement, null),
        (ETypeTutorial.ShopInfo, null),
    };

    public static GUITutorialController Build(Canvas canvas, GUIModalWindow? mainPanel)
    {
        // The overlay's behaviour stays awake to hear the steps; its layer shows only while the tutorial runs.
        var holder = UiFactory.Create("Tutorial", canvas);
        holder.Stretch();
        var root = UiFactory.Create("Tutorial overlay", holder);
        root.Stretch();
        var dark = root.gameObject.AddComponent<Canvas>();
        dark.overrideSorting = true;
        dark.sortingOrder = DarkSortingOrder;
        var shade = UiFactory.Panel(root, "Shade", Dim, 0f);
        shade.rectTransform.Stretch();
        var catcher = shade.gameObject.AddComponent<GUITutorialShade>();

        var top = UiFactory.Create("Speech", root);
        top.Stretch();
        var layer = top.gameObject.AddComponent<Canvas>();
        layer.overrideSorting = true;
        layer.sortingOrder = TopSortingOrder;

        // The zone follows the first lifted element; an outline shows what to press.
        var zone = UiFactory.Button(top, "Click zone", string.Empty, false);
        Clear(zone);
        var zoneImage = zone.GetComponent<Image>()!;
        zoneImage.color = new Color(UiFactory.Accent.r, UiFactory.Accent.g, UiFactory.Accent.b, 0.01f);
        zoneImage.outlineWidth = 4f;

        // Filled, so that the speech reads on its own over whatever lies under it; its outline is a layer of its own
        // (an image with an outline draws the outline only).
        var panel = UiFactory.Panel(top, "Panel", Hex(0x1C1F29, 0.98f));
        panel.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(240f, 40f), new Vector2(1200f, 250f));
        var outline = UiFactory.Panel(panel, "Outline", UiFactory.Line);
        outline.outlineWidth = 3f;
        outline.raycastTarget = false;
        outline.rectTransform.Stretch();
        // A tap on the speech goes on as a tap on the screen does; it never reaches a control hidden behind it.
        var speech = panel.gameObject.AddComponent<GUITutorialShade>();
        var guide = Label(panel, "Guide", T("Your guide"), 30f, TextAnchor.MiddleLeft, UiFactory.Accent,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -20f), new Vector2(700f, 44f));
        guide.raycastTarget = false;
        var text = Label(panel, "Text", string.Empty, 34f, TextAnchor.UpperLeft, UiFactory.TextPrimary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -72f), new Vector2(1120f, 110f));
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        // The panel narrows in a narrow window; the words wrap within it.
        text.rectTransform.anchorMax = new Vector2(1f, 1f);
        text.rectTransform.sizeDelta = new Vector2(-80f, 110f);
        var next = Button(panel, "Next", T("Next"), true, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-32f, 24f), new Vector2(240f, 72f));
        next.gameObject.SetActive(false);
        var hint = Label(panel, "Hint", T("Tap to continue"), 26f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(40f, 24f), new Vector2(600f, 48f));
        hint.gameObject.SetActive(false);

        var overlay = holder.gameObject.AddComponent<GUITutorialController>();
        var nextLabel = next.GetComponentInChildren<Text>(true);
        overlay.Setup(root.gameObject, hint.gameObject, zone, next, text, nextLabel, top.transform,
            panel.rectTransform);
        catcher.Setup(overlay);
        speech.Setup(overlay, speech: true);
        foreach (var (step, state) in Steps)
        {
            var item = new GUITutorialController.TutorialObject { type = step };
            if (state is { } target && FindButton(mainPanel, target) is { } button)
                item.objectsActive.Add(button);
            overlay._items.Add(item);
        }
        root.gameObject.SetActive(false);
        return overlay;
    }

    private static void Clear(Button button)
    {
        button.GetComponent<Image>()!.color = Color.clear;
        button.GetComponent<Image>()!.outlineWidth = 0f;
    }

    // The main panel's button that opens the state.
    private static SceneObject? FindButton(GUIModalWindow? panel, ETypeCrossmenu state)
    {
        if (panel == null)
            return null;
        return GUIButtonSelectedItemWithoutEvent.FindIn(panel.gameObject, state)?.gameObject;
    }
}
