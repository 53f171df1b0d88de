using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Settings;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Shop;
using Quillo.Features.Offers;
using static Quillo.Features.Shop.ShopUi;
using Slide = Quillo.Features.Shop.GUIShopSlideScroll.ETypeSlidePattern;

namespace Quillo.Features.Shop;

/// <summary>
/// Builds the shop window: the balances and the tabs over one horizontal scroll of sections, a prototype card per
/// catalogue group inside its section, the store products, and the confirm, not-enough, chest, description and
/// reward windows over it. The window starts hidden; showing it (<c>ActiveWindow = true</c>) builds the cards.
/// </summary>
public static class ShopScreenBuilder
{
    public const float CardWidth = 300f;
    public const float CardHeight = 500f;
    public const float Margin = 48f;

    /// <summary>The least width of a tab, so a short name ("Cofres") still makes a tab to aim at.</summary>
    public const float TabMinWidth = 120f;

    /// <summary>How far the shop's tabs sit lower in the menu, where the hub's upper bar takes the top of the screen.</summary>
    public const float MenuBarInset = 40f;

    // The daily section's header holds the day timer: as wide as its two cards.
    private const float W2 = CardWidth * 2f + 24f;

    /// <summary>The group number standing for the special offers' section.</summary>
    private const int OfferSection = -2;

    /// <summary>The sections in screen order: kind, title key, catalogue group (−1: the store products, −2: the offers).</summary>
    private static readonly (Slide Kind, string Title, int Group)[] Sections =
    {
        (Slide.SpecialOffer, "shop_group_specialoffer", OfferSection),
        (Slide.FreeChest, "shop_group_dailyreward", SCRShopGroupType.DAILYREWARD),
        (Slide.Chest, "shop_group_box", SCRShopGroupType.BOX),
        (Slide.CarBlueprint, "shop_group_blueprint", SCRShopGroupType.BLUEPRINT),
        (Slide.Bodykit, "shop_group_bodykit", SCRShopGroupType.BODYKIT),
        (Slide.Coins, "shop_group_money", SCRShopGroupType.MONEY),
        (Slide.Prem, "shop_group_prem", SCRShopGroupType.PREM),
        (Slide.Tickets, "shop_group_ticket", SCRShopGroupType.TICKET),
        (Slide.Subscription, "shop_store", -1),
    };

    /// <summary>The store products shown in the shop, in order.</summary>
    public static readonly string[] StoreProducts =
    {
        "com.vantrel.quillo.crystals.small", "com.vantrel.quillo.crystals.medium", "com.vantrel.quillo.crystals.large",
        "com.vantrel.quillo.coins.pack", "com.vantrel.quillo.starter",
    };

    /// <param name="canvas">The canvas the shop draws on.</param>
    /// <param name="parent">Where the shop and its windows go; the canvas itself when none.</param>
    /// <param name="ownKeys">
    /// Whether the shop reads the arrows, confirm and back itself (on a canvas of its own); in the menu the hub's
    /// navigation does, and the shop only follows the selected card with its scroll.
    /// </param>
    public static GUIShopController Build(Canvas canvas, RectTransform? parent = null, bool ownKeys = true)
    {
        Component host = parent is null ? canvas : parent;
        var root = UiFactory.Create("ShopWindow", host);
        root.Stretch();
        root.gameObject.SetActive(false);
        var backdrop = root.gameObject.AddComponent<Image>();
        backdrop.color = Backdrop;
        var shop = root.gameObject.AddComponent<GUIShopController>();
        var shopGroup = root.gameObject.AddComponent<CanvasGroup>();
        shop.Setup(shopGroup);

        // In the menu the hub's upper bar stands over the shop with the balances and the back button.
        var inset = ownKeys ? 0f : MenuBarInset;
        if (ownKeys)
            BuildTopBar(root, shop);
        var scroll = BuildScroll(root, shop, inset);
        var tabs = BuildTabs(root, scroll, inset);
        BuildSections(scroll, shop, tabs);

        var hint = UiFactory.Label(root, "Keys", Word("shop_hint"), 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        hint.rectTransform.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(Margin, 24f), new Vector2(1200f, 40f));

        var navigation = host.gameObject.AddComponent<ShopNavigation>();
        navigation.Setup(scroll, handleKeys: ownKeys);
        var hotKeys = root.gameObject.AddComponent<ShopTabHotKeyControls>();
        hotKeys._tabs.AddRange(scroll._selectedButton);

        BuildWindows(host, shop);
        return shop;
    }

    private static void BuildTopBar(RectTransform root, GUIShopController shop)
    {
        var title = UiFactory.Label(root, "Title", Word("shop_title"), 64f);
        At(title.rectTransform, Margin, -24f, 600f, 80f, 0f);

        var balances = root.gameObject.AddComponent<ShopBalanceBar>();
        var balancesCoins = Balance(root, "Coins", IconGlyph.Coin, -760f);
        var balancesCrystals = Balance(root, "Crystals", IconGlyph.Crystal, -520f);
        var tokens = Balance(root, "Tokens", IconGlyph.Token, -280f);
        balances.Setup(balancesCoins, balancesCrystals, tokens);
        balances.Refresh();

        var back = UiFactory.Button(root, "Back", Word("shop_close"), false, 200f, 72f);
        RectTransform.Of(back.gameObject).Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-Margin, -28f), new Vector2(200f, 72f));
        back.onClick.AddListener(shop.OnBackClick);
    }

    private static Text Balance(RectTransform root, string name, IconGlyph glyph, float x)
    {
        var pill = UiFactory.Panel(root, name, UiFactory.Raised, 12f);
        pill.raycastTarget = false;
        pill.rectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(x, -32f), new Vector2(220f, 64f));
        var icon = Picture(pill.rectTransform, "Icon", glyph, 44f);
        icon.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(44f, 44f));
        var amount = UiFactory.Label(pill.rectTransform, "Amount", "0", 30f, TextAnchor.MiddleRight);
        amount.rectTransform.Stretch(64f, 0f, 16f, 0f);
        return amount;
    }

    private static GUIShopSlideScroll BuildScroll(RectTransform root, GUIShopController shop, float inset)
    {
        var view = UiFactory.Create("Scroll", root);
        view.anchorMin = Vector2.Zero;
        view.anchorMax = Vector2.One;
        view.offsetMin = new Vector2(Margin, 88f);
        view.offsetMax = new Vector2(-Margin, -216f - inset);
        view.gameObject.AddComponent<RectMask2D>();
        var hit = view.gameObject.AddComponent<Image>();
        hit.color = Color.clear;
        var scrollRect = view.gameObject.AddComponent<ScrollRect>();
        scrollRect.vertical = false;
        scrollRect.horizontal = true;
        scrollRect.movementType = ScrollMovementType.Clamped;
        scrollRect.viewport = view;

        var content = UiFactory.Create("Content", view);
        content.anchorMin = new Vector2(0f, 0f);
        content.anchorMax = new Vector2(0f, 1f);
        content.pivot = new Vector2(0f, 0.5f);
        content.anchoredPosition = Vector2.Zero;
        content.sizeDelta = new Vector2(1000f, 0f);
        var row = content.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 64f;
        row.childAlignment = TextAnchor.MiddleLeft;
        row.childControlHeight = false;
        // Sections take their preferred widths, worked out from their cards in the same layout pass.
        row.childControlWidth = true;
        row.childForceExpandWidth = false;
        var fit = content.gameObject.AddComponent<ContentSizeFitter>();
        fit.horizontalFit = FitMode.PreferredSize;
        scrollRect.content = content;

        var slide = root.gameObject.AddComponent<GUIShopSlideScroll>();
        slide.Setup(GUIShopSlideScroll.ETypeSlide.LeftBorder, scrollRect, shop);
        shop.SetupSlideScroll(slide);
        return slide;
    }

    private static List<GUITabShopItem> BuildTabs(RectTransform root, GUIShopSlideScroll scroll, float inset)
    {
        // The strip spans the window between its margins; the tabs narrow (down to a minimum, their words shrinking to
        // fit) when the window is too narrow for all of them at full width, as a 4:3 window is.
        var strip = UiFactory.Create("Tabs", root);
        strip.anchorMin = new Vector2(0f, 1f);
        strip.anchorMax = new Vector2(1f, 1f);
        strip.pivot = new Vector2(0f, 1f);
        strip.offsetMin = new Vector2(Margin, -192f - inset);
        strip.offsetMax = new Vector2(-Margin, -128f - inset);
        var row = strip.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 12f;
        row.childControlWidth = true;
        row.childForceExpandWidth = false;
        row.childControlHeight = false;
        row.childAlignment = TextAnchor.MiddleLeft;
        var tabs = new List<GUITabShopItem>();
        foreach (var (_, title, _) in Sections)
        {
            var rect = UiFactory.Create("Tab " + title, strip);
            rect.sizeDelta = new Vector2(TabMinWidth, 64f);
            var size = rect.gameObject.AddComponent<LayoutElement>();
            var face = rect.gameObject.AddComponent<Image>();
            face.color = UiFactory.Raised;
            face.cornerRadius = 12f;
            var label = TabLabel(rect, title, UiFactory.TextPrimary);
            // Each tab is as wide as its words: in a narrow window they all narrow alike, so every name shrinks to
            // the same size ("Ofertas especiales" reads as large as "Cofres").
            var words = label.preferredWidth;
            size.preferredWidth = Math.Max(TabMinWidth, words + 2f * TabLabelInset + 16f);
            size.minWidth = Math.Min(size.preferredWidth, words * TabLabelMinSize / TabLabelSize + 2f * TabLabelInset);
            var mark = UiFactory.Panel(rect, "Selected", UiFactory.Accent, 12f);
            mark.rectTransform.Stretch();
            mark.raycastTarget = false;
            mark.gameObject.SetActive(false);
            TabLabel(mark.rectTransform, title, InkText);
            rect.gameObject.SetActive(false);
            var tab = rect.gameObject.AddComponent<GUITabShopItem>();
            var btn = rect.gameObject.AddComponent<Button>();
            btn.targetGraphic = face;
            tab.Setup(btn, mark.gameObject);
            tabs.Add(tab);
        }
        scroll._selectedButton.AddRange(tabs);
        // With a pad, its shoulder buttons' icons stand at the row's ends: they turn the tabs.
        Tip(root, strip, KeyIcon.LeftBumper, 0f);
        Tip(root, strip, KeyIcon.RightBumper, 1f);
        return tabs;
    }

    // A key tip just outside the tab row's end (side 0: before the first tab, 1: after the last), on the row's line.
    private static void Tip(RectTransform root, RectTransform strip, KeyIcon icon, float side)
    {
        var holder = UiFactory.Create("Key tip " + icon, root);
        var inset = Margin / 2f;
        holder.anchorMin = holder.anchorMax = new Vector2(side, 1f);
        holder.pivot = new Vector2(0.5f, 0.5f);
        holder.anchoredPosition = new Vector2(side < 0.5f ? inset : -inset, (strip.offsetMin.Y + strip.offsetMax.Y) / 2f);
        holder.sizeDelta = new Vector2(Margin, KeyIconTemplates.Height);
        holder.gameObject.SetActive(false);
        var tip = holder.gameObject.AddComponent<KeyTip>();
        tip.Setup(icon, holder.transform, KeyTip.Source.InputDevice);
        holder.gameObject.SetActive(true);
    }

    private const float TabLabelSize = 26f;
    private const float TabLabelMinSize = 16f;
    private const float TabLabelInset = 8f;

    private static Text TabLabel(RectTransform parent, string title, Color color)
    {
        var label = UiFactory.Label(parent, "Label", Word(title), TabLabelSize, TextAnchor.MiddleCenter, color);
        label.rectTransform.Stretch(TabLabelInset, 0f, TabLabelInset, 0f);
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = TabLabelMinSize;
        label.resizeTextMaxSize = TabLabelSize;
        // A tab's name stays on one line, shrunk to fit when the window is narrow.
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        return label;
    }

    private static void BuildSections(GUIShopSlideScroll scroll, GUIShopController shop, List<GUITabShopItem> tabs)
    {
        var content = scroll._shopScroll!.content!;
        for (var i = 0; i < Sections.Length; i++)
        {
            var (kind, title, group) = Sections[i];
            var section = UiFactory.Create("Section " + title, content);
            section.pivot = new Vector2(0.5f, 0.5f);
            section.sizeDelta = new Vector2(CardWidth, CardHeight + 72f);
            var column = section.gameObject.AddComponent<VerticalLayoutGroup>();
            column.spacing = 16f;
            column.childControlWidth = true;
            column.childForceExpandWidth = false;
            column.childControlHeight = false;

            var header = UiFactory.Create("Header", section);
            header.sizeDelta = new Vector2(CardWidth, 56f);
            var headerWidth = header.gameObject.AddComponent<LayoutElement>();
            headerWidth.preferredWidth = CardWidth;
            var label = UiFactory.Label(header, "Title", Word(title), 40f);
            label.rectTransform.Stretch();
            // One line over the section, as the tab reads it: a longer name ("Ofertas especiales") shrinks to fit.
            label.horizontalOverflow = HorizontalWrapMode.Overflow;
            label.resizeTextMaxSize = 40f;
            label.resizeTextMinSize = 26f;
            label.resizeTextForBestFit = true;

            var cards = UiFactory.Create("Cards", section);
            cards.sizeDelta = new Vector2(CardWidth, CardHeight);
            var row = cards.gameObject.AddComponent<HorizontalLayoutGroup>();
            row.spacing = 24f;
            row.childControlWidth = false;
            row.childControlHeight = false;

            var tab = tabs[i];
            tab.Setup(section.transform);
            tab.gameObject.SetActive(true);
            scroll._sliderOpenObject.Add(new GUIShopSlideScroll.ShopSliderObject { type = kind, goObject = section.transform, tabObject = tab });

            if (group == OfferSection)
            {
                Offers(cards, scroll, shop);
                continue;
            }
            if (group < 0)
            {
                var card = ShopCardBuilder.StoreCard(cards);
                shop._viewObject.iapItems.Add(new GUIShopView.GUIIAPView { shopItem = card, skus = new List<string>(StoreProducts) });
                // The advert removal, on sale until it is bought.
                var noAds = ShopCardBuilder.StoreCard<GUIShopItemIAPADS>(cards);
                noAds.name = "No adverts card";
                shop._viewObject.iapItems.Add(new GUIShopView.GUIIAPView { shopItem = noAds, skus = [Vantrel.Purchasing.InAppWrapper.NoAdsSku] });
                continue;
            }
            SceneObject? notice = null;
            if (group is SCRShopGroupType.BLUEPRINT or SCRShopGroupType.BODYKIT)
            {
                notice = SoldOut(cards);
                var refresh = UiFactory.FitLabel(UiFactory.Button(header, "Refresh", Word("shop_refresh"), false, 360f, 56f));
                RectTransform.Of(refresh.gameObject).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(260f, 0f), new Vector2(360f, 56f));
                if (group == SCRShopGroupType.BLUEPRINT)
                    refresh.onClick.AddListener(shop.RefreshBlueprint);
                else
                    refresh.onClick.AddListener(shop.RefreshBodyKit);
                headerWidth.preferredWidth = 640f;
            }
            // The time to the shop's new day stands over the blueprints, whose stock ("3 left today") it renews; over
            // the daily gift it read as the gift's time, which runs to the gift's own hour.
            if (group == SCRShopGroupType.BLUEPRINT)
            {
                var timer = UiFactory.Label(header, "Next day", "", 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
                timer.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(660f, 0f), new Vector2(520f, 40f));
                timer.ReserveCharacters(Quillo.Shared.Core.Helpers.Convertors.WordedTimeCharacters);
                shop._viewObject.shopTime.Add(timer);
                headerWidth.preferredWidth = 1180f;
            }
            var prototype = ShopCardBuilder.CatalogueCard(cards, group, shop);
            shop._viewObject.item.Add(new GUIShopView.GUIShopViewItem { prototype = prototype, disableContainer = notice ?? section.gameObject, typeGroup = group });
        }
    }

    /// <summary>The special offers' section: its panels come and go with the published offers; empty, it hides with its tab.</summary>
    private static void Offers(RectTransform cards, GUIShopSlideScroll scroll, GUIShopController shop)
    {
        var manager = shop.gameObject.AddComponent<Quillo.Features.Offers.ShopSpecialOffersManager>();
        // The templates live beside the shop, hidden, so the section holds only live panels.
        var templates = UiFactory.Create("Offer templates", RectTransform.Of(shop.gameObject));
        templates.gameObject.SetActive(false);
        var carOfferPrototype = OfferPanelBuilder.ShopCard<Quillo.Features.Offers.ShopLimitedOffer>(templates, "Car offer");
        var halfCarOfferPrototype = OfferPanelBuilder.ShopCard<Quillo.Features.Offers.ShopLimitedOffer>(templates, "Half car offer");
        var rankOfferPrototype = OfferPanelBuilder.ShopCard<Quillo.Features.Offers.ShopLimitedOffer>(templates, "Rank offer");
        var premiumRewardsOfferPrototype = OfferPanelBuilder.ShopCard<Quillo.Features.Offers.ShopOffer>(templates, "Premium offer");
        var battlePassOfferPrototype = OfferPanelBuilder.ShopCard<Quillo.Features.Offers.ShopOffer>(templates, "Battle pass offer");
        var noAdsOfferPrototype = OfferPanelBuilder.ShopCard<Quillo.Features.Offers.ShopOffer>(templates, "No adverts offer");
        manager.Setup(scroll, cards.transform, carOfferPrototype, halfCarOfferPrototype, rankOfferPrototype,
            premiumRewardsOfferPrototype, noAdsOfferPrototype, noAdsOfferPrototype, battlePassOfferPrototype);
        scroll.ChangeTabActiveState(Slide.SpecialOffer, false);
    }

    // The plate of a section whose cards are all sold: it stands where the cards would, under the section's header,
    // outside the row's layout so the empty row does not push it down past the view.
    private static SceneObject SoldOut(RectTransform cards)
    {
        var notice = UiFactory.Panel(cards, "Sold out", UiFactory.Raised);
        notice.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(CardWidth * 2f, 96f));
        notice.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        notice.raycastTarget = false;
        var text = UiFactory.Label(notice.rectTransform, "Text", Word("shop_sold_out"), 30f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        text.rectTransform.Stretch();
        notice.gameObject.SetActive(false);
        return notice.gameObject;
    }

    private static void BuildWindows(Component canvas, GUIShopController shop)
    {
        var description = ShopWindowBuilder.Description(canvas);
        var noMoney = ShopWindowBuilder.NoMoney(canvas);
        var purchase = ShopWindowBuilder.Purchase(canvas);
        var box = ShopWindowBuilder.ChestPurchase(canvas, description, noMoney);
        var rewardWindow = ShopWindowBuilder.Reward(canvas);
        shop.SetupRewardWindow(rewardWindow);

        var confirm = canvas.gameObject.AddComponent<GUIShopComfirmWindow>();
        confirm.Setup(purchase, noMoney, box);
        confirm.Setup();

        foreach (var entry in shop._viewObject.item)
        {
            if (entry.prototype is GUIShopItemBox chest)
                chest.Setup(description);
        }
    }
}
