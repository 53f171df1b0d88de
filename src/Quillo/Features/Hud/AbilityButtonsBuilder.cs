/*
 * Builds the ability controls at the lower right of a layout and connects each to the HUD
 * component that drives it. Build lays a row of four buttons leftwards from the corner, two more
 * above it and a restore button beside it, using Round, Count, Badge and SmallBar for the repeated
 * panels and labels. Round returns a button with its gauge fill, a horizontal bar, and that fill
 * is what the variables named as rings hold; the panel called Ring is only an outline. The
 * components made on the way go to one HUDControllsPlayerStats on the root in the last step, so it
 * has no parts until then.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Combat.Rockets;
using Quillo.Features.Hud;

namespace Quillo.Features.Hud;

/// <summary>
/// The ability row of a control layout: nitro, rockets, shield and the ultimate as round buttons whose rings are
/// their gauges, the sticky-bomb and drone buttons over them, and the restore button; all listed for the car wiring.
/// </summary>
public static class AbilityButtonsBuilder
{
    /// <summary>
    /// Width and height of a round button. Half of it serves as the corner radius, which turns the
    /// square panel into a circle.
    /// </summary>
    public const float Size = 120f;
    /// <summary>
    /// Distance between the same edges of neighbouring buttons; with Size at 120 it leaves a gap of
    /// 20.
    /// </summary>
    public const float Step = 140f;

    /// <summary>Room left at the right for the speed panel.</summary>
    public const float SpeedPanelRoom = 300f;

    /// <summary>
    /// Hex bytes divided by 255f give channels from 0 to 1: 0x54 is 84, so red is about 0.33. The f
    /// matters, as whole-number division would give 0.
    /// </summary>
    public static readonly Color Nitro = new(0x54 / 255f, 0xC7 / 255f, 1f);
    public static readonly Color Shield = new(0x3D / 255f, 0xDC / 255f, 0x84 / 255f);
    public static readonly Color Rage = new(1f, 0x6A / 255f, 0x2B / 255f);

    /// <summary>
    /// Adds everything under the given root and returns the filled component. It does not look for
    /// an earlier row, so a second call on the same root adds a second set.
    /// </summary>
    public static HUDControllsPlayerStats Build(RectTransform root, float margin)
    {
        var stats = root.gameObject.AddComponent<HUDControllsPlayerStats>();
        var corner = new Vector2(1f, 0f);
        // Horizontal place of a slot's right edge, measured from the right side of the root, hence
        // negative. With a margin of 20, slot 0 lies at -320 and slot 3 at -740.
        float X(int slot) => -margin - SpeedPanelRoom - slot * Step;

        // Nitro: hold to burn, two quick taps for the impulse.
        var (nitroButton, nitroRing) = Round(root, "Nitro", corner, new Vector2(X(0), margin), Quillo.Shared.Core.Helpers.Convertors.Localize("hud_button_nitro"), Nitro);
        nitroButton.gameObject.AddComponent<HUDNitroButton>();
        // An outline twice as thick as the normal ring, covering the whole button. It starts
        // hidden and is handed to the nitro bar component.
        var full = UiFactory.Panel(nitroButton, "Full", Nitro, Size * 0.5f);
        full.outlineWidth = 4f;
        // Decoration must not catch the pointer, or it would take presses meant for the button
        // below it.
        full.raycastTarget = false;
        full.rectTransform.Stretch();
        full.gameObject.SetActive(false);
        var nitroBar = nitroButton.gameObject.AddComponent<HUDNitroProgressBar>();
        nitroBar.Setup(nitroRing, full.gameObject);
        var impulse = Badge(nitroButton, "Impulse", "x2", Nitro);
        var impulseWidget = nitroButton.gameObject.AddComponent<HUDImpulsNitro>();
        impulseWidget.Setup(impulse.gameObject);
        impulse.gameObject.SetActive(false);
        // The stats component takes lists of widgets, so each single widget is wrapped in an array
        // of one.
        HUDNitroProgressBar[] nitroPbrs = [nitroBar];

        // Rockets: the count under the glyph, the ring the next rocket's regrowth.
        var (rocketButton, rocketRing) = Round(root, "Rocket", corner, new Vector2(X(1), margin), Quillo.Shared.Core.Helpers.Convertors.Localize("hud_button_fire"), UiFactory.Accent);
        var fire = rocketButton.gameObject.AddComponent<Button>();
        fire.targetGraphic = rocketButton;
        var launcher = rocketButton.gameObject.AddComponent<HudRocketButton>();
        // One dimming cover shared by two components: both the launcher and the rocket count
        // receive this same object, so a change to how either shows it affects the other.
        var empty = UiFactory.Panel(rocketButton, "Empty", UiFactory.Ink.WithAlpha(0.6f), Size * 0.5f);
        empty.rectTransform.Stretch();
        empty.raycastTarget = false;
        empty.gameObject.SetActive(false);
        launcher.Setup(fire, empty.gameObject);
        var rocketCount = rocketButton.gameObject.AddComponent<HUDRocketCount>();
        var countRockets = Count(rocketButton);
        rocketCount.Setup(countRockets, UiFactory.TextPrimary, UiFactory.Negative, empty.gameObject, rocketRing);
        // Round hands its gauge over full; this one starts empty, as do those of the shield and
        // the ultimate.
        rocketRing.fillAmount = 0f;
        HUDRocketCount[] rocketCounts = [rocketCount];

        // Shield: the count, the ring the active shield's time; the regrowth and the block under the button.
        var (shieldImage, shieldRing) = Round(root, "Shield", corner, new Vector2(X(2), margin), Quillo.Shared.Core.Helpers.Convertors.Localize("hud_button_shield"), Shield);
        var shieldClick = shieldImage.gameObject.AddComponent<Button>();
        shieldClick.targetGraphic = shieldImage;
        var shieldButton = shieldImage.gameObject.AddComponent<HUDShieldButton>();
        // Despite its name, this label is the shield's count; the rockets' own label is
        // countRockets.
        var countRocket = Count(shieldImage);
        shieldButton.Setup(shieldClick, countRocket);
        var shieldBars = shieldImage.gameObject.AddComponent<HUDShieldProgressBars>();
        shieldRing.fillAmount = 0f;
        shieldBars.Setup(shieldRing);
        var regen = SmallBar(shieldImage, "Regeneration", Shield, -22f);
        // The regrowth bar is given by writing the nested fields directly, not through Setup, so
        // renaming them breaks this code. SmallBar supplies both the object to show and the fill
        // to grow.
        shieldBars._regenProgressBar._parent = regen.Parent;
        shieldBars._regenProgressBar._progressBar = regen.Fill;
        var blockBar = SmallBar(shieldImage, "Shield block", UiFactory.Negative, -34f);
        // This component sits on the bar's own track, which SmallBar has already made inactive,
        // whereas the regrowth bar is driven from the button.
        var block = blockBar.Parent.AddComponent<HUDShieldBlockIndicator>();
        block.Setup(blockBar.Parent, blockBar.Fill);
        HUDShieldButton[] hudShields = [shieldButton];
        HUDShieldProgressBars[] warningShields = [shieldBars];
        HUDShieldBlockIndicator[] shieldBlockIndicator = [block];

        // The ultimate: the car's picture, the ring the rage gathered; it pulses once full.
        var (rageImage, rageRing) = Round(root, "Rage", corner, new Vector2(X(3), margin), Quillo.Shared.Core.Helpers.Convertors.Localize("hud_button_ultimate"), Rage);
        var rageClick = rageImage.gameObject.AddComponent<Button>();
        rageClick.targetGraphic = rageImage;
        var picture = Create<RawImage>(rageImage, "Ultimate");
        picture.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(64f, 64f));
        // The picture takes the glyph's place; the name moves under it.
        RectTransform.Of(rageImage.transform.Find("Glyph")!.gameObject).Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f),
            new Vector2(0f, -30f), new Vector2(Size, 28f));
        picture.raycastTarget = false;
        var rageButton = rageImage.gameObject.AddComponent<HUDRageButton>();
        var twinner = rageImage.gameObject.AddComponent<HUDRagePulse>();
        // Put on the button's own object, so its fading takes in the picture, label and gauge
        // beneath it as well.
        var fade = rageImage.gameObject.AddComponent<CanvasGroup>();
        rageButton.Setup(rageClick, picture, twinner, fade);
        var ragePbr = rageImage.gameObject.AddComponent<HUDRagePbr>();
        ragePbr.Setup(rageRing);
        rageRing.fillAmount = 0f;
        HUDRageButton[] rageButtons = [rageButton];
        HUDRagePbr[] ragePbrs = [ragePbr];

        // Over the row, shown only while they can be used.
        var bombHolder = UiFactory.Create("Sticky bomb button", root);
        // The holder fills the root and carries the component, while the visible button is a
        // child. Hiding the child therefore leaves the component's object active, so it can show
        // the button again.
        bombHolder.Stretch();
        // Stands above the shield, slot 2. Round adds 14, so its lower edge is at margin + 178 and
        // its gauge reaches down to margin + 160, clear of the row's top at margin + 134.
        var (bombImage, bombRing) = Round(bombHolder, "Sticky bomb", corner, new Vector2(X(2), margin + Step + 24f), "BOOM", UiFactory.Negative);
        var bomb = bombHolder.gameObject.AddComponent<HUDBombVelcroDetonation>();
        var bombClick = bombImage.gameObject.AddComponent<Button>();
        bombClick.targetGraphic = bombImage;
        bombImage.gameObject.AddComponent<HUDBombVelcroButtonActivate>();
        bomb.Setup(bombImage.gameObject, bombRing, bombClick);
        HUDBombVelcroDetonation[] velcroBombDetonationButtons = [bomb];

        // Same arrangement as the sticky bomb, above the ultimate in slot 3.
        var droneHolder = UiFactory.Create("Drone button", root);
        droneHolder.Stretch();
        var (droneImage, droneRing) = Round(droneHolder, "Drone", corner, new Vector2(X(3), margin + Step + 24f), "JUMP", Nitro);
        var drone = droneHolder.gameObject.AddComponent<HUDDroneTeleportTeleporting>();
        var droneClick = droneImage.gameObject.AddComponent<Button>();
        droneClick.targetGraphic = droneImage;
        drone.Setup(droneImage.gameObject, droneRing, droneClick);
        HUDDroneTeleportTeleporting[] droneTeleportingButtons = [drone];

        var restoreHolder = UiFactory.Create("Restore", root);
        restoreHolder.Stretch();
        var restoreClick = UiFactory.Button(restoreHolder, "Restore button", HUDRestoreButton.RaceWords, primary: true, width: 360f, height: 88f);
        // In line with the row, left of its last button, and above the control legend along the bottom.
        RectTransform.Of(restoreClick.gameObject).Place(corner, corner, new Vector2(X(3) - Size - 24f, margin + 56f),
            new Vector2(360f, 88f));
        var restoreButton = restoreClick.gameObject.AddComponent<HUDRestoreButton>();
        // The true lets the search include inactive objects, so the label is found whether or not
        // it is showing.
        var restoreButtonLabel = restoreClick.GetComponentInChildren<Text>(true);
        restoreButton.Setup(restoreClick, restoreButtonLabel);
        // Only the button is hidden; the controller goes on the holder, which stays active.
        restoreClick.gameObject.SetActive(false);
        var restore = restoreHolder.gameObject.AddComponent<HUDRestoreButtonController>();
        restore.Setup(restoreButton);
        // Must stay last, since it needs every widget built above. The restore controller is
        // passed alone, not in an array.
        stats.Setup(nitroPbrs, rocketCounts, hudShields, warningShields, shieldBlockIndicator, rageButtons, ragePbrs,
            velcroBombDetonationButtons, droneTeleportingButtons, restore);
        return stats;
    }

    // A round button with its gauge, a bar under it (returned with the button).
    private static (Image Button, Image Gauge) Round(RectTransform parent, string name, Vector2 anchor, Vector2 position, string glyph, Color color)
    {
        var button = UiFactory.Panel(parent, name, UiFactory.Ink, Size * 0.5f);
        // The lift of 14 makes room for the gauge, which hangs from 8 to 18 below the button and
        // so ends 4 under the given position.
        button.rectTransform.Place(anchor, anchor, position + new Vector2(0f, 14f), new Vector2(Size, Size));
        var ring = UiFactory.Panel(button, "Ring", color.WithAlpha(0.55f), Size * 0.5f);
        ring.outlineWidth = 2f;
        ring.raycastTarget = false;
        ring.rectTransform.Stretch();
        // Build finds this label again by the name Glyph to move it under the ultimate's picture;
        // renaming it here alone would make that lookup fail.
        var label = UiFactory.Label(button, "Glyph", glyph, 24f, TextAnchor.MiddleCenter, color);
        label.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 12f), new Vector2(Size, 36f));
        // Anchored to the button's bottom edge by its own top edge, so a negative offset hangs it
        // below. Its radius of 5 is half its height, giving round ends.
        var track = UiFactory.Panel(button, "Gauge", UiFactory.Ink, 5f);
        track.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(Size - 16f, 10f));
        track.raycastTarget = false;
        var fill = UiFactory.Panel(track, "Fill", color, 5f);
        fill.rectTransform.Stretch();
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        // Full by default; the nitro, sticky bomb and drone gauges keep this until their
        // components change it.
        fill.fillAmount = 1f;
        fill.raycastTarget = false;
        return (button, fill);
    }

    /// <summary>
    /// Text starts empty and is left to the component that receives the label. Centred at -22 and
    /// 32 high, it tops out at -6, just where the glyph, centred at 12 and 36 high, ends.
    /// </summary>
    private static Text Count(Image button)
    {
        var count = UiFactory.Label(button, "Count", "", 24f, TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        count.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -22f), new Vector2(Size, 32f));
        return count;
    }

    /// <summary>
    /// A small tag centred 14 inward from the button's upper right corner. It is returned visible,
    /// so the caller hides it if needed.
    /// </summary>
    private static Image Badge(Image button, string name, string text, Color color)
    {
        var badge = UiFactory.Panel(button, name, color, 14f);
        badge.rectTransform.Place(new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(-14f, -14f), new Vector2(48f, 30f));
        badge.raycastTarget = false;
        var label = UiFactory.Label(badge, "Text", text, 20f, TextAnchor.MiddleCenter, UiFactory.Ink.WithAlpha(1f));
        label.rectTransform.Stretch();
        return badge;
    }

    private static (SceneObject Parent, Image Fill) SmallBar(Image button, string name, Color color, float y)
    {
        var track = UiFactory.Panel(button, name, UiFactory.Ink, 4f);
        // The 6 is added to the caller's offset: -22 puts the bar's top 16 below the button, and
        // -34 puts it 28 below.
        track.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, y + 6f), new Vector2(Size - 24f, 8f));
        track.raycastTarget = false;
        var fill = UiFactory.Panel(track, "Fill", color, 4f);
        fill.rectTransform.Stretch();
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        // The track starts hidden and takes its fill with it, so whoever receives the pair must
        // activate the parent before the fill can be seen.
        track.gameObject.SetActive(false);
        return (track.gameObject, fill);
    }

    /// <summary>
    /// Makes a new child object under the parent and returns the component added to it, for widgets
    /// such as the raw picture that the other helpers do not make.
    /// </summary>
    private static T Create<T>(Component parent, string name) where T : Behaviour, new() =>
        UiFactory.Create(name, parent).gameObject.AddComponent<T>();
}
