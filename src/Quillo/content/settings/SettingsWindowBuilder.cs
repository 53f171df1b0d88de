/*
 * Builds the whole settings UI in code and returns the owner that opens it. Build creates the
 * canvas, a hidden root and the frame, then runs Tab once per page, each time followed by the
 * method that fills that page with rows. Tab has to come first, because the row helpers find their
 * parent through the scrolled form it stores on the tab. The helpers add a setting component to a
 * row, hand it its control and, for most rows, list it in the tab's _settingsItems. Nothing here
 * reads or saves a setting; the components only receive references to what they work with.
 */
using System.Numerics;
using Quillo.Config;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Gameplay.Rules.PlayerInput;
using Quillo.Platform;
using Quillo.Ui.Focus;
using Quillo.Ui.Settings;

namespace Quillo.Content.Settings;

/// <summary>
/// Builds the settings window on its own canvas: a dimmed backdrop, the framed window with its title, back button
/// and tab row, and one scrolled form per tab (general, controls, graphics, gamepad). Every row is a label on the
/// left and its control on the right.
/// </summary>
public static class SettingsWindowBuilder
{
    public const string CanvasName = "Settings";
    public const int SortingOrder = 100;
    public const float WindowWidth = 1520f;
    public const float WindowHeight = 920f;
    /// <summary>
    /// Preferred height that Row gives each settings row; headings and the gamepad page set their
    /// own.
    /// </summary>
    public const float RowHeight = 88f;
    /// <summary>
    /// Width of the control area at the right of a row, which starts 24 units from the edge.
    /// Labels, dropdowns and sliders derive their boxes from it, so they move together when it
    /// changes. The two variant buttons have a fixed width of their own and need 576 of these 600
    /// units.
    /// </summary>
    public const float ControlWidth = 600f;

    private static readonly Color Dark = new(0x14 / 255f, 0x18 / 255f, 0x21 / 255f);

    /// <summary>The window and its owner; the window starts hidden, <see cref="SettingsWindowOwner.Open"/> shows it.</summary>
    public static SettingsWindowOwner Build()
    {
        ConfirmationWindowBuilder.Register();
        var canvas = UiFactory.CreateCanvas(CanvasName, SortingOrder);
        // The owner sits on the canvas, not on the root below, so hiding the window does not
        // deactivate the owner that has to show it again.
        var owner = canvas.gameObject.AddComponent<SettingsWindowOwner>();

        var root = UiFactory.Create("Settings window", canvas);
        root.Stretch();
        // Hidden before the window component and the tabs are added, so everything below is wired
        // up while the window is inactive.
        root.gameObject.SetActive(false);
        var backdrop = UiFactory.Panel(root, "Backdrop", Dark.WithAlpha(0.6f), 0f);
        backdrop.rectTransform.Stretch();

        var frame = UiFactory.Panel(root, "Frame", UiFactory.Ink.WithAlpha(0.97f));
        frame.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(WindowWidth, WindowHeight));
        var line = UiFactory.Panel(frame, "Line", UiFactory.Line);
        line.outlineWidth = 2f;
        // The outline covers the whole frame, so it must not take pointer hits meant for the
        // buttons and rows inside.
        line.raycastTarget = false;
        line.rectTransform.Stretch();

        var window = root.gameObject.AddComponent<GUISettingsWindow>();
        owner._window = window;
        var title = Label(frame, "Title", SettingTexts.Word("SETTINGS"), 64f, UiFactory.TextPrimary);
        title.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(56f, -32f), new Vector2(700f, 80f));

        var back = UiFactory.Button(frame, "Back", SettingTexts.Word("BACK"), false, 200f, 72f);
        RectTransform.Of(back.gameObject).Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-48f, -36f), new Vector2(200f, 72f));
        window._btnBack = back;
        // Sits left of the back button: 48 units of margin, 200 of button and a gap of 16 give the
        // offset of 264.
        var backTip = Label(frame, "Back tip", SettingTexts.Word("Settings_BackTip"), 24f, UiFactory.TextSecondary, TextAnchor.MiddleRight);
        backTip.rectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-264f, -36f), new Vector2(360f, 72f));

        // Created empty; the window gets the label through _version and has to supply the text.
        var version = Label(frame, "Version", "", 22f, UiFactory.TextDisabled, TextAnchor.MiddleRight);
        version.rectTransform.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-48f, 16f), new Vector2(400f, 32f));
        window._version = version;

        var tabRow = UiFactory.Create("Tabs", frame);
        // The width leaves the same 56 units on both sides of the frame: 1520 - 112 = 1408.
        tabRow.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(56f, -136f), new Vector2(WindowWidth - 112f, 72f));
        var tabTip = Label(frame, "Tab tip", SettingTexts.Word("Settings_TabTip"), 24f, UiFactory.TextSecondary, TextAnchor.MiddleRight);
        tabTip.rectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-56f, -136f), new Vector2(420f, 72f));

        var body = UiFactory.Create("Body", frame);
        // The insets run left, bottom, right, top. The tab row ends 208 units below the frame's
        // top and the selection bar under a tab reaches 218, so 232 clears both; 64 at the bottom
        // clears the version line, which ends at 48. The tabs are left 920 - 232 - 64 = 624 units
        // of height.
        body.Stretch(48f, 64f, 48f, 232f);

        var navigator = root.gameObject.AddComponent<SettingsNavigator>();
        navigator._root = root.transform;
        // Starts disabled, like the hidden window; it is handed over through _navigator so that
        // the window can switch it on.
        navigator.enabled = false;
        window._navigator = navigator;

        // The last argument is the tab's slot in the row, counted from 0 at the left. Keep it in
        // step with the order of these calls, since Tab also appends to _subMenuItems in call
        // order.
        var general = Tab<GUISettingGeneral>(window, tabRow, body, SettingsTab.General, "GENERAL", 0);
        General(general);
        var controls = Tab<GUISettingControls>(window, tabRow, body, SettingsTab.Controls, "CONTROLS", 1);
        Controls(controls);
        var graphics = Tab<GUISettingGraphics>(window, tabRow, body, SettingsTab.Graphics, "GRAPHICS", 2);
        Graphics(graphics);
        var gamepad = Tab<GUISettingGamepad>(window, tabRow, body, SettingsTab.Gamepad, "GAMEPAD", 3);
        Gamepad(gamepad);
        window._defaultSubMenu = SettingsTab.General;
        return owner;
    }

    /// <summary>
    /// Makes one tab: its button in the tab row, the selection bar under it and a hidden page with
    /// a scrolled form, then registers them together on the window under the given kind. The
    /// returned component has its form set, which the methods that fill the page rely on.
    /// </summary>
    private static T Tab<T>(GUISettingsWindow window, RectTransform tabRow, RectTransform body, SettingsTab kind, string key, int index)
        where T : ScrolledSettingTab, new()
    {
        // Step from one tab to the next. The button is 16 narrower, which makes the gap: the tab
        // at index 2 starts at 528 and ends at 776, and the next starts at 792.
        const float width = 264f;
        var button = UiFactory.Button(tabRow, key, SettingTexts.Word(key), false, width - 16f, 64f);
        var rect = RectTransform.Of(button.gameObject);
        rect.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(index * width, 0f), new Vector2(width - 16f, 64f));
        var selected = UiFactory.Panel(button, "Selected", UiFactory.Accent, 3f);
        // The bar is anchored to the button's bottom edge and hangs from its own top edge, 8 units
        // lower. The negative width is relative to the button: 248 - 24 = 224 units wide, 6 high.
        selected.rectTransform.anchorMin = new Vector2(0f, 0f);
        selected.rectTransform.anchorMax = new Vector2(1f, 0f);
        selected.rectTransform.pivot = new Vector2(0.5f, 1f);
        selected.rectTransform.anchoredPosition = new Vector2(0f, -8f);
        selected.rectTransform.sizeDelta = new Vector2(-24f, 6f);
        selected.raycastTarget = false;
        selected.gameObject.SetActive(false);

        var holder = UiFactory.Create(key + " tab", body);
        holder.Stretch();
        var scroll = UiFactory.ScrollList(holder, "Form", 8f);
        scroll.GetComponent<Image>()!.color = UiFactory.Raised.WithAlpha(0.6f);
        RectTransform.Of(scroll.gameObject).Stretch();
        var tab = holder.gameObject.AddComponent<T>();
        // Row, Heading and the gamepad page read this through Content, so it has to be set before
        // the page is filled.
        tab._movableForm = scroll.content;
        var column = scroll.content!.GetComponent<VerticalLayoutGroup>()!;
        // The column sets each child's height from its LayoutElement and does not stretch children
        // to fill spare space. A row added without a preferred height would therefore not get the
        // intended size.
        column.childControlHeight = true;
        column.childForceExpandHeight = false;
        column.padding = new RectOffset { left = 8, right = 8, top = 8, bottom = 16 };
        // The page has its own inactive flag besides the hidden root, so showing the window does
        // not by itself show all the pages at once.
        holder.gameObject.SetActive(false);
        window._subMenuItems.Add(new SettingsSubMenuItem { _tabType = kind, _tab = tab, _button = button, _selected = selected.gameObject });
        return tab;
    }

    /// <summary>
    /// The form that rows are parented to. The cast holds because Tab only creates
    /// ScrolledSettingTab types, and the form is non-null once Tab has returned.
    /// </summary>
    private static RectTransform Content(SettingTab tab) => ((ScrolledSettingTab)tab)._movableForm!;

    // ----- tabs

    private static void General(SettingTab tab)
    {
        Heading(tab, "AUDIO");
        Sound(tab, "SOUND", SoundType.Sound);
        Sound(tab, "MUSIC", SoundType.Music);
        Sound(tab, "ENGINE", SoundType.Engine);
        Sound(tab, "VOICE", SoundType.Voice);
        Heading(tab, "LANGUAGE");
        var row = Row(tab, "Settings_Language");
        var item = row.gameObject.AddComponent<LanguageSettingsItem>();
        item._dropdown = Dropdown(row);
        // Climbs from the page to the body, the frame and then the window's root, so that what the
        // item spawns is parented to the whole window and not to the scrolled form. Another layer
        // between page and root would make these three steps end in the wrong place.
        item._spawnParent = tab.transform.parent!.parent!.parent;
        tab._settingsItems.Add(item);
    }

    private static void Controls(SettingTab tab)
    {
        // The driving controls come first, then the two gamepad cursor sensitivities, each with a
        // reset button.
        Heading(tab, "Settings_DrivingControls");
        var row = Row(tab, "Settings_ControlType");
        var item = row.gameObject.AddComponent<ControlsSettingItem>();
        var buttons = UiFactory.Create("Variants", row);
        buttons.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(ControlWidth, 72f));
        Variant(item, buttons, ControlsType.Type1, "Settings_Type1", 0);
        Variant(item, buttons, ControlsType.Type2, "Settings_Type2", 1);
        item._formScroller = row.gameObject.AddComponent<FormScroller>();
        // The scroller lives on the row but moves the whole tab's form, so it needs the same
        // content that the rows are parented to.
        item._formScroller._movableForm = Content(tab);
        tab._settingsItems.Add(item);

        var curve = Row(tab, "Settings_JoystickCurve");
        curve.gameObject.AddComponent<JoystickUseLogarithm>()._toggle = Toggle(curve);
        var axis = Row(tab, "Settings_JoystickMin");
        // A fraction from 0 to 1, so whole numbers are off; with them on, only the two ends could
        // be chosen. The value label is still created, but its reference is dropped and it stays
        // empty.
        var axisSlider = Slider(axis, 0f, 1f, false, out _);
        axis.gameObject.AddComponent<MinJoystickAxis>()._slider = axisSlider;

        Heading(tab, "Settings_GamepadCursor");
        Cursor<CursorMovingSensitivityItem>(tab, "Settings_CursorMoving");
        Cursor<CursorScrollingSensitivityItem>(tab, "Settings_CursorScrolling");
    }

    private static void Graphics(SettingTab tab)
    {
        Heading(tab, "Settings_Quality");
        QualityRow<PresetsSettingItem>(tab, "Settings_Preset");
        QualityRow<ResolutionSettingItem>(tab, "Settings_Resolution");
        QualityRow<LevelOfDetailSettingItem>(tab, "Settings_Detail");
        QualityRow<DrawingDistanceSettingItem>(tab, "Settings_Distance");
        var fps = Row(tab, "Settings_Fps");
        // Wired by hand with the same steps as QualityRow: component, dropdown, then the tab's
        // list.
        var fpsItem = fps.gameObject.AddComponent<FpsSettingItem>();
        fpsItem._dropdown = Dropdown(fps);
        tab._settingsItems.Add(fpsItem);
        Heading(tab, "Settings_Effects");
        ToggleRow<FogSettingItem>(tab, "Settings_Fog");
        ToggleRow<BlurSettingItem>(tab, "Settings_Blur");
        ToggleRow<ChromaticAberrationSettingItem>(tab, "Settings_Aberration");
    }

    private static void Gamepad(SettingTab tab)
    {
        var content = Content(tab);
        var holder = UiFactory.Create("Gamepad layout", content);
        // With the column's padding of 8 above and 16 below, the page takes 600 units, which fits
        // the body's 624 without scrolling.
        holder.gameObject.AddComponent<LayoutElement>().preferredHeight = 576f;
        var item = holder.gameObject.AddComponent<GamepadLayoutItem>();
        var legend = UiFactory.Create("Legend", holder);
        // Centred horizontally at the layout's design width and stretched over the holder's full
        // height, so the legend keeps its width whatever the width of the form.
        legend.anchorMin = new Vector2(0.5f, 0f);
        legend.anchorMax = new Vector2(0.5f, 1f);
        legend.pivot = new Vector2(0.5f, 0.5f);
        legend.anchoredPosition = Vector2.Zero;
        legend.sizeDelta = new Vector2(GamepadLayout.DesignWidth, 0f);
        item._layout = GamepadLegendBuilder.Build(legend);
        item._defaultLayout = InputLayout.Ui;
        tab._settingsItems.Add(item);
    }

    // ----- rows

    private static void Heading(SettingTab tab, string key)
    {
        var label = Label(Content(tab), key, SettingTexts.Word(key), 24f, UiFactory.Accent);
        label.gameObject.AddComponent<LayoutElement>().preferredHeight = 48f;
        // Replaces the centred default of Label, so the heading sits at the bottom of its 48
        // units, close to the rows it introduces.
        label.alignment = TextAnchor.LowerLeft;
    }

    /// <summary>
    /// Makes an empty row with its label and returns its rect, on which the caller puts the setting
    /// component and the control. The key serves both as the object's name and as the text key.
    /// </summary>
    private static RectTransform Row(SettingTab tab, string key)
    {
        var row = UiFactory.Panel(Content(tab), key + " row", UiFactory.Ink.WithAlpha(0.5f));
        row.raycastTarget = false;
        row.gameObject.AddComponent<LayoutElement>().preferredHeight = RowHeight;
        var label = Label(row, "Label", SettingTexts.Word(key), 30f, UiFactory.TextPrimary);
        // The right inset of 648 ends the label 24 units before the control area, which begins 600
        // + 24 = 624 units from the row's right edge.
        label.rectTransform.Stretch(32f, 0f, ControlWidth + 48f);
        return row.rectTransform;
    }

    private static void Sound(SettingTab tab, string key, SoundType type)
    {
        var row = Row(tab, key);
        var item = row.gameObject.AddComponent<SoundSettingItem>();
        item._soundType = type;
        item._slider = Slider(row, 0f, 100f, true, out var value);
        item._value = value;
        tab._settingsItems.Add(item);
    }

    private static void Cursor<T>(SettingTab tab, string key) where T : CursorSensitivityItem, new()
    {
        var row = Row(tab, key);
        var item = row.gameObject.AddComponent<T>();
        // The inset of 168 is the reset button's 144 units plus its margin of 24, so the value
        // label ends where the button begins and the slider shrinks to match. The value label
        // stays empty here too.
        item._slider = Slider(row, 0f, 100f, true, out _, 168f);
        var reset = UiFactory.Button(row, "Reset", SettingTexts.Word("Settings_Reset"), false, 144f, 64f);
        RectTransform.Of(reset.gameObject).Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(144f, 64f));
        item._btnReset = reset;
        tab._settingsItems.Add(item);
    }

    private static void QualityRow<T>(SettingTab tab, string key) where T : QualityDropdownItem, new()
    {
        var row = Row(tab, key);
        var item = row.gameObject.AddComponent<T>();
        item._dropdown = Dropdown(row);
        tab._settingsItems.Add(item);
    }

    private static void ToggleRow<T>(SettingTab tab, string key) where T : EffectToggleItem, new()
    {
        var row = Row(tab, key);
        var item = row.gameObject.AddComponent<T>();
        item._toggle = Toggle(row);
        tab._settingsItems.Add(item);
    }

    /// <summary>
    /// Adds one choice of control type to the row's item: a button, and an outline that marks it as
    /// selected.
    /// </summary>
    private static void Variant(ControlsSettingItem item, RectTransform parent, ControlsType type, string key, int index)
    {
        const float width = 292f;
        var button = UiFactory.Button(parent, key, SettingTexts.Word(key), false, width - 8f, 64f);
        // Positions count back from the holder's right edge: index 0 lies at -292 and index 1 at
        // 0, so the first variant is on the left. The formula suits two variants; an index of 2
        // would land outside the holder.
        RectTransform.Of(button.gameObject).Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-(1 - index) * width, 0f), new Vector2(width - 8f, 64f));
        var selected = UiFactory.Panel(button, "Selected", UiFactory.Accent, UiFactory.PanelRadius);
        selected.outlineWidth = 4f;
        selected.raycastTarget = false;
        // Negative insets push the outline 4 units beyond the button on each side. The buttons are
        // 8 units apart, so neighbouring outlines just meet without overlapping.
        selected.rectTransform.Stretch(-4f, -4f, -4f, -4f);
        selected.gameObject.SetActive(false);
        item._controlVariants.Add(new ControlVariant { _type = type, _button = button, _selected = selected.gameObject });
    }

    // ----- controls

    private static Dropdown Dropdown(RectTransform row)
    {
        // Created without options; the setting component that receives the dropdown has to fill
        // it.
        var dropdown = UiFactory.Dropdown(row, "Dropdown", Array.Empty<string>(), ControlWidth);
        RectTransform.Of(dropdown.gameObject).Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(ControlWidth, 64f));
        return dropdown;
    }

    private static Slider Slider(RectTransform row, float min, float max, bool whole, out Text value, float rightInset = 24f)
    {
        // Keeps every slider's left edge 624 units from the row's right edge, in line with the
        // dropdowns. With the default inset the width is 480 and the right edge lies at 144; with
        // an inset of 168 the width is 336 and the right edge at 288. The 120 units reserved at
        // the right hold the 104-wide value label and a gap of 16.
        var width = ControlWidth - 120f - (rightInset - 24f);
        var slider = UiFactory.Slider(row, "Slider", min, width);
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = whole;
        RectTransform.Of(slider.gameObject).Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-rightInset - 120f, 0f), new Vector2(width, 40f));
        value = Label(row, "Value", "", 30f, UiFactory.TextSecondary, TextAnchor.MiddleRight);
        value.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-rightInset, 0f), new Vector2(104f, 48f));
        return slider;
    }

    /// <summary>A switch: a rounded track that fills with the accent from the left, a knob that lights up, ON/OFF beside it.</summary>
    public static AnimatedToggle Toggle(RectTransform row)
    {
        // The radius is half the height of 52, which gives round ends. The track alone keeps its
        // pointer hits, because it carries the toggle component; the panels on top of it switch
        // theirs off.
        var track = UiFactory.Panel(row, "Toggle", UiFactory.Raised, 26f);
        track.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(112f, 52f));
        var outline = UiFactory.Panel(track, "Line", UiFactory.Line, 26f);
        outline.outlineWidth = 2f;
        outline.raycastTarget = false;
        outline.rectTransform.Stretch();
        var off = UiFactory.Panel(track, "Knob off", UiFactory.TextDisabled, 18f);
        off.raycastTarget = false;
        // A knob of 36 in a track of 52 leaves 8 units above and below, and the same 8 is used at
        // the side. The lit knob mirrors this at the right end.
        off.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(36f, 36f));
        var fill = UiFactory.Panel(track, "Fill", UiFactory.Accent, 26f);
        fill.raycastTarget = false;
        // Both horizontal anchors and the size are zero, so the fill starts with no width. Its
        // pivot is on the left edge, so any width the toggle gives it grows to the right.
        fill.rectTransform.anchorMin = Vector2.Zero;
        fill.rectTransform.anchorMax = new Vector2(0f, 1f);
        fill.rectTransform.pivot = new Vector2(0f, 0.5f);
        fill.rectTransform.anchoredPosition = Vector2.Zero;
        fill.rectTransform.sizeDelta = Vector2.Zero;
        var glow = UiFactory.Panel(track, "Knob on", UiFactory.TextPrimary, 18f);
        glow.raycastTarget = false;
        glow.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(36f, 36f));
        // ON and OFF share one box left of the track (24 margin + 112 track + 16 gap = 152). Both
        // are created active, and the toggle receives both objects to show the one that applies.
        var on = Label(row, "On", SettingTexts.Word("ON"), 30f, UiFactory.Accent, TextAnchor.MiddleRight);
        on.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-152f, 0f), new Vector2(120f, 48f));
        var offText = Label(row, "Off", SettingTexts.Word("OFF"), 30f, UiFactory.TextSecondary, TextAnchor.MiddleRight);
        offText.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-152f, 0f), new Vector2(120f, 48f));
        var toggle = track.gameObject.AddComponent<AnimatedToggle>();
        toggle.targetGraphic = track;
        toggle._fillArea = track.rectTransform;
        toggle._fill = fill.rectTransform;
        toggle._illumination = glow;
        toggle._txtOn = on.gameObject;
        toggle._txtOff = offText.gameObject;
        return toggle;
    }

    private static Text Label(Component parent, string name, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = UiFactory.Label(parent, name, text, size, alignment, color);
        // Lets a long text run past its box in one line; wrapped lines would not fit the low boxes
        // used here.
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        return label;
    }
}
