/*
 * Builds the season race lobby in code and hands it back hidden. Build lays a dimmed root over the
 * given canvas, adds the texts, a three-column grid and the Cancel button, then passes the pieces
 * to the window component through Setup. Slot makes one player card; Build calls it once itself
 * and gives the window a delegate for making more in the same grid.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Search;
using Quillo.Features.Menu;
using static Quillo.Features.Menu.MenuWidgets;

namespace Quillo.Features.Search;

/// <summary>The season race's lobby over the whole menu: a title, a place per player in two rows, the count, the status and Cancel.</summary>
public static class PlayerSearchBuilder
{
    public const float SlotWidth = 300f;
    public const float SlotHeight = 200f;

    public static GUIPlayerSearchWindow Build(Canvas canvas)
    {
        var root = UiFactory.Create("Player search", canvas);
        root.Stretch();
        var layer = root.gameObject.AddComponent<Canvas>();
        // A nested canvas takes its parent's sorting unless it overrides it, so without this the
        // order on the next line would have no effect.
        layer.overrideSorting = true;
        layer.sortingOrder = HubScreens.HostedSortingOrder + 4;
        // Created before the other children, so it is drawn behind them.
        var dim = UiFactory.Panel(root, "Dim", Hex(0x0B0D12, 0.94f), 0f);
        dim.rectTransform.Stretch();
        var window = root.gameObject.AddComponent<GUIPlayerSearchWindow>();
        Label(root, "Title", T("Season race"), 56f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -48f), new Vector2(1000f, 72f));
        var counter = Label(root, "Counter", "0/6", 40f, TextAnchor.MiddleCenter, UiFactory.Accent,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -128f), new Vector2(400f, 56f));

        var grid = UiFactory.Create("Players", root);
        // Room for three columns and two rows with 24 between cells: 948 by 424, six places as in
        // the counter's "0/6". A change to the spacing or column count below must be repeated
        // here.
        grid.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(3f * SlotWidth + 2f * 24f, 2f * SlotHeight + 24f));
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(SlotWidth, SlotHeight);
        layout.spacing = new Vector2(24f, 24f);
        layout.constraint = GridConstraint.FixedColumnCount;
        layout.constraintCount = 3;
        var first = Slot(grid);

        var loading = Label(root, "Status", string.Empty, 34f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 168f), new Vector2(1000f, 56f));
        var cancel = Button(root, "Cancel", T("Cancel"), false, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, 56f), new Vector2(320f, 88f));
        // The delegate captures the grid, so each call adds a card after those already there; the
        // fourth card starts the second row.
        window.Setup(counter, first, () => Slot(grid), loading, cancel);
        // Hidden only once everything is wired; the window stays unseen until its object is
        // activated.
        root.gameObject.SetActive(false);
        return window;
    }

    private static GUIPlayerDataItem Slot(RectTransform grid)
    {
        var card = UiFactory.Panel(grid, "empty", new Color(1f, 1f, 1f, 0.08f));
        card.raycastTarget = false;
        var slot = card.gameObject.AddComponent<GUIPlayerDataItem>();
        var icon = UiFactory.Create("Avatar", card).gameObject.AddComponent<RawImage>();
        icon.raycastTarget = false;
        icon.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(104f, 104f));
        // Off while there is no picture, since a RawImage without a texture draws a plain
        // rectangle.
        icon.enabled = false;
        var name = Label(card, "Name", string.Empty, 28f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(SlotWidth - 24f, 48f));
        // Centred in the card, this text overlaps the avatar's area, so the two are meant to
        // alternate. Setup receives its whole object, not the label.
        var waiting = Label(card, "Waiting", T("Waiting for a player…"), 26f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SlotWidth - 24f, 48f));
        slot.Setup(card, icon, name, waiting.gameObject);
        return slot;
    }
}
