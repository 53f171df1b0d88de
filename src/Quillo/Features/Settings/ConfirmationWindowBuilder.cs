/*
 * Registers and builds the window that asks before a language change restarts the menu. Build
 * stretches the root over its parent as a dimmed backdrop, centres a panel with the texts and two
 * buttons on it, then passes the buttons to LanguageConfirmationWindow and leaves the root
 * inactive.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Settings;

namespace Quillo.Features.Settings;

/// <summary>The window asking to restart the menu in a new language, kept as a template under its asset key.</summary>
public static class ConfirmationWindowBuilder
{
    public static void Register()
    {
        // An existing registration is kept, so calling this again is harmless.
        if (!TemplateRegistry.Contains(LanguageSettingsItem.WindowKey)) TemplateRegistry.Register(LanguageSettingsItem.WindowKey, Build);
    }

    private static void Build(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.Stretch();
        // The dimming image sits on the root itself, so it covers the whole stretched area behind
        // the panel at 60 percent opacity.
        var dim = root.AddComponent<Image>();
        dim.color = new Color(0x14 / 255f, 0x18 / 255f, 0x21 / 255f, 0.6f);
        var panel = UiFactory.Panel(rect, "Panel", UiFactory.Raised);
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(880f, 400f));
        var line = UiFactory.Panel(panel, "Line", UiFactory.Line);
        line.outlineWidth = 2f;
        // The outline is stretched over the whole panel, so it must not catch pointer hits meant
        // for the panel's other parts.
        line.raycastTarget = false;
        line.rectTransform.Stretch();
        var title = UiFactory.Label(panel, "Title", SettingTexts.Word("LANGUAGE"), 40f, TextAnchor.MiddleCenter);
        title.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(800f, 56f));
        var message = UiFactory.Label(panel, "Message", SettingTexts.Word("Settings_RestartMessage"), 30f, TextAnchor.MiddleCenter,
            UiFactory.TextSecondary);
        message.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 24f), new Vector2(800f, 96f));
        var accept = UiFactory.Button(panel, "Accept", SettingTexts.Word("Settings_Restart"), true, 320f, 88f);
        // Accept sits right and cancel left, 176 from the middle; at 320 wide that leaves 32
        // between them.
        RectTransform.Of(accept.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(176f, 40f), new Vector2(320f, 88f));
        var cancel = UiFactory.Button(panel, "Cancel", SettingTexts.Word("Settings_Cancel"), false, 320f, 88f);
        RectTransform.Of(cancel.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-176f, 40f), new Vector2(320f, 88f));
        var window = root.AddComponent<LanguageConfirmationWindow>();
        // Accept goes first; both are buttons, so a swap would compile.
        window.Setup(accept, cancel);
        root.SetActive(false);
    }
}
