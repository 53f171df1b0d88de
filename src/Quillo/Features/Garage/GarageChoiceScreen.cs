using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Garage;
using Quillo.Game;
using static Quillo.Features.Garage.GarageWidgets;

namespace Quillo.Features.Garage;

/// <summary>
/// The car choice half of the garage: the strip of car buttons along the bottom, one group per class, and the
/// panel of the car shown at the top right with what the player can do with it.
/// </summary>
public static class GarageChoiceScreen
{
    private const float ButtonWidth = 180f;
    private const float ButtonHeight = 120f;
    private const float ButtonGap = 16f;
    private const float ClassGap = 80f;
    private const float StripHeight = ButtonHeight + 56f;

    /// <summary>Room the race button takes at the bottom right, kept free of the strip.</summary>
    public const float RaceWidth = 360f;

    public static GUIChooseCar Build(RectTransform root, GUIGarageInitializationCar model)
    {
        var half = UiFactory.Create("ChooseCarHalf", root);
        half.Stretch();
        var fade = half.gameObject.AddComponent<CanvasGroup>();
        half.gameObject.SetActive(false);
        var choose = BuildCarStrip(half, model);
        var selectedPanel = BuildSelectedCar(half);
        choose.Setup(selectedPanel, fade);
        Hint(half, T("Arrows: choose a car    [ / ]: class    Enter: take it    Page keys: turn the view"));
        return choose;
    }

    private static GUIChooseCar BuildCarStrip(RectTransform half, GUIGarageInitializationCar model)
    {
        var viewport = UiFactory.Create("CarStrip", half);
        viewport.anchorMin = new Vector2(0f, 0f);
        viewport.anchorMax = new Vector2(1f, 0f);
        viewport.pivot = new Vector2(0f, 0f);
        viewport.offsetMin = new Vector2(Margin, Margin);
        viewport.offsetMax = new Vector2(-Margin - RaceWidth - 24f, Margin + StripHeight);
        // The strip takes the wheel over its whole width, between the buttons too.
        viewport.gameObject.AddComponent<Image>().color = Color.clear;
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = UiFactory.Create("Content", viewport);
        content.Place(new Vector2(0.5f, 0f), new Vector2(0f, 0f), Vector2.Zero, new Vector2(10f, StripHeight));

        var classWidth = 6 * (ButtonWidth + ButtonGap) - ButtonGap;
        var colours = new[] { Palette.ClassA, Palette.ClassB, Palette.ClassC };
        var containers = new RectTransform?[3];
        for (var i = 0; i < containers.Length; i++)
        {
            var container = UiFactory.Create("Class" + i, content);
            container.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(i * (classWidth + ClassGap), 0f),
                new Vector2(classWidth, StripHeight));
            var header = UiFactory.Label(container, "Header", T("Class") + " " + (char)('A' + i), 24f, TextAnchor.MiddleLeft, colours[i]);
            header.rectTransform.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(0f, ButtonHeight + 12f), new Vector2(classWidth, 36f));
            containers[i] = container;
        }

        // The half-price slot stands before the first class while a car is on sale; the screen places and sizes it.
        var offer = UiFactory.Create("HalfPriceOffer", content);
        offer.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(-ClassGap, 0f), new Vector2(ButtonWidth, StripHeight));
        var offerHeader = UiFactory.Label(offer, "Header", T("Half price"), 24f, TextAnchor.MiddleLeft, Palette.Coin);
        offerHeader.rectTransform.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(0f, ButtonHeight + 12f), new Vector2(classWidth, 36f));
        offer.gameObject.SetActive(false);

        var choose = half.gameObject.AddComponent<GUIChooseCar>();
        choose.offerButtonStep = ButtonWidth + ButtonGap;
        choose.offerSlotGap = ClassGap - ButtonGap;
        choose.Setup(containers, content, model, offer);
        viewport.gameObject.AddComponent<GarageCarStripScroll>().Setup(choose);
        var counts = new int[3];
        choose.buttonFactory = (container, car, classId) =>
        {
            var index = classId >= 0 && classId < counts.Length ? counts[classId]++ : 0;
            return CarButton(container, car, index, colours[Math.Clamp(classId, 0, 2)]);
        };
        return choose;
    }

    private static GUICarButtonItem CarButton(RectTransform container, SCRCars.Car car, int index, Color classColour)
    {
        var background = UiFactory.Panel(container, "Car" + car.Id, UiFactory.Raised);
        background.rectTransform.Place(new Vector2(0f, 0f), new Vector2(0.5f, 0f),
            new Vector2(index * (ButtonWidth + ButtonGap) + ButtonWidth * 0.5f, 0f), new Vector2(ButtonWidth, ButtonHeight));
        var stripe = UiFactory.Panel(background, "ClassStripe", classColour, 4f);
        stripe.raycastTarget = false;
        stripe.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(ButtonWidth - 40f, 8f));
        // Three lines under the class stripe: the name, the rating against the highest, the level or the lock.
        var name = UiFactory.Label(background, "Name", GUISelectedCar.CarName(QuilloGame.Of(container), car.Id, car.Config), 28f, TextAnchor.MiddleCenter);
        name.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 16f), new Vector2(ButtonWidth - 16f, 34f));
        var rating = UiFactory.Label(background, "Rating", "", 21f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        rating.supportRichText = true;
        rating.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -14f), new Vector2(ButtonWidth - 16f, 26f));
        var locked = UiFactory.Label(background, "Lock", T("LOCKED"), 21f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        locked.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(ButtonWidth - 16f, 28f));
        // One line whatever the language: a longer word ("BLOQUEADO") shrinks rather than push the count off the card.
        locked.horizontalOverflow = HorizontalWrapMode.Overflow;
        locked.resizeTextForBestFit = true;
        locked.resizeTextMinSize = 14f;
        locked.resizeTextMaxSize = 21f;
        var ring = UiFactory.Panel(background, "Selection", UiFactory.Accent);
        ring.outlineWidth = 4f;
        ring.raycastTarget = false;
        ring.rectTransform.Stretch();
        var button = background.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        var item = background.gameObject.AddComponent<GUICarButtonItem>();
        var mark = UiFactory.Panel(background, "UpgradeMark", UiFactory.Accent, 9f);
        mark.raycastTarget = false;
        mark.rectTransform.Place(Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-14f, -14f), new Vector2(18f, 18f));
        mark.gameObject.SetActive(false);
        var upgradeMark = mark.gameObject;
        // The sale band over the class stripe: the half-price mark and the offer's time left.
        var sale = UiFactory.Panel(background, "HalfPrice", Palette.Coin, 4f);
        sale.raycastTarget = false;
        sale.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(ButtonWidth - 16f, 28f));
        var saleText = UiFactory.Label(sale, "Time", "", 19f, TextAnchor.MiddleCenter, new Color(0x14 / 255f, 0x18 / 255f, 0x21 / 255f));
        saleText.rectTransform.Stretch();
        saleText.raycastTarget = false;
        sale.gameObject.SetActive(false);
        var offerMark = sale.gameObject;
        // The season event's car access at the top left: a closed car lent for the event, or one it wants opened.
        var lent = UiFactory.Panel(background, "TemporaryAccess", Palette.Positive, 11f);
        lent.raycastTarget = false;
        lent.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(6f, -6f), new Vector2(58f, 24f));
        var lentText = UiFactory.Label(lent, "Words", T("LENT"), 16f, TextAnchor.MiddleCenter, new Color(0x14 / 255f, 0x18 / 255f, 0x21 / 255f));
        lentText.rectTransform.Stretch();
        lentText.raycastTarget = false;
        lent.gameObject.SetActive(false);
        var temporaryAccessMark = lent.gameObject;
        var eventLocked = Icon(background, IconGlyph.Lock, new Vector2(0f, 1f), new Vector2(20f, -20f), 26f);
        eventLocked.name = "EventLocked";
        eventLocked.color = UiFactory.Negative;
        eventLocked.gameObject.SetActive(false);
        var eventLockedMark = eventLocked.gameObject;
        // Over a car the race does not take, a press says which car it needs.
        var press = UiFactory.Panel(background, "NotThisRace", Color.clear, 0f);
        press.rectTransform.Stretch();
        var lockButton = press.gameObject.AddComponent<Button>();
        lockButton.targetGraphic = press;
        press.gameObject.SetActive(false);
        item.Setup(button, background, ring, name, locked, rating, upgradeMark, offerMark, saleText, temporaryAccessMark,
            eventLockedMark, lockButton);
        return item;
    }

    private static GUISelectedCar BuildSelectedCar(RectTransform half)
    {
        var panel = SidePanel(half, "SelectedCar", right: true, 560f);
        // The panel is as tall as what it shows: the name, the blueprints and the tips at the top, the actions that
        // fit the car under them. A car with one action gets a short panel, not a tall empty one.
        var column = panel.gameObject.AddComponent<VerticalLayoutGroup>();
        column.padding = new RectOffset(32, 32, 24, 32);
        column.spacing = 8f;
        column.childAlignment = TextAnchor.UpperLeft;
        column.childControlWidth = true;
        column.childControlHeight = true;
        panel.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var view = panel.gameObject.AddComponent<GUISelectedCar>();
        var carName = Heading(panel, "");
        MenuLayout(carName, SideWidth - 64f, 56f);
        var row = UiFactory.Create("Blueprints", panel);
        row.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(32f, -88f), new Vector2(SideWidth - 64f, 40f));
        MenuLayout(row, SideWidth - 64f, 40f);
        var caption = UiFactory.Label(row, "Caption", T("Blueprints"), 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        caption.rectTransform.Stretch();
        var countBluePrint = UiFactory.Label(row, "Count", "", 30f, TextAnchor.MiddleRight);
        countBluePrint.rectTransform.Stretch();
        var temporaryAccessObject = Tip(panel, "TemporaryAccess", T("You may race this car in the event"), Palette.Positive);
        var eventCarLockedTip = Tip(panel, "EventLocked", T("Open this car to race it in the event"), UiFactory.Negative);

        // The actions stack from the bottom up; only those that fit the car show.
        var stack = UiFactory.Create("Actions", panel);
        var layout = stack.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.padding = new RectOffset(0, 0, 16, 0);
        layout.spacing = 16f;
        layout.childAlignment = TextAnchor.LowerCenter;
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        layout.reverseArrangement = true;
        var width = SideWidth - 64f;
        var selected = Action(stack, "Take", T("Take this car"), true, width);
        var buyCar = Action(stack, "OpenWithBlueprints", T("Open with blueprints"), true, width);
        var buyToRealMoney = Action(stack, "BuyForCrystals", T("Buy for crystals"), true, width);
        // The words at the left, the price and its crystal at the right.
        var words = buyToRealMoney.GetComponentInChildren<Text>(true)!;
        words.alignment = TextAnchor.MiddleLeft;
        words.rectTransform.Stretch(24f, 0f, 0f, 0f);
        var priceCar = UiFactory.Label(buyToRealMoney, "Price", "", 30f, TextAnchor.MiddleRight,
            new Color(0x14 / 255f, 0x18 / 255f, 0x21 / 255f));
        priceCar.rectTransform.Stretch(0f, 0f, 84f, 0f);
        Icon(buyToRealMoney, IconGlyph.Crystal, new Vector2(1f, 0.5f), new Vector2(-36f, 0f));
        // On half-price sale: the words at the left, the old price and the sale price at the right.
        var buyToRealSaleMoney = Action(stack, "BuyOnSale", T("Half price"), true, width);
        var saleWords = buyToRealSaleMoney.GetComponentInChildren<Text>(true)!;
        saleWords.alignment = TextAnchor.MiddleLeft;
        saleWords.rectTransform.Stretch(24f, 0f, 0f, 0f);
        var ink = new Color(0x14 / 255f, 0x18 / 255f, 0x21 / 255f);
        var priceSaleCar = UiFactory.Label(buyToRealSaleMoney, "SalePrice", "", 30f, TextAnchor.MiddleRight, ink);
        priceSaleCar.rectTransform.Stretch(0f, 0f, 24f, 0f);
        var oldPrice = UiFactory.Label(buyToRealSaleMoney, "OldPrice", "", 22f, TextAnchor.MiddleRight, new Color(ink.r, ink.g, ink.b, 0.6f));
        oldPrice.rectTransform.Stretch(0f, 0f, 116f, 0f);
        var selectedNoActive = Action(stack, "WhatItNeeds", T("What it needs"), false, width);
        var tryCarBtn = Action(stack, "TryCar", T("Try it in a race"), false, width);
        var battlePassBtn = Action(stack, "BattlePass", T("In the battle pass"), false, width);
        var soon = UiFactory.Label(stack, "Soon", T("Soon in the battle pass"), 24f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        MenuLayout(soon, width, 40f);
        soon.gameObject.SetActive(false);
        var toggle = UiFactory.Toggle(stack, "WholeSet", T("Show its whole car set"), false);
        MenuLayout(toggle, width, 56f);
        // Its words ("Ver su conjunto completo") shrink a little rather than wrap under the box.
        if (toggle.GetComponentInChildren<Text>(true) is { } label)
        {
            label.horizontalOverflow = HorizontalWrapMode.Overflow;
            label.resizeTextMaxSize = label.fontSize;
            label.resizeTextMinSize = 22f;
            label.resizeTextForBestFit = true;
        }
        view.Setup(selected, selectedNoActive, buyCar, buyToRealMoney, buyToRealSaleMoney, priceSaleCar, oldPrice,
            tryCarBtn, battlePassBtn, soon.gameObject, toggle, priceCar, carName, countBluePrint, row.gameObject,
            temporaryAccessObject, eventCarLockedTip);
        return view;
    }

    private static SceneObject Tip(Component panel, string name, string text, Color colour)
    {
        var tip = Label(panel, name, text, 24f, TextAnchor.MiddleLeft, colour, new Vector2(0f, 1f), new Vector2(32f, -136f),
            new Vector2(SideWidth - 64f, 40f));
        tip.rectTransform.pivot = new Vector2(0f, 1f);
        // One line at least; a longer tip wraps and the panel grows with it.
        var element = tip.gameObject.AddComponent<LayoutElement>();
        element.preferredWidth = SideWidth - 64f;
        element.minHeight = 40f;
        tip.gameObject.SetActive(false);
        return tip.gameObject;
    }

    private static Button Action(RectTransform stack, string name, string text, bool primary, float width)
    {
        var button = UiFactory.Button(stack, name, text, primary, width, 80f);
        MenuLayout(button, width, 80f);
        return primary ? button : Backed(button);
    }

    private static void MenuLayout(Component item, float width, float height)
    {
        var element = item.gameObject.AddComponent<LayoutElement>();
        element.preferredWidth = width;
        element.preferredHeight = height;
    }
}
