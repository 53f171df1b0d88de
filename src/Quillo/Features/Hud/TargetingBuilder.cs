/*
 * Builds three separate aiming aids under the HUD: the crosshair, the incoming-fire warning and a
 * small aim sign. Each public method creates its shapes, adds a controller, passes it the parts
 * through Setup and returns it. The parts that stand for different states overlap on purpose, and
 * the controllers receive them as separate objects to switch. The constants tie the banners'
 * height to the crosshair's size, so resizing the crosshair moves the banners too.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Hud;

namespace Quillo.Features.Hud;

/// <summary>The crosshair over the rockets' target and the incoming-fire warning around the screen's centre.</summary>
public static class TargetingBuilder
{
    /// <summary>
    /// Also sets the rings' corner radius and the banners' line: half of 112 plus 8 puts their
    /// lower edge 64 above the centre.
    /// </summary>
    public const float CrosshairSize = 112f;

    /// <summary>
    /// Where the ROCKET INCOMING and TARGETED banners sit, in canvas units above the window's centre: just over the
    /// crosshair. The lessons' prompts stand on top of this line, so the two never meet in any window shape.
    /// </summary>
    public const float WarningBottom = CrosshairSize * 0.5f + 8f;

    public const float WarningHeight = 48f;

    /// <summary>
    /// The banners' upper edge: 64 + 48 = 112 above the centre.
    /// </summary>
    public const float WarningTop = WarningBottom + WarningHeight;

    /// <summary>
    /// The warning's container is raised by this much, so whatever is placed in it from its centre
    /// sits 40 higher on the screen. Warning subtracts it again; Half does not, so its -30 ends up
    /// 10 above the centre.
    /// </summary>
    private const float IncomingFireRise = 40f;

    /// <summary>
    /// The controller goes on the outer rect and the shapes under a body that starts hidden, so
    /// showing and hiding the body leaves the controller enabled.
    /// </summary>
    public static HUDCrosshair Crosshair(RectTransform hud)
    {
        var rect = UiFactory.Create("Crosshair", hud);
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CrosshairSize, CrosshairSize));
        var body = UiFactory.Create("Body", rect);
        body.Stretch();
        var ok = Ring(body, "Rockets ready", UiFactory.Accent, 0f, 4f);
        Ticks(ok, UiFactory.Accent);
        var none = Ring(body, "No rockets", UiFactory.TextDisabled, 0f, 3f);
        // A child of the ring, so it comes and goes with it.
        var cross = UiFactory.Label(none, "Cross", "×", 56f, TextAnchor.MiddleCenter, UiFactory.TextDisabled);
        cross.rectTransform.Stretch();
        // An inset of 22 makes this ring 68 across, so it fits inside the other two.
        var locked = Ring(body, "Lock", UiFactory.Negative, 22f, 5f);
        Ticks(locked, UiFactory.Negative);
        body.gameObject.SetActive(false);
        var crosshair = rect.gameObject.AddComponent<HUDCrosshair>();
        crosshair.Setup(hud, body.gameObject, ok.gameObject, none.gameObject, locked.gameObject);
        return crosshair;
    }

    public static HUDPlayerAim IncomingFire(RectTransform hud, IReadOnlyList<CanvasGroup> dimmed)
    {
        var rect = UiFactory.Create("Incoming fire", hud);
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, IncomingFireRise), new Vector2(720f, 200f));
        var content = UiFactory.Create("Content", rect);
        content.Stretch();
        // Both banners take the same place and start hidden.
        var shot = Warning(content, "Rocket incoming", "ROCKET INCOMING", UiFactory.Negative);
        var wait = Warning(content, "Aimed at", "TARGETED", UiFactory.Accent);
        var a = Half(content, "Left half", -300f, "[");
        var b = Half(content, "Right half", 300f, "]");
        var aim = rect.gameObject.AddComponent<HUDPlayerAim>();
        // The caller's groups are added before Setup runs.
        aim._objects.AddRange(dimmed);
        aim.Setup(content.gameObject, a, b, shot, wait, 0.45f);
        return aim;
    }

    public static HUDEnemyAimWarning AimSign(RectTransform hud)
    {
        var sign = UiFactory.Panel(hud, "Aim warning", UiFactory.Ink, 12f);
        sign.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(64f, 48f));
        sign.raycastTarget = false;
        UiFactory.Label(sign, "Mark", "!", 36f, TextAnchor.MiddleCenter, UiFactory.Accent).rectTransform.Stretch();
        // The controller gets an object of its own beside the sign, so switching the sign off does
        // not disable it.
        var holder = UiFactory.Create("Aim warning sign", hud);
        var warning = holder.gameObject.AddComponent<HUDEnemyAimWarning>();
        warning.Setup(sign.gameObject);
        return warning;
    }

    /// <summary>
    /// The radius is half the side left after the inset, which turns the square panel into a
    /// circle: inset 22 leaves a side of 68 and a radius of 34. This holds while the parent is
    /// CrosshairSize square.
    /// </summary>
    private static Image Ring(RectTransform parent, string name, Color color, float inset, float width)
    {
        var ring = UiFactory.Panel(parent, name, color, CrosshairSize * 0.5f - inset);
        ring.outlineWidth = width;
        ring.raycastTarget = false;
        ring.rectTransform.Stretch(inset, inset, inset, inset);
        return ring;
    }

    // Four short marks on the ring, pointing in.
    private static void Ticks(Image ring, Color color)
    {
        // The pivot is the tick's middle and the anchor lies on the ring's edge, so a tick 22 long
        // reaches 11 to either side of it.
        void Tick(Vector2 anchor, Vector2 size)
        {
            var tick = UiFactory.Panel(ring, "Tick", color, 2f);
            tick.rectTransform.Place(anchor, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
            tick.raycastTarget = false;
        }
        Tick(new Vector2(0.5f, 1f), new Vector2(4f, 22f));
        Tick(new Vector2(0.5f, 0f), new Vector2(4f, 22f));
        Tick(new Vector2(0f, 0.5f), new Vector2(22f, 4f));
        Tick(new Vector2(1f, 0.5f), new Vector2(22f, 4f));
    }

    private static SceneObject Warning(RectTransform parent, string name, string text, Color color)
    {
        var box = UiFactory.Panel(parent, name, UiFactory.Ink, 12f);
        // The pivot is at the bottom, so the offset sets the lower edge: 64 - 40 = 24 in the
        // container, 64 above the screen's centre.
        box.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0f), new Vector2(0f, WarningBottom - IncomingFireRise),
            new Vector2(360f, WarningHeight));
        box.raycastTarget = false;
        UiFactory.Label(box, "Text", text, 28f, TextAnchor.MiddleCenter, color).rectTransform.Stretch();
        box.gameObject.SetActive(false);
        return box.gameObject;
    }

    /// <summary>
    /// Returns the transform, which the aim controller takes for each bracket. At 300 from the
    /// middle and 80 wide, a bracket ends at 340, inside the container's 360.
    /// </summary>
    private static Transform Half(RectTransform parent, string name, float x, string glyph)
    {
        var half = UiFactory.Label(parent, name, glyph, 120f, TextAnchor.MiddleCenter, UiFactory.Negative.WithAlpha(0.9f));
        half.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(x, -30f), new Vector2(80f, 140f));
        return half.transform;
    }
}
