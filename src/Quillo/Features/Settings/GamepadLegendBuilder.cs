/*
 * Turns a table of pad controls into a legend whose texts can change between two layouts. Build
 * puts a GamepadLayout on the holder, makes the switch row and the picture, and hands both to the
 * legend through Setup. Controller then draws the pad in the middle of the picture, one Shape per
 * control, and Description adds a text line at its side for each table row. The drawn shapes and
 * the table are separate lists matched only by glyph, so a control added to one needs adding to
 * the other.
 */
using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Features.Settings;

/// <summary>
/// Builds the gamepad legend: a switch between the menu and the driving layout, a controller drawn from rounded
/// shapes, and beside each control the line saying what it does in the chosen layout.
/// </summary>
public static class GamepadLegendBuilder
{
    public const float PictureHeight = 480f;

    // Glyph, menu text key, driving text key, right-hand column, line from the top.
    private static readonly (string Glyph, string Ui, string Gameplay, bool Right, int Line)[] s_keys =
    {
        ("LT", "Pad_Ui_LT", "Pad_Play_LT", false, 0),
        ("LB", "Pad_Ui_LB", "Pad_Play_LB", false, 1),
        ("L", "Pad_Ui_LS", "Pad_Play_LS", false, 2),
        // The cross moves the menus' selection and steers; the right stick only scrolls menus.
        ("+", "Pad_Ui_Dpad", "Pad_Play_Dpad", false, 3),
        ("R", "Pad_Ui_RS", "", false, 4),
        ("VIEW", "Pad_Ui_View", "Pad_Play_View", false, 5),
        ("RT", "Pad_Ui_RT", "Pad_Play_RT", true, 0),
        ("RB", "Pad_Ui_RB", "Pad_Play_RB", true, 1),
        ("Y", "Pad_Ui_Y", "Pad_Play_Y", true, 2),
        ("X", "Pad_Ui_X", "Pad_Play_X", true, 3),
        ("B", "Pad_Ui_B", "Pad_Play_B", true, 4),
        ("A", "Pad_Ui_A", "Pad_Play_A", true, 5),
        ("MENU", "Pad_Ui_Menu", "Pad_Play_Menu", true, 6),
    };

    /// <summary>
    /// The legend becomes a component of the holder itself, not of a child. The switch row takes
    /// the top 72 of the holder and the picture the bottom 488, so a holder lower than 560 would
    /// make them overlap.
    /// </summary>
    public static GamepadLayout Build(RectTransform holder)
    {
        var legend = holder.gameObject.AddComponent<GamepadLayout>();
        var toggleRow = UiFactory.Create("Layout switch", holder);
        toggleRow.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(560f, 64f));
        // The left-hand label names the driving layout, the switch's off side; the menu layout's
        // name goes on the right. In the 560 wide row the two 200 wide labels leave 160 for the
        // 140 wide switch holder, 10 free on each side.
        var menu = UiFactory.Label(toggleRow, "Driving", Quillo.Features.Settings.SettingTexts.Word("Pad_DrivingLayout"), 30f, TextAnchor.MiddleRight, UiFactory.TextPrimary);
        menu.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(200f, 56f));
        var toggleHolder = UiFactory.Create("Switch", toggleRow);
        toggleHolder.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140f, 64f));
        var toggle = SettingsWindowBuilder.Toggle(toggleHolder);
        RectTransform.Of(toggle.gameObject).Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(112f, 52f));
        // Here the switch's texts are the two layouts' names beside it, not ON and OFF.
        toggle._txtOn!.SetActive(false);
        toggle._txtOff!.SetActive(false);
        toggle.Setup(null, null, true);
        // On is the menu layout: the knob stands on the menus side.
        var driving = UiFactory.Label(toggleRow, "Menu", Quillo.Features.Settings.SettingTexts.Word("Pad_MenuLayout"), 30f, TextAnchor.MiddleLeft, UiFactory.TextPrimary);
        driving.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(200f, 56f));

        var picture = UiFactory.Create("Picture", holder);
        picture.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(GamepadLayout.DesignWidth, PictureHeight));
        legend.Setup(toggle, picture);
        Controller(picture);
        // Lines are added in table order, after Setup has given the legend its toggle and picture.
        foreach (var key in s_keys) legend._descriptions.Add(Description(picture, key.Glyph, key.Ui, key.Gameplay, key.Right, key.Line));
        return legend;
    }

    /// <summary>
    /// Positions count from the picture's centre, with y upwards. The body spans -150 to 130 in
    /// height; the bumpers start at 136 and the triggers at 172, so each row stands clear above the
    /// one below it.
    /// </summary>
    private static void Controller(RectTransform picture)
    {
        var body = UiFactory.Panel(picture, "Body", UiFactory.Raised, 120f);
        body.raycastTarget = false;
        body.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(440f, 280f));
        var rim = UiFactory.Panel(body, "Rim", UiFactory.Line, 120f);
        rim.outlineWidth = 3f;
        rim.raycastTarget = false;
        rim.rectTransform.Stretch();
        Shape(picture, "LB", new Vector2(-150f, 150f), new Vector2(110f, 28f), 12f);
        Shape(picture, "RB", new Vector2(150f, 150f), new Vector2(110f, 28f), 12f);
        Shape(picture, "LT", new Vector2(-150f, 190f), new Vector2(80f, 36f), 14f);
        Shape(picture, "RT", new Vector2(150f, 190f), new Vector2(80f, 36f), 14f);
        Shape(picture, "L", new Vector2(-120f, 30f), new Vector2(72f, 72f), 36f);
        Shape(picture, "R", new Vector2(60f, -60f), new Vector2(72f, 72f), 36f);
        Shape(picture, "+", new Vector2(-60f, -60f), new Vector2(64f, 64f), 10f);
        // Between the stick and the face buttons, clear of both.
        Shape(picture, "VIEW", new Vector2(-44f, 80f), new Vector2(64f, 28f), 12f, null, 16f);
        Shape(picture, "MENU", new Vector2(44f, 80f), new Vector2(64f, 28f), 12f, null, 16f);
        // The four face buttons form a diamond around (130, 30), each 40 from that centre.
        // Neighbours are about 57 apart, more than their width of 44, so they do not touch.
        Shape(picture, "Y", new Vector2(130f, 70f), new Vector2(44f, 44f), 22f, new Color(1f, 0xD2 / 255f, 0x3F / 255f));
        Shape(picture, "X", new Vector2(90f, 30f), new Vector2(44f, 44f), 22f, new Color(0x4F / 255f, 0xA3 / 255f, 1f));
        Shape(picture, "B", new Vector2(170f, 30f), new Vector2(44f, 44f), 22f, UiFactory.Negative);
        Shape(picture, "A", new Vector2(130f, -10f), new Vector2(44f, 44f), 22f, UiFactory.Positive);
    }

    /// <summary>
    /// Draws one control as a filled panel, a ring and its glyph. A radius of half the size gives a
    /// circle, as with 72 and 36 for the sticks. The ink colours both ring and glyph; without one
    /// the ring takes the secondary text colour and the glyph the primary. None of the panels takes
    /// pointer hits.
    /// </summary>
    private static void Shape(RectTransform picture, string glyph, Vector2 position, Vector2 size, float radius, Color? ink = null,
        float fontSize = 22f)
    {
        var shape = UiFactory.Panel(picture, glyph, UiFactory.Ink.WithAlpha(1f), radius);
        shape.raycastTarget = false;
        shape.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, size);
        var ring = UiFactory.Panel(shape, "Ring", ink ?? UiFactory.TextSecondary, radius);
        ring.outlineWidth = 2f;
        ring.raycastTarget = false;
        ring.rectTransform.Stretch();
        var text = UiFactory.Label(shape, "Glyph", glyph, fontSize, TextAnchor.MiddleCenter, ink ?? UiFactory.TextPrimary);
        text.rectTransform.Stretch();
    }

    private static KeyDescription Description(RectTransform picture, string glyph, string uiKey, string gameplayKey, bool right, int line)
    {
        var anchor = new Vector2(right ? 1f : 0f, 1f);
        var pivot = new Vector2(right ? 1f : 0f, 0.5f);
        var entry = UiFactory.Create(glyph + " line", picture);
        entry.Place(anchor, pivot, new Vector2(0f, -36f - line * 62f), new Vector2(396f, 44f));
        var badge = UiFactory.Panel(entry, glyph + " badge", UiFactory.Line, 10f);
        badge.raycastTarget = false;
        badge.rectTransform.Place(new Vector2(right ? 1f : 0f, 0.5f), pivot, Vector2.Zero, new Vector2(80f, 44f));
        UiFactory.Label(badge, "Glyph", glyph, 22f, TextAnchor.MiddleCenter, UiFactory.TextPrimary).rectTransform.Stretch();
        // Starts empty, since the words depend on the layout; the label goes to KeyDescription
        // below together with both text keys.
        var label = UiFactory.Label(entry, glyph + " text", "", 26f, right ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        // A text wider than its 300 runs on in one line instead of wrapping into the neighbouring
        // lines.
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        // The offset of 96 is the 80 wide badge and a gap of 16; with the text's 300 it fills the
        // entry's 396.
        label.rectTransform.Place(new Vector2(right ? 1f : 0f, 0.5f), pivot, new Vector2(right ? -96f : 96f, 0f), new Vector2(300f, 44f));
        var description = entry.gameObject.AddComponent<KeyDescription>();
        description.Setup(label, uiKey, gameplayKey);
        return description;
    }
}
