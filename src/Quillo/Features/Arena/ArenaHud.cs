using System.Numerics;
using Quillo.Features.Hud;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Arena;

/// <summary>
/// An arena fight's HUD: the race HUD without what only a race has (the place, the progress strip along the track, the
/// lap and the track share under the clock), its health gauge across the whole status box, the clock's box only as
/// tall as the clock, with the wave banner across the middle and a place under the clock for the wave panel.
/// </summary>
public static class ArenaHud
{
    public const string WavePanelName = "Arena waves";

    public static RectTransform Dress(RaceHud hud)
    {
        hud.Place.gameObject.SetActive(false);
        hud.Place.transform.parent?.Find("Place caption")?.gameObject.SetActive(false);
        hud.PlayerMarker.transform.parent?.gameObject.SetActive(false);
        hud.EnemyMarker.gameObject.SetActive(false);

        FillStatusWithHealth(RectTransform.Of(hud.PlayerStat.gameObject));
        var clock = ClockOnly(RectTransform.Of(hud.Timer.gameObject));

        var root = hud.PlayerStat.transform.parent!;
        var slot = UiFactory.Create(WavePanelName, root);
        slot.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -(RaceHudBuilder.Margin + clock + 8f)),
            new Vector2(440f, 96f));
        Banner(root);
        return slot;
    }

    // Without the place the health gauge and its bars take the whole status box, not its right half.
    private static void FillStatusWithHealth(RectTransform panel)
    {
        var width = panel.sizeDelta.X - 2f * StatusInset;
        foreach (var name in new[] { "Health", "Immunity" })
        {
            if (panel.transform.Find(name) is not { } gauge)
                continue;
            var rect = RectTransform.Of(gauge.gameObject);
            rect.anchoredPosition = new Vector2(StatusInset, rect.anchoredPosition.Y);
            rect.sizeDelta = new Vector2(width, rect.sizeDelta.Y);
            foreach (var bar in new[] { "Normal", "Low", "Timer" })
                if (gauge.Find(bar) is { } track)
                {
                    var t = RectTransform.Of(track.gameObject);
                    t.sizeDelta = new Vector2(width, t.sizeDelta.Y);
                }
        }
    }

    // Without a lap or track share to show, the race box holds only the clock; returns its new height.
    private static float ClockOnly(RectTransform panel)
    {
        panel.sizeDelta = new Vector2(panel.sizeDelta.X, ClockHeight);
        if (panel.transform.Find("Time") is { } time)
        {
            var rect = RectTransform.Of(time.gameObject);
            rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, -(ClockHeight - rect.sizeDelta.Y) * 0.5f);
        }
        return ClockHeight;
    }

    private const float StatusInset = 24f;
    private const float ClockHeight = 84f;

    private static void Banner(Transform root)
    {
        var holder = UiFactory.Create("Wave banner", root);
        holder.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 160f), new Vector2(720f, 120f));
        var banner = UiFactory.Panel(holder, "Banner", UiFactory.Ink);
        banner.rectTransform.Stretch();
        banner.raycastTarget = false;
        var text = UiFactory.Label(banner, "Text", HUDWaveAnnouncement.WaveKey, 72f, TextAnchor.MiddleCenter, UiFactory.Accent);
        text.rectTransform.Stretch();
        var announcement = holder.gameObject.AddComponent<HUDWaveAnnouncement>();
        announcement.Setup(text, banner.gameObject);
    }
}
