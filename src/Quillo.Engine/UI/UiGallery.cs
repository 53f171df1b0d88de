/*
 * Keeps a shared list of named page builders and turns it, together with a sheet of sample
 * widgets, into canvases. Build makes the sheet first, column by column through the private
 * helpers, then runs each listed builder on a canvas of its own and switches that canvas off.
 * ShowPage later finds those canvases by name alone, so the "Gallery" name and "Gallery/" prefix
 * used in Build and ShowPage must stay in step. A page added after Build has no canvas until Build
 * runs again. The list is static, so it outlives any one scene.
 */
using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Scenes;

namespace Quillo.Engine.UI;

/// <summary>
/// The development scene "UiGallery": every widget in its states on one 1920×1080 canvas (panels, the four text
/// sizes, primary, outlined, pressed and disabled buttons, bars and radial fills, toggles, a slider, a grid and
/// a scroll list). Screens add pages with sample data through <see cref="AddPage"/>; each page gets its own
/// full-screen canvas, hidden until shown with <see cref="ShowPage"/>.
/// </summary>
public static class UiGallery
{
    public const string SceneName = "UiGallery";

    /// <summary>
    /// Serves as its own lock, so take it around any access. Names are unique because AddPage
    /// removes an equal name first, and list order is the order in which Build creates the page
    /// canvases.
    /// </summary>
    private static readonly List<(string Name, Action<RectTransform> Build)> s_pages = new();


    /// <summary>Adds (or replaces) a page built into a full-screen rectangle of its own canvas.</summary>
    public static void AddPage(string name, Action<RectTransform> build)
    {
        // Both arguments are checked here so that a bad page fails at its caller and not later,
        // inside Build's loop.
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        lock (s_pages)
        {
            // Replacing a page also moves it to the end: with A and B listed, adding A again gives
            // B, A.
            s_pages.RemoveAll(p => p.Name == name);
            s_pages.Add((name, build));
        }
    }

    /// <summary>
    /// Returns false when no page has that name. Only the list changes; a canvas already built for
    /// the page stays in the scene.
    /// </summary>
    public static bool RemovePage(string name)
    {
        lock (s_pages) return s_pages.RemoveAll(p => p.Name == name) > 0;
    }

    public static IReadOnlyList<string> PageNames
    {
        get
        {
            // ConvertAll makes a new list while the lock is held, so a caller can loop over the
            // names while pages are added or removed.
            lock (s_pages) return s_pages.ConvertAll(static p => p.Name);
        }
    }

    /// <summary>Shows one page's canvas (or the widget sheet for null) and hides the others.</summary>
    public static void ShowPage(string? name)
    {
        // Inactive canvases must be included, as hidden pages are inactive and could otherwise not
        // be shown again.
        foreach (var canvas in EngineObject.FindObjectsOfType<Canvas>(includeInactive: true))
        {
            if (!canvas.name.StartsWith("Gallery", StringComparison.Ordinal)) continue;
            // The sheet maps to null and a page to the part after the slash: "Gallery/Shop" gives
            // "Shop". Ordinal, case-sensitive comparison then activates the match and hides the
            // rest, so an unknown name hides the sheet and all pages.
            var page = canvas.name == "Gallery" ? null : canvas.name["Gallery/".Length..];
            canvas.gameObject.SetActive(page == name);
        }
    }

    /// <summary>Builds the widget sheet and the pages' canvases in the scene being built; returns the sheet's canvas.</summary>
    public static Canvas Build()
    {
        var canvas = UiFactory.CreateCanvas("Gallery");
        var background = UiFactory.Panel(canvas, "Background", new Color(0x0E / 255f, 0x11 / 255f, 0x18 / 255f), 0f);
        background.rectTransform.Stretch();
        // UiModule records a hit only for graphics that are raycast targets, so this keeps the
        // full-screen backdrop from catching the pointer between widgets.
        background.raycastTarget = false;

        BuildTexts(Column(canvas, "Texts", 0, 560f));
        BuildButtons(Column(canvas, "Buttons", 1, 720f));
        BuildFills(Column(canvas, "Fills", 2, 560f));
        BuildList(canvas);

        lock (s_pages)
        {
            // Builders run while the lock is held. They must not add or remove pages: the same
            // thread may enter the lock again, and changing the list during this loop makes the
            // enumeration throw.
            foreach (var (name, build) in s_pages)
            {
                var pageCanvas = UiFactory.CreateCanvas("Gallery/" + name, sortingOrder: 10);
                var root = UiFactory.Create("Page", pageCanvas);
                root.Stretch();
                build(root);
                // Switched off only after the builder has run, so the builder works on active
                // objects.
                pageCanvas.gameObject.SetActive(false);
            }
        }
        return canvas;
    }

    private static RectTransform Column(Canvas canvas, string name, int index, float height)
    {
        var panel = UiFactory.Panel(canvas, name, UiFactory.Ink);
        // Columns 0, 1 and 2 start at x = 48, 504 and 960. The step of 456 is the width of 432
        // plus a gap of 24, and the third ends at 1392, left of the list.
        panel.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(48f + index * 456f, -48f), new Vector2(432f, height));
        var column = panel.gameObject.AddComponent<VerticalLayoutGroup>();
        column.padding = new RectOffset(24, 24, 24, 24);
        column.spacing = 16f;
        column.childControlWidth = true;
        column.childForceExpandWidth = true;
        var border = UiFactory.Panel(panel, "Line", UiFactory.Line);
        border.outlineWidth = 2f;
        border.rectTransform.Stretch();
        border.raycastTarget = false;
        // Without this the layout group would stack the outline as a first row instead of letting
        // it frame the whole panel.
        border.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        return panel.rectTransform;
    }

    private static Text Line(RectTransform parent, string name, string text, float size, Color? color = null, float height = 0f)
    {
        var label = UiFactory.Label(parent, name, text, size, TextAnchor.MiddleLeft, color);
        // Width is left at 0 because the column's layout group controls it. With no height given,
        // a line gets 1.25 times its text size, so size 64 gives 80.
        label.rectTransform.sizeDelta = new Vector2(0f, height > 0f ? height : size * 1.25f);
        return label;
    }

    /// <summary>
    /// The column height is fixed at 560. These eight lines take 386.5, the seven gaps 112 and the
    /// padding 48, together 546.5, so another line needs a taller column.
    /// </summary>
    private static void BuildTexts(RectTransform column)
    {
        Line(column, "Title", "Gallery", 64f);
        Line(column, "Heading", "Heading 40", 40f);
        Line(column, "Body", "Body text at 30 units", 30f);
        Line(column, "Caption", "Caption at 24, secondary", 24f, UiFactory.TextSecondary);
        Line(column, "Rich", "<color=#FFD23F>1 200</color> coins <s>1 500</s> <b>SALE</b>", 30f);
        var wrapped = Line(column, "Wrapped", "A longer caption wraps inside its rectangle and keeps to the panel.", 24f,
            UiFactory.TextSecondary, 64f);
        wrapped.alignment = TextAnchor.UpperLeft;
        Line(column, "Disabled", "Disabled text", 30f, UiFactory.TextDisabled);
        var fit = Line(column, "BestFit", "Best fit shrinks a long line to its width", 40f);
        // Wrapping is turned off so that the line has to shrink, between 40 and 12, instead of
        // breaking into several.
        fit.horizontalOverflow = HorizontalWrapMode.Overflow;
        fit.resizeTextForBestFit = true;
        fit.resizeTextMinSize = 12f;
        fit.resizeTextMaxSize = 40f;
    }

    private static void BuildButtons(RectTransform column)
    {
        Line(column, "Heading", "Controls", 40f);
        var primary = UiFactory.Button(column, "Primary", "Play", primary: true);
        primary.GetComponent<RectTransform>()!.sizeDelta = new Vector2(0f, 72f);
        var outlined = UiFactory.Button(column, "Outlined", "Garage");
        outlined.GetComponent<RectTransform>()!.sizeDelta = new Vector2(0f, 72f);
        var pressed = UiFactory.Button(column, "Pressed", "Pressed", primary: true);
        pressed.GetComponent<RectTransform>()!.sizeDelta = new Vector2(0f, 72f);
        // The pressed look is fixed by hand: automatic tinting goes off so that button state
        // changes do not replace the colour set next.
        pressed.colorTint = false;
        pressed.targetGraphic!.tintColor = ColorBlock.defaultColorBlock.pressedColor;
        var disabled = UiFactory.Button(column, "Disabled", "Locked");
        disabled.GetComponent<RectTransform>()!.sizeDelta = new Vector2(0f, 72f);
        disabled.interactable = false;

        var tabs = UiFactory.Create("Tabs", column);
        tabs.sizeDelta = new Vector2(0f, 56f);
        var group = tabs.gameObject.AddComponent<ToggleGroup>();
        var row = tabs.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 8f;
        row.childControlWidth = true;
        row.childForceExpandWidth = true;
        var on = UiFactory.Toggle(tabs, "On", "On", true);
        var off = UiFactory.Toggle(tabs, "Off", "Off", false);
        on.group = group;
        off.group = group;
        var slider = UiFactory.Slider(column, "Slider", 0.4f);
        slider.GetComponent<RectTransform>()!.sizeDelta = new Vector2(0f, 40f);
        UiFactory.InputField(column, "Input", "Player name").characterLimit = 16;
        // Index 2 counts from zero and picks "High", without raising the change event.
        UiFactory.Dropdown(column, "Quality", new[] { "Low", "Medium", "High" }).SetValueWithoutNotify(2);
    }

    private static void BuildFills(RectTransform column)
    {
        Line(column, "Heading", "Fills", 40f);
        Bar(column, "Health", UiFactory.Positive, 0.7f);
        Bar(column, "Damage", UiFactory.Negative, 0.35f);
        Bar(column, "Nitro", new Color(0x54 / 255f, 0xC7 / 255f, 1f), 1f);

        var dials = UiFactory.Create("Dials", column);
        dials.sizeDelta = new Vector2(0f, 120f);
        var row = dials.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 24f;
        Dial(dials, "Quarter", 0.25f, FillMethod.Radial360);
        Dial(dials, "Most", 0.8f, FillMethod.Radial360);
        Dial(dials, "Half", 0.5f, FillMethod.Radial180);
        var vertical = UiFactory.Panel(dials, "Vertical", UiFactory.Line, 8f);
        vertical.rectTransform.sizeDelta = new Vector2(40f, 120f);
        var up = UiFactory.Panel(vertical, "Fill", UiFactory.Accent, 8f);
        up.rectTransform.Stretch();
        up.type = ImageType.Filled;
        up.fillMethod = FillMethod.Vertical;
        up.fillAmount = 0.6f;

        var tiles = UiFactory.Create("Tiles", column);
        tiles.sizeDelta = new Vector2(0f, 136f);
        var grid = tiles.gameObject.AddComponent<GridLayoutGroup>();
        // Inside its padding the column is 384 wide. Four cells and three gaps take 4 × 88 + 3 × 8
        // = 376, so eight tiles make two rows, 2 × 64 + 8 = 136 high, which is the height of the
        // holder.
        grid.cellSize = new Vector2(88f, 64f);
        grid.spacing = new Vector2(8f, 8f);
        var rarity = new[] { new Color(0x8F / 255f, 0xA3 / 255f, 0xBF / 255f), new Color(0x4F / 255f, 0xA3 / 255f, 1f), new Color(0xC7 / 255f, 0x7D / 255f, 1f) };
        for (var i = 0; i < 8; i++)
        {
            // Colour and letter both follow i % 3, so each letter keeps one colour: A, B, C, A, B,
            // C, A, B.
            var tile = UiFactory.Panel(tiles, "Tile" + i, rarity[i % 3], 8f);
            var label = UiFactory.Label(tile, "Label", ((char)('A' + i % 3)).ToString(), 24f, TextAnchor.MiddleCenter, UiFactory.Ink.WithAlpha(1f));
            label.rectTransform.Stretch();
        }
    }

    private static void Bar(RectTransform column, string name, Color color, float amount)
    {
        var holder = UiFactory.Create(name, column);
        // The holder is what the column stacks, and it fixes the row height at 24.
        holder.sizeDelta = new Vector2(0f, 24f);
        var bar = UiFactory.Bar(holder, "Bar", color, amount);
        // Stretches the parent of the graphic that Bar returns, not the graphic itself, whose size
        // shows the amount.
        bar.rectTransform.parentRect!.Stretch();
    }

    private static void Dial(RectTransform parent, string name, float amount, FillMethod method)
    {
        var track = UiFactory.Panel(parent, name, UiFactory.Line, 0f);
        track.rectTransform.sizeDelta = new Vector2(88f, 88f);
        track.type = ImageType.Filled;
        track.fillMethod = method;
        // The track is the same shape filled completely; the accent fill is its child, so it draws
        // over the track and leaves the rest showing.
        track.fillAmount = 1f;
        var fill = UiFactory.Panel(track, "Fill", UiFactory.Accent, 0f);
        fill.rectTransform.Stretch();
        fill.type = ImageType.Filled;
        fill.fillMethod = method;
        fill.fillOrigin = method == FillMethod.Radial360 ? 2 : 0;
        fill.fillAmount = amount;
    }

    private static void BuildList(Canvas canvas)
    {
        var scroll = UiFactory.ScrollList(canvas, "List");
        // At 1080 high, 984 leaves a margin of 48 above and below. The heading and 16 rows need at
        // least 56 + 16 × 72 = 1208, so the content is taller than the view and has something to
        // scroll.
        scroll.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-48f, -48f), new Vector2(440f, 984f));
        var heading = UiFactory.Label(scroll.content!, "Heading", "Standings", 40f);
        heading.rectTransform.sizeDelta = new Vector2(0f, 56f);
        for (var i = 0; i < 16; i++)
        {
            // The third row alone gets the accent tint, showing how a highlighted entry looks.
            var row = UiFactory.Panel(scroll.content!, "Row" + i, i == 2 ? UiFactory.Accent.WithAlpha(0.25f) : UiFactory.Ink, 8f);
            row.rectTransform.sizeDelta = new Vector2(0f, 72f);
            var place = UiFactory.Label(row, "Place", (i + 1).ToString(), 30f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
            place.rectTransform.Stretch(16f);
            var driver = UiFactory.Label(row, "Name", "Driver " + (char)('A' + i), 30f);
            driver.rectTransform.Stretch(72f);
            // Scores fall by 137 a row, from 3000 to 945 in the last, so the sample stays sorted
            // and positive.
            var score = UiFactory.Label(row, "Score", (3000 - i * 137).ToString(), 30f, TextAnchor.MiddleRight);
            score.rectTransform.Stretch(0f, 0f, 16f);
        }
    }
}
