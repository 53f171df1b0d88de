using System.Numerics;
using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Vantrel.Audio;
using Kind = Quillo.Features.Settings.GUISettingController.ETypeSetting;

namespace Quillo.Features.Settings;

/// <summary>
/// The quick settings, opened from the main panel: a framed window whose general page is a column of buttons, one
/// per page, and whose pages hold the rows players change most, the same rows the options window has: the control
/// type and the race camera, the graphics quality and the level of detail, the four volumes, the language, the
/// question before the progress is wiped, and the credits. BACK (Escape, the pad's back button) goes from a page to
/// the general page, and from the general page out to the screen the settings were opened from.
/// </summary>
public static class SettingsPagesBuilder
{
    public const float FrameWidth = 1200f;
    public const float FrameHeight = 880f;
    public const float PageButtonWidth = 560f;
    public const float PageButtonHeight = 80f;

    /// <summary>The words on the general page's title and on the main panel's button that opens the window.</summary>
    public const string TitleKey = "SettingsPages_Title";
    public const string OpenKey = "Quick settings";

    // Page, the words on its button and its title.
    private static readonly (Kind Page, string Key)[] s_pages =
    {
        (Kind.controls, "CONTROLS"),
        (Kind.graphics, "GRAPHICS"),
        (Kind.audio, "AUDIO"),
        (Kind.language, "LANGUAGE"),
        (Kind.reset, "Settings_ResetProgressButton"),
        (Kind.credits, "SettingsPages_Credits"),
    };

    public static GUISettingController Build(RectTransform screens)
    {
        var root = UiFactory.Create("Quick settings", screens);
        root.Stretch();
        root.gameObject.SetActive(false);
        var pages = root.gameObject.AddComponent<GUISettingController>();
        var backdrop = UiFactory.Panel(root, "Backdrop", MenuWidgets.Dim, 0f);
        backdrop.rectTransform.Stretch();

        var frame = UiFactory.Panel(root, "Frame", UiFactory.Ink.WithAlpha(0.97f));
        frame.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(FrameWidth, FrameHeight));
        var line = UiFactory.Panel(frame, "Line", UiFactory.Line);
        line.outlineWidth = 2f;
        line.raycastTarget = false;
        line.rectTransform.Stretch();
        var btnBack = MenuWidgets.Button(frame, "Back", SettingTexts.Word("BACK"), false, new Vector2(1f, 1f), new Vector2(1f, 1f),
            new Vector2(-48f, -36f), new Vector2(200f, 72f));
        var tip = MenuWidgets.Label(frame, "Tip", SettingTexts.Word("SettingsPages_Tip"), 22f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            Vector2.Zero, Vector2.Zero, new Vector2(56f, 16f), new Vector2(FrameWidth - 112f, 32f));
        tip.raycastTarget = false;

        // The keys and the pad walk the page shown; the menu's own navigation leaves it to this.
        var navigator = root.gameObject.AddComponent<SettingsNavigator>();
        navigator.Setup(root.transform);
        navigator.enabled = false;
        pages.Setup(btnBack, navigator);

        var general = Page(frame, "General page", TitleKey);
        var column = UiFactory.Create("Pages", general);
        column.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -160f),
            new Vector2(PageButtonWidth, s_pages.Length * (PageButtonHeight + 16f)));
        var layout = column.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 16f;
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        layout.childForceExpandWidth = true;
        pages.items.Add(new GUISettingController.CrossmenuSettingItems { setting = Kind.setting, window = general.gameObject });

        SettingsWindowsBuilder.Register();
        foreach (var (page, key) in s_pages)
        {
            var button = UiFactory.Button(column, key, SettingTexts.Word(key), false, PageButtonWidth, PageButtonHeight);
            MenuWidgets.Size(button, PageButtonWidth, PageButtonHeight);
            var window = PageObject(pages, frame, root, page, key);
            if (window == null)
            {
                button.gameObject.SetActive(false);
                continue;
            }
            window.SetActive(false);
            pages.items.Add(new GUISettingController.CrossmenuSettingItems { setting = page, window = window, btn = button });
        }
        return pages;
    }

    private static SceneObject? PageObject(GUISettingController pages, Image frame, RectTransform root, Kind page, string key)
    {
        switch (page)
        {
            case Kind.controls:
            {
                var rows = Rows(frame, key);
                SettingsWindowBuilder.Heading(rows, "Settings_DrivingControls");
                SettingsWindowBuilder.ControlType(rows);
                SettingsWindowBuilder.Heading(rows, "Settings_RaceCamera");
                SettingsWindowBuilder.CameraDistance(rows);
                return rows.gameObject;
            }
            case Kind.graphics:
            {
                var rows = Rows(frame, key);
                SettingsWindowBuilder.Heading(rows, "Settings_Quality");
                SettingsWindowBuilder.QualityRow<PresetsSettingItem>(rows, "Settings_Preset");
                // The level of detail as one press per level; it follows the preset chosen above.
                SettingsWindowBuilder.LevelButtons<LevelOfDetailSettings>(rows, "Settings_Detail", withCustom: false);
                SettingsWindowBuilder.Heading(rows, "Settings_Effects");
                SettingsWindowBuilder.ToggleRow<FogSettingItem>(rows, "Settings_Fog");
                return rows.gameObject;
            }
            case Kind.audio:
            {
                var rows = Rows(frame, key);
                SettingsWindowBuilder.Sound(rows, "SOUND", SoundType.Sound);
                SettingsWindowBuilder.Sound(rows, "MUSIC", SoundType.Music);
                SettingsWindowBuilder.Sound(rows, "ENGINE", SoundType.Engine);
                SettingsWindowBuilder.Sound(rows, "VOICE", SoundType.Voice);
                return rows.gameObject;
            }
            case Kind.language:
            {
                var rows = Rows(frame, key);
                SettingsWindowBuilder.Language(rows, root.transform);
                return rows.gameObject;
            }
            case Kind.reset:
            {
                // The question before the progress is wiped, over the whole window; no (or back) returns to the buttons.
                var reset = AddressableController.Instance.Instantiate(ResetProgressSettingItem.WindowKey, root.transform);
                if (reset?.GetComponentInChildren<ResetProgressWindow>(true) is not { } question)
                    return reset;
                pages.SetupResetWindow(question);
                return reset;
            }
            case Kind.credits:
            {
                var credits = CommonWindowsBuilder.CreditsPage(root, out var back);
                back.onClick.AddListener(pages.ReturnToGeneral);
                return credits;
            }
            default:
                return null;
        }
    }

    // A page inside the frame: its title at the top left, its content below.
    private static RectTransform Page(Image frame, string name, string titleKey)
    {
        var page = UiFactory.Create(name, frame);
        page.Stretch();
        MenuWidgets.Label(page, "Title", SettingTexts.Word(titleKey), 56f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(56f, -32f), new Vector2(FrameWidth - 360f, 80f)).horizontalOverflow =
            HorizontalWrapMode.Overflow;
        return page;
    }

    // A page of setting rows on a scrolled form under its title.
    private static SettingsPage Rows(Image frame, string titleKey)
    {
        var page = Page(frame, titleKey + " page", titleKey);
        var body = UiFactory.Create("Body", page);
        body.Stretch(48f, 64f, 48f, 144f);
        // The page object, title and all, is what is shown and hidden.
        return SettingsWindowBuilder.Form<SettingsPage>(body, static (t, f) => t.Setup(f), page);
    }
}
