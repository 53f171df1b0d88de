using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Shop;

namespace Quillo.Features.Shop;

/// <summary>The small pieces the shop's screens are built from, in the house look.</summary>
internal static class ShopUi
{
    public static readonly Color Dim = new(0.03f, 0.04f, 0.06f, 0.72f);
    public static readonly Color Backdrop = new(0x10 / 255f, 0x13 / 255f, 0x1A / 255f, 0.97f);
    public static readonly Color InkText = new(0x14 / 255f, 0x18 / 255f, 0x21 / 255f);

    public static string Word(string key) => Convertors.Localize(key);

    public static RectTransform At(RectTransform rect, float x, float y, float w, float h, float ax = 0.5f, float ay = 1f)
    {
        rect.Place(new Vector2(ax, ay), new Vector2(ax, ay), new Vector2(x, y), new Vector2(w, h));
        return rect;
    }

    public static RawImage Picture(Component parent, string name, IconGlyph glyph, float size)
    {
        var image = UiFactory.Create(name, parent).gameObject.AddComponent<RawImage>();
        image.texture = ShopArt.Glyph(glyph);
        image.raycastTarget = false;
        image.rectTransform.sizeDelta = new Vector2(size, size);
        return image;
    }

    /// <summary>A price pill: the three currency icons (only the matching one is switched on) and the amount.</summary>
    public static (SceneObject Parent, Text Price, SceneObject Coin, SceneObject Crystal, SceneObject Token) PricePill(Component parent,
        float width, bool accent)
    {
        var pill = UiFactory.Panel(parent, "Price", accent ? UiFactory.Accent : UiFactory.Line, 12f);
        pill.raycastTarget = false;
        pill.rectTransform.sizeDelta = new Vector2(width, 64f);
        var coin = Icon(pill.rectTransform, "Coin", IconGlyph.Coin);
        var crystal = Icon(pill.rectTransform, "Crystal", IconGlyph.Crystal);
        var token = Icon(pill.rectTransform, "Token", IconGlyph.Token);
        var price = UiFactory.Label(pill.rectTransform, "Amount", "", 30f, TextAnchor.MiddleCenter, accent ? InkText : UiFactory.TextPrimary);
        price.rectTransform.Stretch(48f, 0f, 12f, 0f);
        return (pill.gameObject, price, coin, crystal, token);
    }

    private static SceneObject Icon(RectTransform parent, string name, IconGlyph glyph)
    {
        var icon = Picture(parent, name, glyph, 40f);
        icon.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(40f, 40f));
        icon.gameObject.SetActive(false);
        return icon.gameObject;
    }

    /// <summary>
    /// A modal window: a dimmed full-screen layer that takes the pointer, and a centred panel. The root starts hidden.
    /// The arrows go the way they point (up from a bottom button finds nothing above it and stays), so an arrow never
    /// steps sideways onto a buy button.
    /// </summary>
    public static (RectTransform Root, RectTransform Panel, CanvasGroup Group) Window(Component parent, string name, Vector2 size)
    {
        var root = UiFactory.Create(name, parent);
        root.Stretch();
        root.gameObject.SetActive(false);
        root.gameObject.AddComponent<Quillo.Features.Menu.DirectionalNavigation>();
        var dim = root.gameObject.AddComponent<Image>();
        dim.color = Dim;
        var group = root.gameObject.AddComponent<CanvasGroup>();
        var panel = UiFactory.Panel(root, "Panel", UiFactory.Raised);
        panel.outlineWidth = 0f;
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var line = UiFactory.Panel(panel.rectTransform, "Line", UiFactory.Line);
        line.outlineWidth = 2f;
        line.raycastTarget = false;
        line.rectTransform.Stretch();
        return (root, panel.rectTransform, group);
    }

    public static Text Title(RectTransform panel, string text, float y = -40f, Color? color = null)
    {
        var title = UiFactory.Label(panel, "Title", text, 40f, TextAnchor.MiddleCenter, color);
        At(title.rectTransform, 0f, y, panel.sizeDelta.X - 64f, 56f);
        return title;
    }

    /// <summary>A button placed on a panel's bottom row.</summary>
    public static Button BottomButton(RectTransform panel, string name, string key, bool primary, float x, float width = 280f)
    {
        var button = UiFactory.Button(panel, name, Word(key), primary, width, 80f);
        RectTransform.Of(button.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(x, 40f), new Vector2(width, 80f));
        return button;
    }
}
