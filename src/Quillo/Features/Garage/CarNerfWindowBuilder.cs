using System.Numerics;
using Quillo.Features.Menu;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Garage;
using static Quillo.Features.Menu.MenuWidgets;

namespace Quillo.Features.Garage;

/// <summary>
/// The compensation window of a balance change over the menu: a row per cut car (name, the level it had, the levels
/// it has now, its crystals), the total and the claim. It comes by itself on the home screen when something is due.
/// </summary>
public static class CarNerfWindowBuilder
{
    private const float RowHeight = 64f;

    /// <summary>Rows shown at once; the list scrolls past them.</summary>
    public const int VisibleRows = 5;

    public static GUIModalWindow Build(MenuBuild menu)
    {
        var root = UiFactory.Create("Car compensation", menu.Screens);
        root.Stretch();
        root.gameObject.SetActive(false);
        root.gameObject.AddComponent<Image>().color = Dim;
        var panel = UiFactory.Panel(root, "Panel", UiFactory.Raised);
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, 720f));
        Label(panel, "Title", T("Balance change"), 44f, TextAnchor.MiddleCenter, UiFactory.Accent, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(0f, -40f), new Vector2(920f, 60f));
        Label(panel, "Text", T("Some of your cars now have fewer levels. Here is what makes up for them."), 28f, TextAnchor.MiddleCenter,
            UiFactory.TextSecondary, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(920f, 48f));

        var header = UiFactory.Create("Header", panel);
        header.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(880f, 40f));
        Columns(header, T("Car"), T("Level"), T("Levels now"), T("Crystals"), UiFactory.TextSecondary, 24f);

        // Five rows show at once; more scroll (the wheel, a drag, the page keys or the right stick).
        var viewport = UiFactory.Create("Cars", panel);
        viewport.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -220f), new Vector2(880f, VisibleRows * RowHeight));
        var (scroll, list) = UiFactory.ScrollColumn(viewport, "Rows");
        scroll.movementType = ScrollMovementType.Clamped;
        var template = UiFactory.Create("Car", list);
        template.sizeDelta = new Vector2(880f, RowHeight);
        var texts = Columns(template, "", "", "", "", UiFactory.TextPrimary, 30f);
        var row = template.gameObject.AddComponent<GUICarNerfItem>();
        var carName = texts[0];
        var prevLevelCar = texts[1];
        var newCarLvl = texts[2];
        var reward = texts[3];
        row.Setup(carName, newCarLvl, prevLevelCar, reward);
        texts[3].color = Crystals;

        var total = UiFactory.Create("Total", panel);
        total.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(880f, 56f));
        var caption = UiFactory.Label(total, "Caption", T("Total"), 32f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        caption.rectTransform.Stretch();
        var sum = UiFactory.Label(total, "Crystals", "", 40f, TextAnchor.MiddleRight, Crystals);
        sum.rectTransform.Stretch();

        var claim = Button(panel, "Claim", T("Claim"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(360f, 88f));
        var window = root.gameObject.AddComponent<GUINerfWindowController>();
        window.Setup(row, list.transform, sum, claim, viewport.gameObject, scroll);
        // The window comes by itself when a change is to be made up for.
        menu.Canvas.gameObject.AddComponent<CarNerfOffer>();
        return window;
    }

    // Four columns across a row: the name at the left, the numbers at the right of their columns.
    private static Text[] Columns(RectTransform row, string a, string b, string c, string d, Color colour, float size)
    {
        var widths = new[] { 400f, 140f, 160f, 180f };
        var texts = new Text[4];
        var words = new[] { a, b, c, d };
        var x = 0f;
        for (var i = 0; i < 4; i++)
        {
            texts[i] = UiFactory.Label(row, "Column" + i, words[i], size, i == 0 ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight, colour);
            texts[i].rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(widths[i], RowHeight));
            x += widths[i];
        }
        return texts;
    }
}
