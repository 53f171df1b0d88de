/*
 * Builds the controls of the upgrade tab under a given content rectangle and returns the window
 * component that drives them. Build lays the parts out from the top down, then from the bottom
 * edge up, and at the end hands them to a GUIUpgradeWin added to the content itself. Several parts
 * share one place on purpose: the price rows and the "fully upgraded" line, the upgrade button
 * with its lock and the offer, the advert button and the VIP button. The class keeps no state of
 * its own, so what shows later is up to the components it wires.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Garage;
using Quillo.Game;
using static Quillo.Features.Garage.GarageWidgets;

namespace Quillo.Features.Garage;

/// <summary>The upgrade tab: the next level, its coins and blueprints, the car's rockets, shields and nitro, and the timed upgrade.</summary>
public static class GarageUpgradeTab
{
    /// <summary>
    /// Rows pinned to the left edge and buttons centred at the bottom both use this width, so their
    /// edges line up when the content is exactly this wide.
    /// </summary>
    public const float Width = GarageHubScreen.DetailWidth - 48f;

    /// <summary>
    /// Adds components to the content as well as children, so call it once per content: a second
    /// call would stack another whole set on the first.
    /// </summary>
    public static GUIUpgradeWin Build(RectTransform content, IGarageShortfallWindow shortfall)
    {
        var levelCaption = Caption(content, "LevelCaption", T("Next level"), -8f);
        var level = UiFactory.Label(content, "Level", "", 40f, TextAnchor.MiddleRight);
        // Centred on the same line as the caption: 4 + 52 / 2 = 30 below the top here, 8 + 44 / 2
        // = 30 there.
        level.rectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(0f, -4f), new Vector2(200f, 52f));
        _ = levelCaption;

        var priceGroup = UiFactory.Create("Price", content);
        // Covers 72 to 172 below the top, which leaves 20 units before the row of figures at 192.
        // Moving or growing it means moving that row too.
        priceGroup.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, -72f), new Vector2(Width, 100f));
        Icon(priceGroup, IconGlyph.Coin, new Vector2(0f, 1f), new Vector2(0f, -2f));
        var price = UiFactory.Label(priceGroup, "Coins", "", 30f);
        price.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(48f, 0f), new Vector2(200f, 44f));
        var blueprints = UiFactory.Create("Blueprints", priceGroup);
        blueprints.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, -52f), new Vector2(Width, 44f));
        var blueprintCaption = UiFactory.Label(blueprints, "Caption", T("Blueprints"), 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        blueprintCaption.rectTransform.Stretch();
        // The blueprint picture the game's settings name, in front of the caption.
        if (Quillo.Shared.Config.SCRGameConfig.Of(QuilloGame.Of(content))?.blueprintIco is { Length: > 0 } blueprintKey)
        {
            var picture = UiFactory.Create("BlueprintIcon", blueprints).gameObject.AddComponent<RawImage>();
            picture.raycastTarget = false;
            picture.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(36f, 36f));
            var loader = picture.gameObject.AddComponent<Quillo.Shared.Core.Addressables.AddressablesRawImageLoader>();
            loader.Setup(picture, blueprintKey);
            // Moves the caption clear of the picture: 36 units of picture and a gap of 16. Without
            // a picture key the caption keeps the full stretch and starts at the left edge.
            blueprintCaption.rectTransform.Stretch(52f, 0f, 0f, 0f);
        }
        // Shares the whole row with the caption; the opposite alignments keep the two texts apart.
        var blueprintCount = UiFactory.Label(blueprints, "Count", "", 30f, TextAnchor.MiddleRight);
        blueprintCount.rectTransform.Stretch();

        var top = Label(content, "TopLevel", T("This car is fully upgraded"), 30f, TextAnchor.MiddleLeft, Palette.Positive,
            new Vector2(0f, 1f), new Vector2(0f, -72f), new Vector2(Width, 44f));
        top.rectTransform.pivot = new Vector2(0f, 1f);

        var rockets = Parameter(content, "Rockets", IconGlyph.Rocket, 0);
        var shields = Parameter(content, "Shields", IconGlyph.Shield, 1);
        var nitro = Parameter(content, "Nitro", IconGlyph.Nitro, 2);

        var button = GarageWidgets.Button(content, "UpgradeButton", T("Upgrade"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, 0f), new Vector2(Width, 88f));
        var timerButton = button.gameObject.AddComponent<GUIUpgradeButtonTimer>();
        timerButton.Setup(button);
        // Made after the upgrade button and with the same position and size, so it is drawn over
        // it and takes its presses while active.
        var lockButton = LockOver(content, "Lock", new Vector2(0f, 0f), new Vector2(Width, 88f));

        // In the upgrade button's place while a store offer sells what the next level lacks: its words and its price.
        var offer = GarageWidgets.Button(content, "OfferButton", T("Special offer"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, 0f), new Vector2(Width, 88f));
        // Looked up before the price label is added, so the search cannot return the price. It
        // relies on the button having a text child.
        var offerWords = offer.GetComponentInChildren<Text>(true)!;
        offerWords.alignment = TextAnchor.MiddleLeft;
        offerWords.rectTransform.Stretch(24f, 0f, 0f, 0f);
        var offerPrice = UiFactory.Label(offer, "Price", "", 30f, TextAnchor.MiddleRight, new Color(0x14 / 255f, 0x18 / 255f, 0x21 / 255f));
        offerPrice.rectTransform.Stretch(0f, 0f, 24f, 0f);
        offer.gameObject.SetActive(false);

        // The free level: for an advert, or at once for a VIP player; above the install bar.
        var watch = GarageWidgets.Button(content, "AdvertUpgrade", T("Free upgrade: watch an advert"), false, new Vector2(0.5f, 0f),
            new Vector2(0.5f, 0f), new Vector2(0f, 152f), new Vector2(Width, 72f));
        var advertButton = watch.gameObject.AddComponent<GUIUpgradeButtonTimer>();
        advertButton.Setup(true, watch);
        watch.gameObject.SetActive(false);
        var vip = GarageWidgets.Button(content, "VipUpgrade", T("Free upgrade (VIP)"), false, new Vector2(0.5f, 0f),
            new Vector2(0.5f, 0f), new Vector2(0f, 152f), new Vector2(Width, 72f));
        vip.gameObject.SetActive(false);

        var barGroup = UiFactory.Create("Install", content);
        // Fills the gap between the buttons: the lower one ends at 88, this spans 112 to 136, and
        // the free upgrade starts at 152.
        barGroup.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 112f), new Vector2(Width, 24f));
        var bar = UiFactory.Bar(barGroup, "InstallBar", UiFactory.Accent, 0f, Width, 16f);
        // Sits on the content, not on the bar group, so hiding the group does not switch the timer
        // off with it.
        var timer = content.gameObject.AddComponent<GUIGarageUpgradeTime>();
        timer.Setup(bar, barGroup.gameObject);
        timer._canvasGroup.Add(content.gameObject.AddComponent<CanvasGroup>());
        barGroup.gameObject.SetActive(false);

        var window = content.gameObject.AddComponent<GUIUpgradeWin>();
        // The order matters: shields come before rockets here, though the rockets are built first.
        // The three are all Text, so a swap would compile and show the wrong numbers.
        window.Setup(button, lockButton, offer, offerPrice, watch, vip, price, blueprintCount, level,
            priceGroup.gameObject, top.gameObject, blueprints.gameObject, timer, shields, rockets, nitro);
        window.Setup(shortfall);
        return window;
    }

    public static Text Caption(Component parent, string name, string text, float y)
    {
        var caption = Label(parent, name, text, 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary, new Vector2(0f, 1f), new Vector2(0f, y),
            new Vector2(260f, 44f));
        caption.rectTransform.pivot = new Vector2(0f, 1f);
        return caption;
    }

    /// <summary>A clickable lock laid over a button: dims it and says what is missing when pressed.</summary>
    public static Button LockOver(Component parent, string name, Vector2 position, Vector2 size)
    {
        // Anchored at the bottom centre like the buttons above, so a caller can pass a button's
        // own position and size unchanged.
        var lockRect = UiFactory.Create(name, parent);
        lockRect.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), position, size);
        var lockImage = lockRect.gameObject.AddComponent<Image>();
        lockImage.color = new Color(0.08f, 0.09f, 0.13f, 0.55f);
        lockImage.cornerRadius = UiFactory.PanelRadius;
        var lockButton = lockRect.gameObject.AddComponent<Button>();
        lockButton.targetGraphic = lockImage;
        // The icon ignores the pointer, so a press on the glyph still reaches the lock's image.
        Icon(lockRect, IconGlyph.Lock, new Vector2(0f, 0.5f), new Vector2(16f, 0f), 32f);
        return lockButton;
    }

    // One of the three figures under the price: an icon and a number.
    private static Text Parameter(Component panel, string name, IconGlyph glyph, int column)
    {
        // Columns count from 0 at the left, each a third of the width: with a width of 360, column
        // 2 would start at 240.
        var cell = UiFactory.Create(name, panel);
        var width = Width / 3f;
        cell.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(column * width, -192f), new Vector2(width, 48f));
        Icon(cell, glyph, new Vector2(0f, 0.5f), new Vector2(20f, 0f));
        var value = UiFactory.Label(cell, "Value", "", 30f);
        value.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(width - 48f, 48f));
        return value;
    }
}
