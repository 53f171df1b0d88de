using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Seasons.Screens;
using Quillo.Ui.Hud;
using static Quillo.Content.Seasons.SeasonUi;

namespace Quillo.Content.Seasons;

/// <summary>
/// The season race's own figures on the race HUD, in a row under the race clock: the mission clock of timed days,
/// the checkpoint clock, the place on lap- and time-elimination days with the time to the next car out, and the
/// damage dealt on damage days. Each shows itself only on the days it belongs to. The revive countdown of a
/// destroyed car sits over the screen's centre.
/// </summary>
public static class SeasonHudBuilder
{
    public static readonly Vector2 Cell = new(240f, 88f);

    public static void Build(RectTransform hud, HUDPlayerStat stat, float top)
    {
        var row = UiFactory.Create("Season figures", hud);
        row.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -top), new Vector2(6 * Cell.X + 5 * 12f, Cell.Y));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 12f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childControlWidth = false;
        layout.childControlHeight = false;

        var (missionBox, missionValue) = Figure(row, "Mission time", T("Time"));
        var mission = missionBox.AddComponent<HUDSeasonMissionTimer>();
        mission._timer = missionValue;
        stat.seasonPlayerTimer = mission;

        var (checkpointBox, checkpointValue) = Figure(row, "Checkpoint time", T("Gate time"));
        var checkpoint = checkpointBox.AddComponent<HUDSeasonCheckpointTimerController>();
        checkpoint._timer = checkpointValue;
        checkpoint._objWarning = Warning(checkpointBox);
        stat.seasonCheckPointTimer = checkpoint;

        var (lapBox, lapValue) = Figure(row, "Lap place", T("Still racing"));
        lapBox.AddComponent<HUDSeasonLapEliminationController>()._playerLap = lapValue;

        // Time elimination: the time to the next car out beside the player's place, which warns while it is last.
        var (timeBox, timeValue) = Figure(row, "Time elimination", T("Next out in"), 2f);
        var elimination = timeBox.AddComponent<HUDSeasonTimeEliminationController>();
        foreach (var part in new[] { "Caption", "Value" })
        {
            var half = RectTransform.Of(timeBox.transform.Find(part)!.gameObject);
            half.anchorMin = half.anchorMax = new Vector2(0.25f, half.anchorMin.Y);
            half.sizeDelta = new Vector2(Cell.X - 16f, half.sizeDelta.Y);
        }
        elimination._timer = timeValue;
        Label(timeBox.transform, "Place caption", T("Place"), 22f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.75f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(Cell.X - 16f, 30f));
        elimination._playerPosition = Label(timeBox.transform, "Place", "", 36f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.75f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(Cell.X - 16f, 48f));
        elimination._lastEliminationObject.Add(Warning(timeBox));

        var (damageBox, damageValue) = Figure(row, "Damage", T("Damage dealt"));
        var damage = damageBox.AddComponent<HUDSeasonPlayerDamage>();
        damage._damage = damageValue;
        stat.seasonPlayerTotalDamage = damage;
    }

    /// <summary>The countdown over a destroyed car until it is back in the race.</summary>
    public static HUDSeasonReviveTimeoutController ReviveTimeout(Component parent)
    {
        var holder = UiFactory.Create("Revive timeout", parent);
        holder.Stretch();
        var controller = holder.gameObject.AddComponent<HUDSeasonReviveTimeoutController>();
        var box = Box(holder, "Panel", UiFactory.Ink, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(460f, 220f));
        box.raycastTarget = false;
        Label(box, "Caption", T("Back in the race in"), 30f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(420f, 48f));
        controller._timer = Label(box, "Timer", "0.00", 96f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(420f, 120f));
        controller._go = box.gameObject;
        box.gameObject.SetActive(false);
        return controller;
    }

    private static (SceneObject Box, Text Value) Figure(RectTransform row, string name, string caption, float cells = 1f)
    {
        var box = UiFactory.Panel(row, name, UiFactory.Ink, 12f);
        box.raycastTarget = false;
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
        edge.gameObject.SetActive(false);
        return edge.gameObject;
    }
}
