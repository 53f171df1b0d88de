/*
 * Gives the season screens one set of colours and one way to create, place and translate widgets.
 * The helpers build on each other: each creates its part through UiFactory and then places it by
 * anchor, pivot, position and size, with Figure and Bar starting from Box. Positions are offsets
 * from the anchor with y pointing up, so parts hung from a top edge take negative y values.
 */
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;

namespace Quillo.Features.Seasons;

/// <summary>The small pieces the season screens are built from, in the house look.</summary>
public static class SeasonUi
{
    public const float Margin = 48f;
    /// <summary>
    /// Channels are written as hex bytes over 255f, which keeps the division in floating point;
    /// 0x14 is 20, giving about 0.078. The last value is the opacity.
    /// </summary>
    public static readonly Color ScreenInk = new(0x14 / 255f, 0x18 / 255f, 0x21 / 255f, 0.96f);
    public static readonly Color Card = new(0x23 / 255f, 0x28 / 255f, 0x38 / 255f);
    public static readonly Color Dim = new(0.04f, 0.05f, 0.07f, 0.72f);
    public static readonly Color Tokens = new(0xB3 / 255f, 0x88 / 255f, 1f);
    public static readonly Color Crystals = new(0x54 / 255f, 0xC7 / 255f, 1f);
    public static readonly Color Coins = new(1f, 0xD2 / 255f, 0x3F / 255f);

    public static string T(string key) => Convertors.Localize(key);

    public static Text Label(Component parent, string name, string text, float size, TextAnchor alignment, Color color,
        Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 box)
    {
        var label = UiFactory.Label(parent, name, text, size, alignment, color);
        label.rectTransform.Place(anchor, pivot, position, box);
        return label;
    }

    /// <summary>
    /// Anchor and pivot are both the parent's top left corner, so position places the box's own top
    /// left corner. The text is still centred vertically within the box.
    /// </summary>
    public static Text TopLeft(Component parent, string name, string text, float size, Color color, Vector2 position, Vector2 box) =>
        Label(parent, name, text, size, TextAnchor.MiddleLeft, color, new Vector2(0f, 1f), new Vector2(0f, 1f), position, box);

    public static Button Button(Component parent, string name, string text, bool primary, Vector2 anchor, Vector2 pivot,
        Vector2 position, Vector2 size)
    {
        var button = UiFactory.Button(parent, name, text, primary, size.X, size.Y);
        RectTransform.Of(button.gameObject).Place(anchor, pivot, position, size);
        // A longer translation ("Escalones de reputación") shrinks to one whole line rather than lose its second.
        return UiFactory.FitLabel(button);
    }

    /// <summary>A panel placed at an anchor, with its own size.</summary>
    public static Image Box(Component parent, string name, Color color, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size,
        float radius = UiFactory.PanelRadius)
    {
        var panel = UiFactory.Panel(parent, name, color, radius);
        panel.rectTransform.Place(anchor, pivot, position, size);
        return panel;
    }

    /// <summary>A full-screen dimmed layer with a centred panel of <paramref name="size"/>; both start hidden.</summary>
    public static (RectTransform Root, Image Panel) Overlay(Component parent, string name, Vector2 size)
    {
        // Only the root is switched off; the panel is hidden through its parent, so activating the
        // root shows both.
        var root = UiFactory.Panel(parent, name, Dim, 0f);
        root.rectTransform.Stretch();
        root.gameObject.SetActive(false);
        var panel = UiFactory.Panel(root, "Panel", UiFactory.Raised);
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        return (root.rectTransform, panel);
    }

    /// <summary>A labelled figure: a caption over a big number; returns the number's text.</summary>
    public static Text Figure(Component parent, string name, string caption, Color color, Vector2 position, float width = 280f)
    {
        // The box is 120 high: the caption covers 16 to 52 from the top and the number 56 to 108.
        // Taking 48 from the width leaves 24 on each side, so 280 gives 232 for text. Callers may
        // rely on the number being a direct child of this box.
        var box = Box(parent, name, Card, new Vector2(0f, 1f), new Vector2(0f, 1f), position, new Vector2(width, 120f));
        box.raycastTarget = false;
        Label(box, "Caption", caption, 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24f, -16f), new Vector2(width - 48f, 36f));
        return Label(box, "Value", "0", 40f, TextAnchor.MiddleLeft, color,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24f, -56f), new Vector2(width - 48f, 52f));
    }

    /// <summary>A horizontal fill bar at an anchor; returns the slider that drives it.</summary>
    public static Slider Bar(Component parent, string name, Color fill, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        // The corner radius is half the height, so a bar 20 high gets a radius of 10 and fully
        // round ends.
        var back = Box(parent, name, UiFactory.Line, anchor, pivot, position, size, size.Y / 2f);
        back.raycastTarget = false;
        var bar = UiFactory.Panel(back, "Fill", fill, size.Y / 2f);
        bar.raycastTarget = false;
        // Both anchors start at the left edge and span the full height. With zero offsets the
        // fill's width comes from the anchors alone, so it is empty until the slider moves the
        // right anchor.
        bar.rectTransform.anchorMin = Vector2.Zero;
        bar.rectTransform.anchorMax = new Vector2(0f, 1f);
        bar.rectTransform.pivot = new Vector2(0f, 0.5f);
        bar.rectTransform.offsetMin = Vector2.Zero;
        bar.rectTransform.offsetMax = Vector2.Zero;
        var slider = back.gameObject.AddComponent<Slider>();
        slider.fillRect = bar.rectTransform;
        // The bar only displays a value, so the player cannot drag it.
        slider.interactable = false;
        slider.value = 0f;
        return slider;
    }
}
