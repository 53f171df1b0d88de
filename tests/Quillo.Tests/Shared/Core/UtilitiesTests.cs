/*
 * Pins the edge behaviour of shared helpers that keep no state between these tests: float and
 * integer ranges, list and number extensions, and XML text. Each test calls the helpers directly
 * and compares results, without a game or a rig. Draws that could vary use a SeededRandom with a
 * fixed seed, so a failure repeats.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine.Mathematics;
using FloatBorders = Quillo.Shared.Config.RangeFloat.BordersSettings;
using IntBorders = Quillo.Shared.Config.RangeInt.BordersSettings;

namespace Quillo.Tests.Shared.Core;

/// <summary>The value ranges, list helpers, number helpers and XML text the game's code shares.</summary>
public sealed class UtilitiesTests
{
    /// <summary>
    /// Left and right follow the order of the constructor's arguments, not their size: for (10, 0)
    /// with the left border included, 10 belongs and 0 does not. An undefined border setting such
    /// as 7 answers false here, while GetMinValue throws for it.
    /// </summary>
    [Theory]
    [InlineData(0, 10, FloatBorders.NoneBordersIncluding, 0f, false)]
    [InlineData(0, 10, FloatBorders.NoneBordersIncluding, 10f, false)]
    [InlineData(0, 10, FloatBorders.LeftBorderIncluding, 0f, true)]
    [InlineData(10, 0, FloatBorders.LeftBorderIncluding, 10f, true)]
    [InlineData(10, 0, FloatBorders.LeftBorderIncluding, 0f, false)]
    [InlineData(3, 3, FloatBorders.AllBordersIncluding, 3f, true)]
    [InlineData(0, 1, (FloatBorders)7, 0.5f, false)]
    public void A_float_range_holds_a_value_by_its_borders_in_either_order(float left, float right, FloatBorders borders, float value, bool holds) =>
        Assert.Equal(holds, new RangeFloat(left, right, borders).IsValueBelongingToTheRange(value));

    [Fact]
    public void A_float_range_bounds_its_draws_and_refuses_a_range_with_no_room()
    {
        var open = new RangeFloat(0f, 10f, FloatBorders.NoneBordersIncluding);
        // An open border at 0 moves up to the smallest positive float. At 10 a step that small is
        // lost in rounding, so the maximum reads 10 although that border is open too.
        Assert.Equal(float.Epsilon, open.GetMinValue());
        Assert.Equal(10f, open.GetMaxValue());
        var random = new SeededRandom(7);
        for (var i = 0; i < 200; i++) Assert.InRange(new RangeFloat().GetRandomValue(FloatBorders.AllBordersIncluding, random), 0f, 1f);
        // With both borders included, equal limits leave one value to draw; with both open they
        // leave none, and the draw throws.
        Assert.Equal(3f, new RangeFloat(3f, 3f, FloatBorders.AllBordersIncluding).GetRandomValue());
        var none = Assert.Throws<RangeFloat.RangeFloatException>(() => new RangeFloat(3f, 3f, FloatBorders.NoneBordersIncluding).GetRandomValue());
        Assert.Equal("Incorrect range limits!", none.Message);
        Assert.Equal("Unknown borders settings!", Assert.Throws<RangeFloat.RangeFloatException>(() => new RangeFloat(0f, 1f, (FloatBorders)7).GetMinValue()).Message);
        Assert.Equal("(7; 2]", new RangeFloat(7f, 2f, FloatBorders.RightBorderIncluding).ToString());
    }

    [Fact]
    public void An_integer_range_descending_and_open_draws_only_between_its_borders()
    {
        // Open borders 5 and 2 leave 3 and 4. The hundred draws must produce both numbers, so a
        // draw that got stuck on one of them fails as well.
        var range = new RangeInt(5, 2, IntBorders.NoneBordersIncluding);
        var seen = new HashSet<int>();
        var random = new SeededRandom(3);
        for (var i = 0; i < 100; i++) seen.Add(range.GetRandomValue(random));
        Assert.Equal(new HashSet<int> { 3, 4 }, seen);
        Assert.Equal((3, 4), (range.GetMinValue(), range.GetMaxValue()));
        Assert.Throws<RangeInt.RangeIntException>(() => new RangeInt(2, 3, IntBorders.LeftBorderIncluding).GetRandomValue());
        Assert.True(new RangeWithValue(1f, 5f, 0f, 0f).Check(4.99f));
        Assert.False(new RangeWithValue(1f, 5f, 0f, 0f).Check(5f));
    }

    [Fact]
    public void List_and_number_helpers_behave_at_their_edges()
    {
        var empty = new List<string?>();
        // Growing an empty list pads it with null, as there is no element to repeat; growing a
        // filled one repeats its last element, so a, b becomes a, b, b, b. A negative size empties
        // the list.
        empty.SetArraySize(3);
        Assert.Equal(new string?[] { null, null, null }, empty);
        var grown = new List<string> { "a", "b" };
        grown.SetArraySize(4);
        Assert.Equal(new[] { "a", "b", "b", "b" }, grown);
        grown.SetArraySize(-2);
        Assert.Empty(grown);
        Assert.Null(((List<int>?)null).Copy());
        Assert.Equal(-1, Array.Empty<int>().FindIndex(x => x > 0));
        Assert.True(new string?[] { "x", null }.Contains((string?)null));
        Assert.True(new List<Quillo.Engine.Rendering.ParticleSystem>().IsStopped());
        Assert.False(new List<Quillo.Engine.Rendering.ParticleSystem>().IsPlaying());
        // Zero and NaN both give 0, so callers need no check of their own before asking for a
        // sign.
        Assert.Equal((0f, -1f, 1f, 0f), (MathExtensions.Sign(0f), MathExtensions.Sign(-0.5f), MathExtensions.Sign(3f), MathExtensions.Sign(float.NaN)));
        // The flag picks the scale: 50 becomes 150 when true and 93.75 when false, which is 150 /
        // 1.6.
        Assert.Equal(150f, MathExtensions.Speedometer(50f, true));
        Assert.Equal(93.75f, MathExtensions.Speedometer(50f, false));
    }

    public sealed class Sample
    {
        public string Name = "";
        public int Level;
        /// <summary>
        /// Must start as a list and not as null: the initializer Marks = { 1, 2 } adds to the
        /// existing list instead of assigning a new one.
        /// </summary>
        public List<int> Marks = new();
    }

    [Fact]
    public void Xml_text_gives_back_what_was_written_and_refuses_text_of_another_type()
    {
        var text = XML.XMLSerialization.Serialize(new Sample { Name = "Swift", Level = 3, Marks = { 1, 2 } }, typeof(Sample));
        var back = XML.XMLSerialization.Deserialize<Sample>(text)!;
        Assert.Equal(("Swift", 3), (back.Name, back.Level));
        Assert.Equal(new[] { 1, 2 }, back.Marks);
        // The text is well-formed XML, so it is the root element, Other instead of Sample, that
        // makes the read throw.
        Assert.Throws<InvalidOperationException>(() => XML.XMLSerialization.Deserialize<Sample>("<Other><X>1</X></Other>"));
    }
}
