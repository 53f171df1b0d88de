/*
 * Registers a build function for the gamepad layout window under its key, so the window is put
 * together in code. Register adds Build to the template registry, and Build fills the root it is
 * given: canvas, dimmed backdrop, framed panel, the legend made by GamepadLegendBuilder, a toggle
 * and an OK button. The window component comes last, because its Setup takes the legend, toggle
 * and button made before it.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Settings;

namespace Quillo.Features.Settings;

/// <summary>The gamepad layout window on its own canvas, kept as a template under its asset key.</summary>
public static class GamepadLayoutWindowBuilder
{
    public const int SortingOrder = 200;

    /// <summary>
    /// A key that is already registered is left alone, so calling this again changes nothing.
    /// </summary>
    public static void Register()
    {
        if (!TemplateRegistry.Contains(GUIGamepadLayoutWindow.WindowKey)) TemplateRegistry.Register(GUIGamepadLayoutWindow.WindowKey, Build);
    }

    private static void Build(SceneObject root)
    {
        RectTransform.Of(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        canvas.matchWidthOrHeight = 1f;
        Quillo.Shared.Ui.Widgets.UIScreenMatchController.FitNarrowWindows(canvas);
        // Colour channels run from 0 to 1, so each byte is divided by 255: 0x14 is 20 and gives
        // about 0.078.
        var dim = UiFactory.Panel(canvas, "Backdrop", new Color(0x14 / 255f, 0x18 / 255f, 0x21 / 255f, 0.7f), 0f);
        dim.rectTransform.Stretch();
        var panel = UiFactory.Panel(canvas, "Panel", UiFactory.Ink.WithAlpha(0.97f));
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1400f, 900f));
        var line = UiFactory.Panel(panel, "Line", UiFactory.Line);
        line.outlineWidth = 2f;
        line.raycastTarget = false;
        line.rectTransform.Stretch();
        var title = UiFactory.Label(panel, "Title", SettingTexts.Word("GAMEPAD"), 64f);
        title.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(56f, -32f), new Vector2(700f, 80f));

        var holder = UiFactory.Create("Legend", panel);
        // Centred 10 up in the 900 high panel, the legend spans 170 to 750 from the bottom. That
        // clears the OK button, whose top is at 128, and the title, which starts at 788.
        holder.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(1140f, 580f));
        var layout = GamepadLegendBuilder.Build(holder);

        var again = UiFactory.Toggle(panel, "Show again", SettingTexts.Word("Pad_ShowAgain"), true);
        RectTransform.Of(again.gameObject).Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(56f, 48f), new Vector2(760f, 56f));
        var ok = UiFactory.Button(panel, "OK", SettingTexts.Word("OK"), true, 280f, 88f);
        RectTransform.Of(ok.gameObject).Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-56f, 40f), new Vector2(280f, 88f));

        // Switched off before the window component is added, so that Setup hands over the parts
        // while the root is still inactive.
        root.SetActive(false);
        root.AddComponent<Quillo.Shared.Ui.Focus.VirtualCursorActivator>();
        var window = root.AddComponent<GUIGamepadLayoutWindow>();
        window.Setup(layout, again, ok);
    }
}
