/*
 * Assembles the settings window from UI objects and returns it hidden and wired up. Register
 * stores two templates whose callbacks run Build(root, kind); the parameterless Build runs that
 * same method on a canvas of its own and gives the result to a SettingsWindowOwner. Build(root,
 * kind) hides the root, lays out the frame, then makes the tabs from left to right: Tab adds the
 * button, Form the scrolled page, and a method per tab fills it. Row helpers find that page
 * through Content, build a control and pass it to a setting component. Refitting the tab buttons
 * and setting up the window come last, once the tabs are listed.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Features.Driving;
using Quillo.Shared.Platform;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Settings;
using Quillo.Features.Effects;

namespace Quillo.Features.Settings;

/// <summary>
/// Builds the settings window: a dimmed backdrop, the framed window with its title, back button and tab row, and
/// one scrolled form per tab. Every row is a label on the left and its control on the right. The menu's window has
/// every tab; the race's (over the pause screen) keeps to what can change mid-race: sound, controls, graphics and
/// the gamepad. Both are kept as templates under their asset keys and drawn above the screen they open over.
/// </summary>
public static class SettingsWindowBuilder
{
    public const string CanvasName = "Settings";
    // Above the screen it opens over and the menu's upper bar, below the shared pop-ups it opens (credits, questions).
    public const int SortingOrder = 80;
    public const float WindowWidth = 1520f;
    public const float WindowHeight = 920f;
    /// <summary>
    /// ScrollStep adds 8 to this, the same 8 that Form passes to ScrollList, so one notch is 96
    /// units; change the two together. AntiAliasingRow also splits this height by hand into a label
    /// and a note.
    /// </summary>
    public const float RowHeight = 88f;
    /// <summary>
    /// Row labels stop ControlWidth + 48 units short of the row's right end: the control, its
    /// 24-unit margin and 24 more between the two.
    /// </summary>
    public const float ControlWidth = 600f;
    /// <summary>
    /// A tab's share of the row, its 16-unit gap included. The row is WindowWidth - 112 = 1408
    /// units, so the menu's six tabs (1296) and the race's four (864) fit at this width.
    /// </summary>
    public const float TabWidth = 216f;

    /// <summary>Units the form moves per notch of the mouse wheel: one row.</summary>
    public const float ScrollStep = RowHeight + 8f;

    /// <summary>
    /// Used twice over: thinned to 0.6 alpha as the backdrop, and at full strength as the text
    /// colour on accent-filled buttons.
    /// </summary>
    private static readonly Color Dark = new(0x14 / 255f, 0x18 / 255f, 0x21 / 255f);

    /// <summary>Seconds the backdrop's stripes take to drift one stripe's width.</summary>
    public const float StripeDriftSeconds = 3f;

    /// <summary>
    /// Null until StripeTexture is first read, then shared by the windows built afterwards, so a
    /// change to its pixels shows in all of them.
    /// </summary>
    private static Quillo.Engine.Rendering.Texture2D? s_stripes;

    // One diagonal stripe per tile, repeated over the screen.
    private static Quillo.Engine.Rendering.Texture2D StripeTexture
    {
        get
        {
            // Later reads stop here, so the pixels are computed once however many windows are
            // built.
            if (s_stripes != null) return s_stripes;
            const int size = 32;
            var texture = new Quillo.Engine.Rendering.Texture2D(size, size) { name = "Stripes", wrapMode = Quillo.Engine.Rendering.TextureWrapMode.Repeat };
            // A pixel is opaque white when (x + y) % 32 is below 8, a quarter of the tile. Row 0
            // fills x 0 to 7, row 1 fills x 0 to 6 and x 31: the band moves one pixel a row, which
            // makes it diagonal. Because the modulus equals the tile size, the band meets itself
            // at the tile's edges and repeats without a seam.
            for (var y = 0; y < size; y++)
                for (var x = 0; x < size; x++)
                    texture.Pixels[y * size + x] = (x + y) % size < size / 4 ? new Quillo.Engine.Rendering.Color32(255, 255, 255) : new Quillo.Engine.Rendering.Color32(255, 255, 255, 0);
            texture.Apply();
            return s_stripes = texture;
        }
    }

    // Gameplay action, composite part, text key: the keys a player can choose.
    private static readonly (string Action, string Part, string Key)[] s_keys =
    {
        ("Turns", "negative", "Settings_Key_SteerLeft"),
        ("Turns", "positive", "Settings_Key_SteerRight"),
        ("UseNitro", "", "Settings_Key_Nitro"),
        ("UseRocket", "", "Settings_Key_Rocket"),
        ("UseShield", "", "Settings_Key_Shield"),
        ("UseUltimate", "", "Settings_Key_Ultimate"),
        ("Restore", "", "Settings_Key_Restore"),
    };

    /// <summary>Keeps both windows, and the windows they open, as templates under their asset keys.</summary>
    public static void Register()
    {
        // The setting rows open these windows, so their templates are put in place along with the
        // settings window's own.
        ConfirmationWindowBuilder.Register();
        CommonWindowsBuilder.RegisterConsentTemplate();
        CloudWindowsBuilder.Register();
        SettingsWindowsBuilder.Register();
        GamepadLayoutWindowBuilder.Register();
        // The Contains test makes repeated calls harmless: Build() calls Register each time, and a
        // template already under the key is kept. The callback fixes the window kind, so whoever
        // asks for a template picks menu or race by its key alone.
        if (!TemplateRegistry.Contains(GUISettingsWindowWrapper.WindowKey))
            TemplateRegistry.Register(GUISettingsWindowWrapper.WindowKey, static root => Build(root, SettingsWindowKind.Menu));
        if (!TemplateRegistry.Contains(HUDSettings.WindowKey))
            TemplateRegistry.Register(HUDSettings.WindowKey, static root => Build(root, SettingsWindowKind.Race));
    }

    /// <summary>The menu's window on a canvas of its own, and its owner; <see cref="SettingsWindowOwner.Open"/> shows it.</summary>
    public static SettingsWindowOwner Build()
    {
        // The window below is built directly and not taken from its template; this call is for the
        // windows its rows open.
        Register();
        var canvas = UiFactory.CreateCanvas(CanvasName, SortingOrder);
        Quillo.Shared.Ui.Widgets.UIScreenMatchController.FitNarrowWindows(canvas);
        // The owner goes on the canvas and the window on a child, because Build hides the root it
        // is given. On that same root the owner would be hidden together with the window it has to
        // show.
        var owner = canvas.gameObject.AddComponent<SettingsWindowOwner>();
        var root = UiFactory.Create("Settings window", canvas);
        var ownerWindow = Build(root.gameObject, SettingsWindowKind.Menu);
        owner.SetupWindow(ownerWindow);
        return owner;
    }

    /// <summary>Builds the window on <paramref name="root"/>, hidden; its owner shows it.</summary>
    public static GUISettingsWindow Build(SceneObject root, SettingsWindowKind kind)
    {
        var rect = RectTransform.Of(root);
        rect.Stretch();
        // Above the screen it opens over, the menu's upper bar and the race HUD included.
        var layer = root.AddComponent<Canvas>();
        // Without this a canvas nested in another takes its parent's place in the drawing order,
        // and the sortingOrder set next would have no effect.
        layer.overrideSorting = true;
        layer.sortingOrder = SortingOrder;
        // This has to come before the children and behaviours are added. A component put on an
        // inactive object does not wake until it is first shown, so the pairs of AddComponent and
        // Setup below have handed over their references by then.
        root.SetActive(false);
        var backdrop = UiFactory.Panel(rect, "Backdrop", Dark.WithAlpha(0.6f), 0f);
        backdrop.rectTransform.Stretch();
        // Faint stripes drifting slowly across the dimmed screen behind the window.
        var stripes = UiFactory.Create("Stripes", backdrop).gameObject.AddComponent<RawImage>();
        stripes.rectTransform.Stretch();
        // The stripes are decoration and must not catch the pointer over the backdrop.
        stripes.raycastTarget = false;
        stripes.texture = StripeTexture;
        stripes.color = Color.white.WithAlpha(0.035f);
        // Repeats the tile 24 times across and 13.5 times down, which relies on the texture's
        // Repeat wrap mode. As 24 / 13.5 is 16 / 9, a tile is square on a 16:9 screen: 80 by 80
        // units at 1920 by 1080. Other shapes stretch the stripes.
        stripes.uvRect = new Rect(0f, 0f, 24f, 13.5f);
        var drift = stripes.gameObject.AddComponent<Quillo.Features.Effects.UVRectAnimation>();
        drift.Setup(stripes, StripeDriftSeconds);

        var frame = UiFactory.Panel(rect, "Frame", UiFactory.Ink.WithAlpha(0.97f));
        frame.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(WindowWidth, WindowHeight));
        // A 4:3 window is narrower than the frame: it is drawn smaller there, whole and clear of the window's edges.
        frame.gameObject.AddComponent<Quillo.Shared.Ui.Widgets.FitToWidth>().Setup(margin: 24f);
        var line = UiFactory.Panel(frame, "Line", UiFactory.Line);
        line.outlineWidth = 2f;
        // The outline covers the whole frame, so it must let the pointer through to what lies
        // beneath it.
        line.raycastTarget = false;
        line.rectTransform.Stretch();

        // Added before the tabs, since Tab appends to this component's _subMenuItems.
        var window = root.AddComponent<GUISettingsWindow>();
        var title = Label(frame, "Title", SettingTexts.Word("SETTINGS"), 64f, UiFactory.TextPrimary);
        title.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(56f, -32f), new Vector2(700f, 80f));

        var back = UiFactory.Button(frame, "Back", SettingTexts.Word("BACK"), false, 200f, 72f);
        RectTransform.Of(back.gameObject).Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-48f, -36f), new Vector2(200f, 72f));
        var backTip = Label(frame, "Back tip", SettingTexts.Word("Settings_BackTip"), 24f, UiFactory.TextSecondary, TextAnchor.MiddleRight);
        // The back button takes up 48 + 200 = 248 units from the right, so an offset of 272 leaves
        // a gap of 24 beside it.
        backTip.rectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-272f, -36f), new Vector2(360f, 72f));

        var version = Label(frame, "Version", "", 22f, UiFactory.TextDisabled, TextAnchor.MiddleRight);
        version.rectTransform.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-48f, 16f), new Vector2(400f, 32f));
        version.gameObject.AddComponent<Quillo.Game.Startup.ShowVersionGame>().Setup(version);
        // Tapped a dozen times, the version line unlocks the testers' panel.
        version.raycastTarget = true;
        version.gameObject.AddComponent<Vantrel.DebugModule.EnableCheats>();
        var tabTip = Label(frame, "Tab tip", SettingTexts.Word("Settings_TabTip"), 22f, UiFactory.TextSecondary);
        tabTip.rectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(56f, 16f), new Vector2(900f, 32f));

        var tabRow = UiFactory.Create("Tabs", frame);
        tabRow.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(56f, -136f), new Vector2(WindowWidth - 112f, 72f));

        var body = UiFactory.Create("Body", frame);
        // Leaves room for what is fixed to the frame. At the bottom, the tip and version lines end
        // 48 units up and the body starts at 64. At the top, the chosen tab's mark ends 218 units
        // down and the body starts at 232.
        body.Stretch(48f, 64f, 48f, 232f);

        // With a gamepad the window is driven by the on-screen cursor.
        root.AddComponent<VirtualCursorActivator>();
        // Made before the tabs because Controls passes it to the key rows; the window receives the
        // same instance in Setup. It starts disabled, so it does not run merely because the window
        // is shown.
        var navigator = root.AddComponent<SettingsNavigator>();
        navigator.Setup(root.transform);
        navigator.enabled = false;

        // Gives a tab its column and rises with each Tab call, so it matches the tab's position in
        // _subMenuItems, which FitTabs uses as the column again. The menu-only tabs come last, so
        // both kinds of window number their tabs without gaps: 0 to 3 in a race, 0 to 5 in the
        // menu.
        var index = 0;
        General(Tab<GUISettingGeneral>(window, tabRow, body, SettingsTab.General, "GENERAL", index++, static (t, f) => t.Setup(f)), kind, root.transform);
        Controls(Tab<GUISettingControls>(window, tabRow, body, SettingsTab.Controls, "CONTROLS", index++, static (t, f) => t.Setup(f)), navigator);
        // Kept in a variable because the analytics component is added to the same object after the
        // rows.
        var graphics = Tab<GUISettingGraphics>(window, tabRow, body, SettingsTab.Graphics, "GRAPHICS", index++, static (t, f) => t.Setup(f));
        Graphics(graphics, kind);
        // What the player changed on it reaches the analytics log when the tab goes.
        graphics.gameObject.AddComponent<GraphicsSettingsAnalytics>();
        Gamepad(Tab<GUISettingGamepad>(window, tabRow, body, SettingsTab.Gamepad, "GAMEPAD", index++, static (t, f) => t.Setup(f)));
        if (kind == SettingsWindowKind.Menu)
        {
            Account(Tab<GUISettingAccount>(window, tabRow, body, SettingsTab.Account, "Settings_Account", index++, static (t, f) => t.Setup(f)), root.transform);
            Legal(Tab<GUISettingLegal>(window, tabRow, body, SettingsTab.Legal, "Settings_About", index++, static (t, f) => t.Setup(f)), root.transform);
        }
        // Needs the final number of tabs, so it follows the last Tab call.
        FitTabs(window);
        // Comes after the tabs are made, so the window's list is complete when General is named
        // here.
        window.Setup(SettingsTab.General, back, version, navigator);
        return window;
    }

    // Every tab stands whole in the row: more tabs than the row holds at their own width share it evenly.
    private static void FitTabs(GUISettingsWindow window)
    {
        // Takes the smaller of TabWidth and an even share of the row. Six tabs would get 1408 / 6
        // = 234.7 each and keep 216; seven would get about 201.1 and are placed again. An empty
        // list counts as fitting.
        var count = window._subMenuItems.Count;
        var width = count == 0 ? TabWidth : Math.Min(TabWidth, (WindowWidth - 112f) / count);
        // Nothing needs to move here: Tab has already placed the buttons at TabWidth.
        if (width >= TabWidth)
            return;
        for (var i = 0; i < count; i++)
        {
            // An entry without a button is passed over, but its column stays reserved because
            // positions come from i.
            if (window._subMenuItems[i]._button is not { } button)
                continue;
            // The 16-unit gap stays the same and the button alone gets narrower: about 185.1 units
            // in a row of seven. The mark under it is anchored to the button's sides and follows.
            RectTransform.Of(button.gameObject).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(i * width, 0f),
                new Vector2(width - 16f, 64f));
        }
    }

    /// <summary>
    /// Makes one tab: its button in the row, its hidden page in the body and the entry that ties
    /// them together. The caller then adds rows to the returned tab. The setForm callback is typed
    /// to T, so it can reach that tab class's own Setup.
    /// </summary>
    private static T Tab<T>(GUISettingsWindow window, RectTransform tabRow, RectTransform body, SettingsTab kind, string key, int index,
        Action<T, RectTransform> setForm)
        where T : SettingTab, new()
    {
        const float width = TabWidth;
        var button = UiFactory.Button(tabRow, key, SettingTexts.Word(key), false, width - 16f, 64f);
        var rect = RectTransform.Of(button.gameObject);
        // Column 2 starts at 432 and is 200 wide, ending at 632, with the next one at 648.
        rect.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(index * width, 0f), new Vector2(width - 16f, 64f));
        var selected = UiFactory.Panel(button, "Selected", UiFactory.Accent, 3f);
        // Both anchors lie on the button's bottom edge, so the mark's width follows the button's:
        // the -24 below makes it 176 under a button of 200. With the pivot at the mark's top, the
        // offset of -8 hangs it 8 units below the button.
        selected.rectTransform.anchorMin = new Vector2(0f, 0f);
        selected.rectTransform.anchorMax = new Vector2(1f, 0f);
        selected.rectTransform.pivot = new Vector2(0.5f, 1f);
        selected.rectTransform.anchoredPosition = new Vector2(0f, -8f);
        selected.rectTransform.sizeDelta = new Vector2(-24f, 6f);
        selected.raycastTarget = false;
        // Marks start hidden for every tab, the first included; building the window chooses none.
        selected.gameObject.SetActive(false);

        var holder = UiFactory.Create(key + " tab", body);
        holder.Stretch();
        var tab = Form(holder, setForm);
        // Position in this list is also the column from the left, so entries have to be added in
        // the order they are shown.
        window._subMenuItems.Add(new SettingsSubMenuItem { _tabType = kind, _tab = tab, _button = button, _selected = selected.gameObject });
        return tab;
    }

    /// <summary>
    /// Makes <paramref name="owner"/> (the holder itself when not given) a hidden settings tab of kind
    /// <typeparamref name="T"/> whose rows go on a scrolled form filling <paramref name="holder"/>;
    /// <paramref name="setForm"/> gives the tab its form.
    /// </summary>
    internal static T Form<T>(RectTransform holder, Action<T, RectTransform> setForm, RectTransform? owner = null) where T : SettingTab, new()
    {
        // The owner carries the tab component and is the object hidden at the end. Content looks
        // for the form among the tab object's children, so an owner other than the holder has to
        // be one of the holder's ancestors, or the row helpers find no form.
        owner ??= holder;
        var scroll = UiFactory.ScrollList(holder, "Form", 8f);
        scroll.scrollSensitivity = ScrollStep;
        scroll.gameObject.AddComponent<UiSelectorScrollExtension>()._scroll = scroll;
        scroll.GetComponent<Image>()!.color = UiFactory.Raised.WithAlpha(0.6f);
        RectTransform.Of(scroll.gameObject).Stretch();
        // The scroll list is made first because setForm needs its content at once.
        var tab = owner.gameObject.AddComponent<T>();
        setForm(tab, scroll.content!);
        var column = scroll.content!.GetComponent<VerticalLayoutGroup>()!;
        // The column takes its rows' heights from their LayoutElement, so the preferredHeight set
        // by Row, Heading and Gamepad takes effect. With forced expansion off, a short form keeps
        // those heights and does not spread its rows over the page.
        column.childControlHeight = true;
        column.childForceExpandHeight = false;
        column.padding = new RectOffset { left = 8, right = 8, top = 8, bottom = 16 };
        // Hides the tab but not its button, which sits outside the owner. The row helpers still
        // work afterwards because their searches include inactive objects.
        owner.gameObject.SetActive(false);
        return tab;
    }

    // The tab's scrolled form, where its rows go.
    private static RectTransform Content(SettingTab tab) => tab.gameObject.GetComponentInChildren<ScrollRect>(true)!.content!;

    // ----- tabs

    private static void General(SettingTab tab, SettingsWindowKind kind, Transform windowRoot)
    {
        Heading(tab, "AUDIO");
        Sound(tab, "SOUND", SoundType.Sound);
        Sound(tab, "MUSIC", SoundType.Music);
        Sound(tab, "ENGINE", SoundType.Engine);
        Sound(tab, "VOICE", SoundType.Voice);
        // A new language restarts the menu, which a race cannot.
        if (kind != SettingsWindowKind.Menu) return;
        // The return above covers everything from here down, so the reminders switch is left out
        // of the race window along with the language.
        Heading(tab, "LANGUAGE");
        Language(tab, windowRoot);
        var reminders = Row(tab, "Settings_Notifications");
        var remindersItem = reminders.gameObject.AddComponent<NotificationSettingItem>();
        var remindersItemToggle = Toggle(reminders);
        remindersItem.Setup(remindersItemToggle);
        // Setting components are listed on their tab as well as added to the row. A row left out
        // of this list still shows, but code that goes through the list does not reach it.
        tab._settingsItems.Add(remindersItem);
    }

    /// <summary>The interface language; its question before the menu restarts opens under <paramref name="windowRoot"/>.</summary>
    internal static void Language(SettingTab tab, Transform windowRoot)
    {
        var row = Row(tab, "Settings_Language");
        var item = row.gameObject.AddComponent<LanguageSettingsItem>();
        var itemDropdown = Dropdown(row);
        // The component sits on the row, yet its question needs the whole window as parent, so the
        // root is passed down from Build.
        item.Setup(itemDropdown, windowRoot);
        tab._settingsItems.Add(item);
    }

    private static void Controls(SettingTab tab, SettingsNavigator navigator)
    {
        Heading(tab, "Settings_DrivingControls");
        ControlType(tab);

        // This row and the two after it assign the control straight to their component's field and
        // are not added to _settingsItems, unlike most rows here.
        var curve = Row(tab, "Settings_JoystickCurve");
        curve.gameObject.AddComponent<JoystickUseLogarithm>()._toggle = Toggle(curve);
        var axis = Row(tab, "Settings_JoystickMin");
        // The slider's number label is still created when discarded with out _; it stays blank
        // unless something else finds and fills it.
        var axisSlider = Slider(axis, 0f, 1f, false, out _);
        axis.gameObject.AddComponent<MinJoystickAxis>()._slider = axisSlider;
        // How far the on-screen sticks steer for a given push.
        var sensitivity = Row(tab, "Settings_Sensitivity");
        sensitivity.gameObject.AddComponent<SensitivityValueChange>()._slider = Slider(sensitivity, 0.5f, 2f, false, out _);

        Heading(tab, "Settings_RaceCamera");
        CameraDistance(tab);

        Heading(tab, "Settings_Keys");
        // Rows appear in the order of s_keys. Steering is a single action split into a negative
        // and a positive part, so it takes two rows; the other actions have an empty part and one
        // row each.
        foreach (var key in s_keys) KeyRow(tab, key.Action, key.Part, key.Key, navigator);
        var resetKeys = Row(tab, "Settings_ResetKeys");
        var resetKeysItem = resetKeys.gameObject.AddComponent<KeyBindingsResetItem>();
        var resetKeysItemButton = ResetButton(resetKeys);
        resetKeysItem.Setup(resetKeysItemButton);
        tab._settingsItems.Add(resetKeysItem);

        Heading(tab, "Settings_GamepadCursor");
        Cursor<CursorMovingSensitivityItem>(tab, "Settings_CursorMoving");
        Cursor<CursorScrollingSensitivityItem>(tab, "Settings_CursorScrolling");
    }

    /// <summary>The on-screen control type, one button per type.</summary>
    internal static void ControlType(SettingTab tab)
    {
        var row = Row(tab, "Settings_ControlType");
        var item = row.gameObject.AddComponent<ControlsSettingItem>();
        var buttons = UiFactory.Create("Variants", row);
        buttons.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(ControlWidth, 72f));
        (ControlsType, string)[] variants = [(ControlsType.Type1, "Settings_Type1"), (ControlsType.Type2, "Settings_Type2"), (ControlsType.Type3, "Settings_Type3"), (ControlsType.Joystick, "Settings_Joystick")];
        for (var i = 0; i < variants.Length; i++)
            Variant(item, buttons, variants[i].Item1, variants[i].Item2, i, variants.Length);
        var formScroller = row.gameObject.AddComponent<FormScroller>();
        item.Setup(formScroller);
        // The scroller works on the tab's whole form and not on this row, so the tab must already
        // have been made by Form.
        formScroller.Setup(Content(tab));
        tab._settingsItems.Add(item);
    }

    /// <summary>How far behind the car the race camera sits, with a button back to the usual distance.</summary>
    internal static void CameraDistance(SettingTab tab)
    {
        var camera = Row(tab, "Settings_CameraDistance");
        var distance = camera.gameObject.AddComponent<CameraDistanceSettingItem>();
        // The inset of 168 is the reset button's 24-unit margin plus its 144 width, so the slider
        // and its number label sit to the left of the button.
        distance.Setup(Slider(camera, 0f, 100f, true, out _, 168f), ResetButton(camera));
        tab._settingsItems.Add(distance);
    }

    private static void Account(SettingTab tab, Transform windowRoot)
    {
        Heading(tab, "Settings_Progress");
        var achievements = ButtonRow(tab, "Settings_Achievements", "Settings_Show");
        var achievementsItem = achievements.Row.gameObject.AddComponent<AchievementsSettingItem>();
        achievementsItem.Setup(achievements.Button);
        tab._settingsItems.Add(achievementsItem);
        var folder = ButtonRow(tab, "cloud_folder_row", "cloud_folder_set");
        var folderItem = folder.Row.gameObject.AddComponent<CloudFolderSettingItem>();
        var folderItemValue = Label(folder.Row, "Folder", "", 26f, UiFactory.TextSecondary);
        folderItem.Setup(folder.Button, folderItemValue, windowRoot);
        folderItemValue.alignment = TextAnchor.MiddleRight;
        // The button ends 24 + 280 = 304 units from the right, so 320 leaves a gap of 16. The text
        // is aligned right, so a longer folder name grows away from the button.
        folderItemValue.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-320f, 0f), new Vector2(720f, 64f));
        tab._settingsItems.Add(folderItem);
        var cloud = ButtonRow(tab, "Settings_CloudSave", "Settings_Load");
        var cloudItem = cloud.Row.gameObject.AddComponent<CloudSaveSettingItem>();
        // Rows that open a window of their own get the window root; achievements and credits are
        // given their button alone.
        cloudItem.Setup(cloud.Button, windowRoot);
        tab._settingsItems.Add(cloudItem);
        var restore = ButtonRow(tab, "Settings_RestorePurchases", "Settings_Restore");
        var restoreItem = restore.Row.gameObject.AddComponent<RestorePurchaseSettingItem>();
        restoreItem.Setup(restore.Button, windowRoot);
        tab._settingsItems.Add(restoreItem);
        var reset = ButtonRow(tab, "Settings_ResetProgress", "Settings_ResetProgressButton");
        var resetItem = reset.Row.gameObject.AddComponent<ResetProgressSettingItem>();
        resetItem.Setup(reset.Button, windowRoot);
        tab._settingsItems.Add(resetItem);
    }

    private static void Legal(SettingTab tab, Transform windowRoot)
    {
        Heading(tab, "Settings_About");
        var credits = ButtonRow(tab, "Settings_Credits", "Settings_Show");
        var creditsItem = credits.Row.gameObject.AddComponent<CreditsSettingItem>();
        creditsItem.Setup(credits.Button);
        tab._settingsItems.Add(creditsItem);
        // The maker's pages: every one of these rows leaves the window when it is built.
        Link<PrivacyPolicySettingItem>(tab, "Settings_PrivacyPolicy");
        Link<TermOfUseSettingItem>(tab, "Settings_Terms");
        Link<PrivacyGoogleSettingItem>(tab, "Settings_PlatformPrivacy");
        Link<ConsentFormSettingItem>(tab, "Settings_Consent");
        Link<YouTubeSettingItem>(tab, "Settings_Channel");
        // The advertising-consent question, asked again whenever the player wants to change the answer.
        var consent = ButtonRow(tab, "Settings_Consent", "Settings_Open");
        // Neither this row nor the game page below is added to _settingsItems; they work through
        // the button passed to Setup.
        var gdpr = consent.Row.gameObject.AddComponent<SettingGdprButton>();
        gdpr.Setup(consent.Button, windowRoot);
        // The game's own page: a fixed address of the game's data; the link keeps off the screen, as the pages above do.
        var page = ButtonRow(tab, "Settings_GamePage", "Settings_Open");
        var url = page.Row.gameObject.AddComponent<ButtonUrlApplication>();
        // Read once, while the row is built, so the button keeps the address that the game's data
        // held at that moment.
        var urlAndroid = GameLinks.Read().gamePage;
        url.Setup(page.Button, urlAndroid);
    }

    private static void Graphics(SettingTab tab, SettingsWindowKind kind)
    {
        Heading(tab, "Settings_Quality");
        // Both branches offer the same four settings. The menu uses dropdowns listed in
        // _settingsItems; the race uses button strips whose panels keep their own _buttons and are
        // not listed.
        if (kind == SettingsWindowKind.Menu)
        {
            QualityRow<PresetsSettingItem>(tab, "Settings_Preset");
            QualityRow<ResolutionSettingItem>(tab, "Settings_Resolution");
            QualityRow<LevelOfDetailSettingItem>(tab, "Settings_Detail");
            QualityRow<DrawingDistanceSettingItem>(tab, "Settings_Distance");
        }
        else
        {
            // Mid-race the levels are one press each, and the panel reports a preset changed there when it closes.
            var presets = LevelButtons<GlobalQualitySettings>(tab, "Settings_Preset", withCustom: true);
            var options = tab.gameObject.AddComponent<GraphicsSettingsOptions>();
            // LevelButtons has already filled _buttons with five entries, Custom among them.
            // Filtering that one out leaves the four real levels, and ToArray fixes the selection
            // at this point.
            options.Setup(presets._buttons.Where(static b => b.TargetQuality != Quality.Custom).ToArray());
            LevelButtons<RenderingResolutionSettings>(tab, "Settings_Resolution", withCustom: false);
            LevelButtons<LevelOfDetailSettings>(tab, "Settings_Detail", withCustom: false);
            LevelButtons<DrawingDistanceSettings>(tab, "Settings_Distance", withCustom: false);
        }
        var fps = Row(tab, "Settings_Fps");
        var fpsItem = fps.gameObject.AddComponent<FpsSettingItem>();
        var fpsItemDropdown = Dropdown(fps);
        fpsItem.Setup(fpsItemDropdown);
        tab._settingsItems.Add(fpsItem);
        AntiAliasingRow(tab);
        Heading(tab, "Settings_Effects");
        ToggleRow<FogSettingItem>(tab, "Settings_Fog");
        ToggleRow<BlurSettingItem>(tab, "Settings_Blur");
        ToggleRow<ChromaticAberrationSettingItem>(tab, "Settings_Aberration");

        // One press each for what players change most.
        Heading(tab, "Settings_QuickSet");
        var quick = Row(tab, "Settings_QuickToggles");
        // The count has to match the number of buttons added below, because positions are measured
        // back from the last one.
        var strip = Strip(quick, 3);
        // These components sit on the buttons themselves, not on the row, which lets one row hold
        // three separate switches. Setup hands each the button and mark that the strip has just
        // made.
        var fog = strip.AddComponent<ToggleFog>(0, "Settings_QuickFog", out var fogButton, out var fogMark);
        fog.Setup(fogButton, fogMark);
        var blur = strip.AddComponent<ToggleBlur>(1, "Settings_QuickBlur", out var blurButton, out var blurMark);
        blur.Setup(blurButton, blurMark);
        var fpsLock = strip.AddComponent<ToggleFpsLock>(2, "Settings_QuickFpsLock", out var lockButton, out var lockMark);
        fpsLock.Setup(lockButton, lockMark);
    }

    // The window takes its anti-aliasing when it opens, so the row says when a change is seen.
    private static void AntiAliasingRow(SettingTab tab)
    {
        var row = Row(tab, "Settings_AntiAliasing");
        // Finds the label by the name that Row gives it; renaming it there would make this lookup
        // fail. The label moves to the upper part of the row, from 30 to 84 of its 88 units, to
        // make room for the note at 6 to 38.
        RectTransform.Of(row.transform.Find("Label")!.gameObject).Stretch(32f, 30f, ControlWidth + 48f, 4f);
        var note = Label(row, "Note", SettingTexts.Word("Settings_NextStart"), 22f, UiFactory.TextSecondary);
        note.rectTransform.Stretch(32f, 6f, ControlWidth + 48f, 50f);
        var item = row.gameObject.AddComponent<AntiAliasingSettingItem>();
        var itemToggle = Toggle(row);
        item.Setup(itemToggle);
        tab._settingsItems.Add(item);
    }

    internal static T LevelButtons<T>(SettingTab tab, string key, bool withCustom) where T : QualityButtonPanel, new()
    {
        var row = Row(tab, key);
        var count = withCustom ? 5 : 4;
        var strip = Strip(row, count);
        var panel = row.gameObject.AddComponent<T>();
        for (var i = 0; i < count; i++)
        {
            // The first four buttons turn their index straight into a Quality, so the values 0 to
            // 3 must keep the order of QualityDropdownItem.LevelTexts: button 2 gets (Quality)2
            // and LevelTexts[2]. The fifth names Custom outright and does not depend on that
            // value's number.
            var level = i < 4 ? (Quality)i : Quality.Custom;
            var word = i < 4 ? QualityDropdownItem.LevelTexts[i] : "SetGra_Custom";
            var toggle = strip.AddComponent<ToggleGraphicButton>(i, word, out var button, out var mark);
            toggle.Setup(button, mark, level);
            // Buttons are listed in their order from left to right, with Custom last when it is
            // present.
            panel._buttons.Add(toggle);
        }
        return panel;
    }

    private static ChoiceStrip Strip(RectTransform row, int count) => new(row, count);

    /// <summary>Side-by-side buttons at a row's right end, each filled with the accent while it is marked.</summary>
    private readonly struct ChoiceStrip(RectTransform row, int count)
    {
        /// <summary>
        /// One button's share of the strip, 8 units of gap included.
        /// </summary>
        private const float Width = 152f;

        // The window is built hidden, so the behaviour wakes when it is first shown, its button and mark given by then.
        public T AddComponent<T>(int index, string key, out Button button, out SceneObject mark) where T : Behaviour, new()
        {
            button = UiFactory.Button(row, key, SettingTexts.Word(key), false, Width - 8f, 64f);
            // The search must include inactive objects (true), because the window is hidden while
            // it is built and a plain search would miss the label.
            button.GetComponentInChildren<Text>(true)!.fontSize = 24f;
            // Counts back from the right end, so the last button always rests 24 units from the
            // edge. With five buttons, the first is at -24 - 4 * 152 = -632 and the last at -24.
            RectTransform.Of(button.gameObject).Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f),
                new Vector2(-24f - (count - 1 - index) * Width, 0f), new Vector2(Width - 8f, 64f));
            var selected = UiFactory.Panel(button, "Selected", UiFactory.Accent, UiFactory.PanelRadius);
            selected.raycastTarget = false;
            selected.rectTransform.Stretch();
            // The filled mark covers the button and its own label, so it repeats the word in dark
            // on top of the accent.
            var text = UiFactory.Label(selected, "Label", SettingTexts.Word(key), 24f, TextAnchor.MiddleCenter, Dark);
            text.rectTransform.Stretch();
            selected.gameObject.SetActive(false);
            mark = selected.gameObject;
            // The component is added but not yet set up: the caller must pass it the button and
            // mark, as its type is known here only as a Behaviour.
            return button.gameObject.AddComponent<T>();
        }
    }

    private static void Gamepad(SettingTab tab)
    {
        var content = Content(tab);
        var holder = UiFactory.Create("Gamepad layout", content);
        // The legend goes straight on the form without Row's panel or label, so it has to state
        // its own height; the column would otherwise have no preferred height from it.
        holder.gameObject.AddComponent<LayoutElement>().preferredHeight = 576f;
        var item = holder.gameObject.AddComponent<GamepadLayoutItem>();
        var legend = UiFactory.Create("Legend", holder);
        // Both anchors are at the middle horizontally and at the two ends vertically. The legend
        // therefore keeps the fixed DesignWidth, centred, while its height follows the holder's.
        legend.anchorMin = new Vector2(0.5f, 0f);
        legend.anchorMax = new Vector2(0.5f, 1f);
        legend.pivot = new Vector2(0.5f, 0.5f);
        legend.anchoredPosition = Vector2.Zero;
        legend.sizeDelta = new Vector2(GamepadLayout.DesignWidth, 0f);
        var itemLayout = GamepadLegendBuilder.Build(legend);
        item.Setup(itemLayout, InputLayout.Ui);
        tab._settingsItems.Add(item);
    }

    // ----- rows

    internal static void Heading(SettingTab tab, string key)
    {
        var label = Label(Content(tab), key, SettingTexts.Word(key), 24f, UiFactory.Accent);
        label.gameObject.AddComponent<LayoutElement>().preferredHeight = 48f;
        // Sets the text at the bottom of its 48 units, nearer to the rows it heads than to those
        // above.
        label.alignment = TextAnchor.LowerLeft;
    }

    /// <summary>
    /// Returns the row as well as the button because the caller adds the setting component to the
    /// row, and some callers put a further label beside the button.
    /// </summary>
    private static (RectTransform Row, Button Button) ButtonRow(SettingTab tab, string key, string buttonKey)
    {
        var row = Row(tab, key);
        var button = UiFactory.Button(row, "Button", SettingTexts.Word(buttonKey), false, 280f, 64f);
        RectTransform.Of(button.gameObject).Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(280f, 64f));
        return (row, button);
    }

    private static void Link<T>(SettingTab tab, string key) where T : LinkSettingItem, new()
    {
        var row = ButtonRow(tab, key, "Settings_Open");
        var item = row.Row.gameObject.AddComponent<T>();
        item.Setup(row.Button);
        tab._settingsItems.Add(item);
    }

    private static void KeyRow(SettingTab tab, string action, string part, string key, SettingsNavigator navigator)
    {
        var row = Row(tab, key);
        var button = UiFactory.Button(row, "Key", "", false, 280f, 64f);
        RectTransform.Of(button.gameObject).Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(280f, 64f));
        var item = row.gameObject.AddComponent<KeyBindingSettingItem>();
        // The button is made with an empty text; this is the label where the key component can
        // write the key in use.
        var keyText = button.GetComponentInChildren<Text>(true);
        var itemLabel = SettingTexts.Word(key);
        // Left of the key: which job took the old key when the chosen one did another.
        var swapNote = Label(row, "Swapped", "", 24f, UiFactory.Accent, TextAnchor.MiddleRight);
        item.Setup(action, part, button, keyText, swapNote, itemLabel, navigator);
        // Ends 16 units left of the key button, which takes up the 304 units at the row's right
        // end.
        swapNote.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-320f, 0f), new Vector2(560f, 64f));
        // Starts hidden, as no key has been swapped when the window is built.
        swapNote.gameObject.SetActive(false);
        tab._settingsItems.Add(item);
    }

    private static Button ResetButton(RectTransform row)
    {
        // The text is fitted to the button because a translated word may be too long for 144
        // units.
        var reset = UiFactory.FitLabel(UiFactory.Button(row, "Reset", SettingTexts.Word("Settings_Reset"), false, 144f, 64f));
        RectTransform.Of(reset.gameObject).Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(144f, 64f));
        return reset;
    }

    /// <summary>
    /// Common base of the setting rows: a panel on the tab's form with its translated label at the
    /// left. The caller adds the control, the setting component and, where wanted, the entry in
    /// _settingsItems.
    /// </summary>
    private static RectTransform Row(SettingTab tab, string key)
    {
        var row = UiFactory.Panel(Content(tab), key + " row", UiFactory.Ink.WithAlpha(0.5f));
        row.raycastTarget = false;
        row.gameObject.AddComponent<LayoutElement>().preferredHeight = RowHeight;
        // The name "Label" matters, since AntiAliasingRow looks this child up by it.
        var label = Label(row, "Label", SettingTexts.Word(key), 30f, UiFactory.TextPrimary);
        label.rectTransform.Stretch(32f, 0f, ControlWidth + 48f);
        return row.rectTransform;
    }

    internal static void Sound(SettingTab tab, string key, SoundType type)
    {
        var row = Row(tab, key);
        var item = row.gameObject.AddComponent<SoundSettingItem>();
        // Keeps the number label, unlike the other sliders here, so that the component can show
        // the volume beside the slider.
        var itemSlider = Slider(row, 0f, 100f, true, out var value);
        item.Setup(type, itemSlider, value);
        tab._settingsItems.Add(item);
    }

    private static void Cursor<T>(SettingTab tab, string key) where T : CursorSensitivityItem, new()
    {
        var row = Row(tab, key);
        var item = row.gameObject.AddComponent<T>();
        var slider = Slider(row, 0f, 100f, true, out _, 168f);
        var itemBtnReset = ResetButton(row);
        item.Setup(slider, itemBtnReset);
        tab._settingsItems.Add(item);
    }

    internal static void QualityRow<T>(SettingTab tab, string key) where T : QualityDropdownItem, new()
    {
        var row = Row(tab, key);
        var item = row.gameObject.AddComponent<T>();
        var dropdown = Dropdown(row);
        item.Setup(dropdown);
        tab._settingsItems.Add(item);
    }

    internal static void ToggleRow<T>(SettingTab tab, string key) where T : EffectToggleItem, new()
    {
        var row = Row(tab, key);
        var item = row.gameObject.AddComponent<T>();
        var toggle = Toggle(row);
        item.Setup(toggle);
        tab._settingsItems.Add(item);
    }

    private static void Variant(ControlsSettingItem item, RectTransform parent, ControlsType type, string key, int index, int count)
    {
        // Shares the control width evenly: four types get 150 units each, with a button of 142 and
        // a gap of 8.
        var width = ControlWidth / count;
        var button = UiFactory.Button(parent, key, SettingTexts.Word(key), false, width - 8f, 64f);
        // Placed back from the right end: of four, index 0 is at -450 and index 3 at 0. There is
        // no 24-unit margin because the parent strip already has it.
        RectTransform.Of(button.gameObject).Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-(count - 1 - index) * width, 0f), new Vector2(width - 8f, 64f));
        // The chosen type is filled with the accent, its name dark on it; the others stay outlined.
        var selected = UiFactory.Panel(button, "Selected", UiFactory.Accent, UiFactory.PanelRadius);
        selected.raycastTarget = false;
        selected.rectTransform.Stretch();
        var mark = UiFactory.Label(selected, "Label", SettingTexts.Word(key), 30f, TextAnchor.MiddleCenter, Dark);
        mark.rectTransform.Stretch();
        selected.gameObject.SetActive(false);
        // Ties the type to its button and mark, so the item can tell which button stands for which
        // type without relying on order.
        item._controlVariants.Add(new ControlVariant { _type = type, _button = button, _selected = selected.gameObject });
    }

    // ----- controls

    private static Dropdown Dropdown(RectTransform row)
    {
        // Made with no options; the component that receives the dropdown has to supply them.
        var dropdown = UiFactory.Dropdown(row, "Dropdown", Array.Empty<string>(), ControlWidth);
        RectTransform.Of(dropdown.gameObject).Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(ControlWidth, 64f));
        return dropdown;
    }

    private static Slider Slider(RectTransform row, float min, float max, bool whole, out Text value, float rightInset = 24f)
    {
        // Takes 120 units off for the number and its gap, and whatever rightInset adds beyond the
        // usual 24. An inset of 24 gives 480 and one of 168 gives 336. Either way the slider
        // starts 624 units from the row's right end, in line with the left edge of the dropdowns.
        var width = ControlWidth - 120f - (rightInset - 24f);
        var slider = UiFactory.Slider(row, "Slider", min, width);
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = whole;
        RectTransform.Of(slider.gameObject).Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-rightInset - 120f, 0f), new Vector2(width, 40f));
        value = Label(row, "Value", "", 30f, UiFactory.TextSecondary, TextAnchor.MiddleRight);
        // The number takes 104 of the 120 units set aside, leaving 16 between it and the slider.
        value.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-rightInset, 0f), new Vector2(104f, 48f));
        return slider;
    }

    /// <summary>A switch: a rounded track that fills with the accent from the left, a knob that lights up, ON/OFF beside it.</summary>
    public static AnimatedToggle Toggle(RectTransform row)
    {
        var track = UiFactory.Panel(row, "Toggle", UiFactory.Raised, 26f);
        track.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(112f, 52f));
        var outline = UiFactory.Panel(track, "Line", UiFactory.Line, 26f);
        outline.outlineWidth = 2f;
        outline.raycastTarget = false;
        outline.rectTransform.Stretch();
        // The switch has two fixed knobs, this one at the left and a lit one at the right. The
        // order of creation matters, as later siblings are drawn on top: the fill covers this knob
        // as it widens, and the lit knob stays above the fill.
        var off = UiFactory.Panel(track, "Knob off", UiFactory.TextDisabled, 18f);
        off.raycastTarget = false;
        off.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(36f, 36f));
        var fill = UiFactory.Panel(track, "Fill", UiFactory.Accent, 26f);
        fill.raycastTarget = false;
        fill.rectTransform.anchorMin = Vector2.Zero;
        // Both anchors start at the left edge with no added size, so the fill has zero width at
        // first. With its pivot on the left too, it can widen only to the right.
        fill.rectTransform.anchorMax = new Vector2(0f, 1f);
        fill.rectTransform.pivot = new Vector2(0f, 0.5f);
        fill.rectTransform.anchoredPosition = Vector2.Zero;
        fill.rectTransform.sizeDelta = Vector2.Zero;
        var glow = UiFactory.Panel(track, "Knob on", UiFactory.TextPrimary, 18f);
        glow.raycastTarget = false;
        glow.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(36f, 36f));
        var on = Label(row, "On", SettingTexts.Word("ON"), 30f, UiFactory.Accent, TextAnchor.MiddleRight);
        // ON and OFF share one place, 16 units left of the track (24 + 112 + 16 = 152), so they
        // must not be shown together. Both objects go to the toggle's Setup for that reason.
        on.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-152f, 0f), new Vector2(120f, 48f));
        var offText = Label(row, "Off", SettingTexts.Word("OFF"), 30f, UiFactory.TextSecondary, TextAnchor.MiddleRight);
        offText.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-152f, 0f), new Vector2(120f, 48f));
        var toggle = track.gameObject.AddComponent<AnimatedToggle>();
        // The track is the graphic that takes the pointer; the outline, knobs and fill above it
        // have raycasts turned off so that a press reaches it.
        toggle.targetGraphic = track;
        toggle.Setup(track.rectTransform, fill.rectTransform, glow, on.gameObject, offText.gameObject);
        UiModule.Decorate(toggle);
        return toggle;
    }

    private static Text Label(Component parent, string name, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = UiFactory.Label(parent, name, text, size, alignment, color);
        // Text runs on past its box and does not wrap, so a long translation stays on one line but
        // may reach into its neighbour's space.
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        return label;
    }
}
