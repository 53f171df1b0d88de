using System.Numerics;
using Quillo.Content.Hud;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Ui.Hud;

namespace Quillo.Content.Arena;

/// <summary>
/// An arena fight's HUD: the race HUD without what only a race has (the place, the progress strip along the track),
/// with the wave banner across the middle and a place under the timer for the wave panel.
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

        var root = hud.PlayerStat.transform.parent!;
        var slot = UiFactory.Create(WavePanelName, root);
        slot.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -180f), new Vector2(440f, 96f));
        Banner(root);
        return slot;
    }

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
        announcement._text = text;
        announcement._banner = banner.gameObject;
    }
}
