/*
 * Builds the start boosters screen under a canvas and returns its controller, already wired. Build
 * makes the dimmed offer window with its top bar, asks Card for the booster cards, then BuyWindow
 * for the purchase window, and passes the lot to the controller's Setup. The small helpers
 * Balance, Icon and Text do the placing, so positions are mostly insets from an edge of the
 * parent. Creation order matters, because later siblings draw over earlier ones. Values such as
 * health, balances, seconds and prices start empty or as a placeholder and are left to the
 * controllers.
 */
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Shared.Rules.Boosters;
using Vector2 = System.Numerics.Vector2;

namespace Quillo.Features.Hud;

/// <summary>
/// The start boosters offer over the race HUD: a top bar with the stage's task, the player's coins, crystals and
/// health, the countdown and the close button, and a row of booster cards at the bottom; over both, the purchase
/// window a player short of money meets. The trigger beside them shows the offer on season-event stages only.
/// </summary>
public static class StartBoostersBuilder
{
    /// <summary>
    /// Sets the number of cards and, with CardSize, the width of the row that holds them: 3 * 360 +
    /// 2 * 40 = 1160.
    /// </summary>
    public const int Slots = 3;
    /// <summary>
    /// The labels and the buy button take their widths from X, but their vertical offsets are fixed
    /// numbers chosen for a height of 420.
    /// </summary>
    public static readonly Vector2 CardSize = new(360f, 420f);

    private static readonly Color Coin = new(1f, 0xD2 / 255f, 0x3F / 255f);
    private static readonly Color Crystal = new(0x54 / 255f, 0xC7 / 255f, 1f);
    /// <summary>
    /// Shared by the offer and the purchase window. With both showing, the race behind keeps 0.45 *
    /// 0.45 of its light, about a fifth.
    /// </summary>
    private static readonly Color Dim = new(0f, 0f, 0f, 0.55f);

    /// <summary>
    /// The English words passed in are themselves the lookup keys, so rewording one here changes
    /// the key that is looked up.
    /// </summary>
    private static string T(string key) => Convertors.Localize(key);

    public static StartBoostersController Build(Canvas canvas)
    {
        var holder = UiFactory.Create("Start boosters", canvas);
        holder.Stretch();
        // The controller lives on the holder and is given the window as a separate object, so the
        // window can be switched off without disabling the controller.
        var controller = holder.gameObject.AddComponent<StartBoostersController>();
        var window = UiFactory.Panel(holder, "Window", Dim, 0f);
        window.rectTransform.Stretch();
        var controllerWindow = window.gameObject;

        // The top bar: what the stage asks, what the player has, the countdown and the way out.
        var bar = UiFactory.Panel(window, "Top bar", UiFactory.Raised);
        // Hangs 24 below the top edge. The left column stacks inside its 180 units: title from 16
        // to 72, task from 80 to 124, health from 128 to 168.
        bar.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(1640f, 180f));
        var currencyInterface = bar.rectTransform;
        Text(bar, "Title", T("Start boosters"), 40f, TextAnchor.MiddleLeft, UiFactory.Accent, new Vector2(0f, 1f), new Vector2(36f, -16f), new Vector2(520f, 56f));
        // The label must be placed and styled before it is passed on: the task builder adds one
        // hidden row per goal over it and copies its font size, alignment, colour and overflow.
        var task = TaskValuesBuilder.Build(Text(bar, "Task", "", 30f, TextAnchor.MiddleLeft, UiFactory.TextPrimary, new Vector2(0f, 1f), new Vector2(36f, -80f), new Vector2(560f, 44f)));
        var playerHealthPercent = Text(bar, "Health", "", 28f, TextAnchor.MiddleLeft, UiFactory.Positive, new Vector2(0f, 1f),
            new Vector2(36f, -128f), new Vector2(400f, 40f));
        // The two balances are centred 50 and 118 below the bar's top. Being 56 high, they cover
        // 22 to 78 and 90 to 146, which leaves 12 between them.
        var coinsValue = Balance(bar, "Coins", IconGlyph.Coin, Coin, new Vector2(640f, -50f));
        var premValue = Balance(bar, "Crystals", IconGlyph.Crystal, Crystal, new Vector2(640f, -118f));

        var timer = UiFactory.Create("Countdown", bar);
        // Measured from the bar's right edge. In a bar 1640 wide the countdown covers 1040 to
        // 1340, between the balances, which end at 940, and the close button, which starts at
        // 1384.
        timer.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-300f, 0f), new Vector2(300f, 140f));
        Text(timer, "Caption", T("Race starts in"), 24f, TextAnchor.MiddleCenter, UiFactory.TextSecondary, new Vector2(0.5f, 1f),
            new Vector2(0f, -8f), new Vector2(300f, 36f));
        var timerValue = Text(timer, "Seconds", "", 56f, TextAnchor.MiddleCenter, UiFactory.TextPrimary, new Vector2(0.5f, 0f),
            new Vector2(0f, 12f), new Vector2(300f, 80f));
        var close = UiFactory.Button(bar, "Close", T("Close"), false, 220f, 88f);
        RectTransform.Of(close.gameObject).Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-36f, 0f), new Vector2(220f, 88f));

        // The cards.
        var row = UiFactory.Create("Boosters", window);
        // Wide enough for the cards and the gaps between them. The gap of 40 is written again in
        // Card, and the two must stay equal or the cards no longer fill the row.
        row.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(Slots * CardSize.X + (Slots - 1) * 40f, CardSize.Y));
        var slots = new StartBoosterItem[Slots];
        for (var i = 0; i < Slots; i++)
            slots[i] = Card(row, i);

        // Made after the offer window and under the same holder, so it draws over the bar and the
        // cards.
        var buyWindow = BuyWindow(holder);
        controller.Setup(controllerWindow, currencyInterface, task, playerHealthPercent, coinsValue, premValue, timerValue,
            timer.gameObject, close, row, slots, buyWindow);
        // The trigger shares the holder with the controller and needs it in Setup, so it is wired
        // last.
        var trigger = holder.gameObject.AddComponent<StartBoostersControllerMoveToCache>();
        trigger.Setup(controller);
        return controller;
    }

    /// <summary>
    /// Makes one card at its place in the row. With a step of 400, indexes 0, 1 and 2 start at 0,
    /// 400 and 800, and the last card ends at 1160, the row's full width. The index is zero-based;
    /// the object's name counts from one.
    /// </summary>
    private static StartBoosterItem Card(RectTransform row, int index)
    {
        var card = UiFactory.Panel(row, "Booster " + (index + 1), UiFactory.Raised);
        card.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(index * (CardSize.X + 40f), 0f), CardSize);
        var edge = UiFactory.Panel(card, "Edge", UiFactory.Line);
        edge.outlineWidth = 2f;
        // The outline covers the whole card, so it must not catch the pointer.
        edge.raycastTarget = false;
        edge.rectTransform.Stretch();
        var item = card.gameObject.AddComponent<StartBoosterItem>();
        // From the top, the name covers 20 to 68, the picture 80 to 220 and the amount 232 to 288.
        // The button's top edge lies at 304, so 16 units remain above it.
        var nameOfBooster = Text(card, "Name", "", 32f, TextAnchor.MiddleCenter, UiFactory.TextPrimary, new Vector2(0.5f, 1f),
            new Vector2(0f, -20f), new Vector2(CardSize.X - 32f, 48f));
        var picture = UiFactory.Create("Picture", card);
        picture.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(140f, 140f));
        var preview = picture.gameObject.AddComponent<RawImage>();
        var text = Text(card, "Amount", "", 44f, TextAnchor.MiddleCenter, UiFactory.Accent, new Vector2(0.5f, 1f),
            new Vector2(0f, -232f), new Vector2(CardSize.X - 32f, 56f));

        var buy = UiFactory.Button(card, "Buy", "", true, CardSize.X - 64f, 88f);
        RectTransform.Of(buy.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(CardSize.X - 64f, 88f));
        // The price is written on the button's own label, which is looked up among its children,
        // inactive ones included. The lines below rely on the button having a Text even though its
        // caption is empty.
        var price = buy.GetComponentInChildren<Text>(true)!;
        price.fontSize = 36f;
        // Leaves the left side of the button to the currency icon, which starts at 20 and is 48
        // wide.
        price.rectTransform.Stretch(64f, 0f, 0f, 0f);
        // Both icons take the same spot and neither is hidden here, so the choice between them
        // falls to the item, which receives both.
        var coins = Icon(buy, "Coin", IconGlyph.Coin, new Vector2(20f, 0f), 48f).gameObject;
        var prem = Icon(buy, "Crystal", IconGlyph.Crystal, new Vector2(20f, 0f), 48f).gameObject;
        // Has the same anchor, offset and size as the buy button, so it can stand in its place
        // once the booster is bought. Move the two together.
        var bought = Text(card, "Bought", T("Bought"), 34f, TextAnchor.MiddleCenter, UiFactory.Positive, new Vector2(0.5f, 0f),
            new Vector2(0f, 28f), new Vector2(CardSize.X - 64f, 88f));
        bought.gameObject.SetActive(false);
        item.Setup(nameOfBooster, preview, text, buy, price, coins, prem, bought.gameObject);
        return item;
    }

    /// <summary>
    /// Builds the purchase window. As with the offer, the controller sits on the root and is given
    /// the shade as its window, so hiding the shade, with the body inside it, leaves the controller
    /// enabled.
    /// </summary>
    private static StartBoostersBuyWindowController BuyWindow(RectTransform holder)
    {
        var root = UiFactory.Create("Purchase", holder);
        root.Stretch();
        var controller = root.gameObject.AddComponent<StartBoostersBuyWindowController>();
        var shade = UiFactory.Panel(root, "Window", Dim, 0f);
        shade.rectTransform.Stretch();
        var window = shade.gameObject;
        var body = UiFactory.Panel(shade, "Body", UiFactory.Raised);
        body.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(680f, 600f));
        var edge = UiFactory.Panel(body, "Edge", UiFactory.Accent);
        edge.outlineWidth = 2f;
        edge.raycastTarget = false;
        edge.rectTransform.Stretch();
        // The two headings share one place and are passed on as objects, so the controller can
        // show the one for the currency that is short.
        var descriptionMoney = Text(body, "Not enough coins", T("NOT ENOUGH COINS"), 40f, TextAnchor.MiddleCenter, Coin,
            new Vector2(0.5f, 1f), new Vector2(0f, -32f), new Vector2(600f, 60f)).gameObject;
        var descriptionPrem = Text(body, "Not enough crystals", T("NOT ENOUGH CRYSTALS"), 40f, TextAnchor.MiddleCenter, Crystal,
            new Vector2(0.5f, 1f), new Vector2(0f, -32f), new Vector2(600f, 60f)).gameObject;
        var picture = UiFactory.Create("Picture", body);
        picture.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -112f), new Vector2(160f, 160f));
        var itemPreview = picture.gameObject.AddComponent<RawImage>();
        var itemValue = Text(body, "Amount", "", 52f, TextAnchor.MiddleCenter, UiFactory.TextPrimary, new Vector2(0.5f, 1f),
            new Vector2(0f, -290f), new Vector2(600f, 70f));
        // The question mark is a placeholder: the label is fetched below as the price and handed
        // to the controller.
        var buy = UiFactory.Button(body, "Buy", "?", true, 420f, 96f);
        // Both buttons are measured from the bottom: close covers 36 to 116 and buy 136 to 232,
        // with 20 between them.
        RectTransform.Of(buy.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 136f), new Vector2(420f, 96f));
        var price = buy.GetComponentInChildren<Text>(true);
        var close = UiFactory.Button(body, "Close", T("Not now"), false, 420f, 80f);
        RectTransform.Of(close.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(420f, 80f));
        controller.Setup(window, descriptionMoney, descriptionPrem, itemPreview, itemValue, buy, price, close);
        return controller;
    }

    /// <summary>
    /// Lays out an icon and a number, and returns the number's label for the controller to fill.
    /// The pivot is at the left middle, so the position's y is the line's centre, not its top. The
    /// value starts at 64, 16 past the icon, and its 236 units reach the box's end at 300.
    /// </summary>
    private static Text Balance(Image bar, string name, IconGlyph glyph, Color color, Vector2 position)
    {
        var box = UiFactory.Create(name, bar);
        box.Place(new Vector2(0f, 1f), new Vector2(0f, 0.5f), position, new Vector2(300f, 56f));
        Icon(box, "Icon", glyph, Vector2.Zero, 48f);
        return Text(box, "Value", "", 36f, TextAnchor.MiddleLeft, color, new Vector2(0f, 0.5f), new Vector2(64f, 0f), new Vector2(236f, 56f), pivot: new Vector2(0f, 0.5f));
    }

    /// <summary>
    /// The position runs from the parent's left middle to the icon's. The picture is painted at 64
    /// and shown at the size asked for. It ignores the pointer, so a press on an icon reaches the
    /// button beneath.
    /// </summary>
    private static RawImage Icon(Component parent, string name, IconGlyph glyph, Vector2 position, float size)
    {
        var rect = UiFactory.Create(name, parent);
        rect.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), position, new Vector2(size, size));
        var image = rect.gameObject.AddComponent<RawImage>();
        image.texture = IconPainter.Paint(glyph, 64);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// Unless a pivot is given, it equals the anchor, which makes the position an inset from that
    /// corner or edge. Anchor (0, 1) with position (36, -16) puts the label's top left corner 36
    /// right of and 16 below the parent's.
    /// </summary>
    private static Text Text(Component parent, string name, string words, float size, TextAnchor alignment, Color color, Vector2 anchor,
        Vector2 position, Vector2 extent, Vector2? pivot = null)
    {
        var label = UiFactory.Label(parent, name, words, size, alignment, color);
        label.rectTransform.Place(anchor, pivot ?? anchor, position, extent);
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        return label;
    }
}
