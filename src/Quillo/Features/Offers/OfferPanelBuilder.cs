/*
 * Assembles the scene objects of an offer panel in four layouts and hands the parts to an
 * OfferPanel of the caller's type. A layout starts with Frame, which makes an inactive root with
 * its face, edge and panel component, then adds the dimmed tile, the picture over it and the
 * labels. The panel receives its parts through the Setup overloads, SetupBtn, SetupPriceObj and
 * the _descriptions list, so a new part has to be handed over there too. No offer is known here:
 * texts start empty and prices as a dash.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Offers;
using Quillo.Features.Shop;
using static Quillo.Features.Shop.ShopUi;

namespace Quillo.Features.Offers;

/// <summary>
/// The looks of an offer at each place: a card in the shop's offer tab, a wide page of the menu carousel and the body
/// of the context pop-up. Each builds a hidden template the offer screens copy per offer.
/// </summary>
public static class OfferPanelBuilder
{
    /// <summary>A shop card as wide and tall as the catalogue's cards.</summary>
    public static T ShopCard<T>(RectTransform parent, string name) where T : OfferPanel, new()
    {
        var (rect, panel) = Frame<T>(parent, name, new Vector2(ShopScreenBuilder.CardWidth, ShopScreenBuilder.CardHeight));
        var btn = rect.gameObject.AddComponent<Button>();
        // The face that Frame put on the root becomes the button's graphic, so the button must sit
        // on that same object and be added after Frame has run.
        btn.targetGraphic = rect.gameObject.GetComponent<Image>();
        var panelPicture = Tile(rect);
        // The tile and the smaller picture share a centre: 20 + 83 and 28 + 75 both give 103 below
        // the top, which leaves a rim of 8. Resize one and the other's offset must follow.
        At(panelPicture.rectTransform, 0f, -20f, 166f, 166f);
        var image = Picture(rect, "Picture", IconGlyph.Star, 150f);
        At(image.rectTransform, 0f, -28f, 150f, 150f);
        var panelName = UiFactory.Label(rect, "Name", "", 28f, TextAnchor.MiddleCenter);
        // Only the parts made so far go over here; the description, timer, discount badge and
        // price reach the panel from the helpers below.
        panel.Setup(btn, panelName, image, panelPicture);
        At(panelName.rectTransform, 0f, -188f, ShopScreenBuilder.CardWidth - 32f, 76f);
        // The text column runs down without overlap: name 188 to 264, description 268 to 308,
        // timer 350 to 390. The price is measured up from the bottom edge and takes 88, so a card
        // under 478 high would make them collide.
        Descriptions(rect, panel, -268f, ShopScreenBuilder.CardWidth - 32f);
        Timer(rect, panel, -350f, ShopScreenBuilder.CardWidth - 32f);
        Discount(rect, panel);
        Price(rect, panel, ShopScreenBuilder.CardWidth - 48f);
        return panel;
    }

    /// <summary>A page of the menu carousel: the picture on the left, the words on the right; no price.</summary>
    public static T CarouselPage<T>(string name) where T : OfferPanel, new()
    {
        // With no parent the page is a free-standing object. PageCarousel.AddPage parents and
        // stretches the page it is given, so 640 by 320 is the size these offsets are laid out
        // for, not a fixed one.
        var (rect, panel) = Frame<T>(null, name, new Vector2(640f, 320f));
        var panelBtn = rect.gameObject.AddComponent<Button>();
        panelBtn.targetGraphic = rect.gameObject.GetComponent<Image>();
        var picture = Tile(rect);
        picture.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(196f, 196f));
        var panelImage = Picture(rect, "Picture", IconGlyph.Star, 180f);
        panelImage.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(180f, 180f));
        var panelName = UiFactory.Label(rect, "Name", "", 32f, TextAnchor.MiddleLeft);
        // The words start at 228, which is 16 past the tile's right edge (16 + 196 = 212), and end
        // at 608, 32 short of the page's right edge.
        panelName.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(228f, -40f), new Vector2(380f, 60f));
        var line = UiFactory.Label(rect, "Description", "", 26f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        line.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(228f, -110f), new Vector2(380f, 40f));
        panel._descriptions.Add(line);
        var timer = UiFactory.Label(rect, "Timer", "", 26f, TextAnchor.MiddleLeft, UiFactory.Accent);
        // The timer is made by hand because the Timer helper centres its text; it goes over in the
        // same call as the other parts.
        panel.Setup(panelBtn, panelName, panelImage, picture, timer);
        timer.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(228f, -160f), new Vector2(380f, 40f));
        Discount(rect, panel);
        return panel;
    }

    /// <summary>The pop-up's offer: picture, name, contents, countdown and price; its buttons belong to the pop-up.</summary>
    public static T ContextBody<T>(RectTransform parent, string name) where T : OfferPanel, new()
    {
        var (rect, panel) = Frame<T>(parent, name, new Vector2(760f, 380f));
        // Hangs the body 96 below the parent's top centre. In the 640 high window of
        // OfferWindowsBuilder it ends at 476, which leaves 164 for the buttons.
        rect.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -96f), new Vector2(760f, 380f));
        var picture = Tile(rect);
        picture.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(220f, 220f));
        var image = Picture(rect, "Picture", IconGlyph.Star, 200f);
        image.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(32f, 0f), new Vector2(200f, 200f));
        var panelName = UiFactory.Label(rect, "Name", "", 36f, TextAnchor.MiddleLeft);
        panelName.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(264f, -48f), new Vector2(460f, 64f));
        var line = UiFactory.Label(rect, "Description", "", 28f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        line.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(264f, -124f), new Vector2(460f, 44f));
        panel._descriptions.Add(line);
        var panelTimer = UiFactory.Label(rect, "Timer", "", 28f, TextAnchor.MiddleLeft, UiFactory.Accent);
        panelTimer.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(264f, -184f), new Vector2(460f, 44f));
        var pill = UiFactory.Panel(rect, "Price", UiFactory.Accent, 12f);
        pill.raycastTarget = false;
        pill.rectTransform.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(264f, 32f), new Vector2(260f, 64f));
        var panelPrice = UiFactory.Label(pill.rectTransform, "Amount", "-", 30f, TextAnchor.MiddleCenter, InkText);
        // No button is passed, as this layout has none of its own. The amount is a child of the
        // pill, so switching the pill's object off hides both.
        panel.Setup(panelName, image, picture, pill.gameObject, panelPrice, panelTimer);
        panelPrice.rectTransform.Stretch();
        Discount(rect, panel);
        return panel;
    }

    /// <summary>A low, wide panel: the picture on the left, the name over its line, the price on the right.</summary>
    public static T StripCard<T>(RectTransform parent, string name, Vector2 size) where T : OfferPanel, new()
    {
        var (rect, panel) = Frame<T>(parent, name, size);
        var btn = rect.gameObject.AddComponent<Button>();
        btn.targetGraphic = rect.gameObject.GetComponent<Image>();
        // The tile is a square with 8 free above and below it: a strip 120 high gives a side of
        // 104, and a picture of 96 around the same centre.
        var side = size.Y - 16f;
        var picture = Tile(rect);
        picture.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(side, side));
        var image = Picture(rect, "Picture", IconGlyph.Star, side - 8f);
        image.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(side - 8f, side - 8f));
        // What is left for the text once the picture and price have their room. A strip 1000 by
        // 120 gives 1000 - 104 - 360 = 536, so the words run from 136 to 672 and the pill starts
        // at 716. The width must exceed side + 360, or nothing remains.
        var words = size.X - side - 360f;
        var panelName = UiFactory.Label(rect, "Name", "", 32f, TextAnchor.MiddleLeft);
        panelName.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(side + 32f, -8f), new Vector2(words, size.Y / 2f - 8f));
        var line = UiFactory.Label(rect, "Description", "", 26f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        // Name and line each take half the height less 8, one from the top and one from the
        // bottom, so they meet at the middle without overlapping.
        line.rectTransform.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(side + 32f, 8f), new Vector2(words, size.Y / 2f - 8f));
        panel._descriptions.Add(line);
        var pill = UiFactory.Panel(rect, "Price", UiFactory.Accent, 12f);
        pill.raycastTarget = false;
        pill.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(260f, 64f));
        var price = UiFactory.Label(pill.rectTransform, "Amount", "-", 30f, TextAnchor.MiddleCenter, InkText);
        panel.SetupBtn(btn, panelName, image, picture, pill.gameObject, price);
        price.rectTransform.Stretch();
        Discount(rect, panel);
        return panel;
    }

    /// <summary>
    /// Makes the root shared by the layouts. Children added afterwards are siblings of the edge,
    /// and the panel component sits on the root beside the face.
    /// </summary>
    private static (RectTransform Rect, T Panel) Frame<T>(RectTransform? parent, string name, Vector2 size) where T : OfferPanel, new()
    {
        var rect = parent is null ? new SceneObject(name).AddComponent<RectTransform>() : UiFactory.Create(name, parent);
        rect.sizeDelta = size;
        // Nothing in this class switches the root on again, so whoever shows a panel has to
        // activate it.
        rect.gameObject.SetActive(false);
        var face = rect.gameObject.AddComponent<Image>();
        face.color = UiFactory.Raised;
        face.cornerRadius = UiFactory.PanelRadius;
        // The offers' own edge is the crystal blue: orange frames the selection alone.
        var outline = UiFactory.Panel(rect, "Line", Palette.Crystal);
        outline.outlineWidth = 2f;
        // The edge covers the whole face, so it must not catch the pointer or it would take
        // presses meant for the button beneath.
        outline.raycastTarget = false;
        outline.rectTransform.Stretch();
        return (rect, rect.gameObject.AddComponent<T>());
    }

    // The place's picture of the offer, dimmed behind its glyph.
    private static RawImage Tile(RectTransform rect)
    {
        var tile = UiFactory.Create("Backdrop", rect).gameObject.AddComponent<RawImage>();
        tile.raycastTarget = false;
        // White keeps the picture's own colours; only the alpha of 0.35 dims it.
        tile.color = new Color(1f, 1f, 1f, 0.35f);
        return tile;
    }

    private static void Descriptions(RectTransform rect, OfferPanel panel, float y, float width)
    {
        var line = UiFactory.Label(rect, "Description", "", 26f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        At(line.rectTransform, 0f, y, width, 40f);
        // The panel keeps its description lines in a list, so this adds one rather than replacing
        // any.
        panel._descriptions.Add(line);
    }

    private static void Timer(RectTransform rect, OfferPanel panel, float y, float width)
    {
        var timer = UiFactory.Label(rect, "Timer", "", 26f, TextAnchor.MiddleCenter, UiFactory.Accent);
        panel.Setup(timer);
        At(timer.rectTransform, 0f, y, width, 40f);
    }

    /// <summary>
    /// Pins the badge 12 in from the top right corner, whatever the panel's size, so it serves all
    /// the layouts.
    /// </summary>
    private static void Discount(RectTransform rect, OfferPanel panel)
    {
        var badge = UiFactory.Panel(rect, "Discount", UiFactory.Negative, 12f);
        badge.raycastTarget = false;
        badge.rectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-12f, -12f), new Vector2(96f, 44f));
        var discountValue = UiFactory.Label(badge.rectTransform, "Value", "", 26f, TextAnchor.MiddleCenter);
        panel.Setup(badge.gameObject, discountValue);
        discountValue.rectTransform.Stretch();
        // Starts hidden, so a panel without a discount shows no empty badge; the panel holds the
        // object and can switch it on.
        badge.gameObject.SetActive(false);
    }

    private static void Price(RectTransform rect, OfferPanel panel, float width)
    {
        var pill = UiFactory.Panel(rect, "Price", UiFactory.Accent, 12f);
        pill.raycastTarget = false;
        // The last two arguments move the anchor to the bottom centre, so 24 counts upwards here,
        // unlike the negative offsets used from the top.
        At(pill.rectTransform, 0f, 24f, width, 64f, 0.5f, 0f);
        var price = UiFactory.Label(pill.rectTransform, "Amount", "-", 30f, TextAnchor.MiddleCenter, InkText);
        panel.SetupPriceObj(pill.gameObject, price);
        price.rectTransform.Stretch();
    }
}
