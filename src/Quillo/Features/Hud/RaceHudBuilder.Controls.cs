using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;
using Quillo.Features.Hud;
using Quillo.Features.Tutorial;
using Lesson = Quillo.Features.Tutorial.TRGTutorial.ETypeTutorial;

namespace Quillo.Features.Hud;

// The on-screen steering layouts: buttons, pads, the stick and the floating stick, with brake, reverse and key hints.
public static partial class RaceHudBuilder
{
    /// <summary>Size of one steering pad of LAYOUT 1; the right one ends short of BACK ON ROAD.</summary>
    public static readonly Vector2 PadSize = new(280f, 240f);

    private enum Steering { Buttons, Pads, Stick, Floating }

    /// <summary>Size of the stick layout's ring.</summary>
    public const float StickSize = 300f;

    /// <summary>The area of LAYOUT 3 where a press brings the stick; it ends short of BACK ON ROAD.</summary>
    public static readonly Vector2 FloatingArea = new(580f, 440f);

    /// <summary>The height of the lowest box at the left that stands over the finger controls: above the tallest of them.</summary>
    public static readonly float OverFingers = Margin + 48f + FloatingArea.Y + 24f;

    // LAYOUT 2 steers with two round buttons; LAYOUT 1 with two pads, a swipe up on either burning nitro; the stick
    // layout with one joystick; LAYOUT 3 with a stick that comes to the press. The rest (brake, reverse, the ability
    // buttons and the key hints) is the same.
    private static void BuildLayout(SceneObject root, Steering steering)
    {
        var rect = RectTransform.Of(root);
        rect.Stretch();
        SceneObject[] steer = steering switch
        {
            Steering.Pads => [Pad(rect, "Left pad", -1f, new Vector2(Margin, Margin + 48f), "<").gameObject,
                Pad(rect, "Right pad", 1f, new Vector2(Margin + PadSize.X + 24f, Margin + 48f), ">").gameObject],
            Steering.Stick => [Stick(rect, new Vector2(Margin, Margin + 48f)).gameObject],
            Steering.Floating => [FloatingStick(rect, new Vector2(Margin, Margin + 48f)).gameObject],
            // Over the control legend, as the other layouts' steering.
            _ => [Steer(rect, "Left", HUDButtonRotation.Direction.Left, new Vector2(Margin, Margin + 48f), "<").gameObject,
                Steer(rect, "Right", HUDButtonRotation.Direction.Right, new Vector2(Margin + 176f, Margin + 48f), ">").gameObject],
        };
        // Brake and reverse stand clear of the manual gearbox's readout over the speed panel.
        var brake = RoundButton(rect, "Brake", new Vector2(1f, 0f), new Vector2(-Margin, BrakeRow), 128f, Convertors.Localize("BRAKE"), 24f);
        brake.gameObject.AddComponent<HUDBrakeButton>();
        var reverse = RoundButton(rect, "Reverse", new Vector2(1f, 0f), new Vector2(-Margin - 152f, BrakeRow), 128f, "R", 40f);
        reverse.gameObject.AddComponent<HUDAccelerationButton>();
        var gears = GearButtons(rect);
        AbilityButtonsBuilder.Build(rect, Margin);

        var hints = root.AddComponent<HUDControlHints>();
        hints.touchOnly.AddRange(steer);
        hints.touchOnly.AddRange(new[] { brake.gameObject, reverse.gameObject, gears });
        foreach (var (button, action) in new[] { ("Nitro", "UseNitro"), ("Rocket", "UseRocket"), ("Shield", "UseShield"), ("Rage", "UseUltimate") })
        {
            if (rect.transform.Find(button) is not { } ability)
                continue;
            hints.texts.Add(KeyCap(RectTransform.Of(ability.gameObject)));
            hints.actions.Add(action);
            hints.captions.Add("");
            hints.arenaCaptions.Add("");
        }
        // Steering, braking and the way back to the road, in a line at the bottom left.
        var x = Margin;
        foreach (var (action, caption, arena) in new[] { ("Turns", "steer", ""), ("Brake", "brake", ""), ("Restore", "back on road", "back to start") })
        {
            var line = UiFactory.Label(rect, "Control " + caption, "", 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
            line.rectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(x, Margin), new Vector2(260f, 40f));
            line.raycastTarget = false;
            hints.texts.Add(line);
            hints.actions.Add(action);
            hints.captions.Add(caption);
            hints.arenaCaptions.Add(arena);
            x += caption.Length > 6 ? 300f : 200f;
        }
        hints.Show(Quillo.Shared.Ui.Focus.InputSourceManager.InputSourceOf(Quillo.Game.QuilloGame.Of(hints)));
    }

    /// <summary>The height of the brake and reverse buttons' bottom edge.</summary>
    public const float BrakeRow = Margin + 240f;

    // The manual gearbox's up and down buttons over brake and reverse, shown while the player's gearbox is manual.
    private static SceneObject GearButtons(RectTransform parent)
    {
        var gears = UiFactory.Create("Gears", parent);
        gears.Stretch();
        var buttons = UiFactory.Create("Gear buttons", gears);
        buttons.Stretch();
        const float size = 104f;
        var y = BrakeRow + 128f + 20f;
        foreach (var (name, glyph, x, mode) in new[] { ("Gear up", "+", -Margin - 12f, HUDGearButton.GearMode.Up),
                     ("Gear down", "-", -Margin - 164f, HUDGearButton.GearMode.Down) })
        {
            var round = RoundButton(buttons, name, new Vector2(1f, 0f), new Vector2(x, y), size, glyph, 56f);
            var caption = UiFactory.Label(round, "Caption", Convertors.Localize("GEAR"), 18f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
            caption.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(size, 24f));
            caption.raycastTarget = false;
            var click = round.gameObject.AddComponent<Button>();
            click.targetGraphic = round;
            var gear = round.gameObject.AddComponent<HUDGearButton>();
            gear.Setup(click, mode);
        }
        buttons.gameObject.SetActive(false);
        gears.gameObject.AddComponent<HUDGearButtons>()._buttons = buttons.gameObject;
        return gears.gameObject;
    }

    // A small dark plate above a button with the name of its key or pad button.
    private static Text KeyCap(RectTransform parent)
    {
        var plate = UiFactory.Panel(parent, "Key", UiFactory.Ink, 8f);
        plate.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(110f, 32f));
        plate.raycastTarget = false;
        var text = UiFactory.Label(plate, "Text", "", 20f, TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        text.rectTransform.Stretch();
        text.raycastTarget = false;
        return text;
    }

    // A steering pad: a touch steers to its side, a swipe up burns nitro.
    private static Image Pad(RectTransform parent, string name, float side, Vector2 position, string glyph)
    {
        var pad = UiFactory.Panel(parent, name, UiFactory.Ink.WithAlpha(0.55f), 24f);
        pad.rectTransform.Place(Vector2.Zero, Vector2.Zero, position, PadSize);
        var ring = UiFactory.Panel(pad, "Ring", UiFactory.Line, 24f);
        ring.outlineWidth = 2f;
        ring.raycastTarget = false;
        ring.rectTransform.Stretch();
        var arrow = UiFactory.Label(pad, "Glyph", glyph, 72f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        arrow.rectTransform.Stretch();
        arrow.raycastTarget = false;
        var swipe = UiFactory.Label(pad, "Swipe", Convertors.Localize("Swipe up: nitro"), 22f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        swipe.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(PadSize.X - 24f, 32f));
        swipe.raycastTarget = false;
        pad.gameObject.AddComponent<HUDNitroSlider>()._rotationAxis = side;
        return pad;
    }

    // The joystick: a ring the pointer presses and drags, its knob following within it.
    private static Image Stick(RectTransform parent, Vector2 position)
    {
        var ring = UiFactory.Panel(parent, "Joystick", UiFactory.Ink.WithAlpha(0.55f), StickSize * 0.5f);
        ring.rectTransform.Place(Vector2.Zero, Vector2.Zero, position, new Vector2(StickSize, StickSize));
        var edge = UiFactory.Panel(ring, "Ring", UiFactory.Line, StickSize * 0.5f);
        edge.outlineWidth = 2f;
        edge.raycastTarget = false;
        edge.rectTransform.Stretch();
        const float knob = 120f;
        Arrows(ring, StickSize, knob, 48f);
        var handle = UiFactory.Panel(ring, "Knob", UiFactory.Line, knob * 0.5f);
        handle.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(knob, knob));
        handle.raycastTarget = false;
        ring.gameObject.AddComponent<HUDJoystick>()._handle = handle.rectTransform;
        return ring;
    }

    // LAYOUT 3's stick: a faint area the pointer presses anywhere in; the ring waits dimmed at its bottom left, comes to
    // the press and steers by the knob's sideways deflection through the exponential curve.
    private static Image FloatingStick(RectTransform parent, Vector2 position)
    {
        var area = UiFactory.Panel(parent, "Steer area", UiFactory.Ink.WithAlpha(0.18f), 24f);
        area.rectTransform.Place(Vector2.Zero, Vector2.Zero, position, FloatingArea);
        var edge = UiFactory.Panel(area, "Edge", UiFactory.Line.WithAlpha(0.35f), 24f);
        edge.outlineWidth = 2f;
        edge.raycastTarget = false;
        edge.rectTransform.Stretch();
        var caption = UiFactory.Label(area, "Caption", Convertors.Localize("Press and drag: steer"), 22f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        caption.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(FloatingArea.X - 24f, 32f));
        caption.raycastTarget = false;

        const float size = 240f;
        var rest = new Vector2(size * 0.5f + 24f, size * 0.5f + 24f);
        var ring = UiFactory.Panel(area, "Ring", UiFactory.Ink.WithAlpha(0.35f), size * 0.5f);
        ring.rectTransform.Place(Vector2.Zero, new Vector2(0.5f, 0.5f), rest, new Vector2(size, size));
        ring.raycastTarget = false;
        var outline = UiFactory.Panel(ring, "Outline", UiFactory.Line, size * 0.5f);
        outline.outlineWidth = 2f;
        outline.raycastTarget = false;
        outline.rectTransform.Stretch();
        const float knob = 100f;
        Arrows(ring, size, knob, 44f);
        var handle = UiFactory.Panel(ring, "Knob", UiFactory.Line, knob * 0.5f);
        handle.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(knob, knob));
        handle.raycastTarget = false;

        var stick = area.gameObject.AddComponent<FloatingJoystick>();
        var restColor = UiFactory.Ink.WithAlpha(0.35f);
        var heldColor = UiFactory.Ink.WithAlpha(0.85f);
        stick.Setup(ring.rectTransform, handle.rectTransform, rest, ring, restColor, heldColor);
        area.gameObject.AddComponent<HUDJoystickAxis>()._joystick = stick;
        return area;
    }

    // A stick ring's left and right arrows, each midway between the knob at rest and the ring, where the knob never
    // hides them.
    private static void Arrows(Image ring, float ringSize, float knob, float glyphSize)
    {
        var from = (knob + ringSize) * 0.25f;
        foreach (var (name, glyph, side) in new[] { ("Left arrow", "<", -1f), ("Right arrow", ">", 1f) })
        {
            var arrow = UiFactory.Label(ring, name, glyph, glyphSize, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
            arrow.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(side * from, 0f),
                new Vector2((ringSize - knob) * 0.5f, glyphSize * 1.5f));
            arrow.raycastTarget = false;
        }
    }

    private static Image Steer(RectTransform parent, string name, HUDButtonRotation.Direction direction, Vector2 position, string glyph)
    {
        var button = RoundButton(parent, name, Vector2.Zero, position, 160f, glyph, 64f);
        button.gameObject.AddComponent<HUDButtonRotation>()._direction = direction;
        return button;
    }

    private static Image RoundButton(RectTransform parent, string name, Vector2 anchor, Vector2 position, float size, string glyph, float glyphSize)
    {
        var button = UiFactory.Panel(parent, name, UiFactory.Ink, size * 0.5f);
        button.rectTransform.Place(anchor, anchor, position, new Vector2(size, size));
        var ring = UiFactory.Panel(button, "Ring", UiFactory.Line, size * 0.5f);
        ring.outlineWidth = 2f;
        ring.raycastTarget = false;
        ring.rectTransform.Stretch();
        UiFactory.Label(button, "Glyph", glyph, glyphSize, TextAnchor.MiddleCenter, UiFactory.TextSecondary).rectTransform.Stretch();
        return button;
    }
}
