/*
 * Builds the whole event shop window in code and returns its controller. Build lays four card
 * sections across the top, the skills section under them and the special-offer strip at the
 * bottom, and records the cards and skill group in the controller's _viewObject lists under a
 * group constant or as a store item. Section draws a titled box, Cards opens a scaled area inside
 * it, and its cards are either placed by slot with At or left to the layout that Row adds.
 * BuildWindows must come after the sections, because it walks the recorded items to give chest
 * cards their description window. The window is returned inactive, and EntryButton makes the
 * button that asks the menu to open it.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Features.Shop;
using Quillo.Engine;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Screens.Events;
using Quillo.Features.Menu;
using Quillo.Features.Offers;
using static Quillo.Features.Seasons.SeasonUi;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Features.Seasons;

/// <summary>
/// The season-event shop window: a row of sections (free tokens, event tickets, token packs, chests) over today's
/// skills to unlock and to upgrade, with the shop's confirm, not-enough, chest and reward windows of its own.
/// The shop's cards are drawn at <see cref="CardScale"/> of their size in the main shop.
/// </summary>
public static class EventShopBuilder
{
    public const float CardScale = 0.6f;
    /// <summary>
    /// Skill tiles have their own scale: a 340 by 200 tile shows as 272 by 160, which is the 160
    /// counted in the height of the skills section.
    /// </summary>
    public const float SkillScale = 0.8f;

    /// <summary>
    /// CardW and CardH are sizes as seen in the window, after scaling. Code working inside a Cards
    /// area must use the unscaled ShopScreenBuilder sizes instead, or the scale is applied twice.
    /// </summary>
    private const float CardW = ShopScreenBuilder.CardWidth * CardScale;
    private const float CardH = ShopScreenBuilder.CardHeight * CardScale;
    private const float Gap = 16f;
    private const float Pad = 32f;
    private const float Caption = 56f;
    /// <summary>
    /// Height of a card section: the heading band, one scaled card and 24 of space below it. All
    /// four sections of the top row share it, and the skills and offers below are positioned from
    /// it.
    /// </summary>
    private const float RowA = Caption + CardH + 24f;

    /// <summary>
    /// The bar may be null and is passed on to the controller as it is. The root is deactivated
    /// before anything is put in it, and nothing here activates it again.
    /// </summary>
    public static GUIShopSeasonEventController Build(RectTransform screens, GUIUpperBar? bar)
    {
        var root = UiFactory.Create("Event shop", screens);
        root.Stretch();
        root.gameObject.SetActive(false);
        var backdrop = root.gameObject.AddComponent<Image>();
        backdrop.color = ShopUi.Backdrop;
        var shop = root.gameObject.AddComponent<GUIShopSeasonEventController>();
        var top = EventScreensBuilder.Top;

        // x runs from left to right: each section is placed at x, then x grows by that section's
        // width plus one Gap. The sections are sized for 2, 1, 2 and 3 cards, so together with the
        // gaps they span 8 * CardW + 368. Changing a card count moves the sections after it.
        var x = Margin;
        var free = Section(root, "Free tokens", T("Free tokens"), x, top, Width(2), RowA);
        // This section has no layout group, so its two cards are placed by hand: the video card in
        // slot 0 and the daily bonus in slot 1. Cards(free) is called for each of them and gives
        // the same area both times.
        var video = ShopCardBuilder.Pack<GUIShopItemTokenVideo>(Cards(free));
        At(video, 0);
        shop._viewObject.item.Add(new GUIShopView.GUIShopViewItem { prototype = video, typeGroup = GUIShopSeasonEventController.GroupTokenVideo });
        // The daily bonus is not added to the item list; it reaches the controller through
        // shop.Setup below.
        var dailyToken = DailyBonus(Cards(free), 1);
        x += Width(2) + Gap;

        var tickets = Section(root, "Event tickets", T("Event tickets"), x, top, Width(1), RowA);
        var ticket = ShopCardBuilder.Card<GUIShopItemTicket>(Cards(tickets), "Ticket card", out _);
        ticket._img!.texture = Quillo.Features.Shop.ShopArt.Glyph(IconGlyph.Star);
        At(ticket, 0);
        shop._viewObject.item.Add(new GUIShopView.GUIShopViewItem { prototype = ticket, typeGroup = GUIShopSeasonEventController.GroupTickets });
        x += Width(1) + Gap;

        var packs = Section(root, "Token packs", T("Token packs"), x, top, Width(2), RowA);
        // Row puts a layout group on the area, so this card gets no At call. It goes into iapItems
        // without a group, while the other cards go into item with one.
        var store = ShopCardBuilder.StoreCard(Row(Cards(packs)));
        shop._viewObject.iapItems.Add(new GUIShopView.GUIIAPView { shopItem = store });
        x += Width(2) + Gap;

        var chests = Section(root, "Chests", T("Chests"), x, top, Width(3), RowA);
        // The last argument is null because the windows do not exist yet. BuildWindows later
        // passes the description window to the recorded prototypes that are GUIShopItemBox.
        var chest = ShopCardBuilder.CatalogueCard(Row(Cards(chests)), SCRShopGroupType.BOX, null!);
        shop._viewObject.item.Add(new GUIShopView.GUIShopViewItem { prototype = chest, typeGroup = GUIShopSeasonEventController.GroupChests });

        // The section is 56 + 40 + 160 + 32 = 288 high. The skill rows start 100 below its top and
        // show 160 high, so 28 is left under them.
        var skills = Section(root, "Today's skills", T("Today's skills"), Margin, top + RowA + Gap, 1824f, Caption + 40f + 160f + 32f);
        Label(skills, "Refresh caption", T("New skills in"), 24f, TextAnchor.MiddleRight, UiFactory.TextSecondary,
            new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-232f, -12f), new Vector2(260f, 40f));
        // The countdown label starts empty and is handed over in the shopTime list. It is 200 wide
        // and ends Pad (32) from the right edge, which is why the caption before it ends at 232.
        shop._viewObject.shopTime.Add(Label(skills, "Refresh", "", 26f, TextAnchor.MiddleRight, UiFactory.Accent,
            new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-Pad, -12f), new Vector2(200f, 40f)));
        var trParentUnlock = SkillRow(skills, "To unlock", T("To unlock"), Pad);
        // The second row starts at 912 + 16 = 928. The first runs from 32 to 880 as seen in the
        // window, so 48 separates the two.
        var trParentUpgrade = SkillRow(skills, "To upgrade", T("To upgrade"), 1824f / 2f + Pad / 2f);
        shop.Setup(trParentUnlock, trParentUpgrade, dailyToken, bar);
        var none = Label(skills, "No skills", T("No skills to offer today"), 30f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(1000f, 60f));
        none.gameObject.SetActive(false);
        // This entry has no prototype, only the label to show or hide for the skills group. Code
        // that walks the item list must therefore accept a null prototype, as the type test in
        // BuildWindows does.
        shop._viewObject.item.Add(new GUIShopView.GUIShopViewItem { disableContainer = none.gameObject, typeGroup = GUIShopSeasonEventController.GroupSkills });

        // The strip's top is worked out from the real height of the skills section, so a change to
        // that height moves the strip along with it.
        SpecialOffers(root, shop, top + RowA + Gap + skills.rectTransform.sizeDelta.Y + Gap);

        BuildWindows(root, shop);
        return shop;
    }

    // The event's special offers (skills upgrades): a strip under the skills, shown while it holds an offer.
    private static void SpecialOffers(RectTransform root, GUIShopSeasonEventController shop, float y)
    {
        const float height = 148f;
        var strip = Box(root, "Special offers", ScreenInk, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(Margin, -y), new Vector2(1824f, height));
        Label(strip, "Title", T("Special offer"), 32f, TextAnchor.MiddleLeft, UiFactory.Accent,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(Pad, 0f), new Vector2(280f, 48f));
        var row = UiFactory.Create("Offers", strip);
        // The title covers 32 to 312 of the strip, so the row starts at 328 and is 1464 wide. A
        // 1000-wide offer card fits once in full; the row neither shrinks nor wraps further ones.
        row.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(Pad + 296f, 0f), new Vector2(1824f - 2f * Pad - 296f, height - 24f));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = Gap;
        layout.childAlignment = TextAnchor.MiddleLeft;
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        // The manager sits on the shop's object and not on the strip, so hiding the strip does not
        // deactivate the manager that has to show it again.
        var manager = shop.gameObject.AddComponent<Quillo.Features.Offers.EventShopSpecialOffersManager>();
        // The prototype card is kept under an inactive parent outside the row, so it is neither
        // seen nor given a place by the row's layout.
        var templates = UiFactory.Create("Offer templates", RectTransform.Of(shop.gameObject));
        templates.gameObject.SetActive(false);
        var skillsUpgradeOfferPrototype = OfferPanelBuilder.StripCard<Quillo.Features.Offers.EventShopOffer>(templates, "Skills offer",
            new Vector2(1000f, height - 24f));
        manager.Setup(row.transform, skillsUpgradeOfferPrototype);
        var box = strip.gameObject;
        // Visibility follows the number of panels at each change: with none the strip is hidden,
        // with one or more it is shown. It starts hidden below, so the manager must raise
        // OnOffersChange for a first offer to appear.
        manager.OnOffersChange += () => box.SetActive(manager.Panels.Count > 0);
        box.SetActive(false);
    }

    /// <summary>A button that opens the event shop from the screen it is on.</summary>
    public static Button EntryButton(RectTransform parent, Vector2 size, float bottom = Margin, float left = Margin)
    {
        // The button is anchored to the parent's bottom left corner, so left and bottom are
        // distances from those edges.
        var button = Button(parent, "Event shop", T("Event shop"), false, Vector2.Zero, Vector2.Zero, new Vector2(left, bottom), size);
        button.onClick.AddListener(static () =>
            Quillo.Shared.Core.Helpers.Helper.ChangeCrossmenuState(Quillo.Features.Shop.ShopSignals.Contexts.ui, ETypeCrossmenu.EventShop, true));
        // A dot in its corner while the daily free tokens wait in the shop.
        var dot = UiFactory.Panel(button, "Free bonus", UiFactory.Positive, 14f);
        dot.raycastTarget = false;
        // The dot is centred 10 inside the top right corner and is 28 across, so it sticks out 4
        // past both edges. The marker component gets it as the object to switch.
        dot.rectTransform.Place(new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(-10f, -10f), new Vector2(28f, 28f));
        button.gameObject.AddComponent<GUISeasonEventButtonsMarker>().Setup(dot.gameObject);
        return button;
    }

    /// <summary>
    /// Width of a section for a number of cards as seen in the window: Pad on both sides and a Gap
    /// between neighbours. For 3 cards that is 64 + 3 * CardW + 32. It expects at least one card.
    /// </summary>
    private static float Width(int cards) => Pad * 2f + cards * CardW + (cards - 1) * Gap;

    /// <summary>
    /// x and y count from the root's top left corner with y growing downwards, so y is negated when
    /// placed. The returned image is the parent for the section's content.
    /// </summary>
    private static Image Section(RectTransform root, string name, string title, float x, float y, float width, float height)
    {
        var box = Box(root, name, ScreenInk, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(x, -y), new Vector2(width, height));
        var heading = TopLeft(box, "Title", title, 32f, UiFactory.Accent, new Vector2(Pad, -10f), new Vector2(width - 2f * Pad, 44f));
        // A long heading (the Spanish "Entradas de evento" over the one-card section) shrinks to stay whole on its line.
        heading.resizeTextForBestFit = true;
        heading.resizeTextMinSize = 18f;
        heading.resizeTextMaxSize = heading.fontSize;
        return box;
    }

    // The cards' area of a section, drawn at the cards' scale: children are placed at full card size.
    private static RectTransform Cards(Image section)
    {
        // The area is found by name, so a second call for the same section returns the first area.
        // Without this, the two free-token cards would land in separate areas.
        var existing = section.transform.Find("Cards");
        if (existing != null)
            return RectTransform.Of(existing.gameObject);
        var area = UiFactory.Create("Cards", section);
        // The area is divided by the scale so that it fills the section once shrunk. For two cards
        // the inner width (2 * CardW + 16) / 0.6 is two full cards plus 26.67, and that 26.67
        // shows as the usual Gap of 16.
        area.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(Pad, -Caption), new Vector2(
            (section.rectTransform.sizeDelta.X - 2f * Pad) / CardScale, CardH / CardScale));
        area.transform.localScale = new System.Numerics.Vector3(CardScale, CardScale, 1f);
        return area;
    }

    // A row that lays the clones of its template out side by side.
    private static RectTransform Row(RectTransform cards)
    {
        // Each call adds a layout group, so call Row once per area. Children keep their own size,
        // and the spacing is divided by the scale for the same reason as the area's width.
        var layout = cards.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = Gap / CardScale;
        layout.childAlignment = TextAnchor.UpperLeft;
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        return cards;
    }

    /// <summary>
    /// Places a card by hand at full size, with slots counted from 0 at the left. Use it only in
    /// areas without a Row, where no layout decides the position.
    /// </summary>
    private static void At(Component card, int slot)
    {
        var rect = RectTransform.Of(card.gameObject);
        rect.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(slot * (ShopScreenBuilder.CardWidth + Gap / CardScale), 0f),
            new Vector2(ShopScreenBuilder.CardWidth, ShopScreenBuilder.CardHeight));
    }

    private static RectTransform SkillRow(Image skills, string name, string caption, float x)
    {
        TopLeft(skills, name + " caption", caption, 26f, UiFactory.TextSecondary, new Vector2(x, -Caption), new Vector2(600f, 36f));
        var row = UiFactory.Create(name, skills);
        // The width is divided by the scale: (912 - 64) / 0.8 = 1060. Three tiles of 340 with two
        // gaps of 16 need 1052, so three fit side by side and a fourth runs over.
        row.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(x, -Caption - 44f),
            new Vector2((1824f / 2f - 2f * Pad) / SkillScale, EventWidgets.SmallSkill.Y));
        row.transform.localScale = new System.Numerics.Vector3(SkillScale, SkillScale, 1f);
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 16f;
        layout.childAlignment = TextAnchor.UpperLeft;
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        return row;
    }

    /// <summary>The daily free bonus tile, as tall as a card: its picture, amount, a ready mark, or when taken the time to the next one.</summary>
    private static GUIShopItemDailyToken DailyBonus(RectTransform cards, int slot)
    {
        const float w = ShopScreenBuilder.CardWidth;
        var rect = UiFactory.Create("Daily bonus", cards);
        At(rect, slot);
        var face = rect.gameObject.AddComponent<Image>();
        face.color = UiFactory.Raised;
        face.cornerRadius = UiFactory.PanelRadius;
        var tile = rect.gameObject.AddComponent<GUIShopItemDailyToken>();
        var btnSelect = rect.gameObject.AddComponent<Button>();
        btnSelect.targetGraphic = face;
        var image = ShopUi.Picture(rect, "Picture", IconGlyph.Token, 150f);
        ShopUi.At(image.rectTransform, 0f, -28f, 150f, 150f);
        var name = UiFactory.Label(rect, "Name", T("Daily bonus"), 28f, TextAnchor.MiddleCenter);
        ShopUi.At(name.rectTransform, 0f, -188f, w - 32f, 44f);
        var tileDescription = UiFactory.Label(rect, "Amount", "", 28f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        ShopUi.At(tileDescription.rectTransform, 0f, -236f, w - 32f, 44f);

        // The ready mark and the "Next" block both start 24 above the bottom edge and overlap, so
        // only one of them may be shown at a time.
        var ready = UiFactory.Panel(rect, "Ready", UiFactory.Positive, 12f);
        ready.raycastTarget = false;
        ShopUi.At(ready.rectTransform, 0f, 24f, w - 48f, 64f, 0.5f, 0f);
        var take = UiFactory.Label(ready.rectTransform, "Text", T("FREE"), 30f, TextAnchor.MiddleCenter, ShopUi.InkText);
        take.rectTransform.Stretch();

        var taken = UiFactory.Label(rect, "Taken", T("Taken"), 26f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        ShopUi.At(taken.rectTransform, 0f, 120f, w - 32f, 40f, 0.5f, 0f);
        var next = UiFactory.Create("Next", rect);
        ShopUi.At(next, 0f, 24f, w - 48f, 88f, 0.5f, 0f);
        Label(next, "Caption", T("Next bonus in"), 22f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(w - 48f, 36f));
        var timer = Label(next, "Timer", "", 28f, TextAnchor.MiddleCenter, UiFactory.Accent,
            new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(w - 48f, 44f));
        // The tile gets every part it switches or fills. After that, "Next" and "Taken" are
        // hidden, so a new tile starts with the ready mark showing.
        tile.Setup(timer, tileDescription, btnSelect, image, ready.gameObject, taken.gameObject, next.gameObject);
        next.gameObject.SetActive(false);
        taken.gameObject.SetActive(false);
        return tile;
    }

    // The shop's windows over this shop: they answer only this shop's cards while it is on screen.
    private static void BuildWindows(RectTransform root, GUIShopSeasonEventController shop)
    {
        var description = ShopWindowBuilder.Description(root);
        var noMoney = ShopWindowBuilder.NoMoney(root);
        var purchase = ShopWindowBuilder.Purchase(root);
        // The chest window takes the description and not-enough windows, so those two have to be
        // built before it.
        var box = ShopWindowBuilder.ChestPurchase(root, description, noMoney);
        var rewardWindow = ShopWindowBuilder.Reward(root);
        shop.Setup(rewardWindow);
        var confirm = root.gameObject.AddComponent<GUIShopComfirmWindow>();
        // The references go in first, and only then is the overload without arguments called.
        confirm.Setup(purchase, noMoney, box);
        confirm.Setup();
        foreach (var entry in shop._viewObject.item)
        {
            if (entry.prototype is GUIShopItemBox chest)
                chest.Setup(description);
        }
    }
}
