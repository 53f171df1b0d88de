/*
 * Pins down the arithmetic of the layout in canvas units, where y grows upwards and the reference
 * height is 1080. Each test builds a small tree under a fresh canvas, reads `worldRect` back and
 * compares it with numbers worked out by hand. Anchored rectangles answer as soon as they are set,
 * while rows, columns and grids are placed by a layout pass, so those tests run a frame before
 * they read. The first test also follows a rectangle into the draw commands, where units become
 * pixels and y turns downwards.
 */
using System.Numerics;
using Quillo.Engine.UI;

namespace Quillo.Engine.Tests.UI;

public sealed class RectLayoutTests : UiTest
{
    /// <summary>
    /// At 1920x1080 the scale is 1 and the canvas is 1920 units wide. At 1280x800 it is 800 / 1080
    /// = 0.741, so the width becomes 1280 / 0.741 = 1728 units while the height stays 1080.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 800)]
    public void Corner_stretched_and_centred_rectangles_follow_the_window(int width, int height)
    {
        Resize(width, height);
        var canvas = UiFactory.CreateCanvas("Canvas", matchWidthOrHeight: 1f);
        // Anchor and pivot both sit in the top right corner, so the offset of -48 moves the
        // rectangle's own corner inwards: the left edge is at w - 48 - 200 and the bottom at 1080
        // - 48 - 100 = 932.
        var corner = UiFactory.Create("Corner", canvas)
            .Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-48f, -48f), new Vector2(200f, 100f));
        var stretched = UiFactory.Create("Stretched", canvas);
        stretched.Stretch(48f, 48f, 48f, 48f);
        var centred = UiFactory.Create("Centred", canvas)
            .Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 100f), new Vector2(400f, 300f));
        // Only this rectangle gets an image, which is why exactly one Rect command can be expected
        // below.
        corner.gameObject.AddComponent<Image>();
        Frames(1);

        // Matching the height keeps 1080 units high; the width in units follows the window's shape.
        var scale = height / 1080f;
        var w = width / scale;
        Assert.Equal(scale, canvas.scaleFactor, 4);
        Assert.Equal(w, canvas.size.X, 2);
        AssertRect(new Rect(w - 248f, 932f, 200f, 100f), corner.worldRect);
        AssertRect(new Rect(48f, 48f, w - 96f, 984f), stretched.worldRect);
        AssertRect(new Rect(w / 2f - 200f, 490f, 400f, 300f), centred.worldRect);
        // Offsets run from the anchors to the edges, so a margin of 48 is negative at the top
        // right and positive at the bottom left.
        Assert.Equal(new Vector2(-48f, -48f), stretched.offsetMax);
        Assert.Equal(new Vector2(48f, 48f), stretched.offsetMin);

        // The drawn rectangle is the same one in window pixels, y down from the top.
        var drawn = Assert.Single(Backend.Commands, c => c.Kind == UiDrawCommandKind.Rect);
        AssertRect(new Rect((w - 248f) * scale, 48f * scale, 200f * scale, 100f * scale), drawn.Pixels, 0.05f);
    }

    [Fact]
    public void Offsets_and_size_delta_describe_the_same_rectangle()
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var rect = UiFactory.Create("Rect", canvas);
        // The anchors span x 480 to 1440 and the full height of a 1920x1080 canvas. The offsets
        // then bring the edges to 490 and 1410 across, 20 and 1040 up.
        rect.anchorMin = new Vector2(0.25f, 0f);
        rect.anchorMax = new Vector2(0.75f, 1f);
        rect.pivot = new Vector2(0f, 1f);
        rect.offsetMin = new Vector2(10f, 20f);
        rect.offsetMax = new Vector2(-30f, -40f);

        AssertRect(new Rect(480f + 10f, 20f, 960f - 40f, 1080f - 60f), rect.worldRect);
        // The size delta is offsetMax - offsetMin: -30 - 10 = -40 and -40 - 20 = -60, the amount
        // by which the rectangle is smaller than its anchor span.
        Assert.Equal(new Vector2(-40f, -60f), rect.sizeDelta);
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        // Corner 0 is the bottom left and corner 2 the top right.
        Assert.Equal(new Vector3(490f, 20f, 0f), corners[0]);
        Assert.Equal(new Vector3(1410f, 1040f, 0f), corners[2]);
        var copy = UiFactory.Create("Copy", canvas);
        copy.CopyFrom(rect);
        Assert.Equal(rect.worldRect, copy.worldRect);
    }

    [Fact]
    public void Scale_shrinks_a_rectangle_about_its_pivot_and_its_children_with_it()
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var panel = UiFactory.Create("Panel", canvas)
            .Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 200f));
        var child = UiFactory.Create("Child", panel);
        child.Stretch();
        // The pivot stays at the canvas centre (960, 540), so half of 400x200 reaches 100 units to
        // each side and 50 up and down: x from 860, y from 490.
        panel.transform.localScale = new Vector3(0.5f, 0.5f, 1f);

        AssertRect(new Rect(860f, 490f, 200f, 100f), panel.worldRect);
        AssertRect(new Rect(860f, 490f, 200f, 100f), child.worldRect);
        // The local rectangle ignores scale; only the world one shrinks.
        Assert.Equal(400f, child.rect.width);
    }

    [Fact]
    public void Three_children_stack_in_a_column_with_padding_and_spacing()
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var column = UiFactory.Create("Column", canvas)
            .Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(100f, -100f), new Vector2(400f, 600f));
        var group = column.gameObject.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom: rows start at x 100 + 10 and are 400 - 10 - 20 =
        // 370 wide.
        group.padding = new RectOffset(10, 20, 30, 40);
        group.spacing = 8f;
        group.childControlWidth = true;
        group.childForceExpandWidth = true;
        var heights = new[] { 50f, 60f, 70f };
        var rows = new RectTransform[3];
        for (var i = 0; i < 3; i++)
        {
            rows[i] = UiFactory.Create("Row" + i, column);
            // The width of 10 is overruled because the group controls and expands widths. Heights
            // are not controlled, so these values survive and set the stacking.
            rows[i].sizeDelta = new Vector2(10f, heights[i]);
        }
        var fitter = column.gameObject.AddComponent<ContentSizeFitter>();
        // The fitter replaces the height of 600 with the 268 its content needs. The pivot is at
        // the top, so the top edge stays put and the bottom moves.
        fitter.verticalFit = FitMode.PreferredSize;
        Frames(1);

        // The column's top edge is at 1080 - 100; rows start below the top padding, 8 apart.
        var top = 980f - 30f;
        AssertRect(new Rect(110f, top - 50f, 370f, 50f), rows[0].worldRect);
        AssertRect(new Rect(110f, top - 50f - 8f - 60f, 370f, 60f), rows[1].worldRect);
        AssertRect(new Rect(110f, top - 50f - 8f - 60f - 8f - 70f, 370f, 70f), rows[2].worldRect);
        Assert.Equal(30f + 50f + 8f + 60f + 8f + 70f + 40f, column.rect.height, 3);

        // A row switched off closes the gap at the next layout; a reordered row moves.
        rows[1].gameObject.SetActive(false);
        // Stacking follows sibling order, so the last row now comes first, at 950 - 70 = 880, and
        // row 0 follows at 880 - 8 - 50 = 822.
        rows[2].transform.SetAsFirstSibling();
        Frames(1);
        AssertRect(new Rect(110f, top - 70f, 370f, 70f), rows[2].worldRect);
        AssertRect(new Rect(110f, top - 70f - 8f - 50f, 370f, 50f), rows[0].worldRect);
    }

    [Fact]
    public void A_row_of_texts_sizes_each_to_its_words_and_a_grid_fills_row_by_row()
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var row = UiFactory.Create("Row", canvas)
            .Place(new Vector2(0f, 0f), new Vector2(0f, 0f), Vector2.Zero, new Vector2(1000f, 50f));
        var h = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        h.childControlWidth = true;
        h.spacing = 10f;
        var short1 = UiFactory.Label(row, "A", "ii", 30f);
        var long1 = UiFactory.Label(row, "B", "mmmm", 30f);

        var gridRoot = UiFactory.Create("Grid", canvas)
            .Place(new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(330f, 500f));
        var grid = gridRoot.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100f, 50f);
        grid.spacing = new Vector2(10f, 5f);
        var cells = new RectTransform[5];
        for (var i = 0; i < 5; i++) cells[i] = UiFactory.Create("Cell" + i, gridRoot);
        Frames(1);

        var metrics = ApproximateTextMetrics.Instance;
        // An advance is per unit of font size, so two letters at size 30 give a factor of 60 and
        // four give 120.
        Assert.Equal(metrics.Advance('i', false) * 60f, short1.rectTransform.rect.width, 3);
        Assert.Equal(metrics.Advance('m', false) * 120f, long1.rectTransform.rect.width, 3);
        Assert.Equal(short1.rectTransform.worldRect.xMax + 10f, long1.rectTransform.worldRect.x, 3);
        // Three columns fit 330 units; the fourth cell starts the second row.
        AssertRect(new Rect(220f, 1030f, 100f, 50f), cells[2].worldRect);
        AssertRect(new Rect(0f, 975f, 100f, 50f), cells[3].worldRect);
    }
}
