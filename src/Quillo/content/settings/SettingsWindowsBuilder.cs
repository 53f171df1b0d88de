/*
 * Supplies the credits window and the reset question as templates, so that neither is built until
 * its key is asked for. Register stores a build method under each window's key, and that method
 * later receives an empty root to fill. Both build methods start with Window for the backdrop,
 * panel and title, add their own content to the panel, put the window component on the root and
 * leave the root inactive. The buttons get no handlers here; they are only handed to the window
 * components.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Ui.Settings;

namespace Quillo.Content.Settings;

/// <summary>
/// The windows settings rows open over the settings window, kept as templates under their asset keys: the credits
/// and the question before the progress is wiped.
/// </summary>
public static class SettingsWindowsBuilder
{
    // Text keys of the credits, in reading order: a heading, then its lines.
    private static readonly string[] s_credits =
    {
        "Credits_Game", "Credits_GameLine", "Credits_Made", "Credits_MadeLine", "Credits_Tools", "Credits_ToolsLine",
        "Credits_Font", "Credits_FontLine",
    };

    /// <summary>
    /// Can be called repeatedly: a key that is already registered is skipped, so an earlier
    /// template under that key stays in place.
    /// </summary>
    public static void Register()
    {
        if (!TemplateRegistry.Contains(CreditsSettingItem.WindowKey)) TemplateRegistry.Register(CreditsSettingItem.WindowKey, Credits);
        if (!TemplateRegistry.Contains(ResetProgressSettingItem.WindowKey)) TemplateRegistry.Register(ResetProgressSettingItem.WindowKey, Reset);
    }

    private static void Credits(SceneObject root)
    {
        var panel = Window(root, new Vector2(1040f, 760f), "Settings_Credits");
        var column = UiFactory.Create("Lines", panel);
        // The bottom inset of 160 clears the close button, which reaches up to 128, and the top
        // inset of 136 clears the title, which ends at 96. That leaves 760 - 160 - 136 = 464 units
        // for the lines.
        column.Stretch(56f, 160f, 56f, 136f);
        var layout = column.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 6f;
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        layout.childForceExpandWidth = true;
        for (var i = 0; i < s_credits.Length; i++)
        {
            // Even positions are headings and odd ones their lines, so keys must be added in
            // pairs. The present eight need 4 x 48 + 4 x 52 + 7 x 6 = 442 of the 464 units; one
            // more pair would need 554 and calls for a taller window.
            var heading = i % 2 == 0;
            var line = UiFactory.Label(column, s_credits[i], SettingTexts.Word(s_credits[i]), heading ? 28f : 30f, TextAnchor.MiddleCenter,
                heading ? UiFactory.Accent : UiFactory.TextPrimary);
            line.gameObject.AddComponent<LayoutElement>().preferredHeight = heading ? 48f : 52f;
        }
        var close = UiFactory.Button(panel, "Close", SettingTexts.Word("Settings_Close"), true, 320f, 88f);
        RectTransform.Of(close.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(320f, 88f));
        root.AddComponent<CreditsWindow>().btnClose = close;
        // Left hidden once wired; whatever opens the window has to activate it.
        root.SetActive(false);
    }

    private static void Reset(SceneObject root)
    {
        var panel = Window(root, new Vector2(960f, 440f), "Settings_ResetProgress");
        var message = UiFactory.Label(panel, "Message", SettingTexts.Word("Settings_ResetMessage"), 30f, TextAnchor.MiddleCenter,
            UiFactory.TextSecondary);
        message.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 24f), new Vector2(860f, 120f));
        var yes = UiFactory.Button(panel, "Yes", SettingTexts.Word("Settings_ResetYes"), false, 360f, 88f);
        // The two buttons mirror each other around the centre: offsets of 196 less half the width
        // of 360 leave 16 units on each side, a gap of 32.
        RectTransform.Of(yes.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(196f, 40f), new Vector2(360f, 88f));
        var no = UiFactory.Button(panel, "No", SettingTexts.Word("Settings_Cancel"), true, 360f, 88f);
        RectTransform.Of(no.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-196f, 40f), new Vector2(360f, 88f));
        var window = root.AddComponent<ResetProgressWindow>();
        window._btnYes = yes;
        window._btnNo = no;
        root.SetActive(false);
    }

    // A dimmed full-screen backdrop and a framed panel with its title.
    private static Image Window(SceneObject root, Vector2 size, string titleKey)
    {
        // The dimming image goes on the root itself and covers the full screen, while callers get
        // the inner panel to build on. The window component belongs on the root, so that hiding it
        // hides the backdrop too.
        var rect = RectTransform.Of(root);
        rect.Stretch();
        var dim = root.AddComponent<Image>();
        dim.color = new Color(0x14 / 255f, 0x18 / 255f, 0x21 / 255f, 0.7f);
        var panel = UiFactory.Panel(rect, "Panel", UiFactory.Raised);
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var line = UiFactory.Panel(panel, "Line", UiFactory.Line);
        line.outlineWidth = 2f;
        line.raycastTarget = false;
        line.rectTransform.Stretch();
        var title = UiFactory.Label(panel, "Title", SettingTexts.Word(titleKey), 40f, TextAnchor.MiddleCenter);
        // Leaves 40 units free on either side of the title, whatever size the caller asks for.
        title.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(size.X - 80f, 56f));
        return panel;
    }
}
