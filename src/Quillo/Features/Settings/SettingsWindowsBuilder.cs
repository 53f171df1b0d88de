/*
 * Builds two hidden window templates and registers each under the key its settings row exposes.
 * Register hands the registry the methods Reset and RestoreResult, and each fills the root object
 * it is given. Both start with Window for the backdrop, panel and title, then add texts and
 * buttons, attach the window component, pass it the parts through Setup, and switch the root off.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Settings;

namespace Quillo.Features.Settings;

/// <summary>
/// The windows a settings row opens over the settings window, kept as templates under their asset keys: the question
/// before the progress is wiped, and the store's answer to a restore of purchases.
/// </summary>
public static class SettingsWindowsBuilder
{
    /// <summary>
    /// Can be called again: a key that is already registered keeps its template and is skipped.
    /// </summary>
    public static void Register()
    {
        if (!TemplateRegistry.Contains(ResetProgressSettingItem.WindowKey)) TemplateRegistry.Register(ResetProgressSettingItem.WindowKey, Reset);
        if (!TemplateRegistry.Contains(RestorePurchaseSettingItem.WindowKey)) TemplateRegistry.Register(RestorePurchaseSettingItem.WindowKey, RestoreResult);
    }

    private static void RestoreResult(SceneObject root)
    {
        var panel = Window(root, new Vector2(900f, 400f), "Settings_RestorePurchases");
        // The three answers share one spot and would overlap if shown together, so the window gets
        // each as its own object. Setup takes them as success, fail, owned; a swap would still
        // compile.
        var success = Message(panel, "Success", "Settings_RestoreDone");
        var fail = Message(panel, "Fail", "Settings_RestoreNone");
        var owned = Message(panel, "Owned", "Settings_RestoreOwned");
        var ok = UiFactory.Button(panel, "Ok", SettingTexts.Word("OK"), true, 320f, 88f);
        RectTransform.Of(ok.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(320f, 88f));
        var window = root.AddComponent<PurchaseRestoreResultWindow>();
        window.Setup(ok, success.gameObject, fail.gameObject, owned.gameObject);
        root.SetActive(false);
    }

    private static Text Message(Image panel, string name, string key)
    {
        var message = UiFactory.Label(panel, name, SettingTexts.Word(key), 30f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        // In the 400-high panel the text spans 36 below to 84 above the centre, which leaves 36
        // units above the button, whose top is 72 below the centre.
        message.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 24f), new Vector2(800f, 120f));
        return message;
    }

    private static void Reset(SceneObject root)
    {
        var panel = Window(root, new Vector2(960f, 440f), "Settings_ResetProgress");
        var message = UiFactory.Label(panel, "Message", SettingTexts.Word("Settings_ResetMessage"), 30f, TextAnchor.MiddleCenter,
            UiFactory.TextSecondary);
        message.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 24f), new Vector2(860f, 120f));
        var yes = UiFactory.Button(panel, "Yes", SettingTexts.Word("Settings_ResetYes"), false, 360f, 88f);
        // The centres sit 196 either side of the middle and each button is 360 wide, so the inner
        // edges are at 16 and the gap is 32.
        RectTransform.Of(yes.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(196f, 40f), new Vector2(360f, 88f));
        var no = UiFactory.Button(panel, "No", SettingTexts.Word("Settings_Cancel"), true, 360f, 88f);
        RectTransform.Of(no.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-196f, 40f), new Vector2(360f, 88f));
        var window = root.AddComponent<ResetProgressWindow>();
        // The refusing button goes first; both are buttons, so the compiler would not catch a
        // swap.
        window.Setup(no, yes);
        root.SetActive(false);
    }

    /// <summary>A dimmed full-screen backdrop and a framed panel with its title (the settings' own windows).</summary>
    internal static Image Window(SceneObject root, Vector2 size, string titleKey)
    {
        var rect = RectTransform.Of(root);
        rect.Stretch();
        var dim = root.AddComponent<Image>();
        dim.color = new Color(0x14 / 255f, 0x18 / 255f, 0x21 / 255f, 0.7f);
        var panel = UiFactory.Panel(rect, "Panel", UiFactory.Raised);
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var line = UiFactory.Panel(panel, "Line", UiFactory.Line);
        line.outlineWidth = 2f;
        // The frame stretches over the whole panel, so it is kept out of pointer hits.
        line.raycastTarget = false;
        line.rectTransform.Stretch();
        var title = UiFactory.Label(panel, "Title", SettingTexts.Word(titleKey), 40f, TextAnchor.MiddleCenter);
        // Leaves 40 units free on each side: a 900-wide panel gets an 820-wide title.
        title.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(size.X - 80f, 56f));
        return panel;
    }
}
