/*
 * Paints the icons and checks them by counting pixels: they keep clear of the edges, fill a
 * sensible share of the square, and differ from one another. Glyphs and cars share
 * AssertInsideMargin, and cars are also searched for their body colour.
 */
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;

namespace Quillo.Engine.Tests.Rendering;

public sealed class IconPainterTests
{
    /// <summary>
    /// Read from the enum, so a new glyph is tested without a change here.
    /// </summary>
    public static TheoryData<IconGlyph> Glyphs()
    {
        var data = new TheoryData<IconGlyph>();
        foreach (var glyph in Enum.GetValues<IconGlyph>()) data.Add(glyph);
        return data;
    }

    [Theory]
    [MemberData(nameof(Glyphs))]
    public void Every_glyph_is_drawn_inside_a_clear_margin(IconGlyph glyph) =>
        AssertInsideMargin(IconPainter.Paint(glyph, 64), glyph.ToString());

    [Fact]
    public void A_car_is_drawn_inside_a_clear_margin_in_its_own_colour()
    {
        foreach (var body in new[] { Palette.ClassA, Palette.ClassB })
        {
            var car = IconPainter.PaintCar(body, 64);
            AssertInsideMargin(car, "car");
            // The body is a good part of the picture, in the colour asked for.
            Color32 wanted = body;
            // Only exact matches count, so shaded or blended pixels are left out; more than 4096 /
            // 16 = 256 are needed.
            var painted = 0;
            for (var y = 0; y < 64; y++)
                for (var x = 0; x < 64; x++)
                    if (car.GetPixel(x, y).Equals(wanted)) painted++;
            Assert.True(painted > 64 * 64 / 16, $"only {painted} pixels of the body colour");
        }
    }

    private static void AssertInsideMargin(Texture2D icon, string name)
    {
        Assert.Equal(64, icon.width);
        var covered = 0;
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                var a = icon.GetPixel(x, y).a;
                if (a > 0) covered++;
                // Nothing touches the edge, so outlines are never cut off.
                if (x == 0 || y == 0 || x == 63 || y == 63) Assert.True(a == 0, $"{name} touches the edge at {x},{y}");
            }
        }
        // Of 4096 pixels, 512 to 3072 may be covered, which rules out both a nearly empty icon and
        // a filled square.
        Assert.InRange(covered, 64 * 64 / 8, 64 * 64 * 3 / 4);
    }

    [Fact]
    public void Glyphs_differ_from_each_other()
    {
        var seen = new HashSet<string>();
        foreach (var glyph in Enum.GetValues<IconGlyph>())
        {
            var icon = IconPainter.Paint(glyph, 32);
            // The pixels become a string because a set compares strings by content but arrays by
            // reference. Add returns false for a picture already seen.
            Assert.True(seen.Add(Convert.ToBase64String(System.Runtime.InteropServices.MemoryMarshal.AsBytes(icon.Pixels.AsSpan()))), $"{glyph} repeats another glyph");
        }
    }
}
