using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Offers;
using Quillo.Features.Shop;
using static Quillo.Features.Shop.ShopUi;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>
/// The menu carousel: one page at a time, with dots and arrows, holding the special offers that have a menu picture
/// (they lead to where they are sold) and the store's menu offers (bought on the spot). Hidden while it has no page.
/// </summary>
public static class ShopCarouselBuilder
{
    /// <summary>The always-on store offers of the carousel.</summary>
    public static readonly string[] AlwaysOn = { "com.vantrel.quillo.starter" };

    /// <summary>Seconds a page stays before the carousel turns to the next by itself.</summary>
    public const float AutoNextSeconds = 6f;

    /// <summary>
    /// The menu shows its main panel with no window or dialog over it: only then does the carousel turn by itself.
    /// </summary>
    public static bool OnTheMainPanel(QuilloGame game)
    {
        var ui = game.Contexts.ui;
        if (!ui.hasCrossmenuWindow || ui.crossmenuWindow.Window != Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.Crossmenu)
            return false;
        return Quillo.Shared.Ui.Focus.FocusManager.Current is not Quillo.Features.Menu.GUIModalWindow { IsDialog: true, ActiveWindow: true };
    }

    /// <summary>The pointer rests on the carousel, or the keys' ring stands on one of its buttons.</summary>
    public static bool PlayerAt(RectTransform carousel)
    {
        if (EventSystem.current is not { } events)
            return false;
        if (events.hoveredObject is { } hovered && hovered.transform.IsChildOf(carousel.transform))
            return true;
        return events.selectedByNavigation && events.currentSelectedGameObject is { } selected
            && selected.transform.IsChildOf(carousel.transform);
    }

    /// <summary>Fills <paramref name="parent"/> (the menu gives the rect) with the carousel.</summary>
    public static PageCarousel Build(RectTransform parent)
    {
        // The behaviours stay on the spot the menu gives, which stays active; the pages, dots and arrows hide with the
        // carousel's own root while it has nothing to show.
        var root = UiFactory.Create("Offer carousel", parent);
        root.Stretch();
        var carousel = parent.gameObject.AddComponent<PageCarousel>();
        var content = UiFactory.Create("Pages", root);
        // The band under the pages holds the dots between the arrows, clear of the pages' pictures.
        content.Stretch(0f, BandHeight, 0f, 0f);
        var dots = UiFactory.Create("Dots", root);
        dots.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, (BandHeight - 24f) / 2f), new Vector2(400f, 24f));
        var row = dots.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 12f;
        row.childAlignment = TextAnchor.MiddleCenter;
        row.childControlWidth = false;
        row.childControlHeight = false;
        var dot = UiFactory.Panel(root, "Dot", UiFactory.Line, 8f);
        dot.raycastTarget = false;
        dot.rectTransform.sizeDelta = new Vector2(16f, 16f);
        dot.gameObject.SetActive(false);
        var prev = Arrow(root, "Previous", "<", 0f);
        var carouselNext = Arrow(root, "Next", ">", 1f);
        carousel.Setup(content, dots, dot.gameObject, prev, carouselNext, root.gameObject);
        // Left alone, the carousel shows each offer in turn.
        var autoNext = parent.gameObject.AddComponent<ScrollSnapAutoNext>();
        var game = QuilloGame.Of(parent);
        autoNext.Setup(carousel, AutoNextSeconds, inView: () => OnTheMainPanel(game), held: () => PlayerAt(root));

        var templates = UiFactory.Create("Carousel templates", root);
        templates.gameObject.SetActive(false);

        var offers = parent.gameObject.AddComponent<CrossmenuSpecialOffersManager>();
        var carOfferPrototype = OfferPanelBuilder.CarouselPage<CrossmenuLimitedOffer>("Car offer page");
        var halfCarOfferPrototype = OfferPanelBuilder.CarouselPage<CrossmenuLimitedOffer>("Half car offer page");
        var rankOfferPrototype = OfferPanelBuilder.CarouselPage<CrossmenuLimitedOffer>("Rank offer page");
        var premiumRewardOfferPrototype = OfferPanelBuilder.CarouselPage<CrossmenuOffer>("Premium offer page");
        var battlePassOfferPrototype = OfferPanelBuilder.CarouselPage<CrossmenuOffer>("Battle pass offer page");
        var noAddOfferPrototype = OfferPanelBuilder.CarouselPage<CrossmenuOffer>("No adverts offer page");
        offers.Setup(carousel, carOfferPrototype, halfCarOfferPrototype, rankOfferPrototype,
            premiumRewardOfferPrototype, battlePassOfferPrototype, noAddOfferPrototype);
        foreach (var template in new OfferPanel?[] { carOfferPrototype, halfCarOfferPrototype, rankOfferPrototype,
                     premiumRewardOfferPrototype, battlePassOfferPrototype, noAddOfferPrototype })
            template?.transform.SetParent(templates.transform, false);

        var store = parent.gameObject.AddComponent<GUIShopCrossmenuController>();
        var cardTemplate = StorePage<GUIShopItemIAP>(templates, "Store page");
        store.Setup(carousel, cardTemplate, offers);
        foreach (var sku in AlwaysOn)
            store._items.Add(new GUIShopView.GUIInitedIAP { sku = sku });
        // The offers of the day by their daily position: the advert removal first, the premium rank rewards third.
        var daily = SCRSpecialOffers.Of(game);
        for (var i = 0; i < OfferWindowsBuilder.DailyOffers.Length; i++)
        {
            if (daily?.GetOffer(OfferWindowsBuilder.DailyOffers[i]) is not { } offer)
                continue;
            GUIShopItemIAP card = i switch
            {
                0 => Countdown(StorePage<GUIShopIAPSpecialAdsOffer>(templates, "Daily store page " + i), (c, t) => c.SetupTimer(t)),
                2 => Countdown(StorePage<GUIShopIAPRankSpecialOffer>(templates, "Daily store page " + i), (c, t) => c.SetupTimer(t)),
                _ => Countdown(StorePage<GUIShopIAPSpecialOffer>(templates, "Daily store page " + i), (c, t) => c.SetupTimer(t)),
            };
            store._deactiveItems.Add(new GUIShopView.GUIInitedIAP { sku = offer.Sku, item = card });
        }
        if (daily?.GetOffer(SCRSpecialOffers.SkuLocalName.BattlePass) is { } pass)
        {
            var passCard = StorePage<GUIBattlePassIAPSpecialOffer>(templates, "Battle pass store page");
            passCard.Setup(pass.Sku);
            passCard._btn?.onClick.AddListener(passCard.Purchase);
            passCard.AddListeners((sku, price, currency, transaction, order, time, duplicate) =>
            {
                OfferPurchase.Complete(game, sku, price, currency, transaction, order, time, duplicate);
                // As after the menu's offer window: the pass comes up and plays its premium unlock, so the player sees
                // what the purchase opened (its receipt leaves the pass to its own screen).
                game.Contexts.temporary.isSeasonBoughtBattlePass = true;
                Quillo.Shared.Core.Helpers.Helper.ChangeCrossmenuState(game.Contexts.ui,
                    Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.BattlePass, true, null);
            }, OfferPurchase.Failed);
            store.Setup(passCard);
        }
        foreach (var car in SCRCarSpecialOfferConfig.Of(game)?.carOffers ?? new List<SCRCarSpecialOfferConfig.CarSpecialOfferItem>())
            store._carUltimateOffer.Add(new GUIShopView.GUIInitedIAP { sku = car.sku });
        if (SCRUpgradePriceConfig.Of(game) is { } prices)
        {
            foreach (var car in prices.PriceUpgradeCars)
            {
                // One sale, one product: the page sells the car's half-price offer that the shop's special offers
                // list, so a car bought on either is gone from both.
                var half = HalfCarOffers.OfferOf(game, car.idCar)?.Sku is { Length: > 0 } offer ? offer : prices.GetHalfSkuCar(car.idCar);
                if (half is not { Length: > 0 })
                    continue;
                var card = HalfCarPage(templates, car.idCar);
                var skuFullCar = prices.GetSkuCar(car.idCar) ?? string.Empty;
                card.SetupSkuFullCar(skuFullCar);
                store._halfCarItems.Add(new GUIShopView.GUIIAPHalfCarView { sku = half, idCar = car.idCar, item = card });
            }
        }

        // In the page's bottom row on one line with its price, a clear gap between them, well inside the card's edge.
        var toShop = UiFactory.Button(root, "To the shop", Word("offer_to_shop"), false, ToShopSize.X, ToShopSize.Y);
        RectTransform.Of(toShop.gameObject).Place(new Vector2(1f, 0f), new Vector2(1f, 0f),
            new Vector2(-ToShopInset, BandHeight + PriceBottom + (PriceSize.Y - ToShopSize.Y) / 2f), ToShopSize);
        UiFactory.FitLabel(toShop, 0.7f);
        var link = parent.gameObject.AddComponent<GUICrossmenuSpecialOfferToShop>();
        link.Setup(toShop, store);

        root.gameObject.SetActive(false);
        return carousel;
    }

    /// <summary>The way to the shop's button, and how far it stands in from the card's right edge.</summary>
    public static readonly Vector2 ToShopSize = new(184f, 52f);

    public const float ToShopInset = 24f;

    /// <summary>A store page's price: where it starts from the page's left, how high it stands off its bottom, its size.</summary>
    public const float PriceLeft = 224f;

    public const float PriceBottom = 24f;

    public static readonly Vector2 PriceSize = new(176f, 60f);

    /// <summary>Height of the band under the pages: the arrows at its ends, the dots between them.</summary>
    public const float BandHeight = 48f;

    private static Button Arrow(RectTransform root, string name, string label, float side)
    {
        var arrow = UiFactory.Button(root, name, label, false, 72f, BandHeight - 4f);
        RectTransform.Of(arrow.gameObject).Place(new Vector2(side, 0f), new Vector2(side, 0f),
            new Vector2(side < 0.5f ? 8f : -8f, 0f), new Vector2(72f, BandHeight - 4f));
        return arrow;
    }

    /// <summary>The countdown line of a daily offer's page, at the card's top right.</summary>
    private static T Countdown<T>(T card, Action<T, Text> timer) where T : GUIShopItemIAP
    {
        var rect = RectTransform.Of(card.gameObject);
        var text = UiFactory.Label(rect, "Countdown", "", 24f, TextAnchor.MiddleRight, UiFactory.TextSecondary);
        text.rectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(180f, 32f));
        timer(card, text);
        return card;
    }

    /// <summary>A half-price car's page: the store card with the saving, the full price it replaces and the time left.</summary>
    private static GUIShopItemIAPHalfCar HalfCarPage(RectTransform parent, int idCar)
    {
        var card = StorePage<GUIShopItemIAPHalfCar>(parent, "Half car store page " + idCar);
        var rect = RectTransform.Of(card.gameObject);
        var badge = UiFactory.Panel(rect, "Discount", UiFactory.Negative, 10f);
        badge.raycastTarget = false;
        badge.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(20f, -16f), new Vector2(96f, 40f));
        var discountPercent = UiFactory.Label(badge.rectTransform, "Percent", "-", 24f, TextAnchor.MiddleCenter, InkText);
        discountPercent.rectTransform.Stretch();
        var oldPriceToDiscount = UiFactory.Label(rect, "Old price", "-", 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        // The full price it replaces, under the saving.
        oldPriceToDiscount.alignment = TextAnchor.MiddleCenter;
        oldPriceToDiscount.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(20f, -60f), new Vector2(96f, 30f));
        var timerTxt = UiFactory.Label(rect, "Countdown", "", 24f, TextAnchor.MiddleRight, UiFactory.TextSecondary);
        card.Setup(oldPriceToDiscount, discountPercent, timerTxt, idCar);
        timerTxt.rectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(180f, 32f));
        return card;
    }

    /// <summary>A wide card of a store product for the carousel: picture, name, contents and the price.</summary>
    private static T StorePage<T>(RectTransform parent, string name) where T : GUIShopItemIAP, new()
    {
        var rect = UiFactory.Create(name, parent);
        rect.sizeDelta = new Vector2(640f, 284f);
        var face = rect.gameObject.AddComponent<Image>();
        face.color = UiFactory.Raised;
        face.cornerRadius = UiFactory.PanelRadius;
        var outline = UiFactory.Panel(rect, "Line", Palette.Crystal);
        outline.outlineWidth = 2f;
        outline.raycastTarget = false;
        outline.rectTransform.Stretch();
        var card = rect.gameObject.AddComponent<T>();
        rect.gameObject.AddComponent<GUIShopCrossmenuItem>();
        var btn = rect.gameObject.AddComponent<Button>();
        btn.targetGraphic = face;
        var img = Picture(rect, "Picture", IconGlyph.Crystal, 160f);
        img.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(32f, 0f), new Vector2(160f, 160f));
        var names = UiFactory.Label(rect, "Name", "", 32f, TextAnchor.MiddleLeft);
        names.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(224f, -40f), new Vector2(390f, 60f));
        var line = UiFactory.Label(rect, "Description", "", 26f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        // A pack's contents take a line each: the room down to the price holds three, the words smaller when they need it.
        line.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(224f, -100f), new Vector2(390f, 84f));
        line.resizeTextForBestFit = true;
        line.resizeTextMinSize = 16f;
        line.resizeTextMaxSize = 26f;
        card._descriptions.Add(line);
        var pill = UiFactory.Panel(rect, "Price", UiFactory.Accent, 12f);
        pill.raycastTarget = false;
        pill.rectTransform.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(PriceLeft, PriceBottom), PriceSize);
        var cardPrice = UiFactory.Label(pill.rectTransform, "Amount", "-", 30f, TextAnchor.MiddleCenter, InkText);
        card.Setup(img, btn, names, cardPrice);
        cardPrice.rectTransform.Stretch();
        rect.gameObject.SetActive(false);
        return card;
    }
}
