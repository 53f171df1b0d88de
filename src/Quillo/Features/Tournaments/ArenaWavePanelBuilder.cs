using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Hud;

namespace Quillo.Features.Tournaments;

/// <summary>
/// The arena fight's wave panel in its place on the arena HUD: the wave "n/N" and the time left in it, which on the last
/// wave is the time left to win. It stays hidden until the first wave starts. The kills are the score box's, and the
/// kills against the fight's goal the task line's: the panel keeps to the waves.
/// </summary>
public static class ArenaWavePanelBuilder
{
    public static HUDWaveInfo Build(RectTransform slot)
    {
        var panel = UiFactory.Panel(slot, "Wave panel", UiFactory.Ink);
        panel.rectTransform.Stretch();
        panel.raycastTarget = false;
        var info = panel.gameObject.AddComponent<HUDWaveInfo>();

        Caption(panel, "Wave caption", "WAVE", new Vector2(0f, 1f), new Vector2(16f, -8f), TextAnchor.UpperLeft);
        var infoWave = Value(panel, "Wave", new Vector2(0f, 0f), new Vector2(16f, 8f), TextAnchor.LowerLeft, UiFactory.TextPrimary);

        // The time left shows on every wave, the last one too: when it runs out there the fight is lost, so its
        // caption says so in the warning colour.
        var infoTimer = Value(panel, "Timer", new Vector2(1f, 0f), new Vector2(-16f, 8f), TextAnchor.LowerRight, UiFactory.Accent);
        var next = UiFactory.Create("Next wave", panel);
        next.Stretch();
        Caption(next, "Next caption", "NEXT WAVE", new Vector2(1f, 1f), new Vector2(-16f, -8f), TextAnchor.UpperRight);
        var last = UiFactory.Create("Final wave", panel);
        last.Stretch();
        Caption(last, "Final caption", "FINAL WAVE ENDS IN", new Vector2(1f, 1f), new Vector2(-16f, -8f), TextAnchor.UpperRight)
            .color = UiFactory.Negative;
        last.gameObject.SetActive(false);
        info.Setup(infoWave, infoTimer, next.gameObject, last.gameObject);
        return info;
    }

    // The wave's caption on the left is short; the timer's on the right has the rest of the panel.
    private static Text Caption(Component parent, string name, string key, Vector2 anchor, Vector2 position, TextAnchor alignment)
    {
        var caption = UiFactory.Label(parent, name, Convertors.Localize(key), 20f, alignment, UiFactory.TextSecondary);
        caption.rectTransform.Place(anchor, anchor, position, new Vector2(anchor.X < 0.5f ? 120f : 260f, 28f));
        return caption;
    }

    private static Text Value(Component parent, string name, Vector2 anchor, Vector2 position, TextAnchor alignment, Quillo.Engine.Mathematics.Color color)
    {
        var value = UiFactory.Label(parent, name, "", 34f, alignment, color);
        value.rectTransform.Place(anchor, anchor, position, new Vector2(140f, 48f));
        return value;
    }
}
