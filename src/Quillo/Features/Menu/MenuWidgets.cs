using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>The small pieces the menu screens are built from, in the house look.</summary>
public static class MenuWidgets
{
    public const float Margin = 48f;
    public const float BarHeight = 112f;

    public static readonly Color Coins = Hex(0xFFD23F);
    public static readonly Color Crystals = Hex(0x54C7FF);
    public static readonly Color Tokens = Hex(0xB388FF);
    public static readonly Color Dim = new(0.04f, 0.05f, 0.07f, 0.6f);
    public static readonly Color DarkText = Hex(0x141821);

    public static Color Hex(int rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static string T(string key) => Convertors.Localize(key);

    /// <summary>An empty rectangle anchored to its parent from <paramref name="min"/> to <paramref name="max"/>, inset by the offsets.</summary>
    public static RectTransform Area(Component parent, string name, Vector2 min, Vector2 max, Vector2 offsetMin, Vector2 offsetMax)
    {
        var rect = UiFactory.Create(name, parent);
        rect.anchorMin = min;
        rect.anchorMax = max;
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.offsetMin = offsetMin;
        rect.offsetMax = offsetMax;
        return rect;
    }

    public static Image Fill(Component parent, string name, Color color, float radius = 0f)
    {
        var panel = UiFactory.Panel(parent, name, color, radius);
        panel.rectTransform.Stretch();
        panel.raycastTarget = false;
        return panel;
    }

    public static Text Label(Component parent, string name, string text, float size, TextAnchor alignment, Color color,
        Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 box)
    {
        var label = UiFactory.Label(parent, name, text, size, alignment, color);
        label.rectTransform.Place(anchor, pivot, position, box);
        return label;
    }

    /// <summary>A button placed at an anchor, with its own size.</summary>
    public static Button Button(Component parent, string name, string text, bool primary, Vector2 anchor, Vector2 pivot,
        Vector2 position, Vector2 size)
    {
        var button = UiFactory.Button(parent, name, text, primary, size.X, size.Y);
        RectTransform.Of(button.gameObject).Place(anchor, pivot, position, size);
        return button;
    }

    /// <summary>A rounded tag with a word on it (NEW, WON, HARD).</summary>
    public static SceneObject Badge(Component parent, string name, string text, Color color, Vector2 anchor, Vector2 pivot,
        Vector2 position, float width = 112f)
    {
        var badge = UiFactory.Panel(parent, name, color, 20f);
        badge.raycastTarget = false;
        badge.rectTransform.Place(anchor, pivot, position, new Vector2(width, 40f));
        var label = UiFactory.Label(badge, "Label", text, 24f, TextAnchor.MiddleCenter, DarkText);
        label.rectTransform.Stretch();
        return badge.gameObject;
    }

    /// <summary>A selection frame drawn over a card: an accent outline a little outside it.</summary>
    /// <summary>
    /// The mark of a chosen card: a light frame a little outside the card, unlike the accent ring of the keys'
    /// highlight, so the chosen card and the one under the keys never look alike.
    /// </summary>
    public static SceneObject ChosenFrame(Component parent, string name)
    {
        var frame = Frame(parent, name);
        var image = frame.GetComponent<Image>()!;
        image.color = UiFactory.TextPrimary;
        image.rectTransform.Stretch(-12f, -12f, -12f, -12f);
        return frame;
    }

    public static SceneObject Frame(Component parent, string name)
    {
        var frame = UiFactory.Panel(parent, name, UiFactory.Accent, UiFactory.PanelRadius + 6f);
        frame.outlineWidth = 4f;
        frame.raycastTarget = false;
        frame.rectTransform.Stretch(-8f, -8f, -8f, -8f);
        return frame.gameObject;
    }

    /// <summary>A currency chip: a coloured dot and its count. Returns the count text.</summary>
    public static Text Chip(Component parent, string name, Color color, float width = 220f)
    {
        var chip = UiFactory.Panel(parent, name, UiFactory.Raised, 36f);
        chip.raycastTarget = false;
        chip.rectTransform.sizeDelta = new Vector2(width, 72f);
        var element = chip.gameObject.AddComponent<LayoutElement>();
        element.preferredWidth = width;
        element.preferredHeight = 72f;
        var dot = UiFactory.Panel(chip, "Icon", color, 20f);
        dot.raycastTarget = false;
        dot.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(40f, 40f));
        var count = UiFactory.Label(chip, "Count", "0", 30f, TextAnchor.MiddleRight, UiFactory.TextPrimary);
        count.rectTransform.Stretch(64f, 0f, 24f);
        return count;
    }

    /// <summary>Gives a child of a layout group a fixed size.</summary>
    public static void Size(Component item, float width, float height)
    {
        var element = item.gameObject.GetComponent<LayoutElement>() ?? item.gameObject.AddComponent<LayoutElement>();
        element.preferredWidth = width;
        element.preferredHeight = height;
        RectTransform.Of(item.gameObject).sizeDelta = new Vector2(width, height);
    }
}
