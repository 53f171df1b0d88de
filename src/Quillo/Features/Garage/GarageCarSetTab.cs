/*
 * Builds the car-set tab's widgets in code under a given content rect and puts the controller that
 * drives them on that same object. Build attaches and sets up the controller, then has Slot make
 * one card at a time and appends each result to the controller's list. Slot creates a card's icon,
 * texts, preview switch, buy button, bought label and lock group, and keeps references to them in
 * a GarageCarSetItem. Amounts, levels and stat names start as empty strings, and no card state is
 * chosen here: the buy, bought and locked parts share the card's lower area, so whoever holds the
 * item has to show the part that applies.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Garage;
using static Quillo.Features.Garage.GarageWidgets;

namespace Quillo.Features.Garage;

/// <summary>The car-set tab: six slots, two by three, each with its item, its price or its lock, and a preview switch.</summary>
public static class GarageCarSetTab
{
    private const float Width = GarageUpgradeTab.Width;
    /// <summary>
    /// Two slots and the 16-unit gap fill the width. Slot repeats that 16 in its column step, so
    /// the two must change together.
    /// </summary>
    private const float SlotWidth = (Width - 16f) / 2f;
    /// <summary>
    /// The icon and texts hang from the slot's top while the buttons and the lock line stand on its
    /// bottom, so a smaller height pushes the two groups together.
    /// </summary>
    private const float SlotHeight = 196f;
    private static readonly Color Dark = new(0x14 / 255f, 0x18 / 255f, 0x21 / 255f);

    /// <summary>
    /// Adds a new controller and six new slots on each call, so call it once per content.
    /// </summary>
    public static GUIGarageCarSetController Build(RectTransform content, IGarageShortfallWindow shortfall)
    {
        var controller = content.gameObject.AddComponent<GUIGarageCarSetController>();
        controller.Setup(shortfall);
        // The list order is the slot order, left to right and then down: index 3 is the right slot
        // of the second row.
        for (var i = 0; i < 6; i++)
            controller._items.Add(Slot(content, i));
        return controller;
    }

    private static GarageCarSetItem Slot(RectTransform content, int index)
    {
        var column = index % 2;
        var row = index / 2;
        var slot = UiFactory.Panel(content, "Slot" + index, UiFactory.Raised);
        // Rows go down from the top left corner, hence the negative y. Index 5 gives column 1, row
        // 2, so x is SlotWidth + 16 and y is -416.
        slot.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(column * (SlotWidth + 16f), -row * (SlotHeight + 12f)),
            new Vector2(SlotWidth, SlotHeight));
        var item = new GarageCarSetItem { gameObject = slot.gameObject };
        var icon = UiFactory.Create("Icon", slot).gameObject.AddComponent<Image>();
        icon.raycastTarget = false;
        icon.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(12f, -12f), new Vector2(56f, 56f));
        item.image = icon;
        // The 136 is the 80 left of the text plus the 56 the preview switch takes at the right (48
        // wide, 8 in from the edge).
        item.value = Label(slot, "Value", "", 30f, TextAnchor.MiddleLeft, Palette.Positive, new Vector2(0f, 1f), new Vector2(80f, -8f),
            new Vector2(SlotWidth - 136f, 34f));
        item.value.rectTransform.pivot = new Vector2(0f, 1f);
        // Room for two lines above the button and the lock's line: a long stat name ("Daño de embestida frontal") wraps,
        // and shrinks if it must.
        item.typeValue = Label(slot, "Stat", "", 22f, TextAnchor.UpperLeft, UiFactory.TextSecondary, new Vector2(0f, 1f),
            new Vector2(80f, -42f), new Vector2(SlotWidth - 92f, 48f));
        item.typeValue.rectTransform.pivot = new Vector2(0f, 1f);
        Shrinks(item.typeValue, 16f);

        var preview = UiFactory.Panel(slot, "Preview", UiFactory.Line, 8f);
        // It ends above the stat's name, which runs under it on a narrow slot ("Daño de cohete").
        preview.rectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-8f, -6f), new Vector2(48f, 34f));
        var eye = UiFactory.Label(preview, "Label", T("View"), 22f, TextAnchor.MiddleCenter);
        eye.rectTransform.Stretch();
        var on = UiFactory.Panel(preview, "On", UiFactory.Accent, 3f);
        on.raycastTarget = false;
        on.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 2f), new Vector2(36f, 5f));
        var toggle = preview.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = preview;
        // The accent bar is the toggle's graphic, so it shows the on state, while presses land on
        // the panel behind it.
        toggle.graphic = on;
        toggle.SetIsOnWithoutNotify(false);
        item.togglePreview = toggle;

        // Buy and OpenCell share this size and the same place, 12 to 76 units above the slot's
        // bottom; the lock line starts just over them at 80.
        var size = new Vector2(SlotWidth - 24f, 64f);
        var buy = UiFactory.Button(slot, "Buy", "", true, size.X, size.Y);
        RectTransform.Of(buy.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 12f), size);
        item.price = UiFactory.Label(buy, "Price", "", 30f, TextAnchor.MiddleCenter, Dark);
        item.price.rectTransform.Stretch(0f, 0f, 40f, 0f);
        // Coin and crystal stand on the same spot, so only the icon of the price's currency should
        // be active.
        item.priceCoin = Icon(buy, IconGlyph.Coin, new Vector2(1f, 0.5f), new Vector2(-28f, 0f), 32f).gameObject;
        item.priceCrystal = Icon(buy, IconGlyph.Crystal, new Vector2(1f, 0.5f), new Vector2(-28f, 0f), 32f).gameObject;
        item.btn = buy;

        var bought = Label(slot, "Bought", T("Fitted"), 30f, TextAnchor.MiddleCenter, Palette.Positive, new Vector2(0.5f, 0f),
            new Vector2(0f, 24f), size);
        bought.rectTransform.pivot = new Vector2(0.5f, 0f);
        item.boughtParent = bought.gameObject;

        var locked = UiFactory.Create("Locked", slot);
        locked.Stretch();
        item.lockParent = locked.gameObject;
        // Both fields hold the same object, so switching either one shows or hides the whole lock
        // group, and the last write wins.
        item.cellCloseValueParent = locked.gameObject;
        // The lock stands clear of the caption beside it.
        Icon(locked, IconGlyph.Lock, new Vector2(0f, 0f), new Vector2(22f, 94f), 26f);
        // Starts at 56 and ends 60 short of the right edge, which leaves 4 units before the
        // 40-wide level number.
        var opensAt = Label(locked, "LevelCaption", T("Opens at level"), 22f, TextAnchor.MiddleLeft, UiFactory.TextSecondary, new Vector2(0f, 0f),
            new Vector2(56f, 80f), new Vector2(SlotWidth - 56f - 16f - 40f - 4f, 28f));
        opensAt.rectTransform.pivot = new Vector2(0f, 0f);
        Shrinks(opensAt, 16f);
        item.needLevelToOpen = Label(locked, "Level", "", 24f, TextAnchor.MiddleRight, UiFactory.TextPrimary, new Vector2(1f, 0f),
            new Vector2(-16f, 80f), new Vector2(40f, 28f));
        item.needLevelToOpen.rectTransform.pivot = new Vector2(1f, 0f);
        var open = UiFactory.Button(locked, "OpenCell", "", false, size.X, size.Y);
        RectTransform.Of(open.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 12f), size);
        Backed(open);
        // The caption ends where the price begins, the price where its crystal begins.
        var caption = Label(open, "Caption", T("Open now"), 24f, TextAnchor.MiddleLeft, UiFactory.TextPrimary, new Vector2(0f, 0.5f),
            new Vector2(16f, 0f), new Vector2(size.X - 16f - 52f - 56f - 6f, 40f));
        caption.rectTransform.pivot = new Vector2(0f, 0.5f);
        Shrinks(caption, 16f);
        // The box spans 108 to 52 units in from the button's right edge; the caption stops at 114,
        // 6 units before it.
        item.priceOpenCell = Label(open, "Price", "", 30f, TextAnchor.MiddleRight, Palette.Crystal, new Vector2(1f, 0.5f),
            new Vector2(-52f, 0f), new Vector2(56f, 40f));
        item.priceOpenCell.rectTransform.pivot = new Vector2(1f, 0.5f);
        Icon(open, IconGlyph.Crystal, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), 32f);
        item.btnBuyCell = open;
        return item;
    }

    /// <summary>
    /// Takes the text's current font size as the upper limit, so call it after that size is set. A
    /// 22-unit label with smallest 16 is fitted between 16 and 22.
    /// </summary>
    private static void Shrinks(Text text, float smallest)
    {
        text.resizeTextMaxSize = text.fontSize;
        text.resizeTextMinSize = smallest;
        text.resizeTextForBestFit = true;
    }
}
