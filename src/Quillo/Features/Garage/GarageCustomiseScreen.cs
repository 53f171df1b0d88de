/*
 * Builds the garage's customisation panel and returns its controller, with the panel still hidden.
 * Build makes the right-hand column and three tabs, and fills the content area of each through
 * Paint or through the generic Items, which skins and flags share. Neither makes the full set of
 * cells: each hands its window a factory that adds one cell to the right grid whenever it is
 * called. The class holds no state of its own, so what is built lives on in components joined by
 * their fields and Setup calls.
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

/// <summary>The customisation screen: tabs for paint, skins and flags over the car, at the right of the view.</summary>
public static class GarageCustomiseScreen
{
    private const float Width = GarageHubScreen.DetailWidth;
    /// <summary>
    /// The width left by a margin of 24 at each side: 560 - 48 = 512. It equals the width of a
    /// tab's content area, so rows and buttons of this width fill it from edge to edge.
    /// </summary>
    private const float Inner = Width - 48f;
    /// <summary>
    /// Four cells with three gaps of 16 fill the inner width exactly: 4 * 116 + 3 * 16 = 512. A
    /// change to the size, the gap or the column count has to keep that sum.
    /// </summary>
    private const float Cell = 116f;
    private static readonly Color Dark = new(0x14 / 255f, 0x18 / 255f, 0x21 / 255f);

    /// <summary>
    /// Nothing here shows the panel: GarageHubScreen registers the returned controller as the
    /// window of the CarColor state, and also gives it the plain view through
    /// SetupCarUpgradeObject. The shortfall window is passed on to each of the three tabs' windows.
    /// </summary>
    public static GUIGarageCustomizationController Build(RectTransform half, IGarageShortfallWindow shortfall)
    {
        var panel = RightColumn(half, "Customise", Width);
        panel.gameObject.SetActive(false);
        var screen = panel.gameObject.AddComponent<GUIGarageCustomizationController>();
        var camera = panel.gameObject.AddComponent<GUIGarageCustomizationCamera>();
        screen.Setup(camera);
        // Its lists are walked in order, as they scroll.
        panel.gameObject.AddComponent<Quillo.Features.Menu.DirectionalNavigation>().Setup(byDirection: false);
        // Names, types and the switch on i below are matched by index. Another tab needs an entry
        // in all of them, plus a new loop bound and a new divisor in the tab width.
        var names = new[] { T("Paint"), T("Skins"), T("Flags") };
        var types = new[] { GUIGarageCustomizationController.ETypeBottonTabs.paint, GUIGarageCustomizationController.ETypeBottonTabs.decals,
            GUIGarageCustomizationController.ETypeBottonTabs.accessories };
        // Two gaps of 8 come off before the split: (512 - 16) / 3 is about 165.3. The tabs then
        // start at 24, 197.3 and 370.7, and the last ends at 536, which leaves the same 24 at the
        // right.
        var tabWidth = (Inner - 16f) / 3f;
        for (var i = 0; i < 3; i++)
        {
            var face = GarageWidgets.Button(panel, "Tab" + types[i], names[i], false, new Vector2(0f, 1f), new Vector2(0f, 1f),
                new Vector2(24f + i * (tabWidth + 8f), -20f), new Vector2(tabWidth, 64f));
            var on = UiFactory.Panel(face, "On", UiFactory.Accent, 3f);
            on.raycastTarget = false;
            on.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(tabWidth - 24f, 6f));
            // Anchored to the tab's top right corner by its own centre, 10 in and 10 down, so the
            // mark of 20 touches both edges without crossing them.
            var marker = UiFactory.Panel(face, "Marker", UiFactory.Negative, 10f);
            marker.raycastTarget = false;
            marker.rectTransform.Place(Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-10f, -10f), new Vector2(20f, 20f));
            marker.gameObject.SetActive(false);
            var content = UiFactory.Create("Content" + types[i], panel);
            // The 100 at the top clears the tabs, which end at 20 + 64 = 84, with 16 to spare.
            content.Stretch(24f, 24f, 24f, 100f);
            content.gameObject.SetActive(false);
            var tab = new GUIGarageCustomizationController.BottonTabs
            {
                type = types[i], btn = face, selectedObj = on.gameObject, marker = marker.gameObject,
            };
            tab.controller = i switch
            {
                0 => Paint(content, shortfall),
                1 => Items<GUIGarageCustomizationTextureController>(content, shortfall, T("No skin")),
                _ => Items<GUIGarageCustomizationFlagController>(content, shortfall, T("No flag")),
            };
            screen._bottonTabs.Add(tab);
        }
        return screen;
    }

    // ----- paint

    private static GUIGaragePaintCar Paint(RectTransform content, IGarageShortfallWindow shortfall)
    {
        var paint = content.gameObject.AddComponent<GUIGaragePaintCar>();
        paint.shortfall = shortfall;
        // Offsets run down from the top of the content: one line of body swatches covers 8 to 88,
        // the rims toggle 104 to 160, and the wheel row starts at 176, so 16 stays free between
        // them.
        var body = Row(content, "BodyColours", -8f);
        var wheels = Row(content, "WheelColours", -176f);
        // The flag picks the grid: true adds the swatch to the wheel row, false to the body row.
        paint.swatchFactory = wheel => Swatch(wheel ? wheels : body);
        var toggle = UiFactory.Toggle(content, "Wheels", T("Paint the rims"), false);
        RectTransform.Of(toggle.gameObject).Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, -104f), new Vector2(Inner, 56f));
        var buy = GarageWidgets.Button(content, "BuyPaint", T("Paint it"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            Vector2.Zero, new Vector2(Inner, 88f));
        // Has the same place and size as the buy button, so it covers it exactly; move or resize
        // both together.
        var btnLock = GarageUpgradeTab.LockOver(content, "LockPaint", Vector2.Zero, new Vector2(Inner, 88f));
        paint.Setup(toggle, body.gameObject, wheels.gameObject, buy, btnLock);
        return paint;
    }

    /// <summary>
    /// Makes an empty grid whose layout places whatever is added to it, so swatches set no position
    /// of their own. Six columns take 6 * 72 + 5 * 12 = 492 of the 512 available.
    /// </summary>
    private static RectTransform Row(RectTransform content, string name, float y)
    {
        var row = UiFactory.Create(name, content);
        row.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, y), new Vector2(Inner, 176f));
        var grid = row.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(72f, 80f);
        grid.spacing = new Vector2(12f, 12f);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 6;
        return row;
    }

    /// <summary>
    /// Makes one colour cell and returns its parts for the paint window to fill. The height of 80
    /// is used up exactly: 6 above the colour, 48 for it, 24 for the price and 2 below.
    /// </summary>
    private static GUIGaragePaintCar.GUIColorPrototype Swatch(RectTransform row)
    {
        var face = UiFactory.Panel(row, "Swatch", UiFactory.Raised, 10f);
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        var colour = UiFactory.Panel(face, "Colour", Color.white, 24f);
        colour.raycastTarget = false;
        colour.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(48f, 48f));
        // A thin light edge, so that a dark paint still stands out from the dark cell.
        var edge = UiFactory.Panel(colour, "Edge", new Color(1f, 1f, 1f, 0.4f), 24f);
        edge.outlineWidth = 2f;
        edge.raycastTarget = false;
        edge.rectTransform.Stretch();
        var price = UiFactory.Create("Price", face);
        price.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 2f), new Vector2(72f, 24f));
        var priceText = UiFactory.Label(price, "Value", "", 22f, TextAnchor.MiddleCenter, Palette.Coin);
        // Paint is paid in coins: the coin stands before the number, as on every coin price.
        priceText.rectTransform.Stretch(22f, 0f, 2f, 0f);
        Icon(price, IconGlyph.Coin, new Vector2(0f, 0.5f), new Vector2(6f, 0f), 18f);
        // A size smaller than the price: "GRATIS" stands inside its cell, under the colour, not against its edges.
        var free = Label(face, "Free", T("FREE"), 18f, TextAnchor.MiddleCenter, Palette.Positive, new Vector2(0.5f, 0f), new Vector2(0f, 2f),
            new Vector2(72f, 22f));
        // With the pivot at the foot, the offset of 2 is measured to the label's lower edge, which
        // puts it in the strip the price also uses. It therefore starts hidden.
        free.rectTransform.pivot = new Vector2(0.5f, 0f);
        free.gameObject.SetActive(false);
        var ring = UiFactory.Panel(face, "Selected", UiFactory.Accent, 10f);
        ring.outlineWidth = 4f;
        ring.raycastTarget = false;
        ring.rectTransform.Stretch();
        return new GUIGaragePaintCar.GUIColorPrototype
        {
            gameObject = face.gameObject, button = button, color = colour, price = priceText, priceObject = price.gameObject,
            freeObject = free.gameObject, selection = ring.gameObject,
        };
    }

    // ----- skins and flags

    private static TWindow Items<TWindow>(RectTransform content, IGarageShortfallWindow shortfall, string none) where TWindow : GUIGarageCustomizationBase, new()
    {
        var window = content.gameObject.AddComponent<TWindow>();
        window.shortfall = shortfall;
        var frame = UiFactory.Create("List", content);
        // The 112 kept free at the bottom holds the button of 88 and a gap of 24 above it.
        frame.Stretch(0f, 112f, 0f, 0f);
        var (scroll, list, grid) = UiFactory.ScrollGrid(frame, "Cells", new Vector2(Cell, Cell), new Vector2(16f, 16f));
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 4;
        scroll.movementType = ScrollMovementType.Clamped;

        // The choice of wearing nothing is an ordinary cell set up with a null item. It is made
        // before the factory is handed over, so it is the first child of the grid and stands ahead
        // of the real items.
        var noItem = ItemCell(list);
        noItem._closeObj?.SetActive(false);
        noItem._priceValue.parentPrice?.SetActive(false);
        var priceValue = new PriceCustomizationItem();
        noItem.Setup(null, priceValue);
        Label(noItem, "None", none, 22f, TextAnchor.MiddleCenter, UiFactory.TextSecondary, new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(Cell - 8f, 60f));
        window.cellFactory = () => ItemCell(list);

        var btnBuy = GarageWidgets.Button(content, "Buy", T("Buy"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero,
            new Vector2(Inner, 88f));
        // Shares its place with the buy button, and the two notes below lie over the same spot, so
        // only one of the four can be readable at a time.
        var btnButtlePass = GarageWidgets.Button(content, "BattlePass", T("In the battle pass"), false, new Vector2(0.5f, 0f),
            new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(Inner, 88f));
        var bought = Label(content, "Bought", T("Yours: it is on the car"), 30f, TextAnchor.MiddleCenter, Palette.Positive,
            new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(Inner, 48f));
        // Measured from its foot, the note spans 20 to 68, and its middle at 44 is also the middle
        // of the button of 88.
        bought.rectTransform.pivot = new Vector2(0.5f, 0f);
        // An item that is not sold (no price on its cell) says where it comes from when picked.
        var prize = Label(content, "Prize", T("Won as a prize, not sold"), 30f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(Inner, 48f));
        prize.rectTransform.pivot = new Vector2(0.5f, 0f);
        // None of the four parts at the foot is hidden by hand here. What shows is left to
        // ChangeDescription, called once Setup has given the window those parts.
        window.Setup(btnBuy, btnButtlePass, bought.gameObject, prize.gameObject, noItem);
        window.ChangeDescription(GUIGarageCustomizationBase.Description.None);
        return window;
    }

    /// <summary>
    /// Makes one blank cell for a skin or a flag, placed by the list's grid. The caller or the
    /// window gives it its item afterwards.
    /// </summary>
    private static GUICustomizationItemPrototype ItemCell(RectTransform list)
    {
        var face = UiFactory.Panel(list, "Cell", UiFactory.Raised, 10f);
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        var picture = UiFactory.Create("Picture", face).gameObject.AddComponent<RawImage>();
        picture.raycastTarget = false;
        // The bottom inset of 30 leaves room for the price strip, which is 28 high and stands 2
        // above the edge.
        picture.rectTransform.Stretch(8f, 30f, 8f, 8f);
        var cell = face.gameObject.AddComponent<GUICustomizationItemPrototype>();
        var lockMark = Icon(face, IconGlyph.Lock, new Vector2(1f, 1f), new Vector2(-30f, -30f), 26f);
        var price = UiFactory.Create("Price", face);
        price.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 2f), new Vector2(Cell, 28f));
        var priceText = UiFactory.Label(price, "Value", "", 22f, TextAnchor.MiddleCenter);
        priceText.rectTransform.Stretch(24f, 0f, 0f, 0f);
        cell._priceValue.priceTxt = priceText;
        cell._priceValue.parentPrice = price.gameObject;
        // Coin and crystal stand on the same spot, because a price shows one currency; the cell's
        // price object holds both so that either can be switched on.
        cell._priceValue.iconCoin = Icon(price, IconGlyph.Coin, new Vector2(0f, 0.5f), new Vector2(4f, 0f), 22f).gameObject;
        cell._priceValue.iconPrem = Icon(price, IconGlyph.Crystal, new Vector2(0f, 0.5f), new Vector2(4f, 0f), 22f).gameObject;
        var pass = Label(face, "Pass", T("Pass"), 22f, TextAnchor.MiddleCenter, Palette.Token, new Vector2(0.5f, 0f), new Vector2(0f, 2f),
            new Vector2(Cell, 28f));
        pass.rectTransform.pivot = new Vector2(0.5f, 0f);
        pass.gameObject.SetActive(false);
        // Takes the same strip as the price, so it starts hidden and must not be shown together
        // with it.
        cell._priceValue.battlePass = pass.gameObject;
        var ring = UiFactory.Panel(face, "Selected", UiFactory.Accent, 10f);
        ring.outlineWidth = 4f;
        ring.raycastTarget = false;
        ring.rectTransform.Stretch();
        ring.gameObject.SetActive(false);
        cell.Setup(button, picture, lockMark.gameObject, ring.gameObject);
        return cell;
    }
}
