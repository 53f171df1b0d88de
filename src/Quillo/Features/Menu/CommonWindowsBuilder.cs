/*
 * Puts together the game's shared pop-up windows in code, one private method per window, and hands
 * them to a CommonWindows component. Build makes a canvas and keeps its object asleep while the
 * methods run; most call Dialog for the frame, add words and buttons through Title, Body, Label
 * and Button, then pass the references on through a Setup method or a field. The helper bubble has
 * its own frame and also puts a controller on the host object. No click handlers are attached
 * here, so the components that receive the buttons must do that. CreditsPage and
 * RegisterConsentTemplate are separate ways in that reuse the same pieces outside Build.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Offers;

namespace Quillo.Features.Menu;

/// <summary>
/// Builds the layer of shared pop-ups: each window is a dimmed full-screen blocker with a centred panel, its
/// title, text and buttons in the house look. Every text is a localisation key.
/// </summary>
public static class CommonWindowsBuilder
{
    /// <summary>
    /// Shared by Dialog and CreditsPage, so both dim what lies behind them equally. The last number
    /// is the opacity: 0.72 lets a little of the screen show through.
    /// </summary>
    private static readonly Color Dim = new(0.04f, 0.05f, 0.07f, 0.72f);
    /// <summary>
    /// Colour channels run from 0 to 1, so each hex byte is divided by 255f. For example 0x1C is
    /// 28, and 28 / 255 gives about 0.11. The f suffix matters: dividing two whole numbers here
    /// would give 0.
    /// </summary>
    private static readonly Color PanelColor = new(0x1C / 255f, 0x1F / 255f, 0x29 / 255f);
    private static readonly Color Coins = new(1f, 0xD2 / 255f, 0x3F / 255f);
    private static readonly Color Crystals = new(0x54 / 255f, 0xC7 / 255f, 1f);
    /// <summary>
    /// Colours two rows in FillShortfall, Tokens and Body-kit cards, so a change here shows in
    /// both.
    /// </summary>
    private static readonly Color Tokens = new(0xB3 / 255f, 0x88 / 255f, 1f);
    private static readonly Color Blueprint = new(0x4F / 255f, 0xA3 / 255f, 1f);
    private static readonly Color DarkText = new(0x14 / 255f, 0x18 / 255f, 0x21 / 255f);

    /// <summary>Makes the layer in the running scene and returns it.</summary>
    public static CommonWindows Build()
    {
        // The object name and sorting order come from constants on CommonWindows, so change them
        // there rather than here.
        var canvas = UiFactory.CreateCanvas(CommonWindows.ObjectName, CommonWindows.SortingOrder);
        Quillo.Shared.Ui.Widgets.UIScreenMatchController.FitNarrowWindows(canvas);
        var host = canvas.gameObject;
        // Put together asleep: the listeners wake once every field is set.
        host.SetActive(false);
        // All the windows hang under this stretched object, not directly under the canvas, so the
        // surface manager can be given a single parent that holds them.
        var layer = UiFactory.Create("Windows", canvas);
        layer.Stretch();
        // Added before the window methods run because each of them registers its result with this
        // component.
        var windows = host.AddComponent<CommonWindows>();

        // Each call creates a sibling under the layer and leaves its window hidden. Helper and
        // NotAvailable also take the host, because they add a component that has to live outside
        // their own sleeping window.
        YesNo(layer, windows);
        Message(layer, windows);
        NotEnough(layer, windows);
        LockCar(layer, windows);
        Helper(layer, windows, host);
        NotAvailable(layer, windows, host);
        NoInternet(layer, windows);
        Description(layer, windows);
        PurchaseReceipt(layer, windows);
        Credits(layer, windows);
        Privacy(layer, windows);
        Consent(layer, windows);
        // Comes after the windows, so the layer already holds them when its transform is passed
        // on, and before the host wakes, so CommonWindows has its manager by then.
        var surface = host.AddComponent<SurfaceWindowsManager>();
        surface.Setup(layer.transform);
        windows.Setup(surface);

        // Waking the host does not show a window: each window root was switched off on its own and
        // stays hidden until something opens it.
        host.SetActive(true);
        return windows;
    }

    // ----- the windows

    private static void YesNo(RectTransform layer, CommonWindows windows)
    {
        // The title has default words and the question starts empty. Both labels go to
        // CommonWindows along with the window, so their text can be set for each question.
        var (window, panel) = Dialog<YesNoWindow>(layer, "Yes no", new Vector2(960f, 440f));
        var yesNoTitle = Title(panel, "Are you sure?");
        var yesNoQuestion = Body(panel, "", new Vector2(0f, -136f), 120f);
        // Button positions are measured from the middle of the panel's bottom edge. At 360 wide,
        // centres at -196 and 196 put the inner edges at -16 and 16, which leaves a gap of 32.
        window.btnNo = Button(panel, "No", "No", false, new Vector2(-196f, 56f));
        window.btnYes = Button(panel, "Yes", "Yes", true, new Vector2(196f, 56f));
        windows.Setup(window, yesNoTitle, yesNoQuestion);
    }

    private static void Message(RectTransform layer, CommonWindows windows)
    {
        // Title and text both start empty and are handed to CommonWindows, unlike NotAvailable,
        // which uses the same window type with fixed words.
        var (window, panel) = Dialog<GUIStandartWindow>(layer, "Message", new Vector2(960f, 440f));
        var messageTitle = Title(panel, "");
        var messageText = Body(panel, "", new Vector2(0f, -136f), 120f);
        window.close = Button(panel, "Close", "OK", true, new Vector2(0f, 56f));
        window.closeTint = Tint(window);
        windows.SetupMessage(window, messageTitle, messageText);
    }

    // What a store purchase gave: its name, then up to four things, each a picture and its words, and OK.
    private static void PurchaseReceipt(RectTransform layer, CommonWindows windows)
    {
        // Only the smaller item title below the fixed caption changes from one purchase to the
        // next, so it alone goes to window.Setup.
        var (window, panel) = Dialog<Quillo.Features.Shop.GUIPurchaseReceiptWindow>(layer, "Purchase receipt", new Vector2(960f, 640f));
        Label(panel, "Caption", "You got", 30f, TextAnchor.MiddleCenter, UiFactory.Accent,
            new Vector2(0.5f, 1f), new Vector2(0f, -32f), new Vector2(864f, 44f), pivotY: 1f);
        var windowTitle = Label(panel, "Title", "", 40f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(864f, 56f), pivotY: 1f);
        window.Setup(windowTitle);
        // _pictures and _words are filled in step, so index i in both lists means the same row.
        // Keep the two Add calls paired. Four rows is also what the panel can hold.
        for (var i = 0; i < 4; i++)
        {
            // Rows start at -160 and step down by 88: -160, -248, -336, -424. The last picture is
            // 72 high and ends 496 below the top; the OK button's top edge is 504 below it (640 -
            // 48 - 88), so a fifth row would run into the button.
            var y = -160f - i * 88f;
            var picture = UiFactory.Create("Picture " + i, panel).gameObject.AddComponent<RawImage>();
            picture.raycastTarget = false;
            picture.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-320f, y), new Vector2(72f, 72f));
            window._pictures.Add(picture);
            // The picture hangs from its top edge at y, while the words are placed by their
            // middle. Subtracting 36, half of the 72 height, lines the two up.
            window._words.Add(Label(panel, "Words " + i, "", 34f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
                new Vector2(0.5f, 1f), new Vector2(64f, y - 36f), new Vector2(640f, 72f), pivotY: 0.5f));
        }
        window.close = Button(panel, "OK", "OK", true, new Vector2(0f, 48f));
        windows.SetupPurchaseReceipt(window);
    }

    private static void NotEnough(RectTransform layer, CommonWindows windows)
    {
        var (window, panel) = Dialog<GUIConfirmWindow>(layer, "Not enough", new Vector2(1000f, 600f));
        // Kept and passed to CommonWindows, so the heading can change; LockCar drops its own and
        // its heading stays fixed.
        var notEnoughTitle = Title(panel, "Not enough");
        // FillShortfall and UpgradeOffer each call a different Setup overload on the same window,
        // one for the ordinary parts and one for the special offer, so this window needs both
        // calls.
        FillShortfall(window, panel);
        UpgradeOffer(window, panel);
        windows.Setup(window, notEnoughTitle);
    }

    // A store pack in place of the shortfall: its picture, what it brings, and its buy button beside Close.
    private static void UpgradeOffer(GUIConfirmWindow window, RectTransform panel)
    {
        // The heading sits on the panel and not inside the offer group, so hiding the group does
        // not hide it. That is why it is switched off separately and passed to window.Setup as an
        // object of its own.
        var name = Label(panel, "Special offer", "Special offer", 32f, TextAnchor.MiddleCenter, UiFactory.Accent,
            new Vector2(0.5f, 1f), new Vector2(0f, -104f), new Vector2(880f, 48f), pivotY: 1f);
        name.gameObject.SetActive(false);

        var group = UiFactory.Create("Upgrade offer", panel);
        group.Stretch(0f, 0f, 0f, 0f);
        // The offer component is added while its own group is still active. That works because the
        // window root and the host above it are asleep, and the group itself is put to sleep only
        // once everything is wired.
        var offer = group.gameObject.AddComponent<GUISpecialUpgradeOffer>();
        var image = UiFactory.Create("Pack picture", group).gameObject.AddComponent<RawImage>();
        image.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(56f, 8f), new Vector2(180f, 180f));
        image.raycastTarget = false;
        var coins = OfferRow(group, "Coins", new Vector2(96f, 48f));
        var blueprints = OfferRow(group, "Blueprints", new Vector2(96f, -40f));
        // Takes the same spot as the right-hand buttons made in FillShortfall, so those have to be
        // hidden while this one shows. Its label doubles as the price text, which is why it is
        // looked up on the next line.
        var btnBuy = Button(group, "Buy offer", "FREE", true, new Vector2(216f, 56f));
        var priceTxt = btnBuy.GetComponentInChildren<Text>();
        // Each row is passed twice, as its component to fill in and as its object to show or hide,
        // because a pack may bring only one of the two.
        offer.Setup(group.gameObject, btnBuy, priceTxt, image, coins, blueprints, coins.gameObject,
            blueprints.gameObject);
        window.Setup(name.gameObject, offer);
        group.gameObject.SetActive(false);
    }

    private static GUIUpgradeSpecialOfferItem OfferRow(RectTransform parent, string name, Vector2 position)
    {
        var row = UiFactory.Create(name, parent);
        // The row is centred 96 to the right of the middle. In the 1000-wide panel it runs from
        // 404 to 1004 - 108 = 896 from the left, clear of the pack picture, which ends at 236.
        row.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, new Vector2(600f, 72f));
        var item = row.gameObject.AddComponent<GUIUpgradeSpecialOfferItem>();
        var icon = UiFactory.Create("Icon", row).gameObject.AddComponent<RawImage>();
        icon.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(64f, 64f));
        icon.raycastTarget = false;
        var itemName = Label(row, "Name", "", 34f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 0.5f), new Vector2(88f, 0f), new Vector2(340f, 64f), pivotX: 0f);
        var itemValue = Label(row, "Value", "0", 44f, TextAnchor.MiddleRight, UiFactory.TextPrimary,
            new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(180f, 64f), pivotX: 1f);
        item.Setup(icon, itemName, itemValue);
        // Starts hidden, so a row appears only after the offer switches its object on.
        row.gameObject.SetActive(false);
        return item;
    }

    private static void LockCar(RectTransform layer, CommonWindows windows)
    {
        // GUILockCarWindow can be passed as a GUIConfirmWindow, so this window reuses the whole
        // shortfall layout and adds only a picture. It gets no UpgradeOffer.
        var (window, panel) = Dialog<GUILockCarWindow>(layer, "Locked car", new Vector2(1000f, 600f));
        Title(panel, "Car locked");
        FillShortfall(window, panel);
        var image = UiFactory.Create("Blueprint picture", panel).gameObject.AddComponent<RawImage>();
        image.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(56f, 16f), new Vector2(200f, 200f));
        image.raycastTarget = false;
        // Must follow FillShortfall, which gives the window its amount label; _value is read from
        // the window at this moment and passed back in with the picture.
        window.SetupNeedBlueprint(window._value, image);
        windows.SetupLockCar(window);
    }

    // The parts of the not-enough window: one caption per kind, the amounts, the pack offer and the buttons.
    private static void FillShortfall(GUIConfirmWindow window, RectTransform panel)
    {
        var values = UiFactory.Create("Values", panel);
        values.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 24f), new Vector2(880f, 200f));
        // The eight rows are all placed at the same spot at the top of the values area and all
        // start hidden. One is meant to show at a time above the shared amount; two at once would
        // be drawn over each other.
        window._moneyObject.Add(Kind(values, "Coins", "Coins", Coins));
        window._premObject.Add(Kind(values, "Crystals", "Crystals", Crystals));
        window._tokenObjects.Add(Kind(values, "Tokens", "Tokens", Tokens));
        window._blueprintObject.Add(Kind(values, "Blueprints", "Blueprints", Blueprint));
        window._ultimatesObject.Add(Kind(values, "Body-kit cards", "Body-kit cards", Tokens));
        window._ticketObject.Add(Kind(values, "Tickets", "Tickets", UiFactory.Accent));
        window._ticketEventObject.Add(Kind(values, "Event tickets", "Event tickets", UiFactory.Accent));
        window._ultimateForCurrencyObjects.Add(Kind(values, "Ultimate cards", "Ultimate cards", Crystals));
        // One amount label serves every kind. Its words hold no letters, so they skip localisation
        // and stay as a placeholder until a real amount is written.
        var windowValue = Label(values, "Value", "0/0", 64f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 0.5f), new Vector2(0f, -16f), new Vector2(600f, 88f));

        var have = UiFactory.Create("Shortfall", panel);
        have.Stretch();
        have.gameObject.GetComponent<RectTransform>()!.Stretch(0f, 0f, 0f, 96f);
        var windowHint = Label(have, "Hint", "Find more in the shop", 30f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0f), new Vector2(0f, 176f), new Vector2(880f, 44f));

        // The alternative to the Shortfall group: the line about the pack sits exactly where the
        // shop hint sits, so the two groups should not be visible together. This one starts
        // hidden.
        var pack = UiFactory.Create("Pack offer", panel);
        pack.Stretch(0f, 0f, 0f, 96f);
        var txtNoMoneyDesc = Label(pack, "Description", "NOT ENOUGH COINS", 30f, TextAnchor.MiddleCenter, UiFactory.Negative,
            new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(880f, 44f));
        Label(pack, "Offer", "Take this pack", 30f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0f), new Vector2(0f, 176f), new Vector2(880f, 44f));
        var image = UiFactory.Create("Pack picture", pack).gameObject.AddComponent<RawImage>();
        image.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(56f, 16f), new Vector2(160f, 160f));
        image.raycastTarget = false;
        pack.gameObject.SetActive(false);

        var closeBtn = Button(panel, "Close", "Close", false, new Vector2(-216f, 56f));
        // This button, Buy pack and Buy for crystals share one position, so only one of them
        // should be visible at a time. The window receives all three, and just the crystal one is
        // hidden here.
        var confirmBtn = Button(panel, "To the shop", "To the shop", true, new Vector2(216f, 56f));
        var purchaseBtn = Button(panel, "Buy pack", "FREE", true, new Vector2(216f, 56f));
        var priceBtnPurchase = purchaseBtn.GetComponentInChildren<Text>();
        var crystals = Button(panel, "Buy for crystals", "0", true, new Vector2(216f, 56f));
        // Pairs the button with its own label, so the crystal price can be written without
        // searching for the text again.
        var btnPurchaseForPrem = new PurchaseButton { _button = crystals, _price = crystals.GetComponentInChildren<Text>() };
        crystals.gameObject.SetActive(false);
        var closeTintBtn = Tint(window);
        // The arguments go by position and several share a type, such as the four buttons and the
        // text labels. Swapping two of the same type would still compile and would wire the window
        // wrongly.
        window.Setup(closeBtn, closeTintBtn, confirmBtn, purchaseBtn, btnPurchaseForPrem, values.gameObject,
            have.gameObject, pack.gameObject, windowValue, txtNoMoneyDesc, windowHint, priceBtnPurchase, image);
    }

    private static SceneObject Kind(RectTransform parent, string name, string captionKey, Color color)
    {
        // Every row gets the same place, since it stands in for the others rather than being
        // listed with them. The returned object is what the window switches on and off.
        var row = UiFactory.Create(name, parent);
        row.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(600f, 56f));
        var dot = UiFactory.Panel(row, "Icon", color, 20f);
        dot.raycastTarget = false;
        dot.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(40f, 40f));
        Label(row, "Caption", captionKey, 40f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 0.5f), new Vector2(144f, 0f), new Vector2(440f, 56f), pivotX: 0f);
        row.gameObject.SetActive(false);
        return row.gameObject;
    }

    private static void Helper(RectTransform layer, CommonWindows windows, SceneObject host)
    {
        // Built by hand instead of through Dialog, since the bubble needs a lighter backdrop and
        // no shadow. As in Dialog, the root goes to sleep before its window component is added.
        var root = UiFactory.Create("Locked hint", layer);
        root.Stretch();
        root.gameObject.SetActive(false);
        var window = root.gameObject.AddComponent<GUIHelperWindow>();
        // A clear backdrop: a touch anywhere else closes the bubble.
        var tint = UiFactory.Panel(root, "Backdrop", new Color(0f, 0f, 0f, 0.25f), 0f);
        tint.rectTransform.Stretch();
        // Tint cannot be used here: it looks for a child called Dim, and this root has a Backdrop
        // instead.
        var windowBtnTint = tint.gameObject.AddComponent<Button>();
        windowBtnTint.targetGraphic = tint;
        windowBtnTint.navigation = NavigationMode.None;

        var bubble = UiFactory.Panel(root, "Bubble", PanelColor);
        bubble.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720f, 400f));
        Outline(bubble);
        // Both badges are placed at the same corner of the bubble. Each is stored with its Icon
        // type, so the window can pick the one that matches; None stands for the padlock.
        var lockIcon = Icon(bubble, "Lock icon", Quillo.Engine.Rendering.ArtKit.IconGlyph.Lock);
        window._icons.Add(new GUIHelperWindow.Icons { _icon = lockIcon, _type = SCRRaceHelpConfig.Icon.None });
        var reputation = Icon(bubble, "Reputation icon", Quillo.Engine.Rendering.ArtKit.IconGlyph.Star);
        window._icons.Add(new GUIHelperWindow.Icons { _icon = reputation, _type = SCRRaceHelpConfig.Icon.Reputation });
        var lockedInfo = Label(bubble, "Locked", "", 40f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 1f), new Vector2(112f, -32f), new Vector2(576f, 56f), pivotX: 0f, pivotY: 1f);
        // The need line and the two chips start at the same height, 104 below the top, so they are
        // alternatives: either words or amounts. The chips start hidden and the line does not.
        var need = UiFactory.Create("Need", bubble);
        need.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -104f), new Vector2(640f, 48f));
        var needInfo = Label(need, "Text", "", 30f, TextAnchor.MiddleLeft, UiFactory.Accent,
            new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(640f, 48f), pivotX: 0f);
        // The chip's amount label is written straight into the window's field through the out
        // argument, while the chip's object is returned for window.Setup. Chips are 280 wide, so
        // starting at 40 and 360 leaves 40 between them.
        var moneyGo = NeedChip(bubble, "Coins needed", Coins, new Vector2(40f, -104f), out window._needMoney);
        var blueprint = NeedChip(bubble, "Blueprints needed", Blueprint, new Vector2(360f, -104f), out window._needParts);
        var unlockedInfo = Label(bubble, "How", "", 30f, TextAnchor.UpperLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(40f, -168f), new Vector2(640f, 112f), pivotX: 0f, pivotY: 1f);
        var windowBtnClose = Button(bubble.rectTransform, "Close", "OK", true, new Vector2(0f, 40f), 240f);
        window.Setup(lockedInfo, needInfo, unlockedInfo, moneyGo, blueprint, need.gameObject, bubble.rectTransform,
            windowBtnClose, windowBtnTint);

        // The controller sits on the host and not on the bubble, because the bubble's root is
        // asleep until opened and the controller has to be awake to open it.
        var controller = host.AddComponent<GUIHelperController>();
        controller.Setup(window);
        windows.SetupHelper(controller);
    }

    // The hint's badge is its glyph in the glyph's own colours, as the locked buttons show theirs.
    private static SceneObject Icon(Image bubble, string name, Quillo.Engine.Rendering.ArtKit.IconGlyph glyph)
    {
        // A RawImage showing the glyph's texture, with raycastTarget off so that the badge does
        // not take touches.
        var icon = UiFactory.Create(name, bubble).gameObject.AddComponent<RawImage>();
        icon.texture = Quillo.Features.Shop.ShopArt.Glyph(glyph);
        icon.raycastTarget = false;
        icon.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -32f), new Vector2(56f, 56f));
        return icon.gameObject;
    }

    private static SceneObject NeedChip(Image bubble, string name, Color color, Vector2 position, out Text? amount)
    {
        // The amount is the only part that changes, so it leaves through the out argument; the
        // caller keeps the returned object to show or hide the whole chip.
        var chip = UiFactory.Panel(bubble, name, UiFactory.Line, 24f);
        chip.raycastTarget = false;
        chip.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), position, new Vector2(280f, 48f));
        var dot = UiFactory.Panel(chip, "Icon", color, 14f);
        dot.raycastTarget = false;
        dot.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(28f, 28f));
        amount = Label(chip, "Amount", "0", 30f, TextAnchor.MiddleRight, UiFactory.TextPrimary,
            new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(200f, 48f), pivotX: 1f);
        chip.gameObject.SetActive(false);
        return chip.gameObject;
    }

    private static void NotAvailable(RectTransform layer, CommonWindows windows, SceneObject host)
    {
        var (window, panel) = Dialog<GUIStandartWindow>(layer, "Not available", new Vector2(960f, 400f));
        Title(panel, "Not available");
        Body(panel, "This is not available right now. Try again later.", new Vector2(0f, -136f), 96f);
        // close and closeTint have to be set before notice.Setup below, which reads both from the
        // window.
        window.close = Button(panel, "Close", "OK", true, new Vector2(0f, 56f));
        window.closeTint = Tint(window);
        var notice = host.AddComponent<FeatureNotAvailable>();
        notice.Setup(window.close, window.closeTint, window);
        windows.SetupNotAvailable(notice);
    }

    private static void NoInternet(RectTransform layer, CommonWindows windows)
    {
        // No Tint here, so a touch outside the panel does nothing by itself; the OK button is the
        // way out that this method provides.
        var (window, panel) = Dialog<NoInternetConnectWindow>(layer, "No connection", new Vector2(960f, 400f));
        Title(panel, "No connection");
        Body(panel, "Check your internet connection and try again.", new Vector2(0f, -136f), 96f);
        window.btnAccept = Button(panel, "Accept", "OK", true, new Vector2(0f, 56f));
        windows.SetupNoInternet(window);
    }

    private static void Description(RectTransform layer, CommonWindows windows)
    {
        var (window, panel) = Dialog<GUIDescriptionWindow>(layer, "Description", new Vector2(1040f, 600f));
        var image = UiFactory.Create("Picture", panel).gameObject.AddComponent<RawImage>();
        image.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(48f, -40f), new Vector2(240f, 240f));
        image.raycastTarget = false;
        // The text column starts at 320, which is 32 past the picture's right edge (48 + 240 =
        // 288). With a width of 672 it ends at 992, leaving the same 48 margin on the right of the
        // 1040 panel.
        var windowItemName = Label(panel, "Name", "", 40f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 1f), new Vector2(320f, -40f), new Vector2(672f, 56f), pivotX: 0f, pivotY: 1f);
        var description = Label(panel, "Description", "", 30f, TextAnchor.UpperLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(320f, -112f), new Vector2(672f, 320f), pivotX: 0f, pivotY: 1f);
        var windowCloseBtn = Button(panel, "Close", "Close", true, new Vector2(0f, 48f));
        window.Setup(image, description, windowItemName, windowCloseBtn);
        // The position in this array becomes the item's type number: 0 for Blueprint, 1 for
        // Ultimate card, 2 for Extra prize. Reordering the entries would attach the wrong words to
        // a type.
        var chances = new[] { "Blueprint: *%", "Ultimate card: *%", "Extra prize: *%" };
        for (var i = 0; i < chances.Length; i++)
            window._boxDescription.Add(new GUIDescriptionWindow.DescriptionItem { type = i, key = Convertors.Localize(chances[i]) });
        windows.SetupDescription(window);
    }

    private static void Credits(RectTransform layer, CommonWindows windows)
    {
        var (window, panel) = Dialog<CreditsWindow>(layer, "Credits", new Vector2(1040f, 640f));
        Title(panel, "Credits");
        // The text box ends 456 below the top (136 + 320) and the button begins at 504, so about
        // 48 is free. Longer credits need a taller panel as well as a taller box.
        Body(panel, "credits_text", new Vector2(0f, -136f), 320f);
        window.btnClose = Button(panel, "Close", "Close", true, new Vector2(0f, 48f));
        windows.SetupCredits(window);
    }

    /// <summary>
    /// The credits as a page of the menu's settings: the same words on a panel over the whole page, with a button
    /// back to the general page in place of Close.
    /// </summary>
    public static SceneObject CreditsPage(RectTransform parent, out Button back)
    {
        // Unlike a Dialog window, the page has no window component and is left active, so the
        // caller decides when to show it and gives the back button its action. Size and text box
        // repeat those in Credits; change them together.
        var root = UiFactory.Create("Credits page", parent);
        root.Stretch();
        var dim = UiFactory.Panel(root, "Dim", Dim, 0f);
        dim.rectTransform.Stretch();
        var panel = UiFactory.Panel(root, "Panel", PanelColor);
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1040f, 640f));
        Outline(panel);
        Title(panel.rectTransform, "Credits");
        Body(panel.rectTransform, "credits_text", new Vector2(0f, -136f), 320f);
        back = Button(panel.rectTransform, "Back", "Back", true, new Vector2(0f, 48f));
        return root.gameObject;
    }

    private static void Privacy(RectTransform layer, CommonWindows windows)
    {
        var (window, panel) = Dialog<PrivacyPolicyWindow>(layer, "Privacy", new Vector2(1040f, 560f));
        Title(panel, "Privacy");
        Body(panel, "privacy_text", new Vector2(0f, -136f), 240f);
        // The only button on this window, and no Tint is added, so a touch on the dimmed area does
        // not dismiss it.
        window.btn = Button(panel, "Agree", "Agree", true, new Vector2(0f, 48f));
        windows.SetupPrivacy(window);
    }

    /// <summary>
    /// The layer's consent window and the template's both come from ConsentWindow, so an edit there
    /// reaches both.
    /// </summary>
    private static void Consent(RectTransform layer, CommonWindows windows) => windows.SetupConsent(ConsentWindow(layer));

    /// <summary>The consent question made on its own, from the template the settings' consent button asks for.</summary>
    public static void RegisterConsentTemplate()
    {
        // Makes repeated calls harmless: once the key is registered, later calls leave the
        // existing template alone.
        if (!TemplateRegistry.Contains(Quillo.Features.Settings.SettingGdprButton.WindowKey))
            TemplateRegistry.Register(Quillo.Features.Settings.SettingGdprButton.WindowKey, static root =>
            {
                // Runs when a template instance is built, with root as its empty parent. The
                // returned window is dropped, as it is reachable under root, and Dialog leaves it
                // asleep, so whoever asks for the template must still open it.
                var layer = RectTransform.Of(root);
                layer.Stretch();
                ConsentWindow(layer);
            });
    }

    private static GDPRWindow ConsentWindow(RectTransform layer)
    {
        // Answers are left to the two buttons; without Tint, a touch outside counts as neither yes
        // nor no.
        var (window, panel) = Dialog<GDPRWindow>(layer, "Consent", new Vector2(1040f, 560f));
        Title(panel, "Your data");
        Body(panel, "consent_text", new Vector2(0f, -136f), 240f);
        window.btnNo = Button(panel, "No", "No", false, new Vector2(-216f, 48f));
        window.btnYes = Button(panel, "Yes", "Yes", true, new Vector2(216f, 48f));
        return window;
    }

    // ----- pieces

    // A window: a full-screen object (asleep until opened) with a dimmed blocker and a centred panel.
    private static (T Window, RectTransform Panel) Dialog<T>(RectTransform layer, string name, Vector2 size) where T : GUIModalWindow, new()
    {
        var root = UiFactory.Create(name, layer);
        root.Stretch();
        // Done before AddComponent so the window component does not wake with its buttons still
        // unset. In Build the sleeping host already ensures that, but a template's parent may be
        // awake.
        root.gameObject.SetActive(false);
        var window = root.gameObject.AddComponent<T>();
        // Tint finds this child by the name Dim, so renaming it breaks the windows that close on
        // an outside touch. Dim, shadow and panel are made from back to front.
        var dim = UiFactory.Panel(root, "Dim", Dim, 0f);
        dim.rectTransform.Stretch();
        var shadow = UiFactory.Panel(root, "Shadow", new Color(0f, 0f, 0f, 0.35f), UiFactory.PanelRadius + 4f);
        shadow.raycastTarget = false;
        // The shadow is 16 larger than the panel, so 8 on each side, and sits 10 lower. It
        // therefore shows 18 below the panel and 8 at the sides, and stays hidden behind the top
        // edge.
        shadow.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), size + new Vector2(16f, 16f));
        var panel = UiFactory.Panel(root, "Panel", PanelColor);
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        Outline(panel);
        // Returns the panel's transform because the pieces are placed against the panel and not
        // the full-screen root; Title and Body also read their width from it.
        return (window, panel.rectTransform);
    }

    private static void Outline(Image panel)
    {
        // The frame is a separate child stretched over the panel. It ignores touches, so it does
        // not block the buttons beneath or beside it.
        var line = UiFactory.Panel(panel, "Line", UiFactory.Line);
        line.outlineWidth = 2f;
        line.raycastTarget = false;
        line.rectTransform.Stretch();
    }

    // The dimmed blocker doubles as a close button for windows that may be dismissed by a touch outside.
    private static Button Tint(GUIModalWindow window)
    {
        // Works only on windows made by Dialog. The ! marks assert that the child and its Image
        // exist; on another kind of window this would fail with a null reference.
        var dim = window.transform.Find("Dim")!.gameObject.GetComponent<Image>()!;
        var button = dim.gameObject.AddComponent<Button>();
        button.targetGraphic = dim;
        // Turns off the button's own colour feedback, so the full-screen blocker keeps its dim
        // colour when touched.
        button.colorTint = false;
        button.navigation = NavigationMode.None;
        return button;
    }

    private static Text Title(RectTransform panel, string key) =>
        Label(panel, "Title", key, 40f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(panel.sizeDelta.X - 96f, 56f), pivotY: 1f);

    private static Text Body(RectTransform panel, string key, Vector2 position, float height)
    {
        // Position is the top edge of the box, since the pivot is at the top: y = -136 starts 40
        // below the title, which ends at -96. The height has to leave room for the buttons at the
        // bottom.
        var text = Label(panel, "Text", key, 30f, TextAnchor.UpperCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), position, new Vector2(panel.sizeDelta.X - 96f, height), pivotY: 1f);
        return text;
    }

    // The words of a key; a placeholder without letters ("0", "0/0"), filled when the window opens, is kept as it is.
    private static string Words(string key) => key.Any(char.IsLetter) ? Convertors.Localize(key) : key;

    private static Text Label(Component parent, string name, string key, float size, TextAnchor alignment, Color color,
        Vector2 anchor, Vector2 position, Vector2 box, float pivotX = 0.5f, float pivotY = 0.5f)
    {
        var label = UiFactory.Label(parent, name, Words(key), size, alignment, color);
        // The anchor picks a point on the parent, the pivot a point on the label, and position is
        // the distance between them, with y pointing up. Offsets from a top anchor are therefore
        // negative.
        label.rectTransform.Place(anchor, new Vector2(pivotX, pivotY), position, box);
        return label;
    }

    private static Button Button(RectTransform panel, string name, string key, bool primary, Vector2 position, float width = 360f)
    {
        var button = UiFactory.Button(panel, name, Words(key), primary, width, 88f);
        // Anchor and pivot are both bottom centre, so position.Y is the gap under the button. With
        // the fixed height of 88, a button at 56 reaches 144 above the panel's bottom edge.
        RectTransform.Of(button.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), position, new Vector2(width, 88f));
        return button;
    }
}
