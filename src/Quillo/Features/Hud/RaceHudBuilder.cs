using System.Numerics;
using Quillo.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Platform;
using Quillo.Features.Hud;
using Lesson = Quillo.Gameplay.Rules.Tutorial.TRGTutorial.ETypeTutorial;

namespace Quillo.Features.Hud;

/// <summary>
/// Builds the race HUD on its own canvas: the player's status panel, race clock and lap, the progress track,
/// kills and coins, speed and gear, the rival bar templates, the wrong-way sign, bonus and combo pop-ups, the
/// control layout, and above the faded part the briefing and the countdown.
/// </summary>
public static class RaceHudBuilder
{
    public const string CanvasName = "RaceHud";
    public const string ButtonsLayout = "Type2";

    /// <summary>LAYOUT 1: two touch pads steer, and a swipe up on either burns nitro, in place of the steering buttons.</summary>
    public const string PadsLayout = "Type1";

    /// <summary>The stick layout: an on-screen joystick steers in place of the buttons.</summary>
    public const string StickLayout = "Joystick";

    /// <summary>LAYOUT 3: a stick that comes to the pointer anywhere in a wide area at the bottom left.</summary>
    public const string FloatingLayout = "Type3";
    public const float Margin = 48f;

    private static readonly Color Coin = new(1f, 0xD2 / 255f, 0x3F / 255f);
    private static readonly Color Crystal = new(0x54 / 255f, 0xC7 / 255f, 1f);

    public static RaceHud Build()
    {
        RegisterLayouts();
        FinishWindowBuilder.Register();
        var canvas = UiFactory.CreateCanvas(CanvasName);
        // The race's boxes fill a 16:9 window's top and bottom edges: every window shape keeps that room.
        Quillo.Ui.Widgets.UIScreenMatchController.KeepWideLayout(canvas);
        // Built asleep: the widgets wake with their fields set.
        canvas.gameObject.SetActive(false);
        canvas.gameObject.AddComponent<HUDCameraUpdates>();
        // The slow-motion look of the race's slow-motion moments.
        canvas.gameObject.AddComponent<Quillo.Platform.Effects.FilterLerp>();

        var hud = Full(canvas, "Hud");
        // The race's widgets keep to the part of the window the interface may use.
        hud.gameObject.AddComponent<Quillo.Ui.Widgets.SetCanvasBounds>()._panel = hud;
        var group = hud.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = true;
        var alpha = hud.gameObject.AddComponent<HUDAlphaChange>();
        alpha._alpha = group;

        var bars = Full(hud, "Bars");
        var enemyStats = bars.gameObject.AddComponent<HUDEnemyStats>();
        enemyStats.ordinaryEnemyStats = BarTemplate(bars, canvas, "Rival bar", UiFactory.Negative);
        enemyStats.bossEnemyStats = BarTemplate(bars, canvas, "Boss bar", new Color(0xC7 / 255f, 0x7D / 255f, 1f));

        DamageNumbersBuilder.Build(hud);
        var damage = DamageEdges(hud);
        var overCar = PositionOverCar(hud, canvas);
        var (stat, place) = StatusPanel(hud, canvas);
        stat.position = overCar;
        stat.damageIndicator = damage;
        var task = TaskPanelBuilder.Build(hud, Margin);
        EffectOverlaysBuilder.Build(hud, stat, Margin);
        SeasonTablesBuilder.Build(hud, stat, Margin);
        SeasonTablesBuilder.Messages(hud);
        var (timer, lap, distance) = RacePanel(hud);
        Quillo.Content.Seasons.SeasonHudBuilder.Build(hud, stat, Margin + 124f + 48f + 52f + 16f);
        stat.distanceProgress = distance;
        var (playerMarker, enemyMarker) = ProgressTrack(hud);
        var (kills, coins) = ScorePanel(hud);
        Minimap(hud);
        var (speed, gear) = SpeedPanel(hud);
        stat.speedometer = speed;
        var wrongWay = WrongWaySign(hud);
        var checkpoint = Bonus(hud, "Checkpoint bonus", 0.72f, isKill: false);
        var killBonus = Bonus(hud, "Kill bonus", 0.66f, isKill: true);
        var combo = ComboPopup(hud);
        (stat.driftObj, stat.slipStream) = DriftAndSlipstream(hud);
        ThrowBoxes(hud);
        stat.playerCheckPoint = Checkpoints(hud);
        stat.crosshair = TargetingBuilder.Crosshair(hud);
        stat.playerAim = TargetingBuilder.IncomingFire(hud, [bars.gameObject.AddComponent<CanvasGroup>()]);
        TargetingBuilder.AimSign(hud);

        var controlsRoot = Full(hud, "Controls");
        var controls = controlsRoot.gameObject.AddComponent<HUDTypeButtons>();
        controlsRoot.gameObject.AddComponent<HUDDisableFinishObject>();
        controls._controls.Add(new HUDTypeButtons.Controls { Type = ControlsType.Type2, Name = ButtonsLayout });
        controls._controls.Add(new HUDTypeButtons.Controls { Type = ControlsType.Type1, Name = PadsLayout });
        controls._controls.Add(new HUDTypeButtons.Controls { Type = ControlsType.Type3, Name = FloatingLayout });
        controls._controls.Add(new HUDTypeButtons.Controls { Type = ControlsType.Joystick, Name = StickLayout });
        controls._controls.Add(new HUDTypeButtons.Controls { Type = ControlsType.Tutorial, Name = ButtonsLayout });

        var revive = Revive(canvas);
        Quillo.Content.Seasons.SeasonHudBuilder.Overlays(canvas);
        PauseButton(hud);
        // The lessons' prompts sit under the pause screen and the start's windows, which cover them while open.
        var prompts = TutorialPromptsBuilder.Build(canvas);
        // The first ordinary races stop once to explain the task panel, then the action buttons.
        var overlay = TutorialPromptsBuilder.BuildOverlay(canvas);
        // The start's briefing and countdown come before the pause screen, which a player may open over them.
        var briefing = Briefing(canvas);
        var countdown = Countdown(canvas);
        // The start boosters offer slides in over the briefing (season-event stages only).
        var boosters = StartBoostersBuilder.Build(canvas);
        var pause = Pause(canvas, group);
        var parent = Full(canvas, "Result parent").gameObject.AddComponent<HUDTakeParentFromLoadWindow>();
        parent.parent = parent.transform;
        var navigation = UiFactory.Create("Window keys", canvas).gameObject.AddComponent<RaceWindowNavigation>();
        navigation.pause = pause;
        navigation.leaveDialog = pause._quitGame?.GetComponent<HUDQuitGame>();
        navigation.revive = revive;
        navigation.boosters = boosters;

        KeepBarsClear(bars, hud);
        canvas.gameObject.SetActive(true);
        overlay.fillItems = items => OverlayItems(items, task, controls);
        prompts.taughtControls = type => TaughtControls(controls, type);
        return new RaceHud
        {
            Canvas = canvas, Alpha = alpha, PlayerStat = stat, EnemyStats = enemyStats, Countdown = countdown, Briefing = briefing,
            Controls = controls, Place = place, Timer = timer, Lap = lap, Kills = kills, Coins = coins, WrongWay = wrongWay, Gear = gear,
            CheckpointBonus = checkpoint, KillBonus = killBonus, Combo = combo, PlayerMarker = playerMarker, EnemyMarker = enemyMarker,
            Bars = bars, Pause = pause, Revive = revive, Overlay = overlay,
        };
    }

    // The rivals' bars stay off one another and out from under the HUD's boxes that stand at a car's height on the
    // screen or along its top.
    private static void KeepBarsClear(RectTransform bars, RectTransform hud)
    {
        var spread = bars.gameObject.AddComponent<HUDBarSpread>();
        foreach (var path in new[] { "Status", "Task/Race task", "Task/Arena task", "Task/Season task", "Race", "Progress track", "Score",
                     "Minimap/Frame", "Drift/Shown", "Slipstream/Shown" })
            if (hud.transform.Find(path) is { } box)
                spread.keepClear.Add(RectTransform.Of(box.gameObject));
    }

    // What each overlay lifts: the mission's task box, and the rocket, shield and nitro buttons of the loaded layout.
    private static void OverlayItems(List<HUDGamePlayTutorialController.HUDTutorialItem> items, HUDTaskInfo task, HUDTypeButtons controls)
    {
        var taskItem = new HUDGamePlayTutorialController.HUDTutorialItem { type = HUDGamePlayTutorialController.ETypeHUDTutorial.Task };
        if (task._gamePlayParent is { } box)
        {
            taskItem.showObjects.Add(box);
            // A wide box breathes less than a round button.
            taskItem.scalers.Add(HudPulse.On(box, 0.03f));
        }
        items.Add(taskItem);
        var buttons = new HUDGamePlayTutorialController.HUDTutorialItem { type = HUDGamePlayTutorialController.ETypeHUDTutorial.RocketShieldNitro };
        foreach (var name in new[] { "Rocket", "Shield", "Nitro" })
            if (controls._currentControlLayout?.transform.Find(name) is { } button)
            {
                buttons.showObjects.Add(button.gameObject);
                buttons.scalers.Add(HudPulse.On(button.gameObject));
            }
        items.Add(buttons);
    }

    // The buttons of the loaded layout that a lesson of the tutorial race teaches.
    private static IEnumerable<SceneObject> TaughtControls(HUDTypeButtons controls, Lesson type)
    {
        string[] names = type switch
        {
            Lesson.turnleft => ["Left", "Left pad"],
            Lesson.turnright => ["Right", "Right pad"],
            Lesson.controlUse => ["Left", "Right", "Left pad", "Right pad"],
            Lesson.nitro
                or Lesson.nitroFollowingOvertake => ["Nitro"],
            Lesson.rocket => ["Rocket"],
            Lesson.shieldUse => ["Shield"],
            Lesson.FirstUltimate => ["Rage"],
            _ => [],
        };
        var layout = controls._currentControlLayout?.transform;
        if (layout == null)
            yield break;
        foreach (var name in names)
            if (layout.Find(name) is { } button)
                yield return button.gameObject;
    }

    /// <summary>The on-screen button layout, kept as a template the HUD loads by control type.</summary>
    public static void RegisterLayouts()
    {
        var key = HUDTypeButtons.Folder + ButtonsLayout;
        if (!TemplateRegistry.Contains(key)) TemplateRegistry.Register(key, static root => BuildLayout(root, Steering.Buttons));
        var pads = HUDTypeButtons.Folder + PadsLayout;
        if (!TemplateRegistry.Contains(pads)) TemplateRegistry.Register(pads, static root => BuildLayout(root, Steering.Pads));
        var stick = HUDTypeButtons.Folder + StickLayout;
        if (!TemplateRegistry.Contains(stick)) TemplateRegistry.Register(stick, static root => BuildLayout(root, Steering.Stick));
        var floating = HUDTypeButtons.Folder + FloatingLayout;
        if (!TemplateRegistry.Contains(floating)) TemplateRegistry.Register(floating, static root => BuildLayout(root, Steering.Floating));
    }

    /// <summary>Size of one steering pad of LAYOUT 1; the right one ends short of BACK ON ROAD.</summary>
    public static readonly Vector2 PadSize = new(280f, 240f);

    private enum Steering { Buttons, Pads, Stick, Floating }

    /// <summary>Size of the stick layout's ring.</summary>
    public const float StickSize = 300f;

    /// <summary>The area of LAYOUT 3 where a press brings the stick; it ends short of BACK ON ROAD.</summary>
    public static readonly Vector2 FloatingArea = new(580f, 440f);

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
        hints.Show(Quillo.Ui.Focus.InputSourceManager.InputSource);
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
            gear._button = click;
            gear._gearMode = mode;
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
        stick._background = ring.rectTransform;
        stick._handle = handle.rectTransform;
        stick._restPosition = rest;
        stick._ring = ring;
        stick._restColor = UiFactory.Ink.WithAlpha(0.35f);
        stick._heldColor = UiFactory.Ink.WithAlpha(0.85f);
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

    private static RectTransform Full(Component parent, string name)
    {
        var rect = UiFactory.Create(name, parent);
        rect.Stretch();
        return rect;
    }

    private static Image Box(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var box = UiFactory.Panel(parent, name, UiFactory.Ink);
        box.rectTransform.Place(anchor, anchor, position, size);
        box.raycastTarget = false;
        return box;
    }

    private static Text Caption(Component parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = 24f, TextAnchor alignment = TextAnchor.MiddleLeft, Color? color = null)
    {
        var label = UiFactory.Label(parent, name, text, fontSize, alignment, color ?? UiFactory.TextSecondary);
        label.rectTransform.Place(anchor, new Vector2(anchor.X, anchor.Y), position, size);
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        return label;
    }

    private static Image Fill(Component parent, string name, Color color, float amount = 1f, float radius = 6f)
    {
        var fill = UiFactory.Panel(parent, name, color, radius);
        fill.rectTransform.Stretch();
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = amount;
        fill.raycastTarget = false;
        return fill;
    }

    // One rival bar: the trailing bar behind the health fill, an immunity fill, the place badge, the top-rank
    // star, the power shield and the shield block below.
    private static HUDStats BarTemplate(RectTransform bars, Canvas canvas, string name, Color color)
    {
        var root = UiFactory.Create(name, bars);
        root.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(200f, 22f));
        var group = root.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        var track = UiFactory.Panel(root, "Track", UiFactory.Ink.WithAlpha(0.85f), 6f);
        track.rectTransform.Stretch(-3f, -3f, -3f, -3f);
        track.raycastTarget = false;
        var white = Fill(root, "Trailing", UiFactory.TextPrimary.WithAlpha(0.85f));
        var fill = Fill(root, "Fill", color);
        var immunity = Fill(root, "Immunity", Crystal);
        immunity.gameObject.SetActive(false);

        var badge = UiFactory.Panel(root, "Place", color, 16f);
        badge.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(40f, 40f));
        badge.raycastTarget = false;
        var badgeText = UiFactory.Label(badge, "Number", "", 26f, TextAnchor.MiddleCenter, UiFactory.Ink.WithAlpha(1f));
        badgeText.rectTransform.Stretch();
        var position = badge.gameObject.AddComponent<HUDEnemyPosition>();
        position._text = badgeText;
        badge.gameObject.SetActive(false);

        var star = UiFactory.Label(root, "Top rank", "★", 30f, TextAnchor.MiddleLeft, UiFactory.Accent);
        star.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(40f, 40f));
        star.gameObject.SetActive(false);

        var shieldHolder = UiFactory.Create("Power shield", root);
        shieldHolder.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(200f, 8f));
        var shield = shieldHolder.gameObject.AddComponent<HUDEnemyPowerShield>();
        var shieldParent = UiFactory.Panel(shieldHolder, "Shown", UiFactory.Ink, 4f);
        shieldParent.rectTransform.Stretch();
        shieldParent.raycastTarget = false;
        shield._parent = shieldParent.gameObject;
        shield._progress = Fill(shieldParent, "Fill", Crystal, 1f, 4f);
        shieldParent.gameObject.SetActive(false);

        var blockHolder = UiFactory.Create("Shield block", root);
        blockHolder.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(200f, 8f));
        var block = blockHolder.gameObject.AddComponent<HUDShieldBlockIndicator>();
        var blockShown = UiFactory.Panel(blockHolder, "Shown", UiFactory.Ink, 4f);
        blockShown.rectTransform.Stretch();
        blockShown.raycastTarget = false;
        block._indicator = blockShown.gameObject;
        block._progressBar = Fill(blockShown, "Fill", UiFactory.Accent, 1f, 4f);
        blockShown.gameObject.SetActive(false);

        var bar = root.gameObject.AddComponent<HUDHealthPosition>();
        bar._canvas = bars;
        bar._fillImage = fill;
        bar._immunityPbr = immunity;
        bar._group = group;
        bar._maxRang = star.gameObject;
        bar.positionCar = position;
        // Our cars are small beside the distances the bar shrinks over: it rides just above the roof.
        bar._coefUpBar = 1.7f;
        bar._minCoefUpBar = 1.7f;
        bar._maxCoefUpBar = 2.6f;
        bar._minDistance = 20f;
        bar._maxDistance = 120f;
        bar._minDistanceAlfa = 90f;
        bar._maxDistanceAlfa = 150f;
        bar._minScale = new Vector2(0.45f, 0.45f);
        var trailing = white.gameObject.AddComponent<HUDWhiteProgress>();
        trailing.image = white;
        trailing.target = fill;
        bar._whiteProgress = trailing;
        root.gameObject.SetActive(false);
        _ = canvas;
        return new HUDStats { healthStat = bar, powerShieldStat = shield, ShieldBlockIndicator = block };
    }

    /// <summary>Seconds the damage edges take to fade after a hit.</summary>
    public const float FlashTime = 0.8f;

    private static HUDDamageIndicator DamageEdges(RectTransform hud)
    {
        var root = Full(hud, "Damage indicator");
        var edge = UiFactory.Negative.WithAlpha(0.28f);
        void Edge(string name, Vector2 min, Vector2 max)
        {
            var image = UiFactory.Panel(root, name, edge, 0f);
            image.rectTransform.anchorMin = min;
            image.rectTransform.anchorMax = max;
            image.rectTransform.sizeDelta = Vector2.Zero;
            image.rectTransform.anchoredPosition = Vector2.Zero;
            image.raycastTarget = false;
        }
        Edge("Left", new Vector2(0f, 0f), new Vector2(0.03f, 1f));
        Edge("Right", new Vector2(0.97f, 0f), new Vector2(1f, 1f));
        Edge("Top", new Vector2(0.03f, 0.95f), new Vector2(0.97f, 1f));
        Edge("Bottom", new Vector2(0.03f, 0f), new Vector2(0.97f, 0.05f));
        var indicator = root.gameObject.AddComponent<HUDDamageIndicator>();
        var animator = root.gameObject.AddComponent<Animator>();
        var controller = new AnimatorController("Damage indicator");
        controller.AddParameter(HUDDamageIndicator.DieBool, AnimatorControllerParameterType.Bool);
        controller.AddParameter(HUDDamageIndicator.DamageTrigger, AnimatorControllerParameterType.Trigger);
        // A hit flashes the edges and they fade; while the car is nearly wrecked they pulse until it is mended.
        var group = root.gameObject.AddComponent<CanvasGroup>();
        var flash = controller.AddState(HUDDamageIndicator.FlashState, new AnimationClip("Flash", FlashTime).AddTween(0f, FlashTime, a => group.alpha = a, 1f, 0f));
        var hidden = controller.AddState("Hidden", new AnimationClip("Hidden", 0.1f).AddTween(0f, 0.01f, a => group.alpha = a, 0f, 0f));
        var dying = controller.AddState("Dying", new AnimationClip("Dying", 1f, loop: true)
            .AddTween(0f, 0.5f, a => group.alpha = a, 0.5f, 1f).AddTween(0.5f, 0.5f, a => group.alpha = a, 1f, 0.5f));
        controller.defaultState = flash;
        // A flash hides the edges once it has played, unless the car is nearly wrecked; the next hit shows them again.
        flash.AddStateMachineBehaviour(new Quillo.Features.Hazards.ANMDeactiveIndicator());
        controller.AddTransition(flash, hidden).WithExitTime();
        controller.AddTransition(dying, hidden).AddCondition(AnimatorConditionMode.IfNot, 0f, HUDDamageIndicator.DieBool);
        controller.AddAnyStateTransition(dying).AddCondition(AnimatorConditionMode.If, 0f, HUDDamageIndicator.DieBool);
        var again = controller.AddAnyStateTransition(flash).AddCondition(AnimatorConditionMode.If, 0f, HUDDamageIndicator.DamageTrigger);
        again.canTransitionToSelf = true;
        animator.runtimeAnimatorController = controller;
        indicator.damageIndicator = animator;
        return indicator;
    }

    private static HUDPositionInfo PositionOverCar(RectTransform hud, Canvas canvas)
    {
        var layer = Full(hud, "Over the car");
        var pill = UiFactory.Panel(layer, "Player place", UiFactory.Positive, 14f);
        pill.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(64f, 48f));
        pill.raycastTarget = false;
        var text = UiFactory.Label(pill, "Number", "1", 32f, TextAnchor.MiddleCenter, UiFactory.Ink.WithAlpha(1f));
        text.rectTransform.Stretch();
        var info = pill.gameObject.AddComponent<HUDPositionInfo>();
        info.positionText = text;
        info._canvas = layer;
        info._height = 1.6f;
        _ = canvas;
        return info;
    }

    private static (HUDPlayerStat, HUDPosition) StatusPanel(RectTransform hud, Canvas canvas)
    {
        var panel = Box(hud, "Status", new Vector2(0f, 1f), new Vector2(Margin, -Margin), new Vector2(520f, 156f));
        panel.rectTransform.pivot = new Vector2(0f, 1f);
        var stat = panel.gameObject.AddComponent<HUDPlayerStat>();

        var placeCaption = Caption(panel, "Place caption", Convertors.Localize("PLACE"), new Vector2(0f, 1f), new Vector2(24f, -16f), new Vector2(120f, 30f));
        placeCaption.rectTransform.pivot = new Vector2(0f, 1f);
        var placeText = Caption(panel, "Place", HUDPosition.NoPlace, new Vector2(0f, 1f), new Vector2(24f, -44f), new Vector2(150f, 80f), 64f,
            TextAnchor.MiddleLeft, UiFactory.TextPrimary);
        placeText.rectTransform.pivot = new Vector2(0f, 1f);
        var place = placeText.gameObject.AddComponent<HUDPosition>();
        place._text = placeText;
        place._caption = placeCaption;

        var gauge = UiFactory.Create("Health", panel);
        gauge.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(200f, -24f), new Vector2(296f, 108f));
        var gaugeGroup = gauge.gameObject.AddComponent<CanvasGroup>();
        Caption(gauge, "Caption", Convertors.Localize("HEALTH"), new Vector2(0f, 1f), new Vector2(0f, 0f), new Vector2(140f, 30f)).rectTransform.pivot =
            new Vector2(0f, 1f);
        var percent = Caption(gauge, "Percent", "100%", new Vector2(1f, 1f), new Vector2(0f, 4f), new Vector2(140f, 44f), 40f,
            TextAnchor.MiddleRight, UiFactory.TextPrimary);
        percent.rectTransform.pivot = new Vector2(1f, 1f);
        var normal = BarIn(gauge, "Normal", UiFactory.Positive);
        var low = BarIn(gauge, "Low", UiFactory.Negative);
        low.parent.SetActive(false);

        var hp = gauge.gameObject.AddComponent<HUDPlayerHealthPositionNumber>();
        hp._hp = percent;
        hp._fillImage = normal.fill;
        hp._pbrHealthParent = normal.parent;
        hp._pbrLowHealthParent = low.parent;
        hp._pbrLowHealth = low.fill;
        hp._canvas = RectTransform.Of(canvas.gameObject);
        var animator = gauge.gameObject.AddComponent<Animator>();
        var controller = new AnimatorController("Health gauge");
        controller.AddParameter(HUDPlayerHealthPositionNumber.PulseTrigger, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(HUDPlayerHealthPositionNumber.PulseLoopBool, AnimatorControllerParameterType.Bool);
        controller.AddParameter(HUDPlayerHealthPositionNumber.HitTrigger, AnimatorControllerParameterType.Trigger);
        controller.AddState("Idle");
        animator.runtimeAnimatorController = controller;
        hp._animator = animator;
        stat.playerHpBar = hp;

        var immunityRoot = UiFactory.Create("Immunity", panel);
        immunityRoot.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(200f, -24f), new Vector2(296f, 108f));
        Caption(immunityRoot, "Caption", Convertors.Localize("IMMUNE"), new Vector2(0f, 1f), Vector2.Zero, new Vector2(140f, 30f), 24f, TextAnchor.MiddleLeft,
            Crystal).rectTransform.pivot = new Vector2(0f, 1f);
        var immunityBar = BarIn(immunityRoot, "Timer", Crystal);
        var immunity = panel.gameObject.AddComponent<HUDPlayerImmunityIndicator>();
        immunity._immunityFillImage = immunityBar.fill;
        immunity._playerImmunityIndicator = immunityRoot.gameObject;
        immunity._playerHealthIndicator = gaugeGroup;
        immunityRoot.gameObject.SetActive(false);
        stat.playerImmunityIndicator = immunity;
        return (stat, place);
    }

    private static (SceneObject parent, Image fill) BarIn(RectTransform parent, string name, Color color)
    {
        var track = UiFactory.Panel(parent, name, UiFactory.Line, 10f);
        track.rectTransform.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(0f, 8f), new Vector2(296f, 20f));
        track.raycastTarget = false;
        return (track.gameObject, Fill(track, "Fill", color, 1f, 10f));
    }

    private static (HUDTimer, HUDLapInfo, HUDDistanceProgress) RacePanel(RectTransform hud)
    {
        var panel = Box(hud, "Race", new Vector2(0.5f, 1f), new Vector2(0f, -Margin), new Vector2(440f, 124f));
        panel.rectTransform.pivot = new Vector2(0.5f, 1f);
        var time = Caption(panel, "Time", "00:00:00", new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(400f, 64f), 56f,
            TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        time.rectTransform.pivot = new Vector2(0.5f, 1f);
        var timer = panel.gameObject.AddComponent<HUDTimer>();
        timer._text = time;

        var lapRoot = UiFactory.Create("Lap", panel);
        lapRoot.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(24f, 12f), new Vector2(190f, 36f));
        // Room for the longer word of a translation ("VUELTA"); the count follows it.
        Caption(lapRoot, "Caption", Convertors.Localize("LAP"), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(100f, 36f)).rectTransform.pivot =
            new Vector2(0f, 0.5f);
        var lapText = Caption(lapRoot, "Value", "1/1", new Vector2(0f, 0.5f), new Vector2(104f, 0f), new Vector2(86f, 36f), 30f,
            TextAnchor.MiddleLeft, UiFactory.TextPrimary);
        lapText.rectTransform.pivot = new Vector2(0f, 0.5f);
        var lap = lapRoot.gameObject.AddComponent<HUDLapInfo>();
        lap._lap = lapText;

        var distanceRoot = UiFactory.Create("Distance", panel);
        distanceRoot.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-24f, 12f), new Vector2(190f, 36f));
        var distanceText = Caption(distanceRoot, "Value", "0%", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(120f, 36f), 30f,
            TextAnchor.MiddleRight, UiFactory.TextPrimary);
        distanceText.rectTransform.pivot = new Vector2(1f, 0.5f);
        Caption(distanceRoot, "Caption", Convertors.Localize("TRACK"), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(90f, 36f)).rectTransform.pivot =
            new Vector2(0f, 0.5f);
        var distance = distanceRoot.gameObject.AddComponent<HUDDistanceProgress>();
        distance._progress = distanceText;
        return (timer, lap, distance);
    }

    private static (HUDProgressTracker player, HUDProgressTracker enemy) ProgressTrack(RectTransform hud)
    {
        var track = UiFactory.Panel(hud, "Progress track", UiFactory.Ink, 6f);
        track.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -Margin - 124f - 20f), new Vector2(640f, 12f));
        track.raycastTarget = false;
        var line = UiFactory.Panel(track, "Line", UiFactory.Line, 3f);
        line.rectTransform.Stretch(8f, 3f, 8f, 3f);
        line.raycastTarget = false;
        var enemy = Marker(track, "Rival marker", UiFactory.Negative, player: false, size: 18f);
        var player = Marker(track, "Player marker", UiFactory.Positive, player: true, size: 24f);
        return (player, enemy);
    }

    private static HUDProgressTracker Marker(Image track, string name, Color color, bool player, float size)
    {
        var rect = UiFactory.Create(name, track);
        rect.Stretch(8f, 0f, 8f, 0f);
        var area = UiFactory.Create("Handle area", rect);
        area.Stretch();
        var dot = UiFactory.Panel(area, "Dot", color, size * 0.5f);
        dot.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        dot.raycastTarget = false;
        var outline = UiFactory.Panel(dot, "Outline", UiFactory.Ink.WithAlpha(1f), size * 0.5f);
        outline.outlineWidth = 2f;
        outline.rectTransform.Stretch();
        outline.raycastTarget = false;
        var slider = rect.gameObject.AddComponent<Slider>();
        slider.handleRect = dot.rectTransform;
        slider.interactable = false;
        slider.SetValueWithoutNotify(0f);
        var marker = rect.gameObject.AddComponent<HUDProgressTracker>();
        marker.pbr = slider;
        marker.player = player;
        marker.init = player;
        if (!player)
        {
            // A rival's dot, greyed and crossed once the rival is wrecked. The template shows neither: each rival's
            // clone shows its own.
            var wreck = UiFactory.Panel(area, "Wrecked", UiFactory.TextSecondary.WithAlpha(0.8f), size * 0.5f);
            wreck.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
            wreck.raycastTarget = false;
            var cross = UiFactory.Label(wreck, "Cross", "x", size, TextAnchor.MiddleCenter, UiFactory.Ink.WithAlpha(1f));
            cross.rectTransform.Stretch();
            cross.raycastTarget = false;
            slider.handleRect = area;
            area.Place(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
            dot.rectTransform.Stretch();
            wreck.rectTransform.Stretch();
            var icon = rect.gameObject.AddComponent<HUDObjectIcoDead>();
            icon._aliveObject = dot.gameObject;
            icon._deadObject = wreck.gameObject;
            dot.gameObject.SetActive(false);
            wreck.gameObject.SetActive(false);
        }
        return marker;
    }

    // Under the score: the minimap camera's picture in a frame, once the race has a minimap.
    private static void Minimap(RectTransform hud)
    {
        var holder = UiFactory.Create("Minimap", hud);
        holder.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-Margin, -Margin - 156f - 16f), new Vector2(240f, 240f));
        var frame = Box(holder, "Frame", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240f, 240f));
        var picture = UiFactory.Create("Picture", frame).gameObject.AddComponent<RawImage>();
        picture.rectTransform.Stretch(8f, 8f, 8f, 8f);
        picture.raycastTarget = false;
        var loader = holder.gameObject.AddComponent<HUDLoadMinimapTexture>();
        loader._image = picture;
        loader._frame = frame.gameObject;
        frame.gameObject.SetActive(false);
    }

    private static (HUDKilledCounter, HUDCoinsCounter) ScorePanel(RectTransform hud)
    {
        var panel = Box(hud, "Score", new Vector2(1f, 1f), new Vector2(-Margin, -Margin), new Vector2(300f, 156f));
        panel.rectTransform.pivot = new Vector2(1f, 1f);
        Caption(panel, "Kills caption", Convertors.Localize("KILLS"), new Vector2(0f, 1f), new Vector2(24f, -16f), new Vector2(120f, 30f)).rectTransform.pivot =
            new Vector2(0f, 1f);
        var killText = Caption(panel, "Kills", "0", new Vector2(1f, 1f), new Vector2(-24f, -10f), new Vector2(140f, 56f), 48f,
            TextAnchor.MiddleRight, UiFactory.TextPrimary);
        killText.rectTransform.pivot = new Vector2(1f, 1f);
        var kills = killText.gameObject.AddComponent<HUDKilledCounter>();
        kills._counter = killText;

        var disc = UiFactory.Panel(panel, "Coin", Coin, 14f);
        disc.rectTransform.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(24f, 22f), new Vector2(28f, 28f));
        disc.raycastTarget = false;
        Caption(panel, "Coins caption", Convertors.Localize("COINS"), new Vector2(0f, 0f), new Vector2(64f, 18f), new Vector2(120f, 36f)).rectTransform.pivot =
            new Vector2(0f, 0f);
        var coinText = Caption(panel, "Coins", "0", new Vector2(1f, 0f), new Vector2(-24f, 14f), new Vector2(140f, 44f), 40f,
            TextAnchor.MiddleRight, Coin);
        coinText.rectTransform.pivot = new Vector2(1f, 0f);
        var coins = coinText.gameObject.AddComponent<HUDCoinsCounter>();
        coins._coinsText = coinText;
        return (kills, coins);
    }

    private static (HUDSpeedometer, HUDTachometer) SpeedPanel(RectTransform hud)
    {
        var panel = Box(hud, "Speed", new Vector2(1f, 0f), new Vector2(-Margin, Margin), new Vector2(280f, 160f));
        panel.rectTransform.pivot = new Vector2(1f, 0f);
        var speedText = Caption(panel, "Value", "0", new Vector2(0.5f, 0.5f), new Vector2(0f, 14f), new Vector2(240f, 96f), 88f,
            TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        speedText.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        Caption(panel, "Caption", Convertors.Localize("SPEED"), new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(240f, 30f), 24f,
            TextAnchor.MiddleCenter).rectTransform.pivot = new Vector2(0.5f, 0f);
        var speed = panel.gameObject.AddComponent<HUDSpeedometer>();
        speed._speed = speedText;

        var gearBox = UiFactory.Panel(panel, "Gear", UiFactory.Ink, 10f);
        gearBox.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(200f, 48f));
        gearBox.raycastTarget = false;
        var gearText = UiFactory.Label(gearBox, "Value", Convertors.Localize("Gear") + ": N", 30f, TextAnchor.MiddleCenter, UiFactory.Accent);
        gearText.rectTransform.Stretch();
        var gear = panel.gameObject.AddComponent<HUDTachometer>();
        gear._tachometer = gearBox.gameObject;
        gear._currentGear = gearText;
        gearBox.gameObject.SetActive(false);
        return (speed, gear);
    }

    private static HUDWrongWay WrongWaySign(RectTransform hud)
    {
        var sign = UiFactory.Panel(hud, "Wrong way", UiFactory.Negative, UiFactory.PanelRadius);
        sign.rectTransform.Place(new Vector2(0.5f, 0.6f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520f, 104f));
        sign.raycastTarget = false;
        UiFactory.Label(sign, "Label", Convertors.Localize("WRONG WAY"), 56f, TextAnchor.MiddleCenter, UiFactory.TextPrimary).rectTransform.Stretch();
        return sign.gameObject.AddComponent<HUDWrongWay>();
    }

    private static HUDPlayerCheckPointAddTime Bonus(RectTransform hud, string name, float height, bool isKill)
    {
        var text = Caption(hud, name, "", new Vector2(0.5f, height), Vector2.Zero, new Vector2(600f, 56f), 48f, TextAnchor.MiddleCenter,
            isKill ? UiFactory.Negative : UiFactory.Accent);
        text.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        var bonus = text.gameObject.AddComponent<HUDPlayerCheckPointAddTime>();
        bonus._text = text;
        bonus._isKill = isKill;
        return bonus;
    }

    private static HUDComboKill ComboPopup(RectTransform hud)
    {
        var root = UiFactory.Create("Combo", hud);
        root.Place(new Vector2(1f, 0.62f), new Vector2(1f, 0.5f), new Vector2(-Margin, 0f), new Vector2(300f, 140f));
        var combo = root.gameObject.AddComponent<HUDComboKill>();
        var main = Box(root, "Kill", new Vector2(1f, 1f), Vector2.Zero, new Vector2(220f, 64f));
        main.rectTransform.pivot = new Vector2(1f, 1f);
        UiFactory.Label(main, "Label", Convertors.Localize("KILL!"), 40f, TextAnchor.MiddleCenter, UiFactory.Negative).rectTransform.Stretch();
        var comboText = Caption(root, "Streak", "", new Vector2(1f, 0f), Vector2.Zero, new Vector2(220f, 64f), 56f,
            TextAnchor.MiddleCenter, UiFactory.Accent);
        comboText.rectTransform.pivot = new Vector2(1f, 0f);
        combo.mainGo = main.gameObject;
        combo.comboKillGo = comboText.gameObject;
        combo.comboKillText = comboText;
        comboText.gameObject.SetActive(false);
        var animator = root.gameObject.AddComponent<Animator>();
        var controller = new AnimatorController("Combo");
        var pop = controller.AddState("Pop", null, 1.6f);
        var done = controller.AddState("Done");
        controller.AddTransition(pop, done).WithExitTime();
        animator.runtimeAnimatorController = controller;
        combo.animator = animator;
        var hide = root.gameObject.AddComponent<AnimatorStateVisibility>();
        hide.animator = animator;
        hide.target = main.gameObject;
        hide.hiddenIn = "Done";
        return combo;
    }

    /// <summary>The drift and draft clocks' size.</summary>
    public static readonly Vector2 ClockSize = new(240f, 56f);

    /// <summary>The height of the lowest box at the left that stands over the finger controls: above the tallest of them.</summary>
    public static readonly float OverFingers = Margin + 48f + FloatingArea.Y + 24f;

    // At the left, stacked over every layout's finger steering (and the legend under it), DRIFT over DRAFT.
    private static (HUDDriftObject, HUDSlipStream) DriftAndSlipstream(RectTransform hud)
    {
        var driftHolder = UiFactory.Create("Drift", hud);
        driftHolder.Place(Vector2.Zero, Vector2.Zero, new Vector2(Margin, OverFingers + ClockSize.Y + 8f), ClockSize);
        var drift = driftHolder.gameObject.AddComponent<HUDDriftObject>();
        var driftBox = Box(driftHolder, "Shown", new Vector2(0.5f, 0.5f), Vector2.Zero, ClockSize);
        drift.mainGo = driftBox.gameObject;
        drift.text = Timed(driftBox, Convertors.Localize("DRIFT"));
        driftBox.gameObject.SetActive(false);

        var slipHolder = UiFactory.Create("Slipstream", hud);
        slipHolder.Place(Vector2.Zero, Vector2.Zero, new Vector2(Margin, OverFingers), ClockSize);
        var slip = slipHolder.gameObject.AddComponent<HUDSlipStream>();
        var slipBox = Box(slipHolder, "Shown", new Vector2(0.5f, 0.5f), Vector2.Zero, ClockSize);
        slip.mainGo = slipBox.gameObject;
        slip.text = Timed(slipBox, Convertors.Localize("DRAFT"));
        slipBox.gameObject.SetActive(false);
        return (drift, slip);
    }

    // A ball-throwing level's score and throw angle, beside the drift and draft clocks; both hide on every other level.
    private static void ThrowBoxes(RectTransform hud)
    {
        var above = OverFingers;
        var x = Margin + ClockSize.X + 16f;
        var score = Box(hud, "Throw score", Vector2.Zero, new Vector2(x, above), new Vector2(260f, 56f));
        var scoreText = UiFactory.Label(score, "Value", Convertors.Localize("SCORE") + ": 0", 32f, TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        scoreText.rectTransform.Stretch();
        score.gameObject.AddComponent<HUDTotalScore>().text = scoreText;
        var angle = Box(hud, "Throw angle", Vector2.Zero, new Vector2(x, above + 64f), new Vector2(260f, 56f));
        var angleText = UiFactory.Label(angle, "Value", Convertors.Localize("ANGLE") + ": 0", 32f, TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        angleText.rectTransform.Stretch();
        angle.gameObject.AddComponent<HUDAngleMeter>().text = angleText;
    }

    private static Text Timed(Image box, string caption)
    {
        Caption(box, "Caption", caption, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(100f, 40f)).rectTransform.pivot =
            new Vector2(0f, 0.5f);
        var value = Caption(box, "Value", "00:00", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(100f, 40f), 32f,
            TextAnchor.MiddleRight, UiFactory.TextPrimary);
        value.rectTransform.pivot = new Vector2(1f, 0.5f);
        return value;
    }

    private static HUDCheckpointInfo Checkpoints(RectTransform hud)
    {
        var box = Box(hud, "Checkpoints", new Vector2(0.5f, 1f), new Vector2(0f, -Margin - 124f - 48f), new Vector2(260f, 52f));
        box.rectTransform.pivot = new Vector2(0.5f, 1f);
        var info = box.gameObject.AddComponent<HUDCheckpointInfo>();
        Caption(box, "Caption", Convertors.Localize("GATES"), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(100f, 40f)).rectTransform.pivot =
            new Vector2(0f, 0.5f);
        var value = Caption(box, "Value", "0/0", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(120f, 40f), 30f,
            TextAnchor.MiddleRight, UiFactory.TextPrimary);
        value.rectTransform.pivot = new Vector2(1f, 0.5f);
        info._playerCheckPoint = value;
        return info;
    }

    // The revive offer: the countdown, what a revive gives, its choices and the way out.
    private static HUDReviveWindow Revive(Canvas canvas)
    {
        var screen = UiFactory.Create("Revive", canvas);
        screen.Stretch();
        var body = UiFactory.Panel(screen, "Body", UiFactory.Raised);
        // At the right, so the wrecked car in the middle of the picture stays in sight.
        body.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-Margin - 48f, 0f), new Vector2(720f, 900f));
        var line = UiFactory.Panel(body, "Line", UiFactory.Negative);
        line.outlineWidth = 2f;
        line.rectTransform.Stretch();
        line.raycastTarget = false;
        Caption(body, "Title", Convertors.Localize("WRECKED"), new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(560f, 72f), 56f,
            TextAnchor.MiddleCenter, UiFactory.Negative).rectTransform.pivot = new Vector2(0.5f, 1f);
        var timer = UiFactory.Label(body, "Seconds", "", 110f, TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        timer.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -112f), new Vector2(300f, 130f));
        var track = UiFactory.Panel(body, "Time left", UiFactory.Line, 8f);
        track.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -262f), new Vector2(440f, 16f));
        track.raycastTarget = false;
        var fill = Fill(track, "Fill", UiFactory.Accent, 1f, 8f);

        // What a revive gives: full health, rockets and a shield for a few seconds.
        var gives = Caption(body, "Gives", Convertors.Localize("Revive_Gives"), new Vector2(0.5f, 1f), new Vector2(-70f, -310f),
            new Vector2(420f, 40f), 26f, TextAnchor.MiddleRight);
        gives.rectTransform.pivot = new Vector2(0.5f, 1f);
        var rockets = Caption(body, "Rockets", "", new Vector2(0.5f, 1f), new Vector2(200f, -310f), new Vector2(80f, 40f), 26f,
            TextAnchor.MiddleLeft, UiFactory.Accent);
        rockets.rectTransform.pivot = new Vector2(0.5f, 1f);
        var shieldCaption = Caption(body, "Shield caption", Convertors.Localize("Revive_Shield"), new Vector2(0.5f, 1f), new Vector2(-70f, -350f),
            new Vector2(420f, 40f), 26f, TextAnchor.MiddleRight);
        shieldCaption.rectTransform.pivot = new Vector2(0.5f, 1f);
        var shield = Caption(body, "Shield", "", new Vector2(0.5f, 1f), new Vector2(200f, -350f), new Vector2(80f, 40f), 26f,
            TextAnchor.MiddleLeft, UiFactory.Accent);
        shield.rectTransform.pivot = new Vector2(0.5f, 1f);

        var free = ReviveChoice(body, "Free revive", Convertors.Localize("Revive_Free"), -420f, primary: true, out _);
        var buy = ReviveChoice(body, "Crystal revive", Convertors.Localize("Revive_Crystals"), -420f, primary: true, out var crystals);
        // In the same place: shown instead when the player is short of crystals.
        var buyPack = ReviveChoice(body, "Crystal pack revive", Convertors.Localize("Revive_BuyCrystals"), -420f, primary: true, out var packPrice);
        var watch = ReviveChoice(body, "Video revive", Convertors.Localize("Revive_Video"), -520f, primary: false, out _);
        var coinsButton = ReviveChoice(body, "Coin revive", Convertors.Localize("Revive_Coins"), -620f, primary: false, out var coins);
        var balance = Caption(body, "Crystals owned", "", new Vector2(0.5f, 1f), new Vector2(0f, -710f), new Vector2(440f, 36f), 24f,
            TextAnchor.MiddleCenter);
        balance.rectTransform.pivot = new Vector2(0.5f, 1f);
        var close = UiFactory.Button(body, "Give up", Convertors.Localize("GIVE UP"), width: 320f);
        RectTransform.Of(close.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(320f, 84f));
        body.gameObject.SetActive(false);

        var window = screen.gameObject.AddComponent<HUDReviveWindow>();
        window._parent = body.gameObject;
        window._slider = fill;
        window._timer = timer;
        window._close = close;
        window._btnFreeRevive = free;
        window._btnBuy = buy;
        window._btnBuyCrystals = buyPack;
        window._crystalPrice = packPrice;
        window._btnWatch = watch;
        window._btnSkipAds = coinsButton;
        window._priceRevive = crystals;
        window._coinsPrice = coins;
        window._countReviveRocket = rockets;
        window._timeShield = shield;
        window._playerPrem = balance;
        return window;
    }

    // A choice of the revive window: its words on the left, its price (when it has one) on the right.
    private static Button ReviveChoice(Image body, string name, string words, float y, bool primary, out Text price)
    {
        var button = UiFactory.Button(body, name, words, primary, 520f, 84f);
        RectTransform.Of(button.gameObject).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(520f, 84f));
        var label = button.GetComponentInChildren<Text>(true)!;
        label.alignment = TextAnchor.MiddleLeft;
        label.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(340f, 60f));
        price = UiFactory.Label(button, "Price", "", 30f, TextAnchor.MiddleRight, label.color);
        price.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-28f, 0f), new Vector2(140f, 60f));
        return button;
    }

    private static void PauseButton(RectTransform hud)
    {
        var button = UiFactory.Button(hud, "Pause button", "II", width: 96f, height: 96f);
        RectTransform.Of(button.gameObject).Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-Margin - 300f - 24f, -Margin),
            new Vector2(96f, 96f));
        // On the dark plate of the HUD's other boxes: a bare outline is lost against a snowy sky.
        var plate = UiFactory.Panel(button, "Plate", UiFactory.Ink, UiFactory.PanelRadius - 2f);
        plate.raycastTarget = false;
        plate.rectTransform.Stretch(2f, 2f, 2f, 2f);
        plate.transform.SetSiblingIndex(0);
        button.gameObject.AddComponent<HUDPauseButton>()._btn = button;
        button.gameObject.AddComponent<HUDDisableFinishObject>();
    }

    // Above the HUD, which it fades out while the game is paused.
    private static HUDPause Pause(Canvas canvas, CanvasGroup hudGroup)
    {
        var screen = UiFactory.Create("Pause screen", canvas);
        screen.Stretch();
        var screenGroup = screen.gameObject.AddComponent<CanvasGroup>();
        var dim = UiFactory.Panel(screen, "Dim", UiFactory.Ink.WithAlpha(0.6f), 0f);
        dim.rectTransform.Stretch();
        // While the leave question fades the body, this plate keeps it solid, so the race does not show through.
        var backing = UiFactory.Panel(screen, "Body backing", UiFactory.Raised);
        backing.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720f, 920f));
        backing.raycastTarget = false;
        backing.gameObject.SetActive(false);
        var body = UiFactory.Panel(screen, "Body", UiFactory.Raised);
        body.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720f, 920f));
        var bodyGroup = body.gameObject.AddComponent<CanvasGroup>();
        var line = UiFactory.Panel(body, "Line", UiFactory.Line);
        line.outlineWidth = 2f;
        line.rectTransform.Stretch();
        line.raycastTarget = false;
        Caption(body, "Title", Convertors.Localize("PAUSED"), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(640f, 80f), 64f,
            TextAnchor.MiddleCenter, UiFactory.TextPrimary).rectTransform.pivot = new Vector2(0.5f, 1f);
        var info = UiFactory.Create("Level info", body);
        info.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(640f, 120f));
        var name = Caption(info, "Level", "", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(640f, 52f), 40f, TextAnchor.MiddleCenter,
            UiFactory.Accent);
        name.rectTransform.pivot = new Vector2(0.5f, 1f);
        var task = Caption(info, "Task", "", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(640f, 44f), 30f, TextAnchor.MiddleCenter,
            UiFactory.TextSecondary);
        task.rectTransform.pivot = new Vector2(0.5f, 0f);
        var seasonTask = SeasonTask(info);

        // One under the other, closing up over a button the race leaves out (RESTART in a season's stages).
        var column = UiFactory.Create("Buttons", body);
        column.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -290f), new Vector2(440f, 4 * 84f + 3 * 16f));
        var stack = column.gameObject.AddComponent<VerticalLayoutGroup>();
        stack.spacing = 16f;
        stack.childAlignment = TextAnchor.UpperCenter;
        stack.childControlWidth = false;
        stack.childControlHeight = false;
        stack.childForceExpandWidth = false;
        stack.childForceExpandHeight = false;
        var resume = MenuButton(column, "Resume", "RESUME", primary: true);
        var restart = MenuButton(column, "Restart", "RESTART", primary: false);
        restart.gameObject.AddComponent<HUDRestartButton>().btn = restart;
        var quit = MenuButton(column, "Quit", "QUIT", primary: false);
        var skip = MenuButton(column, "Skip tutorial", "SKIP TUTORIAL", primary: false);
        var settings = MenuButton(column, "Settings", "SETTINGS", primary: false);
        var settingsOpener = settings.gameObject.AddComponent<Quillo.Features.Settings.HUDSettings>();
        settingsOpener._button = settings;
        settingsOpener._canvas = bodyGroup;
        settingsOpener._settingsParent = screen.transform;
        // The camera's distance, right here, without opening the settings.
        var cameraLabel = Caption(body, "Camera", Convertors.Localize("Pause_Camera"), new Vector2(0.5f, 1f), new Vector2(-330f, -730f),
            new Vector2(200f, 48f), 26f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        cameraLabel.rectTransform.pivot = new Vector2(0f, 0.5f);
        var cameraSlider = UiFactory.Slider(body, "Camera distance", 0f, 300f);
        RectTransform.Of(cameraSlider.gameObject).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -730f), new Vector2(260f, 40f));
        // Wide enough for the longest word it has ("RESTABLECER") at a readable size.
        var cameraReset = UiFactory.FitLabel(UiFactory.Button(body, "Camera reset", Convertors.Localize("Settings_Reset"), false, 180f, 56f));
        RectTransform.Of(cameraReset.gameObject).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(245f, -730f), new Vector2(180f, 56f));
        var cameraDistance = body.gameObject.AddComponent<Quillo.Features.Settings.CameraDistanceController>();
        cameraDistance.slider = cameraSlider;
        cameraDistance.buttonReset = cameraReset;
        // And the music's volume.
        var musicLabel = Caption(body, "Music", Convertors.Localize("MUSIC"), new Vector2(0.5f, 1f), new Vector2(-330f, -800f),
            new Vector2(200f, 48f), 26f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        musicLabel.rectTransform.pivot = new Vector2(0f, 0.5f);
        var musicSlider = UiFactory.Slider(body, "Music volume", 0f, 300f);
        RectTransform.Of(musicSlider.gameObject).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -800f), new Vector2(260f, 40f));
        musicSlider.minValue = 0f;
        musicSlider.maxValue = 1f;
        var music = body.gameObject.AddComponent<Quillo.Features.Settings.SoundSettingValue>();
        music._slider = musicSlider;
        music._type = Quillo.Features.Settings.ETypeSoundSetting.music;

        var confirm = UiFactory.Panel(screen, "Quit confirmation", UiFactory.Raised);
        confirm.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640f, 300f));
        var confirmLine = UiFactory.Panel(confirm, "Line", UiFactory.Accent);
        confirmLine.outlineWidth = 2f;
        confirmLine.rectTransform.Stretch();
        confirmLine.raycastTarget = false;
        Caption(confirm, "Question", Convertors.Localize("Leave the race?"), new Vector2(0.5f, 1f), new Vector2(0f, -40f),
            new Vector2(560f, 60f), 40f, TextAnchor.MiddleCenter, UiFactory.TextPrimary).rectTransform.pivot = new Vector2(0.5f, 1f);
        var leave = UiFactory.Button(confirm, "Leave", Convertors.Localize("QUIT"), primary: true, width: 240f);
        RectTransform.Of(leave.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(1f, 0f), new Vector2(-12f, 40f), new Vector2(240f, 88f));
        var stay = UiFactory.Button(confirm, "Stay", Convertors.Localize("CANCEL"), width: 240f);
        RectTransform.Of(stay.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(12f, 40f), new Vector2(240f, 88f));
        confirm.gameObject.SetActive(false);
        var quitGame = confirm.gameObject.AddComponent<HUDQuitGame>();
        quitGame._btnQuit = leave;
        quitGame._btnCancel = stay;
        quitGame._behind = bodyGroup;
        quitGame._behindBacking = backing.gameObject;
        screen.gameObject.SetActive(false);

        var pause = UiFactory.Create("Pause control", canvas).gameObject.AddComponent<HUDPause>();
        pause._pauseObject = screen.gameObject;
        pause._nameLevel = name;
        pause._tasks = TaskValuesBuilder.Build(task);
        pause._seasonTask = seasonTask;
        pause._btnResume = resume;
        pause._btnRestart = restart;
        pause._btnQuit = quit;
        pause._skipTutorial = skip;
        pause._setting = settings;
        pause._alphaElements = hudGroup;
        pause._levelInfoContent = info.gameObject;
        pause._quitGame = confirm.gameObject;
        PauseExtrasBuilder.Build(body, screenGroup);
        return pause;
    }

    // The season day's task under the level's name, in the task line's place: one line of words per kind of task.
    private static Quillo.Seasons.Screens.GUISeasonTask SeasonTask(RectTransform info)
    {
        var line = UiFactory.Create("Season task", info);
        line.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(640f, 44f));
        var widget = line.gameObject.AddComponent<Quillo.Seasons.Screens.GUISeasonTask>();
        widget._parentTask = line.gameObject;
        foreach (var task in Enum.GetValues<Quillo.Seasons.Config.ETypeGlobalTask>())
        {
            var words = Caption(line, task.ToString(),
                Convertors.Localize(Quillo.Seasons.Screens.GUISeasonGlobalTask.TaskKeyPrefix + task), new Vector2(0.5f, 0.5f), Vector2.Zero,
                new Vector2(640f, 44f), 30f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
            words.gameObject.SetActive(false);
            widget._tasks.Add(new Quillo.Seasons.Screens.HeaderGlobalTaskTask { go = words.gameObject, task = task });
        }
        line.gameObject.SetActive(false);
        return widget;
    }

    // A button of the pause screen's column, which places it.
    private static Button MenuButton(Component column, string name, string text, bool primary) =>
        UiFactory.Button(column, name, Convertors.Localize(text), primary, 440f, 84f);

    private static HUDBriefingController Briefing(Canvas canvas)
    {
        var holder = UiFactory.Create("Briefing", canvas);
        holder.Place(new Vector2(0.5f, 0.76f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(960f, 168f));
        var panel = UiFactory.Panel(holder, "Panel", UiFactory.Ink);
        panel.rectTransform.Stretch();
        panel.raycastTarget = false;
        var line = UiFactory.Panel(panel, "Line", UiFactory.Accent, UiFactory.PanelRadius);
        line.outlineWidth = 2f;
        line.rectTransform.Stretch();
        line.raycastTarget = false;
        Caption(panel, "Heading", Convertors.Localize("MISSION"), new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(900f, 32f), 28f,
            TextAnchor.MiddleCenter, UiFactory.Accent).rectTransform.pivot = new Vector2(0.5f, 1f);
        var task = Caption(panel, "Task", "", new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(900f, 72f), 48f,
            TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        task.rectTransform.pivot = new Vector2(0.5f, 0f);
        var seasonGoal = Caption(panel, "Season goal", "", new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(900f, 72f), 48f,
            TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        seasonGoal.rectTransform.pivot = new Vector2(0.5f, 0f);
        seasonGoal.gameObject.SetActive(false);
        panel.gameObject.SetActive(false);

        var animator = holder.gameObject.AddComponent<Animator>();
        var controller = new AnimatorController("Briefing");
        controller.AddParameter(HUDBriefingController.GameStartTrigger, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(HUDBriefingController.PreGoTrigger, AnimatorControllerParameterType.Trigger);
        var shown = controller.AddState("Shown");
        var counting = controller.AddState("Counting");
        var gone = controller.AddState("Gone");
        controller.AddTransition(shown, counting).AddCondition(AnimatorConditionMode.If, 0f, HUDBriefingController.GameStartTrigger);
        controller.AddTransition(counting, gone).AddCondition(AnimatorConditionMode.If, 0f, HUDBriefingController.PreGoTrigger);
        controller.AddTransition(shown, gone).AddCondition(AnimatorConditionMode.If, 0f, HUDBriefingController.PreGoTrigger);
        // Nothing plays the briefing again in the race: its animator rests once the count is over.
        counting.AddStateMachineBehaviour(new Quillo.Features.Hazards.Anm_deactivator());
        animator.runtimeAnimatorController = controller;
        var hide = holder.gameObject.AddComponent<AnimatorStateVisibility>();
        hide.animator = animator;
        hide.target = panel.gameObject;
        hide.hiddenIn = "Gone";

        var briefing = holder.gameObject.AddComponent<HUDBriefingController>();
        briefing._taskValue = TaskValuesBuilder.Build(task);
        briefing._seasonGlobalTask = seasonGoal.gameObject;
        briefing._seasonGlobalTaskText = seasonGoal;
        briefing._parentBriefingObject = panel.gameObject;
        briefing._briefingAnimator = animator;
        return briefing;
    }

    /// <summary>Seconds each countdown number stays up.</summary>
    public const float NumberSeconds = 0.9f;

    private static HUDCountdown Countdown(Canvas canvas)
    {
        var go = UiFactory.Create("Countdown", canvas);
        go.Place(new Vector2(0.5f, 0.55f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480f, 280f));
        var group = go.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        var shadow = UiFactory.Label(go, "Shadow", "", 240f, TextAnchor.MiddleCenter, UiFactory.Ink.WithAlpha(0.7f));
        shadow.rectTransform.Stretch(8f, -8f, -8f, 8f);
        shadow.horizontalOverflow = HorizontalWrapMode.Overflow;
        var label = UiFactory.Label(go, "Number", "", 240f, TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        label.rectTransform.Stretch();
        label.horizontalOverflow = HorizontalWrapMode.Overflow;

        var controller = new AnimatorController("Countdown");
        controller.AddParameter(HUDCountdown.StartTrigger, AnimatorControllerParameterType.Trigger);
        var idle = controller.AddState("Idle", null, 0f);
        idle.loop = true;
        var three = Number(controller, "3", goState: false);
        var two = Number(controller, "2", goState: false);
        var one = Number(controller, "1", goState: false);
        var goState = Number(controller, "GO", goState: true);
        // The race starts as "GO" shows; the number object hides when "GO" has played.
        one.AddStateMachineBehaviour(new ActionOnExitAnimator());
        goState.AddStateMachineBehaviour(new AnimatorExit());
        controller.AddTransition(idle, three).AddCondition(AnimatorConditionMode.If, 0f, HUDCountdown.StartTrigger);
        controller.AddTransition(three, two).WithExitTime();
        controller.AddTransition(two, one).WithExitTime();
        controller.AddTransition(one, goState).WithExitTime();
        controller.AddTransition(goState, idle).WithExitTime();

        var animator = go.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        // Says in the log should the countdown's animator ever come without the step that starts the race.
        go.gameObject.AddComponent<Quillo.Ui.Widgets.AnimatorExecuteActionOnExit>()._animator = animator;
        var numbers = go.gameObject.AddComponent<CountdownNumbers>();
        numbers.animator = animator;
        numbers.label = label;
        numbers.shadow = shadow;
        numbers.group = group;
        go.gameObject.SetActive(false);

        var host = UiFactory.Create("Countdown control", canvas).gameObject;
        var countdown = host.AddComponent<HUDCountdown>();
        countdown._goObject = go.gameObject;
        countdown._animator = animator;
        return countdown;
    }

    private static AnimatorState Number(AnimatorController controller, string name, bool goState)
    {
        var state = controller.AddState(name, null, NumberSeconds);
        state.AddStateMachineBehaviour(new HUDStateMachineCountdown { _isGo = goState });
        return state;
    }
}
