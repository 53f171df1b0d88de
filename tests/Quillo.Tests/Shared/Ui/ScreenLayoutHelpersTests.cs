using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Tests.Shared.Core;
using Quillo.Shared.Ui.Widgets;

namespace Quillo.Tests.Shared.Ui;

/// <summary>The shared layout helpers of the screens: square grid cells, safe-area panels, frozen layouts, the looping
/// fade, the bar that widens on overflow and the claim of an information item.</summary>
public sealed class ScreenLayoutHelpersTests : GameTest
{
    private readonly NullUiBackend _backend = new(1600, 900);

    public ScreenLayoutHelpersTests()
    {
        Engine.MakeCurrent();
        Engine.AddModule(new UiModule(_backend));
    }

    private static RectTransform Panel(string name, Component? parent, Vector2 size)
    {
        var rect = RectTransform.Of(new SceneObject(name));
        if (parent != null)
            rect.transform.SetParent(parent.transform, false);
        rect.sizeDelta = size;
        return rect;
    }

    private Canvas Canvas()
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        return canvas;
    }

    // W, H, padding (left, right, top, bottom), spacing, cells, loose multiplier, cap -> side.
    [Theory]
    [InlineData(400f, 400f, 0, 0, 0, 0, 0f, 4, 1f, 150f, 150f)] // four squares of 200, held to the cap
    [InlineData(400f, 400f, 0, 0, 0, 0, 0f, 4, 1f, 1000f, 200f)] // uncapped: L = 200, k = 1
    [InlineData(1088f, 160f, 0, 0, 0, 0, 16f, 3, 1f, 150f, 144f)] // a row of three: no taller than the area less a spacing
    [InlineData(400f, 400f, 0, 0, 0, 0, 0f, 4, 0.5f, 1000f, 100f)] // the loose multiplier scales the side
    [InlineData(420f, 420f, 10, 10, 10, 10, 0f, 4, 1f, 1000f, 181.4f)] // padding shrinks the squares (L 200, k 0.907)
    public void Grid_cells_are_the_side_of_equal_squares_filling_the_area_within_its_height_and_the_cap(float w, float h,
        int left, int right, int top, int bottom, float spacing, int cells, float loose, float cap, float side) =>
        Assert.Equal(side, GridLayoutCellSizeController.CellSide(w, h, left, right, top, bottom, spacing, cells, loose, cap), 1);

    [Fact]
    public void The_grid_is_sized_two_frames_after_it_is_asked_and_keeps_the_area_it_measured_first()
    {
        var canvas = Canvas();
        var area = Panel("Rewards", canvas, new Vector2(400f, 400f));
        var grid = area.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(10f, 10f);
        var sizer = area.gameObject.AddComponent<GridLayoutCellSizeController>();
        sizer._gridLayoutGroup = grid;
        sizer._rect = area;
        sizer.maxCellSixe = 1000f;
        Frames(1);

        sizer.SetGrid(4);
        Assert.Equal(Vector2.Zero, grid.cellSize);
        Frames(1);
        Assert.Equal(Vector2.Zero, grid.cellSize);
        Frames(2);
        Assert.Equal(new Vector2(200f, 200f), grid.cellSize);

        // The area grows, but the size first measured is kept: 16 cells of the old 400 x 400.
        area.sizeDelta = new Vector2(800f, 800f);
        sizer.SetGrid(16);
        Frames(3);
        Assert.Equal(new Vector2(100f, 100f), grid.cellSize);
    }

    [Fact]
    public void A_safe_area_panel_takes_the_safe_areas_anchors_and_writes_nothing_while_it_is_unchanged()
    {
        var canvas = Canvas();
        var panel = Panel("Screens", canvas, Vector2.Zero);
        panel.anchorMin = new Vector2(0.3f, 0.3f);
        panel.anchorMax = new Vector2(0.6f, 0.6f);
        var bounds = canvas.gameObject.AddComponent<SetCanvasBounds>();
        bounds._panel = panel;

        // The whole window.
        Frames(1);
        Assert.Equal(Vector2.Zero, panel.anchorMin);
        Assert.Equal(Vector2.One, panel.anchorMax);

        // A safe area with a cut-out at the left and a bar at the bottom.
        bounds.UpdateBounds(new Rect(160f, 90f, 1440f, 810f));
        Assert.Equal(new Vector2(0.1f, 0.1f), panel.anchorMin);
        Assert.Equal(Vector2.One, panel.anchorMax);
        // Asked again with the same area, it leaves the panel alone.
        panel.anchorMin = new Vector2(0.5f, 0.5f);
        bounds.UpdateBounds(new Rect(160f, 90f, 1440f, 810f));
        Assert.Equal(new Vector2(0.5f, 0.5f), panel.anchorMin);

        var list = canvas.gameObject.AddComponent<SetCanvasBoundsList>();
        var other = Panel("Hud", canvas, Vector2.Zero);
        list._panels.AddRange(new[] { panel, other });
        list.UpdateBounds(new Rect(0f, 0f, 800f, 900f));
        Assert.All(new[] { panel, other }, p => Assert.Equal(new Vector2(0.5f, 1f), p.anchorMax));
    }

    [Theory]
    [InlineData(3u)]
    [InlineData(0u)]
    public void A_frozen_layout_is_worked_out_as_it_is_shown_then_switched_off_after_its_delay(uint delay)
    {
        var canvas = Canvas();
        var column = Panel("Reasons", canvas, new Vector2(300f, 300f));
        column.gameObject.SetActive(false);
        var layout = column.gameObject.AddComponent<VerticalLayoutGroup>();
        var fitter = column.gameObject.AddComponent<ContentSizeFitter>();
        layout.enabled = false;
        var freezer = column.gameObject.AddComponent<LayoutDeactivator>();
        freezer._delay = delay;
        freezer._layoutList.Add(layout);
        freezer._contentSizeFitters.Add(fitter);

        column.gameObject.SetActive(true);
        if (delay == 0)
        {
            // Switched off again while it is being shown.
            Assert.False(layout.enabled);
            Assert.False(fitter.enabled);
            return;
        }
        Assert.True(layout.enabled);
        Assert.True(fitter.enabled);
        Frames((int)delay - 1);
        Assert.True(layout.enabled);
        Frames(2);
        Assert.False(layout.enabled);
        Assert.False(fitter.enabled);

        // Hidden and shown again, it is laid out afresh.
        column.gameObject.SetActive(false);
        column.gameObject.SetActive(true);
        Assert.True(layout.enabled);
    }

    [Fact]
    public void The_fade_waits_fades_in_and_out_waits_and_starts_over_and_is_clear_when_hidden()
    {
        var canvas = Canvas();
        var hint = Panel("Tap", canvas, new Vector2(100f, 40f));
        hint.gameObject.SetActive(false);
        var fader = CanvasGroupAlphaFader.Pulse(hint.gameObject);
        var group = hint.gameObject.GetComponent<CanvasGroup>()!;
        hint.gameObject.SetActive(true);

        // 1 s wait, 1 s in, 0.5 s out, 1 s wait: 3.5 s a round. Frames of 1/64 s.
        Frames(32);   // 0.5 s: still waiting
        Assert.Equal(0f, group.alpha, 2);
        Frames(64);   // 1.5 s: half way in
        Assert.Equal(0.5f, group.alpha, 1);
        Frames(32);   // 2 s: full
        Assert.Equal(1f, group.alpha, 1);
        Frames(16);   // 2.25 s: half way out
        Assert.Equal(0.5f, group.alpha, 1);
        Frames(48);   // 3 s: waiting at the end
        Assert.Equal(0f, group.alpha, 2);
        Frames(160);  // 5.5 s: 2 s into the second round, full again
        Assert.Equal(1f, group.alpha, 1);

        hint.gameObject.SetActive(false);
        Assert.Equal(0f, group.alpha);
        Assert.NotNull(fader);
    }

    [Theory]
    [InlineData(300f, 300f, 0f)]   // the content fits: nothing changes
    [InlineData(300f, 320f, 12f)]  // over by 20 (half of it 10): each element grows by 12
    public void A_bar_whose_content_overflows_widens_its_elements(float parentWidth, float contentWidth, float growth)
    {
        var canvas = Canvas();
        var parent = Panel("Bar", canvas, new Vector2(parentWidth, 80f));
        var content = Panel("Content", parent, new Vector2(contentWidth, 80f));
        var a = new SceneObject("A").AddComponent<LayoutElement>();
        var b = new SceneObject("B").AddComponent<LayoutElement>();
        a.minWidth = 100f;
        b.minWidth = 40f;
        var bar = parent.gameObject.AddComponent<SafeAreaUpperBar>();
        bar.parent = parent;
        bar.content = content;
        bar.layoutElement = new[] { a, b };

        bar.Upd();

        Assert.Equal(100f + growth, a.minWidth, 3);
        Assert.Equal(40f + growth, b.minWidth, 3);
    }

    [Fact]
    public void An_information_items_claim_button_reports_its_id_once_per_press()
    {
        var canvas = Canvas();
        var row = Panel("Row", canvas, new Vector2(400f, 100f));
        var button = UiFactory.Button(row, "Claim", "Claim", true, 200f, 80f);
        var item = row.gameObject.AddComponent<InfoPanelItemBase>();
        item._claim = button;
        var claimed = new List<int>();
        item.OnClaim = claimed.Add;
        item.Init(7);
        Frames(2);

        button.onClick.Invoke();

        Assert.Equal(new[] { 7 }, claimed);
        Assert.Equal(7, item.Id);
        Assert.Equal(0f, item.ItemProgress);
    }
}
