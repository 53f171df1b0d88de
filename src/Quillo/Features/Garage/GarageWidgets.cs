using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Garage;

namespace Quillo.Features.Garage;

/// <summary>The small pieces the garage screens are built from: panels over the 3D view, icons, captions.</summary>
public static class GarageWidgets
{
    public const float Margin = 48f;

    /// <summary>Room left at the top for the menu's upper bar.</summary>
    public const float Top = 184f;

    /// <summary>Width of the side panels over the car view.</summary>
    public const float SideWidth = 440f;

    private static readonly Dictionary<IconGlyph, Sprite> Icons = new();

    public static string T(string key) => Convertors.Localize(key);

    public static Sprite IconSprite(IconGlyph glyph)
    {
        // The drawn icons are shared by the games of the process, so they are kept under a lock.
        lock (Icons)
        {
            if (!Icons.TryGetValue(glyph, out var sprite))
                Icons[glyph] = sprite = IconPainter.PaintSprite(glyph, 64);
            return sprite;
        }
    }

    public static Image Icon(Component parent, IconGlyph glyph, Vector2 anchor, Vector2 position, float size = 40f)
    {
        var image = UiFactory.Create(glyph + "Icon", parent).gameObject.AddComponent<Image>();
        image.sprite = IconSprite(glyph);
        image.raycastTarget = false;
        image.rectTransform.Place(anchor, anchor, position, new Vector2(size, size));
        return image;
    }

    /// <summary>An outlined button over the 3D view gets the panel ink inside its outline, so its label reads on any backdrop.</summary>
    public static Button Backed(Button button)
    {
        var fill = UiFactory.Panel(button, "Ink", UiFactory.Ink, UiFactory.PanelRadius - 2f);
        fill.raycastTarget = false;
        fill.rectTransform.Stretch(2f, 2f, 2f, 2f);
        fill.transform.SetSiblingIndex(0);
        return button;
    }

    public static Button Button(Component parent, string name, string text, bool primary, Vector2 anchor, Vector2 pivot,
        Vector2 position, Vector2 size)
    {
        var button = UiFactory.Button(parent, name, text, primary, size.X, size.Y);
        RectTransform.Of(button.gameObject).Place(anchor, pivot, position, size);
        return primary ? button : Backed(button);
    }

    public static Text Label(Component parent, string name, string text, float size, TextAnchor alignment, Color color,
        Vector2 anchor, Vector2 position, Vector2 box)
    {
        var label = UiFactory.Label(parent, name, text, size, alignment, color);
        label.rectTransform.Place(anchor, anchor, position, box);
        return label;
    }

    /// <summary>A dark panel pinned to a top corner below the upper bar.</summary>
    public static Image SidePanel(Component parent, string name, bool right, float height, float width = SideWidth)
    {
        var panel = UiFactory.Panel(parent, name, UiFactory.Ink);
        var anchor = new Vector2(right ? 1f : 0f, 1f);
        panel.rectTransform.Place(anchor, anchor, new Vector2(right ? -Margin : Margin, -Top), new Vector2(width, height));
        panel.gameObject.AddComponent<GarageSidePanel>().Setup(right);
        return panel;
    }

    /// <summary>A tab: its words on a raised face, an accent bar under it while it is on, and a marker dot.</summary>
    public static (Toggle Tab, SceneObject Marker) Tab(Component parent, string name, string text, ToggleGroup group, Vector2 position,
        Vector2 size)
    {
        var face = UiFactory.Panel(parent, name, UiFactory.Raised, 8f);
        face.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), position, size);
        var label = UiFactory.Label(face, "Label", text, 24f, TextAnchor.MiddleCenter);
        label.rectTransform.Stretch();
        var on = UiFactory.Panel(face, "On", UiFactory.Accent, 3f);
        on.raycastTarget = false;
        on.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(size.X - 24f, 6f));
        var marker = UiFactory.Panel(face, "Marker", UiFactory.Negative, 10f);
        marker.raycastTarget = false;
        marker.rectTransform.Place(Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-10f, -10f), new Vector2(20f, 20f));
        marker.gameObject.SetActive(false);
        var toggle = face.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = face;
        toggle.graphic = on;
        toggle.group = group;
        toggle.SetIsOnWithoutNotify(false);
        return (toggle, marker.gameObject);
    }

    /// <summary>A dark panel at the right, below the upper bar, down to the bottom row.</summary>
    public static Image RightColumn(Component parent, string name, float width = SideWidth)
    {
        var panel = UiFactory.Panel(parent, name, UiFactory.Ink);
        var rect = panel.rectTransform;
        rect.anchorMin = new Vector2(1f, 0f);
        rect.anchorMax = new Vector2(1f, 1f);
        rect.pivot = new Vector2(1f, 1f);
        rect.offsetMin = new Vector2(-Margin - width, Bottom);
        rect.offsetMax = new Vector2(-Margin, -Top);
        panel.gameObject.AddComponent<GarageSidePanel>().Setup(right: true);
        return panel;
    }

    /// <summary>Room left at the bottom for the bottom row of buttons.</summary>
    public const float Bottom = 176f;

    /// <summary>A caption at the top left of a panel.</summary>
    public static Text Heading(Component panel, string text, float y = -24f, float width = SideWidth - 64f) =>
        Label(panel, "Heading", text, 40f, TextAnchor.MiddleLeft, UiFactory.TextPrimary, new Vector2(0f, 1f), new Vector2(32f, y),
            new Vector2(width, 56f));

    /// <summary>A line of keys and what they do, at the bottom of the view; its plate.</summary>
    public static Image Hint(Component half, string text, float bottom = 8f)
    {
        var pill = UiFactory.Panel(half, "Hint", UiFactory.Ink, 18f);
        pill.raycastTarget = false;
        pill.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, bottom), new Vector2(1180f, 36f));
        var hint = UiFactory.Label(pill, "Text", text, 22f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        hint.rectTransform.Stretch();
        return pill;
    }
}
