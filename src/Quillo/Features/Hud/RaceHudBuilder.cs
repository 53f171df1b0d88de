using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;
using Quillo.Features.Hud;
using Quillo.Features.Effects;
using Quillo.Features.Tutorial;
using Lesson = Quillo.Features.Tutorial.TRGTutorial.ETypeTutorial;

namespace Quillo.Features.Hud;

/// <summary>
/// Builds the race HUD on its own canvas: the player's status panel, race clock and lap, the progress track,
/// kills and coins, speed and gear, the rival bar templates, the wrong-way sign, bonus and combo pop-ups, the
/// control layout, and above the faded part the briefing and the countdown.
/// </summary>
public static partial class RaceHudBuilder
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
        Quillo.Shared.Ui.Widgets.UIScreenMatchController.KeepWideLayout(canvas);
        // Built asleep: the widgets wake with their fields set.
        canvas.gameObject.SetActive(false);
        canvas.gameObject.AddComponent<HUDCameraUpdates>();
        // The slow-motion look of the race's slow-motion moments.
        canvas.gameObject.AddComponent<Quillo.Features.Effects.FilterLerp>();

        var hud = Full(canvas, "Hud");
        // The race's widgets keep to the part of the window the interface may use.
        hud.gameObject.AddComponent<Quillo.Shared.Ui.Widgets.SetCanvasBounds>()._panel = hud;
        var group = hud.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = true;
        var alpha = hud.gameObject.AddComponent<HUDAlphaChange>();
        alpha.Setup(group);

        var bars = Full(hud, "Bars");
        var enemyStats = bars.gameObject.AddComponent<HUDEnemyStats>();
        var ordinaryEnemyStats = BarTemplate(bars, canvas, "Rival bar", UiFactory.Negative);
        var bossEnemyStats = BarTemplate(bars, canvas, "Boss bar", new Color(0xC7 / 255f, 0x7D / 255f, 1f));
        enemyStats.Setup(ordinaryEnemyStats, bossEnemyStats);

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
        Quillo.Features.Seasons.SeasonHudBuilder.Build(hud, stat, Margin + 124f + 48f + 52f + 16f);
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
        Quillo.Features.Seasons.SeasonHudBuilder.Overlays(canvas);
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
        parent.Setup(parent.transform);
        var navigation = UiFactory.Create("Window keys", canvas).gameObject.AddComponent<RaceWindowNavigation>();
        navigation.Setup(pause, pause._quitGame?.GetComponent<HUDQuitGame>(), revive, boosters);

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
        var playerPlace = hud.transform.Find("Over the car/Player place")?.GetComponent<HUDPositionInfo>();
        spread.Setup(playerPlace);
    }

    private static readonly string[] OverlayButtons = ["Rocket", "Shield", "Nitro"];

    // What each overlay lifts: the mission's task box, and the rocket, shield and nitro buttons of the loaded layout.
    // The items made with the HUD are filled again as an overlay opens, none made then.
    private static void OverlayItems(List<HUDGamePlayTutorialController.HUDTutorialItem> items, HUDTaskInfo task, HUDTypeButtons controls)
    {
        var taskItem = Item(items, HUDGamePlayTutorialController.ETypeHUDTutorial.Task);
        if (task._gamePlayParent is { } box)
        {
            taskItem.showObjects.Add(box);
            // A wide box breathes less than a round button.
            taskItem.scalers.Add(HudPulse.On(box, 0.03f));
        }
        var buttons = Item(items, HUDGamePlayTutorialController.ETypeHUDTutorial.RocketShieldNitro);
        foreach (var name in OverlayButtons)
            if (controls._currentControlLayout?.transform.Find(name) is { } button)
            {
                buttons.showObjects.Add(button.gameObject);
                buttons.scalers.Add(HudPulse.On(button.gameObject));
            }
    }

    // The list's item of that type emptied, or a new one added.
    private static HUDGamePlayTutorialController.HUDTutorialItem Item(List<HUDGamePlayTutorialController.HUDTutorialItem> items,
        HUDGamePlayTutorialController.ETypeHUDTutorial type)
    {
        foreach (var item in items)
            if (item.type == type)
            {
                item.showObjects.Clear();
                item.scalers.Clear();
                return item;
            }
        var added = new HUDGamePlayTutorialController.HUDTutorialItem { type = type };
        items.Add(added);
        return added;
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

}
