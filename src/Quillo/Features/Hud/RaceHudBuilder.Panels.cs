/*
 * Builds the race's display panels in code: the methods create rects, images and labels, attach
 * the HUD component that drives them, pass it its parts through Setup and hand it back to the
 * caller. Parts that start hidden are switched off once they are wired, often under a holder that
 * stays active and carries the component. Positions count from the shared Margin, and some repeat
 * a neighbour's height as a plain number, so resizing one panel means following the offsets of
 * those stacked below or beside it.
 */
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

// The race's panels: the rival bars, damage edges, the status, race, score and speed panels, the progress track,
// the wrong-way sign, pop-ups, drift and draft clocks and checkpoints.
public static partial class RaceHudBuilder
{
    // One rival bar: the trailing bar behind the health fill, an immunity fill, the place badge, the top-rank
    // star, the power shield and the shield block below.
    private static HUDStats BarTemplate(RectTransform bars, Canvas canvas, string name, Color color)
    {
        // The pivot is the bottom middle, so a position given to the bar is where its lower edge
        // sits and its 22 units of height grow upwards from there.
        var root = UiFactory.Create(name, bars);
        root.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(200f, 22f));
        var group = root.gameObject.AddComponent<CanvasGroup>();
        // The group lets presses through for the whole bar. The badge's number and the star don't
        // clear raycastTarget themselves, so without this line they could catch touches meant for
        // a control beneath a rival's bar.
        group.blocksRaycasts = false;
        var track = UiFactory.Panel(root, "Track", UiFactory.Ink.WithAlpha(0.85f), 6f);
        // Negative insets push the track 3 units past the root on each side: 206 by 28 behind a
        // bar of 200 by 22, which leaves a dark rim around the fills.
        track.rectTransform.Stretch(-3f, -3f, -3f, -3f);
        track.raycastTarget = false;
        // The creation order is the drawing order: the trailing bar lies under the health fill and
        // shows only where the fill has shrunk away from it, and immunity covers both when it is
        // switched on.
        var white = Fill(root, "Trailing", UiFactory.TextPrimary.WithAlpha(0.85f));
        var fill = Fill(root, "Fill", color);
        var immunity = Fill(root, "Immunity", Crystal);
        immunity.gameObject.SetActive(false);

        var badge = UiFactory.Panel(root, "Place", color, 16f);
        // Anchored to the bar's left edge by its own right edge, so the badge hangs outside the
        // bar with a gap of 8. The star mirrors this on the right side.
        badge.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(40f, 40f));
        badge.raycastTarget = false;
        var badgeText = UiFactory.Label(badge, "Number", "", 26f, TextAnchor.MiddleCenter, UiFactory.Ink.WithAlpha(1f));
        badgeText.rectTransform.Stretch();
        var position = badge.gameObject.AddComponent<HUDEnemyPosition>();
        position.Setup(badgeText);
        badge.gameObject.SetActive(false);

        var star = UiFactory.Label(root, "Top rank", "★", 30f, TextAnchor.MiddleLeft, UiFactory.Accent);
        star.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(40f, 40f));
        star.gameObject.SetActive(false);

        // The component goes on the holder, which stays active, and only the child named Shown is
        // switched off. Were the holder itself inactive, its component would get no updates and
        // could not bring the bar back by itself.
        var shieldHolder = UiFactory.Create("Power shield", root);
        shieldHolder.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(200f, 8f));
        var shield = shieldHolder.gameObject.AddComponent<HUDEnemyPowerShield>();
        var shieldParent = UiFactory.Panel(shieldHolder, "Shown", UiFactory.Ink, 4f);
        shieldParent.rectTransform.Stretch();
        shieldParent.raycastTarget = false;
        var shieldProgress = Fill(shieldParent, "Fill", Crystal, 1f, 4f);
        shield.Setup(shieldParent.gameObject, shieldProgress);
        shieldParent.gameObject.SetActive(false);

        var blockHolder = UiFactory.Create("Shield block", root);
        // Hangs below the power shield: that one covers 6 to 14 units under the bar, this one 18
        // to 26, so both can be visible at once with a gap of 4.
        blockHolder.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(200f, 8f));
        var block = blockHolder.gameObject.AddComponent<HUDShieldBlockIndicator>();
        var blockShown = UiFactory.Panel(blockHolder, "Shown", UiFactory.Ink, 4f);
        blockShown.rectTransform.Stretch();
        blockShown.raycastTarget = false;
        var progressBar = Fill(blockShown, "Fill", UiFactory.Accent, 1f, 4f);
        block.Setup(blockShown.gameObject, progressBar);
        blockShown.gameObject.SetActive(false);

        var bar = root.gameObject.AddComponent<HUDHealthPosition>();
        bar.Setup(position);
        // Our cars are small beside the distances the bar shrinks over: it rides just above the roof.
        var minScale = new Vector2(0.45f, 0.45f);
        // The trailing component sits on its own image and also gets the health fill, the value it
        // has to follow. It is set up before the bar because the bar's Setup takes it as an
        // argument.
        var trailing = white.gameObject.AddComponent<HUDWhiteProgress>();
        trailing.Setup(white, fill);
        bar.Setup(bars, fill, immunity, group, 1.7f, 1.7f, 2.6f, 20f, 120f, minScale, 90f, 150f, trailing,
            star.gameObject);
        // The template stays switched off; a clone copies that state and has to be activated
        // before it shows. This comes last, when the components are attached and set up.
        root.gameObject.SetActive(false);
        _ = canvas;
        return new HUDStats { healthStat = bar, powerShieldStat = shield, ShieldBlockIndicator = block };
    }

    /// <summary>Seconds the damage edges take to fade after a hit.</summary>
    public const float FlashTime = 0.8f;

    /// <summary>
    /// Builds four translucent strips under one canvas group, then an animator whose clips drive
    /// only that group's alpha. The strips keep their own alpha of 0.28, which the group scales, so
    /// 0.28 is the strongest tint a flash or a pulse reaches.
    /// </summary>
    private static HUDDamageIndicator DamageEdges(RectTransform hud)
    {
        var root = Full(hud, "Damage indicator");
        var edge = UiFactory.Negative.WithAlpha(0.28f);
        // An edge is given as fractions of the screen. With size and position at zero it fills
        // exactly the span between its anchors, so it fits any resolution: on a canvas of 1920 by
        // 1080 the left edge is 57.6 wide and the top one 54 high.
        void Edge(string name, Vector2 min, Vector2 max)
        {
            var image = UiFactory.Panel(root, name, edge, 0f);
            image.rectTransform.anchorMin = min;
            image.rectTransform.anchorMax = max;
            image.rectTransform.sizeDelta = Vector2.Zero;
            image.rectTransform.anchoredPosition = Vector2.Zero;
            image.raycastTarget = false;
        }
        // The sides take the full height and the top and bottom run only from 0.03 to 0.97 between
        // them. Overlapping strips would add up their alpha and show darker corners.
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
        // The tween's numbers are start, length, setter, from and to: alpha falls from 1 to 0 over
        // the whole clip. The setter captures the group, so the group must exist before the clips
        // are made.
        var flash = controller.AddState(HUDDamageIndicator.FlashState, new AnimationClip("Flash", FlashTime).AddTween(0f, FlashTime, a => group.alpha = a, 1f, 0f));
        var hidden = controller.AddState("Hidden", new AnimationClip("Hidden", 0.1f).AddTween(0f, 0.01f, a => group.alpha = a, 0f, 0f));
        // Two tweens of half a second each: up from 0.5 to 1, then back to 0.5. The loop ends on
        // the value it starts with, so the pulse runs on without a jump.
        var dying = controller.AddState("Dying", new AnimationClip("Dying", 1f, loop: true)
            .AddTween(0f, 0.5f, a => group.alpha = a, 0.5f, 1f).AddTween(0.5f, 0.5f, a => group.alpha = a, 1f, 0.5f));
        // The animator enters the flash first, not Hidden, so switching the object on is enough to
        // play one.
        controller.defaultState = flash;
        // A flash hides the edges once it has played, unless the car is nearly wrecked; the next hit shows them again.
        flash.AddStateMachineBehaviour(new Quillo.Features.Hazards.ANMDeactiveIndicator());
        // This transition has no condition; the exit time alone triggers it, so the flash plays
        // out before Hidden holds the alpha at 0.
        controller.AddTransition(flash, hidden).WithExitTime();
        // The pulse has no exit time and would loop on; clearing the bool is what ends it, and it
        // goes straight to Hidden without another flash.
        controller.AddTransition(dying, hidden).AddCondition(AnimatorConditionMode.IfNot, 0f, HUDDamageIndicator.DieBool);
        controller.AddAnyStateTransition(dying).AddCondition(AnimatorConditionMode.If, 0f, HUDDamageIndicator.DieBool);
        var again = controller.AddAnyStateTransition(flash).AddCondition(AnimatorConditionMode.If, 0f, HUDDamageIndicator.DamageTrigger);
        // Lets a hit restart a flash that is still running. A second hit 0.3 seconds into the 0.8
        // second fade starts it again from full strength; otherwise it would go unseen.
        again.canTransitionToSelf = true;
        animator.runtimeAnimatorController = controller;
        indicator.Setup(animator);
        return indicator;
    }

    /// <summary>
    /// Places a small pill with the player's place on a layer over the whole HUD. Its pivot is the
    /// bottom middle, so it stands on top of the point it is moved to. The component is set up in
    /// two calls, first the label, then the layer it moves within and its two numbers.
    /// </summary>
    private static HUDPositionInfo PositionOverCar(RectTransform hud, Canvas canvas)
    {
        var layer = Full(hud, "Over the car");
        var pill = UiFactory.Panel(layer, "Player place", UiFactory.Positive, 14f);
        pill.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(64f, 48f));
        pill.raycastTarget = false;
        var text = UiFactory.Label(pill, "Number", "1", 32f, TextAnchor.MiddleCenter, UiFactory.Ink.WithAlpha(1f));
        text.rectTransform.Stretch();
        var info = pill.gameObject.AddComponent<HUDPositionInfo>();
        info.Setup(text);
        info.Setup(layer, 1.6f, 0.5f);
        _ = canvas;
        return info;
    }

    /// <summary>
    /// Builds the box at the top left: the place on the left, health on the right, and the immunity
    /// timer over the same spot as health. The place widget is returned by itself because
    /// HUDPlayerStat is given only health and immunity.
    /// </summary>
    private static (HUDPlayerStat, HUDPosition) StatusPanel(RectTransform hud, Canvas canvas)
    {
        var panel = Box(hud, "Status", new Vector2(0f, 1f), new Vector2(Margin, -Margin), new Vector2(520f, 156f));
        // Positions are measured to the pivot. With the pivot in the same corner as the anchor,
        // the panel grows inwards from the margin; a centred pivot would push half of it towards
        // the screen edge.
        panel.rectTransform.pivot = new Vector2(0f, 1f);
        var stat = panel.gameObject.AddComponent<HUDPlayerStat>();

        var placeCaption = Caption(panel, "Place caption", Convertors.Localize("PLACE"), new Vector2(0f, 1f), new Vector2(24f, -16f), new Vector2(120f, 30f));
        placeCaption.rectTransform.pivot = new Vector2(0f, 1f);
        var placeText = Caption(panel, "Place", HUDPosition.NoPlace, new Vector2(0f, 1f), new Vector2(24f, -44f), new Vector2(150f, 80f), 64f,
            TextAnchor.MiddleLeft, UiFactory.TextPrimary);
        placeText.rectTransform.pivot = new Vector2(0f, 1f);
        var place = placeText.gameObject.AddComponent<HUDPosition>();
        place.Setup(placeText, placeCaption);

        var gauge = UiFactory.Create("Health", panel);
        // Starts at 200, clear of the place text, which ends at 24 + 150 = 174. It ends at 496
        // across and 132 down, which leaves the usual 24 units of padding in a box of 520 by 156.
        gauge.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(200f, -24f), new Vector2(296f, 108f));
        var gaugeGroup = gauge.gameObject.AddComponent<CanvasGroup>();
        Caption(gauge, "Caption", Convertors.Localize("HEALTH"), new Vector2(0f, 1f), new Vector2(0f, 0f), new Vector2(140f, 30f)).rectTransform.pivot =
            new Vector2(0f, 1f);
        var percent = Caption(gauge, "Percent", "100%", new Vector2(1f, 1f), new Vector2(0f, 4f), new Vector2(140f, 44f), 40f,
            TextAnchor.MiddleRight, UiFactory.TextPrimary);
        percent.rectTransform.pivot = new Vector2(1f, 1f);
        var normal = BarIn(gauge, "Normal", UiFactory.Positive);
        var low = BarIn(gauge, "Low", UiFactory.Negative);
        // Both bars fill the same rect, so only one may be visible at a time; the gauge starts on
        // the normal one. HUDPlayerHealthPositionNumber gets both tracks and both fills.
        low.parent.SetActive(false);

        var hp = gauge.gameObject.AddComponent<HUDPlayerHealthPositionNumber>();
        var hpCanvas = RectTransform.Of(canvas.gameObject);
        var animator = gauge.gameObject.AddComponent<Animator>();
        var controller = new AnimatorController("Health gauge");
        controller.AddParameter(HUDPlayerHealthPositionNumber.PulseTrigger, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(HUDPlayerHealthPositionNumber.PulseLoopBool, AnimatorControllerParameterType.Bool);
        controller.AddParameter(HUDPlayerHealthPositionNumber.HitTrigger, AnimatorControllerParameterType.Trigger);
        controller.AddState("Idle");
        animator.runtimeAnimatorController = controller;
        hp.Setup(hpCanvas, normal.fill, percent, animator, normal.parent, low.parent, low.fill);

        var immunityRoot = UiFactory.Create("Immunity", panel);
        // The same rect as the health gauge, so the two must be moved or resized together.
        immunityRoot.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(200f, -24f), new Vector2(296f, 108f));
        Caption(immunityRoot, "Caption", Convertors.Localize("IMMUNE"), new Vector2(0f, 1f), Vector2.Zero, new Vector2(140f, 30f), 24f, TextAnchor.MiddleLeft,
            Crystal).rectTransform.pivot = new Vector2(0f, 1f);
        var immunityBar = BarIn(immunityRoot, "Timer", Crystal);
        var immunity = panel.gameObject.AddComponent<HUDPlayerImmunityIndicator>();
        // The component lives on the panel, so it keeps running while the immunity block is
        // switched off. It also gets the gauge's canvas group, since both blocks share one place.
        immunity.Setup(immunityBar.fill, immunityRoot.gameObject, gaugeGroup);
        immunityRoot.gameObject.SetActive(false);
        stat.Setup(hp, immunity);
        return (stat, place);
    }

    /// <summary>
    /// Returns the track along with its fill, because callers switch the track on and off but
    /// change the length of the fill. The width of 296 matches the health and immunity blocks it is
    /// placed in.
    /// </summary>
    private static (SceneObject parent, Image fill) BarIn(RectTransform parent, string name, Color color)
    {
        var track = UiFactory.Panel(parent, name, UiFactory.Line, 10f);
        track.rectTransform.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(0f, 8f), new Vector2(296f, 20f));
        track.raycastTarget = false;
        return (track.gameObject, Fill(track, "Fill", color, 1f, 10f));
    }

    /// <summary>
    /// Builds the box at the top middle: the clock above, laps at the bottom left and track
    /// progress at the bottom right. Its height of 124 is repeated as a number in the offsets of
    /// ProgressTrack and Checkpoints, so change all three together.
    /// </summary>
    private static (HUDTimer, HUDLapInfo, HUDDistanceProgress) RacePanel(RectTransform hud)
    {
        var panel = Box(hud, "Race", new Vector2(0.5f, 1f), new Vector2(0f, -Margin), new Vector2(440f, 124f));
        panel.rectTransform.pivot = new Vector2(0.5f, 1f);
        var time = Caption(panel, "Time", "00:00:00", new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(400f, 64f), 56f,
            TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        time.rectTransform.pivot = new Vector2(0.5f, 1f);
        var timer = panel.gameObject.AddComponent<HUDTimer>();
        timer.Setup(time);

        var lapRoot = UiFactory.Create("Lap", panel);
        // Lap and distance each take 190 units from a padding of 24: lap ends at 214 and distance
        // starts at 440 - 24 - 190 = 226, so they stay 12 apart.
        lapRoot.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(24f, 12f), new Vector2(190f, 36f));
        // Room for the longer word of a translation ("VUELTA"); the count follows it.
        Caption(lapRoot, "Caption", Convertors.Localize("LAP"), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(100f, 36f)).rectTransform.pivot =
            new Vector2(0f, 0.5f);
        // Starts 4 units after the 100 of the caption and takes the remaining 86 of the 190,
        // enough only for a short count such as 1/1.
        var lapText = Caption(lapRoot, "Value", "1/1", new Vector2(0f, 0.5f), new Vector2(104f, 0f), new Vector2(86f, 36f), 30f,
            TextAnchor.MiddleLeft, UiFactory.TextPrimary);
        lapText.rectTransform.pivot = new Vector2(0f, 0.5f);
        var lap = lapRoot.gameObject.AddComponent<HUDLapInfo>();
        lap.Setup(lapText);

        var distanceRoot = UiFactory.Create("Distance", panel);
        distanceRoot.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-24f, 12f), new Vector2(190f, 36f));
        var distanceText = Caption(distanceRoot, "Value", "0%", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(120f, 36f), 30f,
            TextAnchor.MiddleRight, UiFactory.TextPrimary);
        distanceText.rectTransform.pivot = new Vector2(1f, 0.5f);
        Caption(distanceRoot, "Caption", Convertors.Localize("TRACK"), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(90f, 36f)).rectTransform.pivot =
            new Vector2(0f, 0.5f);
        var distance = distanceRoot.gameObject.AddComponent<HUDDistanceProgress>();
        distance.Setup(distanceText);
        return (timer, lap, distance);
    }

    /// <summary>
    /// Builds the bar below the race panel with one marker for the player and one for a rival. It
    /// starts 20 units under the panel, at Margin + 144, and is 12 high, so it ends 16 above the
    /// gates box at Margin + 172.
    /// </summary>
    private static (HUDProgressTracker player, HUDProgressTracker enemy) ProgressTrack(RectTransform hud)
    {
        var track = UiFactory.Panel(hud, "Progress track", UiFactory.Ink, 6f);
        track.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -Margin - 124f - 20f), new Vector2(640f, 12f));
        track.raycastTarget = false;
        var line = UiFactory.Panel(track, "Line", UiFactory.Line, 3f);
        line.rectTransform.Stretch(8f, 3f, 8f, 3f);
        line.raycastTarget = false;
        // The rival marker is made first, so the larger player dot is drawn over it when the two
        // cars are level.
        var enemy = Marker(track, "Rival marker", UiFactory.Negative, player: false, size: 18f);
        var player = Marker(track, "Player marker", UiFactory.Positive, player: true, size: 24f);
        return (player, enemy);
    }

    /// <summary>
    /// Builds a marker as a slider without a visible bar: only its handle shows, and the slider's
    /// value sets where the handle stands. The player's handle is the dot itself; a rival's is a
    /// small area that holds both the dot and the wreck sign.
    /// </summary>
    private static HUDProgressTracker Marker(Image track, string name, Color color, bool player, float size)
    {
        var rect = UiFactory.Create(name, track);
        // The same side insets of 8 as the track's line, so the dot's centre runs from one end of
        // the line to the other: 640 - 16 = 624 units of travel.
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
        // The slider only displays progress; a press must not drag it.
        slider.interactable = false;
        // Sets the start without raising the slider's change event.
        slider.SetValueWithoutNotify(0f);
        var marker = rect.gameObject.AddComponent<HUDProgressTracker>();
        marker.Setup(slider, player, player);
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
            // The handle moves from the dot to the area around it, which is then shrunk from full
            // width to the dot's size. Dot and wreck sign fill that area, so both travel with the
            // slider and swapping one for the other keeps the position.
            slider.handleRect = area;
            area.Place(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
            dot.rectTransform.Stretch();
            wreck.rectTransform.Stretch();
            var icon = rect.gameObject.AddComponent<HUDObjectIcoDead>();
            icon.Setup(dot.gameObject, wreck.gameObject);
            dot.gameObject.SetActive(false);
            wreck.gameObject.SetActive(false);
        }
        return marker;
    }

    // Under the score: the minimap camera's picture in a frame, once the race has a minimap.
    private static void Minimap(RectTransform hud)
    {
        var holder = UiFactory.Create("Minimap", hud);
        // Starts 16 units under the score panel, whose height of 156 is repeated here, and reaches
        // down to Margin + 412.
        holder.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-Margin, -Margin - 156f - 16f), new Vector2(240f, 240f));
        var frame = Box(holder, "Frame", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240f, 240f));
        var picture = UiFactory.Create("Picture", frame).gameObject.AddComponent<RawImage>();
        picture.rectTransform.Stretch(8f, 8f, 8f, 8f);
        picture.raycastTarget = false;
        // The loader is on the holder and the frame is its child, so hiding the frame doesn't stop
        // the loader from showing it later.
        var loader = holder.gameObject.AddComponent<HUDLoadMinimapTexture>();
        loader.Setup(picture, frame.gameObject);
        frame.gameObject.SetActive(false);
    }

    /// <summary>
    /// Builds the box at the top right with kills above and coins below. Each counter component
    /// sits on the text it writes to. The height of 156 matches the status panel and is counted
    /// into the minimap's offset.
    /// </summary>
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
        kills.Setup(killText);

        var disc = UiFactory.Panel(panel, "Coin", Coin, 14f);
        // A radius of 14 on a square of 28 makes a circle. It ends at 24 + 28 = 52, and the
        // caption after it starts at 64.
        disc.rectTransform.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(24f, 22f), new Vector2(28f, 28f));
        disc.raycastTarget = false;
        Caption(panel, "Coins caption", Convertors.Localize("COINS"), new Vector2(0f, 0f), new Vector2(64f, 18f), new Vector2(120f, 36f)).rectTransform.pivot =
            new Vector2(0f, 0f);
        var coinText = Caption(panel, "Coins", "0", new Vector2(1f, 0f), new Vector2(-24f, 14f), new Vector2(140f, 44f), 40f,
            TextAnchor.MiddleRight, Coin);
        coinText.rectTransform.pivot = new Vector2(1f, 0f);
        var coins = coinText.gameObject.AddComponent<HUDCoinsCounter>();
        coins.Setup(coinText);
        return (kills, coins);
    }

    /// <summary>
    /// Builds the box at the bottom right. Speedometer and tachometer both sit on the panel itself,
    /// so the gear readout can be hidden without switching off the component that fills it.
    /// </summary>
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
        speed.Setup(speedText);

        var gearBox = UiFactory.Panel(panel, "Gear", UiFactory.Ink, 10f);
        // Stands on top of the panel, not inside it: it covers 172 to 220 units above the panel's
        // bottom edge. BrakeRow is Margin + 240, so the brake and reverse buttons clear it by 20;
        // a taller readout needs a higher BrakeRow.
        gearBox.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(200f, 48f));
        gearBox.raycastTarget = false;
        var gearText = UiFactory.Label(gearBox, "Value", Convertors.Localize("Gear") + ": N", 30f, TextAnchor.MiddleCenter, UiFactory.Accent);
        gearText.rectTransform.Stretch();
        var gear = panel.gameObject.AddComponent<HUDTachometer>();
        gear.Setup(gearBox.gameObject, gearText);
        gearBox.gameObject.SetActive(false);
        return (speed, gear);
    }

    /// <summary>
    /// The sign is centred at 60% of the screen's height. Its component sits on the sign itself,
    /// and the sign is left active here, unlike the panels that start hidden.
    /// </summary>
    private static HUDWrongWay WrongWaySign(RectTransform hud)
    {
        var sign = UiFactory.Panel(hud, "Wrong way", UiFactory.Negative, UiFactory.PanelRadius);
        sign.rectTransform.Place(new Vector2(0.5f, 0.6f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520f, 104f));
        sign.raycastTarget = false;
        UiFactory.Label(sign, "Label", Convertors.Localize("WRONG WAY"), 56f, TextAnchor.MiddleCenter, UiFactory.TextPrimary).rectTransform.Stretch();
        return sign.gameObject.AddComponent<HUDWrongWay>();
    }

    /// <summary>
    /// The height is a fraction of the screen from the bottom, used as the anchor, so 0.5 would
    /// centre the line. The text starts empty and shows nothing until it is filled; isKill picks
    /// the colour and is also passed on to the component.
    /// </summary>
    private static HUDPlayerCheckPointAddTime Bonus(RectTransform hud, string name, float height, bool isKill)
    {
        var text = Caption(hud, name, "", new Vector2(0.5f, height), Vector2.Zero, new Vector2(600f, 56f), 48f, TextAnchor.MiddleCenter,
            isKill ? UiFactory.Negative : UiFactory.Accent);
        text.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        var bonus = text.gameObject.AddComponent<HUDPlayerCheckPointAddTime>();
        bonus.Setup(text, isKill);
        return bonus;
    }

    /// <summary>
    /// Builds the kill box and the streak text below it at the right edge, 62% up the screen. The
    /// two heights of 64 in a root of 140 leave 12 between them. The streak text starts hidden; the
    /// kill box does not.
    /// </summary>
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
        var mainGo = main.gameObject;
        var comboKillGo = comboText.gameObject;
        comboText.gameObject.SetActive(false);
        var animator = root.gameObject.AddComponent<Animator>();
        var controller = new AnimatorController("Combo");
        // The Pop state has no clip and moves nothing; it only takes up time until the exit time
        // leads to Done.
        var pop = controller.AddState("Pop", null, 1.6f);
        var done = controller.AddState("Done");
        controller.AddTransition(pop, done).WithExitTime();
        animator.runtimeAnimatorController = controller;
        combo.Setup(mainGo, comboKillGo, comboText, animator);
        var hide = root.gameObject.AddComponent<AnimatorStateVisibility>();
        // Hides the kill box while the animator is in Done. The state is matched by name, so this
        // text and the one given to AddState must stay equal. The streak text isn't covered here;
        // HUDComboKill gets it instead.
        hide.Setup(animator, main.gameObject, hiddenIn: "Done");
        return combo;
    }

    /// <summary>The drift and draft clocks' size.</summary>
    public static readonly Vector2 ClockSize = new(240f, 56f);

    // At the left, stacked over every layout's finger steering (and the legend under it), DRIFT over DRAFT.
    private static (HUDDriftObject, HUDSlipStream) DriftAndSlipstream(RectTransform hud)
    {
        var driftHolder = UiFactory.Create("Drift", hud);
        // OverFingers is Margin + 48 + 440 + 24 = Margin + 512. The draft clock stands there and
        // this one a clock's height and 8 units higher, at Margin + 576.
        driftHolder.Place(Vector2.Zero, Vector2.Zero, new Vector2(Margin, OverFingers + ClockSize.Y + 8f), ClockSize);
        var drift = driftHolder.gameObject.AddComponent<HUDDriftObject>();
        var driftBox = Box(driftHolder, "Shown", new Vector2(0.5f, 0.5f), Vector2.Zero, ClockSize);
        drift.Setup(driftBox.gameObject, Timed(driftBox, Convertors.Localize("DRIFT")));
        driftBox.gameObject.SetActive(false);

        var slipHolder = UiFactory.Create("Slipstream", hud);
        slipHolder.Place(Vector2.Zero, Vector2.Zero, new Vector2(Margin, OverFingers), ClockSize);
        var slip = slipHolder.gameObject.AddComponent<HUDSlipStream>();
        var slipBox = Box(slipHolder, "Shown", new Vector2(0.5f, 0.5f), Vector2.Zero, ClockSize);
        slip.Setup(slipBox.gameObject, Timed(slipBox, Convertors.Localize("DRAFT")));
        slipBox.gameObject.SetActive(false);
        return (drift, slip);
    }

    // A ball-throwing level's score and throw angle, beside the drift and draft clocks; both hide on every other level.
    private static void ThrowBoxes(RectTransform hud)
    {
        var above = OverFingers;
        // One clock's width and 16 units to the right, at Margin + 256, so these boxes don't cover
        // the clocks.
        var x = Margin + ClockSize.X + 16f;
        var score = Box(hud, "Throw score", Vector2.Zero, new Vector2(x, above), new Vector2(260f, 56f));
        var scoreText = UiFactory.Label(score, "Value", Convertors.Localize("SCORE") + ": 0", 32f, TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        scoreText.rectTransform.Stretch();
        score.gameObject.AddComponent<HUDTotalScore>().Setup(scoreText);
        // The 64 is the clocks' height of 56 and their gap of 8, which puts this box level with
        // DRIFT and the score level with DRAFT. It doesn't follow ClockSize, so a new clock height
        // needs a new number here.
        var angle = Box(hud, "Throw angle", Vector2.Zero, new Vector2(x, above + 64f), new Vector2(260f, 56f));
        var angleText = UiFactory.Label(angle, "Value", Convertors.Localize("ANGLE") + ": 0", 32f, TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        angleText.rectTransform.Stretch();
        angle.gameObject.AddComponent<HUDAngleMeter>().Setup(angleText);
    }

    /// <summary>
    /// Fills a clock's box with a caption and a time and returns only the time, the part that
    /// changes. Two halves of 100 with 20 of padding at each side use up the full 240 of ClockSize,
    /// so wider text needs a wider box.
    /// </summary>
    private static Text Timed(Image box, string caption)
    {
        Caption(box, "Caption", caption, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(100f, 40f)).rectTransform.pivot =
            new Vector2(0f, 0.5f);
        var value = Caption(box, "Value", "00:00", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(100f, 40f), 32f,
            TextAnchor.MiddleRight, UiFactory.TextPrimary);
        value.rectTransform.pivot = new Vector2(1f, 0.5f);
        return value;
    }

    /// <summary>
    /// Builds the gates counter below the progress track, 48 units under the race panel. In the
    /// width of 260 the caption ends at 120, just where the count's own 120 units begin; the count
    /// is aligned right, so short values stay well apart from the caption.
    /// </summary>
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
        info.Setup(value);
        return info;
    }
}
