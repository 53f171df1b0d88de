/*
 * Builds season race UI in code and keeps no state between calls, so a second call on the same
 * parent adds a second set of objects. Build and Overlays are separate entry points: the first
 * makes the row of figures, the second the two full-screen holders. Both follow one pattern:
 * create a box, add its controller component, create the texts, then hand those references to the
 * controller. Build also stores the mission, checkpoint and damage controllers on the
 * HUDPlayerStat it is given. Nothing here updates a figure or decides when it appears; that is
 * left to the controllers.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Screens;
using Quillo.Features.Seasons.Screens.Events;
using Quillo.Features.Hud;
using static Quillo.Features.Seasons.SeasonUi;

namespace Quillo.Features.Seasons;

/// <summary>
/// The season race's own figures on the race HUD, in a row under the race clock: the mission clock of timed days,
/// the checkpoint clock, the place on lap- and time-elimination days with the time to the next car out, and the
/// damage dealt on damage days. Each shows itself only on the days it belongs to. The revive countdown of a
/// destroyed car sits over the screen's centre.
/// </summary>
public static class SeasonHudBuilder
{
    /// <summary>
    /// Size of a one-cell figure. Row width, box widths and label widths derive from it, but the
    /// label heights and font sizes in Figure are fixed, so a change to Y does not rescale the
    /// text.
    /// </summary>
    public static readonly Vector2 Cell = new(240f, 88f);

    /// <summary>
    /// The row hangs from the top centre of the HUD, and top is the distance down from that edge.
    /// </summary>
    public static void Build(RectTransform hud, HUDPlayerStat stat, float top)
    {
        var row = UiFactory.Create("Season figures", hud);
        // Room for six cells and five gaps: 6 * 240 + 5 * 12 = 1500. The five boxes fill it
        // exactly, because the time elimination box takes two cells and the gap between them.
        // Another figure needs a larger count here.
        row.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -top), new Vector2(6 * Cell.X + 5 * 12f, Cell.Y));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 12f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        // The layout only positions the boxes. Their sizes come from Figure, and letting the
        // layout control them would lose the double width of the time elimination box.
        layout.childControlWidth = false;
        layout.childControlHeight = false;

        var (missionBox, missionValue) = Figure(row, "Mission time", T("Time"));
        var mission = missionBox.AddComponent<HUDSeasonMissionTimer>();
        mission.Setup(missionValue);
        // Stored once Setup has run, so whoever reads the controller through stat gets one that
        // already has its text.
        stat.seasonPlayerTimer = mission;

        var (checkpointBox, checkpointValue) = Figure(row, "Checkpoint time", T("Gate time"));
        var checkpoint = checkpointBox.AddComponent<HUDSeasonCheckpointTimerController>();
        var objWarning = Warning(checkpointBox);
        checkpoint.Setup(checkpointValue, objWarning);
        stat.seasonCheckPointTimer = checkpoint;

        var (lapBox, lapValue) = Figure(row, "Lap place", T("Still racing"));
        // This controller is not stored on stat; its text is assigned straight to the field
        // instead of through a Setup call.
        lapBox.AddComponent<HUDSeasonLapEliminationController>()._playerLap = lapValue;

        // Time elimination: the time to the next car out beside the player's place, which warns while it is last.
        var (timeBox, timeValue) = Figure(row, "Time elimination", T("Next out in"), 2f);
        var elimination = timeBox.AddComponent<HUDSeasonTimeEliminationController>();
        // Figure centres its labels in the box, so both are moved to the left half to make room
        // for the place. The names must match those Figure gives, since Find's result is used
        // without a null check.
        foreach (var part in new[] { "Caption", "Value" })
        {
            var half = RectTransform.Of(timeBox.transform.Find(part)!.gameObject);
            // Only the horizontal anchor changes; Y stays 1 for the caption and 0 for the value.
            // In a box 492 wide, a quarter is 123, so a label 224 wide spans 11 to 235, clear of
            // the right half's 257 to 481.
            half.anchorMin = half.anchorMax = new Vector2(0.25f, half.anchorMin.Y);
            half.sizeDelta = new Vector2(Cell.X - 16f, half.sizeDelta.Y);
        }
        Label(timeBox.transform, "Place caption", T("Place"), 22f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.75f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(Cell.X - 16f, 30f));
        var playerPosition = Label(timeBox.transform, "Place", "", 36f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.75f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(Cell.X - 16f, 48f));
        elimination.Setup(timeValue, playerPosition);
        // Added after the place labels, so the edge is the last child of the box and covers both
        // halves.
        elimination._lastEliminationObject.Add(Warning(timeBox));

        var (damageBox, damageValue) = Figure(row, "Damage", T("Damage dealt"));
        var damage = damageBox.AddComponent<HUDSeasonPlayerDamage>();
        damage.Setup(damageValue);
        stat.seasonPlayerTotalDamage = damage;
    }

    /// <summary>Over the race HUD: the revive countdown of season races and the skill window before a season-event stage.</summary>
    public static void Overlays(Component canvas)
    {
        // The results are not needed here: both methods attach what they build to the canvas, with
        // the skill window as the later sibling.
        ReviveTimeout(canvas);
        SkillWindow(canvas);
    }

    /// <summary>
    /// The season-event skill window: three skill cards, the car's state, the rerolls and the race button. It opens
    /// only on a stage of a season-event day.
    /// </summary>
    public static SeasonEvents_WindowController SkillWindow(Component canvas)
    {
        var holder = UiFactory.Create("Event skills", canvas);
        holder.Stretch();
        var window = holder.gameObject.AddComponent<SeasonEvents_WindowController>();
        var root = UiFactory.Panel(holder, "Window", Dim, 0f);
        root.rectTransform.Stretch();
        Label(root, "Title", T("Choose a skill"), 48f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(1200f, 72f));
        Label(root, "Hint", T("The first is free. The others cost event tokens."), 28f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -112f), new Vector2(1200f, 44f));
        for (var i = 0; i < SeasonEvents_WindowController.Cards; i++)
        {
            var slot = UiFactory.Create("Card " + (i + 1), root);
            // Slots sit 600 apart around the centre: i = 0, 1, 2 gives -600, 0, 600. The i - 1
            // centres the row only for three cards, so a different Cards value needs another
            // offset.
            slot.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 600f, 0f), EventWidgets.DescriptionCard);
            // Slots are added from left to right, so a list index matches a card's position. They
            // are left empty here.
            window._listSpawnItems.Add(slot);
        }
        var stats = Box(root, "Car", UiFactory.Ink, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(Margin, Margin), new Vector2(520f, 120f));
        var car = stats.gameObject.AddComponent<SeasonEvents_WindowPlayerStats>();
        Label(stats, "Health caption", T("Health"), 22f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(20f, -8f), new Vector2(140f, 32f));
        var txtFillHP = Label(stats, "Health", "100%", 30f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(20f, -44f), new Vector2(140f, 40f));
        Label(stats, "Rockets caption", T("Rockets"), 22f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(180f, -8f), new Vector2(140f, 32f));
        var txtCountRocket = Label(stats, "Rockets", "0 / 0", 30f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(180f, -44f), new Vector2(140f, 40f));
        Label(stats, "Shields caption", T("Shields"), 22f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(340f, -8f), new Vector2(160f, 32f));
        var txtCountShield = Label(stats, "Shields", "0 / 0", 30f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(340f, -44f), new Vector2(160f, 40f));
        var bar = UiFactory.Panel(stats, "Health bar", UiFactory.Line, 6f);
        bar.rectTransform.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(20f, 12f), new Vector2(480f, 12f));
        var fill = UiFactory.Panel(bar, "Fill", UiFactory.Positive, 6f);
        fill.rectTransform.Stretch();
        // A filled image shows health as a fraction of its width, so the fill can stay stretched
        // over the bar without being resized.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        // The three texts share a type, so swapping them would still compile: health, rockets,
        // shields is the order to keep.
        car.Setup(txtFillHP, txtCountRocket, txtCountShield, fill);

        var tokens = Box(root, "Tokens", UiFactory.Ink, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-Margin, -Margin), new Vector2(300f, 80f));
        Label(tokens, "Caption", T("Tokens"), 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(120f, 60f));
        var txtEventMoneyCount = Label(tokens, "Count", "0", 34f, TextAnchor.MiddleRight, Tokens,
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(140f, 60f));

        var btnFreeReroll = Button(root, "Free reroll", T("New skills (free)"), false, new Vector2(0.5f, 0f), new Vector2(1f, 0f),
            new Vector2(-12f, Margin), new Vector2(420f, 96f));
        // Takes exactly the same rectangle as the free reroll, ending 12 left of centre, so the
        // two overlap whenever both are active. The priced reroll starts 12 right of centre.
        var btnVipReroll = Button(root, "VIP reroll", T("New skills (VIP)"), false, new Vector2(0.5f, 0f), new Vector2(1f, 0f),
            new Vector2(-12f, Margin), new Vector2(420f, 96f));
        var btnReroll = Button(root, "Reroll", T("New skills"), false, new Vector2(0.5f, 0f), new Vector2(0f, 0f),
            new Vector2(12f, Margin), new Vector2(420f, 96f));
        // Fetched before the price is added, so the search cannot return the price text.
        var label = btnReroll.GetComponentInChildren<Text>(true)!;
        label.alignment = TextAnchor.MiddleLeft;
        // The 120 kept free on the right holds the price: 100 of width plus its 20 margin.
        label.rectTransform.Stretch(24f, 0f, 120f, 0f);
        var txtPriceReroll = Label(btnReroll, "Price", "100", 30f, TextAnchor.MiddleRight, Tokens,
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(100f, 60f));
        var btnRace = Button(root, "Race", T("RACE"), true, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-Margin, Margin), new Vector2(360f, 104f));
        // The rerolls go in as priced, VIP, free, the reverse of the order they are created in.
        window.Setup(root.gameObject, car, txtEventMoneyCount, txtPriceReroll, btnReroll, btnVipReroll, btnFreeReroll,
            btnRace);
        return window;
    }

    /// <summary>The countdown over a destroyed car until it is back in the race.</summary>
    public static HUDSeasonReviveTimeoutController ReviveTimeout(Component parent)
    {
        var holder = UiFactory.Create("Revive timeout", parent);
        holder.Stretch();
        // The controller sits on the holder and not on the panel, so hiding the panel leaves the
        // controller's own object active.
        var controller = holder.gameObject.AddComponent<HUDSeasonReviveTimeoutController>();
        var box = Box(holder, "Panel", UiFactory.Ink, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(460f, 220f));
        box.raycastTarget = false;
        Label(box, "Caption", T("Back in the race in"), 30f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(420f, 48f));
        var timer = Label(box, "Timer", "0.00", 96f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(420f, 120f));
        controller.Setup(box.gameObject, timer);
        // Starts hidden, after the controller has received both the panel and its timer text.
        box.gameObject.SetActive(false);
        return controller;
    }

    /// <summary>
    /// Makes the box shared by the row's figures and returns it with its value text, which stays
    /// empty until a controller writes to it. Labels are one cell wide whatever cells is.
    /// </summary>
    private static (SceneObject Box, Text Value) Figure(RectTransform row, string name, string caption, float cells = 1f)
    {
        var box = UiFactory.Panel(row, name, UiFactory.Ink, 12f);
        // Lets touches pass through the figure to what lies beneath.
        box.raycastTarget = false;
        // A wide box also covers the gaps it spans: 2 cells give 240 * 2 + 12 = 492, and 1 cell
        // gives 240.
        box.rectTransform.sizeDelta = new Vector2(Cell.X * cells + 12f * (cells - 1f), Cell.Y);
        Label(box, "Caption", caption, 22f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(Cell.X - 16f, 30f));
        var value = Label(box, "Value", "", 36f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(Cell.X - 16f, 48f));
        return (box.gameObject, value);
    }

    // A red edge over a figure in its dangerous moments.
    private static SceneObject Warning(SceneObject box)
    {
        var edge = UiFactory.Panel(RectTransform.Of(box), "Warning", UiFactory.Negative, 12f);
        edge.outlineWidth = 4f;
        edge.raycastTarget = false;
        edge.rectTransform.Stretch();
        // Starts hidden; the caller passes the returned object to the controller that is to show
        // it.
        edge.gameObject.SetActive(false);
        return edge.gameObject;
    }
}
