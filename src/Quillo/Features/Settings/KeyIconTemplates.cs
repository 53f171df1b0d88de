/*
 * Registers one drawing template for each pad-button icon key, so that key tips can show a control
 * by its name. Register goes through the pad families and icons, asks the icon presets for each
 * key and gets the control's text from Label. The template it stores calls Build later, with that
 * text, to fill the root object it is given with a rounded plate and a centred label.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using InputSource = Quillo.Shared.Config.InputSource;

namespace Quillo.Features.Settings;

/// <summary>
/// The pad-button icons that key tips draw beside buttons: a small plate naming the control the way the pad's own
/// family prints it (A or Cross, RB or R1), one template under each key the icon presets name.
/// </summary>
public static class KeyIconTemplates
{
    public const float Height = 40f;

    private static readonly InputSource[] Families =
    {
        InputSource.XboxGamepad, InputSource.PlayStationGamepad, InputSource.SwitchProController, InputSource.GenericGamepad, InputSource.Nimbus,
    };

    public static void Register()
    {
        // Without the presets there are no keys to register under, so nothing is added.
        if (SCR_KeyIconsPresets.Instance is not { } presets)
            return;
        foreach (var family in Families)
        {
            foreach (var icon in Enum.GetValues<KeyIcon>())
            {
                // An icon without a key in this family is skipped. A key already registered keeps
                // its template, so where families share a key the earlier one in Families decides
                // the label.
                if (presets.GetIconKey(icon, family) is not { Length: > 0 } key || TemplateRegistry.Contains(key))
                    continue;
                var label = Label(icon, family);
                TemplateRegistry.Register(key, root => Build(root, label));
            }
        }
    }

    /// <summary>How the pad of <paramref name="family"/> names the control.</summary>
    public static string Label(KeyIcon icon, InputSource family)
    {
        var playStation = family == InputSource.PlayStationGamepad;
        var nintendo = family == InputSource.SwitchProController;
        // Nintendo pads print A/B and X/Y in swapped places, so KeyIcon.A gives "B" there, "Cross"
        // on PlayStation and "A" elsewhere. Sticks read the same for all families, and an unlisted
        // icon shows its enum name.
        return icon switch
        {
            KeyIcon.A => playStation ? "Cross" : nintendo ? "B" : "A",
            KeyIcon.B => playStation ? "Circle" : nintendo ? "A" : "B",
            KeyIcon.X => playStation ? "Square" : nintendo ? "Y" : "X",
            KeyIcon.Y => playStation ? "Triangle" : nintendo ? "X" : "Y",
            KeyIcon.Menu => playStation ? "Options" : nintendo ? "+" : "Menu",
            KeyIcon.View => playStation ? "Share" : nintendo ? "-" : "View",
            KeyIcon.LeftBumper => playStation ? "L1" : nintendo ? "L" : "LB",
            KeyIcon.RightBumper => playStation ? "R1" : nintendo ? "R" : "RB",
            KeyIcon.LeftTrigger => playStation ? "L2" : nintendo ? "ZL" : "LT",
            KeyIcon.RightTrigger => playStation ? "R2" : nintendo ? "ZR" : "RT",
            KeyIcon.LeftStick or KeyIcon.LeftStickHorizontal => "LS",
            KeyIcon.LeftStickLeft => "LS <",
            KeyIcon.LeftStickRight => "LS >",
            KeyIcon.RightStick => "RS",
            _ => icon.ToString(),
        };
    }

    private static void Build(SceneObject root, string label)
    {
        var rect = RectTransform.Of(root);
        // The plate grows with the text but is never narrower than it is high: "A" gives 32,
        // raised to 40, a full circle with the corner radius of 20; "RB" gives 46 and "Triangle"
        // 130.
        var width = MathF.Max(Height, 18f + 14f * label.Length);
        rect.sizeDelta = new Vector2(width, Height);
        var plate = root.AddComponent<Image>();
        plate.color = UiFactory.TextSecondary;
        plate.cornerRadius = Height / 2f;
        plate.raycastTarget = false;
        var text = UiFactory.Label(rect, "Text", label, 22f, TextAnchor.MiddleCenter, UiFactory.Ink);
        text.rectTransform.Stretch();
        text.raycastTarget = false;
    }
}
