using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.UI;

/// <summary>
/// Small builders screens are made from: a canvas, a bare rectangle, a panel, a label, buttons, a bar, a toggle,
/// a slider and a vertical scroll list, in the house look (rounded panels, accent or outlined buttons). Every
/// control made here is handed to the engine's <see cref="UiModule.decorator"/>.
/// </summary>
public static class UiFactory
{
    public static readonly Color Ink = new(0x14 / 255f, 0x18 / 255f, 0x21 / 255f, 0.88f);
    public static readonly Color Raised = new(0x1C / 255f, 0x1F / 255f, 0x29 / 255f);
    public static readonly Color Line = new(0x2C / 255f, 0x32 / 255f, 0x42 / 255f);
    public static readonly Color TextPrimary = new(0xF2 / 255f, 0xF4 / 255f, 0xF8 / 255f);
    public static readonly Color TextSecondary = new(0xA9 / 255f, 0xB1 / 255f, 0xC3 / 255f);
    public static readonly Color TextDisabled = new(0x5D / 255f, 0x65 / 255f, 0x77 / 255f);
    public static readonly Color Accent = new(1f, 0xB0 / 255f, 0x20 / 255f);
    public static readonly Color Positive = new(0x3D / 255f, 0xDC / 255f, 0x84 / 255f);
    public static readonly Color Negative = new(1f, 0x4D / 255f, 0x5E / 255f);

    public const float PanelRadius = 12f;

    /// <summary>A root canvas at the 1920×1080 reference, matching the window's height.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0, float matchWidthOrHeight = 1f)
    {
        var o = new SceneObject(name);
        RectTransform.Of(o);
        var canvas = o.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        canvas.matchWidthOrHeight = matchWidthOrHeight;
        return canvas;
    }

    /// <summary>An empty UI object under <paramref name="parent"/>.</summary>
    public static RectTransform Create(string name, Component parent)
    {
        var o = new SceneObject(name);
        o.transform.SetParent(parent.transform, false);
        return RectTransform.Of(o);
    }

    /// <summary>Places a rectangle: anchors (both at <paramref name="anchor"/>), pivot, position and size.</summary>
    public static RectTransform Place(this RectTransform rect, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.pivot = pivot;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }

    public static Image Panel(Component parent, string name, Color color, float radius = PanelRadius)
    {
        var image = Create(name, parent).gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = radius;
        return image;
    }

    public static Text Label(Component parent, string name, string text, float size = 30f, TextAnchor alignment = TextAnchor.MiddleLeft,
        Color? color = null)
    {
        var label = Create(name, parent).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.alignment = alignment;
        label.color = color ?? TextPrimary;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A button with a centred label: accent fill for the primary action, outlined otherwise.</summary>
    public static Button Button(Component parent, string name, string label, bool primary = false, float width = 320f, float height = 88f)
    {
        var rect = Create(name, parent);
        rect.sizeDelta = new Vector2(width, height);
        var image = rect.gameObject.AddComponent<Image>();
        image.cornerRadius = PanelRadius;
        image.color = primary ? Accent : TextPrimary;
        if (!primary) image.outlineWidth = 2f;
        var button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        var text = Label(rect, "Label", label, 30f, TextAnchor.MiddleCenter, primary ? new Color(0x14 / 255f, 0x18 / 255f, 0x21 / 255f) : TextPrimary);
        text.rectTransform.Stretch();
        UiModule.Decorate(button);
        return button;
    }

    /// <summary>
    /// Keeps a button's words on one line inside it: a label too long for the button shrinks, down to
    /// <paramref name="smallest"/> of its size (words that fit keep their size); the button.
    /// </summary>
    public static Button FitLabel(Button button, float smallest = 0.6f)
    {
        var text = button.GetComponentInChildren<Text>(true);
        if (text == null) return button;
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.resizeTextMaxSize = text.fontSize;
        text.resizeTextMinSize = MathF.Floor(text.fontSize * smallest);
        text.resizeTextForBestFit = true;
        text.rectTransform.Stretch(6f, 0f, 6f, 0f);
        return button;
    }

    /// <summary>A bar: a rounded track and a horizontal fill image on top of it (returned).</summary>
    public static Image Bar(Component parent, string name, Color fill, float amount, float width = 480f, float height = 24f)
    {
        var track = Panel(parent, name, Line, height * 0.5f);
        track.rectTransform.sizeDelta = new Vector2(width, height);
        var bar = Panel(track, "Fill", fill, height * 0.5f);
        bar.rectTransform.Stretch();
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = amount;
        bar.raycastTarget = false;
        return bar;
    }

    public static Toggle Toggle(Component parent, string name, string label, bool on)
    {
        var rect = Create(name, parent);
        rect.sizeDelta = new Vector2(360f, 56f);
        // The whole row takes the pointer, not only the box.
        rect.gameObject.AddComponent<Image>().color = Color.clear;
        var box = Panel(rect, "Box", TextPrimary, 8f);
        box.outlineWidth = 2f;
        box.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(40f, 40f));
        var check = Panel(box, "Check", Accent, 4f);
        check.rectTransform.Stretch(8f, 8f, 8f, 8f);
        check.raycastTarget = false;
        var text = Label(rect, "Label", label, 30f);
        text.rectTransform.Stretch(56f);
        var toggle = rect.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = box;
        toggle.graphic = check;
        toggle.SetIsOnWithoutNotify(on);
        UiModule.Decorate(toggle);
        return toggle;
    }

    public static Slider Slider(Component parent, string name, float value, float width = 480f)
    {
        var rect = Create(name, parent);
        rect.sizeDelta = new Vector2(width, 40f);
        var hit = rect.gameObject.AddComponent<Image>();
        hit.color = Color.clear;
        var track = Panel(rect, "Track", Line, 6f);
        track.rectTransform.Stretch(0f, 14f, 0f, 14f);
        track.raycastTarget = false;
        var fill = Panel(track, "Fill", Accent, 6f);
        fill.rectTransform.Stretch();
        fill.raycastTarget = false;
        var handle = Panel(track, "Handle", TextPrimary, 14f);
        handle.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(28f, 28f));
        handle.raycastTarget = false;
        var slider = rect.gameObject.AddComponent<Slider>();
        slider.targetGraphic = handle;
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        slider.SetValueWithoutNotify(value);
        UiModule.Decorate(slider);
        return slider;
    }

    // The raised, outlined box a text entry and a dropdown are drawn in; the outline lets clicks through to the box.
    private static Image OutlinedBox(Component parent, string name, float width)
    {
        var box = Panel(parent, name, Raised, 8f);
        box.rectTransform.sizeDelta = new Vector2(width, 64f);
        var line = Panel(box, "Line", Line, 8f);
        line.outlineWidth = 2f;
        line.rectTransform.Stretch();
        line.raycastTarget = false;
        return box;
    }

    /// <summary>A text entry: an outlined box, the typed text and a grey placeholder.</summary>
    public static InputField InputField(Component parent, string name, string placeholder, float width = 480f)
    {
        var box = OutlinedBox(parent, name, width);
        var hint = Label(box, "Placeholder", placeholder, 30f, TextAnchor.MiddleLeft, TextDisabled);
        hint.rectTransform.Stretch(16f, 0f, 16f);
        var text = Label(box, "Text", "", 30f);
        text.rectTransform.Stretch(16f, 0f, 16f);
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        var field = box.gameObject.AddComponent<InputField>();
        field.targetGraphic = box;
        field.textComponent = text;
        field.placeholder = hint;
        return field;
    }

    /// <summary>A dropdown showing its choice, with the given options.</summary>
    public static Dropdown Dropdown(Component parent, string name, IEnumerable<string> options, float width = 480f)
    {
        var box = OutlinedBox(parent, name, width);
        var caption = Label(box, "Caption", "", 30f);
        caption.rectTransform.Stretch(16f, 0f, 48f);
        var arrow = Label(box, "Arrow", "▼", 24f, TextAnchor.MiddleRight, TextSecondary);
        arrow.rectTransform.Stretch(0f, 0f, 16f);
        var dropdown = box.gameObject.AddComponent<Dropdown>();
        dropdown.targetGraphic = box;
        dropdown.captionText = caption;
        dropdown.AddOptions(options);
        UiModule.Decorate(dropdown);
        return dropdown;
    }

    /// <summary>A vertical scroll view: a masked viewport and a content column sized to its rows (add rows to
    /// <see cref="ScrollRect.content"/>).</summary>
    public static ScrollRect ScrollList(Component parent, string name, float spacing = 8f)
    {
        var frame = Panel(parent, name, Raised);
        var scroll = frame.gameObject.AddComponent<ScrollRect>();
        var viewport = Create("Viewport", frame);
        viewport.Stretch(8f, 8f, 8f, 8f);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Create("Content", viewport);
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = Vector2.Zero;
        var column = content.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = spacing;
        column.childControlWidth = true;
        column.childForceExpandWidth = true;
        var fitter = content.gameObject.AddComponent<ContentSizeFitter>();
        fitter.verticalFit = FitMode.PreferredSize;
        scroll.content = content;
        scroll.viewport = viewport;
        scroll.horizontal = false;
        return scroll;
    }

    /// <summary>
    /// Makes <paramref name="strip"/> a sideways scroll view: a clear, masked viewport and a row of cells sized to its
    /// children, held at its left end (add cells to the returned row).
    /// </summary>
    public static (ScrollRect Scroll, RectTransform Row) ScrollRow(RectTransform strip, string rowName, float spacing, int padding)
    {
        var scroll = strip.gameObject.AddComponent<ScrollRect>();
        strip.gameObject.AddComponent<Image>().color = Color.clear;
        var viewport = Create("Viewport", strip);
        viewport.Stretch();
        viewport.gameObject.AddComponent<RectMask2D>();
        var row = Create(rowName, viewport);
        row.anchorMin = new Vector2(0f, 0f);
        row.anchorMax = new Vector2(0f, 1f);
        row.pivot = new Vector2(0f, 0.5f);
        row.offsetMin = Vector2.Zero;
        row.offsetMax = Vector2.Zero;
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = spacing;
        layout.padding = new RectOffset(padding, padding, 0, 0);
        layout.childAlignment = TextAnchor.MiddleLeft;
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        row.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = FitMode.PreferredSize;
        scroll.content = row;
        scroll.viewport = viewport;
        scroll.vertical = false;
        scroll.movementType = ScrollMovementType.Clamped;
        return (scroll, row);
    }

    /// <summary>
    /// Makes <paramref name="frame"/> an up-and-down scroll view of a grid: a clear, masked viewport and a grid of
    /// <paramref name="cell"/>-sized cells, as tall as its children, held at its top (set the grid's constraint and
    /// padding, and add cells to the returned content).
    /// </summary>
    public static (ScrollRect Scroll, RectTransform Content, GridLayoutGroup Grid) ScrollGrid(RectTransform frame,
        string contentName, Vector2 cell, Vector2 spacing)
    {
        var (scroll, content) = UpAndDown(frame, contentName);
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = cell;
        grid.spacing = spacing;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        return (scroll, content, grid);
    }

    /// <summary>
    /// Makes <paramref name="frame"/> an up-and-down scroll view of a column: a clear, masked viewport and a column of
    /// rows, as tall as its rows, held at its top; each row keeps its own size, centred (add rows to the returned
    /// content).
    /// </summary>
    public static (ScrollRect Scroll, RectTransform Content) ScrollColumn(RectTransform frame, string contentName)
    {
        var (scroll, content) = UpAndDown(frame, contentName);
        var column = content.gameObject.AddComponent<VerticalLayoutGroup>();
        column.childControlWidth = false;
        column.childControlHeight = false;
        column.childAlignment = TextAnchor.UpperCenter;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        return (scroll, content);
    }

    // The part every up-and-down scroll view shares: the clear frame taking the wheel and drags, the masked
    // viewport, and the content held at its top (its layout, then its fitter, are the caller's).
    private static (ScrollRect Scroll, RectTransform Content) UpAndDown(RectTransform frame, string contentName)
    {
        frame.gameObject.AddComponent<Image>().color = Color.clear;
        var scroll = frame.gameObject.AddComponent<ScrollRect>();
        var viewport = Create("Viewport", frame);
        viewport.Stretch();
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Create(contentName, viewport);
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = Vector2.Zero;
        scroll.content = content;
        scroll.viewport = viewport;
        scroll.horizontal = false;
        scroll.scrollSensitivity = 76f;
        return (scroll, content);
    }
}
