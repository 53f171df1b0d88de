/*
 * Checks what images and text turn into when a canvas is drawn. The radial fill tests call the fan
 * geometry directly on a unit square; the others build a canvas, run a frame and read the draw
 * commands the backend recorded. Commands are in window pixels with y down from the top, while
 * layout is in canvas units with y up; in the 1920 by 1080 window used here one unit is one pixel.
 */
using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;

namespace Quillo.Engine.Tests.UI;

public sealed class GraphicTests : UiTest
{
    /// <summary>
    /// Points are fractions of the rectangle with y up. A quarter turn clockwise from the top
    /// sweeps the upper right quarter, so (0.75, 0.75) is inside and the centres of the other three
    /// quarters are outside.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 0.75f, true)]
    [InlineData(0.95f, 0.55f, true)]
    [InlineData(0.55f, 0.95f, true)]
    [InlineData(0.25f, 0.75f, false)]
    [InlineData(0.75f, 0.25f, false)]
    [InlineData(0.25f, 0.25f, false)]
    public void A_radial_fill_at_a_quarter_covers_the_quarter_clockwise_from_the_top(float x, float y, bool inside)
    {
        Span<Vector2> fan = stackalloc Vector2[FillGeometry.MaxFanPoints];
        // The result is the number of points written, and only that much of the buffer belongs to
        // the fan.
        var n = FillGeometry.Radial(FillMethod.Radial360, 2, clockwise: true, 0.25f, fan);

        Assert.Equal(inside, FillGeometry.FanContains(fan[..n], new Vector2(x, y)));
    }

    /// <summary>
    /// For a full circle, origin 0 starts at the bottom, 1 at the right and 2 at the top. From the
    /// bottom, a clockwise quarter covers the lower left and a counter-clockwise one the lower
    /// right. Radial90 turns about a corner instead, so half of it from origin 0 is the triangle
    /// above the diagonal, which holds (0.4, 0.7).
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Radial360, 0, true, 0.25f, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial360, 0, false, 0.25f, 0.75f, 0.25f)]
    [InlineData(FillMethod.Radial360, 1, true, 0.5f, 0.5f, 0.2f)]
    [InlineData(FillMethod.Radial180, 0, true, 0.5f, 0.2f, 0.4f)]
    [InlineData(FillMethod.Radial90, 0, true, 0.5f, 0.4f, 0.7f)]
    public void Radial_fills_start_at_their_origin(FillMethod method, int origin, bool clockwise, float amount, float x, float y)
    {
        Span<Vector2> fan = stackalloc Vector2[FillGeometry.MaxFanPoints];
        var n = FillGeometry.Radial(method, origin, clockwise, amount, fan);

        Assert.True(FillGeometry.FanContains(fan[..n], new Vector2(x, y)));
        // The point mirrored through the centre must be outside. This is asked only of full-circle
        // fills: they turn about the centre, so a sweep of half or less cannot hold both a point
        // and its opposite.
        Assert.False(FillGeometry.FanContains(fan[..n], new Vector2(1f - x, 1f - y)) && amount <= 0.5f && method == FillMethod.Radial360);
    }

    [Fact]
    public void A_filled_image_draws_its_fan_over_its_rectangle_in_pixels()
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var image = UiFactory.Panel(canvas, "Cooldown", Color.white, 0f);
        image.rectTransform.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100f, 100f));
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.fillOrigin = 2;
        image.fillAmount = 0.25f;
        Frames(1);

        var fan = Assert.Single(Backend.Commands, c => c.Kind == UiDrawCommandKind.Fan);
        var points = Backend.PointsOf(fan);
        // The bottom-left 100-unit square of a 1080-high window: pixels y run down from the top.
        Assert.Equal(new Vector2(50f, 1030f), points[0]);
        // After the pivot at the centre, the fan starts at the top middle, passes the corner and
        // ends at the right middle. The corner needs a point of its own, or the fill would cut it
        // off.
        Assert.Equal(new Vector2(50f, 980f), points[1]);
        Assert.Contains(new Vector2(100f, 980f), points);
        Assert.Equal(new Vector2(100f, 1030f), points[^1]);

        image.fillAmount = 0f;
        Frames(1);
        Assert.DoesNotContain(Backend.Commands, c => c.Kind == UiDrawCommandKind.Fan);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree_and_sorting_orders_draw_canvases_in_turn()
    {
        // Created first but given the higher order, so creation order alone would draw it
        // underneath.
        var top = UiFactory.CreateCanvas("Top", sortingOrder: 50);
        var bottom = UiFactory.CreateCanvas("Bottom", sortingOrder: 0);
        var outer = UiFactory.Panel(bottom, "Outer", Color.white);
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = UiFactory.Panel(outer, "Inner", new Color(1f, 1f, 1f, 0.5f));
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        UiFactory.Panel(top, "Overlay", Color.red);
        Frames(1);

        var rects = Backend.Commands.Where(c => c.Kind == UiDrawCommandKind.Rect).ToArray();
        Assert.Equal(3, rects.Length);
        Assert.Equal(0.5f, rects[0].Color.a, 3);
        // The panel's own alpha of 0.5, times its group's 0.5, times the outer group's 0.5.
        Assert.Equal(0.125f, rects[1].Color.a, 3);
        Assert.Equal(Color.red, rects[2].Color); // the order-50 canvas draws last, on top
    }

    [Fact]
    public void Rich_text_is_drawn_in_runs_with_its_colours_and_a_strike_line()
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var text = UiFactory.Label(canvas, "Price", "<color=#ff0>1200</color> <s>1500</s> <b>coins</b>", 30f);
        text.rectTransform.sizeDelta = new Vector2(800f, 60f);
        Frames(1);

        var runs = Backend.Commands.Where(c => c.Kind == UiDrawCommandKind.Text).ToArray();
        // A run ends where the style changes, so the spaces between the tags become runs of their
        // own.
        Assert.Equal(new[] { "1200", " ", "1500", " ", "coins" }, runs.Select(r => Backend.TextOf(r)).ToArray());
        Assert.Equal(new Color(1f, 1f, 0f), runs[0].Color);
        Assert.True(runs[4].Flag);
        Assert.Single(Backend.Commands, c => c.Kind == UiDrawCommandKind.Line);
        Assert.Equal("1200 1500 coins", text.plainText);
        // Runs follow each other along the line.
        Assert.Equal(runs[0].Pixels.xMax, runs[1].Pixels.x, 2);
    }

    [Theory]
    [InlineData("one two three four", 200f, 2)]
    [InlineData("one two three four", 1000f, 1)]
    [InlineData("unbreakablelongword", 100f, 3)]
    [InlineData("first\nsecond", 1000f, 2)]
    public void Text_wraps_at_spaces_within_its_width(string content, float width, int lines)
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var text = UiFactory.Label(canvas, "Body", content, 30f);
        text.verticalOverflow = VerticalWrapMode.Overflow;
        text.rectTransform.sizeDelta = new Vector2(width, 400f);
        Frames(1);

        Assert.Equal(lines, text.lineCount);
        // Text with a space in it must keep within the width. Text without one may pass it by up
        // to 30 units, which is one font size.
        foreach (var run in Backend.Commands.Where(c => c.Kind == UiDrawCommandKind.Text))
            Assert.True(run.Pixels.width <= width + 0.01f || content.IndexOf(' ') < 0 && run.Pixels.width <= width + 30f);
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits_and_truncation_drops_lines_that_do_not()
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var fit = UiFactory.Label(canvas, "Fit", "WWWWWWWWWW", 64f);
        fit.rectTransform.sizeDelta = new Vector2(300f, 100f);
        // Keeps the ten letters on one line, so the width decides the size: 37 takes 296 units and
        // 38 would take 304.
        fit.horizontalOverflow = HorizontalWrapMode.Overflow;
        fit.resizeTextForBestFit = true;
        fit.resizeTextMinSize = 10f;
        fit.resizeTextMaxSize = 64f;
        var cut = UiFactory.Label(canvas, "Cut", "a\nb\nc\nd", 30f);
        cut.rectTransform.sizeDelta = new Vector2(300f, 80f);
        Frames(1);

        // Ten wide letters at 0.8 of the size each in 300 units: 37 is the largest whole size.
        Assert.Equal(37f, fit.usedFontSize);
        // Counting only single letters leaves out the ten-letter label. Two of the four lines fit
        // into 80 units at size 30.
        Assert.Equal(2, Backend.Commands.Count(c => c.Kind == UiDrawCommandKind.Text && Backend.TextOf(c).Length == 1));
    }

    [Fact]
    public void Sprites_draw_simple_with_their_aspect_kept_or_sliced_with_their_border()
    {
        var texture = new Quillo.Engine.Rendering.Texture2D(64, 32);
        var sprite = Quillo.Engine.Rendering.Sprite.Create(texture);
        var canvas = UiFactory.CreateCanvas("Canvas");
        var kept = UiFactory.Create("Kept", canvas).Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(200f, 200f))
            .gameObject.AddComponent<Image>();
        kept.sprite = sprite;
        kept.preserveAspect = true;
        var sliced = UiFactory.Create("Sliced", canvas).Place(Vector2.One, Vector2.One, Vector2.Zero, new Vector2(300f, 100f))
            .gameObject.AddComponent<Image>();
        sliced.sprite = sprite;
        sliced.type = ImageType.Sliced;
        sliced.border = new Vector4(8f, 8f, 8f, 8f);
        Frames(1);

        // Fitting 64 by 32 into 200 by 200 gives 200 by 100, with 50 free above and below, so the
        // top edge is 150 above the bottom of the window.
        var simple = Assert.Single(Backend.Commands, c => c.Kind == UiDrawCommandKind.Texture);
        // A 2:1 sprite in a square: full width, half height, centred.
        AssertRect(new Rect(0f, 1080f - 150f, 200f, 100f), simple.Pixels);
        var nine = Assert.Single(Backend.Commands, c => c.Kind == UiDrawCommandKind.Sliced);
        AssertRect(new Rect(1620f, 0f, 300f, 100f), nine.Pixels);
        Assert.Same(texture, nine.Texture);
    }
}
