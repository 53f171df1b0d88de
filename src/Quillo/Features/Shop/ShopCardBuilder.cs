/*
 * Builds the widget trees of the shop's cards in code and hands their parts to the card behaviours
 * through Setup. CatalogueCard picks a builder by group number; the builders of the single kinds
 * call Card<T> for the common frame, then add their own rows and pass those to a second Setup.
 * StoreCard<T> makes its own frame, because its behaviour takes a single price text and no
 * currency icons. The root of a card is left inactive, so whoever shows one must activate it. No
 * state is kept between calls.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Shop;
using static Quillo.Features.Shop.ShopUi;

namespace Quillo.Features.Shop;

/// <summary>The prototype cards of the shop, one kind per catalogue group, built hidden under their section.</summary>
public static class ShopCardBuilder
{
    /// <summary>
    /// Rows are W less a margin split over both sides: 32 for text, 48 for bars and price pills.
    /// </summary>
    private const float W = ShopScreenBuilder.CardWidth;
    /// <summary>
    /// The vertical offsets are fixed numbers, some from the top and some from the bottom, so a
    /// small H makes them meet. The store card needs the most: its description ends 268 + 120 = 388
    /// below the top and its price pill reaches 24 + 64 = 88 above the bottom, so H must be at
    /// least 476.
    /// </summary>
    private const float H = ShopScreenBuilder.CardHeight;

    /// <summary>
    /// A group without a case of its own gets the plain best deal card, so a new group number still
    /// yields a card rather than an exception.
    /// </summary>
    public static GUIShopItemBase CatalogueCard(RectTransform parent, int group, GUIShopController shop) => group switch
    {
        SCRShopGroupType.BOX => Box(parent),
        SCRShopGroupType.BLUEPRINT => Blueprint(parent),
        SCRShopGroupType.BODYKIT => BodyKit(parent),
        SCRShopGroupType.MONEY => Pack<GUIShopItemMoney>(parent),
        SCRShopGroupType.PREM => Pack<GUIShopItemPrem>(parent),
        SCRShopGroupType.DAILYREWARD => Daily(parent),
        SCRShopGroupType.SPECIALOFFER => Card<GUIShopItemSpecialOffer>(parent, "Special offer card", out _),
        _ => Card<GUIShopItemBestDeal>(parent, "Card", out _),
    };

    /// <summary>The common card: a raised panel that is the button, a picture, the name, a price pill and a selection ring.</summary>
    public static T Card<T>(RectTransform parent, string name, out RectTransform rect) where T : GUIShopItemBase, new()
    {
        rect = UiFactory.Create(name, parent);
        rect.sizeDelta = new Vector2(W, H);
        // Hidden before its behaviour is added, so the half-built prototype does not show.
        rect.gameObject.SetActive(false);
        var face = rect.gameObject.AddComponent<Image>();
        face.color = UiFactory.Raised;
        face.cornerRadius = UiFactory.PanelRadius;
        var outline = UiFactory.Panel(rect, "Line", UiFactory.Line);
        outline.outlineWidth = 2f;
        // The outline covers the whole face; it takes no raycasts so that a click reaches the
        // face, which is the button's target. The selection ring below follows the same rule.
        outline.raycastTarget = false;
        outline.rectTransform.Stretch();
        var card = rect.gameObject.AddComponent<T>();
        var btn = rect.gameObject.AddComponent<Button>();
        btn.targetGraphic = face;

        var img = Picture(rect, "Picture", IconGlyph.Star, 150f);
        // The picture spans 28 to 178 below the top and the name 188 to 264, so the rows that a
        // kind adds start at 268 or lower.
        At(img.rectTransform, 0f, -28f, 150f, 150f);
        var names = UiFactory.Label(rect, "Name", "", 28f, TextAnchor.MiddleCenter);
        At(names.rectTransform, 0f, -188f, W - 32f, 76f);

        var (priceParent, price, coin, crystal, token) = PricePill(rect, W - 48f, false);
        // Anchored to the bottom edge, unlike the rows above, so the price keeps its place
        // whatever the height of the card.
        At(RectTransform.Of(priceParent), 0f, 24f, W - 48f, 64f, 0.5f, 0f);

        var ring = UiFactory.Panel(rect, "Selected", UiFactory.Accent);
        ring.outlineWidth = 4f;
        ring.raycastTarget = false;
        // Negative insets push the ring 6 units outside the card on each side, so it frames the
        // card instead of covering its edge.
        ring.rectTransform.Stretch(-6f, -6f, -6f, -6f);
        ring.gameObject.SetActive(false);
        // Fills the parts shared by the kinds; a kind with extra parts passes them to its own
        // Setup after this one returns.
        card.Setup(img, btn, names, price, coin, crystal, token, priceParent, ring.gameObject);
        return card;
    }

    private static Text Caption(RectTransform rect, string name, float y, Color color)
    {
        var label = UiFactory.Label(rect, name, "", 24f, TextAnchor.MiddleCenter, color);
        At(label.rectTransform, 0f, y, W - 32f, 36f);
        return label;
    }

    private static GUIShopItemBase Box(RectTransform parent)
    {
        var card = Card<GUIShopItemBox>(parent, "Chest card", out var rect);
        var info = UiFactory.Button(rect, "Info", "i", false, 56f, 56f);
        RectTransform.Of(info.gameObject).Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-12f, -12f), new Vector2(56f, 56f));
        card.SetupBtnInfo(info);
        return card;
    }

    /// <summary>
    /// The counter block holds the bar with the count under it and ends at 268 + 60 = 328, just
    /// above the stock line at 334.
    /// </summary>
    private static GUIShopItemBase Blueprint(RectTransform parent)
    {
        var card = Card<GUIShopItemBlueprint>(parent, "Blueprint card", out var rect);
        var counter = UiFactory.Create("Counter", rect);
        At(counter, 0f, -268f, W - 48f, 60f);
        var slider = UiFactory.Bar(counter, "Bar", UiFactory.Positive, 0f, W - 48f, 20f);
        // The bar's returned graphic sits inside a parent rect, and it is that parent which has to
        // be placed.
        At(slider.rectTransform.parentRect!, 0f, 0f, W - 48f, 20f);
        var counterBl = UiFactory.Label(counter, "Count", "", 24f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        At(counterBl.rectTransform, 0f, -24f, W - 48f, 34f);
        var countInStock = Caption(rect, "Stock", -334f, UiFactory.TextSecondary);
        card.Setup(counterBl, countInStock, slider, counter.gameObject);
        return card;
    }

    private static GUIShopItemBase BodyKit(RectTransform parent)
    {
        var card = Card<GUIShopItemBodyKit>(parent, "Body kit card", out var rect);
        var counter = UiFactory.Create("Counter", rect);
        At(counter, 0f, -268f, W - 48f, 40f);
        var cardCounter = UiFactory.Label(counter, "Count", "", 26f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        cardCounter.rectTransform.Stretch();
        var cardCountInStock = Caption(rect, "Stock", -320f, UiFactory.TextSecondary);
        card.Setup(cardCounter, cardCountInStock, counter.gameObject);
        return card;
    }

    /// <summary>
    /// Serves coins and crystals alike, as the constraint makes the card a GUIShopItemMoney or a
    /// subclass. The object's name is chosen by exact type, so another subclass is called "Pack
    /// card".
    /// </summary>
    public static GUIShopItemBase Pack<T>(RectTransform parent) where T : GUIShopItemMoney, new()
    {
        var card = Card<T>(parent, typeof(T) == typeof(GUIShopItemPrem) ? "Crystal card" : typeof(T) == typeof(GUIShopItemMoney) ? "Coin card" : "Pack card", out var rect);
        var ads = UiFactory.Panel(rect, "Watch", UiFactory.Accent, 12f);
        ads.raycastTarget = false;
        // Takes the same rectangle as the price pill, so the watch label stands in the price's
        // place when shown. The views counter starts at 100, clear of the pill's top at 88.
        At(ads.rectTransform, 0f, 24f, W - 48f, 64f, 0.5f, 0f);
        var watch = UiFactory.Label(ads.rectTransform, "Text", Word("shop_watch_video"), 26f, TextAnchor.MiddleCenter, InkText);
        watch.rectTransform.Stretch();
        ads.gameObject.SetActive(false);
        var counter = UiFactory.Create("Views", rect);
        At(counter, 0f, 100f, W - 48f, 36f, 0.5f, 0f);
        var adsCounter = UiFactory.Label(counter, "Count", "", 24f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        adsCounter.rectTransform.Stretch();
        counter.gameObject.SetActive(false);
        card.Setup(ads.gameObject, watch.gameObject, counter.gameObject, adsCounter);
        return card;
    }

    /// <summary>
    /// The timer and the ready marker share the row at 280, and the timer starts hidden while the
    /// marker starts on; showing both would overlap them.
    /// </summary>
    private static GUIShopItemBase Daily(RectTransform parent)
    {
        var card = Card<GUIShopItemDailyReward>(parent, "Daily chest card", out var rect);
        var giftBox = Badge(rect, "Gift", IconGlyph.Star);
        var videoBox = Badge(rect, "Video", IconGlyph.Nitro);
        var timer = UiFactory.Create("Timer", rect);
        At(timer, 0f, -280f, W - 32f, 44f);
        var cardTimer = UiFactory.Label(timer, "Text", "", 26f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        cardTimer.rectTransform.Stretch();
        // The time to the next gift grows to three parts in some languages ("53 minutos 35 segundos"): it shrinks
        // to stay on the one line rather than break.
        cardTimer.resizeTextForBestFit = true;
        // The text starts from 26 and may shrink to 18 to fit the row, no further.
        cardTimer.resizeTextMinSize = 18f;
        cardTimer.resizeTextMaxSize = 26f;
        timer.gameObject.SetActive(false);
        var marker = UiFactory.Panel(rect, "Ready", UiFactory.Positive, 12f);
        marker.raycastTarget = false;
        At(marker.rectTransform, 0f, -280f, 160f, 44f);
        var ready = UiFactory.Label(marker.rectTransform, "Text", Word("shop_ready"), 26f, TextAnchor.MiddleCenter, InkText);
        ready.rectTransform.Stretch();
        var watch = UiFactory.Label(rect, "Watch", Word("shop_watch_video"), 24f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        At(watch.rectTransform, 0f, 104f, W - 32f, 36f, 0.5f, 0f);
        card.Setup(watch.gameObject, giftBox, videoBox, timer.gameObject, marker.gameObject, cardTimer);
        watch.gameObject.SetActive(false);
        return card;
    }

    /// <summary>
    /// Both badges of the daily card land in this same top left corner and start hidden, so only
    /// one should be shown at a time.
    /// </summary>
    private static SceneObject Badge(RectTransform rect, string name, IconGlyph glyph)
    {
        var badge = Picture(rect, name, glyph, 48f);
        badge.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(12f, -12f), new Vector2(48f, 48f));
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }

    public static GUIShopItemIAP StoreCard(RectTransform parent) => StoreCard<GUIShopItemIAP>(parent);

    /// <summary>
    /// Generic so that a subclass of the store card gets the same layout; the overload above builds
    /// the plain one.
    /// </summary>
    public static T StoreCard<T>(RectTransform parent) where T : GUIShopItemIAP, new()
    {
        var rect = UiFactory.Create("Store card", parent);
        rect.sizeDelta = new Vector2(W, H);
        rect.gameObject.SetActive(false);
        var face = rect.gameObject.AddComponent<Image>();
        face.color = UiFactory.Raised;
        face.cornerRadius = UiFactory.PanelRadius;
        var outline = UiFactory.Panel(rect, "Line", Palette.Crystal);
        outline.outlineWidth = 2f;
        outline.raycastTarget = false;
        outline.rectTransform.Stretch();
        var card = rect.gameObject.AddComponent<T>();
        var cardBtn = rect.gameObject.AddComponent<Button>();
        cardBtn.targetGraphic = face;
        var cardImg = Picture(rect, "Picture", IconGlyph.Crystal, 150f);
        At(cardImg.rectTransform, 0f, -28f, 150f, 150f);
        var cardNames = UiFactory.Label(rect, "Name", "", 28f, TextAnchor.MiddleCenter);
        At(cardNames.rectTransform, 0f, -188f, W - 32f, 76f);
        // What the product gives, a thing a line ("5000 Coins", "100 Crystals", "VIP for 3 days"), down to the price.
        var line = UiFactory.Label(rect, "Description", "", 26f, TextAnchor.UpperCenter, UiFactory.TextSecondary);
        At(line.rectTransform, 0f, -268f, W - 32f, 120f);
        // Wrapping and best fit work together: long lines break at the card's width, then the text
        // shrinks from 26 towards 18 to stay within the 120 units above the price.
        line.horizontalOverflow = HorizontalWrapMode.Wrap;
        line.resizeTextForBestFit = true;
        line.resizeTextMinSize = 18f;
        line.resizeTextMaxSize = 26f;
        // Registered in the card's list rather than passed to Setup, so leaving this out would
        // keep the card from reaching the label.
        card._descriptions.Add(line);
        var badge = UiFactory.Label(rect, "Store", Word("shop_store"), 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        badge.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(16f, -12f), new Vector2(200f, 36f));
        var pill = UiFactory.Panel(rect, "Price", UiFactory.Accent, 12f);
        pill.raycastTarget = false;
        At(pill.rectTransform, 0f, 24f, W - 48f, 64f, 0.5f, 0f);
        // Shows a dash until the card has a price to write.
        var cardPrice = UiFactory.Label(pill.rectTransform, "Amount", "-", 30f, TextAnchor.MiddleCenter, InkText);
        cardPrice.rectTransform.Stretch();
        var ring = UiFactory.Panel(rect, "Selected", UiFactory.Accent);
        ring.outlineWidth = 4f;
        ring.raycastTarget = false;
        ring.rectTransform.Stretch(-6f, -6f, -6f, -6f);
        ring.gameObject.SetActive(false);
        card.Setup(cardImg, cardBtn, cardNames, cardPrice, ring.gameObject);
        return card;
    }
}
